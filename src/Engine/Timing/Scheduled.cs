namespace Beaconshore.Engine.Timing;

/// <summary>Something the scheduler comes back to: a routine or a timer. Disposing it ends it.</summary>
public abstract class Scheduled : IDisposable
{
    /// <summary>The game time before which it need not be looked at.</summary>
    internal double DueAt;

    /// <summary>The frame in which it last began to wait; it is never due in that same frame.</summary>
    internal long ArmedFrame;

    public bool IsRunning { get; private protected set; } = true;

    public abstract void Dispose();

    /// <summary>Its owner is destroyed, so it is to end.</summary>
    internal virtual bool IsOrphaned => false;

    internal abstract void RunDue();

    private protected void Arm(double dueAt) => (DueAt, ArmedFrame) = (dueAt, Time.Frame);
}
