/*
 * Tests how the game writes, chooses, checks and sets aside its save files, against real files in
 * a temporary folder. Most tests first call PlayAndSaveBoth, which leaves a main file and a backup
 * with different MapFrag values, then damage or replace a file on disk and start the game again
 * with Launch. MapFrag then tells which file served, the names ending in ".unread" tell what was
 * set aside, and LostSave tells what the player will hear. Writes run in the background through
 * FileWriter, so the helpers that read the folder call Flush first.
 */
using System.Runtime.InteropServices;
using Beaconshore.Content;

namespace Beaconshore.Tests.State;

public sealed class SavingTests : IDisposable
{
    private const string Main = "PlayerData.data";
    private const string BackUp = "PlayerBackUpData.data";
    private const string Version = "GameVersion.data";
    /// <summary>
    /// Marks stored in MapFrag to tell the two files apart after loading. A new game has 0, so 0
    /// means that neither file served.
    /// </summary>
    private const int InMain = 11;
    private const int InBackUp = 22;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// The live record of the running game. Each Launch calls Init again, so read it through this
    /// property rather than keep a reference across launches.
    /// </summary>
    private static PlayerData Save => PlayerDataMgr.Ins.data;

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void TheFirstLaunchWritesAtOnceAndTheTimersAndClosingFollow()
    {
        using (var game = Launch())
        {
            Assert.Equal([Version, Main], Files());
            Assert.Equal(InvadeState_SeaRover.InvadeDownTime, PlayerDataMgr.Ins.GetInvadeState());

            SaveMgr.Ins.Init();
            Save.MapFrag = 1;
            // The backup is due between 11.9 and 12.1 seconds after SaveMgr.Init, while the main
            // file still holds the 0 from the first launch. By 60.1 seconds the main file has been
            // written too, with 2, and the backup has not been renewed.
            game.Run(11.9);
            Assert.Equal([Version, Main], Files());
            game.Run(0.2);
            Assert.Equal((0, 1), (Fragments(Main), Fragments(BackUp)));

            Save.MapFrag = 2;
            game.Run(48);
            Assert.Equal((2, 1), (Fragments(Main), Fragments(BackUp)));
            Save.MapFrag = 3;
        }

        // The value 3 was set after the last timed save, so only closing the game can have written
        // it. Closing leaves the backup at 1.
        Assert.Equal((3, 1), (Fragments(Main), Fragments(BackUp)));
    }

    [Fact]
    public void ASaveHoldsTheRecordAsItWasWhenAskedFor()
    {
        using var game = Launch();
        using var gate = new ManualResetEventSlim();
        // Holds up the writer until the gate opens, or for 5 seconds at most, so that the save
        // asked for below is still waiting when the record changes from 1 to 2. The file must hold
        // 1, which shows that the contents are fixed when SaveData is called and not when the
        // bytes reach the disk.
        Host.Get<FileWriter>().Write(PathOf("slow"), () => gate.Wait(5000) ? [] : [0]);

        GMData.Data().mUpTyData[1] = 1;
        PlayerDataMgr.Ins.SaveData();
        GMData.Data().mUpTyData[1] = 2;
        gate.Set();

        Host.Get<FileWriter>().WaitForAll();
        Assert.Equal(1, Read(Main).ayData[1].mUpTyData[1]);
    }

    [Fact]
    public void ASaveOnLosingFocusHoldsTheMomentItWasLost()
    {
        using var game = TestGame.InChapter();
        // Moves the clock on before focus is lost, so that a time noted earlier, such as at the
        // start, would differ from the expected one by 0.9 seconds.
        game.Clock.Skip(TimeSpan.FromSeconds(0.9));
        var lost = Time.TrustedNow;

        game.Host.SetFocus(false);

        Host.Get<FileWriter>().WaitForAll();
        // This game was not started on the test's own folder, so the path comes from
        // PlayerDataPath and not from PathOf.
        var saved = BinarySerializ.Codec.Decode<PlayerData>(File.ReadAllBytes(PlayerDataPath.PlayerDataSavePath))!;
        Assert.Equal((lost, lost), (saved.ayData[1].playerLostFocusTime, saved.S_OfflineTime));
    }

