/*
 * Builds the meshes of carried loads, each from a callback that Toolbox.Held runs on a MeshKit.
 * Loads with fixed colours are static fields, built once and shared, while the baskets take the
 * colour of their contents and are built anew on each call.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>What figures carry in their arms (centred on the origin) and on their backs (behind the origin).</summary>
public static class Loads
{
    public static readonly Mesh Logs = Toolbox.Held(kit =>
    {
        // Two logs lie side by side at depths -.03 and .1, and the third rests above the gap at
        // .04; the small x shifts stagger their ends.
        foreach (var at in (Vector3[])[V(0, 0, -.03f), V(.03f, 0, .1f), V(-.02f, .11f, .04f)])
            kit.Trunk(at - V(.3f, 0, 0), at + V(.3f, 0, 0), .07f);
    });

    public static readonly Mesh Planks = Toolbox.Held(kit =>
    {
        // Heights run -.03, .015, .06: the .045 step exceeds the .04 thickness, so the planks
        // don't overlap.
        for (int i = 0; i < 3; i++)
            using (kit.At(Up(i * .045f - .03f), yaw: kit.Jitter(7)))
                kit.Box(default, V(.7f, .04f, .17f), kit.Vary(Plank));
    });

    public static readonly Mesh Boulder = Toolbox.Held(kit => kit.Blob(V(0, .04f, .03f), V(.18f, .13f, .14f), Rock));

    public static readonly Mesh Backpack = Toolbox.Held(kit =>
    {
        kit.Box(V(0, -.12f, -.06f), V(.23f, .22f, .14f), Timber, .025f);
        kit.Box(V(0, -.09f, -.135f), V(.13f, .09f, .04f), Bark);
        kit.Beam(V(-.15f, .13f, -.08f), V(.15f, .13f, -.08f), .052f, Teal, 6, Plaster);
    });

    public static readonly Mesh Quiver = Toolbox.Held(kit =>
    {
        // The tilt holds until the callback ends, so tube and fletchings lean together.
        using var slung = kit.At(V(0, 0, -.06f), pitch: -14, roll: -35);
        // The top comes at -.16 + .32 = .16, where the fletchings start; change them together.
        kit.Prism(Up(-.16f), 6, .045f, .06f, .32f, Bark);
        // Small on screen, a fletching is a pixel or two across, and three sides are enough.
        for (int i = 0; i < 3; i++)
            kit.Lathe(
                Around(i * 120, .03f, .16f),
                Sketch.Small ? 3 : 4,
                i == 0 ? Red : Frost,
                (.008f, 0),
                (.028f, .08f),
                (.012f, .14f)
            );
    });

    public static readonly Mesh Firewood = Toolbox.Held(kit =>
    {
        for (int i = 0; i < 5; i++)
        {
            // Odd logs sit .1 further back, so logs in one column are .12 apart in height.
            var at = V(kit.Jitter(.03f), i * .06f - .1f, -.07f - i % 2 * .1f);
            kit.Trunk(at - V(.24f, 0, 0), at + V(.24f, 0, 0), .06f);
        }
    });

    /// <summary>A heaped basket for the arms.</summary>
    public static Mesh BasketOf(Paint contents) => Toolbox.Held(kit => kit.Basket(V(0, -.07f, .03f), .14f, contents));

    /// <summary>A heaped basket for the back.</summary>
    public static Mesh PannierOf(Paint contents) => Toolbox.Held(kit => kit.Basket(V(0, -.14f, -.14f), .25f, contents));

    private static void Basket(this MeshKit kit, Vector3 at, float height, Paint contents)
    {
        kit.Prism(at, 8, .11f, .15f, height, Straw * .85f);
        kit.Prism(at + Up(height - .02f), 8, .162f, .162f, .03f, Timber);
        // Three lumps ring the rim at 120° steps; the fourth has radius 0 and sits .05 higher,
        // making the heap's peak.
        for (int i = 0; i < 4; i++)
            kit.Blob(
                at + Around(i * 120, i < 3 ? .07f : 0, height + (i < 3 ? .03f : .08f)),
                new(.07f),
                kit.Vary(contents, .12f),
                sides: 5
            );
    }
}
