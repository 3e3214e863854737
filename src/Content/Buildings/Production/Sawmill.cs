/*
 * Draws the sawmill in three looks that share one yard. Model wraps SawPit, Shed and Mill in Yard,
 * which runs the house method first and then adds the bench, log pile, trestles and plank stack.
 * The blade and the log are meshes of their own, so that the Sawing clip can move them by node
 * name. Build gives Model and a new kind to Plots.Furnish, which writes offsets into that kind and
 * adds the work positions.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>An open shed with a big round blade, and plank stacks.</summary>
internal static class Sawmill
{
    private const float BenchTop = .36f;
    private const float BladeRadius = .58f;

    private static readonly Vector3 Bench = V(.3f, 0, -.05f);
    /// <summary>
    /// A prop moved in Yard must stay off the straight lines from the road's last point, (.15, -1),
    /// to the three stands.
    /// </summary>
    private static readonly PlotLayout Plots = new(
        [V(.15f, 0, -1.75f), V(.15f, 0, -1)],
        V(-.85f, 0, -.6f),
        V(1.05f, 0, -.8f),
        V(-.7f, 0, -1.4f)
    );

    private static readonly Mesh Blade = MeshKit.Part(BuildBlade, turnsEveryWay: true);
    private static readonly Mesh Log = MeshKit.Part(
        kit => kit.Trunk(V(-.55f, 0, 0), V(.55f, 0, 0), .19f),
        turnsEveryWay: true
    );
    /// <summary>
    /// The names must match those in Parts. -1800 degrees is five whole turns, so the blade ends at
    /// the angle it began with. The log reaches .55 either side of its middle, so its front end
    /// goes from -.2 to .35 along the bench, where the blade's centre is.
    /// </summary>
    private static readonly Clip Sawing = BuildingLook.Working(
        4,
        Spin("Blade", V(0, 0, -1800)),
        Move("Log", (0, V(0, 0, 0)), (.8f, V(.55f, 0, 0)))
    );

    /// <summary>
    /// Must stay below Sawing: static fields are set in the order of the text, and Yard reads
    /// Sawing while Model is being made.
    /// </summary>
    public static readonly BuildingModel Model = new("Sawmill", 5, 4, Yard(SawPit, 2), Yard(Shed, 4), Yard(Mill, 7));

    public static Node Build() => Plots.Furnish(Model, new SwaWoodBuildInfo());

    private static BuildingLook Yard(Action<MeshKit> shed, int boards) =>
        new(
            kit =>
            {
                shed(kit);
                kit.Wear(V(0, 0, -.4f), 2.4f);
                kit.SawBench();
                kit.LogPile(V(-1.6f, 0, -.2f), 2, .85f, .13f);
                kit.Trestle(V(1.05f, 0, -1.28f), 0);
                kit.Trestle(V(-1.18f, 0, -1.35f), 90);
                using (kit.At(V(1.95f, 0, -.55f), 90))
                    kit.PlankStack(default, boards, 1.2f);
            },
            trimmed: true
        )
        {
            Parts = () =>
                [
                    Blade.ToNode("Blade", Bench + V(.35f, BenchTop + .12f, 0)),
                    Log.ToNode("Log", Bench + V(-.75f, BenchTop + .16f, 0)),
                ],
            Work = Sawing,
        };

    private static void SawPit(MeshKit kit)
    {
        kit.Walls(V(0, 0, 1.45f), V(2.7f, 1.6f, .26f), WallStyle.Logs);
        kit.LeanTo(V(0, 1.85f, 1.6f), 3.1f, 1.25f, Straw, drop: .4f);
        kit.PlankStack(V(-.5f, 0, .85f), 5);
        kit.Barrel(V(1, 0, .85f));
        kit.Lantern(V(1, .53f, .85f));
    }

    private static void Shed(MeshKit kit)
    {
        var bay = kit.OpenBay(V(0, 0, 1.05f), V(2.9f, 1.65f, 1.05f));
        kit.GableRoof(bay, .7f, Spruce, ridgeAlongX: true);
    }

    private static void Mill(MeshKit kit)
    {
        kit.GableRoof(kit.OpenBay(V(.7f, 0, 1.05f), V(2, 1.65f, 1.05f)), .65f, Spruce, ridgeAlongX: true);
        var lower = kit.Walls(
            kit.Footing(V(-1.05f, 0, 1.1f), 1.4f, 1.2f, bare: WallParts.Unseen),
            V(1.4f, 1.15f, 1.2f),
            WallStyle.Stone,
            bare: WallParts.Unseen
        );
        var loft = kit.Walls(lower.Ceiling, V(1.5f, 1, 1.3f), WallStyle.Planks);
        kit.Chimney(kit.GableRoof(loft, .85f, Spruce) + V(-.4f, .3f, .3f), paint: Brick);
        using (kit.On(lower, Side.Front))
            kit.Door(.2f, paint: Red);
        using (kit.On(loft, Side.Front))
        {
            kit.Window(0, .25f, .38f, Red);
            // The blade again, as a still sign about .21 in radius, .25 above the top of the
            // loft's wall and so in the gable.
            using (kit.At(V(0, 1.25f, -.08f), scale: .36f))
                BuildBlade(kit);
        }
    }

    /// <summary>Four posts and a back wall, with timber drying inside.</summary>
    private static Room OpenBay(this MeshKit kit, Vector3 at, Vector3 size)
    {
        kit.Deck(at, size.X, size.Z);
        kit.Walls(at + V(0, 0, size.Z / 2), size with { Z = .1f }, WallStyle.Planks);
        foreach (var foot in MeshKit.Rectangle(at, size.X, size.Z))
        {
            kit.Box(foot, V(.26f, .2f, .26f), Masonry, .04f);
            kit.Beam(foot, foot + Up(size.Y), .1f, Bark);
            // A brace climbs .45 to the post's top height and 35% of the way to the middle: in
            // Shed, from x 1.45 to .94.
            kit.Beam(
                foot + Up(size.Y - .45f),
                Vector3.Lerp(foot, foot with { X = at.X }, .35f) + Up(size.Y),
                .055f,
                Timber
            );
        }
        kit.PlankStack(at + V(.1f, .08f, 0), 7, size.X * .7f);
        // Walls returned only the thin back wall's room, so the roof and the lantern need one that
        // spans the whole bay.
        var bay = new Room(at, size);
        using (kit.On(bay, Side.Front))
            kit.WallLantern(size.X / 2, .85f);
        return bay;
    }

    private static void SawBench(this MeshKit kit)
    {
        kit.Table(Bench, V(2.3f, BenchTop, .52f));
        kit.Box(Bench + V(.35f, 0, 0), V(1, BenchTop - .05f, .58f), Red * .85f, .04f);
        kit.Loose(() => kit.Blob(Bench + V(.3f, 0, -.42f), V(.32f, .14f, .2f), Sand * 1.05f));
    }

    private static void Trestle(this MeshKit kit, Vector3 at, float yaw)
    {
        using var _ = kit.At(at, yaw);
        // The legs cross: a foot at z .15 leans to -.09 at the top, and the trunk lies in the fork
        // above the crossing.
        foreach (var foot in MeshKit.Rectangle(default, .55f, .3f))
            kit.Beam(foot, V(foot.X, .38f, -foot.Z * .6f), .04f, Bark);
        kit.Trunk(V(-.48f, .36f, 0), V(.48f, .36f, 0), .1f);
    }

    private static void BuildBlade(MeshKit kit)
    {
        const int teeth = 14;
        kit.Beam(V(0, 0, .025f), V(0, 0, -.025f), BladeRadius * .86f, Steel, teeth, Steel);
        kit.Beam(V(0, 0, .06f), V(0, 0, -.06f), .13f, Red, 6);
        // Teeth start at .8 of the radius, inside the disc's .86, so no gap opens between them.
        // The count must be even for the two shades to alternate all the way round.
        for (int i = 0; i < teeth; i++)
            using (kit.At(default, roll: i * 360f / teeth))
                kit.Slab(
                    default,
                    .04f,
                    Steel * (i % 2 == 0 ? .85f : 1),
                    (-.11f, BladeRadius * .8f),
                    (.11f, BladeRadius * .8f),
                    (.11f, BladeRadius * 1.08f)
                );
    }
}
