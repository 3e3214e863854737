namespace Beaconshore.Tables;

/// <summary>One star of one card. Rows of a card are adjacent, star 1 first.</summary>
[Table(SameId = true)]
public sealed class DRoleAdvanceLv_PropertyBase
{
    [IdOf<PZBSpecialRole_PropertyBase>]
    public int ID;

    public string Bz = ""; // unused
    public int StarLv;

    /// <summary>The card's level cap at this star.</summary>
    public int MaxLv;

    /// <summary>Advance gems paid to leave this star.</summary>
    public int AdvanceGemNum;

    /// <summary>Fragments paid to leave this star.</summary>
    public int CardDebris;
}
