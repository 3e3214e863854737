/*
 * Models a hospital at three levels and builds it with its info component and a doorway. Each
 * look's method draws the fixed mesh, while the herbs, and the infirmary's bell, are separate
 * nodes so that the working clip can rock them by name. Their positions are set in the model,
 * apart from the mesh that they hang in, and the two must be kept in step. Extension methods on
 * the kit hold what the looks share: the cross, the wing's windows, and the herb rack with its
 * bed.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>White walls, a green cross and drying herbs: a sick tent, then a ward, then an infirmary with a bell.</summary>
internal static class Hospital
{
    private static readonly Paint Green = 0x3FAE6A;
    private static readonly Paint Tiles = 0x8ADDB4;
    /// <summary>
    /// Places both the hanging herbs and the rack under them, whose height is this Y, so that
    /// moving it moves the two together.
    /// </summary>
    private static readonly Vector3 HerbBar = V(1.3f, 1.05f, -1.2f);
    private static readonly Mesh Herbs = MeshKit.Part(BuildHerbs, turnsEveryWay: true);
    /// <summary>
    /// The profile starts .42 below the origin and closes at it, so the bell hangs from the point
    /// that it swings about.
    /// </summary>
    private static readonly Mesh Bell = MeshKit.Part(
        kit => kit.Lathe(Up(-.42f), 8, Gold, (.22f, 0), (.15f, .1f), (.12f, .3f), (0, .42f)),
        turnsEveryWay: true
    );
    /// <summary>
    /// The names must match those given to ToNode. One clip serves all three looks, though only the
    /// infirmary has a Bell.
    /// </summary>
    private static readonly Clip Tending = BuildingLook.Working(
        2,
        Rock("Herbs", V(16, 0, 0)),
        Rock("Bell", V(0, 0, 24), 2)
    );

    /// <summary>
    /// Tending is read as this field is set, so it must stay above; the Parts lambdas read their
    /// meshes only when called.
    /// </summary>
    public static readonly BuildingModel Model = new(
        "Hospital",
        5,
        4,
        new(SickTent, true) { Parts = () => [Herbs.ToNode("Herbs", HerbBar)], Work = Tending },
        new(Ward, true) { Parts = () => [Herbs.ToNode("Herbs", HerbBar)], Work = Tending },
        new(Infirmary, true)
        {
            Parts = () => [Herbs.ToNode("Herbs", HerbBar), Bell.ToNode("Bell", V(-.6f, 4.05f, .1f))],
            Work = Tending,
        }
    );

    /// <summary>
    /// One doorway serves all the looks, so their doors must keep to its entrance: the ward's hall
    /// and the infirmary are both centred on x -.6, with the door in the middle.
    /// </summary>
    public static Node Build() =>
        Model
            .Build(new HospitalBuildInfo())
            .Add(
                BuildingModel.Doorway(
                    entrance: V(-.6f, 0, -1.5f),
                    start: V(.2f, 0, -1.9f),
                    end: V(-.6f, 0, -1.3f),
                    queue: [V(-1.3f, 0, -1.7f), V(-1.9f, 0, -1.5f), V(-2.1f, 0, -.8f)]
                )
            );

    private static void SickTent(MeshKit kit)
    {
        kit.Deck(V(-.55f, 0, .1f), 2.4f, 2.3f);
        kit.Tent(V(-.55f, .08f, .15f), V(2.3f, 1.9f, 2), Plaster.Mix(White, .5f), Green);
        kit.Cross(V(-.55f, 1.72f, -1.02f), .3f);
        // Lays the second cross on the tent's right slope. The yaw turns its face from -Z to +X,
        // and the pitch follows the canvas: half the width over the height, 1.15 / 1.9, is a lean
        // of about 31 degrees. A tent of other proportions needs another pitch.
        using (kit.At(V(-.05f, 1.22f, -.1f), yaw: -90, pitch: 31))
            kit.Cross(default, .4f);
        kit.Awning(V(1.3f, 1.25f, 1.05f), 1.15f, 1.25f, Green, .2f);
        kit.Rack(V(1.3f, 0, 1.05f), 1.05f, 1.22f);
        kit.Cot(V(1.3f, 0, .1f));
        kit.Lantern(V(-1.6f, .08f, -1.05f));
        kit.Physic();
    }

    private static void Ward(MeshKit kit)
    {
        var wing = kit.Walls(kit.Footing(V(.95f, 0, .4f), 1.4f, 1.4f), V(1.4f, 1.05f, 1.4f), WallStyle.Plaster, Frost);
        kit.GableRoof(wing, .7f, Tiles, Frost, ridgeAlongX: true);
        var hall = kit.Walls(kit.Footing(V(-.6f, 0, .1f), 1.9f, 2), V(1.9f, 1.3f, 2), WallStyle.Plaster, Frost);
        kit.Chimney(kit.GableRoof(hall, 1.1f, Tiles, Frost) + V(.45f, .3f, .55f));
        using (kit.On(hall, Side.Front))
        {
            kit.Door(0, .66f, paint: Green);
            kit.Cross(V(0, 1.62f, -.1f), .33f);
            kit.WallLantern(-.65f, .6f);
        }
        kit.WingWindows(wing);
        kit.Physic();
    }

    private static void Infirmary(MeshKit kit)
    {
        var wing = kit.Walls(kit.Footing(V(1, 0, .35f), 1.4f, 1.6f), V(1.4f, 1.45f, 1.6f), WallStyle.Plaster, Frost);
        kit.Chimney(kit.GableRoof(wing, .8f, Tiles, Frost, ridgeAlongX: true) + V(.3f, .5f, .3f), paint: Brick);
        var lower = kit.Walls(
            kit.Footing(V(-.6f, 0, .1f), 1.9f, 2, bare: WallParts.Unseen),
            V(1.9f, 1.1f, 2),
            WallStyle.Stone,
            Masonry * 1.25f,
            WallParts.Unseen
        );
        var upper = kit.Walls(lower.Ceiling, V(2.05f, .95f, 2.15f), WallStyle.Plaster, Frost);
        // The ridge point serves as the belfry's floor. The bell's height in the model is a plain
        // number, so a change to the walls, the roof's rise or the belfry must be carried over to
        // it.
        var belfry = new Room(kit.GableRoof(upper, 1, Tiles, Frost), V(.55f, .85f, .55f));
        // A box stands on its given point, so this base runs from .3 below the ridge to .2 above
        // it and straddles the roof.
        kit.Box(belfry.Floor - Up(.3f), V(.7f, .5f, .7f), Frost, .03f);
        foreach (var foot in MeshKit.Rectangle(belfry.Floor, .55f, .55f))
            kit.Beam(foot, foot + Up(belfry.Size.Y), .055f, Bark);
        kit.ConeRoof(belfry.Ceiling, .58f, .6f, Green, 4);
        using (kit.On(lower, Side.Front))
        {
            kit.Door(0, .7f, .88f, Green);
            kit.WallLantern(-.65f, .5f);
            kit.WallLantern(.65f, .5f);
        }
        using (kit.On(upper, Side.Front))
        {
            kit.Cross(V(0, 1.02f, -.12f), .42f);
            kit.Window(-.62f, .2f, .28f);
            kit.Window(.62f, .2f, .28f);
        }
        kit.WingWindows(wing);
        kit.Physic();
    }

    private static void WingWindows(this MeshKit kit, Room wing)
    {
        using (kit.On(wing, Side.Front))
            kit.Window(.15f, .32f, .36f);
        using (kit.On(wing, Side.Right))
            kit.Window(0, .42f, .4f, Green);
    }

    /// <summary>A green cross on a white disc that faces -Z.</summary>
    private static void Cross(this MeshKit kit, Vector3 centre, float radius)
    {
        // Measures below are in radii, and the scope adds to the caller's own, which lets a cross
        // lie on a tilted surface.
        using var _ = kit.At(centre, scale: radius);
        kit.Beam(V(0, 0, .1f), V(0, 0, -.1f), 1.1f, Gold, 10);
        kit.Beam(default, V(0, 0, -.16f), .98f, White, 10);
        kit.Box(V(0, -.75f, -.16f), V(.5f, 1.5f, .14f), Green);
        // Set .01 further forward than the upright, so that their faces do not coincide and
        // flicker where they cross.
        kit.Box(V(0, -.25f, -.17f), V(1.5f, .5f, .14f), Green);
    }

    private static void Cot(this MeshKit kit, Vector3 at)
    {
        kit.Table(at, V(.55f, .26f, 1.1f));
        kit.Box(at + V(0, .26f, -.15f), V(.52f, .08f, .75f), Red, .03f);
        kit.Box(at + V(0, .26f, .38f), V(.4f, .1f, .22f), White, .04f);
    }

    /// <summary>The herb rack and the bed that supplies it.</summary>
    private static void Physic(this MeshKit kit)
    {
        kit.Rack(HerbBar with { Y = 0 }, 1.05f, HerbBar.Y);
        kit.Box(V(2.05f, 0, -.2f), V(.45f, .16f, 1.1f), Timber, .03f);
        // The bushes stand at z -.52, -.18 and .16, sunk .04 into the bed, with the gold one in
        // the middle.
        for (int i = 0; i < 3; i++)
            kit.Bush(V(2.02f, .12f, -.52f + i * .34f), .15f, berries: i == 1 ? Gold : Violet);
    }

    private static void BuildHerbs(MeshKit kit)
    {
        Paint[] leaves = [Leaf, Violet, Spruce, Gold];
        foreach (var (index, paint) in leaves.Index())
        {
            // Four bunches, at x -.36, -.12, .12 and .36, centre on the origin. They hang down
            // from y 0, the bar's height, so that the whole row rocks about the bar.
            var knot = V(index * .24f - .36f, 0, 0);
            kit.Beam(knot, knot - Up(.14f), .015f, Sand);
            kit.Lathe(knot - Up(.5f), 5, paint, (.04f, 0), (.11f, .1f), (.025f, .38f));
        }
    }
}
