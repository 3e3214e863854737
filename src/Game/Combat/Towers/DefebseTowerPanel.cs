namespace Beaconshore.Combat;

public sealed record DefebseTowerPanelData(DefenseTower tower) : BuildingPanelData(tower.m_BuildingBase);

/// <summary>A tower's figures and its crew. It works while the game stands still, as it does in the tutorial.</summary>
public sealed partial class DefebseTowerPanel : BuildingSheet
{
    public const string IconBundle = "DefebsaTower";

    /// <summary>The attack rate counts the shots in so many seconds.</summary>
    private const float RateSeconds = 10;

    /// <summary>Keeps the pointer from everything while the panel slides away.</summary>
    public Node Shoder_obj = null!;
    public Image levelFilled_img = null!;

    /// <summary>The level and the last level beside the level bar, as a crew's count stands beside its heading.</summary>
    public Text m_LevelFigures = null!;
    public Text P1Num_text = null!;
    public Text P2Num_text = null!;

    // The special attack.
    public Node property3_obj = null!;
    public Image property3_img = null!;
    public Text P3Name_text = null!;
    public Text P3Num_text = null!;

    // What the next level adds to each of the three figures.
    public Text nextAtk1_Text = null!;
    public Text nextAtk2_Text = null!;
    public Text nextAtk3_Text = null!;

    public List<DetectionWorkerState> peopleList = [];
    public ZVButton addPeople_btn = null!;
    public Button lessPeople_btn = null!;
    public SpNpcPanel? m_spNpcPanel;
    public Node m_FrozenIcon = null!;
    public Node FireShard_obj = null!;

    /// <summary>A developer's attack, cool-down, range and area.</summary>
    public TextInput[] TestInputs = [];

    public bool thisPanelIsOpen => IsShowing && !Shoder_obj.ActiveSelf;

    public DefenseTower Tower => (DefenseTower)m_BuildingBase.g_BuildInfoBase;

    protected override float m_WindowMoveTime => .3f;

    /// <summary>The tutorial must find its own tower still standing.</summary>
    protected override bool MayDestroy =>
        base.MayDestroy
        && (
            BuildingMgr.Ins.GetBuilds(BuildFunType.defeTower1).Count > 1
            || PlayerDataMgr.Ins.CheckGuideRate(GuideStep.tower_add)
        );

    private DefenseTower_PropertyBase Row => Tower.DefenseTower_Proper;

    /// <summary>A tower's title has a form of its own: a space after the name, and "Lv." at every level, the last too.</summary>
    protected override string Title =>
        $"{PanelText.Name(m_BuildingBase)} <size=18><color=#74BDF5> Lv.{m_BuildingBase.g_BuildLevel}</color></size>";

    public Button GetAddPeopleBtn() => addPeople_btn.g_MySelfBtn;

    public (float, float, float, float) GetTestMsg()
    {
        float Typed(int index) =>
            float.TryParse(TestInputs[index].Value, System.Globalization.CultureInfo.InvariantCulture, out var figure)
                ? figure
                : 0;
        return (Typed(0), Typed(1), Typed(2), Typed(3));
    }

    /// <summary>Shows a tower afresh, in place of any other.</summary>
    public void OnShow_2(DefebseTowerPanelData data)
    {
        if (thisPanelIsOpen && m_BuildingBase == data.m_BuildingBase)
        {
            ShowPanel();
            return;
        }

        ClosePanel();
        UIMgr.Ins.ShowUI<DefebseTowerPanel>(data);
    }

    /// <summary>Slides away, and then closes.</summary>
    public void CloseUI()
    {
        if (!thisPanelIsOpen)
            return;

        Shoder_obj.Show();
        Tower.HideRadius();
        m_WindowTran.KillTweens();
        m_WindowTran
            .TweenAnchoredPosition(Axis.Y, -m_WindowTran.Rect.Height, m_WindowMoveTime)
            .Unscaled()
            .OnComplete(() => ClosePanel());
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        levelFilled_img.FillAmount = (float)Row.Level / Tower.maxLevel;
        m_LevelFigures.Value = $"{Row.Level}/{Tower.maxLevel}";
        // The notice of a fire stands in the description's place.
        FireShard_obj.Show(Tower.IsFire);
        m_BuildDes?.Show(!Tower.IsFire);
        m_FrozenIcon.Show(Tower.g_isFrozen);
        ShowFigures();
        ShowPeople();
        ShowUpgrade();
        m_spNpcPanel?.SetInfo(Tower.m_DataInfo, ShowFigures, isAdd: true);
    }

