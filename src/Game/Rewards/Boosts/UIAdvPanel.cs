namespace Beaconshore.Rewards;

/// <summary>Which view of the boost panel to show, and of which row.</summary>
public sealed class UIAdvPanelData(int adv_id, AdvType advType) : UIDataBase
{
    public AdvType advType = advType;
    public int adv_id = adv_id;
}

/// <summary>Where boosts are claimed. It has three views: the standing boost, an offer, and the crate from the map.</summary>
public sealed partial class UIAdvPanel : ClaimPanel
{
    public Button bg_Img = null!;
    public Button close_Btn = null!;

    // The strip at the top. Claims here are granted on the spot, so it only ever shows the mark that says so.
    public Node ad_btnBG = null!;
    public Node get_btn = null!;
    public Text top_Text = null!;
    public Text get_Text = null!;
    public Node ad_complete = null!;
    public Text off_txt = null!;

    public Node other_obj = null!;

    /// <summary>The crate's picture for each tier.</summary>
    public Node[] BoxObjs = [];
    public Text otTitle_Text = null!;
    public Text otDes_text = null!;
    public Image other_img = null!;
    public Text other_text = null!;
    public Button otAdv_btn = null!;
    public Text otAdv_text = null!;

    private UIAdvPanelData mPanelData = new(AdvControl.OnlyRow, AdvType.regular);

    /// <summary>The price of the paid claim of the view that shows.</summary>
    private int _DiamExpNum;

    protected override void OnInit()
    {
        OnPress(close_Btn, Close);
        OnPress(bg_Img, Close);
        OnPress(regAdc_btn, ClaimBoostFree);
        OnPress(regDiam_btn, () => Buy(RaiseBoost));
        OnPress(Adv_btn, () => SDK_AD_Mgr.Ins.PlayRewardVideo(ClaimOfferFree, (AdTypeID)mPanelData.adv_id));
        OnPress(diam_btn, () => Buy(Claim));
        OnPress(otAdv_btn, () => SDK_AD_Mgr.Ins.PlayRewardVideo(Claim, AdTypeID.Surprise_chest));
        LanguageMgr.SetTranstion(top_Text, Texts.Claim.ReadyToClaim);
        LanguageMgr.SetTranstion(off_txt, Texts.Claim.GrantedAtOnce);
        SetText();
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        mPanelData = uiDataBase as UIAdvPanelData ?? mPanelData;
        Node.MoveToLast();
        get_btn.Hide();
        ad_complete.Show();
        get_Text.Value = "√";
        ad_btnBG.Hide();
        regular_obj.Show(mPanelData.advType == AdvType.regular);
        loop_obj.Show(mPanelData.advType == AdvType.loop);
        other_obj.Show(mPanelData.advType == AdvType.other);
        switch (mPanelData.advType)
        {
            case AdvType.regular:
                ShowBoost();
                break;
            case AdvType.loop:
                ShowOffer();
                break;
            case AdvType.other:
                ShowCrate();
                break;
        }
    }

    protected override void OnHide() => AdvControl.Ins.isStop = false;

    /// <summary>The free button of a gift, with the trader's factor when she is in the colony.</summary>
    private static string GiftLabel() =>
        LanguageMgr.GetNewTranstion(Texts.Boosts.Claim)
        + (AdvControl.TraderBonus > 0 ? $"x{(1 + AdvControl.TraderBonus).ToText()}" : "");

    private void ShowCrate()
    {
        var crate = GMData.Data().advBoxData;
        var rules = PZB_SpecialAdv_DataGetter.GetDataByID(mPanelData.adv_id);
        (int[]? title, int[]? about) = crate.id switch
        {
            1 => (rules.title1, rules.Des1),
            2 => (rules.title2, rules.Des2),
            3 => (rules.title3, rules.Des3),
            _ => (null, null),
        };
        BoxObjs.ShowOnly(crate.id - 1);
        // A tier that the table does not know leaves the words as they were.
        if (title != null)
            otTitle_Text.Value = LanguageMgr.GetNewTranstion(title);
        if (about != null)
            otDes_text.Value = LanguageMgr.GetNewTranstion(about);
        other_img.Sprite = GlobalFunction.Ins.GetSmallPropIcon(crate.res_id);
        other_text.Value = crate.res_Num.GetLongString();
        otAdv_text.Value = GiftLabel();
    }

    private void Buy(Action claim)
    {
        if (PayDiamonds(_DiamExpNum, Texts.Tips.CannotAfford))
            claim();
    }

    private void Claim()
    {
        Close();
        AdvControl.Ins.OnClickBtnCom(mPanelData.adv_id, mPanelData.advType);
    }
}
