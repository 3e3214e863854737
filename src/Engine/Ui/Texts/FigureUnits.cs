namespace Beaconshore.Engine.Ui;

/// <summary>
/// The units of time that a text writes after a figure and a space, as "4 h", "39 min" or "30 s": such a unit stays on
/// its figure's line, and keeps its own case in a text written in capitals.
/// </summary>
internal static class FigureUnits
{
    private const int NoBreakSpace = 0xA0;

    private static readonly string[] Words = ["h", "min", "s"];

    /// <summary>Whether one of the units begins at a character, after a figure and a space, and ends a word there.</summary>
    public static bool StartsAt(List<StyledCharacter> characters, int at)
    {
        if (at < 2 || characters[at - 1].CodePoint is not (' ' or NoBreakSpace))
            return false;
        if (!char.IsAsciiDigit((char)characters[at - 2].CodePoint))
            return false;
        foreach (var word in Words)
            if (Spells(characters, at, word))
                return true;
        return false;
    }

    /// <summary>Whether a unit stands at a place as a word of its own: no letter follows it.</summary>
    private static bool Spells(List<StyledCharacter> characters, int at, string word) =>
        WholeWordList.StandsAt(characters, at, word)
        && (at + word.Length == characters.Count || !char.IsAsciiLetter((char)characters[at + word.Length].CodePoint));
}
