namespace Beaconshore.Map;

/// <summary>A node of the grid's own path finder. A search overwrites the costs and parents that it uses.</summary>
public interface IPathGridable : IEquatable<IPathGridable>
{
    bool g_isWalkable { get; }
    int g_IndexX { get; }
    int g_IndexY { get; }
    int g_GCost { get; set; }
    int g_HCost { get; set; }
    IPathGridable? g_Parent { get; set; }
    Vector3 m_CenterPos { get; }
}

/// <summary>The node of one cell, whose walkability it reads live.</summary>
public sealed class PathGridBase(MapGrid grid) : IPathGridable
{
    public readonly MapGrid m_mapGridData = grid;

    public bool g_isWalkable => m_mapGridData.m_isCanMove;
    public int g_IndexX => m_mapGridData.g_ArryX;
    public int g_IndexY => m_mapGridData.m_ArryZ;
    public int g_GCost { get; set; }
    public int g_HCost { get; set; }
    public IPathGridable? g_Parent { get; set; }
    public Vector3 m_CenterPos => m_mapGridData.g_GridPointPos;

    public bool Equals(IPathGridable? other) => other?.g_IndexX == g_IndexX && other.g_IndexY == g_IndexY;

    public override bool Equals(object? other) => Equals(other as IPathGridable);

    public override int GetHashCode() => g_IndexX << 16 | g_IndexY;
}
