using Beaconshore.Content.Scenes;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Map;

/// <summary>
/// What the castaways have left about the lighthouse: flagstones on the trodden ways near it, and stores, woodpiles and
/// lamps between the places where the first buildings go. All of it gives way to a building.
/// </summary>
internal static class Yard
{
    private const float StoneStep = .7f;
    private const float PavedFrom = 3.4f;
    private const float PavedTo = 9.5f;

    /// <summary>The ring of flagstones round the lighthouse's foot, and the gap between its stones.</summary>
    private const float ApronRadius = 3.9f;
    private const float ApronStep = .75f;

    // Each kind is a mesh of its own, and so a draw call of its own in every picture: six kinds, shared by every place.
    // Flagstones that overlap lie at one height, and are drawn in the order in which they are laid: named by the cells
    // of the ways in which they are seen, they would be drawn in another, and one would show through another in dashes.
    private static readonly Mesh Flagstones = MeshKit.Baked(Slabs);
    private static readonly Mesh Stores = MeshKit.Baked(StoresRecipe, turnsEveryWay: true);
    private static readonly Mesh Woodpile = MeshKit.Baked(WoodpileRecipe, turnsEveryWay: true);
    private static readonly Mesh Lamp = MeshKit.Baked(kit => kit.LampPost(default), turnsEveryWay: true);
    private static readonly Mesh Handcart = MeshKit.Baked(HandcartRecipe, turnsEveryWay: true);
    private static readonly Mesh Bench = MeshKit.Baked(BenchRecipe, turnsEveryWay: true);

    /// <summary>Where each prop stands, and how it is turned, clear of the first buildings' places and the trails.</summary>
    private static readonly (Mesh Mesh, Vector3 At, float Yaw)[] Props =
    [
        (Stores, V(3.3f, 0, -2.7f), 20),
        (Stores, V(-3.5f, 0, 2.9f), 160),
        (Lamp, V(1.7f, 0, -4.9f), 0),
        (Lamp, V(-1.6f, 0, -8.2f), 0),
        (Lamp, V(-5.6f, 0, -4.7f), 0),
        (Lamp, V(3.3f, 0, 3.4f), 0),
        (Lamp, V(-3.5f, 0, -2.4f), 0),
        (Woodpile, V(8.6f, 0, -2.4f), 90),
        (Stores, V(-.2f, 0, -13.4f), 70),
        (Woodpile, V(-7.6f, 0, 3.3f), 15),
        (Lamp, V(3.2f, 0, 8.6f), 0),
        (Stores, V(8.4f, 0, 4.4f), 200),
        (Stores, V(-9.3f, 0, -1.4f), 300),
        (Woodpile, V(-12.9f, 0, -1.8f), 0),
        (Stores, V(2.6f, 0, -10.8f), 130),
        (Stores, V(5.2f, 0, -8.6f), 35),
        (Woodpile, V(6.4f, 0, -6.2f), 120),
        (Lamp, V(3.4f, 0, -11.6f), 0),
        (Woodpile, V(5.6f, 0, -4.4f), 200),
        (Lamp, V(5.6f, 0, -1.1f), 0),
        (Stores, V(-6.2f, 0, -9.4f), 60),
        // Between the places of the buildings to come, the castaways' carts and benches, so that the open turf about
        // the lighthouse is a yard that people use and not a bare field.
        (Handcart, V(1.6f, 0, 11.6f), 35),
        (Bench, V(-10.2f, 0, 5.2f), 200),
        (Handcart, V(10.6f, 0, 5.2f), 250),
        (Bench, V(2.6f, 0, -7.6f), 80),
        (Woodpile, V(-6.6f, 0, 9.6f), 40),
        (Stores, V(7.6f, 0, 9.4f), 110),
        (Bench, V(-3f, 0, 11.2f), 300),
        (Stores, V(-1f, 0, 15f), 10),
        (Handcart, V(-5.4f, 0, 13.4f), 120),
        (Woodpile, V(10.6f, 0, 10.2f), 60),
        (Bench, V(8.6f, 0, 7.2f), 160),
        (Handcart, V(-4.6f, 0, -8.4f), 200),
        (Woodpile, V(11.2f, 0, 1.8f), 100),
    ];

