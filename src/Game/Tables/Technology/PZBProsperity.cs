/*
 * Declares the columns of a table that, being marked unused, needs no rows.
 */
namespace Beaconshore.Tables;

/// <summary>Buildings unlocked by prosperity.</summary>
[Table(Unused = true)]
public sealed class PZBProsperity_PropertyBase
{
    public int ID;
    public int prosperity;
    public int[] unlockBuildIdNum = [];
}
