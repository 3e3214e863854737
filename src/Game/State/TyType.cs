namespace Beaconshore.State;

/// <summary>What a technology improves. The values are the technology level table's effect kinds.</summary>
public enum TyType
{
    _None,

    /// <summary>Walking speed.</summary>
    SpeedUP,

    /// <summary>Carrying capacity, in items.</summary>
    WeightUP,

    /// <summary>Construction labour.</summary>
    BuildUP,

    /// <summary>Food and sleep recovery at home.</summary>
    EatUP,
    CookingUP,

    /// <summary>Recovery in the canteen.</summary>
    Food,

    /// <summary>Slower loss of health.</summary>
    Medical,

    /// <summary>The cropland's growing time.</summary>
    Planting,

    /// <summary>The farmland's yield.</summary>
    Seed,

    /// <summary>The hunters' bag.</summary>
    Prey,

    /// <summary>The hunters' attack.</summary>
    Hunting,

    /// <summary>Fishing time.</summary>
    Fishing,

    /// <summary>Fishing yield, despite the name.</summary>
    FishingSpeed,
    FellingUp,

    /// <summary>The wood camp's bag, in items.</summary>
    FellingWH,
    Quarrying,

    /// <summary>The stone camp's bag, in items.</summary>
    QuarryingWH,

    /// <summary>The sawmill's output.</summary>
    ProcessUP,

    /// <summary>The iron mine's yield.</summary>
    IronUP,

    /// <summary>The smelter's output.</summary>
    IronAddNum,

    /// <summary>The towers' damage.</summary>
    IntensifyDF,

    /// <summary>Less damage taken by soldiers.</summary>
    IntensifyGuard,
}
