/*
 * Models the wood camp in three looks, each a shelter passed to Stocked, which adds the yard,
 * stump and table that all three share. Log piles, axe and grindstone are separate parts, made
 * when Parts is called, so that the Whetting clip can move the last two by name. Whetting must
 * stay above Model, since the looks read it while Model is being set.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>A lean-to, an axe in a stump, and the log piles.</summary>
internal static class WoodCamp
{
    /// <summary>
    /// Places both the stump in the standing mesh and the axe part above it, so the two move
    /// together.
    /// </summary>
    private static readonly Vector3 Block = V(-1.25f, 0, -1);
    private static readonly Mesh Pile = MeshKit.Baked(
        kit => kit.LogPile(Up(.04f), rows: 2, length: .66f, radius: .118f),
        turnsEveryWay: true
    );
    private static readonly Mesh Axe = MeshKit.Part(BuildAxe, turnsEveryWay: true);
    private static readonly Mesh Grindstone = MeshKit.Part(BuildGrindstone, turnsEveryWay: true);
    /// <summary>
    /// A whole turn of 360 degrees brings the stone back to where it began, so the repeat shows no
    /// jump. The names must match the nodes made in Stocked.
    /// </summary>
    private static readonly Clip Whetting = BuildingLook.Working(
        1.5f,
        Spin("Grindstone", V(0, 0, -360)),
        Rock("Axe", V(0, 0, 4), 3)
    );

    public static readonly BuildingModel Model = new(
        "WoodCamp",
        4,
        4,
        Stocked(Shelter),
        Stocked(Woodshed),
        Stocked(TimberYard)
    );

    private static BuildingLook Stocked(Action<MeshKit> shelter) =>
        new(
            kit =>
            {
                shelter(kit);
                kit.Yard();
                kit.Stump(Block, .3f);
                // The grindstone part repeats this x and z at a height of .44, above the table's
                // .25, so moving one means moving the other.
                kit.Table(V(.4f, 0, -.2f), V(.55f, .25f, .3f));
            },
            trimmed: true
        )
        {
            Parts = () =>
                [
                    Camp.Piles(Pile),
                    Axe.ToNode("Axe", Block + Up(.32f)),
                    Grindstone.ToNode("Grindstone", V(.4f, .44f, -.2f)),
                ],
            Work = Whetting,
        };

    private static void Shelter(MeshKit kit)
    {
        kit.Walls(V(-.4f, 0, 1.15f), V(1.8f, 1.65f, .3f), WallStyle.Logs);
        kit.LeanTo(V(-.4f, 1.85f, 1.45f), 2.3f, 1.5f, Straw, drop: .5f);
        kit.Barrel(V(-1.05f, 0, .3f));
        kit.Sack(V(-.5f, 0, .35f));
        // Shares the barrel's x and z, so that it stands on the barrel's lid.
        kit.Lantern(V(-1.05f, .53f, .3f));
    }

    private static void Woodshed(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.7f, 0, .65f), 1.35f, 1.45f), V(1.35f, 1.2f, 1.45f), WallStyle.Logs);
        kit.GableRoof(room, .8f, Orange * .92f);
        using (kit.On(room, Side.Front))
        {
            kit.Door(0);
            kit.SawSign(1.38f);
        }
        // A new scope for another wall: the front's has closed, so these positions count from the
        // right side.
        using (kit.On(room, Side.Right))
            kit.LeanTo(V(0, 1, 0), 1.4f, .85f, Plank * .9f, drop: .18f);
        kit.Barrel(V(.45f, 0, .45f));
    }

    private static void TimberYard(MeshKit kit)
    {
        var lower = kit.Walls(kit.Footing(V(-.6f, 0, .7f), 1.6f, 1.5f), V(1.6f, 1.05f, 1.5f), WallStyle.Stone);
        // The loft stands on the lower room's ceiling and is .1 wider and deeper, so it juts out
        // by .05 all round.
        var loft = kit.Walls(lower.Ceiling, V(1.7f, .75f, 1.6f), WallStyle.Logs);
        var ridge = kit.GableRoof(loft, .9f, Orange * .92f);
        kit.Chimney(ridge + V(-.45f, .25f, .4f));
        using (kit.On(lower, Side.Front))
        {
            kit.Door(-.2f, .62f, .85f);
            kit.WallLantern(.5f, .5f);
        }
        // Heights now count from the loft's own floor: the sign's .95 clears the .75 log walls and
        // lands on the gable.
        using (kit.On(loft, Side.Front))
        {
            kit.Window(0, .2f, .34f, Spruce);
            kit.SawSign(.95f);
        }
        using (kit.On(lower, Side.Right))
            kit.LeanTo(V(0, 1.3f, 0), 1.5f, .7f, Slate, drop: .25f);
        kit.Flag(ridge + V(0, 0, -.7f), .75f, Spruce, .55f);
    }

    /// <summary>A two-man saw on the gable.</summary>
    private static void SawSign(this MeshKit kit, float y)
    {
        using var _ = kit.At(V(0, y, -.1f));
        kit.Slab(default, .04f, Steel, (-.38f, .08f), (.38f, .08f), (.3f, -.04f), (0, -.09f), (-.3f, -.04f));
        foreach (float x in new[] { -.4f, .4f })
            kit.Beam(V(x, -.04f, 0), V(x, .2f, 0), .04f, Red);
    }

    private static void BuildAxe(MeshKit kit)
    {
        // Lifts and tips the axe so that the edge ends close to the mesh's origin, about which the
        // clip rocks it.
        using var _ = kit.At(Up(.16f), yaw: -20, roll: 32);
        kit.Beam(V(-.1f, .06f, 0), V(.78f, .06f, 0), .045f, Plank);
        // The red and steel slabs meet along y = -.04, from x -.07 to .11. The red one is centred
        // on y = .06, the line of the handle.
        kit.Slab(default, .1f, Red, (-.07f, .16f), (.11f, .16f), (.11f, -.04f), (-.07f, -.04f));
        kit.Slab(default, .06f, Steel, (-.07f, -.04f), (.11f, -.04f), (.2f, -.26f), (-.16f, -.26f));
    }

    private static void BuildGrindstone(MeshKit kit)
    {
        // Stone and axle lie along z, the axis of the Spin in Whetting, so the stone turns in
        // place while the crank, .16 off the axis, circles with it.
        kit.Beam(V(0, 0, .06f), V(0, 0, -.06f), .24f, Masonry * 1.15f, 9);
        kit.Beam(V(0, 0, -.09f), V(.16f, 0, -.09f), .03f, Iron);
        kit.Beam(V(.16f, 0, -.08f), V(.16f, 0, -.24f), .035f, Red);
    }
}
