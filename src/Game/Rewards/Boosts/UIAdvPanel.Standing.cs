namespace Beaconshore.Rewards;

/// <summary>One step of the ladder of tiers.</summary>
public sealed class RegularItem
{
    /// <summary>The mark of the running tier.</summary>
    public Node regular_obj = null!;
    public Text regTitle_Text = null!;
    public Text regDes_text = null!;
}

// The view of the standing boost: free to start, and diamonds for each further tier while it runs.
public sealed partial class UIAdvPanel
{
    private const int BoostClaimsKey = 1;
    private const float SecondsPerHour = 3600;

    public Node regular_obj = null!;
    public Image icon = null!;

    /// <summary>The boost's picture in each chapter.</summary>
    public Sprite[] sprites = [];
    public RegularItem[] RegularItem = [];
    public Text regTitle_Text = null!;
    public Text regDes_text = null!;
    public Button regDiam_btn = null!;

    /// <summary>The minutes that the paid button adds.</summary>
    public Text regDiam_text = null!;

    /// <summary>Its price.</summary>
    public Text regDiam_Text = null!;
    public Button regAdc_btn = null!;

    /// <summary>The free button's words.</summary>
    public Text regAd_text = null!;

    /// <summary>The countdown bar, seen once a boost of this chapter has been claimed and while it runs.</summary>
    public Node adbg_obj = null!;
    public Image EndBar_Slider = null!;
    public Text CD1_Text = null!;
    public Text CD2_Text = null!;
    public Text regAdCd_text = null!;

    private string _Adv_CD_Id = "";
    private float _shownSeconds;
    private int _shownTier;

    /// <summary>The free claim that took the paid one's place under a resting pointer waits to be seen.</summary>
    private ArrivalGuard _freeGuard;
    private CanvasGroup? _freeGroup;

    private PZB_ResidentAdv_PropertyBase Boost => PZB_ResidentAdv_DataGetter.GetDataByID(mPanelData.adv_id);

    protected override void OnFrame()
    {
        if (_freeGroup is { Interactable: false } && !_freeGuard.Holds)
            _freeGroup.Interactable = true;
        if (mPanelData.advType != AdvType.regular)
            return;
        // A boost that runs out while the view is open is free again: the view says so, rather than charge for it.
        if (GMData.Data().regADnum != _shownTier && IsShowing)
            ShowAnew();
        else if (CDMgr.Ins.Get_AllCD(_Adv_CD_Id) != _shownSeconds)
            ShowTimeLeft();
    }

    private void ShowAnew()
    {
        var wasPaid = regDiam_btn.Node.ActiveSelf;
        ShowBoost();
        if (!wasPaid || !regAdc_btn.Node.ActiveSelf)
            return;
        regAdc_btn.Node.Rect.LayoutNow();
        if (!regAdc_btn.Node.Rect.ScreenArea.Contains(Pointer.Position))
            return;
        _freeGuard.Arm();
        (_freeGroup ??= regAdc_btn.Node.GetOrAddComponent<CanvasGroup>()).Interactable = false;
    }

    private static float YieldAt(int tier) => 1.5f + .1f * Math.Max(0, tier);

    private void ShowBoost()
    {
        var tier = _shownTier = GMData.Data().regADnum;
        var _Adv_Time = Boost.effTime / 60;
        _Adv_CD_Id = AdvControl.Ins.GetAdvCDId(mPanelData.adv_id, AdvType.regular);
        _DiamExpNum = Boost.DiamExpNum._GetArrayValue(tier);

        icon.Sprite = sprites[PlayerDataMgr.Ins.GetCurChapterID() - 1];
        regTitle_Text.Value = LanguageMgr.GetNewTranstion(Boost.title);
        regDes_text.Value = LanguageMgr.GetNewTranstion(Boost.Des1, (YieldAt(tier) * 100).ToText());
        ShowLadder(tier);
        regAdc_btn.Node.Show(tier < 0);
        regDiam_btn.Node.Show(tier >= 0);
        if (tier < 0)
        {
            adbg_obj.Hide();
            LanguageMgr.SetTranstion(regAd_text, Texts.General.Free);
        }
        regDiam_Text.Value = $"{_DiamExpNum}";
        regDiam_text.Value = LanguageMgr.GetNewTranstion(Texts.Boosts.AddsMinutes, (Boost.effTime / 60f).ToText());
        CD1_Text.Value = LanguageMgr.GetNewTranstion(Texts.Boosts.MostHours, (Boost.maxTime / SecondsPerHour).ToText());
        CD2_Text.Value = LanguageMgr.GetNewTranstion(Texts.Boosts.AddsMinutes, _Adv_Time);
        ShowTimeLeft();
    }

    private void ShowLadder(int tier)
    {
        foreach (var (i, step) in RegularItem.Index())
        {
            var label = i == RegularItem.Length - 1 ? "x2.0" : $"x{YieldAt(i).ToText()}";
            step.regular_obj.Show(i == tier);
            step.regDes_text.Value = label;
            step.regTitle_Text.Value = $"<color={(tier < i ? "#A4A4CD" : "#22D2B7")}>{label}</color>";
        }
    }

    private void ShowTimeLeft()
    {
        _shownSeconds = CDMgr.Ins.Get_AllCD(_Adv_CD_Id);
        regAdCd_text.Value = CDMgr.Ins.GetTextHours(_Adv_CD_Id);
        EndBar_Slider.FillAmount = MathToolss.Division(_shownSeconds, Boost.maxTime);
    }

    /// <summary>The free button reads "Free" until the chapter's first boost; then the bar and the minutes it adds show.</summary>
    public void SetText()
    {
        if (!GMData.Data().mPlayADNumn.ContainsKey(BoostClaimsKey))
        {
            adbg_obj.Hide();
            LanguageMgr.SetTranstion(regAd_text, Texts.General.Free);
            return;
        }
        adbg_obj.Show();
        LanguageMgr.SetTranstion(regAd_text, Texts.Boosts.AddsMinutes, (Boost.effTime / 60f).ToText());
    }

    private void ClaimBoostFree()
    {
        if (GMData.Data().mPlayADNumn.ContainsKey(BoostClaimsKey))
            SDK_AD_Mgr.Ins.PlayRewardVideo(RaiseBoost, AdTypeID.Add_resource);
        else
            RaiseBoost();
        SetText();
    }

    private void RaiseBoost()
    {
        var chapter = GMData.Data();
        chapter.mPlayADNumn.Increase(BoostClaimsKey, 1);
        Claim();
        chapter.regADnum = Math.Min(chapter.regADnum + 1, AdvControl.TopTier);
    }
}
