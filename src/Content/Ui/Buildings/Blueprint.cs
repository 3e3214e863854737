namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// A faint print of the building to be, behind a site's loads: it takes the picture that the sheet's masthead shows, so
/// that a site of one or two loads still has something to look at across its tray.
/// </summary>
internal sealed class Blueprint : Component
{
    public Image Print = null!;
    public Image Source = null!;

    protected override void OnAfterFrame()
    {
        if (Print.Sprite != Source.Sprite)
            Print.Sprite = Source.Sprite;
    }
}
