/*
 * Builds clips for work at a plot in two ways. Loop takes key stances and eases between them,
 * which suits strokes with a clear start and blow; Cycle samples a formula of sine and cosine at
 * 17 even points joined by straight lines, which suits steady motion. A Cycle closes by itself as
 * long as its formula depends on nothing but those two values. Braced and Stooped come from
 * Labours, so a change there reaches most of these clips. Shift is back in its opening stance at
 * .719, apart from LoadSize, so that the game's early restart does not show as a jump of the body.
 */
using static Beaconshore.Content.Kits.HumanClip;
using static Beaconshore.Content.Kits.Labours;

namespace Beaconshore.Content.Kits;

/// <summary>Work done standing at a plot. A puppet takes each under the name its kind asks for: <c>Saw.As("work2")</c>.</summary>
public static class Trades
{
    /// <summary>
    /// Twist follows the sine and swings between -30 and 10, while the right arm follows the
    /// cosine, a quarter turn apart. So the hand passes the middle of the sweep high one way, with
    /// Lift 82 and Aim 38 at share 0, and low the other way, with 70 and 18 at share .5. With one
    /// wave for both it would only go to and fro on a single line.
    /// </summary>
    public static readonly Clip Water = Cycle(
        "watering",
        2,
        (sin, cos) =>
            Braced with
            {
                Lean = 12,
                Twist = 20 * sin - 10,
                Nod = 6,
                Right = new(76 + 6 * cos, 6, Aim: 28 + 10 * cos),
                Left = new(-15, 38),
            }
    );

    /// <summary>
    /// Reaches, gathers, then tears loose: between shares .45 and .58 Lean goes from 36 to -14 in
    /// about .16 seconds, as Step draws the body back. Each key sets the arms through Arms or takes
    /// them from Stooped, so both hands move alike. The last two keys leave out Aim, which makes it
    /// 0 and not the 60 of Stooped, so what is held turns upright. The Twist of 40 then carries it
    /// to the right before the loop closes.
    /// </summary>
    public static readonly Clip Reap = Loop(
        "gain",
        1.25f,
        (0, Stooped with { Lean = 34 }),
        (.2f, Stooped with { Lean = 50, Arms = new(82, -20, 60) }),
        (.45f, Stooped with { Lean = 36, Step = -.04f, Squash = .12f, Arms = new(56, -22, 60) }),
        (
            .58f,
            Braced with
            {
                Lean = -14,
                Step = -.06f,
                Rise = .03f,
                Squash = -.05f,
                Arms = new(100, -12),
            },
            Ease.OutBack
        ),
        (.8f, Braced with { Twist = 40, Lean = 14, Arms = new(55, -10) })
    );

    /// <summary>Scatters seed. It is slow because the cropland plays it at more than twice the speed.</summary>
    public static readonly Clip Sow = Loop(
        "water1",
        3,
        (0, Braced with { Twist = -26, Lean = 10, Nod = 12, Right = new(58, -45), Left = new(50, -12) }),
        (
            .25f,
            Braced with
            {
                Twist = -34,
                Lean = 14,
                Nod = 12,
                Squash = .04f,
                Right = new(50, -50),
                Left = new(50, -12),
            }
        ),
        (
            .55f,
            Braced with
            {
                Twist = 30,
                Lean = 4,
                Look = -12,
                Squash = -.03f,
                Right = new(95, 55),
                Left = new(50, -12),
            },
            Ease.OutBack
        )
    );

    /// <summary>
    /// The waiting pose to which Fish returns between its actions, at shares 0, .3, .7 and .76.
    /// Those plain keys keep the cast, the nibble and the strike apart: without the one at .3, the
    /// body would drift from the end of the cast straight into the tilt of the head at .55. The
    /// left arm stays as given here until the strike at .87.
    /// </summary>
    private static readonly Stance Angling = Braced with { Lean = 4, Right = new(58, -26, 58), Left = new(48, -36) };

