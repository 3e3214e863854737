/*
 * Plays defence towers in a running game and checks their crews, shots, damage, upgrade prices and
 * levels. A test mans a tower with Manned, then either sends it crew messages and presses its
 * panel's buttons, or lands raiders and lets game time run until arrowList or the target list
 * reaches the wanted state. The tests of shots take their moments from NextShot, which needs
 * raiders landed first. Several tests change the tower's data or price lists so that the expected
 * figures are exact.
 */
using Beaconshore.Playtest;
using static Beaconshore.Playtest.Steps.Defences;

namespace Beaconshore.Tests.Combat;

public sealed class TowerTests : DefenceFixture
{
    [Fact]
    public void EachArcherHasAPlaceAndLeavesWithHisOwnWorker()
    {
        var tower = Manned<DefenseTower>(ArcherTower, workers: 3, level: 3);
        // Archers must match the layout's places in order; only the height is taken from
        // man_Pos[2] instead of from the place itself.
        Assert.Equal(
            tower.multiPos_[2].Children.Select(place => place.Position.WithY(tower.man_Pos[2].LocalPosition.Y)),
            tower.sagittary.Select(archer => archer.Node.Position)
        );

        AIFSMControl[] crew = [.. tower.sagittary.Select(archer => archer.thisAi)];
        // The same worker is sent off twice: the second message must find nobody to remove,
        // leaving crew[1] and crew[2] in their order.
        for (var times = 0; times < 2; times++)
            tower.MsgAIBuildOuit(crew[0], true, null, RestType.sleep);
        Assert.Equal(crew[1..], tower.sagittary.Select(archer => archer.thisAi));
        tower.MsgAIBuildDeath(crew[1]);
        Assert.Same(crew[2], Assert.Single(tower.sagittary).thisAi);

        // Fire must empty both the archer list and the separate count g_CurrMonkeyNum, which could
        // otherwise drift apart.
        Colony.Ignite(tower.m_BuildingBase);
        Assert.Equal((0, 0), (tower.sagittary.Count, tower.g_CurrMonkeyNum));
    }

    /// <summary>
    /// A tower's layouts go up to its crew at its top level. A worker more who came in as a saved game was taken up
    /// again threw the game out of its frame, looking for a layout of four archers.
    /// </summary>
    [Fact]
    public void AnArcherMoreThanTheLayoutsHoldTakesAPlaceWithoutThrowing()
    {
        var tower = Manned<DefenseTower>(ArcherTower, workers: 3, level: 3);
        Colony.Populate(Colony.Workers.Count + 1);
        // With one worker added to the colony, at least one is not among the archers; First would
        // throw if there were none.
        var extra = Colony.Workers.First(worker => tower.sagittary.All(archer => archer.thisAi != worker));

        tower.MsgAIBuildEnter(extra);

        // The fourth archer is counted, but only the first three are held to the layout's places;
        // where the fourth stands is left open.
        Assert.Equal(4, tower.sagittary.Count);
        Assert.Equal(
            tower.multiPos_[2].Children.Select(place => place.Position.WithY(tower.man_Pos[2].LocalPosition.Y)),
            tower.sagittary.Take(3).Select(archer => archer.Node.Position)
        );
    }

    [Fact]
    public void InARaidArchersStayAndSpreadTheirShots()
    {
        var tower = Manned<DefenseTower>(ArcherTower, workers: 2, level: 2);
        Land(2);
        // The callback fails the test if it is ever called, so an archer told to sleep during a
        // raid must not be let go.
        tower.MsgAIBuildOuit(tower.sagittary[0].thisAi, true, () => Assert.Fail("He left"), RestType.sleep);
        RunUntil(() => tower._AllMonsterList.Count == 2);
        // Clearing the targets once both raiders are listed makes the archers choose again. OfType
        // drops a null target, so the count of 2 needs both archers aiming, each at a different
        // raider.
        tower.sagittary.ForEach(archer => archer.target = null);
        Game.Run(.1);
        Assert.Equal(2, tower.sagittary.Select(archer => archer.target).OfType<MonsterBase>().Distinct().Count());
    }

