namespace Beaconshore.Map;

/// <summary>Reveals cells as the lighthouse's rings grow, and puts the layout's wild resources on them.</summary>
public sealed class EditorMapMgr : Singleton<EditorMapMgr>
{
    public const string m_ResModlName = "MapResModel";

    private readonly OrderedDictionary<GridIndexData, MapRes> m_EnableRes = [];
    private MapSetData m_MapSetData = new();

    public EditorMapSystem m_EditorMapSystem => Node.GetOrAddComponent<EditorMapSystem>();

    /// <summary>The holders that stand on the map.</summary>
    public IReadOnlyDictionary<GridIndexData, MapRes> g_EnableRes => m_EnableRes;

    public GridMapData m_GridMapData => GridMapMgr.Ins.g_GridMapData;

    /// <exception cref="MapFileException">The layout file is missing or damaged.</exception>
    public void Init() =>
        m_MapSetData = m_EditorMapSystem.LoadSetDataGame() ?? throw new MapFileException(m_EditorMapSystem.m_SavePath);

    /// <summary>Reveals the cells of a ring so many cells across.</summary>
    public void SetViewRes(MapGrid centre, int cells)
    {
        foreach (var grid in Ring(centre, cells).Where(grid => !grid.m_IsUse))
        {
            grid.SetUse();
            if (
                m_MapSetData.m_GridSetDataDic.TryGetValue(grid.Index, out var entry)
                && WMMgr.Ins.GetIsCreate(grid.g_ArryX, grid.m_ArryZ)
            )
                EnableRes(grid.Index, entry.m_TableID);
        }
    }

    /// <summary>Makes the cells of a ring so many cells across buildable.</summary>
    public void SetCreatGrid(MapGrid centre, int cells) => Ring(centre, cells).ForEach(grid => grid.SetCreat());

    public void EnableRes(GridIndexData index, int tableID)
    {
        // A node that finds itself used up for good has freed its cell, and must not leave its obstacle there.
        var holder = CreatMapRes(index, tableID);
        if (holder.m_ResIsDestroy)
            return;

        holder.SetResEnable();
        holder.SetObstacleActive(
            (WildMinesType)PZBScenRes_DataGetter.GetDataByID(tableID).type != WildMinesType._fruit
        );
        m_EnableRes[index] = holder;
    }

    public MapRes CreatMapRes(GridIndexData index, int tableID)
    {
        var holder = PoolMgr.Ins.Spawn<MapRes>(m_ResModlName, Node);
        holder.SetData(index, tableID);
        return holder;
    }

    public void OnGridDestory(MapRes holder) => m_EnableRes.Remove(holder.g_GridIndexData);

    /// <summary>After a lighthouse level: frees the cells of the nodes that will not grow back.</summary>
    public void SetResOnUpLv()
    {
        foreach (var holder in m_EnableRes.Values)
        {
            if (holder.m_WildMine.OrNull()?.resoData is { IsCreate: false })
                holder.OnUseUp();
        }
    }

    /// <summary>The wild node on the cell under a position, if there is one.</summary>
    public WildMine? GetMapRes(Vector3 position) =>
        m_GridMapData.GetGrid(position, out var grid) && m_EnableRes.TryGetValue(grid.Index, out var holder)
            ? holder.m_WildMine.OrNull()
            : null;

    /// <summary>The cell is revealed ground.</summary>
    public bool _GridIsEnable(int x, int z) =>
        m_GridMapData.GetGrid(x, z, out var grid) && grid is { m_IsUse: true, m_MapGridType: MapGridType.Ground };

    /// <summary>The cell is revealed.</summary>
    public bool GridIsEnable(int x, int z) => m_GridMapData.GetGrid(x, z, out var grid) && grid.m_IsUse;

    /// <summary>Fills the list with the free ground from <paramref name="reach"/> cells before the lighthouse to one less after it.</summary>
    public void GetGroundGrid(int reach, List<MapGrid> grids)
    {
        grids.Clear();
        if (MapViewMgr.Ins.g_CenterGrid is { } centre)
            m_GridMapData.CollectBlock(centre.g_ArryX - reach, centre.m_ArryZ - reach, 2 * reach, 2 * reach, grids);
        grids.RemoveAll(grid => grid.g_isOccupy || grid.m_MapGridType != MapGridType.Ground);
    }

    /// <summary>A square with its corners cut by a circle one cell wider.</summary>
    private List<MapGrid> Ring(MapGrid centre, int cells)
    {
        var reach = cells / 2;
        var radius = centre.m_Size * (reach + 1);
        List<MapGrid> grids = [];
        m_GridMapData.CollectBlock(centre.g_ArryX - reach, centre.m_ArryZ - reach, 2 * reach + 1, 2 * reach + 1, grids);
        grids.RemoveAll(grid => grid.g_GridPointPos.DistanceTo(centre.g_GridPointPos) > radius);
        return grids;
    }
}

/// <summary>Marks the node under which the scene keeps its wild resources.</summary>
public sealed class MapResMgr : Singleton<MapResMgr>;
