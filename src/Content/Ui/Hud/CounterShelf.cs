namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the display's top row. In a wide window it keeps the counters beside the clock and prosperity, in one row from
/// 16:9 on and in rows of equal length in a window less wide. In a narrow one the clock, prosperity and the settings
/// button become cells of the counters' grid: the clock takes two cells at the start of the first row and the button
/// the last, so that the counters fill what is left of that row and the display's top stays within a few rows of pills.
/// </summary>
internal sealed class CounterShelf : Component
{
    private const float WideCell = 198;
    private const float NarrowCell = 112;

    /// <summary>The height of a row of counters beside the clock and under it.</summary>
    private const float WideRow = 68;
    private const float NarrowRow = 50;

    /// <summary>How much of a row the glass of a cell leaves above and below it, beside the clock and under it.</summary>
    private const float WideInset = 10;
    private const float NarrowInset = 4;

    /// <summary>The clock, prosperity and the settings button, with the margins and the gaps of the top row.</summary>
    private const float TakenByTheRest = 696;
    private const int FewestColumns = 4;

    /// <summary>The room between the display and the window's edges, and between cells, beside the clock and under it.</summary>
    private const int WideMargin = 14;
    private const int NarrowMargin = 10;
    private const float WideSpacing = 6;
    private const float NarrowSpacing = 3;

    /// <summary>The room between rows beside the clock: the pills stand further apart across, where each icon reaches out of its glass.</summary>
    private const float WideRowSpacing = 5;

    /// <summary>
    /// The layout's cell: an icon 46 units wide that reaches 18 out of its glass and 28 into it, and a figure that ends
    /// 6 units before the glass does.
    /// </summary>
    public const int IconOutside = 18;
    public const int IconOverhang = 28;
    public const int FigureEnd = 6;
    private const float IconSize = IconOutside + IconOverhang;

    /// <summary>
    /// Beside the clock every counter stands in one row. The figure that a cell must hold at the least size is the
    /// widest of five figures in the display's font (0 is its widest figure), as food, gold and diamonds reach late in a
    /// chapter; the icon takes what is left of the cell, from a narrow window's size up to this share of the layout's.
    /// </summary>
    private const string WidestFiveFigures = "40,000";
    private const float LargestIcon = 1.3f;
    private const float SmallestIcon = 28;
    private const int WideEnd = 6;

    /// <summary>What the figure keeps clear of the icon and of the glass's end, besides its padding.</summary>
    private const float Slack = 1;

    /// <summary>
    /// Beside the clock, where each icon grows into the room that the longest figure leaves, what that figure keeps clear
    /// of its icon and of the glass's end: at 1:1 "40,000" had stood against its icon.
    /// </summary>
    private const float WideSlack = 3;

    /// <summary>
    /// In a narrow window the icon is smaller, and reaches 10 units out of its glass and 21 into it, so that the
    /// widest of five figures stand five to a row in an upright window. It stands 3 units into its cell, so that with
    /// the gap between cells it keeps 6 from the pill before it, where under the narrow gap it had lain on that pill's
    /// end, and the figure ends 5 units before the glass does, clear of its rim.
    /// </summary>
    private const int NarrowOutside = 10;
    private const int NarrowOverhang = 21;
    private const int NarrowEnd = 5;
    private const int NarrowLead = 3;
    private const float NarrowMargins = NarrowLead + NarrowOutside + NarrowOverhang + NarrowEnd + Slack;
    private const float NarrowIcon = (NarrowOutside + NarrowOverhang) / IconSize;

    /// <summary>
    /// How far the icons under the clock give way, from 35 units, before the grid takes a column less: so far that a
    /// head count of three figures on each side ("100/103") keeps five cells to a row in an upright window.
    /// </summary>
    private const int SmallestNarrowIcon = 21;

    /// <summary>The figures' size beside the clock while they fit at it, as under the clock.</summary>
    private const float FigureSize = 30;

    public GridLayout Counters = null!;

