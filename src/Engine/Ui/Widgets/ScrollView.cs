namespace Beaconshore.Engine.Ui;

/// <summary>Moves a child that is larger than itself by drag and wheel. Put a <see cref="Mask"/> beside it to clip.</summary>
public sealed class ScrollView : Widget, IDragHandler, IWheelHandler
{
    public const float UnitsPerNotch = 120;

    private const float GlideKeptPerFrame = 0.92f;
    private const float WheelSharePerFrame = 0.3f;
    private const float RestingStep = 0.1f;
    private const float ShortestThumb = 48;

    private bool _dragging;
    private Vector2 _lastPoint;
    private Vector2 _dragStep;
    private Vector2 _glide;
    private Vector2 _wheelLeft;

    /// <summary>The child that moves. Its position may be set freely, and is brought within bounds in the same frame.</summary>
    public RectFrame Content { get; set; } = null!;

    /// <summary>Scrolls sideways instead of up and down.</summary>
    public bool Horizontal { get; set; }

    /// <summary>A mark that shows which part is in view. It slides along its parent, and hides when all is in view.</summary>
    public Graphic? Thumb { get; set; }

    /// <summary>1 at the top and 0 at the bottom; sideways, 0 at the left and 1 at the right.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? Scrolled / Range : StartPosition;
        set
        {
            Rect.LayoutNow();
            _glide = _wheelLeft = Vector2.Zero;
            Move(Axis * (Scrolled - Math.Clamp(value, 0, 1) * Range));
        }
    }

    private Vector2 Axis => Horizontal ? Vector2.UnitX : Vector2.UnitY;

    private float StartPosition => Horizontal ? 0 : 1;

    private Area ContentArea => Content.Area.Transformed(CanvasSpace.ToParent(Content.Node));

    /// <summary>How much longer the content is than the view.</summary>
    private float Range => Vector2.Dot(ContentArea.Size - Rect.Size, Axis);

    /// <summary>How much of the content lies below, or to the left of, the view.</summary>
    private float Scrolled => Vector2.Dot(Rect.Area.Min - ContentArea.Min, Axis);

    void IDragHandler.OnBeginDrag()
    {
        _dragging = true;
        _lastPoint = Rect.ScreenToLocal(Pointer.PressPosition);
        _glide = _wheelLeft = Vector2.Zero;
    }

    void IDragHandler.OnDrag()
    {
        var point = Rect.ScreenToLocal(Pointer.Position);
        (_dragStep, _lastPoint) = (point - _lastPoint, point);
        Move(_dragStep);
    }

    void IDragHandler.OnEndDrag() => _dragging = false;

    void IWheelHandler.OnWheel(float notches)
    {
        _glide = Vector2.Zero;
        _wheelLeft += new Vector2(notches, -notches) * UnitsPerNotch;
    }

    protected override void OnDisable() => (_dragging, _glide, _wheelLeft) = (false, Vector2.Zero, Vector2.Zero);

    protected override void OnAfterFrame()
    {
        // Bounds must come from the content as it is now, or a position set after adding rows would be cut short.
        Host.Get<LayoutQueue>().Flush();
        var wheelStep = _wheelLeft.Length() < 1 ? _wheelLeft : _wheelLeft * WheelSharePerFrame;
        _wheelLeft -= wheelStep;
        if (_dragging)
            (_glide, _dragStep) = (Vector2.Lerp(_glide, _dragStep, 0.25f), Vector2.Zero);
        else
            _glide = _glide.Length() < RestingStep ? Vector2.Zero : _glide * GlideKeptPerFrame;
        Move(_dragging ? wheelStep : wheelStep + _glide);
    }

    private void Move(Vector2 step)
    {
        var (scrolled, range) = (Scrolled, Range);
        var wanted = range > 0 ? Math.Clamp(scrolled - Vector2.Dot(step, Axis), 0, range) : range * StartPosition;
        if (MathF.Abs(scrolled - wanted) > 0.005f)
            Content.AnchoredPosition += Axis * (scrolled - wanted);
        PlaceThumb(range);
    }

    private void PlaceThumb(float range)
    {
        Thumb?.Enabled = range > 1;
        if (Thumb is not { Enabled: true })
            return;
        var view = Vector2.Dot(Rect.Size, Axis);
        var length = MathF.Max(view / (view + range), ShortestThumb / view);
        var start = Axis * NormalizedPosition * (1 - length);
        Thumb.Rect.SetAnchors(start, start + Axis * length + (Vector2.One - Axis), Thumb.Rect.Pivot);
    }
}
