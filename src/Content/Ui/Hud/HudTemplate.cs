using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// The heads-up display. Its groups hug the edges: clock and counters at the top, warnings at the left, the features
/// that are earned at the right, and the everyday buttons in the lower corners.
/// </summary>
internal sealed partial class HudTemplate : IContentSet
{
    internal const int Margin = 14;
    private const float SideButton = 116;

    /// <summary>The size of the tasks' button in the lower left corner.</summary>
    internal const float CornerButton = 144;

    private const float BuildButton = 160;

    /// <summary>From the window's foot to the buttons along it.</summary>
    private const float FootInset = 24;

    public void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(
            nameof(UIMain),
            () => Build(new UIMain { uiLevel = UILevel.Bottom, oftenShow = true }).Node
        );

    private static UIMain Build(UIMain hud)
    {
        var shelf = new CounterShelf
        {
            Settings = RoundButton(out hud.m_SettingPanelBtn, Glyphs.Gear, size: 76),
            ClockSeat = Seat(),
            ClockSpare = Seat(),
            ProsperitySeat = Seat(),
            SettingsSeat = Seat(),
        };
        var counters = Counters(hud, shelf);
        shelf.Counters = counters.Require<GridLayout>();
        var topRow = Row(Clock(hud, shelf), Prosperity(hud, shelf), Spacer(), shelf.Settings).Gap(4).Aligned(Align.Top);
        var alerts = Alerts(hud);
        var features = Features(hud);
        hud.GrowingColumns.AddRange([alerts, features]);
        var sides = Row(alerts, Spacer(), features).Gap(0).Aligned(Align.Top);
        var top = Column(topRow.Ref(out hud.m_TopBar), sides).Gap(10).Padding(Margin).Cover();
        topRow.With(shelf).Add(counters, shelf.ClockSeat, shelf.ClockSpare, shelf.ProsperitySeat, shelf.SettingsSeat);

        var boosts = Boosts(hud);
        // On the top, which always shows: the blessing's column is hidden through the first lessons.
        top.With(
            new SlimColumns
            {
                Buttons =
                [
                    hud.m_FireBtn.Node,
                    hud.regularAdv_Btn.Node,
                    hud.loopAdv_btn.Node,
                    hud.Store_btn.Node,
                    hud.AddPop_btn.Node,
                    hud.Btn01_btn.Node,
                    hud.Chapter_btn.Node,
                    hud.battle_Btn.Node,
                ],
                Beside = [hud.regularAdv2_obj],
                Places = [hud.Adv_Obj],
                Times = [hud.regularAdv2_obj, hud.ad_Time1_obj, hud.ad_Time2_obj, hud.ad_Time3_obj, hud.ad_Time4_obj],
                Features = features,
                Fire = hud.m_FireBtn.Node.Parent!,
                Boosts = boosts,
                Running = hud.EFFAdv_Obj,
            }
        );

        hud.m_BingDong = Models.ScreenFrost("Frost");
        hud.m_BingDong.LocalEuler = V(0, 0, 90);
        return hud.FullScreen(
            hud.m_BingDong,
            top,
            boosts.With(new BoostsUnderTheFire { Alerts = alerts }, new SheetGiveWay { StepsAside = true }),
            BottomBar(hud),
            Box(0, 0).Pin(Align.Centre).Ref(out hud.m_GetMultiItemParent),
            Glass().Ref(out hud.move_Tips).Clickable(out hud.tips_obj).Hidden(),
            Label(out hud.popCeiling_Text).Hidden(),
            DayTips(hud)
        );
    }

    /// <summary>A cell of the counters' grid that holds a badge of the top row in a narrow window.</summary>
    private static Node Seat() => Spacer().Hidden();

