namespace Beaconshore.Content.Combat;

/// <summary>Keeps a widget on the bottom edge, out of the fight, unless the HUD's corners leave no room there.</summary>
internal sealed class AboveCornerButtons : Component
{
    private const float RoomyAspect = 1.45f;
    private const float OnTheEdge = 28;
    private const float AboveButtons = 200;

    protected override void OnFrame()
    {
        var isRoomy = Screen.Size.X / Screen.Size.Y >= RoomyAspect;
        Node.Require<RectFrame>().AnchoredPosition = new(0, isRoomy ? OnTheEdge : AboveButtons);
    }
}
