/*
 * Shows the attack and health figures of a SoldierCamp_build, and has that building hide its
 * radius once the panel closes.
 */
namespace Beaconshore.Ui.Buildings;

public sealed record UIBarracksBuildData(SoldierCamp_build m_build) : BuildingPanelData(m_build.m_BuildingBase);

/// <summary>The panel of the barracks and the guard post.</summary>
public sealed class UIBarracksBuild : KindPanel<SoldierCamp_build>
{
    public Text m_CurrAttack = null!;
    public Text m_CurrHpNum = null!;

    protected override void ShowAddDes()
    {
        m_CurrAttack.Value = PanelText.Rounded(m_BuildBaseInfo.g_CurrBarrackAttacks);
        // The health figure is scaled by 100 for display, so 0.25 reads as 25.
        m_CurrHpNum.Value = PanelText.Rounded(m_BuildBaseInfo.g_CurrBarrackHPNum * 100);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        m_BuildBaseInfo.HideRadius();
    }
}
