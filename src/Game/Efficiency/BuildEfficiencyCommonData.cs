/*
 * Holds the table values of one efficiency level, in a base record and one derived record per
 * family and line. BuildEfficiency looks a record up by level, and a line's BonusOf casts it to
 * the line's own type and picks the amount, factor and places. The totals run over the records
 * from level 0 to the current one, so a record holds its own level's gain, not a sum.
 */
namespace Beaconshore.Efficiency;

/// <summary>One level of a line. Each family of buildings adds its bonus values, for its main and its minor line.</summary>
public record BuildEfficiencyCommonData
{
    public int[] Name { get; init; } = [];
    public string IconFolder { get; init; } = "";
    public string Icon { get; init; } = "";

    /// <summary>The item paid to leave this level.</summary>
    public int UpLvMatID { get; init; }
    public int UpLvMatNum { get; init; }
    /// <summary>
    /// Key into the line's tables of stage ends and stage lengths, so both need an entry for it.
    /// </summary>
    public int LevelStage { get; init; }
    public int WeaponLv { get; init; }
    public int ShapeLv { get; init; }
}

/// <summary>
/// A factor applies to all that has built up, this level's own amount included: on a total of 10,
/// AddATT 5 and MulATT 2 give (10 + 5) * 2 = 30. With MulATT 0 the result is 15.
/// </summary>
public sealed record WareHouseMainCommonData(float AddATT, float MulATT) : BuildEfficiencyCommonData;

public sealed record WareHouseMinorCommonData(float BagCapacity, int AddStation) : BuildEfficiencyCommonData;

public sealed record FoodBuildMainCommonData(float AddFood, float MulFood) : BuildEfficiencyCommonData;

public sealed record FoodBuildMinorCommonData(float AddTime, int AddStation) : BuildEfficiencyCommonData;

public sealed record HomeBuildMainCommonData(float AddRecoverNum, int AddBedNum) : BuildEfficiencyCommonData;

public sealed record HomeBuildMinorCommonData(float AddRecoverNum) : BuildEfficiencyCommonData;

public sealed record SmeltBuildMainCommonData(float AddNum, float MulNum) : BuildEfficiencyCommonData;

public sealed record SmeltBuildMinorCommonData(float LessonTime, int AddStation) : BuildEfficiencyCommonData;

public sealed record CanteenBuildMainCommonData(float AddNum, int AddStation) : BuildEfficiencyCommonData;

public sealed record CanteenBuildMinorCommonData(float AddNum, int AddVegetableNum) : BuildEfficiencyCommonData;

public sealed record HospitalBuildMainCommonData(float ReduceRecoverTime, int AddStation) : BuildEfficiencyCommonData;

public sealed record HospitalBuildMinorCommonData(float ReduceMakeTime, int AddBedNum) : BuildEfficiencyCommonData;

public sealed record IronBuildMainCommonData(float AddNum, float MulNum) : BuildEfficiencyCommonData;

public sealed record IronBuildMinorCommonData(float LessenOutputTime, int AddStation) : BuildEfficiencyCommonData;

public sealed record GoHuntingBuildMainCommonData(float AddNum, float MulNum) : BuildEfficiencyCommonData;

public sealed record GoHuntingBuildMinorCommonData(float BagNum, int AddStation) : BuildEfficiencyCommonData;

public sealed record BarracksBuildMainCommonData(float AddNum, float MulNum, int AddStation)
    : BuildEfficiencyCommonData;

/// <summary>
/// RecoveryBlood is not summed over the levels; the line takes it whole from one record.
/// </summary>
public sealed record BarracksBuildMinorCommonData(float HPNum, float[] RecoveryBlood) : BuildEfficiencyCommonData;
