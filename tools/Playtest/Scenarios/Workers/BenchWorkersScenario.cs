/*
 * Steps the game by hand through 1200 frames at each of two colony sizes, timing each frame and
 * counting its allocated bytes. The smaller colony's median then sets the limit for the larger
 * one's.
 */
using System.Diagnostics;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>What a frame costs with 100 workers and with 400, and whether it allocates.</summary>
public sealed class BenchWorkersScenario : PeacefulScenario
{
    private const int Frames = 1200;
    private const double GreatestRatio = 5;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuild, BuildingMgr.Ins.m_LightHouseBuild.g_MaxLevel);
        Colony.StokeTheFire();
        Colony.EnlargeHomes();
        // Tuple elements run left to right, so the colony is measured at 100 before it is raised
        // to 400.
        var (few, many) = (Measure(player, 100), Measure(player, 400));
        player.Report("ratio", many / few);
        // Four times the workers may cost up to five times the median: 2 ms at 100 allows 10 ms at
        // 400.
        player.Check(many <= few * GreatestRatio);
    }

    /// <summary>Medians, since a stroke's floating text or a busy machine makes single frames dear.</summary>
    private static double Measure(Player player, int workers)
    {
        Colony.Populate(workers);
        player.Wait(20);
        var (times, bytes) = (new double[Frames], new long[Frames]);
        for (var frame = 0; frame < Frames; frame++)
        {
            // The byte counter covers this thread only, so allocations on other threads go
            // uncounted.
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Host.Current.Step();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        // Sorting puts the upper of the two middle values at index 600, and ends the pairing of
        // times with bytes by frame.
        Array.Sort(times);
        player.Report($"frameMs{workers}", times[Frames / 2]);
        player.Report($"quietFrames{workers}", bytes.Count(count => count == 0) / (double)Frames);
        player.Report($"meanBytes{workers}", bytes.Average());
        // One frame without allocation among the 1200 is enough to pass.
        player.Check(bytes.Contains(0), "A frame in which nothing happens allocates nothing.");
        return times[Frames / 2];
    }
}