    /// <summary>Casts, waits, feels a bite and strikes.</summary>
    public static readonly Clip Fish = Loop(
        "fish",
        5,
        (0, Angling),
        (.1f, Angling with { Lean = -12, Twist = 24, Right = new(130, 30, -35, 12) }),
        (.16f, Angling with { Lean = 16, Right = new(70, -20, 72) }, Ease.InCubic),
        (.3f, Angling),
        (.55f, Angling with { Cock = 9, Squash = .025f }),
        (.7f, Angling),
        (.73f, Angling with { Lean = 12, Right = new(56, -26, 68) }),
        (.76f, Angling),
        (.8f, Angling with { Lean = 18, Right = new(56, -26, 70) }),
        (.87f, Angling with { Lean = -20, Step = -.05f, Right = new(88, -20, 20), Left = new(78, -32) }, Ease.OutBack)
    );

    /// <summary>Pulls in a rope or net, hand over hand.</summary>
    public static readonly Clip Pull = Cycle(
        "pull",
        1.1f,
        (sin, cos) =>
            Braced with
            {
                Lean = -6 + 14 * sin * sin,
                Twist = -22 * sin,
                Look = 18 * sin,
                Right = new(62 + 30 * sin, -16 + 8 * cos),
                Left = new(62 - 30 * sin, -16 - 8 * cos),
            }
    );

    /// <summary>
    /// Lift follows the cosine, from 86 to 110, and Out the sine, from -26 to 10, so the hand draws
    /// an oval. Aim stays between 127 and 143, past level, which keeps the held thing pointing
    /// downwards. The hand does not inherit the arm's swing, so Aim alone sets that pitch against
    /// the chest and needs no correction for Lift.
    /// </summary>
    public static readonly Clip Stir = Cycle(
        "stir",
        1.1f,
        (sin, cos) =>
            new()
            {
                Lean = 10 + 5 * cos,
                Twist = -12 + 8 * sin,
                Sway = 4 * sin,
                Nod = 6,
                Right = new(98 + 12 * cos, -8 + 18 * sin, Aim: 135 - 8 * cos),
                Left = new(-12, 42),
            }
    );

    /// <summary>Quick strokes of a knife on a board.</summary>
    public static readonly Clip Dice = Cycle(
        "dice",
        .34f,
        (sin, _) =>
            new()
            {
                Lean = 12 - 2 * sin,
                Nod = 10,
                Squash = -.012f * sin,
                Right = new(82 + 16 * sin, -5, Aim: 62 - 22 * sin),
                Left = new(72, -18),
            }
    );

    /// <summary>Ladles from the left and hands it out in front.</summary>
    public static readonly Clip Serve = Loop(
        "serve",
        2.2f,
        (
            0,
            new Stance
            {
                Twist = -42,
                Lean = 18,
                Nod = 8,
                Right = new(78, -8, 115),
            }
        ),
        (
            .2f,
            new Stance
            {
                Twist = -46,
                Lean = 24,
                Nod = 8,
                Right = new(66, -12, 125),
            }
        ),
        (
            .5f,
            new Stance
            {
                Lean = 2,
                Squash = -.03f,
                Right = new(92, 4, 80),
                Left = new(65, -10),
            }
        ),
        (
            .7f,
            new Stance
            {
                Lean = 14,
                Cock = 10,
                Right = new(98, 4, 100),
                Left = new(75, -10),
            }
        )
    );

