/*
 * Staffs producing buildings and compares what they yield until nightfall with what their table
 * rows give for the time worked. WorkTheShore opens the buildings that Resume later finds again,
 * and WorkTheSnow does the like in chapter 2 with a kiln's batch. WorkADay hangs a Tally for each
 * building on one node, where they count frame by frame while the scenario waits. Waits go through
 * Await, which tends the workers and the fire as it polls. After a Reopen the buildings must be
 * fetched again, since the old references belong to the game before it.
 */
using static Beaconshore.Playtest.Steps.ProductionSteps;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>Every producing kind through a day and a night: puppets, porters, batches, tips, yields and a restart.</summary>
public sealed class ProductionScenario : ColonyScenario
{
    private const int Level = 4;
    /// <summary>
    /// Also sets the slack in Tally.Agrees, which allows one unfinished cycle for each worker.
    /// </summary>
    private const int Crew = 3;
    private const int Plenty = 900;
    private const float CloseUp = 18;

    private static bool IsDay => GMData.Data().mDayData.isDayOrNight;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        WorkTheShore(player);
        Resume(player);
        player.StartInChapter(2);
        WorkTheSnow(player);
    }

    private static T Staffed<T>(BuildFunType function)
        where T : ProducerBuildInfo => Open<T>(function, Crew, Level);

    /// <summary>
    /// Takes the first building of the kind, so one must already stand; it is how a building is
    /// found again after a Reopen.
    /// </summary>
    private static T First<T>(BuildFunType function)
        where T : BuildInfoBase => (T)BuildingMgr.Ins.GetBuilds(function)[0].g_BuildInfoBase;

    private static void MakeRoom(Player player)
    {
        Colony.Upgrade(BuildingMgr.Ins.g_LightHouseBuildInfo.g_BuildingBase, 8);
        player.Wait(3);
    }

    private static void WorkTheShore(Player player)
    {
        MakeRoom(player);
        // Opened before any wood is stocked, so that the tip names the missing wood; the tip must
        // be gone once StockWood has run.
        var sawmill = Staffed<SwaWoodBuildInfo>(BuildFunType.SawMill);
        player.CheckEqual(StaticValue.WoodPropID, sawmill.Tip.ItemId);
        Await(player, () => sawmill.Plots!.Workers.All(sawyer => sawyer.m_startWork), "the sawyers come in");
        Visit(player, sawmill, "sawmill without wood");

        StockWood(Plenty);
        player.CheckEqual(null, sawmill.Tip.ItemId);
        GlobalFunction.AddProp(StaticValue.RouPropID, Plenty);
        // Opened without workers here, only to be given iron; the kind is opened again below with
        // a crew.
        Open<IronBuildInfo>(BuildFunType.IronBuild, workers: 0).AddMaterial(StaticValue.IronPropID, Plenty);
        Await(player, () => sawmill.FirstPlot().chrAI.IsIn(FSMStateType.Hamal), "a sawyer fetches wood");

        // The last entry matters: WorkADay watches that one for the gain that pops up.
        ProducerBuildInfo[] kinds =
        [
            sawmill,
            Staffed<CanteenInfo>(BuildFunType.Canteen),
            Staffed<CroplandBuildInfo>(BuildFunType.Cropland),
            Staffed<FarmlandBuildInfo>(BuildFunType.Farmland),
            Staffed<IronBuildInfo>(BuildFunType.IronBuild),
            Staffed<SmeltingPlantBuildInfo>(BuildFunType.Smeltint),
        ];
        WorkADay(player, kinds);
        Await(player, () => IsDay && sawmill.FirstPlot().IsBusy, "work goes on in the morning");
    }

    private static void Resume(Player player)
    {
        var field = First<CroplandBuildInfo>(BuildFunType.Cropland);
        Await(player, () => field.g_SaveData.farmlandPlot![0].farmWorkState == FarmPoltWorkState.CutGrass, "weeding");
        // Read directly before the restart, so that the same number can be expected after it.
        var planks = First<SwaWoodBuildInfo>(BuildFunType.SawMill).g_CurrSaveNum;
        player.Reopen();

        field = First<CroplandBuildInfo>(BuildFunType.Cropland);
        // The state is compared only once the farmer is at work again, so a plot that begins its
        // work over would show up as something other than CutGrass.
        Await(player, () => field.FirstPlot().m_startWork, "the farmer is back");
        player.CheckEqual(FarmPoltWorkState.CutGrass, field.g_SaveData.farmlandPlot![0].farmWorkState);
        player.CheckEqual(planks, First<SwaWoodBuildInfo>(BuildFunType.SawMill).g_CurrSaveNum);
    }

    private static void WorkTheSnow(Player player)
    {
        MakeRoom(player);
        StockWood(Plenty);
        var kiln = Staffed<CoalBuildInfo>(BuildFunType.Coal);
        // Catches the batch in a narrow window, so that the check for more than 3 after the
        // restart fails if the batch's time went back to zero.
        Await(player, () => kiln.Batch.m_CoalCreatTime is > 3 and < 4, "a batch is under way");
        var batch = kiln.Batch.m_CurrCreatNum;
        player.Reopen();
        kiln = First<CoalBuildInfo>(BuildFunType.Coal);
        player.Check(kiln.Batch is { m_IsCreat: true, m_CoalCreatTime: > 3 }, "the batch goes on after a restart");
        player.CheckEqual(batch, kiln.Batch.m_CurrCreatNum);

        Await(player, () => !kiln.Batch.m_IsCreat, "the batch ends");
        // Takes out the batch finished before the count begins, so that the tally does not take it
        // for the day's work.
        kiln.UseMaterial(batch);
        WorkADay(player, kiln, Staffed<FishBuildInfo>(BuildFunType.FishBuild));
    }

    /// <summary>Until the night, with the stores emptied all the while.</summary>
    private static void WorkADay(Player player, params ProducerBuildInfo[] kinds)
    {
        Tally[] tallies = [.. kinds.Select(kind => new Tally(kind))];
        // A kind without plots, such as the kiln, adds no workers here, so the wait for the
        // puppets at night passes it over.
        PlotWorker[] crews = [.. kinds.SelectMany(kind => kind.Plots?.Workers ?? [])];
        var counter = new Node("Tallies").With(tallies);
        counter.Enter();

        foreach (var tally in tallies)
        {
            Await(player, () => tally.IsWellUnderWay, $"{tally.Title} is at work");
            Visit(player, tally.Kind, $"{tally.Title} at work");
        }
        var last = kinds[^1];
        // Waits for the gain to vanish before waiting for it to show, so that the picture catches
        // a fresh one and not one about to fade.
        Await(player, () => !last.AddResList[0].Node.ActiveSelf, "the last gain fades");
        Await(player, () => last.AddResList[0].Node.ActiveSelf, "a gain pops up");
        player.Wait(1);
        player.Look("gain");
        Await(player, () => !IsDay && !crews.Any(worker => worker.Puppet.IsShown), "all puppets walk out at night");

        foreach (var tally in tallies)
        {
            player.Report($"{tally.Title}Made", tally.Made);
            player.Report($"{tally.Title}Due", tally.Due);
            // With 100 due, a crew of 3 and 2 pieces a cycle, Agrees accepts 91 to 101: 97 less 6
            // at the bottom, 100 and 1 at the top.
            player.Check(tally.Agrees, $"{tally.Title} made {tally.Made} where its row gives {tally.Due:0.0}");
        }
        counter.Destroy();
    }

    private static void Visit(Player player, ProducerBuildInfo kind, string moment)
    {
        player.CentreOn(kind.Node.Position);
        Camera.Main!.Node.GetComponentInParent<CameraController>()!.Zoom = CloseUp;
        player.WaitFrames(10);
        player.Look(moment);
    }

    private static void Await(Player player, Func<bool> condition, string what)
    {
        // The wait gives back false when time runs out instead of ending the run itself, so that
        // the check below can name what did not come.
        var cameTrue = player.TryWaitUntil(
            () =>
            {
                RefreshWorkers();
                Colony.StokeTheFire();
                return condition();
            },
            seconds: 600
        );
        player.Check(cameTrue, what);
    }

    /// <summary>What a building makes, beside what its table row gives for the time that it has worked.</summary>
    private sealed class Tally(ProducerBuildInfo kind) : Component
    {
        /// <summary>
        /// The stock when the tally is made, so that goods already held do not count as made.
        /// </summary>
        private int _stock = GlobalFunction.GetProp(kind.HarvestResID);

        public ProducerBuildInfo Kind => kind;
        public string Title => $"{kind.g_BuildingBase.m_BuildFunType}";
        public int Made { get; private set; }
        public double Due { get; private set; }

        /// <summary>Each worker may be in mid-cycle at the end.</summary>
        public bool Agrees => Made > 0 && Made <= Due + 1 && Made >= Due * .97 - Crew * kind.m_DataLvInfo.CreatNum;

        /// <summary>
        /// Kinds with plots must also have their first progress ring past half, so that the picture
        /// shows work in progress; the kiln needs only a running batch and a crew.
        /// </summary>
        public bool IsWellUnderWay => Busy > 0 && (kind.Plots is null || kind.circleProgramList[0].FillAmount > .5f);

        // A kiln's batch is counted by the crew it has: one over its level's room goes free when the game is taken up.
        private int Busy =>
            kind is CoalBuildInfo kiln
                ? (kiln.Batch.m_IsCreat ? kiln.g_BuildingBase.MonkeyGarr.Count : 0)
                : kind.Plots!.Workers.Count(worker => worker.IsBusy);

        protected override void OnAfterFrame()
        {
            // For the kiln the row's CostTime cancels out below, which leaves CreatNum for each
            // m_CreatTime; the canteen takes no efficiency bonus.
            var pace = kind switch
            {
                CanteenInfo => 1,
                CoalBuildInfo kiln => kind.m_DataLvInfo.CostTime / kiln.m_CreatTime,
                _ => AdvControl.GetAdBuff(AdvAllType.EfficiencyWork),
            };
            // One frame's share: 3 busy workers at pace 1, making 2 pieces in 10 seconds, give 0.6
            // a second, or 0.01 a frame at 60 frames a second.
            Due += Busy * pace * kind.m_DataLvInfo.CreatNum / kind.m_DataLvInfo.CostTime / Time.FramesPerSecond;
            Made += Collect();
        }

        /// <summary>
        /// Changes what it reads, by emptying the store or moving the baseline, so it is to be
        /// called once a frame. Goods held in a building count only if taking them out succeeds.
        /// </summary>
        private int Collect()
        {
            var held = kind.g_SaveData.m_MaterialNum;
            if (kind is CanteenInfo canteen)
                return held > 0 && canteen.lessonSaveNum(held) ? held : 0;
            if (kind is StoreBuildInfo store)
                return held > 0 && store.UseMaterial(held) ? held : 0;

            // Other kinds are measured by the rise of the common stock since the last frame. From
            // 900 to 905 counts 5; a fall to 890 counts 0 and becomes the new baseline, so
            // spending does not lower Made.
            var before = _stock;
            _stock = GlobalFunction.GetProp(kind.HarvestResID);
            return Math.Max(_stock - before, 0);
        }
    }
}