    /// <summary>The day clock: a medallion at its left over a face that holds the day, the time left and a bar.</summary>
    public Node Clock = null!;
    public Node ClockFace = null!;
    public Node Dial = null!;
    public Node DayBar = null!;
    public Text DayText = null!;

    /// <summary>Prosperity: a star at its left over a plate with a caption and the figure.</summary>
    public Node Prosperity = null!;
    public Node Plate = null!;
    public Node Star = null!;
    public Node Caption = null!;
    public Text Figure = null!;

    public Node Settings = null!;

    /// <summary>The plus on the diamonds' counter, over its icon's lower right.</summary>
    public Node Plus = null!;

    /// <summary>The cells that the clock, the second half of its place, prosperity and the settings take in a narrow window.</summary>
    public Node ClockSeat = null!;
    public Node ClockSpare = null!;
    public Node ProsperitySeat = null!;
    public Node SettingsSeat = null!;

    private readonly List<Node> _cells = [];
    private readonly List<Node> _blanks = [];
    private (int Shown, int Coming, bool Narrow)? _placed;
    private readonly Dictionary<Node, Pose> _wide = [];
    private bool? _narrow;
    private Vector2? _rowSpacing;

    /// <summary>Canvas units between a cell's start and its icon's.</summary>
    private int _lead;
    private float _figureShrinks;
    private int? _icon;
    private readonly List<Text> _figures = [];
    private readonly Dictionary<Text, (string Value, float Width)> _reserved = [];
    private float? _leastWideCell;

    protected override void OnStart()
    {
        for (var i = 0; i < Counters.Node.ChildCount; i++)
            _cells.Add(Counters.Node.Child(i));
        foreach (var seat in (Node[])[ProsperitySeat, ClockSpare, ClockSeat])
        {
            seat.SetParent(Counters.Node, keepWorldPose: false);
            seat.MoveToFirst();
        }
        SettingsSeat.SetParent(Counters.Node, keepWorldPose: false);
        foreach (var part in (Node[])[Clock, ClockFace, Dial, DayBar, Prosperity, Plate, Star, Settings, Plus])
            _wide[part] = Pose.Of(part);
        _figureShrinks = Figure.MinScale;
        Arrange();
    }

    protected override void OnAfterFrame() => Arrange();

    private void Arrange()
    {
        var room = (int)((Canvas.Size.X - TakenByTheRest) / (WideCell + Counters.Spacing.X));
        var narrow = room < FewestColumns;
        if (_narrow != narrow)
            Switch(narrow);

        KeepPlaces(narrow);
        GreetNewcomers();
        // n cells have n - 1 gaps between them.
        var spacing = Counters.Spacing.X;
        if (narrow)
        {
            // Under the clock each figure shrinks on its own, as far as the cell's width allows.
            FindFigures();
            foreach (var text in _figures)
                text.FontSize = FigureSize;
            FitTheGrid(spacing);
            SettingsAtTheEnd();
        }
        else
        {
            Distribute((int)((BesideTheRest + spacing) / (LeastWideCell + spacing)));
            FitTheRow();
        }
        TellTheSheets();
    }

