namespace Beaconshore.Buildings;

// The garrison works here. Helpers come only to carry, build or repair.
public partial class BuildingBase
{
    public readonly List<AIFSMControl> _MonkeyGarr = [];
    public readonly List<AIFSMControl> _MonkeyHelp = [];

    /// <summary>The card characters that help to build.</summary>
    public readonly List<NpcMove> m_NpcHelp = [];

    /// <summary>A worker joined or left the garrison.</summary>
    public Action? m_OnGraMonkeyChanange;

    public List<AIFSMControl> MonkeyGarr => _MonkeyGarr;
    public List<AIFSMControl> MonkeyHelp => _MonkeyHelp;

    /// <summary>The worker slots of the level.</summary>
    public int m_MonkeyNum => m_DataLvInfo?.WorkerNum ?? 0;

    /// <summary>The most helpers at once.</summary>
    public int m_Construction => m_DataInfo.Construction;
    public bool HasRoomForHelper => _MonkeyHelp.Count < m_Construction;

    public void AddGarrAI(AIFSMControl worker)
    {
        _MonkeyGarr.Add(worker);
        m_BuildInfoBase.OnAddGarrAI(worker);
        m_OnGraMonkeyChanange?.Invoke();
    }

    /// <summary>Takes a worker off the garrison and out of its working clothes.</summary>
    /// <param name="isAction">Also sends it home; otherwise it only loses its job.</param>
    public void OnRemoveGarrAI(AIFSMControl worker, bool isAction = true)
    {
        GameMgr.RemoveNpcUseNum(worker);
        if (!_MonkeyGarr.Contains(worker))
            return;

        worker.AddMode(AIMode_Type.mIntiMode);
        _MonkeyGarr.Remove(worker);
        m_BuildInfoBase.OnRemoveGarrAI(worker);
        worker.AIModeControl?.SetBodylevel(1);
        worker.AIModeControl?.HildAllObj();
        if (isAction)
            worker.OnRemoveBuild();
        else
            worker.DisDwelling();

        // The lighthouse's beam keeps turning without its keepers.
        if (_MonkeyGarr.Count == 0 && g_BuildID != StaticValue.m_LightBuildID)
            m_BuildInfoBase.StopBuildAnimation();
        m_OnGraMonkeyChanange?.Invoke();
    }

    /// <summary>Lists a helper, unless the building has all that it takes.</summary>
    public void AddHelpAI(AIFSMControl worker)
    {
        if (!HasRoomForHelper)
            return;
        if (!_MonkeyHelp.Contains(worker))
            _MonkeyHelp.Add(worker);
        m_BuildInfoBase.OnAddHelpAI(worker);
    }

    public void OnRemoveHelpAI(AIFSMControl worker)
    {
        if (_MonkeyHelp.Remove(worker))
            m_BuildInfoBase.OnRemoveHelpAI(worker);
    }

    /// <summary>A garrison worker has arrived for work.</summary>
    public void OnAIBuildEnter(AIFSMControl worker) => m_BuildInfoBase.MsgAIBuildEnter(worker);

    /// <inheritdoc cref="BuildInfoBase.MsgAIBuildOuit"/>
    public void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType) =>
        m_BuildInfoBase.MsgAIBuildOuit(worker, isOut, onOut, restType);

    public void MsgAIBuildDeath(AIFSMControl worker)
    {
        m_BuildInfoBase.MsgAIBuildDeath(worker);
        if (_MonkeyGarr.Remove(worker) && _MonkeyGarr.Count == 0)
            m_BuildInfoBase.StopBuildAnimation();
        OnRemoveHelpAI(worker);
    }

    /// <summary>
    /// The work is done: helpers go idle, but for the garrison and those who already have another job. One that has
    /// gone to eat, to a canteen or to bed goes on there: sent back to work from its way home as each of its sites was
    /// finished, a helper went without its meal until it starved.
    /// </summary>
    private void ReleaseHelpers()
    {
        foreach (var helper in _MonkeyHelp.ToArray())
        {
            var job = helper.aIData;
            if (job._build_id > 0 && (job._build_id != g_OnlyID || job.build_Type == (int)AIBuild_Type.garrison))
                continue;

            helper.DisDwelling();
            if (helper.RequestedState != FSMStateType.Rest)
                helper.Request(FSMStateType.Idle);
        }
        _MonkeyHelp.Clear();
        m_NpcHelp.Clear();
    }
}
