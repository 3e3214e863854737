/*
 * Checks the raid tables against the ship's route, the length of the day and the tutorial. Run
 * tests the shared constants first, then passes waves and towers to their own methods and tests
 * the raiders in place. The route points in Places give both the voyage length that a wave's
 * countdown must cover and the shortest gap that limits the ship's speed. Only a chapter with a
 * successor has its last wave checked for map fragments.
 */
using Beaconshore.Content.Scenes;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>Every raid can land, be fought and be won, and the victories open the next chapter.</summary>
internal sealed class RaidCheck : ContentCheck
{
    protected override void Run()
    {
        RequireOf<DBuildingInfo_PropertyBase>(
            Rows<DBuildingInfo_PropertyBase>().Any(kind => kind.canAttacked > 0),
            "with no kind that can be robbed, every raid is called off"
        );
        Require(Constants, Constants.AttackRodierMaxCount >= 1, "must be at least 1");
        Require(Constants, Constants.floatspeed > 0, "must be above 0, or the ship never arrives");
        CheckShipSpeed();
        Require(Constants, Constants.badgoaway > 0, "must be above 0, or the raiders never leave");
        foreach (var wave in Rows<MonsterInvasion_PropertyBase>())
            CheckWave(wave);
        // The tower's guide step is looked up by the tower's building id. Its lesson level is the
        // second of exactly two values; with any other shape this comparison is skipped, whereas
        // an UnlockInvade of another shape fails it.
        if (Row<GuideMsg_PropertyBase>(m_DefenseTowerBuildID).NeedSomeID is [_, var towerLesson])
            Require(
                Constants,
                Constants.UnlockInvade is [_, var level] && level <= towerLesson,
                $"raids must not open after the tower's lesson, at boat level {towerLesson}"
            );
        foreach (var raider in Rows<Monsters_PropertyBase>())
        {
            Require(raider, raider.Hp > 0, "must be above 0");
            Require(raider, raider.runSpeed > 0 && raider.walkSpeed > 0, "the raider must be able to move");
            Require(raider, raider.attackSpeed > 0, "must be above 0");
            Require(raider, raider.size > 0, "must be above 0");
            Require(raider, raider.AttackRange >= 1.5f, "must be at least 1.5");
        }
        foreach (var tower in Rows<DefenseTower_PropertyBase>())
            CheckTower(tower);
        // The last row counts as the last wave because RowCheck requires boID to count up in row
        // order.
        if (Chapter < LastChapter)
            CheckFragments(Rows<MonsterInvasion_PropertyBase>()[^1]);
    }

    private void CheckWave(MonsterInvasion_PropertyBase wave)
    {
        // The phases numbered below night make up the day, and the sum of their Proportion values
        // is taken as its length in seconds.
        var daylight = Rows<PZBDayNight_PropertyBase>()
            .Where(phase => phase.ID < (int)DayTimest.night)
            .Sum(phase => phase.Proportion);
        // The pairs are raider and number, so this is the head count of the whole wave. With 6
        // raiders and a monsterDisembark of 2, InbreakTime must be more than 12.
        var raiders = wave.monsterType.Pairs().Sum(pair => pair.Value);
        Require(wave, wave.monsterType is not [], "the wave has no raiders");
        Require(wave, wave.HPRote > 0, "must be above 0");
        Require(wave, wave.MaxMonsterCount >= 1, "must be at least 1");
        Require(wave, wave.MaxBuildCount >= 1, "must be at least 1");
        Require(wave, wave.intervalDay >= 1 && wave.failIntervalDay >= 1, "both pauses must be at least a day");
        Require(wave, wave.boxLev is >= 1 and <= 3, "must be from 1 to 3");
        Require(wave, wave.IntervalTime > 10, "must be above 10");
        // Time multiplied by speed is the distance the ship can cover. For a voyage of 60 units at
        // speed 1.5, a countdown of 40 just equals it and fails; 41 passes.
        Require(
            wave,
            wave.InvadeReadinessTime * Constants.floatspeed > VoyageLength,
            $"the ship sails {VoyageLength:0} units to port: the countdown must outlast the voyage"
        );
        Require(wave, wave.InbreakTime > raiders * Constants.monsterDisembark, "runs out before the wave has landed");
        Require(
            wave,
            wave.InbreakTime + wave.IntervalTime + wave.InvadeReadinessTime < daylight,
            $"the countdown, voyage and attack must end within the day's {daylight} seconds"
        );
        Require(wave, wave.foodCoe > 0 || wave.BoundReveuenProp is not [], "the reward box would be empty");
        Require(wave, wave.RoteReveuenProp1 is [], "must be empty: it names no amount");
        Require(wave, IsDraw(wave.RoteReveuenProp2), "must be empty, or an item, a chance and an amount");
        Require(wave, IsDraw(wave.RoteReveuenProp3), "must be empty, or an item, a chance and an amount");
    }

