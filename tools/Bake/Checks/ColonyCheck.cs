/*
 * Checks the phases of the day, the worker, wild nodes, animals and the constants, mostly for
 * values that would stall an action or spoil a division. Run hands each subject to a method of its
 * own, and these methods share nothing but the chapter's tables and Constants. Many rules join two
 * tables, such as a builder's labour with the darkest phase or a hunting trip with the length of
 * daylight. A change to one table can therefore make a row of another fail.
 */
using System.Text.RegularExpressions;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>The day turns, workers get their work done, and the wild keeps giving.</summary>
internal sealed partial class ColonyCheck : ContentCheck
{
    /// <summary>
    /// The least that a node's variant weights may add up to: [50, 30, 19] makes 99 and just
    /// passes.
    /// </summary>
    private const int HighestVariantDraw = 99;

    protected override void Run()
    {
        CheckDay();
        // The first row stands for the worker; further rows of this table are not checked here.
        CheckWorker(Rows<PZBCharacterID_PropertyBase>()[0]);
        foreach (var node in Rows<PZBScenRes_PropertyBase>())
            CheckNode(node);
        // Must stay the same choice as in BuildingCheck.CheckLighthouse, which requires the fire
        // to burn this item.
        var fuel = Chapter == FirstChapter ? WoodPropID : AdvancedCoalPropID;
        // One node of type 1 with the fuel among its items is enough. The amount that it gives is
        // not tested.
        RequireOf<PZBScenRes_PropertyBase>(
            Rows<PZBScenRes_PropertyBase>()
                .Any(node => node.type == 1 && node.resId.Pairs().Any(pair => pair.Key == fuel)),
            $"the fire keeper gathers fuel from trees: some wood node must give item {fuel}"
        );
        foreach (var allowance in Rows<PZBResRecover_PropertyBase>())
            Require(allowance, allowance.canWoodNum > 0 && allowance.canStoneNum > 0, "at 0 nothing ever grows back");
        // Both tables are read as AnimalSpawnRow, so one loop holds hunting grounds and ships to
        // the same rules.
        foreach (var animals in Rows<PZBGoHunting_PropertyBase>().Concat<AnimalSpawnRow>(Rows<PZBShip_PropertyBase>()))
        {
            Require(animals, animals.canNum.Length == animals.canId.Length, "must be as long as canId");
            Require(animals, animals.canCD.Length == animals.canId.Length, "must be as long as canId");
            // A repeated kind makes the distinct count smaller: [3, 3, 7] gives 2 against a length
            // of 3.
            Require(animals, animals.canId.Distinct().Count() == animals.canId.Length, "names a kind twice");
        }
        foreach (var animal in Rows<PZBAnimal_PropertyBase>())
            CheckAnimal(animal);
        CheckConstants();
    }

    private void CheckAnimal(PZBAnimal_PropertyBase animal)
    {
        Require(animal, animal.HP > 0, "must be above 0: a hunt divides by it");
        Require(animal, animal.MoveSp > 0 && animal.FleeSp > 0, "the animal must be able to walk and flee");
        // Range and attack matter only on an animal that fights back; the others may leave both at
        // 0.
        if (animal.isAttack == 1)
            Require(
                animal,
                animal.rangeAtt > 0 && animal.attack > 0,
                "an animal that fights back must reach and hurt, or it chases its foe until the chase times out"
            );
        if (animal.strikeAttack == 1)
        {
            // At night only animals with both marks go after workers; one with strikeAttack alone never flees either.
            Require(animal, animal.isAttack == 1, "must be 1 on a night attacker, which has strikeAttack 1");
            Require(animal, animal.detNightAtt > 0 && animal.detAtt > 0, "a night attacker must notice its prey");
        }
    }

    private void CheckDay()
    {
        foreach (var phase in Rows<PZBDayNight_PropertyBase>())
        {
            Require(phase, phase.Proportion > 0, "must be above 0");
            // At 0.5 a time doubles, since it is divided by 0.5. At 1 the divisor would be 0, and
            // above 1 it would be negative.
            Require(phase, phase.efficiency < 1, "must be below 1: times are divided by 1 minus it");
            Require(phase, HexColour().IsMatch(phase.Color), "must be written #RRGGBB");
        }
        var phases = Rows<PZBDayNight_PropertyBase>();
        // Relies on the order of the rows: the first two phases make one half of the day and the
        // next two the other. The limit is strict, so 3000 and 600 fail, and the problem is placed
        // on the first phase of the half.
        foreach (var half in phases.Chunk(2))
            Require(
                half[0],
                half.Sum(phase => phase.Proportion) < 3600,
                "each half of the day must be shorter than an hour: its clock shows minutes and seconds"
            );
        var day = phases[0];
        // Rows gives the current chapter, while this asks for the first one by name. In the first
        // chapter the row is compared with itself and passes.
        var firstDay = Data.Rows<PZBDayNight_PropertyBase>(FirstChapter)[0];
        Require(day, day.Proportion == firstDay.Proportion, "must be the same in both chapters: it is read once a run");
        Require(day, day.Proportion >= Constants.GoHuntingTimeLong, "a hunting trip must fit into the day");
    }

