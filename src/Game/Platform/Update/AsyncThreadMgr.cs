namespace Beaconshore.Platform;

/// <summary>Lets a download's thread run an action on the thread that first asked for this manager, the main one.</summary>
public sealed class AsyncThreadMgr : Component
{
    private static AsyncThreadMgr? _instance;

    public static AsyncThreadMgr Instance
    {
        get
        {
            MainThreadUtil.Instance.Sign();
            return _instance = _instance.OrNull() ?? Node.Create(nameof(AsyncThreadMgr)).AddComponent<AsyncThreadMgr>();
        }
    }

    public static void RunOnMainThread(Action action)
    {
        if (_instance.IsAlive())
            MainThreadUtil.QueueOnMainThread(() =>
            {
                Log.Error($"开始在UI线程执行任务{Environment.CurrentManagedThreadId}");
                action();
            });
    }

    public void Init() => Node.KeepAcrossScenes();
}

/// <summary>The downloader for a build whose bundles are all built in: there is never anything to fetch.</summary>
public sealed class ABDownloadMgr
{
    public void CheckDownLoad(Action? succAct, Action? failAct) { }

    public void Download(Action? succAct, Action? failAct) => succAct?.Invoke();
}
