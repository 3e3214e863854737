/*
 * Routes the rows of each efficiency table to the main or minor cache under its kind of building,
 * turning the kind's own columns into a typed bonus record. The two public methods fetch the
 * arrays and pass them to small private methods, whose lambdas pick the columns before
 * FileMainLine or FileMinorLine stores the result. Kinds with rows of the same shape share such a
 * method, and the kind id keeps their records apart. Stage counting closes the second public
 * method, so a line filed after it gets no stage figures.
 */
namespace Beaconshore.Buildings;

// Which efficiency table feeds which kind of building, and which of its columns become which bonus.
public static partial class CatcheTable
{
    /// <summary>Caches the camps' lines. Call it once, before <see cref="FoodBuildCatcheInit"/>.</summary>
    public static void WareHouseCatcheInit()
    {
        // On a repeated call each of these levels would already be taken, so FileLine would log
        // the rows and keep the first records.
        CatcheWareHouseMainData(StaticValue.m_WoodBuildID, DMainWoodEfficientLv_DataGetter.GetArray());
        CatcheWareHouseMainData(StaticValue.m_StoneBuildID, DMainStoneEfficientLv_DataGetter.GetArray());
        CatcheWareHouseMinorData(StaticValue.m_WoodBuildID, DMinorWoodEfficientLv_DataGetter.GetArray());
        CatcheWareHouseMinorData(StaticValue.m_StoneBuildID, DMinorStoneEfficientLv_DataGetter.GetArray());
    }

    /// <summary>Caches all other lines, then counts the stages. A second call would count every level again.</summary>
    public static void FoodBuildCatcheInit()
    {
        // The order of the filing calls is free, since each pair of kind and line fills a
        // dictionary of its own. What matters is that the id and the table in one call belong
        // together: nothing checks it, and a wrong id would file the rows under another kind.
        CatcheFoodBuildMainData(StaticValue.m_FarmlandBuildID, DMainFarmlandEfficientLv_DataGetter.GetArray());
        CatcheFoodBuildMainData(StaticValue.m_CroplandBuildID, DMainCroplandEfficientLv_DataGetter.GetArray());
        CatcheFoodBuildMainData(StaticValue.m_FishBuildID, DMainFishingEfficientLv_DataGetter.GetArray());
        CatcheHomeBuildMainData(StaticValue.m_HomeBuildID, DMainHomeEfficientLv_DataGetter.GetArray());
        CatcheHomeBuildMainData(StaticValue.m_BigHomeBuildID, DMainBigHomeEfficientLv_DataGetter.GetArray());
        // The smelter and the sawmill call different overloads here, chosen by the row type of the
        // array; both yield the same type of bonus.
        CatcheSmeltBuildMainData(StaticValue.m_SmelterBuildID, DMainSmelterEfficientLv_DataGetter.GetArray());
        CatcheSmeltBuildMainData(StaticValue.m_SawMillBuildID, DMainSawMillEfficientLv_DataGetter.GetArray());
        // The canteen's figures come from the tables named Cook, here and in the minor line.
        CatcheCanteenBuildMainData(StaticValue.m_CanteenBuildID, DMainCookEfficientLv_DataGetter.GetArray());
        CatcheHospitalBuildMainData(StaticValue.m_HospitalBuildID, DMainHospitalEfficientLv_DataGetter.GetArray());
        CatcheIronBuildMainData(StaticValue.m_IronBuildID, DMainIronEfficientLv_DataGetter.GetArray());
        CatcheGoHuntingBuildMainData(StaticValue.m_HuntingBuildID, DMainGoHuntingEfficientLv_DataGetter.GetArray());
        CatcheBarracksBuildMainData(StaticValue.m_BarracksBuildID, DMainBarracksEfficientLv_DataGetter.GetArray());
        CatcheFoodBuildMinorData(StaticValue.m_FarmlandBuildID, DMinorFarmlandEfficientLv_DataGetter.GetArray());
        CatcheFoodBuildMinorData(StaticValue.m_CroplandBuildID, DMinorCroplandEfficientLv_DataGetter.GetArray());
        CatcheFoodBuildMinorData(StaticValue.m_FishBuildID, DMinorFishingEfficientLv_DataGetter.GetArray());
        CatcheHomeBuildMinorData(StaticValue.m_HomeBuildID, DMinorHomeEfficientLv_DataGetter.GetArray());
        CatcheHomeBuildMinorData(StaticValue.m_BigHomeBuildID, DMinorBigHomeEfficientLv_DataGetter.GetArray());
        CatcheSmeltBuildMinorData(StaticValue.m_SmelterBuildID, DMinorSmelterEfficientLv_DataGetter.GetArray());
        CatcheSmeltBuildMinorData(StaticValue.m_SawMillBuildID, DMinorSawMillEfficientLv_DataGetter.GetArray());
        CatcheCanteenBuildMinorData(StaticValue.m_CanteenBuildID, DMinorCookEfficientLv_DataGetter.GetArray());
        CatcheHospitalBuildMinorData(StaticValue.m_HospitalBuildID, DMinorHospitalEfficientLv_DataGetter.GetArray());
        CatcheIronBuildMinorData(StaticValue.m_IronBuildID, DMinorIronEfficientLv_DataGetter.GetArray());
        CatcheGoHuntingBuildMinorData(StaticValue.m_HuntingBuildID, DMinorGoHuntingEfficientLv_DataGetter.GetArray());
        CatcheBarracksBuildMinorData(StaticValue.m_BarracksBuildID, DMinorBarracksEfficientLv_DataGetter.GetArray());

        // Has to stay last, because it walks whatever both caches hold at this moment, the camps'
        // records included. The call for a new kind belongs above it.
        CatcheEfficiencyTargetLevel();
    }

