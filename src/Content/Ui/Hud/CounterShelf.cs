namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the display's top row. It keeps the counters beside the clock in a wide window and under it in a narrow one, in
/// rows of equal length.
/// </summary>
internal sealed class CounterShelf : Component
{
    public const float CellWidth = 170;

    /// <summary>The clock, prosperity and the settings button, with the margins.</summary>
    private const float TakenByTheRest = 724;
    private const int FewestColumns = 4;

    public GridLayout Counters = null!;

    protected override void OnStart() => Arrange();

    protected override void OnAfterFrame() => Arrange();

    private void Arrange()
    {
        var pitch = CellWidth + Counters.Spacing.X;
        var room = (int)((Canvas.Size.X - TakenByTheRest) / pitch);
        var fitsBeside = room >= FewestColumns;
        var parent = fitsBeside ? Node : Node.Parent!;
        if (Counters.Node.Parent != parent)
            Counters.Node.SetParent(parent, keepWorldPose: false);
        var place = fitsBeside ? Node.ChildCount - 2 : Node.SiblingIndex + 1;
        if (Counters.Node.SiblingIndex != place)
            Counters.Node.SiblingIndex = place;

        var count = (float)ShownCounters();
        var rows = MathF.Ceiling(count / (fitsBeside ? room : (int)(Canvas.Size.X / pitch)));
        Counters.Columns = (int)MathF.Ceiling(count / rows);
    }

    private int ShownCounters()
    {
        var count = 0;
        for (var i = 0; i < Counters.Node.ChildCount; i++)
            count += Counters.Node.Child(i).ActiveSelf ? 1 : 0;
        return count;
    }
}
