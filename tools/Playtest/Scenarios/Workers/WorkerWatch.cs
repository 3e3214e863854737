/*
 * Measures how long each worker has gone without progress, and compares the claims that workers,
 * buildings, mines and animals hold on one another. A scenario calls Inspect again and again
 * between its waits, and each look builds on the places, loads and times the earlier looks left.
 * It goes through the workers first, then the lists each building keeps, then the reserved mines,
 * hunted animals and awaited patients. Findings go to the player as checks. Looks must come at
 * most ten game seconds apart, or the stand times begin again from zero.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>Fails a scenario when a worker stands stuck, or when something stays claimed by a worker who has left it.</summary>
public sealed class WorkerWatch(Player player)
{
    /// <summary>
    /// In game seconds. The check asks for less than this, so a stand of exactly 30 already fails.
    /// </summary>
    private const double Patience = 30;
    /// <summary>
    /// Measured from the place where the worker's clock last restarted, not from the last look, so
    /// slow steps add up: at 0.2 a look, the third look finds 0.6 and counts it as progress.
    /// </summary>
    private const float Stride = 0.5f;

    /// <summary>Looks further apart than this cannot tell a worker who stood from one who went and came back.</summary>
    private const double LongestGap = 10;

    /// <summary>
    /// Since is the time of the last progress, not of the last look. It stays put while a worker
    /// stands, which is what lets the stand grow.
    /// </summary>
    private readonly Dictionary<AIData, (Vector3 Place, int Load, double Since)> _lastProgress = [];
    private double _lastLook = double.NegativeInfinity;

    /// <summary>The longest that any worker has stood with somewhere to go.</summary>
    public double LongestStand { get; private set; }

    public void Inspect()
    {
        // Looks at 100 and 115 are 15 apart, so all records go and each worker starts again at
        // zero. The first look falls in here too, as its gap is infinite. LongestStand is kept.
        if (Time.Game - _lastLook > LongestGap)
            _lastProgress.Clear();
        _lastLook = Time.Game;
        foreach (var worker in Colony.Workers)
            InspectProgress(worker);
        foreach (var building in BuildingMgr.Ins.m_AllBuilds)
            InspectClaims(building);

        // Workers without a mine drop out through OfType, so a difference between the two counts
        // means that two workers hold the same mine.
        var held = Colony.Workers.Select(worker => worker.wildMine).OfType<WildMine>().ToList();
        player.CheckEqual(held.Count, held.Distinct().Count());
        // With each held mine counted once, three held and four reserved means one reservation
        // that no worker owns. Inactive nodes are searched too, so that a reservation on a hidden
        // one still counts.
        player.CheckEqual(
            held.Count,
            Scene.FindComponents<WildMine>(includeInactive: true).Count(node => node.isReserve)
        );

        // A set, because several hunters may share an animal. Only a marked animal without a
        // hunter fails here.
        var hunted = Colony.Workers.Select(worker => worker.LockAnimal).OfType<Animal>().ToHashSet();
        var stray = GlobalFunction
            .AnimalsList()
            .FirstOrDefault(animal => animal._AIAdvance && !hunted.Contains(animal));
        player.Check(stray is null, $"A {stray?.PZBAnimal.Name} stays claimed by a hunter who has let it go.");

        // A patient marked as awaited is passed over by every other doctor, so some doctor must be on the way.
        var awaited = Colony.Workers.Select(worker => worker.InjuryAI).OfType<AIFSMControl>().ToHashSet();
        var forgotten = Colony.Workers.FirstOrDefault(worker => worker.rTrea && !awaited.Contains(worker));
        player.Check(
            forgotten is null,
            $"An injured worker at {forgotten?.Node.Position} awaits a doctor who is not coming."
        );
    }

    /// <summary>It is where it should be: indoors, at its work, or waiting for something that is not up to it.</summary>
    private static bool HasNowhereToGo(AIFSMControl worker) =>
        !worker.IsWalking
        && (
            IsRightlyIndoors(worker)
            || worker.IsBuild
            || worker.IsRepair
            || worker.isHealingt
            || worker.aIData.isInjury
            || worker.Camp is { m_IsFill: true }
            || worker.IsIn(FSMStateType.bonfire) && worker.m_lightHouseBuild!.m_isFull
            || worker.IsIn(FSMStateType.GoHunting)
                && (worker.LockAnimal is null || worker.aIAmControl.curAnime == AAnimeType._stab)
            || worker.IsBuilder && worker.wildMinesType > WildMinesType._fruit
            || worker.IsIn(FSMStateType.Collection)
                && worker.wildMine is null
                && !WMMgr.Ins.IsCollection(worker.wildMinesType)
        );

    /// <summary>
    /// Being out of sight is right only for a garrison at its post, for a worker in hiding while a
    /// raid lasts, and for one at rest. A hidden worker in another state keeps its clock running.
    /// </summary>
    private static bool IsRightlyIndoors(AIFSMControl worker) =>
        !worker.IsLookShown
        && worker.RequestedState switch
        {
            FSMStateType.None => worker is { Job: AIBuild_Type.garrison, WorkBuilding: not null },
            FSMStateType.InvadeIng => AIMgr.Ins.IsInvade(),
            var state => state == FSMStateType.Rest,
        };

    private void InspectProgress(AIFSMControl worker)
    {
        var (record, place) = (worker.aIData, worker.Node.Position);
        // A first look, a good reason to stand, a changed load or a move beyond the stride sets
        // Since to now, which makes the stand below zero. Otherwise the old record stays: last
        // progress at 200 and a look at 212 give a stand of 12.
        if (
            !_lastProgress.TryGetValue(record, out var last)
            || HasNowhereToGo(worker)
            || record.num != last.Load
            || place.DistanceTo(last.Place) > Stride
        )
            _lastProgress[record] = last = (place, record.num, Time.Game);

        LongestStand = Math.Max(LongestStand, Time.Game - last.Since);
        player.Check(
            LongestStand < Patience,
            $"A worker stands stuck at {place} in {worker.RequestedState}: job {worker.Job} at {worker.BuildType}, "
                + $"item {record.id}, needs {record._eatValue} {record._AnoxiaValue} {record._HealthValue}, "
                + $"heading for {worker._MoveData.move_pos}."
        );
    }

    /// <summary>
    /// Goes from the building's lists to the workers: whoever is listed must point back at this
    /// building, or be in the state that the list stands for.
    /// </summary>
    private void InspectClaims(BuildingBase building)
    {
        CheckAll(building.MonkeyHelp, "helper", w => w.WorkBuilding == building && w.Job != AIBuild_Type.idle);
        CheckAll(building.MonkeyGarr, "worker", w => w.WorkBuilding == building && w.Job == AIBuild_Type.garrison);
        if (building.g_BuildInfoBase is HomeBuildingInfo home)
        {
            CheckAll(home.dwellingAI, "dweller", w => w.aIData.dwellingg_OnlyID == building.g_OnlyID);
            // Meal places are held for dwellers at rest, so two places kept with one dweller at
            // rest fail. Fewer places than resters is fine, as not all of them need to eat.
            var atRest = Colony.Workers.Count(w =>
                w.aIData.dwellingg_OnlyID == building.g_OnlyID && w.IsIn(FSMStateType.Rest)
            );
            player.Check(
                home.curToFillHungerNum <= atRest,
                $"A home keeps {home.curToFillHungerNum} meal places for {atRest} dwellers at rest: "
                    + string.Join(", ", home.dwellingAI.Select(w => $"{w.RequestedState} eat {w.aIData._eatValue}"))
            );
        }
        else if (building.g_BuildInfoBase is CanteenInfo canteen)
            CheckAll(canteen.m_AI_Move.Concat(canteen.m_AI_LineIn), "guest", w => w.IsIn(FSMStateType.Rest));
        else if (building.g_BuildInfoBase is HospitalBuildInfo hospital)
            CheckAll(
                hospital.m_AI_Move.Concat(hospital.m_AI_LineIn).Concat(hospital.LineInBuild),
                "patient",
                w => w.IsIn(FSMStateType.Rest)
            );

        // Reports the first listed worker who has left the colony or fails the given test. The
        // null-conditional reads let the message be built when there is no such worker.
        void CheckAll(IEnumerable<AIFSMControl> listed, string role, Func<AIFSMControl, bool> belongs)
        {
            var stray = listed.FirstOrDefault(worker => !worker.IsInColony || !belongs(worker));
            player.Check(
                stray is null,
                $"The {building.m_BuildFunType} lists a {role} who is none: {stray?.RequestedState}, "
                    + $"job {stray?.Job} at {stray?.BuildType}."
            );
        }
    }
}
