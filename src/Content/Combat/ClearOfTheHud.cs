namespace Beaconshore.Content.Combat;

/// <summary>
/// Keeps the raid's banners above the middle of a wide screen. On an upright one the HUD's counters fill the top and
/// its buttons run down both sides, so the banner narrows to the gap between them and sits in the middle.
/// </summary>
internal sealed class ClearOfTheHud : Component
{
    private const float RoomyAspect = 1.2f;
    private static readonly Vector2 WideSize = new(660, 170);
    private static readonly Vector2 WidePlace = new(0, 230);
    private static readonly Vector2 UprightSize = new(470, 190);

    protected override void OnFrame()
    {
        var isRoomy = Screen.Size.X / Screen.Size.Y >= RoomyAspect;
        var frame = Node.Require<RectFrame>();
        (frame.SizeDelta, frame.AnchoredPosition) = isRoomy ? (WideSize, WidePlace) : (UprightSize, Vector2.Zero);
    }
}
