/*
 * Defines fighters' poses and clips, and binds them to the names and events by which the game
 * drives them. A few base stances are varied using "with", and most attacks pass a wound-up and a
 * struck pose to Attack, which sets the shared timing. States and ArcherStates then take a
 * finished attack clip, rename it and hang events on it at the same shares. Static fields
 * initialise from top to bottom, so the stances must stay above the clips that read them.
 */
using static Beaconshore.Content.Kits.HumanClip;

namespace Beaconshore.Content.Kits;

/// <summary>Fighters' motions. Every attack takes one second and lands at <see cref="Blow"/>.</summary>
public static class Fighting
{
    /// <summary>The share of an attack at which it strikes or lets fly.</summary>
    public const float Blow = .5f;

    /// <summary>
    /// Attack places the wound-up pose here and States sends BeginAttackEff here, which leaves .14
    /// of the clip for the strike itself.
    /// </summary>
    private const float WoundUp = .36f;

    /// <summary>
    /// Most clips here start and end in this stance, so one can follow another without a jump. Look
    /// cancels Twist, 12 against -12, and the stances below keep the two within a few degrees of
    /// cancelling, so change them together.
    /// </summary>
    private static readonly Stance Ready = new()
    {
        Stride = -18,
        Straddle = 9,
        Lean = 6,
        Twist = 12,
        Look = -12,
        Right = new(42, 32, 14, 24),
        Left = new(55, 10, Turn: 12),
    };
    /// <summary>
    /// The base of struck poses. Whatever an attack does not override comes from here, including
    /// the forward Step and the Squash that Attack later removes.
    /// </summary>
    private static readonly Stance Lunging = Ready with
    {
        Stride = 30,
        Step = .14f,
        Lean = 22,
        Twist = -32,
        Look = 28,
        Nod = -14,
        Squash = .06f,
        Cape = 30,
        Left = new(-10, 42, Turn: 60),
    };
    /// <summary>
    /// The base of wind-ups. Going from here to Lunging turns Twist from 48 to -32, so 80 degrees
    /// of body turn go into a blow that overrides neither.
    /// </summary>
    private static readonly Stance Coiled = Ready with
    {
        Step = -.05f,
        Lean = -10,
        Twist = 48,
        Look = -42,
        Squash = -.04f,
    };
    /// <summary>
    /// Shoot keeps this left arm from .16 to .75 and changes only the right one, so the bow stays
    /// put while the string is drawn and let go.
    /// </summary>
    private static readonly Stance SideOn = Ready with
    {
        Lean = 0,
        Twist = 50,
        Look = -48,
        Left = new(90, 48, Turn: 50),
        Right = new(80, -50, 90, Turn: -50),
    };
    /// <summary>
    /// Fire uses this at both .25 and Blow. The repeated key holds the aim still; without it the
    /// recoil would start to creep in from .25.
    /// </summary>
    private static readonly Stance Levelled = Ready with
    {
        Twist = 20,
        Look = -18,
        Cock = 8,
        Right = new(72, -22, 84, Turn: -20),
        Left = new(84, -22),
    };

    /// <summary>
    /// Lean and the right arm swing about 6 and 42, the values of Ready written out again, so a
    /// change to Ready must be repeated here or the guard will drift from the pose that attacks
    /// return to.
    /// </summary>
    public static readonly Clip Guard = Cycle(
        "idle",
        1.3f,
        (sin, cos) => Ready with { Squash = .025f * sin, Lean = 6 + 2 * sin, Right = new(42 + 4 * cos, 32, 14, 24) }
    );

    /// <summary>A run with the weapon raised.</summary>
    public static readonly Clip Charge = Cycle(
        "run",
        .48f,
        (sin, cos) =>
            Gaits.Pace(sin, cos, stride: 56, bounce: .06f) with
            {
                Lean = 14,
                Nod = -10,
                Right = new(85 - 16 * sin, 46, -5, 26),
                Left = new(50 + 16 * sin, 14),
            }
    );

