/*
 * Builds the panel that plays the opening of a treasure box: one backdrop per box kind, a window
 * that reveals rewards one at a time, and a window that lists them all. The Build overloads fill
 * the fields of the panel and its windows, and the panel's own code then picks what to show and
 * play. Spark, Shine and Throb find their nodes by name, so those names must stay equal in clip
 * and layout.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;
using static Beaconshore.Content.Rewards.RewardArt;

namespace Beaconshore.Content.Rewards;

/// <summary>The stage on which a treasure box gives up its rewards. Heights count from the middle of the screen.</summary>
internal sealed class RevealStage : IContentSet
{
    /// <summary>
    /// The boxes, the spark's starting point and the badge with the number are all placed from this
    /// height, so they move together when it changes.
    /// </summary>
    private const float ChestY = -392;

    /// <summary>A spark leaves the box, and bursts where the card turns over.</summary>
    private static readonly Clip Spark = Once(
        "open",
        2.4f,
        Move("Spark", (0, Up(ChestY - RewardCards.CardY)), (.25f, Up(0), Ease.OutCubic)),
        Grow("Spark", (0, .4f), (.22f, 1), (.33f, 4.5f, Ease.OutCubic)),
        Fade("Spark", (.26f, 1), (.42f, 0)),
        Show("Stars", from: .25f)
    );

    /// <summary>
    /// The shine stays at nothing until .52 of 1.1 seconds, about .57. The spark reaches the card
    /// at .25 of 2.4 seconds, which is .6, so the light opens at about that moment if both start
    /// together.
    /// </summary>
    private static readonly Clip Shine = Once("open", 1.1f, Grow("Shine", (.52f, 0), (1, 1, Ease.OutBack)));
    private static readonly Clip Throb = Loop("throb", 1.4f, Pulse("Hint", .05f));

    public void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(nameof(UIBoxReward), () => Fading(Build(new UIBoxReward())));

    private static UIBoxReward Build(UIBoxReward panel)
    {
        // There is one backdrop for each value of the enum, in the order of the values, and none
        // is hidden here. They come first among the children, so the two windows lie over them.
        panel.m_BG = [.. Enum.GetValues<BoxRewardType>().Select(Background)];
        return panel.FullScreen([.. panel.m_BG, Build(panel.OneByOne = new()).Node, Build(panel.Summary = new()).Node]);
    }

    private static Node Background(BoxRewardType kind)
    {
        var (ground, light) = ChestFigures.ColorsOf(kind);
        // A changed copy of the first sparkle layer: the motes spread over an area of 11 by 6.5,
        // live longer and drift upwards.
        var motes = EffectKit.Sparkle(light)[0] with
        {
            Area = V(11, 6.5f, 0),
            Life = (2, 3.5f),
            Size = (.15f, .42f),
            Force = Up(.12f),
        };
        // The mix keeps 28 parts in a hundred of the box's ground colour and takes the rest from
        // the dark blue, so each kind keeps a hint of its own tone.
        return Backdrop()
            .Tint(Color.Lerp(ground, Color.Hex(0x0A0F22), .72f))
            .Add(
                Plate(Frames.Glow).Tint(ground).Sized(2500, 2000).Pin(Align.Centre),
                Halo(2200, light.WithAlpha(.14f)),
                Point(new[] { motes.Streaming(16) }.ToWidget("Motes"))
            );
    }

    private static ShowOneRewardWindow Build(ShowOneRewardWindow window)
    {
        // The array must exist before the chests are built, because each chest writes its figure
        // into its slot through an out argument. The three stand on the same spot, and slot i
        // holds the kind i above Normal.
        window.m_BoxNormalAnis = new TreasureBoxFigure[3];
        var chests = Repeat(
            3,
            i =>
                ChestFigures
                    .Build(out window.m_BoxNormalAnis[i], BoxRewardType.Normal + i, scale: .94f)
                    .Pin(Align.Centre, 0, ChestY)
        );
        // The stars that stay circle the card behind it, and keep off its face and its words.
        ParticleEffect[] stars =
        [
            .. EffectKit.Burst(),
            EffectKit.Sparkle()[0] with
            {
                Area = default,
                StartRadius = .68f,
                Size = (.08f, .17f),
                Force = default,
                Speed = .15f,
            },
        ];
        // The order of the children is the order of the layers. The clear button for opening lies
        // at the bottom and the skip button on top, so that a tap on skip is not taken as opening.
        // The shine comes before the chests and the cards, the spark between them. The spark's
        // parent sits at CardY and the clip starts it at ChestY less CardY, which puts it at -392,
        // on the box.
        return window.Showing(
            Overlay([
                ClearBackdrop(out window.m_OpenBtn),
                Point(Halo(980, Theme.Gold.WithAlpha(.75f)).Named("Shine"))
                    .Pin(Align.Centre, 0, RewardCards.CardY)
                    .With(window.CardLightZuanDongAni = Figure(Shine)),
                .. chests,
                Point(
                        Point(
                                Icon(Frames.Glow, 260).Tint(Theme.Gold).Pin(Align.Centre),
                                Icon(Frames.Glow, 150).Pin(Align.Centre)
                            )
                            .Named("Spark")
                            .With(new CanvasGroup()),
                        Point(stars.ToWidget("Burst", 4)).Named("Stars").Hidden()
                    )
                    .Pin(Align.Centre, 0, RewardCards.CardY)
                    .With(window.CardLightOpenAni = Figure(Spark)),
                RewardCards.Build(window.m_ResRewardAniItem = new()).Node,
                RewardCards.Build(window.m_RoleRewardAniItem = new()).Node,
                Icon(Frames.Dot, 84)
                    .Pin(Align.Centre, 190, ChestY + 20)
                    .Add(Headline(out window.m_RewardNumStr).Cover(12))
                    .Ref(out window.m_RewardNumTran),
                Point(Headline(out window.m_LickStr, Texts.General.TapToOpen).Named("Hint").Pin(Align.Centre))
                    .Pin(Align.Centre, 0, -320)
                    .Playing(Throb),
                QuietButton(out window.m_SkipBtn, Texts.General.Skip).Small().Pin(Align.BottomRight, 24, 28),
            ])
        );
    }

    /// <summary>
    /// The claim button stands outside the scroll, so it stays in reach however many cards the grid
    /// holds. Cards go into m_ItemParent, whose cells have the size of the small cards, three to a
    /// row.
    /// </summary>
    private static ShowAllRewardWindow Build(ShowAllRewardWindow window) =>
        window.Showing(
            Column(
                    Ribbon(Headline(Texts.ChestLabels.YourTreasure)),
                    Scroll(
                            Grid(3, RewardCards.SmallWidth, RewardCards.SmallHeight)
                                .Gap(22)
                                .CentredLastRow()
                                .Padding(0, 20)
                                .Ref(out window.m_ItemParent)
                        )
                        .Ref(out window.m_Mask),
                    MainButton(out window.m_GetBtn, Texts.General.Claim).Width(380)
                )
                .Width(Theme.DialogWidth)
                .Gap(20)
                .Pin(Align.Centre)
        );
}
