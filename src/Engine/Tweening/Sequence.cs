/*
 * Drives its steps by hand, since the runner passes over tweens marked as steps and advances only
 * the sequence. Show turns eased progress into a time on the timeline, then PlayUpTo moves due
 * steps forwards or PlayBack moves started ones backwards. Set a step's delay and loops before
 * inserting it, because its length is read only then.
 */
namespace Beaconshore.Engine.Tweening;

/// <summary>Tweens, pauses and callbacks on one timeline. Each step takes its start value when its turn comes.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _steps = [];
    private double _lastAppendedAt;
    private double _shownTime;

    internal Sequence()
        : base(null, 0, Ease.Linear) { }

    /// <summary>Adds a step after all that is there.</summary>
    public Sequence Append(Tween step) => Insert(_lastAppendedAt = Duration, step);

    /// <summary>Adds a step that begins with the one last appended.</summary>
    public Sequence Join(Tween step) => Insert(_lastAppendedAt, step);

    public Sequence Insert(double seconds, Tween step)
    {
        if (step.Loops == Endless)
            throw new ArgumentException("A step of a sequence cannot loop for ever.", nameof(step));
        step.IsStep = true;
        // Keeps the list sorted by start, with ties in the order of insertion: among starts 0, 1,
        // 1, 2 a new 1 goes to index 3.
        _steps.Insert(_steps.FindLastIndex(other => other.Start <= seconds) + 1, (seconds, step));
        // The step's delay and loops count: at 2, with a delay of 0.5 and two loops of 1 second,
        // it ends at 4.5.
        Duration = Math.Max(Duration, (float)(seconds + step.TotalSeconds));
        return this;
    }

    /// <summary>Appends a pause.</summary>
    public Sequence Wait(float seconds)
    {
        _lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>Appends a callback.</summary>
    public Sequence Call(Action callback) => Append(Tweens.After(0, callback));

    public Sequence CallAt(double seconds, Action callback) => Insert(seconds, Tweens.After(0, callback));

    public override void Kill()
    {
        base.Kill();
        foreach (var (_, step) in _steps)
            step.Kill();
    }

    // Going backwards leaves each value as the earliest step has it.
    internal override void Reset()
    {
        base.Reset();
        _shownTime = 0;
        for (int i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Reset();
    }

    private protected override void ShowBeginning()
    {
        _shownTime = 0;
        for (int i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Rewind();
    }

    private protected override void Show(float progress)
    {
        double before = _shownTime;
        // The end counts as later than any step's end, so rounding cannot leave one unfinished.
        _shownTime = progress == 1 ? double.MaxValue : (double)progress * Duration;
        if (_shownTime >= before)
            PlayUpTo(_shownTime);
        else
            PlayBack(before, _shownTime);
    }

    private void PlayUpTo(double time)
    {
        int run = Run;
        // A callback that kills or restarts the sequence changes Run, which stops this pass.
        for (int i = 0; i < _steps.Count && run == Run && _steps[i].Start <= time + Slack; i++)
        {
            var (start, step) = _steps[i];
            if (step.IsOrphaned)
                Kill();
            else if (step is { IsAlive: true, IsComplete: false })
                step.MoveTo(time - start);
        }
    }

    private void PlayBack(double from, double to)
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            var (start, step) = _steps[i];
            // A step from 1 to 3 goes to its own time 1 when the timeline returns to 2; at 0.5 it
            // gets -0.5, which MoveTo shows as its beginning. Being no longer complete, it can
            // play forwards again.
            if (step is { IsAlive: true, HasStarted: true } && start <= from && to < start + step.TotalSeconds)
                step.MoveTo(to - start);
        }
    }
}
