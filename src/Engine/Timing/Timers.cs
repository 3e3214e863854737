namespace Beaconshore.Engine.Timing;

/// <summary>
/// Calls on game time. With an owner a timer survives the owner's deactivation and ends at its destruction;
/// without one it outlives the scene. Dispose the answer to cancel.
/// </summary>
public static class Timers
{
    public static Scheduled After(double seconds, Action callback, SceneObject? owner = null) =>
        Start(new Timer(seconds, period: null, callback, owner));

    public static Scheduled Every(double firstDelay, double period, Action callback, SceneObject? owner = null) =>
        Start(new Timer(firstDelay, period, callback, owner));

    /// <summary>Calls once a frame from the next frame on, also while game time is stopped.</summary>
    public static Scheduled EveryFrame(Action callback, SceneObject? owner = null) => Every(0, 0, callback, owner);

    private static Timer Start(Timer timer)
    {
        Host.Get<Scheduler>().Add(timer);
        return timer;
    }

    private sealed class Timer : Scheduled
    {
        private readonly double? _period;
        private readonly Action _callback;
        private readonly SceneObject? _owner;

        public Timer(double delay, double? period, Action callback, SceneObject? owner)
        {
            (_period, _callback, _owner) = (period, callback, owner);
            Arm(Time.Game + delay);
        }

        public override void Dispose() => IsRunning = false;

        internal override bool IsOrphaned => _owner is { IsDestroyed: true };

        internal override void RunDue()
        {
            if (_owner is { IsDestroyed: true })
            {
                Dispose();
                return;
            }

            if (_period is { } period)
                Arm(DueAt + period);
            else
                Dispose();
            Log.Guard(_callback);
        }
    }
}
