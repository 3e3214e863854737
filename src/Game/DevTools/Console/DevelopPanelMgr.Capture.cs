/*
 * Captures log lines from the moment StartCapturing subscribes to Log.Written, whether or not the
 * console tab is listening. OnLogMessageReceived digests a line, folds it into an earlier entry if
 * it has repeated often enough, and otherwise counts it and hands it to Append. One of three
 * callbacks then reports the change, and DevelopConsolePanel sets these when it is enabled.
 */
namespace Beaconshore.DevTools;

public enum ConsoleLogType
{
    Normal = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>One captured line. Its message and stack trace carry colour tags, and its digest tells repeats.</summary>
public sealed record ConsoleLogParm(ulong id, ConsoleLogType logType, string message, string stackTrace, string md5)
{
    /// <summary>How often the same line came again.</summary>
    public int count { get; set; }
}

public sealed partial class DevelopPanelMgr
{
    /// <summary>The list never stays this long: its oldest entry goes when it gets there.</summary>
    private const int MaxLogCount = 100;
    /// <summary>
    /// The first entry starts at count 0. Repeats 1 to 4 still get entries of their own; the fifth,
    /// which is the sixth occurrence, brings the count to 5 and is folded, as are later ones.
    /// </summary>
    private const int RepeatsBeforeFolding = 5;
    /// <summary>
    /// The warning and error counters stop here instead of growing wider.
    /// </summary>
    private const ulong MaxCounted = 999;

    public Text? warningCountText;
    public Text? errorCountText;

    public Action<ConsoleLogParm>? OnLogReceive;
    public Action<ConsoleLogParm>? OnLogCollapse;

    /// <summary>In place of <see cref="OnLogReceive"/> when the list is full: the entry removed, and the new one.</summary>
    public Action<ConsoleLogParm, ConsoleLogParm>? OnDiSpawn;

    private readonly List<ConsoleLogParm> ConsoleLogParmList = new(MaxLogCount);
    /// <summary>
    /// Turned off on quitting, so lines written during shutdown are ignored.
    /// </summary>
    private bool m_recive = true;
    private ulong id;
    private ulong WarningCount;
    private ulong ErrorCount;

    public static string GetColorStr(string contens, ConsoleLogType logType) =>
        logType switch
        {
            ConsoleLogType.Normal => $"<color=white>{contens}</color>",
            ConsoleLogType.Warning => $"<color=yellow>{contens}</color>",
            ConsoleLogType.Error => $"<color=red>{contens}</color>",
            _ => "",
        };

    /// <summary>The captured entries, oldest first.</summary>
    public List<ConsoleLogParm> GetConsoleLogDic() => ConsoleLogParmList;

    public ConsoleLogParm? GetConsoleLogParm(ulong id)
    {
        var entry = ConsoleLogParmList.Find(entry => entry.id == id);
        if (entry == null)
            Log.Error($"找不到ID: {id}");
        return entry;
    }

    public void OnLogMessageReceived(string message, string stackTrace, LogType type)
    {
        if (!m_recive)
            return;

        // The digest covers the raw text and its type, so the same words as a warning and as an
        // error are not repeats.
        var key = EncryptHelp.GetMD5HashFromString($"{type}{message}{stackTrace}");
        // Find returns the oldest match. Once that entry has dropped off the list, the next oldest
        // takes over with its own count.
        if (ConsoleLogParmList.Find(entry => entry.md5 == key) is { } first && ++first.count >= RepeatsBeforeFolding)
        {
            OnLogCollapse?.Invoke(first);
            return;
        }

        // Reached only by lines that were not folded, so folded repeats do not raise the counters.
        var kind = Count(type);
        Append(
            new ConsoleLogParm(
                id++,
                kind,
                GetColorStr(message, kind),
                GetColorStr(stackTrace, ConsoleLogType.Normal),
                key
            )
        );
    }

    protected override void OnQuit() => m_recive = false;

    private void StartCapturing()
    {
        Log.Written += line => OnLogMessageReceived(line.Message, line.StackTrace, line.Type);
        ShowCounts();
    }

    private ConsoleLogType Count(LogType type)
    {
        if (type == LogType.Log)
            return ConsoleLogType.Normal;

        // A reference to the chosen field, so the line below changes the counter itself. Types
        // other than Log and Warning count as errors.
        ref var counter = ref type == LogType.Warning ? ref WarningCount : ref ErrorCount;
        counter = Math.Min(counter + 1, MaxCounted);
        ShowCounts();
        return type == LogType.Warning ? ConsoleLogType.Warning : ConsoleLogType.Error;
    }

    private void ShowCounts()
    {
        warningCountText?.Value = $"{WarningCount}";
        errorCountText?.Value = $"{ErrorCount}";
    }

    private void Append(ConsoleLogParm entry)
    {
        ConsoleLogParmList.Add(entry);
        if (ConsoleLogParmList.Count < MaxLogCount)
        {
            OnLogReceive?.Invoke(entry);
            return;
        }

        // The hundredth entry pushes out the first, which leaves 99.
        var oldest = ConsoleLogParmList[0];
        ConsoleLogParmList.RemoveAt(0);
        OnDiSpawn?.Invoke(oldest, entry);
    }
}
