/*
 * Plays one raid from the announcement to the return to work. Play builds and staffs the colony
 * and waits until the archer and the soldier are at their posts; Hide then brings the raiders in
 * and returns the workers who took cover. Once the raid is beaten, those same workers are checked
 * for having come out, and a WorkerWatch follows the whole colony for forty seconds.
 */
using static Beaconshore.Combat.InvadeState_SeaRover;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>Raiders land in a busy colony: the workers hide, the guards stay at their posts, and afterwards work goes on.</summary>
public sealed class WorkersRaidScenario : ColonyScenario
{
    private const int Wave = 5;

    /// <summary>
    /// The length of this list is also the bar for the number of hiders in Hide, so adding a trade
    /// here raises that bar too.
    /// </summary>
    private static readonly int[] Workplaces =
    [
        StaticValue.m_WoodBuildID,
        StaticValue.m_CroplandBuildID,
        StaticValue.m_SawMillBuildID,
        StaticValue.m_CanteenBuildID,
        StaticValue.m_HospitalBuildID,
        StaticValue.m_HuntingBuildID,
    ];

    private static List<AIFSMControl> Workers => Colony.Workers;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        var lighthouse = Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuild, 5);
        Colony.Populate(16);
        Colony.StokeTheFire();
        // The chain is lazy and ToList pulls it one item at a time, so each building is raised and
        // staffed before the next is raised. The lighthouse already stands and is only staffed,
        // which makes seven workers.
        var staff = Workplaces.Select(Colony.Raise).Append(lighthouse).Select(Colony.Staff).ToList();
        var archer = Colony.Staff(Colony.Raise(StaticValue.m_DefenseTowerBuildID));
        var soldier = Colony.Staff(Colony.Raise(StaticValue.m_BarracksBuildID));
        ProductionSteps.StockWood(50);
        Raids.Announce(Wave);
        // Both guards must be at their posts before the raid, or the later check that they stayed
        // there would prove nothing.
        player.WaitUntil(() => archer.IsIn(FSMStateType.None) && soldier.IsIn(FSMStateType.None), seconds: 60);
        player.Wait(10);

        var hiders = Hide(player, archer, soldier);
        player.BeatTheRaid(damage: 1000, reading: true);
        player.WaitUntil(() => !AIMgr.Ins.IsInvade(), seconds: 30);
        player.Wait(1);
        player.Check(hiders.TrueForAll(worker => worker.IsLookShown || worker.IsIn(FSMStateType.Rest)));
        player.Look("all clear");

        // Made after the raid, so time spent hiding is not measured. Forty looks outlast the
        // watch's limit of 30 seconds, so a worker stuck from the start is found.
        var watch = new WorkerWatch(player);
        for (var second = 0; second < 40; second++)
        {
            player.Wait(1);
            watch.Inspect();
        }
        // A fire can take the staff off their posts, so a worker whose building burns is excused.
        player.Check(staff.TrueForAll(worker => worker.Job == AIBuild_Type.garrison || IsBurning(worker)));
        player.Check(!Workers.Exists(worker => worker.IsIn(FSMStateType.InvadeIng)));
        player.Report("hid", hiders.Count);
    }

    private static bool IsBurning(AIFSMControl worker) => worker.WorkBuilding is { g_BuildInfoBase.IsFire: true };

    private static List<AIFSMControl> Hide(Player player, params AIFSMControl[] guards)
    {
        // So that the raiders frighten every trade, wherever it works.
        Const_DataGetter.Data.IsInvadeDist = 100;
        player.HurryTo(beginInvade, seconds: 120);
        // Every trade cries out as it runs, and each cry must be read.
        player.WaitReadingUntil(() => Workers.Exists(worker => worker.IsIn(FSMStateType.InvadeIng)), seconds: 20);
        player.CentreOn(Workers.Find(worker => worker.IsIn(FSMStateType.InvadeIng))!.Node.Position);
        player.Wait(0.5);
        player.Look("running home");

        var hiders = Workers.FindAll(worker => worker.isGarrisonIsInvade);
        // With six trades listed, at least seven workers must hide, and neither guard may be among
        // them.
        player.Check(hiders.Count > Workplaces.Length && !hiders.Intersect(guards).Any());
        player.WaitReadingUntil(
            () => hiders.TrueForAll(worker => worker.IsIn(FSMStateType.InvadeIng) && !worker.IsLookShown),
            seconds: 30
        );
        player.Check(guards.All(guard => guard.IsIn(FSMStateType.None)));
        player.Look("hiding");
        return hiders;
    }
}
