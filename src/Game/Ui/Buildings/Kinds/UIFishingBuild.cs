/*
 * Shows the fishing hut's product, working time and yield, read from FishBuildInfo each time
 * ShowAddDes runs.
 */
namespace Beaconshore.Ui.Buildings;

public sealed record UIFishingBuildData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of the fishing hut.</summary>
public sealed class UIFishingBuild : KindPanel<FishBuildInfo>
{
    public ShowAddPropertyDesItem m_RouShowDesItem = null!;
    public Text m_CurrCreatFoodNum = null!;
    public Text m_CurrCreatTime = null!;

    protected override void ShowAddDes()
    {
        m_RouShowDesItem.ShowItem(StaticValue.RouPropID);
        // Time and yield are shown as the building gives them; unlike the iron mine's panel, this
        // one doesn't multiply by Workers.
        m_CurrCreatTime.Value = PanelText.Seconds(m_BuildBaseInfo.g_CurrCreatTime);
        m_CurrCreatFoodNum.Value = PanelText.Rounded(m_BuildBaseInfo.g_CreatFoodNum);
    }
}
