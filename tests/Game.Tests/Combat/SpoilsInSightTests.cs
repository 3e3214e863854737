using Beaconshore.Playtest;

namespace Beaconshore.Tests.Combat;

/// <summary>
/// The last raider falls at the window's foot, under the display's buttons there: the view glides until the box that it
/// leaves stands whole in the open part of the window, as a player at 1280 x 720 found it cut by the window's foot.
/// With a sheet open, the view stays the sheet's; in a wide window the glide leaves the lighthouse's flame clear of the
/// display's counters.
/// </summary>
public sealed class SpoilsInSightTests : DefenceFixture
{
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1600, 900, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, true)]
    public void TheBoxOfABeatenRaidComesIntoTheOpen(int width, int height, bool sheetOpen)
    {
        Game.InWindow(width, height);
        Colony.EndTheLessons();
        Land(1);
        var raider = Raids.Raiders[0];
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(new Vector2(Screen.Size.X * 0.45f, 12), out var foot));
        raider.Node.Position = foot;
        if (sheetOpen)
        {
            BuildingMgr.Ins.m_LightHouseBuild.OnPlayerLickBuild();
            Game.Run(1.5);
            Assert.True(SheetPlace.Opening, "the lighthouse's sheet is open");
        }
        var view = camera.Node.Position;
        Raids.StrikeAll(Deadly);
        Game.Run(1.5);
        var box = Scene.FindComponents<MonsterBoxAward>().Single(box => box.Node.IsActive);
        if (sheetOpen)
        {
            Assert.Equal(view, camera.Node.Position);
            return;
        }
        var seen = SpotChoiceUI.Seen(camera, box.Node.GetComponent<BoxCollider>(), box.Node);
        var hud = GlobalFunction.g_UIMain!;
        var foothold = new[] { hud.m_TaskPanelBtn, hud.m_GameDataBtn, hud.m_PeopleMgrBtn, hud.pop_Btn, hud.build_Btn }
            .Where(button => button is not null && button.Node.IsActive)
            .Max(button => button.Node.Rect.ScreenArea.Max.Y);
        Assert.True(
            seen.Min.Y >= foothold && seen.Max.Y <= Screen.Size.Y && seen.Min.X >= 0 && seen.Max.X <= Screen.Size.X,
            $"the box stands at {seen}, the buttons along the foot reach {foothold:0}"
        );
        // Nor does the glide leave the lighthouse's flame under the counters of a wide window.
        var flame = Flame();
        Assert.True(height > width || !UnderTheCounters(flame), $"the flame stands at {flame}, under the counters");
    }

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
}
