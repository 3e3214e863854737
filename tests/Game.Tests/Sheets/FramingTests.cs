using Beaconshore.Content.Buildings;
using Beaconshore.Content.Scenes;
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>Where the camera shows a tapped building while its sheet is open.</summary>
public sealed class FramingTests
{
    /// <summary>
    /// On an upright screen the display's three rows of counters and a sheet on the lower edge leave a strip between
    /// them. A cottage fits it and stands clear of both: the front of its walls and yard, which the camera sees below
    /// its foot, stands clear of the buttons on the sheet's upper edge too. The snow's lighthouse at its seventh level
    /// rises higher than the strip at the chapter's first zoom: the camera keeps its height and the view draws out
    /// until the lighthouse stands whole between the sheet and the display, and comes back when the sheet closes.
    /// </summary>
    [Theory]
    [MemberData(nameof(TallScene.Upright), MemberType = typeof(TallScene))]
    public void ABuildingTooTallForTheOpenStripIsDrawnOutToStandWhole(int width, int height)
    {
        var (game, lighthouse, cottage) = TallScene.Open(width, height);
        using var _ = game;
        var camera = Camera.Main!;
        var height0 = camera.Node.Position.Y;

        game.Choose(cottage);
        var (foot, top, sheet, display) = Placed(cottage);
        Assert.True(foot > sheet, $"the cottage's foot at {foot:0}, the sheet's top at {sheet:0}");
        var front = SheetPlace.Seen!.Value.Min.Y;
        Assert.True(front > sheet, $"the cottage's front at {front:0}, the top of the sheet's buttons at {sheet:0}");
        Assert.True(top < display, $"the cottage's top at {top:0}, the display's lowest row at {display:0}");
        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(1);

        var controller = MainCamera.Ins.Guide_Camera;
        Assert.Equal(1, controller.Lens);
        game.Choose(lighthouse);
        Assert.Equal(height0, camera.Node.Position.Y, 3);
        Assert.True(controller.Lens > 1, "the view draws out");
        (foot, top, sheet, display) = Placed(lighthouse);
        var margin = SheetPlace.Margin * Canvas.PixelsPerUnit;
        var seen = SheetPlace.Seen!.Value;
        Assert.True(seen.Min.Y > SheetPlace.Sheet!.Value.Max.Y, $"the lighthouse's front at {seen.Min.Y:0}");
        Assert.DoesNotContain(SheetPlace.Parts, part => part.Overlaps(seen));
        Assert.True(top < display - margin + 1, $"the lighthouse's top at {top:0}, the display's at {display:0}");

        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(1.5);
        Assert.Equal(1, controller.Lens);
    }

    /// <summary>
    /// Over an upright sheet the room in which the chosen building stands lies right of the column kept for notices,
    /// which is empty but while a notice passes. A cottage in the middle of that room stood three quarters of the way
    /// across the window, with the empty column beside it: it stands by the column instead, nearer the window's middle.
    /// </summary>
    [Theory]
    [MemberData(nameof(TallScene.Upright), MemberType = typeof(TallScene))]
    [InlineData(540, 960)]
    public void OverAnUprightSheetTheChosenBuildingStandsByTheColumnOfNotices(int width, int height)
    {
        var (game, cottage) = TallScene.WithTheCottageChosen(width, height);
        using var _ = game;
        var (room, seen, middle) = (SheetPlace.Room!.Value, SheetPlace.Seen!.Value, width / 2f);
        var margin = SheetPlace.Margin * Canvas.PixelsPerUnit;
        Assert.True(
            seen.Min.X < room.Min.X + margin,
            $"the cottage from {seen.Min.X:0} to {seen.Max.X:0}, the room from {room.Min.X:0} to {room.Max.X:0}"
        );
        Assert.True(
            seen.Centre.X - middle < room.Centre.X - middle - 2 * margin,
            $"the cottage's middle at {seen.Centre.X:0}"
        );
    }

    /// <summary>
    /// A building by the edge of the camera's bounds, as the boat and the huts by the shore are, is framed as anywhere
    /// else: while its sheet is open the view stands beyond the bounds, and once the sheet closes it glides back.
    /// </summary>
    [Theory]
    [MemberData(nameof(TallScene.Upright), MemberType = typeof(TallScene))]
    [InlineData(1600, 900)]
    public void ABuildingByTheEdgeOfTheBoundsIsFramedAsAnywhereElse(int width, int height)
    {
        var (game, _, cottage) = TallScene.Open(width, height);
        using var _ = game;
        var camera = Camera.Main!;
        var controller = MainCamera.Ins.Guide_Camera;
        game.Choose(cottage);
        var framed = camera.WorldToScreen(cottage.Node.Position).XY;
        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(1);

        // The camera may look only at a point a few steps aside from where it framed the cottage.
        var edge = controller.LookAtPoint.XZ + new Vector2(5, -4);
        (controller.BoundsMin, controller.BoundsMax) = (edge, edge);
        game.Run(1);
        game.Choose(cottage);
        var foot = camera.WorldToScreen(cottage.Node.Position).XY;
        Assert.True(
            Vector2.Distance(framed, foot) < 2,
            $"the cottage's foot at {foot:0} by the edge, at {framed:0} away from it"
        );

        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(2);
        Assert.Equal(0, Vector2.Distance(edge, controller.LookAtPoint.XZ), 3);

        // A sheet closed while the view still glides to the building.
        cottage.OnPlayerLickBuild();
        game.Run(0.15);
        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(2);
        Assert.Equal(0, Vector2.Distance(edge, controller.LookAtPoint.XZ), 3);
    }

    /// <summary>The chapter and the window: the upright windows that players meet, and a wide one.</summary>
    public static TheoryData<int, int, int> Shapes =>
        new()
        {
            { 1, 720, 1280 },
            { 1, 900, 1600 },
            { 1, 540, 960 },
            { 1, 1600, 900 },
            { 2, 720, 1280 },
            { 2, 1600, 900 },
        };

