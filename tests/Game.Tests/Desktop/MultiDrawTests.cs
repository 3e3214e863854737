using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class MultiDrawTests
{
    private readonly List<string> _sent = [];

    [Fact]
    public void FreedStretchesAreJoinedAndTakenAgainFirstComeFirstFit()
    {
        var ranges = new FreeRanges(100);
        int[] taken = [.. new[] { 10, 20, 30, 40 }.Select(ranges.Take)];
        Assert.Equal([0, 10, 30, 60], taken);
        Assert.Equal(-1, ranges.Take(1));

        // Freed out of order: the first and third apart, then the second between them, which joins all three.
        ranges.Give(0, 10);
        ranges.Give(30, 30);
        Assert.Equal(-1, ranges.Take(31));
        ranges.Give(10, 20);
        Assert.Equal(40, ranges.Taken);
        Assert.Equal(0, ranges.Take(60));

        // What is left at the end is joined to what is given back before it.
        ranges.Give(60, 40);
        ranges.Give(0, 60);
        Assert.Equal(0, ranges.Taken);
        Assert.Equal(0, ranges.Take(100));
    }

    /// <summary>Only pages wholly free are given back: a page shared with a mesh's corners keeps them.</summary>
    [Fact]
    public void OnlyWholePagesOfFreeStretchesAreGivenBack()
    {
        const int Corner = 32;
        var corners = new FreeRanges(1000);
        int[] taken = [corners.Take(100), corners.Take(300), corners.Take(10), corners.Take(300)];
        corners.Give(taken[1], 300);
        corners.Give(taken[3], 300);

        List<(long, long)> pages = [];
        long data = 3 * 4096 + 64;
        MeshArena.FreePages(data, corners, Corner, pages);

        // Free are corners 100 to 400 and 410 to 1000: bytes 3,200 to 12,800 and 13,120 to
        // 32,000 from the data, which begins 64 bytes into a page.
        Assert.Equal([(4 * 4096, 2 * 4096), (7 * 4096, 3 * 4096)], pages);
        foreach (var (from, length) in pages)
            Assert.Contains(
                corners.Free.ToArray(),
                free =>
                    from >= data + free.Start * Corner && from + length <= data + (free.Start + free.Length) * Corner
            );
    }

    [Fact]
    public void DrawsOfABlockShareACallAndKeepTheirInstances()
    {
        var (low, high) = (new MeshArena.Block(0), new MeshArena.Block(1));
        var draws = new MultiDraw();
        draws.Add(Piece(high, 300), firstInstance: 0, instances: 2);
        draws.Add(Piece(low, 30), firstInstance: 2, instances: 1);
        draws.Add(Piece(high, 60), firstInstance: 3, instances: 4);
        draws.Add(Piece(low, 90), firstInstance: 7, instances: 1);

        draws.Order();
        List<(int, int)> calls = [];
        Assert.Equal(2, draws.Split(flush: null, (first, count) => Called(calls, first, count)));

        Assert.Equal([(0, 2), (2, 2)], calls);
        Assert.Equal([2, 7, 0, 3], draws.Commands.Select(command => command.FirstInstance));
        Assert.Equal([30, 90, 300, 60], draws.Commands.Select(command => command.IndexCount));
    }

    private const int Share = SceneFlush.TrianglesAShare;

    /// <summary>A call ends where the driver's share of the picture fills, as the draws it gathers would each have.</summary>
    [Theory]
    [InlineData(new[] { 100, 100, 100 }, new[] { 3 }, 0)]
    [InlineData(new[] { Share - 5_000, 4_000, 1_000, 10, 5 }, new[] { 3, 2 }, 1)]
    [InlineData(new[] { Share + 5_000, Share + 5_000, Share + 5_000 }, new[] { 1, 1, 1 }, 3)]
    [InlineData(new[] { Share - 1, 2, 3, Share - 5, 10 }, new[] { 2, 3 }, 2)]
    public void ACallEndsWhereTheSharesFill(int[] triangles, int[] drawsACall, int shares)
    {
        var block = new MeshArena.Block(0);
        var draws = new MultiDraw();
        foreach (int count in triangles)
            draws.Add(Piece(block, count * 3), draws.Count, instances: 1);
        var flush = new SceneFlush(Send, _ => { });

        List<(int, int)> calls = [];
        draws.Split(flush, (first, count) => Called(calls, first, count));

        Assert.Equal(drawsACall, calls.Select(call => call.Item2));
        Assert.Equal(shares, _sent.Count);

        // The same shares as drawing each on its own sends.
        int alone = 0;
        var each = new SceneFlush(() => ++alone, _ => { });
        foreach (int count in triangles)
            each.After(count);
        Assert.Equal(shares, alone);
    }

    private nint Send()
    {
        _sent.Add("share");
        return _sent.Count;
    }

    private static int Called(List<(int, int)> calls, int first, int count)
    {
        calls.Add((first, count));
        return 1;
    }

    private static MeshArena.Piece Piece(MeshArena.Block block, int indices) =>
        new(block, 0, 3, 0, indices, 0, indices, 0, indices, indices);
}
