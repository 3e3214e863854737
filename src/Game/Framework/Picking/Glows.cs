namespace Vornix;

/// <summary>
/// What shines in the world, as the lighthouse's flame or a building on fire, while it shows. A control over the world
/// that stands on it is hard to make out against the glare, so the buttons under a ghost keep off it.
/// </summary>
public static class Glows
{
    private static readonly List<Glow> Shining = [];

    internal static void Lay(Glow glow)
    {
        if (!Shining.Contains(glow))
            Shining.Add(glow);
    }

    internal static void Lift(Glow glow) => Shining.Remove(glow);

    /// <summary>Adds the screen pixels of each glow on the screen, for a control over the world to keep off.</summary>
    public static void AddSeen(List<Area> found)
    {
        if (Shining.Count == 0 || Camera.Main is not { } camera)
            return;
        var screen = new Area(Vector2.Zero, Screen.Size);
        foreach (var glow in Shining)
            if (
                glow.IsAlive()
                && glow.Node.IsActive
                && ScreenArea(camera, glow) is var pixels
                && pixels.Overlaps(screen)
            )
                found.Add(pixels);
    }

    /// <summary>Where a glow shows on the screen, in pixels from the bottom left.</summary>
    public static Area ScreenArea(Camera camera, Glow glow)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var half = Vector3.Abs(glow.Size) / 2;
        for (var corner = 0; corner < 8; corner++)
        {
            var local =
                glow.Centre
                + half
                    * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var pixel = camera.WorldToScreen(glow.Node.LocalToWorld(local)).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return new Area(min, max);
    }
}

/// <summary>Marks a box of its node, in the node's own space, as shining while the node shows.</summary>
public sealed class Glow : Component
{
    public Vector3 Centre { get; init; }

    public Vector3 Size { get; init; } = Vector3.One;

    protected override void OnEnable() => Glows.Lay(this);

    protected override void OnDisable() => Glows.Lift(this);
}
