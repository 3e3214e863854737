/*
 * Measures path finding first, on a map still without walkers, then crowds that same map and times
 * whole frames, so the two sets of figures do not mix. Every time goes to the report and cannot
 * fail the run; the one check is that the counted frames allocate no bytes on this thread. The
 * drawn village comes last, only in real time, and after a restart that parts it from the load
 * built for the frame test.
 */
using Beaconshore.Playtest.Benches;
using Beaconshore.Playtest.Showcase;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What navigation, a steady frame and, with <c>--real-time</c>, a crowded picture cost. Times depend on the machine and
/// are only reported; that a steady frame allocates nothing is checked.
/// </summary>
public sealed class BenchEngineScenario : Scenario
{
    private const int Components = 5000;
    private const int Walkers = 200;
    private const int CountedFrames = 600;

    public override void Start() { }

    public override void Play(Player player)
    {
        var map = new NavigationBench();
        ReportNavigation(player, map.Measure());
        MeasureFrame(player, map);
        if (player.Options.RealTime)
        {
            player.Restart();
            MeasurePicture(player);
        }
    }

    private static void ReportNavigation(Player player, NavigationFigures figures)
    {
        player.Report("pathMs", figures.PathMilliseconds);
        player.Report("pathThroughWoodsMs", figures.PathThroughWoodsMilliseconds);
        player.Report("reachUs", figures.ReachMicroseconds);
        player.Report("nearestPointUs", figures.NearestPointMicroseconds);
        player.Report("obstacleChangeMs", figures.ObstacleChangeMilliseconds);
        player.Report("plantWoodsMs", figures.PlantWoodsMilliseconds);
    }

    private static void MeasureFrame(Player player, NavigationBench map)
    {
        // The walkers, the components and the open dialog must all be in place before the long run
        // below, so that what they allocate on starting falls outside the count.
        map.AddWalkers(Walkers);
        for (int count = 0; count < Components; count++)
            Node.Create("Stepper").With(new Stepper());
        var gallery = Gallery.Create();
        new Node("Canvas").With(new Canvas()).Add(gallery.Node).Enter();
        gallery.Open(gallery.Dialog);
        Host.Get<InputQueue>().MoveTo(Screen.Size / 2);

        // By then the walkers' path buffers have grown to the length they need.
        Host.Current.Run(seconds: 120);
        player.Report("frameMs", Timed.Median(() => Host.Current.Step()));

        // Counts this thread alone: what other threads allocate does not show here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Run takes seconds, so the frame count is divided by the rate; the cast keeps a fraction
        // of a second from being cut off.
        Host.Current.Run((double)CountedFrames / Time.FramesPerSecond);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        player.Report("bytesAFrame", (double)allocated / CountedFrames);
        // Compares the total, not the average, so a single allocation in one of the 600 frames
        // fails.
        player.CheckEqual(0, allocated);
    }

    private static void MeasurePicture(Player player)
    {
        var village = new LivelyVillage(buildings: 60, people: 100, trees: 600);
        village.View.Zoom = 56;
        player.Look("crowded");
        player.Report("pictureMs", Timed.Median(player.Window!.StepAndDraw, samples: 31));
        player.Report("triangles", player.Window.WorldTriangles);
        player.Report("draws", player.Window.WorldDraws);
    }

    private sealed class Stepper : Component
    {
        private float _age;

        protected override void OnFrame() => _age += Time.Delta;
    }
}
