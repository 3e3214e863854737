namespace Beaconshore.Engine.Ui;

/// <summary>A widget that the player works. Its hover, press and disabled looks cover everything below it.</summary>
public abstract class Control : Widget, IPressHandler
{
    private const float HoverBrightness = 1.13f;
    private const float PressBrightness = 0.88f;

    /// <summary>When false the control is drawn grey, and swallows presses without acting.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Switch it off for a control that must look the same throughout, such as a backdrop.</summary>
    public bool ShowsState { get; set; } = true;

    public bool IsHovered => Host.Get<PointerRouter>().Hovered == Node;

    public bool IsPressed => Host.Get<PointerRouter>().Pressed == Node;

    /// <summary>Whether the control and every group above it are interactable.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
                if (node.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            return Enabled && Interactable;
        }
    }

    /// <summary>How much smaller the control is drawn while pressed. Its node's scale is left alone.</summary>
    protected virtual float PressScale => 1;

    void IPressHandler.OnPointerDown()
    {
        if (IsUsable)
            OnPress();
    }

    void IPressHandler.OnPointerClick()
    {
        if (IsUsable)
            OnClick();
    }

    internal void ApplyLook(ref DrawState state)
    {
        if (!ShowsState || !Enabled)
            return;
        state.Grey |= !Interactable;
        if (!IsHovered || !IsUsable)
            return;
        state.Brightness = IsPressed ? PressBrightness : HoverBrightness;
        if (IsPressed)
            state.Transform = Matrix3x2.CreateScale(PressScale, Rect.Area.Centre) * state.Transform;
    }

    protected virtual void OnPress() { }

    protected virtual void OnClick() { }
}