    private static Node BottomBar(UIMain hud)
    {
        var tasks = RoundButton(out hud.m_TaskPanelBtn, Glyphs.Scroll, Texts.Hud.Tasks, CornerButton)
            .Dotted(out hud.m_TaskRedPointObj);
        var build = RoundButton(out hud.build_Btn, Glyphs.Hammer, size: BuildButton)
            .Ref(out hud.CreatBuildBtnBG)
            .Ref(out hud.build_Text);
        build.Child(0).Ref(out hud.CreatBuildIcon);
        var everyday = Group(
            RoundButton(out hud.m_GameDataBtn, HudArt.Statistics, Texts.Hud.Statistics, SideButton),
            RoundButton(out hud.m_PeopleMgrBtn, HudArt.People, Texts.Hud.People, SideButton)
                .Dotted(out hud.m_PeopleMgrTip),
            RoundButton(out hud.pop_Btn, HudArt.Spyglass, Texts.Survivors.Recruit, SideButton)
                .Dotted(out hud.pop_Btn_red)
                .Ref(out hud.pop_obj),
            Stack(build).Sized(BuildButton)
        );
        SheetPlace.FootHeight = FootInset + BuildButton;
        return Overlay(
                // The corner's button gives way as the others do: upright, the tasks' panel over a short stage ends
                // half way down it.
                Group(tasks).Pin(Align.BottomLeft, Margin, FootInset).With(new SheetGiveWay()),
                everyday
                    .Gap(10)
                    .Aligned(Align.Bottom)
                    .Pin(Align.BottomRight, Margin, FootInset)
                    .With(new SheetGiveWay())
            )
            .Ref(out hud.Down_Obj);
    }

    /// <summary>
    /// The buttons down the right. In an upright window they glide down once, on the day that raiders first come, to
    /// keep a raid's countdown its place over them, so a button that comes under a resting pointer takes no click until
    /// it has been seen.
    /// </summary>
    private static Node Features(UIMain hud)
    {
        var column = Column(
                RoundButton(out hud.Store_btn, HudArt.Chest, Texts.Hud.Store, SideButton).Dotted(out hud.storeTip_obj),
                Stack(
                    Lockable(
                            out hud.AddPop_btn,
                            HudArt.Flask,
                            Texts.Hud.Technology,
                            out hud.RightBtn_img[1],
                            out hud.lock_obj
                        )
                        .Dotted(out hud.redAddPop_Obj)
                ),
                Lockable(
                        out hud.Btn01_btn,
                        HudArt.Cards,
                        Texts.Hud.Codex,
                        out hud.RightBtn_img[0],
                        out hud.m_IllustratedLockObj
                    )
                    .Dotted(out hud.m_IllustratedRedPointObj),
                Lockable(
                        out hud.Chapter_btn,
                        HudArt.Chart,
                        Texts.Hud.Map,
                        out hud.RightBtn_img[2],
                        out hud.m_ChapterMapLockObj
                    )
                    .Dotted(out hud.map_obj),
                RoundButton(out hud.battle_Btn, HudArt.Swords, Texts.Expedition.HudButton, SideButton)
                    .Dotted(out hud.battle_obj)
            )
            .Hug()
            .Gap(20)
            .With(new SheetGiveWay { StepsAside = true }, new RoomForTheCountdown());
        foreach (var button in column.Children)
            button.With(new SeenBeforeTaken { LetsThrough = false });
        return column;
    }

    private static Node Lockable(out Button button, Sprite icon, TextRef word, out Image picture, out Node padlock)
    {
        var medallion = RoundButton(out button, icon, word, SideButton);
        medallion.Child(0).Ref(out picture);
        return medallion.Add(padlock = Icon(Glyphs.Lock, 46).Straddle(Align.TopRight, 20));
    }