    /// <summary>
    /// Under the clock the grid takes as many columns as cells hold the longest figure at the least size beside a narrow
    /// window's icon. Where a column more would hold every figure but that of the pill that would then end the first row,
    /// beside the settings button, as a grown colony's head count of three figures on each side, that pill reaches into
    /// the room which the button leaves in its cell, and every icon keeps its size. Where that does not do, and the icons
    /// giving way, down to 24 units, would let a column more hold the longest figure, they give way rather than the grid
    /// take a row more: so the top keeps to three rows of pills, about 13 % of an upright window, where four would take
    /// 17 %. A column more that would save no row is not worth the icons' room: short figures keep their full icons.
    /// </summary>
    private void FitTheGrid(float spacing)
    {
        var across = Canvas.Size.X - 2 * NarrowMargin + spacing;
        var figure = WidestFigure(except: null);
        var columns = ColumnsFor(across, figure + NarrowMargins, spacing);
        var icon = NarrowOutside + NarrowOverhang;
        var givesWay = icon - SmallestNarrowIcon;
        var tighter = ColumnsFor(across, figure + NarrowMargins - givesWay, spacing);
        var (reaching, reach) = ((Node?)null, 0f);
        // A column more is worth the icons' room only where it saves a row.
        var cells = (float)Shown();
        if (tighter > columns && MathF.Ceiling(cells / tighter) < MathF.Ceiling(cells / columns))
        {
            var cell = across / tighter - spacing;
            if (
                BesideTheSettings(tighter) is { } beside
                && ColumnsFor(across, WidestFigure(except: beside) + NarrowMargins, spacing) >= tighter
                && Reserved(FirstText(beside)!) * Theme.SmallText + NarrowMargins - cell is var needed
                && needed <= cell + spacing - SettingsWidth - ReachGap
            )
                (reaching, reach) = (beside, MathF.Max(0, MathF.Ceiling(needed)));
            else
                icon = (int)Math.Clamp(cell - figure - NarrowLead - NarrowEnd - Slack, SmallestNarrowIcon, icon);
            columns = tighter;
        }
        Distribute(columns);
        FitNarrowIcons(icon);
        Reach(reaching, reach);
    }

    /// <summary>How many cells of at least this width stand in a row across so much room.</summary>
    private static int ColumnsFor(float across, float width, float spacing) =>
        (int)(across / (MathF.Max(NarrowCell, width) + spacing));

    /// <summary>Canvas units that a pill reaching into the settings' cell keeps from the button.</summary>
    private const float ReachGap = 8;

    /// <summary>The settings button's width in a narrow window, where it is as high as a row.</summary>
    private float SettingsWidth => _wide[Settings].Size.X * NarrowRow / _wide[Settings].Size.Y;

    /// <summary>
    /// The counter's pill that ends the first row under the clock, beside the settings button, when the grid has so many
    /// columns; none where the clock, prosperity or a blank stands there.
    /// </summary>
    private Node? BesideTheSettings(int columns)
    {
        var grid = Counters.Node;
        var shown = 0;
        for (var i = 0; i < grid.ChildCount; i++)
        {
            var child = grid.Child(i);
            if (child == SettingsSeat || !child.ActiveSelf)
                continue;
            if (++shown < columns - 1)
                continue;
            return _cells.Contains(child) && FirstText(child) is { Value.Length: > 0 } ? child : null;
        }
        return null;
    }

    /// <summary>
    /// The pill whose glass reaches beyond its cell, into the settings' cell under the clock or over the room beside
    /// prosperity, by how many canvas units, and whether to the left.
    /// </summary>
    private (Node? Pill, float Units, bool Leftwards) _reaching;

    /// <summary>
    /// Lets a pill reach so far beyond its cell: to the right its glass, and to the left its glass and its icon. It takes
    /// back the reach of the one before. The cells' shaping sets every glass's width anew, so it is kept at every frame.
    /// </summary>
    private void Reach(Node? pill, float units, bool leftwards = false)
    {
        if (_reaching.Pill is { } before && (before != pill || _reaching.Leftwards != leftwards))
            Stretch(before, 0, _reaching.Leftwards);
        if (pill is not null)
            Stretch(pill, units, leftwards);
        _reaching = (pill, units, leftwards);
    }

    private void Stretch(Node pill, float units, bool leftwards)
    {
        var (glass, icon) = (pill.Child(0).Rect, pill.Child(1).Rect);
        var outside = (_icon ?? NarrowOutside + NarrowOverhang) * NarrowOutside / (NarrowOutside + NarrowOverhang);
        var size = new Vector2(-_lead - outside + units, glass.SizeDelta.Y);
        var place = glass.AnchoredPosition with { X = leftwards ? 0 : units };
        var iconPlace = icon.AnchoredPosition with { X = _lead - (leftwards ? units : 0) };
        if (glass.SizeDelta != size)
            glass.SizeDelta = size;
        if (glass.AnchoredPosition != place)
            glass.AnchoredPosition = place;
        if (icon.AnchoredPosition != iconPlace)
            icon.AnchoredPosition = iconPlace;
    }

