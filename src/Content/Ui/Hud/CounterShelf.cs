namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the display's top row. It keeps the counters beside the clock in a wide window and under it in a narrow one, in
/// rows of equal length; there the clock, prosperity and the counters' rows are lower, so that the display leaves the
/// view its height.
/// </summary>
internal sealed class CounterShelf : Component
{
    private const float WideCell = 198;
    private const float NarrowCell = 112;

    /// <summary>The height of a row of counters beside the clock and under it.</summary>
    private const float WideRow = 68;
    private const float NarrowRow = 50;

    /// <summary>Beside the clock the cells have room to spare, and the counters' icons are drawn larger.</summary>
    private const float WideIcon = 1.3f;

    /// <summary>How much lower the clock's and prosperity's boxes are under a narrow display, and their medallions.</summary>
    private const float Lowered = 24;

    /// <summary>The clock, prosperity and the settings button, with the margins.</summary>
    private const float TakenByTheRest = 724;
    private const float Margins = 28;
    private const int FewestColumns = 4;

    /// <summary>What a cell holds besides its figure: the icon's overhang and the pill's padding.</summary>
    public const int IconOverhang = 28;
    public const int IconOutside = 18;
    public const int FigureEnd = 6;
    private const float FigureMargins = IconOutside + IconOverhang + FigureEnd + 2;

    public GridLayout Counters = null!;

    /// <summary>The clock and prosperity: each a box with a medallion at its left over a plate.</summary>
    public Node[] Badges = [];

    private readonly Dictionary<Node, float> _heights = [];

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

        Lower(fitsBeside ? 0 : Lowered);
        Enlarge(fitsBeside ? WideIcon : 1);
        Counters.CellSize = Counters.CellSize with { Y = fitsBeside ? WideRow : NarrowRow };
        var cell = MathF.Max(NarrowCell, WidestFigure() + FigureMargins);
        // n cells have n - 1 gaps between them.
        var spacing = Counters.Spacing.X;
        Distribute(fitsBeside ? room : (int)((Canvas.Size.X - Margins + spacing) / (cell + spacing)));
        TellTheSheets();
    }

    /// <summary>
    /// Takes so much off the height of the clock and prosperity: their plates, pinned at the right, lose it all, and their
    /// medallions at the left shrink to match.
    /// </summary>
    private void Lower(float by)
    {
        if (_heights.Count == 0)
            foreach (var part in Badges.Concat(Badges.SelectMany(badge => badge.Children)))
                _heights[part] = part.Rect.Height;
        foreach (var badge in Badges)
        {
            var whole = _heights[badge];
            if (badge.Rect.Height == whole - by)
                continue;
            badge.Rect.Height = whole - by;
            foreach (var part in badge.Children)
                if (part.Rect.AnchorMin.X == 0)
                    part.LocalScale = new Vector3((whole - by) / whole, (whole - by) / whole, 1);
                else
                    part.Rect.Height = _heights[part] - by;
        }
    }

    private void Enlarge(float scale)
    {
        for (var i = 0; i < Counters.Node.ChildCount; i++)
            if (Counters.Node.Child(i) is { ChildCount: > 1 } cell && cell.Child(1).LocalScale.X != scale)
                cell.Child(1).LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>Sheets frame their building under the lowest of the clock and the counters.</summary>
    private void TellTheSheets()
    {
        var lowest = MathF.Min(Node.Rect.ScreenArea.Min.Y, Counters.Node.Rect.ScreenArea.Min.Y);
        SheetPlace.TopHeight = Canvas.Size.Y - lowest / Canvas.PixelsPerUnit;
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
        var width = (Canvas.Size.X - Margins + Counters.Spacing.X) / Counters.Columns - Counters.Spacing.X;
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
