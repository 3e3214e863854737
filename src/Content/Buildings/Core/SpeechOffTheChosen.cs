namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a speech bubble over the map. While a building's sheet is open, a bubble that stands over the chosen building
/// fades out, as the other buildings' warnings do, so that the building the sheet speaks of is seen whole; it comes
/// back when it has moved off or the sheet closes.
/// </summary>
internal sealed class SpeechOffTheChosen : Component
{
    private const float FadeSeconds = 0.15f;

    public Node Bubble = null!;
    public CanvasGroup Fade = null!;

    protected override void OnAfterFrame()
    {
        var hide =
            (SheetPlace.Seen ?? SheetPlace.Chosen?.Pixels) is { } chosen && chosen.Overlaps(Bubble.Rect.ScreenArea);
        Fade.FadeTowards(hide ? 0 : 1, FadeSeconds);
    }

    protected override void OnDisable() => Fade.Alpha = 1;
}
