namespace Beaconshore.Engine.Tweening;

public enum LoopKind
{
    Restart,
    ThereAndBack,
}

/// <summary>
/// Something that changes over time. It starts by itself in the next tween pass and goes on while its target is
/// hidden. See <see cref="TweenOptions"/> for what can be set on it.
/// </summary>
public abstract class Tween
{
    /// <summary>A loop count that never runs out.</summary>
    public const int Endless = -1;

    /// <summary>Keeps summed frame times that fall a hair short from costing a whole frame.</summary>
    private protected const double Slack = 1e-5;

    private double _elapsed;
    private long _cycle;
    private bool _isPaused;

    private protected Tween(SceneObject? target, float duration, Ease ease)
    {
        (Target, Duration, Ease) = (target, Math.Max(0, duration), ease);
        Host.Get<TweenRunner>().Add(this);
    }

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float TimeScale { get; set; } = 1;
    public bool IsAlive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsAlive && !IsComplete && !_isPaused;

    internal SceneObject? Target { get; }
    internal SceneObject? Owner { get; set; }
    internal Ease Ease { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopKind LoopKind { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsKept { get; set; }
    internal bool IsListed { get; set; }

    /// <summary>A step of a sequence is driven by it, and lives as long as it does.</summary>
    internal bool IsStep { get; set; }

    internal Action? Started { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal bool HasStarted { get; private set; }
    internal double TotalSeconds => Delay + (Loops == Endless ? double.PositiveInfinity : (double)Duration * Loops);
    internal bool IsOrphaned => Target is { IsDestroyed: true } || Owner is { IsDestroyed: true };

    /// <summary>Changes on a kill or restart, so that a step can tell when one of its callbacks has overtaken it.</summary>
    private protected int Run { get; private set; }

    public void Pause() => _isPaused = true;

    public void Play()
    {
        _isPaused = false;
        Host.Get<TweenRunner>().Add(this);
    }

    /// <summary>Plays again from the beginning, starting from the values that the targets have by then.</summary>
    public void Restart()
    {
        if (!IsAlive)
            return;
        Reset();
        Play();
    }

    /// <summary>Ends it where it is: only the kill callback runs. Harmless when it has ended already.</summary>
    public virtual void Kill()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        Run++;
        Log.Guard(Killed);
    }

    /// <summary>
    /// Ends it at once where its time would have ended it: its end values show and its complete callback runs. One that
    /// loops for ever, or has ended, is left as it is.
    /// </summary>
    internal void Complete()
    {
        if (IsAlive && !IsComplete && Loops != Endless)
            MoveTo(_elapsed = TotalSeconds);
    }

    internal void Advance(float seconds) => MoveTo(_elapsed += seconds * TimeScale);

    /// <summary>Shows the state at a time that counts from before the delay.</summary>
    internal void MoveTo(double time)
    {
        int run = Run;
        if (!HasStarted)
        {
            if (time + Slack < Delay)
                return;
            HasStarted = true;
            Log.Guard(Started);
            if (run != Run)
                return;
            TakeStartValues();
        }

        bool isOver = time + Slack >= TotalSeconds;
        ShowLoops(Math.Max(0, time - Delay), isOver);
        if (run != Run || isOver == IsComplete)
            return;
        IsComplete = isOver;
        if (isOver)
            Finish();
    }

    /// <summary>Goes back to the beginning for another loop, with the same start values.</summary>
    internal void Rewind()
    {
        (IsComplete, _cycle) = (false, 0);
        if (HasStarted)
            ShowBeginning();
    }

    internal virtual void Reset()
    {
        (_elapsed, _cycle, HasStarted, IsComplete) = (0, 0, false, false);
        Run++;
    }

    private protected virtual void TakeStartValues() { }

    private protected virtual void ShowBeginning() => Show(0);

    /// <param name="progress">The eased share of one loop; an ease may take it past 0 or 1.</param>
    private protected abstract void Show(float progress);

    private void ShowLoops(double time, bool isOver)
    {
        int run = Run;
        double loopsDone = Duration > 0 ? time / Duration : 0;
        long cycle = isOver ? Loops - 1 : (long)loopsDone;
        if (cycle > _cycle)
        {
            ShowShare(1);
            if (run != Run)
                return;
            if (LoopKind == LoopKind.Restart)
                ShowBeginning();
        }
        _cycle = cycle;
        ShowShare(isOver ? 1 : (float)(loopsDone - cycle));
    }

    private void ShowShare(float share)
    {
        bool isComingBack = LoopKind == LoopKind.ThereAndBack && _cycle % 2 == 1;
        Show(Ease.At(isComingBack ? 1 - share : share));
    }

    private void Finish()
    {
        int run = Run;
        Log.Guard(Completed);
        if (run == Run && !IsKept && !IsStep)
            Kill();
    }
}
