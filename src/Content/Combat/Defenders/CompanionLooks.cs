/*
 * Holds the models of a cat and a wind-up robot as trees of limbs, with the animation graphs that
 * move them. Each body and graph is made once and kept in a static field. Cat and Robot pass their
 * own pair to Model, which turns the limbs into a new node with its own player for the shared
 * graph. Tracks name the limb they move, so a limb's name and its tracks must change together.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;
using static Beaconshore.Content.Workers.BeastParts;

namespace Beaconshore.Content.Combat;

/// <summary>The ship's ginger cat, and a wind-up brass man who came ashore in a crate.</summary>
internal static class CompanionLooks
{
    /// <summary>
    /// Names both the robot's limb and the tracks that spin it.
    /// </summary>
    private const string Key = "key";

    /// <summary>
    /// The paints stand above the bodies because static fields are set in the order written, and
    /// the builders draw with them.
    /// </summary>
    private static readonly Paint Fur = 0xF09A45;
    private static readonly Paint Brass = Gold.Mix(Copper, .35f);
    private static readonly Paint Lamp = ((Paint)0x8FF0FF).As(Surface.Glow);

    private static readonly Limb CatBody = BuildCat();
    private static readonly Limb RobotBody = BuildRobot();
    private static readonly StateGraph CatStates = States(AnimalClips.Idle, AnimalClips.Trot);
    /// <summary>
    /// The key turns by whole rounds, two in the idle loop and one in each stride, and the head is
    /// back at zero by its last pose, so no loop jumps where it starts again. The trot is copied
    /// with one more track, which leaves the cat's clip without a key to spin.
    /// </summary>
    private static readonly StateGraph RobotStates = States(
        Loop(
            "idle",
            4,
            Spin(Key, V(0, 0, 720)),
            Bob(Limb.Body, Up(.008f), times: 4),
            Turn(
                Limb.Head,
                (.1f, Up(0)),
                (.15f, Up(45)),
                (.4f, Up(45)),
                (.48f, V(0, -40, 12)),
                (.75f, V(0, -40, 12)),
                (.8f, Up(0))
            ),
            Rock(Limb.Right(Limb.Foreleg), V(8, 0, 0), times: 2),
            Rock(Limb.Left(Limb.Foreleg), V(-8, 0, 0), times: 2)
        ),
        AnimalClips.Trot with
        {
            Tracks = [.. AnimalClips.Trot.Tracks, Spin(Key, V(0, 0, 360))],
        }
    );

    public static Node Cat() => Model(CatBody, CatStates);

    public static Node Robot() => Model(RobotBody, RobotStates);

    private static Node Model(Limb body, StateGraph states) =>
        new Node("model") { LocalScale = new(1.15f) }
            .With(new StatePlayer { Graph = states })
            .Add(body.ToNode());

    /// <summary>
    /// Walk and run are the same gait under two names, the run at half the walk's time.
    /// </summary>
    private static StateGraph States(Clip idle, Clip gait) =>
        new StateGraph(idle).With(gait.As("walk", .6f)).With(gait.As("run", .3f));

    private static Limb BuildCat()
    {
        // Shared by the skull and the eyes, so that the eyes stay on its surface when it is
        // resized.
        var (skull, size) = (V(0, .09f, .05f), V(.165f, .135f, .135f));
        var head = new Limb(
            Limb.Head,
            V(0, .06f, .15f),
            kit =>
            {
                kit.Egg(skull, size, Fur, Ivory);
                kit.Eyes(skull, size, .031f);
                kit.Egg(V(0, .082f, .188f), V(.02f, .014f, .014f), Pink);
                kit.Prism(V(0, -.04f, .02f), 8, .105f, .105f, .035f, Teal);
                kit.Egg(V(0, -.05f, .13f), new(.03f), Gold);
                foreach (int side in BothSides)
                {
                    kit.Egg(V(side * .032f, .055f, .17f), V(.04f, .03f, .03f), Ivory);
                    // Both whiskers on a cheek start at height .06 and spread by .025, one down to
                    // .035 and one up to .085.
                    foreach (float lift in (float[])[.035f, .085f])
                        kit.Beam(V(side * .06f, .06f, .17f), V(side * .21f, lift, .17f), .005f, White, 3);
                }
            },
            Limb.Pair(Limb.Ear, V(.095f, .17f, .04f), (kit, side) => kit.Ear(side, .14f, .06f, 18, Fur * .9f, Pink))
        );
        // The side goes unused, as left and right paws are alike, but Limb.Pair's drawing takes
        // one.
        void Paw(MeshKit kit, int side) => kit.Shank(.17f, .04f, Fur, Ivory);
        // The height follows from the legs: hips .06 below the body and shanks of .17 make .23, so
        // the paws just reach the ground. Change one and the others must follow.
        return new(
            Limb.Body,
            Up(.23f),
            kit =>
            {
                kit.Egg(V(0, 0, -.02f), V(.115f, .115f, .22f), Fur, Ivory);
                // Three stripes, at z -.12, -.04 and .04. Each is narrower than the body but set
                // higher, so it tops out at .123 over the body's .115 and shows along the back
                // only.
                for (int i = -1; i <= 1; i++)
                    kit.Egg(V(0, .035f, i * .08f - .04f), V(.108f, .088f, .026f), Brick);
            },
            [
                head,
                new(
                    Limb.Tail,
                    V(0, .04f, -.2f),
                    kit =>
                        kit.Horn(
                            .038f,
                            Fur * .9f,
                            default,
                            V(0, .07f, -.09f),
                            V(0, .2f, -.11f),
                            V(0, .3f, -.08f),
                            V(0, .36f, -.14f)
                        )
                ),
                .. Limb.Pair(Limb.Foreleg, V(.06f, -.06f, .11f), Paw),
                .. Limb.Pair(Limb.Hindleg, V(.065f, -.06f, -.14f), Paw),
            ]
        );
    }

    private static Limb BuildRobot()
    {
        var head = new Limb(
            Limb.Head,
            Up(.19f),
            kit =>
            {
                kit.Box(default, V(.36f, .26f, .28f), Brass, bevel: .05f);
                // The dark face stands .01 proud of the head's front, and the lamps are centred on
                // its surface at z .15, so half of each shows.
                kit.Box(V(0, .05f, .13f), V(.28f, .14f, .04f), Ink);
                kit.Beam(Up(.25f), Up(.38f), .012f, Iron);
                kit.Egg(Up(.4f), new(.04f), Ember);
                kit.Beam(V(-.21f, .13f, 0), V(.21f, .13f, 0), .06f, Teal, 6);
                foreach (int side in BothSides)
                    kit.Egg(V(side * .07f, .12f, .15f), V(.04f, .05f, .015f), Lamp);
            }
        );
        // The shaft runs along z from the limb's own origin, so the spin about z turns the key on
        // its shaft rather than swinging it round the body.
        var key = new Limb(
            Key,
            V(0, .04f, -.15f),
            kit =>
            {
                kit.Beam(default, V(0, 0, -.12f), .02f, Steel);
                foreach (int side in BothSides)
                    kit.Egg(V(side * .075f, 0, -.13f), V(.08f, .06f, .02f), Steel);
            }
        );
        // Hips .13 below and shanks of .2 add up to this height, so the feet meet the ground. The
        // forelegs serve as arms: hung at x .205, clear of a body .175 in radius, they end .19
        // above the ground.
        return new(
            Limb.Body,
            Up(.33f),
            kit =>
            {
                kit.Lathe(default, 10, Teal, (.11f, -.15f), (.175f, -.06f), (.165f, .1f), (.07f, .2f));
                kit.Prism(Up(-.08f), 10, .182f, .182f, .04f, Brass);
                kit.Beam(V(0, .05f, .14f), V(0, .05f, .18f), .06f, Brass, 8, Plaster);
            },
            [
                head,
                key,
                .. Limb.Pair(Limb.Foreleg, V(.205f, .08f, 0), (kit, _) => kit.Shank(.22f, .036f, Iron, Brass)),
                .. Limb.Pair(Limb.Hindleg, V(.08f, -.13f, 0), (kit, _) => kit.Shank(.2f, .055f, Iron, Brass)),
            ]
        );
    }
}
