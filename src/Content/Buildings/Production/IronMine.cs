/*
 * Builds the iron mine in three looks. Pit lays down the same hill, tunnel mouth, headframe and
 * ore for each, and a delegate adds the extras. The frame's height also places the wheel's node,
 * so the wheel stays on top in each look. Wheel, bucket and cart are separate meshes that one clip
 * moves by node name, and their paths are fitted to the shaft and tunnel in the fixed mesh.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>A headframe with a wheel, a dark adit and an ore cart.</summary>
internal static class IronMine
{
    /// <summary>
    /// The centre line shared by the tunnel, rails, porch and cart. The workers' places do not
    /// follow it.
    /// </summary>
    private const float TrackX = -.55f;

    private static readonly Paint Rust = 0xC0683C;
    private static readonly Vector3 Shaft = V(.95f, 0, .8f);
    /// <summary>
    /// There are three facings for the three places that follow the path; keep the counts equal
    /// when adding a place.
    /// </summary>
    private static readonly PlotLayout Plots = new(
        [V(.2f, 0, -1.75f), V(.2f, 0, -1.4f)],
        V(-.85f, 0, -1.35f),
        V(.3f, 0, -.8f),
        V(1.3f, 0, -1.1f)
    )
    {
        Facings = [-60, 0, 190],
    };

    private static readonly Mesh Cart = MeshKit.Part(BuildCart, turnsEveryWay: true);
    private static readonly Mesh Wheel = MeshKit.Part(kit => kit.Wheel(default, .46f, Red), turnsEveryWay: true);
    private static readonly Mesh Bucket = MeshKit.Part(BuildBucket, turnsEveryWay: true);
    /// <summary>
    /// The cart waits, rolls 1.1 inwards between .3 and .5 of the cycle, stays until .75 and
    /// returns. It goes from z -.5 to .6, where its near end is at .24, behind the tunnel's dark
    /// face at .15. The last key equals the first, so the loop has no jump.
    /// </summary>
    private static readonly Clip Winding = BuildingLook.Working(
        6,
        Rock("Wheel", V(0, 0, 200)),
        Bob("Bucket", Up(-.4f)),
        Move("Cart", (0, V(0, 0, 0)), (.3f, V(0, 0, 0)), (.5f, V(0, 0, 1.1f)), (.75f, V(0, 0, 1.1f)), (1, V(0, 0, 0)))
    );

    /// <summary>
    /// Pit takes Winding while this field is being set, so the clip must be declared first.
    /// </summary>
    public static readonly BuildingModel Model = new(
        "IronMine",
        4,
        4,
        Pit(Diggings, 1.7f, Bark * 1.2f),
        Pit(Winch, 2.3f, Timber),
        Pit(Works, 2.9f, Iron * 1.3f)
    );

    public static Node Build() => Plots.Furnish(Model, new IronBuildInfo());

    /// <summary>
    /// The height goes to both the headframe and the wheel, which sits .12 above it.
    /// </summary>
    private static BuildingLook Pit(Action<MeshKit> extras, float height, Paint frame) =>
        new(
            kit =>
            {
                kit.Wear(V(0, 0, -.4f), 2.1f);
                kit.Hill();
                kit.Adit();
                kit.Headframe(height, frame);
                kit.Seam(V(-1.45f, .25f, -.95f), .36f);
                kit.Heap(V(.9f, 0, -.35f), .38f, Rust);
                extras(kit);
            },
            trimmed: true
        )
        {
            Parts = () =>
                [
                    Cart.ToNode("Cart", V(TrackX, .06f, -.5f)),
                    Wheel.ToNode("Wheel", Shaft + Up(height + .12f)),
                    Bucket.ToNode("Bucket", Shaft + Up(.7f)),
                ],
            Work = Winding,
        };

    private static void Diggings(MeshKit kit) => kit.Torch(V(.12f, 0, .05f));

    private static void Winch(MeshKit kit)
    {
        kit.Porch(Slate);
        kit.Barrel(V(1.55f, 0, -.1f), .45f, Rust);
    }

    private static void Works(MeshKit kit)
    {
        kit.Porch(Red);
        kit.RoundWall(Shaft, .55f, .55f, .42f);
        // A dark disc .01 below the wall's top of .42, so the low ring looks like an open shaft.
        kit.Prism(Shaft + Up(.41f), 8, .36f, .36f, .01f, Ink);
        kit.Stack(V(-.75f, 1.2f, 1.2f), .3f, .22f, 1.35f, Brick);
        // The 2.9 repeats the height that Model gives to this look; if one changes, the flag no
        // longer meets the frame.
        kit.Flag(Shaft + V(.35f, 2.9f, .3f), .8f, Gold, .5f);
        kit.Barrel(V(1.55f, 0, -.1f), .45f, Rust);
    }

    private static void Hill(this MeshKit kit)
    {
        kit.Blob(V(-.6f, .7f, 1.05f), V(1.05f, 1.15f, .8f), Palette.Rock, .1f, snowy: true, sides: 8);
        kit.Seam(V(-1.35f, .4f, .45f), .52f);
        kit.Blob(V(.15f, .35f, 1.3f), new Vector3(.55f), Palette.Rock * 1.08f, snowy: true);
        foreach (var vein in new[] { V(-1.05f, 1.4f, .62f), V(-.1f, 1.35f, .75f), V(-.55f, 1.72f, .85f) })
            kit.Blob(vein, new Vector3(.16f), kit.Vary(Rust), .3f, sides: 5);
    }

    /// <summary>A boulder with ore in it.</summary>
    private static void Seam(this MeshKit kit, Vector3 centre, float radius)
    {
        // The ore lumps below are offset in units of the radius, so the pattern keeps its shape at
        // both sizes used.
        kit.Blob(centre, new Vector3(radius), Palette.Rock * .92f, snowy: true);
        // Lumps sit at 80, 125, 170 and 215 degrees, by turns .1 and .55 of the radius up. For a
        // radius of .36 that is about .04 and .2.
        for (int i = 0; i < 4; i++)
            kit.Blob(
                centre + Around(80 + i * 45, .8f, .1f + i % 2 * .45f) * radius,
                new Vector3(radius * .27f),
                kit.Vary(Rust, .15f),
                .3f,
                sides: 5
            );
    }

    private static void Adit(this MeshKit kit)
    {
        // This frame holds to the end of the method, so x 0 below is the track's centre and z 0
        // the tunnel's face, with the rails running out towards negative z.
        using var _ = kit.At(V(TrackX, 0, .15f));
        kit.Box(V(0, 0, .35f), V(.85f, 1, .7f), Ink * .7f);
        foreach (float side in new[] { -1, 1 })
        {
            kit.Box(V(side * .48f, 0, .3f), V(.17f, 1, .8f), Timber, .03f);
            kit.Beam(V(side * .17f, .06f, 0), V(side * .17f, .06f, -1.1f), .03f, Iron);
        }
        for (int log = 0; log < 3; log++)
            kit.Trunk(V(-.7f, 1.08f, log * .22f - .05f), V(.7f, 1.08f, log * .22f - .05f));
        // The sleepers run from -.15 to -.99, within the rails' length of 1.1.
        for (int sleeper = 0; sleeper < 4; sleeper++)
            kit.Box(V(0, 0, -.15f - sleeper * .28f), V(.58f, .04f, .12f), kit.Vary(Bark));
        kit.WallLantern(-.5f, .62f);
    }

    /// <summary>
    /// The room is made by hand only to tell the roof where to sit. No walls are built from it, so
    /// the mouth stays open.
    /// </summary>
    private static void Porch(this MeshKit kit, Paint tiles) =>
        kit.GableRoof(new Room(V(TrackX, 0, .42f), V(1.15f, 1.2f, .65f)), .42f, tiles);

    private static void Headframe(this MeshKit kit, float height, Paint paint)
    {
        kit.Box(Shaft, V(.85f, .16f, .85f), Timber, .03f);
        kit.Box(Shaft + Up(.16f), V(.6f, .01f, .6f), Ink);
        // The feet form a wider rectangle than the heads, so the legs lean inwards. Corner numbers
        // must mean the same in both, as Leg pairs them by index.
        var (feet, heads) = (MeshKit.Rectangle(Shaft, 1.1f, 1.1f), MeshKit.Rectangle(Shaft + Up(height), .62f, .5f));
        // The remainder lets callers ask for corner + 1 at the last corner: 4 becomes 0 and closes
        // the ring.
        Vector3 Leg(int corner, float share) => Vector3.Lerp(feet[corner % 4], heads[corner % 4], share);

        for (int corner = 0; corner < 4; corner++)
        {
            // A share of 1.04 takes the leg slightly past its head, so that it pokes out above the
            // top beams.
            kit.Beam(feet[corner], Leg(corner, 1.04f), .085f, kit.Vary(paint));
            kit.Beam(Leg(corner, .55f), Leg(corner + 1, .55f), .06f, kit.Vary(paint));
            // A brace from this leg's middle ring up to the top of the next leg.
            kit.Beam(Leg(corner, .55f), Leg(corner + 1, 1), .045f, paint * 1.25f);
            kit.Beam(heads[corner], Leg(corner + 1, 1), .07f, kit.Vary(paint));
        }
        // The rope starts at .3, the height the bucket comes down to: .7 less the .4 of its bob.
        kit.Beam(Shaft + Up(.3f), Shaft + Up(height), .018f, Sand);
    }

    private static void BuildBucket(MeshKit kit)
    {
        kit.Prism(default, 7, .15f, .21f, .28f, Iron * 1.2f);
        kit.Heap(Up(.22f), .19f, Rust, 4);
    }

    private static void BuildCart(MeshKit kit)
    {
        kit.Taper(Up(.12f), new(.38f, .5f), new(.52f, .68f), .3f, Teal * .85f);
        kit.Box(Up(.4f), V(.56f, .05f, .72f), Iron);
        kit.Heap(Up(.38f), .3f, Rust, 7);
        // Each beam runs across the cart, so its two ends make one pair of wheels.
        foreach (float z in new[] { -.18f, .18f })
            kit.Beam(V(-.25f, .11f, z), V(.25f, .11f, z), .11f, Iron, 7, Steel * .7f);
    }
}
