/*
 * Registers templates for the store, for two treasure box dialogs with an open button, and for a
 * reward row. Each template is a factory that makes a new object and hands it to the Build
 * overload for its type, which lays out the widgets and writes them into the object's fields
 * through out arguments. The two dialogs share Frame for their common parts and Window for their
 * chest figure, while the store stacks entries that all come from Entry.
 */
using static Beaconshore.Content.Kits.Widgets;
using static Beaconshore.Content.Rewards.RewardArt;

namespace Beaconshore.Content.Rewards;

/// <summary>The store, and the panels of its treasure boxes.</summary>
internal sealed class ChestPanels : IContentSet
{
    private const float EntryHeight = 250;

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(StorePanel), () => Fading(Build(new StorePanel())));
        catalog.AddTemplate(nameof(UIBoxTips), () => Build(new UIBoxTips { uiLevel = UILevel.Dialog }).Node);
        catalog.AddTemplate(
            nameof(UIBoxSpecialTips),
            () => Build(new UIBoxSpecialTips { uiLevel = UILevel.Dialog }).Node
        );
        catalog.AddTemplate(BoxRewardItem.TemplateName, () => Build(new BoxRewardItem()).Node);
    }

    private static StorePanel Build(StorePanel panel)
    {
        // The entries must exist before Dialog is called, because its Column reads their nodes.
        // Their position in the array equals their index, 0 to 2. BoxSection and LockedNote are
        // both built, and neither is hidden here.
        panel.boxItems =
        [
            NormalEntry(),
            PaidEntry(1, Texts.Store.SilverChest, Texts.BoxLore.SilverAbout),
            PaidEntry(2, Texts.Store.GoldenChest, Texts.BoxLore.GoldenAbout),
        ];
        return panel.Dialog(
            Backdrop(out panel.Outside),
            Title(Texts.ChestLabels.Store),
            CloseButton(out panel.Close_btn),
            Heading(Texts.Store.Chests, Chip(Icon(Diamond, 48), Label(out panel.jewelCount_Text))),
            Column([.. panel.boxItems.Select(entry => entry.Node)]).Ref(out panel.BoxSection),
            Well(
                    Icon(ChestModels.Picture(BoxRewardType.Normal), 260)
                        .Add(Icon(Glyphs.Lock, 84).Pin(Align.BottomRight, 10, 20)),
                    Paragraph(out panel.LockedText)
                )
                .Ref(out panel.LockedNote)
        );
    }

    /// <summary>
    /// The entry without a diamond price. It carries two button faces, and starts with the same
    /// green one that it keeps as ReadyFace. The red dot is built hidden, and only its field can
    /// bring it up later.
    /// </summary>
    private static GiftBoxItem NormalEntry()
    {
        var entry = new GiftBoxItem
        {
            index = 0,
            ReadyFace = Frames.GreenButton,
            WaitingFace = Frames.GreyButton,
        };
        return Entry(
            entry,
            Texts.Store.WoodenChest,
            default,
            Frames.GreenButton,
            Label(out entry.down_Text),
            RedDot().Hidden().Ref(out entry.ads_obj)
        );
    }

    private static GiftBoxItem PaidEntry(int index, TextRef name, TextRef about)
    {
        // No ReadyFace or WaitingFace is set, so the gold face given to Entry is the only one this
        // entry gets here. The out argument fills down_Text before Entry runs, on the same object
        // that Entry then lays out.
        var entry = new GiftBoxItem { index = index };
        return Entry(entry, name, about, Frames.GoldButton, Icon(Diamond, 48), Label(out entry.down_Text));
    }

    /// <summary>The whole entry is the button; the face in its corner only looks like one.</summary>
    private static GiftBoxItem Entry(
        GiftBoxItem entry,
        TextRef name,
        TextRef about,
        Sprite face,
        params ReadOnlySpan<Node> price
    )
    {
        // The index picks the chest by counting up from Normal: index 0 gives Normal itself, index
        // 2 the value two above it. Picture and colours both follow from this, so the order of the
        // enum matters here.
        var kind = BoxRewardType.Normal + entry.index;
        var (ground, light) = ChestFigures.ColorsOf(kind);
        var details = Column(
                Headline(name).FontSize(38),
                Paragraph(out entry.dec_Text, about).FontSize(Theme.SmallText).Light(),
                Spacer(),
                Row(price)
                    .Height(78)
                    .Gap(8)
                    .Padding(new Insets(16, 0, 16, 8))
                    .Framed(face, 28)
                    .Light()
                    .FontSize(32)
                    .Ref(out entry.ButtonFace)
            )
            .Gap(2)
            .Tall();
        // The halo is 440 wide against an entry 250 high, so its overlay is clipped to keep the
        // light inside. The 290 picture is likewise larger than its 250 by 200 box, but that box
        // is not clipped. The click goes to the outer row, as the framed price row has no handler.
        return entry.Showing(
            Row(
                    Overlay(Halo(440, light).Pin(Align.Left, 135)).Cover(5).Clipped(),
                    Box(250, 200, Icon(ChestModels.Picture(kind), 290).Pin(Align.Centre, 0, 26)),
                    details
                )
                .Height(EntryHeight)
                .Padding(new Insets(10, 18, 24, 22))
                .Framed(Frames.Fill, 24)
                .Tint(ground)
                .Clickable(out entry.onClick_Btn)
        );
    }

    /// <summary>
    /// The heading and the list of chance rewards sit in one column, kept as
    /// m_ProbabilityRewardObj, so that both can be shown or hidden together. The bonus label has
    /// its own field for the same reason.
    /// </summary>
    private static UIBoxTips Build(UIBoxTips panel)
    {
        (panel.ReadyFace, panel.WaitingFace) = (Frames.GreenButton, Frames.GreyButton);
        return Frame(
            panel,
            Window(out panel.m_BoxNormalAni, BoxRewardType.Normal),
            Column(Heading(Texts.Boxes.ByChance), Column().Ref(out panel.m_ProbabilityRewardItemParent))
                .Ref(out panel.m_ProbabilityRewardObj),
            FramedButton(
                    out panel.m_OpenBtn,
                    Frames.GreenButton,
                    Label(out panel.m_OpenStr),
                    Label(Texts.Boxes.OpenBonus).Ref(out panel.m_ADSObj)
                )
                .FontSize(Theme.LargeText)
        );
    }

    private static UIBoxSpecialTips Build(UIBoxSpecialTips panel)
    {
        // Two windows stand in one column, Advanced at index 0 and Rare at index 1, and neither is
        // hidden here. The array has to be filled before Frame is called, since the column is made
        // from it.
        panel.m_BGObj =
        [
            Window(out panel.m_BoxAdvanceAni, BoxRewardType.Advanced),
            Window(out panel.m_BoxRareAni, BoxRewardType.Rare),
        ];
        return Frame(
            panel,
            Column(panel.m_BGObj),
            FramedButton(
                    out panel.m_OpenBtn,
                    Frames.GoldButton,
                    Label(Texts.ChestLabels.Open),
                    Icon(out panel.m_CostIcon),
                    Label(out panel.m_CostNum)
                )
                .FontSize(Theme.LargeText)
        );
    }

    /// <summary>
    /// Being generic, it returns the caller's own panel type while writing to the fields that
    /// BoxPanel declares. The caller's window and ending are already built when it starts; the
    /// ending goes below the list of certain rewards.
    /// </summary>
    private static T Frame<T>(T panel, Node window, params Node[] ending)
        where T : BoxPanel =>
        panel.FullScreen(
            Backdrop(out panel.m_CloseBGBtn).Attach(out panel.m_BGImg),
            DialogBox([
                    Title(out panel.m_BoxName),
                    CloseButton(out panel.m_CloseBtn),
                    window,
                    Paragraph(out panel.m_GetBoxDes),
                    Heading(Texts.ChestLabels.Inside),
                    Column().Gap(8).Ref(out panel.m_MustRewardItemParent),
                    .. ending,
                ])
                .Pin(Align.Centre)
                .Attach(out panel.m_WindowCanvasGroup)
                .Ref(out panel.m_BoxDes)
        );

    /// <summary>
    /// The figure goes out to the caller's field, so that the panel can play the very chest that
    /// stands in the showcase. Colours and chest come from the same kind and cannot drift apart.
    /// </summary>
    private static Node Window(out TreasureBoxFigure figure, BoxRewardType kind)
    {
        var (ground, light) = ChestFigures.ColorsOf(kind);
        return Showcase(310, ground, light, ChestFigures.Build(out figure, kind, scale: .7f).Pin(Align.Centre, 0, 26));
    }

    private static BoxRewardItem Build(BoxRewardItem row) =>
        row.Showing(StatRow(Icon(out row.m_RewardIcon, 58), Label(out row.m_RewardDes)).Height(70));
}
