namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// A hero card not yet won stands as an empty slot of the sheet, as a worker's slot that a level opens does: a cream
/// hollow on the sheet's rim with a grey padlock in a sand tile, and where to find the card in the faded ink of a
/// caption. On the display's dark glass, with a bright tile and light words, "Find in chests" beside its padlock read
/// as one of the display's buttons. A won card keeps the glass, its portrait on ice and its light figures.
/// </summary>
internal sealed class LockedCardLook : Component
{
    /// <summary>The padlock's grey, the faded ink of the sheet's captions.</summary>
    public static readonly Color LockInk = Theme.Faded;

    public Image Plate = null!;
    public Image Face = null!;
    public Node Lock = null!;

    private bool? _locked;

    protected override void OnEnable() => Follow();

    /// <summary>Before the picture, so that a card won while the sheet is open changes its look in the same frame.</summary>
    protected override void OnAfterFrame() => Follow();

    private void Follow()
    {
        var locked = Lock.ActiveSelf;
        if (_locked == locked)
            return;
        _locked = locked;
        Plate.Sprite = locked ? Frames.Slot : Frames.Glass;
        Face.Color = locked ? Theme.Sand : Theme.Ice;
    }
}
