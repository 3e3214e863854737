using Beaconshore.Playtest.Benches;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What the fighters' bars of a melee cost a picture: six struck raiders held together in two rows below the middle of
/// the view, where each later bar searches its place among the others, against the same six held apart about the view,
/// each bar over its own fighter, in the same run. Each is the median of a watched frame, every frame a picture
/// (<see cref="Player.WatchFrames"/>), with a blow to each raider every second so that the bars stay; the difference is
/// what laying out the crowd costs: the median of three turns of each, taken in turn. Times depend on the machine and are only reported.
/// </summary>
public sealed class BenchBarsScenario : ColonyScenario
{
    private const int Count = 6;

    /// <summary>The turns of each, whose median is reported.</summary>
    private const int Turns = 3;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.StartInChapter(1);
        Colony.Raise(StaticValue.m_WoodBuildID);
        FirstWaveOf(Count).HPRote = 100;
        Announce(1);
        player.HurryTo(beginInvade);
        player.WaitUntil(() => Raiders.Count == Count, seconds: 60);
        var camera = Camera.Main!;
        Vector3 Ground(Vector2 share)
        {
            player.Check(camera.ScreenToGround(Screen.Size * share, out var at), $"ground under {share}");
            return at;
        }
        var middle = Ground(new(0.5f, 0.3f));
        var together = Enumerable
            .Range(0, Count)
            .Select(i => middle + new Vector3(0.35f * (i % 3), 0, 0.3f * (i / 3)))
            .ToArray();
        var apart = Enumerable
            .Range(0, Count)
            .Select(i => Ground(new(0.2f + 0.3f * (i % 3), 0.3f + 0.25f * (i / 3))))
            .ToArray();
        var raiders = Raiders.ToArray();
        var frames = 0;
        void Watch(Vector3[] at)
        {
            for (var i = 0; i < raiders.Length; i++)
                raiders[i].Node.Position = at[i];
            // The raid's countdown stays full: the cheap pictures apart run for minutes of play.
            Ship.downTime = Ship.downTime_max;
            if (frames++ % Time.FramesPerSecond == 0)
                foreach (var raider in raiders)
                    raider.Wounded(null, 1, false);
            player.WatchFrames(1);
        }
        // In turns, so that a change in the machine's load meanwhile falls on both.
        var (crowdedTimes, aloneTimes) = (new List<double>(), new List<double>());
        for (var turn = 0; turn < Turns; turn++)
        {
            crowdedTimes.Add(Timed.Median(() => Watch(together)));
            aloneTimes.Add(Timed.Median(() => Watch(apart)));
        }
        var (crowded, alone) = (crowdedTimes.Order().ElementAt(Turns / 2), aloneTimes.Order().ElementAt(Turns / 2));
        player.Check(Raiders.Count == Count, "every raider stands to the end");
        player.Report("crowdedFrameMs", Math.Round(crowded, 3));
        player.Report("apartFrameMs", Math.Round(alone, 3));
        player.Report("crowdedLayoutMs", Math.Round(crowded - alone, 3));
    }
}
