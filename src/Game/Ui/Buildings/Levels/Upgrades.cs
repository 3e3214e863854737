namespace Beaconshore.Ui.Buildings;

/// <summary>What an upgrade asks for, and what it costs to finish any work at once.</summary>
public static class Upgrades
{
    private const int Quarters = 4;

    /// <summary>The boat's level allows finishing work for diamonds.</summary>
    public static bool CanFinishNow =>
        BuildingMgr.Ins.m_BoatBuild.g_BuildLevel >= Const_DataGetter.Data.AddSpeedBuildUnlockLevel;

    /// <summary>The next level's main and minor materials as one price, since an item may be in both lists.</summary>
    public static OrderedDictionary<int, int> Price(BuildingBase building)
    {
        OrderedDictionary<int, int> price = [];
        foreach (var (itemId, amount) in building.m_MainMats.Concat(building.m_CreatBuildMinorMats))
            if (amount > 0)
                price.Increase(itemId, amount);
        return price;
    }

    /// <summary>
    /// The most materials that a price of the building's kind asks for at any of its levels, so that a sheet can keep
    /// the room of the longest price from the start.
    /// </summary>
    public static int MostMaterials(BuildingBase building)
    {
        var most = 0;
        for (var level = 2; level <= CatcheTable.BuildMaxLv(building.g_BuildID); level++)
        {
            var main = CatcheTable.GetBuildMainMats(building.g_BuildID, level);
            var minor = CatcheTable.GetBuildMinorMats(building.g_BuildID, level);
            var items = main.Where(pair => pair.Value > 0).Concat(minor.Where(pair => pair.Value > 0));
            most = Math.Max(most, items.Select(pair => pair.Key).Distinct().Count());
        }
        return most;
    }

    public static int ProsperityNeeded(BuildingBase building) => building.g_NextDataLvInfo?.HonorNum ?? 0;

    public static bool HasProsperity(BuildingBase building) => GlobalFunction.UseHonor(ProsperityNeeded(building));

    public static bool HasMaterials(BuildingBase building) => GlobalFunction.UseProp(Price(building), isUse: false);

    /// <summary>Pays and starts the upgrade, or says why not. It does nothing while one is running.</summary>
    public static bool TryStart(BuildingBase building)
    {
        if (!building.m_IsFillEndurance)
            return false;
        if (building.g_isMaxLevel)
            HudControls.Toast(Texts.Tips.HighestLevel);
        else if (!HasProsperity(building))
            GlobalFunction.ShowHonorTip();
        else if (!GlobalFunction.UseProp(Price(building)))
            Shortage.Toast(Price(building));
        else
        {
            building.UpLevelBuild();
            return true;
        }
        return false;
    }

    /// <summary>The share of the labour that has been delivered.</summary>
    public static float Progress(BuildingBase building) =>
        MathToolss.Division(building.m_CurrEndurance, building.m_CreatEndurance);

    /// <summary>Diamonds for finishing at once, charged by started quarters of the labour that is left.</summary>
    public static int FinishPrice(int needed, int delivered, float perLabour, float basePrice)
    {
        var left = MathToolss.Division(needed - delivered, needed);
        var quarter = (perLabour * needed + basePrice) / Quarters;
        return (int)(Math.Ceiling(Quarters * (double)left) * quarter);
    }

    /// <inheritdoc cref="FinishPrice(int, int, float, float)"/>
    public static int FinishPrice(BuildingBase building) =>
        FinishPrice(
            building.m_CreatEndurance,
            building.m_CurrEndurance,
            Const_DataGetter.Data.AddSpeedBuildToDiamond,
            Const_DataGetter.Data.AddSpeedBuildInitNum
        );

    /// <summary>Pays diamonds and completes the construction or the upgrade, or says why not.</summary>
    public static void FinishNow(BuildingBase building)
    {
        if (building.m_IsFillEndurance)
            return;
        if (GlobalFunction.UseProp(StaticValue.DiamPropID, FinishPrice(building)))
            building.AddEdurance(building.m_CreatEndurance);
        else
            Shortage.Toast(StaticValue.DiamPropID);
    }

    /// <summary>Workers or heroes who have come to build.</summary>
    public static bool HasHelpers(BuildingBase building) => building.MonkeyHelp.Count + building.m_NpcHelp.Count > 0;

    /// <summary>The building has neither helpers nor workers of its own.</summary>
    public static bool IsDeserted(BuildingBase building) => !HasHelpers(building) && building.MonkeyGarr.Count == 0;
}
