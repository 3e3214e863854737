/*
 * Runs production buildings in a playtest game and checks how they staff plots, pay for cycles,
 * store output and make yields whole. Tests with workers open a building, wait through Await for a
 * plot or worker to reach a state, change one thing and compare stocks or flags. Tests of pure
 * figures open the building with no workers, write into its level data and read the computed
 * values. The order of steps carries much of the meaning: stocks are noted only once a plot is
 * busy, when the fee is already taken, and some results are asserted with no frame run in between,
 * to show that they come at once.
 */
using Beaconshore.Playtest;
using static Beaconshore.Playtest.Steps.ProductionSteps;

namespace Beaconshore.Tests.Buildings;

public sealed class ProductionTests : Workers.WorkerFixture
{
    /// <summary>
    /// The condition is evaluated again after each RefreshWorkers, possibly many times, so it
    /// should only read state and not change it.
    /// </summary>
    private void Await(Func<bool> condition) =>
        Until(
            () =>
            {
                RefreshWorkers();
                return condition();
            },
            120
        );

    /// <summary>
    /// Returns once the first plot has m_startWork set. It stocks no wood itself, so the caller
    /// decides whether wood lies there before the sawyer starts to wait or arrives afterwards as a
    /// change of the stock.
    /// </summary>
    private SwaWoodBuildInfo WaitingSawmill()
    {
        var mill = Open<SwaWoodBuildInfo>(BuildFunType.SawMill);
        Await(() => mill.FirstPlot().m_startWork);
        return mill;
    }

    /// <summary>
    /// A sawyer at a plot that has never been paid for waits for the next change of the wood or the planks, however much
    /// wood lies in the stores: beside a full camp, whose gatherers bring nothing more, nothing changes it, and the
    /// sawyer stands a minute and longer, until the player spends some wood.
    /// </summary>
    [Fact]
    public void AFreshSawyerBesideAFullCampWaitsForTheNextChangeOfTheWood()
    {
        // Stocked before the mill opens, so that this change of the wood is over by the time the
        // sawyer begins to wait.
        var camp = StockWood(400);
        var mill = WaitingSawmill();
        var sawyer = (SawnPlotWorker)mill.FirstPlot();
        // Checked after every second and not just at the end, so that a fetch begun and finished
        // within the minute is noticed and the message can name its second.
        for (var second = 0; second < 60; second++)
        {
            RefreshWorkers();
            Game.Run(1);
            Assert.False(sawyer.m_onMyWay || sawyer.IsBusy, $"the sawyer fetched after {second} s");
        }
        // The full stock shows that the sawyer did not stand idle for want of wood, and that
        // nothing was paid.
        Assert.Equal(400, camp.g_CurrSaveNum);

        // Taking a single unit leaves 399, so it is the change and not the amount that sends the
        // sawyer off.
        Assert.True(GlobalFunction.UseProp(StaticValue.WoodPropID, 1));
        Await(() => sawyer.IsBusy);
    }

    [Fact]
    public void ASawyerWhoseWoodIsOnFireComesBackAndFetchesOnceItIsOut()
    {
        var mill = WaitingSawmill();
        // Here the wood comes after the sawyer has begun to wait, so the stocking itself sets it
        // walking. The fire is lit only then: the sawyer is already on its way and finds the wood
        // burning.
        var camp = StockWood(20);
        camp.g_BuildingBase.g_BuildSave!.m_IsFire = true;
        var sawyer = (SawnPlotWorker)mill.FirstPlot();
        Assert.True(sawyer.m_onMyWay);

        // The failed trip ends in a rest with the puppet shown again and the fee still unpaid,
        // which leaves the sawyer free to fetch anew.
        Await(() => sawyer.m_restStart);
        Assert.True(sawyer.Puppet.IsShown);
        Assert.False(sawyer.PayMatFee);

        camp.g_BuildingBase.g_BuildSave.m_IsFire = false;
        Await(() => sawyer.IsBusy);
        // One fee in all has left the 20 units, so the trip to the burning camp cost nothing.
        Assert.Equal(20 - (int)mill.g_NeedNum, camp.g_CurrSaveNum);
    }

