using System.Globalization;

namespace Beaconshore.Bake.Sounds;

/// <summary>One line of a recipe: words and settings such as "decay=.4", and after a colon its notes or chords.</summary>
internal sealed class RecipeLine
{
    private readonly Dictionary<string, string> _unread;

    private RecipeLine(string place, string text)
    {
        var halves = text.Split(':', 2);
        var head = Split(halves[0]);
        Place = place;
        Words = [.. head.Where(word => !word.Contains('='))];
        Items = halves.Length > 1 ? [.. Split(halves[1])] : [];
        _unread = head.Where(word => word.Contains('='))
            .Select(word => word.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
    }

    public string Place { get; }
    public string[] Words { get; }
    public List<string> Items { get; }

    /// <summary>The lines of a file without its comments. One that starts with a bar goes on from the one before.</summary>
    public static List<RecipeLine> ReadAll(string file)
    {
        List<RecipeLine> lines = [];
        foreach (var (index, whole) in File.ReadLines(file).Index())
        {
            var text = whole.Trim();
            var start = whole.Length - whole.TrimStart().Length + 1;
            if (text.StartsWith('|') && lines.Count > 0)
                lines[^1].Items.AddRange(Split(text));
            else if (text != "" && !text.StartsWith('#'))
                lines.Add(new RecipeLine($"{file}({index + 1},{start})", text));
        }
        return lines;
    }

    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public float Take(string setting, float fallback) =>
        _unread.Remove(setting, out var value) ? Number(value) : fallback;

    /// <summary>Refuses the settings that nothing took, which are most likely misspelt.</summary>
    public void Finish()
    {
        if (_unread.Count > 0)
            throw new FormatException($"There is no setting \"{_unread.Keys.First()}\" here.");
    }

    private static string[] Split(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
