/*
 * Registers the goods that tumble through the air and two bullet templates. Each entry of Goods
 * becomes a template called "Drop_" plus its name, whose nodes share one mesh and get their own
 * Parabol. Shot pairs two comets under one BulletPar.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Rewards;

/// <summary>The goods that are thrown into buildings, and the heroes' shots.</summary>
internal sealed class FlyingGoods : IContentSet
{
    private const float Size = 1.7f;

    /// <summary>
    /// A full turn about two axes ends in the pose it began with, so the loop has no jump. It turns
    /// the child called "goods", the name Register gives to the mesh node.
    /// </summary>
    private static readonly Clip Tumble = ClipKit.Loop("tumble", 1.2f, ClipKit.Spin("goods", V(360, 0, 360)));

    /// <summary>
    /// The names are part of the template keys: "Wood" is found as "Drop_Wood". Renaming an entry
    /// breaks whoever asks for it by that key.
    /// </summary>
    private static readonly (string Name, Mesh Mesh)[] Goods =
    [
        ("Wood", Loads.Logs),
        ("Plank", Loads.Planks),
        ("Stone", Loads.Boulder),
        ("Iron", Lumps(Slate, Copper)),
        ("Coal", Lumps(Coal, Ember)),
        ("Food", MeshKit.Part(kit =>
        {
            kit.Blob(default, V(.2f, .15f, .2f), Orange, rough: .04f, sides: 8);
            kit.Prism(Up(.12f), 5, .035f, .025f, .1f, Spruce);
        })),
        ("Steel", MeshKit.Part(kit => kit.Taper(Up(-.05f), new(.42f, .2f), new(.34f, .13f), .12f, Steel))),
        ("Mushroom", MeshKit.Part(kit => kit.Mushroom(Up(-.18f), .38f, Red))),
        ("Soup", MeshKit.Part(kit =>
        {
            kit.Lathe(Up(-.08f), 8, Plaster, (.08f, 0), (.17f, .07f), (.2f, .16f));
            kit.Prism(Up(.08f), 8, .165f, .165f, .01f, Orange);
        })),
    ];

    public void Register(AssetCatalog catalog)
    {
        // The loop variables are new on each pass, so every factory keeps its own mesh.
        foreach (var (name, mesh) in Goods)
            catalog.AddTemplate($"Drop_{name}", () =>
                new Node { LocalScale = new(Size) }.Add(mesh.ToNode("goods")).Playing(Tumble).With(new Parabol()));
        catalog.AddTemplate("bullet_1008", () => Shot(Theme.Gold, Theme.Leaf));
        catalog.AddTemplate("bullet_1010", () => Shot(Theme.Sky, Theme.Ice));
    }

    private static Mesh Lumps(Paint rock, Paint fleck) =>
        MeshKit.Part(kit =>
        {
            kit.Blob(default, V(.17f, .14f, .15f), rock);
            // The flecks sit at 0, 120 and 240 degrees around the rock.
            for (var i = 0; i < 3; i++)
                kit.Blob(Around(i * 120, .12f, .05f), new(.055f), fleck, sides: 4);
        });

    private static Node Shot(Color first, Color second)
    {
        // The second trail starts hidden, so a new shot shows only its first colour until
        // something reveals the other.
        var shot = new BulletPar { trail_1 = Comet(first), trail_2 = Comet(second).Hidden() };
        return new Node().Add(shot.trail_1, shot.trail_2).With(shot);
    }

    private static Node Comet(Color color) =>
        EffectNodes.Streak("Trail", color, width: .3f, seconds: .4f, glows: true)
            .Add(EffectKit.Sparkle(color).Lasting(1).ToNode("Sparkle", scale: .6f));
}
