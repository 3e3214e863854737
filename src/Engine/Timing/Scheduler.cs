/*
 * Holds started items in one list and parked routines in two queues. RunDue goes through the list
 * once per call and runs what is due, while the two resume methods serve the queues. An item that
 * ends is only marked as such, and leaves the list after the pass.
 */
namespace Beaconshore.Engine.Timing;

/// <summary>Resumes routines and fires timers, in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<Scheduled> _all = [];
    private readonly Queue<Routine> _afterFixedStep = [];
    private readonly Queue<Routine> _atEndOfFrame = [];

    public void Add(Scheduled item) => _all.Add(item);

    public void Park(Routine routine, WaitKind until) =>
        (until == WaitKind.FixedStep ? _afterFixedStep : _atEndOfFrame).Enqueue(routine);

    public void ResumeAfterFixedStep() => ResumeAll(_afterFixedStep);

    public void ResumeAtEndOfFrame() => ResumeAll(_atEndOfFrame);

    public void RunDue()
    {
        var (now, frame) = (Time.Game + Clocks.Tolerance, Time.Frame);
        var anyEnded = false;
        // Callbacks may add items meanwhile, so the loop goes by index and reads Count anew; a
        // timer made now is armed in this frame and waits.
        for (var i = 0; i < _all.Count; i++)
        {
            var item = _all[i];
            if (item.IsRunning && item.DueAt <= now && item.ArmedFrame < frame)
                item.RunDue();
            anyEnded |= !item.IsRunning;
        }
        if (anyEnded)
            _all.RemoveAll(static item => !item.IsRunning);
    }

    /// <summary>Ends the timers whose owners are destroyed at once rather than when they are next due.</summary>
    public void ForgetDestroyed()
    {
        foreach (var item in _all)
            if (item.IsOrphaned)
                item.Dispose();
        _all.RemoveAll(static item => !item.IsRunning);
    }

    private static void ResumeAll(Queue<Routine> parked)
    {
        // The count is taken first, so a routine that parks itself again waits for the next call.
        for (var left = parked.Count; left > 0; left--)
            parked.Dequeue().Resume();
    }
}
