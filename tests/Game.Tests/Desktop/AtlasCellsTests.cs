/*
 * Checks how AtlasCells shares out a square atlas: cells stay inside it and apart, a full atlas
 * answers null, and a freed cell is used again only for its own size. The caller must hand Free
 * the same width and height that it took the cell with.
 */
using Beaconshore.Desktop.Painting;

namespace Beaconshore.Tests.Desktop;

public sealed class AtlasCellsTests
{
    private const int Side = 128;
    private const int Border = 2;
    private const int Reserved = 4;

    /// <summary>The texels that a raster of this size takes at a cell's top left, its border included.</summary>
    private static (Vector2 Min, Vector2 Max) Taken(Vector2 cell, int width, int height) =>
        (cell, cell + new Vector2(width + 2 * Border, height + 2 * Border));

    [Fact]
    public void RastersOfMixedSizesGetCellsInsideTheAtlasAndClearOfEachOtherUntilItIsFull()
    {
        var cells = new AtlasCells(Side, Border, Reserved);
        (int Width, int Height)[] sizes = [(20, 20), (6, 30), (40, 12), (1, 1), (92, 5), (20, 20), (28, 28)];
        // The reserved corner counts as taken from the start, so a cell reaching into it fails as
        // an overlap.
        var taken = new List<(Vector2 Min, Vector2 Max)> { (Vector2.Zero, new Vector2(Reserved)) };
        int refused = 0;
        for (int i = 0; i < 200; i++)
        {
            var (width, height) = sizes[i % sizes.Length];
            if (cells.Take(width, height) is not { } cell)
            {
                refused++;
                continue;
            }
            var (min, max) = Taken(cell, width, height);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= Side && max.Y <= Side, $"{min} to {max} leaves the atlas");
            // The comparisons are strict, so cells may share an edge but no texel.
            Assert.DoesNotContain(
                taken,
                other => min.X < other.Max.X && other.Min.X < max.X && min.Y < other.Max.Y && other.Min.Y < max.Y
            );
            taken.Add((min, max));
        }

        // At least one raster must be refused and one placed, which proves that the loop did fill
        // the atlas.
        Assert.InRange(refused, 1, 199);
        Assert.Null(cells.Take(93, 10));
    }

    [Fact]
    public void ACellGivenBackGoesToTheNextRasterOfItsSizeAndNoOther()
    {
        var cells = new AtlasCells(Side, Border, Reserved);
        var icon = cells.Take(20, 20)!.Value;
        var pill = cells.Take(40, 12)!.Value;
        cells.Free(icon, 20, 20);

        Assert.NotEqual(icon, cells.Take(40, 12));
        // 18 to 20 texels with the border take the same cells as 20.
        Assert.Equal(icon, cells.Take(19, 18));
        // The freed cell has just been handed out again, so it must not be given twice.
        Assert.NotEqual(icon, cells.Take(20, 20));
        Assert.NotEqual(pill, icon);
    }
}