    /// <summary>
    /// Every kind that a chapter builds, at its first level and its last, chosen in the upright windows of a phone held
    /// up and kept right in a wide one: its tap box as the camera sees it, with the bubbles and bars over its roof,
    /// stands on the screen and clear of the display's counters, of every button of the display that shows, and of
    /// the sheet with its close button, its round buttons and its hero card, the front of its ground too, with the view
    /// drawn out by at most <see cref="SheetPlace.MostDrawOut"/>.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryKindStandsWhollyInTheOpenPartOfTheView(int chapter, int width, int height)
    {
        using var game = TestGame.InChapter(chapter);
        Screen.Size = new(width, height);
        Colony.Enrich();
        Colony.KeepThePeace();
        game.Run(4);
        var faults = new List<string>();
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild.Node.Position;
        foreach (var kind in DBuildingInfo_DataGetter.GetArray().Where(kind => kind.ID != StaticValue.m_ToolBuildID))
        {
            var fresh = kind.ID is not (StaticValue.m_LightBuildID or StaticValue.m_BaseBoatBuildID);
            if (fresh && !Colony.HasRoomFor(kind.ID))
                continue;
            var building = fresh
                ? Colony.RaiseNear(kind.ID, lighthouse)
                : BuildingMgr.Ins.m_AllBuilds.First(built => built.g_BuildID == kind.ID);
            foreach (var level in (int[])[1, building.g_MaxLevel])
            {
                if (building.g_BuildLevel != level)
                    Colony.Upgrade(building, level);
                game.Run(0.5);
                game.Choose(building);
                var (tap, box) = (Framing.Silhouette(building), Box(building));
                var lens = MainCamera.Ins.Guide_Camera.Lens;
                // Not even the front of its ground stands behind what is over it: the wide ones with a bubble over the
                // roof, as a canteen, find their place beside the sheet's round buttons stacked at the edge.
                var (cover, sunk) = ((string?)null, 0f);
                foreach (var (name, area) in Covers())
                    if (area.Grown(-1).Overlaps(box) && (cover is null || area.Max.Y - tap.Min.Y > sunk))
                        (cover, sunk) = (name, area.Max.Y - tap.Min.Y);
                var screen = new Area(Vector2.Zero, Screen.Size);
                // Drawn out further, the building stands small among its neighbours' bubbles, and its texts with it.
                if (lens > 1.3f + 0.005f)
                    faults.Add($"{kind.PreName} {level} drawn out {lens:0.00}");
                else if (cover is not null && sunk > 1)
                    faults.Add($"{kind.PreName} {level} at {box}, drawn out {lens:0.00}, {sunk:0} px under {cover}");
                else if (!screen.Grown(1).Contains(box.Min) || !screen.Grown(1).Contains(box.Max))
                    faults.Add($"{kind.PreName} {level} at {box} by the window's edge");
                UIMgr.Ins.HideAllUI_oftenShow();
                game.Run(1);
            }
            if (fresh)
                building.DestroyBuild();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A stone camp up the shore from the lighthouse, chosen at the zooms a player uses from a view where it already
    /// stands on screen at the right, in the middle and lower down: it stands whole in the open part of the view, clear
    /// of the sheet, its round buttons, its hero card and the display, and the window's edges. Zoomed in nearer than the
    /// chapter's first view, the camp found no place over an upright sheet within the most that the view drew out there,
    /// and stood with its front under its own buttons.
    /// </summary>
    [Theory]
    [InlineData(900, 1600, 22)]
    [InlineData(900, 1600, 30)]
    [InlineData(900, 1600, 64)]
    [InlineData(1600, 900, 22)]
    [InlineData(1600, 900, 48)]
    public void AStoneCampChosenAtThePlayersZoomStandsClearOfItsSheet(int width, int height, float zoom)
    {
        using var game = TestGame.InChapter(1);
        Screen.Size = new(width, height);
        Colony.Enrich();
        Colony.KeepThePeace();
        game.Run(4);
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild.Node.Position;
        var camp = Colony.RaiseNear(StaticValue.m_StoneBuildID, lighthouse + new Vector3(-6, 0, 8));
        var controller = MainCamera.Ins.Guide_Camera;
        var faults = new List<string>();
        foreach (var aside in (Vector3[])[new(0, 0, 0), new(-6, 0, 0), new(-10, 0, 4), new(0, 0, -8)])
        {
            controller.Zoom = zoom;
            controller.LookAtPoint = camp.Node.Position + aside;
            game.Run(0.5);
            game.Choose(camp);
            var box = Box(camp);
            var screen = new Area(Vector2.Zero, Screen.Size);
            foreach (var (name, area) in Covers())
                if (area.Grown(-1).Overlaps(box))
                    faults.Add($"from {aside}: the camp at {box} under {name}, drawn out {controller.Lens:0.00}");
            if (!screen.Grown(1).Contains(box.Min) || !screen.Grown(1).Contains(box.Max))
                faults.Add($"from {aside}: the camp at {box} by the window's edge");
            UIMgr.Ins.HideAllUI_oftenShow();
            game.Run(1);
            Assert.Equal(zoom, controller.Zoom, 2);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The building's tap box as the camera sees it, with the widgets over it that show.</summary>
    private static Area Box(BuildingBase building)
    {
        var box = Framing.Silhouette(building);
        foreach (var widget in Scene.FindComponents<WorldUIBase>())
            if (widget.Node.IsActive && widget.Target?.IsUnder(building.Node) == true && Shows(widget.Node))
            {
                var area = (widget.Node.ChildCount > 0 ? widget.Node.Child(0) : widget.Node).Rect.ScreenArea;
                if (!area.IsEmpty)
                    box = new Area(Vector2.Min(box.Min, area.Min), Vector2.Max(box.Max, area.Max));
            }
        return box;
    }

    /// <summary>What a chosen building must keep clear of.</summary>
    private static IEnumerable<(string Name, Area Area)> Covers()
    {
        yield return ("the sheet", SheetPlace.Sheet!.Value);
        foreach (var part in SheetPlace.Parts)
            yield return ("a piece over the sheet's edge", part);
        var hud = GlobalFunction.g_UIMain!;
        yield return ("the display's counters", hud.m_TopBar.Rect.ScreenArea);
        foreach (var button in hud.Node.GetComponentsInChildren<Button>())
            if (button.Node.IsActive && Shows(button.Node))
                yield return (button.Node.Path, button.Node.Rect.ScreenArea);
    }

    /// <summary>Whether no group over it has faded it out, as the display's buttons fade beside a sheet.</summary>
    private static bool Shows(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.GetComponent<CanvasGroup>() is { Alpha: < 0.5f })
                return false;
        return true;
    }

    /// <summary>
    /// Over an upright window's sheet, in pixels: a strip 700 by 400, its round buttons at its lower right, a building of
    /// 200 by 150 about its foot, and a neighbour's walls just before it to the right, as a cottage in front of a canteen.
    /// Where the building would stand beside the buttons the neighbour's roof lies under them, and would read as its; the
    /// building stands where the room holds it whole and the neighbour clear of the buttons, whether they stand side by
    /// side or one above another. A neighbour that the room can never keep off them is under them as little as may be.
    /// Neighbours on three sides, as in a crowded village, lie under the buttons wherever they stand beside the building,
    /// and only a corner of the room far from them keeps them clear: the building still stands by its buttons, which
    /// would read as nobody's over there, where the fewest of its neighbours lie under them. Its nearest button always
    /// stands within <see cref="SheetPlace.NearEnough"/> of it.
    /// </summary>
    [Theory]
    [InlineData(false, "before")]
    [InlineData(true, "before")]
    [InlineData(false, "across")]
    [InlineData(false, "about")]
    [InlineData(true, "about")]
    public void TheRoundButtonsStandClearOfTheChosenBuildingsNeighbours(bool stacked, string around)
    {
        var room = new Area(new Vector2(10, 550), new Vector2(710, 950));
        List<Area> tools = stacked
            ? [new(new(610, 560), new(700, 660)), new(new(610, 680), new(700, 780))]
            : [new(new(480, 560), new(570, 660)), new(new(590, 560), new(680, 660))];
        var boxes = tools.Select(tool => tool.Grown(16)).ToList();
        var body = new Area(new Vector2(-100, -20), new Vector2(100, 130));
        // Just before it to the right, as wide as the room, which no place keeps off the buttons, or on either side of
        // it and in front.
        List<Area> neighbours = around switch
        {
            "before" => [new(new(120, -60), new(260, 40))],
            "across" => [new(new(-800, -60), new(800, 40))],
            _ =>
            [
                new(new(-340, -40), new(-110, 120)),
                new(new(110, -40), new(340, 120)),
                new(new(-200, -200), new(200, -30)),
            ],
        };
        var (alone, _) = SheetPlace.FrameOverSheet(room, boxes, body, body.Centre, null);
        Assert.True(
            SheetPlace.UnderTheTools(tools, neighbours, alone) > 0,
            "the neighbours lie under the buttons at first"
        );

        var (foot, lens) = SheetPlace.FrameOverSheet(room, boxes, body, body.Centre, null, tools, neighbours);
        var at = body.Moved(foot);
        Assert.Equal(1, lens);
        Assert.True(room.Intersect(at) == at, $"the building at {at} in the room {room}");
        Assert.DoesNotContain(boxes, box => box.Grown(-1).Overlaps(at));
        var nearest = tools.Min(tool => Gap(tool, at));
        Assert.True(nearest <= SheetPlace.NearEnough + 0.5f, $"the nearest button {nearest:0} px from the building");
        var under = SheetPlace.UnderTheTools(tools, neighbours, foot);
        if (around == "before")
            Assert.Equal(0, under);
        else
            Assert.True(
                under <= SheetPlace.UnderTheTools(tools, neighbours, alone),
                $"{under} pixels under the buttons"
            );
    }

    /// <summary>
    /// Over an upright window's sheet, in pixels, as the fresh fishing hut of the kept snow colony at 720x1280: the room
    /// right of the column of notices, 340 by 400, the round buttons side by side at its lower left, the hut of 164 by
    /// 184 over its foot, and two huts running on before it to the right along the shore, which lie under the buttons
    /// wherever it stands but by the room's right edge. There it seemed left over, cut by the window's edge, with the
    /// next hut along the shore half out of the window: it stands within a third of the room's width of its place by
    /// the column, whole in the room and by its buttons, with the next hut's roof under them.
    /// </summary>
    [Fact]
    public void OverAnUprightSheetABuildingAmongNeighboursStaysWithinAThirdOfTheColumn()
    {
        var room = new Area(new Vector2(364, 697), new Vector2(704, 1098));
        List<Area> tools = [new(new(394, 693), new(486, 795)), new(new(494, 693), new(598, 795))];
        var close = new Area(new Vector2(648, 681), new Vector2(720, 695));
        var boxes = tools.Append(close).Select(part => part.Grown(SheetPlace.Margin)).ToList();
        var body = new Area(new Vector2(-82, 0), new Vector2(82, 184));
        List<Area> along = [new(new(-4, -123), new(161, 61)), new(new(-49, -230), new(115, -46))];

        var (foot, lens) = SheetPlace.FrameOverSheet(room, boxes, body, body.Centre, null, tools, along, [], 32, 360);
        var at = body.Moved(foot);
        Assert.Equal(1, lens);
        Assert.True(room.Intersect(at) == at, $"the hut at {at} in the room {room}");
        Assert.True(at.Min.X - room.Min.X <= room.Width / 3 + 0.5f, $"the hut from {at.Min.X:0} to {at.Max.X:0}");
        var nearest = tools.Min(tool => Gap(tool, at));
        Assert.True(nearest <= 32.5f, $"the nearest button {nearest:0} px from the hut");
    }

    /// <summary>The distance between two boxes, nought where they meet.</summary>
    private static float Gap(Area one, Area other) =>
        Vector2.Max(Vector2.Zero, Vector2.Max(one.Min - other.Max, other.Min - one.Max)).Length();

    /// <summary>
    /// Beside a sheet at the side of a wide window, in pixels: the open part 500 wide and as high as the building, so
    /// that it may only slide across, and a round button above it to the right, on the sheet's upper edge. Nothing
    /// under the button leaves the building in the middle. A long roof to the right lies under the button unless the
    /// building stands at the room's left end, and a smaller thing further right lies under it there: as a roof, the
    /// building stands where less of the two lies under the button; as a neighbour's bubble, which must be read, where
    /// the bubble is clear, though more of the roof is under it. The edge of a roof, which only the room's end keeps
    /// clear, leaves the building in the middle: framed at the end, as in a corner of a crowded village, it would seem
    /// left over, for the sake of a button that stands on the sheet, away from it.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("roofs")]
    [InlineData("bubble")]
    [InlineData("edge")]
    public void BesideASheetTheRoundButtonsKeepOffWhatMustBeRead(string under)
    {
        var room = new Area(new Vector2(300, 0), new Vector2(800, 150));
        var body = new Area(new Vector2(-100, -20), new Vector2(100, 130));
        List<Area> tools = [new(new(1000, 100), new(1100, 200))];
        var middle = new Vector2(550, 20);
        var roof = new Area(new Vector2(300, 80), new Vector2(600, 180));
        var small = new Area(new Vector2(630, 100), new Vector2(700, 140));
        List<Area> others = under switch
        {
            "nothing" => [new(new(-400, 0), new(-200, 100))],
            "roofs" => [roof, small],
            "edge" => [new(new(300, 80), new(600, 120))],
            _ => [roof],
        };
        List<Area> signs = under == "bubble" ? [small] : [];

        var foot = SheetPlace.FrameBeside(room, middle, body, body.Centre, null, tools, others, signs);
        var at = body.Moved(foot);
        Assert.True(room.Grown(1).Intersect(at) == at, $"the building at {at} in the room {room}");
        switch (under)
        {
            case "nothing" or "edge":
                Assert.Equal(middle, foot);
                break;
            case "roofs":
                Assert.True(
                    SheetPlace.UnderTheTools(tools, others, foot) < SheetPlace.UnderTheTools(tools, others, middle),
                    $"at {foot}"
                );
                Assert.Equal(400, foot.X, 1);
                break;
            default:
                Assert.Equal(0, SheetPlace.UnderTheTools(tools, signs, foot));
                Assert.Equal(470, foot.X, 1);
                break;
        }
    }

    /// <summary>
    /// Beside a sheet at the side, a neighbour's bubble that lies under the round button wherever the building stands
    /// but at the far end of the open part, as the village's bubbles lay for the fishing hut by the shore: the building
    /// stays within a third of the open part of its middle, where less of the bubble lies under the button, and is not
    /// framed at the end, which left the fishing hut in the lower left corner of the view, or at its top over the sea.
    /// </summary>
    [Fact]
    public void BesideASheetTheBuildingStaysWithinAThirdOfTheMiddle()
    {
        var room = new Area(new Vector2(0, 0), new Vector2(1200, 150));
        var body = new Area(new Vector2(-100, -20), new Vector2(100, 130));
        List<Area> tools = [new(new(1300, 100), new(1400, 200))];
        var middle = new Vector2(600, 20);
        List<Area> signs = [new(new(200, 100), new(1150, 140))];

        var foot = SheetPlace.FrameBeside(room, middle, body, body.Centre, null, tools, [], signs);
        Assert.True(MathF.Abs(foot.X - middle.X) <= room.Width / 3 + 1, $"at {foot}");
        Assert.True(room.Grown(1).Intersect(body.Moved(foot)) == body.Moved(foot), $"at {foot}");
        Assert.True(
            SheetPlace.UnderTheTools(tools, signs, foot) < SheetPlace.UnderTheTools(tools, signs, middle),
            $"at {foot}"
        );
    }

    /// <summary>
    /// A building that its sheet at the side of a wide window would frame with the lighthouse's flame behind the
    /// blessing's button and its boost's time, as a sawmill at 1366 x 768 was: the view stands it the least way aside,
    /// so that the flame stands clear of the display's buttons and pills down the side and along the foot, and the
    /// building still stands whole in the open part of the view.
    /// </summary>
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void BesideASheetTheLighthousesFlameStandsClearOfTheColumns(int width, int height)
    {
        var (game, lighthouse, cottage) = TallScene.Open(width, height);
        using var _ = game;
        var camera = Camera.Main!;
        var glow = lighthouse.Node.GetComponentInChildren<Glow>()!;
        var blessing = GlobalFunction.g_UIMain!.regularAdv_Btn.Node;
        Assert.True(blessing.IsActive, "the blessing's button shows");
        game.Choose(cottage);
        var framed = camera.WorldToScreen(cottage.Node.Position).XY;
        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(1.5);
        // The cottage put where, framed as it was, it would leave the flame on the blessing's button.
        var flame = Glows.ScreenArea(camera, glow).Centre;
        Assert.True(camera.ScreenToGround(flame + framed - blessing.Rect.ScreenArea.Centre, out var spot));
        cottage.Node.Position = spot;
        game.Run(0.1);

        game.Choose(cottage);
        var drawn = Glows.ScreenArea(camera, glow);
        var band = height - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var display = new List<Area>();
        ClearSpot.DisplayInTheWay(new Area(Vector2.Zero, Screen.Size), display);
        foreach (var part in display.Where(part => part.Max.Y <= band + 0.5f))
            Assert.True(!part.Overlaps(drawn), $"the flame at {drawn} under the display at {part}");
        var (seen, open) = (SheetPlace.Seen!.Value, SheetPlace.Beside!.Value);
        Assert.True(open.Grown(1).Intersect(seen) == seen, $"the cottage at {seen}, the open part {open}");
    }

    /// <summary>
    /// A building framed over an upright sheet by the window's right edge, where the display's buttons stepped aside for
    /// the sheet, and moved from it: its ghost begins where it stands, and once the sheet has closed and the display's
    /// buttons are back, the ghost's tick and cross stand clear of them, and the ghost the least way into the open.
    /// </summary>
    [Theory]
    [MemberData(nameof(TallScene.Upright), MemberType = typeof(TallScene))]
    public void AGhostMovedFromAnUprightSheetComesOutFromUnderTheDisplay(int width, int height)
    {
        var (game, cottage) = TallScene.WithTheCottageChosen(width, height);
        using var _ = game;
        var camera = Camera.Main!;
        // The cottage by the right edge, as the framing stands a building whose neighbours keep it there.
        var foot = cottage.Node.Position;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.93f, 0.55f), out var there));
        camera.Node.Position += (foot - there).WithY(0);
        game.Run(0.1);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();

        sheet.m_MoveBuildBtn!.Clicked.Raise();
        game.Run(1.5);
        var buttons = BuildingMgr.Ins.m_MoveBuildContral!.g_WBuildControlUI!;
        var pair = buttons.m_AffiremBtn.Node.Rect.ScreenArea;
        Assert.True(buttons.IsInTheClear, $"the ghost's tick at {pair} is clear of the display");
        var share = camera.WorldToScreen(foot).XY / Screen.Size;
        Assert.True(share.X > 0.6f, $"the ghost at {share} of the window came the least way into the open");
    }