    /// <summary>
    /// The columns give the state of the main file, the state of the backup, the MapFrag expected
    /// after loading and the names set aside. An absent file is no loss, but an empty one is
    /// unreadable and is kept. A damaged backup is set aside even when the main file serves.
    /// </summary>
    [Theory]
    [InlineData("whole", "whole", InMain, "")]
    [InlineData("whole", "truncated", InMain, BackUp)]
    [InlineData("absent", "whole", InBackUp, "")]
    [InlineData("empty", "whole", InBackUp, Main)]
    [InlineData("truncated", "whole", InBackUp, Main)]
    [InlineData("other record", "whole", InBackUp, Main)]
    [InlineData("no header", "whole", InBackUp, Main)]
    [InlineData("no totals", "whole", InBackUp, Main)]
    [InlineData("unknown chapter", "whole", InBackUp, Main)]
    [InlineData("chapter without a record", "whole", InBackUp, Main)]
    [InlineData("absent", "truncated", 0, BackUp)]
    [InlineData("truncated", "empty", 0, $"{BackUp} {Main}")]
    public void TheBestFileServesAndUnreadableOnesAreKept(string main, string backUp, int loaded, string setAside)
    {
        PlayAndSaveBoth();
        var damaged = new Dictionary<string, byte[]?>
        {
            [Main] = Damage(Main, main),
            [BackUp] = Damage(BackUp, backUp),
        };

        using var game = Launch();

        Assert.Equal(loaded, Save.MapFrag);
        var kept = setAside.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Files sorts by ordinal, which puts PlayerBackUpData before PlayerData, so a row that
        // sets both aside must name the backup first.
        Assert.Equal(kept.Select(name => $"{name}.1.unread"), Files().Where(name => name.EndsWith(".unread")));
        Assert.All(kept, name => Assert.Equal(damaged[name], File.ReadAllBytes(PathOf($"{name}.1.unread"))));
        // The player hears of it only when the save that should have served was lost.
        var isLost = kept.Contains(Main) || (loaded == 0 && kept.Length > 0);
        Assert.Equal(isLost ? _folder.FullName : null, PlayerDataMgr.Ins.LostSave?.Folder);
        game.TakeErrors();
    }

    [Fact]
    public void WithoutTheVersionFileASoundMainFileServesAndADamagedOneIsKept()
    {
        PlayAndSaveBoth();
        File.Delete(PathOf(Version));
        using (var game = Launch())
        {
            Assert.Equal(InMain, Save.MapFrag);
            // The version file was deleted above, so its presence here shows that the launch wrote
            // it anew.
            Assert.Equal([Version, BackUp, Main], Files());
            Assert.Null(PlayerDataMgr.Ins.LostSave?.Folder);
            Assert.Empty(game.TakeErrors());
        }

        // Without the version file a damaged main file leads to a new game, and even the whole
        // backup is set aside rather than loaded. The second round finds the ".1.unread" names
        // taken, so its files must get the number 2.
        for (var round = 1; round <= 2; round++)
        {
            PlayAndSaveBoth();
            var damaged = Damage(Main, "truncated");
            File.Delete(PathOf(Version));

            using var game = Launch();

            Assert.Equal(0, Save.MapFrag);
            Assert.Equal("完全清除存档！！！", game.TakeErrors().Last());
            Assert.Equal(damaged, File.ReadAllBytes(PathOf($"{Main}.{round}.unread")));
            Assert.Equal(InBackUp, Fragments($"{BackUp}.{round}.unread"));
            Assert.Equal(_folder.FullName, PlayerDataMgr.Ins.LostSave?.Folder);
        }
    }

