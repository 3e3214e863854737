/*
 * Shows the material that a processing building takes in and the product it gives out, both for
 * its present workers; StoreKindPanel draws the product icon and the stock.
 */
namespace Beaconshore.Ui.Buildings;

public sealed record UISmeltBuildData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of the sawmill, the smelter and the coal kiln.</summary>
public sealed class UISmeltBuild : StoreKindPanel<SmeltBuildInfo>
{
    public ShowAddPropertyDesItem m_NeedPropShowItem = null!;
    public Text m_NeedMatNum = null!;
    public Text m_CurrCreatTime = null!;
    public Text m_CurrCreatFoodNum = null!;

    protected override float m_WindowMoveTime => 0.4f;
    /// <summary>
    /// Of the kinds sharing this panel, only the sawmill answers true, so the test is on the
    /// building's ID.
    /// </summary>
    protected override bool FrostSlowsWork => m_BuildingBase.g_BuildID == StaticValue.m_SawMillBuildID;

    protected override void ShowAddDes()
    {
        m_NeedPropShowItem.ShowItem(m_BuildBaseInfo.m_NeedMatID);
        m_CurrCreatTime.Value = PanelText.Rounded(m_BuildBaseInfo.m_CreatTime);
        // Input and output both scale with Workers: a need of 3 with 2 workers reads 6.
        m_NeedMatNum.Value = PanelText.Rounded(m_BuildBaseInfo.g_NeedNum * Workers);
        m_CurrCreatFoodNum.Value = PanelText.Rounded(m_BuildBaseInfo.HarvestResNum * Workers);
    }
}