    /// <summary>
    /// A worker who speaks in front of the chosen building while its sheet is open: the bubble fades out, so that it
    /// covers nothing of the building, and comes back once the sheet has closed, as the view glides back from the
    /// building, until the glide takes the speaker beyond the window's edge, where its words wait unseen.
    /// </summary>
    [Fact]
    public void ASpeechOverTheChosenBuildingGivesWayWhileItsSheetIsOpen()
    {
        var (game, cottage) = TallScene.WithTheCottageChosen(720, 1280);
        using var _ = game;
        var speaker = new Node("speaker") { Position = cottage.Node.Position };
        var bubble = MapCWMgr.Ins.ParabolComplete(speaker, "Is there any soup left?");
        game.Run(0.4);
        var fade = bubble.Node.GetComponent<CanvasGroup>();
        Assert.True(
            SheetPlace.Seen!.Value.Overlaps(bubble.Bubble!.Rect.ScreenArea),
            "the bubble stands over the cottage"
        );
        Assert.Equal(0, fade?.Alpha);

        UIMgr.Ins.HideAllUI_oftenShow();
        var (back, inView) = (0f, bubble.Node.Require<TailToTheSpeaker>());
        for (var frame = 0; frame < 0.3 * Time.FramesPerSecond; frame++)
        {
            game.Host.Step();
            if (!inView.SpeakerOutOfView)
                back = MathF.Max(back, fade?.Alpha ?? 0);
        }
        Assert.Equal(1, back);
    }

    /// <summary>
    /// A neighbour's store-full bubble just under the chosen cottage's foot, over the front of its yard, which the
    /// camera sees below the foot: it fades out while the sheet frames the cottage, and comes back once it has closed.
    /// The sheet's round buttons stand just below, and the bubble keeps off them up the front, onto the foot maybe.
    /// </summary>
    [Theory]
    [MemberData(nameof(TallScene.Upright), MemberType = typeof(TallScene))]
    public void ANeighboursBubbleAtTheChosenBuildingsFootGivesWayWhileItsSheetIsOpen(int width, int height)
    {
        var (game, cottage) = TallScene.WithTheCottageChosen(width, height);
        using var _ = game;
        var camera = Camera.Main!;
        var bubble = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>("WUI_WareHouseFullTip");
        var box = bubble.Node.Child(0);
        bubble.SetTarget(cottage.Node.Position);
        game.Run(0.1);
        var rise = box.Rect.ScreenArea.Centre - camera.WorldToScreen(cottage.Node.Position).XY;
        var (foot, seen) = (SheetPlace.Chosen!.Value.Pixels, SheetPlace.Seen!.Value);
        var wanted = new Vector2(foot.Centre.X, foot.Min.Y - 2 - box.Rect.ScreenArea.Height / 2);
        Assert.True(camera.ScreenToGround(wanted - rise, out var anchor));
        bubble.SetTarget(anchor);
        game.Run(0.5);
        var area = box.Rect.ScreenArea;
        Assert.True(seen.Overlaps(area), $"the bubble at {area} over the front at {seen}, under the foot at {foot}");
        Assert.Equal(0, bubble.Node.Require<CanvasGroup>().Alpha);

        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(0.5);
        Assert.Equal(1, bubble.Node.Require<CanvasGroup>().Alpha);
    }

    /// <summary>
    /// A new colony of either chapter, whose fire is out, opens in an upright window with the lighthouse framed as if
    /// over the tallest sheet, under the display's top, and the view below it reached out over the sea, into the mist:
    /// along the middle of the window a third of the view under the display lay beyond the ground that shows through
    /// it. The lighthouse stands lower, whole under the display's top, and at either end at most a tenth of that height
    /// lies in the mist.
    /// </summary>
    [Theory]
    [InlineData(1, 720, 1280)]
    [InlineData(1, 900, 1600)]
    [InlineData(1, 540, 960)]
    [InlineData(2, 720, 1280)]
    public void ANewColonyOpensUprightWithTheGroundThatShowsFillingTheView(int chapter, int width, int height)
    {
        using var game = TestGame.InChapter(chapter, tutorial: true);
        Screen.Size = new(width, height);
        Scene.Load(PassSceneName.OfChapter(chapter));
        game.Run(2);

        var (camera, fog) = (Camera.Main!, MapViewMgr.Ins);
        var top = height - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var misty = Enumerable
            .Range(0, (int)top)
            .Where(y =>
                camera.ScreenToGround(new Vector2(width / 2f, y), out var ground)
                && Vector2.Distance(ground.XZ, fog.g_YunObj.Position.XZ) > fog.g_SeenDistance
            )
            .ToList();
        var (below, above) = (misty.Count(y => y < top / 2) / top, misty.Count(y => y >= top / 2) / top);
        Assert.True(below <= 0.1f && above <= 0.1f, $"in the mist: {below:0.00} below, {above:0.00} above");
        var lighthouse = Framing.Silhouette(BuildingMgr.Ins.g_LightHouseBuild);
        Assert.True(
            lighthouse.Min.Y >= 0 && lighthouse.Max.Y <= top,
            $"the lighthouse at {lighthouse}, the display's top at {top:0}"
        );
    }

