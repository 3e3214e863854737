/*
 * Wraps each map cell in a path node once, at construction, and answers lookups by index or by
 * world position. GridBounds does the conversions and the range tests, and both GetGrid forms
 * reach the array only after such a test. Walkability is read from the cell at each call, so a
 * changed cell needs no rebuild.
 */
using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Map;

/// <summary>The path finder's nodes, one for each cell.</summary>
public sealed class GridPathFind
{
    public readonly Vector3 m_MapCenterPos;
    public readonly float m_GridSize;

    private readonly IPathGridable[,] m_CurrMapGrids;
    private GridBounds _bounds;

    public GridPathFind(MapGrid[,] grids, Vector3 mapCentre, float gridSize)
    {
        (m_MapCenterPos, m_GridSize) = (mapCentre, gridSize);
        m_CurrMapGrids = new IPathGridable[grids.GetLength(0), grids.GetLength(1)];
        // Each node goes where its cell's own indices say, so the order of the loop does not
        // matter.
        foreach (var grid in grids)
            m_CurrMapGrids[grid.g_ArryX, grid.m_ArryZ] = new PathGridBase(grid);
        CalculateAll();
    }

    public int m_WidthNum => m_CurrMapGrids.GetLength(0);
    public int m_HeightNum => m_CurrMapGrids.GetLength(1);

    public void CalculateAll() => _bounds = new GridBounds(m_MapCenterPos, m_GridSize, m_WidthNum, m_HeightNum);

    public bool GetGrid(int x, int z, [NotNullWhen(true)] out IPathGridable? node)
    {
        node = ArrayPosIsAtMap(x, z) ? m_CurrMapGrids[x, z] : null;
        return node != null;
    }

    public bool GetGrid(Vector3 position, [NotNullWhen(true)] out IPathGridable? node)
    {
        node = null;
        // The position is tested first, so no index is worked out for a point off the map.
        return PosIsAtMap(position) && GetGrid(GetIndeX(position.X), GetIndexY(position.Z), out node);
    }

    /// <summary>The node at these indices, if there is one and it is walkable.</summary>
    public IPathGridable? WalkableAt(int x, int z) => GetGrid(x, z, out var node) && node.g_isWalkable ? node : null;

    public bool PosIsAtMap(Vector3 position) => _bounds.Contains(position);

    public bool ArrayPosIsAtMap(int x, int z) => _bounds.Contains(x, z);

    public int GetIndeX(float x) => _bounds.ColumnOf(x);

    public int GetIndexY(float z) => _bounds.RowOf(z);
}
