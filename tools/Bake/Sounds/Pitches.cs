namespace Beaconshore.Bake.Sounds;

/// <summary>Reads notes such as "F#4", and steps of a chord such as "5".</summary>
internal static class Pitches
{
    private const string Scale = "C D EF G A B";

    /// <param name="chord">The chord that numbers count from, such as "Bb" or "F#m".</param>
    /// <param name="octave">The octave of that chord's root.</param>
    public static int Parse(string note, string? chord, int octave)
    {
        if (!int.TryParse(note, out var step))
            return PitchClass(note[..^1]) + 12 * (int.Parse(note[^1..]) + 1);
        if (chord == null)
            throw new FormatException($"\"{note}\" counts from a chord, but this part has none.");

        var interval = ((step - 1) % 7) switch
        {
            0 => 0,
            2 => chord.EndsWith('m') ? 3 : 4,
            4 => 7,
            _ => throw new FormatException($"A chord has the steps 1, 3, 5, 8, 10, 12 and so on, but not {step}."),
        };
        return PitchClass(chord.TrimEnd('m')) + interval + 12 * (octave + 1 + (step - 1) / 7);
    }

    private static int PitchClass(string name) =>
        name switch
        {
            [>= 'A' and <= 'G' and var letter] => Scale.IndexOf(letter),
            [_, '#'] => PitchClass(name[..1]) + 1,
            [_, 'b'] => PitchClass(name[..1]) - 1,
            _ => throw new FormatException($"\"{name}\" is not a note."),
        };
}
