/*
 * Builds a full-screen sample of the widgets in three layers: a HUD that is always there, and a
 * sheet and a dialog that start hidden. Create makes the layers first and connects the buttons
 * afterwards, because the Make methods and the pages fill the public fields as they build. From
 * then on Open is the one place that decides which panel shows. The small methods at the end put
 * sample figures into single widgets.
 */
using Beaconshore.Content.Kits;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Playtest.Showcase;

/// <summary>Every widget of the kit with sample figures: a HUD, a sheet, and a dialog with three pages.</summary>
public sealed class Gallery : Component
{
    /// <summary>
    /// These fields are filled while Create runs. A Gallery made with new alone holds null in all
    /// of them.
    /// </summary>
    public Node Hud = null!;
    public Node Hint = null!;
    public Node Sheet = null!;
    public Node Dialog = null!;
    public Button Build = null!;
    public Button Upgrade = null!;
    public Button CloseDialog = null!;
    /// <summary>
    /// Each card of the list writes its button here in turn, so the one built last remains.
    /// </summary>
    public Button LastEntry = null!;
    public Toggle Music = null!;
    public Slider Volume = null!;
    public TextInput ColonyName = null!;
    public Dropdown Language = null!;

    /// <summary>The gallery as a detached tree for a canvas. Build opens the sheet, and Upgrade the dialog.</summary>
    public static Gallery Create()
    {
        var gallery = new Gallery();
        gallery.FullScreen(
            gallery.Hud = gallery.MakeHud(),
            gallery.Sheet = gallery.MakeSheet().Hidden(),
            gallery.Dialog = gallery.MakeDialog().Hidden()
        );
        // Connected only now, because the buttons are null until the three layers have been made.
        gallery.Build.Clicked.Add(() => gallery.Open(gallery.Sheet));
        gallery.Upgrade.Clicked.Add(() => gallery.Open(gallery.Dialog));
        gallery.CloseDialog.Clicked.Add(() => gallery.Open(null));
        return gallery;
    }

