/*
 * Registers a factory for the UIUpAtt panel: a dialog with a scrolling list, an effect and a
 * bubble of milestones. Each builder lays out one part and, through out arguments and Ref, stores
 * the widgets in fields of the object it is given, so that object must exist before its layout is
 * built. One list entry and one milestone line are built here, and the panel keeps both in its
 * fields.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>The technology panel with its entries and its tooltip of milestones.</summary>
internal sealed class TechnologyTemplate : IContentSet
{
    public void Register(AssetCatalog catalog) => catalog.AddTemplate(nameof(UIUpAtt), () => Build(new UIUpAtt()).Node);

    /// <summary>
    /// Four entries and most of a fifth: so low, the window leaves an upright window's toasts their lane under it,
    /// where at 900 units they had lain on its lower rim.
    /// </summary>
    private const float ListHeight = 768;

    /// <summary>Two lines of small text.</summary>
    private const float TwoLines = 65;

    /// <summary>
    /// The backdrop and the cross fill separate fields, so each needs its own handler to close the
    /// panel. The entry is created inside the call, so the panel holds the same object whose fields
    /// Entry fills. The effect hangs on a box of no size and takes no room.
    /// </summary>
    private static UIUpAtt Build(UIUpAtt panel) =>
        panel.FullScreen(
            Backdrop(out panel.close2_Btn),
            DialogBox(
                    Title(Texts.Technology.Title),
                    CloseButton(out panel.close_Btn),
                    Row(Caption(Texts.Hud.TechnologyAbout).Wide().Aligned(Align.Left), Purse()),
                    ScrollList(out _, Entry(panel.upAtt_Item = new UpAtt_Item { _black = Color.Hex(0xC4C4CC) }))
                        .Height(ListHeight)
                )
                .Width(Theme.SheetWidth)
                .PopsIn(),
            Box(0, 0, EffectKit.Burst().ToWidget("Stage complete")).Pin(Align.Centre).Ref(out panel.fx_UIjiesuo),
            Milestones(panel)
        );

    private static Node Purse()
    {
        // Made before the chip because the out arguments write into its fields; With then puts
        // this same object on the chip's node.
        var gold = new MainRItem { id = StaticValue.GlobPropID };
        return Chip(Icon(out gold.icon), Label(out gold.TextNum).FontSize(30)).Clickable(out gold.button).With(gold);
    }

    /// <summary>
    /// Both states are built into one card and neither is hidden here: unlock_obj and
    /// Not_unlock_obj are the handles for showing one or the other.
    /// </summary>
    private static Node Entry(UpAtt_Item entry) =>
        Card(
                Slot(
                        Plate(Frames.Fill, 24).Tint(Theme.Ice).Cover().Ref(out entry.blue),
                        Icon(out entry.icon_Img, 84),
                        Icon(Glyphs.Info, 36).Straddle(Align.BottomRight, 10).Ref(out entry.help_obj)
                    )
                    .Sized(104)
                    .Clickable(out entry.icon_btn),
                Unlocked(entry),
                Locked(entry)
            )
            // As tall as a researched entry with its level's bar, so that a research grows no entry and moves none below.
            .AtLeast(0, 170)
            .With(entry);

    /// <summary>
    /// The description is capped in height only. With its 65, the bar's 34 and two gaps of 3, 105
    /// of the card's least height of 170 are spoken for. The mastered column is 168 wide like the
    /// buy button, so swapping them leaves the words their width.
    /// </summary>
    private static Node Unlocked(UpAtt_Item entry) =>
        Row(
                Column(
                        Label(out entry.name_Text).FontSize(30),
                        // Two lines at most, so that no level's words grow the entry and move those below it.
                        Paragraph(out entry.des_Text)
                            .FontSize(Theme.SmallText)
                            .Tint(Theme.Faded)
                            .Aligned(Align.Left)
                            .AtMost(float.MaxValue, TwoLines),
                        ProgressBar(out entry.bar_Img, out entry.level_Text, Theme.Sky).Height(34).Ref(out entry.linbar)
                    )
                    .Gap(3)
                    .Aligned(Align.Left),
                BuyButton(entry),
                Column(Icon(Glyphs.Star), Label(Texts.Technology.Mastered)).Gap(0).Width(168).Ref(out entry.max_obj)
            )
            .Ref(out entry.unlock_obj);

    /// <summary>
    /// Each cost is a group with its own reference, so one can be hidden with its icon while the
    /// other stays. Keep the width equal to the mastered column's in Unlocked.
    /// </summary>
    private static Node BuyButton(UpAtt_Item entry) =>
        FramedButton(
                out entry.up_btn,
                Frames.GreenButton,
                Column(
                        Label(out entry.exp_Text).FontSize(Theme.SmallText),
                        Group(Icon(out entry.nIocn_Img, 36), Label(out entry.num_Text)).Ref(out entry.exp_obj),
                        Group(Icon(Glyphs.Star, 36), Label(out entry.prosp_Text)).Ref(out entry.prosp_Obj)
                    )
                    .Gap(0)
            )
            .Padding(new Insets(12, 0, 12, 9))
            .Sized(168, 104);

    /// <summary>
    /// The name here is a separate text from the unlocked state's, so both need filling.
    /// </summary>
    private static Node Locked(UpAtt_Item entry) =>
        Column(
                Label(out entry.Not_name_Text).FontSize(30).Tint(Theme.Faded),
                Requirement(Glyphs.Lock, out entry.Not_build_Text).Ref(out entry.Not_build_Obj),
                Requirement(Glyphs.Star, out entry.not_prosp_Text).Ref(out entry.not_prosp_Obj)
            )
            .Gap(4)
            .Aligned(Align.Left)
            .Ref(out entry.Not_unlock_obj);

    /// <summary>
    /// Returns icon and words as one node, so a caller's Ref covers both; only the words take the
    /// tint of a shortfall.
    /// </summary>
    private static Node Requirement(Sprite icon, out Text text) =>
        Group(Icon(icon, 38), Label(out text).FontSize(Theme.SmallText).Tint(Theme.Bad));

    private static Node Milestones(UIUpAtt panel)
    {
        // The bubble itself is the button, so a tap on it reaches close.
        var bubble = Column(
                ProgressBar(out panel.UPTipsItembar, Theme.Sky),
                Column(Milestone(panel.UPTipsItem_Obj = new())).Gap(6)
            )
            .Width(520)
            .Padding(22)
            .Framed(Frames.Flat, 24)
            .Tint(Theme.Ink)
            .Pin(Align.Left, 64)
            .Ref(out panel.tipsBody)
            .Clickable(out var close);
        // The button spans the whole bubble, so a hover or press look would run over all the
        // milestones.
        close.ShowsState = false;
        return Box(0, 0, bubble)
            .Pin(Align.Centre)
            .With(panel._CloseSelf = new CloseSelf { close = close })
            .Ref(out panel.tips_Obj);
    }

    /// <summary>
    /// Tick and padlock are both built, each with its own reference, so a line's state is shown by
    /// choosing between them.
    /// </summary>
    private static Node Milestone(UPTipsItem line) =>
        Row(
                Icon(out line.icon_Img, 56),
                Column(Label(out line.TIPS2_Text).Tint(Theme.Cream), Caption(out line.TIPS_Text))
                    .Gap(-2)
                    .Aligned(Align.Left),
                Icon(Glyphs.Tick, 38).Tint(Theme.Leaf).Ref(out line.line_01),
                Icon(Glyphs.Lock, 38).Ref(out line.line_02)
            )
            .With(line);
}
