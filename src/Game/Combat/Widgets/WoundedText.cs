namespace Beaconshore.Combat;

/// <summary>A damage number that pops up, rises, fades and returns to its pool.</summary>
public sealed class WoundedText : Component
{
    private const float Scatter = 15;

    // Numbers that appear together near one spot fan out sideways, the farthest a little lower, rather than pile up.
    private const float Crowd = 1.5f;
    private const double FreshSeconds = .25;
    private const float FanStep = 92;
    private const float FanDrop = 12;

    /// <summary>The numbers of the last moments, by where each appeared.</summary>
    private static readonly List<(WoundedText Number, Vector3 At, double Time)> Fresh = [];

    public Color critColor;
    public Text hitText = null!;
    public CanvasGroup alpha = null!;
    public Node critIcon = null!;

    private bool show;

    /// <summary>For a fighter.</summary>
    /// <param name="kind">Of the wounded one: 0 is a raider, and any other a defender.</param>
    public void SetText(int kind, string damage, bool isCrit)
    {
        var colour = kind == 0 ? Color.White : Color.Red;
        Show(damage, isCrit ? critColor : colour, isCrit);
        PopUp(fromScale: 0, rise: 2, seconds: 0.2f);
    }

    /// <summary>For an animal.</summary>
    public void SetText(string damage)
    {
        Show(damage, Color.White, isCrit: false);
        PopUp(fromScale: 0.5f, rise: 1.2f, seconds: 0.3f);
    }

    protected override void OnFrame()
    {
        if (!show)
            return;

        alpha.Alpha -= alpha.Alpha > 0.95f ? 0.002f : 5 * Time.Delta;
        show = alpha.Alpha > 0;
        if (!show)
            PoolMgr.Ins.Despawn(Node);
    }

    private static float Offset() => Rng.Decor.Range(-Scatter, Scatter);

    /// <summary>0 in the middle, then 1 to the right, 1 to the left, 2 to the right, and so on.</summary>
    internal static (int Side, int Rank) FanPlace(int place)
    {
        var rank = (place + 1) / 2;
        return (place % 2 == 1 ? rank : -rank, rank);
    }

    // The list would otherwise keep the departing scene alive while the next one is built.
    protected override void OnDestroy() => Fresh.RemoveAll(entry => entry.Number == this);

    /// <summary>How many numbers have just appeared near this one.</summary>
    private int PlaceInCrowd()
    {
        // A new game starts its clock again, so the age is taken both ways.
        Fresh.RemoveAll(entry =>
            entry.Number == this
            || !entry.Number.show
            || !entry.Number.IsAlive()
            || Math.Abs(Time.Game - entry.Time) > FreshSeconds
        );
        var place = Fresh.Count(entry => entry.At.DistanceTo(Node.Position) < Crowd);
        Fresh.Add((this, Node.Position, Time.Game));
        return place;
    }

    private void Show(string damage, Color colour, bool isCrit)
    {
        (hitText.Value, hitText.Color, alpha.Alpha, show) = ($"-{damage}", colour, 1, true);
        var (side, rank) = FanPlace(PlaceInCrowd());
        hitText.Node.LocalPosition = new Vector3(Offset() + side * FanStep, Offset() - rank * FanDrop, Offset());
        critIcon.SetActive(isCrit);
    }

    private void PopUp(float fromScale, float rise, float seconds)
    {
        Node.LocalRotation = Quaternion.Identity;
        Node.TweenScale(1, seconds).From(new Vector3(fromScale));
        Node.TweenPosition(Node.Position + Vector3.Up * rise, seconds);
    }
}
