namespace Beaconshore.Workers;

// Where new workers come from: free beds draw them, a search finds them, and the first home brings its builders.
public sealed partial class AIMgr
{
    /// <summary>The name of the survivor search's countdown.</summary>
    public const string SearchCountdown = "UISearchPop";

    /// <summary>Survivors found this close to the end of a search are not announced.</summary>
    private const float QuietSearchSeconds = 5;

    private readonly Queue<AIData> qu_CreateAI = [];

    /// <summary>A newcomer is due, and comes as soon as a bed is ready.</summary>
    private bool isCreateAI;
    private float _CreaCD;

    /// <summary>The next queued worker may be spawned.</summary>
    private bool isBuildCreateAI = true;
    private float _BuildCreaCD;

    /// <summary>A search was running in the last frame.</summary>
    private bool isPop;
    private float popTime;

    /// <summary>Survivors found and not yet queued, in fractions.</summary>
    private float popNum;

    /// <summary>Queues one survivor, when a bed is free.</summary>
    public void ADAddPop()
    {
        if (HasFreeBed && GetHomeBuildingInfo() is not null)
            Enqueue(new AIData((int)AIBuild_Type.None, homeOnlyId: 0, homeTableId: 0));
    }

    /// <summary>A home placed in an empty colony brings the workers who will build it.</summary>
    public void GetMonkeyCreat(BuildingBase building)
    {
        if (building.g_BuildInfoBase is not HomeBuildingInfo home || _AllAI.Count > 0)
            return;
        var count = Math.Min(home.g_InitMaxNum, building.m_Construction);
        MyDebug.mLog($"施工{building.m_Construction} 床位 {home.g_InitMaxNum} 需要召唤:{count}");
        for (var i = 0; i < count; i++)
            Enqueue(new AIData((int)AIBuild_Type.None, building.g_OnlyID, building.g_BuildID));
    }

    private void Enqueue(AIData record)
    {
        mAIData.Add(record);
        qu_CreateAI.Enqueue(record);
    }

    private void WelcomeNewcomers()
    {
        if (!HasFreeBed)
            (_CreaCD, isCreateAI) = (0, false);
        else if (isCreateAI)
            AddPop();
        else if ((_CreaCD += Time.Delta) >= Const_DataGetter.Data.CreateAICD)
            (_CreaCD, isCreateAI) = (0, true);
    }

    private void AddPop()
    {
        if (GetHomeBuildingInfo() is { g_BuildingBase: var home })
            AICreate(home.g_OnlyID, home.g_BuildID);
    }

    private void AICreate(int homeOnlyId, int homeTableId)
    {
        isCreateAI = false;
        Announce(Texts.Survivors.NewcomerArrived);
        CreateAI(new AIData((int)AIBuild_Type.idle, homeOnlyId, homeTableId));
    }

    private void SpawnQueued()
    {
        if (isBuildCreateAI)
            CreateAI();
        else if ((_BuildCreaCD += Time.Delta) >= Const_DataGetter.Data.BuildCreateAICD)
            (_BuildCreaCD, isBuildCreateAI) = (0, true);
    }

    private void CreateAI()
    {
        if (qu_CreateAI.Count == 0 || _AllAI.Count >= (Beds > 0 ? Beds : qu_CreateAI.Count))
            return;
        isBuildCreateAI = false;
        CreateAI(qu_CreateAI.Dequeue());
        if (CDMgr.Ins.Get_AllCD(SearchCountdown) > QuietSearchSeconds)
            Announce(Texts.Survivors.SurvivorFound);
    }

    /// <summary>Survivors trickle in while a search runs, and one more comes at its end.</summary>
    private void Recruit()
    {
        var wasSearching = isPop;
        isPop = CDMgr.Ins.Get_AllCD(SearchCountdown) > 0;
        if (!isPop)
        {
            if (wasSearching)
                ADAddPop();
            return;
        }

        popTime += Time.Delta;
        if (popTime < 1)
            return;
        popTime = 0;
        popNum += GameMgr.sea_time_pop_num;
        if (popNum <= 1)
            return;
        for (; popNum >= 1; popNum--)
            ADAddPop();
    }

    private static void Announce(TextRef notice) =>
        GlobalFunction.g_UIMain?.SetDeath(DeathType.None, true, () => LanguageMgr.GetNewTranstion(notice));
}
