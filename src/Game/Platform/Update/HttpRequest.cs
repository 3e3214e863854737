using System.Text;

namespace Beaconshore.Platform;

/// <summary>
/// Downloads bundles one after another. A file takes its place only once its digest is right; until then it is a
/// temporary file, which the next run resumes.
/// </summary>
public static class HttpRequest
{
    private static readonly List<string> downLoadList = [];
    private static IReadOnlyDictionary<string, string>? m_md5Dic;
    private static volatile bool m_gameQuite;

    /// <summary>The length of what is at an address; 0 on any failure.</summary>
    public static long GetTotalLenth(string url)
    {
        try
        {
            return Http.LengthOf(url);
        }
        catch (Exception)
        {
            return 0;
        }
    }

    /// <summary>The JSON record at an address, or null. It blocks.</summary>
    public static T? GetUrlStr<T>(string url)
        where T : class
    {
        if (GetTotalLenth(url) < 1)
            return null;

        try
        {
            using var body = new MemoryStream();
            Http.Download(url, body);
            return Json.Read<T>(Encoding.UTF8.GetString(body.ToArray()));
        }
        catch (Exception exception)
        {
            Log.Error($"读取Server MD5File错误 ：{exception.Message}");
            return null;
        }
    }

    /// <summary>Takes the next name off the list, and answers its address; an empty text after the last.</summary>
    public static string GetNextDownloadUrl()
    {
        if (downLoadList is not [var name, ..])
            return "";

        downLoadList.RemoveAt(0);
        return $"{AssetDownLoadMgr.ServerFolder}/AssetBundle/{name}";
    }

    /// <param name="md5Dic">The expected digests by file name.</param>
    /// <param name="action">Gets the one result, on the last download's thread.</param>
    public static void DownLoadAssetsAsync(IReadOnlyDictionary<string, string>? md5Dic, Action<ReturnColde> action)
    {
        if (md5Dic is not { Count: > 0 })
        {
            action(ReturnColde.DontNeedUpdate);
            return;
        }

        var host = Host.Current;
        host.Quitting += Application_quitting;
        m_md5Dic = md5Dic;
        downLoadList.Clear();
        downLoadList.AddRange(md5Dic.Keys.Where(MD5Info.StaysInside));
        DownLoadAssetsAsync(
            GetNextDownloadUrl(),
            result =>
            {
                host.Quitting -= Application_quitting;
                Log.Error($"下载完毕：{result}");
                action(result);
            }
        );
    }

    /// <summary>Downloads one file on a thread of its own, which then starts the next.</summary>
    public static void DownLoadAssetsAsync(string url, Action<ReturnColde> action)
    {
        if (url == "")
        {
            Log.Error("下载完毕");
            action(ReturnColde.Complete);
            return;
        }

        void Run()
        {
            if (TryDownload(url) is not ReturnColde.Complete and var failure)
                action(failure);
            else
                DownLoadAssetsAsync(GetNextDownloadUrl(), action);
        }
        m_gameQuite = false;
        new Thread(() => Log.Guard(Run)) { IsBackground = true }.Start();
    }

    private static void Application_quitting()
    {
        Log.Error("退出游戏");
        m_gameQuite = true;
    }

    private static ReturnColde TryDownload(string url)
    {
        try
        {
            var name = url[(url.LastIndexOfAny(['/', '\\']) + 1)..];
            var target = AssetDownLoadMgr.LocalPath(name);
            return Fetch(url, target + "Temp") ? Install(name, target + "Temp", target) : ReturnColde.ServerError;
        }
        catch (Exception exception)
        {
            Log.Error($"下载ab包失败：{exception.Message}");
            return ReturnColde.Fail;
        }
    }

    /// <summary>Appends what the temporary file still lacks; false when the server has nothing to give.</summary>
    private static bool Fetch(string url, string temporary)
    {
        using var file = new FileStream(temporary, FileMode.Append);
        var total = GetTotalLenth(url);
        return total > 0 && (file.Length >= total || Http.Download(url, file, file.Length, () => !m_gameQuite));
    }

    private static ReturnColde Install(string name, string temporary, string target)
    {
        if (m_md5Dic?.GetValueOrDefault(name) is not { } digest || !AssetDownLoadMgr.IsSameMD5(temporary, digest))
        {
            temporary.DeleteFileIfExists();
            return ReturnColde.Fail;
        }

        File.Move(temporary, target, overwrite: true);
        Log.Error($"下载AB包：{name}");
        return ReturnColde.Complete;
    }
}
