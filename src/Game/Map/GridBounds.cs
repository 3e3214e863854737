namespace Beaconshore.Map;

/// <summary>Where a grid lies in the world, and the sums between positions and indices. Heights play no part.</summary>
public readonly record struct GridBounds(Vector3 Centre, float CellSize, int Columns, int Rows)
{
    public float m_TotalWidth => Columns * CellSize;
    public float m_TotalHeight => Rows * CellSize;
    public float m_MinX => Centre.X - m_TotalWidth / 2;
    public float m_MaxX => Centre.X + m_TotalWidth / 2;
    public float m_MinZ => Centre.Z - m_TotalHeight / 2;
    public float m_MaxZ => Centre.Z + m_TotalHeight / 2;

    /// <summary>The far edges count, although they have no cell.</summary>
    public bool Contains(Vector3 position) =>
        position.X >= m_MinX && position.X <= m_MaxX && position.Z >= m_MinZ && position.Z <= m_MaxZ;

    public bool Contains(int column, int row) => column >= 0 && column < Columns && row >= 0 && row < Rows;

    public int ColumnOf(float x) => (int)((x - m_MinX) / CellSize);

    public int RowOf(float z) => (int)((z - m_MinZ) / CellSize);

    public Vector3 CentreOf(int column, int row) =>
        new(m_MinX + (column + 0.5f) * CellSize, Centre.Y, m_MinZ + (row + 0.5f) * CellSize);

    /// <summary>Draws the lines between all cells, for one frame.</summary>
    public void DrawLines(float halfWidth, Color color)
    {
        for (var column = 0; column <= Columns; column++)
            Stage.DrawQuad(Centre.WithX(m_MinX + column * CellSize), new Vector2(2 * halfWidth, m_TotalHeight), color);
        for (var row = 0; row <= Rows; row++)
            Stage.DrawQuad(Centre.WithZ(m_MinZ + row * CellSize), new Vector2(m_TotalWidth, 2 * halfWidth), color);
    }
}
