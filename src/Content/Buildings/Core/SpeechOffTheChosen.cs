namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a speech bubble over the map. While a building's sheet is open, a bubble that stands over the chosen building
/// fades out, as the other buildings' warnings do; and so does one that stands over what a lesson's hand points at in
/// the world, as the tower that it asks to staff while it holds the game still, and with it the words.
/// </summary>
internal sealed class SpeechOffTheChosen : GivesWayToTheChosen
{
    public Node Bubble = null!;

    protected override bool GivesWay() =>
        (SheetPlace.Seen ?? SheetPlace.Chosen?.Pixels) is { } chosen && chosen.Overlaps(Bubble.Rect.ScreenArea)
        || GuideMgr.Overlay?.PointedInTheWorld is { } lesson && lesson.Overlaps(Bubble.Rect.ScreenArea);
}
