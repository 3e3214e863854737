namespace Beaconshore.Content.Kits;

/// <summary>A value at a share of a clip, and the ease by which it is reached. Written as a tuple.</summary>
public readonly record struct Key<T>(float Share, T Value, Ease Ease)
{
    public static implicit operator Key<T>((float Share, T Value) key) => new(key.Share, key.Value, Ease.InOutSine);

    public static implicit operator Key<T>((float Share, T Value, Ease Ease) key) =>
        new(key.Share, key.Value, key.Ease);
}

public static class Keys
{
    /// <summary>The curve through one aspect of some keys. It holds still before the first and after the last.</summary>
    public static Func<float, Vector3> Curve<T>(this IEnumerable<Key<T>> keys, Func<T, Vector3> aspect)
    {
        Key<Vector3>[] points = [.. keys.Select(key => new Key<Vector3>(key.Share, aspect(key.Value), key.Ease))];
        return share => At(points, share);
    }

    private static Vector3 At(Key<Vector3>[] keys, float share)
    {
        if (share <= keys[0].Share)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (share < to.Share)
                return Vector3.Lerp(from.Value, to.Value, to.Ease.At((share - from.Share) / (to.Share - from.Share)));
        }
        return keys[^1].Value;
    }
}
