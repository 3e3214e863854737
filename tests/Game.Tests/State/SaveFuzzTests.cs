using Beaconshore.Content;
using Beaconshore.Playtest.Benches;
using Xunit.Sdk;

namespace Beaconshore.Tests.State;

/// <summary>
/// Starts the game on spoilt copies of the kept games beside their whole backups, and plays a moment on each. The
/// scenario "fuzz-saves-short" plays a share of such starts for longer, and "fuzz-saves" thousands.
/// </summary>
public sealed class SaveFuzzTests : IDisposable
{
    private const int Cases = 300;
    private const int MainMark = 111;
    private const int BackUpMark = 222;

    /// <summary>
    /// How long the game plays on a spoilt main file that it accepted: long enough for the buildings, the heads-up
    /// display, the tasks, the workers and the main scene's own updates to have begun.
    /// </summary>
    private const double PlaySeconds = 1.2;

    /// <summary>The backup is a kept game that plays as well as ever, so it plays only until the dialog shows.</summary>
    private const double BackUpSeconds = 0.1;

    // Failures listed before the cases stop.
    private const int MostFailures = 10;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void EverySpoiltMainFilePlaysOrGivesWayToTheUntouchedBackup()
    {
        var kept = SavedGames.All.Select(Keep).ToList();
        var fuzzer = new SaveFuzzer(seed: 7);
        var (onBackUp, byValue) = (0, 0);
        List<string> failures = [];
        for (var i = 0; i < Cases && failures.Count < MostFailures; i++)
        {
            var (name, folder, intact, backUp) = kept[i % kept.Count];
            var (main, change) = fuzzer.Spoil(intact);
            byValue += change.StartsWith("save") ? 1 : 0;
            foreach (var file in _folder.GetFiles())
                file.Delete();
            File.Copy(Path.Combine(folder, Version), PathOf(Version));
            File.WriteAllBytes(PathOf(Main), main);
            File.WriteAllBytes(PathOf(BackUp), backUp);
            try
            {
                onBackUp += PlaysOnMain(backUp) ? 0 : 1;
            }
            catch (XunitException failure)
            {
                failures.Add($"case {i}, {name} with {change}: {failure.Message}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        // Both ways are taken often, and most cases spoil a value.
        Assert.InRange(onBackUp, Cases / 4, 3 * Cases / 4);
        Assert.InRange(byValue, Cases / 2, Cases);
    }

    /// <summary>Starts the game in its chapter, and answers whether it played on the main file.</summary>
    private bool PlaysOnMain(byte[] backUp)
    {
        List<string> errors;
        bool isToldOfLoss;
        int played;
        using (var game = new TestGame(options => options with { DataFolder = _folder.FullName }))
        {
            GameContent.Start();
            played = PlayerDataMgr.Ins.data.MapFrag;
            Scene.Load(PassSceneName.OfChapter(PlayerDataMgr.Ins.GetCurChapterID()));
            game.Run(File.Exists(PathOf($"{Main}.1.unread")) ? BackUpSeconds : PlaySeconds);
            isToldOfLoss = UIMgr.Ins.GetUIByShowingUIDic<UILostSave>() is not null;
            Host.Get<FileWriter>().WaitForAll();
            errors = game.TakeErrors();
        }

        var isOnMain = !File.Exists(PathOf($"{Main}.1.unread"));
        // The only error a start may log is that the backup served.
        var unexpected = errors.FirstOrDefault(error => !error.Contains("备份基础存档成功"));
        Assert.True(unexpected is null, $"The game logged: {unexpected?.Split('\n')[0]}");
        Assert.True(File.ReadAllBytes(PathOf(BackUp)).SequenceEqual(backUp), "The backup changed.");
        Assert.False(File.Exists(PathOf($"{BackUp}.1.unread")), "The whole backup was set aside.");
        Assert.True(isOnMain == (played != BackUpMark), "The wrong file served.");
        Assert.True(isOnMain != isToldOfLoss, isOnMain ? "A loss was told." : "The loss was not told.");
        return isOnMain;
    }

    /// <summary>A kept game marked as the main file, and its bytes marked as the backup.</summary>
    private static (string Name, string Folder, PlayerData Main, byte[] BackUp) Keep(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Saves", name);
        var save = BinarySerializ.Codec.Decode<PlayerData>(File.ReadAllBytes(Path.Combine(folder, Main)))!;
        save.MapFrag = BackUpMark;
        var backUp = BinarySerializ.Codec.Encode(save);
        save.MapFrag = MainMark;
        return (name, folder, save, backUp);
    }

    private const string Main = "PlayerData.data";
    private const string BackUp = "PlayerBackUpData.data";
    private const string Version = "GameVersion.data";

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);
}
