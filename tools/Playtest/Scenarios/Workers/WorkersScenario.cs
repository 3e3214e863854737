/*
 * Takes one colony through a chain of stages, each building on what the earlier ones left. Arrive
 * supplies the workers, BuildAndFightFire returns the camp that FellTrees staffs, and Starve then
 * takes its victim from that camp. ComeBack runs last, because it restarts the game and compares
 * the workers' records with those from before. Most stages find a worker by what it is doing with
 * Await, give it work with Assign and take its picture with Show.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>The life of a small colony's people, from their arrival to a death and a restart.</summary>
public sealed class WorkersScenario : PeacefulScenario
{
    /// <summary>Near enough to tell the figures' tools, loads and faces apart.</summary>
    private const float CloseUp = 20;

    /// <summary>
    /// Asks the colony at each use, so that the lines after the restart see the workers of that
    /// moment.
    /// </summary>
    private static List<AIFSMControl> Workers => Colony.Workers;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.StokeTheFire();
        Timers.Every(10, 10, Colony.StokeTheFire);
        Arrive(player);
        PickFruit(player);
        var camp = BuildAndFightFire(player);
        FellTrees(player, camp);
        MeetNeeds(player);
        Starve(player, camp);
        Hunt(player);
        ComeBack(player);
        player.Report("workers", Workers.Count);
    }

    private static void Arrive(Player player)
    {
        Colony.Raise(StaticValue.m_HomeBuildID);
        player.WaitUntil(() => GameMgr.sea_pop == 0, seconds: 240);
        // The last arrival may still be on its way when the count reaches zero, so one more
        // interval and a second pass before heads are counted.
        player.Wait(Const_DataGetter.Data.CreateAICD + 1);
        player.CheckEqual(BuildingMgr.Ins.g_MaxPeopleAdd, Workers.Count);
        Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuild, 3);
        Colony.Populate(10);
    }

    private static void PickFruit(Player player)
    {
        var picker = Await(player, worker => worker.aIData.num > 1);
        Show(player, picker, "picking");
        var carrier = Await(player, worker => worker.IsIn(FSMStateType.TransportIng) && worker.aIData.num > 0);
        Show(player, carrier, "fruit for the boat");
        var mushrooms = 0;
        player.WaitUntil(
            () =>
            {
                // This sits inside the wait's condition, so the carrier's place is tested each
                // time the condition is asked, all along its way.
                player.Check(
                    NavSurface.Open.Sample(carrier.Node.Position, 0.3f, out _),
                    "It walks round what is in its way."
                );
                // The stock is noted only while the load is in hand, so the last note is the stock
                // just before delivery. A note of 3 and a stock of 5 afterwards pass the check
                // below.
                if (carrier.aIData.num > 0)
                    mushrooms = GlobalFunction.GetProp(StaticValue.MushroomPropID);
                return carrier.aIData.num == 0;
            },
            seconds: 60
        );
        player.Check(GlobalFunction.GetProp(StaticValue.MushroomPropID) > mushrooms);
    }

    private static BuildingBase BuildAndFightFire(Player player)
    {
        var burning = Colony.Raise(StaticValue.m_StoneBuildID);
        var camp = Colony.Site(StaticValue.m_WoodBuildID);
        Colony.Ignite(burning);
        // The fire and the new site both want hands at this point. The first worker to take a job
        // must choose the repair, which the next line checks.
        var fireman = Await(player, worker => worker.Job != AIBuild_Type.idle);
        player.CheckEqual(AIBuild_Type.repair, fireman.Job);
        Show(player, Await(player, worker => worker.IsRepair), "a fire");

        Show(
            player,
            Await(player, worker => worker.IsBuilder && worker.IsIn(FSMStateType.TransportIng)),
            "timber for a site"
        );
        player.WaitUntil(() => camp.m_IsFillMats, seconds: 180);
        Show(player, Await(player, worker => worker.IsBuild), "building");
        player.WaitUntil(() => camp.m_BuildComplete && !burning.g_BuildInfoBase.IsFire, seconds: 120);
        return camp;
    }

    private static void FellTrees(Player player, BuildingBase camp)
    {
        AwaitMorning(player);
        // Taken before Assign, so that the woodcutter's figure for work can be told from every
        // figure the workers had until then.
        var everyday = Workers.ConvertAll(worker => worker.AIModeControl);
        // The player sends the camp to a tree at the edge of the wood that faces the camera.
        var inSight = WMMgr
            .Ins._wood.Where(tree =>
                tree.IsCollect() && !tree.isReserve && Sightline.IsClear(tree.Node.Position, except: tree)
            )
            .MinBy(tree => tree.Node.Position.DistanceTo(camp.Node.Position));
        // Without a tree in clear view the camp is given no spot, and the stage goes on with
        // whichever tree the woodcutter takes.
        if (inSight is not null)
            ((WareHouseBuildingInfo)camp.g_BuildInfoBase).SetSelectPos(inSight.Node.Position);
        var woodcutter = Assign(player, camp);
        player.WaitUntil(() => woodcutter.aIData is { id: StaticValue.WoodPropID, num: > 0 }, seconds: 60);
        player.Check(!everyday.Contains(woodcutter.AIModeControl), "The woodcutter has changed for work.");
        // Held in a variable because the woodcutter's own reference may change, while the wait for
        // the felled tree further down must follow this one.
        var tree = woodcutter.wildMine!;
        player.WaitUntil(() => GlobalFunction.GetProp(StaticValue.WoodPropID) > 0, seconds: 90);
        // Only the picture depends on this view; the checks that follow do not.
        player.TryWaitUntil(() => IsFellingInSight(woodcutter), seconds: 60);
        Show(player, woodcutter, "felling");
        player.WaitUntil(() => !tree.IsCollect(), seconds: 300);

        var site = Colony.Site(StaticValue.m_HomeBuildID);
        ((ISaveResBuildable)camp.g_BuildInfoBase).AddMaterial(StaticValue.WoodPropID, 60);
        // The camp has just been given 60 wood. A builder who carries a load while holding no mine
        // has it from a store and did not gather it.
        Await(player, worker => worker.IsBuilder && worker.aIData.num > 0 && worker.wildMine is null);
        site.QuickCreatComplete();

        Predicate<WildMine> isPickedClean = patch => patch.isRepetition && !patch.IsCollect();
        player.WaitUntil(() => WMMgr.Ins._fruit.Exists(isPickedClean), seconds: 60);
        // Find runs once, and IsCollect is bound to the patch it returns. The wait therefore
        // follows that single patch until it can be picked again, whatever happens to the others.
        player.WaitUntil(WMMgr.Ins._fruit.Find(isPickedClean)!.IsCollect, seconds: 300);
    }

    private static void MeetNeeds(Player player)
    {
        AwaitMorning(player);
        // Must come before StateFull, which fills the needs and would hide that they had been
        // dropping.
        player.Check(Workers.Exists(worker => worker.aIData._AnoxiaValue < worker.aIAttribute._AnoxiaValue));
        Workers.ForEach(worker => worker.StateFull());
        Colony.Raise(StaticValue.m_CanteenBuildID).g_BuildSave!.m_MaterialNum = 10;
        var doctor = Assign(player, Colony.Raise(StaticValue.m_HospitalBuildID));
        // Read after the doctor is assigned, so the doctor is not among the idle. The next line
        // takes six of them, one hungry, one sick, one injured and three guests, and throws if
        // there are fewer.
        var free = Workers.FindAll(worker => worker.Job == AIBuild_Type.idle);
        var (hungry, sick, injured, guests) = (free[0], free[1], free[2], free[3..6]);

        // Three are emptied together so that a line forms at the canteen. Each has been served
        // once its value is above zero again.
        guests.ForEach(guest => guest._AnoxiaValue.Value = 0);
        Await(player, worker => worker.isAnoxia);
        player.Wait(1);
        Show(player, Await(player, worker => worker.isAnoxia), "the soup line");
        player.WaitUntil(() => guests.TrueForAll(guest => guest.aIData._AnoxiaValue > 0), seconds: 60);

        hungry._EatValue.Value = 0;
        player.WaitUntil(() => hungry.aIData._eatValue > 0, seconds: 60);
        Show(player, hungry, "a meal at home");

        sick._HealthValue.Value = 0;
        player.WaitUntil(() => sick.treaCd > 2, seconds: 60);
        Show(player, sick, "in hospital");
        player.WaitUntil(() => sick.aIData._HealthValue > 0, seconds: 120);

        injured.Injure();
        player.WaitUntil(() => doctor.aITipsControl.ai_ui_tips is { Hos_Obj.ActiveSelf: true }, seconds: 60);
        Show(player, injured, "first aid");
        // The wait is short because first aid is already under way when the picture is taken.
        player.WaitUntil(() => !injured.aIData.isInjury, seconds: 5);
        TakeBackAReturn(player, doctor);
    }

    /// <summary>
    /// A worker sent to rest by day with its needs met goes back to work at once. When rest is asked for again
    /// before that takes effect, it must choose again, and not stand there with nowhere to rest.
    /// </summary>
    private static void TakeBackAReturn(Player player, AIFSMControl worker)
    {
        // The worker must be standing and not yet at rest, by day, or the request below would not
        // start from the case under test.
        player.WaitUntil(() => Town.IsDay && !worker.IsWalking && !worker.IsIn(FSMStateType.Rest), seconds: 60);
        worker.StateFull();
        worker.Request(FSMStateType.Rest);
        player.WaitUntil(() => worker.IsIn(FSMStateType.Rest), seconds: 2);
        // The worker is still in Rest, but with its needs full it has already asked for Idle. The
        // next request replaces that Idle before it takes effect, and the worker must still get
        // out of Rest within five seconds.
        player.CheckEqual(FSMStateType.Idle, worker.RequestedState);
        worker.Request(FSMStateType.Rest);
        player.WaitUntil(() => !worker.IsIn(FSMStateType.Rest), seconds: 5, "the worker goes back to work");
    }

    private static void Starve(Player player, BuildingBase camp)
    {
        Workers.ForEach(worker => worker.StateFull());
        // The woodcutter from FellTrees. The last check wants the camp empty, so it must be the
        // only one employed there.
        var victim = camp.MonkeyGarr[0];
        var row = AIAttribute.GetRestTypeData(RestType.eat);
        // The row is shared by all workers, so it is changed only while the victim's value is set
        // to zero, then put back. Equal bounds of 1.5 leave no spread, and the delay has to be
        // read during that one assignment to take effect.
        var (least, most) = (row.DeathTimeMin, row.DeathTime);
        (row.DeathTimeMin, row.DeathTime) = (1.5f, 1.5f);
        victim._EatValue.Value = 0;
        (row.DeathTimeMin, row.DeathTime) = (least, most);

        player.WaitUntil(() => victim.aIAmControl.curAnime == AAnimeType._death, seconds: 90);
        Show(player, victim, "starved");
        // Counted while the dead worker is still in the colony, so that its leaving shows as
        // exactly one fewer.
        var before = Workers.Count;
        player.WaitUntil(() => !victim.IsInColony, seconds: 3);
        player.CheckEqual(before - 1, Workers.Count);
        player.Check(camp.MonkeyGarr.Count == 0 && GameMgr.sea_pop > 0, "Its job and its bed are free.");
    }

    private static void Hunt(Player player)
    {
        AwaitMorning(player);
        Workers.ForEach(worker => worker.StateFull());
        var hunter = Assign(player, Colony.Raise(StaticValue.m_HuntingBuildID));
        player.WaitUntil(() => hunter.aIAmControl.curAnime == AAnimeType._stab, seconds: 200);
        // Kept apart from the hunter, who may let the animal go before the wait for its death is
        // over.
        var quarry = hunter.LockAnimal!;
        Show(player, hunter, "the hunt");
        player.WaitUntil(() => quarry.hp <= 0, seconds: 120);
    }

    private static void ComeBack(Player player)
    {
        var site = Colony.Site(StaticValue.m_HomeBuildID);
        Await(player, worker => worker.IsHelperOf(site) && worker.aIData.num > 0);
        // A place left at the site would be taken in the first frame after the restart.
        player.WaitUntil(() => !site.HasRoomForHelper, seconds: 30);
        // Turned into text before the restart, so that nothing later can change what is compared.
        // The lines are joined in list order, so the order of the workers must survive as well.
        var before = Workers.ConvertAll(worker => Describe(worker.aIData));

        player.Restart();
        // Existing can be null during the restart. A comparison with null is false, so the wait
        // simply goes on.
        player.WaitUntil(() => AIMgr.Existing?.AllAI.Count > 0, seconds: 30);

        player.CheckEqual(
            string.Join('\n', before),
            string.Join('\n', Workers.Select(worker => Describe(worker.aIData)))
        );
        // The records can agree while the figures stand elsewhere, so each figure must also be
        // within 3 of its recorded place.
        player.Check(Workers.TrueForAll(w => MoveData.IsTraget(w.Node.Position, new(w.aIData.x, 0, w.aIData.z), 3)));
        player.Wait(3);
        player.Look("back again");
    }

    /// <summary>At a tree, with no tree between it and the camera, its own included.</summary>
    private static bool IsFellingInSight(AIFSMControl woodcutter) =>
        woodcutter.aIAmControl.curAnime == AAnimeType._collec_xitu && Sightline.IsClear(woodcutter.Node.Position);

    /// <summary>
    /// Takes the last entry of the building's list as the worker just added, so it relies on
    /// staffing to append.
    /// </summary>
    private static AIFSMControl Assign(Player player, BuildingBase building)
    {
        player.Staff(building);
        player.CloseSheet();
        return building.MonkeyGarr[^1];
    }

    /// <summary>
    /// Only what is named here is compared across the restart. A new field of the record goes
    /// untested until it is added.
    /// </summary>
    private static string Describe(AIData record) =>
        $"{record.x} {record.z} job {record.build_Type} at {record.build_id} load {record.num} "
        + $"needs {record._eatValue} {record._AnoxiaValue} {record._HealthValue} face {record._AIModeId}";

    /// <summary>
    /// The condition is asked again after the wait to fetch the worker, so it must have no side
    /// effects. When several workers match, the first in the colony's list is returned.
    /// </summary>
    private static AIFSMControl Await(Player player, Predicate<AIFSMControl> condition)
    {
        player.WaitUntil(() => Workers.Exists(condition), seconds: 180);
        return Workers.Find(condition)!;
    }

    private static void AwaitMorning(Player player) =>
        player.WaitUntil(() => GMData.Data().mDayData is { isDayOrNight: true, dayCd: > 180 }, seconds: 400);

    private static void Show(Player player, AIFSMControl worker, string moment)
    {
        Camera.Main!.Node.GetComponentInParent<CameraController>()!.Zoom = CloseUp;
        GlobalFunction.Ins.SetCameraMove(worker.Node);
        // Gives the camera time to reach the worker before the picture is taken.
        player.Wait(0.55);
        player.Look(moment);
    }
}
