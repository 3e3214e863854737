namespace Beaconshore.State;

// The rates of meat, mushrooms and soup.
public sealed partial class GlobalFunction
{
    /// <summary>Meat per minute.</summary>
    public static float GetFoodCreat() =>
        FoodRate(BuildFunType.FishBuild, Const_DataGetter.Data.FishBuildCreatCOE, CurrentFood)
        + FoodRate(BuildFunType.Cropland, Const_DataGetter.Data.CroplandCreatCOE, CurrentFood);

    public static float GetFoodMaxCreat() =>
        FoodRate(BuildFunType.FishBuild, Const_DataGetter.Data.FishBuildCreatCOE, MostFood)
        + FoodRate(BuildFunType.Cropland, Const_DataGetter.Data.CroplandCreatCOE, MostFood);

    /// <summary>Mushrooms from the hunters and the farmland. Unlike the other rates, this one is per day.</summary>
    public static float GetMushroomCount() =>
        FoodRate(BuildFunType.Hunting, Const_DataGetter.Data.HuntingCreatCOE, CurrentFood)
        + FoodRate(BuildFunType.Farmland, Const_DataGetter.Data.FarmlandCreatCOE, MostFood);

    /// <summary>Soup per minute. Its inputs never count as covered.</summary>
    public static bool GetSoupCreat(out float amount)
    {
        amount = WorkingCanteens().Sum(canteen => canteen.GetTimeCreat(Minute));
        return false;
    }

    /// <summary>The meat that the canteens use in a span of seconds.</summary>
    public static float FoodTotalCost(float seconds) =>
        Kinds<ICanteen>(BuildFunType.Canteen).Sum(canteen => canteen.GetFoodMaxCost(seconds));

    /// <summary>The mushrooms eaten in homes. This is per meal of all dwellers, and not per minute.</summary>
    public static float GetCostMushroom() =>
        Kinds<IDwelling>(BuildFunType.HomeBuild).Sum(home => home.costfood_per_s_num * home.DwellerCount);

    /// <summary>The portions of soup per minute that make up for the workers' hunger.</summary>
    public static bool GetSoupTotalCost_IncludeCost(out float amount)
    {
        var recovery = WorkingCanteens().Select(canteen => canteen.g_CurrRecoverAnoxiaNum).DefaultIfEmpty().Average();
        var secondsPerPoint = PZBPlayerLiveID_DataGetter.GetDataByID((int)RestType.eat).Deduct[0];
        amount = recovery > 0 ? Minute / secondsPerPoint * AIMgr.Ins.AllAI.Count / recovery : 0;
        return true;
    }

    /// <summary>The portions waiting in the canteens.</summary>
    public static int GetCantenVaNum() => Kinds<ICanteen>(BuildFunType.Canteen).Sum(c => c.g_CurrSaveVegetable);

    private static float FoodRate(BuildFunType function, float[] factorByChapter, Func<BuildingBase, float> rate)
    {
        var buildings = BuildingMgr.Ins.GetBuilds(function);
        return buildings.Count == 0
            ? 0
            : factorByChapter[PlayerDataMgr.Ins.GetCurChapterID() - 1] * buildings.Sum(rate);
    }

    private static float CurrentFood(BuildingBase building) =>
        ((IFoodRate)building.g_BuildInfoBase).g_CreatFoodNumForMin;

    private static float MostFood(BuildingBase building) =>
        ((IMaxFoodRate)building.g_BuildInfoBase).g_MaxCreatFoodNumForMin;

    internal static IEnumerable<ICanteen> WorkingCanteens() =>
        BuildingMgr
            .Ins.GetBuilds(BuildFunType.Canteen)
            .Where(building => building.m_BuildComplete)
            .Select(building => (ICanteen)building.g_BuildInfoBase);

    private static IEnumerable<T> Kinds<T>(BuildFunType function) =>
        BuildingMgr.Ins.GetBuilds(function).Select(building => building.g_BuildInfoBase).Cast<T>();
}
