/*
 * Runs an iterator piece by piece. The scheduler calls RunDue or Resume; Resume runs segments for
 * as long as the current wait is over, and Begin notes the next wait and when to come back. A
 * nested iterator replaces the body while its caller stays on a stack, and moving between them
 * takes no extra frame. Stop, the end of the body and an exception all clear IsRunning, after
 * which CleanUp disposes what is left.
 */
namespace Beaconshore.Engine.Timing;

/// <summary>A running routine of a component. Stopping it early runs its <c>finally</c> blocks.</summary>
public sealed class Routine : Scheduled
{
    private readonly Component _owner;
    private IEnumerator<Wait> _body;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private double _realDueAt;
    private bool _executing;
    /// <summary>
    /// Makes a plain or timed wait end the loop once: the first check clears it and says no, and
    /// the check in the next Resume says yes.
    /// </summary>
    private bool _justSuspended;

    internal Routine(Component owner, IEnumerator<Wait> body) => (_owner, _body) = (owner, body);

    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        _owner.Forget(this);
        // An iterator cannot be disposed from inside itself; Resume does it when the segment returns.
        if (!_executing)
            CleanUp();
    }

    public override void Dispose() => Stop();

    internal override void RunDue()
    {
        // Real waits are armed at 0, so they come up every frame and are tested here against real
        // time.
        if (_wait.Kind != WaitKind.RealSeconds || Time.Real + Clocks.Tolerance >= _realDueAt)
            Resume();
    }

    internal void Resume()
    {
        if (!IsRunning)
            return;

        _executing = true;
        try
        {
            while (IsRunning && IsWaitOver())
                RunSegment();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
        _executing = false;
        if (!IsRunning)
            CleanUp();
    }

    private bool IsWaitOver()
    {
        if (_wait.Kind == WaitKind.Condition)
            return ((Func<bool>)_wait.Subject!)();
        var waiting = _justSuspended;
        _justSuspended = false;
        return !waiting;
    }

    private void RunSegment()
    {
        _wait = default;
        if (_body.MoveNext())
            Begin(_body.Current);
        else if (_callers?.TryPop(out var caller) == true)
            _body = caller;
        else
            Stop();
    }

    private void Begin(Wait wait)
    {
        if (wait.Kind == WaitKind.Nested)
        {
            (_callers ??= []).Push(_body);
            _body = (IEnumerator<Wait>)wait.Subject!;
            return;
        }

        _wait = wait;
        _justSuspended = wait.Kind != WaitKind.Condition;
        _realDueAt = Time.Real + wait.Length;
        if (wait.Kind is WaitKind.FixedStep or WaitKind.EndOfFrame)
        {
            // Infinity keeps the scheduler's RunDue from picking it up, so only the queue resumes
            // it.
            Arm(double.PositiveInfinity);
            Host.Get<Scheduler>().Park(this, wait.Kind);
        }
        else
            Arm(wait.Kind == WaitKind.Seconds ? Time.Game + wait.Length : 0);
    }

    private void CleanUp()
    {
        // The innermost body goes first, so finally blocks run from the inside out.
        Log.Guard(_body.Dispose);
        while (_callers?.TryPop(out var caller) == true)
            Log.Guard(caller.Dispose);
    }
}
