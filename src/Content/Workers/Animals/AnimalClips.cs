/*
 * Builds the looping and one-shot clips that move an animal's limbs. Each track names its limb by
 * the constants in Limb, with _r or _l added for a pair, so those names must match the nodes that
 * Limb.ToNode makes. Key times are shares of the clip's length, from 0 to 1. An animal picks one
 * public gait and passes it to With, which joins it to the clips that all animals share. Those
 * name ears, claws and hind legs too, though no animal has every one of these.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Workers.Limb;

namespace Beaconshore.Content.Workers;

/// <summary>How animals move. All share their resting and fighting, and each has one of the gaits.</summary>
internal static class AnimalClips
{
    /// <summary>
    /// Zero stands for no shift in Move and no angle in Turn. It is no neutral value for Stretch,
    /// whose tracks rest at Vector3.One.
    /// </summary>
    private static readonly Vector3 Rest = default;

    /// <summary>Diagonal legs together.</summary>
    public static readonly Clip Trot = Loop(
        "run",
        .56f,
        Rock(Right(Foreleg), Pitch(36)),
        Rock(Left(Foreleg), Pitch(-36)),
        Rock(Right(Hindleg), Pitch(-36)),
        Rock(Left(Hindleg), Pitch(36)),
        Bob(Body, Up(.018f), times: 2, phase: .25f),
        Rock(Body, V(0, 0, 3)),
        Rock(Limb.Head, Pitch(5), times: 2),
        Rock(Tail, V(0, 22, 0)),
        Rock(Right(Ear), Pitch(12), times: 2, phase: .2f),
        Rock(Left(Ear), Pitch(12), times: 2, phase: .2f)
    );

    /// <summary>
    /// The body crouches by .02, peaks at half time and is down again at .88, or .44 s into the .5
    /// s loop, which leaves a short stay on the ground before the next leap. Each track starts and
    /// ends at Rest, so the loop closes without a jump.
    /// </summary>
    public static readonly Clip Hop = Loop(
        "run",
        .5f,
        [
            Move(Body, (0, Rest), (.12f, Up(-.02f)), (.5f, Up(.19f), Ease.OutQuad), (.88f, Rest, Ease.InQuad)),
            Turn(Body, (0, Rest), (.25f, Pitch(-22)), (.75f, Pitch(18)), (1, Rest)),
            .. Both(Foreleg, (0, Rest), (.3f, Pitch(30)), (.65f, Pitch(-55)), (1, Rest)),
            .. Both(Hindleg, (0, Rest), (.35f, Pitch(75)), (.85f, Pitch(-20)), (1, Rest)),
            .. Both(Ear, (0, Rest), (.35f, Pitch(-42)), (.85f, Pitch(14)), (1, Rest)),
        ]
    );

    /// <summary>Half sideways, with the claws held up.</summary>
    public static readonly Clip Scuttle = Loop(
        "run",
        .6f,
        new Track(Body, Channel.Rotation, share => V(0, 55, 5 * Wave(share * 2))),
        Rock(Right(Foreleg), V(0, 14, 22), times: 2),
        Rock(Left(Foreleg), V(0, 14, 22), times: 2),
        Rock(Right(Hindleg), V(0, -14, -22), times: 2),
        Rock(Left(Hindleg), V(0, -14, -22), times: 2),
        Rock(Right(Claw), Pitch(16)),
        Rock(Left(Claw), Pitch(-16))
    );

    /// <summary>Humping along on the belly.</summary>
    public static readonly Clip Flop = Loop(
        "run",
        .7f,
        Move(Body, (0, V(0, 0, -.05f)), (.45f, Up(.07f)), (.7f, V(0, 0, .06f), Ease.InQuad), (1, V(0, 0, -.05f))),
        Rock(Body, Pitch(-11)),
        Rock(Limb.Head, Pitch(9), phase: -.1f),
        Rock(Tail, Pitch(-24), phase: .2f),
        Rock(Right(Foreleg), V(0, 35, 0)),
        Rock(Left(Foreleg), V(0, -35, 0))
    );

    /// <summary>Looks about, flicks an ear, and noses at the ground.</summary>
    public static readonly Clip Idle = Loop(
        "idle",
        5,
        Pulse(Body, .015f, times: 3),
        Turn(
            Limb.Head,
            (0, Rest),
            (.08f, V(-6, 28, 6)),
            (.2f, V(-6, 28, 6)),
            (.28f, V(-6, -24, -8)),
            (.42f, V(-6, -24, -8)),
            (.54f, Pitch(44)),
            (.62f, Pitch(35)),
            (.7f, Pitch(46)),
            (.78f, Pitch(36)),
            (.9f, Rest)
        ),
        Turn(Right(Ear), (.1f, Rest), (.13f, V(0, 0, -28)), (.17f, Rest)),
        Turn(Left(Ear), (.33f, Rest), (.36f, V(0, 0, 28)), (.4f, Rest)),
        Turn(Right(Claw), (.4f, Rest), (.5f, Pitch(-55)), (.58f, Pitch(-30)), (.66f, Pitch(-55)), (.8f, Rest)),
        Rock(Left(Claw), Pitch(12), times: 4),
        Rock(Tail, V(0, 18, 0), times: 5)
    );

    /// <summary>Crouches and springs. The blow lands as the clip ends.</summary>
    private static readonly Clip Attack = Loop(
        "attack",
        .8f,
        [
            Move(Body, (0, Rest), (.55f, V(0, -.05f, -.14f)), (.85f, V(0, .1f, .36f), Ease.InCubic), (1, V(0, 0, .3f))),
            Turn(Body, (0, Rest), (.55f, Pitch(10)), (.85f, Pitch(-14)), (1, Rest)),
            Turn(Limb.Head, (0, Rest), (.55f, Pitch(22)), (.85f, Pitch(-26), Ease.InCubic), (1, Rest)),
            .. Both(Foreleg, (0, Rest), (.55f, Pitch(-32)), (.85f, Pitch(-55)), (1, Rest)),
            .. Both(Hindleg, (0, Rest), (.55f, Pitch(-25)), (.85f, Pitch(50)), (1, Rest)),
            .. Both(Claw, (0, Rest), (.55f, Pitch(-70)), (.85f, Pitch(20)), (1, Rest)),
            .. Both(Ear, (0, Rest), (.4f, Pitch(-45)), (1, Rest)),
        ]
    );

    /// <summary>
    /// The body is squashed along its length to .85 and swells to 1.1 and 1.08 across, which keeps
    /// its volume: the product is about 1.01. All three tracks return to neutral, so nothing is
    /// left bent.
    /// </summary>
    private static readonly Clip Flinch = Once(
        "injured",
        .4f,
        Move(Body, (0, Rest), (.25f, V(0, .03f, -.12f), Ease.OutQuad), (1, Rest)),
        Stretch(Body, (0, Vector3.One), (.25f, V(1.1f, 1.08f, .85f)), (1, Vector3.One)),
        Turn(Limb.Head, (0, Rest), (.25f, V(-25, 18, 0), Ease.OutQuad), (1, Rest))
    );

    /// <summary>
    /// Turns the ground node above the body, so the whole animal tips over as one. A quarter turn
    /// about that node brings the body's middle down to ground level, hence the final lift of .16.
    /// It ends away from Rest, and so the animal stays lying.
    /// </summary>
    private static readonly Clip Fall = Once(
        "die",
        .6f,
        [
            Turn(Bones.Ground, (0, Rest), (.7f, V(0, 0, 90), Ease.InQuad)),
            Move(Bones.Ground, (0, Rest), (.35f, V(.1f, .25f, 0)), (.7f, V(.3f, .16f, 0))),
            .. Both(Foreleg, (.3f, Rest), (1, Pitch(-30))),
            .. Both(Hindleg, (.3f, Rest), (1, Pitch(30))),
        ]
    );

    /// <summary>
    /// The gait must already be named "run", since here only the slower copy gets a name: Trot's
    /// .56 s becomes a "walk" of .84 s.
    /// </summary>
    public static Clip[] With(Clip gait) => [Idle, gait, gait.As("walk", gait.Length * 1.5f), Attack, Flinch, Fall];

    /// <summary>
    /// A positive angle dips what faces +Z, as when Idle noses at the ground with 44.
    /// </summary>
    private static Vector3 Pitch(float degrees) => V(degrees, 0, 0);

    /// <summary>
    /// Both sides get the same keys and move in unison. Mirrored motion needs two tracks with
    /// opposite signs, as for the ears in Idle.
    /// </summary>
    private static Track[] Both(string pair, params Key<Vector3>[] keys) =>
        [Turn(Right(pair), keys), Turn(Left(pair), keys)];
}
