/*
 * Registers the effects that show a gain: the shower panel with its pieces and arrival twinkle,
 * the banner, the pop-up and two floating texts. The clips find their targets by node name, so the
 * names given in the Build methods must match those in the clips. Each Build writes the nodes and
 * players it makes into the fields of the object it is given, which then drives them.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Rewards;

/// <summary>The gain shower and the other things that fly or float over the interface. None takes the pointer.</summary>
internal sealed class GainEffects : IContentSet
{
    /// <summary>
    /// Key times are shares of the clip's length, so the rays reach full size at .3 of 1.5 seconds,
    /// which is .45 seconds. They are fully faded at the end and need no hiding then.
    /// </summary>
    private static readonly Clip Explode = Once(
        "explode",
        1.5f,
        Grow("Rays", (0, .2f), (.3f, 1, Ease.OutCubic), (1, 1.15f)),
        Fade("Rays", (0, 0), (.1f, 1), (.6f, 1), (1, 0)),
        Spin("Rays", V(0, 0, -50))
    );

    /// <summary>
    /// The banner pops up within .18 of 1.7 seconds, about .3 seconds, then holds until .75, about
    /// 1.28 seconds, and rises by 90 while it fades.
    /// </summary>
    private static readonly Clip Announce = Once(
        AddResAnim.ClipName,
        1.7f,
        Grow("Banner", (0, .2f), (.18f, 1, Ease.OutBack)),
        Move("Banner", (.75f, Up(0)), (1, Up(90))),
        Fade("Banner", (0, 0), (.08f, 1), (.75f, 1), (1, 0))
    );

    /// <summary>
    /// Only the amount fades, from .64 seconds on, so the icon is still in full view when the event
    /// fires at the end, .8 seconds in. The event finds its method by name, and nameof keeps the
    /// two in step.
    /// </summary>
    private static readonly Clip PopUp = Once(
            GetResMultiItem.ClipName,
            .8f,
            Grow("Gain", (0, .2f), (.35f, 1, Ease.OutBack)),
            Move("Gain", (0, Up(-40)), (.5f, Up(0), Ease.OutCubic)),
            Fade("Amount", (.8f, 1), (1, 0))
        )
        .Sending(new ClipEvent(1, nameof(GetResMultiItem.OnNeedMoveTarget)));

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(
            nameof(UIResEff),
            () => Build(new UIResEff { uiLevel = UILevel.Front, oftenShow = true }).Node
        );
        catalog.AddTemplate(UIResEff.PieceTemplate, () => Build(new MoveCreate()).Node);
        catalog.AddTemplate(UIResEff.TargetTemplate, Arrival);
        catalog.AddTemplate(nameof(AddResAnim), () => Build(new AddResAnim()).Node);
        catalog.AddTemplate(nameof(GetResMultiItem), () => Build(new GetResMultiItem()).Node);
        catalog.AddTemplate("iocn_move2", () => Build(new FlutterText()).Node);
        catalog.AddTemplate("iocn_move3", () => Build(new UIFlutterText()).Node);
    }

    /// <summary>
    /// The explosion is a panel part of its own, built hidden by its overload. The afterglow takes
    /// just the first sparkle layer, and the copy made by "with" turns prewarming off, so it begins
    /// without particles already in the air. The boosts and center_pos are hidden too, while
    /// AddResAnim_Obj is an empty point left visible.
    /// </summary>
    private static UIResEff Build(UIResEff panel) =>
        panel.FullScreen(
            Build(panel.animatorEvent = new AnimatorEvent()).Node.Hidden(),
            RewardArt
                .Point(
                    new ParticleEffect[] { EffectKit.Sparkle()[0] with { Prewarmed = false } }
                        .Lasting(.4f)
                        .ToWidget("Afterglow", 2)
                        .Ref(out panel.particle)
                )
                .Hidden()
                .Ref(out panel.center_pos),
            RewardArt.Point().Ref(out panel.AddResAnim_Obj),
            FlyingBoost("offer_speed", out panel.ad_spEff).Ref(out panel.ad_sp),
            FlyingBoost("offer_harvest", out panel.ad_doubleEff).Ref(out panel.ad_double)
        );

    private static AnimatorEvent Build(AnimatorEvent explosion) =>
        explosion.Showing(
            RewardArt
                .Point(
                    Sunburst(720).Named("Rays").Ref(out explosion.rays),
                    EffectKit.Burst().ToWidget("Stars", 3).Ref(out explosion.stars)
                )
                .With(explosion.spine_gold = RewardArt.Figure(Explode))
        );

    /// <summary>
    /// The sparkle is handed out separately from the whole, so the caller can reach it without
    /// searching the node's children.
    /// </summary>
    private static Node FlyingBoost(string picture, out Node sparkle) =>
        RewardArt
            .Point(
                Icon(RewardArt.Boost(picture), 140).Pin(Align.Centre),
                sparkle = EffectKit.Sparkle().ToWidget("Sparkle", 1.4f)
            )
            .Hidden();

    private static MoveCreate Build(MoveCreate piece) =>
        piece.Showing(Icon(out piece.Iocn_img, 68).Pin(Align.Centre).Attach(out piece.alpha));

    /// <summary>
    /// It twinkles on the counter while the icons come in, about as wide as the counter's icon, so that it does not flash
    /// over the figure of the counter beside it.
    /// </summary>
    private static Node Arrival()
    {
        // Each layer is copied with a delay of 1.05 seconds. The node goes back to the pool after
        // 2.5 seconds, which leaves about 1.45 for the burst itself; a longer delay needs a longer
        // stay.
        var twinkle = EffectKit.Burst().Select(layer => layer with { Delay = 1.05f }).ToArray();
        return RewardArt.Point(twinkle.ToWidget("Twinkle", .45f)).With(new ReturnsToPool { Seconds = 2.5f });
    }

    /// <summary>
    /// The clip moves the inner "Banner", not the root, so the place given to the root is left
    /// alone. The CanvasGroup lets icon, plus sign and number fade as one.
    /// </summary>
    private static AddResAnim Build(AddResAnim banner) =>
        banner.Showing(
            RewardArt
                .Point(
                    Group(Icon(out banner.iocn_img, 150), Headline("+"), Headline(out banner.num_Text))
                        .FontSize(84)
                        .Pin(Align.Centre)
                        .Named("Banner")
                        .With(new CanvasGroup())
                )
                .With(banner.animator = RewardArt.Figure(Announce))
        );

    /// <summary>
    /// The inner point is there for the clip to move and scale as "Gain", apart from the outer one
    /// that holds the player. "Amount" lies inside it and so follows its motion, but fades alone.
    /// </summary>
    private static GetResMultiItem Build(GetResMultiItem gain) =>
        gain.Showing(
            RewardArt
                .Point(
                    RewardArt
                        .Point(
                            Icon(out gain.m_CurrImg, 110).Pin(Align.Centre),
                            Headline(out gain.m_CurrText).Named("Amount").Pin(Align.Centre, 0, -76)
                        )
                        .Named("Gain")
                )
                .With(gain.m_ItemAni = new ClipPlayer().Add(PopUp))
        );

    private static FlutterText Build(FlutterText text) =>
        text.Showing(Group(Icon(out text.msgBackground), Label(out text.msgLabel).Light()).Pin(Align.Centre));

    private static UIFlutterText Build(UIFlutterText figure) =>
        figure.Showing(Headline(out figure.text).Pin(Align.Centre));
}
