using CsCheck;

namespace Beaconshore.Engine.Tests.Maths;

public sealed class MathsTests
{
    [Fact]
    public void EulerAnglesAndLookRotationsRoundTrip() =>
        Gen.Select(Gen.Int[-90, 90], Gen.Int[0, 359], Gen.Int[0, 359])
            .Sample(
                (x, y, z) =>
                {
                    var rotation = Quaternion.FromEuler(x, y, z);
                    return Quaternion.FromEuler(rotation.Euler).IsSameAs(rotation)
                        && Quaternion
                            .LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up)
                            .IsSameAs(rotation);
                }
            );

    [Theory]
    [InlineData(0.15f * 100, "15")]
    [InlineData(1.5f + 0.1f * 2, "1.7")]
    [InlineData(12_345_678f, "12345680")]
    [InlineData(-0.00001f, "-0.00001")]
    public void FloatsPrintSevenDigitsAtMost(float value, string text) => Assert.Equal(text, value.ToText());

    [Theory]
    [InlineData("#22d2B7", true, "22D2B7", 1)]
    [InlineData("#f008", true, "FF0000", 8 / 15f)]
    [InlineData("yellow", true, "FFFF00", 1)]
    [InlineData("#12345", false, "000000", 0)]
    [InlineData("22D2B7", false, "000000", 0)]
    public void ColoursParseOrGiveTransparentBlack(string text, bool parses, string hex, float alpha) =>
        Assert.Equal((parses, hex, alpha), (Color.TryParse(text, out var color), color.ToHex(), color.A));

    [Fact]
    public void RandomIntegersCoverTheHalfOpenRange()
    {
        var random = new RandomSource(seed: 5);
        Assert.Equal([-2, -1, 0], Enumerable.Range(0, 100).Select(_ => random.Range(-2, 1)).Distinct().Order());
        Assert.Equal(4, random.Range(4, 4));
    }
}