    /// <summary>
    /// The last figure is the expected wait in units of tower.cd: frost doubles it for archers and
    /// leaves the ballista at 1. The hero's case starts from 0, because his GetSkAdd() is added
    /// below and makes up the whole wait.
    /// </summary>
    [Theory]
    [InlineData(ArcherTower, false, false, 1)]
    [InlineData(ArcherTower, true, false, 2)]
    [InlineData(Ballista, true, false, 1)]
    [InlineData(Ballista, false, true, 0)]
    public void FrostSlowsOnlyArchersAndAHeroOnAMachineWaitsHisSkillTimesTheCoolDown(
        int kind,
        bool isFrozen,
        bool hasHero,
        float coolDowns
    )
    {
        const int Sharpshooter = 1003;
        if (hasHero)
        {
            DBuildingInfo_DataGetter.GetDataByID(kind).slNpc = Sharpshooter;
            // A seasoned hero, so that the wait is long enough for each bolt to land before the next.
            var hero = GMData.AddCard(Sharpshooter);
            hero.lv = 40;
            coolDowns += hero.GetSkAdd();
        }
        var tower = Manned<DefenseTower>(kind);
        tower.g_isFrozen = isFrozen;
        Land(1);

        var first = NextShot(tower);
        Assert.Equal(coolDowns * tower.cd, NextShot(tower) - first, tolerance: .05);
    }

    [Fact]
    public void ABlastWhoseTargetHasDiedStillHurtsThoseAround()
    {
        var cannon = Manned<DefenseTower>(Cannon);
        Land(2);
        NextShot(cannon);
        var target = cannon.FortBarbette!.target!;
        var bystander = Raids.Raiders.Single(raider => raider != target);
        // Health is read while the shot is still in flight, so the difference at the end is the
        // blast's alone.
        var before = bystander.AiInfo.curHp;
        // The bystander is put on the target's spot and held there, so that it is within the blast
        // when the shot lands.
        bystander.navMeshAgent.Warp(target.Node.Position);
        bystander.navMeshAgent.IsHeld = true;
        target.Wounded(null, Deadly, isCrit: false);

        RunUntil(() => cannon.arrowList.Count == 0);
        // CritProb is not set to 0 here as in the next two tests, so the damage is held to a
        // range, not to one figure.
        Assert.InRange(before - bystander.AiInfo.curHp, cannon.Atk, cannon.Atk * 1.5);
    }

    [Fact]
    public void APiercingBoltHurtsWhatItTouchesAndDoesNotSlowIt()
    {
        var ballista = Manned<DefenseTower>(Ballista);
        (ballista.DefenseTower_Proper.arrowType, ballista.DefenseTower_Proper.CritProb) = ((int)HitKind.Pierce, 0);
        Land(1);
        NextShot(ballista);
        RunUntil(() => ballista.arrowList.Count == 0);
        Game.Run(.1);
        var raider = Raids.Raiders[0];
        // With CritProb at 0 the loss must be exactly one Atk: a bolt that hurt the same raider
        // twice on its way through would show two.
        Assert.Equal((ballista.Atk, 0), (raider.AiInfo.MaxHp - raider.AiInfo.curHp, raider.slowDown_max));
    }

    [Fact]
    public void GroundBurnsInTicksAndEveryPotIsSeen()
    {
        var catapult = Manned<DefenseTower>(Catapult);
        (catapult.DefenseTower_Proper.burn, catapult.DefenseTower_Proper.CritProb) = ([20, .5f, 1.2f], 0);
        Land(1);
        var raider = Raids.Raiders[0].AiInfo;
        for (var pots = 0; pots < 3; pots++)
        {
            NextShot(catapult);
            Assert.True(catapult.arrowList[0].model.IsActive);
            // Read as each pot leaves, so only earlier pots count: 0, then 3, then 6 times Atk.
            // Each pot must have done all its damage before the next is thrown.
            Assert.Equal(pots * 3 * catapult.Atk, raider.MaxHp - raider.curHp);
        }
    }