    /// <summary>The icons of the cells under the clock, and where their glass begins, as in <see cref="FitIcons"/>.</summary>
    private void FitNarrowIcons(int icon) => ShapeIcons(icon, NarrowInset, NarrowEnd);

    /// <summary>
    /// The narrowest cell beside the clock: a narrow window's icon and the widest of five figures at the least size. The
    /// row holds as many, whatever the figures are now, so that no pill moves when one grows.
    /// </summary>
    private float LeastWideCell =>
        _leastWideCell ??=
            NarrowOutside
            + NarrowOverhang
            + Figure.WidthOf(WidestFiveFigures) * Theme.SmallText / Figure.FontSize
            + WideEnd
            + WideSlack;

    /// <summary>
    /// The figures stand at one size: their own while the longest fits beside an icon of a narrow window's size, and
    /// smaller, down to the least, when it does not. The icon takes the rest of the cell, up to its largest. Where the
    /// longest is the head count's, which leads the row, and the rest fit beside full icons, the cells narrow a little
    /// and the head count reaches over the room that they leave beside prosperity, as a grown colony's three figures on
    /// each side ask in the second chapter's row of eleven; else, past the least size, the icons give way, down to their
    /// smallest.
    /// </summary>
    private void FitTheRow()
    {
        FindFigures();
        var longest = 0f;
        foreach (var text in _figures)
            longest = MathF.Max(longest, Reserved(text));
        var cell = Counters.CellSize.X;
        var room = cell - WideEnd - WideSlack;
        const float FullIcon = NarrowOutside + NarrowOverhang;
        var icon = Math.Clamp(room - longest * FigureSize, FullIcon, IconSize * LargestIcon);
        if (room - icon < longest * Theme.SmallText)
        {
            if (HeadsLeadTheRow(cell, out var heads, out var reach))
            {
                Counters.CellSize = Counters.CellSize with { X = cell - reach / Counters.Columns };
                FitIcons((int)FullIcon);
                Reach(heads, reach, leftwards: true);
                var (narrowed, rest) = (room - reach / Counters.Columns, 0f);
                foreach (var text in _figures)
                    if (!text.Node.IsUnder(heads))
                        rest = MathF.Max(rest, Reserved(text));
                var least = Math.Clamp(MathF.Floor(2 * (narrowed - FullIcon) / rest) / 2, Theme.SmallText, FigureSize);
                foreach (var text in _figures)
                    text.FontSize = text.Node.IsUnder(heads) ? Theme.SmallText : least;
                return;
            }
            icon = MathF.Max(SmallestIcon, room - longest * Theme.SmallText);
        }
        Reach(null, 0);
        FitIcons((int)icon);
        if (longest == 0)
            return;
        var size = Math.Clamp(MathF.Floor(2 * (room - (int)icon) / longest) / 2, Theme.SmallText, FigureSize);
        foreach (var text in _figures)
            text.FontSize = size;
    }

    /// <summary>
    /// Whether the head count leads the row beside the clock with the longest figure, and how far it would have to
    /// reach to the left, over the room that the cells leave by narrowing, to stand at the least size beside a full
    /// icon, while every other figure still does in its narrowed cell.
    /// </summary>
    private bool HeadsLeadTheRow(float cell, out Node heads, out float reach)
    {
        (heads, reach) = (null!, 0);
        const float FullIcon = NarrowOutside + NarrowOverhang;
        Node? first = null;
        for (var i = 0; i < Counters.Node.ChildCount && first is null; i++)
            if (Counters.Node.Child(i) is { ActiveSelf: true } child)
                first = child;
        if (first is null || first.GetComponent<MainRItem>() is not null || FirstText(first) is not { } count)
            return false;
        var rest = 0f;
        foreach (var text in _figures)
            if (!text.Node.IsUnder(first))
                rest = MathF.Max(rest, Reserved(text));
        var columns = Counters.Columns;
        var needed = Reserved(count) * Theme.SmallText + FullIcon + WideEnd + WideSlack - cell;
        // Each of the columns gives up a share of what the head count takes, its own included.
        var units = MathF.Ceiling(needed / (1 - 1f / columns));
        if (columns < 2 || units <= 0 || units > MostReach)
            return false;
        if (cell - units / columns - WideEnd - WideSlack - FullIcon < rest * Theme.SmallText)
            return false;
        (heads, reach) = (first, units);
        return true;
    }

