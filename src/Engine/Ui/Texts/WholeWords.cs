namespace Beaconshore.Engine.Ui;

/// <summary>
/// The words that wrapped Chinese keeps on one line where it can, such as the names of a game's buildings, goods and
/// people: a reader stumbles over a name cut across two lines. A line still breaks inside one where keeping it whole
/// would take another line, or where it is longer than a line.
/// </summary>
public static class WholeWords
{
    /// <summary>
    /// Puts these words in place of the running game's. Only words of two or more wide characters count: Latin words
    /// break at their spaces alone.
    /// </summary>
    public static void Set(IEnumerable<string> words) => Host.Get<WholeWordList>().Set(words);

    /// <summary>The words as they were last set.</summary>
    public static IReadOnlyCollection<string> All => Host.Get<WholeWordList>().All;
}

/// <summary>The running game's words, by their first character.</summary>
internal sealed class WholeWordList
{
    private static int _lastVersion;

    private Dictionary<int, string[]> _byFirst = [];
    private string[] _all = [];
    private IEnumerable<string>? _pending;

    /// <summary>Changes with every new list, so that a text broken for an older one breaks anew.</summary>
    public int Version { get; private set; }

    public IReadOnlyCollection<string> All
    {
        get
        {
            Read();
            return _all;
        }
    }

    /// <summary>
    /// Takes a new list. It is read when a text first asks for it, not here: a game that sets its names as its language
    /// loads need not read them before its first picture, nor at all in a language that never wraps wide characters.
    /// </summary>
    public void Set(IEnumerable<string> words)
    {
        _pending = words;
        Version = ++_lastVersion;
    }

    private void Read()
    {
        if (_pending is not { } words)
            return;
        _pending = null;
        _all = [.. words.Where(IsWide).Distinct().Order(StringComparer.Ordinal)];
        // The longest first, so that a word that holds a shorter one is found before it.
        _byFirst = _all.GroupBy(word => (int)word[0])
            .ToDictionary(group => group.Key, group => group.OrderByDescending(word => word.Length).ToArray());
    }

    /// <summary>
    /// Marks the places inside the words: <paramref name="inside"/>[i] is true where a line that ended before character
    /// i would cut one of them.
    /// </summary>
    public void Mark(IReadOnlyList<StyledCharacter> characters, bool[] inside)
    {
        Array.Clear(inside, 0, characters.Count + 1);
        Read();
        if (_byFirst.Count == 0)
            return;
        for (var at = 0; at < characters.Count; at++)
            if (_byFirst.TryGetValue(characters[at].CodePoint, out var words))
                foreach (var word in words)
                    if (StandsAt(characters, at, word))
                        Array.Fill(inside, true, at + 1, word.Length - 1);
    }

    /// <summary>The longest word that a line ending before character <paramref name="at"/> cuts, if any.</summary>
    public string? Across(IReadOnlyList<StyledCharacter> characters, int at)
    {
        Read();
        string? found = null;
        for (var start = at - 1; start >= 0 && at - start < 32; start--)
            if (_byFirst.TryGetValue(characters[start].CodePoint, out var words))
                foreach (var word in words)
                    if (start + word.Length > at && StandsAt(characters, start, word))
                        found = found is null || word.Length > found.Length ? word : found;
        return found;
    }

    private static bool StandsAt(IReadOnlyList<StyledCharacter> characters, int at, string word)
    {
        if (at + word.Length > characters.Count)
            return false;
        for (var i = 0; i < word.Length; i++)
            if (characters[at + i].CodePoint != word[i])
                return false;
        return true;
    }

    private static bool IsWide(string word) => word.Length >= 2 && word.All(character => Typeface.IsWide(character));
}
