/*
 * Carries data only, with no logic; the string and array fields start out empty, so a newly
 * constructed row holds no nulls.
 */
namespace Beaconshore.Tables;

/// <summary>A column of every supported type.</summary>
[Table(SameId = true, Unused = true)]
public sealed class NonChapterMap_PropertyBase
{
    public int IDTest;
    public string Name = "";
    public long LongTest;
    public float FloatTest;
    public float DoubleTest;
    public BigInteger BigInt;
    public string[] StringArrayTest = [];
    public int[] IntArrayTest = [];
    public int[] IntArrayMtPTest = [];
}
