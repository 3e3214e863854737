/*
 * Holds the building tables to the rules that the game's code relies on, within one row and across
 * tables. Run compares the kinds that the code knows by id, then passes each kind through
 * CheckKind and CheckFunction and each level row through CheckLevel. After that come the rules
 * that need several rows at once: stored items, kinds placed by the scene, the lighthouse's growth
 * and the price lists. The boat's allowances decide how long a price list must be, so a change to
 * the boat can make a row of another table fail.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>Every building can be placed, paid for and finished, and then works.</summary>
internal sealed class BuildingCheck : ContentCheck
{
    /// <summary>
    /// Counted against a tower's building levels and against its DefenseTower rows, so a fourth
    /// level needs a new row in both tables.
    /// </summary>
    private const int TowerLevels = 3;

    // The site and upgrade panels have this many material slots; a tower's have three.
    private const int MostMaterials = 4;
    private const int MostTowerMaterials = 3;

    // A plot's tending is the growing time less the harvest's 2.5 s, split in three: leave room for both.
    private const float ShortestGrowingTime = 5;

    /// <summary>
    /// CheckFunction asks two things of these functions: the item that they keep must satisfy
    /// IsStored, and each level must have a capacity above 0.
    /// </summary>
    private static readonly BuildFunType[] Stores =
    [
        BuildFunType.WareHouse,
        BuildFunType.QuaryBuild,
        BuildFunType.IronBuild,
        BuildFunType.Smeltint,
        BuildFunType.SawMill,
        BuildFunType.Coal,
    ];

    /// <summary>
    /// A function listed here gets the smaller material panel and the fixed number of levels in
    /// CheckFunction.
    /// </summary>
    private static readonly BuildFunType[] Towers =
    [
        BuildFunType.defeTower1,
        BuildFunType.defeTower2,
        BuildFunType.defeTower3,
        BuildFunType.defeTower4,
    ];

    /// <summary>The kinds that the game names by id: their function, the item each keeps and the item each takes.</summary>
    // csharpier-ignore
    private static readonly (int Kind, BuildFunType Function, int Keeps, int Takes)[] NamedKinds =
    [
        (m_HomeBuildID, BuildFunType.HomeBuild, 0, 0), (m_LightBuildID, BuildFunType.LightHouse, 0, 0),
        (m_WoodBuildID, BuildFunType.WareHouse, WoodPropID, 0), (m_FishBuildID, BuildFunType.FishBuild, RouPropID, 0),
        (1005, BuildFunType.Farmland, MushroomPropID, 0), (m_StoneBuildID, BuildFunType.QuaryBuild, StonePropID, 0),
        (m_IronBuildID, BuildFunType.IronBuild, 5, 0), (1010, BuildFunType.Smeltint, AdvancedIronPropID, 5),
        (m_HuntingBuildID, BuildFunType.Hunting, MushroomPropID, 0), (m_DefenseTowerBuildID, BuildFunType.defeTower1, 0, 0),
        (m_HospitalBuildID, BuildFunType.Hospital, 0, 0), (m_SawMillBuildID, BuildFunType.SawMill, 6, WoodPropID),
        (m_CanteenBuildID, BuildFunType.Canteen, SoupPropID, 0), (m_CroplandBuildID, BuildFunType.Cropland, RouPropID, 0),
        (m_BigHomeBuildID, BuildFunType.HomeBuild, 0, 0), (m_BaseBoatBuildID, BuildFunType.BaseBoat, 0, 0),
        (m_CoalBuildID, BuildFunType.Coal, AdvancedCoalPropID, WoodPropID),
    ];

    protected override void Run()
    {
        // A chapter may lack some of the named kinds. The Has filter skips those, so that Row is
        // asked only for kinds that exist.
        foreach (
            var (id, function, keeps, takes) in NamedKinds.Where(named => Has<DBuildingInfo_PropertyBase>(named.Kind))
        )
        {
            var kind = Row<DBuildingInfo_PropertyBase>(id);
            Require(
                kind,
                kind.BuildFunction == (int)function,
                $"must be {(int)function}: the game finds this kind by it"
            );
            Require(kind, kind.SavePropID == keeps, $"must be {keeps}: the item that this kind keeps");
            // A 0 in NamedKinds is a demand too, not a gap: a kind listed with 0 must have 0 in
            // its row.
            Require(kind, kind.NeedPropID == takes, $"must be {takes}: the item that this kind takes");
        }
        foreach (var kind in Rows<DBuildingInfo_PropertyBase>())
        {
            CheckKind(kind);
            // The number is cast without a test. One that is no defined function matches none of
            // the cases in CheckFunction, and CheckKind reports it.
            CheckFunction(kind, (BuildFunType)kind.BuildFunction, Levels(kind.ID));
        }
        foreach (var level in Rows<DBuildingLevelInfo_PropertyBase>())
            CheckLevel(level);
        foreach (var item in Rows<PZBMainRes_PropertyBase>().Where(item => IsStored(item.ID)))
            Require(
                item,
                item.initialNum == 0 && item.IsUniversal == 0,
                "a stored item exists only in its buildings: a false total suppresses the tutorial's grants"
            );
        foreach (var setting in Rows<DBuildCreatSetting_PropertyBase>())
            Require(setting, setting.OccupyGrid.All(IsCell), "cells are written x_z");
        // These two are looked up without the Has filter, so the table of each chapter must
        // contain them. Their CreatOrder of 0 also keeps them out of CheckCreationCosts.
        foreach (var placed in (int[])[m_LightBuildID, m_BaseBoatBuildID])
        {
            var kind = Row<DBuildingInfo_PropertyBase>(placed);
            Require(kind, kind.CreatOrder == 0, "the scene places this kind: it has no place in the build menu");
            Require(kind, kind.canAttacked == 0, "must be 0: its record starts without hit points");
        }
        // The rule binds the first chapter alone, and there it covers all levels of the boat: a
        // single level that allows a coal plant breaks it.
        if (Chapter == FirstChapter)
            RequireOf<DBuildingLevelInfo_PropertyBase>(
                Levels(m_BaseBoatBuildID).All(boat => Allowance(m_CoalBuildID, boat.Level) == 0),
                "the first chapter's totals ignore the coal plant's wood: keep it out of the boat's allowances"
            );
        CheckLighthouseGrowth(Levels(m_LightBuildID));
        CheckCreationCosts();
        // The index needs at least one level row for the wood camp.
        var camp = Levels(m_WoodBuildID)[0];
        // The pattern takes exactly two values, the item and its amount. Wood with any second
        // material makes the list longer and fails.
        Require(
            camp,
            camp.MinorConsume is [WoodPropID, > 0],
            "the first wood camp must cost wood alone, which grows wild"
        );
    }

    /// <summary>A kind's price factor for the next building runs out at the end of its list, and the price falls back.</summary>
    private void CheckCreationCosts()
    {
        // Kinds with a CreatOrder of 0 or less are not in the build menu, so nobody pays a rising
        // price for them.
        foreach (var kind in Rows<DBuildingInfo_PropertyBase>().Where(kind => kind.CreatOrder > 0))
        {
            // The highest allowance over all boat levels: 1, 2 and 4 give 4, so CreatCost needs
            // four entries. DefaultIfEmpty keeps Max from throwing when the boat has no levels,
            // and the result is then 0.
            var most = Levels(m_BaseBoatBuildID).Select(boat => Allowance(kind.ID, boat.Level)).DefaultIfEmpty(0).Max();
            // A missing row is acceptable for a kind that is built once at most, so the lookup has
            // to allow for finding nothing. Without a row there is none to blame, and the other
            // branch names the table instead.
            if (Find(typeof(DBuildCreatCost_PropertyBase), kind.ID) is DBuildCreatCost_PropertyBase cost)
                Require(
                    cost,
                    cost.CreatCost.Length >= most,
                    $"must cover the {most} buildings that the boat allows: past its end the price falls back to the first"
                );
            else
                RequireOf<DBuildCreatCost_PropertyBase>(
                    most <= 1,
                    $"building {kind.ID} needs a row for its {most} buildings"
                );
        }
    }

    /// <summary>
    /// Accepts a lone "0" or exactly two whole numbers, which may be negative: "3_-2" passes, while
    /// "3" and "3_2_1" fail.
    /// </summary>
    private static bool IsCell(string text) =>
        text == "0" || text.Split('_') is [var x, var z] && int.TryParse(x, out _) && int.TryParse(z, out _);

    private void CheckKind(DBuildingInfo_PropertyBase kind)
    {
        Require(kind, Enum.IsDefined((BuildFunType)kind.BuildFunction), "is no building function");
        Require(kind, kind.Construction >= 1, "must be at least 1, or nobody builds or repairs it");
        Require(kind, kind.Xnum >= 1 && kind.Znum >= 1, "the footprint must cover a cell");
        Require(
            kind,
            (MapGridType)kind.CreatTerrain is MapGridType.Ground or MapGridType.IronRes or MapGridType.Water,
            "the spot search finds only ground, iron veins and water"
        );
        // An empty list passes and counts as no penalty, which is also how CheckFunction reads it.
        Require(kind, kind.ThawEfficiency.All(penalty => penalty < 1), "each penalty must be below 1");
        // Read it as "if it can be attacked, then": a kind with canAttacked at 0 or below may have
        // any monsterCount.
        Require(
            kind,
            kind.canAttacked <= 0 || kind.monsterCount >= 1,
            "must be at least 1 on a kind that can be robbed"
        );
        // The count includes the row itself, so a place of its own gives 1. Values of 0 or less
        // mean no place in the menu and may repeat.
        Require(
            kind,
            kind.CreatOrder <= 0
                || Rows<DBuildingInfo_PropertyBase>().Count(other => other.CreatOrder == kind.CreatOrder) == 1,
            "another kind has the same place in the menu"
        );
    }

    /// <summary>
    /// Rules for a level that hold whatever the building does. Those that depend on its function
    /// are in CheckFunction.
    /// </summary>
    private void CheckLevel(DBuildingLevelInfo_PropertyBase level)
    {
        Require(level, level.BuildLabor >= 1, "must be at least 1");
        Require(level, level.BuildHP > 0, "must be above 0");
        Require(level, level.CostTime > 0, "must be above 0");
        Require(level, level.MainMaxLv >= 1, "must be at least 1: a bar divides by it");
        Require(level, level.MinorMaxLv >= 1, "must be at least 1: a bar divides by it");
        Require(level, level.MainConsume is [_, > 0], "must be one item and an amount above 0");
        Require(level, level.MinorConsume is not [], "must hold a material, or the site never finishes");
        // For example, [6, 0, 3, 5] would be read as [6, 3, 5]: item 6 would cost 3, and the 5
        // would have no partner.
        Require(level, !level.MinorConsume.Contains(0), "a 0 is dropped, which shifts the pairs");
        Require(
            level,
            level.MinorConsume.Pairs().Concat(level.MainConsume.Pairs()).All(pair => pair.Key != MapFragPropID),
            "only a chapter can be paid for with map fragments"
        );
        foreach (var (item, _) in level.MinorConsume.Pairs())
        {
            // The first value of MainConsume is its item id. An empty list gives 0 here, and the
            // rule on MainConsume above rejects such a list anyway.
            Require(level, level.MainConsume.FirstOrDefault() != item, "the item is in both material lists");
            // This applies to level 1, which is built on a site. Later levels may ask for items
            // that are neither stored nor mushrooms.
            if (level.Level == 1 && !IsStored(item) && item != MushroomPropID)
                Report(level, nameof(level.MinorConsume), $"workers cannot carry item {item} to a site");
        }
    }

    /// <summary>
    /// The range includes both ends, so a new item with an id between wood and advanced iron counts
    /// as stored without a change here. That also changes which items BuildingCheck accepts as
    /// building materials and as the contents of a store.
    /// </summary>
    internal static bool IsStored(int item) => item is (>= WoodPropID and <= AdvancedIronPropID) or AdvancedCoalPropID;

    private void CheckFunction(
        DBuildingInfo_PropertyBase kind,
        BuildFunType function,
        DBuildingLevelInfo_PropertyBase[] levels
    )
    {
        if (Stores.Contains(function))
            Require(kind, IsStored(kind.SavePropID), "this item is kept as a total, not in storage buildings");
        // DefenseTower rows share the kind's id, one row for each level, so they are counted by id
        // and compared with the same number as the building levels.
        if (Towers.Contains(function))
            Require(
                kind,
                levels.Length == TowerLevels
                    && Rows<DefenseTower_PropertyBase>().Count(tower => tower.id == kind.ID) == TowerLevels,
                $"a tower has exactly {TowerLevels} levels, both as a building and in DefenseTower"
            );
        foreach (var level in levels)
        {
            var slots = Towers.Contains(function) ? MostTowerMaterials : MostMaterials;
            // Counts different items, so an item that appears in two pairs takes one slot.
            // MainConsume is not part of this count.
            Require(
                level,
                level.MinorConsume.Pairs().Select(pair => pair.Key).Distinct().Count() <= slots,
                $"the panel shows at most {slots} materials"
            );
            // The canteen is not in Stores, which spares it the rule about stored items, but it
            // needs room for its soup all the same.
            if (Stores.Contains(function) || function == BuildFunType.Canteen)
                Require(level, level.WareHouseCap > 0, "must be above 0");
            // A function without a case here has no further rules of its own.
            switch (function)
            {
                case BuildFunType.HomeBuild:
                    Require(level, level.CostFood is [MushroomPropID, _], "must be mushrooms and an amount");
                    Require(level, level.PeopleStay >= 1, "must be at least 1, or the dweller never leaves");
                    // Technology raises the value before it is compared: with a full effect of
                    // 0.5, a ReplySatiety of 40 counts as 60.
                    Require(
                        level,
                        level.ReplySatiety * (1 + FullEffect(TyType.EatUP)) <= Hunger.IntiValue,
                        $"with every technology a meal must not fill more than a full belly, {Hunger.IntiValue}"
                    );
                    break;
                case BuildFunType.Farmland or BuildFunType.Cropland:
                    // Technology shortens the growing time: with a full effect of 0.4, a CostTime
                    // of 10 leaves 6 s and passes, while 8 leaves 4.8 s and fails.
                    Require(
                        level,
                        level.CostTime * (1 - FullEffect(TyType.Planting)) >= ShortestGrowingTime,
                        $"with every technology the crop must still take {ShortestGrowingTime} s, or the plots stall"
                    );
                    break;
                case BuildFunType.Smeltint or BuildFunType.SawMill or BuildFunType.Coal:
                    Require(level, level.CreatNum * kind.ConvertRota >= 1, "a cycle must consume at least one input");
                    // Away from the game the input is counted in whole units a minute, frost at its worst.
                    var cycle = level.CostTime * (1 + kind.ThawEfficiency.DefaultIfEmpty(0).Max());
                    // With a CostTime of 40 and a worst penalty of 0.5 a cycle lasts 60 s, so one
                    // input per cycle is exactly 1 a minute and passes. A CostTime of 60 makes it
                    // 90 s, about 0.67 a minute, and fails.
                    Require(
                        level,
                        level.CreatNum * kind.ConvertRota * 60 / cycle >= 1,
                        "one worker must use at least 1 input a minute, or the converter runs free while the game is away"
                    );
                    break;
                case BuildFunType.Barracks or BuildFunType.BarracksSmall:
                    Require(level, level.WorkerHP > 0, "must be above 0");
                    Require(level, level.RecoveryBlood is [> 0, _], "must be seconds above 0, then per cent");
                    break;
                case BuildFunType.LightHouse:
                    CheckLighthouse(kind, level);
                    break;
            }
        }
    }

    /// <summary>
    /// ColonyCheck looks up the same need by the same id in CheckWorker, so a new id has to be
    /// changed in both.
    /// </summary>
    private PZBPlayerLiveID_PropertyBase Hunger => Row<PZBPlayerLiveID_PropertyBase>(5);

    /// <summary>An upgrade never takes back ground: the rings that a level reveals, warms and opens only grow.</summary>
    private void CheckLighthouseGrowth(DBuildingLevelInfo_PropertyBase[] levels)
    {
        // Pairs each level with the next: three levels give (1, 2) and (2, 3), and a single level
        // gives no pair. This relies on Levels returning them in rising order. Equal neighbours
        // pass for ViewDistance and CreatDistance but not for the other two.
        foreach (var (lower, higher) in levels.Zip(levels.Skip(1)))
        {
            Require(higher, higher.SafetyDistance > lower.SafetyDistance, "must rise from level to level");
            Require(higher, higher.LightCloud > lower.LightCloud, "must rise from level to level");
            Require(higher, higher.ViewDistance >= lower.ViewDistance, "must not fall from level to level");
            Require(higher, higher.CreatDistance >= lower.CreatDistance, "must not fall from level to level");
        }
        // The rules below compare with the first level, so they are skipped if there is none.
        if (levels is not [var first, ..])
            return;
        Require(
            Constants,
            Constants.LightHouseLv0Safe < first.SafetyDistance,
            "a dead fire must warm less ground than level 1"
        );
        if (Chapter == LastChapter)
            Require(
                Constants,
                Constants.LightHouseLvFu1Safe < first.SafetyDistance,
                "a dead fire must warm less ground than level 1"
            );
    }

    /// <summary>
    /// Called once for each level, so the two rules about the kind are tested again with each of
    /// them.
    /// </summary>
    private void CheckLighthouse(DBuildingInfo_PropertyBase kind, DBuildingLevelInfo_PropertyBase level)
    {
        // ColonyCheck makes the same choice when it looks for a tree that gives fuel. Change both
        // together, or the fire may burn something that the trees do not give.
        var fuel = Chapter == FirstChapter ? WoodPropID : AdvancedCoalPropID;
        // The phase with the highest bonfire value sets the size: a FireCost of 10 and a highest
        // value of 0.5 give 15, which FireStorage must hold. Max needs at least one phase row.
        var largestFill = level.FireCost * (1 + Rows<PZBDayNight_PropertyBase>().Max(phase => phase.bonfire));
        Require(kind, kind.MaxFireTime > 0, "must be above 0");
        Require(kind, kind.LessFireTime > 0, "must be above 0");
        Require(level, level.FirePropID == fuel, $"this chapter's fire burns item {fuel}");
        Require(level, level.FireCost >= 1, "must be at least 1");
        Require(
            level,
            level.FireStorage >= largestFill,
            "must hold the largest fill, or the fire cannot be lit at night"
        );
        Require(level, level.ShotDistance.Length == 4, "must hold 4 values");
        Require(level, level.CreatDistance <= level.ViewDistance, "must not reach beyond ViewDistance");
    }
}
