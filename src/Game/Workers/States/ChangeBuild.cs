/*
 * Walks a garrison worker to its building and hands it over there. SetOut remembers the building
 * it chose and picks the spot and gait, OnStay compares that with the current workplace, and
 * Report runs on arrival. Report either sends the worker to rest or requests a next state and then
 * lets the building answer through OnAIBuildEnter.
 */
namespace Beaconshore.Workers;

/// <summary>Going to the workplace and reporting there.</summary>
public sealed class ChangeBuild(FSMState owner) : WorkerState(FSMStateType.ChangeBuild, owner)
{
    /// <summary>
    /// The building that the last walk was begun for. When the worker is reassigned on the way it
    /// differs from Workplace, and OnStay sets out afresh.
    /// </summary>
    private BuildingBase? _workplace;

    private BuildingBase? Workplace => Worker.Job == AIBuild_Type.garrison ? Worker.WorkBuilding : null;

    public override void OnEnter(params object[] args) => SetOut();

    public override void OnStay(params object[] args)
    {
        if (IsLeaving)
            return;
        if (Workplace is not { } workplace)
            Request(FSMStateType.Idle);
        // A request that was made and taken back within one step may have stopped the walk.
        else if (workplace != _workplace || !isArrive && !IsUnderway)
            SetOut();
        else if (isArrive)
            Report(workplace);
    }

    private void SetOut()
    {
        _workplace = Workplace;
        if (_workplace is not { } workplace)
            return;
        if (workplace.g_BuildInfoBase is GoHuntingInfo lodge)
        {
            var door = lodge.buildPos._GetWorkPos();
            var isRecalled = Worker.isHuntingGoHomeTime;
            // A hunter called home walks to the lodge's end_pos at the carrying gait; one
            // reporting for work goes to enter_pos.
            var point = isRecalled ? door.end_pos : door.enter_pos;
            WalkTo(workplace, point.Position, isRecalled ? MoveType.carry : MoveType.walk);
            return;
        }

        var move_pos =
            workplace.m_BuildFunType == BuildFunType.LightHouse
                ? workplace.GetBuildGrid(Position, AIBuild_Type.garrison)
                : workplace.GetMinimumGrid(Position);
        WalkTo(workplace, move_pos, Record.num > 0 ? MoveType.carry : MoveType.walk);
    }

    private void Report(BuildingBase workplace)
    {
        // Cleared so that a worker whom no other state takes over sets out again and reports anew,
        // instead of reporting at every step.
        isArrive = false;
        if (!IsDay && !Worker.WorksAtNight)
            Request(FSMStateType.Rest);
        else if (Record._HealthValue <= 0)
        {
            Request(FSMStateType.Rest);
            Worker.AIDialog(Texts.General.TooSickToWork);
        }
        else
        {
            // Requested first, so that the building can ask for another state.
            Request(
                Worker.Camp switch
                {
                    null => FSMStateType.None,
                    { m_IsFill: true } => FSMStateType.Idle,
                    _ => FSMStateType.Collection,
                }
            );
            workplace.OnAIBuildEnter(Worker);
        }
    }
}