    public void ShowPeople()
    {
        var staff = m_BuildingBase.MonkeyGarr.Count;
        DetectionWorkerState.ShowStaff(peopleList, m_BuildingBase);
        ShowWhetherOneCanBeAdded();
        lessPeople_btn.Interactable = staff > 0;
    }

    /// <summary>As on every workplace's sheet, the "+" follows the workers free anywhere at every picture.</summary>
    private void ShowWhetherOneCanBeAdded() =>
        addPeople_btn.SetAvailable(
            m_BuildingBase.MonkeyGarr.Count < m_BuildingBase.m_MonkeyNum && AIMgr.Ins.ISMonkeyNum(1)
        );

    protected override void OnInit()
    {
        base.OnInit();
        GetAddPeopleBtn().OnClick(() => Tower.AddPeople());
        lessPeople_btn.OnClick(() => Tower.LessonPeople());
        InitUpgrade();
    }

    protected override void OnCloseButton() => CloseUI();

    protected override void Listen(bool on)
    {
        base.Listen(on);
        Listening.Set(ref m_BuildingBase.m_OnGraMonkeyChanange, ShowPeople, on);
        Listening.Set(ref Tower.m_OnFrozenChanange, OnFrostChanged, on);
        Listening.Set(ref GameEventSystem.m_OnResMatChanage, FollowThePrice, on);
        Listening.Set(ref GameEventSystem.m_OnWareHouseMatChanage, FollowThePrice, on);
    }

    protected override void OnOpened() => Shoder_obj.Hide();

    protected override void OnClosed()
    {
        m_WindowTran.KillTweens();
        Tower.HideRadius();
    }

    private static float Rate(float coolDown) => MathF.Round(RateSeconds / coolDown, MidpointRounding.AwayFromZero);

    private static (string Icon, TextRef Name, float Value)? Special(DefenseTower_PropertyBase row) =>
        row switch
        {
            { bomb: not 0 } => ("tower_icon3", Texts.Defence.Blast, row.bomb),
            { slowDown: [not 0 and var percent, ..] } => ("tower_icon4", Texts.Defence.Slow, percent),
            { burn: [not 0, _, var seconds] } => ("tower_icon5", Texts.Defence.Burn, seconds),
            _ => null,
        };

    private void OnFrostChanged(bool isFrozen) => ShowPanel();

    private void ShowFigures()
    {
        var next = m_BuildingBase.g_isMaxLevel ? Row : DefenseTower_DataGetter.GetDataBySameID(Row.id, Row.Level);
        void ShowGain(Text label, float gain)
        {
            label.Value = $"<color=#22D2B7>+{gain.ToText()}</color>";
            label.Show(gain > 0);
        }

        P1Num_text.Value = (Row.ATK * (1 + Tower.m_cardFactor)).ToText();
        P2Num_text.Value = Rate(Tower.g_isFrozen ? Row.AtkCD * 2 : Row.AtkCD).ToText();
        ShowGain(nextAtk1_Text, next.ATK - Row.ATK);
        ShowGain(nextAtk2_Text, Rate(next.AtkCD) - Rate(Row.AtkCD));
        property3_obj.Show(Special(Row) is not null);
        if (Special(Row) is not var (icon, name, value))
            return;

        property3_img.Sprite = AssetMgr.Ins.LoadTexture(IconBundle, icon);
        (P3Name_text.Value, P3Num_text.Value) = (LanguageMgr.GetNewTranstion(name), value.ToText());
        ShowGain(nextAtk3_Text, Special(next)?.Value - value ?? 0);
    }
}
