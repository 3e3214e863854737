namespace Beaconshore.Workers;

/// <summary>How a worker stands with its work, as the population panels show it.</summary>
public enum ALStateShowType
{
    Health,
    CanNotWork,
    ReallyCanNotWork,
    Beill,
}

// The worker's job, its home, and the state that each job begins with.
public sealed partial class AIFSMControl
{
    /// <summary>The plot that the worker tends in a building with plots.</summary>
    public int farmlandPlotID;

    /// <summary>At the site and hammering.</summary>
    public bool isbuildIng;

    /// <summary>At the burning building and putting it out.</summary>
    public bool isRepair;

    /// <summary>The lighthouse whose fire the worker feeds.</summary>
    public LightHouseBuild? m_lightHouseBuild;

    /// <summary>The fuel last brought has been thrown into the fire.</summary>
    public bool isParaBolInti;

    public AIBuild_Type Job
    {
        get => (AIBuild_Type)aIData.build_Type;
        set => aIData.build_Type = (int)value;
    }

    /// <summary>The building that the job is at; the home for a worker without one. Null when it is gone.</summary>
    public BuildingBase? WorkBuilding => FindBuilding(aIData.build_id);

    /// <summary>The function of the building that the worker staffs or builds; None for any other job.</summary>
    public BuildFunType BuildType =>
        Job is AIBuild_Type.garrison or AIBuild_Type.build && WorkBuilding is { } building
            ? building.m_BuildFunType
            : BuildFunType.None;

    public bool IsHunter => WorkBuilding?.m_BuildFunType == BuildFunType.Hunting;

    /// <summary>Helping at a site, which for a newcomer is its own home.</summary>
    public bool IsBuilder => Job is AIBuild_Type.None or AIBuild_Type.build;

    /// <summary>The worker hides from raiders; those of barracks and towers stay at their posts.</summary>
    public bool _isBuildHaveHome =>
        BuildType
            is not (
                BuildFunType.Barracks
                or BuildFunType.defeTower1
                or BuildFunType.defeTower2
                or BuildFunType.defeTower3
                or BuildFunType.defeTower4
            );

    /// <summary>Raiders would send the worker home: it is neither at a post, nor resting, nor hiding already.</summary>
    public bool isHaveHome => _isBuildHaveHome && RequestedState is not (FSMStateType.Rest or FSMStateType.InvadeIng);

    public bool WorksAtNight => BuildType is BuildFunType.Hospital or BuildFunType.LightHouse or BuildFunType.Canteen;

    /// <summary>Its labour counts toward its site.</summary>
    public bool IsBuild => isbuildIng && RequestedState == FSMStateType.buildIng;

    /// <summary>Its labour counts toward a repair.</summary>
    public bool IsRepair => isRepair && RequestedState == FSMStateType.RepairBuild;

    public ALStateShowType m_ALStateShowType =>
        RequestedState switch
        {
            FSMStateType.None or FSMStateType.Idle => WorkBuilding?.g_BuildInfoBase.IsFillMat(farmlandPlotID) == false
                ? ALStateShowType.ReallyCanNotWork
                : ALStateShowType.CanNotWork,
            FSMStateType.Rest => ALStateShowType.Beill,
            _ => ALStateShowType.Health,
        };

    /// <summary>The gathering camp that the worker staffs, if it staffs one.</summary>
    public WareHouseBuildingInfo? Camp =>
        Job == AIBuild_Type.garrison ? WorkBuilding?.g_BuildInfoBase as WareHouseBuildingInfo : null;

    public bool GetIsBuild(BuildFunType function) => AIMgr.Ins.GetIsBuild(function);

    /// <summary>Requests the state that the job begins with.</summary>
    /// <param name="isSta">The worker has just come to life.</param>
    public void ExecuteState(bool isSta)
    {
        if (isSta)
            AddMode(AIMode_Type.mIntiMode);
        if (IsBuilder)
            BeginBuilding();
        else if (Job == AIBuild_Type.garrison)
            BeginGarrison(isSta);
        else
            Request(FSMStateType.Idle);
    }

