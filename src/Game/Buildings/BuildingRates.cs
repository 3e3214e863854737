namespace Beaconshore.Buildings;

// What the colony's totals read of the kinds that store nothing. The kind component of every building of the
// functions named must implement the interface.

/// <summary>The fishing hut, the cropland and the hunting lodge.</summary>
public interface IFoodRate
{
    /// <summary>Food per minute at the present staffing.</summary>
    float g_CreatFoodNumForMin { get; }
}

/// <summary>The fishing hut, the cropland and the farmland.</summary>
public interface IMaxFoodRate
{
    /// <summary>Food per minute when fully staffed.</summary>
    float g_MaxCreatFoodNumForMin { get; }
}

public interface ICanteen
{
    /// <summary>The hunger that one portion stills.</summary>
    float g_CurrRecoverAnoxiaNum { get; }

    /// <summary>Portions in stock.</summary>
    int g_CurrSaveVegetable { get; }

    /// <summary>The soup made in a span of seconds.</summary>
    float GetTimeCreat(float seconds);

    /// <summary>The meat used in a span of seconds.</summary>
    float GetFoodMaxCost(float seconds);
}

/// <summary>A home.</summary>
public interface IDwelling
{
    /// <summary>Beds.</summary>
    int g_MaxNumAdd { get; }
    int DwellerCount { get; }

    /// <summary>The food that one dweller uses per second.</summary>
    float costfood_per_s_num { get; }
}

/// <summary>The lighthouse.</summary>
public interface IFuelBurner
{
    /// <summary>The item that the fire burns.</summary>
    int g_NeedMatID { get; }

    /// <summary>The fuel of one fill.</summary>
    float g_NeedMaxMatNum { get; }
}
