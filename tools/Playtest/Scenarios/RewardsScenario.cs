using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>Claims every boost, picks up every gift on the map, and opens every treasure box.</summary>
public sealed partial class RewardsScenario : ColonyScenario
{
    private static UIMain Hud => GlobalFunction.g_UIMain!;
    private static MapCWMgr Gifts => MapCWMgr.Ins;
    private static float BoostSeconds => AdvControl.Ins.GetAdvEffCD(AdvControl.OnlyRow, AdvType.regular);

    public override void Play(Player player)
    {
        player.WaitForChapter();
        VisitLockedStore(player);
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, 2);
        Colony.Raise(m_WoodBuildID);
        RaiseTheBoost(player);
        TakeOffers(player);
        PickUpGifts(player);
        OpenNormalBoxes(player);
        BuyBoxes(player);
        SailOn(player);
    }

    private static int Stock(int itemId) => GlobalFunction.GetProp(itemId);

    private static void Inspect(Player player, string moment)
    {
        player.Wait(.8);
        player.Look(moment);
        player.CheckTextsFit();
    }

    /// <summary>The second click lands while the panel is still seen closing.</summary>
    private static void DoubleClick(Player player, Button button)
    {
        var pixel = player.Aim(button);
        player.Click(pixel);
        player.Click(pixel);
    }

    private static void RaiseTheBoost(Player player)
    {
        var plainPace = AdvControl.GetAdBuff(AdvAllType.EfficiencyWork);
        player.Press(Hud.regularAdv_Btn);
        var panel = player.WaitFor<UIAdvPanel>();
        Inspect(player, "boost on offer");
        DoubleClick(player, panel.regAdc_btn);
        player.CheckEqual(0, GMData.Data().regADnum);
        player.CheckEqual(1.5f, AdvControl.GetAdBuff(AdvAllType.Regular));

        GlobalFunction.AddProp(DiamPropID, 100);
        for (var tier = 1; tier <= AdvControl.TopTier; tier++)
        {
            var diamonds = Stock(DiamPropID);
            player.Press(Hud.regularAdv_Btn);
            if (tier == 3)
            {
                Inspect(player, "boost at its third tier");
                player.Check(player.Sees("x1.7") && player.Sees("170%"), "the panel tells the tier in round figures");
            }
            DoubleClick(player, panel.regDiam_btn);
            player.CheckEqual(tier, GMData.Data().regADnum);
            player.CheckEqual(diamonds - int.Parse(panel.regDiam_Text.Value!, null), Stock(DiamPropID));
        }

        player.CheckEqual(2, AdvControl.GetAdBuff(AdvAllType.Regular));
        player.Check(AIAddAtt.ColleSpeed(10) < 10 / plainPace, "work takes less time");
        var left = BoostSeconds;
        player.Wait(5);
        player.CheckEqual(left - 5, BoostSeconds);
    }

    private static void TakeOffers(Player player)
    {
        // The pauses are cut short, so that the untended colony outlives the scenario.
        (Const_DataGetter.Data.completeAD, Const_DataGetter.Data.completeADAdd) = (3, 1);

        // An empty wood store and a building site make the colony want three of the offers, and hunger the fourth.
        Colony.Site(m_StoneBuildID);
        int[] taken = [TakeNextOffer(player), TakeNextOffer(player), TakeNextOffer(player)];
        player.Check(
            taken.Order().SequenceEqual([OfferIds.Harvest, OfferIds.Speed, OfferIds.Wood]),
            "each wanted offer has its turn"
        );

        player.WaitUntil(
            () => GlobalFunction.UseProp(RouPropID, Stock(RouPropID)) && AdvControl.Ins.adv_show_id != OfferIds.None,
            seconds: 20
        );
        player.CheckEqual(OfferIds.Food, TakeNextOffer(player));
        LetAnOfferGo(player);
    }

    /// <summary>An offer that nobody takes drains its rim and fades; a click as it goes opens nothing.</summary>
    private static void LetAnOfferGo(Player player)
    {
        foreach (var id in (int[])[OfferIds.Food, OfferIds.Harvest, OfferIds.Speed, OfferIds.Wood])
            AdvControl.Ins.SetAdvBurialCD(id, AdvType.loop, 0);
        player.WaitUntil(() => AdvControl.Ins.adv_show_id != OfferIds.None, seconds: 20);
        player.Look("an offer comes");
        var spot = player.Aim(Hud.loopAdv_btn);
        var stay = PZB_IntervalAdv_DataGetter.GetDataByID(AdvControl.Ins.adv_show_id).btnShowTime + 5;
        player.WaitUntil(() => AdvControl.Ins.OfferTimeLeft < .35f, seconds: stay);
        player.Look("an offer's time runs out");
        player.WaitUntil(() => AdvControl.Ins.adv_show_id == OfferIds.None, seconds: stay);
        player.Wait(FleetingButton.LeaveSeconds / 3);
        player.Look("an offer fades");
        player.Click(spot);
        player.Wait(.5);
        player.Check(
            UIMgr.Ins.GetUIByShowingUIDic<UIAdvPanel>() is null,
            "a click on an offer as it goes opens nothing"
        );
        player.Check(!Hud.loopAdv_btn.Node.IsActive, "the offer has gone");
    }

    private static int TakeNextOffer(Player player)
    {
        player.WaitUntil(() => AdvControl.Ins.adv_show_id != OfferIds.None, seconds: 20);
        var offer = PZB_IntervalAdv_DataGetter.GetDataByID(AdvControl.Ins.adv_show_id);
        player.Press(Hud.loopAdv_btn);
        Inspect(player, $"offer {offer.ID}");
        var before = offer.mtID > 0 ? Stock(offer.mtID) : 0;
        DoubleClick(player, player.WaitFor<UIAdvPanel>().Adv_btn);
        if (offer.mtID > 0)
        {
            player.Check(Stock(offer.mtID) > before, "the gift is paid");
            player.CheckEqual(
                Hud.mainRItems.First(counter => counter.id == offer.mtID).icon.Node,
                player.WaitFor<UIResEff>().move_pos
            );
        }
        else
            player.CheckEqual(
                offer.effNum2,
                AdvControl.GetAdBuff(offer.ID == OfferIds.Speed ? AdvAllType.Move_SP : AdvAllType.DoubleDrop)
            );
        player.Wait(.6);
        player.Look($"offer {offer.ID} flies");
        return offer.ID;
    }

    private static void PickUpGifts(Player player)
    {
        LeaveBasketAndCrate();
        var (basketPlace, cratePlace) = (Gifts.guolan!.Node.Position, Gifts.AdvBox!.Node.Position);
        var crate = GMData.Data().advBoxData;

        player.Reopen();
        player.Check(
            Gifts.guolan!.IsShown && Gifts.guolan.Node.Position == basketPlace,
            "the basket is back in its place"
        );
        player.Check(
            Gifts.AdvBox!.IsShown && Gifts.AdvBox.Node.Position == cratePlace,
            "the crate is back in its place"
        );
        player.CentreOn(basketPlace);
        player.Look("basket and crate");

        var mushrooms = Stock(MushroomPropID);
        player.Tap(Gifts.guolan);
        player.Check(Stock(MushroomPropID) > mushrooms + 40, "the basket pays before its mushrooms land");
        player.Wait(.35);
        player.Look("mushrooms fly");

        // A basket left alone goes when its time is up, and its bubble fades rather than vanish.
        CDMgr.Ins.Set_CDReplace(MapCWMgr.BasketShowKey, 2);
        Gifts.SetGuoLan(basketPlace);
        player.WaitUntil(() => !Gifts.guolan.IsShown, seconds: 5);
        player.Wait(FleetingButton.LeaveSeconds / 3);
        player.Look("a basket's time is up");

        // A crate in its last seconds blinks; with time given back, it lies still again.
        player.CentreOn(Gifts.AdvBox.Node.Position);
        AdvControl.Ins.SetAdvEffCD(AdvControl.OnlyRow, AdvType.other, 4);
        player.WaitUntil(() => !Gifts.AdvBox.IsSeen, seconds: 3);
        player.Look("a crate blinks in its last seconds");
        AdvControl.Ins.SetAdvEffCD(AdvControl.OnlyRow, AdvType.other, 60);
        player.WaitFrames(2);
        player.Check(Gifts.AdvBox.IsSeen, "a crate with time lies still");

        // A warning over the crate gives way to it, and the tap goes through.
        var warning = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(nameof(WUI_NotHaveBuildTip));
        Cover(player, Gifts.AdvBox, warning);
        player.Look("crate under a warning");
        player.Tap(Gifts.AdvBox);
        WorldUIMgr.Close(ref warning);
        Inspect(player, "crate");
        player.CheckEqual(crate.res_Num.GetLongString(), player.WaitFor<UIAdvPanel>().other_text.Value);
        var held = Stock(crate.res_id);
        DoubleClick(player, player.WaitFor<UIAdvPanel>().otAdv_btn);
        player.Check(Stock(crate.res_id) > held && !Gifts.AdvBox.IsShown, "the crate pays and goes");

        Gifts.LuckyBoxData.intervalCD2 = 10;
        player.WaitUntil(() => Gifts.LuckyBox!.IsShown, seconds: 12);
        player.CentreOn(Gifts.LuckyBox!.Node.Position);
        player.Look("lucky box on the map");
        // Under the display's top rows, its bubble stands below them, and reads as a gift's rather than as a button's.
        var (lying, camera) = (Gifts.LuckyBox.Node.Position, Camera.Main!);
        var band = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        if (camera.ScreenToGround(new Vector2(Screen.Size.X * 0.35f, band - 10), out var under))
        {
            Gifts.LuckyBox.PlaceAt(under);
            player.Wait(0.5);
            player.Look("lucky box under the counters");
            var bubble = Scene.FindComponents<WUIBox>().Single(box => box.Node.IsActive).getBox.Node;
            player.Check(
                bubble.Rect.ScreenArea.Max.Y <= band,
                $"the lucky box's bubble at {bubble.Rect.ScreenArea} stands below the counters, whose band starts at {band}"
            );
            Gifts.LuckyBox.PlaceAt(lying);
            player.Wait(0.5);
        }
        player.Tap(Gifts.LuckyBox);
        var expected = Stock(GlobPropID) + (int)(2 * (GlobalFunction.GlobCreat() + Gifts.LuckyBoxData.gold));
        Inspect(player, "lucky box");
        DoubleClick(player, player.WaitFor<UIAdvBoxPanel>().otAdv_btn);
        player.CheckEqual(expected, Stock(GlobPropID));
        player.CheckEqual(Hud.AddPop_btn.Node, player.WaitFor<UIResEff>().move_pos);
        player.Wait(.9);
        player.Look("gold flies");
    }

    /// <summary>Hangs a bubble where, untouched, it would cover the middle of a thing on the ground.</summary>
    private static void Cover(Player player, Component thing, WorldUIBase bubble)
    {
        var camera = Camera.Main!;
        var body = thing.Node.GetComponentInChildren<Collider>()!;
        var middle = camera.WorldToScreen(body.Node.LocalToWorld(body.Center)).XY;
        bubble.SetTarget(thing.Node.Position);
        player.WaitFrames(2);
        // Hung at the crate's foot, the bubble may have slid off the crate's own bubble above it, and the slide is no
        // part of its rise: upright, where the two stand closer, it once sent the bubble off the crate by the slide.
        var slide = bubble is SlidingBubble sliding ? sliding.Slide * Canvas.PixelsPerUnit : Vector2.Zero;
        var rise = bubble.Node.Child(0).Rect.ScreenArea.Centre - slide - camera.WorldToScreen(thing.Node.Position).XY;
        player.Check(camera.ScreenToGround(middle - rise, out var anchor), "the ground lies under the bubble's foot");
        bubble.SetTarget(anchor);
        player.Wait(.5);
        player.Check(bubble.Node.Child(0).Rect.ScreenArea.Contains(middle), "the bubble stands over the crate");
    }

    private static void LeaveBasketAndCrate()
    {
        PlayerDataMgr.Ins.GetGuideRateDic()[(int)GuideStep.Build_NongTian] = true;
        // Whatever came and went while the offers were looked at, both are due again at the next felling.
        if (!Gifts.guolan!.IsShown)
            foreach (var key in (string[])[MapCWMgr.BasketPauseKey, MapCWMgr.BasketShowKey])
                CDMgr.Ins.Set_CDReplace(key, 0);
        if (!Gifts.AdvBox!.IsShown)
        {
            AdvControl.Ins.SetAdvEffCD(AdvControl.OnlyRow, AdvType.other, 0);
            AdvControl.Ins.SetAdvBurialCD(AdvControl.OnlyRow, AdvType.other, 0);
        }
        while (!Gifts.guolan!.IsShown || !Gifts.AdvBox!.IsShown)
            WMMgr
                .Ins.GetWildMine(WildMinesType._wood, Vector3.Zero)!
                .ToWorkNum(short.MaxValue, WoodPropID, WildMine.NoRole);
    }
}
