namespace Beaconshore.Workers;

/// <summary>One worker: its needs, its job and its moves.</summary>
public partial class AIFSMControl : Component;
