namespace Beaconshore.State;

// Loading and saving. No file that might hold progress is ever overwritten unless it was read successfully.
public sealed partial class PlayerDataMgr
{
    private static string MainPath => PlayerDataPath.PlayerDataSavePath;
    private static string BackUpPath => PlayerDataPath.PlayerBackUpDataSavePath;
    private static string VersionPath => PlayerDataPath.PlayerGameVersionSavePath;

    public void SaveData() => SaveTo(MainPath);

    /// <summary>
    /// The backup is the copy that survives a fault of the game itself, so a run that has thrown writes none: what it
    /// holds may be what made it throw.
    /// </summary>
    public void SaveBackUpData()
    {
        if (!_hasThrown)
            SaveTo(BackUpPath);
    }

    /// <summary>
    /// Set when a save could not be read and the game went on from the backup or began anew because of it, until the
    /// player has been told. Null when nothing was lost.
    /// </summary>
    public LostSave? LostSave { get; private set; }

    /// <summary>Answers a lost save once, and then null.</summary>
    public LostSave? TakeLostSave()
    {
        var lost = LostSave;
        LostSave = null;
        return lost;
    }

    private bool _hasThrown;

    private void NoteThrown(Exception error)
    {
        // A file that could not be written says nothing of the record; the next save tries again.
        if (error is IOException or UnauthorizedAccessException)
            return;
        if (!_hasThrown)
            Log.Warning("The game has thrown, so the backup is left as it is until the next start.");
        _hasThrown = true;
    }

    /// <summary>Loads the main file, else the backup, else starts a new game.</summary>
    public void LoadPlayerData()
    {
        Log.Caught -= NoteThrown;
        Log.Caught += NoteThrown;
        _hasThrown = false;
        SetAsideCount = 0;
        var saved = LoadSavedGame(out var fromMain);
        LostSave =
            SetAsideCount > 0 && !fromMain ? new LostSave(PlayerDataPath.PlayerDataSaveDir, saved is null) : null;
        if (saved is not null)
        {
            data = saved;
            HandleGameVersion();
        }
        else
        {
            CreateNewData();
        }
    }

    // Files that had to be set aside but could not be moved this run. Nothing is written over them: their saves go to
    // the file's stand-in until a later attempt moves them away.
    private static readonly HashSet<string> StuckFiles = [];

    /// <summary>The rename that sets a file aside; another program holding the file open makes it fail.</summary>
    internal static Action<string, string> MoveFile = (from, to) =>
    {
        if (Directory.Exists(from) && new FileInfo(from).LinkTarget is null)
            Directory.Move(from, to);
        else
            File.Move(from, to);
    };

    // Files set aside or found stuck while loading.
    private static int SetAsideCount;

