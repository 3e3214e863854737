namespace Beaconshore.Tables;

/// <summary>The gatherers' attack: add, then multiply.</summary>
public abstract class MainCampRow : EfficiencyRow
{
    public float AddATT;
    public float MulATT;
}

[Table]
public sealed class DMainWoodEfficientLv_PropertyBase : MainCampRow;

[Table]
public sealed class DMainStoneEfficientLv_PropertyBase : MainCampRow;

/// <summary>Food output: add, then multiply.</summary>
public abstract class MainFoodRow : EfficiencyRow
{
    public float AddFood;
    public float MulFood;
}

[Table]
public sealed class DMainFarmlandEfficientLv_PropertyBase : MainFoodRow;

[Table]
public sealed class DMainCroplandEfficientLv_PropertyBase : MainFoodRow;

[Table]
public sealed class DMainFishingEfficientLv_PropertyBase : MainFoodRow;

/// <summary>A home's recovery and beds.</summary>
public abstract class MainHomeRow : EfficiencyRow
{
    public float AddRecoverNum;

    /// <summary>Beds added. The small home's first row gives the beds that a new home starts with.</summary>
    public int AddStation;
}

[Table]
public sealed class DMainHomeEfficientLv_PropertyBase : MainHomeRow;

[Table]
public sealed class DMainBigHomeEfficientLv_PropertyBase : MainHomeRow;

/// <summary>A run's output, or the hunters' attack: add, then multiply.</summary>
public abstract class MainAmountRow : EfficiencyRow
{
    public float AddNum;
    public float MulNum;
}

[Table]
public sealed class DMainIronEfficientLv_PropertyBase : MainAmountRow;

[Table]
public sealed class DMainSawMillEfficientLv_PropertyBase : MainAmountRow;

[Table]
public sealed class DMainGoHuntingEfficientLv_PropertyBase : MainAmountRow;

/// <summary>A run's output: add a whole number, then multiply.</summary>
[Table]
public sealed class DMainSmelterEfficientLv_PropertyBase : EfficiencyRow
{
    public int AddNum;
    public float MulNum;
}

/// <summary>The soldiers' attack: add, then multiply.</summary>
[Table]
public sealed class DMainBarracksEfficientLv_PropertyBase : EfficiencyRow
{
    public float AddNum;
    public float MulNum;

    /// <summary>Worker places added.</summary>
    public int AddStation;
}

/// <summary>The canteen's hunger recovery.</summary>
[Table]
public sealed class DMainCookEfficientLv_PropertyBase : EfficiencyRow
{
    public float AddHungerNum;

    /// <summary>Worker places added.</summary>
    public int AddStation;
}

/// <summary>Time taken off a patient's recovery.</summary>
[Table]
public sealed class DMainHospitalEfficientLv_PropertyBase : EfficiencyRow
{
    public float ReduceRecoverTime;

    /// <summary>Worker places added.</summary>
    public int AddStation;
}
