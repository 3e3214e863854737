using Beaconshore.Playtest;
using Beaconshore.Tests.Sheets;

namespace Beaconshore.Tests.Buildings;

/// <summary>
/// The lighthouse's flame, the colony's landmark, is not left under the display's counters by the glide back from a
/// building's sheet, which the game makes by itself: a player at 1280 x 720 found it there after a sheet closed. So in a
/// window wider than it is high.
/// </summary>
public sealed class FlameInSightTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>Where the flame shows on the screen.</summary>
    internal static Area Flame()
    {
        var camera = Camera.Main!;
        var glow = BuildingMgr.Ins.m_LightHouseBuild.Node.GetComponentInChildren<Glow>()!;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var local =
                glow.Centre
                + Vector3.Abs(glow.Size)
                    / 2
                    * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var pixel = camera.WorldToScreen(glow.Node.LocalToWorld(local)).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return new Area(min, max);
    }

    /// <summary>Whether the flame stands under the display's counters, but neither below them nor beyond the window.</summary>
    internal static bool UnderTheCounters(Area flame) =>
        flame.Max.Y > Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit
        && flame.Min.Y < Screen.Size.Y
        && flame.Max.X > 0
        && flame.Min.X < Screen.Size.X;

    /// <summary>
    /// The point of the ground that, at the middle of the window, leaves the flame's middle a little under the window's
    /// top.
    /// </summary>
    private static Vector3 GroundThatLeavesTheFlameHigh()
    {
        var flame = Flame();
        var wanted = flame.Centre with { Y = Screen.Size.Y - 30 * Canvas.PixelsPerUnit };
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size / 2 - (wanted - flame.Centre), out var ground));
        return ground;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    public void TheViewBackFromASheetLeavesTheFlameClearOfTheCounters(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        _game.Run(1);
        // The player has left the flame just under the window's top.
        var camera = Camera.Main!.Node;
        var ground = GroundThatLeavesTheFlameHigh();
        Assert.True(Camera.Main.ScreenToGround(Screen.Size / 2, out var middle));
        camera.Position += (ground - middle).WithY(0);
        _game.Run(0.2);
        Assert.True(UnderTheCounters(Flame()), "the flame stands under the counters before the sheet opens");
        _game.Choose(cottage);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        sheet.ClosePanel();
        _game.Run(1.5);
        Assert.False(UnderTheCounters(Flame()), $"the flame stands at {Flame()}, under the counters");
    }
}
