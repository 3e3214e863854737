namespace Beaconshore.Content.Kits;

/// <param name="Start">Seconds into the sound.</param>
/// <param name="Pitch">Semitones above C-1, so that 69 is the A of 440 Hz.</param>
/// <param name="Pan">From -1, the left, to 1.</param>
public readonly record struct Note(Instrument Instrument, double Start, float Length, int Pitch, float Level, float Pan)
{
    public float Frequency => 440 * MathF.Pow(2, (Pitch - 69) / 12f);
}

/// <summary>A sound effect or a piece of music, as notes.</summary>
public sealed class Score(string name)
{
    public string Name => name;
    public List<Note> Notes { get; } = [];

    /// <summary>Above 0 it is music, which starts over after so many seconds.</summary>
    public double LoopSeconds { get; set; }

    /// <summary>Its loudness against others of its kind.</summary>
    public float Level { get; init; } = 1;

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Room { get; init; }
}
