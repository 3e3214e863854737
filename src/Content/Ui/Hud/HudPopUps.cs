/*
 * Registers three templates: the tooltip, the deaths panel and the lost save panel. Each factory
 * makes a new component and passes it to the Build overload for its type, which lays out the
 * widgets, writes the ones that change into the component's fields through out parameters, and
 * returns the component so that Register can take its Node.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>The display's tooltip, the summary of deaths, and the word that a save was lost.</summary>
internal sealed class HudPopUps : IContentSet
{
    /// <summary>The tooltip's text names its own sizes, 20 and 16, so it is laid out small and enlarged.</summary>
    private const float TooltipZoom = 1.65f;
    private const float TooltipWidth = 500;

    public void Register(AssetCatalog catalog)
    {
        // The node is named after the template's key here; the two panels below are registered
        // without naming theirs.
        catalog.AddTemplate(ItemDesTip.TemplateName, () => Build(new ItemDesTip()).Node.Named(ItemDesTip.TemplateName));
        catalog.AddTemplate(nameof(UIDeathTipsPanel), () => Build(new UIDeathTipsPanel()).Node);
        catalog.AddTemplate(nameof(UILostSave), () => Build(new UILostSave { uiLevel = UILevel.Tips }).Node);
    }

    private static ItemDesTip Build(ItemDesTip tooltip)
    {
        // The models must exist before the layout, because Slot writes each one's text, body and
        // parent. The spread below runs Slot once for each of the two.
        tooltip.m_list = [new(), new()];
        return tooltip.Showing(
            Overlay([ClearBackdrop(out tooltip.m_close), .. tooltip.m_list.Select(Slot)])
                .Attach(out tooltip.m_CanvasGroup)
        );
    }

    private static Node Slot(TipModel slot)
    {
        // The width is divided by the zoom because the scale multiplies it again: 500 / 1.65 is
        // about 303, which shows as 500. Text of size 16 shows at about 26, and the padding grows
        // likewise.
        var bubble = Column(Paragraph(out slot.tipText).FontSize(16).Aligned(Align.Left))
            .Width(TooltipWidth / TooltipZoom)
            .Padding(new Insets(15, 11, 15, 13))
            .Framed(Frames.Bubble, 15)
            .Pin(Align.Top, 0, 16);
        bubble.LocalScale = new(TooltipZoom);
        var tail = Icon(Frames.BubbleTail, 36).Straddle(Align.Centre, 0, -7);
        tail.Rect.Angle = 180;
        // The body and the box around it are handed out apart: moving slot.tip shifts the bubble
        // alone, while moving slot.parent carries the tail along too.
        var body = Box(TooltipWidth, 0, bubble).Pin(Align.Centre).Ref(out slot.tip);
        return Box(0, 0, body, tail).Pin(Align.Centre).Ref(out slot.parent);
    }

    /// <summary>
    /// The counts' fields don't share their rows' words: anoxia_Text counts deaths for lack of
    /// soup, and healing_Text those by illness.
    /// </summary>
    private static UIDeathTipsPanel Build(UIDeathTipsPanel panel) =>
        panel.FullScreen(
            Backdrop(),
            DialogBox(
                    Title(Texts.General.LossesTitle),
                    CloseButton(out panel.close_Btn),
                    Row(Icon(HudArt.Grave, 112), Paragraph(Texts.General.LossesAdvice).Aligned(Align.Left)).Gap(20),
                    Column(
                            Cause(HudArt.Item("item_mushroom"), Texts.Hud.ByHunger, out panel.eat_Text),
                            Cause(HudArt.Item("item_soup"), Texts.Hud.ByLackOfSoup, out panel.anoxia_Text),
                            Cause(HudArt.Fever, Texts.Hud.ByIllness, out panel.healing_Text),
                            Cause(HudArt.Swords, Texts.Hud.ByAttack, out panel.enemy_Text)
                        )
                        .Gap(8),
                    MainButton(out panel.affirm_Btn, Texts.General.FindSurvivors, HudArt.Spyglass)
                )
                .PopsIn()
        );

    /// <summary>
    /// Only what_Text and folder_Text are left for the component to fill; the other words are fixed
    /// here.
    /// </summary>
    private static UILostSave Build(UILostSave panel) =>
        panel.FullScreen(
            Backdrop(),
            DialogBox(
                    Title(Texts.Saves.LostTitle),
                    CloseButton(out panel.close_Btn),
                    Paragraph(out panel.what_Text).Aligned(Align.Left),
                    Paragraph(Texts.Saves.KeptIn).Aligned(Align.Left),
                    Paragraph(out panel.folder_Text).Aligned(Align.Left).Tint(Theme.Faded),
                    MainButton(out panel.affirm_Btn, Texts.General.Confirm)
                )
                .PopsIn()
        );

    /// <summary>
    /// The count gets no words here; it goes back through the out parameter for the panel to write.
    /// </summary>
    private static Node Cause(Sprite icon, TextRef name, out Text count) =>
        StatRow(Icon(icon, 46), Label(name), Label(out count).FontSize(Theme.LargeText).Tint(Theme.Faded));
}
