namespace Beaconshore.Map;

/// <summary>Anything that takes cells. It is told apart by identity.</summary>
public interface IOccupyGridable;

/// <summary>One cell of the map: its terrain, who occupies it, and whether the lighthouse's rings have reached it.</summary>
public sealed class MapGrid(float size, Vector3 centre, MapGridData record)
{
    public readonly float m_Size = size;
    public readonly Vector3 m_GridPointPos = centre;
    public readonly MapGridData m_MapGridData = record;

    /// <summary>The one listener to changes of the occupancy.</summary>
    public Action? OnGridChanage;

    public MapGridSelectType m_MapGridSelectType;

    private readonly List<IOccupyGridable> m_OccupyGridables = [];

    /// <summary>Revealed: inside the view ring.</summary>
    public bool m_IsUse { get; private set; }

    /// <summary>Buildable: inside the building ring.</summary>
    public bool m_IsCanCreat { get; private set; }

    public float m_GridMinX => m_GridPointPos.X - m_Size / 2;
    public float m_GridMaxX => m_GridPointPos.X + m_Size / 2;
    public float m_GridMinZ => m_GridPointPos.Z - m_Size / 2;
    public float m_GridMaxZ => m_GridPointPos.Z + m_Size / 2;
    public Vector3 g_GridPointPos => m_GridPointPos;
    public int g_ArryX => m_MapGridData.m_ArryX;
    public int m_ArryZ => m_MapGridData.m_ArryZ;
    public GridIndexData Index => new(g_ArryX, m_ArryZ);
    public MapGridState g_MapGridState => m_MapGridData.m_MapGridState;
    public MapGridType m_MapGridType => m_MapGridData.m_MapGridType;

    public bool g_isOccupy => !m_isCanOccupy;
    public bool m_isCanOccupy => g_MapGridState is MapGridState.Default or MapGridState.Select;
    public bool m_IsCanSelect => g_MapGridState == MapGridState.Default;
    public bool m_IsCanSetDefault => g_MapGridState != MapGridState.AlwaysOccupy && m_OccupyGridables.Count == 0;

    /// <summary>Walkable for the grid's own path finder. Agents go by <see cref="HasFooting"/> and their obstacles.</summary>
    public bool m_isCanMove =>
        m_IsUse
        && m_MapGridType == MapGridType.Ground
        && (m_isCanOccupy || g_MapGridState == MapGridState.OccupyCanMove);

    /// <summary>Land or shore that the map file does not block.</summary>
    public bool HasFooting => m_MapGridType != MapGridType.Water && g_MapGridState != MapGridState.AlwaysOccupy;

    /// <summary>Free, buildable and of this terrain. A water building may also stand on the shore.</summary>
    public bool Suits(MapGridType terrain) =>
        m_isCanOccupy
        && m_IsCanCreat
        && (m_MapGridType == terrain || (terrain, m_MapGridType) is (MapGridType.Water, MapGridType.WaterAndGround));

    public void SetSelect()
    {
        if (m_IsCanSelect)
            Become(MapGridState.Select);
    }

    /// <summary>Takes the cell and, despite the name, leaves it walkable. The first occupant decides that for all.</summary>
    public void SetOccupyCantMove(IOccupyGridable occupant) => Occupy(occupant, MapGridState.OccupyCanMove);

    public void SetOccupyNotMove(IOccupyGridable occupant) => Occupy(occupant, MapGridState.OccupyNotMove);

    /// <summary>The occupant leaves. The cell is free once the last one has.</summary>
    public void SetDefault(IOccupyGridable occupant)
    {
        m_OccupyGridables.Remove(occupant);
        if (m_IsCanSetDefault && g_MapGridState != MapGridState.Default)
            Become(MapGridState.Default);
    }

    public void SetAlwaysOccupy() => m_MapGridData.m_MapGridState = MapGridState.AlwaysOccupy;

    public void SetTerrainType(MapGridType terrain) => m_MapGridData.m_MapGridType = terrain;

    public void SetUse() => m_IsUse = true;

    public void SetCreat() => m_IsCanCreat = true;

    private void Occupy(IOccupyGridable occupant, MapGridState state)
    {
        if (!m_OccupyGridables.Contains(occupant))
            m_OccupyGridables.Add(occupant);
        if (m_isCanOccupy)
            Become(state);
    }

    private void Become(MapGridState state)
    {
        m_MapGridData.m_MapGridState = state;
        OnGridChanage?.Invoke();
    }
}