    /// <summary>The yard's pieces, each at its own place so that it hides with the cell it stands on.</summary>
    public static IEnumerable<Node> Pieces()
    {
        foreach (var (index, at) in Trails.Centrelines(StoneStep).Index())
        {
            float out_ = at.DistanceTo(Places.Lighthouse);
            if (out_ is < PavedFrom or > PavedTo || Hash(index, 7) < .15f)
                continue;
            var aside = V(Hash(index, 3) - .5f, 0, Hash(index, 5) - .5f) * .4f;
            yield return Flagstones.ToNode("Flagstones", at + aside, Hash(index, 11) * 360);
        }
        int around = (int)(MathF.Tau * ApronRadius / ApronStep);
        for (int i = 0; i < around; i++)
        {
            if (Hash(i, 13) < .2f)
                continue;
            float angle = i * 360f / around + Hash(i, 17) * 8;
            var at = Places.Lighthouse + Around(angle, ApronRadius + (Hash(i, 19) - .5f) * .3f);
            yield return Flagstones.ToNode("Flagstones", at, angle + Hash(i, 23) * 30);
        }
        foreach (var (mesh, at, yaw) in Props)
            yield return mesh.ToNode("Prop", at, yaw);
    }

    /// <summary>Four flat stones, worn into the earth of a trodden way.</summary>
    private static void Slabs(MeshKit kit)
    {
        for (int i = 0; i < 4; i++)
        {
            var at = V((i % 2 - .5f) * .46f + kit.Jitter(.05f), 0, (i / 2 - .5f) * .4f + kit.Jitter(.05f));
            using (kit.At(at, kit.Jitter(15)))
                kit.Block(
                    default,
                    V(kit.Range(.32f, .42f), .045f, kit.Range(.26f, .34f)),
                    kit.Vary(Plaster.Mix(Masonry, .7f), .12f),
                    .025f
                );
        }
        kit.Wear(default, .5f);
    }

    private static void StoresRecipe(MeshKit kit)
    {
        kit.Crate(V(0, 0, 0), .5f, 8);
        kit.Crate(V(.08f, .48f, .02f), .4f, -12);
        kit.Barrel(V(.62f, 0, -.1f));
        kit.Sack(V(-.5f, 0, -.25f));
        kit.Sack(V(-.2f, 0, -.62f), .4f, Plank);
        kit.Wear(V(.1f, 0, -.1f), 1.1f);
    }

    /// <summary>A two-wheeled handcart with its shafts down on the turf and a sack and a crate in it.</summary>
    private static void HandcartRecipe(MeshKit kit)
    {
        kit.Wheel(V(0, .3f, -.36f), .3f, segments: 8);
        kit.Wheel(V(0, .3f, .36f), .3f, segments: 8);
        kit.Box(V(0, .32f, 0), V(.92f, .08f, .6f), kit.Vary(Plank, .08f), .02f);
        foreach (float side in (float[])[-.28f, .28f])
            kit.Box(V(0, .4f, side), V(.92f, .14f, .04f), kit.Vary(Timber, .08f));
        foreach (float side in (float[])[-.2f, .2f])
            kit.Beam(V(.4f, .38f, side), V(1.25f, .04f, side * 1.05f), .035f, Timber);
        kit.Sack(V(-.18f, .4f, .05f), .36f);
        kit.Crate(V(.2f, .4f, -.02f), .3f, 12);
        kit.Wear(V(.3f, 0, 0), 1.1f);
    }

    /// <summary>A bench by a bush, with a bucket beside it.</summary>
    private static void BenchRecipe(MeshKit kit)
    {
        kit.Table(default, V(1.1f, .38f, .32f));
        kit.Barrel(V(.78f, 0, .18f), .32f);
        kit.Bush(V(-.25f, 0, .6f), .36f);
        kit.Wear(V(0, 0, -.2f), 1f);
    }

    private static void WoodpileRecipe(MeshKit kit)
    {
        kit.LogPile(default, rows: 2, length: .8f, radius: .11f);
        kit.Stump(V(.7f, 0, -.2f));
        kit.Fence(0, V(-.6f, 0, .45f), V(.9f, 0, .55f));
        kit.Wear(V(.3f, 0, -.1f), 1.2f);
    }
}
