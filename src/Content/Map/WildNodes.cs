/*
 * Bakes the wild nodes' meshes and registers a template for each variant in both chapters. The
 * static lookup runs every recipe in WildModels through each stage of wear; Standing and Register
 * both read from it, so they share the same meshes. When a template is built, its stages become
 * child nodes with only the first active, and WildMine is given them together with the model that
 * holds them.
 */
namespace Beaconshore.Content.Map;

/// <summary>The templates of the trees, rocks and mushrooms that workers gather from.</summary>
internal sealed class WildNodes : IContentSet
{
    /// <summary>
    /// Chapter 2 is the winter one. Each key keeps its variants in the order of the query, on which
    /// the numbers in the template names rely, and a key that is not there gives an empty sequence
    /// instead of an exception.
    /// </summary>
    private static readonly ILookup<(int Chapter, Tile Tile), Mesh[]> Variants = (
        from chapter in Enumerable.Range(1, 2)
        from kind in Kinds()
        from variant in Enumerable.Range(1, kind.Variants)
        select (Key: (chapter, kind.Tile), Stages: Stages(kind.Tile, kind.Recipe, new WildLook(chapter == 2, variant)))
    ).ToLookup(entry => entry.Key, entry => entry.Stages);

    /// <summary>A kind's variants, untouched.</summary>
    public static Mesh[] Standing(int chapter, Tile tile) => [.. Variants[(chapter, tile)].Select(stages => stages[0])];

    public void Register(AssetCatalog catalog)
    {
        // Names run from 1 within each chapter and tile, with "Snow" before the tile in chapter 2,
        // so index 0 ends in 1.
        foreach (var kind in Variants)
        foreach (var (index, stages) in kind.Index())
        {
            var (chapter, tile) = kind.Key;
            catalog.AddTemplate($"Node_{(chapter == 2 ? "Snow" : "")}{tile}{index + 1}", () => Template(tile, stages));
        }
    }

    /// <summary>
    /// A count here must not exceed the values that the recipe lists in its calls to Pick, or
    /// baking the extra variant throws.
    /// </summary>
    private static (Tile Tile, int Variants, Action<MeshKit, WildLook> Recipe)[] Kinds() =>
        [
            (Tile.Pine, 3, WildModels.Pine),
            (Tile.OldPine, 2, WildModels.OldPine),
            (Tile.Birch, 2, WildModels.Birch),
            (Tile.Rock, 3, WildModels.Rocks),
            (Tile.Boulder, 2, WildModels.Boulder),
            (Tile.Mushrooms, 2, WildModels.Mushrooms),
        ];

    /// <summary>A mushroom patch comes with a coarse version, drawn where it is small on screen (see
    /// <see cref="WildModels.Mushrooms"/>).</summary>
    private static Mesh[] Stages(Tile tile, Action<MeshKit, WildLook> recipe, WildLook look) =>
        [
            .. Enum.GetValues<Wear>()
                .Select(wear =>
                    MeshKit.Baked(
                        kit => recipe(kit, look with { Wear = wear }),
                        look.Variant,
                        coarse: tile == Tile.Mushrooms,
                        turnsEveryWay: true
                    )
                ),
        ];

    private static Node Template(Tile tile, Mesh[] meshes)
    {
        Node[] stages = [.. meshes.Select((mesh, index) => mesh.ToNode($"Stage{index + 1}"))];
        // The slice is a new array but holds the same nodes, so this switches off the stages that
        // WildMine receives.
        foreach (var worn in stages[1..])
            worn.ActiveSelf = false;

        // The shift by cell is applied to Model, above Shaken, so moving Shaken leaves that shift
        // as it is.
        var model = new Node("Model").Add(new Node("Shaken").Add(stages)).With(new OffGrid());
        return new Node()
            .Add(model)
            .With(
                new WildMine
                {
                    _ResId = tile.NodeId,
                    isRepetition = tile == Tile.Mushrooms,
                    showObj = stages,
                    m_ModelParent = model,
                }
            );
    }

    /// <summary>Shifts and turns a model by its cell, so that a wood does not stand in rows.</summary>
    private sealed class OffGrid : Component
    {
        /// <summary>
        /// Rounding gives whole cell numbers, so a small error in the position does not change the
        /// cell.
        /// </summary>
        protected override void OnStart() =>
            Scatter.Nudge(Node, ((int)MathF.Round(Node.Position.X), (int)MathF.Round(Node.Position.Z)));
    }
}
