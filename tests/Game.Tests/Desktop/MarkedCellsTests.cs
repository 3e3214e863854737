using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>The rectangles that a copy puts back must hold every texel that was drawn over, or a walking figure leaves
/// its old shadow behind; and the fewer texels beyond, the less is copied.</summary>
public sealed class MarkedCellsTests
{
    private const int Edge = 256;
    private const int Cell = 16;

    public static TheoryData<int, int> Crowds() =>
        new()
        {
            // A few figures apart, a crowd that overlaps, and marks that reach over the map's edges.
            { 1, 3 },
            { 2, 40 },
            { 3, 400 },
        };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void TheRectanglesHoldTheMarkedCellsAndNothingElse(int seed, int marks)
    {
        var random = new Random(seed);
        var cells = new MarkedCells(Edge, Cell);
        var drawn = new bool[Edge, Edge];
        for (int i = 0; i < marks; i++)
        {
            var texels = Texels.Around(
                new Vector2(random.NextSingle() * 300 - 22, random.NextSingle() * 300 - 22),
                random.NextSingle() * 12,
                Edge
            );
            cells.Mark(texels);
            for (int x = texels.X; x < texels.X + texels.Width; x++)
            for (int y = texels.Y; y < texels.Y + texels.Height; y++)
                drawn[x, y] = true;
        }

        var copied = new int[Edge, Edge];
        foreach (var (x0, y0, width, height) in cells.Rectangles())
        {
            Assert.True(x0 >= 0 && y0 >= 0 && x0 + width <= Edge && y0 + height <= Edge, "a rectangle leaves the map");
            for (int x = x0; x < x0 + width; x++)
            for (int y = y0; y < y0 + height; y++)
                copied[x, y]++;
        }
        for (int x = 0; x < Edge; x++)
        for (int y = 0; y < Edge; y++)
        {
            Assert.True(copied[x, y] <= 1, $"texel {x}, {y} is copied {copied[x, y]} times");
            Assert.True(!drawn[x, y] || copied[x, y] == 1, $"texel {x}, {y} was drawn over and is not put back");
            bool cellDrawn = false;
            for (int cx = x / Cell * Cell; cx < (x / Cell + 1) * Cell; cx++)
            for (int cy = y / Cell * Cell; cy < (y / Cell + 1) * Cell; cy++)
                cellDrawn |= drawn[cx, cy];
            Assert.True(
                cellDrawn || copied[x, y] == 0,
                $"texel {x}, {y} is copied though nothing of its cell was drawn"
            );
        }
    }

    [Fact]
    public void ACircleMarksEveryTexelThatATriangleWithinItCanCover()
    {
        // A texel is covered where its middle lies in the triangle: (10.5, 20.5) lies on the circle's rim.
        var texels = Texels.Around(new Vector2(13.5f, 20.5f), 3, Edge);
        Assert.True(texels.X <= 10 && texels.X + texels.Width > 16, $"{texels}");
        Assert.True(texels.Y <= 17 && texels.Y + texels.Height > 23, $"{texels}");
    }

    [Fact]
    public void MarkedAllIsTheWholeMapAndClearedIsNothing()
    {
        var cells = new MarkedCells(Edge, Cell);
        Assert.Empty(cells.Rectangles());
        cells.Mark(new Texels(3, 3, 2, 2));
        cells.MarkAll();
        Assert.Equal([new Texels(0, 0, Edge, Edge)], cells.Rectangles());
        cells.Clear();
        Assert.Empty(cells.Rectangles());
    }
}
