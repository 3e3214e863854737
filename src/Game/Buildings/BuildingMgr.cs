/*
 * Keeps the buildings of the current chapter in step with its save, in several registries that
 * index the same objects by kind, function, unique id and stored item. Init registers the two
 * fixed buildings of the scenery and then restores the saved ones; OnAIInitComplete follows once
 * the workers exist. Restored and newly confirmed buildings both enter through OnBuildCreat and
 * leave through OnBuildDestory, so a change to one needs its counterpart in the other. Removal
 * finds its lists by the building's kind, function and id, which must therefore stay the same
 * while it is registered.
 */
namespace Beaconshore.Buildings;

/// <summary>Owns the buildings of the chapter's scene: restores them, keeps their registries and raises their events.</summary>
public sealed partial class BuildingMgr : Singleton<BuildingMgr>
{
    private const string m_TemplateName = "BuidlingTemplate";
    private const int m_BuildIDStartValue = 1000000;

    /// <summary>Every placed building, in the order of registration, as are the lists of the maps below.</summary>
    public readonly List<BuildingBase> m_AllBuilds = [];
    /// <summary>
    /// A list stays in its map, empty, after its last building goes, so a present key does not
    /// prove that a building exists.
    /// </summary>
    public readonly OrderedDictionary<int, List<BuildingBase>> m_TableIDToBuild = [];
    public readonly OrderedDictionary<BuildFunType, List<BuildingBase>> m_FunctionIDToBuild = [];
    public readonly OrderedDictionary<int, BuildingBase> m_OnlyIDToBuild = [];

    /// <summary>The storage buildings by the item that they store.</summary>
    public readonly OrderedDictionary<int, List<ISaveResBuildable>> m_ResIDToWareHouse = [];

    /// <summary>The scene's ore deposits.</summary>
    public SetGridType[] m_MapIrons = [];
    public MonkeyBuild m_MonkeyBuild = null!;
    public PutBuilding m_BoatBuild = null!;
    public PutBuilding m_LightHouseBuild = null!;
    public LightHouseBuild m_LightHouseBuildInfo = null!;

    /// <summary>A building was placed or restored.</summary>
    public Action<BuildingBase>? OnBuildCreatCallBack;

    /// <summary>A construction was finished.</summary>
    public Action<BuildingBase>? OnBuildCompleteCallBack;

    /// <summary>An upgrade was finished.</summary>
    public Action<BuildingBase>? OnBuildUplevelCallBack;

    /// <summary>Either of the two.</summary>
    public Action<BuildFunType, BuildingBase>? OnBuildCreatOrUpLevelCallBack;
    /// <summary>
    /// Raised when the building has left the registries but still has its record, so listeners can
    /// read its id and level.
    /// </summary>
    public Action<BuildingBase>? OnBuildDesCallBack;

    public List<BuildingBase> g_AllBuilds => m_AllBuilds;
    public OrderedDictionary<BuildFunType, List<BuildingBase>> FunctionIDToBuild => m_FunctionIDToBuild;

    /// <summary>The survivor camp, where new workers appear.</summary>
    public MonkeyBuild g_MonkeyBuild => m_MonkeyBuild;
    public PutBuilding g_BoatBuild => m_BoatBuild;
    public PutBuilding g_LightHouseBuild => m_LightHouseBuild;
    public LightHouseBuild g_LightHouseBuildInfo => m_LightHouseBuildInfo;
    public int g_CurrActionChapter => PlayerDataMgr.Ins.GetCurChapterID();

    /// <summary>The chapter's building records by unique id.</summary>
    public OrderedDictionary<int, S_Build> m_BuildSaveDic =>
        PlayerDataMgr.Ins.data.S_BuildSaveDic.GetOrAdd(g_CurrActionChapter);

    /// <summary>Restores the chapter. The lighthouse comes first, since its rings make the ground buildable.</summary>
    public void Init()
    {
        var scenery = SceneReferenceMgr.Ins.m_GameObjParent;
        var prePlaced = scenery.GetComponentsInChildren<PutBuilding>();
        // First throws if the scenery holds no lighthouse; the boat below is required likewise.
        m_LightHouseBuild = prePlaced.First(building => building.m_PutBuildOnlyID == PutBuildOnlyID.LightHouse);
        m_BoatBuild = prePlaced.First(building => building.m_PutBuildOnlyID == PutBuildOnlyID.BaseBuild);
        foreach (var building in new[] { m_LightHouseBuild, m_BoatBuild })
        {
            building.Init();
            OnBuildCreat(building);
        }
        m_LightHouseBuildInfo = (LightHouseBuild)m_LightHouseBuild.g_BuildInfoBase;

        // The deposits are listed between the two passes, so m_MapIrons is filled when the other
        // kinds bind, but not yet for the workshops. After a load, m_AllBuilds thus runs
        // lighthouse, boat, workshops, the rest, whatever the order of the records.
        RecoverBuild(workshops: true);
        foreach (var obstacle in scenery.GetComponentsInChildren<MapObstacle>())
            obstacle.GridObstracle();
        m_MapIrons = [.. scenery.GetComponentsInChildren<SetGridType>()];
        RecoverBuild(workshops: false);
        m_MonkeyBuild = scenery.GetComponentInChildren<MonkeyBuild>()!;
    }

