namespace Beaconshore.Workers;

/// <summary>Owns the workers and the wild animals of the chapter's scene.</summary>
public sealed partial class AIMgr : Singleton<AIMgr>
{
    public const string WorkerTemplate = "AI_Prefabs_1";

    private const float SecondsToSettle = 0.8f;
    private const float SpawnSearchRadius = 5;

    /// <summary>The live workers, in creation order, which is the order of every search.</summary>
    public readonly List<AIFSMControl> _AllAI = [];

    private int nameNum = 1;

    public List<AIFSMControl> AllAI => _AllAI;

    /// <summary>The shared list of animals would otherwise hold the chapter left behind while the next is built.</summary>
    protected override void OnDestroy()
    {
        GlobalFunction.ForgetAnimals();
        base.OnDestroy();
    }

    /// <summary>The saved workers exist and the buildings have been told.</summary>
    public bool m_Inited { get; private set; }

    /// <summary>This scene's saved workers exist and the buildings have been told.</summary>
    public static bool AreBack => Existing is { m_Inited: true };

    /// <summary>Where newcomers appear.</summary>
    public Node popMonkey_pos => BuildingMgr.Ins.m_MonkeyBuild.m_MonkeyCreatPos;

    /// <summary>The saved workers of this scene's chapter: the live ones, and those still waiting for a bed.</summary>
    private List<AIData> mAIData => field ??= GMData.Data()._UIMainData.popMonkey;

    /// <summary>
    /// Brings the chapter's saved workers back. Those whom the beds cannot take, as survivors found who were still
    /// waiting for a bed as the game closed, wait in the queue again. Left out of it, they stayed in the save with their
    /// jobs until a later start had a bed for them, and came back to a workplace where another had taken their place
    /// meanwhile: a tower of three archers came to four.
    /// </summary>
    public void IsStart()
    {
        mAIData.RemoveAll(record => record is null);
        foreach (var record in mAIData.ToArray())
            if (CreateAI(record) is null)
                qu_CreateAI.Enqueue(record);
        BuildingMgr.Ins.OnBuildCompleteCallBack += ListWaitingDwellers;
        After(SecondsToSettle, CompleteStartUp);
        Every(1, 1, StepNightAttacks);
    }

    /// <summary>Another chapter is loading, so nobody may arrive here any more.</summary>
    public void StopArrivals() => m_Inited = false;

    /// <summary>Spawns the worker of a record, or answers null when every bed is taken. No beds at all set no limit.</summary>
    public AIFSMControl? CreateAI(AIData record)
    {
        if (GameConfig.IsDebugModel && _AllAI.Count > 0 && InputTestMgr.Ins.isOneAI)
        {
            MyDebug.mLog("BUG模式");
            return null;
        }
        if (Beds > 0 && !HasFreeBed)
            return null;

        if (!mAIData.Contains(record))
            mAIData.Add(record);
        var worker = PoolMgr.Ins.Spawn<AIFSMControl>(WorkerTemplate, Node, StartingPoint(record));
        nameNum++;
        if (GameConfig.IsDebugModel)
            worker.Node.Name = $"AI_Prefabs_{nameNum}";
        worker.aIData = record;
        _AllAI.Add(worker);
        MoveIn(worker);
        worker.StartUp();
        TaskMgr.Ins.CheckTaskComplete(TaskType.AddPeople);
        GlobalFunction.g_UIMain?.OnMonkeyShow();
        return worker;
    }

    /// <summary>
    /// Takes a dying worker out of the save at once, though its body lies a while, or walks out of the colony, before
    /// it goes. A game saved meanwhile brought it back alive at its work, beside the worker who had taken its place.
    /// </summary>
    public void StrikeOffTheRoll(AIFSMControl worker) => mAIData.Remove(worker.aIData);

    /// <summary>Removes a worker from the colony and from the save.</summary>
    public void RoomChangeDestroyMsg(AIFSMControl worker)
    {
        if (!_AllAI.Remove(worker))
            return;
        HomeOf(worker)?.RemoveDwellingAi(worker);
        mAIData.Remove(worker.aIData);
        _AnimalToAIList.Remove(worker);
        _AnimalToAIListTired.Remove(worker);
        GameMgr.RemoveNpcUseNum(worker);
        worker.NeedOnDestroy();
        PoolMgr.Ins.Despawn(worker.Node);
        GlobalFunction.g_UIMain?.SetAITips();
        GlobalFunction.g_UIMain?.OnMonkeyShow();
    }

    /// <summary>The nearest ground within a few steps; the point itself when there is none.</summary>
    public static (bool Found, Vector3 Point) CheckNavMesh(Vector3 point) =>
        NavSurface.Open.Sample(point, SpawnSearchRadius, out var ground) ? (true, ground) : (false, point);

    protected override void OnFrame()
    {
        if (!m_Inited)
            return;
        WelcomeNewcomers();
        SpawnQueued();
        HideWorkersFromRaiders();
        ScareAnimals();
        Recruit();
    }

    private void CompleteStartUp()
    {
        BuildingMgr.Ins.OnAIInitComplete();
        GlobalFunction.g_UIMain?.SetAITips();
        GlobalFunction.g_UIMain?.OnMonkeyShow();
        m_Inited = true;
    }

    private Vector3 StartingPoint(AIData record)
    {
        var wasNeverPlaced = record.x == 0;
        if (wasNeverPlaced)
        {
            var landing = popMonkey_pos.Position;
            record.x = Rng.Game.Range(landing.X - 0.5f, landing.X + 1);
            record.z = Rng.Game.Range(landing.Z - 0.5f, landing.Z + 1);
        }

        var (found, point) = CheckNavMesh(new Vector3(record.x, 0, record.z));
        if (found)
            return point;
        (found, point) = CheckNavMesh(popMonkey_pos.Position);
        (record.x, record.z) = (point.X, point.Z);
        if (!found)
            MyDebug.mLogError("初始坐标有误");
        return point;
    }
}
