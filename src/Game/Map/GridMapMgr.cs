using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Map;

/// <summary>Starts the chapter's grid, and is the way to its cells and to the placement display.</summary>
public sealed class GridMapMgr : Singleton<GridMapMgr>
{
    /// <summary>The size of the square of cells shown round a dragged building.</summary>
    public int m_ShowXnum = 5;
    public int m_ShowZnum = 5;

    public Material m_NotCanCreatMat = null!;
    public Material m_CanCreatMat = null!;
    public Material m_DefaultMat = null!;

    /// <summary>For the cells round a dragged building on which it cannot stand.</summary>
    public Material m_LineMat = null!;

    /// <summary>For a cell that stops a footprint, and its rim; the free cells of that footprint are m_NotCanCreatMat.</summary>
    public Material m_BlockedMat = null!;
    public Material m_BlockedRimMat = null!;

    /// <summary>For the edge of the buildable ground, drawn while a footprint is.</summary>
    public Material m_BuildableEdgeMat = null!;

    private GridMapData? m_GridMapData;
    private IShowGridable? m_ShowGridController;

    public GridMapData g_GridMapData => m_GridMapData ??= Node.GetOrAddComponent<GridMapData>();

    public float m_MapY => Node.Position.Y;

    /// <summary>Loads the cells, and lays the ground that agents walk on from them.</summary>
    /// <exception cref="MapFileException">The map file is unusable.</exception>
    public void Init()
    {
        var map = g_GridMapData;
        map.Init();
        Node.AddComponent(
            new NavGround
            {
                Size = new Vector2(map.Bounds.m_TotalWidth, map.Bounds.m_TotalHeight),
                IsWalkable = point => map.GetGrid(point, out var grid) && grid.HasFooting,
            }
        );
        GridPathMgr.Ins.Init(map.g_AllGrid, map.m_MapCenterPos, map.g_GridSize);
        m_ShowGridController = new ShowGridDrawController(
            map,
            m_NotCanCreatMat,
            m_CanCreatMat,
            m_DefaultMat,
            m_LineMat,
            m_BlockedMat,
            m_BlockedRimMat,
            m_BuildableEdgeMat
        );
    }

    public bool GetMapGrid(int x, int z, [NotNullWhen(true)] out MapGrid? grid) =>
        g_GridMapData.GetGrid(x, z, out grid);

    public bool GetMapGrid(Vector3 position, [NotNullWhen(true)] out MapGrid? grid) =>
        g_GridMapData.GetGrid(position, out grid);

    /// <summary>Shows, for this frame, which cells round the position suit a building of this terrain.</summary>
    public void OpenShowGrid(Vector3 position, MapGridType terrain) =>
        m_ShowGridController?.OpenShowGrid(position, m_ShowXnum, m_ShowZnum, terrain);

    public void CloseShowGrid() => m_ShowGridController?.CloseShowGrid();

    /// <summary>Shows, for this frame, a footprint as good or bad.</summary>
    public void OpenShowBuildGrid(List<MapGrid> grids) => m_ShowGridController?.OpenShowBuildGrid(grids);

    public void CloseShowBuildGrid() => m_ShowGridController?.CloseShowBuildGrid();
}
