/*
 * Ties the boost controls to the state held by AdvControl. InitBoosts shows the controls and wires
 * both buttons to the same panel, told apart by id and kind. ShowBoosts reads the remaining
 * seconds afresh on each call and redraws the rim, the four countdown slots and the regular boost.
 * It also writes back: once the regular boost has run out, it resets regADnum in the world data,
 * on which the red dot and the multiplier's label then depend. SetAdLoop only changes which offer
 * the button pictures.
 */
namespace Beaconshore.Ui.Hud;

// The button of the offer on hand, the countdowns of running offers, and the regular boost.
public sealed partial class UIMain
{
    private const int NoOffer = -1;
    private const int NoTier = -1;
    /// <summary>
    /// The same number is also a loop offer's id, so an id means nothing without its AdvType.
    /// </summary>
    private const int RegularBoostId = 1;
    private const int WoodOffer = 4;

    private static readonly string[] TierLabels = ["X1.5", "X1.6", "X1.7", "X1.8", "X1.9", "X2.0"];

    /// <summary>Its parent is the column of all boost controls.</summary>
    public Node Adv_Obj = null!;
    public Button loopAdv_btn = null!;

    /// <summary>The offer's button comes and goes in sight.</summary>
    public FleetingButton loopAdv_fleeting = null!;

    /// <summary>The rim of the offer's button: what is left of its time on the button.</summary>
    public Image loopAdv_time = null!;
    public Node loopIcon_1 = null!;
    public Node loopIcon_2 = null!;
    public Node loopIcon_3 = null!;
    public Node loopIcon_4 = null!;
    public Node loopIcon_5 = null!;

    public Node EFFAdv_Obj = null!;
    public Node ad_Time1_obj = null!;
    public Node ad_Time2_obj = null!;
    public Node ad_Time3_obj = null!;
    public Node ad_Time4_obj = null!;
    public CountdownLabel ad_Time1_Text = null!;
    public CountdownLabel ad_Time2_Text = null!;
    public CountdownLabel ad_Time3_Text = null!;
    public CountdownLabel ad_Time4_Text = null!;

    public Node regularAdv_obj = null!;
    public Button regularAdv_Btn = null!;
    public Node regularAdv_Btn_red = null!;
    public Text add_Text = null!;

    /// <summary>Shown while the regular boost runs.</summary>
    public Node regularAdv2_obj = null!;
    public CountdownLabel regAdvCd_Text = null!;

    /// <summary>Shows the button of the offer on hand; -1 lets it go, keeping its picture while it fades.</summary>
    public void SetAdLoop(int advId)
    {
        if (advId == NoOffer)
        {
            loopAdv_fleeting.Leave();
            return;
        }
        loopAdv_fleeting.Arrive();
        loopIcon_1.Show(advId == 1);
        loopIcon_2.Show(advId == 2);
        loopIcon_3.Show(advId == 3);
        // Offer 4 has two pictures, chosen by chapter: in the snow chapter icon 4 is hidden and
        // icon 5 shown. In a chapter that is neither of the two, no picture shows.
        loopIcon_4.Show(advId == WoodOffer && CurrentChapter == StaticValue.FirstChapter);
        loopIcon_5.Show(advId == WoodOffer && CurrentChapter == SnowChapter);
    }

    public void AdStart(bool show)
    {
        EFFAdv_Obj.Show(show);
        regularAdv_obj.Show(show);
        if (!show)
            Adv_Obj.Hide();
    }

    private static void SetADCdShow(Node slot, CountdownLabel label, int advId)
    {
        var seconds = AdvControl.Ins.GetAdvEffCD(advId, AdvType.loop);
        // The label is written only while its slot is shown, so a finished countdown never
        // displays zero here.
        if (slot.Show(seconds > 0).ActiveSelf)
            label.Display(seconds);
    }

    private static void OpenBoost(int advId, AdvType kind)
    {
        if (advId != NoOffer)
            UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(advId, kind));
    }

    private void InitBoosts()
    {
        AdStart(show: true);
        // The id is read at the click, not at wiring, so the panel gets the offer of that moment,
        // and OpenBoost ignores the click if there is none.
        loopAdv_btn.OnClick(() => OpenBoost(AdvControl.Ins.adv_show_id, AdvType.loop));
        regularAdv_Btn.OnClick(() => OpenBoost(RegularBoostId, AdvType.regular));
    }

    private void ShowBoosts()
    {
        // While the button fades out, the rim keeps its last fill.
        if (!loopAdv_fleeting.IsLeaving)
            loopAdv_time.FillAmount = AdvControl.Ins.OfferTimeLeft;
        SetADCdShow(ad_Time1_obj, ad_Time1_Text, 1);
        SetADCdShow(ad_Time2_obj, ad_Time2_Text, 2);
        SetADCdShow(ad_Time3_obj, ad_Time3_Text, 3);
        SetADCdShow(ad_Time4_obj, ad_Time4_Text, WoodOffer);

        var world = GMData.Data();
        var seconds = AdvControl.Ins.GetAdvEffCD(RegularBoostId, AdvType.regular);
        // A negative time clears the tier in any case, but exactly zero does so only while the
        // regular boost's controls are active.
        if (seconds < 0 || (seconds == 0 && regularAdv_obj.ActiveSelf))
            world.regADnum = NoTier;
        regularAdv_Btn_red.Show(world.regADnum == NoTier);
        // The clamp lets the cleared tier index the table: -1 gives X1.5, 3 gives X1.8, and
        // anything above 5 gives X2.0.
        add_Text.Value = TierLabels[Math.Clamp(world.regADnum, 0, TierLabels.Length - 1)];
        regularAdv2_obj.Show(seconds > 0);
        regAdvCd_Text.Display(seconds);
    }
}
