namespace Beaconshore.Engine.Ui;

/// <summary>A value between two limits, set by pressing or dragging. Disable the component to use it as a bar.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float _value;

    /// <summary>Raised on every real change, also one made from code.</summary>
    public event Action<float>? Changed;

    /// <summary>The image whose fill amount shows the value.</summary>
    public Image? Bar { get; set; }

    /// <summary>The knob, whose anchors move along its parent.</summary>
    public RectFrame? Handle { get; set; }

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1;

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            _value = MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));
            ShowValue();
            if (!_value.Equals(before))
                Changed?.Invoke(_value);
        }
    }

    void IDragHandler.OnDrag()
    {
        if (IsUsable)
            OnPress();
    }

    protected override void OnEnable() => ShowValue();

    protected override void OnPress()
    {
        var track = Handle?.Node.Parent?.Rect ?? Rect;
        Value = float.Lerp(Min, Max, (track.ScreenToLocal(Pointer.Position).X - track.Area.Min.X) / track.Width);
    }

    private void ShowValue()
    {
        var share = Max > Min ? (_value - Min) / (Max - Min) : 0;
        Bar?.FillAmount = share;
        Handle?.SetAnchors(new(share, 0.5f), new(share, 0.5f), Handle.Pivot);
    }
}