    /// <summary>
    /// Only the weapon arm differs from the base stances: it comes down from 140 to 68 while the
    /// body supplies the turn.
    /// </summary>
    public static readonly Clip Swing = Attack(
        Coiled with
        {
            Right = new(140, 45, -50, 25),
        },
        Lunging with
        {
            Right = new(68, 4, 92, Turn: 10),
        }
    );

    /// <summary>A leap and a two-handed blow.</summary>
    public static readonly Clip Smash = Attack(
        Coiled with
        {
            Twist = 16,
            Look = -14,
            Lean = -18,
            Rise = .16f,
            Right = new(160, 36, -60, 10),
            Left = new(150, 36),
        },
        Lunging with
        {
            Twist = 0,
            Look = 0,
            Lean = 32,
            Squash = .15f,
            Right = new(74, -30, 70),
            Left = new(66, -36),
        }
    );

    /// <summary>
    /// Step runs from Coiled's -.05 to .2, so the body drives forward a quarter of a metre, further
    /// than in the other attacks, while the arm goes from behind the body to the front.
    /// </summary>
    public static readonly Clip Thrust = Attack(
        Coiled with
        {
            Right = new(-25, 28, 96, Turn: -48),
        },
        Lunging with
        {
            Step = .2f,
            Right = new(104, 26, 72, Turn: 32),
        }
    );

    /// <summary>
    /// Step is cut to .08 from Lunging's .14, since the missile covers the distance and the thrower
    /// need not.
    /// </summary>
    public static readonly Clip Throw = Attack(
        Coiled with
        {
            Lean = -18,
            Right = new(195, 55, 10),
            Left = new(100, 25),
        },
        Lunging with
        {
            Step = .08f,
            Right = new(105, 16, 80),
        }
    );

    /// <summary>Raises a staff and sends its power forward.</summary>
    public static readonly Clip Cast = Attack(
        new Stance
        {
            Lean = -12,
            Nod = -10,
            Rise = .07f,
            Squash = -.06f,
            Cape = 25,
            Right = new(150, 50, -5, 10),
            Left = new(140, 60),
        },
        Lunging with
        {
            Step = .06f,
            Twist = -14,
            Look = 12,
            Lean = 14,
            Right = new(98, 10, 35),
            Left = new(85, 30),
        }
    );

    /// <summary>Draws a bow that is held in the left hand.</summary>
    public static readonly Clip Shoot = Once(
        "attack",
        1,
        (0, Ready),
        (.16f, SideOn),
        (Blow - .03f, SideOn with { Lean = -7, Squash = -.03f, Right = new(85, 25, 90, Turn: -50) }),
        (Blow + .06f, SideOn with { Lean = 5, Squash = .03f, Right = new(80, 75, 90, Turn: -50) }, Ease.OutCubic),
        (.75f, SideOn with { Right = new(60, 55, 90) }),
        (1, Ready)
    );

    /// <summary>Fires a gun or crossbow that is held in the right hand.</summary>
    public static readonly Clip Fire = Once(
        "attack",
        1,
        (0, Ready),
        (.25f, Levelled),
        (Blow, Levelled),
        (Blow + .06f, Levelled with { Step = -.07f, Lean = -14, Right = new(82, -16, 66, Turn: -20) }, Ease.OutCubic),
        (.8f, Levelled),
        (1, Ready)
    );

    /// <summary>
    /// The recoil peaks at .25 of .4 seconds, a tenth of a second in, and the rest is a slower
    /// return to Ready.
    /// </summary>
    public static readonly Clip Hit = Once(
        "wounded",
        .4f,
        (0, Ready),
        (
            .25f,
            Ready with
            {
                Step = -.09f,
                Lean = -24,
                Nod = -12,
                Cock = 12,
                Squash = .08f,
                Arms = new(70, 55, -10, 35),
            },
            Ease.OutCubic
        ),
        (1, Ready)
    );

