namespace Beaconshore.Engine.Timing;

/// <summary>What a routine yields: the thing it waits for.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double length = 0, object? subject = null) =>
        (Kind, Length, Subject) = (kind, length, subject);

    public static Wait NextFrame => default;
    public static Wait FixedStep => new(WaitKind.FixedStep);
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal double Length { get; }
    internal object? Subject { get; }

    /// <summary>Game seconds. However short, the routine resumes in a later frame.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds that pass even while game time is stopped.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tests the condition at once, and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs another routine to its end, as a part of this one.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, subject: nested);

    /// <summary>Waits for a routine that runs by itself.</summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(SceneLoad load) => Until(() => load.IsDone);
}

internal enum WaitKind
{
    NextFrame,
    FixedStep,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
    Nested,
}
