/*
 * Ties a JackpotId to an eventId and a weight, with three numbered sets of des, awardIdNum and
 * awardIdTime arrays that start out empty, not null.
 */
namespace Beaconshore.Tables;

/// <summary>A pool of jackpot events.</summary>
[Table(PerChapter = true, Unused = true)]
public sealed class PZB_Jackpot_PropertyBase
{
    public int ID;
    public int JackpotId;
    public int eventId;
    public int weight;
    public int[] des1 = [];
    public int[] des2 = [];
    public int[] des3 = [];
    public float[] awardIdNum1 = [];
    public float[] awardIdTime1 = [];
    public float[] awardIdNum2 = [];
    public float[] awardIdTime2 = [];
    public float[] awardIdNum3 = [];
    public float[] awardIdTime3 = [];
}
