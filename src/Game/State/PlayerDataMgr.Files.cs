namespace Beaconshore.State;

// Loading and saving. No file that might hold progress is ever overwritten unless it was read successfully.
public sealed partial class PlayerDataMgr
{
    private static string MainPath => PlayerDataPath.PlayerDataSavePath;
    private static string BackUpPath => PlayerDataPath.PlayerBackUpDataSavePath;
    private static string VersionPath => PlayerDataPath.PlayerGameVersionSavePath;

    public void SaveData() => SaveTo(MainPath);

    public void SaveBackUpData() => SaveTo(BackUpPath);

    /// <summary>Loads the main file, else the backup, else starts a new game.</summary>
    public void LoadPlayerData()
    {
        if (LoadSavedGame() is { } saved)
        {
            data = saved;
            HandleGameVersion();
        }
        else
        {
            CreateNewData();
        }
    }

    private void SaveTo(string path)
    {
        if (data is not null)
            BinarySerializ.SerializeObj(path, data);
    }

    private static PlayerData? LoadSavedGame()
    {
        if (!File.Exists(MainPath))
            return LoadWithoutMainFile();

        if (!File.Exists(VersionPath))
        {
            SetAside(MainPath);
            SetAside(BackUpPath);
            Log.Error("完全清除存档！！！");
            return null;
        }

        // The backup is read even when it is not needed, so that a damaged one is set aside before its timer fires.
        var main = ReadOrSetAside(MainPath);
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

    private static PlayerData? LoadBackUpData() => File.Exists(BackUpPath) ? ReadOrSetAside(BackUpPath) : null;

    private static PlayerData? ReadOrSetAside(string path)
    {
        if (BinarySerializ.DeserializeObj<PlayerData>(path, out _) is { } record)
        {
            if (FindFlaw(record) is not { } flaw)
                return record;
            MyDebug.mLogError($"读取{nameof(PlayerData)}数据失败:{flaw}");
        }
        SetAside(path);
        return null;
    }

    /// <summary>Why the game could not start from a record that did decode, or null when it can.</summary>
    private static string? FindFlaw(PlayerData record)
    {
        if (BinarySerializ.Codec.FindGap(record) is { } gap)
            return $"{gap} is missing.";

        var chapter = record.moduleRequest.curChapterID;
        var isKnown = chapter is >= StaticValue.FirstChapter and <= StaticValue.LastChapter;
        return isKnown && record.ChapterData_Lz.ContainsKey(chapter) ? null : $"Chapter {chapter} is unknown.";
    }

    /// <summary>Renames a file to the first free "name.1.unread", "name.2.unread" and so on.</summary>
    private static void SetAside(string path)
    {
        if (!File.Exists(path))
            return;

        var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{path}.{n}.unread").First(p => !Path.Exists(p));
        try
        {
            File.Move(path, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not set {path} aside: {error.Message}");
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
