using Beaconshore.Playtest;
using Beaconshore.Tests.Sheets;

namespace Beaconshore.Tests.Buildings;

/// <summary>
/// The lighthouse's flame, the colony's landmark, is not left under the display's counters by a glide that the game
/// makes by itself: a player at 1280 x 720 found it there after the view framed a wood camp's ghost and after a sheet
/// closed. So in a window wider than it is high.
/// </summary>
public sealed class FlameInSightTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>Where the flame shows on the screen.</summary>
    private static Area Flame()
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
    private static bool UnderTheCounters(Area flame) =>
        flame.Max.Y > Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit
        && flame.Min.Y < Screen.Size.Y
        && flame.Max.X > 0
        && flame.Min.X < Screen.Size.X;

    /// <summary>
    /// The point of the ground that, at the middle of the window, leaves the flame's middle a little under the window's
    /// top: where a ghost framed at the middle puts it.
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
    public void AGhostFramedByTheViewLeavesTheFlameClearOfTheCounters(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        _game.Run(1);
        var spot = GroundThatLeavesTheFlameHigh();
        var ghost = BuildingMgr.Ins.CreatBuildPre(
            StaticValue.m_WoodBuildID,
            spot,
            1,
            isCanDrag: true,
            isMoveScebe: true,
            isDefault: false
        );
        // As the build menu's entry opens it on the spot that it finds: the view glides to the ghost.
        typeof(BuildingMgr)
            .GetMethod(
                "BeginPlacing",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .Invoke(BuildingMgr.Ins, [ghost]);
        _game.Run(1);
        var at = Camera.Main!.WorldToScreen(ghost.Node.Position).XY / Screen.Size;
        Assert.False(UnderTheCounters(Flame()), $"the flame stands at {Flame()}, under the counters");
        Assert.InRange(at.Y, 0.3f, 0.77f);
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
