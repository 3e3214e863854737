namespace Beaconshore.Tables;

/// <summary>The kinds of treasure box.</summary>
public enum BoxRewardType
{
    Normal = 1,
    Advanced = 2,
    Rare = 3,
}
