namespace Beaconshore.Engine.Ui;

/// <summary>The transforms from a widget's own units to screen pixels.</summary>
internal static class CanvasSpace
{
    public static Matrix3x2 ScreenCanvas =>
        Matrix3x2.CreateScale(Canvas.PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public static Matrix3x2 ToScreen(Node node)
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
        var scale = node.WorldScale * (Project(node.Position + up).Y - origin.Y);
        depth = origin.Z;
        return new(scale.X, 0, 0, scale.Y, origin.X, origin.Y);
    }

    /// <summary>Screen pixels and depth by the main camera.</summary>
    public static Vector3 Project(Vector3 point) => Camera.Main?.WorldToScreen(point) ?? default;

    private static bool HoldsWorldWidgets(Node? node) =>
        node is not null
        && node.GetComponent<RectFrame>() is null
        && (node.GetComponent<WorldCanvas>() is not null || HoldsWorldWidgets(node.Parent));
}
