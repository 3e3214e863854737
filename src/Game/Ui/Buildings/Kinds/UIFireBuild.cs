namespace Beaconshore.Ui.Buildings;

public sealed record UIFireBuildData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of the lighthouse: fuel, safe ground, and the mist or the cold. Its ring shows meanwhile.</summary>
public sealed class UIFireBuild : KindPanel<LightHouseBuild>
{
    private static readonly Color SafeColor = Color.Hex(0x22D2B7);
    private static readonly Color DangerColor = Color.Hex(0xFC8484);

    public ShowAddPropertyDesItem m_TittleIcon = null!;
    public ShowAddPropertyDesItem m_CostMatItem = null!;
    public ShowAddPropertyDesItem m_StorageMatItem = null!;
    public Text m_CurrCostDes = null!;
    public Text storageNum = null!;
    public Text m_CurrYunRotaTittle = null!;
    public Text m_CurrYunRotaDes = null!;
    public Image textBg = null!;
    public Text m_CurrArea = null!;
    public Text m_NextArea = null!;

    public Node m_Toxic = null!;
    public Node Thermometer = null!;
    public Button m_AddMatBtn = null!;

    /// <summary>The mark of fuel being burnt, hidden while an upgrade is under way.</summary>
    public Node m_ExpendStr = null!;

    /// <summary>The grounds of the area text: without a fire, with one.</summary>
    public Sprite[] sprites = [];

    /// <summary>The title picture of each chapter.</summary>
    public Sprite[] sprites2 = [];

    private float _shownFuel;

    /// <summary>The fuel a lighting takes as the sheet tells it, which the night raises over the day's.</summary>
    private float _shownBurn;

    protected override float m_WindowMoveTime => 0.4f;
    protected override bool CardAdds => false;

    private static int Chapter => PlayerDataMgr.Ins.GetCurChapterID();
    private static bool IsCold => Chapter > StaticValue.FirstChapter;

    public override void ShowPanel()
    {
        base.ShowPanel();
        var kind = m_BuildingBase.m_DataInfo;
        m_TittleIcon.SetDesc(kind.Name, kind.Des, sprites2[Chapter - 1]);
        m_CostMatItem.ShowItem(m_BuildBaseInfo.g_NeedMatID);
        m_StorageMatItem.ShowItem(m_BuildBaseInfo.g_NeedMatID);
        m_Toxic.Show(!IsCold);
        Thermometer.Show(IsCold);
        m_CurrYunRotaTittle.Value = LanguageMgr.GetNewTranstion(IsCold ? Texts.Temperature.Title : Texts.Fire.Mist);
        ShowStr();
        ShowArea();
        ShowNextProperty();
        ShowFuel();
    }

    protected override void OnInit()
    {
        base.OnInit();
        m_AddMatBtn.Show(InputTestMgr.Ins.g_DebugBuild).Clicked.Add(() => m_BuildBaseInfo.DebugAddMat());
    }

    protected override void ShowAddDes()
    {
        _shownBurn = m_BuildBaseInfo.g_NeedMaxMatNum;
        m_CurrCostDes.Value = $"{PanelText.Rounded(_shownBurn)}/{LanguageMgr.GetNewTranstion(Texts.General.Minute)}";
    }

    protected override void Listen(bool on)
    {
        base.Listen(on);
        Listening.Set(ref m_BuildBaseInfo.m_OnFireChanage, ShowArea, on);
        Listening.Set(ref m_BuildingBase.m_OnUpLvStart, ShowStr, on);
        m_BuildBaseInfo.ShowRadius(on);
    }

    protected override void OnFrame()
    {
        if (!IsShowing)
            return;
        if (IsCold)
            m_CurrYunRotaDes.Value = m_BuildBaseInfo.g_CurrShowAreaStr;
        if (_shownFuel != m_BuildBaseInfo.g_FullMatNumForFire)
            ShowFuel();
        // A sheet left open over dusk or dawn tells the burn of the hour, as one opened then would.
        if (_shownBurn != m_BuildBaseInfo.g_NeedMaxMatNum)
            ShowAddDes();
    }

    private void ShowStr() => m_ExpendStr.Show(m_BuildingBase.m_IsFillMats && m_BuildingBase.m_IsFillEndurance);

    private void ShowFuel()
    {
        _shownFuel = m_BuildBaseInfo.g_FullMatNumForFire;
        storageNum.Value = $"{_shownFuel.ToText("0.#")}/{m_BuildBaseInfo.m_MaxStorage}";
    }

    private void ShowArea()
    {
        m_CurrYunRotaDes.Value = m_BuildBaseInfo.g_CurrShowAreaStr;
        (textBg.Sprite, m_CurrYunRotaDes.Color) = m_BuildBaseInfo.Isfire
            ? (sprites[1], SafeColor)
            : (sprites[0], DangerColor);
    }

    /// <summary>The reach now and at the next level; at the last level both lines show the present reach.</summary>
    private void ShowNextProperty()
    {
        m_CurrArea.Value = LanguageMgr.GetNewTranstion(Texts.Fire.Distance, m_BuildingBase.m_DataLvInfo!.FireDistance);
        m_NextArea.Value = LanguageMgr.GetNewTranstion(
            Texts.Fire.Distance,
            m_BuildingBase.g_NextDataLvInfo!.FireDistance
        );
    }
}