    /// <summary>
    /// A building with plots stops its work's clip at every frame while nobody works there, and skips the stopping while
    /// none of its players has changed its clip since: one started from elsewhere, as a look's own clip starts when the
    /// look is shown, is stopped again within the frame, each time.
    /// </summary>
    [Fact]
    public void AnIdleBuildingStopsAWorkClipStartedFromElsewhere()
    {
        var mill = Open<SwaWoodBuildInfo>(BuildFunType.SawMill, workers: 0);
        // Lets the idle building do its stopping once, so that the clips below start when it would
        // otherwise skip it.
        Step();
        // A player may be listed more than once, hence Distinct. Each is started twice, as the
        // second round shows that a stop does not leave the building blind to the next start.
        foreach (var player in mill.buildAnimas.OfType<ClipPlayer>().Distinct().Take(2))
            for (var time = 0; time < 2; time++)
            {
                Assert.True(player.Play(mill.buildAnimaName));
                Step();
                Assert.False(player.IsPlayingAny, $"played {time + 1} times");
            }
    }

    [Fact]
    public void APorterCalledAwayIsLetGoAtOnce()
    {
        var mill = WaitingSawmill();
        StockWood(20);
        var porter = mill.FirstPlot().chrAI;
        Await(() => porter.IsIn(FSMStateType.Hamal));

        var isOut = false;
        mill.MsgAIBuildOuit(porter, true, () => isOut = true, RestType.sleep);
        // No frame runs between the call and this check, so the callback must have come from
        // within MsgAIBuildOuit. The tests of the cook and the returning sawyer wait for theirs
        // instead.
        Assert.True(isOut);
    }

    [Fact]
    public void ACookHiredToARestingPlotDoesNotPayAgainForTheCycleItLeft()
    {
        GlobalFunction.AddProp(StaticValue.RouPropID, 100);
        var canteen = Open<CanteenInfo>(BuildFunType.Canteen, workers: 0);
        // The first plot is set to rest before anyone is hired, so that the cook joins it between
        // two cycles and not at a fresh plot.
        canteen.g_SaveData.canteenPlot = [new() { WorkState = CanteenPoltWorkState.Rest }, new(), new()];
        var cook = Colony.Staff(canteen.g_BuildingBase);
        Await(() => canteen.FirstPlot().IsBusy);
        // Read once the plot is busy, when the first payment is already out of the stock; any
        // later difference would be a second payment.
        var (food, isOut) = (GlobalFunction.GetProp(StaticValue.RouPropID), false);

        // A call for anoxia leaves the cycle running, as the plot is still busy straight after it.
        // The call for sleep is the one that takes the cook away.
        canteen.MsgAIBuildOuit(cook, true, () => isOut = true, RestType.anoxia);
        Assert.True(canteen.FirstPlot().IsBusy);
        canteen.MsgAIBuildOuit(cook, true, () => isOut = true, RestType.sleep);
        Await(() => isOut);
        canteen.MsgAIBuildEnter(cook);
        Await(() => canteen.FirstPlot().IsBusy);
        Assert.Equal(food, GlobalFunction.GetProp(StaticValue.RouPropID));
    }

    [Fact]
    public void ASawyerBackFromTheNightGoesOnWithTheCycleItHadFetchedFor()
    {
        StockWood(40);
        var mill = Open<SwaWoodBuildInfo>(BuildFunType.SawMill, workers: 0);
        mill.g_SaveData.sawnPlot = [new() { WorkState = SawnPoltWorkState.Rest }, new(), new()];
        var sawyer = Colony.Staff(mill.g_BuildingBase);
        Await(() => mill.FirstPlot().IsBusy);
        var (wood, isOut) = (GlobalFunction.GetProp(StaticValue.WoodPropID), false);

        mill.MsgAIBuildOuit(sawyer, true, () => isOut = true, RestType.sleep);
        Await(() => isOut);
        mill.MsgAIBuildEnter(sawyer);
        Await(() => mill.FirstPlot().m_startWork);
        // Checked as soon as m_startWork is set again: the sawyer is busy without a new trip for
        // wood, and the unchanged stock below confirms that none was paid.
        Assert.True(mill.FirstPlot().IsBusy);
        Assert.Equal(wood, GlobalFunction.GetProp(StaticValue.WoodPropID));
    }

