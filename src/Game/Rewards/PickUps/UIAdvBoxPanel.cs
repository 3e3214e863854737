/*
 * Offers the lucky box's gold: OnShow works out the amount and keeps it, and Claim pays that
 * amount times the multiplier, so income that changes while the panel is open does not alter the
 * offer.
 */
namespace Beaconshore.Rewards;

public sealed class UIAdvBoxPanelData : UIDataBase;

/// <summary>The lucky box: gold that grows with prosperity and population, and doubles when it is claimed.</summary>
public sealed class UIAdvBoxPanel : ClaimPanel
{
    private const float effNum = 2;

    public Text otTitle_Text = null!;
    public Text otDes_text = null!;
    public Image other_img = null!;
    public Text other_text = null!;
    public Button otAdv_btn = null!;
    public Text otAdv_text = null!;
    public Button close_Btn = null!;

    /// <summary>Fixed when the panel opens.</summary>
    private float gold;

    /// <summary>
    /// Read anew for the label and for the payout; a trader bonus of 0.5 makes it 2.5.
    /// </summary>
    private static float Multiplier => effNum + AdvControl.TraderBonus;

    protected override void OnInit()
    {
        OnPress(close_Btn, Close);
        OnPress(otAdv_btn, Claim);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        var rules = MapCWMgr.Ins.LuckyBoxData;
        gold = GlobalFunction.GlobCreat() + rules.gold;
        Node.MoveToLast();
        otTitle_Text.Value = LanguageMgr.GetNewTranstion(rules.title1);
        otDes_text.Value = LanguageMgr.GetNewTranstion(rules.Des1);
        otAdv_text.Value = LanguageMgr.GetNewTranstion(Texts.Claim.ClaimTimes, Multiplier.ToText());
        other_text.Value = gold.GetLongString();
        other_img.Sprite = GlobalFunction.Ins.GetSmallPropIcon(StaticValue.GlobPropID);
    }

    private void Claim()
    {
        Close();
        // Once the box is hidden, MapCWMgr counts the time towards the next one.
        MapCWMgr.Ins.LuckyBox?.Node.Hide();
        // The cast drops the fraction: 100.5 gold at 2.5 pays 251.
        MapCWMgr.Ins.Grant(StaticValue.GlobPropID, (int)(gold * Multiplier));
    }
}
