using Beaconshore.Playtest.Benches;

namespace Beaconshore.Tests.State;

/// <summary>
/// Loads spoilt copies of the kept games beside their whole backups. The scenario "fuzz-saves-short" plays a share of
/// such starts, and "fuzz-saves" thousands.
/// </summary>
public sealed class SaveFuzzTests : IDisposable
{
    private const int Cases = 300;
    private const int MainMark = 111;
    private const int BackUpMark = 222;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void EverySpoiltMainFileLoadsOrGivesWayToTheUntouchedBackup()
    {
        using var game = new TestGame(options => options with { DataFolder = _folder.FullName });
        var kept = SavedGames.All.Select(Keep).ToList();
        var fuzzer = new SaveFuzzer(seed: 7);
        var onBackUp = 0;
        for (var i = 0; i < Cases; i++)
        {
            var (folder, intact, backUp) = kept[i % kept.Count];
            var (main, change) = fuzzer.Spoil(intact);
            foreach (var file in _folder.GetFiles())
                file.Delete();
            File.Copy(Path.Combine(folder, Version), PathOf(Version));
            File.WriteAllBytes(PathOf(Main), main);
            File.WriteAllBytes(PathOf(BackUp), backUp);

            PlayerDataMgr.Ins.LoadPlayerData();
            Host.Get<FileWriter>().WaitForAll();

            var because = $"case {i}, {change}";
            var isOnMain = File.Exists(PathOf(Main));
            Assert.True(File.ReadAllBytes(PathOf(BackUp)).SequenceEqual(backUp), because);
            Assert.True(isOnMain != File.Exists(PathOf($"{Main}.1.unread")), because);
            Assert.True(isOnMain == (PlayerDataMgr.Ins.data.MapFrag != BackUpMark), because);
            Assert.True(isOnMain == (PlayerDataMgr.Ins.LostSave is null), because);
            onBackUp += isOnMain ? 0 : 1;
            Assert.All(game.TakeErrors(), error => Assert.Contains("备份基础存档成功", error));
        }
        // Both ways are taken often.
        Assert.InRange(onBackUp, Cases / 4, 3 * Cases / 4);
    }

    /// <summary>A kept game marked as the main file, and its bytes marked as the backup.</summary>
    private static (string Folder, PlayerData Main, byte[] BackUp) Keep(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Saves", name);
        var save = BinarySerializ.Codec.Decode<PlayerData>(File.ReadAllBytes(Path.Combine(folder, Main)))!;
        save.MapFrag = BackUpMark;
        var backUp = BinarySerializ.Codec.Encode(save);
        save.MapFrag = MainMark;
        return (folder, save, backUp);
    }

    private const string Main = "PlayerData.data";
    private const string BackUp = "PlayerBackUpData.data";
    private const string Version = "GameVersion.data";

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);
}
