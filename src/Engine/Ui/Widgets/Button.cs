namespace Beaconshore.Engine.Ui;

/// <summary>Raises its event when it is pressed and released.</summary>
public sealed class Button : Control
{
    /// <summary>Give one button another's event to make them share their listeners.</summary>
    [field: NotCloned]
    public ClickEvent Clicked { get; set; } = new();

    /// <summary>The picture on the button's own node.</summary>
    public Image? Image => Node.GetComponent<Image>();

    protected override float PressScale => 0.96f;

    protected override void OnClick() => Clicked.Raise();
}
