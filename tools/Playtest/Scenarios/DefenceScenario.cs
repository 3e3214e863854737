/*
 * Plays one continuous defence of a colony: an archer tower wins a raid, is upgraded to its
 * highest level and fights beside three machines, and then soldiers hold a raid without towers.
 * Play hands the same tower from step to step, and each step counts on the crew, level or cleared
 * ground left by the one before. StartRaid leads into each of the three fights, after an optional
 * Muster that sets up the raiders, and a fight is over once Raids.Phase has left beginInvade.
 */
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Defences;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>The first raid against the tutorial's tower, the tower's panel, the machines, and then the soldiers alone.</summary>
public sealed class DefenceScenario : ColonyScenario
{
    /// <summary>
    /// StartRaid centres the view here, so the pictures taken during a fight depend on it.
    /// </summary>
    private static readonly Vector3 Battlefield = new(6, 0, -11);

    /// <summary>
    /// The wood camp is raised before the tower because the first raid is also judged by it: it
    /// must not be burning when the raid ends.
    /// </summary>
    public override void Play(Player player)
    {
        player.WaitForChapter();
        var camp = BuildingMgr.Ins.CreatFinishedBuild(StaticValue.m_WoodBuildID, WoodCampSpot);
        var tower = PlaceTheTower(player);
        player.Wheel(Screen.Size / 2, notches: 2);
        OneArcherWinsTheFirstRaid(player, tower, camp);
        UpgradeForThePriceShown(player, tower);
        MachinesBlastSlowAndBurn(player, tower);
        SoldiersServe(player);
    }

    /// <summary>
    /// The tower is read from the ghost before the site is confirmed, and the same object is
    /// returned for the finished building, so later steps hold on to it instead of looking the
    /// tower up again.
    /// </summary>
    private static DefenseTower PlaceTheTower(Player player)
    {
        var ghost = player.OpenGhost(ArcherTower);
        var tower = (DefenseTower)ghost.g_BuildInfoBase;
        player.CarryGhost(ghost, TowerSpot);
        player.PointerUp();
        player.Check(tower.Radius.IsActive, "a ghost shows its range");
        player.Look("ghost");
        player.Confirm(ghost).QuickCreatComplete();
        player.Wait(2);
        return tower;
    }

    private static void OneArcherWinsTheFirstRaid(Player player, DefenseTower tower, BuildingBase camp)
    {
        var panel = player.OpenPanel<DefebseTowerPanel>(tower.m_BuildingBase);
        player.Press(panel.GetAddPeopleBtn());
        player.WaitUntil(() => tower.sagittary.Count == 1, seconds: 30);
        // The second press must change nothing: one archer already serves, and the count has to
        // stay at 1.
        player.Press(panel.GetAddPeopleBtn());
        player.CheckEqual(1, tower.g_CurrMonkeyNum);
        player.Wait(3);
        player.Look("archer tower panel");
        player.CheckTextsFit();
        CloseTower(player, tower);

        StartRaid(player);
        var start = player.Seconds;
        player.WaitUntil(() => tower.arrowList.Count > 0, seconds: 30);
        // The wait above ends as soon as an arrow exists; this moment lets it fly clear for the
        // picture.
        player.Wait(.15);
        player.Look("first arrow");
        // The result is read only after the phase has moved on. Ship.isWin stands for the raiders'
        // victory, so the check wants it false.
        player.WaitUntil(() => Raids.Phase != beginInvade, seconds: 120);
        player.Check(!Raids.Ship.isWin && !camp.g_BuildInfoBase.IsFire, "one archer beats the first wave");
        player.Report("firstRaidSeconds", player.Seconds - start);
    }

