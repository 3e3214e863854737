namespace Beaconshore.Map;

/// <summary>A cell of the grid. The fields are stored in the map files.</summary>
public record struct GridIndexData
{
    /// <summary>The column, along x.</summary>
    public int IndexX;

    /// <summary>The row, along z.</summary>
    public int IndexY;

    public GridIndexData(int column, int row) => (IndexX, IndexY) = (column, row);
}
