/*
 * Builds the goods' meshes once, as static fields, and registers a "Drop_" template for each kind
 * of good that flies. Register's local function wraps a mesh in a scaled node whenever its factory
 * runs, so the drops share the mesh but not the node. Some of the shapes come from Loads, and the
 * basket of mushrooms is no drop: "Mushroom" flies as loose caps.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Workers;

/// <summary>The models of goods, in a worker's arms and flying into a store. Each is centred on its origin.</summary>
internal sealed class Goods : IContentSet
{
    public static readonly Paint Ore = 0xA5664E;

    public static readonly Mesh SteelBars = MeshKit.Part(kit =>
    {
        // Two bars lie side by side and the third rests across them: its height of .02 is -.05
        // plus a bar's .07, and its .035 is midway between -.03 and .1.
        foreach (var at in (Vector3[])[V(0, -.05f, -.03f), V(0, -.05f, .1f), V(0, .02f, .035f)])
            kit.Taper(at, new(.4f, .12f), new(.34f, .08f), .07f, kit.Vary(Steel.Mix(Blue, .22f)));
    });

    public static readonly Mesh MushroomBasket = MeshKit.Part(kit =>
    {
        kit.Prism(V(0, -.08f, .03f), 8, .11f, .15f, .12f, Straw * .85f);
        kit.Prism(V(0, .02f, .03f), 8, .162f, .162f, .03f, Timber);
        for (int i = 0; i < 3; i++)
            using (kit.At(V(0, .02f, .03f) + Around(i * 120, .05f), yaw: i * 120, pitch: 22))
                kit.Mushroom(default, .17f, i == 0 ? Plaster : Skin);
    });

    private static readonly Mesh Pumpkin = MeshKit.Part(kit =>
    {
        // The count is even so that the two shades alternate all the way round: the last rib, 5,
        // is dark beside the bright rib 0.
        for (int i = 0; i < 6; i++)
            kit.Blob(Around(i * 60, .075f), V(.1f, .125f, .1f), Orange * (i % 2 == 0 ? 1 : .9f), rough: 0);
        kit.Beam(Up(.08f), V(.025f, .19f, 0), .024f, Spruce, 5);
    });

    private static readonly Mesh Caps = MeshKit.Part(kit =>
    {
        using (kit.At(V(-.04f, -.14f, 0), roll: 10))
            kit.Mushroom(default, .32f, Skin);
        using (kit.At(V(.06f, -.14f, -.04f), roll: -28))
            kit.Mushroom(default, .22f, Plaster);
    });

    private static readonly Mesh Soup = MeshKit.Part(kit =>
    {
        kit.Lathe(Up(-.07f), 10, Timber, (.08f, 0), (.16f, .07f), (.18f, .14f));
        // The bowl starts at -.07 and rises .14, so its rim is at .07, where this disc of soup
        // lies; its .155 stays inside the rim's .18.
        kit.Prism(Up(.07f), 10, .155f, .155f, .005f, Orange);
        kit.Beam(V(.03f, .05f, 0), V(.2f, .2f, .04f), .015f, Plank);
    });

    /// <summary>
    /// Static fields are set in the order they are written, so Ore has to stay above this line,
    /// which reads it at once.
    /// </summary>
    private static readonly Mesh OreLump = Lumps(Rock * .75f, Ore * 1.2f);
    private static readonly Mesh CoalLump = Lumps(Coal, Coal * 1.6f);

    public void Register(AssetCatalog catalog)
    {
        void Flying(string name, Mesh mesh, float scale) =>
            catalog.AddTemplate(
                $"Drop_{name}",
                () => new Node().Add(new Node("Model") { LocalScale = new(scale) }.Add(mesh.ToNode(name)))
            );

        Flying("Food", Pumpkin, 1.5f);
        Flying("Wood", Loads.Logs, 1.2f);
        Flying("Stone", Loads.Boulder, 1.5f);
        Flying("Iron", OreLump, 1.5f);
        Flying("Plank", Loads.Planks, 1.2f);
        Flying("Steel", SteelBars, 1.5f);
        Flying("Mushroom", Caps, 1.5f);
        Flying("Soup", Soup, 1.5f);
        Flying("Coal", CoalLump, 1.5f);
    }

    private static Mesh Lumps(Paint stone, Paint flecks) =>
        MeshKit.Part(kit =>
        {
            kit.Blob(default, V(.16f, .13f, .14f), stone);
            for (int i = 0; i < 5; i++)
                kit.Blob(Around(i * 72, .11f, kit.Range(-.02f, .08f)), new(.06f), kit.Vary(flecks), sides: 5);
        });
}
