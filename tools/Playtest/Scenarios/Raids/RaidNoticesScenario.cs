using Beaconshore.Content.Scenes;
using static Beaconshore.Combat.InvadeState_SeaRover;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// A raid as a player meets it, from the kept game just after the first raid, in English and in Chinese, in two wide
/// windows and in three upright ones: first with no panel open, where the countdown stands in one place whatever the
/// view shows and the display runs, and keeps off the ship in port and the jetty in the views in which a player meets
/// the first raid; then with panels open, where the countdown keeps off the blessing's and an offer's times, and stays
/// in sight beside the build menu, a building's sheet and technology's dimming, but an offer dims it with the rest of
/// the play; the banner shows over them and over the workers, and leaves their words to be read; with the view dragged
/// onto the ship in port, the ship and the landing stand clear of the display's buttons, and in the view with which the
/// chapter opens the countdown keeps off the landing. Last, a kept game of each chapter opens with the ship in port in
/// each window, the ship clear of the display's buttons and the raiders' first steps ashore in the open part of the
/// window. Each step is a picture, and what the raid shows must be read.
/// </summary>
public sealed class RaidNoticesScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes =
    [
        (1600, 900),
        (1440, 960),
        (1280, 720),
        (720, 1280),
        (900, 1600),
        (540, 960),
    ];

    /// <summary>A banner shows for about three seconds.</summary>
    private const double BannerSeconds = 3.6;

    /// <summary>
    /// The raiders' hit points are multiplied so that the kept colony's towers kill none while the panels are looked at:
    /// a kill may finish a task, whose toast would come at a moment that depends on the towers' aim.
    /// </summary>
    private const float Toughness = 100;

    private static UIMain Hud => GlobalFunction.g_UIMain!;

    private static MonsterInbreakPanel Panel => Raids.Panel;

    /// <summary>The camera's distance as the chapter opens in each window, found by opening it there.</summary>
    private static readonly Dictionary<Vector2, float> FirstZooms = [];

    public override void Play(Player player)
    {
        player.WaitForChapter();
        var size = Screen.Size;
        foreach (var (width, height) in Shapes)
        {
            player.Resize(width, height);
            player.Reopen();
            FirstZooms[Screen.Size] = Camera.Main!.Node.Require<CameraController>().Zoom;
        }
        player.Resize((int)size.X, (int)size.Y);
        _shipsLeastRoom = float.PositiveInfinity;
        player.InEachLanguageAndWindow(Shapes, moment => MeetARaid(player, moment), from: SavedGames.Early);
        OpensWithTheShipInPort(player, SavedGames.Early);
        OpensWithTheShipInPort(player, SavedGames.Snow);
        player.Report("shipsLeastRoom", Math.Round(_shipsLeastRoom, 1));
    }

    /// <summary>
    /// A kept game of each chapter opened with the raiders' ship in port, in every shape of window: in the view with which
    /// it opens, the lighthouse framed as its sheet would frame it, and in the one dragged onto the ship, the ship and the
    /// jetty lie behind none of the display's buttons, and the lighthouse shows, and upright the landing too. Opened so at
    /// 720x1280, under the second chapter's three rows of counters, the frost folk's ship lay half behind the buttons
    /// along the foot.
    /// </summary>
    private static void OpensWithTheShipInPort(Player player, string save)
    {
        var size = Screen.Size;
        foreach (var (width, height) in Shapes)
        {
            player.Resize(width, height);
            player.Load(save);
            // Only a wave that is due again the same day outlives a restart with its ship in port. The tables' rows
            // outlive the load, for the rest of the run.
            var wave = MonsterInvasion_DataGetter.GetDataByID(Math.Max(1, Raids.Ship.InvadeBoNum));
            var interval = wave.intervalDay;
            try
            {
                wave.intervalDay = 0;
                Raids.Announce(wave.boID);
                player.HurryTo(waitInvade, seconds: 120);
                player.Reopen();
            }
            finally
            {
                wave.intervalDay = interval;
            }
            player.Check(Raids.Phase is waitInvade, $"the ship of {save} is still in port, where it is {Raids.Phase}");
            // The lighthouse frames itself half a second in, in a glide of half a second.
            player.Wait(1.2);
            var moment = $"as {save} opens at {width}x{height}";
            player.Look($"the ship in port {moment}");
            var screen = new Area(Vector2.Zero, Screen.Size);
            var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
            player.Check(
                screen.Contains(player.PixelOf(lighthouse.Node.Position)),
                $"the lighthouse at {player.PixelOf(lighthouse.Node.Position):0} is in the view {moment}"
            );
            var lowest = LandsInTheOpen(player, moment);
            var room = LiesBehindNoButton(player, moment);
            // Drawn back, it draws back no further than the ship needs: as far as kept the box round all its faces clear,
            // the kept game snow opened at 68.5, with the ship 45 pixels off the buttons where 16 keep it clear. A wide
            // window draws back no further than the landing needs, with the lighthouse under the display's top.
            var (first, zoom) = (FirstZooms[Screen.Size], Camera.Main!.Node.Require<CameraController>().Zoom);
            var margin = SheetPlace.Margin * Canvas.PixelsPerUnit;
            if (zoom > first && height > width)
                player.Check(
                    room < 2 * margin,
                    $"drawn back from {first} to {zoom} {moment}, the ship lies {room:0.0} pixels off the display's "
                        + $"buttons, where {margin:0.0} keep it clear"
                );
            else if (zoom > first)
                player.Check(
                    lowest < 3 * margin,
                    $"drawn back from {first} to {zoom} {moment}, the landing's lowest step stands {lowest:0.0} pixels "
                        + $"up the window, where {margin:0.0} keep it in the open"
                );
            player.CentreOn(SeaRover.Ins.Node.Position);
            player.Wait(0.5);
            player.Look($"the ship in port centred on {moment}");
            LiesBehindNoButton(player, $"centred on {moment}");
        }
        player.Resize((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// The raiders' first steps ashore, from where they step off the ship to dry land, their feet and their heads, stand
    /// in the open part of the window: in it, under the display's top and behind none of its buttons. A wide window's
    /// first view of a grown colony had the lighthouse in the middle of its height, and the jetty and the ship below the
    /// window. The answer is the lowest of them, in pixels up the window.
    /// </summary>
    private static float LandsInTheOpen(Player player, string moment)
    {
        var top = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var open = new Area(Vector2.Zero, new Vector2(Screen.Size.X, top));
        var lowest = float.PositiveInfinity;
        foreach (var step in (Vector3[])[Places.Landing, Places.JettyFoot, .. Places.WayAshore])
        foreach (var height in (float[])[0, 1.2f])
        {
            var pixel = player.PixelOf(step + Vector3.Up * height);
            lowest = MathF.Min(lowest, pixel.Y);
            var cover = TheDisplaysCover().FirstOrDefault(node => node.Rect.ScreenArea.Contains(pixel));
            player.Check(
                open.Contains(pixel) && cover is null,
                $"the landing's {step} at {pixel:0} {moment} stands in the open under the display's top at {top:0}, "
                    + $"behind {cover?.ToString() ?? "nothing"}"
            );
        }
        return lowest;
    }

    private static void MeetARaid(Player player, string moment)
    {
        player.ClearTheScreen();
        FollowTheCountdown(player, moment);
        player.ClearTheScreen();
        AdvControl.Ins.OnClickBtnCom(1, AdvType.regular);
        AdvControl.Ins.OnClickBtnCom(OfferIds.Speed, AdvType.loop);
        var wave = MonsterInvasion_DataGetter.GetDataByID(Math.Max(1, Raids.Ship.InvadeBoNum));
        wave.HPRote = Math.Max(wave.HPRote, Toughness);
        Raids.Announce(wave.boID);
        player.HurryTo(InvadeDownTime);
        player.Wait(1);
        player.Look($"{moment} countdown beside the boosts");
        CheckTheCountdown(player);
        foreach (var time in new[] { Hud.regularAdv2_obj, Hud.ad_Time3_obj }.Where(time => time.IsActive))
            player.Check(
                Countdown.Intersect(time.Rect.ScreenArea).IsEmpty,
                $"the countdown at {Countdown} keeps off the boost's time at {time.Rect.ScreenArea}"
            );
        // An offer dims all the play behind it, and the countdown with it.
        UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(OfferIds.Food, AdvType.loop));
        player.WaitFor<UIAdvPanel>();
        player.Wait(0.6);
        player.Look($"{moment} countdown behind an offer");
        player.CheckTextsReadable(within: Panel.TimeBG_obj);
        player.ClearTheScreen();

        UIMgr.Ins.ShowUI<UIBuCreat>();
        player.Wait(0.6);
        player.HurryTo(gotoPort);
        BannerThenCountdown(
            player,
            $"{moment} warning over the build menu",
            $"{moment} countdown beside the build menu"
        );
        var menu = UIMgr.Ins.GetUIByShowingUIDic<UIBuCreat>()!.m_WindowTran.Rect.ScreenArea;
        player.Check(Countdown.Intersect(menu).IsEmpty, $"the countdown at {Countdown} keeps off the menu at {menu}");

        player.ClearTheScreen();
        player.HurryTo(waitInvade, seconds: 120);
        player.Select(BuildingMgr.Ins.m_LightHouseBuild);
        player.Wait(0.6);
        player.HurryTo(beginInvade);
        BannerThenCountdown(player, $"{moment} under attack over a sheet", $"{moment} countdown beside a sheet");

        player.ClearTheScreen();
        UIMgr.Ins.ShowUI<UIUpAtt>();
        player.Wait(0.6);
        Panel.InvadeBegin2();
        BannerThenCountdown(player, $"{moment} under attack over technology", $"{moment} countdown over technology");

        player.ClearTheScreen();
        UIMgr.Ins.ShowUI<UIPeopleMgr>();
        player.Wait(0.6);
        Panel.InvadeBegin2();
        player.Wait(0.5);
        player.Look($"{moment} under attack over the workers");
        CheckThePanelsUnderTheBanner(player);
        player.Wait(BannerSeconds);
        UIMgr.Ins.HideUI<UIPeopleMgr>();
        player.Wait(0.6);

        player.ClearTheScreen();
        player.CentreOn(SeaRover.Ins.Node.Position);
        player.Wait(0.5);
        player.Look($"{moment} the ship in port");
        foreach (
            var (what, point) in new[] { ("the ship", SeaRover.Ins.Node.Position), ("the landing", Places.JettyFoot) }
        )
        {
            var pixel = player.PixelOf(point);
            player.Check(
                Canvas.TopmostAt(pixel) is not { } cover || cover.IsUnder(Panel.Node),
                $"{what} at {pixel:0} is not behind the display's {Canvas.TopmostAt(pixel)}"
            );
        }
        // In the view with which the chapter opens, the landing lies at the foot of a wide window: the countdown keeps
        // off the jetty and the ship at its end.
        player.CentreOn(Places.FirstView);
        player.Wait(0.5);
        player.Look($"{moment} the landing in the first view");
        foreach (var point in Landing)
        {
            var pixel = player.PixelOf(point);
            player.Check(
                !Countdown.Grown(1).Contains(pixel),
                $"the countdown at {Countdown} keeps off the landing's {point} at {pixel:0}"
            );
        }
        player.BeatTheRaid(1_000_000);
        player.WaitUntil(() => Raids.Phase is stopInvade or night, seconds: 120);
        ClaimTheBoxes(player);
    }

    /// <summary>
    /// Claims the boxes that the beaten raid left, as a player does: a box opens on the release of a press on it, even
    /// after a drag, so one left on the ground would open its window under a later drag of the view.
    /// </summary>
    private static void ClaimTheBoxes(Player player)
    {
        foreach (var box in Scene.FindComponents<MonsterBoxAward>().Where(box => box.Node.IsActive).ToList())
            box.ReceiveAward(isPlayAds: false);
        player.Wait(1);
    }

    private static Area Countdown => Panel.TimeBG_obj.Rect.ScreenArea;

    /// <summary>Where the countdown stood in each window, in canvas units, in the first language, for the second.</summary>
    private static readonly Dictionary<Vector2, Area> CountdownPlaces = [];

    /// <summary>
    /// A whole raid with no panel open, from a view dragged out over the sea and then the one with which the chapter
    /// opens, while the blessing, every boost and an offer run: the countdown stands in one place from the voyage to the
    /// victory, its top right corner the same in both languages (upright its size is its words'), and lies on no raider,
    /// nor on any button or figure of the display.
    /// </summary>
    private static void FollowTheCountdown(Player player, string moment)
    {
        var wave = MonsterInvasion_DataGetter.GetDataByID(Math.Max(1, Raids.Ship.InvadeBoNum));
        wave.HPRote = Math.Max(wave.HPRote, Toughness);
        for (var offer = OfferIds.Food; offer <= OfferIds.Wood; offer++)
            CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(offer, AdvType.loop), 600);
        CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(1, AdvType.regular), 900);
        AdvControl.Ins.isStop = true;
        Hud.SetAdLoop(OfferIds.Harvest);
        player.CentreOn(Places.Port + new Vector3(-6, 0, -4));
        Raids.Announce(wave.boID);
        player.HurryTo(InvadeDownTime);
        player.Wait(1);
        var inCanvas = new Area(Countdown.Min / Canvas.PixelsPerUnit, Countdown.Max / Canvas.PixelsPerUnit);
        CountdownPlaces.TryAdd(Screen.Size, inCanvas);
        var first = CountdownPlaces[Screen.Size];
        // Its size is its words', which in Chinese are shorter; in a wide window it has one size.
        var isWide = Screen.Size.X > Screen.Size.Y;
        player.Check(
            Vector2.Distance(first.Max, inCanvas.Max) < 1 && (!isWide || Vector2.Distance(first.Min, inCanvas.Min) < 1),
            $"the countdown stands at {inCanvas} in canvas units, where it stood in the other language, at {first}"
        );
        var place = Countdown;
        void Stays(string what, bool look = true)
        {
            if (look)
                player.Look($"{moment} countdown {what}");
            player.Check(
                Vector2.Distance(place.Min, Countdown.Min) < 1 && Vector2.Distance(place.Max, Countdown.Max) < 1,
                $"the countdown {what} stands at {Countdown}, where it stood at {place}"
            );
            foreach (var raider in Raids.Raiders)
            {
                var under = ((float[])[0, 0.6f, 1.2f]).Any(height =>
                    Countdown.Contains(player.PixelOf(raider.Node.Position + Vector3.Up * height))
                );
                player.Check(
                    !under,
                    $"the countdown at {Countdown} lies on a raider at {player.PixelOf(raider.Node.Position):0}"
                );
            }
            foreach (var shown in Shown(Hud.Node))
                player.Check(
                    shown.Rect.ScreenArea.Intersect(Countdown).IsEmpty,
                    $"the countdown at {Countdown} lies on the display's {shown} at {shown.Rect.ScreenArea}"
                );
        }
        Stays("over the sea");
        player.CentreOn(Places.FirstView);
        player.Wait(0.5);
        Stays("in the first view");
        player.HurryTo(gotoPort);
        player.Wait(4);
        Stays("as the ship sails in");
        player.HurryTo(waitInvade, seconds: 120);
        Stays("with the ship in port");
        KeepsOffTheShipAndTheJetty(player, moment);
        player.CentreOn(Places.FirstView);
        player.Wait(0.5);
        player.HurryTo(beginInvade);
        player.Wait(0.5);
        Stays("at the landing");
        for (var second = 0; second < 24; second++)
        {
            player.Wait(0.5);
            Stays($"in the fight at {second / 2.0:0.0} s", look: second % 8 == 7);
        }
        player.BeatTheRaid(1_000_000);
        player.Wait(0.8);
        Stays("at the victory");
        player.WaitUntil(() => Raids.Phase is stopInvade or night, seconds: 120);
        ClaimTheBoxes(player);
    }

    /// <summary>
    /// A tower put nearer the jetty than the tower's lesson puts it, as a player who guards the landing may: on the grass
    /// just up from the jetty's foot.
    /// </summary>
    private static readonly Vector3 TowerByTheJetty = Places.JettyFoot + new Vector3(1, 0, 4);

    /// <summary>
    /// With the ship in port, in each of the views in which a player is likeliest to meet it at the first raid, at the
    /// distance at which the chapter opens in the window, the countdown lies on neither the ship (hull, mast and sail,
    /// face by face as drawn) nor the jetty, where the raiders land: the view with which the chapter opens; the one that
    /// the tower's lesson leaves, centred on the tower where the lesson put it; the same for a tower nearer the jetty;
    /// and the views that the tower's sheet leaves once closed, the tower framed where the sheet put it, for both towers;
    /// in every shape of window, the upright ones too, where the sheet frames the lesson's tower at the right above it
    /// and leaves the ship across the window's lower half. Neither lies behind a button of the display or the boosts'
    /// times in any of these views either, in a wide window or an upright one, where the ship is two thirds of the
    /// window wide and the chapter opens with the lighthouse framed under the display's top, as the harbour once lay
    /// behind the buttons along the foot in the first of them and the hull's lowest planks behind the statistics' button
    /// in the second.
    /// </summary>
    private static void KeepsOffTheShipAndTheJetty(Player player, string moment)
    {
        var tower = BuildingMgr.Ins.GetBuilds(StaticValue.m_DefenseTowerBuildID)[0];
        var isWide = Screen.Size.X > Screen.Size.Y;
        var view = Camera.Main!.Node.Require<CameraController>();
        var zoom = view.Zoom;
        view.Zoom = FirstZooms[Screen.Size];
        (string What, Vector3 Point, Vector2? Share)[] views =
        [
            ("in the first view", Places.FirstView, new Vector2(0.5f)),
            ("after the tower's lesson", tower.Node.Position, new Vector2(0.5f)),
            ("with a tower by the jetty", TowerByTheJetty, new Vector2(0.5f)),
            ("after the tower's sheet", tower.Node.Position, null),
            ("after the sheet of a tower by the jetty", TowerByTheJetty, null),
        ];
        Vector2? besideTheSheet = null;
        foreach (var (what, point, share) in views)
        {
            if (share is null && besideTheSheet is null)
            {
                player.Select(tower);
                player.Wait(0.8);
                besideTheSheet = player.PixelOf(tower.Node.Position) / Screen.Size;
                player.ClearTheScreen();
            }
            // Upright, the chapter opens with the lighthouse framed as its sheet would frame it, before any sheet is
            // open: under the display's top.
            // Once the tower's sheet has closed the view glides back to where it was before the sheet opened, and that
            // is the view the player is left with.
            var leftBySheet = share is null && point == tower.Node.Position;
            if (point == Places.FirstView && !isWide)
                GlobalFunction.Ins.SetBuildCameraMove(BuildingMgr.Ins.m_LightHouseBuild.Node);
            else if (!leftBySheet)
                player.ShowAt(point, share ?? besideTheSheet!.Value);
            player.Wait(point == Places.FirstView && !isWide ? 0.8 : 0.5);
            player.Look($"{moment} the ship in port {what}");
            LiesBehindNoButton(player, what);
        }
        view.Zoom = zoom;
    }

    /// <summary>
    /// The ship in port and the jetty, face by face as drawn, lie behind none of the display's buttons and off the
    /// countdown, in the view as it stands; the ship's least room to a button counts towards the run's report, and is
    /// the answer.
    /// </summary>
    private static float LiesBehindNoButton(Player player, string what)
    {
        var room = float.PositiveInfinity;
        var jetty = Scene.FindComponents<NavWalkway>().Single().Node;
        var buttons = TheDisplaysCover().ToList();
        foreach (var (thing, node) in new[] { ("ship", SeaRover.Ins.Node), ("jetty", jetty) })
        {
            var faces = Faces(node).ToList();
            var covered = faces.Count(face => Overlap(face, Countdown));
            var behind = buttons
                .Where(button => faces.Any(face => Overlap(face, button.Rect.ScreenArea)))
                .Select(button => $"{button} at {button.Rect.ScreenArea}")
                .ToList();
            player.Check(
                behind is [],
                $"the {thing} {what}, drawn within {Bounds(faces)}, lies behind none of the display's buttons, "
                    + $"where it lies behind {string.Join(", ", behind)}"
            );
            if (thing == "ship" && faces.Count > 0)
            {
                room = buttons.Min(button => faces.Min(face => Gap(face, button.Rect.ScreenArea)));
                _shipsLeastRoom = Math.Min(_shipsLeastRoom, room);
            }
            player.Check(
                covered == 0,
                $"the countdown at {Countdown} keeps off the {thing} {what}, drawn within {Bounds(faces)}"
            );
        }
        return room;
    }

    /// <summary>
    /// What of the display the world lies behind, the raid's countdown aside: its buttons and words that show, and the
    /// glass of the boosts' times.
    /// </summary>
    private static IEnumerable<Node> TheDisplaysCover()
    {
        foreach (var shown in Shown(Hud.Node))
            yield return shown;
        foreach (
            var time in new[]
            {
                Hud.regularAdv2_obj,
                Hud.ad_Time1_obj,
                Hud.ad_Time2_obj,
                Hud.ad_Time3_obj,
                Hud.ad_Time4_obj,
            }
        )
            if (time.IsActive)
                yield return time;
    }

    /// <summary>
    /// The faces of a thing of the world as the window shows them, each its corners in pixels, cut at the sea's surface:
    /// the sea is opaque, and the hull's planks and the jetty's piles below it are not seen. Uncut, the keel of the ship in
    /// port lay some 12 pixels lower in the view than its waterline, behind the tasks' button of a wide window.
    /// </summary>
    private static IEnumerable<Vector2[]> Faces(Node thing) =>
        from piece in ModelPiece.Of(thing)
        from face in piece.Mesh.Geometry.Faces
        let seen = GlobalFunction.AboveTheSea([
            .. face.Corners.Select(corner => Vector3.Transform(corner.Position, piece.Place)),
        ])
        where seen.Count >= 3
        select seen.Select(corner => Camera.Main!.WorldToScreen(corner).XY).ToArray();

    private static Area Bounds(IEnumerable<Vector2[]> faces)
    {
        var corners = faces.SelectMany(face => face).ToList();
        if (corners is [])
            return default;
        return new Area(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The fewest pixels between the ship in port and a button of the display over the views in which a player meets the
    /// first raid, in every shape of window, which the run reports.
    /// </summary>
    private static float _shipsLeastRoom = float.PositiveInfinity;

    /// <summary>
    /// How far a face lies from a box, 0 where they overlap: the nearest of its corners to the box, or of the box's
    /// corners to its edges.
    /// </summary>
    private static float Gap(Vector2[] face, Area box)
    {
        if (Overlap(face, box))
            return 0;
        Vector2[] corners = [box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)];
        var gap = face.Min(corner => (corner - Vector2.Clamp(corner, box.Min, box.Max)).Length());
        for (var i = 0; i < face.Length; i++)
        {
            var (from, to) = (face[i], face[(i + 1) % face.Length]);
            foreach (var corner in corners)
            {
                var along = Math.Clamp(
                    Vector2.Dot(corner - from, to - from) / MathF.Max((to - from).LengthSquared(), 1e-6f),
                    0,
                    1
                );
                gap = MathF.Min(gap, Vector2.Distance(corner, Vector2.Lerp(from, to, along)));
            }
        }
        return gap;
    }

    /// <summary>Whether a face, a convex polygon of the window, and a box overlap: no edge of either parts them.</summary>
    private static bool Overlap(Vector2[] face, Area box)
    {
        Vector2[] corners = [box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)];
        IEnumerable<Vector2> axes =
        [
            Vector2.UnitX,
            Vector2.UnitY,
            .. face.Select((corner, i) => face[(i + 1) % face.Length] - corner)
                .Select(edge => new Vector2(-edge.Y, edge.X)),
        ];
        foreach (var axis in axes)
        {
            var (faceLow, faceHigh) = (
                face.Min(corner => Vector2.Dot(corner, axis)),
                face.Max(corner => Vector2.Dot(corner, axis))
            );
            var (boxLow, boxHigh) = (
                corners.Min(corner => Vector2.Dot(corner, axis)),
                corners.Max(corner => Vector2.Dot(corner, axis))
            );
            if (faceHigh <= boxLow || boxHigh <= faceLow)
                return false;
        }
        return true;
    }

    /// <summary>The display's buttons and words that show, and the glass of its pills.</summary>
    private static IEnumerable<Node> Shown(Node node)
    {
        if (!node.IsActive || node.GetComponent<CanvasGroup>() is { Alpha: <= 0 })
            yield break;
        if (
            node.GetComponent<Button>() is { Enabled: true }
            || node.GetComponent<Text>() is { Enabled: true, Value.Length: > 0 }
        )
            yield return node;
        for (var i = 0; i < node.ChildCount; i++)
            foreach (var shown in Shown(node.Child(i)))
                yield return shown;
    }

    /// <summary>The jetty's foot, its middle and its end, and the ship's bow, middle and stern where it lies in port.</summary>
    private static readonly Vector3[] Landing =
    [
        Places.JettyFoot,
        Places.Jetty,
        Places.Landing,
        Places.Port + new Vector3(-2.5f, 0, -Places.HullStandoff),
        Places.Port + new Vector3(2.5f, 0, -Places.HullStandoff),
        Places.Port + new Vector3(7.5f, 0, -Places.HullStandoff),
    ];

    /// <summary>The words of the panels that the player opened can be read with the banner over them.</summary>
    private static void CheckThePanelsUnderTheBanner(Player player)
    {
        foreach (var open in UIMgr.Ins.ShowingPanels.Where(IsOpenedByThePlayer).ToList())
            player.CheckTextsReadable(within: open.Node);
    }

    /// <summary>A panel that the player opened, as the build menu, a sheet or technology.</summary>
    private static bool IsOpenedByThePlayer(UIBase panel) =>
        panel is not (UIMain or WorldUIPanel or MonsterInbreakPanel) && panel.Node.IsActive;

    /// <summary>
    /// The banner that has just come up, which must read over what is open and must leave the open panel's words
    /// readable, its title, its first rows and its buttons; and then, once it has gone, the countdown.
    /// </summary>
    private static void BannerThenCountdown(Player player, string banner, string countdown)
    {
        player.Wait(0.5);
        player.Look(banner);
        player.CheckTextsReadable(within: Panel.Tips_obj);
        CheckThePanelsUnderTheBanner(player);
        player.Wait(BannerSeconds);
        player.Look(countdown);
        CheckTheCountdown(player);
    }

    /// <summary>The countdown shows whole on the screen, and nothing covers or dims it.</summary>
    private static void CheckTheCountdown(Player player)
    {
        player.Check(Panel.TimeBG_obj.IsActive, "the countdown shows");
        var screen = new Area(Vector2.Zero, Screen.Size);
        player.Check(screen.Intersect(Countdown) == Countdown, $"the countdown at {Countdown} is on the screen");
        player.CheckTextsReadable(within: Panel.TimeBG_obj);
    }
}
