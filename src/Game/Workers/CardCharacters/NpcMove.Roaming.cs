/*
 * Moves a character about while no job state runs. Each frame SpendFreeTime lets Roam finish a
 * walk, ask for the boat at night or count down to the next stroll, and then runs the card's own
 * routine. RandomMove picks a gait and GetIntiPos a destination by card type. While isWork is set,
 * roaming is skipped but the routine still runs, and it is the routine that clears the flag.
 */
namespace Beaconshore.Workers;

// Free time: strolling between the buildings.
public sealed partial class NpcMove
{
    /// <summary>Seconds until the next roam.</summary>
    public float idle = 1;

    /// <summary>Its card's routine keeps it from roaming.</summary>
    public bool isWork;

    /// <summary>Where the sage is in his circuit.</summary>
    private int moveCount = -1;

    public void RandomMove()
    {
        // The upper bound is exclusive, hence the + 1: Range(1, 3) gives 1 or 2, a walk or a run.
        var gait = (NpcAnimeType)Rng.Game.Range((int)NpcAnimeType._walk, (int)NpcAnimeType._run + 1);
        var (destination, facing) = GetIntiPos();
        SetMove(gait, destination, facing);
    }

    /// <summary>Where this card's character strolls to next.</summary>
    public (Vector3 Destination, Vector3 Facing) GetIntiPos()
    {
        var buildings = BuildingMgr.Ins;
        switch (_CardNpcType)
        {
            case CardNpcType.Believer or CardNpcType.Priest:
                return Beside(buildings.m_LightHouseBuild);
            case CardNpcType.GoldenWarrior or CardNpcType.WitchDoctor or CardNpcType.Architect:
                return Beside(Rng.Game.Pick(buildings.m_AllBuilds));
            case CardNpcType.WiseMan:
                return Beside(NextInCircuit() ?? buildings.m_LightHouseBuild);
            // With an empty list of stalls this case does not match, and the trader falls to the
            // default, the spawn point.
            case CardNpcType.Trader when AIMgr.Ins.npc_move_pos is [_, ..] stalls:
                var stall = Rng.Game.Pick(stalls).Position;
                return (stall, stall);
            default:
                MyDebug.mLog($"初始位置错误{npc_id}");
                var spawn = AIMgr.Ins.popMonkey_pos.Position;
                return (spawn, spawn);
        }
    }

    private static (Vector3, Vector3) Beside(BuildingBase building) =>
        (building.SPNpcMovePos(), building.Node.Position);

    private static bool IsOnCircuit(BuildFunType function) =>
        function
            is BuildFunType.WareHouse
                or BuildFunType.FishBuild
                or BuildFunType.Farmland
                or BuildFunType.QuaryBuild
                or BuildFunType.IronBuild
                or BuildFunType.Smeltint
                or BuildFunType.Hunting
                or BuildFunType.SawMill
                or BuildFunType.Cropland;

    private BuildingBase? NextInCircuit()
    {
        List<BuildingBase> circuit =
        [
            .. BuildingMgr.Ins.m_FunctionIDToBuild.Where(kind => IsOnCircuit(kind.Key)).SelectMany(kind => kind.Value),
        ];
        if (circuit is [])
            return null;

        // -1 means that the circuit has not begun, so it starts at a random building. The list is
        // rebuilt on each call, so the index is checked against the present count: after 4, a list
        // that has shrunk to 3 gives 5 >= 3 and restarts at 0.
        if (moveCount < 0)
            moveCount = Rng.Game.Range(0, circuit.Count);
        else if (++moveCount >= circuit.Count)
            moveCount = 0;
        return circuit[moveCount];
    }

    private void SpendFreeTime()
    {
        if (!isWork)
            Roam();
        RunCardRoutine();
    }

    private void Roam()
    {
        if (HasArrived)
        {
            if (IsWanderer)
                aIAmControl.SetNPCEffSw();
            // Also draws a new idle time, so a pause follows each stroll.
            FinishWalk();
        }
        if (_MoveData._IsMove)
            return;

        // Reached only when standing, so a stroll is finished before the boat is asked for. The
        // believer stays ashore at night.
        if (_CardNpcType != CardNpcType.Believer && !GMData.Data().mDayData.isDayOrNight)
            mNpcFSMStateType = NpcFSMStateType.Ship;
        if (idle <= 0)
            RandomMove();
        else
            idle -= Time.Delta;
    }
}
