namespace Beaconshore.Combat;

// The next level: its price, the work on it, and finishing it at once.
public sealed partial class DefebseTowerPanel
{
    private const float m_UpDataMaxTime = 1;

    public Node NextLevelNeed_obj = null!;
    public List<UpTowerPropItem> propItemList = [];
    public ZVButton Upgrade_Btn = null!;

    public Node UpdateShard_obj = null!;
    public GlidingBar UpdateShardBar = null!;
    public Node m_NotPeopleBuildTip = null!;

    /// <summary>A faint print of the tower across the running upgrade's tray.</summary>
    public Image? BuildingPrint;

    /// <summary>Acts as it is pressed. Finishing hides it, and that ends its hold.</summary>
    public ComButton UpFinish_Nbtn = null!;
    public Image UpConsumeIcon_img = null!;
    public Text UpConsumeNum_text = null!;
    public Text MaxLevDes_text = null!;

    private float m_UpDataTime;

    /// <summary>An item id and an amount.</summary>
    private static int[] FinishNowCost => Const_DataGetter.Data.FinishNowCost;

    private bool IsUpgrading => !m_BuildingBase.m_IsFillEndurance;

    /// <summary>Labour and free hands change without the tower hearing of it.</summary>
    protected override void OnFrame()
    {
        if (thisPanelIsOpen && Host.Current.DrawsThisFrame)
            ShowWhetherOneCanBeAdded();
        if (!thisPanelIsOpen || !Metronome.Tick(ref m_UpDataTime, m_UpDataMaxTime))
            return;
        ShowPeople();
        ShowUpgrade(glide: true);
        m_NotPeopleBuildTip.Show(IsUpgrading && !Upgrades.HasHelpers(m_BuildingBase));
    }

    private void InitUpgrade()
    {
        Upgrade_Btn.g_MySelfBtn.OnClick(Updarget);
        UpFinish_Nbtn.AddListener(FinishNow);
        (UpConsumeIcon_img.Sprite, UpConsumeNum_text.Value) = (
            PanelIcons.Item(FinishNowCost[0]),
            $"{FinishNowCost[1]}"
        );
    }

    private void ShowUpgrade(bool glide = false)
    {
        var isLast = m_BuildingBase.g_isMaxLevel;
        MaxLevDes_text.Show(isLast);
        UpdateShard_obj.Show(IsUpgrading);
        NextLevelNeed_obj.Show(!isLast && !IsUpgrading);
        m_NotPeopleBuildTip.Hide();
        if (isLast)
            MaxLevDes_text.Value = LanguageMgr.GetNewTranstion(
                Texts.Defence.HighestLevel,
                PanelText.Name(m_BuildingBase)
            );
        else if (IsUpgrading)
        {
            BuildingPrint?.Sprite = PanelIcons.Look(m_BuildingBase);
            UpdateShardBar.ShowLabour(m_BuildingBase, glide);
        }
        else
            ShowPrice();
    }

    /// <summary>
    /// The stocks under the price and the button follow a load as it comes, as every other sheet's do: on the beat of
    /// a second alone the button stayed grey for up to a second under a price met.
    /// </summary>
    private void FollowThePrice()
    {
        if (thisPanelIsOpen && !m_BuildingBase.g_isMaxLevel && !IsUpgrading)
            ShowPrice();
    }

    private void ShowPrice()
    {
        var price = Upgrades.Price(m_BuildingBase);
        while (propItemList.Count < price.Count)
            propItemList.Add(propItemList[0].Node.Clone(propItemList[0].Node.Parent).Require<UpTowerPropItem>());
        foreach (var (index, row) in propItemList.Index())
        {
            row.Show(index < price.Count);
            if (index < price.Count)
                row.OnStart(price.GetAt(index));
        }
        Upgrade_Btn.SetAvailable(Upgrades.HasMaterials(m_BuildingBase));
    }

    private void Updarget()
    {
        if (m_BuildingBase.g_isMaxLevel || IsUpgrading)
            return;

        if (GlobalFunction.UseProp(Upgrades.Price(m_BuildingBase)))
            Tower.UpLevelBuild();
        else
            Shortage.Toast(Upgrades.Price(m_BuildingBase));
        ShowPanel();
    }

    private void FinishNow()
    {
        if (!IsUpgrading)
            return;

        if (GlobalFunction.UseRes_Id_Num(FinishNowCost))
            m_BuildingBase.QuickCreatComplete();
        else
            Shortage.Toast(FinishNowCost.SumPairs());
        if (thisPanelIsOpen)
            ShowPanel();
    }
}

/// <summary>One item of a tower's price, with the stock of it.</summary>
public sealed class UpTowerPropItem : Component
{
    public Image icon = null!;
    public Text countNum = null!;

    public void OnStart(KeyValuePair<int, int> cost)
    {
        icon.Sprite = PanelIcons.Item(cost.Key);
        countNum.Value = PanelText.Stock(GlobalFunction.GetProp(cost.Key), cost.Value, "#D04141");
    }
}
