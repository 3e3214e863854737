namespace Beaconshore.Map;

/// <summary>The root of a map file.</summary>
public sealed class GridMapDataSave
{
    /// <summary>Indexed [column, row].</summary>
    public MapGridData[,] m_BaseMapGridData = new MapGridData[0, 0];

    /// <summary>A map of free ground.</summary>
    public static GridMapDataSave Blank(int width, int height)
    {
        var records = new MapGridData[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var z = 0; z < height; z++)
                records[x, z] = new MapGridData { m_ArryX = x, m_ArryZ = z };
        }
        return new GridMapDataSave { m_BaseMapGridData = records };
    }

    /// <summary>Whether it has exactly these cells, each with its own indices.</summary>
    public bool Fits(int width, int height) =>
        m_BaseMapGridData is { } records
        && (records.GetLength(0), records.GetLength(1)) == (width, height)
        && records
            .Cast<MapGridData?>()
            .Index()
            .All(cell => (cell.Item?.m_ArryX, cell.Item?.m_ArryZ) == Math.DivRem(cell.Index, height));
}

/// <summary>A cell as the map file has it. Once loaded, this very record is the cell's live state.</summary>
public sealed class MapGridData
{
    public int m_ArryX;
    public int m_ArryZ;
    public MapGridState m_MapGridState;
    public MapGridType m_MapGridType;
}
