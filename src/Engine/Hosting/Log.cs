using System.Collections.Concurrent;

namespace Beaconshore.Engine.Hosting;

public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <param name="Silenced">The line was written while the log was switched off.</param>
public sealed record LogEntry(string Message, string StackTrace, LogType Type, bool Silenced)
{
    public bool IsFailure => Type is LogType.Error or LogType.Assert or LogType.Exception;
}

/// <summary>The game's log. Any thread may write to it.</summary>
public static class Log
{
    public static bool Enabled
    {
        get => Host.Current.LogState.Enabled;
        set => Host.Current.LogState.Enabled = value;
    }

    /// <summary>Raised on the main thread, at the start of the next frame, for each line that was not silenced.</summary>
    public static event Action<LogEntry> Written
    {
        add => Host.Current.LogState.Written += value;
        remove => Host.Current.LogState.Written -= value;
    }

    /// <summary>Raised at once for every logged exception, even while the log is switched off.</summary>
    public static event Action<Exception> Caught
    {
        add => Host.Current.LogState.Caught += value;
        remove => Host.Current.LogState.Caught -= value;
    }

    public static void Info(object? message) => Write(LogType.Log, message);

    public static void Warning(object? message) => Write(LogType.Warning, message);

    public static void Error(object? message) => Write(LogType.Error, message);

    public static void Exception(Exception exception)
    {
        Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString());
        Host.CurrentOrNull?.LogState.Caught?.Invoke(exception);
    }

    /// <summary>Runs a callback; an exception is logged and the frame goes on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogType type, object? message, string? stackTrace = null)
    {
        if (Host.CurrentOrNull is not { LogState: var state, Options.LogSink: var sink })
            return;

        var noticed = state.Enabled && state.Written != null;
        if (!noticed && sink == null)
            return;

        // Walking the stack is slow, so ordinary lines carry one only when a console is there to show it.
        stackTrace ??= noticed || type == LogType.Error ? Environment.StackTrace : "";
        var entry = new LogEntry(message?.ToString() ?? "Null", stackTrace, type, Silenced: !state.Enabled);
        sink?.Invoke(entry);
        if (noticed)
            state.Pending.Enqueue(entry);
    }
}

internal sealed class LogState
{
    public readonly ConcurrentQueue<LogEntry> Pending = new();
    public volatile bool Enabled = true;
    public Action<LogEntry>? Written;
    public Action<Exception>? Caught;

    public void SendNotices()
    {
        for (var left = Pending.Count; left > 0 && Pending.TryDequeue(out var entry); left--)
            Send(entry);
    }

    private void Send(LogEntry entry) => Log.Guard(() => Written?.Invoke(entry));
}
