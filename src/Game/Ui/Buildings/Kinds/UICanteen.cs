/*
 * Shows what the canteen uses and makes at its present staffing, what a meal restores, and its
 * stock. ShowAddDes fills the whole sheet, while a change of stock redraws the store line alone,
 * through the handler set in Listen.
 */
namespace Beaconshore.Ui.Buildings;

public sealed record UICanteenData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of the canteen.</summary>
public sealed class UICanteen : KindPanel<CanteenInfo>
{
    public ShowAddPropertyDesItem m_RouShowDesItem = null!;
    public Text m_NeedMatNum = null!;
    public Text m_CurrCreatTime = null!;
    public Text m_VegetableNum = null!;
    public Text m_HungerNum = null!;
    public Text m_TiLiNum = null!;
    public StoreLine Store = null!;

    /// <summary>The stars on the soup while the kind's hero cooks.</summary>
    public Node m_SpecialOutPutIconObj = null!;
    public Node m_SpecialSaveIconObj = null!;

    protected override float m_WindowMoveTime => 0.4f;

    protected override void ShowAddDes()
    {
        var canteen = m_BuildBaseInfo;
        // The hero counts only while among this building's own MonkeyGarr; an empty list hides
        // both stars.
        var heroCooks = m_BuildingBase.MonkeyGarr.Exists(cook => cook.NpcId == canteen.m_DataInfo.slNpc);
        m_SpecialOutPutIconObj.Show(heroCooks);
        m_SpecialSaveIconObj.Show(heroCooks);
        m_RouShowDesItem.ShowItem(StaticValue.RouPropID);
        // The need is per worker: 2 for each of 3 workers reads 6, and with no workers it reads 0.
        // The output below scales the same way, but the cooking time doesn't.
        m_NeedMatNum.Value = $"{canteen.g_CookMatNum * Workers}";
        m_CurrCreatTime.Value = PanelText.Seconds(canteen.g_CookTime);
        m_VegetableNum.Value = PanelText.Rounded(canteen.g_VegetableNum * Workers);
        m_HungerNum.Value = PanelText.Rounded(canteen.g_CurrRecoverAnoxiaNum);
        m_TiLiNum.Value = PanelText.Rounded(canteen.g_CurrRecoverPiLaoNum);
        // This panel derives from KindPanel, not StoreKindPanel, so it has to draw its own stock
        // here and listen for changes itself.
        ShowCurrSave();
    }

    protected override void Listen(bool on)
    {
        base.Listen(on);
        Listening.Set(ref m_BuildBaseInfo.m_OnVegetableNumChanage, ShowCurrSave, on);
    }

    /// <summary>Unlike the other stores, the canteen shows no mark when it is full.</summary>
    private void ShowCurrSave() =>
        Store.Set(
            m_BuildBaseInfo.HarvestResID,
            m_BuildBaseInfo.g_CurrSaveVegetable,
            m_BuildBaseInfo.g_CurrSaveMaxNum,
            isFull: false
        );
}
