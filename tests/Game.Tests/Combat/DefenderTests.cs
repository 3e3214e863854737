/*
 * Checks the colony's defenders: camp soldiers and the workers behind them, the golden soldier and
 * the companion robot. Most tests man a post or land a raid through the fixture, step the game
 * until a state is reached, and compare the soldier's side with the camp's, worker's or save's
 * record of it. Units are often warped into place, so that a test does not depend on how long they
 * walk.
 */
using Beaconshore.Playtest;
using static Beaconshore.Playtest.Steps.Defences;

namespace Beaconshore.Tests.Combat;

public sealed class DefenderTests : DefenceFixture
{
    private static MonsterController Controller => MonsterController.Ins;

    [Fact]
    public void ASoldierOnHisWayHomeCanBeCalledBackAndIsCountedOffOnce()
    {
        var camp = Manned<SoldierCamp_build>(Barracks, workers: 3);
        var last = camp.SoldierAis[^1];
        // Removing and adding at once must bring back the same soldier, not a new one, with all
        // three counts still at 3.
        camp.ReomveMonskey();
        camp.AddMonskey();
        Assert.Equal((last, 3, 3), (camp.SoldierAis[^1], camp.CurPersonCount, camp.m_BuildingBase.MonkeyGarr.Count));

        last._soldier.navMeshAgent.Warp(TowerSpot);
        camp.ReomveMonskey();
        // He was already taken off the camp by the removal, so his death must not count again: 3
        // becomes 2, not 1.
        last.Ai.Die(DeathType.enemy);
        Game.Run(.5);
        Assert.Equal((2, 2, false), (camp.CurPersonCount, Controller.allSoldier.Count, last._soldier.begin));
    }

    [Fact]
    public void ARestingWorkerIsDismissedBeforeASoldierAndDemolitionFreesTheRest()
    {
        var camp = Manned<SoldierCamp_build>(GuardPost, workers: 2);
        // A copy, because the garrison list itself shrinks when a worker is dismissed.
        var crew = camp.m_BuildingBase.MonkeyGarr.ToArray();
        camp.MsgAIBuildOuit(crew[0], true, null, RestType.sleep);
        camp.ReomveMonskey();
        Assert.Equal([crew[1]], camp.m_BuildingBase.MonkeyGarr);

        Game.Run(3);
        // Read before the demolition, which removes the soldiers; the freed worker must appear on
        // this spot, height aside.
        var post = camp.GetSoldierAi(crew[1])!.Node.Position;
        camp.m_BuildingBase.DestroyBuild();
        Assert.Empty(Controller.allSoldier);
        Assert.Equal((post.XZ, AIBuild_Type.idle), (crew[1].Node.Position.XZ, crew[1].Job));
    }

    [Fact]
    public void ASoldierSharesHisWorkersHealth()
    {
        // Set before the post is manned, as the soldier's health is drawn from his worker's. At
        // 1.5 soldier points to one of the worker's, 80 gives 120; the range up to 127 leaves room
        // for a few points regained meanwhile.
        Colony.Workers.ForEach(worker => worker.aIData.HP = 80);
        var (soldier, worker) = Manned<SoldierCamp_build>(GuardPost).SoldierAis[0];
        Assert.Equal(150, soldier.AiInfo.MaxHp);
        Assert.InRange(soldier.AiInfo.curHp, 120, 127);

        soldier.Wounded(null, -3, isCrit: false);
        // The damage is worked out from the health left after the negative wound, so the soldier
        // ends at 75 whatever that wound did, and 75 / 1.5 is 50.
        soldier.Wounded(null, soldier.AiInfo.curHp - 75, isCrit: false);
        Assert.Equal(50, worker.aIData.HP);
    }