    /// <summary>The saved workers exist: the last step of a scene's start.</summary>
    public void OnAIInitComplete()
    {
        // The loop walks the live list, so no handler may place or destroy a building here.
        foreach (var building in m_AllBuilds)
            building.g_BuildInfoBase.OnAiInitComplete();
        OfflineMgr.Ins.Init();
        // Presets are set down after the loop above, so they get no OnAiInitComplete call from it.
        CreatHomeBuildForGuide();

        // The event needs the flag from an earlier pass; the pass that first sets it raises
        // nothing.
        if (GameEntry.Ins.m_IsInit)
            GameEventSystem.OnMapChanageComplete?.Invoke(g_CurrActionChapter);
        GameEntry.Ins.m_IsInit = true;
    }

    /// <summary>The lowest free unique id; those of destroyed buildings are used again.</summary>
    public int GetbuildOnly()
    {
        // With 1000001 and 1000003 in use, the search stops at 1000002; in an empty chapter it
        // gives 1000001.
        var onlyID = m_BuildIDStartValue + 1;
        while (m_BuildSaveDic.ContainsKey(onlyID))
            onlyID++;
        return onlyID;
    }

    public S_Build CreatBuildSave(int buildID, int buildLv, Vector3 creatPos) =>
        CreatBuildSave(GetbuildOnly(), buildID, buildLv, creatPos);

    /// <summary>Adds a record to the chapter's save.</summary>
    public S_Build CreatBuildSave(int onlyID, int buildID, int buildLv, Vector3 creatPos)
    {
        var save = new S_Build
        {
            m_OnlyID = onlyID,
            m_BuildID = buildID,
            m_BuildLv = buildLv,
            m_CreatPosX = creatPos.X,
            m_CreatPosZ = creatPos.Z,
        };
        // If the id is taken, the dictionary keeps its earlier record, and the one returned is not
        // part of the save.
        if (!m_BuildSaveDic.TryAdd(onlyID, save))
            MyDebug.mLogError("该建筑分配的唯一ID有误，已在存档中使用");
        return save;
    }

    /// <summary>Makes the building of a record, without registering it.</summary>
    public BuildingBase CreatBuildPre(S_Build save)
    {
        // The zero height is provisional: only X and Z are saved, and SetData puts the building at
        // the map's height.
        var building = SpawnShell(save.m_BuildID, new Vector3(save.m_CreatPosX, 0, save.m_CreatPosZ));
        building.SetData(save);
        return building;
    }

    internal void AffiremCreat(BuildingBase building)
    {
        OnBuildCreat(building);
        AIMgr.Ins.GetMonkeyCreat(building);
    }

    /// <summary>
    /// DestroyBuild must call this before it clears the record, since g_OnlyID turns 0 without one
    /// and neither the save entry nor the id entry would be found.
    /// </summary>
    internal void OnBuildDestory(BuildingBase building)
    {
        if (!m_BuildSaveDic.Remove(building.g_OnlyID))
            MyDebug.mLogError("ZV---建筑摧毁逻辑有问题");

        m_AllBuilds.Remove(building);
        m_TableIDToBuild.GetOrAdd(building.g_BuildID).Remove(building);
        m_OnlyIDToBuild.Remove(building.g_OnlyID);
        m_FunctionIDToBuild.GetOrAdd(building.m_BuildFunType).Remove(building);
        LeaveLabourList(building);
        if (AsStore(building) is { } store)
            m_ResIDToWareHouse.GetOrAdd(store.g_SaveResData.ID).Remove(store);
        OnBuildDesCallBack?.Invoke(building);
    }

    protected override void OnFrame() => BuildLickUpData();

    private static ISaveResBuildable? AsStore(BuildingBase building) =>
        CatcheTable.IsStorage(building.m_BuildFunType) ? building.g_BuildInfoBase as ISaveResBuildable : null;

    /// <summary>
    /// Asks the building table, because the record's building has not been made yet.
    /// </summary>
    private static bool IsWorkshop(S_Build save) =>
        (BuildFunType)DBuildingInfo_DataGetter.GetDataByID(save.m_BuildID).BuildFunction == BuildFunType.WorkBuild;

    private void RecoverBuild(bool workshops)
    {
        // Records of the fixed buildings are skipped, as Init takes those from the scenery. The
        // dictionary is being enumerated, so listeners of OnBuildCreatCallBack must not add or
        // remove records meanwhile.
        foreach (var save in m_BuildSaveDic.Values)
            if (!save.m_IsPutBuild && IsWorkshop(save) == workshops)
                OnBuildCreat(CreatBuildPre(save));
    }

    private BuildingBase SpawnShell(int buildID, Vector3 position)
    {
        var building = PoolMgr.Ins.Spawn<BuildingBase>(m_TemplateName, Node, position);
        building.Node.Name = $"{buildID}:{position}";
        return building;
    }

    /// <summary>
    /// Needs a building that is already bound, since the keys come from its table row and its
    /// record. The event goes last, so listeners find the building in the registries; it joins the
    /// labour list only after a delay, if it still needs work then.
    /// </summary>
    private void OnBuildCreat(BuildingBase building)
    {
        m_AllBuilds.Add(building);
        m_TableIDToBuild.GetOrAdd(building.g_BuildID).Add(building);
        // On a duplicate id the first building keeps the entry, while the second still joins the
        // lists.
        if (!m_OnlyIDToBuild.TryAdd(building.g_OnlyID, building))
            MyDebug.mLogError("场景中出现了俩个唯一ID相同的建筑，需检查");
        m_FunctionIDToBuild.GetOrAdd(building.m_BuildFunType).Add(building);
        JoinLabourListSoon(building);
        if (AsStore(building) is { } store)
            m_ResIDToWareHouse.GetOrAdd(store.g_SaveResData.ID).Add(store);
        OnBuildCreatCallBack?.Invoke(building);
    }
}
