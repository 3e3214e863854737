/*
 * Shows what the normal box holds and lets it be opened when NormalBoxClock allows. OnShow fills
 * the panel, and OnFrame redraws the button whenever the clock's state or its seconds change. A
 * press asks the clock again: a free opening happens at once, a timed one goes through a reward
 * video, and otherwise a toast says that the box is not ready. Both kinds of opening end in
 * RecordAndOpen.
 */
namespace Beaconshore.Rewards;

/// <param name="m_GiftBoxItem">The store's entry, which records openings. Without one they are not recorded.</param>
/// <param name="m_BoxRewardType">The kind of box.</param>
public sealed record UIBoxTipsData(BoxRewardType m_BoxRewardType, GiftBoxItem? m_GiftBoxItem) : UIDataBase;

/// <summary>The panel of the normal treasure box, which costs only patience.</summary>
public sealed class UIBoxTips : BoxPanel
{
    public TreasureBoxFigure m_BoxNormalAni = null!;
    public Node m_ProbabilityRewardObj = null!;
    public Node m_ProbabilityRewardItemParent = null!;

    /// <summary>"Free", or the time until the next timed opening.</summary>
    public Text m_OpenStr = null!;

    /// <summary>The label of a timed opening that is due.</summary>
    public Node m_ADSObj = null!;
    public Sprite? ReadyFace;
    public Sprite? WaitingFace;

    private UIBoxTipsData mPanelData = new(BoxRewardType.Normal, null);
    private (NormalBoxState State, int Seconds) _shown;

    /// <summary>
    /// State and seconds are compared as a pair, so a change of state redraws the button even when
    /// the seconds stay at 0.
    /// </summary>
    private static (NormalBoxState State, int Seconds) Gate =>
        (NormalBoxClock.State, Math.Max(0, NormalBoxClock.SecondsToTimed));

    /// <summary>The open button, for the tutorial.</summary>
    public Button GetBoxBtn() => m_OpenBtn;

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        mPanelData = uiDataBase as UIBoxTipsData ?? mPanelData;
        Present(mPanelData.m_BoxRewardType, m_BoxNormalAni);
        // This must follow Present, which loads m_BoxData and clears the old preview rows. The
        // block stays hidden when the box lists no pool with an id above 0.
        m_ProbabilityRewardObj.Show(ListPools(m_BoxData.ProbabilityID, m_ProbabilityRewardItemParent));
        UpdataBtnState();
    }

    protected override void OnFrame() => ShowOpenTime();

    protected override void OpenBox()
    {
        switch (NormalBoxClock.State)
        {
            case NormalBoxState.Free:
                RecordAndOpen();
                Report("box_1");
                break;
            case NormalBoxState.Timed:
                // RecordAndOpen is handed over as a callback, so the clock moves and the box opens
                // only when the video player calls it.
                SDK_AD_Mgr.Ins.PlayRewardVideo(RecordAndOpen, AdTypeID.UnKnow);
                GlobalFunction.Ins.SendEvent(SendEventType.event_ad, "ads_freebox");
                break;
            default:
                HudControls.Toast(Texts.Tips.ChestNotReady);
                break;
        }
    }

    private void RecordAndOpen()
    {
        // With no store entry the box still opens, but the clock does not move, so the same
        // opening stays due.
        mPanelData.m_GiftBoxItem?.OnNormalBoxOpen();
        OpenBoxReward();
    }

    private void ShowOpenTime()
    {
        if (Gate != _shown)
            UpdataBtnState();
    }

    private void UpdataBtnState()
    {
        // Noting what is drawn here keeps ShowOpenTime idle until the gate changes again.
        var (state, seconds) = _shown = Gate;
        m_OpenBtn.Node.Require<Image>().Sprite = state == NormalBoxState.Waiting ? WaitingFace : ReadyFace;
        m_ADSObj.Show(state == NormalBoxState.Timed);
        m_OpenStr.Node.Show(state != NormalBoxState.Timed);
        m_OpenStr.Value =
            state == NormalBoxState.Free
                ? LanguageMgr.GetNewTranstion(Texts.General.Free)
                : GlobalFunction.GetTimeStr_00_00_00(seconds);
    }
}
