namespace Beaconshore.Buildings;

/// <summary>A building that stores one item: the camps, the iron mine and the converters.</summary>
public interface ISaveResBuildable
{
    BuildingBase g_BuildingBase { get; }
    bool IsFire { get; }

    /// <summary>The item stored.</summary>
    PZBMainRes_PropertyBase g_SaveResData { get; }

    /// <summary>The item that it is made from; null for a building without an input.</summary>
    PZBMainRes_PropertyBase? g_CostResData { get; }

    /// <summary>The stock.</summary>
    int g_CurrSaveNum { get; }

    /// <summary>The capacity; 0 until the building is complete.</summary>
    int g_MaxSaveNum { get; }

    /// <summary>Output per minute at the present staffing.</summary>
    float g_CreatNumForMin { get; }

    /// <summary>Output per minute when fully staffed.</summary>
    float g_MaxCreatNumForMin { get; }

    /// <summary>Input wanted per minute.</summary>
    float g_CostNumForMin { get; }

    /// <summary>Adds to the stock without any cap and mirrors the item's total. Answers whether it is now full.</summary>
    bool AddMaterial(int itemId, int count);

    /// <summary>Takes from the stock and mirrors the total. Asked for too much, it empties and answers false.</summary>
    bool UseMaterial(int count);
}