    /// <summary>Tweens the sheet or the dialog open, and closes the other.</summary>
    public void Open(Node? panel)
    {
        // With null neither comparison holds, so both panels close.
        Sheet.SetActive(panel == Sheet);
        Dialog.SetActive(panel == Dialog);
        // The node around the Build button gives way to the sheet only. It stays while the dialog
        // is open and returns when everything is closed.
        Build.Node.Parent!.SetActive(panel != Sheet);
        if (panel is null)
            return;
        // Only the node named Window grows, so whatever lies around it in the panel keeps its
        // size. A panel without such a node is scaled whole.
        var box = panel.FindDeep("Window") ?? panel;
        // Starting from zero makes each opening play in full, even when the panel was open before.
        // OutBack runs a little past 1 and then settles there.
        box.LocalScale = Vector3.Zero;
        box.TweenScale(1, 0.3f).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Sets Build and Hint on the way. Bars and texts are separate samples and do not follow each
    /// other: 86/120 is about 0.72, while its bar is given 0.7.
    /// </summary>
    private Node MakeHud() =>
        Stack(
                Glass(
                        Row(Icon(Glyphs.Sun), Label("Day 12").FontSize(Theme.LargeText), Spacer(), Caption("10:40")),
                        Bar(0.4f, Theme.Gold)
                    )
                    .Width(340)
                    .Pin(Align.TopLeft, 20, 20),
                Column(Counter(Glyphs.Person, "22/24"), Counter(Glyphs.Flame, "1,240"), Counter(Glyphs.Star, "128.5K"))
                    .Gap(4)
                    .Pin(Align.TopRight, 20, 20),
                Glass(
                        Row(Icon(Glyphs.Scroll), Label("Keep the fire alive").Tint(Theme.Gold), Spacer()),
                        Row(Label("Saw planks"), Spacer(), Label("86/120")),
                        Bar(0.7f, Theme.Leaf)
                    )
                    .Width(400)
                    .Pin(Align.TopLeft, 20, 160),
                Group(
                        RoundButton(out _, Glyphs.Person, "People").Add(RedDot()),
                        RoundButton(out _, Glyphs.Shield, "Defend"),
                        RoundButton(out Build, Glyphs.Hammer, "Build", 168).Add(Saying(Badge(out _), "2"))
                    )
                    .Gap(14)
                    .Aligned(Align.Bottom)
                    .Pin(Align.BottomRight, 24, 28),
                Hint = Bubble(
                        Paragraph("The fire is <color=#D63A2E>burning low</color>. Send someone to cut more wood.")
                    )
                    .Straddle(Align.Centre, 0, 140)
            )
            .Cover();

    /// <summary>
    /// Sets Upgrade, which Create connects. The close button stays local and is connected here.
    /// </summary>
    private Node MakeSheet()
    {
        var sheet = SheetBox(
            Header(
                Icon(Glyphs.Flame),
                Row(Headline("Lighthouse"), Tag(out _, "Level 3")),
                Paragraph("Keeps the mist away and calls survivors to the shore.").FontSize(Theme.SmallText)
            ),
            CloseButton(out var close),
            Row(
                    Worker(0.9f),
                    Worker(0.3f),
                    Slot(Icon(Glyphs.Plus).Tint(Theme.Leaf)).Clickable(out _),
                    Slot(Icon(Glyphs.Lock)),
                    Spacer(),
                    IconButton(out _, Glyphs.Minus),
                    IconButton(out _, Glyphs.Plus, Frames.GreenButton)
                )
                .Gap(7),
            Heading("Next level", Label("3 → 4")),
            StatRow(Icon(Glyphs.Sun, 44), Label("Warm radius"), Label("24"), Saying(Gain(out _), "+8")),
            StatRow(Icon(Glyphs.Shield, 44), Label("Durability"), Label("600"), Saying(Gain(out _), "+150")),
            Row(
                Cost(Glyphs.Star, "320"),
                Cost(Glyphs.Bolt, "<color=#D63A2E>60</color>"),
                MainButton(out Upgrade, "Upgrade", Glyphs.Hammer)
            )
        );
        close.Clicked.Add(() => Open(null));
        return sheet;
    }

    private Node MakeDialog()
    {
        (string Name, Node Page)[] pages = [("Controls", Controls()), ("List", List()), ("Pictures", Pictures())];
        // Filled by the tabs as they are made, one mark for each page at the same index.
        var marks = new Node[pages.Length];
        // Turns one page and its mark on and all others off: with 1 chosen out of three, 0 and 2
        // go dark.
        void Select(int chosen)
        {
            for (var i = 0; i < pages.Length; i++)
                pages[i].Page.ActiveSelf = marks[i].ActiveSelf = i == chosen;
        }

        var tabs = Repeat(
            pages.Length,
            index =>
            {
                var tab = Tab(out var button, out marks[index], Label(pages[index].Name));
                // The index belongs to this call of the lambda, so each tab keeps its own number
                // for later clicks.
                button.Clicked.Add(() => Select(index));
                return tab;
            }
        );
        // Must follow the making of the tabs, since the marks are null before that and Select
        // would throw. It leaves the first page showing.
        Select(0);
        // The pages lie on top of one another at a fixed height, so the dialog keeps its size when
        // the tab changes.
        var body = Stack([.. pages.Select(page => page.Page.Tall())]).Wide().Height(800);
        return Stack(Backdrop(), DialogBox(Title("Widget gallery"), CloseButton(out CloseDialog), Tabs(tabs), body))
            .Cover();
    }

    /// <summary>
    /// Builds the page first and sets the sample values afterwards, because the bar, the ring, the
    /// tick and the disabled button are handed out only as the widgets are made.
    /// </summary>
    private Node Controls()
    {
        var page = Column(
            Row(Icon(Glyphs.Music), Label("Music"), Spacer(), Checkbox(out var tick), Switch(out _), Switch(out Music)),
            Row(Icon(Glyphs.Sound), Label("Volume"), ValueSlider(out Volume)),
            Row(InputField(out ColonyName, "Name the colony"), Choice(out Language, "English", "简体中文", "Deutsch")),
            Heading("Progress", InfoButton(out _), Group(Icon(Glyphs.Clock, 40), Label("2m 30s"))),
            Row(
                Saying(ProgressBar(out var bar, out _, Theme.Sky), "86/120"),
                ProgressRing(out var ring, 88, Icon(Glyphs.Hammer, 44))
            ),
            Well(
                Paragraph(
                    "Texts wrap, take <color=#2F8A38>colours</color> and <size=36>sizes</size>.\n灯塔的火焰不能熄灭，请及时添加燃料，否则毒雾会吞没整个营地。"
                )
            ),
            Spacer(),
            Row(QuietButton(out _, "Cancel"), DangerButton(out _, "Demolish", Glyphs.Bin)),
            Row(GoldButton(out _, "Finish now", Glyphs.Bolt), MainButton(out var off, "Disabled"))
        );
        (bar.FillAmount, ring.FillAmount, Volume.Value) = (0.7f, 0.65f, 0.4f);
        (Music.IsOn, tick.IsOn, off.Interactable) = (true, true, false);
        return page;
    }

    /// <summary>
    /// Twelve cards with bars from empty to full: index 0 gives 0 and index 11 gives 1. The divisor
    /// is a float, as whole-number division would leave every bar but the last at zero.
    /// </summary>
    private Node List() =>
        ScrollList(
            out _,
            Repeat(
                12,
                index =>
                    Card(
                        Tile(Theme.Ice, Icon(Glyphs.Person, 76)).Sized(96),
                        Column(Label($"Survivor {index + 1}"), Caption("Cutting wood"), Bar(index / 11f, Theme.Leaf))
                            .Gap(2)
                            .Aligned(Align.Left),
                        MainButton(out LastEntry, "Assign").Small()
                    )
            )
        );

    private static Node Pictures()
    {
        // Reads the glyphs by reflection, so a new one appears in the grid by itself. Each public
        // property there must be static and hold a Sprite, or the read or the cast throws. The
        // query runs only when the grid is filled.
        var glyphs = typeof(Glyphs).GetProperties().Select(glyph => Icon((Sprite)glyph.GetValue(null)!, 60));
        var prize = ItemSlot(out var icon, out var amount);
        (icon.Sprite, amount.Value) = (Glyphs.Star, "1,500");
        return Column(
            Ribbon(Headline("Victory")),
            Stack(Sunburst(280), prize).Wide().Height(260).Framed(Frames.Glass, 28),
            Grid(8, 60, 60, [.. glyphs])
        );
    }

    /// <summary>
    /// The bar is green above one half and gold from there down, so the sheet's 0.9 and 0.3 show
    /// one of each.
    /// </summary>
    private static Node Worker(float health) =>
        Tile(
            Theme.Ice,
            Icon(Glyphs.Person, 84).Pin(Align.Top, 0, 6),
            Bar(health, health > 0.5f ? Theme.Leaf : Theme.Gold).Width(88).Pin(Align.Bottom, 0, 9)
        );

    private static Node Counter(Sprite icon, string figure) => Saying(Pill(Icon(icon), out _), figure);

    /// <summary>
    /// The amount may carry colour tags, as the sheet's red 60 does.
    /// </summary>
    private static Node Cost(Sprite item, string amount)
    {
        var chip = CostChip(out var icon, out var text);
        (icon.Sprite, text.Value) = (item, amount);
        return chip;
    }

    /// <summary>
    /// The amount is a share of the whole bar, from 0 to 1.
    /// </summary>
    private static Node Bar(float amount, Color color)
    {
        var bar = ProgressBar(out var fill, color, 18);
        fill.FillAmount = amount;
        return bar;
    }

    /// <summary>
    /// Writes into the first Text found in the widget and throws if there is none. It returns the
    /// same widget, so that it can stand inside a layout call.
    /// </summary>
    private static Node Saying(Node widget, string words)
    {
        widget.GetComponentInChildren<Text>()!.Value = words;
        return widget;
    }
}
