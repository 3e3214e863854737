/*
 * Shows one building's staffing as a row and lets the player change it. SetData ties the row to a
 * building and to the events of its workers and of fire, ShowItem draws slots and buttons from the
 * building's present state, and OnHide unties it. The row keeps no count of its own: a click
 * changes the building through its BuildInfoBase and then has the open UIPeopleMgr refresh its
 * counters and rows. SetData draws only icons and names, so ShowItem has to follow it.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>One workplace in the population manager: its workers, and the buttons that add and remove them.</summary>
public sealed class BuildPeopleShowItem : Component
{
    public Image m_BuildIcon = null!;
    public Image m_BuildShowIcon = null!;
    public Text m_BuildNmae = null!;
    public Text m_WorkName = null!;
    public Text m_WorkNumDes = null!;
    public ZVButton m_AddBtn = null!;
    public ZVButton m_LessenBtn = null!;
    public Node m_BtnObjs = null!;
    public Node m_FireTipObj = null!;

    public BuildingBase m_BuildingBase { get; private set; } = null!;

    /// <summary>
    /// Gathered at first use and kept, so a slot added to the node later would not be filled.
    /// Inactive slots are included, as they may be needed for another building.
    /// </summary>
    private List<DetectionWorkerState> m_BuildWorkerItems =>
        field ??= [.. Node.GetComponentsInChildren<DetectionWorkerState>(includeInactive: true)];

    private int g_CurrMonkeyNum => m_BuildingBase.MonkeyGarr.Count;

    /// <summary>
    /// Measured against the unlocked slots, not against the m_MonkeyNum that the row displays.
    /// UIPeopleMgr asks the same question when it assigns everyone at once.
    /// </summary>
    public static bool HasVacancy(BuildingBase building) =>
        building.MonkeyGarr.Count < DetectionWorkerState.UnlockedSlots(building);

    /// <summary>The row follows the building until <see cref="OnHide"/>.</summary>
    public void SetData(BuildingBase building)
    {
        m_BuildingBase = building;
        var kind = building.m_DataInfo;
        m_BuildIcon.Sprite = AssetMgr.Ins.LoadTexture(kind.IconFolder, kind.Icon);
        m_BuildShowIcon.Sprite = AssetMgr.Ins.LoadTexture(kind.PMgrIconFD, kind.PMgrIcon);
        m_BuildNmae.Value = $"{LanguageMgr.GetNewTranstion(kind.Name)} Lv.{building.g_BuildLevel}".ToUpperInvariant();
        m_WorkName.Value = LanguageMgr.GetNewTranstion(kind.WorkName).ToUpperInvariant();
        // Each SetData needs its own OnHide before the next: otherwise the handlers would be
        // attached twice, and the former building would go on redrawing this row.
        building.m_OnGraMonkeyChanange += ShowItem;
        GameEventSystem.OnBuildFire += OnBuildFireChanage;
        GameEventSystem.OnBuildNotFire += OnBuildFireChanage;
    }

    public void OnHide()
    {
        // Taken off the building that SetData stored, so this must run before the row is given
        // another one.
        m_BuildingBase.m_OnGraMonkeyChanange -= ShowItem;
        GameEventSystem.OnBuildFire -= OnBuildFireChanage;
        GameEventSystem.OnBuildNotFire -= OnBuildFireChanage;
    }

    public void ShowItem()
    {
        ShowPoepleState();
        ShowBtnState();
    }

    protected override void OnCreate()
    {
        m_AddBtn.g_MySelfBtn.OnClick(AddPeople);
        m_LessenBtn.g_MySelfBtn.OnClick(LessenPeople);
    }

    /// <summary>
    /// The whole panel is refreshed, since moving one worker also changes the counters and may
    /// change the plus of other rows. With no panel showing, nothing happens.
    /// </summary>
    private static void RefreshPanel() => UIMgr.Ins.GetUIByShowingUIDic<UIPeopleMgr>()?.OnPeopleOnLick();

    private void OnBuildFireChanage(BuildInfoBase changed)
    {
        // The fire events carry whichever building changed, so the row ignores those about others.
        if (changed == m_BuildingBase.g_BuildInfoBase)
            ShowItem();
    }

    private void ShowPoepleState()
    {
        m_WorkNumDes.Value = $"{g_CurrMonkeyNum}/{m_BuildingBase.m_MonkeyNum}";
        // With two workers and an m_MonkeyNum of 3, slots 0 and 1 get their worker and true, slot
        // 2 gets null and true, and slot 3 onwards null and false.
        foreach (var (index, slot) in m_BuildWorkerItems.Index())
            slot.SetData(m_BuildingBase.MonkeyGarr.ElementAtOrDefault(index), index < m_BuildingBase.m_MonkeyNum);
    }

    private void ShowBtnState()
    {
        var isBurning = m_BuildingBase.g_BuildInfoBase.IsFire;
        m_BtnObjs.Show(!isBurning);
        m_FireTipObj.Show(isBurning);
        m_LessenBtn.SetAvailable(g_CurrMonkeyNum > 0);
        ShowWhetherOneCanBeAdded();
    }

    /// <summary>
    /// A worker comes free or is taken without this workplace hearing of it, as a newcomer settles: the "+" looks again
    /// at every picture, where it stayed grey beside the counters' "Free 1" until the list was opened again.
    /// </summary>
    protected override void OnFrame()
    {
        // The building is null until the first SetData, and a frame may come before it.
        if (m_BuildingBase is not null && Host.Current.DrawsThisFrame)
            ShowWhetherOneCanBeAdded();
    }

    private void ShowWhetherOneCanBeAdded() =>
        m_AddBtn.SetAvailable(HasVacancy(m_BuildingBase) && AIMgr.Ins.ISMonkeyNum(1));

    private void AddPeople()
    {
        // The slot is checked first so that a refusal by AddMonskey can be told to the player as a
        // lack of free workers.
        if (!HasVacancy(m_BuildingBase))
            HudControls.Toast(Texts.Tips.NoFreeSlot);
        else if (m_BuildingBase.g_BuildInfoBase.AddMonskey())
            RefreshPanel();
        else
            HudControls.Toast(Texts.Tips.NoFreeWorker);
    }

    private void LessenPeople()
    {
        if (g_CurrMonkeyNum <= 0)
        {
            HudControls.Toast(Texts.Tips.NobodyToWithdraw);
            return;
        }
        m_BuildingBase.g_BuildInfoBase.ReomveMonskey();
        RefreshPanel();
    }
}
