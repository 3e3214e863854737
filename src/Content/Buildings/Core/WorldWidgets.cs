using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Buildings;

/// <summary>The buttons, bars, bubbles and passing texts that float over the map.</summary>
internal sealed class WorldWidgets : IContentSet
{
    private const float BubbleIcon = 58;

    /// <summary>A wanted item stands inside the ring that strikes it through, and must still be known.</summary>
    private const float WantedIcon = 50;

    /// <summary>
    /// The sizes of what is read over the world, in the units of the texts' canvas, which is drawn 1.8 times as large as
    /// a building's: at the first zoom, a capital stands 16 pixels high in a wide window of
    /// <see cref="Widgets.ReadableHeight"/>, and in any lower one, and in an upright window of
    /// <see cref="Widgets.ReadableUprightHeight"/> or lower, whose first zoom stands further back.
    /// </summary>
    private const float GainFont = 33;
    private const float SpeechFont = 33;
    private const float SpeechWidth = 440;

    /// <summary>The leader from a bubble to a speaker that it stands off, as thick as the bubble's outline.</summary>
    private const float LeaderWidth = 3;

    /// <summary>
    /// The figures on bars over buildings, which lie on the screen's canvas and keep their size as the camera zooms: 16
    /// pixels to a capital from a wide window of <see cref="Widgets.ReadableHeight"/> down.
    /// </summary>
    private const float BarFont = 32;
    private const float BarHeight = 46;

    /// <summary>A bubble shares its anchor with the bars, and its tail must stay off their figures.</summary>
    private const float BubbleLift = 20;

    /// <summary>An item that is wanted shows through the stroke across it, paler than one that is there.</summary>
    private static readonly Color Missing = Color.Hex(0xFFFFFF, 0.85f);

    private static readonly Clip Bounce = ClipKit.Loop("bounce", 1.3f, ClipKit.Bob("Bubble", Up(WholeAndApart.Bounce)));

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("BuildCreatUI", () => Buttons(new WBuildCreatUI()));
        catalog.AddTemplate("BuildControlUI", () => Buttons(new WBuildControlUI()));

        catalog.AddTemplate(nameof(WUI_CreatMatBar), MaterialBar);
        catalog.AddTemplate(
            nameof(WUI_CreatBuildBar),
            () => WorkBar(new WUI_CreatBuildBar(), Icon(Glyphs.Hammer), Theme.Leaf)
        );
        catalog.AddTemplate(nameof(WUI_BuildHPBar), HitPointBar);
        catalog.AddTemplate(nameof(WUI_CoalCreat), KilnBar);
        catalog.AddTemplate(nameof(WUI_CantenCurrSave), Portions);

        catalog.AddTemplate(
            nameof(WUI_NotHaveBuildTip),
            () => Warning(new WUI_NotHaveBuildTip(), Icon(Glyphs.Hammer, BubbleIcon))
        );
        catalog.AddTemplate(
            "WUI_WareHouseFullTip",
            () => Warning(new WBuildWareHouseUI(), Icon(Sign("full_crate"), BubbleIcon))
        );
        catalog.AddTemplate(nameof(WUI_NotHaveNeedMatTip), MissingItem);
        catalog.AddTemplate(nameof(WUI_FireTip), FireWarning);
        catalog.AddTemplate("WUI_BoxBtn", Gift);

