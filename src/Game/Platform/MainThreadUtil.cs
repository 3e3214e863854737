namespace Beaconshore.Platform;

/// <summary>
/// Hands the modules' callbacks to the main thread. An action that throws ends the frame's step, and the rest of its
/// batch is lost.
/// </summary>
public sealed class MainThreadUtil : CSingletonMono<MainThreadUtil>
{
    private const int MaxThreads = 8;

    private static int numThreads;

    private readonly List<Action> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<Action> _currentActions = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];

    /// <summary>From any thread. With a time, the action waits for so many game seconds.</summary>
    public static void QueueOnMainThread(Action action, float time = 0)
    {
        var dispatcher = Instance;
        if (time == 0)
            lock (dispatcher._actions)
                dispatcher._actions.Add(action);
        else
            lock (dispatcher._delayed)
                dispatcher._delayed.Add(new(Time.Game + time, action));
    }

    /// <summary>Runs a job on the thread pool. The caller waits while eight are outstanding.</summary>
    public static void RunAsync(Action action)
    {
        while (Volatile.Read(ref numThreads) >= MaxThreads)
            Thread.Sleep(1);

        Interlocked.Increment(ref numThreads);
        ThreadPool.QueueUserWorkItem(RunAction, action, preferLocal: false);
    }

    protected override void OnFrame()
    {
        _actions.MoveTo(_currentActions, static _ => true);
        _currentActions.ForEach(static action => action());
        _delayed.MoveTo(_currentDelayed, static item => item.time <= Time.Game);
        _currentDelayed.ForEach(static item => item.action());
    }

    private static void RunAction(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            MyDebug.mLogError(exception);
        }
        finally
        {
            Interlocked.Decrement(ref numThreads);
        }
    }

    private readonly record struct DelayedQueueItem(double time, Action action);
}
