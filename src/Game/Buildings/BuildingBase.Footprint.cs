namespace Beaconshore.Buildings;

// The cells that the building stands on, and the points on their rim where people walk up to it.
public partial class BuildingBase
{
    private const float MarkerHeight = 0.1f;
    private const float CardCharacterScatter = 0.4f;

    /// <summary>Where the workers of a complete building walk to in place of the nearest rim cell, if anywhere.</summary>
    public Node? ai_move_pos;

    private BuildGridSelectControl? m_BuildGridSelectControl;

    /// <summary>The rim cell last given to a worker.</summary>
    private int isMonkeyNum;

    public BuildGridSelectControl g_BuildGridSelectControl =>
        m_BuildGridSelectControl ??= new BuildGridSelectControl(GridMapMgr.Ins.g_GridMapData);

    public int m_Xnum => m_DataInfo.Xnum;
    public int m_Znum => m_DataInfo.Znum;
    public Vector2 g_BuildSize => new(m_Xnum, m_Znum);
    public float m_MapY => GridMapMgr.Ins.m_MapY;
    public MapGridType m_CreatTerrain => (MapGridType)m_DataInfo.CreatTerrain;

    /// <summary>The terrain that the footprint needs; plain ground while a developer lifts the rule.</summary>
    public MapGridType g_CreatTerrain => InputTestMgr.Ins.g_Debug_CloseCreatBuild ? MapGridType.Ground : m_CreatTerrain;

    /// <summary>The walkable rim of the footprint. Empty for a saved building whose cells could not be taken.</summary>
    public virtual List<MapGrid> g_CanMoveGrid => g_BuildGridSelectControl.m_CanMoveGrids;
    public List<MapGrid> g_NotCanMoveGrid => g_BuildGridSelectControl.m_NotCanMoveGrids;
    public List<MapGrid> g_AllOccupys => g_BuildGridSelectControl.m_AllOccupys;

    /// <summary>The selected footprint may be built on.</summary>
    public bool m_CurrPosCanCreat => g_BuildGridSelectControl.IsCanOccupy();

    /// <summary>Selects the footprint where the building stands; a placed building also takes the cells.</summary>
    public virtual void RecoverGrid()
    {
        if (m_BuildSave is not null)
            SettleAt(Node.Position);
        else if (SelectFootprint(Node.Position, out var centre))
            Node.Position = centre;
    }

    /// <summary>Where to walk to from a position: the building's marker if it has one, else the nearest rim cell.</summary>
    public Vector3 GetMinimumGrid(Vector3 position) =>
        m_BuildComplete && ai_move_pos.IsAlive() ? ai_move_pos.Position.WithY(MarkerHeight) : _GetMinimumGrid(position);

    public Vector3 GetMinimumGrid(Node from) => _GetMinimumGrid(from.Position);

    /// <summary>The centre of the nearest rim cell, the first of equals.</summary>
    public Vector3 _GetMinimumGrid(Vector3 position)
    {
        var (nearest, least) = (Node.Position, float.MaxValue);
        foreach (var grid in g_CanMoveGrid)
        {
            var distance = grid.m_GridPointPos.DistanceTo(position);
            if (distance < least)
                (nearest, least) = (grid.m_GridPointPos, distance);
        }
        return nearest;
    }

    /// <summary>The centre of a random rim cell.</summary>
    public Vector3 GetMinimumGrid_rand() =>
        g_CanMoveGrid is [] ? Node.Position : Rng.Game.Pick(g_CanMoveGrid).m_GridPointPos;

    /// <summary>Where a worker stands for a job. One alone takes the nearest cell; several spread round the rim.</summary>
    public Vector3 GetBuildGrid(Vector3 position, AIBuild_Type job)
    {
        var (crew, rim) = (job == AIBuild_Type.garrison ? _MonkeyGarr : _MonkeyHelp, g_CanMoveGrid);
        if (crew.Count <= 1)
            return GetMinimumGrid(position);
        if (rim is [])
            return Node.Position;

        isMonkeyNum = isMonkeyNum + 1 < rim.Count ? isMonkeyNum + 1 : 0;
        return rim[isMonkeyNum].m_GridPointPos;
    }

    /// <summary>Where a card character stands: a little off the centre of a random rim cell.</summary>
    public Vector3 SPNpcMovePos() =>
        g_CanMoveGrid is []
            ? Node.Position
            : GetMinimumGrid_rand()
                - new Vector3(Rng.Game.Range(0, CardCharacterScatter), 0, Rng.Game.Range(0, CardCharacterScatter));

    public (bool Found, Vector3 Position) GetStorePOS(int itemId, int count, Vector3 position) => (true, position);

    /// <summary>Moves the selection and answers the point it snaps to. The cells must have been released.</summary>
    internal bool SelectFootprint(Vector3 position, out Vector3 centre)
    {
        g_BuildGridSelectControl.UpdateSelect(position, m_Xnum, m_Znum);
        return g_BuildGridSelectControl.GetSelectPoint(out centre);
    }

    /// <summary>Snaps a placed building to a footprint, takes the cells and saves the place.</summary>
    internal void SettleAt(Vector3 position)
    {
        var footprint = g_BuildGridSelectControl;
        if (!SelectFootprint(position, out var centre) || !footprint.IsCanOccupy())
        {
            MyDebug.mLogError($"ZV---建筑的地图占用出现问题，需检查：{Node.Name}建筑位置是否合适");
            return;
        }

        footprint.OccupyCurrGrid();
        Node.Position = centre;
        (Record.m_CreatPosX, Record.m_CreatPosZ) = (centre.X, centre.Z);
    }
}