    /// <summary>How far the head count may reach over the room beside prosperity, in canvas units.</summary>
    private const float MostReach = 40;

    private void FitIcons(int icon)
    {
        if (!ShapeIcons(icon, WideInset, WideEnd))
            return;
        var plus = Math.Max(icon / (IconSize * LargestIcon), NarrowIcon * 0.9f);
        Plus.LocalScale = new Vector3(plus, plus, 1);
    }

    /// <summary>
    /// Gives the cells icons of this size, where they have another: the glass begins a third of the way into the icon,
    /// and the figure where the icon ends. Answers whether they changed.
    /// </summary>
    private bool ShapeIcons(int icon, float inset, int end)
    {
        if (icon == _icon)
            return false;
        _icon = icon;
        var outside = icon * NarrowOutside / (NarrowOutside + NarrowOverhang);
        ShapeCells(inset, outside, icon - outside, end, icon / IconSize);
        return true;
    }

    /// <summary>The figures of the counters on show, in a list kept from frame to frame.</summary>
    private void FindFigures()
    {
        _figures.Clear();
        foreach (var cell in _cells)
            if (cell.ActiveSelf && FirstText(cell) is { Value.Length: > 0 } text)
                _figures.Add(text);
    }

    /// <summary>The glass, its padding and the icon of every cell.</summary>
    private void ShapeCells(float inset, int outside, int overhang, int end, float icon)
    {
        foreach (var counter in _cells)
        {
            var glass = counter.Child(0);
            glass.Rect.SizeDelta = new(-_lead - outside, -inset);
            var padding = glass.Require<Layout>().Padding;
            glass.Require<Layout>().Padding = padding with { Left = overhang, Right = end };
            counter.Child(1).LocalScale = new Vector3(icon, icon, 1);
            var place = counter.Child(1).Rect.AnchoredPosition with { X = _lead };
            if (counter != _reaching.Pill && counter.Child(1).Rect.AnchoredPosition != place)
                counter.Child(1).Rect.AnchoredPosition = place;
        }
    }

    /// <summary>Moves the clock, prosperity and the settings between the top row and the counters' grid.</summary>
    private void Switch(bool narrow)
    {
        _narrow = narrow;
        foreach (var seat in (Node[])[ClockSeat, ClockSpare, ProsperitySeat, SettingsSeat])
            seat.ActiveSelf = narrow;
        var grid = Counters.Node;
        Counters.Spacing = narrow ? new(NarrowSpacing) : new(WideSpacing, WideRowSpacing);
        _lead = narrow ? NarrowLead : 0;
        // Under the clock the grid shares the row only with the empty spacer, and a gap beside it would take from the
        // cells' room, which is reckoned from the window's width.
        _rowSpacing ??= Node.Require<Layout>().Spacing;
        Node.Require<Layout>().Spacing = narrow ? Vector2.Zero : _rowSpacing.Value;
        Node.Parent!.Require<Layout>().Padding = narrow ? NarrowMargin : WideMargin;
        if (narrow)
        {
            grid.SetParent(Node, keepWorldPose: false);
            grid.MoveToLast();
            Seat(Clock, ClockSeat, cells: 2);
            Seat(Prosperity, ProsperitySeat, cells: 1);
            Settings.SetParent(SettingsSeat, keepWorldPose: false);
            ShapeForARow();
        }
        else
        {
            // Clock, prosperity, a spacer, the counters, the settings.
            foreach (var (part, index) in new[] { (Clock, 0), (Prosperity, 1), (Settings, 3) })
            {
                part.SetParent(Node, keepWorldPose: false);
                part.SiblingIndex = index;
            }
            foreach (var (part, pose) in _wide)
                pose.Restore(part);
            grid.SetParent(Node, keepWorldPose: false);
            grid.SiblingIndex = 3;
        }
        Caption.ActiveSelf = !narrow;
        Figure.FontSize = narrow ? 30 : Theme.LargeText;
        Figure.MinScale = narrow ? Theme.SmallText / 30 : _figureShrinks;
        DayText.FontSize = narrow ? 28 : 32;
        ClockFace.Require<Layout>().Padding = narrow ? new Insets(34, 0, 14, 2) : new Insets(62, 0, 20, 8);
        DayBar.Child(0).Rect.Stretch(narrow ? 2 : 3);
        ClockFace.Require<Layout>().Spacing = new(narrow ? 1 : 4);
        Plate.Require<Layout>().Padding = narrow
            ? new Insets(NarrowOverhang, 0, NarrowEnd, 4)
            : new Insets(48, 0, 10, 4);

        _icon = null;
        if (narrow)
        {
            ShapeCells(NarrowInset, NarrowOutside, NarrowOverhang, NarrowEnd, NarrowIcon);
        }
        Counters.CellSize = Counters.CellSize with { Y = narrow ? NarrowRow : WideRow };
    }

