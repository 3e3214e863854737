using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class SceneFlushTests
{
    private readonly List<nint> _held = [];
    private readonly List<string> _calls = [];
    private readonly SceneFlush _flush;
    private nint _marks;

    public SceneFlushTests() => _flush = Flush(halves: false);

    private SceneFlush Flush(bool halves) =>
        new(
            () =>
            {
                _held.Add(++_marks);
                _calls.Add($"send {_marks}");
                return _marks;
            },
            mark =>
            {
                Assert.True(_held.Remove(mark), $"share {mark} was waited for twice, or never sent");
                _calls.Add($"await {mark}");
            },
            halves,
            () => _calls.Add("flush")
        );

    /// <summary>A picture of a colony: many small draws, and now and then a large one.</summary>
    private void Draw(int draws)
    {
        var sizes = new[] { 120, 3_000, 40, 900, 61_000, 12 };
        for (int i = 0; i < draws; i++)
        {
            _flush.After(sizes[i % sizes.Length]);
            Assert.True(_held.Count <= 2, $"{_held.Count} shares are held after draw {i}");
        }
    }

    [Fact]
    public void AtMostTwoSharesAreHeldAndEachIsAwaitedOnceInTurn()
    {
        Draw(3_000);

        // The share before the last is awaited only once the last is on its way, so the driver always has work.
        Assert.True(_marks > 10);
        List<string> expected = ["send 1"];
        for (nint mark = 2; mark <= _marks; mark++)
            expected.AddRange($"send {mark}", $"await {mark - 1}");
        Assert.Equal(expected, _calls);
        Assert.Equal([_marks], _held);
    }

    [Theory]
    [InlineData(SceneFlush.TrianglesAShare - 1, 0)]
    [InlineData(SceneFlush.TrianglesAShare, 1)]
    [InlineData(SceneFlush.TrianglesAShare * 3, 3)]
    public void ASmallPictureIsNeverSplit(int triangles, int shares)
    {
        for (int drawn = 0; drawn < triangles; drawn += 100)
            _flush.After(Math.Min(100, triangles - drawn));

        Assert.Equal(shares, (int)_marks);
    }

    [Fact]
    public void EachDrawOfTheInterfaceIsSentAtOnceAndWaitsOnlyPastItsShare()
    {
        _flush.After(SceneFlush.TrianglesAShare + 10);
        _flush.After(700);
        _flush.AfterInterface(0);
        Assert.Equal(["send 1"], _calls);

        // The world's last share goes with the interface's first draw, and none of them waits for the world's.
        foreach (var triangles in new[] { 2, 40, 0, 6 })
            _flush.AfterInterface(triangles);
        Assert.Equal(["send 1", "flush", "flush", "flush"], _calls);

        // Past its share of triangles the interface waits for the share before, and counts afresh from there.
        _flush.AfterInterface(SceneFlush.InterfaceUnheld);
        _flush.AfterInterface(SceneFlush.InterfaceUnheld - 1);
        _flush.AfterInterface(2);
        Assert.Equal(["send 1", "flush", "flush", "flush", "send 2", "await 1", "flush", "send 3", "await 2"], _calls);

        // The next picture's world counts its share afresh.
        _flush.After(SceneFlush.TrianglesAShare - 1);
        Assert.Equal(3, (int)_marks);
    }

    [Fact]
    public void TheWorldsLastShareIsSentAtItsEndAndTheInterfaceStillWaitsOnlyPastItsShare()
    {
        _flush.After(SceneFlush.TrianglesAShare + 10);
        _flush.After(700);

        // The end of the solid pass and the terrain go as soon as the sea is drawn, and the share before is let go of.
        _flush.AfterWorld();
        Assert.Equal(["send 1", "send 2", "await 1"], _calls);
        Assert.Equal([2], _held);

        // The interface's draws go at once without waiting for the world's pixels, until they are past their share.
        foreach (var triangles in new[] { 2, 40, 0, 6 })
            _flush.AfterInterface(triangles);
        _flush.AfterInterface(SceneFlush.InterfaceUnheld);
        Assert.Equal(["send 1", "send 2", "await 1", "flush", "flush", "flush", "send 3", "await 2"], _calls);
        Assert.Equal([3], _held);
    }

    /// <summary>Each context's picture is held apart, so while both draw each sends its share at half the size: the
    /// driver then holds at most what it held of one context's.</summary>
    [Theory]
    [InlineData(true, SceneFlush.TrianglesAShare / 2, 1)]
    [InlineData(true, SceneFlush.TrianglesAShare / 2 - 1, 0)]
    [InlineData(false, SceneFlush.TrianglesAShare / 2, 0)]
    public void WhileBothContextsDrawAShareIsHalved(bool bothDraw, int triangles, int shares)
    {
        var flush = Flush(halves: true);
        SceneFlush.BothContextsDraw = bothDraw;
        try
        {
            flush.After(triangles);
        }
        finally
        {
            SceneFlush.BothContextsDraw = false;
        }
        Assert.Equal(shares, (int)_marks);
    }
}
