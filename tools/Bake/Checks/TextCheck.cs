using System.Text;
using System.Text.RegularExpressions;
using Beaconshore.Bake.Texts;

namespace Beaconshore.Bake.Checks;

/// <summary>
/// Every text is translated, and takes the same arguments in every language; and the English, for a game played with a
/// mouse, asks the player to click, never to tap or press.
/// </summary>
internal sealed partial class TextCheck : ContentCheck
{
    protected override CheckStage Stage => CheckStage.Columns;

    /// <summary>The argument numbers that a text uses.</summary>
    public static HashSet<int> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => int.Parse(match.Groups[1].Value))];

    protected override void Run()
    {
        foreach (var entry in Data.Texts.Entries)
        foreach (var language in Language.All)
            if (ProblemOf(entry.In(language), entry.In(Language.English)) is { } problem)
                Data.Problems.Add(entry.Source.Where, language.Column, problem);
        foreach (var entry in Data.Texts.Entries)
            if (PhoneWord().Match(entry.In(Language.English)) is { Success: true } word)
                Data.Problems.Add(
                    entry.Source.Where,
                    Language.English.Column,
                    $"'{word.Value}' is said of a screen: with a mouse the player clicks"
                );
    }

    private static string? ProblemOf(string text, string english)
    {
        if (text.Length == 0)
            return "the text is missing";
        try
        {
            CompositeFormat.Parse(text);
        }
        catch (FormatException)
        {
            return "a brace is not part of a placeholder such as {0}";
        }
        return Placeholders(text).SetEquals(Placeholders(english)) ? null : "its placeholders differ from the English";
    }

    /// <summary>"Tap the lighthouse", "press + to send a worker"; not "one tap in the right place".</summary>
    [GeneratedRegex(
        @"\b(?:tap|taps|tapping|press|pressing)\s+(?:\+|(?:the|to|a|an|on|it|here|this|any|and|again)\b)",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex PhoneWord();

    [GeneratedRegex(@"\{(\d{1,3})[,:}]")]
    private static partial Regex Placeholder();
}
