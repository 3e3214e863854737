/*
 * Builds the plain card list: three headed grids in a scrolling dialog, with a tooltip laid over
 * them. Register supplies the template, Build lays out the window, and the other methods make its
 * grids, its card and the tooltip. Every widget that the panel or the card must reach is handed to
 * a field on the way.
 */
using static Beaconshore.Content.Cards.CardArt;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Cards;

/// <summary>The plain card list, which nothing opens.</summary>
internal sealed class CardWindowPanel : IContentSet
{
    // The list takes nearly the whole window, as the codex does, so that a row holds as many cards as fit.
    private const float Margin = 24;

    /// <summary>
    /// Build returns the panel itself, as FullScreen does, so the template takes its Node.
    /// </summary>
    public void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(nameof(UICard), () => Build(new UICard { uiLevel = UILevel.Dialog }).Node);

    /// <summary>
    /// One card is built, kept in cardItem and placed in the first grid; the other two grids start
    /// empty. The tooltip comes last, over the list, and has a backdrop of its own. tips_Obj holds
    /// both, so hiding it also removes the button that would otherwise lie over the list.
    /// </summary>
    private static UICard Build(UICard panel) =>
        panel.FullScreen(
            Backdrop(out panel.closeBG_Btn),
            DialogBox(
                    Title(Texts.CardLabels.CodexTitle),
                    CloseButton(out panel.close_Btn),
                    ScrollList(
                        out _,
                        Heading(out panel.titleUnlock_Text),
                        Tiles(panel.cardItem = Build(new CardItem())).Ref(out panel.titleUnlock_Obj),
                        Heading(out panel.titleNotUnlock_Text),
                        Tiles().Ref(out panel.titleNotUnlock_Obj),
                        Heading(out panel.titleWaitUnlock_Text),
                        Tiles().Ref(out panel.titleWaitUnlock_Obj)
                    )
                )
                .Cover(Margin),
            Overlay(Backdrop(out panel.closeTp_Btn), Tooltip(panel)).Ref(out panel.tips_Obj)
        );

    /// <summary>
    /// Called with no cards it gets an empty array and gives an empty grid with the same cell size.
    /// </summary>
    private static Node Tiles(params CardItem[] tiles) =>
        Grid(0, CardWidth, CardHeight, [.. tiles.Select(tile => tile.Node)]);

    /// <summary>
    /// The portrait is 210 - 2 × 12 = 186 wide and starts 84 up, clear of the footer. Level and
    /// lock share the top left corner, and hint and progress bar share the footer, each with a
    /// field of its own so that one can give way to the other. The hint, 64 high and 12 up, ends at
    /// 76 and so stays within the footer's 84. The first rarity's frame is a start, and Item_img
    /// lets it be changed.
    /// </summary>
    private static CardItem Build(CardItem tile) =>
        tile.Showing(
            Box(
                    CardWidth,
                    CardHeight,
                    Icon(out tile.npc_img, CardWidth - 2 * Rim).Pin(Align.Bottom, 0, FooterHeight),
                    Label(out tile.lv_Text).Light().Pin(Align.TopLeft, 22, 22),
                    Icon(out tile.lock_img, sprite: Glyphs.Lock).Pin(Align.TopLeft, 16, 16),
                    Paragraph(out tile.tips_Text)
                        .Light()
                        .Sized(180, 64)
                        .Pin(Align.Bottom, 0, Rim)
                        .Ref(out tile.tips_obj),
                    ProgressBar(out tile.progress_img, out tile.progress_Text)
                        .Width(170)
                        .Pin(Align.Bottom, 0, 26)
                        .Add(RedDot().Ref(out tile.green_Obj))
                        .Ref(out tile.progress_Obj)
                )
                .Framed(RarityFrames[0])
                .Ref(out tile.Item_img)
                .Clickable(out tile.up_Btn)
        );

    /// <summary>
    /// The skill's description starts hidden and is held twice: sk_Text for its words and
    /// skTips_Obj for showing it. The red dot is a child of the button, so it goes wherever the
    /// button goes and disappears with it.
    /// </summary>
    private static Node Tooltip(UICard panel) =>
        Column(
                Headline(out panel.titleTop_Text),
                Paragraph(out panel.titleTips_Text).Light(),
                Group(InfoButton(out panel.Icon_btn), Label(out panel.skName_Text), Label(out panel.skAdd_Text))
                    .Light(),
                Label(out panel.sk_Text).Light().Hidden().Ref(out panel.skTips_Obj),
                Label(out panel.lv_Text).Light(),
                ProgressBar(out panel.progress_img, out panel.progress_Text).Ref(out panel.progress),
                Icon(out panel.lock_img, 80, Glyphs.Lock),
                Paragraph(out panel.notTips_Text).Light(),
                MainButton(out panel.up_Btn, out panel.up_Text).Add(RedDot().Ref(out panel.green_Obj))
            )
            .Aligned(Align.Centre)
            .Gap(20)
            .Padding(50, 40)
            .Framed(Art("card_color", "card_color_bg_1"))
            .Solid()
            .Pin(Align.Centre)
            .Ref(out panel.ItemTP_img);
}
