namespace Vornix;

/// <summary>
/// The things on the ground that a tap picks up, such as the box a beaten raid leaves or a gift, while they lie there.
/// A bubble that only warns gives way to them, so that what must be tapped is never under what is only read.
/// </summary>
public static class PickUps
{
    private static readonly List<BoxCollider> Lying = [];

    public static void Lay(BoxCollider collider)
    {
        Lying.Remove(collider);
        Lying.Add(collider);
    }

    public static void Lift(BoxCollider collider) => Lying.Remove(collider);

    /// <summary>Whether the main camera shows a pick-up within these screen pixels.</summary>
    public static bool AnyWithin(Area pixels)
    {
        if (Lying.Count == 0 || Camera.Main is not { } camera)
            return false;
        foreach (var collider in Lying)
            if (collider.IsAlive() && collider.Node.IsActive && pixels.Overlaps(ScreenArea(camera, collider)))
                return true;
        return false;
    }

    /// <summary>The screen pixels that the corners of its box span.</summary>
    private static Area ScreenArea(Camera camera, BoxCollider collider)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var half = Vector3.Abs(collider.Size) / 2;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = collider.Center + half * new Vector3(Sign(corner, 1), Sign(corner, 2), Sign(corner, 4));
            var pixel = camera.WorldToScreen(collider.Node.LocalToWorld(local)).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return new Area(min, max);
    }

    private static float Sign(int corner, int bit) => (corner & bit) == 0 ? -1 : 1;
}