    [Fact]
    public void ThePanelShowsChecksAndTakesOnePrice()
    {
        int[] items = [StaticValue.GlobPropID, StaticValue.DiamPropID, 15, 16];
        DefenseTower_DataGetter.GetDataBySameID(ArcherTower, 1).AtkCD = .5f;
        var tower = Manned<DefenseTower>(ArcherTower, workers: 0);
        var (main, minor) = (tower.m_BuildingBase.m_MainMats, tower.m_BuildingBase.m_CreatBuildMinorMats);
        // The lists are emptied so that the price is wholly known. The first item stands in both,
        // 7 and 1, and must be asked for as a single 8.
        main.Clear();
        minor.Clear();
        (main[items[0]], minor[items[1]], minor[items[2]], minor[items[3]], minor[items[0]]) = (7, 2, 3, 4, 1);
        // Sets each item to exactly the given amount by spending all that is held first, then
        // opens the panel again on the new stock. Amounts follow the order of items.
        void Stock(params int[] amounts)
        {
            foreach (var (item, amount) in items.Zip(amounts))
            {
                GlobalFunction.UseProp(item, GlobalFunction.GetProp(item));
                GlobalFunction.AddProp(item, amount);
            }
            tower.OpenUI();
        }

        // Only the last item is short, 3 of 4: the button must be grey and the press must take
        // nothing, not even the items that suffice.
        Stock(8, 2, 3, 3);
        var panel = UIMgr.Ins.GetUIByShowingUIDic<DefebseTowerPanel>()!;
        panel.Upgrade_Btn.g_MySelfBtn.Clicked.Raise();
        Assert.True(panel.Upgrade_Btn.m_IsGray);
        Assert.Equal([8, 2, 3, 3], items.Select(GlobalFunction.GetProp));

        Stock(8, 2, 3, 4);
        Assert.Equal(["8/8", "2/2", "3/3", "4/4"], panel.propItemList.Select(row => row.countNum.Value));
        Assert.Equal("<color=#22D2B7>+12</color>", panel.nextAtk2_Text.Value);
        panel.Upgrade_Btn.g_MySelfBtn.Clicked.Raise();
        Assert.Equal([0, 0, 0, 0], items.Select(GlobalFunction.GetProp));
        // The press pays and begins the work, but the level stays 1 until that work is complete.
        Assert.Equal(("--", 1), (panel.UpdateShardBar.Figure.Value, tower.DefenseTower_Proper.Level));
    }

    [Fact]
    public void TheLevelBarGivesItsLevelsInFigures()
    {
        var tower = Manned<DefenseTower>(ArcherTower, workers: 0);
        var building = tower.m_BuildingBase;
        tower.OpenUI();
        var panel = UIMgr.Ins.GetUIByShowingUIDic<DefebseTowerPanel>()!;
        Assert.Equal($"1/{tower.maxLevel}", panel.m_LevelFigures.Value);
        Assert.True(panel.m_LevelFigures.Node.IsActive);

        // With both price lists empty the upgrade can start without any stock.
        building.m_MainMats.Clear();
        building.m_CreatBuildMinorMats.Clear();
        panel.Upgrade_Btn.g_MySelfBtn.Clicked.Raise();
        building.QuickCreatComplete();
        Assert.Equal($"2/{tower.maxLevel}", panel.m_LevelFigures.Value);
        Assert.Equal(2f / tower.maxLevel, panel.levelFilled_img.FillAmount, 3);
    }

    [Fact]
    public void FinishingNowActsOnThePressAndItsHoldEndsWithTheWork()
    {
        var tower = Manned<DefenseTower>(ArcherTower, workers: 0);
        var building = tower.m_BuildingBase;
        var (item, price) = (Const_DataGetter.Data.FinishNowCost[0], Const_DataGetter.Data.FinishNowCost[1]);
        tower.OpenUI();
        var panel = UIMgr.Ins.GetUIByShowingUIDic<DefebseTowerPanel>()!;
        void StartFreeUpgrade()
        {
            building.m_MainMats.Clear();
            building.m_CreatBuildMinorMats.Clear();
            panel.Upgrade_Btn.g_MySelfBtn.Clicked.Raise();
            Assert.False(building.m_IsFillEndurance);
        }

        StartFreeUpgrade();
        // Stock for exactly three payments makes the balance count the charges: one leaves 2 *
        // price, a second would leave 1 * price.
        GlobalFunction.UseProp(item, GlobalFunction.GetProp(item));
        GlobalFunction.AddProp(item, 3 * price);
        IPressHandler finger = panel.UpFinish_Nbtn;
        // The pointer goes down and is never lifted, so the finish must come from the press
        // itself, and the hold lasts into the next upgrade.
        finger.OnPointerDown();
        Assert.Equal((2, 2 * price), (building.g_BuildLevel, GlobalFunction.GetProp(item)));
        Assert.False(panel.UpdateShard_obj.ActiveSelf);

        // The finger stays down while the next upgrade begins: it must not be charged for.
        StartFreeUpgrade();
        Game.Run(3);
        Assert.Equal((2, 2 * price), (building.g_BuildLevel, GlobalFunction.GetProp(item)));
    }

    /// <summary>Waits for a fresh shot, and answers when it left.</summary>
    private double NextShot(DefenseTower tower)
    {
        // Waiting for an empty list first ensures that the next arrow seen is a new one. A shot
        // that left before the last had landed would go unnoticed, so flights must be shorter than
        // the cooldown being measured.
        RunUntil(() => tower.arrowList.Count == 0);
        RunUntil(() => tower.arrowList.Count > 0);
        return Time.Game;
    }
}
