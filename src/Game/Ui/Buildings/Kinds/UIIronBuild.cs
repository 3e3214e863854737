/*
 * Adds the iron mine's working time and output to the stock line and product icon that
 * StoreKindPanel keeps.
 */
namespace Beaconshore.Ui.Buildings;

public sealed record UIIronBuildData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of the iron mine.</summary>
public sealed class UIIronBuild : StoreKindPanel<IronBuildInfo>
{
    public Text m_CurrCreatTime = null!;
    public Text m_VegetableNum = null!;

    protected override void ShowAddDes()
    {
        m_CurrCreatTime.Value = PanelText.Seconds(m_BuildBaseInfo.g_CurrCreatTime);
        // HarvestResNum counts for one worker, so an unstaffed mine shows 0.
        m_VegetableNum.Value = PanelText.Rounded(m_BuildBaseInfo.HarvestResNum * Workers);
    }
}
