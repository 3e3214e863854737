/*
 * Builds the clips for work out in the colony from short lists of key stances, and gathers them in
 * WorkerClips with those of Gaits and Fighting. Most stances start from Braced or Stooped and
 * change a few values through a with expression; HumanClip then turns each list into curves for
 * the bones. Loop closes a clip by adding the first stance again at share 1, whereas Once, used by
 * Toss, ends on its last. Static fields are set from top to bottom, so a stance must stand above
 * whatever uses it: further down it would still be null, and the with expression would throw.
 */
using static Beaconshore.Content.Kits.HumanClip;

namespace Beaconshore.Content.Kits;

/// <summary>What workers do out in the colony, under the clip names that the game asks for.</summary>
public static class Labours
{
    /// <summary>Feet planted for heavy work.</summary>
    public static readonly Stance Braced = new() { Stride = -16, Straddle = 7 };

    /// <summary>Reaching for the ground with both hands.</summary>
    public static readonly Stance Stooped = Braced with
    {
        Lean = 42,
        Nod = -18,
        Squash = .07f,
        Arms = new(72, 2, 60),
        Load = V(0, -.04f, .04f),
    };

    /// <summary>
    /// The top of the full blow. An Aim of -30 tips the held thing back past upright, and
    /// HammerDown brings it to 78, so it swings through 108 degrees while the arm drops only from
    /// 135 to 62.
    /// </summary>
    private static readonly Stance HammerUp = Braced with
    {
        Lean = -4,
        Twist = 18,
        Look = -14,
        Squash = -.03f,
        Right = new(135, 38, -30, 12),
        Left = new(70, 5),
    };
    /// <summary>
    /// Opens the loop and ends both blows, so they land on one spot; the lighter lifts in between
    /// derive from it too. A change here therefore moves every key of Hammer but HammerUp.
    /// </summary>
    private static readonly Stance HammerDown = Braced with
    {
        Lean = 16,
        Twist = -14,
        Look = 10,
        Squash = .05f,
        Right = new(62, 2, 78),
        Left = new(62, 14),
    };

    /// <summary>
    /// An ease shapes the way to its own key, so InCubic on a blow makes it fastest as it lands.
    /// The full blow runs from share .3 to .41, about .12 seconds, and a lighter one from .6 to .7.
    /// After .8 the added closing key settles the arm from 70 back to 62.
    /// </summary>
    public static readonly Clip Hammer = Loop(
        "build",
        1.1f,
        (0, HammerDown),
        (.3f, HammerUp),
        (.41f, HammerDown, Ease.InCubic),
        (.6f, HammerDown with { Lean = 6, Squash = 0, Twist = 4, Right = new(100, 22, 15) }, Ease.OutQuad),
        (.7f, HammerDown, Ease.InCubic),
        (.8f, HammerDown with { Squash = 0, Right = new(70, 6, 62) }, Ease.OutQuad)
    );

    /// <summary>
    /// Where the axe rests in the trunk. The stroke goes a little beyond it, from a Twist of 55 to
    /// -34, then springs to -24 and settles at -28 as the loop closes. The negative Out of both
    /// arms keeps the hands together on one shaft.
    /// </summary>
    private static readonly Stance AxeIn = Braced with
    {
        Twist = -28,
        Look = 24,
        Lean = 14,
        Step = .04f,
        Squash = .04f,
        Right = new(66, -18, 70, Turn: 22),
        Left = new(60, -42),
    };

    /// <summary>An axe swung from over the shoulder into a trunk.</summary>
    public static readonly Clip Chop = Loop(
        "soil_collect",
        1,
        (0, AxeIn),
        (
            .55f,
            Braced with
            {
                Twist = 55,
                Look = -45,
                Lean = -8,
                Sway = 8,
                Step = -.03f,
                Squash = -.03f,
                Right = new(105, 30, -35, 35),
                Left = new(90, -48),
            }
        ),
        (.7f, AxeIn with { Twist = -34, Lean = 18, Squash = .07f }, Ease.InCubic),
        (.8f, AxeIn with { Twist = -24 }, Ease.OutQuad)
    );

    /// <summary>
    /// The resting end of the stroke, which Chop's pattern repeats with Lean in place of Twist:
    /// from -16 up to 34 in .15 seconds, back to 22, then home to 28.
    /// </summary>
    private static readonly Stance PickIn = Braced with
    {
        Lean = 28,
        Nod = -16,
        Squash = .05f,
        Right = new(72, -32, 72),
        Left = new(62, -38),
    };