    /// <summary>
    /// The colony that the first chapter's lessons leave, where they put it up: the wood camp, the canteen and the third
    /// home by the lighthouse and the two homes behind it, wider than the part of an upright window between the columns
    /// of the display's buttons. Once the chain is over, as the chapter opens again and as the story of the settled colony
    /// closes, every one of them stands whole in the window, clear of the display's counters and of every button of
    /// the display that shows: the view stood as the survivors' talk had left it, with the lighthouse and a home under
    /// the column at the right that comes with the story's end, and as the chapter opened the third home stood under
    /// the Tech button and the canteen under the boosts'. Under the end of that column, which the narrower buttons of
    /// an upright window bring higher, the lighthouse's foot stands at least a third of the way up the window.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "en", false)]
    [InlineData(540, 960, "zh", false)]
    [InlineData(720, 1280, "en", false)]
    [InlineData(720, 1280, "zh", false)]
    [InlineData(540, 960, "en", true)]
    [InlineData(720, 1280, "zh", true)]
    public void TheFirstLessonsColonyStandsClearOfTheDisplayUpright(int width, int height, string language, bool story)
    {
        using var game = TestGame.InChapter(
            1,
            tutorial: true,
            guide: story ? GuideStep.Guide_Task : GuideStep.guideOver
        );
        if (language == "zh")
            TestGame.Speak(1);
        foreach (
            var (kind, x, z) in ((int, float, float)[])
                [
                    (StaticValue.m_WoodBuildID, 5.5f, -2.5f),
                    (StaticValue.m_CanteenBuildID, -6, -0.5f),
                    (StaticValue.m_HomeBuildID, 5.5f, 4.5f),
                ]
        )
            Colony.RaiseNear(kind, new Vector3(x, 0, z));
        Screen.Size = new(width, height);
        Scene.Load(PassSceneName.OfChapter(1));
        game.Run(2);
        if (story)
        {
            // Where the survivors' talk left the view, framing the scouts' camp with the lighthouse beside it.
            var camp = BuildingMgr.Ins.m_MonkeyBuild.Node;
            GlobalFunction.Ins.SetCameraMove(camp, new Vector2(0.35f, 0.6f));
            for (var frames = 0; PlayerDataMgr.Ins.IsOnGuide(); frames++)
            {
                Assert.True(frames < 20 * Time.FramesPerSecond, "the story never ends");
                if (GuideMgr.Overlay?.Blocking is { } layer && frames % (Time.FramesPerSecond / 3) == 0)
                    layer.Bg_btn.Clicked.Raise();
                game.Host.Step();
            }
            game.Run(1.5);
        }

        var (counters, buttons) = TheDisplaysButtons();
        Assert.Contains(buttons, button => button.Area.Min.X > width * 0.75f);
        var buildings = BuildingMgr.Ins;
        List<BuildingBase> first =
        [
            buildings.g_LightHouseBuild,
            .. buildings.GetBuilds(BuildFunType.HomeBuild),
            .. buildings.GetBuilds(BuildFunType.Canteen),
            .. buildings.GetBuilds(BuildFunType.WareHouse),
        ];
        Assert.Equal(6, first.Count);
        var faults = new List<string>();
        foreach (var building in first)
        {
            AddWhereItIsCovered(faults, building.Node.Name, Framing.Silhouette(building), width, counters, buttons);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // As high as the column at the right lets the colony stand under its end: beside the columns' wide buttons the
        // lighthouse's foot stood a quarter of the way up, under a third of a view of rocks and mist.
        var foot = Framing.Silhouette(buildings.g_LightHouseBuild).Min.Y;
        Assert.True(foot >= height / 3f, $"the lighthouse's foot at {foot:0} of {height}");
    }

    /// <summary>
    /// A grown colony of either chapter whose tower draws raiders, opened wide and upright, meets the next raid in the
    /// view with which it opened, since the view never moves by itself for a raid: the ship that comes into port lies
    /// behind none of the display's buttons, and the raiders stand in the open part of the window from where they step
    /// off the ship to dry land, under the display's top, within the window and off its buttons. Upright the tall
    /// lighthouse stood so low that the ship's hull and the landing lay behind the Tasks, Stocks and People buttons;
    /// wide, the jetty and the ship lay below the window.
    /// </summary>
    [Theory]
    [InlineData(1, 720, 1280)]
    [InlineData(1, 540, 960)]
    [InlineData(2, 720, 1280)]
    [InlineData(2, 900, 1600)]
    [InlineData(1, 1600, 900)]
    [InlineData(2, 1600, 900)]
    public void ARaidLandsInTheOpenOfTheViewWithWhichAGrownColonyOpened(int chapter, int width, int height)
    {
        using var game = TestGame.InChapter(chapter);
        Colony.Enrich();
        Colony.Upgrade(BuildingMgr.Ins.g_LightHouseBuildInfo.g_BuildingBase, 7);
        // The tower draws raiders, and the wood camp gives them something to rob.
        Colony.Raise(StaticValue.m_DefenseTowerBuildID);
        Colony.Raise(StaticValue.m_WoodBuildID);
        Screen.Size = new(width, height);
        Scene.Load(PassSceneName.OfChapter(chapter));
        game.Run(2);
        Raids.Announce(1);
        for (var frames = 0; Raids.Phase != InvadeState_SeaRover.beginInvade; frames++)
        {
            Assert.True(frames < 300 * Time.FramesPerSecond, $"the raid never lands, at {Raids.Phase}");
            Raids.SkipWaiting();
            game.Host.Step();
        }

        var (camera, unit) = (Camera.Main!, Canvas.PixelsPerUnit);
        var (counters, buttons) = TheDisplaysButtons();
        var faults = new List<string>();
        if (height > width)
            foreach (var piece in ModelPiece.Of(SeaRover.Ins.Node))
            foreach (var face in piece.Mesh.Geometry.Faces)
            {
                var seen = GlobalFunction.AboveTheSea([
                    .. face.Corners.Select(corner => Vector3.Transform(corner.Position, piece.Place)),
                ]);
                var drawn = camera.ScreenBounds(seen);
                faults.AddRange(
                    from button in buttons
                    where seen.Count >= 3 && button.Area.Overlaps(drawn)
                    select $"the ship's face at {drawn} under {button.Path} at {button.Area}"
                );
            }
        var open = new Area(Vector2.Zero, new Vector2(width, height - SheetPlace.TopHeight * unit));
        var ashore = Places.WayAshore[^1].Z;
        for (var frame = 0; frame < 8 * Time.FramesPerSecond; frame++)
        {
            game.Host.Step();
            foreach (var raider in Raids.Raiders.Where(raider => raider.Node.Position.Z <= ashore))
            foreach (var pixel in (float[])[0, 1.2f])
            {
                var at = camera.WorldToScreen(raider.Node.Position + Vector3.Up * pixel).XY;
                if (!open.Contains(at))
                    faults.Add($"a raider at {at:0} outside {open}");
                faults.AddRange(
                    from button in buttons
                    where button.Area.Contains(at)
                    select $"a raider at {at:0} under {button.Path} at {button.Area}"
                );
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(12)));
    }

    /// <summary>
    /// The expedition's lesson, which comes after the chest's, in either chapter. Upright the chest's talk stands the boat
    /// on its lines: once the lesson is over and the expedition's map has closed, the view shows the colony, the
    /// lighthouse whole between the display's counters and the buttons along its foot, the jetty above those buttons,
    /// and no more than a quarter of the middle of the window between them over the sea or beyond the map. It stayed
    /// where the chest's talk had left it, with the lower half of the window over the sea. A wide window's chest's talk
    /// leaves the view where the player had it, here on the boat under which the chest was found: as the talk's last
    /// line comes, and as the hand points at the Explore button, the lighthouse stands whole in the part of the view
    /// that the lines at the right leave open, under the counters, and no more than a quarter of that part lies over
    /// the sea. The talk came in that view, with three quarters of the part over the sea and the lighthouse under the
    /// counters at the top.
    /// </summary>
    [Theory]
    [InlineData(1, 720, 1280, "en")]
    [InlineData(1, 540, 960, "en")]
    [InlineData(2, 900, 1600, "en")]
    [InlineData(1, 1600, 900, "en")]
    [InlineData(1, 1280, 720, "zh")]
    [InlineData(1, 1920, 1080, "en")]
    [InlineData(2, 1600, 900, "zh")]
    [InlineData(2, 1280, 720, "en")]
    public void TheExpeditionsLessonLeavesTheColonyInView(int chapter, int width, int height, string language)
    {
        using var game = TestGame.InChapter(chapter, tutorial: true, guide: GuideStep.guideOver);
        if (language == "zh")
            TestGame.Speak(1);
        game.InWindow(width, height);
        var upright = height > width;
        var (boat, lighthouse) = (BuildingMgr.Ins.m_BoatBuild, BuildingMgr.Ins.g_LightHouseBuild);
        if (upright)
        {
            // At the distance at which a chapter opens in an upright window, where the chest's talk, which comes just
            // before, leaves the view: the boat on its third line, with the lighthouse beside it.
            MainCamera.Ins.Guide_Camera.Zoom = GameScenes.UprightFirstZoom;
            GlobalFunction.Ins.SetCameraMoveAboveTheLines(boat, lighthouse, lines: 3);
        }
        else
            GlobalFunction.Ins.SetCameraMove(boat.Node);
        game.Run(1);
        var hud = GlobalFunction.g_UIMain!;
        hud.GetBattleBtn().Node.Show();
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.guide_hole);
        var (camera, map) = (Camera.Main!, GridMapMgr.Ins.g_GridMapData);
        var counters = hud.m_TopBar.Rect.ScreenArea.Min.Y;
        var faults = new List<string>();
        var (talked, pointed) = (false, false);
        for (var frames = 0; !PlayerDataMgr.Ins.CheckGuideRate(GuideStep.guide_hole); frames++)
        {
            Assert.True(frames < 120 * Time.FramesPerSecond, "the expedition's lesson never ends");
            if (GuideMgr.Overlay?.Blocking is { } layer)
            {
                var lines = layer.Boxes.Where(box => box.Node.IsActive && !box.IsTyping).Select(Line).ToList();
                if (!upright && !talked && lines.Count == 3)
                {
                    game.Run(0.5);
                    faults.AddRange(BesideTheLines(lines, "as the talk's last line comes"));
                    talked = true;
                }
                if (!upright && !pointed && layer.Hand is { Node.IsActive: true, Target: { } target })
                {
                    game.Run(0.5);
                    faults.AddRange(BesideTheLines(lines, $"with the hand on {target.Name}"));
                    pointed = true;
                }
                if (frames % (Time.FramesPerSecond / 3) == 0)
                    (layer.Hand.Node.IsActive ? layer.Hand_btn : layer.Bg_btn).Clicked.Raise();
            }
            game.Host.Step();
        }
        Assert.True(upright || talked && pointed, "the talk's lines and the hand came");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        if (!upright)
            return;
        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(2);

        var foot = new[] { hud.m_TaskPanelBtn, hud.m_GameDataBtn, hud.m_PeopleMgrBtn, hud.build_Btn }
            .Where(button => button.Node.IsActive)
            .Max(button => button.Node.Rect.ScreenArea.Max.Y);
        var seen = Framing.Silhouette(lighthouse);
        Assert.True(
            seen.Min.Y >= foot && seen.Max.Y <= counters,
            $"the lighthouse at {seen}, between the buttons' top at {foot:0} and the counters at {counters:0}"
        );
        // And the jetty, where raiders land, above the buttons: framed over the colony it lay behind them.
        var jetty = camera.ScreenBounds(
            from piece in ModelPiece.Of(Scene.FindComponents<NavWalkway>().Single().Node)
            from face in piece.Mesh.Geometry.Faces
            from corner in GlobalFunction.AboveTheSea([
                .. face.Corners.Select(corner => Vector3.Transform(corner.Position, piece.Place)),
            ])
            select corner
        );
        Assert.True(jetty.Min.Y >= foot, $"the jetty at {jetty}, the buttons' top at {foot:0}");
        var heights = Enumerable.Range((int)foot, (int)(counters - foot)).ToList();
        var sea = heights.Count(y => OverTheSea(new Vector2(width / 2f, y)));
        Assert.True(sea <= heights.Count / 4, $"{sea} of the {heights.Count} pixels up the middle over the sea");

        bool OverTheSea(Vector2 pixel) =>
            !camera.ScreenToGround(pixel, out var ground)
            || !map.GetGrid(ground, out var cell)
            || cell.m_MapGridType == MapGridType.Water;

        // The lighthouse whole left of the lines and under the counters, and the part of the view that they leave open,
        // a grid of its pixels, over the sea no more than a quarter.
        IEnumerable<string> BesideTheLines(List<Area> lines, string moment)
        {
            var left = lines.Count > 0 ? lines.Min(line => line.Min.X) : width;
            var seen = Framing.Silhouette(lighthouse);
            if (seen.Min.X < 0 || seen.Max.X > left || seen.Min.Y < 0 || seen.Max.Y > counters)
                yield return $"{moment}: the lighthouse at {seen}, the lines from {left:0} and the counters from {counters:0}";
            var pixels = (
                from x in Enumerable.Range(0, 20)
                from y in Enumerable.Range(0, 20)
                select new Vector2((x + 0.5f) * left / 20, (y + 0.5f) * counters / 20)
            ).ToList();
            var sea = pixels.Count(OverTheSea);
            if (sea > pixels.Count / 4)
                yield return $"{moment}: {sea} of {pixels.Count} pixels beside the lines over the sea";
        }
    }