    /// <summary>
    /// Pairs each arrival point with the one after it and adds up the straight legs: points 10 and
    /// then 15 apart give 25.
    /// </summary>
    private static float VoyageLength =>
        Places.ShipArrival.Zip(Places.ShipArrival.Skip(1)).Sum(leg => Vector3.Distance(leg.First, leg.Second));

    /// <summary>
    /// A draw that is not empty must have exactly three values, and its item must have a row. The
    /// chance and the amount are not examined here.
    /// </summary>
    private bool IsDraw(int[] draw) => draw is [] || draw is [var item, _, _] && Has<PZBMainRes_PropertyBase>(item);

    private void CheckTower(DefenseTower_PropertyBase tower)
    {
        const int burning = 3;
        Require(tower, tower.AtkCD > 0, "must be above 0");
        Require(tower, tower.arrowMoveType is 1 or 2, "must be 1 or 2, or the projectile does not steer");
        Require(
            tower,
            tower.arrowSpeed is > 0 and <= 14,
            "must be above 0 and at most 14, or it flies past its target"
        );
        // Only a burning projectile needs an interval, so burn[1] is read for that type alone.
        if (tower.arrowType == burning)
            Require(tower, tower.burn[1] > 0, "the interval must be above 0");
        // The panel shows the first special figure it finds, so a second would be shown for the wrong effect.
        var effects = (tower.bomb != 0 ? 1 : 0) + (tower.slowDown[0] != 0 ? 1 : 0) + (tower.burn[0] != 0 ? 1 : 0);
        // An effect counts as set when its first figure is not 0: a row with a bomb and a slowDown
        // that starts with 2 counts two and fails.
        Require(tower, effects <= 1, "at most one of bomb, slowDown and burn may be set on a row");
    }

    /// <summary>The ship turns slowly, so a fast ship can circle a point of its route for ever when points lie close.</summary>
    private void CheckShipSpeed()
    {
        // Joining both lists also measures the leg from the last arrival point to the first
        // departure point, which the ship must turn through as well.
        Vector3[] route = [.. Places.ShipArrival, .. Places.ShipDeparture];
        var gap = route.Zip(route.Skip(1)).Min(leg => Vector3.Distance(leg.First, leg.Second));
        // The shortest leg decides the limit for the whole route: with gaps of 20, 9 and 15 the
        // gap is 9, so floatspeed may be at most 2.
        var fastest =
            gap >= 13 ? 3
            : gap >= 7 ? 2
            : 1.1f;
        Require(
            Constants,
            Constants.floatspeed <= fastest,
            $"the ship turns slowly: with route points {gap:0.#} apart, above {fastest} it may circle one for ever"
        );
    }

    /// <summary>
    /// Fragments may come from either field, but the count must be positive: a pair of the
    /// fragment's id and 0 does not qualify.
    /// </summary>
    private void CheckFragments(MonsterInvasion_PropertyBase lastWave) =>
        Require(
            lastWave,
            lastWave.mapFragments is [MapFragPropID, > 0]
                || lastWave.BoundReveuenProp.Pairs().Any(pair => pair is (MapFragPropID, > 0)),
            "the last wave repeats, and must pay map fragments so that the next chapter can always be reached"
        );
}
