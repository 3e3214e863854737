namespace Beaconshore.Ui.Buildings;

/// <summary>The foot of a building's panel: the price of the next level, or the progress of the running upgrade.</summary>
public sealed class BuildUpLvWindow : Component
{
    public const string m_ItemName = "UpBuildLvConsumeItem";
    private const float m_UpDataMaxTime = 1;

    public Node m_UpLvMatWindow = null!;
    public Node m_UpLvMatsParent = null!;
    public ZVButton m_UpBuildBtn = null!;
    public Node m_DeficiencyHonor = null!;
    public Text m_HonorNum = null!;

    public Node m_BuildingWindow = null!;
    public GlidingBar m_BuildingBar = null!;

    /// <summary>The caption over the price, which the caption of the running upgrade replaces.</summary>
    public Node CostCaption = null!;

    /// <summary>The caption of the running upgrade, in the place of the price's, with the word that nobody builds.</summary>
    public Node m_BuildingStr = null!;

    public Node m_NotPeopleBuildTip = null!;

    /// <summary>A faint print of the building across the running upgrade's tray.</summary>
    public Image? BuildingPrint;
    public ZVButton m_FinishBtn = null!;
    public Text m_FinishMatNum = null!;

    public Button m_DebugOneUpLvBtn = null!;
    public Button m_DebugOneCompleteBtn = null!;

    private readonly PooledRows<UpBuildLvConsumeItem> m_UpBuildLvConsumeItems = new(m_ItemName);
    private BuildingBase? m_BuildingBase;
    private float m_UpDataTime;

    /// <summary>Whether the price stands in the window, or the prosperity that it lacks; null until it is shown.</summary>
    private bool? m_ShowsPrice;

    public IReadOnlyList<UpBuildLvConsumeItem> CostLines => m_UpBuildLvConsumeItems.Rows;

    /// <summary>The most materials that a price of the shown building's kind asks for, at any of its levels.</summary>
    public int MostMaterials { get; private set; }

    public void OnInit()
    {
        m_UpBuildBtn.g_MySelfBtn.OnClick(UpLvBuild);
        m_FinishBtn.g_MySelfBtn.OnClick(FinishCreat);
        m_DebugOneUpLvBtn.Show(InputTestMgr.Ins.g_DebugBuild).Clicked.Add(UpgradeForFree);
        m_DebugOneCompleteBtn
            .Show(InputTestMgr.Ins.g_DebugBuild)
            .Clicked.Add(() => m_BuildingBase?.Debug_CreatComplete());
    }

    public void SetData(BuildingBase building)
    {
        OnClose();
        m_BuildingBase = building;
        MostMaterials = Upgrades.MostMaterials(building);
        building.m_OnFillEduranceChanage += UpdateEduranceBar;
        Listen(on: true);
        if (building.g_isMaxLevel)
        {
            CostCaption.Hide();
            m_BuildingStr.Hide();
            return;
        }

        m_UpLvMatWindow.Show(building.m_IsFillEndurance);
        m_BuildingWindow.Show(!building.m_IsFillEndurance);
        // The captions go with the faces: the price's while there is one to pay, the upgrade's while it runs.
        CostCaption.Show(building.m_IsFillEndurance);
        m_BuildingStr.Show(!building.m_IsFillEndurance);
        if (building.m_IsFillEndurance)
            ShowUpLvMat(building);
        else
            ShowBuildingWindow(building);
    }

    public void OnClose()
    {
        m_BuildingBase?.m_OnFillEduranceChanage -= UpdateEduranceBar;
        Listen(on: false);
        m_BuildingBase = null;
        m_ShowsPrice = null;
        m_UpBuildLvConsumeItems.Clear();
    }

    /// <summary>
    /// The button's look follows what it asks for while the window stays open, as the stocks under the price do: set
    /// at the opening alone, it stayed grey over a price met since, and a press worked. A prosperity that rises to the
    /// need brings the price in the place of the shortfall.
    /// </summary>
    private void Listen(bool on)
    {
        Listening.Set(ref GameEventSystem.m_OnResMatChanage, FollowThePrice, on);
        Listening.Set(ref GameEventSystem.m_OnWareHouseMatChanage, FollowThePrice, on);
        Listening.Set(ref GameEventSystem.OnHonorChanange, FollowThePrice, on);
    }

    private void FollowThePrice()
    {
        if (m_BuildingBase is { m_IsFillEndurance: true, g_isMaxLevel: false } building)
            ShowUpLvMat(building);
    }

    protected override void OnFrame()
    {
        if (Metronome.Tick(ref m_UpDataTime, m_UpDataMaxTime) && m_BuildingBase is { } building)
            ShowNobodyBuilds(!Upgrades.HasHelpers(building));
    }

    private void UpLvBuild()
    {
        if (m_BuildingBase is not { } building)
            return;
        Upgrades.TryStart(building);

        // Also after a refusal, whose reason the cost lines may not show yet. The tutorial may have closed the panel.
        if (m_BuildingBase == building)
            SetData(building);
    }

    private void FinishCreat()
    {
        if (m_BuildingBase is { } building)
            Upgrades.FinishNow(building);
    }

    private void UpgradeForFree()
    {
        if (m_BuildingBase is not { } building)
            return;
        building.UpLevelBuild();
        SetData(building);
    }

    private void ShowUpLvMat(BuildingBase building)
    {
        var hasProsperity = Upgrades.HasProsperity(building);
        m_UpBuildBtn.SetAvailable(hasProsperity && Upgrades.HasMaterials(building));
        if (m_ShowsPrice == hasProsperity)
            return;
        m_ShowsPrice = hasProsperity;
        m_UpBuildLvConsumeItems.Clear();
        m_DeficiencyHonor.Show(!hasProsperity);
        m_UpLvMatsParent.Show(hasProsperity);
        m_HonorNum.Value = Upgrades.ProsperityNeeded(building).GetLongString();
        if (!hasProsperity)
            return;
        foreach (var (itemId, amount) in Upgrades.Price(building))
            m_UpBuildLvConsumeItems.Add(m_UpLvMatsParent).SetData(itemId, amount);
    }

    private void ShowBuildingWindow(BuildingBase building)
    {
        BuildingPrint?.Sprite = PanelIcons.Look(building);
        ShowProgress(building, glide: false);
        ShowNobodyBuilds(false);
        m_UpDataTime = 0;
    }

    private void UpdateEduranceBar()
    {
        if (m_BuildingBase is { m_IsFillEndurance: false } building)
            ShowProgress(building, glide: true);
    }

    private void ShowProgress(BuildingBase building, bool glide)
    {
        m_BuildingBar.ShowLabour(building, glide);
        m_FinishMatNum.Value = $"{Upgrades.FinishPrice(building)}";
        m_FinishBtn.Show(Upgrades.CanFinishNow);
    }

    private void ShowNobodyBuilds(bool shown) => m_NotPeopleBuildTip.Show(shown);
}
