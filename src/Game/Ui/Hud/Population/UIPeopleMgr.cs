namespace Beaconshore.Ui.Hud;

public sealed class UIPeopleMgrData : UIDataBase;

/// <summary>The workforce at a glance, and the staffing of every workplace in one list.</summary>
public sealed class UIPeopleMgr : ZoomingWindow
{
    public const string BuildPeopleShowItemName = "BuildPeopleShowItem";

    /// <summary>The height of the list of workplaces when its rows fill it.</summary>
    public const float ListHeight = 640;

    public Text m_PeopleStateTittle = null!;
    public Text m_BuildPeopleTittle = null!;
    public Text m_OneDispatchStr = null!;
    public Button m_PeopleShowStateTipBtn = null!;
    public ZVButton m_OneDispatchBtn = null!;
    public Node m_BuildItemParent = null!;

    /// <summary>The scrolling frame of the list of workplaces.</summary>
    public Node m_BuildList = null!;

    public readonly PooledRows<BuildPeopleShowItem> m_BuildPeopleShowItems = new(BuildPeopleShowItemName);

    private List<PeopleShowStateItem> m_PeopleShowStateItem = [];

    private static IEnumerable<BuildingBase> Workplaces =>
        BuildingMgr
            .Ins.m_TableIDToBuild.Values.SelectMany(buildings => buildings)
            .Where(building => building.m_DataInfo.ShowPeopleMgr > 0 && building.m_BuildComplete);

    /// <summary>Refreshes the counters and the rows.</summary>
    public void OnPeopleOnLick()
    {
        m_PeopleShowStateItem.ForEach(counter => counter.OnShow());
        foreach (var row in m_BuildPeopleShowItems.Rows)
            row.ShowItem();
    }

    protected override void OnInit()
    {
        base.OnInit();
        LanguageMgr.SetTranstion(m_WindowTittle, Texts.Population.Title);
        LanguageMgr.SetTranstion(m_PeopleStateTittle, Texts.Population.States);
        LanguageMgr.SetTranstion(m_BuildPeopleTittle, Texts.Population.Workplaces);
        LanguageMgr.SetTranstion(m_OneDispatchStr, Texts.General.AssignAll);
        m_PeopleShowStateItem = [.. Node.GetComponentsInChildren<PeopleShowStateItem>()];
        m_PeopleShowStateTipBtn.OnClick(ShowPeopleTip);
        m_OneDispatchBtn.g_MySelfBtn.OnClick(OneDispatch);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        base.OnShow(uiDataBase);
        ShowPanel();
        FitList();
        BuildingMgr.Ins.OnBuildCompleteCallBack += UpdatePanel;
        GameEventSystem.OnMonkeyDeath += OnMonkeyDeath;
    }

    protected override void OnHide()
    {
        Glides.Settle();
        ReturnRows();
        BuildingMgr.Ins.OnBuildCompleteCallBack -= UpdatePanel;
        GameEventSystem.OnMonkeyDeath -= OnMonkeyDeath;
    }

    private static void ShowPeopleTip() => UIMgr.Ins.ShowUI<UIPeopleMgrTip>();

    private void UpdatePanel(BuildingBase completed) => ShowPanelInSight();

    private void OnMonkeyDeath(AIFSMControl worker) => ShowPanelInSight();

    /// <summary>The list of workplaces, which lets its rows glide to their places when one comes in or goes.</summary>
    private GlidingList Glides => m_BuildItemParent.GetOrAddComponent<GlidingList>();

    /// <summary>
    /// Lists the workplaces again while the window is open. A workplace completed comes in among those of its kind, and
    /// the rows below it glide down in sight, after the pointer has left the row that they would take from under it: a
    /// click meant for one building's plus never staffs the one that slid there.
    /// </summary>
    private void ShowPanelInSight()
    {
        Glides.Capture(row => (object?)row.GetComponent<BuildPeopleShowItem>()?.m_BuildingBase ?? row);
        ShowPanel();
        Glides.Glide();
    }

    /// <summary>
    /// At its opening the list is as high as its rows, up to its full height, so that a young colony's one or two
    /// workplaces do not stand over a window left blank beneath them. While the window is open it keeps its height, and
    /// a workplace completed meanwhile comes in at the list's scroll: the window stands in the middle, and a list that
    /// grew would move every row under the pointer. Upright the list is no higher than leaves the window, raised under the
    /// display's clock, the toasts' lane over the display's foot (<see cref="SheetPlace.TallestDialog"/>): a grown
    /// colony's workers filled the window from the clock to the captions of the display's buttons, and a tip or a raid's
    /// banner that came while it was open lay on its lower rim and on those captions, and a task's toast found no place.
    /// In a window that is not upright it is no higher than leaves the window whole under the display's clock and
    /// counters (<see cref="SheetPlace.TallestUnderTheTop"/>): at 16:10 its title lay over the counters' second row.
    /// </summary>
    private void FitList()
    {
        Node.Rect.LayoutNow();
        var rows = m_BuildItemParent.GetComponent<Layout>()!.PreferredHeight(m_BuildItemParent.Rect.Width);
        var most = ListHeight;
        var rest = content.Rect.Height - m_BuildList.Rect.Height;
        most = SheetPlace.Upright
            ? MathF.Min(most, SheetPlace.TallestDialog - rest)
            : MathF.Min(
                most,
                SheetPlace.TallestUnderTheTop(
                    SheetPlace.DialogAcross(content.Rect.Width),
                    SheetPlace.RiseAbove(content)
                ) - rest
            );
        m_BuildList.Rect.Height = MathF.Max(0, MathF.Min(rows, most));
        Node.Rect.LayoutNow();
    }

    private void ShowPanel()
    {
        ReturnRows();
        foreach (var building in Workplaces)
            m_BuildPeopleShowItems.Add(m_BuildItemParent).SetData(building);
        OnPeopleOnLick();
    }

    private void ReturnRows()
    {
        foreach (var row in m_BuildPeopleShowItems.Rows)
            row.OnHide();
        m_BuildPeopleShowItems.Clear();
    }

    private void OneDispatch()
    {
        FillVacancies();
        OnPeopleOnLick();
    }

    /// <summary>A burning building is left out, because its own workers come back when the fire ends.</summary>
    private static void FillVacancies()
    {
        foreach (var building in Workplaces.Where(building => !building.g_BuildInfoBase.IsFire))
            while (BuildPeopleShowItem.HasVacancy(building))
                if (!building.g_BuildInfoBase.AddMonskey())
                    return;
    }
}
