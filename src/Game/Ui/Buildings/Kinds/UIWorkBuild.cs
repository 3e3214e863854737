/*
 * Shows the workshop's level and bonus, and buys its next level directly with one material.
 * ShowPanel reads the building afresh and stores the price in two fields, which UpLevelBuild later
 * charges. A successful upgrade therefore calls ShowPanel again, or the next press would charge
 * the old price.
 */
namespace Beaconshore.Ui.Buildings;

public sealed record UIWorkBuildData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of the workshop, whose upgrade takes its last main material and no prosperity.</summary>
public sealed class UIWorkBuild : BuildingSheet
{
    public Text m_BuildAdd = null!;
    public Button m_UpLevelBtn = null!;
    public Image m_UpLvMatIcon = null!;
    public Text m_UpLvMatNumText = null!;

    /// <summary>The price of the next level, which a workshop at its last level does not have.</summary>
    public Node CostFigure = null!;

    private int m_UpLvMatID;
    private int m_UpLvMatNum;

    private WorkBuildInfo m_WorkBuild => (WorkBuildInfo)m_BuildingBase.m_BuildInfoBase;

    protected override string Title => $"{PanelText.Name(m_BuildingBase)}LV.{m_BuildingBase.g_BuildLevel}";

    public override void ShowPanel()
    {
        base.ShowPanel();
        m_BuildAdd.Value = $"{m_WorkBuild.m_LessConsumer}%";
        ShowUpBtn();
    }

    protected override void OnInit()
    {
        base.OnInit();
        m_UpLevelBtn.Clicked.Add(UpLevelBuild);
    }

    /// <summary>
    /// With no main materials LastOrDefault gives 0 and 0, which hides the icon and makes the
    /// upgrade free of material.
    /// </summary>
    private void ShowUpBtn()
    {
        (m_UpLvMatID, m_UpLvMatNum) = m_BuildingBase.m_MainMats.LastOrDefault();
        CostFigure.Show(!m_BuildingBase.g_isMaxLevel);
        m_UpLvMatIcon.Show(m_UpLvMatNum > 0).Sprite = m_UpLvMatNum > 0 ? PanelIcons.Item(m_UpLvMatID) : null;
        m_UpLvMatNumText.Value = $"{m_UpLvMatNum}";
    }

    /// <summary>
    /// UseProp takes the material as it is tested, so it must stay behind the checks for a running
    /// upgrade and the last level.
    /// </summary>
    private void UpLevelBuild()
    {
        if (!m_BuildingBase.m_IsFillEndurance)
            return;
        if (m_BuildingBase.g_isMaxLevel)
            HudControls.Toast(Texts.Tips.WorkshopHighest);
        else if (m_UpLvMatNum > 0 && !GlobalFunction.UseProp(m_UpLvMatID, m_UpLvMatNum))
            HudControls.Toast(Texts.Tips.WorkshopShort);
        else
        {
            m_BuildingBase.UpLevelBuild();
            ShowPanel();
        }
    }
}
