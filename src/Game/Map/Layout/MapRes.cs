namespace Beaconshore.Map;

/// <summary>Holds a wild node on its cell: it takes the cell, picks the model and carries the obstacle.</summary>
public sealed class MapRes : Component, IOccupyGridable
{
    /// <summary>How far outside the view, as a share of it, a holder still counts as seen.</summary>
    private const float ViewMargin = 0.1f;

    public Node m_ModelParent = null!;
    public Node m_ObstacleObj = null!;
    public WildMine m_WildMine = null!;

    private GridIndexData m_GridIndexData;
    private MapGrid? m_MapGrid;

    public GridSetData m_GridSetData { get; private set; }
    public bool m_ResIsDestroy { get; private set; }
    public GridIndexData g_GridIndexData => m_GridIndexData;

    /// <summary>Null once the node has been removed.</summary>
    public MapGrid? g_MapGrid => m_MapGrid;

    /// <summary>Sets the holder up on its cell, hidden.</summary>
    public void SetData(GridIndexData index, int tableID)
    {
        var grid = GridMapMgr.Ins.g_GridMapData.g_AllGrid[index.IndexX, index.IndexY];
        (m_GridIndexData, m_GridSetData, m_MapGrid, m_ResIsDestroy) = (index, new GridSetData(tableID), grid, false);
        Node.Position = grid.g_GridPointPos;
        if (GameConfig.IsDebugModel)
            Node.Name = $"{index.IndexX}_{index.IndexY}";

        var row = PZBScenRes_DataGetter.GetDataByID(tableID);
        var scale = Rng.Game.Range(row.MinSize, row.MaxSize);
        var template = row.IsRandomModle == 1 ? VariantName(row, Rng.Game.Range(1, 100)) : row.Prefabs;
        m_WildMine = PoolMgr.Ins.Spawn<WildMine>(template, m_ModelParent);
        (m_WildMine.Node.LocalPosition, m_WildMine.Node.LocalScale) = (Vector3.Zero, new Vector3(scale));

        OpenOccupy();
        m_WildMine.SetData(this);
        SetResUnEnable();
    }

    /// <summary>The template for a draw from 1 to 99. The weights are summed from the last.</summary>
    public static string VariantName(PZBScenRes_PropertyBase row, int draw)
    {
        var stem = row.Prefabs[..^1];
        for (int variant = row.RandomModlePro.Length, sum = 0; variant > 0; variant--)
        {
            sum += row.RandomModlePro[variant - 1];
            if (sum >= draw)
                return stem + variant;
        }
        return stem;
    }

    public void OpenOccupy() => m_MapGrid?.SetOccupyCantMove(this);

    public void CloseOccupy()
    {
        SetObstacleActive(false);
        m_MapGrid?.SetDefault(this);
    }

    public void OnUseUp() => CloseOccupy();

    /// <summary>A node that grows back has kept its cell all along, so there is nothing to take again.</summary>
    public void OnNotUseUp() { }

    public void SetResEnable() => Show(true);

    public void SetResUnEnable() => Show(false);

    public void SetObstacleActive(bool active) => m_ObstacleObj.SetActive(active);

    /// <summary>The node is gone for good.</summary>
    public void SetDestroy()
    {
        CloseOccupy();
        m_MapGrid = null;
        m_ResIsDestroy = true;
        EditorMapMgr.Ins.OnGridDestory(this);
    }

    /// <summary>A wild node never bars the grid's own paths.</summary>
    public bool IsCanMove(Vector3 position) => true;

    public bool IsVisableInCamera() =>
        Camera.Main is { } camera
        && camera.WorldToViewport(Node.Position)
            is {
                X: >= -ViewMargin and <= 1 + ViewMargin,
                Y: >= -ViewMargin and <= 1 + ViewMargin,
                Z: >= 0 and var depth
            }
        && depth <= camera.FarDistance;

    /// <summary>Shows the model only while the camera sees it.</summary>
    public void TestShow()
    {
        if (IsVisableInCamera())
            SetShowModel();
        else if (!m_ResIsDestroy)
            m_WildMine.HideModel();
    }

    public void SetShowModel()
    {
        if (!m_ResIsDestroy)
            m_WildMine.ShowModel();
    }

    private void Show(bool shown)
    {
        SetObstacleActive(shown);
        m_WildMine.Node.SetActive(shown);
    }
}
