namespace Vornix;

/// <summary>Helpers for maps, and for the tables' flat arrays of pairs.</summary>
public static class MapExtensions
{
    /// <summary>The value under a key, first adding a new one when there is none.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key)
        where TValue : new() => map.TryGetValue(key, out var value) ? value : map[key] = new TValue();

    /// <summary>Adds to the number under a key, which counts as 0 when absent.</summary>
    public static void Increase<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue amount)
        where TValue : INumber<TValue> => map[key] = map.TryGetValue(key, out var value) ? value + amount : amount;

    /// <summary>The elements two at a time. An odd last one is ignored.</summary>
    public static IEnumerable<(T Key, T Value)> Pairs<T>(this T[] flat)
    {
        for (var i = 0; i + 1 < flat.Length; i += 2)
            yield return (flat[i], flat[i + 1]);
    }
}
