namespace Beaconshore.Workers;

public enum AIMode_Type
{
    /// <summary>The outfit of the workplace, or the look of its role card.</summary>
    buildMode = 1,

    /// <summary>Everyday clothes.</summary>
    mIntiMode = 2,
}

// Which figure stands for the worker.
public sealed partial class AIFSMControl
{
    /// <summary>Both chapters use the first one's everyday look.</summary>
    private const int curChapterID = 1;
    private const int LookVariants = 5;
    private const int NoBuilding = -1;
    private static readonly string EverydayLook = $"{curChapterID}_Mode_1";

    /// <summary>The parent of the look, hidden and shown as a whole.</summary>
    public Node aiMode_Obj = null!;
    public AIAmControl aIAmControl = null!;
    public AIMode AIModeControl = null!;

    /// <summary>The role card whose look the worker wears; 0 for none.</summary>
    public int NpcId;

    private string mModeName = "";
    private string modeName = "";
    private Node? _look;

    /// <summary>
    /// Which twin of its face the worker shows (see <see cref="AIMode.twin"/>), chosen as its look is loaded and as it
    /// joins a home. It is not saved: it follows from the home's unique id and from the housemates listed before the
    /// worker, who keep their order.
    /// </summary>
    public int LookTwin { get; private set; }

    /// <summary>The skill of the card whose look the worker wears.</summary>
    public float NpcAddSk => GMData.GetCard(NpcId)?.GetSkAdd() ?? 0;

    public bool IsLookShown => aiMode_Obj.ActiveSelf;

    public void ShowLook(bool shown) => aiMode_Obj.SetActive(shown);

    /// <summary>Dresses the worker for its workplace or for every day. Asking for the look it has does nothing.</summary>
    public void AddMode(AIMode_Type kind)
    {
        _SetSPNpc(kind == AIMode_Type.mIntiMode ? 0 : aIData.build_id);
        if (modeName.Length <= 1)
        {
            MyDebug.mLogError($"模型加载出错{modeName}");
            modeName = EverydayLook;
        }
        if (modeName != mModeName)
            LoadLook();
    }

    /// <summary>Chooses the look of a building's workers without loading it, and takes a place of its role card.</summary>
    public void _SetSPNpc(int buildId)
    {
        NpcId = 0;
        var buildPZB = FindBuilding(buildId)?.g_DataInfo;
        modeName = buildPZB?.WrokerPreName ?? EverydayLook;
        if (buildPZB is not { slNpc: > 0 and var card } || !GameMgr.IsNpcUseNum(card, this))
            return;
        GameMgr.UseNpcNum(card, this);
        NpcId = card;
        modeName = PZBSpecialRole_DataGetter.GetDataByID(card).slNpcMode;
    }

    /// <summary>Puts away the tools and whatever is carried.</summary>
    public void EmptyHands()
    {
        AIModeControl.HildAllTool();
        AIModeControl.HildAllHandItemMT();
        AIModeControl.HildAllBackItemMT();
    }

    /// <summary>
    /// Chooses the twin again as the worker joins a home, and dresses its figure as that twin: those who came to build
    /// their home had their looks made before it had beds for them.
    /// </summary>
    public void TakeTwin()
    {
        LookTwin = TwinAmongHousemates();
        if (IsInColony && _look is not null)
            AIModeControl.twin = LookTwin;
    }

    /// <summary>
    /// A style further on in its home's kin for each housemate before the worker who drew the same face, so that a home
    /// of up to five never shows one face twice; homes start at twins of their own, so that the crews that they send
    /// out are mixed too.
    /// </summary>
    private int TwinAmongHousemates()
    {
        if (FindBuilding(aIData.dwellingg_OnlyID) is not { g_BuildInfoBase: HomeBuildingInfo home } building)
            return 0;
        var before = 0;
        foreach (var mate in home.dwellingAI)
        {
            if (mate == this)
                break;
            if (mate.aIData._AIModeId == aIData._AIModeId)
                before++;
        }
        int first = FirstTwinOf(building.g_OnlyID);
        return first - first % Styles + (first + before) % Styles;
    }

    /// <summary>The twins of a kin, who wear its hair colour and skin in other styles and clothes.</summary>
    private const int Styles = AIMode.Twins / AIMode.Kins;

    /// <summary>
    /// The twin that the first of each face wears in the home of this unique id, which is saved and stays the same
    /// while the home stands. Of five homes whose ids follow one another, each starts at a kin of its own, whose hair
    /// and skin differ from the others'; each five further on starts two styles further on in each kin, and each
    /// twenty-five two more, so that homes twenty-five apart do not start alike. Counted by the homes raised before
    /// it, a worker's twin changed at the next game once one of those was demolished.
    /// </summary>
    public static int FirstTwinOf(int homeId)
    {
        int place = Math.Abs(homeId);
        return place % AIMode.Kins * Styles + 2 * (place / AIMode.Kins + place / AIMode.Twins) % Styles;
    }

    private void LoadLook()
    {
        mModeName = modeName;
        PoolMgr.Ins.Despawn(_look);

        // A look finds its parts when it first becomes active, so it is never loaded hidden.
        var wasShown = IsLookShown;
        ShowLook(true);
        _look = PoolMgr.Ins.Spawn(modeName, aiMode_Obj) ?? Node.Create(modeName, aiMode_Obj);
        _look.ResetLocalPose();

        if (aIData._AIModeId == -1)
            aIData._AIModeId = Rng.Game.Range(1, LookVariants + 1);
        LookTwin = TwinAmongHousemates();
        var workplace = Job == AIBuild_Type.garrison ? WorkBuilding : null;
        AIModeControl = GlobalFunction.GetAIMode(_look, this, workplace?.g_OnlyID ?? NoBuilding);
        aIAmControl = _look.GetOrAddComponent<AIAmControl>();
        aIAmControl.PlayAnimation(AAnimeType._idle);
        ShowLook(wasShown);
    }
}
