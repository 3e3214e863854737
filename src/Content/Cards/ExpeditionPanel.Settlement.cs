/*
 * Builds the view that closes a fight, with a victory and a defeat laid in the same place over one
 * backdrop and one row of buttons. Each verdict has an emblem made by Part and Emblem, and a clip,
 * Win or Fail, that moves the pieces by their names. Parts are placed as they should lie at the
 * end, and the clips start them away from there and bring them back to no offset. A renamed part
 * therefore needs the same name in its clip.
 */
using Beaconshore.Content.Rewards;
using static Beaconshore.Content.Cards.CardArt;
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Cards;

// The colony's shield, crowned after a win and split after a defeat.
internal sealed partial class ExpeditionPanel
{
    /// <summary>
    /// Both emblems and the glows behind them are centred here, and both ribbons at VerdictY, so
    /// the two verdicts swap without a shift.
    /// </summary>
    private const float EmblemY = 290;
    private const float VerdictY = 60;

    /// <summary>
    /// The shield lands first, shrinking from 2.4 to .9 by .22 seconds and settling at 1. The
    /// swords keep a scale of 0 until .15, then slide in from below on opposite sides, and the
    /// laurel opens from .35, once the shield has almost settled.
    /// </summary>
    private static readonly Clip Win = Once(
        "win",
        1,
        Grow("Shield", (0, 2.4f), (.22f, .9f, Ease.InQuad), (.36f, 1)),
        Move("LeftSword", (.15f, V(300, -330, 0)), (.45f, default, Ease.OutBack)),
        Move("RightSword", (.15f, V(-300, -330, 0)), (.45f, default, Ease.OutBack)),
        Grow("LeftSword", (.15f, 0), (.3f, 1)),
        Grow("RightSword", (.15f, 0), (.3f, 1)),
        Grow("Laurel", (.35f, 0), (.7f, 1, Ease.OutBack))
    );

    /// <summary>
    /// The halves start joined: LeftHalf is placed at x -34 with a tilt of 12, and 34 and -12 here
    /// bring both to 0, with RightHalf as its mirror. They fall as one shield until .25, rest until
    /// .4, then part. A change to the x or tilt in Defeat needs the opposite change here, or the
    /// halves no longer meet.
    /// </summary>
    private static readonly Clip Fail = Once(
        "fail",
        1.1f,
        Move("LeftHalf", (0, V(34, 140, 0)), (.25f, V(34, 0, 0), Ease.InQuad), (.4f, V(34, 0, 0)), (.7f, default)),
        Move("RightHalf", (0, V(-34, 140, 0)), (.25f, V(-34, 0, 0), Ease.InQuad), (.4f, V(-34, 0, 0)), (.7f, default)),
        Turn("LeftHalf", (.4f, V(0, 0, -12)), (.8f, default, Ease.OutBounce)),
        Turn("RightHalf", (.4f, V(0, 0, 12)), (.8f, default, Ease.OutBounce)),
        Grow("Cloud", (.5f, 0), (1, 1, Ease.OutBack))
    );

    /// <summary>
    /// Neither verdict is hidden here, so whatever shows this view has to choose between succeed
    /// and fail_obj.
    /// </summary>
    private static Node Settlement(PlayNewLevel panel) =>
        Backdrop()
            .Tint(Night)
            .Add(
                Lattice(out _, .035f),
                Victory(panel).Ref(out panel.succeed),
                Defeat(panel).Ref(out panel.fail_obj),
                Row(
                        QuietButton(out panel.HOME_btn, out panel.HOME_Text, Art("Hud", "hud_chart")),
                        MainButton(out panel.NEXT_btn, out panel.NEXT_Text, Swords)
                    )
                    .Width(Theme.DialogWidth - 40)
                    .Pin(Align.Centre, 0, -330)
            );

    /// <summary>
    /// Inside the emblem the order is the depth: the laurel lies at the back, the swords cross over
    /// it, the shield covers their crossing and the burst is drawn over them all.
    /// </summary>
    private static Node Victory(PlayNewLevel panel) =>
        Overlay(
            At(0, EmblemY, RewardArt.Halo(1000, Theme.Gold.WithAlpha(.7f))),
            Emblem(
                out panel.SpineWin,
                Win,
                Part("emblem_laurel", 560, "Laurel", y: -20),
                Part("emblem_sword", 480, "LeftSword", y: 20, tilt: 42),
                Part("emblem_sword", 480, "RightSword", y: 20, tilt: -42),
                Part("emblem_shield", 290, "Shield"),
                EffectKit.Burst().ToWidget("Burst", 3)
            ),
            Ribbon(Headline(out panel.succeed_Text).FontSize(56)).Pin(Align.Centre, 0, VerdictY).PopsIn(),
            // The spoils and their counts keep 16 pixels high in every shape of window, as the foe's figures do:
            // at 1366 x 768 the counts on the tiles stood 12. The tiles are larger than a dialog's, so that the
            // count in the corner leaves its picture in sight.
            Column(Label(out panel.succeedRE_Text).Light(), Row(Spoil(out panel.succeedItem_obj)))
                .LegibleAtEveryShape()
                .Width(Theme.DialogWidth)
                .Pin(Align.Centre, 0, -120)
        );

    private const float SpoilSize = 150,
        SpoilPicture = 100;

    /// <summary>
    /// Reward has to come first, as it creates the item and its icon. The tile and the picture are
    /// then sized apart, 150 and 100, which leaves 50 units of tile beyond the picture across each
    /// dimension.
    /// </summary>
    private static Node Spoil(out IDNumItem item)
    {
        var tile = Reward(out item).Sized(SpoilSize);
        item.icon.Node.Sized(SpoilPicture);
        return tile;
    }

    /// <summary>
    /// The ribbon is built before the overlay so that its Image can be turned grey, which sets it
    /// apart from the one in Victory that is otherwise made the same way.
    /// </summary>
    private static Node Defeat(PlayNewLevel panel)
    {
        var verdict = Ribbon(Headline(out panel.fail_Text).FontSize(56)).Pin(Align.Centre, 0, VerdictY).PopsIn();
        verdict.Require<Image>().Grey = true;
        return Overlay(
            Icon(Frames.Glow, 800).Tint(Theme.Sky.WithAlpha(.25f)).Pin(Align.Centre, 0, EmblemY),
            Emblem(
                out panel.spineFail,
                Fail,
                Part("emblem_left_half", 270, "LeftHalf", x: -34, y: -30, tilt: 12),
                Part("emblem_right_half", 270, "RightHalf", x: 34, y: -30, tilt: -12),
                Part("emblem_cloud", 300, "Cloud", y: 190)
            ),
            verdict,
            Paragraph(out panel.failTips_Text).Light().Width(600).Pin(Align.Centre, 0, -110)
        );
    }

    /// <summary>
    /// The clip's figure is put on the node that holds the parts, as the tracks look for their
    /// names there, and is handed back so that the panel can play it.
    /// </summary>
    private static Node Emblem(out SpinePlay figure, Clip clip, params ReadOnlySpan<Node> parts) =>
        At(0, EmblemY, parts).With(RewardArt.Figure(clip)).Attach(out figure);

    /// <summary>
    /// The position and tilt are the resting pose, to which the clip's moves and turns are added.
    /// </summary>
    private static Node Part(string picture, float size, string name, float x = 0, float y = 0, float tilt = 0)
    {
        var part = Icon(Picture(picture), size).Named(name).Pin(Align.Centre, x, y);
        part.Rect.Angle = tilt;
        return part;
    }
}
