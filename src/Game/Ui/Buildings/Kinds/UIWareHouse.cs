/*
 * Shows a camp's gathering figures over the stock kept by StoreKindPanel, and offers the choice of
 * a rally point. The panel closes itself in two cases: when that choice begins, and when its own
 * camp catches fire.
 */
namespace Beaconshore.Ui.Buildings;

public sealed record UIWareHouseData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of a wood or stone camp.</summary>
public sealed class UIWareHouse : StoreKindPanel<WareHouseBuildingInfo>
{
    /// <summary>Opens the choice of the rally point.</summary>
    public Button SelectBtn = null!;
    public Text m_CurrEfficiencyDes = null!;
    public Text m_CurrBagNum = null!;
    public Text m_CurrAttackNameStr = null!;
    public Text m_CurrAttack = null!;
    public Image m_ToolIcom = null!;

    protected override float m_WindowMoveTime => 0.4f;

    protected override void OnInit()
    {
        base.OnInit();
        SelectBtn.OnClick(SetSelect);
    }

    protected override void ShowAddDes()
    {
        var camp = m_BuildBaseInfo;
        // One label serves both camps, so its text is picked by kind; any camp that isn't a wood
        // camp gets the stone text.
        m_CurrAttackNameStr.Value = LanguageMgr.GetNewTranstion(
            camp.IsWoodCamp ? Texts.WoodCamp.Strength : Texts.StoneCamp.Strength
        );
        m_ToolIcom.Sprite = PanelIcons.Tool(camp.g_ToolIconName);
        m_CurrEfficiencyDes.Value = camp.g_EfficiencyDes;
        m_CurrBagNum.Value = $"{camp.g_CurrBagCapicityAdd}";
        m_CurrAttack.Value = PanelText.Plain(camp.g_MonskeyAttAdd);
    }

    protected override void Listen(bool on)
    {
        base.Listen(on);
        // This event is static and outlives the panel, so the call with on false is needed to take
        // the handler off again.
        Listening.Set(ref GameEventSystem.OnBuildFire, OnBuildFire, on);
    }

    private void OnBuildFire(BuildInfoBase burning)
    {
        // The event reports other buildings too; without this test a fire elsewhere would close
        // this panel.
        if (burning != m_BuildBaseInfo)
            return;
        GlobalFunction.ShowGameRedTip(Texts.Tips.BuildingBurns);
        ClosePanel();
    }

    private void SetSelect()
    {
        // The panel closes first, so it is told to go before the camp starts the selection.
        ClosePanel();
        m_BuildBaseInfo.ShowSelect();
    }
}
