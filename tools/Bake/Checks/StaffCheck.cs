/*
 * Compares the worker numbers of building kinds and their levels with what each function can seat
 * and what it needs to run. Run tests the first kind for its role as the default look, then gives
 * each kind to CheckKind with its function and level rows. The two tables at the top hold the
 * upper and lower bounds by function, and a function may appear in both, in one or in neither.
 */
namespace Beaconshore.Bake.Checks;

/// <summary>Every building that needs hands can get them, and no more than its panel and plots can show.</summary>
internal sealed class StaffCheck : ContentCheck
{
    /// <summary>The most workers a kind can seat: its plots, posts or panel slots.</summary>
    private static readonly Dictionary<BuildFunType, int> MostWorkers = new()
    {
        [BuildFunType.HomeBuild] = 0,
        [BuildFunType.BaseBoat] = 0,
        [BuildFunType.FishBuild] = 5,
        [BuildFunType.Farmland] = 5,
        [BuildFunType.Cropland] = 5,
        [BuildFunType.Barracks] = 5,
        [BuildFunType.BarracksSmall] = 5,
        [BuildFunType.IronBuild] = 3,
        [BuildFunType.Smeltint] = 3,
        [BuildFunType.SawMill] = 3,
        [BuildFunType.Canteen] = 3,
        [BuildFunType.defeTower1] = 3,
        [BuildFunType.defeTower2] = 1,
        [BuildFunType.defeTower3] = 1,
        [BuildFunType.defeTower4] = 1,
    };

    /// <summary>Kinds that stand idle, or let the fire die, without a worker from their first level.</summary>
    private static readonly BuildFunType[] NeedHands =
    [
        BuildFunType.LightHouse,
        BuildFunType.defeTower1,
        BuildFunType.WareHouse,
        BuildFunType.QuaryBuild,
        BuildFunType.FishBuild,
        BuildFunType.Farmland,
        BuildFunType.Cropland,
        BuildFunType.Hunting,
        BuildFunType.IronBuild,
        BuildFunType.Smeltint,
        BuildFunType.SawMill,
        BuildFunType.Coal,
        BuildFunType.Canteen,
    ];

    protected override void Run()
    {
        var kinds = Rows<DBuildingInfo_PropertyBase>();
        var first = kinds[0];
        Require(
            first,
            first.WorkSkin == 0
                && (BuildFunType)first.BuildFunction is not (BuildFunType.Hunting or BuildFunType.Barracks),
            "the first kind dresses every worker without a building: WorkSkin 0, and no hunter's or soldier's kind"
        );
        foreach (var kind in kinds)
            CheckKind(kind, (BuildFunType)kind.BuildFunction, Levels(kind.ID));
    }

    private void CheckKind(
        DBuildingInfo_PropertyBase kind,
        BuildFunType function,
        DBuildingLevelInfo_PropertyBase[] levels
    )
    {
        // The limits form a chain: a level's WorkerNum is held to the kind's WorkMaxNum, and that
        // to this number. For a canteen, with 3, a WorkMaxNum of 2 passes, but a level with 3
        // workers then fails.
        var most = MostWorkers.GetValueOrDefault(function, int.MaxValue);
        Require(kind, kind.WorkMaxNum <= most, $"this kind seats at most {most} workers");
        Require(
            kind,
            (kind.ShowPeopleMgr > 0) == (kind.WorkMaxNum > 0),
            "must be above 0 exactly for kinds that take workers"
        );
        foreach (var level in levels)
            Require(
                level,
                level.WorkerNum <= kind.WorkMaxNum,
                $"must be at most the kind's WorkMaxNum, {kind.WorkMaxNum}"
            );
        // Only the first level is tested, since that is what a new building starts with. A kind
        // without level rows is passed over here and reported by RowCheck.
        if (NeedHands.Contains(function) && levels is [var firstLevel, ..])
            Require(
                firstLevel,
                firstLevel.WorkerNum >= 1 && kind.WorkMaxNum >= 1,
                "must be at least 1, here and in WorkMaxNum: the kind does nothing without a worker"
            );
    }
}
