/*
 * Builds the layers of a fight, each from a static method that makes nodes and stores the ones to
 * be driven later in fields of the given PlayNewLevel. Build stacks BattleView, TeamView and
 * BattleEffects in that order, so blows are drawn over the cards as well as over the foe. Foe and
 * effects sit in different layers and line up only because both are placed by BossY. TeamBar and
 * CardList both get their cards from TeamCard. The code here sets out the starting state and does
 * not run the fight.
 */
using static Beaconshore.Content.Cards.CardArt;
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Cards;

// The boss on its stage, and the team that faces it.
internal sealed partial class ExpeditionPanel
{
    /// <summary>
    /// The foe's picture, the effects that strike it, LookAt_pos and the damage figure all take
    /// this height, so changing it moves them together. The health bar, the strength chip, the
    /// shadow and the remains have heights of their own and must be moved by hand.
    /// </summary>
    private const float BossY = 266;
    private const float BossSize = 380;
    private const float TeamY = -50;
    /// <summary>
    /// Where the foe's blow lands: the explosion and the claw marks are both centred here, 335
    /// units below the place where TeamBar is built.
    /// </summary>
    private const float LoweredCardsY = -385;

    /// <summary>A team card's size over that of a frame.</summary>
    private const float Small = .58f;

    /// <summary>
    /// The tracks find their target by name, so this moves only the node that Boss names "Body".
    /// The bar and the chip are its siblings and stay still while the foe breathes.
    /// </summary>
    private static readonly Clip Breathing = Loop("breathe", 2.4f, Pulse("Body", .018f), Bob("Body", Up(4)));

    private static Node BattleView(PlayNewLevel panel) =>
        Scenery("stage")
            .Add(
                Icon(Picture("remains"), 280).Pin(Align.Centre, 0, 165).Ref(out panel.death_obj),
                Boss(panel).Ref(out panel.Boss_obj),
                Banner(Headline(out panel.LevelTop_Text)),
                QuietButton(out panel.skip_btn, Texts.General.Skip, Glyphs.Skip).Small().Pin(Align.Centre, 0, -596)
            );

    /// <summary>
    /// The foe's bar and its strength's chip hold their figures at the least size that reads at 1280 x 720, with room
    /// above and below: at 40 and 44 units they cut "80/80" once it was raised to that size.
    /// </summary>
    private const float BarHeight = 50;

    /// <summary>
    /// The bar is centred at 500 and the chip at 446, both BarHeight high. With 50 units the bar
    /// ends at 475 and the chip begins at 471, which leaves 4 between them, so a greater BarHeight
    /// needs new positions too.
    /// </summary>
    private static Node Boss(PlayNewLevel panel)
    {
        // Two bars lie one on the other. The upper one has a clear tint, so the cream bar under it
        // can show where the ember fill is short, and it carries the figures so that neither fill
        // covers them.
        var health = ProgressBar(out panel.BossHP1_img, Theme.Cream, BarHeight)
            .Width(520)
            .Pin(Align.Centre, 0, 500)
            .Add(
                ProgressBar(out panel.BossHP2_img, out panel.CurrHP_text, Theme.Ember).Tint(Color.Clear).Cover(),
                Icon(Glyphs.Heart, 60).Straddle(Align.Left, 0, 0)
            );
        return Overlay(
                Plate(Frames.Glow).Tint(Color.Black.WithAlpha(.6f)).Sized(400, 90).Pin(Align.Centre, 0, 140),
                At(0, BossY, Icon(out panel.Boss_img, BossSize).Pin(Align.Centre)).Named("Body"),
                health,
                DarkChip(BarHeight, Icon(Swords, 32), Label(out panel.BossCapability_Text)).Pin(Align.Centre, 250, 446)
            )
            .LegibleAtEveryShape()
            .Playing(Breathing);
    }

    /// <summary>These lie over the team too, which belongs to another view.</summary>
    private static Node BattleEffects(PlayNewLevel panel)
    {
        // 190 is half of BossSize, so the figure starts at the right edge of the foe's picture. It
        // is added last below, which draws it over the sparks and explosions.
        var damage = At(190, BossY);
        damage.LocalScale = new(1.5f);
        var comet = At(0, 0, Plate(Picture("comet")).Sized(240, 90).Pin(Align.Right, -40));
        return Overlay(
            At(0, BossY).Ref(out panel.LookAt_pos),
            comet.Add(EffectKit.Sparkle().ToWidget("Sparkle")).Hidden().Ref(out panel.EF_PopAttack_OBJ),
            Effect([.. EffectKit.Sparks(), .. EffectKit.Burst(Theme.Ember)], BossY, 2, out panel.EF_BossInjured_obj),
            Effect([.. EffectKit.Explosion(), .. EffectKit.Burst()], BossY - 40, 2.8f, out panel.EF_BossDeath_OBJ),
            Effect(EffectKit.Explosion(), LoweredCardsY, 3, out panel.EF_BossAttack_obj),
            Icon(Picture("claw_marks"), 560).Pin(Align.Centre, 0, LoweredCardsY).Ref(out panel.deathPop_obj),
            damage.Ref(out panel.BOSSInjured_Text)
        );
    }

    /// <summary>
    /// The assignment is also the result, so the node kept in the panel's field is the very one
    /// placed in the overlay. It starts hidden and plays no part until it is shown through that
    /// field.
    /// </summary>
    private static Node Effect(ParticleEffect[] layers, float y, float scale, out Node effect) =>
        effect = layers.ToWidget("Effect", scale).Pin(Align.Centre, 0, y).Hidden();

