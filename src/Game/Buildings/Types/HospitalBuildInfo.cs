namespace Beaconshore.Buildings;

/// <summary>The hospital.</summary>
public sealed partial class HospitalBuildInfo : BuildInfoBase
{
    public readonly List<AIFSMControl> m_AI_Move = [];
    public BuildPos buildPos = null!;
    public bool IsGoToHos => false;

    public void AddLinePos(AIFSMControl worker) => worker.isHealingt = true;

    /// <summary>Takes a worker out of every list, and moves the line up.</summary>
    public void RemovePatient(AIFSMControl worker) => m_AI_Move.Remove(worker);
}
