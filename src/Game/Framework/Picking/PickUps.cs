namespace Vornix;

/// <summary>
/// The things on the ground that a tap picks up, such as the box a beaten raid leaves or a gift, while they lie there.
/// A bubble that only warns gives way to them, so that what must be tapped is never under what is only read.
/// </summary>
public static class PickUps
{
    private static readonly List<BoxCollider> Lying = [];

    /// <summary>
    /// Beside each pick-up, its screen area and what that was measured by. Every warning bubble asks in every frame,
    /// and the boxes and the camera seldom move.
    /// </summary>
    private static readonly List<(Sight Sight, Area Pixels)> Seen = [];

    public static void Lay(BoxCollider collider)
    {
        Lift(collider);
        Lying.Add(collider);
        Seen.Add(default);
    }

    public static void Lift(BoxCollider collider)
    {
        var index = Lying.IndexOf(collider);
        if (index < 0)
            return;
        Lying.RemoveAt(index);
        Seen.RemoveAt(index);
    }

    /// <summary>Whether the main camera shows a pick-up within these screen pixels.</summary>
    public static bool AnyWithin(Area pixels)
    {
        if (Lying.Count == 0 || Camera.Main is not { } camera)
            return false;
        for (var i = 0; i < Lying.Count; i++)
            if (Shown(camera, i, out var area) && pixels.Overlaps(area))
                return true;
        return false;
    }

    /// <summary>Adds the screen pixels of each pick-up that lies on the screen, for a notice to keep off.</summary>
    public static void AddSeen(List<Area> found)
    {
        if (Lying.Count == 0 || Camera.Main is not { } camera)
            return;
        var screen = new Area(Vector2.Zero, Screen.Size);
        for (var i = 0; i < Lying.Count; i++)
            if (Shown(camera, i, out var pixels) && pixels.Overlaps(screen))
                found.Add(pixels);
    }

    /// <summary>
    /// The screen pixels of the pick-up that lies under a point of the screen, as a gift under its bubble's point: of
    /// those whose width holds the point, the one whose top stands nearest under it, or over it by less than half the
    /// pick-up's height; none where no pick-up lies there.
    /// </summary>
    public static Area? Under(Vector2 point)
    {
        if (Lying.Count == 0 || Camera.Main is not { } camera)
            return null;
        Area? nearest = null;
        for (var i = 0; i < Lying.Count; i++)
            if (
                Shown(camera, i, out var pixels)
                && pixels.Min.X <= point.X
                && pixels.Max.X >= point.X
                && pixels.Max.Y - pixels.Height / 2 < point.Y
                && (nearest is not { } other || MathF.Abs(pixels.Max.Y - point.Y) < MathF.Abs(other.Max.Y - point.Y))
            )
                nearest = pixels;
        return nearest;
    }

    /// <summary>Whether the pick-up still lies in the world, and if so the screen pixels that it spans.</summary>
    private static bool Shown(Camera camera, int index, out Area pixels)
    {
        var collider = Lying[index];
        var lies = collider.IsAlive() && collider.Node.IsActive;
        pixels = lies ? ScreenArea(camera, index) : default;
        return lies;
    }

    /// <summary>The screen pixels that the corners of the pick-up's box span, measured again only when that may change.</summary>
    private static Area ScreenArea(Camera camera, int index)
    {
        var collider = Lying[index];
        var sight = new Sight(
            camera,
            camera.Node.PoseVersion,
            camera.IsOrthographic,
            camera.OrthographicSize,
            camera.FieldOfView,
            Screen.Size,
            collider.Node.PoseVersion,
            collider.Center,
            collider.Size
        );
        if (Seen[index] is var (seen, pixels) && seen.IsSameAs(sight))
            return pixels;
        pixels = ScreenArea(camera, collider);
        Seen[index] = (sight, pixels);
        return pixels;
    }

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

    /// <summary>All that a box's screen area depends on.</summary>
    private readonly record struct Sight(
        Camera? Camera,
        int CameraPose,
        bool Orthographic,
        float Size,
        float FieldOfView,
        Vector2 Screen,
        int BoxPose,
        Vector3 Centre,
        Vector3 Extent
    )
    {
        public bool IsSameAs(Sight other) =>
            ReferenceEquals(Camera, other.Camera)
            && (CameraPose, Orthographic, Size, FieldOfView, Screen, BoxPose, Centre, Extent)
                == (
                    other.CameraPose,
                    other.Orthographic,
                    other.Size,
                    other.FieldOfView,
                    other.Screen,
                    other.BoxPose,
                    other.Centre,
                    other.Extent
                );
    }
}
