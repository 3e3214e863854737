namespace Vornix;

public static class CollectionExtention
{
    /// <summary>Copies every entry; a key that is present keeps its value unless <paramref name="replace"/> is set.</summary>
    public static void AddRange<TKey, TValue>(
        this IDictionary<TKey, TValue> target,
        IEnumerable<KeyValuePair<TKey, TValue>> source,
        bool replace
    )
    {
        foreach (var (key, value) in source)
            if (replace || !target.ContainsKey(key))
                target[key] = value;
    }

    /// <summary>The first matching entry, or the last one; an empty entry when none matches.</summary>
    public static KeyValuePair<TKey, TValue> Find<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> map,
        Func<KeyValuePair<TKey, TValue>, bool> test,
        bool first = true
    ) => first ? map.FirstOrDefault(test) : map.LastOrDefault(test);

    public static OrderedDictionary<TKey, TValue> FindAll<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> map,
        Func<KeyValuePair<TKey, TValue>, bool> test
    )
        where TKey : notnull => new(map.Where(test));

    /// <exception cref="ArgumentException">A key occurs twice with different values.</exception>
    public static OrderedDictionary<TKey, TValue> Merge<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> map,
        params IReadOnlyDictionary<TKey, TValue>[] maps
    )
        where TKey : notnull => new(map.Union(maps.SelectMany(other => other)));

    public static T[] ForEach<T>(this T[] array, Action<T> action)
    {
        Array.ForEach(array, action);
        return array;
    }

    /// <summary>Refills a batch with the items that are due, under the queue's lock, so that they can run without it.</summary>
    public static void MoveTo<T>(this List<T> queue, List<T> batch, Predicate<T> isDue)
    {
        batch.Clear();
        lock (queue)
        {
            foreach (var item in queue)
                if (isDue(item))
                    batch.Add(item);
            queue.RemoveAll(isDue);
        }
    }

    public static T GetRandomItem<T>(this IReadOnlyList<T> list) => Rng.Game.Pick(list);

    /// <summary>Draws a key by its weight.</summary>
    public static T GetRandomWithPower<T>(this IReadOnlyDictionary<T, int> map) =>
        map.Keys.ElementAt(map.Values.ToArray().GetIndexByWeight());

    /// <summary>Shuffles in place, swapping each position with any position of the whole array.</summary>
    public static T[] RandomArray<T>(this T[] array)
    {
        for (var i = 0; i < array.Length; i++)
        {
            var other = Rng.Game.Range(0, array.Length);
            (array[i], array[other]) = (array[other], array[i]);
        }
        return array;
    }

    /// <summary>A shuffled copy.</summary>
    public static List<T> RandomList<T>(this IEnumerable<T> list)
    {
        List<T> shuffled = [];
        foreach (var item in list)
            shuffled.Insert(Rng.Game.Range(0, shuffled.Count + 1), item);
        return shuffled;
    }
}