    /// <summary>
    /// Each row puts one value into an otherwise sound save. The file still decodes, so only a
    /// check of its contents against the game's tables and limits can turn it down.
    /// </summary>
    [Theory]
    [InlineData("building kind", 980)]
    [InlineData("building kind", 0)]
    [InlineData("building kind", -1)]
    [InlineData("building kind", int.MaxValue)]
    [InlineData("building level", 987654)]
    [InlineData("building level", -1)]
    [InlineData("building level", 0)]
    [InlineData("delivered material", 980)]
    [InlineData("item", 980)]
    [InlineData("item count", -5)]
    [InlineData("technology level", 987654)]
    [InlineData("hero", 980)]
    [InlineData("hero level", 987654)]
    [InlineData("hero star", 0)]
    [InlineData("task", 980)]
    [InlineData("task stage", 980)]
    [InlineData("guide step", 980)]
    [InlineData("event guide step", 980)]
    [InlineData("chapter of the buildings", 9)]
    [InlineData("building position", 1e30)]
    [InlineData("worker position", double.NaN)]
    [InlineData("raider kind", 980)]
    [InlineData("expedition hero", 16777216)]
    [InlineData("expedition level", -987654)]
    [InlineData("expedition level", 202)]
    [InlineData("expedition level", 0)]
    [InlineData("load without an item", -1)]
    [InlineData("language", 980)]
    [InlineData("language without texts", 4)]
    public void ARecordThatNamesWhatNoTableHasGivesWayToTheBackup(string what, double value)
    {
        var kept = Path.Combine(AppContext.BaseDirectory, "Saves", "snow");
        File.Copy(Path.Combine(kept, Version), PathOf(Version));
        var save = BinarySerializ.Codec.Decode<PlayerData>(File.ReadAllBytes(Path.Combine(kept, Main)))!;
        save.MapFrag = InBackUp;
        // The backup must be encoded before Spoil runs, because Spoil changes this same object.
        // Both files therefore carry 22: that value rules out a new game, and the file set aside
        // and LostSave show that the main file was refused.
        File.WriteAllBytes(PathOf(BackUp), BinarySerializ.Codec.Encode(save));
        var backUp = File.ReadAllBytes(PathOf(BackUp));
        Spoil(save, what, value);
        var main = BinarySerializ.Codec.Encode(save);
        File.WriteAllBytes(PathOf(Main), main);

        using var game = Launch();

        Assert.Equal(InBackUp, Save.MapFrag);
        Assert.Equal(main, File.ReadAllBytes(PathOf($"{Main}.1.unread")));
        Assert.Equal(backUp, File.ReadAllBytes(PathOf(BackUp)));
        Assert.Equal(new LostSave(_folder.FullName, IsNewGame: false), PlayerDataMgr.Ins.LostSave);
        game.TakeErrors();
    }