    /// <summary>
    /// Tries an upgrade without materials first, which must leave the button grey. Then it buys
    /// level after level with exactly 5 more of each item than the price, so that both the text on
    /// the panel and the stock left over can be foretold.
    /// </summary>
    private static void UpgradeForThePriceShown(Player player, DefenseTower tower)
    {
        var building = tower.m_BuildingBase;
        var panel = player.OpenPanel<DefebseTowerPanel>(building);
        player.Press(panel.Upgrade_Btn);
        player.Check(panel.Upgrade_Btn.m_IsGray && building.m_IsFillEndurance, "no upgrade without the materials");

        Colony.RaiseNear(StaticValue.m_StoneBuildID, new(-2.5f, 0, 5.5f));
        Colony.RaiseNear(StaticValue.m_SawMillBuildID, new(3, 0, 5.5f));
        GlobalFunction.AddProp(StaticValue.DiamPropID, 100);
        while (!building.g_isMaxLevel)
        {
            var price = Upgrades.Price(building);
            // Brings the stock to the price plus 5, whatever was there. For a price of 20 with 8
            // in stock it adds 17; the panel must then show "25/20", and 5 must remain after the
            // upgrade.
            foreach (var (item, amount) in price)
                GlobalFunction.AddProp(item, amount + 5 - GlobalFunction.GetProp(item), overCapacity: true);
            player.WaitUntil(() => !panel.Upgrade_Btn.m_IsGray);
            player.Check(
                price.Values.All(amount => player.Sees($"{amount + 5}/{amount}")),
                "every item of the price is shown"
            );
            player.CheckTextsFit();
            player.Press(panel.Upgrade_Btn);
            player.Check(price.Keys.All(item => GlobalFunction.GetProp(item) == 5), "the upgrade takes what was shown");

            player.Wait(2.5);
            player.Look("upgrading");
            player.CheckTextsFit();
            player.Press(panel.UpFinish_Nbtn);
            // Asks for one more archer after each level; the wait after the loop needs three at
            // the highest.
            player.Press(panel.GetAddPeopleBtn());
            player.CheckEqual(building.g_BuildLevel, tower.DefenseTower_Proper.Level);
        }
        player.WaitUntil(() => tower.sagittary.Count == 3, seconds: 30);
        player.Wait(1);
        player.Look("highest level");
        player.CheckTextsFit();
        CloseTower(player, tower);
    }

    private static void MachinesBlastSlowAndBurn(Player player, DefenseTower archers)
    {
        DefenseTower[] machines =
        [
            Raise<DefenseTower>(Cannon, new(1.5f, 0, -5.5f)),
            Raise<DefenseTower>(Catapult, new(10.5f, 0, -8.5f)),
            Raise<DefenseTower>(Ballista, new(-2.5f, 0, -5.5f)),
        ];
        player.WaitUntil(() => machines.All(Defences.IsManned), seconds: 40);
        player.OpenPanel<DefebseTowerPanel>(machines[1].m_BuildingBase);
        player.Look("catapult panel");
        player.CheckTextsFit();
        CloseTower(player, machines[1]);

        // This raid has to last until each of the three machines has fired and been looked at,
        // hence a toughness of 22 against the 4 of the soldiers' raid.
        Muster(toughness: 22, 1, 6);
        StartRaid(player);
        foreach (var machine in machines)
        {
            player.WaitUntil(() => machine.arrowList.Count > 0, seconds: 30);
            var (turret, target) = (machine.FortBarbette!.rotaTran[0], machine.FortBarbette.target);
            // The target may already be gone when the shot is seen, and then there is no bearing
            // to check. WithY(0) takes the difference in height out of the direction, so the 5
            // degrees are not used up by a turret standing above its target.
            player.Check(
                target is null || Vector3.Angle(turret.Forward, (target.Node.Position - turret.Position).WithY(0)) < 5,
                "the machine faces its target"
            );
            player.Wait(.18);
            player.Look($"{machine.towerType} fires");
            // A slowing hit is known by a raider that has been slowed; the other kinds count as
            // landed when the machine has no shot left in the air.
            if (machine.HitKind == HitKind.Slow)
                player.WaitUntil(() => Raids.Raiders.Exists(raider => raider.slowDown_max > 0));
            else
                player.WaitUntil(() => machine.arrowList.Count == 0);
            player.Wait(machine.HitKind == HitKind.Burn ? 1 : .12);
            player.Look($"{machine.HitKind}");
        }
        player.WaitUntil(() => Raids.Phase != beginInvade, seconds: 120);
        player.Check(!Raids.Ship.isWin, "the towers win");

        // The archers' tower goes too, so that the next raid is won by soldiers alone. It also
        // clears the cannon's spot, where SoldiersServe raises the guard post.
        foreach (var tower in machines.Append(archers))
            tower.m_BuildingBase.DestroyBuild();
    }

