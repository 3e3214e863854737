/*
 * Models the stone camp in three looks. Each pairs a shelter with a mast height in Hoisted, which
 * builds yard, mast and boulders into the standing mesh and adds piles, jib and load as separate
 * parts. The load node is a child of the jib node, so whatever turns the jib carries the load
 * round with it. Static fields are set from top to bottom, so Hoisting must stay above Model,
 * whose looks read it at once.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>A timber hoist that swings a block over the piles.</summary>
internal static class StoneCamp
{
    /// <summary>
    /// Hoisted hangs the load at (Reach, .6, 0) and BuildJib ends the boom there, so the .6 must be
    /// changed in both.
    /// </summary>
    private const float Reach = 1.25f;

    private static readonly Paint Granite = Palette.Rock.Mix(Frost, .35f);
    private static readonly Vector3 MastFoot = V(.35f, 0, .2f);
    private static readonly Mesh Pile = MeshKit.Baked(BuildPile, turnsEveryWay: true);
    private static readonly Mesh Jib = MeshKit.Part(BuildJib, turnsEveryWay: true);
    private static readonly Mesh Load = MeshKit.Part(BuildLoad, turnsEveryWay: true);
    /// <summary>
    /// The clip names its nodes, so "Jib" and "Load" must match the names given to ToNode in
    /// Hoisted.
    /// </summary>
    private static readonly Clip Hoisting = BuildingLook.Working(6, Rock("Jib", Up(38)), Rock("Load", V(0, 0, 7), 3));

    public static readonly BuildingModel Model = new(
        "StoneCamp",
        4,
        4,
        Hoisted(Diggings, 1.6f),
        Hoisted(MasonsHut, 2.05f),
        Hoisted(StoneWorks, 2.6f)
    );

    private static BuildingLook Hoisted(Action<MeshKit> shelter, float height) =>
        new(
            kit =>
            {
                shelter(kit);
                kit.Yard();
                kit.Mast(height);
                kit.Boulders(V(-1.25f, 0, -1), .42f, Granite);
            },
            trimmed: true
        )
        {
            // The jib's origin is the foot of its own post, so raising it by the mast's height
            // seats it on the mast's top, at 1.6, 2.05 or 2.6.
            Parts = () =>
                [
                    Camp.Piles(Pile),
                    Jib.ToNode("Jib", MastFoot + Up(height), yaw: 15).Add(Load.ToNode("Load", V(Reach, .6f, 0))),
                ],
            Work = Hoisting,
        };

    private static void Diggings(MeshKit kit)
    {
        kit.Tent(V(-.85f, 0, .65f), V(1.45f, 1.25f, 1.5f), Sand, Slate);
        kit.Heap(V(.3f, 0, 1.2f), .4f, Granite, 6);

        // A mason's block on trestles, and a lamp to work by in the dark.
        kit.Table(V(-1.3f, 0, -.25f), V(.55f, .4f, .4f));
        // The table is .4 high, so the block starts at .4 to lie on its top.
        kit.Box(V(-1.3f, .4f, -.25f), V(.3f, .22f, .26f), kit.Vary(Granite, .1f), .03f);
        kit.LampPost(V(-.15f, 0, -.35f), 1.1f);
    }

    private static void MasonsHut(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.8f, 0, .7f), 1.3f, 1.4f), V(1.3f, 1.1f, 1.4f), WallStyle.Planks);
        kit.GableRoof(room, .7f, Slate);
        // Inside this scope positions count from the room's front; the sign's 1.3 clears the 1.1
        // walls and lands on the gable.
        using (kit.On(room, Side.Front))
        {
            kit.Door(0);
            kit.PickSign(1.3f);
        }
        kit.Wheel(MastFoot + V(0, .6f, -.18f), .3f);
    }

    private static void StoneWorks(MeshKit kit)
    {
        var room = kit.Walls(
            kit.Footing(V(-.8f, 0, .7f), 1.45f, 1.55f),
            V(1.45f, 1.75f, 1.55f),
            WallStyle.Stone,
            Granite
        );
        kit.Chimney(kit.GableRoof(room, .85f, Slate) + V(-.4f, .3f, .4f), paint: Brick);
        using (kit.On(room, Side.Front))
        {
            kit.Door(0, .62f, paint: Red);
            kit.Window(0, 1.2f, .3f, Red);
            kit.PickSign(2);
            kit.WallLantern(.55f, .6f);
        }
        kit.RoundWall(MastFoot, .4f, .34f, .55f);
        kit.Wheel(MastFoot + V(0, 1.05f, -.18f), .42f, Iron * 1.4f);
    }

    private static void Mast(this MeshKit kit, float height)
    {
        kit.Prism(MastFoot, 6, .13f, .1f, height, Timber);
        // The cap starts .12 below the top and is .12 high, so it ends level with the mast and the
        // jib's seat stays at the full height.
        kit.Prism(MastFoot + Up(height - .12f), 6, .14f, .14f, .12f, Iron);
        // Gives three struts, at 30, 150 and 270 degrees, from .5 out on the ground to half the
        // mast's height.
        for (int angle = 30; angle < 360; angle += 120)
            kit.Beam(MastFoot + Around(angle, .5f), MastFoot + Up(height * .5f), .06f, Bark);
    }

    private static void PickSign(this MeshKit kit, float y)
    {
        // Tilts the pick inside the caller's wall frame, and lasts until the method returns.
        using var _ = kit.At(V(0, y, -.1f), roll: -30);
        kit.Beam(Up(-.22f), Up(.2f), .035f, Bark);
        kit.Slab(default, .07f, Steel, (-.28f, .06f), (0, .13f), (.28f, .06f), (0, .23f));
    }

    private static void BuildJib(MeshKit kit)
    {
        var (tip, top, tail) = (V(Reach, .6f, 0), Up(.85f), V(-.45f, -.05f, 0));
        kit.Prism(default, 6, .1f, .08f, top.Y, Timber);
        kit.Beam(tail, tip + V(.1f, .04f, 0), .085f, Plank, ends: Timber);
        kit.Beam(top, tip, .02f, Sand);
        kit.Beam(top, tail, .02f, Sand);
        kit.Beam(tip + V(0, 0, .07f), tip - V(0, 0, .07f), .13f, Red, 8);
        kit.Box(tail - Up(.22f), new Vector3(.26f), Palette.Rock, .04f);
    }

    private static void BuildLoad(MeshKit kit)
    {
        kit.Beam(default, Up(-.7f), .02f, Sand);
        kit.Box(Up(-1.05f), V(.48f, .32f, .36f), Granite, .04f);
        // The strap is .04 higher and .03 deeper than the block, so it shows on the block's faces
        // instead of being buried in it.
        kit.Box(Up(-1.06f), V(.06f, .36f, .39f), Bark);
    }

    private static void BuildPile(MeshKit kit)
    {
        // The lower blocks start at .04 and are .23 high, so the two on top start at .27.
        foreach (var at in MeshKit.Rectangle(Up(.04f), .31f, .3f).Append(V(0, .27f, -.12f)).Append(V(.05f, .27f, .17f)))
            using (kit.At(at, kit.Jitter(8)))
                kit.Block(default, V(.3f, .23f, .28f), kit.Vary(Granite, .12f), .03f);
    }
}
