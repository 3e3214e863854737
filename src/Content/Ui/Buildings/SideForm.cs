namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// Gives a part of a building's sheet one form while the sheet stands at the side of a wide window, where it has height
/// to spare, and another on the lower edge of a narrow one, where every row is taken from the view.
/// </summary>
internal sealed class SideForm(Action<bool> arrange) : Component
{
    private bool? _atSide;

    protected override void OnCreate() => Arrange();

    /// <summary>The window may have changed its shape while the sheet was shut.</summary>
    protected override void OnEnable() => Arrange();

    protected override void OnAfterFrame() => Arrange();

    private void Arrange()
    {
        var side = SheetPlace.AtSide;
        if (_atSide == side)
            return;
        _atSide = side;
        arrange(side);
    }
}
