/*
 * Plays out the edges of a short-lived button's life, with a scripted pointer and game time run in
 * small steps. Each test puts up an offer, bubble, box or dialog, notes the pixel where it can be
 * clicked, brings on the moment when it comes, goes or changes, and clicks there. The outcome is
 * read from the panels that show, the props held and the saved data. Pixels are measured while the
 * thing stands still, so the camera must not move between measuring and clicking.
 */
using Beaconshore.Playtest;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Rewards;

/// <summary>Buttons that come and go by themselves: the HUD's offer on hand and the bubbles over gifts on the map.</summary>
public sealed class TransientButtonTests : IDisposable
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
        // Half of the offer's time should leave the fill near half; the band of 0.05 either way
        // takes in the moment that ShowOffer spent on the arrival.
        _game.Run(seconds / 2.0);
        Assert.InRange(Hud.loopAdv_time.FillAmount, 0.45f, 0.55f);

        // Its time stands while the dialog shows it.
        Input.Click(spot);
        _game.Run(10);
        Assert.True(DialogShows);
        Assert.InRange(Hud.loopAdv_time.FillAmount, 0.45f, 0.55f);
        UIMgr.Ins.HideUI<UIAdvPanel>();

        // The id is cleared when the time is up, but the button is still there, more than half
        // opaque. The next checks and the click depend on falling within that leaving time.
        RunUntil(() => AdvControl.Ins.adv_show_id == OfferIds.None, seconds);
        Assert.True(Button.IsActive);
        Assert.True(Button.GetComponent<CanvasGroup>()!.Alpha > 0.5f);
        // While it fades, the button must still be the topmost thing at the pixel, so that it
        // catches the click instead of letting it through to what lies behind.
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
        // The first showing served to learn the spot. The offer is withdrawn and given a second to
        // go, so that the pointer can settle there before the same offer returns.
        Hud.SetAdLoop(OfferIds.None);
        _game.Run(1);
        Input.MoveTo(spot);
        _game.Run(1);

        Hud.SetAdLoop(offer);
        Input.Click(spot);
        _game.Run(0.1);
        Assert.False(DialogShows);

        // No waiting here: the movement alone makes the click count.
        Input.Click(Hand.MovedFrom(spot));
        _game.Run(0.1);
        Assert.True(DialogShows);

        UIMgr.Ins.HideUI<UIAdvPanel>();
        Hud.SetAdLoop(OfferIds.None);
        _game.Run(1);
        Hud.SetAdLoop(offer);
        // Now time is the reason instead: the button has been up 0.1 seconds longer than the guard
        // lasts.
        _game.Run(ArrivalGuard.Seconds + 0.1);
        Input.Click(Hand.MovedFrom(spot));
        _game.Run(0.1);
        Assert.True(DialogShows);
    }

    [Fact]
    public void ABasketThatRunsOutUnderAClickTakesTheClickAsItGoesAndTheBuildingBehindStaysShut()
    {
        var cottage = Colony.Raise(m_HomeBuildID);
        var basket = MapCWMgr.Ins.guolan!;
        CDMgr.Ins.Set_CDReplace(MapCWMgr.BasketShowKey, 30);
        GlobalFunction.Ins.SetCameraMove(cottage.Node);
        _game.Run(2);
        // The basket lies in front of the cottage, so that its bubble hangs over the cottage's walls.
        var toward = Vector3.Normalize(Camera.Main!.Node.Position - cottage.Node.Position) with
        {
            Y = 0,
        };
        var (bubble, spot) = (default(WUIBox), Vector2.Zero);
        for (var step = 0; step < 12 && bubble is null; step++)
        {
            // The direction lost its height above, so it is brought back to unit length. The
            // basket then moves along the ground in half units, from 0 to 5.5, until its bubble's
            // centre lies over the cottage.
            MapCWMgr.Ins.SetGuoLan(cottage.Node.Position + Vector3.Normalize(toward) * (step * 0.5f));
            _game.Run(0.1);
            var shown = UIMgr.Ins.GetUIByShowingUIDic<WorldUIPanel>()!.Node.GetComponentsInChildren<WUIBox>();
            var box = shown.Single(box => box.Node.IsActive);
            var centre = box.getBox.Node.Rect.ScreenArea.Centre;
            if (OverTheBuilding(centre, cottage))
                (bubble, spot) = (box, centre);
        }
        Assert.NotNull(bubble);
        Input.MoveTo(spot);
        _game.Run(0.5);

        var body = basket.Node.GetComponentInChildren<Collider>()!;
        // Measured while the basket still stands, for the second click, which falls when it is
        // already going.
        var middle = Camera.Main.WorldToScreen(body.Node.LocalToWorld(body.Center)).XY;
        var mushrooms = GlobalFunction.GetProp(MushroomPropID);

        // Setting the countdown to 0 ends the basket's time at once, without playing through the
        // rest of the 30 seconds.
        CDMgr.Ins.Set_CDReplace(MapCWMgr.BasketShowKey, 0);
        _game.Run(0.1);
        Assert.False(basket.IsShown);
        // Clicks on the bubble and on the basket itself as they go take nothing and open nothing behind them.
        Input.Click(spot);
        _game.Run(0.1);
        Input.Click(middle);
        _game.Run(0.3);

        Assert.Empty(UIMgr.Ins.ShowingPanels.OfType<SheetPanel>());
        // An unchanged count shows that neither click claimed the basket, just as the absence of a
        // sheet shows that neither reached the cottage.
        Assert.Equal(mushrooms, GlobalFunction.GetProp(MushroomPropID));
        _game.Run(FleetingButton.LeaveSeconds);
        Assert.False(bubble.Node.IsActive);
    }

    [Fact]
    public void ABasketWhoseBubbleComesUnderARestingPointerIsTakenOnlyOnceThePointerMoves()
    {
        var basket = MapCWMgr.Ins.guolan!;
        var place = BuildingMgr.Ins.m_LightHouseBuild.Node.Position + new Vector3(3, 0, 3);
        CDMgr.Ins.Set_CDReplace(MapCWMgr.BasketShowKey, 30);
        MapCWMgr.Ins.SetGuoLan(place);
        GlobalFunction.Ins.SetCameraMove(basket.Node);
        _game.Run(2);
        var bubble = UIMgr.Ins.GetUIByShowingUIDic<WorldUIPanel>()!.Node.GetComponentsInChildren<WUIBox>().Single();
        var spot = bubble.getBox.Node.Rect.ScreenArea.Centre;
        // With the bubble's place known, the basket is hidden and the pointer parked there.
        // Setting the basket down at the same place, under the same camera, brings the bubble up
        // beneath a pointer that has not moved.
        basket.Node.Hide();
        Input.MoveTo(spot);
        _game.Run(0.5);

        MapCWMgr.Ins.SetGuoLan(place);
        // Long enough for the bubble to arrive, so the click below is refused for the resting
        // pointer and not for want of a bubble.
        _game.Run(FleetingButton.ArriveSeconds);
        Input.Click(spot);
        _game.Run(0.1);
        Assert.True(basket.IsShown);

        Input.Click(Hand.MovedFrom(spot));
        _game.Run(0.1);
        Assert.False(basket.IsShown);
    }

    [Fact]
    public void ACrateBlinksThroughItsLastSecondsAndAClickThenStillOpensItsCardWhichPaysInFull()
    {
        var crate = MapCWMgr.Ins.AdvBox!;
        AdvControl.Ins.SetAdvEffCD(AdvControl.OnlyRow, AdvType.other, 0);
        AdvControl.Ins.SetAdvBurialCD(AdvControl.OnlyRow, AdvType.other, 0);
        GMData.Data().advBoxData.id = AdvBoxData.NoBox;
        MapCWMgr.Ins.SetAdvBox(BuildingMgr.Ins.m_LightHouseBuild.Node.Position + new Vector3(4, 0, 4));
        GlobalFunction.Ins.SetCameraMove(crate.Node);
        var left = () => AdvControl.Ins.GetAdvEffCD(AdvControl.OnlyRow, AdvType.other);
        // Three seconds above the blinking threshold: one passes while the bubble settles, which
        // leaves about two in which the loop below can watch for a dark frame.
        AdvControl.Ins.SetAdvEffCD(AdvControl.OnlyRow, AdvType.other, AdvBox.LastSeconds + 3);
        _game.Run(1);
        var bubble = UIMgr.Ins.GetUIByShowingUIDic<WorldUIPanel>()!.Node.GetComponentsInChildren<WUIBox>().Single();
        var spot = bubble.getBox.Node.Rect.ScreenArea.Centre;
        var face = bubble.Node.GetComponent<CanvasGroup>()!;

        // Steady while it has time; then, in its last seconds, it blinks with its bubble.
        var (dark, dimmed) = (false, false);
        while (left() > AdvBox.LastSeconds)
        {
            // One frame at a time, so that even a single dark frame is noticed.
            _game.Run(1.0 / Time.FramesPerSecond);
            dark |= !crate.IsSeen;
        }
        Assert.False(dark);
        // The crate and its bubble must be dark in the same frame. The assignment inside the
        // condition is reached only when the crate is unseen, and keeps the bubble's state for the
        // last check.
        RunUntil(() => !crate.IsSeen && (dimmed = face.Alpha < 0.5f), 2);

        // A click in the dark half of a blink is a click on a crate that lies there: it opens the card.
        Input.Click(spot);
        _game.Run(0.1);
        Assert.True(DialogShows);
        UIMgr.Ins.HideUI<UIAdvPanel>();

        // Opened in its last second and claimed after its time is up, the card still pays what it said.
        RunUntil(() => left() <= 1, AdvBox.LastSeconds + 1);
        Input.Click(spot);
        _game.Run(0.1);
        Assert.True(DialogShows);
        // The card stays open while the crate goes, so the claim below is made after the time is
        // up. The holding is read after that too, and the difference is the gift alone.
        RunUntil(() => !crate.IsShown, 2);
        var gift = GMData.Data().advBoxData;
        var held = GlobalFunction.GetProp(gift.res_id);
        AdvControl.Ins.OnClickBtnCom(AdvControl.OnlyRow, AdvType.other);
        Assert.Equal(held + gift.res_Num, GlobalFunction.GetProp(gift.res_id));
        Assert.True(dimmed);
    }

    [Fact]
    public void ARaidsBoxThatRunsOutUnderAClickTakesTheClickAsItGoesAndTheBuildingBehindStaysShut()
    {
        var cottage = Colony.Raise(m_HomeBuildID);
        GlobalFunction.Ins.SetCameraMove(cottage.Node);
        _game.Run(2);
        var toward = Vector3.Normalize((Camera.Main!.Node.Position - cottage.Node.Position) with { Y = 0 });
        var boxes = PlayerDataMgr.Ins.GetMonsterAwardBox();
        var (box, middle) = (default(MonsterBoxAward), Vector2.Zero);
        // Starts at step 1, half a unit out from the cottage, and tries places up to 5.5 units
        // towards the camera.
        for (var step = 1; step < 12 && box is null; step++)
        {
            var at = cottage.Node.Position + toward * (step * 0.5f);
            var save = new MonsterBoxAwardSave(new() { [GlobPropID] = 10 })
            {
                downTime = 2,
                pos_x = at.X,
                pos_z = at.Z,
                level = 1,
            };
            boxes.Add(save);
            var placed = PoolMgr.Ins.Spawn<MonsterBoxAward>(MonsterBoxAward.TemplateName, null);
            placed.OnInit(save);
            // A single frame per try, because each box has a downTime of only 2 and the chosen one
            // must outlast the search.
            _game.Host.Step(() => { });
            var body = placed.Node.GetComponentInChildren<Collider>()!;
            var pixel = Camera.Main.WorldToScreen(body.Node.LocalToWorld(body.Center)).XY;
            if (OverTheBuilding(pixel, cottage))
                (box, middle) = (placed, pixel);
            else
            {
                // A rejected box leaves both the saved list and the map. Otherwise the wait for an
                // empty list below would hang on boxes other than the chosen one.
                boxes.Remove(save);
                PoolMgr.Ins.Despawn(placed.Node);
            }
        }
        Assert.NotNull(box);

        // The save is dropped from the list when the time runs out, while the box itself is still
        // leaving the map; the click must fall in between.
        RunUntil(() => boxes.Count == 0, 3);
        Input.Click(middle);
        _game.Run(0.3);

        Assert.Empty(UIMgr.Ins.ShowingPanels.OfType<SheetPanel>());
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<MonsterAwardBoxPanel>());
        _game.Run(FleetingButton.LeaveSeconds);
        Assert.False(box.Node.IsActive);
    }

    [Fact]
    public void AStandingBoostThatRunsOutWhileItsDialogShowsIsOfferedFreeRatherThanCharged()
    {
        GMData.Data().mPlayADNumn[1] = 1;
        GMData.Data().regADnum = 2;
        CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(1, AdvType.regular), 3);
        // Enough diamonds at hand that a charge could go through and would show in the count.
        GlobalFunction.AddProp(DiamPropID, 500);
        var diamonds = GlobalFunction.GetProp(DiamPropID);
        var panel = UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(1, AdvType.regular))!;
        _game.Run(0.5);
        // Taken from the paid button while it still shows, since the free one is expected to
        // replace it at this very place.
        var spot = panel.regDiam_btn.Node.Rect.ScreenArea.Centre;
        Input.MoveTo(spot);

        // The boost counts as run out once regADnum falls below zero.
        RunUntil(() => GMData.Data().regADnum < 0, 5);
        _game.Run(0.1);
        Assert.True(panel.regAdc_btn.Node.IsActive && !panel.regDiam_btn.Node.IsActive);
        // The free claim came where the paid one was, under the resting pointer: it waits to be seen.
        Input.Click(spot);
        _game.Run(0.1);
        Assert.True(DialogShows);

        Input.Click(Hand.MovedFrom(spot));
        _game.Run(0.1);
        // Both halves matter: the same diamonds show that nothing was charged, and regADnum back
        // up at 0 shows that the free claim did take effect.
        Assert.Equal((diamonds, 0), (GlobalFunction.GetProp(DiamPropID), GMData.Data().regADnum));
    }

    /// <summary>Lets the loop put an offer on the button, and answers the button's middle.</summary>
    private Vector2 ShowOffer()
    {
        // With next to no food, whatever offer is due becomes the food gift.
        GlobalFunction.UseProp(RouPropID, GlobalFunction.GetProp(RouPropID));
        RunUntil(() => AdvControl.Ins.adv_show_id != OfferIds.None, 120);
        // The arrival must be over and the layout brought up to date before the area is read, or
        // the middle could be that of a button still on its way.
        _game.Run(FleetingButton.ArriveSeconds);
        Button.Rect.LayoutNow();
        return Button.Rect.ScreenArea.Centre;
    }

    /// <summary>
    /// Runs frame by frame and stops at the first one where the condition holds, or fails the test
    /// when the time is spent: 2 seconds at 60 frames a second allow 120 frames. A condition that
    /// holds already runs none. It is asked once more at the end, so it must give the same answer
    /// twice within a frame.
    /// </summary>
    private void RunUntil(Func<bool> condition, double seconds)
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond && !condition(); frame++)
            _game.Run(1.0 / Time.FramesPerSecond);
        Assert.True(condition());
    }

    /// <summary>Whether a tap on this pixel would reach the building, were nothing over it.</summary>
    private static bool OverTheBuilding(Vector2 pixel, BuildingBase building) =>
        Physics
            .RaycastAll(Camera.Main!.ScreenPointToRay(pixel), m_MaxRayDistance, Physics.Mask(m_BuildLayer))
            .Any(hit => hit.Node == building.Node);
}
