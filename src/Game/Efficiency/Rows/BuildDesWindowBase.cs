namespace Beaconshore.Efficiency;

/// <summary>A building's two efficiency rows and, if it has one, its worker strip. The host hands the rows their lines.</summary>
public abstract class BuildDesWindowBase : Component
{
    private const int AddWorkerButton = 1;
    private const int MainUpgradeButton = 2;

    private BuildPeopleItem? m_BuildPeopleItem;
    private BuildingBase m_BuildingBase = null!;

    public abstract BuildEffItemBase m_MainEffItem { get; }
    public abstract BuildEffItemBase m_MinorEffItem { get; }
    public BuildInfoBase? BuildingInfo { get; private set; }

    public void OnInit()
    {
        m_BuildPeopleItem = Node.GetComponentInChildren<BuildPeopleItem>(includeInactive: true);
        m_MainEffItem.OnInit();
        m_MinorEffItem.OnInit();
        m_BuildPeopleItem?.OnInit();
    }

    public void SetData(BuildingBase building, BuildInfoBase info)
    {
        (m_BuildingBase, BuildingInfo) = (building, info);
        OnShow();
    }

    public void OnShow() => m_BuildPeopleItem?.SetData(m_BuildingBase);

    public void OnClose()
    {
        m_MainEffItem.OnHide();
        m_MinorEffItem.OnHide();
        m_BuildPeopleItem?.OnHide();
    }

    /// <summary>The button that a hint points at: 1 adds a worker, 2 upgrades the main line.</summary>
    public Button? GetAddPeopleBtn(int index) =>
        index switch
        {
            AddWorkerButton => m_BuildPeopleItem?.GetAddPeopleBtn(),
            MainUpgradeButton => m_MainEffItem.GetUpBtn(),
            _ => null,
        };
}

/// <summary>The window of one family of buildings.</summary>
public abstract class BuildDesWindowBase<TMain, TMinor> : BuildDesWindowBase
    where TMain : BuildMainEfficiency
    where TMinor : BuildMinorEfficiency
{
    public override BuildEffItemBase m_MainEffItem => field ??= FindRow<TMain>();
    public override BuildEffItemBase m_MinorEffItem => field ??= FindRow<TMinor>();

    private BuildEffItemBase FindRow<TLine>()
        where TLine : BuildEfficiency =>
        Node.GetComponentInChildren<BuildEffItemBase<TLine>>(includeInactive: true)
        ?? throw new InvalidOperationException($"{Node} has no row for {typeof(TLine).Name}.");
}
