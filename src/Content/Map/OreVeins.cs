/*
 * Turns each south-west corner that a chart's veins give into a node. The nodes share one baked
 * mesh, and each carries the grid type that marks its cells, a collider and the iron behaviour.
 * The deposit is three outcrops in a ring of rubble; the heap is one small outcrop from the same
 * recipe.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Map;

/// <summary>The deposits of iron. Each marks its cells as ore, and is hidden while a mine stands on it.</summary>
internal static class OreVeins
{
    private static readonly Paint Ironstone = 0x6B6070;
    private static readonly Paint Rust = 0xD4713A;
    private static readonly Mesh Deposit = MeshKit.Baked(BuildDeposit);

    /// <summary>A small heap, such as marks a miner's plot.</summary>
    public static readonly Mesh Heap = MeshKit.Baked(kit => Outcrop(kit, default, .35f));

    public static IEnumerable<Node> Of(MapChart chart) => chart.Veins.Select(Vein);

    private static Node Vein((int X, int Z) corner)
    {
        // From the centre of the corner cell to the middle of the vein is (4 - 1) / 2 = 1.5, so a
        // vein on cells 10 to 13 has its middle at 11.5.
        const float toMiddle = (MapChart.VeinSize - 1) / 2f;
        return Deposit
            .ToNode("Ore", MapChart.CentreOf(corner) + V(toMiddle, 0, toMiddle))
            .With(
                new SetGridType
                {
                    m_Xnum = MapChart.VeinSize,
                    m_Znum = MapChart.VeinSize,
                    m_MapGridType = MapGridType.IronRes,
                },
                new BoxCollider { Center = Up(.6f), Size = V(2.8f, 1.2f, 2.8f) },
                new IronCollider()
            );
    }

    private static void BuildDeposit(MeshKit kit)
    {
        kit.Wear(default, 2.5f);
        Outcrop(kit, V(-.2f, 0, .3f), .95f);
        Outcrop(kit, V(.85f, 0, -.25f), .6f);
        Outcrop(kit, V(-.75f, 0, -.75f), .45f);
        // Eleven stones, from 0 to 330 degrees. The odd step makes even and odd angles take turns,
        // and so the two paints.
        for (int angle = 0; angle < 360; angle += 33)
        {
            var size = V(1, .7f, 1) * kit.Range(.1f, .22f);
            kit.Blob(Around(angle, kit.Range(1.3f, 1.85f), .04f), size, angle % 2 == 0 ? Ironstone : Rust, sides: 5);
        }
    }

    /// <summary>Dark rock, bristling with rusty and bright crystals.</summary>
    private static void Outcrop(MeshKit kit, Vector3 at, float radius)
    {
        using var _ = kit.At(at, scale: radius);
        kit.Blob(Up(.3f), V(1, .9f, .9f), kit.Vary(Ironstone), .2f, sides: 6);
        for (int shard = 0; shard < 5; shard++)
        {
            // Shards 0 to 4 lean from 14 to 58 degrees, each 137 further round. The frame ends
            // with each pass, so the leans do not add up.
            using var leaning = kit.At(Up(.25f), shard * 137, 14 + shard * 11);
            float length = kit.Range(1.2f, 1.5f);
            kit.Lathe(
                default,
                4,
                kit.Vary(shard % 3 == 1 ? Steel : Rust),
                (.26f, .5f),
                (.27f, length - .25f),
                (0, length)
            );
        }
    }
}
