/*
 * Builds the clips for standing, walking, running, carrying and dying. Pace turns the sine and
 * cosine of a cycle into one moment of a stride, and the gaits call it with their own stride and
 * bounce, then override what sets them apart. Laden does that for both carrying gaits, and Lying
 * gives the poses that end a fall. Fighting builds on Pace, Walk and Fall too, so changes here
 * also reach fighters.
 */
using static Beaconshore.Content.Kits.HumanClip;

namespace Beaconshore.Content.Kits;

/// <summary>Ways of standing and getting about.</summary>
public static class Gaits
{
    /// <summary>Arms under a load that is held in front.</summary>
    public static readonly Stance Carrying = new()
    {
        Arms = new(62, 4),
        Lean = -6,
        Nod = 4,
    };

    /// <summary>
    /// Idle alternates this with Stance.Easy, which makes the figure breathe.
    /// </summary>
    private static readonly Stance Inhaled = new()
    {
        Squash = -.025f,
        Lean = -2,
        Right = new(22, 30, 19, 28),
        Left = new(14, 29, 5, 12),
    };

    /// <summary>
    /// Takes three breaths in 5.2 seconds, with the head straight for the first, turned one way for
    /// the second and the other way for the third. The turns ride on the breathing keys, so moving
    /// a key shifts both.
    /// </summary>
    public static readonly Clip Idle = Loop(
        "idle",
        5.2f,
        (0, Stance.Easy),
        (.14f, Inhaled),
        (.28f, Stance.Easy with { Look = 28, Twist = 6, Cock = 4 }),
        (.44f, Inhaled with { Look = 30, Twist = 8, Cock = 6 }),
        (.56f, Stance.Easy),
        (.68f, Inhaled with { Look = -24, Twist = -6, Sway = -2 }),
        (.84f, Stance.Easy with { Look = -26, Twist = -6, Cock = -5 })
    );

    /// <summary>
    /// One cycle is a full swing of the legs there and back, so each step takes .33 seconds.
    /// </summary>
    public static readonly Clip Walk = Cycle("walk", .66f, (sin, cos) => Pace(sin, cos, stride: 36, bounce: .025f));

    /// <summary>
    /// Charge in Fighting uses the same length, stride and bounce, so the legs of the two match;
    /// change them together.
    /// </summary>
    public static readonly Clip Run = Cycle(
        "run",
        .48f,
        (sin, cos) => Pace(sin, cos, stride: 56, bounce: .06f) with { Lean = 14, Nod = -10 }
    );

    /// <summary>A panicked run with both arms in the air.</summary>
    public static readonly Clip Flee = Cycle(
        "running",
        .4f,
        (sin, cos) =>
            Pace(sin, cos, stride: 62, bounce: .07f) with
            {
                Lean = -6,
                Look = 18 * sin,
                Right = new(165 + 22 * sin, 52),
                Left = new(165 - 22 * sin, 52),
            }
    );

    /// <summary>
    /// The arms swing by 6 degrees instead of the 22 that Pace would give, and Sway follows sin
    /// rather than cos, so the body tips furthest when the legs are widest apart.
    /// </summary>
    public static readonly Clip Trudge = Cycle(
        "walk_weak",
        1.1f,
        (sin, cos) =>
            Pace(sin, cos, stride: 22, bounce: .008f) with
            {
                Lean = 20,
                Nod = 2,
                Sway = 7 * sin,
                Cock = 8 * cos,
                Right = new(24 - 6 * sin, 8, 110),
                Left = new(24 + 6 * sin, 8),
            }
    );

    /// <summary>
    /// The load rises and falls by 8 mm in time with the breathing, so it does not look fixed in
    /// the air.
    /// </summary>
    public static readonly Clip CarryIdle = Cycle(
        "sr_idle",
        2,
        (sin, _) => Carrying with { Squash = .02f * sin, Load = Up(.008f * sin) }
    );

    /// <summary>
    /// Passes the Lean of Carrying, as Laden would otherwise have no way to keep it; CarryRun tips
    /// forward to 3 instead.
    /// </summary>
    public static readonly Clip CarryWalk = Cycle(
        "walk04",
        .7f,
        (sin, cos) => Laden(Pace(sin, cos, stride: 32, bounce: .02f), lean: -6)
    );

    public static readonly Clip CarryRun = Cycle(
        "sr_run",
        .5f,
        (sin, cos) => Laden(Pace(sin, cos, stride: 50, bounce: .045f), lean: 3)
    );

    /// <summary>Staggers, and drops on the back.</summary>
    public static readonly Clip Fall = Once(
        "die",
        1.1f,
        (0, Stance.Easy),
        (
            .14f,
            new Stance
            {
                Lean = -18,
                Nod = -14,
                Step = -.04f,
                Arms = new(70, 50),
            },
            Ease.OutQuad
        ),
        (
            .36f,
            new Stance
            {
                Lean = 22,
                Nod = 22,
                Cock = 12,
                Squash = .07f,
                Arms = new(20, 10, 110),
            }
        ),
        (.66f, Lying(rise: .12f, lift: 70), Ease.InQuad),
        (.78f, Lying(rise: .18f, lift: 40), Ease.OutQuad),
        (.92f, Lying(rise: .12f, lift: -12), Ease.InQuad)
    );

    /// <summary>A moment of a stride, for building other gaits on.</summary>
    public static Stance Pace(float sin, float cos, float stride, float bounce) =>
        new()
        {
            Stride = stride * sin,
            Rise = bounce * sin * sin,
            Squash = bounce * (cos * cos - .5f),
            Lean = 4,
            Twist = stride * .2f * sin,
            Look = -stride * .14f * sin,
            Sway = 3.5f * cos,
            Right = new(10 - stride * sin, 22, Aim: 28 + stride * .3f * sin, Tilt: 24),
            Left = new(10 + stride * sin, 22, Aim: 5, Tilt: 10),
            Cape = stride * (.35f + .2f * cos * cos),
        };

    /// <summary>
    /// Both arms take the carrying pose in place of the swing from Pace. Twist is halved to steady
    /// the load, which gets half of the body's rise: with a bounce of .02 it lifts by at most .01
    /// m.
    /// </summary>
    private static Stance Laden(Stance pace, float lean) =>
        pace with
        {
            Arms = Carrying.Right,
            Lean = lean,
            Twist = pace.Twist / 2,
            Sway = pace.Sway * 1.5f,
            Load = Up(pace.Rise / 2),
        };

    /// <summary>
    /// Fall uses this three times, with rise going .12, .18, .12, so the body bounces 6 cm while
    /// the arms drop from 70 to -12.
    /// </summary>
    private static Stance Lying(float rise, float lift) =>
        new()
        {
            Topple = -86,
            Rise = rise,
            Step = .25f,
            Nod = 24,
            Look = 30,
            Straddle = 16,
            Cape = -12,
            Arms = new(lift, 68, Tilt: 75),
        };
}