    /// <summary>
    /// The list and its close button share one node, hide_obj, so they can be switched off together
    /// while the team bar and the help button stay.
    /// </summary>
    private static Node TeamView(PlayNewLevel panel) =>
        Overlay(
            Overlay(CardList(panel), CloseButton(out panel.MAN_btn).Pin(Align.TopRight, 20, 20))
                .Ref(out panel.hide_obj),
            TeamBar(panel).Ref(out panel.Cards_obj),
            HelpButton(out panel.TP_btn)
        );

    private static Node TeamBar(PlayNewLevel panel)
    {
        // The slots must exist before the row below is built, since it takes their nodes. Hiding
        // card_obj leaves the socket around it in sight, so a place without a card still shows and
        // can still be clicked.
        panel.topCards = [.. Enumerable.Range(0, PlayNewLevel.numLimit).Select(_ => TeamCard())];
        panel.topCards.ForEach(slot => slot.card_obj.Hide());
        var jobIcon = Box(44, 44, Icon(out panel.abjob_img).Pin(Align.Centre));
        jobIcon.LocalScale = new(1.4f);
        return Column(
                Row([.. panel.topCards.Select(slot => slot.Node)]).Height(CardHeight * Small),
                Row(
                        Icon(Swords, 44),
                        Label(out panel.MyCapability_Text).FontSize(Theme.LargeText).Light(),
                        Icon(Glyphs.Warning, 40).Ref(out panel.lack_obj),
                        Spacer(),
                        Label(out panel.tips_Text).FontSize(Theme.SmallText).Light(),
                        jobIcon,
                        JobBonus(panel)
                    )
                    .Gap(8)
                    .Height(52)
            )
            .Width(704)
            .Gap(8)
            .Padding(new Insets(20, 14, 20, 14))
            .Framed(Frames.Glass, 28)
            .Pin(Align.Centre, 0, TeamY);
    }

    /// <summary>Three pips and then exactly one more child, which is what the panel counts on.</summary>
    private static Node JobBonus(PlayNewLevel panel)
    {
        // Each call makes three new pips at 14, 34 and 54 from the left. The dark and the bright
        // set therefore coincide, and hiding a bright pip uncovers the dark one under it.
        static Node[] Pips(Color color) =>
            Repeat(3, i => Icon(Frames.Disc, 16).Tint(color).Pin(Align.Left, 14 + 20 * i));

        var figure = Label(out panel.tip_text).FontSize(Theme.SmallText).Light().Pin(Align.Right, 12);
        return Box(
                166,
                48,
                [.. Pips(Theme.Ink), Overlay([.. Pips(Theme.BrightGood), figure]).Clickable(out panel.tip_btn)]
            )
            .Framed(Frames.Flat, 24)
            .Tint(Color.Hex(0x3F66A8));
    }

    private static Node CardList(PlayNewLevel panel)
    {
        // This card is both kept in jobCard and handed to the grid, whose cells have the same
        // scaled size as the card. A change to Small alters both alike.
        panel.jobCard = TeamCard();
        var grid = Grid(0, CardWidth * Small, CardHeight * Small, panel.jobCard.Node).Gap(8);
        // At a height of 456 around -412 the sheet runs from -640 to -184, so its lower edge meets
        // that of the 1280 high scenery.
        return SheetBox(
                Heading(out panel.cardTitle_Text),
                Scroll(grid.Ref(out panel.cardGrid_Obj).Ref(out panel.m_grid)).Width(666).Ref(out panel.m_scrollRect),
                MainButton(out panel.start_btn, out panel.start_Text, Swords).Height(84)
            )
            .Height(456)
            .Pin(Align.Centre, 0, -412);
    }

    private static GMCardItem TeamCard()
    {
        // One plate for each entry of RarityFrames, in the same order, so an index into rarity
        // matches an index into RarityFrames. They all cover the whole card, so one is seen
        // properly only when those above it are hidden.
        var card = new GMCardItem { rarity = [.. RarityFrames.Select(frame => Plate(frame).Cover())] };
        var (width, height) = (CardWidth * Small, CardHeight * Small);
        // The children are listed from back to front: frames, portrait, skill, strength, and last
        // the shade with its tick, which has to cover the rest.
        card.card_obj = Box(
                width,
                height,
                [
                    .. card.rarity,
                    Icon(out card.head_img, width - 2 * Rim * Small).Pin(Align.Bottom, 0, FooterHeight * Small),
                    Icon(out card.skillImg_img, 42).Pin(Align.TopLeft),
                    Label(out card.Capability_Text).Light().Sized(width - 20, 38).Pin(Align.Bottom, 0, 7),
                    Plate(Frames.Flat, 13)
                        .Tint(Night.WithAlpha(.55f))
                        .Cover()
                        .Add(Icon(Glyphs.Tick, 72).Tint(Theme.Leaf).Pin(Align.Centre, 0, 10))
                        .Ref(out card.select_obj),
                ]
            )
            .Pin(Align.Centre);
        // The button and the socket belong to the outer box, not to card_obj, which is why TeamBar
        // can hide a card without losing its place in the row.
        return card.Showing(
            Box(width, height, card.card_obj).Framed(Piece("card_socket")).Clickable(out card.card_btn)
        );
    }
}
