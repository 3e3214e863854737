using Beaconshore.Playtest.Benches;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>How long a large save holds the main thread, and how the reader takes ten thousand damaged copies.</summary>
public sealed class BenchSavesScenario : Scenario
{
    private const int Mutations = 10_000;

    public override bool IsSlow => true;

    public override void Start() => PlayerDataMgr.Ins.Init();

    public override void Play(Player player)
    {
        SaveBench.FillSave();

        // In play a save comes once a minute, so the first, unoptimised calls matter as much as the later ones.
        player.Report("firstSavesMs", SaveBench.MedianSaveMs(saves: 5));
        var saveMs = SaveBench.MedianSaveMs(saves: 41);
        player.Report("saveMs", saveMs);
        player.Report("saveBytes", new FileInfo(PlayerDataPath.PlayerDataSavePath).Length);

        var figures = SaveBench.ReadMutations(Mutations, player.Options.Seed);
        player.Report("mutations", Mutations);
        player.Report("stillReadable", figures.Readable);
        player.Report("slowestReadMs", figures.SlowestMs);
        player.Report("mostBytesAllocated", figures.MostBytesAllocated);
        player.Check(saveMs <= 2);
    }
}