    private static void SoldiersServe(Player player)
    {
        var post = Raise<SoldierCamp_build>(GuardPost, new(1.5f, 0, -5.5f), workers: 2);
        var barracks = Raise<SoldierCamp_build>(Barracks, Colony.SpotNear(Barracks, new(11, 0, -8)), workers: 0);
        player.Staff(barracks.m_BuildingBase, 3);
        player.CloseSheet();
        var soldiers = MonsterController.Ins.allSoldier;
        // Two men from the guard post and three from the barracks. The list is fetched once and
        // watched from here on.
        player.WaitUntil(() => soldiers.Count == 5, seconds: 40);
        player.CentreOn(barracks.Node.Position);
        var leader = barracks.SoldierAis[0]._soldier;
        var corner = leader._patrolIndex;
        // The patrol's corners wrap round: on a path of four, a leader at corner 2 is awaited at
        // (2 + 3) % 4 = 1.
        player.WaitUntil(() => leader._patrolIndex == (corner + 3) % barracks.patrolPath.Count, seconds: 70);
        player.Wait(3);
        player.Look("patrol");
        player.Check(
            barracks.SoldierAis.TrueForAll(man => man._soldier.DistanceTo(leader.Node.Position) < 3),
            "the patrol keeps together"
        );

        Muster(toughness: 4, 1, 4);
        StartRaid(player);
        var doomed = Colony.Workers.Count;
        player.WaitUntil(() => soldiers.Exists(soldier => soldier.AiInfo.curHp < soldier.AiInfo.MaxHp), seconds: 40);
        player.Wait(3.45);
        player.Look("melee");
        // A blow of exactly the leader's remaining health kills him. Soldiers count among the
        // colony's workers, so that number must fall by one, and the barracks must drop from 3 to
        // 2.
        leader.Wounded(null, leader.AiInfo.curHp, isCrit: false);
        player.WaitUntil(() => Colony.Workers.Count == doomed - 1);
        player.CheckEqual(2, barracks.CurPersonCount);

        ACompanionFlees(player);
        player.WaitUntil(() => Raids.Phase != beginInvade, seconds: 120);
        player.Check(!Raids.Ship.isWin, "the soldiers win");
        // The lowest difference is the deepest wound: 30 of 50 gives -20 and is picked before 45
        // of 50 with -5. He must then heal fully.
        var weakest = soldiers.MinBy(soldier => soldier.AiInfo.curHp - soldier.AiInfo.MaxHp)!;
        player.Report("worstWound", weakest.AiInfo.MaxHp - weakest.AiInfo.curHp);
        player.WaitUntil(() => weakest.AiInfo.curHp == weakest.AiInfo.MaxHp, seconds: 70);

        player.Staff(post.m_BuildingBase, -2);
        player.WaitUntil(() => post.m_BuildingBase.MonkeyGarr.Count == 0, seconds: 30);

        player.Reopen(TimeSpan.Zero);
        Raids.EndTheNight();
        // Of five soldiers the leader has died and the post's two were sent away, so two must be
        // back after reopening. The list is asked for anew, since the earlier one was taken before
        // the game was reopened.
        player.WaitUntil(() => MonsterController.Ins.allSoldier.Count == 2, seconds: 60);
    }

    /// <summary>
    /// Needs a raid under way with at least one raider left. The cat is set down 2 units from the
    /// last raider, and its flight is measured from that point, not from the raider, who may move
    /// as well.
    /// </summary>
    private static void ACompanionFlees(Player player)
    {
        var (cat, raider) = (MonsterController.Ins.CatAi!, Raids.Raiders[^1]);
        var met = raider.Node.Position + Vector3.Forward * 2;
        cat.navMeshAgent.Warp(met);
        player.WaitUntil(() => cat.AiState == EAiState.Ai_Flee, seconds: 1);
        player.WaitUntil(() => cat.DistanceTo(met) > 1, seconds: 5);
        player.Look("the cat flees");
    }

    /// <summary>
    /// Waits for the ship of an earlier raid to leave before announcing the next. A Muster has to
    /// come before this call, which returns with the fight already 3.5 seconds old.
    /// </summary>
    private static void StartRaid(Player player)
    {
        player.WaitUntil(() => Raids.Phase != InvadeOver_outPort, seconds: 60);
        Colony.StokeTheFire();
        Raids.Announce(wave: 1);
        player.HurryTo(waitInvade);
        ProductionSteps.RefreshWorkers();
        player.CentreOn(Battlefield);
        player.HurryTo(beginInvade);
        player.Wait(3.5);
    }

    private static void CloseTower(Player player, DefenseTower tower)
    {
        player.CloseSheet();
        // The range ring is judged only once the sheet is really gone, as closing takes a moment.
        player.WaitUntil(() => PanelSteps.OpenSheet is null, seconds: 1);
        player.Check(!tower.Radius.ActiveSelf, "the range ring goes with the panel");
    }
}
