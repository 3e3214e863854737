/*
 * Updates local bundles in two stages, led by lists that map file names to MD5 hashes.
 * CheckDownload first runs CopyExcleABToLocal, which picks the list in force and copies built-in
 * files that are missing or differ. Only if that completes does CheckAsset fetch the server's
 * list, download what still differs and save that list as the local one. A failure in either stage
 * goes to the caller's callback as its result code.
 */
using System.Text.Json;

namespace Beaconshore.Platform;

/// <summary>Brings the downloaded-bundle folder up to date with a content server. The game never starts this by itself.</summary>
public sealed class AssetDownLoadMgr : Singleton<AssetDownLoadMgr>
{
    public const string ListName = "MD5File";

    private MD5Info? m_localMD5Info;
    private MD5Info? m_buildInMD5Info;
    private MD5Info? m_serverMD5Info;
    private GameVersion? lastGameVersion;

    /// <summary>The version of the local list that is in force.</summary>
    public GameVersion? curGameVersion { get; private set; }

    /// <summary>The built-in list has replaced an older local one.</summary>
    public bool isCoverd { get; private set; }

    internal static string ServerFolder =>
        $"{GameConfig.GameSetting.contentServerAddress}Quillmoore/{PlatformLoadPath.GetRunTimePlatformName()}";

    /// <summary>
    /// A missing file counts as different, which is how new files get copied or downloaded. The
    /// hashes are compared as exact text, case included.
    /// </summary>
    public static bool IsSameMD5(string localFilePath, string targetMD5) =>
        File.Exists(localFilePath) && EncryptHelp.GetMD5Hash(localFilePath) == targetMD5;

    public static string GetMD5LoaclSavePath() => LocalPath(ListName + ModuleFilePath.jsonSuffix);

    public static void SaveLocalMD5File(MD5Info md5Info) => JsonSerializ.SerializeObj(GetMD5LoaclSavePath(), md5Info);

    /// <summary>
    /// Null when there is no file, no list in it or no version in the list; ChooseLocalList then
    /// falls back on the built-in list.
    /// </summary>
    public static MD5Info? GetLocalMD5File()
    {
        if (!File.Exists(GetMD5LoaclSavePath()))
            return null;

        var list = JsonSerializ.DeserializeObj<MD5Info>(GetMD5LoaclSavePath(), out _);
        if (list?.gameVersion == null)
            Log.Error("读取Local MD5Info出错");
        return list?.gameVersion == null ? null : list;
    }

    /// <summary>
    /// Null makes CopyExcleABToLocal report Fail, so the server is not asked.
    /// </summary>
    public static MD5Info? GetBuildInMD5File()
    {
        try
        {
            return Json.Read<MD5Info>(AssetStore.LoadResource<TextAsset>(ListName)?.Text ?? "");
        }
        catch (JsonException exception)
        {
            Log.Error($"包体内部没有打入MD5文件{exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// The version found before this run replaced anything, or null until the copying stage has
    /// chosen a list.
    /// </summary>
    public GameVersion? GetLastGameVersion() => lastGameVersion;

    /// <param name="downLoadAction">Gets the one result, on the download's own thread if anything was downloaded.</param>
    public void CheckDownload(Action<ReturnColde> downLoadAction) =>
        StartRoutine(
            CopyExcleABToLocal(result =>
            {
                if (result == ReturnColde.Complete)
                    CheckAsset(downLoadAction);
                else
                    downLoadAction(result);
            })
        );

    /// <summary>Compares the local files with the server's list, which blocks, and downloads those that differ.</summary>
    public void CheckAsset(Action<ReturnColde> requestAction)
    {
        if (
            (m_serverMD5Info = HttpRequest.GetUrlStr<MD5Info>($"{ServerFolder}/{ListName}{ModuleFilePath.jsonSuffix}"))
            is not { } list
        )
        {
            requestAction(ReturnColde.ServerError);
            return;
        }

        // The dictionary is filled at once, so the listed local files are hashed here, before any
        // download starts. Of three entries, one missing, one different and one equal, two remain.
        OrderedDictionary<string, string> changed = new(list.SafeEntries().Where(IsOutOfDate));
        Log.Error(changed.Count == 0 ? "没有需要更新的资源" : "开始下载更新资源");
        HttpRequest.DownLoadAssetsAsync(
            changed,
            result =>
            {
                // Saved only after a complete download: saved earlier, a broken one would leave a
                // list whose version ChooseLocalList takes to be in force at the next run.
                if (result == ReturnColde.Complete)
                    SaveLocalMD5File(list);
                requestAction(result);
            }
        );
    }

    internal static string LocalPath(string name) => Path.Join(PlatformLoadPath.GetAssetBundleLocalPath(), name);

    private static bool IsOutOfDate(KeyValuePair<string, string> entry) =>
        !IsSameMD5(LocalPath(entry.Key), entry.Value);

    private IEnumerator<Wait> CopyExcleABToLocal(Action<ReturnColde> report)
    {
        m_localMD5Info = GetLocalMD5File();
        if ((m_buildInMD5Info = GetBuildInMD5File()) is not { } builtIn)
        {
            report(ReturnColde.Fail);
            yield break;
        }

        // What only the server has cannot be copied; the comparison with its list fetches that.
        foreach (
            var (name, _) in ChooseLocalList(builtIn)
                .SafeEntries()
                .Where(entry => builtIn.md5Dic.ContainsKey(entry.Key))
                .Where(IsOutOfDate)
        )
        {
            // Disposed at the end of each round, also when an error leaves the routine early.
            using var copy = Transfer.CopyFile(PlatformLoadPath.GetAssetBundleDirPath() + name, LocalPath(name));
            yield return copy.Completion;
            // The first error ends the stage. Files already copied stay, and their matching hashes
            // let the next run pass over them.
            if (copy.Error != null)
            {
                Log.Error($"复制文件出错:{copy.Error}");
                report(ReturnColde.Fail);
                yield break;
            }

            // Gives up a frame between files, so that many copies do not run together in one.
            yield return Wait.NextFrame;
            Log.Error($"复制文件:{name}");
        }
        // Also reached when no file needed copying.
        report(ReturnColde.Complete);
    }

    /// <summary>The local list stays in force unless the built-in one is newer.</summary>
    private MD5Info ChooseLocalList(MD5Info builtIn)
    {
        // On a first run there is no local list, so the built-in version stands for the last one
        // and isCoverd stays false.
        lastGameVersion = (m_localMD5Info ?? builtIn).gameVersion;
        isCoverd = lastGameVersion.versionCode < builtIn.gameVersion.versionCode;
        // Local 3 against built-in 5 saves the built-in list and sets isCoverd; local 7 against 5,
        // or equal versions, keeps the local one. A missing local list is replaced too, without
        // counting as covered.
        if (m_localMD5Info == null || isCoverd)
            SaveLocalMD5File(m_localMD5Info = builtIn);
        // Read after the choice, so with local 3 and built-in 5 this is 5 while lastGameVersion
        // stays 3.
        curGameVersion = m_localMD5Info.gameVersion;
        return m_localMD5Info;
    }
}
