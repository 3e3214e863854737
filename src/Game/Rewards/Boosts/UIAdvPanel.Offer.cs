/*
 * Fills the panel for the offer in mPanelData.adv_id and handles its free claim. ShowOffer halts
 * the offer loop through isStop, then shows a gift or a boost. For a gift it also settles the
 * amount that AdvControl later hands out.
 */
namespace Beaconshore.Rewards;

// The view of an offer: a gift of goods, or a short boost.
public sealed partial class UIAdvPanel
{
    public Node loop_obj = null!;
    public Text title_Text = null!;

    /// <summary>Its child k is the picture of offer k.</summary>
    public Node loopIocn_Obj = null!;

    /// <summary>The wood offer's picture in each chapter.</summary>
    public Sprite[] m_Sprites = [];
    public Text Des_text = null!;

    /// <summary>What a boost does.</summary>
    public Text loop2_Text = null!;

    /// <summary>The plate with a gift's icon and amount.</summary>
    public Node GiftPlate = null!;
    public Image loop_img = null!;
    public Text loop_text = null!;
    public Button diam_btn = null!;
    public Text expDiam_Text = null!;
    public Button Adv_btn = null!;
    public Text Adv_text = null!;

    private void ShowOffer()
    {
        var offer = PZB_IntervalAdv_DataGetter.GetDataByID(mPanelData.adv_id);
        // A row lasting under one second is a gift. For a boost, effNum2 1.5 and effTime 300 read
        // as 150 and 5 minutes.
        var isGift = offer.effTime < 1;
        AdvControl.Ins.isStop = true;
        _DiamExpNum = offer.DiamExpNum;

        // Chapter 1 takes the first sprite. This runs for every offer, so the array must reach the
        // current chapter even while the wood picture is hidden.
        loopIocn_Obj.Children[OfferIds.Wood].Require<Image>().Sprite = m_Sprites[
            PlayerDataMgr.Ins.GetCurChapterID() - 1
        ];
        loopIocn_Obj.Children.ShowOnly(offer.ID);
        title_Text.Value = LanguageMgr.GetNewTranstion(offer.title);
        Des_text.Value = LanguageMgr.GetNewTranstion(offer.Des1, offer.effNum2.ToText());
        expDiam_Text.Value = $"{_DiamExpNum}";
        Adv_text.Value = isGift ? GiftLabel() : LanguageMgr.GetNewTranstion(Texts.Boosts.Claim);
        GiftPlate.Show(isGift);
        loop2_Text.Node.Show(!isGift);
        if (isGift)
        {
            loop_img.Sprite = GlobalFunction.Ins.GetSmallPropIcon(offer.mtID);
            // GiftAmount stores what it returns, and ClaimOffer gives that number. TraderBonus is
            // added only then: 100 shown with a bonus of 0.5 gives 150.
            loop_text.Value = AdvControl.Ins.GiftAmount(offer).GetLongString();
        }
        else
            loop2_Text.Value = LanguageMgr.GetNewTranstion(
                offer.Des2,
                (offer.effNum2 * 100).ToText(),
                offer.effTime / 60
            );
    }

    private void ClaimOfferFree()
    {
        if (mPanelData.adv_id == OfferIds.Speed)
            MapCWMgr.Ins.SetADEff(AdvAllType.Move_SP);
        else if (mPanelData.adv_id == OfferIds.Harvest)
            MapCWMgr.Ins.SetADEff(AdvAllType.EfficiencyWork);
        Claim();
    }
}
