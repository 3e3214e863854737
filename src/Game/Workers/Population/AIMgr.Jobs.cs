namespace Beaconshore.Workers;

// Who goes when a building asks for a worker.
public sealed partial class AIMgr
{
    /// <summary>What a cook or a doctor is given of the need that it will meet at work, so that it gets there.</summary>
    private const float StartingDose = 10;

    private static readonly AIBuild_Type[] Preference = [AIBuild_Type.idle, AIBuild_Type.repair, AIBuild_Type.build];

    private (long Frame, bool Answer) _helpWanted = (-1, false);

    /// <summary>A fire or a site has room for another helper. Worked out once a frame, however many ask.</summary>
    public bool IsHelpWanted
    {
        get
        {
            var buildings = BuildingMgr.Ins;
            if (_helpWanted.Frame != Time.Frame)
                _helpWanted = (
                    Time.Frame,
                    buildings.IsHaveNeedRepairBuild().Found || buildings.IsHaveNeedBuild().Found
                );
            return _helpWanted.Answer;
        }
    }

    /// <summary>Whether at least this many workers could be assigned.</summary>
    public bool ISMonkeyNum(int num)
    {
        // The open panels' buttons ask it at every picture: it stops at the last worker that it needs.
        foreach (var worker in _AllAI)
        {
            if (num <= 0)
                break;
            if (IsAvailable(worker))
                num--;
        }
        return num <= 0;
    }

    public int GetTypeAINum(AIBuild_Type job) => _AllAI.Count(worker => worker.Job == job);

    /// <summary>Assigns one worker to a building, or answers false when nobody is free.</summary>
    /// <param name="move_pos">The building's door, if its workers are to go to one.</param>
    public bool GetMonkey(BuildingBase building, Node? move_pos = null)
    {
        if (!ISMonkeyNum(1))
            return false;
        building.ai_move_pos = move_pos;
        GetOneMonkey(building.g_OnlyID);
        return true;
    }

    /// <summary>Assigns the worker who will be missed least, and a weak one only when no other is free.</summary>
    public void GetOneMonkey(int build_id)
    {
        var available = _AllAI.FindAll(IsAvailable);
        var chosen = available.Where(IsHealthy).MinBy(worker => Array.IndexOf(Preference, worker.Job));
        if ((chosen ?? available.FirstOrDefault()) is not { } recruit)
            return;
        recruit.SetDispatchAI(build_id);
        DispatchAIFSMControl(recruit, recruit.BuildType);
    }

    /// <summary>Binds up to a number of workers to a building, free ones before builders, without sending them.</summary>
    public void GetMonkey(int build_id, int monkeyNum)
    {
        var chosen = AvailableAs(AIBuild_Type.idle, AIBuild_Type.build).Take(monkeyNum).ToList();
        foreach (var worker in chosen)
            worker.SetDispatchAI(build_id);
        MyDebug.mLog($"剩余指派猴子数量{monkeyNum - chosen.Count}");
    }

    /// <summary>Binds one worker to a building whatever its health, without sending it.</summary>
    public void GetMultiMonkey(int build_id) => AvailableAs(Preference).FirstOrDefault()?.SetDispatchAI(build_id);

    /// <summary>Requests the first state of a worker who has just been assigned.</summary>
    public void DispatchAIFSMControl(AIFSMControl worker, BuildFunType function)
    {
        if (function == BuildFunType.Canteen && worker._AnoxiaValue.Value <= 0)
            worker._AnoxiaValue.Value = StartingDose;
        if (function == BuildFunType.Hospital && worker._HealthValue.Value <= 0)
            worker._HealthValue.Value = StartingDose;

        if (function != BuildFunType.Hospital && !GMData.Data().mDayData.isDayOrNight)
            worker.Request(FSMStateType.Rest);
        else if (worker.aIData._HealthValue > 0)
            worker.Request(FSMStateType.ChangeBuild);
    }

    /// <summary>Releases the last worker of a building's garrison.</summary>
    /// <param name="dwelling">Whether the worker is sent home, or only loses its job.</param>
    public void RemoveGarr(BuildingBase building, bool dwelling = true)
    {
        if (building._MonkeyGarr is [.., var last])
            building.OnRemoveGarrAI(last, dwelling);
    }

    /// <summary>Releases a worker from the garrison of its workplace.</summary>
    public void RemoveGarr(AIFSMControl worker, bool isAction)
    {
        if (worker.WorkBuilding is { _MonkeyGarr.Count: > 0 } workplace)
            workplace.OnRemoveGarrAI(worker, isAction);
    }

    private static bool IsAvailable(AIFSMControl worker) =>
        worker is { IsDying: false, Job: AIBuild_Type.idle or AIBuild_Type.build or AIBuild_Type.repair };

    private static bool IsHealthy(AIFSMControl worker) =>
        worker.aIData is { _HealthValue: > 0, _AnoxiaValue: > 0, _eatValue: > 0 };

    private IEnumerable<AIFSMControl> AvailableAs(params AIBuild_Type[] jobs) =>
        jobs.SelectMany(job => _AllAI.Where(worker => worker.Job == job && !worker.IsDying));
}
