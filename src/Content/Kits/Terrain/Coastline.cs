namespace Beaconshore.Content.Kits;

/// <summary>A mask of land and water cells, as a smooth distance from the waterline. Its edge cells go on for ever.</summary>
internal sealed class Coastline
{
    /// <summary>Distances are measured up to this many cells.</summary>
    private const int Reach = 9;

    private readonly float[,] _inland;

    public Coastline(int columns, int rows, Func<int, int, bool> isLand)
    {
        var land = new bool[columns, rows];
        for (int x = 0; x < columns; x++)
        for (int z = 0; z < rows; z++)
            land[x, z] = isLand(x, z);

        _inland = new float[columns, rows];
        for (int x = 0; x < columns; x++)
        for (int z = 0; z < rows; z++)
            _inland[x, z] = (DistanceToOtherKind(land, x, z) - .5f) * (land[x, z] ? 1 : -1);
    }

    /// <summary>Cells from the waterline at a point of the mask: above 0 on land, below 0 at sea.</summary>
    public float Inland(float x, float z)
    {
        // Blurred, so that the steps of the cells do not show in the shore.
        const float blur = .6f;
        return (
                Sample(x - blur, z - blur)
                + Sample(x + blur, z - blur)
                + Sample(x - blur, z + blur)
                + Sample(x + blur, z + blur)
            ) / 4;
    }

    private float Sample(float x, float z)
    {
        var (column, row) = ((int)MathF.Floor(x - .5f), (int)MathF.Floor(z - .5f));
        float near = float.Lerp(At(column, row), At(column + 1, row), x - .5f - column);
        float far = float.Lerp(At(column, row + 1), At(column + 1, row + 1), x - .5f - column);
        return float.Lerp(near, far, z - .5f - row);
    }

    private float At(int x, int z) =>
        _inland[Math.Clamp(x, 0, _inland.GetLength(0) - 1), Math.Clamp(z, 0, _inland.GetLength(1) - 1)];

    private static float DistanceToOtherKind(bool[,] land, int x, int z)
    {
        int nearest = Reach * Reach;
        for (int i = Math.Max(0, x - Reach); i <= Math.Min(land.GetLength(0) - 1, x + Reach); i++)
        for (int j = Math.Max(0, z - Reach); j <= Math.Min(land.GetLength(1) - 1, z + Reach); j++)
            if (land[i, j] != land[x, z])
                nearest = Math.Min(nearest, (i - x) * (i - x) + (j - z) * (j - z));
        return MathF.Sqrt(nearest);
    }
}
