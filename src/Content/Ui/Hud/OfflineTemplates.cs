/*
 * Registers three templates in the asset catalog: a full-screen away screen, an income dialog, and
 * the small cell of an icon and a number. Register stores a factory for each, and a factory makes
 * its component first, because the Build overloads pass that component's fields as out arguments
 * for the widgets to fill. Texts left without words here are handles for the component to write to
 * later.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>The away screen and the income panel. They stop the game, so they lie above all that waits for it.</summary>
internal sealed class OfflineTemplates : IContentSet
{
    /// <summary>
    /// Both screens take their key from nameof, so renaming the class renames the key too; the
    /// cell's key is a member of UIOutline.
    /// </summary>
    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(UIOutlineMgr), () => Build(new UIOutlineMgr { uiLevel = UILevel.Tips }).Node);
        catalog.AddTemplate(nameof(UIOutline), () => Build(new UIOutline { uiLevel = UILevel.Tips }).Node);
        catalog.AddTemplate(UIOutline.m_OffLineGetResItem, () => Build(new BuildMatItem()).Node);
    }

    private static UIOutlineMgr Build(UIOutlineMgr screen)
    {
        // Order matters to whatever reads this array by index: the sun is 0 and the moon is 1.
        screen.sprites = [Glyphs.Sun, Glyphs.Moon];
        return screen.FullScreen(
            Framework.LoadingScreens.Shore(out screen.bg).Solid(),
            Column(
                    Group(Icon(out screen.icon, 84), Headline(out screen.m_Tittle).FontSize(56).Tint(Theme.Gold))
                        .Gap(16),
                    Paragraph(out screen.m_Tip).FontSize(30).Light()
                )
                .Width(660)
                .Pin(Align.Top, 0, 90),
            MainButton(out screen.m_CloseBtn, Texts.Offline.Resume, Glyphs.Play).Width(460).Pin(Align.Bottom, 0, 70)
        );
    }

    /// <summary>
    /// The slider is made apart from the bar's own widgets and attached to the bar's node, so that
    /// the panel holds both. The grid starts empty, with four columns of 140-unit cells.
    /// </summary>
    private static UIOutline Build(UIOutline panel) =>
        panel.FullScreen(
            Backdrop(),
            DialogBox(
                    Header(
                        Icon(HudArt.Chest),
                        Headline(out panel.m_WelcomeStr),
                        Paragraph(out panel.m_CurrTimeGetDes).FontSize(Theme.SmallText)
                    ),
                    Heading(out panel.m_OffLineTimeStr),
                    Row(
                        Icon(Glyphs.Clock, 48),
                        ProgressBar(out panel.m_CurrTimeRatio, out panel.m_CurrTime, Theme.Gold)
                            .With(panel.m_CurrSliderRatio = new Slider()),
                        Caption(out panel.m_CurrTimeMAXStr)
                    ),
                    Heading(out panel.m_OffLineRevenueStr),
                    Grid(4, 140, 140).Ref(out panel.m_GetResParent),
                    QuietButton(out panel.m_GetBtn, out panel.m_GetStr),
                    GoldButton(out panel.m_ADSGetx2Btn, out panel.m_ADSGetx2Str),
                    GoldButton(out panel.m_Getx2Btn, out panel.m_Getx2Str)
                )
                .PopsIn()
        );

    /// <summary>
    /// The icon and the padding on both its sides take 76 + 2 * 8 = 92 units.
    /// </summary>
    private static BuildMatItem Build(BuildMatItem item) =>
        item.Showing(Well(Icon(out item.m_Icon, 76), Label(out item.m_Num)).Gap(0).Padding(8));
}
