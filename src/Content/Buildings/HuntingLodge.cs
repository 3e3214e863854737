/*
 * Models a hunting lodge in three looks, each drawn by a recipe that calls AFrame for the hut and
 * then sets props round it. AFrame hands back the middle of the ridge, from which the recipes
 * measure chimneys and flags. Hung wraps each recipe with the pelts, a separate mesh that the clip
 * can move while the hut stays still. Static fields are set from top to bottom, so Drying must
 * stay above Model, whose looks read it as they are made.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>A turf-roofed A-frame under a pair of antlers, with pelts drying beside it.</summary>
internal static class HuntingLodge
{
    /// <summary>
    /// Shared by the footing and the doorway's entrance and start, so that the way in stays in line
    /// with the door when the hut is moved.
    /// </summary>
    private const float HutX = -.35f;

    private static readonly Paint Shingles = Timber.Mix(Soil, .3f);
    /// <summary>
    /// The point the pelts hang from. AFrame splits it into a spot on the ground and a height for
    /// the rack, so bar and pelts move together.
    /// </summary>
    private static readonly Vector3 PeltBar = V(1.2f, 1.05f, -1.1f);
    private static readonly Mesh Pelts = MeshKit.Part(BuildPelts, turnsEveryWay: true);
    /// <summary>
    /// The name must match the one Hung gives the pelts' node.
    /// </summary>
    private static readonly Clip Drying = BuildingLook.Working(2.4f, Rock("Pelts", V(14, 0, 0)));

    public static readonly BuildingModel Model = new("HuntingLodge", 4, 4, Hung(Bothy), Hung(Lodge), Hung(TrophyHall));

    public static Node Build() =>
        Model
            .Build(new GoHuntingInfo())
            .Add(BuildingModel.Doorway(entrance: V(HutX, 0, -1.4f), start: V(HutX, 0, -1.8f), end: V(.3f, 0, -1.6f)));

    private static BuildingLook Hung(Action<MeshKit> recipe) =>
        new(recipe, true) { Parts = () => [Pelts.ToNode("Pelts", PeltBar)], Work = Drying };

    private static void Bothy(MeshKit kit)
    {
        kit.AFrame(WallStyle.Logs, wall: .3f, rise: 1.65f, antlers: .75f);
        kit.Campfire(V(1.3f, 0, .2f), .24f);
        kit.Spears(V(-1.45f, 0, -1.15f));
    }

    private static void Lodge(MeshKit kit)
    {
        kit.Chimney(kit.AFrame(WallStyle.Planks, wall: .6f, rise: 1.85f, antlers: .95f) + V(.45f, .05f, .55f), 1.1f);
        kit.Target(V(1.4f, 0, .3f));
        kit.Spears(V(-1.45f, 0, -1.15f));
        kit.Barrel(V(1.3f, 0, 1.1f));
    }

    private static void TrophyHall(MeshKit kit)
    {
        var ridge = kit.AFrame(WallStyle.Stone, wall: 1.05f, rise: 1.95f, antlers: 1.2f);
        kit.Chimney(ridge + V(.45f, .15f, .55f), 1.2f, .44f);
        kit.Flag(ridge + V(0, 0, 1), .9f, Orange);
        var store = kit.Walls(V(1.05f, 0, .55f), V(.9f, .85f, 1.1f), WallStyle.Logs);
        kit.GableRoof(store, .6f, Shingles, ridgeAlongX: true);
        kit.Target(V(1.5f, 0, -.45f));
        kit.Torch(V(-1.25f, 0, -1.3f));
        kit.Spears(V(-1.6f, 0, -.75f));
    }

    /// <summary>Answers the middle of the ridge.</summary>
    private static Vector3 AFrame(this MeshKit kit, WallStyle style, float wall, float rise, float antlers)
    {
        var footing = kit.Footing(V(HutX, 0, .1f), 1.75f, 1.9f, bare: WallParts.Unseen);
        var room = kit.Walls(
            footing,
            V(1.75f, wall, 1.9f),
            style,
            bare: style == WallStyle.Stone ? WallParts.Unseen : null
        );
        var ridge = kit.GableRoof(room, rise, Shingles, Timber);
        using (kit.On(room, Side.Front))
        {
            // Boards across the gable, each cut to the width left at its height. With wall .3 and
            // rise 1.65 they run from y .5, about 1.54 wide, to y 1.5, about .48 wide, and end
            // before the last .3 under the peak.
            for (float y = wall + .2f; y < wall + rise - .3f; y += .25f)
                kit.Box(Up(y), V(1.75f * (1 - (y - wall) / rise), .035f, .04f), Bark);
            kit.Door(0, .52f, .85f, Orange * .9f);
            // The bothy's wall of .3 is too low for this window; the other two looks get it.
            if (wall > .5f)
                kit.Window(0, wall + .6f, .28f);
        }
        for (int i = 0; i < 24; i++)
        {
            // Whole division makes four rows of six sods. The first two rows lie evenly at 0 and
            // .13 down the slope; the lower two start at .26 and .39 and slip by up to .3 more,
            // for a ragged edge.
            float down = i / 6 * .13f + (i < 12 ? 0 : kit.Range(0, .3f));
            var sod = ridge + V(down * .9f, .1f - down * rise, i % 6 * .37f - .8f);
            kit.Blob(sod, V(.2f, .2f, .27f), kit.Vary(Leaf.Mix(Spruce, .3f), .14f), snowy: i < 12, sides: 5);
            if (i % 5 == 0)
                kit.Tuft(sod + Up(.12f), .26f, Moss);
        }
        kit.Antlers(ridge + V(0, .05f, -1.3f), antlers);
        kit.Rack(PeltBar with { Y = 0 }, 1, PeltBar.Y);
        return ridge;
    }

    private static void Antlers(this MeshKit kit, Vector3 at, float size)
    {
        // Holds to the end of the method, so the measures below are for size 1 and grow with the
        // look.
        using var _ = kit.At(at, scale: size);
        kit.Slab(default, .14f, Plaster, (-.15f, .12f), (.15f, .12f), (.06f, -.3f), (-.06f, -.3f));
        foreach (int side in new[] { -1, 1 })
        {
            Vector3[] beam =
            [
                V(side * .08f, .1f, 0),
                V(side * .36f, .24f, 0),
                V(side * .58f, .48f, 0),
                V(side * .6f, .82f, 0),
            ];
            for (int i = 1; i < beam.Length; i++)
            {
                kit.Beam(beam[i - 1], beam[i], .058f - i * .008f, Plaster);
                // Tines sprout from the two inner joints and lean back towards the skull; the
                // beam's tip stays bare.
                if (i < beam.Length - 1)
                    kit.Beam(beam[i], beam[i] + V(-side * .14f, .3f, -.05f), .033f, Plaster);
            }
            kit.Box(V(side * .07f, -.03f, -.07f), new Vector3(.05f), Ink);
        }
    }

    private static void Spears(this MeshKit kit, Vector3 at)
    {
        for (int angle = 0; angle < 360; angle += 120)
        {
            using var _ = kit.At(at + Around(angle, .17f), angle, pitch: -12);
            kit.Beam(default, Up(1.15f), .025f, Timber);
            // The head starts .03 under the shaft's end, so that no gap shows between them.
            kit.Lathe(Up(1.12f), 4, Steel, (.02f, 0), (.065f, .07f), (0, .26f));
        }
    }

    private static void Target(this MeshKit kit, Vector3 at)
    {
        using var _ = kit.At(at, yaw: -40, pitch: 14);
        kit.Beam(V(-.22f, 0, .08f), V(0, .85f, .08f), .035f, Bark);
        kit.Beam(V(.22f, 0, .08f), V(0, .85f, .08f), .035f, Bark);
        // Each ring is .085 narrower than the last and its face stands .012 further forward, so
        // the inner rings are not buried: radii .33, .245, .16 and .075.
        foreach (var (ring, paint) in new[] { Straw, Red, Plaster, Red }.Index())
            kit.Beam(V(0, .52f, .05f), V(0, .52f, -.04f - ring * .012f), .33f - ring * .085f, paint, 10);
    }

    private static void BuildPelts(MeshKit kit)
    {
        // Drawn round the origin and hanging down from it, since the node itself is placed at
        // PeltBar.
        foreach (var (x, fur) in new[] { (-.23f, Copper * .9f), (.23f, Sand) })
        {
            using var _ = kit.At(V(x, 0, -.04f));
            kit.Slab(default, .04f, fur, (-.19f, .03f), (.19f, .03f), (.13f, -.3f), (-.13f, -.3f));
            // Shares its top edge with the slab above, which gives the hide a waist from two
            // simple outlines.
            kit.Slab(default, .04f, fur, (-.13f, -.3f), (.13f, -.3f), (.2f, -.6f), (0, -.72f), (-.2f, -.6f));
            // Thicker than the fur, .055 against .04, so that the dark stripe stands out from it.
            kit.Slab(default, .055f, fur * .7f, (0, -.05f), (.055f, -.33f), (0, -.62f), (-.055f, -.33f));
        }
    }
}
