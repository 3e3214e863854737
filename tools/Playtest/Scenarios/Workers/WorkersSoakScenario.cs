/*
 * Runs a crowded colony at random for five game days and leaves the judging to a WorkerWatch,
 * which looks once a second. Play raises one building of each kind, then every twelfth second
 * ChangeSomething rolls for one disturbance and afterwards refills posts, food and people. The
 * choices come from one source seeded by the player's options. The figures reported at the end are
 * for reading and fail nothing.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>Forty workers live through five days while buildings are placed, staffed, burnt, moved and pulled down, and raiders come.</summary>
public sealed class WorkersSoakScenario : ColonyScenario
{
    private const int Population = 40;
    private const int Days = 5;
    private const int SecondsBetweenChanges = 12;
    /// <summary>
    /// Homes do not count towards this limit.
    /// </summary>
    private const int MostWorkplaces = 12;

    private static readonly int[] Kinds =
    [
        StaticValue.m_WoodBuildID,
        StaticValue.m_StoneBuildID,
        StaticValue.m_CanteenBuildID,
        StaticValue.m_HospitalBuildID,
        StaticValue.m_HuntingBuildID,
        StaticValue.m_CroplandBuildID,
        StaticValue.m_SawMillBuildID,
        StaticValue.m_HomeBuildID,
        StaticValue.m_DefenseTowerBuildID,
        StaticValue.m_BarracksBuildID,
    ];

    public override bool IsSlow => true;

    /// <summary>
    /// A fresh list at each use, without the buildings still being placed, so pulling one down
    /// cannot disturb a list already in hand.
    /// </summary>
    private static List<BuildingBase> Placed =>
        BuildingMgr.Ins.m_AllBuilds.FindAll(building => building is not PutBuilding);

    public override void Play(Player player)
    {
        player.WaitForChapter();
        var lighthouse = Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuild, 5);
        Colony.Populate(Population);
        Colony.StokeTheFire();
        Colony.Staff(lighthouse);
        foreach (var kind in Kinds)
            Colony.Raise(kind).g_BuildInfoBase.AddMonskey();

        var (watch, dice) = (new WorkerWatch(player), new RandomSource(player.Options.Seed));
        var (lastDay, deaths) = (GMData.Data().mDayData.dayNum + Days, new Dictionary<DeathType, int>());
        // Added before the loop, so that deaths on the first day are counted too.
        GameEventSystem.OnMonkeyDeath += worker => deaths.Increase(worker._FSMState.deathType, 1);
        var mostHiding = 0;
        // The game's day ends the loop, not the number of seconds. Counting from 1 puts the first
        // change at second 12 and the first picture at second 500.
        for (var second = 1; GMData.Data().mDayData.dayNum < lastDay; second++)
        {
            player.Wait(1);
            watch.Inspect();
            mostHiding = Math.Max(mostHiding, Colony.Workers.Count(worker => worker.IsIn(FSMStateType.InvadeIng)));
            if (second % SecondsBetweenChanges == 0)
                ChangeSomething(dice);
            if (second % 500 == 0)
                player.Look($"after {second} s");
        }

        player.Report("mostHiding", mostHiding);
        player.Report("longestStand", watch.LongestStand);
        player.Report("deaths", string.Join(", ", deaths.Select(count => $"{count.Key} {count.Value}")));
    }

    private static void ChangeSomething(RandomSource dice)
    {
        // Picked before the roll, so the roll may not suit it. A building that is burning or
        // unfinished cannot be moved, lit or emptied, and such a turn disturbs nothing.
        var building = dice.Pick(Placed);
        var isRunning = building.m_BuildComplete && !building.g_BuildInfoBase.IsFire;
        switch (dice.Range(0, 8))
        {
            // Two numbers lead here, so a new site is twice as likely to be rolled as any other
            // change.
            case 0 or 1 when Placed.Count(other => other.m_BuildFunType != BuildFunType.HomeBuild) < MostWorkplaces:
                // The pattern always matches. It only names the pick, so that the test for room
                // and the new site concern the same kind.
                if (dice.Pick(Kinds) is var kind && Colony.HasRoomFor(kind))
                    Colony.Site(kind);
                break;
            case 2 when isRunning && Colony.HasRoomFor(building.g_BuildID):
                Move(building);
                break;
            case 3:
                building.DestroyBuild();
                break;
            case 4 when isRunning && building.m_DataInfo.canAttacked > 0:
                Colony.Ignite(building);
                break;
            case 5 when isRunning:
                building.g_BuildInfoBase.ReomveMonskey();
                break;
            case 6:
                dice.Pick(Colony.Workers)._HealthValue.Value = 0;
                break;
        }

        // Runs after every roll, with a new pick, since the first building may just have been
        // pulled down. It fills one post at most, and only where the building has fewer workers
        // than it can hold.
        if (
            dice.Pick(Placed) is { m_BuildComplete: true, g_BuildInfoBase.IsFire: false } workplace
            && workplace.MonkeyGarr.Count < workplace.m_MonkeyNum
        )
            workplace.g_BuildInfoBase.AddMonskey();
        GlobalFunction.AddProp(StaticValue.RouPropID, 20);
        if (Colony.HasRoomFor(StaticValue.m_BigHomeBuildID))
            Colony.Populate(Population);
    }

    private static void Move(BuildingBase building)
    {
        var spot = Colony.SpotFor(building.g_BuildID);
        building.MoveBuild();
        // Set only while a building is being moved, so MoveBuild must come first.
        var ghost = BuildingMgr.Ins.m_MoveBuildContral!;
        ghost.SetMovePos(spot);
        // A good spot is confirmed through the button a player would press. A bad one is
        // cancelled, so that no unfinished move is left for the next change.
        if (ghost.g_CurrPosCanCreat)
            ghost.g_WBuildControlUI!.m_AffiremBtn.Clicked.Raise();
        else
            BuildingMgr.Ins.CancelPlacing();
    }
}
