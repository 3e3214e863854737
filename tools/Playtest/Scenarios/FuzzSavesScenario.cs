using System.Diagnostics;
using Beaconshore.Content;
using Beaconshore.Playtest.Benches;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Starts the game again and again on a spoilt main file beside a whole backup. Each start must play on the main
/// file, or set it aside, play on the backup and tell the player so; nothing may throw, and the backup that was not
/// used must stay as it was.
/// </summary>
public class FuzzSavesScenario : Scenario
{
    private const int MainMark = 111;
    private const int BackUpMark = 222;

    // Failures listed before the run stops.
    private const int MostFailures = 20;

    public override bool IsSlow => true;

    /// <summary>Starts, about a third of a second each.</summary>
    protected virtual int Cases => 3000;

    /// <summary>How long the game plays on a spoilt main file that it accepted.</summary>
    protected virtual double PlaySeconds => 4;

    /// <summary>Goes straight to the chapter, past the loading screen.</summary>
    public override void Start()
    {
        GameContent.Start();
        Scene.Load(PassSceneName.OfChapter(PlayerDataMgr.Ins.GetCurChapterID()));
    }

    public override void Play(Player player)
    {
        player.ExpectError("读取备份基础存档成功");
        var fuzzer = new SaveFuzzer(player.Options.Seed);
        var kept = SavedGames.All.Select(Decode).ToList();
        var (onMain, onBackUp) = (0, 0);
        List<string> failures = [];
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Cases; i++)
        {
            var (version, intact) = kept[i % kept.Count];
            var main = BinarySerializ.Codec.Snapshot(intact);
            main.MapFrag = MainMark;
            var (bytes, change) = fuzzer.Spoil(main);
            intact.MapFrag = BackUpMark;
            var backUp = BinarySerializ.Codec.Encode(intact);
            try
            {
                if (PlayOn(player, version, bytes, backUp))
                    onMain++;
                else
                    onBackUp++;
            }
            catch (ScenarioFailure failure)
            {
                failures.Add($"Start {i}, on {SavedGames.All[i % kept.Count]} with {change}: {failure.Message}");
                // The rest of this start's errors are its own, and must not fall on the next one or hide the list.
                while (HasMoreErrors(player)) { }
                if (failures.Count == MostFailures)
                    break;
            }
        }
        player.Check(failures.Count == 0, string.Join("\n", failures));
        player.Report("starts", Cases);
        player.Report("onMain", onMain);
        player.Report("onBackUp", onBackUp);
        player.Report("secondsEach", Stopwatch.GetElapsedTime(start).TotalSeconds / Cases);
    }

    /// <summary>Answers whether the game played on the main file.</summary>
    private bool PlayOn(Player player, byte[] version, byte[] main, byte[] backUp)
    {
        var folder = player.DataFolder;
        string Name(string file) => Path.Combine(folder, file);
        player.Restart(whileClosed: () =>
        {
            foreach (var entry in Directory.GetFiles(folder))
                File.Delete(entry);
            File.WriteAllBytes(Name("GameVersion.data"), version);
            File.WriteAllBytes(Name("PlayerData.data"), main);
            File.WriteAllBytes(Name("PlayerBackUpData.data"), backUp);
        });
        player.WaitUntil(() => Scene.Name == PassSceneName.OfChapter(PlayerDataMgr.Ins.GetCurChapterID()), seconds: 30);
        var isOnMain = !File.Exists(Name("PlayerData.data.1.unread"));
        // The backup is a kept game that plays as well as ever, so only a spoilt file that was accepted needs playing.
        player.Wait(isOnMain ? PlaySeconds : 0.1);

        player.Check(!File.Exists(Name("PlayerBackUpData.data.1.unread")), "the whole backup was set aside");
        if (isOnMain)
        {
            player.Check(PlayerDataMgr.Ins.data.MapFrag != BackUpMark, "the backup served beside a readable main file");
            player.Check(File.ReadAllBytes(Name("PlayerBackUpData.data")).SequenceEqual(backUp), "the backup changed");
            player.Check(!IsToldOfLoss, "the player was told of a loss that did not happen");
        }
        else
        {
            player.CheckEqual(BackUpMark, PlayerDataMgr.Ins.data.MapFrag);
            player.Check(IsToldOfLoss, "the player was not told that the save was set aside");
        }
        return isOnMain;
    }

    /// <summary>Takes the next error that the game logged, and answers whether there was one.</summary>
    private static bool HasMoreErrors(Player player)
    {
        try
        {
            player.Check(true);
            return false;
        }
        catch (ScenarioFailure)
        {
            return true;
        }
    }

    private static bool IsToldOfLoss => UIMgr.Ins.GetUIByShowingUIDic<UILostSave>() is not null;

    private static (byte[] Version, PlayerData Save) Decode(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Saves", name);
        var save = File.ReadAllBytes(Path.Combine(folder, "PlayerData.data"));
        return (
            File.ReadAllBytes(Path.Combine(folder, "GameVersion.data")),
            BinarySerializ.Codec.Decode<PlayerData>(save)!
        );
    }
}

/// <summary>As many spoilt starts as the tests have time for.</summary>
public sealed class FuzzSavesShortScenario : FuzzSavesScenario
{
    public override bool IsSlow => false;

    protected override int Cases => 100;

    protected override double PlaySeconds => 1.5;
}
