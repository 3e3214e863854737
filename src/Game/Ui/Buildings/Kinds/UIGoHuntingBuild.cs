namespace Beaconshore.Ui.Buildings;

public sealed record UIGoHuntingBuildData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of the hunting lodge.</summary>
public sealed class UIGoHuntingBuild : KindPanel<GoHuntingInfo>
{
    public ShowAddPropertyDesItem m_RouShowDesItem = null!;
    public Text m_CreatDes = null!;
    public Text m_SurvivalNum = null!;

    protected override void ShowAddDes()
    {
        m_RouShowDesItem.ShowItem(StaticValue.MushroomPropID);
        m_BuildBaseInfo.SetCreatDesStr(m_CreatDes);
        m_BuildBaseInfo.SetSurvivalDesStr(m_SurvivalNum);
    }

    protected override void OnClosed()
    {
        base.OnClosed();

        // The lodge has bound these texts to the language, and may be gone when that next changes.
        LanguageMgr.SetTranstion(m_CreatDes, static () => { });
        LanguageMgr.SetTranstion(m_SurvivalNum, static () => { });
    }
}
