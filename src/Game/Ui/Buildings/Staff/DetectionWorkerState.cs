namespace Beaconshore.Ui.Buildings;

/// <summary>A worker slot, which looks at its worker again every second.</summary>
public sealed class DetectionWorkerState : Component
{
    private const float m_MaxTime = 1;
    private const string HeroHeads = "sp_head_icon";

    public bool m_IsUse = true;

    private bool m_isUnlock = true;
    private AIFSMControl? m_CurrAI;
    private float m_CurrTime;

    public BuildWorkerItem BuildWorkerItem => Node.Require<BuildWorkerItem>();

    /// <summary>The places that a building has at its level.</summary>
    public static int UnlockedSlots(BuildingBase building) =>
        Math.Min(building.m_DataInfo.WorkMaxNum, building.m_MonkeyNum);

    /// <summary>Fills a strip of slots with a building's workers.</summary>
    public static void ShowStaff(IReadOnlyList<DetectionWorkerState> slots, BuildingBase building)
    {
        // A barracks counts soldiers, who may outnumber its garrison.
        var staffed = Math.Min(building.m_BuildInfoBase.g_CurrMonkeyNum, building.MonkeyGarr.Count);
        for (var i = 0; i < slots.Count; i++)
            slots[i].SetData(i < staffed ? building.MonkeyGarr[i] : null, i < UnlockedSlots(building));
    }

    /// <param name="isUnlock">A slot that does not exist at this level is hidden.</param>
    public void SetData(AIFSMControl? worker, bool isUnlock)
    {
        (m_CurrAI, m_isUnlock) = (worker, isUnlock);
        DetectionAI();
    }

    public void DetectionAI()
    {
        if (!m_isUnlock)
            BuildWorkerItem.SetHide();
        else if (m_CurrAI.OrNull() is { } worker)
            ShowWorker(BuildWorkerItem, worker);
        else
            BuildWorkerItem.SetNull();
    }

    protected override void OnFrame()
    {
        if (m_IsUse && Metronome.Tick(ref m_CurrTime, m_MaxTime))
            DetectionAI();
    }

    /// <summary>The head of the worker as its workplace dresses it, or of the hero whose look it wears.</summary>
    public static Sprite? FaceOf(AIFSMControl worker)
    {
        if (worker.NpcId > 0)
            return AssetMgr.Ins.LoadTexture(HeroHeads, PZBSpecialRole_DataGetter.GetDataByID(worker.NpcId).head);
        if (worker.WorkBuilding?.g_DataInfo is not { } kind || worker.aIData._AIModeId < 1)
            return null;
        var name = BuildWorkerItem.PortraitName(
            kind.WrokerPreName,
            worker.aIData._AIModeId,
            AIMode.BodyLevelOf(kind),
            worker.LookTwin
        );
        return AssetMgr.Ins.LoadTexture(BuildWorkerItem.PortraitBundle, name);
    }

    private static void ShowWorker(BuildWorkerItem portrait, AIFSMControl worker)
    {
        portrait.SetNotNull();
        portrait.ShowFace(FaceOf(worker));
        if (worker.isSleep)
            portrait.SetSleep();

        // Despite their names, CanNotWork means "at work" and ReallyCanNotWork "out of supplies".
        if (worker._HealthValue.Value <= 0)
            portrait.SetBeill();
        else if (worker.m_ALStateShowType == ALStateShowType.CanNotWork)
            portrait.SetIdle();
        else if (worker.m_ALStateShowType == ALStateShowType.ReallyCanNotWork)
            portrait.SetCanNotWork();
        else if (worker._AnoxiaValue.Value <= 0)
            portrait.SetAnoxia();
        else if (worker._sleepValue.Value <= 0 || worker._EatValue.Value > 0)
            portrait.SetIdle();
        else if (worker.isGoCanteen || worker.isEat)
            portrait.SetEatFood();
        else
            portrait.SetHunger();
    }
}