        catalog.AddTemplate("iocn_move", GainText);
        catalog.AddTemplate("death_move", DeathText);
        catalog.AddTemplate(nameof(DialogWorld), Speech);
    }

    private static Sprite Sign(string name) => Art("WorldWidgets", $"sign_{name}");

    /// <summary>They hang below the footprint. On the buildings' layer, a press on them does not cancel the placing.</summary>
    internal static Node HangingButtons(out Button cancel, out Button confirm, params Node[] between)
    {
        const float Size = 92;
        var row = Group([
                IconButton(out cancel, Glyphs.Close, Frames.RedButton, Size),
                .. between,
                IconButton(out confirm, Glyphs.Tick, Frames.GreenButton, Size),
            ])
            .Gap(24)
            .Padding(new Insets(0, 36, 0, 0));
        row.Rect.Pivot = Align.Top.Share();
        cancel.Node.Layer = confirm.Node.Layer = StaticValue.m_BuildLayer;
        return row;
    }

    private static Node Buttons(SpotChoiceUI choice) =>
        HangingButtons(out choice.m_CancleBtn, out choice.m_AffiremBtn).With(choice, new SeeThroughToTheGhost());

    /// <summary>
    /// A bar with a picture over its left end, inside a widget of its size that follows the building: the bar slides off
    /// the display within it, added last to the widget's parts (<see cref="OffTheDisplay"/>).
    /// </summary>
    /// <summary>How far the picture of a badged bar reaches over the bar's left end.</summary>
    private const float BadgeOverlap = BadgeSize - 12 - 24;

    private const float BadgeSize = 54;

    private static Node Badged(Node bar, Node icon, float width = 148) =>
        Box(
            width + 24,
            56,
            Box(
                    width + 24,
                    56,
                    bar.Width(width).Pin(Align.Right),
                    icon.Sized(BadgeSize).Pin(Align.Left, -12).Named(WholeAndApart.BadgeName)
                )
                .Pin(Align.Centre)
                .Named("Face")
        );

    /// <summary>Slides a badged bar off the display, after the widget has stacked it over its building's other bars.</summary>
    private static BarOffTheDisplay OffTheDisplay(Node badged) => new(badged.Child(0));

    /// <summary>A bar with a figure that can be read from the world's distance.</summary>
    private static Node FigureBar(out Image fill, out Text figure, Color color) =>
        ProgressBar(out fill, color, BarHeight).Add(Label(out figure).FontSize(BarFont).Light().Cover());

    /// <summary>
    /// A bar over a building shrinks with the ground as the camera draws back, as the bubbles beside it do, about its
    /// middle; its figure's capitals keep their 16 pixels at the first zoom and closer, and never go under
    /// <see cref="ShrinksWithTheView.LeastFigure"/>.
    /// </summary>
    internal static ShrinksWithTheView ShrinkingBar() =>
        new(BarFont * Typeface.CapHeight, ShrinksWithTheView.LeastFigure, onTheGround: false);

    /// <summary>
    /// The fill of a site's bar starts where the picture over the bar's left end stops, and has small corners: begun
    /// under the picture, and as round at its head as a pill, a quarter of the wood read as a yellow moon behind the logs.
    /// </summary>
    private const float WorkFillCorner = 8;

    private static Node WorkBar(WorkBar widget, Node icon, Color color)
    {
        var bar = FigureBar(out var fill, out widget.m_BarDes, color);
        const float rim = 3;
        fill.Corner = WorkFillCorner;
        fill.Node.Rect.SetOffsets(new(BadgeOverlap + rim, rim), new(-rim, -rim));
        bar.With(
            widget.m_ImagBar = new Slider
            {
                Bar = fill,
                ShowsState = false,
                Interactable = false,
            }
        );
        // The bar only shows progress: a press on it goes on to what lies behind, such as a gift on the ground.
        var badged = Badged(bar, icon);
        return badged
            .With(widget, new StacksOverItsBuilding(tier: 0))
            .With(new CanvasGroup { BlocksPointer = false }, new EdgeShyFigure(widget.m_BarDes), ShrinkingBar())
            .With(OffTheDisplay(badged));
    }

    private static Node MaterialBar()
    {
        var widget = new WUI_CreatMatBar();
        return WorkBar(widget, Icon(out widget.m_Icon), Theme.Gold);
    }

    private static Node HitPointBar()
    {
        var widget = new WUI_BuildHPBar();
        var bar = FigureBar(out widget.m_ImagBar, out widget.m_BarDes, Theme.Ember);
        widget.m_ImagBar.Node.Clone(bar).Tint(Theme.Cream).Ref(out widget.m_ImagBarBG).MoveToFirst();
        var badged = Badged(bar, Icon(Glyphs.Shield), width: 236);
        return badged
            .With(widget, new StacksOverItsBuilding(tier: 1), new EdgeShyFigure(widget.m_BarDes), ShrinkingBar())
            .With(OffTheDisplay(badged));
    }

    private static Node KilnBar()
    {
        var widget = new WUI_CoalCreat();
        var coal = Art(StaticValue.PropIconABName, "item_coal");
        var badged = Badged(ProgressBar(out widget.m_ImagBar, Theme.Ember), Icon(coal));
        return badged.With(widget, new StacksOverItsBuilding(tier: 2), ShrinkingBar()).With(OffTheDisplay(badged));
    }

    /// <summary>
    /// A canteen's portions, a pill inside a widget of its size that follows the building, which it slides off the
    /// display within as a bar does, with the rest of its stack: left where the stack put it, it stood in the counters'
    /// band over a canteen at the view's top, and on the bars that had slid down out of it.
    /// </summary>
    private static Node Portions()
    {
        var widget = new WUI_CantenCurrSave();
        var pill = Pill(Icon(Art(StaticValue.PropIconABName, "item_soup")), out widget.m_CurrSaveNum);
        widget.m_CurrSaveNum.FontSize = BarFont;
        return Box(pill.Rect.Width, pill.Rect.Height, pill.Cover())
            .With(widget, new StacksOverItsBuilding(tier: 2), new EdgeShyFigure(widget.m_CurrSaveNum), ShrinkingBar())
            .With(new BarOffTheDisplay(pill));
    }

    /// <summary>A bouncing bubble that points at its building and takes taps.</summary>
    private static Node BubbleButton(out Button button, params ReadOnlySpan<Node> pictures) =>
        BubbleButton(Frames.Bubble, Frames.BubbleTail, out button, pictures);

    private static Node BubbleButton(Sprite frame, Sprite tail, out Button button, params ReadOnlySpan<Node> pictures)
    {
        var bubble = Bubble(frame, tail, out var lower, Box(BubbleIcon, BubbleIcon, pictures))
            .Named("Bubble")
            .Pin(Align.Bottom, 0, BubbleLift);
        bubble.Child(0).Padding(12, 10).Clickable(out button);
        // Turned up over the upper edge, for a bubble that the display or its neighbours sent down below its building.
        var upper = Icon(tail, BubbleTailSize).Straddle(Align.Top, 0, 9 - BubbleTailSize / 2).Hidden();
        upper.Rect.Angle = 180;
        lower.Parent!.Add(upper.Named(WholeAndApart.UpperTailName));
        lower.Named(WholeAndApart.TailName);
        upper.SiblingIndex = lower.SiblingIndex;
        return Box(0, 0, bubble)
            .Playing(Bounce)
            .With(
                new ShrinksWithTheView(BubbleIcon, ShrinksWithTheView.LeastBubble, onTheGround: false),
                new BouncesOverItsPoint(bubble, WholeAndApart.Bounce)
            );
    }

    private static Node Warning(WarningBubble widget, params ReadOnlySpan<Node> pictures) =>
        Warning(widget, Frames.Bubble, Frames.BubbleTail, pictures);

    private static Node Warning(WarningBubble widget, Sprite frame, Sprite tail, params ReadOnlySpan<Node> pictures)
    {
        var root = BubbleButton(frame, tail, out widget.m_MySelfBtn, pictures);
        widget.m_MySelfBtn.Node.Add(Icon(Glyphs.Warning, 36).Straddle(Align.TopRight, 6));
        var (fade, seen, bubble) = (new CanvasGroup(), new CanvasGroup(), root.Child(0));
        bubble.With(seen);
        return root.With(widget)
            .With(fade)
            .With(new ClearOfTheChosen { Widget = widget, Fade = fade }, new WholeAndApart(widget, bubble, seen));
    }

    /// <summary>
    /// What a building goes without: its item, faded and struck through, in a bubble rimmed in red. An empty pot must not
    /// read as a store full of food, as the cream bubble of a full store with its crate would.
    /// </summary>
    private static Node MissingItem()
    {
        var widget = new WUI_NotHaveNeedMatTip();
        return Warning(
            widget,
            Frames.WantBubble,
            Frames.WantBubbleTail,
            Icon(out widget.m_MatIcon, WantedIcon).Tint(Missing).Pin(Align.Centre),
            Icon(Sign("none"), BubbleIcon + 8).Pin(Align.Centre)
        );
    }

    private static Node FireWarning()
    {
        var widget = new WUI_FireTip
        {
            sprites = [Sign("fire_choked"), Sign("fire_frozen")],
            m_ShowIcons = new Image[2],
        };
        return Warning(
            widget,
            Icon(out widget.m_ShowIcons[0], BubbleIcon).Hidden(),
            Icon(out widget.m_ShowIcons[1], BubbleIcon, Glyphs.Flame)
        );
    }

    private static Node Gift()
    {
        var widget = new WUIBox { sprites = [Sign("gift"), Sign("apple_basket"), Sign("berry_basket")] };
        var root = BubbleButton(
            Frames.GiftBubble,
            Frames.GiftBubbleTail,
            out widget.getBox,
            Icon(out widget.icon, BubbleIcon, widget.sprites[0])
        );
        var (seen, bubble) = (new CanvasGroup(), root.Child(0));
        bubble.With(seen);
        return root.With(widget, widget.fleeting = new FleetingButton { Face = widget.getBox.Node })
            .With(new WholeAndApart(widget, bubble, seen));
    }

    private static Node GainText()
    {
        var text = new FlutterText();
        var row = Group(Icon(out var icon, GainStack.LineHeight), Label(out text.msgLabel).FontSize(GainFont).Light())
            .With(new CanvasGroup());
        (text.msgBackground, text.Line) = (icon, Box(0, 0, row.Gap(2).Pin(Align.Centre)).Pin(Align.Centre));
        return Box(0, 0, text.Line).With(text, new WithinTheScreen(row, besideWords: true), new MakesWayForNotices());
    }

    /// <summary>
    /// The mark that rises where a worker dies or a hunted animal falls: a little wooden grave, which says that something
    /// died there and not who. A ghost with a face and a halo over a hunter's catch was taken for a worker lost, though
    /// the head count stood. It is timber and not the stone of the losses' button, which stands for the survivors alone,
    /// and it is no skull, which warns of the mist's sickness.
    /// </summary>
    private static Node DeathText()
    {
        var text = new FlutterText();
        var words = Label(out text.msgLabel).FontSize(Theme.LargeText).Light().Tint(Theme.BrightBad);
        return Group(Icon(Sign("grave"), 84), words).With(text);
    }

    private static Node Speech()
    {
        var speech = new DialogWorld();
        var bubble = Bubble(
            out var tail,
            Label(out speech.msgLabel).FontSize(SpeechFont).Wrapped().AtMost(SpeechWidth)
        );
        speech.Bubble = bubble;
        // Turned up over the upper edge, for a box that stands below its speaker.
        var upperTail = Icon(Frames.BubbleTail, BubbleTailSize).Straddle(Align.Top, 0, 9 - BubbleTailSize / 2).Hidden();
        upperTail.Rect.Angle = 180;
        tail.Parent!.Add(upperTail);
        // The lower tail stays the box's last part, as the one that a bubble shows by default.
        upperTail.SiblingIndex = tail.SiblingIndex;
        var line = Plate(Frames.Flat, 1).Tint(Theme.Ink);
        line.Rect.IgnoresLayout = true;
        line.Rect.SetAnchors(Align.Centre.Share(), Align.Centre.Share(), Align.Bottom.Share());
        line.Rect.SizeDelta = new Vector2(LeaderWidth, 0);
        var leader = Box(0, 0, line)
            .Named("Leader")
            .With(new CanvasGroup { BlocksPointer = false }, new RunsUnderControls())
            .Hidden();
        var fade = new CanvasGroup { BlocksPointer = false };
        return Box(0, 0, bubble.Pin(Align.Bottom), leader)
            .With(
                speech,
                new WithinTheScreen(bubble),
                new AboveEarlierWords(bubble),
                new TailToTheSpeaker(tail.Parent!, tail, upperTail, leader),
                fade,
                new SpeechOffTheChosen { Bubble = bubble, Fade = fade }
            );
    }
}
