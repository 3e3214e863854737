using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Buildings;

/// <summary>The pieces that every building's sheet is put together from.</summary>
public static class SheetParts
{
    /// <summary>The ground of light figures inside a cream sheet.</summary>
    public static readonly Color Navy = Color.Hex(0x24385E);

    private const float HeaderHeight = 140;
    private const float FigureIcon = 38;

    /// <summary>
    /// The box, the cross and the clear backdrop. Pinned parts lie on top of the box. A building's sheet stands where
    /// <see cref="SheetDock"/> puts it; other sheets, such as the build menu, on the lower edge.
    /// </summary>
    public static T Rising<T>(this T panel, params Node[] parts)
        where T : SheetPanel
    {
        // A sheet rises under the pointer that opened it: a second click of that spot lands on nothing, not on a
        // button of the sheet that the player has not yet seen.
        var box = SheetBox([.. parts, CloseButton(out panel.m_CloseBtn)])
            .Ref(out panel.m_WindowTran)
            .With(new SeenBeforeTaken { LetsThrough = false });
        if (panel is BuildingSheet)
            box.With(new SheetDock(), new SeeThrough());
        return panel.FullScreen(ClearBackdrop(out panel.m_CloseBtnBig), box);
    }

    /// <summary>Name, level and picture, over the building's description unless another line is given.</summary>
    public static Node Masthead(this BuildingSheet panel, Node? line = null, Node? picture = null)
    {
        var header = Header(
            picture ?? Icon(out panel.m_BuildIcon),
            Name(Headline(out panel.m_BuildName).FontSize(40), tagScale: 1.6f),
            line ?? Paragraph(out panel.m_BuildDes).FontSize(Theme.SmallText).Legible().Height(65)
        );
        header.Child(0).Gap(0);
        var art = header.Child(1);
        // The building is taken at the shape of its place in the header, which is wider than high, so that a wide
        // building is drawn as large as the header's height and width allow.
        art.GetComponent<Image>()?.Reframes = true;
        // At the side the sheet has height to spare, and the building's picture takes it.
        return header
            .Padding(new Insets(24, 4, 40, 8))
            .With(
                new SideForm(side =>
                {
                    art.Sized(side ? SidePicture : Picture, (side ? SideHeaderHeight : HeaderHeight) - 12);
                    header.Height(side ? SideHeaderHeight : HeaderHeight);
                })
            );
    }

    private const float Picture = 170;
    private const float SideHeaderHeight = 172;
    private const float SidePicture = 216;

    /// <summary>A name whose level or count, written in a size tag, is brought up to a size that can be read.</summary>
    public static Node Name(Node label, float tagScale)
    {
        label.Require<Text>().TagScale = tagScale;
        return label;
    }

    /// <summary>
    /// The buttons on a sheet's upper edge, medallions as on the display. They keep clear of the HUD's right column in a
    /// narrow window, and their words clear of the sheet. Over an upright window's sheet they may stand one above
    /// another at the right edge instead (<see cref="ToolsPlace"/>).
    /// </summary>
    public static Node Tools(params ReadOnlySpan<Node> buttons) =>
        Above(
            Grid(buttons.Length, ToolSize, ToolSize, buttons)
                .Hug()
                .Gap(ToolsGap)
                .Padding(new Insets(0, 0, 0, SheetPlace.ToolsBase))
                .With(new ToolsPlace(), new SeenBeforeTaken { LetsThrough = false }),
            Align.TopRight,
            SheetPlace.ToolsInset
        );

    private const float ToolsGap = 14;

    private const float ToolSize = 92;

    /// <summary>A round button with its name over its lower edge.</summary>
    public static Node ToolButton(out Button button, Sprite glyph, TextRef name) =>
        RoundButton(out button, glyph, name, ToolSize);

    public static Node MoveButton(out Button button) => ToolButton(out button, Glyphs.Move, Texts.Sheets.Move);

    public static Node DestroyButton(out Button button) => ToolButton(out button, Glyphs.Bin, Texts.Sheets.Destroy);

    /// <summary>A hollow with a caption over an icon and a value. Figures in a row share its width.</summary>
    public static Node Figure(Node caption, params ReadOnlySpan<Node> value) =>
        Column(caption, Row(value).Gap(4).Height(42)).Gap(0).Height(86).Padding(6, 4).Framed(Frames.Slot, 20);

    /// <inheritdoc cref="Figure(Node, ReadOnlySpan{Node})"/>
    public static Node Figure(TextRef caption, params ReadOnlySpan<Node> value) => Figure(Caption(caption), value);

    /// <inheritdoc cref="Figure(Node, ReadOnlySpan{Node})"/>
    public static Node Figure(TextRef caption, Sprite icon, out Text value) =>
        Figure(caption, Sign(icon), Value(out value));

    public static Node Figures(params ReadOnlySpan<Node> figures) => Row(figures).Gap(6);

    public static Node Sign(Sprite icon) => Icon(icon, FigureIcon);

    public static Node Sign(out Image image) => Icon(out image, FigureIcon);

    public static Node Value(out Text text) => Label(out text).FontSize(30).Legible();

    /// <summary>The unit of the figure before it, which stands close against it.</summary>
    public static Node Unit(TextRef unit) => Label(unit).FontSize(30).Legible();

