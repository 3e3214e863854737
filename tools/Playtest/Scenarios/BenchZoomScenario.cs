using System.Diagnostics;
using Beaconshore.Desktop.World;
using Beaconshore.Playtest.Benches;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What the first zoom to the closest costs a player, in the late colony of <see cref="BenchScenario"/> and a window
/// of 1600 x 900: there a metre of a building covers 40 rows of the picture or more, and the buildings in view are drawn
/// by their fine bodies, which nothing has built before. The wheel is turned as a player turns it, and every picture
/// from the first notch on is timed; then the view is dragged along the colony at that zoom, which brings other
/// buildings into view. Run it with <c>--window</c>.
/// </summary>
public sealed class BenchZoomScenario : ColonyScenario
{
    private const int Buildings = 60;
    private const int Workers = 100;
    private const int SettlingSeconds = 20;
    private const int WarmUpPictures = 20;

    /// <summary>From the first zoom to the closest, with some to spare: the closest holds.</summary>
    private const float Notches = 8;

    private const int ZoomPictures = 90;
    private const int DragPictures = 120;
    private const int CloseUpPictures = 31;

    public override bool IsSlow => true;

    public override bool TimesPictures => true;

    public override void Play(Player player)
    {
        player.Check(player.Window is not null, "there is a window");
        player.WaitForChapter();
        player.Load(SavedGames.Late);
        Colony.EnlargeHomes();
        Colony.Populate(Workers);
        while (Town.Buildings.Count < Buildings)
            Colony.Raise(StaticValue.m_DefenseTowerBuildID);
        player.Wait(SettlingSeconds);

        player.Resize(1600, 900);
        player.CentreOn(Town.Lighthouse.Node.Position);
        var usual = Pictures(player, WarmUpPictures);
        player.Report("usual_ms", Median(usual.Select(p => p.Ms)));
        var meshesBefore = DriverMemory.Meshes;
        long residentBefore = Resident();

        var middle = Screen.Size / 2;
        Host.Get<InputQueue>().MoveTo(middle);
        Host.Get<InputQueue>().Scroll(Notches);
        // On the system's steady clock, which a profile's samples can be told by.
        player.Report("zoom_started_s", Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        var zooms = new List<float>();
        var zoom = Pictures(player, ZoomPictures, after: _ => zooms.Add(Zoom()));
        Report(player, "zoom", zoom);
        player.Report(
            "zoom_first_pictures",
            string.Join(' ', zoom.Take(24).Zip(zooms).Select(p => $"{p.Second:0.0}:{p.First.Ms:0}"))
        );
        player.Look("closest zoom");

        // Along the colony at the closest zoom: a drag of a third of the window's width a second, for two seconds.
        var input = Host.Get<InputQueue>();
        input.Press(middle + new Vector2(Screen.Size.X / 3, 0));
        var drag = Pictures(
            player,
            DragPictures,
            before: i => input.MoveTo(middle + new Vector2(Screen.Size.X / 3 * (1 - 2f * i / DragPictures), 0))
        );
        input.Release(Pointer.Position);
        Report(player, "drag", drag);
        player.Report("close_ms", Median(Pictures(player, CloseUpPictures).Select(p => p.Ms)));
        player.Look("dragged");

        var meshesAfter = DriverMemory.Meshes;
        player.Report("meshes_added", meshesAfter.Count - meshesBefore.Count);
        player.Report("mesh_mib_added", (meshesAfter.Bytes - meshesBefore.Bytes) / (double)(1 << 20));
        player.Report("resident_mib_added", (Resident() - residentBefore) / (double)(1 << 20));
        using var process = Process.GetCurrentProcess();
        player.Report("peak_mib", Math.Round(process.PeakWorkingSet64 / (double)(1 << 20), 1));
    }

    /// <summary>The slowest picture, the main thread's processor time in it, the median, and how many took over
    /// 1.5 times the median: what a player feels as a stall.</summary>
    private static void Report(Player player, string stretch, List<(double Ms, double ThreadMs)> pictures)
    {
        double median = Median(pictures.Select(p => p.Ms));
        var worst = pictures.MaxBy(p => p.Ms);
        player.Report($"{stretch}_worst_ms", worst.Ms);
        player.Report($"{stretch}_worst_thread_ms", worst.ThreadMs);
        player.Report($"{stretch}_worst_at", pictures.IndexOf(worst));
        player.Report($"{stretch}_median_ms", median);
        player.Report($"{stretch}_slow_pictures", pictures.Count(p => p.Ms > 1.5 * median));
        player.Report(
            $"{stretch}_ms",
            string.Join(' ', pictures.Where(p => p.Ms > 1.5 * median).Select(p => $"{p.Ms:0}"))
        );
    }

    private static List<(double Ms, double ThreadMs)> Pictures(
        Player player,
        int count,
        Action<int>? before = null,
        Action<int>? after = null
    )
    {
        var pictures = new List<(double, double)>(count);
        for (int i = 0; i < count; i++)
        {
            before?.Invoke(i);
            double threadBefore = ThreadMs();
            long start = Stopwatch.GetTimestamp();
            player.Window!.StepAndDraw();
            pictures.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, ThreadMs() - threadBefore));
            after?.Invoke(i);
        }
        return pictures;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static float Zoom() => Camera.Main?.Node.GetComponentInParent<CameraController>()?.Zoom ?? 0;

    private static long Resident() => MemoryParts.Read().Resident;

    /// <summary>The processor time of the calling thread, where the system tells it.</summary>
    private static double ThreadMs() =>
        File.Exists("/proc/thread-self/schedstat")
            ? long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0]) / 1e6
            : 0;
}
