using System.Diagnostics;
using Beaconshore.Content.Kits;
using Beaconshore.Desktop.Windowing;
using Beaconshore.Playtest.Previews;
using Beaconshore.Playtest.Showcase;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What a picture of a grown colony costs: 60 buildings, 100 walking figures and 600 trees, and then the same with every
/// building frozen. Run it with <c>--real-time --size 1280x720</c>, which opens the window as the game does.
/// </summary>
public sealed class BenchDrawScenario : Scenario
{
    private const int Figures = 100;
    private const int WarmUpPictures = 20;
    private const int Pictures = 61;

    private SampleVillage? _village;

    public override bool IsSlow => true;

    public override void Start()
    {
        _village = new SampleVillage(chapter: 2, buildings: 60, trees: 600);
        for (int i = 0; i < Figures; i++)
        {
            var along = new Vector3(i / 2 * .5f - 14, 0, i % 4 < 2 ? .4f : -.4f);
            var figure = SamplePeople.All[i % SamplePeople.All.Length].ToFigure("Walker").Root.Playing(Gaits.Walk);
            figure.Enter().Position = i % 2 == 0 ? along : new Vector3(along.Z, 0, along.X);
        }
    }

    public override void Play(Player player)
    {
        player.Check(player.Window is not null, "there is a window");
        Measure(player, "usual", halfHeight: 14, pan: 0);
        Measure(player, "panning", halfHeight: 14, pan: .1f);
        Measure(player, "wide", halfHeight: 23.7f, pan: 0);

        // Every building iced over, as a colony is when the fire dies in the snow.
        foreach (var house in _village!.Houses)
            Models.FrostOverlay().Enter(house).SetActive(true);
        Measure(player, "frozen", halfHeight: 14, pan: 0);
    }

    private static void Measure(Player player, string view, float halfHeight, float pan)
    {
        if (Environment.GetEnvironmentVariable(InTurnVariable) is "1")
        {
            MeasureInTurn(player, view, halfHeight, pan, "OneContext", other => GameWindow.OneContext = other);
            return;
        }
        if (Environment.GetEnvironmentVariable(FrontsInTurnVariable) is "1")
        {
            MeasureInTurn(player, view, halfHeight, pan, "All", other => GameWindow.FrontsAlone = !other);
            return;
        }
        if (Environment.GetEnvironmentVariable(CoarseInTurnVariable) is "1")
        {
            MeasureInTurn(player, view, halfHeight, pan, "Fine", other => GameWindow.CoarseDetails = !other);
            return;
        }
        if (Environment.GetEnvironmentVariable(CastersInTurnVariable) is "1")
        {
            MeasureInTurn(player, view, halfHeight, pan, "Drawn", other => GameWindow.CoarsestCasters = !other);
            return;
        }
        var camera = Outdoors.LookAt(Vector3.Zero, halfHeight);
        var times = new double[Pictures];
        for (int i = 0; i < WarmUpPictures; i++)
            player.Window!.StepAndDraw();

        var processorBefore = Environment.CpuUsage.TotalTime;
        double threadBefore = ThreadMs();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Pictures; i++)
        {
            if (pan > 0)
                camera.Node.Position += Vector3.Left * pan;
            long start = Stopwatch.GetTimestamp();
            player.Window!.StepAndDraw();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        player.Report(
            $"{view}ProcessorMs",
            (Environment.CpuUsage.TotalTime - processorBefore).TotalMilliseconds / Pictures
        );
        player.Report($"{view}MainThreadMs", (ThreadMs() - threadBefore) / Pictures);
        player.Report($"{view}MedianMs", times.Order().ElementAt(Pictures / 2));
        player.Report($"{view}Triangles", player.Window!.WorldTriangles);
        player.Report($"{view}Draws", player.Window!.WorldDraws);
        player.Report($"{view}Bytes", bytes / Pictures);
        player.Look(view);
    }

    /// <summary>
    /// Set to 1, with the second drawing context asked for too, to draw each view's pictures in turn on one context and
    /// on two, so that both meet the same load: the figures of two are the view's own, those of one end in
    /// <c>OneContext</c>.
    /// </summary>
    private const string InTurnVariable = "BEACONSHORE_CONTEXTS_IN_TURN";

    /// <summary>
    /// Set to 1 to draw each view's pictures in turn with only the triangles that face the camera named, where that
    /// can be told, and with all of them: the figures of the first are the view's own, those of the second end in
    /// <c>All</c>.
    /// </summary>
    private const string FrontsInTurnVariable = "BEACONSHORE_FRONTS_IN_TURN";

    /// <summary>
    /// Set to 1 to draw each view's pictures in turn with the figures drawn coarse casting their moving shadows by their
    /// coarsest pieces and by the pieces drawn: the figures of the first are the view's own, those of the second end in
    /// <c>Drawn</c>.
    /// </summary>
    private const string CastersInTurnVariable = "BEACONSHORE_CASTERS_IN_TURN";

    /// <summary>
    /// Set to 1 to draw each view's pictures in turn with the buildings drawn by their coarse versions where they are
    /// small on screen and with them drawn whole: the figures of the first are the view's own, those of the second end
    /// in <c>Fine</c>.
    /// </summary>
    private const string CoarseInTurnVariable = "BEACONSHORE_COARSE_IN_TURN";

    /// <summary>Draws every other picture the other way, which <paramref name="drawOther"/> turns on and off.</summary>
    private static void MeasureInTurn(
        Player player,
        string view,
        float halfHeight,
        float pan,
        string otherSuffix,
        Action<bool> drawOther
    )
    {
        var camera = Outdoors.LookAt(Vector3.Zero, halfHeight);
        for (int i = 0; i < WarmUpPictures; i++)
        {
            drawOther(i % 2 == 0);
            player.Window!.StepAndDraw();
        }
        var (times, thread) = (new List<double>[] { [], [] }, new List<double>[] { [], [] });
        var triangles = new int[2];
        for (int i = 0; i < 2 * Pictures; i++)
        {
            int other = i % 2;
            drawOther(other == 1);
            if (pan > 0 && other == 0)
                camera.Node.Position += Vector3.Left * pan;
            double threadBefore = ThreadMs();
            long start = Stopwatch.GetTimestamp();
            player.Window!.StepAndDraw();
            times[other].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            thread[other].Add(ThreadMs() - threadBefore);
            triangles[other] = player.Window!.WorldTriangles;
        }
        drawOther(false);
        foreach (var (other, suffix) in new[] { (0, ""), (1, otherSuffix) })
        {
            player.Report($"{view}MainThreadMs{suffix}", thread[other].Order().ElementAt(Pictures / 2));
            player.Report($"{view}MedianMs{suffix}", times[other].Order().ElementAt(Pictures / 2));
            player.Report($"{view}Triangles{suffix}", triangles[other]);
        }
        player.Look(view);
    }

    /// <summary>The processor time of the calling thread, where the system tells it.</summary>
    private static double ThreadMs() =>
        File.Exists("/proc/thread-self/schedstat")
            ? long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0]) / 1e6
            : 0;
}