    /// <summary>
    /// A task to staff a kind counts the worker as soon as it is sent, whatever the kind; the fishing hut alone leaves
    /// its hires for the next recount.
    /// </summary>
    [Theory]
    [InlineData(StaticValue.m_FishBuildID, 0)]
    [InlineData(StaticValue.m_FarmlandBuildID, 1)]
    [InlineData(StaticValue.m_CanteenBuildID, 1)]
    [InlineData(StaticValue.m_SawMillBuildID, 1)]
    [InlineData(StaticValue.m_WoodBuildID, 1)]
    [InlineData(StaticValue.m_HospitalBuildID, 1)]
    [InlineData(StaticValue.m_HuntingBuildID, 1)]
    public void SendingAWorkerCountsForTheTaskToStaffTheKind(int kindId, int counted)
    {
        var building = Colony.Raise(kindId);
        Colony.Populate(Colony.Workers.Count + 1);
        // The current task is rewritten in place for this kind. Its target of 5 lies beyond the
        // single hire made here, so the hire cannot complete it and curCount can be read
        // afterwards.
        var task = TaskMgr.Ins.GetCurTaskStage()!.curTaskInfoList[0];
        (task.taskProperty, task.curCount, task.waitComplet) = (
            new()
            {
                TaskType = (int)TaskType.SendWorker,
                TargetID = kindId,
                TargetCount = 5,
            },
            0,
            false
        );

        Assert.True(building.g_BuildInfoBase.AddMonskey());
        // Read with no frame run since the hire, so a worker counted only at a later recount still
        // shows as 0.
        Assert.Equal(counted, task.curCount);
    }

    [Fact]
    public void ACoalBatchTakesWholeCyclesForEachWorkerAndKeepsTheOutputItStartedWith()
    {
        // Spends all the wood before the kiln opens, so that the batch draws on the 7 units set by
        // hand below.
        GlobalFunction.UseProp(StaticValue.WoodPropID, GlobalFunction.GetProp(StaticValue.WoodPropID));
        var kiln = Open<CoalBuildInfo>(BuildFunType.Coal, workers: 3);
        (kiln.m_DataLvInfo.CreatNum, kiln.m_DataInfo.ConvertRota, kiln.m_DataLvInfo.CostTime) = (2, 1.25f, 20);
        kiln.Batch.m_SaveTempMatNum = 7;
        Game.Run(.1);
        // Of the 7 units 6 are taken and 1 stays, and the output is fixed at 6, which is CreatNum
        // 2 for each of three workers. The material is whole too: 2 each, where 2 x 1.25 would be
        // 2.5.
        Assert.Equal((true, 1, 6), (kiln.Batch.m_IsCreat, kiln.Batch.m_SaveTempMatNum, kiln.Batch.m_CurrCreatNum));

        // A worker who leaves, and a store that fills meanwhile, change nothing of a running batch.
        kiln.ReomveMonskey();
        Assert.True(kiln.AddMaterial(kiln.m_MaterialID, kiln.g_MaxSaveNum));
        kiln.Batch.m_SaveTempMatNum = 10;
        Until(() => !kiln.Batch.m_IsCreat, 30);
        // The store was already at its cap, so the finished batch goes in on top of it, and with
        // all 6 units although only two workers are left.
        Assert.Equal(kiln.g_MaxSaveNum + 6, kiln.g_CurrSaveNum);
        // The 10 units would feed another batch of 6, yet none starts while the store is over its
        // cap.
        Game.Run(1);
        Assert.Equal((false, 10), (kiln.Batch.m_IsCreat, kiln.Batch.m_SaveTempMatNum));
    }

