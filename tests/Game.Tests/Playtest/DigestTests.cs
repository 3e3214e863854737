using System.Security.Cryptography;
using Beaconshore.Playtest.Benches;

namespace Beaconshore.Tests.Playtest;

public sealed class DigestTests
{
    [Fact]
    public void TheBenchsSaveHashIsTheSystemsSha256()
    {
        Assert.Equal(
            "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            Convert.ToHexStringLower(Digest.Sha256("abc"u8))
        );

        // Every length around the blocks' ends, where the padding spills into a second block, and a save's size.
        var random = new Random(7);
        foreach (int length in (int[])[0, 1, 55, 56, 63, 64, 65, 119, 120, 127, 128, 1000, 300_001])
        {
            var data = new byte[length];
            random.NextBytes(data);
            Assert.Equal(SHA256.HashData(data), Digest.Sha256(data));
        }
    }
}
