/*
 * Builds a crop field in three looks, and the node that holds it. Field gives each look the same
 * beds, fence and scarecrow, and a yard delegate adds the buildings; only the mill look has sails.
 * Build shares one farm object between the plot layout and a CropGrowth for each row, so the
 * plants follow the same state as the workers. The growing plants are nodes beside the model,
 * while their leaves are part of each look's mesh.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>Five fenced rows of pumpkins and cabbages, and a scarecrow.</summary>
internal static class Cropland
{
    private const float FenceReach = 1.95f;
    private const float BedHeight = .13f;

    /// <summary>
    /// The index here is the plot number: it picks the worker's place, the crop kind and the entry
    /// CropGrowth reads. It must be declared above Plots, whose initializer reads it at once.
    /// </summary>
    private static readonly float[] Rows = [-1.44f, -.72f, 0, .72f, 1.44f];
    /// <summary>
    /// Z positions shared by Crop and Beds, so that each plant stands in its leaves.
    /// </summary>
    private static readonly float[] Plants = [-.65f, -.15f, .35f];
    /// <summary>
    /// The first two points pass through the gap in the front fence at z -1.85. The others lie at z
    /// -1.2, just short of the beds, which begin at -1.01.
    /// </summary>
    private static readonly PlotLayout Plots = new(
        [V(0, 0, -2.15f), V(0, 0, -1.5f)],
        [.. Rows.Select(x => V(x, 0, -1.2f))]
    );

    private static readonly Mesh Pumpkin = MeshKit.Part(
        kit => kit.Pumpkin(default, .23f, ribs: 8),
        upright: true,
        turnsEveryWay: true
    );
    private static readonly Mesh Cabbage = MeshKit.Part(
        kit => kit.Cabbage(default, .2f, sides: 5),
        upright: true,
        turnsEveryWay: true
    );
    private static readonly Mesh Scarecrow = MeshKit.Part(BuildScarecrow, upright: true, turnsEveryWay: true);
    private static readonly Mesh Sails = MeshKit.Part(BuildSails, turnsEveryWay: true);
    /// <summary>
    /// One clip serves all three looks, and only the mill has a Sails node. It must stay above
    /// Model: static fields are set in the order they are written, and Field reads this one while
    /// Model is being made, so below it the looks would get null.
    /// </summary>
    private static readonly Clip Breeze = BuildingLook.Working(
        5,
        Rock("Scarecrow", V(0, 14, 4), 2),
        Spin("Sails", V(0, 0, -360))
    );

    /// <summary>
    /// The hub given to the mill repeats the end of the axle beam in Mill, so change both together.
    /// </summary>
    public static readonly BuildingModel Model = new(
        "Cropland",
        5,
        5,
        Field(Allotment),
        Field(Barn),
        Field(Mill, sailsAt: V(-1, 2.1f, .72f))
    );

    public static Node Build()
    {
        var farm = new CroplandBuildInfo();
        return Plots
            .Furnish(Model, farm)
            .Add([.. Rows.Select((x, plot) => Crop(x, plot).With(new CropGrowth(farm, plot)))]);
    }

    /// <summary>
    /// Even plots grow pumpkins and odd ones cabbages. The plants must be direct children, since
    /// CropGrowth scales only those, and each has its origin on top of the bed, so it grows up from
    /// the soil.
    /// </summary>
    private static Node Crop(float x, int plot) =>
        new Node($"Crop {plot + 1}").Add([
            .. Plants.Select(z => (plot % 2 == 0 ? Pumpkin : Cabbage).ToNode("Plant", V(x, BedHeight, z))),
        ]);

    private static BuildingLook Field(Action<MeshKit> yard, Vector3? sailsAt = null) =>
        new(
            kit =>
            {
                yard(kit);
                kit.Beds();
            },
            trimmed: true
        )
        {
            Parts = () =>
                [
                    Scarecrow.ToNode("Scarecrow", V(1.15f, 0, 1.05f)),
                    .. sailsAt is { } hub ? [Sails.ToNode("Sails", hub)] : Array.Empty<Node>(),
                ],
            Work = Breeze,
        };

    /// <summary>
    /// The row parity matches Crop: wide leaves for pumpkins, small ones for cabbages. CropGrowth
    /// does not touch these leaves, so they remain when a plot lies bare.
    /// </summary>
    private static void Beds(this MeshKit kit)
    {
        kit.Wear(default, 2.7f);
        foreach (var (row, x) in Rows.Index())
        {
            kit.Taper(V(x, 0, -.15f), new(.66f, 1.72f), new(.46f, 1.54f), BedHeight, kit.Vary(Soil * 1.1f));
            foreach (float z in Plants)
                kit.Leaves(V(x, BedHeight, z), row % 2 == 0 ? .28f : .2f, row % 2 == 0 ? Spruce * 1.15f : Leaf);
        }
        // Each side runs from x .55 out to the corner and back along the field, which leaves an
        // entrance 1.1 wide in front.
        foreach (int side in new[] { -1, 1 })
            kit.Fence(0, V(side * .55f, 0, -1.85f), V(side * FenceReach, 0, -1.85f), V(side * FenceReach, 0, .75f));
    }

    private static void Allotment(MeshKit kit)
    {
        kit.Walls(V(-1, 0, 1.85f), V(1.4f, 1.15f, .26f), WallStyle.Logs);
        kit.LeanTo(V(-1, 1.35f, 2), 1.7f, .95f, Straw, drop: .35f);
        kit.Sack(V(-1.25f, 0, 1.2f));
        kit.Barrel(V(-.7f, 0, 1.25f), contents: Water);
        kit.Harvest(V(.3f, 0, 1.3f));
        kit.Haystack(V(1.65f, 0, 1.7f), .75f);
    }

    private static void Barn(MeshKit kit)
    {
        // The walls stand on what Footing returns, and the room they return then places the roof,
        // door and window, so a change of size carries through.
        var room = kit.Walls(kit.Footing(V(-.95f, 0, 1.55f), 1.6f, 1), V(1.6f, 1.05f, 1), WallStyle.Planks, Red);
        kit.GableRoof(room, .8f, Straw, Plaster);
        using (kit.On(room, Side.Front))
        {
            kit.Door(0, .7f, .82f, Plaster);
            kit.Window(0, 1.18f, .22f);
        }
        kit.Harvest(V(.4f, 0, 1.25f));
        kit.Haystack(V(1.65f, 0, 1.7f), .95f);
    }

    private static void Mill(MeshKit kit)
    {
        // The tower narrows from .72 to .55 over its height of 2.1, so the axle's end, .78 in
        // front of its centre, holds the sails clear of the wall.
        var top = kit.RoundWall(V(-1, 0, 1.5f), .72f, .55f, 2.1f, Plaster * .95f);
        kit.ConeRoof(top, .78f, .9f, Red);
        kit.Beam(top, V(-1, 2.1f, .72f), .07f, Bark);
        // The wall leans back from about z .79 to .85 over the door's height, and .82 lies midway.
        using (kit.At(V(-1, .1f, .82f)))
            kit.Door(0, .42f, .72f);
        var room = kit.Walls(kit.Footing(V(.25f, 0, 1.7f), 1.3f, .8f), V(1.3f, .8f, .8f), WallStyle.Planks, Red);
        kit.GableRoof(room, .5f, Straw, Plaster, ridgeAlongX: true);
        using (kit.On(room, Side.Front))
            kit.Window(0, .2f, .3f, Plaster);
        kit.Harvest(V(.35f, 0, .98f));
        kit.Haystack(V(1.7f, 0, 1.75f), .95f);
        kit.LampPost(V(FenceReach, 0, -1.85f), 1);
    }

    private static void Harvest(this MeshKit kit, Vector3 at)
    {
        kit.Pumpkin(at, .27f);
        kit.Pumpkin(at + V(.4f, 0, -.1f), .18f, ribs: 8);
        kit.Pumpkin(at + V(-.36f, 0, -.12f), .15f, ribs: 8);
    }

    /// <summary>
    /// The height is really a scale: at 1 the stack is 1.05 tall, as the upper part starts at .5
    /// and rises .55. That start is below the lower part's top at .55, so no gap shows.
    /// </summary>
    private static void Haystack(this MeshKit kit, Vector3 at, float height)
    {
        using var _ = kit.At(at, scale: height);
        kit.Lathe(default, 8, Straw * .92f, (.48f, 0), (.52f, .35f), (.44f, .55f));
        kit.Lathe(Up(.5f), 8, Straw * 1.08f, (.54f, 0), (.34f, .32f), (.05f, .55f));
    }

    private static void BuildScarecrow(MeshKit kit)
    {
        kit.Beam(default, Up(1.3f), .045f, Bark);
        kit.Beam(V(-.55f, 1.08f, 0), V(.55f, 1.08f, 0), .06f, Straw);
        kit.Beam(V(-.42f, 1.08f, 0), V(.42f, 1.08f, 0), .1f, Blue, 5);
        kit.Prism(Up(.5f), 6, .24f, .1f, .2f, Straw);
        kit.Prism(Up(.62f), 6, .25f, .16f, .55f, Blue);
        kit.Prism(Up(1.16f), 6, .17f, .13f, .08f, Red);
        kit.Pumpkin(Up(1.22f), .2f, ribs: 8);
        foreach (float x in new[] { -.07f, .07f })
            kit.Box(V(x, 1.34f, -.18f), new Vector3(.06f), Ink);
        using (kit.At(Up(1.48f), pitch: 14))
            kit.Lathe(default, 8, Straw * 1.1f, (.32f, 0), (.15f, .06f), (.1f, .22f));
    }

    private static void BuildSails(MeshKit kit)
    {
        kit.Blob(default, new Vector3(.13f), Gold, 0, sides: 6);
        // Arms at 30, 120, 210 and 300 degrees around the hub, which is at the origin so that the
        // spin turns about it.
        for (int angle = 30; angle < 360; angle += 90)
        {
            using var _ = kit.At(default, roll: angle);
            kit.Beam(default, Up(1.15f), .04f, Bark);
            // Slats start .28 apart and are .26 long, which leaves gaps of .02.
            for (int slat = 0; slat < 3; slat++)
                kit.Box(V(.19f, .3f + slat * .28f, 0), V(.34f, .26f, .025f), slat == 1 ? Red : Frost);
        }
    }
}
