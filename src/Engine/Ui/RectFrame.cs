namespace Beaconshore.Engine.Ui;

/// <summary>
/// The rectangle of a widget, reached as <c>node.Rect</c>. Its pivot lies at the node's position, so local and world
/// positions are simply the node's; it follows its anchors at once when the parent's rectangle changes.
/// </summary>
public sealed partial class RectFrame : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _sizeDelta = new(100);
    private Vector2 _size = new(100);

    /// <summary>The place in the parent's units from which the anchored position counts.</summary>
    private Vector2 _anchorPoint;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetAnchors(value, _anchorMax, _pivot);
    }

    /// <summary>The upper right anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetAnchors(_anchorMin, value, _pivot);
    }

    /// <summary>The point that lies at the node's position, as a share of this rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetAnchors(_anchorMin, _anchorMax, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPoint - _anchorPoint;
        set => LocalPoint = value + _anchorPoint;
    }

    /// <summary>The size beyond the distance between the anchors. Only fixed axes follow a new value.</summary>
    public Vector2 SizeDelta
    {
        get => _size - AnchorSpan;
        set
        {
            _sizeDelta = value;
            FollowAnchors();
            InvalidateLayout();
        }
    }

    /// <summary>The present size. Setting it fixes both axes.</summary>
    public Vector2 Size
    {
        get => _size;
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The present width. Setting it fixes the width.</summary>
    public float Width
    {
        get => _size.X;
        set => (WidthRule, SizeDelta) = (SizeRule.Fixed, _sizeDelta with { X = value - AnchorSpan.X });
    }

    /// <summary>The present height. Setting it fixes the height.</summary>
    public float Height
    {
        get => _size.Y;
        set => (HeightRule, SizeDelta) = (SizeRule.Fixed, _sizeDelta with { Y = value - AnchorSpan.Y });
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Degrees anticlockwise about the view axis.</summary>
    public float Angle
    {
        get
        {
            var right = Vector3.Transform(Vector3.UnitX, Node.LocalRotation);
            return float.RadiansToDegrees(MathF.Atan2(right.Y, right.X));
        }
        set => Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(value));
    }

    /// <summary>The rectangle in the node's own units.</summary>
    public Area Area => new(-_size * _pivot, _size * (Vector2.One - _pivot));

    /// <summary>The rectangle's upright bounds in screen pixels.</summary>
    public Area ScreenArea => Area.Transformed(ToScreen());

    /// <summary>
    /// The transform from the node's units to screen pixels, kept with the node's pose version and the view's stamp it
    /// was worked out at: the texts over the world and the buttons that give way ask for their places at every frame,
    /// while most of them stand still. A node's pose version changes with its own pose and with that of every node
    /// above it, and the stamp with all else. A stamp of 0 is never given.
    /// </summary>
    [NotCloned]
    private (int Pose, int View, Matrix3x2 Transform) _toScreen;

    internal Matrix3x2 ToScreen()
    {
        var (pose, view) = (Node.PoseVersion, CanvasSpace.ViewStamp);
        if (_toScreen.View == view && _toScreen.Pose == pose)
            return _toScreen.Transform;
        var transform = CanvasSpace.Compute(Node);
        _toScreen = (pose, view, transform);
        return transform;
    }

    private RectFrame? ParentFrame => Node.Parent?.Frame;

    private Area ParentArea => ParentFrame?.Area ?? default;

    private Vector2 AnchorSpan => ParentArea.Size * (_anchorMax - _anchorMin);

    private Vector2 LocalPoint
    {
        get => Node.LocalPosition.AsVector2();
        set => Node.LocalPosition = new(value, Node.LocalPosition.Z);
    }

    /// <summary>Sets anchors and pivot together, keeping the anchored position.</summary>
    public void SetAnchors(Vector2 min, Vector2 max, Vector2 pivot)
    {
        (_anchorMin, _anchorMax, _pivot) = (min, max, pivot);
        FollowAnchors();
        OnAreaChanged();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * _pivot;
    }

    /// <summary>Covers the parent, less a margin on every side.</summary>
    public void Stretch(float margin = 0)
    {
        WidthRule = HeightRule = SizeRule.Fixed;
        SetAnchors(Vector2.Zero, Vector2.One, Middle);
        SetOffsets(new(margin), new(-margin));
    }

    /// <summary>Turns the rectangle so that its right side points at a world position.</summary>
    public void PointAt(Vector3 target)
    {
        var way = target - Node.Position;
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.Y, way.X));
    }

    /// <summary>A screen point in the node's own units; not a number while the node has no size on screen.</summary>
    public Vector2 ScreenToLocal(Vector2 pixels)
    {
        Matrix3x2.Invert(CanvasSpace.ToScreen(Node), out var inverse);
        return Vector2.Transform(pixels, inverse);
    }

    internal static RectFrame AddTo(Node node)
    {
        var frame = node.AddComponent<RectFrame>();
        frame.Reanchor(keepWorldPose: true);
        frame.OnAreaChanged();
        return frame;
    }

    /// <summary>A node that keeps its local pose keeps its anchored position; otherwise it stays where it is.</summary>
    internal void Reanchor(bool keepWorldPose)
    {
        if (keepWorldPose)
            _anchorPoint = FindAnchorPoint();
        FollowAnchors();
        InvalidateLayout();
    }

    private Vector2 FindAnchorPoint() => ParentArea.At(_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private void FollowAnchors()
    {
        var point = FindAnchorPoint();
        if (point != _anchorPoint)
            LocalPoint += point - _anchorPoint;
        _anchorPoint = point;

        var size = FixedSize;
        Resize(new(WidthRule == SizeRule.Fixed ? size.X : _size.X, HeightRule == SizeRule.Fixed ? size.Y : _size.Y));
    }

    private void Resize(Vector2 size)
    {
        if (size == _size)
            return;
        _size = size;
        OnAreaChanged();
    }

    private void OnAreaChanged()
    {
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Frame?.FollowAnchors();
        if (!_arranging && Content is not null)
            InvalidateLayout();
    }
}