    /// <summary>Whether anything that might be read stands at the name: a file, a folder, a pipe or a device.</summary>
    private static bool Stands(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>Where a save for this file goes: the stand-in once one exists, or while the file itself is stuck.</summary>
    private static string? WritePath(string path)
    {
        var standIn = StandIn(path);
        if (StuckFiles.Contains(standIn) && !SetAside(standIn))
        {
            Log.Error($"Not saving {path}: neither it nor {standIn} can be written safely.");
            return null;
        }
        if (Stands(standIn))
            return standIn;
        return StuckFiles.Contains(path) && !SetAside(path) ? standIn : path;
    }

    /// <summary>The file that serves in place of one that could not be set aside.</summary>
    private static string StandIn(string path) => $"{path}.alt";

    private void SaveTo(string path)
    {
        if (data is not null && WritePath(path) is { } target)
            BinarySerializ.SerializeObj(target, data);
    }

    private static PlayerData? LoadSavedGame(out bool fromMain)
    {
        StuckFiles.Clear();
        fromMain = false;
        if (!Stands(MainPath) && !Stands(StandIn(MainPath)))
            return LoadWithoutMainFile();

        var main = ReadFileOrStandIn(MainPath);
        fromMain = main is not null;
        if (!File.Exists(VersionPath))
        {
            // The version file says nothing that a sound main file does not, so it is only written anew.
            if (main is not null)
            {
                Log.Warning("The version file is missing, and is written anew.");
                CreateGameVersionData();
                return main;
            }
            foreach (var path in new[] { MainPath, StandIn(MainPath), BackUpPath, StandIn(BackUpPath) })
                SetAside(path);
            Log.Error("完全清除存档！！！");
            return null;
        }

        // The backup is read even when it is not needed, so that a damaged one is set aside before its timer fires.
        var backUp = LoadBackUpData();
        if (main is not null)
            Log.Info("读取玩家存档成功！");
        else if (backUp is not null)
            Log.Error("错误:读取备份基础存档成功");
        else
            Log.Error("错误:读取玩家备份基础数据失败,创建新的存档！！");
        return main ?? backUp;
    }

    private static PlayerData? LoadWithoutMainFile()
    {
        if (LoadBackUpData() is not { } backUp)
        {
            Log.Info("没有存档，创建新的玩家数据！");
            return null;
        }
        Log.Error("没找到存档，但是找到了备份存档！");
        CreateGameVersionData();
        return backUp;
    }

    private static PlayerData? LoadBackUpData() => ReadFileOrStandIn(BackUpPath);

    /// <summary>
    /// A stand-in is only ever written while its file could not be moved, so it is the newer of the two and is read
    /// first; the file itself is the fallback.
    /// </summary>
    private static PlayerData? ReadFileOrStandIn(string path)
    {
        var standIn = StandIn(path);
        if (Stands(standIn) && ReadOrSetAside(standIn) is { } record)
            return record;
        return Stands(path) ? ReadOrSetAside(path) : null;
    }

    private static PlayerData? ReadOrSetAside(string path)
    {
        if (BinarySerializ.DeserializeObj<PlayerData>(path, out _) is { } record)
        {
            if (SaveCheck.FindFlaw(record) is not { } flaw)
                return record;
            MyDebug.mLogError($"读取{nameof(PlayerData)}数据失败:{flaw}");
        }
        SetAside(path);
        return null;
    }

    /// <summary>
    /// Renames a file to the first free "name.1.unread", "name.2.unread" and so on, and answers whether it is gone. A
    /// file that stays is remembered, so that no save of this run writes over it.
    /// </summary>
    private static bool SetAside(string path)
    {
        if (!Stands(path))
        {
            StuckFiles.Remove(path);
            return true;
        }
        SetAsideCount++;

        var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{path}.{n}.unread").First(p => !Path.Exists(p));
        try
        {
            MoveFile(path, aside);
            StuckFiles.Remove(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (StuckFiles.Add(path))
                Log.Error($"Could not set {path} aside: {error.Message}");
            return false;
        }
    }

    private void CreateNewData()
    {
        CreateGameVersionData();
        data = new PlayerData();
        data.Init();
        SaveData();
    }

    private static void CreateGameVersionData()
    {
        var version = new SaveGameVersion { saveGameVersion = DiffGameVersion.GetVersionCode(App.Version) };
        Log.Info($"当前存储版本号： {version.saveGameVersion}");
        BinarySerializ.SerializeObj(VersionPath, version);
    }

    private void HandleGameVersion()
    {
        var saved = data.moduleRequest.gameVersion;
        if (saved == App.Version)
            return;
        Log.Error($"处理版本号不一致：存档版本号{saved}，当前版本号{App.Version}");
        DiffGameVersion.HandleDiffGameVersion(data);
        SaveData();
    }
}

/// <param name="Folder">Where the file that could not be read was kept.</param>
/// <param name="IsNewGame">Whether the game began anew, rather than from the backup.</param>
public sealed record LostSave(string Folder, bool IsNewGame);
