/*
 * Builds the fishing hut in three looks and lays out its working places. Wharf puts the same pool,
 * pier and mast into each look and lets a delegate add the hut, which Stilted raises on posts for
 * all three. The boom and the net are separate nodes, with the net a child of the boom, so it
 * swings along while its own track dips it. Shared points such as Mast, BoomTip and Inlet keep the
 * fixed mesh and the moving parts together.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>A hut on stilts, a deck, and a dip net on a boom. It has its own inlet, for the sea may lie on any side.</summary>
internal static class FishingHut
{
    private const float DeckTop = .22f;

    /// <summary>Posts and the inlet's wall go down this far, since part of the hut may stand in the sea.</summary>
    private const float SeaBed = TerrainKit.SeaLevel - .1f;

    private static readonly Vector3 Inlet = V(-1.05f, 0, -.35f);
    private static readonly Vector3 Mast = V(-.75f, 0, 1.15f);
    private static readonly Vector3 Hut = V(.75f, .6f, 1.05f);
    /// <summary>
    /// The path climbs from the ground at x 1.85 to the deck at x 1.55, over the step that Pier
    /// puts between them at x 1.72. The working places share the deck's height.
    /// </summary>
    private static readonly PlotLayout Plots = new(
        [V(1.85f, 0, -.75f), V(1.55f, DeckTop, -.75f), V(.95f, DeckTop, -.75f)],
        V(0, DeckTop, -.8f),
        V(1, DeckTop, -1.3f),
        V(1.35f, DeckTop, -.2f),
        V(0, DeckTop, -.2f),
        V(.05f, DeckTop, -1.35f)
    );

    private static readonly Mesh Boom = MeshKit.Part(BuildBoom, turnsEveryWay: true);
    private static readonly Mesh Net = MeshKit.Part(BuildNet, turnsEveryWay: true);
    /// <summary>
    /// Measured from the boom's own origin, not the building's: the boom's beam and rope and the
    /// net's node all use it in that frame.
    /// </summary>
    private static readonly Vector3 BoomTip = V(-.55f, .85f, -.75f);
    /// <summary>
    /// At rest the net's lowest point is at 1.1 + .85 - 1.4 = .55. The dip of .62 takes it to -.07,
    /// below the water at .03. It stays down from .25 to .65 of the cycle, and the equal first and
    /// last offsets close the loop.
    /// </summary>
    private static readonly Clip Dipping = BuildingLook.Working(
        5,
        Rock("Boom", Up(10)),
        Move("Net", (0, Up(0)), (.25f, Up(-.62f)), (.65f, Up(-.62f)), (.85f, Up(0)))
    );

    /// <summary>
    /// Wharf reads Dipping while this field is being set, so Dipping has to be declared above it.
    /// </summary>
    public static readonly BuildingModel Model = new(
        "FishingHut",
        4,
        4,
        Wharf(Shack),
        Wharf(Boathouse),
        Wharf(Fishery)
    );

    public static Node Build() => Plots.Furnish(Model, new FishBuildInfo());

    private static BuildingLook Wharf(Action<MeshKit> hut) =>
        new(
            kit =>
            {
                kit.Pool();
                kit.Pier();
                hut(kit);
                // The boom's node sits at 1.1 on this mast, .4 below its top.
                kit.Beam(Mast + Up(SeaBed), Mast + Up(1.5f), .08f, Bark, 6, Plank);
            },
            trimmed: true
        )
        {
            Parts = () => [Boom.ToNode("Boom", Mast + Up(1.1f)).Add(Net.ToNode("Net", BoomTip))],
            Work = Dipping,
        };

    /// <summary>
    /// Only the offset from Inlet is stretched, because the product is taken before the sum, so the
    /// centre stays put. A size of 1.05 gives a pool about .86 by 1.42 from centre to edge.
    /// </summary>
    private static void Pool(this MeshKit kit)
    {
        Vector3[] Shore(float size, float y) =>
            Ring(12, (_, angle) => Inlet + Around(angle, size, y) * V(.82f, 1, 1.35f));

        // The wall rises from the sea bed to a rim at .06 and turns in to 1.02 at the water's
        // height. The water reaches 1.05, a little under the rim, so no gap shows at the edge.
        kit.Tube(Palette.Rock, Shore(1.3f, SeaBed), Shore(1.14f, .06f), Shore(1.02f, .03f));
        kit.Polygon(Water, Shore(1.05f, .03f));
        // Lies .01 above the paler water, as two surfaces at one height would flicker or hide each
        // other.
        kit.Polygon(Water.Mix(Blue, .45f), Shore(.72f, .04f));
        // Keeps the stones to the side away from the pier, whose deck begins near x -.33.
        foreach (var stone in Shore(1.05f, .04f).Where(stone => stone.X < -.45f))
            kit.Blob(
                stone,
                V(.2f, .13f, .22f) * kit.Range(.7f, 1.15f),
                kit.Vary(Palette.Rock * 1.15f, .12f),
                snowy: true,
                sides: 5
            );
        kit.Tuft(V(-1.7f, 0, .85f), .6f, Moss);
        kit.Tuft(V(-1.6f, 0, -1.55f), .45f, Moss);
    }

    private static void Pier(this MeshKit kit)
    {
        var middle = V(.65f, 0, -.65f);
        kit.Deck(middle + Up(DeckTop - .08f), 1.95f, 2);
        foreach (var post in MeshKit.Rectangle(middle, 1.9f, 1.95f))
            kit.Beam(post + Up(SeaBed), post + Up(.42f), .08f, Bark, 6, Plank);
        // A step of .11, half of DeckTop.
        kit.Box(V(1.72f, 0, -.75f), V(.22f, .11f, .6f), Timber);
        kit.Table(V(.88f, DeckTop, -.15f), V(.4f, .36f, .55f));
        using (kit.At(V(.88f, DeckTop + .39f, .08f), pitch: 90))
            kit.Fish(default);
        kit.Barrel(V(1.42f, DeckTop, -1.4f), .38f, Ice);
    }

    /// <summary>
    /// Puts up posts, floor, walls, door and a row of fish, and returns the room so that the caller
    /// can roof it and add to it.
    /// </summary>
    private static Room Stilted(this MeshKit kit, Vector3 size, WallStyle style, Paint? paint = null)
    {
        // Y is set to 0 because the heights are added to each corner below; with Hut's own .6 the
        // stilts would end too high.
        foreach (var stilt in MeshKit.Rectangle(Hut with { Y = 0 }, size.X, size.Z))
            kit.Beam(stilt + Up(SeaBed), stilt + Up(Hut.Y), .09f, Bark, 6);
        kit.Deck(Hut - Up(.08f), size.X + .3f, size.Z + .3f);
        var room = kit.Walls(Hut, size, style, paint);
        using (kit.On(room, Side.Front))
            kit.Door(-.25f, .46f, .8f);
        using (kit.On(room, Side.Right))
            for (int i = -1; i <= 1; i++)
                kit.Fish(V(i * .26f, .55f, -.16f));
        return room;
    }

    private static void Shack(MeshKit kit) =>
        kit.GableRoof(kit.Stilted(V(1.2f, .95f, 1.05f), WallStyle.Logs), .6f, Straw);

    private static void Boathouse(MeshKit kit)
    {
        var room = kit.Stilted(V(1.45f, 1.1f, 1.15f), WallStyle.Planks);
        kit.GableRoof(room, .8f, Teal);
        kit.Trim(room, signAt: 1.35f);
    }

    private static void Fishery(MeshKit kit)
    {
        var room = kit.Stilted(V(1.55f, 1.05f, 1.2f), WallStyle.Stone);
        // The loft starts at the lower room's ceiling and is .1 wider and deeper, so it juts out
        // .05 on each side.
        var loft = kit.Walls(room.Ceiling, V(1.65f, .7f, 1.3f), WallStyle.Planks, Frost * .95f);
        var ridge = kit.GableRoof(loft, .85f, Teal);
        kit.Chimney(ridge + V(.45f, .2f, .3f), width: .3f);
        kit.Flag(ridge + V(0, 0, -.6f), .7f, Gold, .5f);
        // The sign's height is measured on the lower room, so it must count the loft: 1.05 + .7 +
        // .25 = 2. The boathouse has no loft and uses 1.1 + .25 = 1.35.
        kit.Trim(room, signAt: 2);
        using (kit.On(loft, Side.Front))
            kit.Window(0, .18f, .32f, Teal);
        kit.LampPost(V(1.6f, DeckTop, -1.62f), 1);
    }

    /// <summary>A window, and a big fish on the gable.</summary>
    private static void Trim(this MeshKit kit, Room room, float signAt)
    {
        using var _ = kit.On(room, Side.Front);
        kit.Window(.38f, .42f, .26f);
        using (kit.At(V(.36f, signAt, -.16f), roll: -90))
            kit.Fish(default, .72f);
    }

    private static void BuildBoom(MeshKit kit)
    {
        // The negative factor carries the beam past the pivot to the other side, where the stone
        // hangs as a counterweight.
        kit.Beam(BoomTip * -.45f, BoomTip * 1.08f, .055f, Timber, 5, Plank);
        kit.Blob(BoomTip * -.45f, new Vector3(.15f), Palette.Rock);
        // The rope belongs to the boom and does not dip. Its .85 nearly reaches the top of the
        // net's cords at full dip, .25 + .62 = .87 below the tip, so a deeper dip needs a longer
        // rope.
        kit.Beam(BoomTip, BoomTip - Up(.85f), .014f, Sand);
    }

    private static void BuildNet(MeshKit kit)
    {
        // The hoop hangs 1.05 below the node's origin, which is the boom's tip.
        var hoop = Ring(8, (_, angle) => Around(angle, .42f, -1.05f));
        foreach (var (i, knot) in hoop.Index())
        {
            // The remainder joins the last knot to the first and closes the hoop.
            var next = hoop[(i + 1) % hoop.Length];
            kit.Beam(knot, next, .03f, i % 2 == 0 ? Red : Frost);
            // Each sheet runs from one hoop segment to a shared point at -1.4, so the eight make a
            // cone.
            kit.Sheet(Sand * (i % 2 == 0 ? .9f : .75f), knot, next, Up(-1.4f));
            if (i % 2 == 0)
                kit.Beam(knot, Up(-.25f), .012f, Sand);
        }
        using (kit.At(V(.2f, -1.05f, 0), roll: -75))
            kit.Fish(default);
    }
}
