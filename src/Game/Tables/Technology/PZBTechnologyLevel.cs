namespace Beaconshore.Tables;

/// <summary>One level of one technology.</summary>
[Table(PerChapter = true)]
public sealed class PZBTechnologyLevel_PropertyBase
{
    public int ID;

    [IdOf<PZBUPAtt_PropertyBase>]
    public int tyId;

    /// <summary>The last level of this level's stage.</summary>
    public int tyMaxLv;

    /// <summary>A sprite of "ty_iocn".</summary>
    public string tyIocn = "";

    /// <summary>The level that the row describes, from 1.</summary>
    public int tyMinLv;

    /// <summary>Prosperity needed to go up from this level.</summary>
    public int pop;

    /// <summary>The price of reaching this level; free when it starts with 0.</summary>
    [PairsOf<PZBMainRes_PropertyBase>]
    public int[] EXP = [];

    /// <summary>The effect's kind (a <c>TyType</c>).</summary>
    public int addEff;

    /// <summary>The whole effect at this level; it replaces that of lower levels.</summary>
    public float effNum;

    /// <summary>Prosperity gained on reaching this level.</summary>
    public int addPop;
}
