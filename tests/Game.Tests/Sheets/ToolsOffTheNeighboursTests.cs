using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// A cottage chosen beside the lighthouse, with a bar over the lighthouse where the cottage's round buttons stand, as
/// the lighthouse's bar stood under a cottage's Move and Remove in a player's hands, and the drawing stepped it off the
/// button or left it out: in every shape of window, the row on the sheet's upper edge, over the view above a sheet on the
/// lower edge and beside one at the side of a wide window, and the column stacked at an upright window's right edge.
/// Once the view stands still the buttons move off the bar, the row along the edge and the column up the window's
/// edge, onto no other part of the edge nor the cottage, whole under the display's counters, their nearest beside the
/// cottage or no further from it than before, and the bar is drawn whole where it stands.
/// </summary>
public sealed class ToolsOffTheNeighboursTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(540, 960, false)]
    [InlineData(1600, 900, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(900, 1600, true)]
    [InlineData(720, 1280, true)]
    [InlineData(540, 960, true)]
    public void TheRoundButtonsMoveOffANeighboursBar(int width, int height, bool stacked)
    {
        (_game, var lighthouse, var cottage) = TallScene.Open(width, height);
        _game.Choose(cottage);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        if (stacked)
        {
            SheetPlace.ToolsStacked = true;
            _game.Run(0.5);
        }
        Assert.Equal(stacked, SheetPlace.ToolsStacked);
        var (home, camera, tap) = (SheetPlace.Tools.ToList(), Camera.Main!, SheetPlace.Seen!.Value);
        // A bar over the lighthouse, held on the row's rightmost button or the column's lowest as the sheet has framed
        // the cottage.
        var under = stacked ? home.MinBy(tool => tool.Centre.Y) : home.MaxBy(tool => tool.Centre.X);
        var point = new Node("over the lighthouse").Enter(lighthouse.Node);
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_CreatBuildBar>(nameof(WUI_CreatBuildBar));
        bar.SetData(40, 100);
        bar.SetTarget(point);
        // Where the bar stands, which the drawing would step off a button or leave out.
        Area Bar() => bar.Node.Child(0).Rect.ScreenArea;
        void HoldOn(Vector2 pixel)
        {
            for (var frame = 0; frame < 3; frame++)
            {
                var rise = Bar().Centre - camera.WorldToScreen(point.Position).XY;
                Assert.True(camera.ScreenToGround(pixel - rise, out var ground));
                point.Position = ground;
                _game.Run(0.1);
            }
        }
        // Over the right third of the row's button and beyond, as the row has room to its left for a step or two; over
        // the lower third of the column's and below, as the column has room above it.
        var size = Bar().Size;
        HoldOn(
            stacked
                ? new Vector2(under.Centre.X, under.Min.Y + under.Height / 3 - size.Y / 2)
                : new Vector2(under.Max.X - under.Width / 3 + size.X / 2, under.Centre.Y)
        );
        _game.Run(1);
        var held = Bar();
        Assert.True(held.Overlaps(under), $"the bar at {held} is held on the button at {under}");
        var tools = SheetPlace.Tools;
        Assert.All(
            tools,
            tool =>
            {
                Assert.True(tool.Intersect(held).IsEmpty, $"a button at {tool} on the bar at {held}");
                Assert.False(tool.Overlaps(tap), $"a button at {tool} on the cottage at {tap}");
                var counters = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
                Assert.True(
                    tool.Min.X >= 0 && tool.Max.X <= Screen.Size.X && tool.Min.Y >= 0 && tool.Max.Y <= counters,
                    $"a button at {tool} whole under the counters at {counters:0}"
                );
            }
        );
        float Nearest(IEnumerable<Area> buttons) =>
            buttons.Min(tool =>
                Vector2.Max(Vector2.Zero, Vector2.Max(tool.Min - tap.Max, tap.Min - tool.Max)).Length()
            );
        var beside = MathF.Max(SheetPlace.NearEnough * Canvas.PixelsPerUnit + 1, Nearest(home));
        Assert.True(
            Nearest(tools) <= beside,
            $"the nearest button {Nearest(tools):0} px from the cottage, at most {beside:0}"
        );
        Assert.DoesNotContain(SheetPlace.BesideTools, part => tools.Any(tool => tool.Overlaps(part)));
        // And it is drawn where it stands, not stepped up or down off a button.
        var drawn = Seen.Whole(bar.Node.Child(0));
        Assert.True(
            !drawn.IsEmpty && MathF.Abs(drawn.Centre.Y - held.Centre.Y) < 2,
            $"the bar drawn at {drawn}, where it stands at {held}"
        );
    }
}
