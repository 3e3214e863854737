namespace Beaconshore.Workers;

/// <summary>One worker's controller.</summary>
public partial class AIFSMControl : Component
{
    /// <summary>The role card whose look the worker wears; 0 for none.</summary>
    public int NpcId;
}
