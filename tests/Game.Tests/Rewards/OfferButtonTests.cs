/*
 * Drives the HUD's offer button in a running chapter with queued pointer input and simulated time,
 * judging each click by whether UIAdvPanel opens. Both tests start from ShowOffer, which waits
 * through RunUntil for an offer and returns the screen point to click. One test follows an offer
 * until its time runs out; the other takes the button away and brings it back under a resting
 * pointer.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Rewards;

/// <summary>The HUD's button of the offer on hand, which comes and goes by itself.</summary>
public sealed class OfferButtonTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static UIMain Hud => GlobalFunction.g_UIMain!;
    private static InputQueue Input => Host.Get<InputQueue>();
    private static Node Button => Hud.loopAdv_btn.Node;
    private static bool DialogShows => UIMgr.Ins.GetUIByShowingUIDic<UIAdvPanel>() is not null;

    [Fact]
    public void AnOfferThatRunsOutIsSeenToGoAndAClickAsItGoesLandsOnNothing()
    {
        var spot = ShowOffer();
        var seconds = PZB_IntervalAdv_DataGetter.GetDataByID(AdvControl.Ins.adv_show_id).btnShowTime;
        Input.MoveTo(spot);
        _game.Run(seconds / 2.0);
        Assert.InRange(Hud.loopAdv_time.FillAmount, 0.45f, 0.55f);

        // Its time stands while the dialog shows it.
        Input.Click(spot);
        _game.Run(10);
        Assert.True(DialogShows);
        Assert.InRange(Hud.loopAdv_time.FillAmount, 0.45f, 0.55f);
        UIMgr.Ins.HideUI<UIAdvPanel>();

        RunUntil(() => AdvControl.Ins.adv_show_id == OfferIds.None, seconds);
        // The offer's id is cleared while its button still stands, more than half opaque and
        // topmost at the spot, so the click below does land on it and must open nothing.
        Assert.True(Button.IsActive);
        Assert.True(Button.GetComponent<CanvasGroup>()!.Alpha > 0.5f);
        Assert.True(Canvas.TopmostAt(spot)!.IsUnder(Button));
        Input.Click(spot);
        _game.Run(0.1);
        Assert.False(DialogShows);

        _game.Run(FleetingButton.LeaveSeconds);
        Assert.False(Button.IsActive);
    }

    [Fact]
    public void AnOfferThatComesUnderARestingPointerTakesItsClickOnlyOnceThePointerMovesOrAfterAMoment()
    {
        var spot = ShowOffer();
        var offer = AdvControl.Ins.adv_show_id;
        // The pointer has to come to rest while the button is away, so the button goes first and
        // gets a second to leave.
        Hud.SetAdLoop(OfferIds.None);
        _game.Run(1);
        Input.MoveTo(spot);
        _game.Run(1);

        Hud.SetAdLoop(offer);
        Input.Click(spot);
        _game.Run(0.1);
        Assert.False(DialogShows);

        Input.Click(spot + new Vector2(ArrivalGuard.AimPixels + 1, 0));
        _game.Run(0.1);
        Assert.True(DialogShows);

        UIMgr.Ins.HideUI<UIAdvPanel>();
        Hud.SetAdLoop(OfferIds.None);
        _game.Run(1);
        Hud.SetAdLoop(offer);
        _game.Run(ArrivalGuard.Seconds + 0.1);
        // The last click was at this same point, so the pointer has not moved and only the wait
        // can let this one through.
        Input.Click(spot + new Vector2(ArrivalGuard.AimPixels + 1, 0));
        _game.Run(0.1);
        Assert.True(DialogShows);
    }

    /// <summary>Lets the loop put an offer on the button, and answers the button's middle.</summary>
    private Vector2 ShowOffer()
    {
        // With next to no food, whatever offer is due becomes the food gift.
        GlobalFunction.UseProp(RouPropID, GlobalFunction.GetProp(RouPropID));
        RunUntil(() => AdvControl.Ins.adv_show_id != OfferIds.None, 120);
        _game.Run(FleetingButton.ArriveSeconds);
        Button.Rect.LayoutNow();
        return Button.Rect.ScreenArea.Centre;
    }

    private void RunUntil(Func<bool> condition, double seconds)
    {
        // The condition is asked before each frame, so one already met runs none; if the frames
        // run out first, the assert below fails the test.
        for (var frame = 0; frame < seconds * Time.FramesPerSecond && !condition(); frame++)
            _game.Run(1.0 / Time.FramesPerSecond);
        Assert.True(condition());
    }
}
