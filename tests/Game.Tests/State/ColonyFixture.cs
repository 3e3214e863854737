/*
 * Gives each derived test an initialised save, loaded tables and one running game, with GameMgr
 * disabled. Tests put stores and buildings straight into BuildingMgr's registries through AddStore
 * and AddKind, and the rates and searches under test then find them there. EnterChapter repeats
 * the table setup for another chapter. The test framework makes a new instance for each test, so
 * the constructor and Dispose enclose just one.
 */
namespace Beaconshore.Tests.State;

/// <summary>A new game without a map, whose buildings are plain figures entered into the registries.</summary>
public abstract class ColonyFixture : IDisposable
{
    protected ColonyFixture()
    {
        PlayerDataMgr.Ins.Init();
        LoadChapterState();
    }

    protected static PlayerData Save => PlayerDataMgr.Ins.data;

    protected TestGame Game { get; } = new();

    /// <summary>The analytics events sent so far, each as "name value".</summary>
    protected IEnumerable<string> Analytics =>
        Game
            .Lines.Where(line => line.Message.Contains("eventName:"))
            .Select(line => line.Message.Split(':', ','))
            .Select(words => $"{words[1]} {words[5]}");

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The save must name the chapter and hold its record before the tables are initialised again.
    /// The old manager's node goes first, so that LoadChapterState disables the manager that
    /// follows it. A record already there is kept.
    /// </summary>
    protected static void EnterChapter(int chapter)
    {
        Save.moduleRequest.curChapterID = chapter;
        Save.ChapterData_Lz.TryAdd(chapter, new ChapterData(chapter));
        GameMgr.Ins.Node.DestroyNow();
        LoadChapterState();
    }

    /// <summary>The manager is kept from starting, since the display and the workers need a map.</summary>
    private static void LoadChapterState()
    {
        CatcheTable.Init();
        GameMgr.Ins.Enabled = false;
    }

    /// <summary>
    /// The item's figures are refreshed only after the store is registered, so that its opening
    /// stock counts. Stores keep the order of these calls, and x sets the distance that searches
    /// measure.
    /// </summary>
    protected static Store AddStore(int itemId, int stock = 0, int capacity = 100, float x = 0)
    {
        var store = new Store(itemId, Building(x)) { g_CurrSaveNum = stock, g_MaxSaveNum = capacity };
        BuildingMgr.Ins.m_ResIDToWareHouse.GetOrAdd(itemId).Add(store);
        GlobalFunction.UpDataRes(itemId);
        return store;
    }

    protected static BuildingBase AddKind(BuildFunType function, BuildInfoBase kind)
    {
        var building = Building();
        building.m_BuildInfoBase = kind;
        BuildingMgr.Ins.m_FunctionIDToBuild.GetOrAdd(function).Add(building);
        return building;
    }

    /// <summary>Detached, so that none of a real building's hooks run.</summary>
    private static BuildingBase Building(float x = 0) =>
        new Node { LocalPosition = new Vector3(x, 0, 0) }.AddComponent(
            new BuildingBase { m_BuildSave = new S_Build { m_BuildComplete = true } }
        );

    /// <summary>
    /// Its rates are plain settable figures, zero until a test states them.
    /// </summary>
    protected sealed class Store(int itemId, BuildingBase building) : ISaveResBuildable
    {
        public BuildingBase g_BuildingBase => building;
        public bool IsFire { get; set; }
        public PZBMainRes_PropertyBase g_SaveResData => PZBMainRes_DataGetter.GetDataByID(itemId);
        public PZBMainRes_PropertyBase? g_CostResData { get; set; }
        public int g_CurrSaveNum { get; set; }
        public int g_MaxSaveNum { get; set; }
        public float g_CreatNumForMin { get; set; }
        public float g_MaxCreatNumForMin { get; set; }
        public float g_CostNumForMin { get; set; }

        /// <summary>
        /// Nothing is capped here, so the caller must offer no more than it wants stored: 25 added
        /// to 30 of 50 would leave 55 and return true for full.
        /// </summary>
        public bool AddMaterial(int id, int count)
        {
            g_CurrSaveNum += count;
            GlobalFunction.UpDataRes(itemId);
            return g_CurrSaveNum >= g_MaxSaveNum;
        }

        /// <summary>
        /// A spend that takes more than the stock fails the test here instead of leaving a negative
        /// stock.
        /// </summary>
        public bool UseMaterial(int count)
        {
            Assert.InRange(count, 0, g_CurrSaveNum);
            AddMaterial(itemId, -count);
            return true;
        }
    }
}
