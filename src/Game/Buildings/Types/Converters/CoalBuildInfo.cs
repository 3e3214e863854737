/*
 * Burns input in one batch for the whole crew. Each OnBuildUpData may send workers out as porters,
 * then advances the running batch or starts a new one; Deliver adds each load to the pile. The
 * pile, the elapsed time and the batch's output are kept in the saved S_CoalBuild, while
 * m_DispatchDic lives only in memory and keeps a worker from being sent again before it has come
 * back in.
 */
namespace Beaconshore.Buildings;

/// <summary>
/// The coal plant. Its workers only carry: once their pile covers a cycle for each of them, it burns as one batch.
/// Frost changes a running batch at once, and no boost applies.
/// </summary>
public sealed class CoalBuildInfo : SmeltBuildInfo
{
    private const string BatchWidget = "WUI_CoalCreat";
    private const int FullLoad = 0;

    /// <summary>The workers that have taken a porter's job and have not come back in since.</summary>
    private readonly HashSet<AIFSMControl> m_DispatchDic = [];

    private WUI_CoalCreat? m_WUI_CoalCreat;

    public override float g_CompoundNum => WiseManFactor * m_DataLvInfo.CreatNum;
    public S_CoalBuild Batch => g_SaveData.m_CoalData ??= new();

    protected override bool HidesTips => m_WUI_CoalCreat is not null;

    /// <summary>
    /// Each worker's share is cut to a whole number before multiplying: 3 workers at 2.5 need 6,
    /// not 7.
    /// </summary>
    private int BatchInput => g_CurrMonkeyNum * (int)g_NeedNum;

    public override void MsgAIBuildEnter(AIFSMControl worker)
    {
        base.MsgAIBuildEnter(worker);
        m_DispatchDic.Remove(worker);
    }

    public override void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType)
    {
        if (isOut)
            onOut?.Invoke();
    }

    public override void MsgAIBuildDeath(AIFSMControl worker) => m_DispatchDic.Remove(worker);

    public override void OnRemoveGarrAI(AIFSMControl worker) => m_DispatchDic.Remove(worker);

    public override void OnDestory()
    {
        base.OnDestory();
        WorldUIMgr.Close(ref m_WUI_CoalCreat);
    }

    protected override void OnBuildUpData()
    {
        if (!m_IsFill && Batch.m_SaveTempMatNum < BatchInput && InputStock > 0)
            DispatchPorters();

        // A running batch goes on even if the store fills or the crew leaves. A new one needs
        // workers, because without them BatchInput is 0 and an empty pile would cover it.
        if (Batch.m_IsCreat)
            AdvanceBatch();
        else if (!m_IsFill && g_CurrMonkeyNum > 0 && Batch.m_SaveTempMatNum >= BatchInput)
            StartBatch();
    }

    private void DispatchPorters()
    {
        foreach (var worker in m_BuildingBase.MonkeyGarr)
            if (!m_DispatchDic.Contains(worker) && IsAtHand(worker))
                Dispatch(worker);
    }

    /// <summary>Not resting, and not hurt, dying or hiding from raiders either.</summary>
    private static bool IsAtHand(AIFSMControl worker) =>
        worker.RequestedState
            is not (FSMStateType.Rest or FSMStateType.Injury or FSMStateType.Death or FSMStateType.InvadeIng);

    private void Dispatch(AIFSMControl worker)
    {
        var record = g_SaveData;
        // A refused worker is not listed, so a later update can ask it again.
        if (worker.EnterHamalState(m_NeedMatID, FullLoad, Node, null, () => Deliver(worker, record)))
            m_DispatchDic.Add(worker);
    }

    private void Deliver(AIFSMControl porter, S_Build orderedBy)
    {
        // The load counts only if the building still holds the save record under which the porter
        // was sent, as it may have changed during the walk.
        if (m_BuildingBase?.g_BuildSave != orderedBy)
            return;

        Batch.m_SaveTempMatNum += porter._Hamal_num;
        MapCWMgr.Ins.AddParaBol(m_NeedMatID, porter._Hamal_num, porter.Node, Node);
    }

    private void StartBatch()
    {
        // What exceeds the batch stays for the next: a pile of 10 less 6 leaves 4. The output is
        // fixed here too, so later changes of crew do not alter it.
        Batch.m_SaveTempMatNum -= BatchInput;
        (Batch.m_IsCreat, Batch.m_CurrCreatNum) = (true, g_CurrMonkeyNum * (int)HarvestResNum);
    }

    private void AdvanceBatch()
    {
        if (Metronome.Tick(ref Batch.m_CoalCreatTime, m_CreatTime))
        {
            EndBatch();
            return;
        }

        // Has to be read before ShowOverhead fills the field. The tips are then refreshed once,
        // since HidesTips has just become true.
        var isFirstFrame = m_WUI_CoalCreat is null;
        m_BuildingBase.ShowOverhead(ref m_WUI_CoalCreat, BatchWidget).SetData(Batch.m_CoalCreatTime, m_CreatTime);
        PlayBuildAnimation();
        if (!isFirstFrame)
            return;

        RefreshFullTip();
        DetectionCreatTip();
    }

    private void EndBatch()
    {
        Batch.m_IsCreat = false;
        WorldUIMgr.Close(ref m_WUI_CoalCreat);
        StopBuildAnimation();
        AddMaterial(m_MaterialID, Batch.m_CurrCreatNum);
        FloatGain(m_BuildingBase.m_BarUIPos, Batch.m_CurrCreatNum);
    }
}