    private static Node Boosts(UIMain hud)
    {
        Node OfferIcon(Sprite sprite, out Node icon) => icon = Icon(sprite, 70).Pin(Align.Centre).Hidden();

        var offer = RoundButton(out hud.loopAdv_btn, Frames.Glow, Texts.Hud.Offer, SideButton).Add(RedDot()).Hidden();
        offer
            .Child(0)
            .Tint(Theme.Gold)
            .Add(
                OfferIcon(HudArt.Offer("offer_food"), out hud.loopIcon_1),
                OfferIcon(HudArt.Offer("offer_harvest"), out hud.loopIcon_2),
                OfferIcon(HudArt.Offer("offer_speed"), out hud.loopIcon_3),
                OfferIcon(HudArt.Offer("offer_wood"), out hud.loopIcon_4),
                OfferIcon(HudArt.Offer("offer_wood"), out hud.loopIcon_5)
            )
            .Named("Gift")
            .With(
                new Effect_IocnMove
                {
                    effectType = Effect_IocnMove.EffectType.yunScale,
                    defaultScale = 1,
                    Icon = offer.Child(0),
                }
            );
        // The brass rim drains as the offer's time runs out, under the glow and the word.
        var spent = Plate(Frames.Timer).Tint(Theme.Track).Cover().Named("Spent");
        var left = Plate(Frames.Timer).Tint(Theme.Cream).Cover().Named("Left");
        hud.loopAdv_time = left.Require<Image>();
        hud.loopAdv_time.Fill = FillMode.Clockwise;
        offer.Add(spent, left).With(hud.loopAdv_fleeting = new FleetingButton());
        left.MoveToFirst();
        spent.MoveToFirst();

        var regular = RoundButton(out hud.regularAdv_Btn, HudArt.Offer("boost_blessing"), size: SideButton)
            .Ref(out hud.add_Text)
            .Dotted(out hud.regularAdv_Btn_red)
            .Add(
                Countdown(Glyphs.Clock, out hud.regAdvCd_Text)
                    .Pin(Align.TopLeft, SideButton + 6, 0)
                    .Ref(out hud.regularAdv2_obj)
            );
        var running = Column(
            Countdown(HudArt.Offer("offer_food"), out hud.ad_Time1_Text).Ref(out hud.ad_Time1_obj),
            Countdown(HudArt.Offer("offer_harvest"), out hud.ad_Time2_Text).Ref(out hud.ad_Time2_obj),
            Countdown(HudArt.Offer("offer_speed"), out hud.ad_Time3_Text).Ref(out hud.ad_Time3_obj),
            Countdown(HudArt.Offer("offer_wood"), out hud.ad_Time4_Text).Ref(out hud.ad_Time4_obj)
        );
        // The offer comes and goes by itself, so it stands last and its place is kept while it is away: nothing that a
        // player may be about to click moves with it. While it is away nothing shows there: an empty ring in its place
        // read as a button of its own, with no picture and no word, that did nothing.
        return Column(
                regular.Ref(out hud.regularAdv_obj),
                Stack(offer).Sized(SideButton).Ref(out hud.Adv_Obj),
                // The offers' times under the blessing's, beside the blessing and the offer's place.
                running.Hug().Gap(4).Pin(Align.TopLeft, SideButton + 6, BoostTime + 4).Ref(out hud.EFFAdv_Obj)
            )
            .Hug()
            .Gap(20)
            .Pin(Align.BottomLeft, Margin + 14, 196);
    }

    /// <summary>
    /// The height of a boost's time: the blessing's and all four offers' stand one under another within the height of
    /// the blessing and the offer's place, where at 54 the last reached below them and lay under a need's pill.
    /// </summary>
    private const float BoostTime = 44;

    private static Node Countdown(Sprite icon, out CountdownLabel label) =>
        Strip(Icon(icon, 34), Label("").Width(80).FontSize(Theme.SmallText).Attach(out label))
            .Height(BoostTime)
            .Hidden();

    /// <summary>One line on glass.</summary>
    private static Node Strip(params ReadOnlySpan<Node> children) =>
        Group(children).Height(62).Gap(8).Padding(new Insets(12, 0, 20, 4)).Framed(Frames.Glass, 26).Light();
}
