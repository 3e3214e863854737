namespace Beaconshore.Ui.Buildings;

/// <summary>A building's worker slots, with the buttons that assign and withdraw.</summary>
public sealed class BuildPeopleItem : Component
{
    public ZVButton m_AddPeopleBtn = null!;
    public ZVButton m_LessonPeopleBtn = null!;
    public Text Count = null!;

    /// <summary>The heading over the slots, which names the kind's crew.</summary>
    public Text? Caption;

    private BuildingBase? m_BuildingBase;

    public IReadOnlyList<DetectionWorkerState> m_Workers { get; private set; } = [];

    private int g_CurrMonkeyNum => m_BuildingBase!.m_BuildInfoBase.g_CurrMonkeyNum;
    private int Places => DetectionWorkerState.UnlockedSlots(m_BuildingBase!);

    public void OnInit()
    {
        m_AddPeopleBtn.g_MySelfBtn.OnClick(AddPeople);
        m_LessonPeopleBtn.g_MySelfBtn.OnClick(LessonPeople);
        m_Workers = Node.GetComponentsInChildren<DetectionWorkerState>(includeInactive: true);
    }

    public void SetData(BuildingBase building)
    {
        Listen(false);
        m_BuildingBase = building;
        LanguageMgr.SetTranstion(Caption, CrewWords.Of(building));
        Listen(true);
        ShowItem();
    }

    public void OnHide()
    {
        Listen(false);
        m_BuildingBase = null;
    }

    public Button GetAddPeopleBtn() => m_AddPeopleBtn.g_MySelfBtn;

    public void ShowItem()
    {
        if (m_BuildingBase is null)
            return;
        DetectionWorkerState.ShowStaff(m_Workers, m_BuildingBase);
        Count.Value = $"{g_CurrMonkeyNum}/{Places}";
        m_LessonPeopleBtn.SetAvailable(g_CurrMonkeyNum > 0);
        ShowWhetherOneCanBeAdded();
    }

    /// <summary>
    /// A worker comes free or is taken anywhere in the colony, as a newcomer settles or one is withdrawn from another
    /// workplace, and no event of this building tells of it: the "+" looks again at every picture. It followed the
    /// building alone, and stayed grey over a worker free until the sheet was opened again.
    /// </summary>
    protected override void OnFrame()
    {
        if (m_BuildingBase is not null && Host.Current.DrawsThisFrame)
            ShowWhetherOneCanBeAdded();
    }

    private void ShowWhetherOneCanBeAdded() =>
        m_AddPeopleBtn.SetAvailable(g_CurrMonkeyNum < Places && AIMgr.Ins.ISMonkeyNum(1));

    private void Listen(bool on)
    {
        if (m_BuildingBase is not { } building)
            return;
        Listening.Set(ref building.m_OnMonkeyNumChanange, ShowItem, on);
        Listening.Set(ref building.m_OnUpLvComplete, ShowItem, on);
        Listening.Set(ref building.m_OnGraMonkeyChanange, ShowItem, on);
    }

    private void AddPeople()
    {
        if (m_BuildingBase is null)
            return;
        if (g_CurrMonkeyNum >= Places)
            HudControls.Toast(Texts.Tips.NoFreeSlot);
        else if (!m_BuildingBase.m_BuildInfoBase.AddMonskey())
            HudControls.Toast(Texts.Tips.NoFreeWorker);
        ShowItem();
    }

    private void LessonPeople()
    {
        if (m_BuildingBase is null)
            return;
        if (g_CurrMonkeyNum <= 0)
            HudControls.Toast(Texts.Tips.NobodyToWithdraw);
        else
            m_BuildingBase.m_BuildInfoBase.ReomveMonskey();
        ShowItem();
    }
}