    /// <summary>An icon that opens a description when tapped.</summary>
    public static Node Explained(out ShowAddPropertyDesItem item)
    {
        item = new ShowAddPropertyDesItem();
        return Sign(out _).Clickable(out item.m_OpenDes).Add(TipAnchor(out item.m_ShowPos)).With(item);
    }

    /// <summary>Where the description of the parent appears.</summary>
    public static Node TipAnchor(out Node anchor) => anchor = Space(0).Pin(Align.Top);

    /// <summary>A button that goes grey and repeats while held.</summary>
    public static Node Repeating(this Node button, out ZVButton repeater) =>
        button.With(repeater = new ZVButton { m_GraySprite = Frames.GreyButton });

    public static Node WorkMeter(out GlidingBar bar, Color? color = null)
    {
        bar = new GlidingBar();
        var meter = ProgressBar(out bar.Fill, out bar.Figure, color).With(bar);
        // While nobody builds, the bar wears faint bands under its "--", as work that waits, not a bar that broke.
        meter.Add(bar.Idle = Plate(Frames.Stripes).Cover(3).Hidden());
        bar.Figure.Node.MoveToLast();
        return meter;
    }

    /// <summary>
    /// The bar of the labour that is left, whose figure is the time that the work still takes, "--" while nobody
    /// builds: a clock at its left end says so. Without it the sheet's "--" stood beside the "0%" of the bar over the
    /// same site in the world, which counts the labour done, and read as that share written another way.
    /// </summary>
    public static Node TimeMeter(out GlidingBar bar)
    {
        var meter = WorkMeter(out bar);
        meter.Add(Icon(Glyphs.Clock, ClockSize).Pin(Align.Left, ClockInset, 0).Ref(out bar.Clock));
        bar.Figure.Node.MoveToLast();
        return meter;
    }

    /// <summary>The clock on a bar of the labour left, and how far it stands in from the bar's left end.</summary>
    private const float ClockSize = 30,
        ClockInset = 8;

    /// <summary>The gold button that finishes work for diamonds.</summary>
    public static Node FinishButton(out Button button, out Image icon, out Text price) =>
        FramedButton(
                out button,
                Frames.GoldButton,
                Label(Texts.Construction.FinishNow),
                Icon(out icon, 40, SheetArt.Diamond),
                Label(out price)
            )
            .Width(250)
            .Gap(6)
            .Padding(new Insets(16, 0, 16, 9));

    public static Node NobodyBuilds() =>
        Group(Icon(Glyphs.Warning, 32), Caption(Texts.Tips.NobodyBuilds).Tint(Theme.Bad)).Hidden();

    /// <summary>A button that only developers see.</summary>
    public static Node Cheat(out Button button, Sprite glyph) =>
        IconButton(out button, glyph, Frames.RedButton, 56).Hidden();

    /// <summary>The hero card of a kind, on the sheet's upper edge at the left.</summary>
    /// <remarks>
    /// The level stands above the bonus, so that the card stays narrow enough to clear a camp's three buttons at
    /// the right; a locked card shows only its lock and where to find it, over two lines where one would be too long:
    /// on one line "Find in chests" made the card as wide as the room left of the camp's Rally button, and the two
    /// butted against each other.
    /// </remarks>
    public static Node RoleSlot(out SpNpcPanel slot)
    {
        slot = new SpNpcPanel();
        var face = Tile(Theme.Ice, Icon(out slot.icon, 72), Icon(Glyphs.Lock, 48).Ref(out slot.lockObj)).Sized(76);
        var lines = Column(
                Label(out slot.level).FontSize(Theme.SmallText),
                Group(Icon(out slot.buffIcon, 36), Label(out slot.buff).Tint(Theme.Good)).Gap(2).Ref(out slot.bonus)
            )
            .Hug()
            .Gap(0)
            .Aligned(Align.Left);
        var plate = Group(face, lines).Gap(10).Padding(new Insets(12, 10, 20, 14)).Framed(Frames.Glass, 28).Light();
        // Where a locked card is found is a hint in the faded ink of the sheet's own captions, not a button's label.
        lines.Add(
            Caption(out slot.unlockDes, Texts.Codex.FindInChests).Wrapped().AtMost(LockedWordsWidth).Aligned(Align.Left)
        );
        var look = new LockedCardLook
        {
            Plate = plate.Require<Image>(),
            Face = face.Require<Image>(),
            Lock = slot.lockObj,
        };
        slot.lockObj.Tint(LockedCardLook.LockInk);
        return Above(plate, Align.TopLeft, 10, CardSinks)
            .Clickable(out slot.clickToBookDetail)
            .With(slot)
            .With(look)
            .Hidden();
    }

    /// <summary>The widest line of where a locked hero card is found, in the sheet's units.</summary>
    private const float LockedWordsWidth = 140;

    /// <summary>
    /// How far the hero card's plate reaches down over the sheet's rim, in the sheet's units: standing on the rim, its
    /// shadow and the rim's own left a strip of the view between the two, and the card read as apart from the sheet.
    /// </summary>
    private const float CardSinks = 6;

    private static Node Above(Node widget, Align corner, float inset, float sinks = 0)
    {
        var frame = widget.Pin(corner, inset, sinks).Rect;
        frame.Pivot = frame.Pivot with { Y = 0 };
        return widget;
    }
}
