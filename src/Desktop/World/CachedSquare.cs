namespace Beaconshore.Desktop.World;

/// <summary>
/// The square that a cached map covers. It is somewhat larger than the view and moves in coarse steps, so that most
/// pictures of a moving camera can reuse the map, and its texels never swim.
/// </summary>
internal readonly record struct CachedSquare(Vector2 Centre, float Edge)
{
    private const int StepsAcross = 16;
    private const float ZoomStep = 1.15f;

    public static CachedSquare Around((Vector2 Min, Vector2 Max) extent)
    {
        var size = extent.Max - extent.Min;
        float needed = Math.Max(size.X, size.Y) * StepsAcross / (StepsAcross - 1);
        float edge = MathF.Pow(ZoomStep, MathF.Ceiling(MathF.Log(needed, ZoomStep)));
        float step = edge / StepsAcross;
        return new CachedSquare(Vector2.Round((extent.Min + extent.Max) / 2 / step) * step, edge);
    }
}