    /// <summary>
    /// The lucky chest, which comes at a free cell of the cleared ground's edge, comes where it stands in the open part
    /// of the view as it stands, in either chapter, upright and wide: the chest as drawn lies within the window, under
    /// the display's counters and behind none of its buttons. Picked from the whole edge, it came half under the column
    /// of the display's buttons at the side of an upright window, or out of sight, and in a wide window of the first
    /// chapter half the chests lay beyond its sides or foot, or under the buttons at its left.
    /// </summary>
    [Theory]
    [InlineData(1, 720, 1280)]
    [InlineData(1, 540, 960)]
    [InlineData(2, 900, 1600)]
    [InlineData(2, 720, 1280)]
    [InlineData(1, 1600, 900)]
    [InlineData(1, 1280, 720)]
    [InlineData(1, 1920, 1080)]
    [InlineData(2, 1600, 900)]
    [InlineData(2, 1280, 720)]
    public void TheLuckyChestComesInTheOpenPartOfTheView(int chapter, int width, int height)
    {
        using var game = TestGame.InChapter(chapter);
        game.InWindow(width, height);
        game.Run(1);
        var (camera, gift) = (Camera.Main!, MapCWMgr.Ins.LuckyBox!);
        var (counters, buttons) = TheDisplaysButtons();
        var faults = new List<string>();
        for (var chest = 0; chest < 24; chest++)
        {
            gift.Node.Hide();
            MapCWMgr.Ins.SetLuckyBox();
            Assert.True(gift.IsShown, "the chest comes");
            var drawn = camera.ScreenBounds(
                from piece in ModelPiece.Of(gift.Node)
                from face in piece.Mesh.Geometry.Faces
                from corner in face.Corners
                select Vector3.Transform(corner.Position, piece.Place)
            );
            AddWhereItIsCovered(faults, "the chest", drawn, width, counters, buttons);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Where the display's counters begin, and the display's buttons that show below them, each by its path.</summary>
    private static (float Counters, List<(string Path, Area Area)> Buttons) TheDisplaysButtons()
    {
        var hud = GlobalFunction.g_UIMain!;
        var counters = hud.m_TopBar.Rect.ScreenArea.Min.Y;
        var buttons = hud
            .Node.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive && Shows(button.Node) && button.Node.Rect.ScreenArea.Max.Y < counters)
            .Select(button => (button.Node.Path, Area: button.Node.Rect.ScreenArea))
            .ToList();
        return (counters, buttons);
    }

    /// <summary>Names what is seen beyond the window's sides, over the counters' edge or behind one of the display's buttons.</summary>
    private static void AddWhereItIsCovered(
        List<string> faults,
        string name,
        Area seen,
        float width,
        float counters,
        List<(string Path, Area Area)> buttons
    )
    {
        if (seen.Min.X < 0 || seen.Max.X > width || seen.Min.Y < 0 || seen.Max.Y > counters)
            faults.Add($"{name} at {seen}, the counters from {counters:0}");
        faults.AddRange(
            from button in buttons
            where button.Area.Overlaps(seen)
            select $"{name} at {seen} under {button.Path} at {button.Area}"
        );
    }

    /// <summary>The chapters, the upright windows that players meet, and the languages, whose lines wrap apart.</summary>
    public static TheoryData<int, int, int, string> Lessons
    {
        get
        {
            var data = new TheoryData<int, int, int, string>();
            foreach (var chapter in (int[])[1, 2])
            foreach (var (width, height) in ((int, int)[])[(720, 1280), (540, 960), (900, 1600)])
            foreach (var language in (string[])["en", "zh"])
                data.Add(chapter, width, height, language);
            // The talks of a wide window, whose lines stand at the right, and its lines of advice.
            foreach (var chapter in (int[])[1, 2])
            foreach (var language in (string[])["en", "zh"])
                data.Add(chapter, 1600, 900, language);
            return data;
        }
    }

    /// <summary>
    /// A new colony's lessons at its lighthouse in an upright window, in either chapter: the first talk, of the
    /// lighthouse; the lesson that points at the lighthouse itself, the first's and the keeper's; the lesson that moves
    /// to it and points at the build button, the second chapter's kiln and the first's wood camp, canteen and home; and in the second
    /// chapter the keeper's talk once the kiln is staffed. With all the lines of a talk up, the lighthouse stands clear
    /// of them and of the display's counters: three lines reached over it half way up the window, and the kiln's sheet
    /// left it under the counters; the keeper's first, of the kiln, the tower and the houses, shows them all over its
    /// lines, drawn out by at most <see cref="SheetPlace.MostDrawOut"/>: drawn out 1.9 so that the jetty stood over the
    /// lines too, the colony stood small in the top third of the view. The keeper's last talk, once the lighthouse is
    /// staffed, of what moves out on the ice, shows the jetty so instead, and the view over its lines is less than a
    /// quarter in the mist: its lines stood over the jetty and the ice beyond it, framed above them the jetty stood
    /// over more than half a view of mist, and lowered to the lines lifted over the display's buttons, a third. Where
    /// the hand points at the lighthouse, the colony round it stands whole between the counters and the foot, with at most a tenth of the view in the mist at either end, and the line of advice off
    /// the lighthouse: the view stood as the talk had framed it, with the homes cut by the counters and a third of shore
    /// and misty sea under the lighthouse. Once the hand points at the build button, the lighthouse stands whole under
    /// the counters and the jetty below it, where the raiders land, clear of the buttons along the foot and of the line
    /// of advice: with the lighthouse in the middle of the window the jetty lay behind the statistics' button, and the
    /// line lay over the lighthouse's round foot. In a wide window, whose lines stand at the right, the talks show what
    /// they speak of beside them too: the keeper's last, framed on the lighthouse, left the jetty out of sight; and the
    /// line of advice there lies on no building: it stood over the roofs of the homes behind the lighthouse. The talk by
    /// the beached boat shows the boat over its lines upright, where they stood over it, with the lighthouse's flame
    /// under the counters on its last line, of the fire, where it stood under them; and beside them the lighthouse too in
    /// a wide window.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lessons))]
    public void ANewColonysLessonsShowTheLighthouseAndWhatTheyPointAtInTheOpen(
        int chapter,
        int width,
        int height,
        string language
    )
    {
        using var game = TestGame.InChapter(chapter, tutorial: true);
        if (language == "zh")
        {
            TestGame.Speak(1);
        }
        Screen.Size = new(width, height);
        var upright = height > width;
        Scene.Load(PassSceneName.OfChapter(chapter));
        // The talks in turn, their lines, and what they show above them: the lighthouse, of which they speak; the keeper's
        // first, of the kiln, the tower and the houses, with them; and after it the keeper's last talk, of what moves out
        // on the ice.
        List<(GuideStep Step, int Lines, string Shows)> talks =
        [
            (GuideStep.FirstSigninGame, 3, "lighthouse"),
            (GuideStep.Build_lieren, 3, "boat"),
        ];
        if (chapter > 1)
            talks =
            [
                (GuideStep.FirstSigninGame_2, 3, "lighthouse"),
                (GuideStep.add_ManToStove, 2, "colony"),
                (GuideStep.add_ManToStove, 2, "ice"),
            ];
        // The lessons that point at the build button: the wood camp's, the canteen's and the home's, or the kiln's.
        var building = chapter > 1 ? 1 : 3;
        var (talked, pointed, shown, over) = (new List<GuideStep>(), new HashSet<GuideStep>(), false, true);
        List<string> faults = [];
        for (var (frames, up) = (0, 0); pointed.Count < building || !shown || talked.Count < talks.Count; frames++)
        {
            Assert.True(
                frames < 90 * Time.FramesPerSecond,
                $"the lessons stop short, after {string.Join(", ", talked.Concat(pointed))}"
            );
            var layer = GuideMgr.Overlay?.Blocking;
            var step = PlayerDataMgr.Ins.GetCurGuideRate();
            var target = layer is { Hand: { Node.IsActive: true, Target: { } node } } ? node : null;
            var lighthouse = BuildingMgr.Ins.g_LightHouseBuild;
            if (!pointed.Contains(step) && target is not null && target == GlobalFunction.g_UIMain?.build_Btn.Node)
            {
                game.Run(0.5);
                if (upright)
                {
                    faults.AddRange(OverTheShore().Select(fault => $"{step}: {fault}"));
                    faults.AddRange(UnderTheTips(layer!, $"{step}"));
                }
                else
                    faults.AddRange(RoofsUnderTheTips(layer!, $"{step}"));
                pointed.Add(step);
            }
            if (!shown && target == lighthouse.Node && SheetPlace.Open is null)
            {
                game.Run(0.5);
                if (upright)
                {
                    faults.AddRange(OverTheColony());
                    faults.AddRange(UnderTheTips(layer!, $"{step}"));
                }
                shown = true;
            }
            // A little while after the talk's last line has come, once the lines have moved up for it.
            var lines = layer is { DialogBG_obj.IsActive: true } ? layer.Boxes.Count(box => box.Node.IsActive) : 0;
            over |= lines == 0;
            var next = talked.Count < talks.Count ? talks[talked.Count] : default;
            up = over && talked.Count < talks.Count && next.Step == step && next.Lines == lines ? up + 1 : 0;
            if (up == Time.FramesPerSecond / 4)
            {
                (over, up) = (false, 0);
                talked.Add(step);
                var counters = GlobalFunction.g_UIMain!.m_TopBar.Rect.ScreenArea.Min.Y;
                List<(string Name, Area Seen)> spoken = next.Shows switch
                {
                    "ice" when upright => [("jetty", Jetty()), ("lighthouse", Framing.Silhouette(lighthouse))],
                    "ice" => [("jetty", Jetty())],
                    "lighthouse" => [("lighthouse", Framing.Silhouette(lighthouse))],
                    // Of the boat, and of the pines up the slope behind the lighthouse, beside which a wide window
                    // has room for both.
                    // Its last line speaks of the fire too, whose flame stood under the counters.
                    "boat" when upright =>
                    [
                        ("boat", Framing.Silhouette(BuildingMgr.Ins.m_BoatBuild)),
                        ("lighthouse's flame", Flame(lighthouse)),
                    ],
                    "boat" =>
                    [
                        ("boat", Framing.Silhouette(BuildingMgr.Ins.m_BoatBuild)),
                        ("lighthouse", Framing.Silhouette(lighthouse)),
                    ],
                    _ =>
                    [
                        .. from built in BuildingMgr.Ins.m_AllBuilds
                        where
                            built.m_BuildFunType
                                is BuildFunType.LightHouse
                                    or BuildFunType.Coal
                                    or BuildFunType.HomeBuild
                        select (built.Node.Name, Framing.Silhouette(built)),
                    ],
                };
                // Drawn out further, what the lines speak of stands small, over a band of misty sea; the ice talk
                // drew out 1.33 for the whole lighthouse above the jetty.
                if (MainCamera.Ins.Guide_Camera.Lens is var lens && lens > SheetPlace.MostDrawOut + 0.005f)
                    faults.Add($"{step}: drawn out {lens:0.00}");
                foreach (var (name, seen) in spoken)
                {
                    if (seen.Max.Y > counters || seen.Min.Y < 0 || seen.Min.X < 0 || seen.Max.X > width)
                        faults.Add($"{step}: the {name} at {seen}, the counters from {counters:0}");
                    faults.AddRange(
                        from box in layer!.Boxes
                        let line = Line(box)
                        where box.Node.IsActive && line.Overlaps(seen)
                        select $"{step}: the {name} at {seen} under a line at {line}"
                    );
                }
                if (upright && next.Shows == "ice" && MistOverTheLines(layer!, counters) is > 1f / 4 and var mist)
                    faults.Add($"{step}: {mist:0.00} of the view over the lines in the mist");
            }
            // A player's pace: a press each third of a second.
            if (layer is not null && frames % (Time.FramesPerSecond / 3) == 0)
                (layer.Hand.Node.IsActive ? layer.Hand_btn : layer.Bg_btn).Clicked.Raise();
            game.Host.Step();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// At every line of a new colony's talks in an upright window, once the view has settled, no more than a third of the
    /// part of it between the lines and the display's counters shows the sea, the mist or nothing at all: the talks
    /// speak of the colony. The boat's talk framed the boat over all three of its lines, and its first line, the
    /// goblin's, stood under 0.72 of a view of sea, where the next two lines were yet to come; the keeper's last talk
    /// framed the jetty over both its lines, and its first, the goblin's of the wood camp and the kiln, stood under 0.39
    /// of one of ice and mist. On every line of the boat's talk the boat stands a margin clear of the window's sides and
    /// of the display's buttons at them, and the lighthouse beside it at least half between them: the boat stood by the
    /// left edge.
    /// </summary>
    [Theory]
    [InlineData(1, 720, 1280)]
    [InlineData(1, 540, 960)]
    [InlineData(2, 720, 1280)]
    public void EveryLineOfAnUprightTalkStandsUnderTheColony(int chapter, int width, int height)
    {
        using var game = TestGame.InChapter(chapter, tutorial: true);
        Screen.Size = new(width, height);
        Scene.Load(PassSceneName.OfChapter(chapter));
        // The talks up to the first building's lesson, by their lines in turn.
        var lines = chapter > 1 ? 3 + 2 + 2 : 3 + 3;
        var (seen, shown, still) = (new List<string>(), 0, 0);
        var faults = new List<string>();
        for (var frames = 0; seen.Count < lines; frames++)
        {
            Assert.True(frames < 120 * Time.FramesPerSecond, $"the talks stop short, after {string.Join(", ", seen)}");
            var layer = GuideMgr.Overlay?.Blocking;
            var now = layer is { DialogBG_obj.IsActive: true } ? layer.Boxes.Count(box => box.Node.IsActive) : 0;
            (shown, still) = now == shown ? (shown, still + 1) : (now, 0);
            // A line that has come and stood a second, once the view has glided for it.
            if (now > 0 && still == Time.FramesPerSecond)
            {
                var share = NothingOverTheLines(layer!);
                var step = PlayerDataMgr.Ins.GetCurGuideRate();
                seen.Add($"{step} line {now}: {share:0.00}");
                Assert.True(share <= 1f / 3, string.Join("\n", seen));
                if (step == GuideStep.Build_lieren)
                    faults.AddRange(RoomByTheBoat($"{step} line {now}"));
            }
            if (
                layer is not null
                && (now == 0 || still > Time.FramesPerSecond)
                && frames % (Time.FramesPerSecond / 3) == 0
            )
                (layer.Hand.Node.IsActive ? layer.Hand_btn : layer.Bg_btn).Clicked.Raise();
            game.Host.Step();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The lessons that come up in play and talk of the colony, the upright windows, and the languages.</summary>
    public static TheoryData<int, GuideStep, int, int, string, float> TriggeredTalks
    {
        get
        {
            var data = new TheoryData<int, GuideStep, int, int, string, float>();
            GuideStep[] steps =
            [
                GuideStep.Build_NongTian,
                GuideStep.Build_Mushroom,
                GuideStep.Build_Hospital,
                GuideStep.Build_Tower,
                GuideStep.Guide_treasureBox,
                GuideStep.rallyPos,
            ];
            foreach (var step in steps)
            foreach (
                var (width, height, language) in ((int, int, string)[])
                    [(720, 1280, "en"), (540, 960, "zh"), (540, 960, "en"), (720, 1280, "zh")]
            )
                data.Add(1, step, width, height, language, 1);
            // The hospital's talk of a worker who has collapsed, whom a wide window frames beside its lines too.
            data.Add(1, GuideStep.Build_Hospital, 1600, 900, "en", 1);
            // A lesson not met in the first chapter comes in the second.
            foreach (var step in steps)
                data.Add(2, step, 720, 1280, "en", 1);
            // With the view drawn back, as a chapter opens in an upright window, the boat and the lighthouse fit across
            // the window together: framed so, the boat stood by its left edge, and the lighthouse mostly under the
            // column of the display's buttons at the right.
            foreach (var step in (GuideStep[])[GuideStep.Build_Mushroom, GuideStep.Guide_treasureBox])
            foreach (var (chapter, width, height) in ((int, int, int)[])[(1, 540, 960), (1, 720, 1280), (2, 540, 960)])
                data.Add(chapter, step, width, height, "en", 4f / 3);
            return data;
        }
    }

    /// <summary>
    /// Every line of a lesson that comes up in play, in an upright window, once it has stood a second: what it speaks of
    /// stands whole in the window, a margin from its sides and under the display's counters, and clear of the talk's
    /// boxes, drawn out by at most <see cref="SheetPlace.MostDrawOut"/>. The hospital's first two lines are of a worker
    /// who has collapsed, who walked home out of the window to the left; the rally point's flag stood just under the
    /// counters. A wide window shows the worker beside the hospital's lines too.
    /// </summary>
    [Theory]
    [MemberData(nameof(TriggeredTalks))]
    public void EveryLineOfALessonInPlayShowsWhatItSpeaksOf(
        int chapter,
        GuideStep step,
        int width,
        int height,
        string language,
        float zoom
    )
    {
        using var game = TestGame.InChapter(chapter, tutorial: true, guide: GuideStep.guideOver);
        if (language == "zh")
            TestGame.Speak(1);
        game.InWindow(width, height);
        MainCamera.Ins.Guide_Camera.Zoom *= zoom;
        var boat = BuildingMgr.Ins.m_BoatBuild;
        var lighthouse = BuildingMgr.Ins.g_LightHouseBuild;
        // Where a player had left the view.
        GlobalFunction.Ins.SetCameraMove(lighthouse.Node, new Vector2(0.5f, 0.2f));
        game.Run(1);
        WareHouseBuildingInfo? camp = null;
        // Of a worker who was working beyond the firelight and has collapsed, on the way home.
        var sick = Colony.Workers.MaxBy(worker => worker.Node.Position.DistanceTo(lighthouse.Node.Position))!;
        if (step == GuideStep.Build_Hospital)
            sick._HealthValue.Value = 0;
        if (step == GuideStep.rallyPos)
        {
            camp = (WareHouseBuildingInfo)Colony.Raise(StaticValue.m_WoodBuildID).g_BuildInfoBase;
            camp.ShowSelect();
        }
        else
        {
            Colony.Upgrade(
                boat,
                step is GuideStep.Guide_treasureBox ? 3
                    : step is GuideStep.Build_Tower or GuideStep.Build_Hospital ? 2
                    : 1
            );
            // In play an offer has come by then, and its button stands in the column at the left beside the boat, held
            // there for the talk.
            (AdvControl.Ins.adv_show_id, AdvControl.Ins.isStop) = (1, true);
            GlobalFunction.g_UIMain!.SetAdLoop(1);
            GuideMgr.Ins.BeginTriggerGuide(step);
        }
        var lines = step == GuideStep.Build_Tower ? 2 : 3;
        var (seen, faults, shown, still) = (new List<string>(), new List<string>(), 0, 0);
        for (var frames = 0; seen.Count < lines; frames++)
        {
            Assert.True(frames < 30 * Time.FramesPerSecond, $"the talk stops short, after {string.Join(", ", seen)}");
            var layer = GuideMgr.Overlay?.Blocking;
            var now = layer is { DialogBG_obj.IsActive: true } ? layer.Boxes.Count(box => box.Node.IsActive) : 0;
            (shown, still) = now == shown ? (shown, still + 1) : (now, 0);
            if (now > 0 && still == Time.FramesPerSecond)
            {
                seen.Add($"line {now}");
                List<(string Name, Area Seen)> spoken = step switch
                {
                    // Of the sails to the south and the stores nearest the shore: the jetty, where the raiders land,
                    // with the lighthouse that they have seen above it.
                    GuideStep.Build_Tower =>
                    [
                        ("jetty", Jetty()),
                        (
                            "lighthouse's foot",
                            Area.Around(Camera.Main!.WorldToScreen(lighthouse.Node.Position).XY, Vector2.One)
                        ),
                    ],
                    GuideStep.Build_Mushroom or GuideStep.Guide_treasureBox => [("boat", Drawn(boat.Node))],
                    // Of the worker who has collapsed, and last of the hospital and the lighthouse.
                    GuideStep.Build_Hospital when now < 3 => [("sick worker", Drawn(sick.Node))],
                    GuideStep.rallyPos =>
                    [
                        ("flag", Drawn(camp!.m_WareHouseResSelect!.Node)),
                        ("camp", Framing.Silhouette(camp.g_BuildingBase)),
                    ],
                    _ => [("lighthouse", Framing.Silhouette(lighthouse))],
                };
                var counters = GlobalFunction.g_UIMain!.m_TopBar.Rect.ScreenArea.Min.Y;
                // The boat's talks draw out further where the offer's button beside the boat would keep the lighthouse
                // under the column at the right.
                var most = step is GuideStep.Build_Mushroom or GuideStep.Guide_treasureBox
                    ? GlobalFunction.MostDrawOutBesideTheButtons
                    : SheetPlace.MostDrawOut;
                if (MainCamera.Ins.Guide_Camera.Lens is var lens && lens > most + 0.005f)
                    faults.Add($"line {now}: drawn out {lens:0.00}");
                // With room about it: the boat stood by the window's left edge, and the rally point's flag, whose
                // thin pole reads as cut where it nears them, just under the counters.
                var margin = SheetPlace.Margin * Canvas.PixelsPerUnit;
                foreach (var (name, area) in spoken)
                {
                    var room = name == "flag" ? 2 * margin : margin;
                    if (
                        area.Max.Y > counters - room + 0.5f
                        || area.Min.Y < 0
                        || area.Min.X < margin - 0.5f
                        || area.Max.X > width - margin + 0.5f
                    )
                        faults.Add($"line {now}: the {name} at {area}, the counters from {counters:0}");
                    faults.AddRange(
                        from box in layer!.Boxes
                        let line = Line(box)
                        where box.Node.IsActive && line.Overlaps(area)
                        select $"line {now}: the {name} at {area} under a line at {line}"
                    );
                    var (left, right) = Columns(area);
                    if (area.Min.X < left - 0.5f || area.Max.X > right + 0.5f)
                        faults.Add(
                            $"line {now}: the {name} at {area}, the display's buttons at the sides to {left:0} and from {right:0}"
                        );
                }
                // The boat's talks at the chapter's upright zoom show the lighthouse beside the boat whole, clear of the
                // buttons at its height: on the lodge's lines it stood mostly under the column at the right edge, and
                // then still a third. Zoomed in further, the two do not fit across even drawn out.
                if (step is GuideStep.Build_Mushroom or GuideStep.Guide_treasureBox && zoom > 1)
                    faults.AddRange(BesideTheBoat($"line {now}"));
            }
            if (
                layer is not null
                && (now == 0 || still > Time.FramesPerSecond)
                && frames % (Time.FramesPerSecond / 3) == 0
            )
                layer.Bg_btn.Clicked.Raise();
            game.Host.Step();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The survivors' talk in an upright window, of the beds and of the scouts' camp by the shore, with the view as the
    /// new home's placement had left it, the lighthouse by the window's left edge: at every line, once it has stood a
    /// second, the camp and the lighthouse stand whole in the window, a margin from its sides, from the display's
    /// counters and from the columns of its buttons, and clear of the talk's boxes. The talk came in the view that the
    /// placement had left, with the lighthouse half out of the window and the camp out of sight.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "zh")]
    [InlineData(540, 960, "en")]
    [InlineData(720, 1280, "en")]
    [InlineData(900, 1600, "zh")]
    public void TheSurvivorsTalkShowsTheCampAndTheLighthouse(int width, int height, string language)
    {
        using var game = TestGame.InChapter(1, tutorial: true, guide: GuideStep.Build_House2);
        if (language == "zh")
            TestGame.Speak(1);
        // The third home, which the lesson before builds, with a bed free for the survivor whom the scout goes to find.
        Colony.Raise(StaticValue.m_HomeBuildID);
        Screen.Size = new(width, height);
        Scene.Load(PassSceneName.OfChapter(1));
        game.Run(1);
        var (camp, lighthouse) = (BuildingMgr.Ins.m_MonkeyBuild.Node, BuildingMgr.Ins.g_LightHouseBuild);
        GlobalFunction.Ins.SetCameraMove(lighthouse.Node, new Vector2(0.1f, 0.5f));
        var (seen, faults, shown, still) = (new List<string>(), new List<string>(), 0, 0);
        var margin = SheetPlace.Margin * Canvas.PixelsPerUnit;
        for (var frames = 0; seen.Count < 2; frames++)
        {
            Assert.True(frames < 20 * Time.FramesPerSecond, $"the talk stops short, after {string.Join(", ", seen)}");
            var layer = GuideMgr.Overlay?.Blocking;
            var now = layer is { DialogBG_obj.IsActive: true } ? layer.Boxes.Count(box => box.Node.IsActive) : 0;
            (shown, still) = now == shown ? (shown, still + 1) : (now, 0);
            if (now > 0 && still == Time.FramesPerSecond)
            {
                seen.Add($"line {now}");
                var counters = GlobalFunction.g_UIMain!.m_TopBar.Rect.ScreenArea.Min.Y;
                foreach (var (name, area) in new[] { ("camp", Drawn(camp)), ("lighthouse", Drawn(lighthouse.Node)) })
                {
                    if (area.Max.Y > counters - margin + 0.5f || area.Min.Y < 0 || InTheOpen(area, margin) < 1)
                        faults.Add(
                            $"line {now}: the {name} at {area}, the counters from {counters:0}, the display's buttons at the sides to {Columns()}"
                        );
                    faults.AddRange(
                        from box in layer!.Boxes
                        let line = Line(box)
                        where box.Node.IsActive && line.Overlaps(area)
                        select $"line {now}: the {name} at {area} under a line at {line}"
                    );
                }
            }
            if (
                layer is not null
                && now > 0
                && still > Time.FramesPerSecond
                && frames % (Time.FramesPerSecond / 3) == 0
            )
                layer.Bg_btn.Clicked.Raise();
            game.Host.Step();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The tower's lesson as the first raid comes, "They are coming!", in an upright window at the zoom at which its
    /// chapter opens there, and zoomed in: while the hand points at the tower, the line of advice lies neither on the
    /// tower nor on the jetty where the raiders land, which stands in the window under the display's counters. The line
    /// lay 14 to 18 pixels over the jetty's end at 540x960.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "en", 4f / 3)]
    [InlineData(540, 960, "zh", 4f / 3)]
    [InlineData(720, 1280, "en", 4f / 3)]
    [InlineData(720, 1280, "zh", 4f / 3)]
    [InlineData(900, 1600, "en", 4f / 3)]
    [InlineData(540, 960, "en", 1)]
    [InlineData(720, 1280, "zh", 1)]
    public void TheTowersLessonKeepsItsLineOffTheJetty(int width, int height, string language, float zoom)
    {
        using var game = TestGame.InChapter(1, tutorial: true, guide: GuideStep.guideOver);
        if (language == "zh")
            TestGame.Speak(1);
        game.InWindow(width, height);
        MainCamera.Ins.Guide_Camera.Zoom *= zoom;
        foreach (var step in (GuideStep[])[GuideStep.Build_NongTian, GuideStep.Build_Mushroom, GuideStep.Build_Tower])
            GuideMgr.MarkDone(step);
        GuideMgr.Ins.beginMonsterInvade();
        // Where the tower's first lesson puts it in a colony of the first lessons, south of the lighthouse towards
        // the shore.
        var lighthouse = BuildingMgr.Ins.g_LightHouseBuild.Node.Position;
        var tower = Colony.RaiseNear(StaticValue.m_DefenseTowerBuildID, lighthouse + new Vector3(6, 0, -8));
        game.Run(0.5);
        (Raids.Ship.invadeState, Raids.Ship.downTime) = (InvadeState_SeaRover.InvadeDownTime, 8);
        GuideLayer? layer = null;
        for (
            var frames = 0;
            layer is not { Hand: { Node.IsActive: true, Target: { } target } } || target != tower.Node;
            frames++
        )
        {
            Assert.True(frames < 10 * Time.FramesPerSecond, "the hand never points at the tower");
            layer = GuideMgr.Overlay?.Blocking;
            game.Host.Step();
        }
        game.Run(1);

        var (tips, jetty) = (layer.Tips_obj.Rect.ScreenArea, Jetty());
        var counters = GlobalFunction.g_UIMain!.m_TopBar.Rect.ScreenArea.Min.Y;
        Assert.True(layer.Tips_obj.IsActive, "the line of advice shows");
        Assert.True(
            jetty.Min.Y >= 0 && jetty.Max.Y <= counters && jetty.Min.X < width && jetty.Max.X > 0,
            $"the jetty at {jetty}, the counters from {counters:0}"
        );
        Assert.False(tips.Overlaps(jetty), $"the line of advice at {tips} over the jetty at {jetty}");
        Assert.False(tips.Overlaps(Framing.Silhouette(tower)), $"the line of advice at {tips} over the tower");
    }

    /// <summary>
    /// The display's round buttons that show in the columns at the window's edges, under the counters: the boat had
    /// stood under the gift's.
    /// </summary>
    private static IEnumerable<(string Path, Area Area)> SideButtons()
    {
        var hud = GlobalFunction.g_UIMain!;
        var counters = hud.m_TopBar.Rect.ScreenArea.Min.Y;
        return hud
            .Node.GetComponentsInChildren<Button>()
            .Where(button =>
                button.Node.IsActive
                && Shows(button.Node)
                && !button.Node.IsUnder(hud.Down_Obj)
                && button.Node.Rect.ScreenArea.Max.Y < counters
            )
            .Select(button => (button.Node.Path, button.Node.Rect.ScreenArea));
    }

    /// <summary>
    /// The inner edges of the columns of the display's buttons at the window's sides, in pixels; with a thing, of the
    /// buttons that stand at its height, since the columns reach only part of the way down.
    /// </summary>
    private static (float Left, float Right) Columns(Area? at = null)
    {
        var (buttons, width) = (
            SideButtons()
                .Where(button =>
                    at is not { } thing || button.Area.Max.Y >= thing.Min.Y && button.Area.Min.Y <= thing.Max.Y
                )
                .ToList(),
            Screen.Size.X
        );
        return (
            buttons.Where(b => b.Area.Centre.X < width / 2).Select(b => b.Area.Max.X).DefaultIfEmpty(0).Max(),
            buttons.Where(b => b.Area.Centre.X >= width / 2).Select(b => b.Area.Min.X).DefaultIfEmpty(width).Min()
        );
    }

    /// <summary>
    /// Where the beached boat or the lighthouse beside it, as drawn, stands less than a margin from the window's sides or
    /// the columns of the display's buttons there.
    /// </summary>
    private static IEnumerable<string> RoomByTheBoat(string moment)
    {
        var margin = SheetPlace.Margin * Canvas.PixelsPerUnit;
        foreach (var (name, node) in new[] { ("boat", BuildingMgr.Ins.m_BoatBuild.Node), ("lighthouse", Lighthouse()) })
            if (Drawn(node) is var drawn && InTheOpen(drawn, margin) < 1)
                yield return $"{moment}: the {name} at {drawn}, the display's buttons at the sides to {Columns()}";
    }

    /// <summary>
    /// Where the lighthouse beside the boat, as drawn, does not stand whole clear of the display's buttons at its
    /// height: a third of it stood under the column at the right.
    /// </summary>
    private static IEnumerable<string> BesideTheBoat(string moment)
    {
        if (Drawn(Lighthouse()) is var drawn && InTheOpen(drawn, 0, drawn) < 1)
            yield return $"{moment}: the lighthouse at {drawn}, the display's buttons at the sides to {Columns(drawn)}";
    }

    private static Node Lighthouse() => BuildingMgr.Ins.g_LightHouseBuild.Node;

    /// <summary>
    /// The share of a thing's width that stands between the columns of the display's buttons at the window's sides, or
    /// the window's sides where none shows, and a margin from them.
    /// </summary>
    private static float InTheOpen(Area area, float margin, Area? at = null)
    {
        var (left, right) = Columns(at);
        var inside = MathF.Min(area.Max.X, right - margin + 0.5f) - MathF.Max(area.Min.X, left + margin - 0.5f);
        return Math.Clamp(inside / MathF.Max(area.Width, 1), 0, 1);
    }

    /// <summary>
    /// The share of the view between a talk's lines and the display's counters, in points eight pixels apart, that
    /// shows the sea, the mist beyond the fire's reach or no map at all.
    /// </summary>
    private static float NothingOverTheLines(GuideLayer layer)
    {
        var (camera, fog) = (Camera.Main!, MapViewMgr.Ins);
        var counters = GlobalFunction.g_UIMain!.m_TopBar.Rect.ScreenArea.Min.Y;
        var lines = layer.Boxes.Where(box => box.Node.IsActive).Max(box => Line(box).Max.Y);
        var (nothing, all) = (0, 0);
        for (var y = lines + 4; y < counters; y += 8)
        for (var x = 4f; x < Screen.Size.X; x += 8)
        {
            all++;
            if (
                !camera.ScreenToGround(new Vector2(x, y), out var ground)
                || !GridMapMgr.Ins.GetMapGrid(ground, out var grid)
                || grid.m_MapGridType == MapGridType.Water
                || Vector2.Distance(ground.XZ, fog.g_YunObj.Position.XZ) > fog.g_SeenDistance
            )
                nothing++;
        }
        return (float)nothing / all;
    }

    /// <summary>A line's box with the room above it for the speaker's name, without the room beside it in a wide window.</summary>
    private static Area Line(DialogBoxItem box) => box.GuideDec_Text.Node.Parent!.Parent!.Rect.ScreenArea;

    /// <summary>
    /// The share of the middle column of the view between a talk's lines and the display's counters that shows the
    /// ground beyond the fire's reach, in the mist.
    /// </summary>
    private static float MistOverTheLines(GuideLayer layer, float counters)
    {
        var (camera, fog) = (Camera.Main!, MapViewMgr.Ins);
        var lines = layer.Boxes.Where(box => box.Node.IsActive).Max(box => box.Node.Rect.ScreenArea.Max.Y);
        var misty = Enumerable
            .Range((int)lines, (int)(counters - lines))
            .Count(y =>
                camera.ScreenToGround(new Vector2(Screen.Size.X / 2, y), out var ground)
                && Vector2.Distance(ground.XZ, fog.g_YunObj.Position.XZ) > fog.g_SeenDistance
            );
        return misty / (counters - lines);
    }

    /// <summary>The jetty's pixels as the camera sees it.</summary>
    private static Area Jetty() => Drawn(Scene.FindComponents<NavWalkway>().Single().Node);

    /// <summary>The pixels of the lighthouse's flame as the camera sees it.</summary>
    private static Area Flame(BuildingBase lighthouse) => Drawn(lighthouse.Node.FindDeep("Flame")!);

    /// <summary>The pixels of a model as the camera sees it.</summary>
    private static Area Drawn(Node model) =>
        Camera.Main!.ScreenBounds(
            from piece in ModelPiece.Of(model)
            from face in piece.Mesh.Geometry.Faces
            from corner in face.Corners
            select Vector3.Transform(corner.Position, piece.Place)
        );

    /// <summary>Where the line of advice lies over the lighthouse or the jetty.</summary>
    private static IEnumerable<string> UnderTheTips(GuideLayer layer, string step)
    {
        if (!layer.Tips_obj.IsActive)
            yield break;
        var tips = layer.Tips_obj.Rect.ScreenArea;
        foreach (
            var (name, seen) in new[]
            {
                ("lighthouse", Framing.Silhouette(BuildingMgr.Ins.g_LightHouseBuild)),
                ("jetty", Jetty()),
            }
        )
            if (tips.Overlaps(seen))
                yield return $"{step}: the {name} at {seen} under the line of advice at {tips}";
    }

    /// <summary>
    /// Where the line of advice of a wide window lies over a building of the colony: the wood camp's, the canteen's and
    /// the home's stood at the top, over the roofs of the two homes behind the lighthouse.
    /// </summary>
    private static IEnumerable<string> RoofsUnderTheTips(GuideLayer layer, string step)
    {
        if (!layer.Tips_obj.IsActive)
            yield break;
        var tips = layer.Tips_obj.Rect.ScreenArea;
        foreach (var building in BuildingMgr.Ins.m_AllBuilds)
            if (Framing.Silhouette(building) is var seen && tips.Overlaps(seen))
                yield return $"{step}: {building.Node.Name} at {seen} under the line of advice at {tips}";
    }

    /// <summary>
    /// Where a building of the colony round the lighthouse, one whose middle the window's width holds, lies behind the
    /// display's counters or the buttons along its foot, or beyond the window's foot; and where more than a tenth of the
    /// view under the display's top lies in the mist at either end of its middle column.
    /// </summary>
    private static IEnumerable<string> OverTheColony()
    {
        var (camera, hud, fog) = (Camera.Main!, GlobalFunction.g_UIMain!, MapViewMgr.Ins);
        var counters = hud.m_TopBar.Rect.ScreenArea.Min.Y;
        var buttons = hud
            .Down_Obj.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive && Shows(button.Node))
            .Select(button => button.Node.Rect.ScreenArea)
            .ToList();
        foreach (var building in BuildingMgr.Ins.m_AllBuilds)
        {
            var seen = Framing.Silhouette(building);
            if (seen.Centre.X < 0 || seen.Centre.X > Screen.Size.X)
                continue;
            if (seen.Max.Y > counters || seen.Min.Y < 0 || buttons.Any(button => button.Overlaps(seen)))
                yield return $"{building.Node.Name} at {seen}, the counters from {counters:0}";
        }
        var top = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var misty = Enumerable
            .Range(0, (int)top)
            .Where(y =>
                camera.ScreenToGround(new Vector2(Screen.Size.X / 2, y), out var ground)
                && Vector2.Distance(ground.XZ, fog.g_YunObj.Position.XZ) > fog.g_SeenDistance
            )
            .ToList();
        var (below, above) = (misty.Count(y => y < top / 2) / top, misty.Count(y => y >= top / 2) / top);
        if (below > 0.1f || above > 0.1f)
            yield return $"in the mist: {below:0.00} below, {above:0.00} above";
    }

    /// <summary>
    /// Where the jetty and the lighthouse lie behind the display's counters or the buttons along its foot, or beyond the
    /// window's edge.
    /// </summary>
    private static IEnumerable<string> OverTheShore()
    {
        var (camera, hud) = (Camera.Main!, GlobalFunction.g_UIMain!);
        var drawn = Jetty();
        var lighthouse = Framing.Silhouette(BuildingMgr.Ins.g_LightHouseBuild);
        var buttons = hud
            .Down_Obj.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive && Shows(button.Node))
            .Select(button => (button.Node.Path, Area: button.Node.Rect.ScreenArea))
            .ToList();
        Assert.NotEmpty(buttons);
        var counters = hud.m_TopBar.Rect.ScreenArea.Min.Y;
        var window = new Area(Vector2.Zero, Screen.Size);
        foreach (var (name, seen) in new[] { ("the jetty", drawn), ("the lighthouse", lighthouse) })
        {
            if (window.Intersect(seen) != seen || seen.Max.Y > counters)
                yield return $"{name} at {seen}, the counters from {counters:0}";
            foreach (var button in buttons.Where(button => button.Area.Overlaps(seen)))
                yield return $"{name} at {seen} under {button.Path} at {button.Area}";
        }
    }

    /// <summary>A building's foot and top on screen, the open sheet's top and the display's lowest row, in pixels.</summary>
    private static (float Foot, float Top, float Sheet, float Display) Placed(BuildingBase building)
    {
        var camera = Camera.Main!;
        return (
            camera.WorldToScreen(building.Node.Position).Y,
            camera.WorldToScreen(building.m_BarUIPos.Position).Y,
            SheetPlace.Open!.Value.Max.Y,
            Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit
        );
    }
}
