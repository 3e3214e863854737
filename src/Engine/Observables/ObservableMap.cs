/*
 * Holds no entries itself: reads go to the inner dictionary, and writes change it first and then
 * push events through subjects. The event for the kind of change goes out before the count, which
 * follows only when entries came or went. A write made straight to the inner dictionary raises no
 * event.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Engine.Observables;

public readonly record struct MapEntry<TKey, TValue>(TKey Key, TValue Value);

public readonly record struct MapReplacement<TKey, TValue>(TKey Key, TValue OldValue, TValue NewValue);

/// <summary>
/// Wraps a map, so that writes land in it, and tells of each change at once. It is silent about the entries that
/// were there when it was wrapped. Handlers may change the map.
/// </summary>
public sealed class ObservableMap<TKey, TValue>(IDictionary<TKey, TValue> inner) : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Subject<MapEntry<TKey, TValue>> _added = new();
    private readonly Subject<MapReplacement<TKey, TValue>> _replaced = new();
    private readonly Subject<MapEntry<TKey, TValue>> _removed = new();
    private readonly Subject<int> _countChanged = new();
    private readonly Subject<Unit> _cleared = new();

    /// <summary>
    /// Enumerates in insertion order; a replaced value keeps its key's place.
    /// </summary>
    public ObservableMap()
        : this(new OrderedDictionary<TKey, TValue>()) { }

    public Observable<MapEntry<TKey, TValue>> Added => _added;

    /// <summary>Every write to a key that is present, also of the same value.</summary>
    public Observable<MapReplacement<TKey, TValue>> Replaced => _replaced;
    public Observable<MapEntry<TKey, TValue>> Removed => _removed;
    public Observable<int> CountChanged => _countChanged;
    public Observable<Unit> Cleared => _cleared;

    public int Count => inner.Count;
    public IEnumerable<TKey> Keys => inner.Keys;
    public IEnumerable<TValue> Values => inner.Values;

    public TValue this[TKey key]
    {
        get => inner[key];
        set
        {
            // The old value must be read before the write below overwrites it, as Replaced carries
            // both.
            if (!inner.TryGetValue(key, out var old))
            {
                Add(key, value);
                return;
            }

            inner[key] = value;
            _replaced.OnNext(new(key, old, value));
        }
    }

    public void Add(TKey key, TValue value)
    {
        // A duplicate key throws here, before any event is sent.
        inner.Add(key, value);
        _added.OnNext(new(key, value));
        // Count is read after the Added handlers ran. If one adds a second entry to an empty map,
        // the inner call sends 2 and this one sends 2 again, never 1.
        _countChanged.OnNext(Count);
    }

    public bool Remove(TKey key)
    {
        if (!inner.Remove(key, out var value))
            return false;

        _removed.OnNext(new(key, value));
        _countChanged.OnNext(Count);
        return true;
    }

    public void Clear()
    {
        // Taken before clearing, when the count still tells. Cleared is sent even for an empty
        // map, CountChanged is not, and Removed stays silent about the dropped entries.
        var hadEntries = Count > 0;
        inner.Clear();
        _cleared.OnNext(Unit.Default);
        if (hadEntries)
            _countChanged.OnNext(Count);
    }

    public bool ContainsKey(TKey key) => inner.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => inner.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => inner.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
