namespace Beaconshore.Tutorial;

/// <summary>One pending action. It counts frames, as physics steps, and so goes on while the game stands still.</summary>
internal sealed class GuideWait
{
    public const string Clash = "引导延迟事件有误,当前已有一个延迟事件";

    private Action? delayAction;
    private float delayTime;
    private float curTime;

    public bool IsPending => delayAction is not null;

    /// <summary>An action that is still pending runs first.</summary>
    public void Arm(float seconds, Action action)
    {
        if (IsPending)
        {
            Log.Error(Clash);
            Fire();
        }
        (delayAction, delayTime, curTime) = (action, seconds, 0);
    }

    public void Cancel() => delayAction = null;

    public void Tick()
    {
        if (IsPending && (curTime += Time.FixedDelta) > delayTime)
            Fire();
    }

    private void Fire()
    {
        var action = delayAction;
        delayAction = null;
        action?.Invoke();
    }
}

/// <summary>The tutorial's two waits: one for the scripts, and one before each hand appears.</summary>
internal sealed class GuideWaits
{
    public GuideWait General { get; } = new();
    public GuideWait Hand { get; } = new();

    /// <summary>The general wait counts first.</summary>
    public void Tick()
    {
        General.Tick();
        Hand.Tick();
    }

    public void Cancel()
    {
        General.Cancel();
        Hand.Cancel();
    }
}