    /// <summary>
    /// Crouches at 0, is highest at .42 and is down again by .8, where Rise is no longer set. There
    /// is no key at 1, because the loop leads back into the crouch.
    /// </summary>
    public static readonly Clip Cheer = Loop(
        "hail",
        .7f,
        (
            0,
            new Stance
            {
                Squash = .13f,
                Lean = 10,
                Straddle = 8,
                Arms = new(55, 35, 20, 20),
            }
        ),
        (
            .42f,
            new Stance
            {
                Rise = .2f,
                Squash = -.08f,
                Lean = -10,
                Nod = -10,
                Straddle = 20,
                Cape = 30,
                Arms = new(172, 50, 0, 20),
            },
            Ease.OutQuad
        ),
        (.8f, new Stance { Cape = 45, Arms = new(140, 55, 5, 20) }, Ease.InQuad)
    );

    /// <summary>Stands at attention with the weapon upright.</summary>
    public static readonly Clip Attention = Cycle(
        "prepare",
        2.4f,
        (sin, cos) =>
            new()
            {
                Lean = -4,
                Squash = -.02f + .012f * sin,
                Look = 6 * cos,
                Right = new(45, 34, 2, 3),
                Left = new(30, 16, Turn: 25),
            }
    );

    /// <summary>An overlay that bends an archer over a parapet.</summary>
    public static readonly Clip AimDown = ClipKit.Once("aim", 1, ClipKit.Turn(Bones.Chest, (0, V(35, 0, 0))));

    /// <summary>The states, bools, triggers and events that the game expects of a raider or soldier.</summary>
    public static StateGraph States(Clip attack, Clip? run = null)
    {
        // Shares are those of the clip passed in, so it must strike at Blow for AttackTargetEvent
        // to match what is seen. For a clip of one second they are also seconds: the effect begins
        // at .36, the blow lands at .5 and the effect closes at .8.
        var blow = attack
            .As("attack")
            .Sending(
                new(0, "AttackBegin"),
                new(WoundUp, "BeginAttackEff"),
                new(Blow, "AttackTargetEvent"),
                new(.8f, "CloseAttEff"),
                new(1, "AttackOver")
            );
        // These strings are matched by name, so keep their case and spelling. A given run clip is
        // renamed to "run", the name that Charge already has. Death stays in its last pose rather
        // than going back to a looping state, and "summon" reuses Cast, with its event at the same
        // Blow.
        return new StateGraph(Guard)
            .While("idle", Guard)
            .While("walk", Gaits.Walk)
            .While("run", run?.As("run") ?? Charge)
            .On("attack", blow, heldBy: "attack_bol")
            .On("Wounded", Hit.Sending(new ClipEvent(1, "WoundedAnimationEnd")), heldBy: "Wounded_bol")
            .On("hail", Cheer)
            .On("prepare", Attention)
            .On("death", Gaits.Fall, stays: true)
            .With(Cast.As("summon", 1.6f).Sending(new(Blow, "BeginSummon"), new(1, "SummonEnd")));
    }

    /// <summary>What the game expects of an archer on a tower.</summary>
    public static StateGraph ArcherStates(Clip shot) =>
        new StateGraph(Guard) { Overlay = AimDown }.On(
            "firing",
            shot.As("firing").Sending(new(Blow, "FiringArrow"), new(1, "AttackOver"))
        );

    /// <summary>
    /// Fixes the rhythm for the two poses given: wind up until .36, strike by .5, hold the struck
    /// pose until .68 with its squash released, then recover. The squash therefore shows only
    /// around the impact, as with the .15 of Smash.
    /// </summary>
    private static Clip Attack(Stance woundUp, Stance struck) =>
        Once(
            "attack",
            1,
            (0, Ready),
            (WoundUp, woundUp),
            (Blow, struck, Ease.InCubic),
            (.68f, struck with { Squash = 0 }),
            (1, Ready)
        );
}