    [Fact]
    public void TheCooksTimeIsTakenAtSetUpAndLevelUpAndNotOnTechnologyOrFrost()
    {
        var canteen = Open<CanteenInfo>(BuildFunType.Canteen, workers: 0);
        var atSetUp = canteen.m_workTime;
        (canteen.m_DataLvInfo.CostTime, canteen.m_DataInfo.ThawEfficiency) = (atSetUp + 20, [.5f, 0]);
        GameEventSystem.OnKeJiChanage?.Invoke(TyType.CookingUP);
        canteen.g_isFrozen = true;
        // The two figures differ in their source: m_workTime is the value stored at set-up, while
        // g_CookTime follows the current CostTime and adds the frost's half. With 40 at set-up
        // they would be 40 and 1.5 x 60 = 90.
        Assert.Equal((atSetUp, 1.5f * (atSetUp + 20)), (canteen.m_workTime, canteen.g_CookTime));

        canteen.g_isFrozen = false;
        canteen.OnLevelUpComplete();
        Assert.Equal(atSetUp + 20, canteen.m_workTime);
    }

    [Fact]
    public void FrostCostsEachKindItsOwnShare()
    {
        // Gives each kind the same time, yield and frost shares, so that differences in the
        // results come from the kinds' own rules.
        T Frozen<T>(BuildFunType function)
            where T : ProducerBuildInfo
        {
            var kind = Open<T>(function, workers: 0);
            (kind.m_DataLvInfo.CostTime, kind.m_DataLvInfo.CreatNum) = (30, 7);
            (kind.m_DataInfo.ThawEfficiency, kind.g_SaveData.g_isFrozen) = ([.5f, .3f], true);
            return kind;
        }

        var farm = Frozen<FarmlandBuildInfo>(BuildFunType.Farmland);
        var hut = Frozen<FishBuildInfo>(BuildFunType.FishBuild);
        var mill = Frozen<SwaWoodBuildInfo>(BuildFunType.SawMill);
        // Time grows by the first share, 30 x 1.5 = 45, and yield shrinks by the second, 7 x 0.7 =
        // 4.9, cut to 4. The farmland bears both, the fishing hut neither, the sawmill only the
        // time.
        Assert.Equal((45, 4), (farm.g_CurrCreatTime, farm.HarvestResNum));
        Assert.Equal((30, 7), (hut.g_CurrCreatTime, hut.HarvestResNum));
        Assert.Equal((45, 7), (mill.m_CreatTime, mill.HarvestResNum));
    }

    /// <summary>
    /// A technology of this share, and the yield of one cycle made whole: the farmland truncates its factor's product,
    /// the sawmill its cycle, and the others round it half to even.
    /// </summary>
    [Theory]
    [InlineData(BuildFunType.Farmland, TyType.Seed, 12.5f, 7, 7)]
    [InlineData(BuildFunType.IronBuild, TyType.IronUP, 12.5f, 4, 4)]
    [InlineData(BuildFunType.IronBuild, TyType.IronUP, 25, 2, 2)]
    [InlineData(BuildFunType.IronBuild, TyType.IronUP, 75, 2, 4)]
    [InlineData(BuildFunType.FishBuild, TyType.FishingSpeed, 25, 2, 2)]
    [InlineData(BuildFunType.FishBuild, TyType.FishingSpeed, 75, 2, 4)]
    [InlineData(BuildFunType.Cropland, TyType.Seed, 25, 2, 2)]
    [InlineData(BuildFunType.Smeltint, TyType.IronAddNum, 10, 3, 3)]
    [InlineData(BuildFunType.Smeltint, TyType.IronAddNum, 75, 2, 4)]
    [InlineData(BuildFunType.SawMill, TyType.ProcessUP, 50, 5, 7)]
    public void EachKindMakesACycleWholeByItsOwnRule(
        BuildFunType function,
        TyType technology,
        float percent,
        int creatNum,
        int made
    )
    {
        var kind = Open<ProducerBuildInfo>(function, workers: 0);
        kind.m_DataLvInfo.CreatNum = creatNum;
        GameMgr.TyBuffs[technology] = percent;

        // Farmland: 7 x 1.125 = 7.875 gives 7. Iron: 2 x 1.25 = 2.5 gives 2, but 2 x 1.75 = 3.5
        // gives 4, both to the even neighbour. Sawmill: 5 x 1.5 = 7.5 gives 7. No row expects -1,
        // so a kind that matches no arm fails.
        Assert.Equal(
            made,
            kind switch
            {
                FarmBuildInfo farm => farm.GetHarvestNum(),
                IronBuildInfo mine => PlotFrame.Boosted(mine.HarvestResNum),
                FishBuildInfo hut => hut.GetHarvestNum(),
                SwaWoodBuildInfo mill => (int)mill.HarvestResNum,
                SmeltingPlantBuildInfo plant => PlotFrame.Boosted(plant.g_CompoundNum),
                _ => -1,
            }
        );
    }

