/*
 * Registers two templates for each footprint, a building site and an upgrade scaffold, under names
 * made from its cell counts, such as Site_5x4 and Scaffold_5x4, so that one row in the table gives
 * both.
 */
namespace Beaconshore.Content.Buildings;

/// <summary>A construction site and an upgrade scaffold for each footprint of the building table.</summary>
internal sealed class WorkSites : IContentSet
{
    private static readonly (int Columns, int Rows, ConstructionSite Site, Scaffolding Scaffold)[] Footprints =
    [
        Footprint(3, 3, height: 3),
        Footprint(4, 4),
        Footprint(5, 4),
        Footprint(5, 5),
        Footprint(7, 4),
    ];

    public void Register(AssetCatalog catalog)
    {
        foreach (var (columns, rows, site, scaffold) in Footprints)
        {
            catalog.AddTemplate($"Site_{columns}x{rows}", site.Build);
            catalog.AddTemplate($"Scaffold_{columns}x{rows}", () => scaffold.Build().With(new BuildUpLvShow()));
        }
    }

    /// <summary>
    /// The scaffold is .8 narrower and shallower than the cells: 5 x 4 gives 4.2 by 3.2.
    /// </summary>
    private static (int, int, ConstructionSite, Scaffolding) Footprint(int columns, int rows, float height = 2) =>
        (columns, rows, new ConstructionSite(columns, rows), new Scaffolding(columns - .8f, rows - .8f, height));
}
