/*
 * Starts the crash agent and forwards to it the exceptions that the engine logs as caught. OnStart
 * reads the app id, sets the agent up and only then subscribes Report, so no exception reaches an
 * agent that is not configured. Report sends each distinct fault once per run.
 */
namespace Beaconshore.Platform;

public sealed class BuglyConfig
{
    public const string ResourcePath = "BuglyAsset/BuglyConfig";

    public string? BuglyAppId = "";
}

/// <summary>Starts the crash-reporting agent, and hands it every exception that the engine catches.</summary>
public sealed class CrashReportClient : CSingletonMono<CrashReportClient>
{
    private const string Prefix = "##CrashReportClient==>";

    /// <summary>A fault in a frame hook comes sixty times a second, and is worth one report.</summary>
    private readonly HashSet<string> _reported = [];
    private IBridgeObject? _agent;
    private string? buglyAppId;

    public void TestCrash()
    {
        MyDebug.mLogError(Prefix + "Test Bugly NullReferenceException");
        throw new NullReferenceException();
    }

    protected override void OnStart()
    {
        buglyAppId = GetAppID();
        MyDebug.mLog(Prefix + "BuglyInit!!!=>");
        _agent = Modules.Find(Modules.CrashAgent);
        _agent?.Call("InitWithAppId", buglyAppId);
        _agent?.Call("ConfigDebugMode", false);
        _agent?.Call("EnableExceptionHandler");
        Log.Caught += Report;
    }

    /// <summary>
    /// Gives null both for a missing configuration and for an empty id; only the log message tells
    /// them apart.
    /// </summary>
    private static string? GetAppID()
    {
        var config = AssetStore.LoadResource<BuglyConfig>(BuglyConfig.ResourcePath);
        if (!string.IsNullOrEmpty(config?.BuglyAppId))
            return config.BuglyAppId;

        MyDebug.mLog(
            Prefix + (config == null ? "SDK配置为空！请检查配置文件！" : "Bugly应用ID配置为空！请检查配置文件！")
        );
        return null;
    }

    private void Report(Exception exception)
    {
        // The lock guards the set when exceptions come from several threads. The key is the type
        // and stack trace without the message, so the same fault with different wording is still
        // sent once.
        lock (_reported)
            if (_reported.Add($"{exception.GetType()} {exception.StackTrace}"))
                _agent?.Call("ReportException", exception.ToString());
    }
}
