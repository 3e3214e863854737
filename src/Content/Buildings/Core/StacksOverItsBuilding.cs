namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a bar or pill over a building. The building's bars all hang from the one point over its roof, so two that show at
/// once, as a kiln's batch during its upgrade, would lie one on the other, the figure of the lower showing through. The
/// lowest tier stands at the point, and each bar of a higher tier stands on the one below it with a small gap, by the
/// size that the view gives them, so that the pair reads as two bars.
/// </summary>
/// <param name="tier">Where it stands among its building's bars: the site's work at the point, others above it.</param>
// Every frame, and not only those with a picture: the gains' lines that keep off the bars place themselves at every
// frame, and a window that runs frames between its pictures had the upper bar fall onto the lower in each of them and
// rise again at the next picture, with the lines placed anew round them at every fall and rise.
internal sealed class StacksOverItsBuilding(int tier) : Component
{
    /// <summary>Between two bars stacked over one building, in their own units.</summary>
    public const float Gap = 8;

    /// <summary>The bars that show, of every building: only a few at a time.</summary>
    private static readonly List<StacksOverItsBuilding> Shown = [];

    private WorldUIBase? _widget;

    public int Tier => tier;

    protected override void OnEnable()
    {
        _widget ??= Node.GetComponent<WorldUIBase>();
        Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);

    /// <summary>After the widget has taken its point for the frame.</summary>
    protected override void OnAfterFrame()
    {
        if (_widget?.Target is not { } point)
            return;
        var (lift, below, lowest) = (0f, 0, (StacksOverItsBuilding?)null);
        foreach (var other in Shown)
        {
            if (other == this || other._widget?.Target != point || !other.Node.IsActive || !other.Lower(this))
                continue;
            lift += other.Height;
            below++;
            if (lowest is null || other.Lower(lowest))
                lowest = other;
        }
        if (lowest is null)
            return;
        // Each bar's point is its pivot: the lowest stands with its pivot at the building's point.
        var pivot = Node.Rect.Pivot.Y;
        lift += below * Gap * Node.LocalScale.Y + pivot * Height - lowest.Node.Rect.Pivot.Y * lowest.Height;
        Node.LocalPosition += new Vector3(0, lift, 0);
    }

    private float Height => Node.Rect.Area.Height * Node.LocalScale.Y;

    /// <summary>Whether this bar stands under the other: a lower tier, or the same one shown earlier.</summary>
    internal bool Lower(StacksOverItsBuilding other) =>
        tier < other.Tier || tier == other.Tier && Shown.IndexOf(this) < Shown.IndexOf(other);
}
