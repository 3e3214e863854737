namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a speech bubble over the map. While a building's sheet is open, a bubble that stands over the chosen building
/// fades out, as the other buildings' warnings do.
/// </summary>
internal sealed class SpeechOffTheChosen : GivesWayToTheChosen
{
    public Node Bubble = null!;

    protected override bool GivesWay() =>
        (SheetPlace.Seen ?? SheetPlace.Chosen?.Pixels) is { } chosen && chosen.Overlaps(Bubble.Rect.ScreenArea);
}