    /// <summary>Assigns the worker to the garrison of a building. Whatever it carried is dropped.</summary>
    public void SetDispatchAI(int buildId)
    {
        TakeJob(AIBuild_Type.garrison, buildId);
        aIData.num = 0;
        AIModeControl.HildAllObj();
        JoinGarrison(WorkBuilding!);
    }

    /// <summary>The worker's building is gone or has let it go: it is free, and goes home first.</summary>
    public void OnRemoveBuild()
    {
        DisDwelling();
        if (aIData.dwellingg_OnlyID > 0)
            Request(FSMStateType.Rest);
    }

    /// <summary>The worker loses its job, and no state is requested.</summary>
    public void DisDwelling() => TakeJob(AIBuild_Type.idle, buildId: 0);

    /// <summary>Changes the job, giving up the helper's place or the quarry that came with the old one.</summary>
    public void TakeJob(AIBuild_Type job, int buildId)
    {
        if (buildId != aIData.build_id || job == AIBuild_Type.garrison)
            QuitHelping();
        GetAnimalDrop();
        (Job, aIData._build_id) = (job, buildId);
    }

    /// <summary>Frees the worker's place among the helpers of its site or fire.</summary>
    public void QuitHelping()
    {
        if (WorkBuilding is { } building && IsHelperOf(building))
            building.OnRemoveHelpAI(this);
    }

    public bool IsHelperOf(BuildingBase building) => building._MonkeyHelp.Contains(this);

    /// <summary>The worker's home. One that has lost it takes any free bed, and without one it leaves to starve.</summary>
    public HomeBuildingInfo? FindHome()
    {
        if (FindBuilding(aIData.dwellingg_OnlyID) is null)
            AIMgr.Ins.DisDwelling(this);
        var home = FindBuilding(aIData.dwellingg_OnlyID)?.g_BuildInfoBase as HomeBuildingInfo;
        if (home is null)
            Die(DeathType.eat);
        return home;
    }

    private static BuildingBase? FindBuilding(int onlyId) =>
        BuildingMgr.Ins.m_OnlyIDToBuild.TryGetValue(onlyId, out var building) ? building : null;

    private void BeginBuilding()
    {
        OnMoveAgentTypeID();
        if (WorkBuilding is not { } site)
            Die(DeathType.eat);
        else if (site.m_IsFillMats && site.m_IsFillEndurance)
        {
            DisDwelling();
            Request(FSMStateType.Idle);
        }
        else
        {
            Request(site.m_IsFillMats ? FSMStateType.buildIng : FSMStateType.Collection);
            site.AddHelpAI(this);
        }
    }

    /// <summary>
    /// A worker who comes to life at a workplace goes free when that is gone or has all the workers its level takes, as
    /// one who waited for a bed and found its place taken meanwhile. Older saves may also hold one too many, as one
    /// whom a start left out, or one who lay dying as the game was saved.
    /// </summary>
    private void BeginGarrison(bool isStartingUp)
    {
        if (WorkBuilding is not { } workplace || isStartingUp && !HasRoomAt(workplace))
        {
            DisDwelling();
            Request(FSMStateType.Idle);
            return;
        }

        var isCamp = workplace.g_BuildIsWareHouse;
        if (isStartingUp)
            Request(FSMStateType.ChangeBuild);
        else
            Request(isCamp ? FSMStateType.Collection : FSMStateType.Idle);
        if (isStartingUp && isCamp)
            AddMode(AIMode_Type.buildMode);
        JoinGarrison(workplace);
    }

    private bool HasRoomAt(BuildingBase workplace) =>
        workplace._MonkeyGarr.Contains(this) || workplace._MonkeyGarr.Count < workplace.m_MonkeyNum;

    private void JoinGarrison(BuildingBase workplace)
    {
        _SetSPNpc(aIData.build_id);
        if (!workplace._MonkeyGarr.Contains(this))
            workplace.AddGarrAI(this);
    }

    /// <summary>A garrison goes only when its building lets it; anyone else goes at once.</summary>
    private void LeaveWork(bool isHave, RestType reason, Action leave)
    {
        if (Job == AIBuild_Type.garrison && WorkBuilding is { } workplace)
            workplace.MsgAIBuildOuit(this, isHave, leave, reason);
        else
            leave();
    }
}