    [Fact]
    public void SoldiersChasingARaiderAllHeadForHisOwnPoint()
    {
        var soldiers = Manned<SoldierCamp_build>(Barracks, workers: 3).SoldierAis.ConvertAll(man => man._soldier);
        Land(1);
        RunUntil(() =>
            soldiers.TrueForAll(soldier => soldier.AiState == EAiState.Ai_Chase && soldier._Target.target is not null)
        );
        Game.Run(.1);

        // A soldier may have left the chase during the last .1 second, so only those still chasing
        // are compared.
        foreach (var soldier in soldiers.Where(soldier => soldier.AiState == EAiState.Ai_Chase))
            Assert.InRange(
                Vector2.Distance(soldier._Target.pathEndpos.XZ, soldier.navMeshAgent.Destination.XZ),
                0,
                .01f
            );
    }

    [Fact]
    public void ASoldierStrikesAWolfAndGoesBackOnPatrol()
    {
        var leader = Manned<SoldierCamp_build>(Barracks, workers: 2).SoldierAis[0]._soldier;
        var wolf = Wilds.Release(Wilds.Wolf, leader.Node.Position);
        leader.navMeshAgent.Warp(wolf.Node.Position + Vector3.Right);
        // Health below the wolf's full value shows that a blow has landed.
        RunUntil(() => wolf.hp < wolf.PZBAnimal.HP);
        RunUntil(() => leader.AiState == EAiState.Ai_Walk);
    }

    [Fact]
    public void TheGoldenSoldierFightsFallsAndRevives()
    {
        Const_DataGetter.Data.goldenSoldierReviveCD = 5;
        var save = PlayerDataMgr.Ins.GetGoldenSoldier(0);
        // full keeps the value from before the increment, so the save stands one point too high
        // and creating the soldier must bring it back down.
        var full = save.curHp++;
        Controller.CreateGoldenSoldier(0);
        Assert.Equal(full, save.curHp);

        Land(1);
        var raider = Raids.Raiders[0].AiInfo;
        RunUntil(() => raider.curHp < raider.MaxHp && save.curHp < full);
        Assert.True(Controller.goldenSoldierList[0].Wounded(null, Deadly, isCrit: false));
        // With a revival time of 5 seconds he is still dead at 4.5 and must be up, at full health,
        // by 5.1.
        Game.Run(4.5);
        Assert.True(save.isDie);
        Game.Run(.6);
        Assert.Equal((true, full), (Controller.goldenSoldierList[0].begin, save.curHp));
    }

    [Fact]
    public void AFighterHoldsItsHeadingInAFrameWhoseCornerLiesAlongTheWorldsForward()
    {
        var robot = Controller.RobotAi!;
        robot.navMeshAgent.Warp(TowerSpot);
        var (here, east) = (robot.Node.Position, Quaternion.LookRotation(Vector3.UnitX));
        robot.Node.Rotation = east;

        // This corner lies straight along the forward axis, and the heading must hold; the later
        // one lies off the axis, and a single call must turn the robot.
        Assert.True(robot.navMeshAgent.SetDestination(here + Vector3.Forward * 2));
        robot.TurnAlongPath();
        Assert.True(Quaternion.Angle(east, robot.Node.Rotation) < .001f, "it turned toward the world's forward");

        Assert.True(robot.navMeshAgent.SetDestination(here + new Vector3(-2, 0, 2)));
        robot.TurnAlongPath();
        Assert.True(Quaternion.Angle(east, robot.Node.Rotation) > 1, "it did not turn toward its corner");
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void ACompanionFleesOnlyFromARaiderNearby(float distance, bool flees)
    {
        Land(1);
        var (raider, robot) = (Raids.Raiders[0], Controller.RobotAi!);
        Game.Run(3);
        // Holding the raider keeps the distance as set while the robot decides: 3 is near enough
        // to flee, 5 is not.
        raider.navMeshAgent.IsHeld = true;
        robot.navMeshAgent.Warp(raider.Node.Position + Vector3.Forward * distance);
        Game.Run(.1);
        Assert.Equal(flees, robot.AiState == EAiState.Ai_Flee);
    }
}
