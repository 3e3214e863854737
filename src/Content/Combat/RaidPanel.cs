/*
 * Builds the node tree of MonsterInbreakPanel and fills the panel's fields on the way. Build makes
 * the panel first and hands it to Countdown, Banners, Details and Trial, whose widgets write
 * themselves into its fields through out parameters and Ref. The clips find their nodes by name,
 * so the names given in the tree and in the clips must agree. A tip's clip ends by sending
 * MonsterInbreakPanel.TipOver.
 */
using Beaconshore.Content.Rewards;
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Combat;

/// <summary>The panel of the raids, which stays open from the first morning on which they are unlocked.</summary>
internal sealed class RaidPanel : IContentSet
{
    /// <summary>
    /// Both the Tip clips and the node made in Banners use this name; it is what joins them.
    /// </summary>
    private const string Banner = "Banner";

    /// <summary>
    /// Blood lies under the raid's start and the first failure, Dusk under the landing and the
    /// second failure, Laurel under a win.
    /// </summary>
    private static readonly Color Blood = Color.Hex(0x9E2630, .94f);
    private static readonly Color Dusk = Color.Hex(0x1B2742, .94f);
    private static readonly Color Laurel = Color.Hex(0x2A7A3A, .94f);

    private static readonly Clip[] Tips =
    [
        Tip("monsterTip_warn", 3),
        Tip("monsterTip_begin", 3.2f),
        Tip("monsterTip_win", 3.2f),
        Tip("monsterTip_fail", 3.5f),
        Tip("monsterTip_fail2", 3.5f),
    ];

    /// <summary>
    /// The warning sign's own stack plays this, so it goes on beating whichever tip the panel's
    /// player is showing.
    /// </summary>
    private static readonly Clip Throb = Loop("throb", .7f, Pulse("Alarm", .1f));

    public void Register(AssetCatalog catalog) => catalog.AddTemplate(nameof(MonsterInbreakPanel), Build);

    private static Node Build()
    {
        var panel = new MonsterInbreakPanel
        {
            uiLevel = UILevel.Bottom,
            oftenShow = true,
            runningFill = Theme.Ember,
            beatenFill = Theme.Leaf,
        };
        // Later children are drawn over earlier ones, so the order of the arguments puts the
        // details' dialog over the countdown and the banners.
        panel.FullScreen(Countdown(panel), Banners(panel), Details(panel), Trial(panel));
        // The tips run on unscaled time, so a change of the game's speed neither holds a banner
        // nor delays its TipOver. OverThePanels looks for the MonsterInbreakPanel on its own node,
        // so the two must stay together.
        return panel.Node.With(panel.anim = new ClipPlayer { Unscaled = true }.Add(Tips), new OverThePanels());
    }

    /// <summary>
    /// The keys are shares of the clip's length. A tip of 3 seconds is fully opaque after .15
    /// seconds, has shrunk from 1.6 to its own size after .27, stands still until 2.7, and then
    /// shrinks to .85 while it fades out. The event at 1 is sent at the very end, when nothing of
    /// the banner is left to see.
    /// </summary>
    private static Clip Tip(string name, float seconds) =>
        Once(
                name,
                seconds,
                Grow(Banner, (0, 1.6f), (.09f, 1, Ease.OutBack), (.9f, 1), (1, .85f)),
                Fade(Banner, (0, 0), (.05f, 1), (.9f, 1), (1, 0))
            )
            .Sending(new ClipEvent(1, MonsterInbreakPanel.TipOver));

    /// <summary>
    /// The sign of the raid beside its words, and under them the bar with the time at its end: the words take a second
    /// line in the narrower countdown of an upright window where they need it (<see cref="CountdownPlace"/>).
    /// </summary>
    private static Node Countdown(MonsterInbreakPanel panel) =>
        Row(
                Stack(
                        Stack(Icon(Glyphs.Warning, 68).Named("Alarm").Cover(4))
                            .Cover()
                            .Playing(Throb)
                            .Ref(out panel.dowTimeIcon1_obj),
                        Icon(out panel.m_icon, 76).Cover().Ref(out panel.dowTimeIcon2_obj)
                    )
                    .Sized(CountdownPlace.WideSign),
                Column(
                        Label(out panel.DownTimeDes_text)
                            .FontSize(Theme.SmallText)
                            .Light()
                            .Wide()
                            .Wrapped()
                            .Aligned(Align.Left),
                        Row(
                                ProgressBar(out panel.TimeFild_img, Theme.Ember, 20),
                                Label(out panel.DownTime_text).Light().Tint(Theme.Gold)
                            )
                            .Gap(10)
                    )
                    .Wide()
                    .Gap(2)
                    .Aligned(Align.Left)
            )
            .Padding(CountdownPlace.WidePadding)
            .Framed(Frames.Glass, 30)
            .Sized(CountdownPlace.WideSize.X, CountdownPlace.WideSize.Y)
            .Pin(Align.Bottom)
            .With(new CountdownPlace())
            .Clickable(out panel.invade_btn)
            .Ref(out panel.TimeBG_obj);