    /// <summary>
    /// The lambda sets only the bonus; FileLine adds name, icon, upgrade material, stage and the
    /// other shared columns. Arguments go by position, so their order decides which column becomes
    /// which part of the bonus.
    /// </summary>
    private static void CatcheWareHouseMainData(int kind, MainCampRow[] rows) =>
        FileMainLine(kind, rows, row => new WareHouseMainCommonData(row.AddATT, row.MulATT));

    /// <summary>
    /// Camps take AddStation from the minor line, as do the food kinds, the smelter, the sawmill,
    /// the iron building and the hunting lodge. Homes, the canteen, the hospital and the barracks
    /// take it from the main line.
    /// </summary>
    private static void CatcheWareHouseMinorData(int kind, MinorCampRow[] rows) =>
        FileMinorLine(kind, rows, row => new WareHouseMinorCommonData(row.BagCapacity, row.AddStation));

    /// <summary>
    /// Serves the farmland, the cropland and the fishing hut, so a changed column here reaches all
    /// three.
    /// </summary>
    private static void CatcheFoodBuildMainData(int kind, MainFoodRow[] rows) =>
        FileMainLine(kind, rows, row => new FoodBuildMainCommonData(row.AddFood, row.MulFood));

    private static void CatcheFoodBuildMinorData(int kind, MinorFoodRow[] rows) =>
        FileMinorLine(kind, rows, row => new FoodBuildMinorCommonData(row.AddCreatTime, row.AddStation));

    /// <summary>
    /// Both sizes of home use this method, and their records differ only by the kind they are filed
    /// under.
    /// </summary>
    private static void CatcheHomeBuildMainData(int kind, MainHomeRow[] rows) =>
        FileMainLine(kind, rows, row => new HomeBuildMainCommonData(row.AddRecoverNum, row.AddStation));

    /// <summary>
    /// AddRecoverNum occurs in both lines of a home, but in separate record types and caches, so
    /// nothing here adds the two together.
    /// </summary>
    private static void CatcheHomeBuildMinorData(int kind, MinorHomeRow[] rows) =>
        FileMinorLine(kind, rows, row => new HomeBuildMinorCommonData(row.AddRecoverNum));