    private void CheckWorker(PZBCharacterID_PropertyBase worker)
    {
        // The largest loss of any phase, so that the labour rule below holds at the worst time of
        // day.
        var worstLoss = Rows<PZBDayNight_PropertyBase>().Max(phase => phase.efficiency);
        // For example, a limit of 2 with a loss of 0.5 leaves 1 and passes, while a loss of 0.6
        // leaves 0.8 and fails.
        Require(worker, worker.buildLimit[1] * (1 - worstLoss) >= 1, "a lone builder would add no labour at night");
        // The list must hold exactly two values: the stroke's time first, then the durability that
        // it takes.
        Require(worker, worker.Collect is [> 0, >= 1], "a stroke must take time, and at least 1 durability");
        Require(worker, worker.repairNum >= 1, "must be at least 1");
        Require(worker, worker.Attack.All(strike => strike >= 1), "each tool's strike must take at least 1");
        Require(worker, worker.stopAttack >= worker.attackRange, "must be at least attackRange");
        Require(worker, worker.attackRange >= 0.5f, "must be at least 0.5, or a hunter never gets close enough");
        foreach (var id in (int[])[WoodPropID, StonePropID, MushroomPropID])
        {
            var item = Row<PZBMainRes_PropertyBase>(id);
            Require(item, item.weight >= 1 && item.weight <= worker.weight, "must be from 1 to a worker's capacity");
            // Mushrooms are held to their exchange value, wood and stone to GatherBar, so a
            // divisor of 0 is ruled out only for those two.
            if (id == MushroomPropID)
                Require(item, item.exchange >= 1, "must be at least 1");
            else
                Require(item, item.GatherBar > 0, "must be above 0: it is a divisor");
        }
        foreach (var need in Rows<PZBPlayerLiveID_PropertyBase>())
            Require(need, need.efficiency < 1 && need.moveSp < 1, "a worker in need must still work and walk");
        var hunger = Row<PZBPlayerLiveID_PropertyBase>(5);
        Require(hunger, hunger.Deduct[0] > 0, "must be above 0: the seconds between two bites divide the soup used");
    }

    private void CheckNode(PZBScenRes_PropertyBase node)
    {
        Require(node, node.type is >= 1 and <= 6, "is no kind of wild node");
        Require(node, node.sumDur > 0, "must be above 0");
        // At 20, half is 10 and the range shrinks to that single value. At 18 the upper end would
        // be 9, below the lower end.
        Require(node, node.CD >= 20, "must be at least 20: a retry waits from 10 to half of it");
        if (node.IsRandomModle == 1)
            Require(
                node,
                node.RandomModlePro.Sum() >= HighestVariantDraw,
                $"must add up to at least {HighestVariantDraw}"
            );
    }

    private void CheckConstants()
    {
        var constants = Constants;
        // The first two phases together, the same pair that CheckDay takes as the first half of
        // the day.
        var daylight = Rows<PZBDayNight_PropertyBase>().Take(2).Sum(phase => phase.Proportion);
        Require(constants, constants.guolanMinNum >= 1, "must be at least 1");
        Require(
            constants,
            constants.popCeiling == 0,
            "must be 0: the counter adds it to the beds and would show a ceiling that the colony cannot reach"
        );
        Require(constants, constants.FinishNowCost is [DiamPropID, > 0], "must be diamonds and a count above 0");
        // The pattern tests the length before bands[0] is read. [0.3, 0.6] passes, while two equal
        // shares fail.
        foreach (var bands in (float[][])[constants.VegetableStandard, constants.HospitalStandard])
            Require(
                constants,
                bands is [> 0, var bad] && bad > bands[0],
                "must be two shares above 0, the second higher"
            );
        Require(constants, constants.SoldierCampRadius > 0, "must be above 0");
        Require(constants, constants.SoldierCampRadius2 > 0, "must be above 0");
        Require(
            constants,
            constants.AutoLickBoxTime > 2.4f,
            "must be above 2.4 s, or a reward closes before it has been shown"
        );
        Require(constants, constants.boxFreeTime <= 24, "must be at most 24 hours");
        Require(constants, constants.playBoxAdsTime <= 1440, "must be at most 1440 minutes");
        // Each trip is measured against the daylight by itself; the two are not added together.
        Require(
            constants,
            constants.hunterCarTime1 <= daylight && constants.hunterCarTime2 <= daylight,
            $"a hunting trip must end within the day's {daylight} s"
        );
        Require(constants, constants.recPopCD > 0, "must be above 0");
        Require(constants, constants.GoHuntingTimeLong > 0, "must be above 0");
        Require(constants, constants.PathMean > 0, "must be above 0");
        Require(constants, constants.EnterOffLineMgrTime > 0, "must be above 0");
        Require(
            constants,
            constants.OffLineTimeHeigh >= constants.EnterOffLineMgrTime,
            "must be at least EnterOffLineMgrTime"
        );
        // Math.Max sets a floor of 1: an InitOfflineMaxTime of 0 still asks for at least 1, while
        // 120 asks for at least 120.
        Require(
            constants,
            constants.BuyTimeOfflineMaxTime >= Math.Max(1, constants.InitOfflineMaxTime),
            "must be above 0 and at least InitOfflineMaxTime"
        );
    }

    /// <summary>
    /// Takes exactly six hex digits in either case after the #, so the short form "#FFF" and a form
    /// with two more digits for alpha both fail.
    /// </summary>
    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HexColour();
}