    /// <summary>A pick heaved up and brought down with the whole body.</summary>
    public static readonly Clip Mine = Loop(
        "rock_collect",
        1,
        (0, PickIn),
        (
            .55f,
            Braced with
            {
                Lean = -16,
                Twist = 22,
                Look = -18,
                Rise = .025f,
                Squash = -.06f,
                Right = new(150, 32, -45, 14),
                Left = new(105, -35),
            }
        ),
        (.7f, PickIn with { Lean = 34, Squash = .11f }, Ease.InCubic),
        (.8f, PickIn with { Lean = 22, Squash = 0, Right = new(78, -32, 58) }, Ease.OutQuad)
    );

    /// <summary>Plucking with one hand and then the other.</summary>
    public static readonly Clip Forage = Loop(
        "bigw1",
        1.5f,
        (0, Stooped with { Twist = -18, Right = new(105, 5), Left = new(45, 10) }),
        (.12f, Stooped with { Twist = -18, Lean = 46, Right = new(95, -5), Left = new(45, 10) }),
        (.28f, Braced with { Lean = 12, Twist = 10, Arms = new(50, -15) }, Ease.OutBack),
        (.5f, Stooped with { Twist = 18, Right = new(45, 10), Left = new(105, 5) }),
        (.62f, Stooped with { Twist = 18, Lean = 46, Right = new(45, 10), Left = new(95, -5) }),
        (.78f, Braced with { Lean = 12, Twist = -10, Arms = new(50, -15) }, Ease.OutBack)
    );

    /// <summary>
    /// Hand at the mouth. It starts from a plain stance, not Braced, so the legs stay straight, and
    /// since no key of Eat sets Left, that arm keeps still against the chest.
    /// </summary>
    private static readonly Stance Bite = new()
    {
        Nod = 12,
        Right = new(112, -22),
        Left = new(68, -22),
    };

    /// <summary>
    /// The right hand rises by share .25 and stays until .42, about .24 seconds, because that key
    /// changes only the head and the squash. It then sinks in steps, Lift 112, 85, 75 and 66, while
    /// Cock rocks the head from 6 to -6.
    /// </summary>
    public static readonly Clip Eat = Loop(
        "stand_eat",
        1.4f,
        (0, Bite with { Nod = 16, Lean = 5, Right = new(66, -20, 80) }),
        (.25f, Bite),
        (.42f, Bite with { Nod = -4, Cock = 6, Squash = -.02f }),
        (.56f, Bite with { Nod = 6, Squash = .02f, Right = new(85, -10, 30) }),
        (.7f, Bite with { Nod = -4, Cock = -6, Right = new(75, -10, 50) })
    );

    /// <summary>
    /// Stooped leaves LoadSize at 1, so the load is still at full size at the lowest point; unlike
    /// Toss, this clip does not shrink it away there.
    /// </summary>
    public static readonly Clip SetDown = Loop(
        "stone2",
        1,
        (0, Gaits.Carrying),
        (.4f, Stooped),
        (.55f, Stooped with { Lean = 46, Squash = .1f }),
        (.85f, Gaits.Carrying with { Squash = -.03f })
    );

    /// <summary>Heaves the load up and away; it has flown after 0.7 seconds.</summary>
    public static readonly Clip Toss = Once(
        "sr_release",
        1,
        (0, Gaits.Carrying),
        (.35f, Stooped with { Lean = 26, Squash = .12f }),
        (
            .52f,
            new Stance
            {
                Lean = -12,
                Rise = .09f,
                Squash = -.08f,
                Arms = new(135, 28),
                Load = V(0, .3f, .25f),
            },
            Ease.InQuad
        ),
        (
            .72f,
            new Stance
            {
                Lean = -6,
                Nod = -12,
                Squash = .05f,
                Arms = new(140, 40),
                Load = V(0, .75f, .9f),
            },
            Ease.OutQuad
        ),
        (1, Stance.Easy with { Load = V(0, .7f, 1.1f), LoadSize = 0 })
    );

    /// <summary>Every clip that a worker's model needs.</summary>
    public static IEnumerable<Clip> WorkerClips =>
        [
            Gaits.Idle,
            Gaits.Walk,
            Gaits.Run,
            Gaits.Flee,
            Gaits.Trudge,
            Gaits.CarryIdle,
            Gaits.CarryWalk,
            Gaits.CarryRun,
            Gaits.Fall,
            Hammer,
            Chop,
            Mine,
            Forage,
            Eat,
            SetDown,
            Toss,
            Fighting.Thrust.As("spore_attack", 1.4f),
        ];
}
