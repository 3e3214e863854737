namespace Beaconshore.Map;

/// <summary>Picks the cells under a footprint. Its lists are reused from one call to the next.</summary>
public class SelectGridBase(GridMapData map)
{
    private readonly List<MapGrid> m_CurrSelectGrids = [];
    private readonly List<MapGrid> m_OuterGrid = [];

    public GridMapData m_CurrGridMapData => map;

    /// <summary>
    /// An odd footprint is centred on the cell under the position, an even one on the nearest cell corner. Cells off
    /// the map are left out; false when the position itself is off it.
    /// </summary>
    public virtual bool GetSelectGrid(Vector3 position, int xNum, int zNum, out List<MapGrid> grids)
    {
        grids = m_CurrSelectGrids;
        grids.Clear();
        if (!map.GetGrid(position, out var middle))
            return false;

        var offset = position - middle.g_GridPointPos;
        map.CollectBlock(
            First(middle.g_ArryX, xNum, offset.X),
            First(middle.m_ArryZ, zNum, offset.Z),
            xNum,
            zNum,
            grids
        );
        return true;
    }

    /// <summary>The rim of the last selection. Its order decides where workers stand.</summary>
    public List<MapGrid> GetOuterGrid()
    {
        m_OuterGrid.Clear();
        if (m_CurrSelectGrids is not [var low, ..])
            return m_OuterGrid;

        var high = m_CurrSelectGrids[^1];
        for (var x = low.g_ArryX; x <= high.g_ArryX; x++)
        {
            AddToRim(x, high.m_ArryZ);
            AddToRim(x, low.m_ArryZ);
        }
        for (var z = low.m_ArryZ; z <= high.m_ArryZ; z++)
        {
            AddToRim(low.g_ArryX, z);
            AddToRim(high.g_ArryX, z);
        }
        return m_OuterGrid;
    }

    private static int First(int middle, int count, float offset) =>
        middle - count / 2 + (count % 2 == 0 && offset >= 0 ? 1 : 0);

    private void AddToRim(int x, int z)
    {
        if (map.GetGrid(x, z, out var grid) && !m_OuterGrid.Contains(grid))
            m_OuterGrid.Add(grid);
    }
}

public static class SelectGridHelp
{
    /// <summary>The centre of the box that the cells span; the origin for no cells.</summary>
    public static Vector3 GetGridPoint(List<MapGrid> grids)
    {
        if (grids.Count == 0)
            return Vector3.Zero;

        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (var grid in grids)
        {
            min = Vector2.Min(min, new Vector2(grid.m_GridMinX, grid.m_GridMinZ));
            max = Vector2.Max(max, new Vector2(grid.m_GridMaxX, grid.m_GridMaxZ));
        }
        return ((min + max) / 2).OnGround(grids[0].g_GridPointPos.Y);
    }
}
