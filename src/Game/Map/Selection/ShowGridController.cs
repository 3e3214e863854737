/*
 * Shows selected cells as one tile each. OpenShowGrid hands the position and size to the
 * selection, whose callbacks, set in the constructor, add tiles for new cells and remove those of
 * old ones. The dictionary records which tile serves which cell, so repeating either callback for
 * a cell does nothing.
 */
namespace Beaconshore.Map;

/// <summary>Another placement display, made of pooled tiles. It shows no footprint, and the game does not use it.</summary>
public sealed class ShowGridController : IShowGridable
{
    public const string TileTemplate = "GridShowItem";

    private const float TileShare = 0.8f;

    private readonly OrderedDictionary<MapGrid, ShowGrid> m_ShowGridsDic = [];
    private readonly GridSelectController _selection;

    public ShowGridController(GridMapData map)
    {
        _selection = new GridSelectController(map);
        _selection.SetOldGridEvent(RemoveTile);
        _selection.SetNewGridEvent(AddTile);
    }

    public void OpenShowGrid(Vector3 position, int xNum, int zNum, MapGridType terrain) =>
        _selection.UpdateSelect(position, xNum, zNum);

    public void CloseShowGrid() => _selection.g_CurrShowGrid.ForEach(RemoveTile);

    public void OpenShowBuildGrid(List<MapGrid> grids) => throw NoFootprints();

    public void CloseShowBuildGrid() => throw NoFootprints();

    private static NotSupportedException NoFootprints() => new("The tile display cannot show footprints.");

    private void AddTile(MapGrid grid)
    {
        if (m_ShowGridsDic.ContainsKey(grid))
            return;

        var tile = PoolMgr.Ins.Spawn<ShowGrid>(TileTemplate, parent: null, grid.g_GridPointPos);
        tile.Node.Euler = new Vector3(90, 0, 0);
        // With a cell size of 1 the tile is 0.8 wide, which leaves a gap of 0.2 between
        // neighbours.
        tile.Node.LocalScale = new Vector3(TileShare * grid.m_Size);
        tile.Bind(grid);
        m_ShowGridsDic.Add(grid, tile);
    }

    private void RemoveTile(MapGrid grid)
    {
        if (!m_ShowGridsDic.Remove(grid, out var tile))
            return;
        // The tile goes back to the pool, so it must let go of its cell here and not wait for
        // OnDestroy.
        tile.Unbind();
        PoolMgr.Ins.Despawn(tile.Node);
    }
}