    /// <summary>Puts a badge in a cell of the grid, reaching over as many cells of its row.</summary>
    private void Seat(Node badge, Node seat, int cells)
    {
        badge.SetParent(seat, keepWorldPose: false);
        badge.LocalScale = Vector3.One;
        badge.Rect.SetAnchors(Vector2.Zero, new(cells, 1), Vector2.Zero);
        badge.Rect.SetOffsets(Vector2.Zero, new((cells - 1) * Counters.Spacing.X, 0));
    }

    /// <summary>
    /// The clock's face and prosperity's plate fill their cells but for the glass's inset, with their medallions as high
    /// as a row at the left; the settings button stands at the right of its cell.
    /// </summary>
    private void ShapeForARow()
    {
        var medallion = NarrowRow / Dial.Rect.Height;
        Dial.LocalScale = new Vector3(medallion, medallion, 1);
        Fill(ClockFace, left: NarrowRow / 2);
        DayBar.Rect.Height = 8;

        var star = (NarrowOutside + NarrowOverhang) / Star.Rect.Width;
        Star.LocalScale = new Vector3(star, star, 1);
        Star.Rect.AnchoredPosition = Vector2.Zero;
        Fill(Plate, left: NarrowOutside);

        var plus = NarrowIcon * 0.9f;
        Plus.LocalScale = new Vector3(plus, plus, 1);
        Plus.Rect.AnchoredPosition = new(4, 0);

        var button = NarrowRow / Settings.Rect.Height;
        Settings.LocalScale = new Vector3(button, button, 1);
        Settings.Rect.SetAnchors(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f));
        Settings.Rect.Size = _wide[Settings].Size;
        Settings.Rect.AnchoredPosition = Vector2.Zero;
    }

    private static void Fill(Node part, float left)
    {
        part.Rect.SetAnchors(Vector2.Zero, Vector2.One, new(1, 0.5f));
        part.Rect.SetOffsets(new(left, NarrowInset / 2), new(0, -NarrowInset / 2));
    }

    /// <summary>The settings button ends the first row, after the clock, prosperity and as many counters as fit.</summary>
    private void SettingsAtTheEnd()
    {
        var grid = Counters.Node;
        var before = Counters.Columns - 1;
        var (shown, place) = (0, 0);
        for (; place < grid.ChildCount && shown < before; place++)
        {
            var child = grid.Child(place);
            if (child != SettingsSeat && child.ActiveSelf)
                shown++;
        }
        if (SettingsSeat.SiblingIndex < place)
            place--;
        if (SettingsSeat.SiblingIndex != place)
            SettingsSeat.SiblingIndex = place;
    }

    /// <summary>Sheets frame their building under the lowest of the clock and the counters.</summary>
    private void TellTheSheets()
    {
        var lowest = MathF.Min(Node.Rect.ScreenArea.Min.Y, Counters.Node.Rect.ScreenArea.Min.Y);
        SheetPlace.TopHeight = Canvas.Size.Y - lowest / Canvas.PixelsPerUnit;
        SheetPlace.TopParts =
        [
            Clock.Rect.ScreenArea,
            Prosperity.Rect.ScreenArea,
            Counters.Node.Rect.ScreenArea,
            Settings.Rect.ScreenArea,
        ];
    }

    /// <summary>
    /// The room that the longest figure under the clock needs at the least size, prosperity's included, but for that of
    /// one pill where given.
    /// </summary>
    private float WidestFigure(Node? except)
    {
        var widest = Reserved(Figure);
        foreach (var cell in _cells)
            if (cell.ActiveSelf && cell != except && FirstText(cell) is { } text)
                widest = MathF.Max(widest, Reserved(text));
        return widest * Theme.SmallText;
    }

    /// <summary>
    /// The width of a figure for each unit of its size, with every digit but a number's first as wide as the widest, 0:
    /// so the cells and icons change only when a figure gains a digit or its first digit turns, not at each tick of a
    /// count, and a count led by a 1 keeps the room that its narrow 1 leaves.
    /// </summary>
    private float Reserved(Text text)
    {
        // Kept until the text changes, as the shelf asks for every figure at every frame.
        if (_reserved.TryGetValue(text, out var kept) && ReferenceEquals(kept.Value, text.Value))
            return kept.Width;
        var (width, before) = (0f, ' ');
        foreach (var character in text.Value)
        {
            var leads = !char.IsAsciiDigit(before) && before != ',';
            width += text.Advance(char.IsAsciiDigit(character) && !leads ? '0' : character);
            before = character;
        }
        width /= text.FontSize;
        _reserved[text] = (text.Value, width);
        return width;
    }

    /// <summary>
    /// What <see cref="Node.GetComponentInChildren{T}"/> finds for a text, walked here with the test made for the
    /// text's own class: the shelf asks for every cell's at every frame.
    /// </summary>
    private static Text? FirstText(Node node)
    {
        if (node.GetComponent<Text>() is { } own)
            return own;
        for (var i = 0; i < node.ChildCount; i++)
            if (node.Child(i) is { ActiveSelf: true } child && FirstText(child) is { } found)
                return found;
        return null;
    }

    /// <summary>The room of the counters' row beside the clock, prosperity and the settings.</summary>
    private static float BesideTheRest => Canvas.Size.X - TakenByTheRest;

    /// <summary>Cells are as wide as the room allows, so that long figures need not shrink.</summary>
    private void Distribute(int mostColumns)
    {
        var count = (float)Shown();
        Counters.Columns = (int)MathF.Ceiling(count / MathF.Ceiling(count / Math.Max(mostColumns, 1)));
        var across = _narrow == true ? Canvas.Size.X - 2 * NarrowMargin : BesideTheRest;
        var width = (across + Counters.Spacing.X) / Counters.Columns - Counters.Spacing.X;
        Counters.CellSize = Counters.CellSize with { X = Math.Min(width, WideCell) };
    }

    /// <summary>
    /// Keeps a blank cell for each counter that this chapter may still show, so that the grid has its final shape from
    /// the start and a store that appears moves no pill and no button under the top. A newcomer takes a blank's place:
    /// beside the clock the blanks stand at the row's start after the head count, far from the settings, and the newest
    /// counter follows them; under the clock they end the grid, and the counters come in the order in which they first
    /// showed.
    /// </summary>
    private void KeepPlaces(bool narrow)
    {
        var chapter = PlayerDataMgr.Ins.GetCurChapterID();
        var (shown, coming) = (0, 0);
        foreach (var cell in _cells)
        {
            if (cell.ActiveSelf)
                shown++;
            else if (cell.GetComponent<MainRItem>() is { } counter && counter.chapterID <= chapter)
                coming++;
        }
        if (_placed == (shown, coming, narrow))
            return;
        _placed = (shown, coming, narrow);
        while (_blanks.Count < coming)
        {
            var blank = Kits.Widgets.Stack().Named("Blank");
            blank.SetParent(Counters.Node, keepWorldPose: false);
            _blanks.Add(blank);
            GlobalFunction.g_UIMain?.KeptPlaces.Add(blank);
        }
        for (var i = 0; i < _blanks.Count; i++)
            _blanks[i].ActiveSelf = i < coming;

        var firstShown = GMData.Data().mRes_Id;
        var settled = _cells.Where(cell => cell.ActiveSelf && !Newcomer(cell)).ToList();
        var newcomers = _cells
            .Where(cell => cell.ActiveSelf && Newcomer(cell))
            .OrderBy(cell => firstShown.IndexOf(cell.Require<MainRItem>().id))
            .ToList();
        var blanks = _blanks.Take(coming);
        // Beside the clock the head count leads the row, where it may reach over the room beside prosperity.
        var heads = settled.Where(cell => cell.GetComponent<MainRItem>() is null);
        IEnumerable<Node> order = narrow
            ? [.. settled, .. newcomers, .. blanks]
            : [.. heads, .. blanks, .. Enumerable.Reverse(newcomers), .. settled.Except(heads)];
        // After the seats of the clock, its second half and prosperity, which open the grid under the clock.
        var index = 3;
        foreach (var node in order)
            node.SiblingIndex = index++;
    }

    /// <summary>The cells on show at the last arrangement; none before the first.</summary>
    private HashSet<Node>? _greeted;

    /// <summary>How long a counter that comes takes to grow into its place, and from what share of its size.</summary>
    private const float ArrivalSeconds = 0.3f;
    private const float ArrivalScale = 0.4f;

    /// <summary>
    /// A counter that comes in play grows into the blank kept for it, so that it reads as one come in, where the pills
    /// beside it stand still: shown whole in a frame, the planks' pill at the row's start read as pushing the others
    /// aside under the pointer. Those on show when the display comes up stand at once.
    /// </summary>
    private void GreetNewcomers()
    {
        var first = _greeted is null;
        _greeted ??= [];
        foreach (var cell in _cells)
        {
            if (!cell.ActiveSelf)
            {
                _greeted.Remove(cell);
                continue;
            }
            if (!_greeted.Add(cell) || first)
                continue;
            cell.TweenScale(1, ArrivalSeconds).From(new Vector3(ArrivalScale)).Eased(Ease.OutBack).Unscaled();
        }
    }

    /// <summary>A counter that the chapter does not show from its start.</summary>
    private static bool Newcomer(Node cell) =>
        cell.GetComponent<MainRItem>() is { } counter && PZBMainRes_DataGetter.GetDataByID(counter.id).isShow != 1;

    private int Shown()
    {
        var count = 0;
        for (var i = 0; i < Counters.Node.ChildCount; i++)
            count += Counters.Node.Child(i).ActiveSelf ? 1 : 0;
        return count;
    }

    /// <summary>Where a part stands in the wide layout, to come back to.</summary>
    private readonly record struct Pose(
        Vector2 AnchorMin,
        Vector2 AnchorMax,
        Vector2 Pivot,
        Vector2 Position,
        Vector2 Size,
        SizeRule WidthRule,
        SizeRule HeightRule,
        Vector3 Scale
    )
    {
        public static Pose Of(Node part) =>
            new(
                part.Rect.AnchorMin,
                part.Rect.AnchorMax,
                part.Rect.Pivot,
                part.Rect.AnchoredPosition,
                part.Rect.Size,
                part.Rect.WidthRule,
                part.Rect.HeightRule,
                part.LocalScale
            );

        public void Restore(Node part)
        {
            part.Rect.SetAnchors(AnchorMin, AnchorMax, Pivot);
            if (WidthRule == SizeRule.Fixed)
                part.Rect.Width = Size.X;
            else
                part.Rect.WidthRule = WidthRule;
            if (HeightRule == SizeRule.Fixed)
                part.Rect.Height = Size.Y;
            else
                part.Rect.HeightRule = HeightRule;
            part.Rect.AnchoredPosition = Position;
            part.LocalScale = Scale;
        }
    }
}
