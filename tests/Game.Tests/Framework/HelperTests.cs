using System.IO.Compression;

namespace Beaconshore.Tests.Framework;

public sealed class HelperTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, "0")]
    [InlineData(2.5, "3")]
    [InlineData(99_999, "99,999")]
    [InlineData(100_000, "100K")]
    [InlineData(12_345_678, "12,345K")]
    [InlineData(123_456_789_012, "123B")]
    [InlineData(-123_999, "-123K")]
    public void CountsAreWrittenCompactly(double count, string text) => Assert.Equal(text, count.GetLongString());

    [Theory]
    [InlineData(new[] { 11, 1, 12, 1 }, new[] { 11, 12 })]
    [InlineData(new[] { 11, 0, 12, 10, 13, 0 }, new[] { 12 })]
    [InlineData(new[] { 11, 0, 12, 0 }, new[] { 11 })]
    [InlineData(new int[0], new[] { -1 })]
    public void AWeightOfOneCanWinAndOfZeroCannot(int[] pairs, int[] winners) =>
        Assert.Equal(winners, Enumerable.Range(0, 200).Select(_ => MathToolss.GetWeight(pairs)).Distinct().Order());

    [Fact]
    public void AShuffledPairComesOutInBothOrders() =>
        Assert.Equal(2, Enumerable.Range(0, 50).Select(_ => "ab".RandomList()[0]).Distinct().Count());

    [Fact]
    public void TheTimeSinceTheMinimumDateIsClamped() =>
        Assert.Equal(int.MaxValue, TimeHelp.TimeDuration(DateTime.MinValue, TimeHelp.Now));

    [Fact]
    public void AnArchiveRoundTripsButCannotWriteOutsideItsFolder()
    {
        string In(string name) => Path.Combine(App.DataFolder, name);
        List<bool> results = [];
        File.WriteAllText(In("a.txt"), "kept");
        Zip.ZipFile([In("a.txt")], In("good.zip"));
        using (var hostile = ZipFile.Open(In("bad.zip"), ZipArchiveMode.Create))
            hostile.CreateEntry("../escaped.txt");

        UnZip.UnzipFile(In("good.zip"), In("out"), callback: new UnZipCallBack(results.Add));
        UnZip.UnzipFile(In("bad.zip"), In("out"), callback: new UnZipCallBack(results.Add));

        Assert.Equal([true, false], results);
        Assert.Equal("kept", File.ReadAllText(In("out/a.txt")));
        Assert.False(File.Exists(In("escaped.txt")));
        Assert.Single(_game.TakeErrors());
    }

    [Fact]
    public void ActionsFromOtherThreadsRunOnTheMainThreadWhenDue()
    {
        List<object?> run = [];
        using var queued = new ManualResetEventSlim();
        ThreadHelp.RunAsync(() =>
        {
            ThreadHelp.QueueOnMainThread(run.Add, "late", time: 0.5f);
            ThreadHelp.QueueOnMainThread(run.Add, "soon");
            queued.Set();
        });
        queued.Wait();

        _game.Run(0.4);
        Assert.Equal(["soon"], run);
        _game.Run(0.2);
        Assert.Equal(["soon", "late"], run);
    }

    [Fact]
    public void ASimulatedLoadPausesOnceAndThenFinishes()
    {
        _game.Catalog.AddScene("Main", () => new Node());
        var loader = Node.Create("loader").AddComponent<SceneLoader>();
        var (pauses, completions) = (0, 0);
        loader.LoadScene(GameScene.Main, 50, () => completions++, () => pauses++);

        _game.Run(20);
        Assert.Equal((1, 0), (pauses, completions));
        loader.Resume();
        _game.Run(20);
        Assert.Equal((1, 1, "Main"), (pauses, completions, Scene.Name));
    }

    [Fact]
    public void AnAsynchronousLoadIsReadyAtOnceAndLetsItsSceneIn()
    {
        _game.Catalog.AddScene("Main", () => new Node());
        var loader = Node.Create("loader").AddComponent<SceneLoader>();
        loader.loadType = SceneLoadBase.LoadType.Async;
        var completions = 0;

        loader.LoadScene(GameScene.Main, () => completions++);
        Assert.Equal(1, completions);

        _game.Run(0.1);
        Assert.Equal("Main", Scene.Name);
    }

    [Fact]
    public void AMarkerPathEndsAtAGap()
    {
        var path = Node.Create("path").AddComponent<NodeNavigate>();
        foreach (var x in new[] { 0, 1, 1.5f, 3, 6 })
            new Node { LocalPosition = new(x, 0, 0) }
                .With(new NodeNavigate.Marker())
                .Enter(path.Node);
        path.InitNodeArray();

        Assert.Equal([0, 1.5f, 3], path.GetMoveList(Vector3.Zero, new(6, 0, 0))!.Select(point => point.X));
    }
}
