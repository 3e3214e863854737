namespace Beaconshore.Tables;

/// <summary>One stage of the gold that prosperity earns, in ascending order.</summary>
[Table(PerChapter = true)]
public sealed class PZB_LuckyBoxStage_PropertyBase
{
    public int ID;

    /// <summary>The prosperity at which the stage ends.</summary>
    public int Stage;

    /// <summary>Gold for each point of prosperity within the stage.</summary>
    public float ctGold;

    /// <summary>Gold for each worker while the colony is in the stage.</summary>
    public float popGold;
}
