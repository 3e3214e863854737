namespace Beaconshore.Tables;

/// <summary>The chest of gold that appears on the map.</summary>
[Table(PerChapter = true)]
public sealed class PZB_LuckyBox_PropertyBase
{
    public int ID;
    public string beiz = ""; // unused

    /// <summary>The building kind and level needed; fewer than two numbers for none.</summary>
    public int[] buildIdLv = [];

    public int intervalCD1; // unused

    /// <summary>Seconds without a chest before the next appears.</summary>
    public int intervalCD2;

    [TextColumn]
    public int[] title1 = [];

    [TextColumn]
    public int[] Des1 = [];

    /// <summary>Base gold, added to what prosperity earns.</summary>
    public int gold;
}