    /// <summary>
    /// The five strips share one place, and their parent carries the name and the CanvasGroup, so a
    /// single clip moves and fades whichever strip is showing. Each strip has a field of its own,
    /// to be switched by itself. The parent is Tips_obj, the node that OverThePanels lifts over a
    /// dimming dialog.
    /// </summary>
    private static Node Banners(MonsterInbreakPanel panel) =>
        Stack(
                Strip(Dusk, Icon(out panel.tip_icon, 104), Words(out panel.goAshoreTips_text))
                    .Ref(out panel.goAshore_obj),
                Strip(
                        Blood,
                        Icon(out panel.tip_icon2, 104),
                        Words(out panel.beginTips_text),
                        Paragraph(out panel.beginTips2_text).Light().LegibleAtEveryShape()
                    )
                    .Ref(out panel.begin_obj),
                Strip(
                        Laurel,
                        Stack(RewardArt.Halo(240, Theme.Gold).Named(ClearOfTheHud.Rays), Icon(Glyphs.Star, 96))
                            .Sized(104),
                        Words(out panel.winTips_text)
                    )
                    .Ref(out panel.Win_obj),
                Strip(Blood, Icon(Glyphs.Flame, 96), Words(out panel.failTips_text)).Ref(out panel.fail_obj),
                Strip(Dusk, Icon(Glyphs.Shield, 96), Words(out panel.fail2Tips_text)).Ref(out panel.fail2_obj)
            )
            .Named(Banner)
            .Sized(760, 170)
            .Pin(Align.Centre, 0, 230)
            .With(new ClearOfTheHud())
            .With(new CanvasGroup())
            .Ref(out panel.Tips_obj);

    private static Node Words(out Text text) => Paragraph(out text).FontSize(Theme.TitleText).Light();

    /// <summary>
    /// The outline comes first, to lie behind the picture and the words, and covers the strip
    /// instead of taking a place in the row. The lines are stacked in a column, so a strip can have
    /// one, or two as the raid's start has.
    /// </summary>
    private static Node Strip(Color ground, Node picture, params ReadOnlySpan<Node> lines) =>
        Row(Plate(Frames.Outline, 28).Tint(Theme.Gold).Cover(), picture, Column(lines).Gap(0))
            .Padding(26, 14)
            .Framed(Frames.Fill, 28)
            .Tint(ground);

    private static Node Details(MonsterInbreakPanel panel)
    {
        // The item must exist before its slot is built, as ItemSlot writes the icon and the count
        // into its fields.
        panel.enemyItem = new EnemyItem();
        var enemy = panel.enemyItem.Showing(ItemSlot(out panel.enemyItem.icon, out panel.enemyItem.count));
        var window = DialogBox(
            Title(out panel.head_text),
            CloseButton(out panel.Close_btn),
            RewardArt.Showcase(250, Color.Hex(0x46304F), Theme.Ember.WithAlpha(.6f), Icon(out panel.m_bg, 250)),
            Paragraph(out panel.RightDes_text),
            Row(
                Chip(Label(Texts.RaidLabels.Wave), Label(out panel.boValue_text)),
                Chip(Label(Texts.RaidLabels.Strength), Label(out panel.enemyValue_text).Tint(Theme.Bad))
            ),
            Heading(Texts.RaidLabels.Aboard),
            Row(enemy.Node.Sized(92)).Gap(8),
            StatRow(
                    Icon(Art(StaticValue.PropIconABName, "item_map_fragment"), 48),
                    Label(out panel.AwardCoe_Text),
                    Label(out panel.Award_Text)
                )
                .Ref(out panel.Award_obj),
            Label(out panel.PanelDownTimeDes_text).FontSize(Theme.LargeText)
        );
        // The backdrop comes first, to lie under the window, and has a button of its own beside
        // the window's Close_btn. Only the window pops in; the backdrop stays still.
        // InvesDesPanel_obj holds both, so they are shown and hidden as one.
        return Stack(Backdrop(out panel.desClose_btn), window.PopsIn()).Cover().Ref(out panel.InvesDesPanel_obj);
    }

    /// <summary>
    /// The input field and its label stand under one node, TestParent_obj, so that one switch
    /// governs both.
    /// </summary>
    private static Node Trial(MonsterInbreakPanel panel) =>
        Row(InputField(out panel.test_InputField), Label(out panel.testtime_Text).Light())
            .Width(360)
            .Pin(Align.Centre)
            .Ref(out panel.TestParent_obj);
}
