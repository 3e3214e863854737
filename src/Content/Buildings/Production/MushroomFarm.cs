/*
 * Builds the mushroom farm in three looks, with five plots of growing clumps beside the model.
 * Build shares one farm object, with its animation component, between the layout and the crops.
 * Crop gives each clump its own state player and registers the three of a plot as one entry, in
 * plot order. Two nodes share the movement: CropGrowth scales the outer Plant, and the state clips
 * act on the inner Caps, so neither overwrites the other.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>Five log beds under low shades, and a giant spotted cap.</summary>
internal static class MushroomFarm
{
    private const float BedHeight = .16f;

    /// <summary>
    /// The index is the plot number. Plots reads this array while it is being set, so the array
    /// must stay above it.
    /// </summary>
    private static readonly float[] Beds = [-1.6f, -.8f, 0, .8f, 1.6f];
    private static readonly float[] Clumps = [-.95f, -.55f, -.15f];
    private static readonly PlotLayout Plots = new(
        [V(0, 0, -2.25f), V(0, 0, -1.9f)],
        [.. Beds.Select(x => V(x, 0, -1.55f))]
    );

    /// <summary>
    /// Shared out by plot number modulo 3: plots 0 and 3 take the first, 1 and 4 the second, and 2
    /// the third.
    /// </summary>
    private static readonly Mesh[] Caps = [Clump(Plaster * 1.02f), Clump(Violet * 1.25f), Clump(Copper * 1.1f)];
    private static readonly Mesh Spores = MeshKit.Part(BuildSpores, upright: true, turnsEveryWay: true);
    private static readonly Clip Drifting = BuildingLook.Working(
        9,
        Spin("Spores", Up(360)),
        Bob("Spores", Up(.12f), 3)
    );

    /// <summary>
    /// One graph serves all the clumps, and each has its own player to hold its state. Both clips
    /// name Caps, the child of Plant, because CropGrowth sets the scale of Plant itself.
    /// </summary>
    private static readonly StateGraph CropStates = new StateGraph(Loop("3", 3, Rock("Caps", V(3, 0, 4)))).With(
        Loop("1", 2, Pulse("Caps", .05f))
    );

    /// <summary>
    /// Farm reads Drifting while this field is being set, so the clip has to be declared above it.
    /// </summary>
    public static readonly BuildingModel Model = new(
        "MushroomFarm",
        5,
        5,
        Farm(Patch, Straw),
        Farm(CapHouse, Teal),
        Farm(Grove, Violet)
    );

    public static Node Build()
    {
        // The animation must be set here, before the crops are made, because Crop adds to its
        // list.
        var farm = new FarmlandBuildInfo { anim = new MushroomAnim() };
        return Plots.Furnish(Model, farm).With(farm.anim).Add([.. Beds.Select((_, plot) => Crop(farm, plot))]);
    }

    private static Node Crop(FarmlandBuildInfo farm, int plot)
    {
        // Made into an array at once because the same players go both to the nodes and to the
        // animation list; a lazy query would make new ones each time it was read.
        StatePlayer[] players = [.. Clumps.Select(_ => new StatePlayer { Graph = CropStates })];
        // The factor 137 keeps the clumps from looking alike: plot 0 gets 0, 137 and 274, and plot
        // 1 starts at 137.
        Node Plant(float z, int i) =>
            BuildingModel
                .Place("Plant", V(Beds[plot], BedHeight, z), (i + plot) * 137)
                .With(players[i])
                .Add(Caps[plot % Caps.Length].ToNode("Caps"));

        farm.anim!.animations.Add(new MushroomAnimation(players));
        return new Node($"Crop {plot + 1}").With(new CropGrowth(farm, plot)).Add([.. Clumps.Select(Plant)]);
    }

    private static Mesh Clump(Paint cap) =>
        MeshKit.Part(
            kit =>
            {
                kit.Mushroom(V(-.05f, 0, 0), .42f, cap, sides: 5);
                kit.Mushroom(V(.15f, 0, .07f), .26f, cap, sides: 5);
            },
            upright: true,
            turnsEveryWay: true
        );

    private static BuildingLook Farm(Action<MeshKit> grove, Paint shades) =>
        new(
            kit =>
            {
                grove(kit);
                kit.Wear(V(0, 0, -.4f), 2.6f);
                foreach (float x in Beds)
                    kit.Bed(x, shades);
            },
            trimmed: true
        )
        {
            Parts = () => [Spores.ToNode("Spores", V(-.3f, 1.1f, 1.1f))],
            Work = Drifting,
        };

    /// <summary>
    /// Lays soil between two logs, with a shade of two slats on posts at the far end.
    /// </summary>
    private static void Bed(this MeshKit kit, float x, Paint shade)
    {
        kit.Box(V(x, 0, -.5f), V(.5f, BedHeight, 1.45f), Soil * .85f);
        foreach (float side in new[] { -.27f, .27f })
        {
            kit.Trunk(V(x + side, .1f, -1.25f), V(x + side, .1f, .3f), .095f);
            kit.Beam(V(x + side, 0, .35f), V(x + side, .76f, .35f), .035f, Bark);
        }
        // The second slat is .07 higher and .18 further back than the first, so they overlap like
        // steps.
        for (int slat = 0; slat < 2; slat++)
            using (kit.At(V(x, .72f + slat * .07f, .18f + slat * .18f), pitch: -12))
                kit.Box(default, V(.7f, .04f, .22f), kit.Vary(shade, .1f));
        // Small fixed mushrooms, .18 behind the growing clumps. They belong to the look's mesh, so
        // a plot without a worker still shows them.
        foreach (float z in Clumps)
            kit.Mushroom(V(x + kit.Jitter(.1f), BedHeight, z + .18f), kit.Range(.17f, .25f), Plaster, sides: 5);
    }

    private static void Patch(MeshKit kit)
    {
        kit.Giant(V(-.3f, 0, 1.3f), stalk: .3f, height: 1.3f, cap: .95f, Red);
        kit.Giant(V(.95f, 0, 1.45f), .14f, .7f, .45f, Red);
        kit.Barrel(V(1.75f, 0, 1.1f), contents: Water);
        kit.LogPile(V(-1.6f, 0, 1.3f), 2);
    }

    private static void CapHouse(MeshKit kit)
    {
        kit.Dwelling(.58f, 1.75f, 1.2f);
        kit.Giant(V(1.3f, 0, 1.5f), .18f, 1, .6f, Orange);
        kit.Barrel(V(1.9f, 0, .9f), contents: Water);
        kit.Crate(V(-1.6f, 0, 1.1f));
    }

    private static void Grove(MeshKit kit)
    {
        kit.Dwelling(.66f, 2.3f, 1.4f);
        kit.Chimney(V(.3f, 3.35f, 1.55f), .7f, .3f);
        // Set further back than the door, which is at z .74 here, because the stalk narrows as it
        // rises.
        using (kit.At(V(-.3f, 0, .83f)))
            kit.Window(0, 1.1f, .28f, Teal);
        kit.Giant(V(1.45f, 0, 1.5f), .22f, 1.35f, .72f, Violet * 1.15f);
        kit.Giant(V(-1.7f, 0, 1.1f), .15f, .85f, .5f, Teal * 1.15f);
        kit.LampPost(V(2.05f, 0, .7f));
    }

    /// <summary>
    /// The door's place follows from the stalk's radius, so it stays on the front face when a look
    /// has a thicker stalk.
    /// </summary>
    private static void Dwelling(this MeshKit kit, float stalk, float height, float cap)
    {
        kit.Giant(V(-.3f, 0, 1.4f), stalk, height, cap, Red);
        using (kit.At(V(-.3f, .1f, 1.4f - stalk)))
            kit.Door(0, .44f, .78f, Teal);
        // The order matters: the first frame turns about the stalk's axis, and the second then
        // steps out to its surface, sunk by .04.
        using (kit.At(V(-.3f, 0, 1.4f), -70))
        using (kit.At(V(0, 0, .04f - stalk)))
            kit.Window(0, .55f, .28f);
    }

    private static void Giant(this MeshKit kit, Vector3 at, float stalk, float height, float cap, Paint paint)
    {
        // The stalk is in the building's units, but the cap below is drawn in a frame scaled by
        // cap, where its radius is 1.
        kit.Lathe(at, 10, Plaster, (stalk * 1.12f, 0), (stalk, height * .35f), (stalk * .75f, height));
        using var _ = kit.At(at + Up(height), scale: cap);
        kit.Lathe(Up(-.12f), 12, Sand, (.4f, 0), (.95f, .1f));
        kit.Lathe(Up(-.03f), 12, paint, (.96f, 0), (1, .1f), (.84f, .38f), (.5f, .62f), (0, .72f));
        kit.Lathe(Up(.56f), 12, Snow, (.56f, 0), (.48f, .13f), (0, .22f));
        for (int i = 0; i < 11; i++)
        {
            // Reach, height and tilt are worked out from the cap's profile. Its side from (1, .07)
            // to (.84, .35) slopes about 60 degrees, and the next part, up to (.5, .59), about 35.
            // Change these numbers along with that profile.
            var (reach, y, tilt) = i < 7 ? (.89f, .23f, 60f) : (.6f, .5f, 35f);
            // Seven spots 51 degrees apart nearly close the lower ring, at 0 to 306. The other
            // four come out at 290, 20, 110 and 200, a quarter turn apart.
            float yaw = i < 7 ? i * 51 : i * 90 + 20;
            using (kit.At(Around(yaw, reach, y), yaw, tilt))
                kit.Spot(kit.Range(.11f, .16f));
        }
    }

    /// <summary>
    /// A pale spot on a giant's cap, a few pixels across where the farm is small on screen: there its rim, a pixel or
    /// less, is left out, and its top lies on the cap as a disc.
    /// </summary>
    private static void Spot(this MeshKit kit, float radius)
    {
        // The spots' places lie about .016 inside the cap, so the flat disc is lifted by .025 to
        // show, while the prism stands out by its own height of .04.
        if (kit.IsCoarse)
            kit.Disc(Up(.025f), 6, radius, Frost);
        else
            kit.Prism(default, 6, radius, .09f, .04f, Frost);
    }

    private static void BuildSpores(MeshKit kit)
    {
        // Each a glowing speck a pixel or two across: eight faces make it as round as more would.
        const float radius = .035f;
        // The speck is drawn from 0 up to twice its radius, so taking the radius off centres it on
        // the jittered height. The ring is built around the origin, which makes the spin carry the
        // specks in a circle.
        for (int i = 0; i < 6; i++)
            kit.Lathe(
                Around(i * 60, kit.Range(.9f, 1.3f), kit.Jitter(.3f) - radius),
                4,
                Gold.As(Surface.Glow),
                (0, 0),
                (radius, radius),
                (0, 2 * radius)
            );
    }
}