    /// <summary>
    /// Takes the sawmill's rows. MainAmountRow also carries the main lines of the iron building and
    /// the hunting lodge, which turn the same two columns into bonus types of their own.
    /// </summary>
    private static void CatcheSmeltBuildMainData(int kind, MainAmountRow[] rows) =>
        FileMainLine(kind, rows, row => new SmeltBuildMainCommonData(row.AddNum, row.MulNum));

    /// <summary>
    /// Needed because the smelter's rows arrive as their own type; keep its columns in step with
    /// the overload above.
    /// </summary>
    private static void CatcheSmeltBuildMainData(int kind, DMainSmelterEfficientLv_PropertyBase[] rows) =>
        FileMainLine(kind, rows, row => new SmeltBuildMainCommonData(row.AddNum, row.MulNum));

    private static void CatcheSmeltBuildMinorData(int kind, MinorConverterRow[] rows) =>
        FileMinorLine(kind, rows, row => new SmeltBuildMinorCommonData(row.LessonTime, row.AddStation));

    private static void CatcheCanteenBuildMainData(int kind, DMainCookEfficientLv_PropertyBase[] rows) =>
        FileMainLine(kind, rows, row => new CanteenBuildMainCommonData(row.AddHungerNum, row.AddStation));

    /// <summary>
    /// Neither value is a station count; the canteen's is in its main line.
    /// </summary>
    private static void CatcheCanteenBuildMinorData(int kind, DMinorCookEfficientLv_PropertyBase[] rows) =>
        FileMinorLine(kind, rows, row => new CanteenBuildMinorCommonData(row.AddTiLiNum, row.AddVegetable));

    private static void CatcheHospitalBuildMainData(int kind, DMainHospitalEfficientLv_PropertyBase[] rows) =>
        FileMainLine(kind, rows, row => new HospitalBuildMainCommonData(row.ReduceRecoverTime, row.AddStation));

    private static void CatcheHospitalBuildMinorData(int kind, DMinorHospitalEfficientLv_PropertyBase[] rows) =>
        FileMinorLine(kind, rows, row => new HospitalBuildMinorCommonData(row.ReduceMakeTime, row.AddDrugNum));

    private static void CatcheIronBuildMainData(int kind, MainAmountRow[] rows) =>
        FileMainLine(kind, rows, row => new IronBuildMainCommonData(row.AddNum, row.MulNum));

    /// <summary>
    /// Has its own row type instead of MinorConverterRow, so a column added to the converters' rows
    /// does not reach the iron building.
    /// </summary>
    private static void CatcheIronBuildMinorData(int kind, DMinorIronEfficientLv_PropertyBase[] rows) =>
        FileMinorLine(kind, rows, row => new IronBuildMinorCommonData(row.LessenTime, row.AddStation));

    private static void CatcheGoHuntingBuildMainData(int kind, MainAmountRow[] rows) =>
        FileMainLine(kind, rows, row => new GoHuntingBuildMainCommonData(row.AddNum, row.MulNum));

    private static void CatcheGoHuntingBuildMinorData(int kind, DMinorGoHuntingEfficientLv_PropertyBase[] rows) =>
        FileMinorLine(kind, rows, row => new GoHuntingBuildMinorCommonData(row.BagNum, row.AddStation));

    /// <summary>
    /// Passes three values where the other main lines pass two, since the barracks' station bonus
    /// sits beside the amount and the factor.
    /// </summary>
    private static void CatcheBarracksBuildMainData(int kind, DMainBarracksEfficientLv_PropertyBase[] rows) =>
        FileMainLine(kind, rows, row => new BarracksBuildMainCommonData(row.AddNum, row.MulNum, row.AddStation));

    private static void CatcheBarracksBuildMinorData(int kind, DMinorBarracksEfficientLv_PropertyBase[] rows) =>
        FileMinorLine(kind, rows, row => new BarracksBuildMinorCommonData(row.BagNum, row.RecoveryBlood));
}
