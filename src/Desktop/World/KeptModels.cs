namespace Beaconshore.Desktop.World;

/// <summary>
/// What the pictures of models keep of each model between pictures: that of every model whose picture is on screen,
/// and of the last few that were, within a budget of bytes; nothing of a scene that has gone. A sheet shows its
/// building's picture at one size on the side of a wide window, at another on the lower edge of a tall one and at a
/// third in its upgrade, and each size is a picture of its own, taken from what is kept.
/// </summary>
/// <param name="budget">The bytes kept at most, counting those on screen; the model whose picture was just taken is
/// kept even above it.</param>
/// <param name="offScreen">How many models no longer on screen are kept, the last shown first.</param>
/// <param name="letGo">Called with each value as it is dropped.</param>
internal sealed class KeptModels<TKey, TValue>(long budget, int offScreen, Action<TValue> letGo)
    where TKey : notnull
{
    private sealed class Entry(TValue value, long bytes)
    {
        public TValue Value { get; } = value;
        public long Bytes { get; } = bytes;
        public long LastShown { get; set; }
    }

    private readonly Dictionary<TKey, Entry> _entries = [];
    private readonly List<(TKey Key, Entry Entry)> _dropping = [];
    private long _picture;
    private string? _scene;

    /// <summary>The bytes of what is kept.</summary>
    public long Bytes { get; private set; }

    public int Count => _entries.Count;

    /// <summary>What is kept of the model, if anything; it counts as shown in this picture.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastShown = _picture;
            value = entry.Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Keeps what a picture of the model was just taken from, shown in this picture.</summary>
    public void Add(TKey key, TValue value, long bytes)
    {
        if (_entries.Remove(key, out var old))
        {
            Bytes -= old.Bytes;
            letGo(old.Value);
        }
        _entries[key] = new Entry(value, bytes) { LastShown = _picture };
        Bytes += bytes;
        DropOverBudget(spared: key);
    }

    /// <summary>The model's picture is on screen in this picture.</summary>
    public void Shown(TKey key)
    {
        if (_entries.TryGetValue(key, out var entry))
            entry.LastShown = _picture;
    }

    /// <summary>Call when a picture is done, with the name of the scene that it showed.</summary>
    public void EndPicture(string scene)
    {
        bool sceneChanged = _scene is not null && _scene != scene;
        _scene = scene;
        _dropping.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastShown < _picture)
                _dropping.Add((key, entry));
        }
        // The last shown are kept, unless the scene that showed them has gone.
        _dropping.Sort(static (a, b) => b.Entry.LastShown.CompareTo(a.Entry.LastShown));
        for (int i = sceneChanged ? 0 : offScreen; i < _dropping.Count; i++)
            Drop(_dropping[i].Key);
        _picture++;
    }

    /// <summary>Lets go of everything.</summary>
    public void Clear()
    {
        foreach (var entry in _entries.Values)
            letGo(entry.Value);
        _entries.Clear();
        Bytes = 0;
    }

    private void DropOverBudget(TKey spared)
    {
        while (Bytes > budget && _entries.Count > 1)
        {
            TKey? oldest = default;
            long shown = long.MaxValue;
            foreach (var (key, entry) in _entries)
            {
                if (!_entries.Comparer.Equals(key, spared) && entry.LastShown < shown)
                    (oldest, shown) = (key, entry.LastShown);
            }
            Drop(oldest!);
        }
    }

    private void Drop(TKey key)
    {
        if (!_entries.Remove(key, out var entry))
            return;
        Bytes -= entry.Bytes;
        letGo(entry.Value);
    }
}
