namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the display's top row. It keeps the counters beside the clock in a wide window and under it in a narrow one, in
/// rows of equal length.
/// </summary>
internal sealed class CounterShelf : Component
{
    private const float WideCell = 198;
    private const float NarrowCell = 168;

    /// <summary>The clock, prosperity and the settings button, with the margins.</summary>
    private const float TakenByTheRest = 724;
    private const float Margins = 28;
    private const int FewestColumns = 4;

    /// <summary>What a cell holds besides its figure: the icon's overhang and the pill's padding.</summary>
    public const int IconOverhang = 40;
    public const int FigureEnd = 8;
    private const float FigureMargins = 22 + IconOverhang + FigureEnd + 2;

    public GridLayout Counters = null!;

    protected override void OnStart() => Arrange();

    protected override void OnAfterFrame() => Arrange();

    private void Arrange()
    {
        var room = (int)((Canvas.Size.X - TakenByTheRest) / (WideCell + Counters.Spacing.X));
        var fitsBeside = room >= FewestColumns;
        var parent = fitsBeside ? Node : Node.Parent!;
        if (Counters.Node.Parent != parent)
            Counters.Node.SetParent(parent, keepWorldPose: false);
        var place = fitsBeside ? Node.ChildCount - 2 : Node.SiblingIndex + 1;
        if (Counters.Node.SiblingIndex != place)
            Counters.Node.SiblingIndex = place;

        var cell = MathF.Max(NarrowCell, WidestFigure() + FigureMargins);
        Distribute(fitsBeside ? room : (int)((Canvas.Size.X - Margins) / (cell + Counters.Spacing.X)));
    }

    /// <summary>The room that the longest figure needs at the smallest readable size.</summary>
    private float WidestFigure()
    {
        var widest = 0f;
        for (var i = 0; i < Counters.Node.ChildCount; i++)
            if (Counters.Node.Child(i) is { ActiveSelf: true } cell && cell.GetComponentInChildren<Text>() is { } text)
                widest = MathF.Max(widest, text.PreferredWidth * Theme.SmallText / text.FontSize);
        return widest;
    }

    /// <summary>Cells are as wide as the room allows, so that long figures need not shrink.</summary>
    private void Distribute(int mostColumns)
    {
        var count = (float)ShownCounters();
        Counters.Columns = (int)MathF.Ceiling(count / MathF.Ceiling(count / mostColumns));
        var width = (Canvas.Size.X - Margins) / Counters.Columns - Counters.Spacing.X;
        Counters.CellSize = Counters.CellSize with { X = Math.Min(width, WideCell) };
    }

    private int ShownCounters()
    {
        var count = 0;
        for (var i = 0; i < Counters.Node.ChildCount; i++)
            count += Counters.Node.Child(i).ActiveSelf ? 1 : 0;
        return count;
    }
}
