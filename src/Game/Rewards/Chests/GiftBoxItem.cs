/*
 * Shows one box of the store and opens the panel that belongs to it. StorePanel calls OnInit on
 * each refresh, which writes a price for the boxes that cost diamonds and the clock's state for
 * the normal one. OnFrame then keeps the normal box's countdowns current. After an opening,
 * OnNormalBoxOpen moves NormalBoxClock on and refreshes the store.
 */
namespace Beaconshore.Rewards;

public enum GiftType
{
    box = 0,
}

/// <summary>One treasure box in the store: its price or, for the normal box, its state and countdowns.</summary>
public sealed class GiftBoxItem : Component
{
    public GiftType _giftType;

    /// <summary>0 is the normal box, 1 the advanced and 2 the rare.</summary>
    public int index = -1;
    public Text dec_Text = null!;
    public Text down_Text = null!;

    /// <summary>The mark of a timed opening that is due.</summary>
    public Node ads_obj = null!;
    public Image ButtonFace = null!;
    public Sprite? ReadyFace;
    public Sprite? WaitingFace;
    public Button onClick_Btn = null!;

    private (int Free, int Timed) _shownSeconds;

    /// <summary>
    /// The index is added to the enum value, so it must be set before OnInit; the default of -1
    /// falls one below Normal.
    /// </summary>
    private BoxRewardType Kind => BoxRewardType.Normal + index;

    /// <summary>
    /// Held at 0 once due, since ShowClock tests for exactly 0, and so that an overdue timer causes
    /// no more redraws.
    /// </summary>
    private static (int Free, int Timed) SecondsLeft =>
        (Math.Max(0, NormalBoxClock.SecondsToFree), Math.Max(0, NormalBoxClock.SecondsToTimed));

    public void OnInit(GiftType giftType)
    {
        _giftType = giftType;
        if (Kind == BoxRewardType.Normal)
            ShowClock();
        else
            down_Text.Value = UIBoxSpecialTips.PriceOf(Kind).GetLongString();
    }

    public void ClickBtn()
    {
        if (Kind == BoxRewardType.Normal)
            UIMgr.Ins.ShowUI<UIBoxTips>(new UIBoxTipsData(Kind, this));
        else
            UIMgr.Ins.ShowUI<UIBoxSpecialTips>(new UIBoxSpecialTipsData(Kind));
    }

    /// <summary>Moves the normal box's timers on, after an opening.</summary>
    public void OnNormalBoxOpen()
    {
        // The clock moves first, because the refresh reads its new times.
        NormalBoxClock.RecordOpening();
        UIMgr.Ins.GetUIByAllUIDic<StorePanel>()?.ShowStore(StorePanel.BoxPage, returnStore: false);
    }

    protected override void OnFrame()
    {
        if (Kind == BoxRewardType.Normal && SecondsLeft != _shownSeconds)
            ShowClock();
    }

    private void ShowClock()
    {
        var (toFree, toTimed) = _shownSeconds = SecondsLeft;
        var free = LanguageMgr.GetNewTranstion(Texts.General.Free);
        // With 3600 seconds to the free box and 0 to the timed one, the mark shows, the face is
        // ReadyFace and the label names the bonus opening.
        ads_obj.Show(toFree > 0 && toTimed == 0);
        ButtonFace.Sprite = toFree > 0 && toTimed > 0 ? WaitingFace : ReadyFace;
        dec_Text.Value =
            toFree == 0
                ? LanguageMgr.GetNewTranstion(Texts.Store.FreeEvery, Const_DataGetter.Data.boxFreeTime)
                : $"{free}:{GlobalFunction.GetTimeStr_00_00_00(toFree)}";
        down_Text.Value =
            toFree == 0 ? free
            : toTimed == 0 ? LanguageMgr.GetNewTranstion(Texts.Store.BonusOpening)
            : GlobalFunction.GetTimeStr_00_00_00(toTimed);
    }
}
