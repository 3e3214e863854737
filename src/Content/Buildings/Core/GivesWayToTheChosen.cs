namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a bubble over the map that fades out while it stands over the building whose sheet is open, so that the building
/// the sheet speaks of is seen whole, and comes back when it has moved off or the sheet closes. What counts as standing
/// over it, and whether a faded bubble lets taps through, is the kind's.
/// </summary>
internal abstract class GivesWayToTheChosen : Component
{
    private const float FadeSeconds = 0.15f;

    public CanvasGroup Fade = null!;

    /// <summary>A faded bubble takes no tap, which goes to what lies under it.</summary>
    protected virtual bool LetsTapsThrough => false;

    /// <summary>Whether the bubble should be out of sight now.</summary>
    protected abstract bool GivesWay();

    /// <summary>How much of the bubble shows while it does not give way.</summary>
    protected virtual float Shown => 1;

    /// <summary>Whether the bubble was fading out, or stood out of sight, as its last frame found.</summary>
    internal bool GivingWay { get; private set; }

    protected override void OnAfterFrame()
    {
        var hide = GivingWay = GivesWay();
        Fade.FadeTowards(hide ? 0 : Shown, FadeSeconds);
        if (LetsTapsThrough)
            Fade.BlocksPointer = !hide;
    }

    protected override void OnDisable()
    {
        GivingWay = false;
        Fade.Alpha = 1;
        if (LetsTapsThrough)
            Fade.BlocksPointer = true;
    }
}
