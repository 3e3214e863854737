/*
 * Lets the player send out a search and, while it runs, cut its countdown short. SurvivorSearch
 * holds the countdown, and the panel keeps only a snapshot of what it last painted. OnFrame
 * compares that snapshot with the live state and calls Refresh when they differ, while the time
 * and the bar are updated each frame. Both ways of skipping end in Skip, which finishes the search
 * and closes the panel.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>Starts a search for survivors, or finishes the running one: free a few times a day, then for diamonds.</summary>
public sealed class UISearchPop : UIBase
{
    /// <summary>The first survivor of a search is on the way this long after the scouts go out.</summary>
    public const float SecondsToFirstSurvivor = 3;

    public Button close_Btn = null!;
    public Button close2_Btn = null!;
    public Text SURV_Text = null!;

    /// <summary>The free beds' figure while there is room, and when there is none.</summary>
    public Color roomColour;
    public Color noRoomColour;
    public Node progressRow = null!;
    public Image bar_Img = null!;
    public CountdownLabel cd_Text = null!;

    public Button com_btn = null!;
    public Text GnTips_Text = null!;

    public Text GnTips2_Text = null!;
    public Button AD_btn = null!;
    public Text deTips_text = null!;
    public Button ExpDome_btn = null!;
    public Text dm_text = null!;

    /// <summary>
    /// The state at the last Refresh, against which OnFrame detects a change.
    /// </summary>
    private bool isSearch;
    private int _freeBeds;

    private static int SkipPrice => Const_DataGetter.Data.SearchPopDiamondExp;

    public Button GetBtn() => com_btn;

    protected override void OnInit()
    {
        close_Btn.OnClick(() => ClosePanel());
        close2_Btn.OnClick(() => ClosePanel());
        com_btn.OnClick(Search);
        AD_btn.OnClick(SkipForFree);
        ExpDome_btn.OnClick(SkipForDiamonds);
        dm_text.Value = SkipPrice.GetLongString();
    }

    protected override void OnShow(UIDataBase? uiDataBase) => Refresh();

    protected override void OnFrame()
    {
        // Catches a countdown that runs out, or beds that fill or free up, while the panel is
        // open.
        if (isSearch != SurvivorSearch.IsRunning || _freeBeds != GameMgr.sea_pop)
            Refresh();
        cd_Text.Display(SurvivorSearch.SecondsLeft);
        bar_Img.FillAmount = SurvivorSearch.Progress;
    }

    private void Refresh()
    {
        (isSearch, _freeBeds) = (SurvivorSearch.IsRunning, GameMgr.sea_pop);
        // With 3 free skips a day and 1 used, 2 are left; at 0 the diamond button replaces the
        // free one.
        var freeSkips = Const_DataGetter.Data.SearchPopNum - GMData.Data().curDaySearchPopNum;
        // A negative count of beds is shown as 0.
        LanguageMgr.SetTranstion(SURV_Text, Texts.Survivors.Expected, Math.Max(0, _freeBeds));
        SURV_Text.Color = _freeBeds > 0 ? roomColour : noRoomColour;
        LanguageMgr.SetTranstion(deTips_text, Texts.Survivors.FreeSkipsLeft, freeSkips);

        // One of the three action buttons shows at a time: com_btn without a search, AD_btn during
        // one with free skips left, and ExpDome_btn once they are used up.
        com_btn.Show(!isSearch);
        GnTips_Text.Show(!isSearch);
        GnTips2_Text.Show(isSearch);
        progressRow.Show(isSearch);
        AD_btn.Show(isSearch && freeSkips > 0);
        deTips_text.Show(isSearch && freeSkips > 0);
        ExpDome_btn.Show(isSearch && freeSkips <= 0);
    }

    private void Search()
    {
        // Without a free bed no countdown starts, and the panel stays open.
        if (!SurvivorSearch.HasFreeBeds)
        {
            HudControls.Toast(Texts.Tips.NoFreeBeds);
            return;
        }
        SurvivorSearch.Start();
        After(SecondsToFirstSurvivor, () => AIMgr.Ins.ADAddPop());
        UIMgr.Ins.ShowUI<UIPopAnim>();
        ClosePanel();
    }

    private void SkipForFree()
    {
        GMData.Data().curDaySearchPopNum++;
        // Skip is handed over as a callback, so the search ends and the panel closes only when the
        // call runs it.
        SDK_AD_Mgr.Ins.PlayRewardVideo(Skip, AdTypeID.ads_SearchPop);
    }

    private void SkipForDiamonds()
    {
        // If UseProp refuses, the search runs on and the panel stays open.
        if (GlobalFunction.UseProp(StaticValue.DiamPropID, SkipPrice))
            Skip();
        else
            HudControls.Toast(Texts.Tips.CannotAfford);
    }

    private void Skip()
    {
        SurvivorSearch.Finish();
        ClosePanel();
    }
}
