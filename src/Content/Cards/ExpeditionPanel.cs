/*
 * Registers the expedition panel as a template and puts together its tree of views, most of which
 * come from the other methods of this class. Build passes one PlayNewLevel through them all, and
 * each stores in its fields the nodes, buttons and labels it makes. The order in Build is the
 * drawing order, and the views that start hidden are revealed through the fields set there. The
 * helpers for scenery, titles and rewards are shared, so a change to one shows in several views.
 */
using Beaconshore.Content.Rewards;
using static Beaconshore.Content.Cards.CardArt;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Cards;

/// <summary>
/// The expedition panel. Its views lie one over another, on a picture of the camp that shows when neither the map nor
/// the battle covers it.
/// </summary>
internal sealed partial class ExpeditionPanel : IContentSet
{
    /// <summary>The height, over the middle of the window, of each view's title.</summary>
    private const float TitleY = 578;

    /// <summary>
    /// The catalog gets a function, not a panel, so each call makes a new PlayNewLevel with widgets
    /// of its own.
    /// </summary>
    public void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(nameof(PlayNewLevel), () => RewardArt.Fading(Build(new PlayNewLevel())));

    /// <summary>
    /// The map starts in sight over the camp, and the battle, the team, the settlement and both
    /// dialogs start hidden. BattleEffects must follow TeamView to be drawn over the cards, and
    /// Settlement must follow BattleEffects to cover them. The help bubble comes last, so it lies
    /// over every view.
    /// </summary>
    private static PlayNewLevel Build(PlayNewLevel panel) =>
        panel.FullScreen(
            Camp(panel),
            MapView(panel).Ref(out panel.GameLevel_obj),
            BattleView(panel).Hidden().Ref(out panel.Battle_obj),
            TeamView(panel).Hidden().Ref(out panel.SelectCard_obj),
            BattleEffects(panel),
            Settlement(panel).Hidden().Ref(out panel.CompleteSettle_obj),
            JobTips(panel).Hidden().Ref(out panel.JopTips_obj),
            IdleReward(panel).Hidden().Ref(out panel.AwardTips_obj),
            ClearBackdrop(out panel.award_btn).Add(At(0, 0, HelpBubble(panel)))
        );

    /// <summary>A picture of <c>content/icons/Expedition</c>.</summary>
    private static Sprite Picture(string name) => Art("Expedition", name);

    /// <summary>
    /// The plate fills the whole view and the picture has a fixed size, so wherever the view
    /// reaches beyond 3200 by 1280 the Night colour shows rather than the layer below.
    /// </summary>
    private static Node Scenery(string name) =>
        Plate(null).Tint(Night).Cover().Solid().Add(Plate(Picture(name)).Sized(3200, 1280).Pin(Align.Centre));

    /// <summary>
    /// The map's upper edge and its mist are reckoned from TitleY and half of RibbonHeight, so a
    /// title moved here alone would no longer fit them.
    /// </summary>
    private static Node Banner(Node headline) => Ribbon(headline).Pin(Align.Centre, 0, TitleY);

    /// <summary>The bubble opens under the team's help button, so the map's lies in the same place.</summary>
    private static Node HelpButton(out Button button) =>
        IconButton(out button, Glyphs.Help).Pin(Align.Centre, -300, TitleY + 8);

    /// <summary>
    /// The width is fixed and the height has only a lower limit, so a short hint still gets a
    /// bubble 130 high and a long one may take more.
    /// </summary>
    private static Node HelpBubble(PlayNewLevel panel) =>
        Column(Paragraph(out panel.award_text))
            .Width(672)
            .AtLeast(0, 130)
            .Aligned(Align.Centre)
            .Padding(26, 20)
            .Framed(Frames.Bubble, 24)
            .Pin(Align.TopLeft, -36, 80);

    /// <summary>
    /// This is the bottom layer and has a title of its own at the same place as the map's and the
    /// battle's, which cover it while they are shown.
    /// </summary>
    private static Node Camp(PlayNewLevel panel) =>
        Scenery("camp")
            .Add(
                At(0, 125, EffectKit.Fire().ToWidget("Fire", 1.3f)),
                Banner(Headline(Texts.CardLabels.Team)),
                Paragraph(out panel.award_text2).Light().Width(620).Pin(Align.Centre, 0, 450)
            );

    /// <summary>
    /// The item is assigned before the argument is evaluated, so ItemSlot can write straight into
    /// its icon and num. Callers get the node to place and, through the out parameter, the item to
    /// fill.
    /// </summary>
    private static Node Reward(out IDNumItem item) =>
        (item = new()).Showing(ItemSlot(out item.icon, out item.num)).Node;

    /// <summary>
    /// The backdrop is stacked under the dialog and has its own button, so a click beside the
    /// dialog reaches JopTips_Btn and not the views below.
    /// </summary>
    private static Node JobTips(PlayNewLevel panel) =>
        Stack(
                Backdrop(out panel.JopTips_Btn),
                DialogBox(
                        Title(out panel.JopTitle_Text),
                        CloseButton(out panel.JopClose_Btn),
                        Paragraph(out panel.award_text3),
                        StatRow(Label(out panel.jopAddTips1_Text), Gain(out panel.jopAdd1_Text)),
                        StatRow(Label(out panel.jopAddTips2_Text), Gain(out panel.jopAdd2_Text)),
                        StatRow(Label(out panel.jopAddTips3_Text), Gain(out panel.jopAdd3_Text)),
                        Heading(out panel.jopreward_Text),
                        Row(Reward(out panel.tipJopItem_obj))
                    )
                    .PopsIn()
            )
            .Cover();

    private static Node IdleReward(PlayNewLevel panel)
    {
        // The bar comes first because the slider needs its fill. The slider only drives that fill
        // to show progress: it is not interactable, so the player cannot drag it, and it joins the
        // bar's node further down.
        var bar = ProgressBar(out var fill, out panel.CD1_Text, Theme.Gold);
        panel.EndBar_Slider = new Slider
        {
            Bar = fill,
            Interactable = false,
            ShowsState = false,
        };
        // The camp is drawn again here because the map may lie over the first one. It hides
        // whatever view is open, and the backdrop over it adds only a light shade, .3, so the
        // picture stays visible around the dialog.
        return Stack(
                Scenery("camp"),
                Backdrop(out panel.AwardTips_Btn).Tint(Theme.Shade.WithAlpha(.3f)),
                DialogBox(
                        Title(out panel.AwardTitle_Text),
                        CloseButton(out panel.AwardTipsClose_Btn),
                        // The count goes on after the sparks, which would otherwise cross its figures.
                        RewardArt
                            .Showcase(
                                320,
                                Color.Hex(0x1F6470),
                                Color.Hex(0x8FE8D0),
                                Icon(Picture("satchel"), 220).Pin(Align.Top, 0, 14)
                            )
                            .Add(
                                DarkChip(64, Icon(out panel.ICON_IMG, 52, WisdomGem), Headline(out panel.exp_num))
                                    .AtLeast(170)
                                    .Pin(Align.Bottom, 0, 16)
                            ),
                        Paragraph(out panel.AwardTitleTips_Text),
                        Row(Icon(Glyphs.Clock), bar.With(panel.EndBar_Slider)),
                        Caption(out panel.regAdCd_text),
                        MainButton(out panel.AwardGet_btn, out panel.AwardGet_Text)
                    )
                    .PopsIn()
            )
            .Cover();
    }
}
