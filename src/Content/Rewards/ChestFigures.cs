/*
 * Builds a treasure box as an animated figure out of still pictures, one for each lid angle, of
 * which one shows at a time. Build names its nodes Place, Body, Glow and Lid with a number, and
 * the clips find them by those names, so the two must change together. Place carries the box's
 * height on the stage, while Body carries the drop, the squash and the rattle. Lid turns a curve
 * of angles into tracks that switch the pictures and brighten the glow.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Rewards;

/// <summary>The treasure boxes as they drop in, rattle and burst open, and the colours that go with each.</summary>
internal static class ChestFigures
{
    /// <summary>How far above its place on the reward stage a box waits while it is still shut.</summary>
    public const float WaitingHeight = 400;

    private const float Size = 520;
    /// <summary>
    /// How far the pictures' middle lies above the box's foot. Build raises the pictures by this
    /// within Body and lowers Body by as much, so the two cancel out, and Body stretches and turns
    /// about the foot instead of the middle.
    /// </summary>
    private const float Foot = 150;
    /// <summary>
    /// Matches the last of ChestModels.LidAngles, so the glow is at its strongest when the widest
    /// picture shows.
    /// </summary>
    private const float WideOpen = 100;

    private static readonly Vector3 Whole = Vector3.One;
    private static readonly Vector3 Squashed = V(1.16f, .8f, 1);
    private static readonly Vector3 Stretched = V(.9f, 1.14f, 1);
    /// <summary>
    /// A single key keeps Place raised for the whole clip. The clips for a waiting box need it
    /// because "open" brings Place down to 0.
    /// </summary>
    private static readonly Track Waiting = Move("Place", (0, Up(WaitingHeight)));

    /// <summary>
    /// Key times are shares of the clip. The drops that use this reach the ground at .4, just
    /// before the squash is deepest at .5, and the lid hops after that.
    /// </summary>
    private static readonly Track[] Landing =
    [
        Stretch("Body", (.35f, Stretched), (.5f, Squashed), (.72f, V(.96f, 1.05f, 1)), (1, Whole)),
        .. Lid((.5f, 0), (.65f, 20), (.85f, 0)),
    ];

    /// <summary>
    /// Turn, stretch and lid are all back at rest by .8, so the loop closes without a jump.
    /// </summary>
    private static readonly Track[] Rattling =
    [
        Turn("Body", (.5f, default), (.56f, V(0, 0, 4)), (.63f, V(0, 0, -4)), (.7f, V(0, 0, 3)), (.78f, default)),
        Stretch(
            "Body",
            (0, Whole),
            (.25f, V(1.015f, .98f, 1)),
            (.46f, V(1.05f, .94f, 1)),
            (.6f, V(.98f, 1.04f, 1)),
            (.8f, Whole)
        ),
        .. Lid((.5f, 0), (.56f, 16), (.63f, 2), (.7f, 16), (.8f, 0)),
    ];

    /// <summary>
    /// "open" ends with the lid wide, and "open_2" starts there, so the second can follow the
    /// first. Its dip to 10 degrees shows the 12 degree picture, the nearest there is.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        Once("open_ui", .6f, [Move("Body", (0, Up(160)), (.4f, Up(0), Ease.InQuad)), .. Landing]),
        Loop("open_ui_idle", 2.2f, Rattling),
        Once("enter", .7f, [Waiting, Move("Body", (0, Up(900)), (.4f, Up(0), Ease.InQuad)), .. Landing]),
        Loop("idle", 1.4f, [Waiting, .. Rattling]),
        Once(
                "open",
                .9f,
                [
                    Move("Place", (0, Up(WaitingHeight)), (.12f, Up(WaitingHeight + 50)), (.4f, Up(0), Ease.InQuad)),
                    Stretch("Body", (0, Whole), (.3f, Stretched), (.48f, Squashed), (.62f, Stretched), (.85f, Whole)),
                    .. Lid((.46f, 0), (.64f, WideOpen)),
                ]
            )
            .Sending(new ClipEvent(.58f, TreasureBoxFigure.RewardEvent)),
        Once(
                "open_2",
                .55f,
                [
                    Stretch("Body", (0, Whole), (.25f, Squashed), (.5f, Stretched), (1, Whole)),
                    .. Lid((0, WideOpen), (.22f, 10), (.5f, WideOpen)),
                ]
            )
            .Sending(new ClipEvent(.42f, TreasureBoxFigure.RewardEvent)),
    ];

    /// <summary>The ground behind a kind of box, and the light on it.</summary>
    public static (Color Ground, Color Light) ColorsOf(BoxRewardType kind) =>
        kind switch
        {
            BoxRewardType.Normal => (Color.Hex(0x1F6470), Color.Hex(0x8FE8D0)),
            BoxRewardType.Advanced => (Color.Hex(0x3A3488), Color.Hex(0xC6A8FF)),
            _ => (Color.Hex(0x7A2E3C), Theme.Gold),
        };

    public static Node Build(out TreasureBoxFigure figure, BoxRewardType kind, float scale = 1)
    {
        // One picture for each angle, all in the same spot. The number in the name is the index
        // that Lid counts by.
        var frames = Repeat(
            ChestModels.LidAngles.Length,
            frame => Icon(ChestModels.Picture(kind, frame), Size).Pin(Align.Centre, 0, Foot).Named($"Lid{frame}")
        );
        // The shadow lies beside Body under Place, so it follows the box's height on the stage but
        // not its drop, squash or rattle.
        var shadow = Plate(Frames.Glow).Tint(Color.Black.WithAlpha(.6f)).Sized(520, 170).Pin(Align.Centre, 0, 4 - Foot);
        var glow = Icon(Frames.Glow, 420).Tint(Color.Hex(0xFFE890, .75f)).Pin(Align.Centre, 0, Foot + 20).Named("Glow");
        var body = RewardArt.Point([.. frames, glow]).Pin(Align.Centre, 0, -Foot).Named("Body");

        figure = new TreasureBoxFigure { Player = RewardArt.Figure(Clips) };
        var root = RewardArt.Point(RewardArt.Point(shadow, body).Named("Place")).With(figure.Player, figure);
        // The scale goes on the root, which no clip moves, so no track can overwrite it.
        root.LocalScale = new(scale);
        return root;
    }

    /// <summary>Shows the picture that is nearest to the lid's angle, and lets out light as it opens.</summary>
    private static IEnumerable<Track> Lid(params Key<float>[] degrees)
    {
        // Each angle is spread over all three components. The pictures read X alone, and the glow
        // uses the whole vector as its alpha: 0 when shut and .7 at 100 degrees.
        var curve = degrees.Curve(Vector3.Create);
        foreach (var (frame, angle) in ChestModels.LidAngles.Index())
            yield return new($"Lid{frame}", Channel.Alpha, share => new(NearestAngle(curve(share).X) == angle ? 1 : 0));
        yield return new("Glow", Channel.Alpha, share => curve(share) / WideOpen * .7f);
    }

    /// <summary>
    /// Returns a value taken from LidAngles itself, so Lid can compare with ==. The start of 0
    /// relies on 0 being in that list. A tie keeps the earlier angle: 26 is 14 away from both 12
    /// and 40, and gives 12.
    /// </summary>
    private static float NearestAngle(float degrees)
    {
        var nearest = 0f;
        foreach (var angle in ChestModels.LidAngles)
            if (Math.Abs(angle - degrees) < Math.Abs(nearest - degrees))
                nearest = angle;
        return nearest;
    }
}
