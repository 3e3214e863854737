namespace Beaconshore.State;

/// <summary>A chapter's saved heads-up numbers and its workers.</summary>
public sealed class UIMainData
{
    public int prosperity;
    public int popCeiling;

    /// <summary>The workers, in creation order.</summary>
    public List<AIData> popMonkey = [];
}
