namespace Beaconshore.Engine.Ui;

/// <summary>The transforms from a widget's own units to screen pixels.</summary>
internal static class CanvasSpace
{
    public static Matrix3x2 ScreenCanvas =>
        Matrix3x2.CreateScale(Canvas.PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    /// <summary>A widget's rectangle keeps the answer until its pose or the view changes.</summary>
    public static Matrix3x2 ToScreen(Node node) => node.Frame is { } frame ? frame.ToScreen() : Compute(node);

    /// <summary>The transform worked out afresh, from the kept ones of the nodes above.</summary>
    internal static Matrix3x2 Compute(Node node)
    {
        if (node.GetComponent<Canvas>() is not null)
            return ScreenCanvas;
        if (node.GetComponent<WorldCanvas>() is not null || HoldsWorldWidgets(node.Parent))
            return Billboard(node, out _);
        return node.Parent is { } parent
            ? ToParent(node, parent.GetComponent<WorldWidgetLayer>()) * ToScreen(parent)
            : ToParent(node);
    }

    /// <summary>The pose of a child, drawn larger about its own origin when it lies on a layer that asks so.</summary>
    public static Matrix3x2 ToParent(Node node, WorldWidgetLayer? layer) =>
        layer?.WidgetScale is > 1 and var scale ? Matrix3x2.CreateScale(scale) * ToParent(node) : ToParent(node);

    /// <summary>
    /// Counts the times that a canvas, a world canvas, a layer of world widgets or a rectangle came onto a node or left
    /// it, which decides which of the transforms above applies to the nodes below.
    /// </summary>
    /// <remarks>For all hosts at once, as a component may come onto a node outside any.</remarks>
    internal static void Reframe(Component component)
    {
        if (component is RectFrame or Canvas or WorldCanvas or WorldWidgetLayer)
            Refit();
    }

    /// <summary>Counts a layer's new least size of its widgets as a change of the frames.</summary>
    internal static void Refit() => Interlocked.Increment(ref _framing);

    private static int _framing;

    /// <summary>
    /// A number that changes whenever anything but the nodes' poses that the transforms are worked out from changes:
    /// the screen, the main camera's pose and lens, which nodes are canvases, layers or rectangles, and the layers' least
    /// sizes.
    /// </summary>
    internal static int ViewStamp => Host.Get<View>().Stamp();

    private sealed class View
    {
        private int _stamp = 1;
        private (int Framing, Vector2 Screen, int Camera, int Pose, bool Flat, float Size, float Lens) _seen;

        public int Stamp()
        {
            var camera = Camera.Main;
            var now = (
                Framing: _framing,
                Screen: Screen.Size,
                Camera: camera?.Serial ?? 0,
                Pose: camera?.Node.PoseVersion ?? 0,
                Flat: camera?.IsOrthographic ?? false,
                Size: camera?.OrthographicSize ?? 0,
                Lens: camera?.FieldOfView ?? 0
            );
            // The sizes by Equals, so that a size that is not a number is the same size again.
            if (
                now.Framing != _seen.Framing
                || now.Screen != _seen.Screen
                || now.Camera != _seen.Camera
                || now.Pose != _seen.Pose
                || now.Flat != _seen.Flat
                || !now.Size.Equals(_seen.Size)
                || !now.Lens.Equals(_seen.Lens)
            )
                (_seen, _stamp) = (now, _stamp + 1);
            return _stamp;
        }
    }

    /// <summary>The node's local pose as seen along the view axis.</summary>
    public static Matrix3x2 ToParent(Node node)
    {
        var (position, scale, rotation) = (node.LocalPosition, node.LocalScale, node.LocalRotation);
        if (rotation.IsIdentity)
            return new(scale.X, 0, 0, scale.Y, position.X, position.Y);
        var right = Vector3.Transform(Vector3.UnitX, rotation) * scale.X;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * scale.Y;
        return new(right.X, right.Y, up.X, up.Y, position.X, position.Y);
    }

    /// <summary>Upright at the node's place on screen, however the node is turned.</summary>
    public static Matrix3x2 Billboard(Node node, out float depth)
    {
        var origin = Project(node.Position);
        var up = Camera.Main?.Up ?? Vector3.Transform(Vector3.UnitY, Quaternion.Identity);
        var scale = node.WorldScale * (Project(node.Position + up).Y - origin.Y) * ThroughTheLens(node);
        depth = origin.Z;
        return new(scale.X, 0, 0, scale.Y, origin.X, origin.Y);
    }

    /// <summary>
    /// How much larger than the view draws it a widget is drawn about its own place: by as much as the main camera's lens
    /// draws the view out, on a world canvas that keeps its size through the lens, and else not at all.
    /// </summary>
    private static float ThroughTheLens(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.GetComponent<WorldCanvas>() is { } canvas)
                return
                    canvas.KeepsItsSizeThroughTheLens
                    && Camera.Main?.Node.GetComponent<CameraController>() is { Lens: > 1 and var lens }
                    ? lens
                    : 1;
        return 1;
    }

    /// <summary>Screen pixels and depth by the main camera.</summary>
    public static Vector3 Project(Vector3 point) => Camera.Main?.WorldToScreen(point) ?? default;

    private static bool HoldsWorldWidgets(Node? node) =>
        node is not null
        && node.Frame is null
        && (node.GetComponent<WorldCanvas>() is not null || HoldsWorldWidgets(node.Parent));
}