    [Fact]
    public void AMineHidesOnlyTheDepositThatItStandsOn()
    {
        var deposits = BuildingMgr.Ins.m_MapIrons;
        var mine = Open<IronBuildInfo>(BuildFunType.IronBuild, workers: 0);
        Game.Run(.2);
        // A deposit still showing is one that the mine does not cover yet.
        var next = deposits.First(deposit => deposit.Node.ActiveSelf);
        mine.g_BuildingBase.Node.Position = next.Node.Position;
        mine.OnCompleteMoveBuild();
        // Single demands that the new deposit is the only hidden one, so one hidden at the mine's
        // old place must show again.
        Assert.Same(next, Assert.Single(deposits, deposit => !deposit.Node.ActiveSelf));
    }

    [Fact]
    public void AFullMineWaitsUntilIronIsTaken()
    {
        var mine = Open<IronBuildInfo>(BuildFunType.IronBuild);
        Assert.True(mine.AddMaterial(mine.HarvestResID, mine.g_MaxSaveNum + 3));
        Await(() => mine.FirstPlot().m_startWork);
        Assert.False(mine.FirstPlot().IsBusy);

        // The stock stands 3 over the cap, so taking 4 brings it to one below, the first amount
        // with room. The plot turns busy within the call.
        Assert.True(mine.UseMaterial(4));
        Assert.True(mine.FirstPlot().IsBusy);
        Assert.Equal(mine.g_MaxSaveNum - 1, GlobalFunction.GetProp(mine.HarvestResID));
    }

    [Fact]
    public void ANewcomerTakesTheFreePlotAndNobodyIsHiredBeyondThePlots()
    {
        var hut = Open<FishBuildInfo>(BuildFunType.FishBuild, workers: 5);
        // Leaves people to spare, so that the refusal below comes from the five taken plots and
        // not from a lack of workers.
        Colony.Populate(7);
        Assert.False(hut.AddMonskey());

        // Frees a plot in the middle, so that the newcomer's ID of 1 shows the gap being filled.
        hut.g_BuildingBase.OnRemoveGarrAI(hut.g_BuildingBase.MonkeyGarr[1]);
        Assert.Equal(1, Colony.Staff(hut.g_BuildingBase).farmlandPlotID);
    }

    [Fact]
    public void AWorkerHiredElsewhereWhileItsPuppetWalksOutKeepsTheNewJob()
    {
        var field = Open<CroplandBuildInfo>(BuildFunType.Cropland);
        var farmer = field.FirstPlot();
        Await(() => farmer.m_startWork);
        field.ReomveMonskey();
        // The new job is given while the old puppet still exists. The job is checked only after
        // the puppet has gone, so that a late clearing by the walk out would be caught.
        farmer.chrAI.TakeJob(AIBuild_Type.garrison, BuildingMgr.Ins.g_LightHouseBuildInfo.g_BuildingBase.g_OnlyID);

        Await(() => !farmer.Puppet.IsAlive());
        Assert.Equal(AIBuild_Type.garrison, farmer.chrAI.Job);
    }
}