    /// <summary>
    /// Drives in, levers down, then throws to the left. Each key starts afresh from Braced, so a
    /// value left out goes back to Braced's and does not carry over from the key before: at share
    /// .45 Step returns from .06 to 0 and Twist from -6 to 0. To hold a value through several keys,
    /// repeat it in each.
    /// </summary>
    public static readonly Clip Shovel = Loop(
        "shovel",
        1.6f,
        (0, Braced with { Lean = 14, Twist = 12, Right = new(20, 4, 105), Left = new(55, -40) }),
        (
            .2f,
            Braced with
            {
                Lean = 30,
                Twist = -6,
                Step = .06f,
                Squash = .07f,
                Right = new(58, -14, 92),
                Left = new(72, -34),
            },
            Ease.InCubic
        ),
        (.45f, Braced with { Lean = 18, Squash = .1f, Right = new(30, -6, 82), Left = new(66, -40) }),
        (
            .68f,
            Braced with
            {
                Lean = -10,
                Twist = -42,
                Rise = .02f,
                Squash = -.05f,
                Right = new(75, -14, 62),
                Left = new(100, -26),
            },
            Ease.OutBack
        )
    );

    /// <summary>
    /// Only the sine is used, so the stroke returns along the path it came by, with its ends at
    /// shares .25 and .75. Turn is the exact opposite of Twist: at the forward end the chest turns
    /// by -20 and the hand, which hangs from it, by 20. That keeps the blade pointing nearly the
    /// same way while the shoulders swing, so change the two together.
    /// </summary>
    public static readonly Clip Saw = Cycle(
        "saw",
        .7f,
        (sin, _) =>
            Braced with
            {
                Lean = 22 + 7 * sin,
                Twist = -20 * sin,
                Look = 16 * sin,
                Step = .025f * sin,
                Right = new(58 + 28 * sin, 4, Aim: 78, Turn: 20 * sin),
                Left = new(72, 4),
            }
    );

    /// <summary>Works a windlass, a pump or bellows.</summary>
    public static readonly Clip Crank = Cycle(
        "crank",
        1.2f,
        (sin, cos) =>
            Braced with
            {
                Lean = 16 + 14 * sin,
                Nod = -8 * sin,
                Step = .03f * sin,
                Squash = -.05f * cos,
                Arms = new(84 + 14 * sin + 24 * cos, -14),
            }
    );

    /// <summary>Takes a load from one side to the other. The game shows the load from 10 % on and starts over at 72 %.</summary>
    public static readonly Clip Shift = Loop(
        "work1",
        3.6f,
        (0, Stooped with { Facing = -55 }),
        (.1f, Stooped with { Facing = -55, Lean = 48, Squash = .1f }),
        (.24f, Gaits.Carrying with { Facing = -50, Lean = -12 }),
        (.3f, Gaits.Carrying with { Facing = 0, Stride = 24, Rise = .02f }, Ease.InQuad),
        (.37f, Gaits.Carrying with { Facing = 55, Stride = -16 }, Ease.OutQuad),
        (.48f, Stooped with { Facing = 55 }),
        (.54f, Stooped with { Facing = 55, LoadSize = 0 }),
        (
            .63f,
            new Stance
            {
                Stride = 22,
                Rise = .02f,
                LoadSize = 0,
            },
            Ease.InQuad
        ),
        (.719f, Stooped with { Facing = -55, LoadSize = 0 }, Ease.OutQuad)
    );

    /// <summary>
    /// No key of Oversee sets Right, so the right hand holds the list still against the chest
    /// throughout. Left leaves it only for the brow, where Out goes from 12 to 48 between shares
    /// .66 and .78, a wipe of .6 seconds, and comes back as the loop closes.
    /// </summary>
    private static readonly Stance Reading = new()
    {
        Nod = 20,
        Right = new(70, -16, 35),
        Left = new(66, -22, 35),
    };

    /// <summary>Checks a list, looks round and mops the brow.</summary>
    public static readonly Clip Oversee = Loop(
        "stand",
        5,
        (0, Reading),
        (.2f, Reading with { Look = 10, Cock = 7 }),
        (.34f, Reading with { Nod = -6, Look = -35, Twist = -10 }),
        (.52f, Reading with { Nod = -6, Look = 30, Twist = 10 }),
        (.66f, Reading with { Nod = 12, Cock = -10, Left = new(135, 12) }),
        (.78f, Reading with { Nod = 0, Cock = 6, Squash = .03f, Left = new(135, 48) })
    );
}
