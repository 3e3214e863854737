namespace Beaconshore.Ui.Buildings;

/// <summary>The build menu's first row, which upgrades the boat and so unlocks the rest.</summary>
public sealed class LightHouseBuildItem : Component
{
    public const string m_MatItemName = "BuildMatItem_CreatUI";
    private const float t_MaxTimeHelp = 1;

    public Image m_BuildIcon = null!;
    public Text m_BuildName = null!;
    public Text m_BuildDes = null!;
    public Node m_UpLevelParent = null!;
    public Node m_UpLvingObj = null!;

    /// <summary>The price's and the repair's room under the card's words; the boat at its last level has no use for it.</summary>
    public Node m_PriceFoot = null!;
    public GlidingBar m_BuildPowerBar = null!;
    public Node m_NotPeopleObj = null!;
    public ZVButton m_UpLvBtn = null!;

    /// <summary>Stands in the button's place while the boat is upgraded, which is a state and nothing to press.</summary>
    public Node m_UpLvingMark = null!;
    public Text m_UpLvText = null!;
    public Node m_HonorObj = null!;
    public Text m_HunorNum = null!;
    public Button m_DebugBtn = null!;

    private readonly PooledRows<BuildMatItem> m_MatItems_Not = new(m_MatItemName);
    private UIBuCreat m_UIBuCreat = null!;
    private BuildingBase? m_BuildingBase;
    private float t_TimeHelp;

    public void OnInit(UIBuCreat menu)
    {
        m_UIBuCreat = menu;
        m_UpLvBtn.g_MySelfBtn.OnClick(UpLvBtn);
        m_DebugBtn.Show(GameConfig.IsDebugModel).Clicked.Add(() => m_BuildingBase?.Debug_CreatComplete());
    }

    /// <summary>Binds the row to the present chapter's boat.</summary>
    public void OnShow()
    {
        var boat = m_BuildingBase = BuildingMgr.Ins.m_BoatBuild;
        Listen(true);
        m_BuildIcon.Sprite = PanelIcons.Look(boat);
        m_BuildName.Value = PanelText.Title(boat);
        m_BuildDes.Value = PanelText.Description(boat);
        m_BuildPowerBar.ShowLabour(boat, glide: false);
        ShowItem(boat);
    }

    public void OnHide()
    {
        Listen(false);
        m_BuildingBase = null;
        m_MatItems_Not.Clear();
    }

    protected override void OnFrame()
    {
        if (m_BuildingBase is { } boat && Metronome.Tick(ref t_TimeHelp, t_MaxTimeHelp))
            ShowItem(boat);
    }

    /// <summary>
    /// The stocks under the price change with every load that comes in, as the counters at the top and the kinds'
    /// rows show it at once; on the beat alone the price lagged them, "92/180" under a counter that read 100. The
    /// prosperity that the button asks for is followed as it is recounted, as the sheets follow it.
    /// </summary>
    private void Listen(bool on)
    {
        if (m_BuildingBase is not { } boat)
            return;
        Listening.Set(ref boat.m_OnUpLvComplete, m_UIBuCreat.ShowUnlocks, on);
        Listening.Set(ref boat.m_OnFillEduranceChanage, ShowTimeRemaining, on);
        Listening.Set(ref GameEventSystem.m_OnResMatChanage, ShowStocks, on);
        Listening.Set(ref GameEventSystem.m_OnWareHouseMatChanage, ShowStocks, on);
        Listening.Set(ref GameEventSystem.OnHonorChanange, ShowStocks, on);
    }

    private void ShowStocks()
    {
        if (m_BuildingBase is { } boat)
            ShowItem(boat);
    }

    private void ShowTimeRemaining() => m_BuildPowerBar.ShowLabour(m_BuildingBase!, glide: true);

    private void ShowItem(BuildingBase boat)
    {
        var isUpgrading = !boat.m_IsFillEndurance;
        var isOnOffer = !isUpgrading && !boat.g_isMaxLevel;
        var lacksProsperity = isOnOffer && !Upgrades.HasProsperity(boat);
        m_UpLvingObj.Show(isUpgrading);
        m_NotPeopleObj.Show(isUpgrading && Upgrades.IsDeserted(boat));
        m_HonorObj.Show(lacksProsperity);
        m_HunorNum.Value = Upgrades.ProsperityNeeded(boat).GetLongString();
        m_UpLvText.Show(!lacksProsperity).Value = LanguageMgr.GetNewTranstion(
            isUpgrading ? Texts.General.Upgrading : Texts.General.Upgrade
        );
        m_UpLvBtn.SetAvailable(isUpgrading || (isOnOffer && !lacksProsperity && Upgrades.HasMaterials(boat)));
        m_UpLvBtn.Node.Show(!isUpgrading);
        m_UpLvingMark.Show(isUpgrading);
        m_UpLevelParent.Show(isOnOffer);
        m_PriceFoot.Show(isUpgrading || !boat.g_isMaxLevel);
        ShowUpLvMats_Not(boat);
    }

    private void ShowUpLvMats_Not(BuildingBase boat)
    {
        m_MatItems_Not.Clear();
        foreach (var (itemId, need) in Upgrades.Price(boat))
            m_MatItems_Not.Add(m_UpLevelParent).SetData(itemId, GlobalFunction.GetProp(itemId), need);
    }

    private void UpLvBtn()
    {
        if (m_BuildingBase is { } boat && Upgrades.TryStart(boat) && m_UIBuCreat.IsShowing)
            m_UIBuCreat.ShowPanel();
    }
}
