/*
 * Checks how workers enter and leave the colony and how their number ties to beds, by driving the
 * running game through the fixture's colony and home. Workers go through AIMgr, which takes them
 * out with RoomChangeDestroyMsg and puts them back from an AIData record with CreateAI. State
 * requests take effect only once the game steps, so tests step or run it before they assert.
 */
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Workers;

public sealed class PopulationTests : WorkerFixture
{
    [Fact]
    public void TheFirstHomesBuildersGetItsBedsWhenItIsFinished()
    {
        Home.g_BuildingBase.DestroyBuild();
        var site = Colony.Site(StaticValue.m_HomeBuildID);
        Until(() => site.MonkeyHelp.Count > 0);
        Assert.Empty(Home.dwellingAI);

        site.QuickCreatComplete();

        Assert.Equal(Colony.Workers, Home.dwellingAI);
    }

    [Fact]
    public void AWorkerWhoseHomeIsGoneTakesAFreeBedOrLeaves()
    {
        const int NoSuchBuilding = 987654;
        var (lucky, unlucky) = (Colony.Workers[0], Colony.Workers[1]);
        foreach (var worker in new[] { lucky, unlucky })
        {
            // The worker has to leave the home's list as well as point at an ID with no building,
            // or it would still count as a dweller below.
            Home.RemoveDwellingAi(worker);
            worker.aIData.dwellingg_OnlyID = NoSuchBuilding;
        }
        // Leaves exactly one free bed for two homeless workers: with one dweller left, the cap
        // becomes 2.
        Home.g_BuildingBase.g_DataLvInfo!.PeopleCap = Home.dwellingAI.Count + 1;

        // The step between the two requests lets the first worker take the bed before the second
        // looks for one.
        lucky.Request(FSMStateType.Rest);
        Step();
        unlucky.Request(FSMStateType.InvadeIng);
        Step();

        Assert.Contains(lucky, Home.dwellingAI);
        Assert.Equal((FSMStateType.Death, DeathType.eat), (unlucky.RequestedState, unlucky._FSMState.deathType));
    }

    [Fact]
    public void AWorkerWhoStoodOnTheLineThroughTheLighthouseComesBackWhereItStood()
    {
        // Tries z from -10 to 9 and keeps the first point on the walkable surface whose x is
        // exactly 0.
        var spot = Enumerable
            .Range(-10, 20)
            .Select(z => new Vector3(0, 0, z))
            .First(point => NavSurface.Open.Sample(point, 0.01f, out var ground) && ground.X == 0);
        Worker.PlaceAt(spot);
        var record = Worker.aIData;
        AIMgr.Ins.RoomChangeDestroyMsg(Worker);

        var back = AIMgr.Ins.CreateAI(record)!;

        Assert.True(back.Node.Position.DistanceTo(spot) < 0.01f, $"It came back at {back.Node.Position}.");
    }

    [Fact]
    public void ANewcomerOnAPooledObjectLeavesBehindWhatItsPredecessorWasDoing()
    {
        var before = Worker;
        before.isSleep = before.isEat = before.isAnoxia = true;
        before.isGoCanteen = before.isGoHospital = before.isHealingt = true;
        before.OnMsg(isHave: true, RestType.anoxia);
        before.ShowLook(false);
        AIMgr.Ins.RoomChangeDestroyMsg(before);

        Colony.Populate(12);
        Step();

        // Finding the same reference proves the object was reused; without that, the flags below
        // would be clean for the wrong reason.
        var newcomer = Assert.Single(Colony.Workers, worker => ReferenceEquals(worker, before));
        Assert.False(newcomer.isSleep || newcomer.isEat || newcomer.isAnoxia);
        Assert.False(newcomer.isGoCanteen || newcomer.isGoHospital || newcomer.isHealingt);
        Assert.False(newcomer.GetISRest(RestType.anoxia));
        Assert.True(newcomer.IsLookShown);
    }

    [Fact]
    public void AWorkerSavedWhileInjuredDiesOnArrival()
    {
        var worker = AIMgr.Ins.CreateAI(new AIData((int)AIBuild_Type.idle, 0, 0) { isInjury = true })!;

        Until(() => !worker.IsInColony, seconds: 3);
    }

    [Fact]
    public void ASearchBringsSurvivorsBitByBitAndOneMoreAtItsEnd()
    {
        var constants = Const_DataGetter.Data;
        (constants.recPopCD, constants.recPopTime) = (GameMgr.sea_pop * 2, 0);
        CDMgr.Ins.Add_AllCD(AIMgr.SearchCountdown, 60);

        // The fourth worker arrives between 2.5 and 3.5 seconds into the search.
        Game.Run(2.5);
        Assert.Equal(3, Colony.Workers.Count);
        Game.Run(1);
        Assert.Equal(4, Colony.Workers.Count);

        // Taking the full 60 seconds off ends the search at once, which brings the fifth.
        CDMgr.Ins.On_CDReduce(AIMgr.SearchCountdown, 60);
        Game.Run(1.5);
        Assert.Equal(5, Colony.Workers.Count);
        Assert.Equal(Colony.Workers, Home.dwellingAI);
    }
}
