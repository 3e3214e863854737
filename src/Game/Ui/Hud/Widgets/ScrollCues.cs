namespace Beaconshore.Ui.Hud;

/// <summary>
/// Arrows at the ends of a sideways list that shows only part of its rows. Each says that there is more that way, and a
/// press on it brings the next rows into view.
/// </summary>
public sealed class ScrollCues : Component
{
    /// <summary>A list this little longer than its view needs no arrows.</summary>
    private const float Slack = 2;

    /// <summary>How close to an end the view must be for that end's arrow to go.</summary>
    private const float AtEnd = 0.01f;

    /// <summary>The share of the view's width that a press moves on.</summary>
    private const float PageShare = 0.8f;

    public ScrollView View = null!;

    /// <summary>The width of a row with its gap, so that a press moves on by whole rows; 0 for a share of the view.</summary>
    public float Step;
    public Button Back = null!;
    public Button On = null!;

    private float Range => View.Content.Width - View.Rect.Width;

    protected override void OnStart()
    {
        Back.OnClick(() => Turn(-1));
        On.OnClick(() => Turn(1));
    }

    protected override void OnAfterFrame()
    {
        var (scrolls, position) = (Range > Slack, View.NormalizedPosition);
        Back.Node.Show(scrolls && position > AtEnd);
        On.Node.Show(scrolls && position < 1 - AtEnd);
    }

    private void Turn(int way)
    {
        var page = PageShare * View.Rect.Width;
        if (Step > 0)
            page = MathF.Max(1, MathF.Floor(page / Step)) * Step;
        View.NormalizedPosition += way * page / Range;
    }
}
