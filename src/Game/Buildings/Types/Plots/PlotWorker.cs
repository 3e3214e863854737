namespace Beaconshore.Buildings;

/// <summary>A worker bound to a plot. Only the plot's stage is saved: after a load it starts from its beginning.</summary>
public abstract class PlotWorker(AIFSMControl ai, WorkerBase puppet)
{
    /// <summary>The puppet stands at its plot.</summary>
    public bool m_startWork;

    /// <summary>Seconds into the stage.</summary>
    public float m_workingTime;

    public AIFSMControl chrAI => ai;
    public WorkerBase Puppet => puppet;
    public int Plot { get; } = puppet.poltID;

    /// <summary>Keeps the building's machinery moving.</summary>
    public virtual bool IsBusy => m_startWork;

    /// <summary>Set while the puppet walks out for a break: what lets the worker go.</summary>
    internal Action? OnOut { get; set; }
}
