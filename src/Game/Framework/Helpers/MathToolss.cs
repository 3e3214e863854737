namespace Vornix;

/// <summary>Small helpers for numbers, lists and their texts.</summary>
public static partial class MathToolss
{
    /// <summary>The quotient, or the value itself when the denominator is 0.</summary>
    public static float Division(float value, float denominator) => denominator == 0 ? value : value / denominator;

    /// <summary>The element, or the last one for a key past the end; 0 for a negative key or no elements.</summary>
    public static T _GetArrayValue<T>(this T[]? array, int key)
        where T : INumber<T>
    {
        if (array == null)
            Log("log====null");
        return key < 0 || array is not { Length: > 0 } ? T.Zero : array[Math.Min(key, array.Length - 1)];
    }

    /// <summary>The value of a key, or 0 or null when it is absent.</summary>
    public static TValue? GetValue<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> map, TKey id) =>
        map.GetValueOrDefault(id);

    /// <summary>Whether both have as many elements, and each of the first occurs in the second.</summary>
    public static bool ListEquals<T>(IReadOnlyCollection<T> a, IReadOnlyCollection<T> b) =>
        a.Count == b.Count && a.All(b.Contains);

    /// <summary>Draws an id from (id, weight) pairs; the first when all weights are 0, and -1 without pairs.</summary>
    public static int GetWeight(IReadOnlyList<int> pairs)
    {
        int[] weights = [.. Enumerable.Range(0, pairs.Count / 2).Select(pair => pairs[2 * pair + 1])];
        return weights.Length == 0 ? -1 : pairs[2 * weights.GetIndexByWeight()];
    }

    /// <summary>Puts the node under a parent, when one is given, and resets its local pose.</summary>
    public static Node Reset(this Node obj, Node? parent = null)
    {
        if (parent != null)
            obj.SetParent(parent, keepWorldPose: false);
        return obj.LocalIdentity();
    }

    public static T Reset<T>(this T component, Node? parent = null)
        where T : Component
    {
        component.Node.Reset(parent);
        return component;
    }

    /// <summary>Runs the routine as soon as the widget is pressed or dragged.</summary>
    public static Node Close(this Node obj, Action routine)
    {
        obj.GetOrAddComponent<DragBtn>().m_IsDraggingClose = routine;
        return obj;
    }

    public static Node WorldPointToUILocalPoint(this Node obj, Node worldObject) => obj;

    public static void Log(object? message) => Beaconshore.Engine.Hosting.Log.Info(message);

    public static void Log<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? map)
    {
        Log(map == null ? "log====null" : $"log===Count={map.Count}");
        foreach (var (key, value) in map ?? Enumerable.Empty<KeyValuePair<TKey, TValue>>())
            Log($"log====TKey={key}____TValue={value}");
    }
}
