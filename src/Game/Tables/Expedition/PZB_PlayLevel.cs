namespace Beaconshore.Tables;

/// <summary>One level of the expedition.</summary>
[Table(SpareHolders = ["PZB_PlayLevel_1", "PZB_PlayLevel_2"])]
public sealed class PZB_PlayLevel_PropertyBase
{
    public int ID;
    public string Bz = ""; // unused

    /// <summary>The boss's hit points, and so the power that a party needs.</summary>
    public float capability;

    /// <summary>The favoured job.</summary>
    [IdOf<PZB_PlayJob_PropertyBase>]
    public int job;

    [PairsOf<PZBMainRes_PropertyBase>]
    public int[] awardId = [];

    /// <summary>Element 1 is the experience gems earned each idle minute once the level is won.</summary>
    [Elements(2)]
    public int[] time = [];

    /// <summary>A sprite of "level_boss".</summary>
    public string bossIocn = "";

    /// <summary>1 marks a boss node on the level map.</summary>
    public int bossornot;
}
