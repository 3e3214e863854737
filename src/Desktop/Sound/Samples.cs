/*
 * Checks the header once on construction, then converts samples to floats only as the indexer is
 * asked for them, straight from the array it was given.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.Sound;

/// <summary>The samples of a canonical 16-bit WAV file, mono or stereo.</summary>
internal sealed class Samples
{
    private readonly byte[] _wave;
    private readonly int _channels;

    public Samples(byte[] wave)
    {
        _wave = wave;
        _channels = BinaryPrimitives.ReadInt16LittleEndian(wave.AsSpan(22));
        Rate = BinaryPrimitives.ReadInt32LittleEndian(wave.AsSpan(24));
        int bits = BinaryPrimitives.ReadInt16LittleEndian(wave.AsSpan(34));
        if (bits != 16 || _channels is not (1 or 2))
            throw new InvalidDataException(
                $"A sound must be 16-bit mono or stereo, not {bits}-bit with {_channels} channels."
            );
        // Counts moments, not single values, so a stereo pair is one; the division drops an
        // incomplete last one.
        Count = (wave.Length - AudioClip.HeaderSize) / (sizeof(short) * _channels);
    }

    public int Rate { get; }
    public int Count { get; }

    /// <summary>Left and right, each from -1 to 1.</summary>
    public Vector2 this[int index]
    {
        get
        {
            var values = MemoryMarshal.Cast<byte, short>(_wave.AsSpan(AudioClip.HeaderSize));
            // In mono both indices meet on the same value; in stereo, index 3 reads values 6 and
            // 7. Dividing by 32768 keeps the lowest value at -1.
            return new Vector2(values[index * _channels], values[(index + 1) * _channels - 1]) / -short.MinValue;
        }
    }
}
