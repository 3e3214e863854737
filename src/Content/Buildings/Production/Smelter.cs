/*
 * Draws the smelter in three looks around one furnace spot. Forge runs Bloomery, Smithy or Foundry
 * for the furnace and its house, then adds the fire mouth, casting floor, anvil and copper heap
 * that the looks share. The bellows and the melt are separate meshes, which the Pouring clip moves
 * by node name. Build passes Model and a new kind to Plots.Furnish for the work positions.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>A tall brick stack, bellows and an orange pour.</summary>
internal static class Smelter
{
    /// <summary>
    /// The round walls, fire mouth, runnel and melt are placed from here, but the bellows, their
    /// box and the far end of Foundry's pipe are not, and have to be moved by hand.
    /// </summary>
    private static readonly Vector3 Furnace = V(-.85f, 0, .65f);
    private static readonly Vector3 Mould = V(-1.1f, 0, -.75f);
    private static readonly PlotLayout Plots = new(
        [V(.45f, 0, -1.75f), V(.45f, 0, -1.4f)],
        V(.35f, 0, -.35f),
        V(-.4f, 0, -1.4f),
        V(1.65f, 0, -.8f)
    );

    private static readonly Mesh Bellows = MeshKit.Part(BuildBellows, turnsEveryWay: true);
    private static readonly Mesh Melt = MeshKit.Part(
        kit => kit.Blob(default, V(.08f, .05f, .12f), Gold.As(Surface.Glow), 0, sides: 5),
        turnsEveryWay: true
    );
    /// <summary>
    /// Forge reads this while Model is made, so it must stay above Model. The melt slides from z
    /// -.35 to -.7, the runnel's end, by .95, and the short last step takes it back for the next
    /// drop.
    /// </summary>
    private static readonly Clip Pouring = BuildingLook.Working(
        1.4f,
        Stretch("Bellows", (0, V(1, 1, 1)), (.35f, V(1, .4f, 1))),
        Move("Melt", (0, V(0, 0, 0)), (.95f, V(-.1f, -.1f, -.35f)), (1, V(0, 0, 0)))
    );

    public static readonly BuildingModel Model = new("Smelter", 5, 4, Forge(Bloomery), Forge(Smithy), Forge(Foundry));

    public static Node Build() => Plots.Furnish(Model, new SmeltingPlantBuildInfo());

    private static BuildingLook Forge(Action<MeshKit> works) =>
        new(
            kit =>
            {
                works(kit);
                kit.Wear(V(0, 0, -.4f), 2.4f);
                // At .92 from the furnace's middle, the mouth lies just outside the widest base
                // radius, .88 in Foundry, so one place serves the three looks.
                kit.FireMouth(Furnace + V(0, .12f, -.92f), .56f, Masonry * .85f);
                kit.Casting();
                kit.Anvil(V(1.18f, 0, -.8f));
                kit.Heap(V(-.15f, 0, -.72f), .3f, Copper * .85f, 7);
                kit.Box(V(.35f, 0, .45f), V(.55f, .3f, .42f), Bark, .03f);
            },
            trimmed: true
        )
        {
            // The bellows sit at .3, the top of the box drawn last in the look above.
            Parts = () => [Bellows.ToNode("Bellows", V(.3f, .3f, .45f)), Melt.ToNode("Melt", Furnace + V(0, .29f, -1))],
            Work = Pouring,
        };

    private static void Bloomery(MeshKit kit)
    {
        // RoundWall returns the middle of its top, where the chimney stack begins. The stack
        // starts narrower, .55 on .62, which leaves a ledge.
        kit.Stack(kit.RoundWall(Furnace, .8f, .62f, .9f, Palette.Rock * 1.15f), .55f, .32f, 1.2f, Brick);
        kit.Walls(V(1.2f, 0, 1.45f), V(1.4f, 1.25f, .26f), WallStyle.Logs);
        kit.LeanTo(V(1.2f, 1.45f, 1.6f), 1.7f, 1, Straw, drop: .35f);
        kit.Heap(V(1.3f, 0, .75f), .45f, Coal * 1.2f);
        kit.Ingots(V(-1.8f, 0, -1.1f), 1);
    }

    private static void Smithy(MeshKit kit)
    {
        kit.Stack(kit.RoundWall(Furnace, .85f, .72f, 1.15f), .58f, .32f, 1.9f, Brick);
        var room = kit.Walls(kit.Footing(V(1.2f, 0, 1.1f), 1.35f, 1.15f), V(1.35f, 1.15f, 1.15f), WallStyle.Planks);
        kit.GableRoof(room, .75f, Slate);
        kit.ShopFront(room);
        kit.Ingots(V(-1.8f, 0, -1.1f), 2);
    }

    private static void Foundry(MeshKit kit)
    {
        var shoulder = kit.RoundWall(Furnace, .88f, .78f, 1.45f);
        kit.Prism(shoulder - Up(.05f), 10, .86f, .66f, .22f, Iron * 1.2f);
        kit.Stack(shoulder, .6f, .34f, 2.4f, Brick);
        // A hoop partway up the stack, which has narrowed to about .48 there, so .55 stands clear
        // of the brick.
        kit.Prism(shoulder + Up(1.15f), 9, .55f, .54f, .12f, Iron * 1.2f);
        var room = kit.Walls(
            kit.Footing(V(1.2f, 0, 1.1f), 1.5f, 1.2f, bare: WallParts.Unseen),
            V(1.5f, 1.6f, 1.2f),
            WallStyle.Stone,
            Brick,
            WallParts.Unseen
        );
        var ridge = kit.GableRoof(room, .8f, Slate, Plaster);
        kit.Chimney(ridge + V(.45f, .3f, .3f), paint: Iron * 1.4f);
        // The pipe runs level: the shoulder is at 1.45, less .2, and the far end at 1.25. That end
        // lies .05 inside the room's left wall, at x .45. A change to the furnace's height or the
        // room's place must change it too.
        kit.Beam(shoulder + Up(-.2f), V(.5f, 1.25f, 1), .13f, Copper, 6);
        kit.ShopFront(room);
        using (kit.On(room, Side.Front))
            kit.Window(0, 1.3f, .3f);
        kit.Ingots(V(-1.8f, 0, -1.1f), 4);
        kit.Ingots(V(-1.85f, 0, -.5f), 2);
    }

    private static void ShopFront(this MeshKit kit, Room room)
    {
        using (kit.On(room, Side.Front))
            kit.Door(.15f, paint: Red);
        using (kit.On(room, Side.Right))
            kit.Window(0, .4f, .38f, Red);
        // Placed in the yard and not from the room, so a room elsewhere would leave it behind.
        kit.Barrel(V(1.95f, 0, -.1f), .45f, Water);
    }

    /// <summary>The runnel from the furnace, and the moulds that it fills.</summary>
    private static void Casting(this MeshKit kit)
    {
        var (spout, end) = (Furnace + V(0, .2f, -.75f), Mould + V(.12f, .1f, .05f));
        kit.Beam(spout - Up(.06f), end - Up(.06f), .16f, Iron);
        kit.Beam(spout + Up(.02f), end + Up(.02f), .08f, Ember);
        kit.Box(Mould + V(0, 0, -.2f), V(.85f, .14f, .48f), Iron * 1.15f, .03f);
        // The fills lie on the plate's top, at .14. Only the left one, where i is -1, is painted
        // red.
        for (int i = -1; i <= 1; i++)
            kit.Box(Mould + V(i * .24f, .14f, -.2f), V(.15f, .02f, .34f), i < 0 ? Red.As(Surface.Glow) : Ember);
    }

    private static void Anvil(this MeshKit kit, Vector3 at)
    {
        kit.Prism(at, 7, .22f, .19f, .2f, Bark * 1.2f);
        // The parts are stacked by height: the block ends at .2, the waist at .3, and the head
        // starts at .28 to overlap it and ends at .4, under the hot bar.
        kit.Taper(at + Up(.2f), new(.22f, .26f), new(.1f, .14f), .1f, Iron);
        kit.Taper(at + Up(.28f), new(.12f, .18f), new(.2f, .52f), .12f, Iron * 1.35f);
        kit.Box(at + Up(.4f), V(.08f, .04f, .22f), Ember);
    }

    /// <summary>
    /// The underside is at y 0, so Stretch presses the bellows down onto their box. The nozzle
    /// points along -X and ends at x -.3 in the yard, inside the furnace's wall.
    /// </summary>
    private static void BuildBellows(MeshKit kit)
    {
        (float, float)[] wedge = [(-.36f, 0), (.32f, 0), (.32f, .34f), (-.36f, .08f)];
        kit.Slab(default, .42f, Red * .8f, wedge);
        // The lid follows the wedge's sloping top and runs on from x .32 to .48 as a handle.
        kit.Slab(default, .48f, Plank, (-.36f, .08f), (.48f, .4f), (.48f, .46f), (-.36f, .14f));
        kit.Beam(V(-.36f, .06f, 0), V(-.6f, .06f, 0), .06f, Gold, 5);
    }
}
