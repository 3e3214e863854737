namespace Beaconshore.Engine.Ui;

/// <summary>
/// The words that wrapped Chinese keeps on one line where it can: a game's own names, such as those of its buildings,
/// goods and people, and the common words of its texts, such as "我们" or "已经". A reader stumbles over a word cut
/// across two lines, and most over a name. A line still breaks inside one where keeping it whole would take another
/// line, or where it is longer than a line; where a line must cut one or the other, it cuts a common word.
/// </summary>
public static class WholeWords
{
    /// <summary>
    /// Puts these words in place of the running game's: the names, and the common words, which weigh less; a word in
    /// both is a name. Only words of two or more wide characters count: Latin words break at their spaces alone.
    /// </summary>
    public static void Set(IEnumerable<string> names, IEnumerable<string>? common = null) =>
        Host.Get<WholeWordList>().Set(names, common ?? []);

    /// <summary>The words as they were last set, names and common words together, in no order.</summary>
    public static IReadOnlyCollection<string> All => Host.Get<WholeWordList>().All;
}

/// <summary>What cutting a word across two lines costs a reader, from nothing to the most.</summary>
internal enum WordWeight : byte
{
    None,
    Common,
    Name,
}

/// <summary>The running game's words, by their first character.</summary>
internal sealed class WholeWordList
{
    private static int _lastVersion;

    private Dictionary<int, (string Word, WordWeight Weight)[]> _byFirst = [];
    private string[] _all = [];
    private (IEnumerable<string> Names, IEnumerable<string> Common)? _pending;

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
    /// Takes a new list. It is read when a text first asks for it, not here: a game that sets its words as its language
    /// loads need not read them before its first picture, nor at all in a language that never wraps wide characters.
    /// </summary>
    public void Set(IEnumerable<string> names, IEnumerable<string> common)
    {
        _pending = (names, common);
        Version = ++_lastVersion;
    }

    private void Read()
    {
        if (_pending is not { } pending)
            return;
        _pending = null;
        var weights = new Dictionary<string, WordWeight>(StringComparer.Ordinal);
        foreach (var (words, weight) in new[] { (pending.Common, WordWeight.Common), (pending.Names, WordWeight.Name) })
        foreach (var word in words)
            if (IsWide(word))
                weights[word] = weight;
        _all = [.. weights.Keys];
        var byFirst = new Dictionary<int, List<(string Word, WordWeight Weight)>>();
        foreach (var (word, weight) in weights)
            if (byFirst.TryGetValue(word[0], out var list))
                list.Add((word, weight));
            else
                byFirst[word[0]] = [(word, weight)];
        // The longest first, so that a word that holds a shorter one is found before it.
        _byFirst = byFirst.ToDictionary(
            first => first.Key,
            first => first.Value.OrderByDescending(word => word.Word.Length).ToArray()
        );
    }

    /// <summary>
    /// Marks the places inside the words: <paramref name="inside"/>[i] is the weight of the weightiest word that a line
    /// that ended before character i would cut, and <paramref name="edges"/>[i] whether a word begins or ends there.
    /// </summary>
    public void Mark(IReadOnlyList<StyledCharacter> characters, WordWeight[] inside, bool[] edges)
    {
        Array.Clear(inside, 0, characters.Count + 1);
        Array.Clear(edges, 0, characters.Count + 1);
        Read();
        if (_byFirst.Count == 0)
            return;
        for (var at = 0; at < characters.Count; at++)
            if (_byFirst.TryGetValue(characters[at].CodePoint, out var words))
                foreach (var (word, weight) in words)
                    if (StandsAt(characters, at, word))
                    {
                        (edges[at], edges[at + word.Length]) = (true, true);
                        for (var i = at + 1; i < at + word.Length; i++)
                            inside[i] = weight > inside[i] ? weight : inside[i];
                    }
    }

    /// <summary>
    /// The word that a line ending before character <paramref name="at"/> cuts, if any: of several, the weightiest, and
    /// of those the longest.
    /// </summary>
    public string? Across(IReadOnlyList<StyledCharacter> characters, int at)
    {
        Read();
        (string Word, WordWeight Weight)? found = null;
        for (var start = at - 1; start >= 0 && at - start < 32; start--)
            if (_byFirst.TryGetValue(characters[start].CodePoint, out var words))
                foreach (var candidate in words)
                    if (start + candidate.Word.Length > at && StandsAt(characters, start, candidate.Word))
                        if (found is not { } best || IsBefore(candidate, best))
                            found = candidate;
        return found?.Word;
    }

    private static bool IsBefore((string Word, WordWeight Weight) one, (string Word, WordWeight Weight) other) =>
        one.Weight != other.Weight ? one.Weight > other.Weight : one.Word.Length > other.Word.Length;

    /// <summary>Whether the characters from a place on spell a word.</summary>
    internal static bool StandsAt(IReadOnlyList<StyledCharacter> characters, int at, string word)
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