    [Theory]
    [InlineData("on from the backup", false)]
    [InlineData("anew, in the tutorial", true)]
    public void ThePlayerIsToldOfTheLossOnceTheChapterHasBegun(string how, bool isNewGame)
    {
        PlayAndSaveBoth();
        Damage(Main, "truncated");
        if (isNewGame)
            Damage(BackUp, "truncated");
        // Launch is not used here, because the dialog appears only once the content has started
        // and a chapter scene runs.
        using var game = new TestGame(options => options with { DataFolder = _folder.FullName });
        InputTestMgr.Ins.isCloseGuide = !isNewGame;
        GameContent.Start();
        Scene.Load(PassSceneName.OfChapter(StaticValue.FirstChapter));
        game.Run(seconds: 3);

        var dialog = UIMgr.Ins.GetUIByShowingUIDic<UILostSave>();
        Assert.True(dialog is { Node.IsActive: true }, how);
        Assert.Contains(_folder.FullName, dialog.folder_Text.Value);
        // In a new game the dialog and the tutorial panel must show together, so neither may
        // suppress the other.
        Assert.Equal(isNewGame, UIMgr.Ins.GetUIByShowingUIDic<NovicGuidePanel>() is not null);
        dialog.ClosePanel();
        game.Run(seconds: 1);
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<UILostSave>());
        game.TakeErrors();
    }

    [Fact]
    public void AnExpeditionNotYetBegunIsKeptAndPlays()
    {
        PlayAndSaveBoth();
        var save = Read(Main);
        save.gameLevelData = new GameLevelData();
        File.WriteAllBytes(PathOf(Main), BinarySerializ.Codec.Encode(save));
        using var game = new TestGame(options => options with { DataFolder = _folder.FullName });
        InputTestMgr.Ins.isCloseGuide = true;
        GameContent.Start();
        // Level -1 stands for an expedition that has not begun, and the check must let it through
        // although it refuses 0 and -987654.
        Assert.Equal(-1, Save.gameLevelData?.levelId);
        Scene.Load(PassSceneName.OfChapter(StaticValue.FirstChapter));
        game.Run(seconds: 1);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void EveryKeptGamePassesTheCheck()
    {
        foreach (var name in SavedGames.All)
        {
            // The folder is emptied for each kept game, so no backup can step in and no earlier
            // ".unread" file can blur the result. A save that failed the check would add a file to
            // the exact list expected below.
            foreach (var file in _folder.GetFiles())
                file.Delete();
            foreach (var file in new[] { Main, Version })
                File.Copy(Path.Combine(AppContext.BaseDirectory, "Saves", name, file), PathOf(file));
            using var game = Launch();
            Assert.Equal([Version, Main], Files());
            Assert.Null(PlayerDataMgr.Ins.LostSave);
            game.TakeErrors();
        }
    }

    /// <summary>
    /// Changes one thing in a decoded save, named by the rows of the theory. It picks existing
    /// entries with First, Last or index 0, so the kept game must hold at least one building, hero,
    /// technology, task and worker for the cases that use them.
    /// </summary>
    private static void Spoil(PlayerData save, string what, double value)
    {
        // Clamping keeps 1e30 from overflowing the conversion. The two position cases use the
        // unclamped value instead, since NaN and 1e30 have no meaning as integers.
        var number = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        var chapter = save.moduleRequest.curChapterID;
        var world = save.ayData[chapter];
        // False sorts before true, so a building of kind 1012 comes first if there is one, and
        // otherwise the first building in the dictionary is taken.
        var building = save.S_BuildSaveDic[chapter].Values.OrderBy(building => building.m_BuildID != 1012).First();
        var tasks = save.taskSystemDataDic[chapter];
        var card = save.dicCardItem_ID_LV_Debris!.Values.First();
        switch (what)
        {
            case "building kind":
                building.m_BuildID = number;
                break;
            case "building level":
                building.m_BuildLv = number;
                break;
            case "delivered material":
                building.m_FillMaterials[number] = 1;
                break;
            case "item":
                world.mBasicItems_total[number] = 1;
                break;
            case "item count":
                world.mBasicItems_total[StaticValue.WoodPropID] = number;
                break;
            case "technology level":
                world.mUpTyData[world.mUpTyData.Keys.First()] = number;
                break;
            case "hero":
                // The card is removed under its old id, then its id and its key are changed
                // together. They still agree, so the unknown hero is the only thing wrong with the
                // record.
                save.dicCardItem_ID_LV_Debris.Remove(card.id);
                save.dicCardItem_ID_LV_Debris[card.id = number] = card;
                break;
            case "hero level":
                card.lv = number;
                break;
            case "hero star":
                card.StarLv = number;
                break;
            case "task":
                tasks.taskStageDic.Values.Last().taskInfoList[0].taskProperty.ID = number;
                break;
            case "task stage":
                tasks.curStageID = number;
                break;
            case "guide step":
                save.ChapterData_Lz[chapter].CurGameGuide = number;
                break;
            case "event guide step":
                save.gameGuideRate![number] = true;
                break;
            case "chapter of the buildings":
                // The added entry shares the sound buildings of the current chapter, so only its
                // key, the chapter number, can be refused.
                save.S_BuildSaveDic[number] = save.S_BuildSaveDic[chapter];
                break;
            case "building position":
                building.m_CreatPosX = (float)value;
                break;
            case "worker position":
                world._UIMainData.popMonkey[0].z = (float)value;
                break;
            case "expedition level":
                (save.gameLevelData ??= new GameLevelData()).levelId = number;
                break;
            case "load without an item":
                world._UIMainData.popMonkey[0]._id = number;
                world._UIMainData.popMonkey[0].num = 1;
                break;
            // Both cases write the same field and differ only in the number from the row: 980 or
            // 4.
            case "language":
            case "language without texts":
                save.playerGameLanguageID = number;
                break;
            case "expedition hero":
                (save.gameLevelData ??= new GameLevelData()).card_pos_id[0] = number;
                break;
            // Takes "raider kind", and also any name that no case above lists, so a new row needs
            // its own case.
            default:
                save.ChapterData_Lz[chapter].invadeMonster = [new MonsterSave(1, 1) { ID = number }];
                break;
        }
    }

    /// <summary>
    /// The first kind of row replaces the save itself with something that is not a plain file. The
    /// "temporary" rows leave the save whole and occupy the name with ".tmp" added, which the game
    /// must cope with when it next writes.
    /// </summary>
    [Theory]
    [InlineData(Main, "pipe")]
    [InlineData(Main, "link to /dev/zero")]
    [InlineData(Main, "link to /dev/urandom")]
    [InlineData(Main, "dangling link")]
    [InlineData(Main, "folder")]
    [InlineData(Main, "temporary link")]
    [InlineData(Main, "temporary folder")]
    [InlineData(BackUp, "pipe")]
    [InlineData(BackUp, "link to /dev/zero")]
    [InlineData(BackUp, "dangling link")]
    [InlineData(BackUp, "folder")]
    [InlineData(BackUp, "temporary link")]
    [InlineData(BackUp, "temporary folder")]
    public void WhatStandsInPlaceOfASaveIsSetAsideAndNeverWrittenThrough(string name, string what)
    {
        PlayAndSaveBoth();
        var (path, other) = (PathOf(name), PathOf("elsewhere"));
        // The target of the "temporary link" rows. If a save were written through the link, the
        // single byte 7 would be gone.
        File.WriteAllBytes(other, [7]);
        var isInTheWay = !what.StartsWith("temporary");
        if (isInTheWay)
            File.Delete(path);
        using var watch = what == "pipe" ? new PipeWatch(path) : null;
        switch (what)
        {
            case "pipe":
                // The mode is octal 600, read and write for the owner. The pipe must exist before
                // the watch starts, since Start makes a second name for it.
                Assert.Equal(0, MakePipe(path, 0b110_000_000));
                watch!.Start();
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, PathOf("nowhere"));
                break;
            case "temporary link":
                File.CreateSymbolicLink(path + ".tmp", other);
                break;
            case "temporary folder":
                Directory.CreateDirectory(Path.Combine(path + ".tmp", "inside"));
                break;
            default:
                // The target is the last word of the row's text: "link to /dev/zero" gives
                // "/dev/zero". Such a device never reaches an end, so reading it whole would not
                // finish.
                File.CreateSymbolicLink(path, what.Split(' ')[^1]);
                break;
        }

        using (var game = Launch())
        {
            // Loading is over, so the watch stops before the checks. The using declaration
            // disposes it a second time, which does no harm: the thread has ended and deleting an
            // absent file does nothing.
            watch?.Dispose();
            // Only an obstacle in place of the main file makes the backup serve. With the backup
            // blocked, or only a temporary name taken, the main file still gives 11.
            var served = name == Main && isInTheWay ? InBackUp : InMain;
            Assert.Equal(served, Save.MapFrag);
            // What is set aside keeps its kind, so a folder must be looked for as a folder.
            Assert.Equal(isInTheWay, File.Exists($"{path}.1.unread") || Directory.Exists($"{path}.1.unread"));
            Assert.Equal(name == Main && isInTheWay, PlayerDataMgr.Ins.LostSave is not null);
            Save.MapFrag = 55;
            PlayerDataMgr.Ins.SaveData();
            PlayerDataMgr.Ins.SaveBackUpData();
            Flush();
            game.TakeErrors();
        }

        Assert.False(watch is { HadToRelease: true }, "The game waited for a writer to the pipe.");
        Assert.Equal([7], File.ReadAllBytes(other));
        Assert.False(File.Exists(PathOf("nowhere")));
        // A null target means that the name is no longer a link. Together with the 55 read below,
        // it shows that the game put a plain file of its own there.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(55, Fragments(name));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void WhatStandsInPlaceOfTheVersionFileLeavesASoundSaveInPlay(string what)
    {
        PlayAndSaveBoth();
        var path = PathOf(Version);
        File.Delete(path);
        if (what == "folder")
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        else
            Assert.Equal(0, MakePipe(path, 0b110_000_000));

        using (var game = Launch())
        {
            Assert.Equal(InMain, Save.MapFrag);
            Assert.Null(PlayerDataMgr.Ins.LostSave);
            // Waits until the attempt to write the version file has ended, so that its failure
            // comes before the backup is asked for.
            Flush();
            Save.MapFrag = 66;
            PlayerDataMgr.Ins.SaveBackUpData();
            Flush();
            // A folder counts as no version file, whose writing anew fails; a pipe counts as one, and is never read.
            var failures = game.TakeErrors();
            Assert.Equal(what == "folder" ? 1 : 0, failures.Count(error => error.StartsWith("IOException")));
            // With the check above, this allows no error of another kind: one IOException for the
            // folder, none at all for the pipe.
            Assert.Equal(failures.Count(error => error.StartsWith("IOException")), failures.Count);
        }

        // The failed write is no fault of the game's, so the backup is still written.
        Assert.Equal(66, Fragments(BackUp));
        Assert.Equal(what == "folder", Directory.Exists(Path.Combine(path, "inside")));
        Assert.DoesNotContain(Files(), name => name.EndsWith(".unread"));
    }

    /// <summary>
    /// Returns 0 on success and -1 on failure, without throwing, so callers must check the result.
    /// The library name ties these tests to Linux with glibc.
    /// </summary>
    [DllImport("libc.so.6", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);

    /// <summary>
    /// Frees a game that waits on opening a pipe, so that a test of it fails rather than hangs. A reader that waits
    /// for a writer is released when one opens the pipe, and reads that it is empty. A second name for the pipe
    /// follows it when the game sets it aside, and never becomes a plain file.
    /// </summary>
    private sealed class PipeWatch(string path) : IDisposable
    {
        /// <summary>Far longer than opening a file takes however busy the machine, and short enough to wait for.</summary>
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

        /// <summary>
        /// A hard link to the same pipe, so it still reaches the pipe after the game has renamed
        /// the first name.
        /// </summary>
        private readonly string _probe = path + ".probe";
        private readonly CancellationTokenSource _stop = new();
        private Thread? _thread;

        /// <summary>
        /// Set on the watch's thread. Read it after Dispose, whose Join makes the value final.
        /// </summary>
        public bool HadToRelease { get; private set; }

        public void Start()
        {
            Assert.Equal(0, Link(path, _probe));
            _thread = new Thread(Watch) { IsBackground = true };
            _thread.Start();
        }

        private void Watch()
        {
            // True means that Dispose came within the 3 seconds, so the game did not hang and the
            // pipe is never opened. Otherwise the loop tries every 100 milliseconds until stopped,
            // because the game may open the pipe more than once.
            if (_stop.Token.WaitHandle.WaitOne(Patience))
                return;
            do
            {
                // Opening for writing without waiting succeeds only while a reader has the pipe open.
                var descriptor = Open(_probe, WriteOnlyNonBlocking);
                // Without a reader the call gives -1. A descriptor means that the game is stuck
                // reading, and closing it lets that read end with no bytes.
                if (descriptor >= 0)
                {
                    HadToRelease = true;
                    Close(descriptor);
                }
            } while (!_stop.Token.WaitHandle.WaitOne(TimeSpan.FromMilliseconds(100)));
        }

        public void Dispose()
        {
            // The order matters: the thread must have ended before its name for the pipe is
            // deleted. The thread is null if Start was never called.
            _stop.Cancel();
            _thread?.Join();
            File.Delete(_probe);
        }

        // O_WRONLY | O_NONBLOCK
        private const int WriteOnlyNonBlocking = 0x1 | 0x800;

        [DllImport("libc.so.6", EntryPoint = "link")]
        private static extern int Link(string from, string to);

        [DllImport("libc.so.6", EntryPoint = "open")]
        private static extern int Open(string path, int flags);

        [DllImport("libc.so.6", EntryPoint = "close")]
        private static extern int Close(int descriptor);
    }

    /// <summary>
    /// A logged exception that is a fault of the game stops backups for the rest of the run, as the
    /// record may be damaged, while the main file is still written. An IOException does not count
    /// as such a fault.
    /// </summary>
    [Theory]
    [InlineData("a fault of the game", false)]
    [InlineData("a file that could not be written", true)]
    public void ARunThatHasThrownLeavesTheBackupAsItWas(string fault, bool isBackedUp)
    {
        PlayAndSaveBoth();
        var backUp = File.ReadAllBytes(PathOf(BackUp));
        using var game = Launch();

        Exception error = isBackedUp ? new IOException(fault) : new NullReferenceException(fault);
        // Guard catches the exception, so the test goes on with a run that has thrown.
        Log.Guard(() => throw error);
        Save.MapFrag = 44;
        PlayerDataMgr.Ins.SaveBackUpData();
        PlayerDataMgr.Ins.SaveData();
        Flush();

        Assert.Equal(isBackedUp, !File.ReadAllBytes(PathOf(BackUp)).SequenceEqual(backUp));
        Assert.Equal(44, Fragments(Main));
        game.TakeErrors();
    }

    [Theory]
    [InlineData("truncated", InBackUp)]
    [InlineData("truncated, without the version file", 0)]
    public void AFileThatCannotBeSetAsideIsNeverWrittenOver(string how, int loaded)
    {
        PlayAndSaveBoth();
        var before = Damage(Main, "truncated");
        if (how.EndsWith("version file"))
            File.Delete(PathOf(Version));
        // Another program holds the main file open: it cannot be renamed, though it could be replaced.
        var move = PlayerDataMgr.MoveFile;
        // MoveFile is static and would outlast this test, so the finally block puts it back. The
        // game is disposed at the end of the try block, before that, so the move still fails while
        // it closes.
        PlayerDataMgr.MoveFile = (from, to) =>
        {
            if (from == PathOf(Main))
                throw new IOException("in use");
            move(from, to);
        };
        try
        {
            using var game = Launch();
            Assert.Equal(loaded, Save.MapFrag);
            Save.MapFrag = 33;
            // Two saves are made so that the later one, 34, is what the next launch must find. The
            // damaged main file must stay untouched meanwhile, and the failed move may be logged
            // only once, not at each save.
            PlayerDataMgr.Ins.SaveData();
            Save.MapFrag = 34;
            PlayerDataMgr.Ins.SaveData();
            Assert.Single(game.TakeErrors(), error => error.StartsWith($"Could not set {PathOf(Main)} aside"));
            Flush();
            Assert.Equal(before, File.ReadAllBytes(PathOf(Main)));
        }
        finally
        {
            PlayerDataMgr.MoveFile = move;
        }

        using (var game = Launch())
        {
            Assert.Equal(34, Save.MapFrag);
            Assert.Empty(game.TakeErrors());
        }
    }

    /// <summary>
    /// The version decides whether the time of the last idle reward is reset to the start of 2023.
    /// Note that 1.3.8 keeps it while 1.3.8b resets it, so the suffix counts.
    /// </summary>
    [Theory]
    [InlineData("1.3.7", true)]
    [InlineData("1.3.8", false)]
    [InlineData("1.3.8b", true)]
    public void AnOlderSaveIsMigratedAndSavedAtOnce(string version, bool resetsIdleReward)
    {
        var taken = new DateTime(2025, 5, 5);
        using (Launch())
        {
            Save.moduleRequest.gameVersion = version;
            Save.gameLevelData = new GameLevelData { lastGetRewardTime = taken };
            PlayerDataMgr.Ins.SaveData();
        }

        using var game = Launch();

        Assert.Contains(version, Assert.Single(game.TakeErrors()));
        // The test asks for no save after this launch, so the new version number in the file shows
        // that loading itself wrote it.
        Assert.Equal(App.Version, Read(Main).moduleRequest.gameVersion);
        Assert.Equal(resetsIdleReward ? new DateTime(2023, 1, 1) : taken, Read(Main).gameLevelData!.lastGetRewardTime);
    }

    /// <summary>
    /// Starts a game on the test's folder and loads the save from it. The caller must dispose the
    /// game before launching the next.
    /// </summary>
    private TestGame Launch()
    {
        var game = new TestGame(options => options with { DataFolder = _folder.FullName });
        PlayerDataMgr.Ins.Init();
        return game;
    }

    /// <summary>
    /// Leaves 11 in the main file and 22 in the backup, with the game closed. SaveMgr.Init is not
    /// called here, and closing must not write the live 22 over the main file.
    /// </summary>
    private void PlayAndSaveBoth()
    {
        using var game = Launch();
        GMData.Data();
        Save.MapFrag = InMain;
        PlayerDataMgr.Ins.SaveData();
        Save.MapFrag = InBackUp;
        PlayerDataMgr.Ins.SaveBackUpData();
    }

    /// <summary>
    /// Rewrites or deletes one file and returns the bytes now in it, or null for an absent one, so
    /// that a test can compare them with what was set aside. Call it with the game closed, after
    /// both files were written.
    /// </summary>
    private byte[]? Damage(string name, string how)
    {
        var bytes = File.ReadAllBytes(PathOf(name));
        // The first five states concern the bytes, with "truncated" cutting off the last 40.
        // "other record" is well formed but of the wrong type, and the rest decode properly and
        // are wrong only in content. In "unknown chapter" the number 9 gets a record, whereas the
        // last arm names chapter 2 without one.
        var damaged = how switch
        {
            "whole" => bytes,
            "absent" => null,
            "empty" => [],
            "truncated" => bytes[..^40],
            "other record" => File.ReadAllBytes(PathOf(Version)),
            "no header" => Changed(save => save.moduleRequest = null!),
            "no totals" => Changed(save => save.ayData[1].mBasicItems_total = null!),
            "unknown chapter" => Changed(save =>
                save.ChapterData_Lz[save.moduleRequest.curChapterID = 9] = save.ChapterData_Lz[1]
            ),
            _ => Changed(save => save.moduleRequest.curChapterID = 2),
        };
        if (damaged is null)
            File.Delete(PathOf(name));
        else
            File.WriteAllBytes(PathOf(name), damaged);
        return damaged;

        byte[] Changed(Action<PlayerData> change)
        {
            var save = Read(name);
            change(save);
            return BinarySerializ.Codec.Encode(save);
        }
    }

    private int Fragments(string name) => Read(name).MapFrag;

    /// <summary>
    /// Decodes the file directly and not through PlayerDataMgr, so looking at a file never sets it
    /// aside or changes the live record.
    /// </summary>
    private PlayerData Read(string name)
    {
        Flush();
        return BinarySerializ.Codec.Decode<PlayerData>(File.ReadAllBytes(PathOf(name)))!;
    }

    /// <summary>
    /// Lists plain files only, in ordinal order, so folders left in place of a save do not appear.
    /// </summary>
    private IEnumerable<string> Files()
    {
        Flush();
        return _folder.GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal);
    }

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    private static void Flush()
    {
        // Between launches there is no host to ask, and none is needed: closing a game has already
        // finished its writes.
        if (Host.IsRunning)
            Host.Get<FileWriter>().WaitForAll();
    }
}
