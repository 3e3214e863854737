namespace Beaconshore.Tables;

/// <summary>One reward of one pool.</summary>
[Table]
public sealed class PZBCardReward_PropertyBase
{
    public int ID;

    [IdOf<PZBCardPool_PropertyBase>]
    public int resId;

    public string Bz = ""; // unused

    /// <summary>1 a card, 2 an item scaled by production, 3 a fixed amount of an item.</summary>
    public int RewardType;

    /// <summary>The card or item.</summary>
    public int RewardID;

    /// <summary>By type: fragments when the card is owned, minutes of production, or the amount.</summary>
    public float RewardNum;

    /// <summary>Type 2: the least amount.</summary>
    public float MinGetNum;

    public int weight;
}
