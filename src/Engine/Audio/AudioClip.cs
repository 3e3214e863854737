using System.Buffers.Binary;

namespace Beaconshore.Engine.Audio;

/// <summary>A sound. Its samples are read only when something makes it audible.</summary>
public sealed class AudioClip(string name, float length, Func<byte[]> readWave)
{
    /// <summary>The size of the canonical header of a PCM WAV file.</summary>
    public const int HeaderSize = 44;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>The whole WAV file.</summary>
    public byte[] ReadWave() => readWave();

    /// <summary>The length in seconds that a canonical WAV header announces.</summary>
    public static float LengthOf(ReadOnlySpan<byte> header) =>
        (float)BinaryPrimitives.ReadInt32LittleEndian(header[40..])
        / BinaryPrimitives.ReadInt32LittleEndian(header[28..]);
}
