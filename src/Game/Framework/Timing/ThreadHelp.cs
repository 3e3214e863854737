namespace Vornix;

/// <summary>Hands actions from any thread to the main thread, and runs a bounded number of background jobs.</summary>
public sealed class ThreadHelp : Component
{
    public static int maxThreads = 8;

    private static int numThreads;
    private static ThreadHelp? _current;
    private static bool initialized;

    private readonly List<NoDelayedQueueItem> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<NoDelayedQueueItem> _currentActions = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];

    /// <summary>The first use must come from the main thread. Null outside a running game.</summary>
    public static ThreadHelp? Instance
    {
        get
        {
            if (!initialized && Host.IsRunning)
                new Node(nameof(ThreadHelp)).With(new ThreadHelp()).Enter().KeepAcrossScenes();
            return _current;
        }
    }

    /// <summary>Runs the action in the next frame, or no earlier than <paramref name="time"/> seconds from now.</summary>
    public static void QueueOnMainThread(Action<object?> taction, object? tparam, float time = 0)
    {
        if (Instance is not { } dispatcher)
            return;

        if (time != 0)
            lock (dispatcher._delayed)
                dispatcher._delayed.Add(new(Time.Game + time, taction, tparam));
        else
            lock (dispatcher._actions)
                dispatcher._actions.Add(new(taction, tparam));
    }

    /// <summary>Runs a job on the thread pool. The caller waits while <see cref="maxThreads"/> jobs are running.</summary>
    public static void RunAsync(Action a)
    {
        _ = Instance;
        while (Volatile.Read(ref numThreads) >= maxThreads)
            Thread.Sleep(100);

        Interlocked.Increment(ref numThreads);
        // The task keeps whatever the job throws, and nobody asks for it.
        Task.Run(a).ContinueWith(static _ => Interlocked.Decrement(ref numThreads), TaskScheduler.Default);
    }

    protected override void OnCreate() => (_current, initialized) = (this, true);

    protected override void OnDisable()
    {
        if (_current == this)
            _current = null;
    }

    protected override void OnFrame()
    {
        _actions.MoveTo(_currentActions, static _ => true);
        foreach (var item in _currentActions)
            item.action(item.param);

        _delayed.MoveTo(_currentDelayed, static item => item.time <= Time.Game);
        foreach (var item in _currentDelayed)
            item.action(item.param);
    }

    private readonly record struct NoDelayedQueueItem(Action<object?> action, object? param);

    private readonly record struct DelayedQueueItem(double time, Action<object?> action, object? param);
}
