namespace Beaconshore.Tables;

/// <summary>One need of a worker.</summary>
[Table(PerChapter = true)]
public sealed class PZBPlayerLiveID_PropertyBase
{
    /// <summary>A <c>RestType</c>: 1 sleep, 2 oxygen, 3 health, 4 injury, 5 hunger.</summary>
    public int ID;

    public string Bz = ""; // unused

    /// <summary>The first of four variants, sprites of "ai_icon".</summary>
    public string icon1 = "";

    public string icon2 = "";
    public string icon3 = "";
    public string icon4 = "";

    /// <summary>The starting and full value.</summary>
    public float IntiValue;

    /// <summary>Seconds between drains, then the amount of one.</summary>
    [Elements(2)]
    public float[] Deduct = [];

    /// <summary>The fewest seconds that a worker survives once the need is empty.</summary>
    public float DeathTimeMin;

    /// <summary>The most seconds; -1 never kills.</summary>
    public float DeathTime;

    /// <summary>The share of work speed lost while the need is empty.</summary>
    public float efficiency;

    /// <summary>The share of walking speed lost while the need is empty.</summary>
    public float moveSp;

    /// <summary>Seconds between speech bubbles.</summary>
    public float dialogCd;

    /// <summary>The first of three bubbles said while the need is empty.</summary>
    [TextColumn(Optional = true)]
    public int[] tips1 = [];

    [TextColumn(Optional = true)]
    public int[] tips2 = [];

    [TextColumn(Optional = true)]
    public int[] tips3 = [];

    /// <summary>Seconds of an empty need after which the bubbles turn desperate.</summary>
    public float DeathCD;

    [TextColumn(Optional = true)]
    public int[] DeathTips1 = [];

    [TextColumn(Optional = true)]
    public int[] DeathTips2 = [];

    [TextColumn(Optional = true)]
    public int[] DeathTips3 = [];

    /// <summary>The first of three bubbles of a starving worker who walks off; only row 2's are read.</summary>
    [TextColumn(Optional = true)]
    public int[] fleeTips1 = [];

    [TextColumn(Optional = true)]
    public int[] fleeTips2 = [];

    [TextColumn(Optional = true)]
    public int[] fleeTips3 = [];
}
