using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// A cottage chosen beside the lighthouse, upright, with a bar over the lighthouse where the cottage's Remove button
/// stands over the sheet's upper edge, as the lighthouse's bar stood under a cottage's Move and Remove in a player's
/// hands, and the drawing stepped it off the button or left it out. Once the view stands still the row of round buttons
/// moves along the edge off the bar, onto no other part of the edge, its nearest button still beside the cottage, and
/// the bar is drawn whole where it stands.
/// </summary>
public sealed class ToolsOffTheNeighboursTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    public void TheRoundButtonsMoveOffANeighboursBar(int width, int height)
    {
        (_game, var lighthouse, var cottage) = TallScene.Open(width, height);
        _game.Choose(cottage);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        Assert.False(SheetPlace.ToolsStacked);
        var (home, camera) = (SheetPlace.Tools.ToList(), Camera.Main!);
        // A bar over the lighthouse, held on the row's rightmost button as the sheet has framed the cottage.
        var under = home.OrderBy(tool => tool.Centre.X).Last();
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
        // Over the right third of the button and beyond, as the row has room to its left for a step or two.
        var size = Bar().Size;
        HoldOn(new Vector2(under.Max.X - under.Width / 3 + size.X / 2, under.Centre.Y));
        _game.Run(1);
        var held = Bar();
        Assert.True(held.Overlaps(under), $"the bar at {held} is held on the button at {under}");
        var tools = SheetPlace.Tools;
        Assert.All(
            tools,
            tool => Assert.True(tool.Intersect(held).IsEmpty, $"a button at {tool} on the bar at {held}")
        );
        var (tap, beside) = (SheetPlace.Seen!.Value, SheetPlace.NearEnough * Canvas.PixelsPerUnit + 1);
        var nearest = tools.Min(tool =>
            Vector2.Max(Vector2.Zero, Vector2.Max(tool.Min - tap.Max, tap.Min - tool.Max)).Length()
        );
        Assert.True(nearest <= beside, $"the nearest button {nearest:0} px from the cottage, at most {beside:0}");
        Assert.DoesNotContain(SheetPlace.BesideTools, part => tools.Any(tool => tool.Overlaps(part)));
        // And it is drawn where it stands, not stepped up or down off a button.
        var drawn = Seen.Whole(bar.Node.Child(0));
        Assert.True(
            !drawn.IsEmpty && MathF.Abs(drawn.Centre.Y - held.Centre.Y) < 2,
            $"the bar drawn at {drawn}, where it stands at {held}"
        );
    }
}
