namespace Beaconshore.Buildings;

/// <summary>The iron mine. It stands on an ore deposit, keeps what it digs and does not mind frost.</summary>
public sealed class IronBuildInfo : StoreBuildInfo
{
    private const float HideDepositDelay = 0.1f;

    /// <summary>Raised whenever the count is written.</summary>
    public Action? m_OnSaveMatNumChanage;

    private Node? m_OccupyIron;

    /// <summary>The yield of one worker's cycle, without boosts.</summary>
    public float HarvestResNum =>
        (float)(Factor(1 + GameMgr.GetTyBuff(TyType.IronUP)) * m_DataLvInfo.CreatNum * (1 + m_cardFactor));

    /// <summary>Seconds of a cycle, without boosts. The kind's hero shortens it by working here.</summary>
    public float g_CurrCreatTime => m_DataLvInfo.CostTime * (HasOwnHero ? 1 - m_cardFactor : 1);

    public override float g_CreatNumForMin => PerWorkerMinute * g_CurrMonkeyNum;
    public override float g_MaxCreatNumForMin => PerWorkerMinute * m_DataLvInfo.WorkerNum;

    private float PerWorkerMinute => MathToolss.Division(HarvestResNum, g_CurrCreatTime) * Minute;

    public override void OnCreatSave()
    {
        base.OnCreatSave();
        After(HideDepositDelay, HideIron);
    }

    public override void OnCompleteMoveBuild()
    {
        base.OnCompleteMoveBuild();
        ShowIron();
        HideIron();
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ShowIron();
    }

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UIIronBuild>(new UIIronBuildData(m_BuildingBase));
    }

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<UIIronBuild>(taskType);

    protected override PlotFrame CreatePlots() => new IronPlots(this);

    protected override void OnCountChanged() => m_OnSaveMatNumChanage?.Invoke();

    private void HideIron()
    {
        if (g_IsDestory)
            return;

        // Of deposits equally near, the later one wins.
        m_OccupyIron ??= Enumerable
            .Reverse(BuildingMgr.Ins.m_MapIrons)
            .MinBy(deposit => Vector3.Distance(deposit.Node.Position, Node.Position))
            ?.Node;
        m_OccupyIron?.Hide();
    }

    private void ShowIron()
    {
        m_OccupyIron?.Show();
        m_OccupyIron = null;
    }
}
