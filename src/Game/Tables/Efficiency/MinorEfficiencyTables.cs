namespace Beaconshore.Tables;

/// <summary>The gatherers' carrying capacity.</summary>
public abstract class MinorCampRow : EfficiencyRow
{
    public float BagCapacity;

    /// <summary>Worker places added.</summary>
    public int AddStation;
}

[Table]
public sealed class DMinorWoodEfficientLv_PropertyBase : MinorCampRow;

[Table]
public sealed class DMinorStoneEfficientLv_PropertyBase : MinorCampRow;

/// <summary>A step in production time.</summary>
public abstract class MinorFoodRow : EfficiencyRow
{
    public float AddCreatTime;

    /// <summary>Worker places added.</summary>
    public int AddStation;
}

[Table]
public sealed class DMinorFarmlandEfficientLv_PropertyBase : MinorFoodRow;

[Table]
public sealed class DMinorCroplandEfficientLv_PropertyBase : MinorFoodRow;

[Table]
public sealed class DMinorFishingEfficientLv_PropertyBase : MinorFoodRow;

/// <summary>A home's recovery.</summary>
public abstract class MinorHomeRow : EfficiencyRow
{
    public float AddRecoverNum;
}

[Table]
public sealed class DMinorHomeEfficientLv_PropertyBase : MinorHomeRow;

[Table]
public sealed class DMinorBigHomeEfficientLv_PropertyBase : MinorHomeRow;

/// <summary>Time taken off processing.</summary>
public abstract class MinorConverterRow : EfficiencyRow
{
    public float LessonTime;

    /// <summary>Worker places added.</summary>
    public int AddStation;
}

[Table]
public sealed class DMinorSawMillEfficientLv_PropertyBase : MinorConverterRow;

[Table]
public sealed class DMinorSmelterEfficientLv_PropertyBase : MinorConverterRow;

/// <summary>Time taken off mining.</summary>
[Table]
public sealed class DMinorIronEfficientLv_PropertyBase : EfficiencyRow
{
    public float LessenTime;

    /// <summary>Worker places added.</summary>
    public int AddStation;
}

/// <summary>The hunters' carrying capacity.</summary>
[Table]
public sealed class DMinorGoHuntingEfficientLv_PropertyBase : EfficiencyRow
{
    public float BagNum;

    /// <summary>Worker places added.</summary>
    public int AddStation;
}

/// <summary>The soldiers' health.</summary>
[Table]
public sealed class DMinorBarracksEfficientLv_PropertyBase : EfficiencyRow
{
    /// <summary>Hit points added.</summary>
    public float BagNum;

    public float[] RecoveryBlood = [];
}

/// <summary>The canteen's stamina recovery and vegetables.</summary>
[Table]
public sealed class DMinorCookEfficientLv_PropertyBase : EfficiencyRow
{
    public float AddTiLiNum;
    public int AddVegetable;
}

/// <summary>Time taken off making medicine.</summary>
[Table]
public sealed class DMinorHospitalEfficientLv_PropertyBase : EfficiencyRow
{
    public float ReduceMakeTime;

    /// <summary>Beds added.</summary>
    public int AddDrugNum;
}
