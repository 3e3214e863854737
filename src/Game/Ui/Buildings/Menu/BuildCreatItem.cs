namespace Beaconshore.Ui.Buildings;

/// <summary>A kind's entry in the build menu.</summary>
public sealed class BuildCreatItem : Component
{
    public const string m_MatItemName = "BuildUpMatItem_CreatUI";

    public Image m_BuildIcon = null!;
    public Text m_BuildName = null!;
    public Text m_BuildDes = null!;
    public Node m_UnlcokObj = null!;
    public Text m_UnlcokDes = null!;
    public Node m_MaxTipObj = null!;
    public Text m_MaxTipDes = null!;
    public Node m_MatsParent = null!;
    public Node m_CreatMatParentObj = null!;
    public Image m_CreatMatIcon = null!;
    public Text m_CreatMatNum = null!;
    public Node m_HonorObj = null!;
    public Text m_HonorNum = null!;
    public ZVButton m_CreatBtn = null!;

    /// <summary>
    /// The colour of the main material's figure of a kind that is full or locked, as faded as an open kind's
    /// description, in whose place it stands: in the ink of an open kind's price, the food held over the need, "70/15",
    /// beside "Upgrade the boat for more" or "Needs boat level 4" read as a price to pay.
    /// </summary>
    public Color FullKindFigure = Color.Gray;

    private Color? _figureColour;

    /// <summary>The word on the build button, which gives way to the prosperity that is missing.</summary>
    public Node ButtonWord = null!;
    public Button m_DebugBtn = null!;

    private readonly PooledRows<BuildMatItem> m_MatItems = new(m_MatItemName);
    private Node? taskParticTrans;

    public BuildOffer Offer { get; private set; } = null!;

    /// <summary>The materials that the next building of the kind takes.</summary>
    public OrderedDictionary<int, int> m_CurrCreatMats => Offer.Materials;

    private DBuildingInfo_PropertyBase m_BuildData => Offer.Kind;

    public DBuildingInfo_PropertyBase GetBuildData() => m_BuildData;

    public Button GetBuildBtn() => m_CreatBtn.g_MySelfBtn;

    public void SetData(DBuildingInfo_PropertyBase kind)
    {
        Offer = new BuildOffer(kind);
        m_BuildIcon.Sprite = PanelIcons.Kind(kind);
        m_BuildDes.Value = LanguageMgr.GetNewTranstion(kind.Des);
        m_DebugBtn.Show(InputTestMgr.Ins.g_DebugBuild);
        Listen(on: true);
        ShowItem();
    }

    public void ShowItem()
    {
        var state = Offer.State;
        var isOpen = state is not (OfferState.Limit or OfferState.Locked);
        var built = state == OfferState.Limit ? $"<color=#E45C33>{Offer.Built}</color>" : $"{Offer.Built}";
        m_BuildName.Value =
            $"{LanguageMgr.GetNewTranstion(m_BuildData.Name)} <size=18>({built}/{Offer.Allowed})</size>";
        m_BuildIcon.SetSpriteGray(state == OfferState.Locked);
        m_UnlcokObj.Show(state == OfferState.Locked);
        m_UnlcokDes.Value = CatcheTable.g_UnlockBuildLvData.TryGetValue(m_BuildData.ID, out var boatLevel)
            ? LanguageMgr.GetNewTranstion(Texts.Tips.UnlocksAtBoatLevel, boatLevel)
            : LanguageMgr.GetNewTranstion(Texts.Tips.NotInThisChapter);
        m_MaxTipObj.Show(state == OfferState.Limit);
        m_MaxTipDes.Value = LanguageMgr.GetNewTranstion(LimitText);
        m_BuildDes.Node.Show(isOpen);
        m_HonorObj.Show(state == OfferState.NoProsperity);
        ButtonWord.Show(state != OfferState.NoProsperity);
        m_HonorNum.Value = Offer.Prosperity.GetLongString();
        m_CreatBtn.Show(isOpen).SetAvailable(state == OfferState.CanBuild);
        m_MatsParent.Show(isOpen);
        ShowMainMaterial(isGrey: state == OfferState.Limit, isFaded: !isOpen);
        ShowMaterials();
    }

