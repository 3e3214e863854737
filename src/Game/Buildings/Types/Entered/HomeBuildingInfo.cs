namespace Beaconshore.Buildings;

/// <summary>A home. Its dwellers sleep and eat here, and die with it.</summary>
public sealed class HomeBuildingInfo : EnteredBuildInfo, IDwelling
{
    /// <summary>In the order in which they moved in.</summary>
    public readonly List<AIFSMControl> dwellingAI = [];

    /// <summary>The effect that shows at night while someone sleeps.</summary>
    public Node HZ_jianzhu_z = null!;

    /// <summary>The places over the roof for the bars of dwellers who eat.</summary>
    public Node[] barOffset = [];

    /// <summary>The indices of the places in use, oldest first.</summary>
    private readonly List<int> listTrans = [];

    public bool isBuildComplete => m_BuildIsRun;
    public int curToFillHungerNum => listTrans.Count;
    public int DwellerCount => dwellingAI.Count;
    public int g_MaxNumAdd => m_BuildIsRun ? m_DataLvInfo.PeopleCap : 0;

    /// <summary>True while there is a free bed, whatever the name says.</summary>
    public bool ISFull => dwellingAI.Count < g_MaxNumAdd;

    /// <summary>The most dwellers that come with a colony's first home; one while its table is missing.</summary>
    public int g_InitMaxNum => Math.Max(1, DMainHomeEfficientLv_DataGetter.GetDataByIndex(0)?.AddStation ?? 0);
    public int costfood_id => m_DataLvInfo.CostFood[0];

    /// <summary>The colony has the food for one meal.</summary>
    public bool ISFullToFillHunger => GameMgr.ResNum(costfood_id) >= g_CostFoodNum;

    public override float g_CostFoodNum => m_DataLvInfo.CostFood[1] * (1 - m_cardFactor);
    public override float g_RecoverSleepTime => m_DataLvInfo.CostTime;
    public override float g_RecoverEatTime => m_DataLvInfo.CostTime;
    public override float g_RecoverSleepNum => m_DataLvInfo.RecoverPiLaoNum * Comfort;
    public override float g_RecoverEatNum => m_DataLvInfo.ReplySatiety * Comfort;

    public float addsleep_per_s_num => MathToolss.Division(g_RecoverSleepNum, g_RecoverSleepTime);
    public float addeat_per_s_num => MathToolss.Division(g_RecoverEatNum, g_RecoverEatTime);
    public float costfood_per_s_num => MathToolss.Division(g_CostFoodNum, g_RecoverEatTime);

    private float Comfort => 1 + GameMgr.GetTyBuff(TyType.EatUP) - (g_isFrozen ? m_DataInfo.ThawEfficiency[0] : 0);

    /// <summary>Gives the worker a bed, if one is free.</summary>
    public bool AddDwellingAi(AIFSMControl worker)
    {
        if (!ISFull)
            return false;

        worker.aIData.dwellingg_OnlyID = m_BuildingBase.g_OnlyID;
        dwellingAI.Add(worker);
        worker.TakeTwin();
        return true;
    }

    public void RemoveDwellingAi(AIFSMControl worker) => dwellingAI.Remove(worker);

    /// <summary>Takes the first free place for an eating bar; null when all are in use.</summary>
    public Node? GetPos()
    {
        for (var index = 0; index < barOffset.Length; index++)
        {
            if (listTrans.Contains(index))
                continue;
            listTrans.Add(index);
            return barOffset[index];
        }
        return null;
    }

    /// <summary>Frees the place that was taken first.</summary>
    public void SetPos()
    {
        if (listTrans.Count > 0)
            listTrans.RemoveAt(0);
    }

    public void SetHomeEffZZZ(bool shown) => HZ_jianzhu_z.SetActive(shown);

    public override void SetData(BuildingBase building)
    {
        SetHomeEffZZZ(false);
        listTrans.Clear();
        base.SetData(building);
    }

    public override void OnCreatSave()
    {
        base.OnCreatSave();
        AIMgr.Ins.AddResidence(this);
        SetWalkTarget();
    }

    public override void OnAiInitComplete() => SetWalkTarget();

    public override void OnLevelUpComplete()
    {
        base.OnLevelUpComplete();
        SetWalkTarget();
    }

    public override void MsgAIBuildEnter(AIFSMControl worker)
    {
        base.MsgAIBuildEnter(worker);
        if (PlayerDataMgr.Ins.GetCurGuideRate() == GuideStep.FirstSigninGame)
            GuideBegin.Ins.CheckGuideProcess(GuideStep.FirstSigninGame);
    }

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<HomeBuild>(new HomeBuildData(m_BuildingBase));
    }

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<HomeBuild>(taskType);

    public override void OnDestory()
    {
        base.OnDestory();
        MyDebug.mLog("ZV---房屋被摧毁");
        AIMgr.Ins.dicResidenceMonkey.Remove(this);
        foreach (var dweller in dwellingAI.ToArray())
        {
            dweller.Request(FSMStateType.Death);
            dweller.WorkBuilding?.MsgAIBuildDeath(dweller);
            AIMgr.Ins.RoomChangeDestroyMsg(dweller);
        }
        dwellingAI.Clear();
    }

    protected override void OnBuildUpData()
    {
        var (isAsleep, isDying) = (false, false);
        foreach (var dweller in dwellingAI)
        {
            isAsleep |= dweller.isSleep;
            isDying |= dweller.isSleep && dweller.aIData._HealthValue <= 0;
        }

        if (isDying)
            m_BuildingBase.ShowAIBuildUI(isZZZ: false);
        else
            m_BuildingBase.HideAIBuildUI();
        SetHomeEffZZZ(isAsleep && !isDying && !GMData.Data().mDayData.isDayOrNight);
    }

    private void SetWalkTarget() => m_BuildingBase.ai_move_pos = Places.end_pos;
}
