using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class SceneFlushTests
{
    private readonly List<nint> _held = [];
    private readonly List<string> _calls = [];
    private readonly SceneFlush _flush;
    private nint _marks;

    public SceneFlushTests() =>
        _flush = new SceneFlush(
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
            }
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
}
