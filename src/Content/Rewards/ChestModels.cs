/*
 * Models a treasure chest for each kind of box and registers a picture of it at every lid angle.
 * Register and Picture share NameOf, so what one stores the other finds. Chest draws the body
 * first, then moves the kit to the hinge and draws the lid and its ornaments in that turned space.
 * The front faces negative Z and the hinge runs along the back edge. ChestFigures lays the
 * pictures over one another and switches between them.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Rewards;

/// <summary>The three treasure boxes, pictured with their lids at a few angles so that they can open as flip books.</summary>
internal sealed class ChestModels : IContentSet
{
    /// <summary>Degrees by which the lid stands open in each picture.</summary>
    public static readonly float[] LidAngles = [0, 12, 40, 70, 100];

    private const string Bundle = "Chests";
    private const float Width = 1.4f;
    private const float Depth = .92f;
    private const float Height = .62f;
    /// <summary>
    /// The lid's wood and its metal arches bend at the same joints, so the metal follows the wood.
    /// An even count puts a joint at the very top.
    /// </summary>
    private const int Staves = 6;

    /// <summary>
    /// Used for both body and lid, so that a strap runs on from one to the other when the chest is
    /// shut.
    /// </summary>
    private static readonly float[] StrapPlaces = [-.62f, .62f];
    private static readonly Paint Light = ((Paint)0xFFE890).As(Surface.Glow);

    /// <summary>
    /// Chest finds a row by the kind's distance from Normal. Register goes through every kind, so a
    /// new one needs a row here, in the enum's order, or drawing it throws.
    /// </summary>
    private static readonly Style[] Styles =
    [
        new(Timber, Slate, Gold, Ink),
        new(Blue, Steel, Steel, 0x58E0F0),
        new(0xB0324A, Gold, Gold, 0x46E08A),
    ];

    /// <summary>
    /// The frame is an index into LidAngles, not an angle; the default of 0 is the shut chest.
    /// </summary>
    public static Sprite Picture(BoxRewardType kind, int frame = 0) => Widgets.Art(Bundle, NameOf(kind, frame));

    public void Register(AssetCatalog catalog)
    {
        foreach (var kind in Enum.GetValues<BoxRewardType>())
        foreach (var (frame, angle) in LidAngles.Index())
        {
            var mesh = MeshKit.Part(kit => Chest(kit, kind, angle));
            // The view is the same for every angle and kind, so the pictures line up when one
            // replaces another.
            var picture = new ModelSource(() => mesh.ToNode("chest"))
            {
                Yaw = -22,
                Pitch = 22,
                ViewHeight = 2.3f,
                Focus = Up(.72f),
            };
            catalog.AddSprite(Bundle, NameOf(kind, frame), new(512), picture);
        }
    }

    private static string NameOf(BoxRewardType kind, int frame) => $"chest_{(int)kind}_{frame}";

    private static void Chest(MeshKit kit, BoxRewardType kind, float lidAngle)
    {
        var style = Styles[kind - BoxRewardType.Normal];
        Body(kit, style);
        if (kind != BoxRewardType.Normal)
            foreach (var x in (float[])[-.38f, .38f])
                Jewel(kit, V(x, .31f, -Depth / 2), .075f, style.Jewel);

        // Moves to the top of the back edge and tilts there; the next line goes back by half the
        // depth, so the lid is drawn about its own middle. At 0 degrees the two shifts cancel.
        // Both last until the method ends, so whatever is drawn below swings with the lid, and
        // parts of the body must come before.
        using var hinge = kit.At(V(0, Height, Depth / 2), pitch: lidAngle);
        using var middle = kit.At(V(0, 0, -Depth / 2));
        Lid(kit, style);
        if (kind != BoxRewardType.Normal)
            Arch(kit, 0, .2f, Depth / 2 + .03f, style.Metal);
        if (kind == BoxRewardType.Rare)
            Crown(kit, style);
    }

    private static void Body(MeshKit kit, Style style)
    {
        // Three courses of .17 start at .05 and end at .56, each a little lighter than the one
        // below.
        for (var i = 0; i < 3; i++)
            kit.Box(Up(.05f + i * .17f), V(Width, .17f, Depth), style.Wood * (.84f + i * .07f), .018f);
        kit.Box(default, V(Width + .1f, .11f, Depth + .1f), style.Metal, .025f);
        kit.Box(Up(Height - .1f), V(Width + .1f, .1f, Depth + .1f), style.Metal, .02f);
        // A thin glowing sheet at the rim, smaller than the body all round. The coins lie just
        // above it, and a shut lid covers both.
        kit.Box(Up(Height), V(Width - .12f, .004f, Depth - .12f), Light);
        for (var i = 0; i < 22; i++)
            using (
                kit.At(
                    V(kit.Jitter(.5f), Height + kit.Range(.02f, .09f), kit.Jitter(.24f)),
                    pitch: kit.Jitter(25) - 10,
                    roll: kit.Jitter(25)
                )
            )
                kit.Prism(default, 8, .1f, .1f, .03f, kit.Vary(0xFFCC40, .1f));
        foreach (var x in StrapPlaces)
        {
            // The strap is .06 deeper than the body, so it stands out .03 at the front and back;
            // the studs sit on that front face.
            kit.Box(V(x, .05f, 0), V(.21f, Height - .1f, Depth + .06f), style.Metal, .015f);
            foreach (var y in (float[])[.21f, .41f])
                kit.Blob(V(x, y, -Depth / 2 - .03f), new(.035f), style.Metal * 1.35f, rough: 0);
        }

        // Works out at -.52, in front of the straps at -.49 and the metal bands at -.51, so the
        // lock is not buried in them.
        var front = -Depth / 2 - .06f;
        kit.Slab(
            V(0, .4f, front),
            .09f,
            style.Lock,
            (-.19f, .21f),
            (-.19f, -.08f),
            (0, -.24f),
            (.19f, -.08f),
            (.19f, .21f)
        );
        Jewel(kit, V(0, .42f, front - .04f), .09f, style.Jewel);
    }

    private static void Lid(MeshKit kit, Style style)
    {
        const float Radius = Depth / 2;
        // The turn lays the slab's outline across the chest's depth and its thickness along the
        // width. Each stave is a wedge from the middle to two neighbouring joints, and the six
        // together fill the half round.
        using (kit.At(Up(.08f), yaw: 90))
            for (var i = 0; i < Staves; i++)
                kit.Slab(
                    default,
                    Width,
                    style.Wood * (i % 2 == 0 ? 1.05f : .92f),
                    (0, 0),
                    OnArch(i, Radius),
                    OnArch(i + 1, Radius)
                );
        kit.Box(default, V(Width + .1f, .1f, Depth + .1f), style.Metal, .02f);
        kit.Box(Up(-.005f), V(Width - .12f, .01f, Depth - .12f), style.Wood * .75f);
        kit.Box(V(0, -.03f, -Radius - .09f), V(.2f, .22f, .09f), style.Lock, .025f);
        foreach (var x in StrapPlaces)
            Arch(kit, x, .21f, Radius + .04f, style.Metal);
    }

    /// <summary>
    /// Takes the same lift and turn as the staves but a larger radius, .5 or .49 against .46, so
    /// the metal stands clear of the wood.
    /// </summary>
    private static void Arch(MeshKit kit, float x, float width, float radius, Paint metal)
    {
        using (kit.At(V(x, .08f, 0), yaw: 90))
            kit.Slab(default, width, metal, [.. Enumerable.Range(0, Staves + 1).Select(i => OnArch(i, radius))]);
    }

    private static void Crown(MeshKit kit, Style style)
    {
        // Starts at .44, a little under the top of the wood at about .448 (.08 + .8 × .46), so no
        // gap shows beneath the crown.
        kit.Prism(Up(.44f), 10, .19f, .22f, .11f, style.Metal);
        for (var i = 0; i < 5; i++)
            kit.Prism(Around(i * 72 + 180, .17f, .54f), 4, .075f, .015f, .15f, style.Metal * 1.1f);
        Jewel(kit, V(0, .52f, -.21f), .05f, style.Jewel);
    }

    private static void Jewel(MeshKit kit, Vector3 at, float radius, Paint paint)
    {
        // The tilt points the prism's axis out of the front, with its narrow end towards the
        // viewer.
        using (kit.At(at, pitch: -90))
            kit.Prism(default, 6, radius, radius * .5f, radius * .6f, paint);
    }

    /// <summary>
    /// Joint 0 is at (radius, 0) and joint 6 at (-radius, 0). The arch is flattened to .8 of its
    /// radius, so with .46 joint 3 is at (0, .368).
    /// </summary>
    private static (float X, float Y) OnArch(int joint, float radius) =>
        (radius * float.CosPi((float)joint / Staves), radius * .8f * float.SinPi((float)joint / Staves));

    private sealed record Style(Paint Wood, Paint Metal, Paint Lock, Paint Jewel);
}