    /// <summary>Starts the placement, or says why not.</summary>
    public void CreatBuild()
    {
        var state = Offer.State;
        if (state is OfferState.Limit or OfferState.Locked)
            HudControls.Toast(LimitText);
        else if (state == OfferState.NoProsperity)
            GlobalFunction.ShowHonorTip();
        else if (state == OfferState.Short)
            Shortage.Toast(Offer.Materials);
        else if (LacksOre(withinReach: false))
            HudControls.Toast(Texts.Tips.NoOreInSight);
        else if (LacksOre(withinReach: true))
            HudControls.Toast(Texts.Tips.OreOutOfReach);
        else
            StartPlacing();
    }

    /// <summary>Makes the build button sparkle for a task.</summary>
    public void ShowCreateBtnPartic() =>
        taskParticTrans ??= PoolMgr.Ins.Spawn(UIBase.LargeTaskHint, m_CreatBtn.Node)?.LocalIdentity();

    /// <summary>Returns what the entry has taken from the pools, before it goes back itself.</summary>
    public void Release()
    {
        m_MatItems.Clear();
        PoolMgr.Ins.Despawn(taskParticTrans);
        taskParticTrans = null;
    }

    protected override void OnCreate()
    {
        GetBuildBtn().OnClick(CreatBuild);
        m_DebugBtn.Clicked.Add(StartPlacing);
    }

    protected override void OnDisable() => Listen(on: false);

    /// <summary>A woodcutter's load goes into a store and raises the stores' event, not the totals' one.</summary>
    private void Listen(bool on)
    {
        Listening.Set(ref GameEventSystem.m_OnResMatChanage, ShowItem, on);
        Listening.Set(ref GameEventSystem.m_OnWareHouseMatChanage, ShowItem, on);
    }

    /// <summary>A boat that is whole again allows no more, and the limit must not send the player to repair it.</summary>
    private static TextRef LimitText =>
        BuildingMgr.Ins.m_BoatBuild.g_isMaxLevel ? Texts.Sheets.NoMoreOfKind : Texts.Tips.BuildLimit;

    private bool LacksOre(bool withinReach) =>
        m_BuildData.ID == StaticValue.m_IronBuildID
        && !BuildingMgr.Ins.HaveBuildPos(
            m_BuildData.Xnum,
            m_BuildData.Znum,
            (MapGridType)m_BuildData.CreatTerrain,
            withinReach
        );

    private void StartPlacing()
    {
        BuildingMgr.Ins.CreatBuild(m_BuildData.ID);
        UIMgr.Ins.HideUI<UIBuCreat>();
    }

    private void ShowMainMaterial(bool isGrey, bool isFaded)
    {
        var materials = Offer.MainMaterials;
        m_CreatMatParentObj.Show(materials.FirstOrDefault().Value > 0);
        if (!m_CreatMatParentObj.ActiveSelf)
            return;
        var (itemId, need) = materials.Last();
        (m_CreatMatIcon.Sprite, m_CreatMatIcon.Grey) = (PanelIcons.Item(itemId), isGrey);
        _figureColour ??= m_CreatMatNum.Color;
        m_CreatMatNum.Color = isFaded ? FullKindFigure : _figureColour.Value;
        // Unlike the other prices, a stock that only just meets the need is red too.
        var have = GlobalFunction.GetProp(itemId);
        m_CreatMatNum.Value =
            need < have
                ? $"{have.GetLongString()}/{need.GetLongString()}"
                : $"<color={PanelText.ShortColor}>{have.GetLongString()}</color>/{need.GetLongString()}";
    }

    private void ShowMaterials()
    {
        m_MatItems.Clear();
        foreach (var (itemId, need) in Offer.Materials)
        {
            var line = m_MatItems.Add(m_MatsParent);
            if (m_BuildData.IsShowRedMat > 0)
                line.SetData(itemId, GlobalFunction.GetProp(itemId), need);
            else
                line.SetData(itemId, need);
        }
    }
}
