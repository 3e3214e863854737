using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Map;

/// <summary>The chapter's cells, centred on this component's node. Columns run along x and rows along z.</summary>
public sealed partial class GridMapData : Component
{
    public const string m_SetDataSaveFolder = "GridMapData";

    /// <summary>The start of the names of the map's two files.</summary>
    public string m_GridMapName = "";

    public float m_GridSize = 1;
    public int m_WidthNum;
    public int m_HeightNum;

    /// <summary>The root under which the designer operations look for obstacles.</summary>
    public Node? m_GameObjParent;

    private GridMapDataSave m_BaseMapData = new();
    private MapGrid[,] m_AllGrid = new MapGrid[0, 0];

    /// <summary>Holds no cell until the cells exist.</summary>
    public GridBounds Bounds { get; private set; }

    public string g_GridMapName => m_GridMapName;
    public float g_GridSize => m_GridSize;
    public int g_WidthNum => m_WidthNum;
    public int g_HeightNum => m_HeightNum;
    public MapGrid[,] g_AllGrid => m_AllGrid;
    public Vector3 m_MapCenterPos => Node.Position;
    public float g_GridMapY => m_MapCenterPos.Y;

    /// <summary>The map file, relative to the content folder.</summary>
    public string m_MapDataSaveDataName => MapFiles.GridPath(m_GridMapName);

    public string m_SetDataFileName => Path.GetFileName(m_SetDataSavePath);

    /// <summary>The layout file, relative to the content folder.</summary>
    public string m_SetDataSavePath => MapFiles.LayoutPath(m_GridMapName);

    private GridBounds AuthoredBounds => new(m_MapCenterPos, m_GridSize, m_WidthNum, m_HeightNum);

    /// <exception cref="MapFileException">The map file is missing, damaged or of another size.</exception>
    public void Init() =>
        BuildCells(
            LoadBaseMapData() is { } saved && saved.Fits(m_WidthNum, m_HeightNum)
                ? saved
                : throw new MapFileException(m_MapDataSaveDataName)
        );

    public GridMapDataSave? LoadBaseMapData() =>
        LoadFileHelp.AndroidLoadStreaming<GridMapDataSave>(m_MapDataSaveDataName, out _);

    public bool GetGrid(int x, int z, [NotNullWhen(true)] out MapGrid? grid)
    {
        grid = Bounds.Contains(x, z) ? m_AllGrid[x, z] : null;
        return grid != null;
    }

    public bool GetGrid(Vector3 position, [NotNullWhen(true)] out MapGrid? grid)
    {
        grid = null;
        return PosIsAtMap(position) && GetGrid(FindPosX(position.X), FindPosZ(position.Z), out grid);
    }

    public bool PosIsAtMap(Vector3 position) => Bounds.Contains(position);

    public int FindPosX(float x) => Bounds.ColumnOf(x);

    public int FindPosZ(float z) => Bounds.RowOf(z);

    public Vector3 CalculateGridCenter(int x, int z) => Bounds.CentreOf(x, z);

    /// <summary>Appends the cells of a block, column by column, leaving out what lies off the map.</summary>
    public void CollectBlock(int firstX, int firstZ, int countX, int countZ, List<MapGrid> cells)
    {
        for (var x = firstX; x < firstX + countX; x++)
        {
            for (var z = firstZ; z < firstZ + countZ; z++)
            {
                if (GetGrid(x, z, out var cell))
                    cells.Add(cell);
            }
        }
    }

    private void BuildCells(GridMapDataSave saved)
    {
        m_BaseMapData = saved;
        Bounds = AuthoredBounds;
        m_AllGrid = new MapGrid[m_WidthNum, m_HeightNum];
        foreach (var record in saved.m_BaseMapGridData)
        {
            var (x, z) = (record.m_ArryX, record.m_ArryZ);
            m_AllGrid[x, z] = new MapGrid(m_GridSize, CalculateGridCenter(x, z), record);
        }
    }
}
