using Beaconshore.Content.Buildings;
using Beaconshore.Content.Workers;
using Beaconshore.Playtest;
using Beaconshore.Ui.Hud;

namespace Beaconshore.Tests.Buildings;

public sealed class OffTheDisplaysButtonsTests : BuildingFixture
{
    /// <summary>
    /// A site's bar and a full store's bubble whose place falls on each of the display's round buttons down the window's
    /// sides and along its foot, in the four shapes of window that players meet: once placed, neither is drawn against a
    /// button or its caption, but a room off them. Slid exactly clear, a site's "0%" lay against the foot of the Gift
    /// button's caption and read as a line of it, and a full store's bubble stood against the Fire button.
    /// </summary>
    [Theory]
    [InlineData(nameof(WUI_CreatBuildBar), 1280, 720)]
    [InlineData(nameof(WUI_CreatBuildBar), 1600, 900)]
    [InlineData(nameof(WUI_CreatBuildBar), 720, 1280)]
    [InlineData(nameof(WUI_CreatBuildBar), 900, 1600)]
    [InlineData("WUI_WareHouseFullTip", 1280, 720)]
    [InlineData("WUI_WareHouseFullTip", 1600, 900)]
    [InlineData("WUI_WareHouseFullTip", 720, 1280)]
    [InlineData("WUI_WareHouseFullTip", 900, 1600)]
    public void AWidgetOverTheWorldKeepsARoomOffTheDisplaysRoundButtons(string template, int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        var buttons = RoundButtons();
        var widget = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(template);
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var open));
        widget.SetTarget(open);
        Game.Run(seconds: 0.5);
        var face = Seen.Whole(widget.Node);
        var rise = face.Centre - camera.WorldToScreen(open).XY;
        // Over a point of its own rather than a building's, a bar that a side of the window cuts would go out over it.
        var (nearest, farthest) = (face.Size / 2 + Vector2.One, Screen.Size - face.Size / 2 - Vector2.One);
        // Short of the room that they keep: the buttons' rings are drawn a little beyond what the display counts.
        var room = 3 * Canvas.PixelsPerUnit;
        foreach (var button in buttons)
        {
            Assert.True(camera.ScreenToGround(Vector2.Clamp(button.Centre, nearest, farthest) - rise, out var under));
            widget.SetTarget(under);
            for (var frame = 0; frame < 30; frame++)
                Game.Host.Step(() => { });
            var drawn = Canvas
                .DrawnPieces()
                .Where(piece => piece.Drawer.Node.IsUnder(widget.Node) && piece.Alpha >= 0.5f && !piece.Area.IsEmpty)
                .Select(piece => piece.Area)
                .ToList();
            Assert.True(drawn.Count > 0, $"placed on the button at {button}: the widget was not drawn");
            foreach (var piece in drawn)
            foreach (var taken in buttons)
                Assert.True(
                    piece.Intersect(taken.Grown(room)).IsEmpty,
                    $"placed on the button at {button}: the widget's piece at {piece} within {room} of {taken}"
                );
        }
    }

    /// <summary>
    /// A worker's meal ring and need bubble whose place falls on the blessing's time beside its button, or on a boost's
    /// time under the Fire button, in a wide window and an upright one: once placed, neither is drawn on the time, and
    /// each is drawn near its place, where its worker's mark reads as its. The drawing steps what floats over the world
    /// off the display's buttons, and the times are not buttons: a soup ring over a cook at the canteen lay on the
    /// blessing's "01:28", and then, kept off it, was not shown at all while its place lay on the time.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(900, 1600)]
    public void AWorkersMarksKeepOffTheBoostsTimes(int width, int height)
    {
        Game.InWindow(width, height);
        AdvControl.Ins.OnClickBtnCom(1, AdvType.regular);
        AdvControl.Ins.OnClickBtnCom(OfferIds.Speed, AdvType.loop);
        Game.Run(0.5);
        var hud = GlobalFunction.g_UIMain!;
        var times = new[] { hud.regularAdv2_obj, hud.ad_Time3_obj }.Where(time => time.IsActive).ToList();
        Assert.NotEmpty(times);
        var camera = Camera.Main!;
        var worker = Colony.Workers[0];
        var tips = worker.Node.GetComponent<AITipsControl>()!;
        var over = new Node("Over the time");
        worker.Node.Add(over);
        tips.SetBarShow(RestType.anoxia, 0.5f, 600, offset: over);
        tips._NeetTips(RestType.anoxia, show: true, variant: 0);
        var faults = new List<string>();
        foreach (var time in times)
        {
            var area = time.Rect.ScreenArea;
            foreach (var widget in (AIUI[])[tips.ai_ui_bar!, tips.ai_ui_tips!])
            {
                // The widget's place on the time's middle, as near as its own rise above its point, measured in the
                // open middle of the view, leaves it.
                var point = widget == tips.ai_ui_bar ? over : tips.ui_pos;
                Assert.True(camera.ScreenToGround(Screen.Size / 2, out var ground));
                point.Position = ground;
                Game.Run(0.2);
                var first = Seen.Whole(widget.Node);
                var rise = first.Centre - camera.WorldToScreen(point.Position).XY;
                Assert.True(camera.ScreenToGround(area.Centre - rise, out ground));
                point.Position = ground;
                for (var frame = 0; frame < 30; frame++)
                    Game.Host.Step(() => { });
                var drawn = Canvas
                    .DrawnPieces()
                    .Where(piece =>
                        piece.Drawer.Node.IsUnder(widget.Node) && piece.Alpha >= 0.5f && !piece.Area.IsEmpty
                    )
                    .ToList();
                var onIt = drawn
                    .Where(piece => !piece.Area.Intersect(area).IsEmpty)
                    .Select(piece => piece.Area)
                    .ToList();
                if (onIt is not [])
                    faults.Add($"{widget.Node.Name} on the time at {area}: {string.Join(", ", onIt)}");
                // It finds a clear place by its worker rather than vanish: one that stood on the time had gone.
                var home = camera.WorldToScreen(point.Position).XY + rise;
                var near = MarkOffTheDisplay.Reach(first) + 1;
                if (drawn is [])
                    faults.Add($"{widget.Node.Name} placed on the time at {area} is not shown");
                else if (Vector2.Distance(Seen.Whole(widget.Node).Centre, home) is var off && off > near)
                    faults.Add($"{widget.Node.Name} placed on the time at {area} stands {off:0} px from its place");
            }
        }
        Assert.True(faults is [], string.Join("; ", faults));
    }

    /// <summary>
    /// The display's round buttons as they are seen with their captions, under the band of the counters, which has its
    /// own rule.
    /// </summary>
    internal static List<Area> RoundButtons()
    {
        var band = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var buttons = UIMgr
            .Ins.GetUIByShowingUIDic<UIMain>()!
            .Node.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive && button.Enabled)
            .Select(button => Seen.Whole(button.Node))
            .Where(area => !area.IsEmpty && area.Width > 20 && area.Max.Y < band)
            .ToList();
        Assert.NotEmpty(buttons);
        return buttons;
    }
}
