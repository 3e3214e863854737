using Beaconshore.Content.Scenes;
using SkiaSharp;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The night round the lighthouse as a player meets it, at its first four levels in each chapter and in two grown
/// colonies: as close as the wheel brings the view, at the first zoom and as far out as it goes, with the fire lit and
/// its flame clear of the display's counters. In a window each view is photographed once more without the HUD, and
/// its figures give the share of the ground away from the fire that the night leaves a dull warm brown, in the view
/// where that share is largest: <c>washed</c>, and that view's name, <c>washedView</c>.
/// </summary>
public sealed class NightViewsScenario : ColonyScenario
{
    /// <summary>Where the ground is far enough from the fire that only the lamps and windows should warm it.</summary>
    private const float AwayFromTheFire = 10;

    private double _washed = -1;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        foreach (var chapter in (int[])[1, 2])
        {
            player.StartInChapter(chapter);
            Colony.KeepThePeace();
            LookAtLevels(player, chapter, chapter == 1 ? 2 : 4);
        }
        foreach (
            var (chapter, save, last) in ((int, string, int)[])
                [(1, SavedGames.Early, 4), (1, SavedGames.Middle, 5), (2, SavedGames.Snow, 7)]
        )
        {
            player.Load(save);
            Colony.KeepThePeace();
            LookAtLevels(player, chapter, last);
        }
    }

    private void LookAtLevels(Player player, int chapter, int last)
    {
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        for (int level = lighthouse.g_BuildLevel; level <= last; level++)
        {
            Colony.Upgrade(lighthouse, level);
            Colony.StokeTheFire();
            player.ClearTheScreen();
            Raids.BringTheNight(player);
            player.Wait(3);
            var camera = MainCamera.Ins.Guide_Camera;
            foreach (var zoom in (float[])[camera.MinZoom, GameScenes.FirstZoom, camera.MaxZoom])
            {
                (camera.Zoom, camera.LookAtPoint) = (zoom, lighthouse.Node.Position + new Vector3(-3, 0, 3));
                FlameInTheOpen(lighthouse, camera);
                player.WaitFrames(3);
                string view = $"{chapter} level {level} zoom {zoom} by night";
                player.Look(view);
                Measure(player, view, lighthouse.Node.GetComponentInChildren<Content.Kits.Firelight>()!.Node.Position);
            }
            Raids.EndTheNight();
            player.Wait(3);
        }
    }

    /// <summary>Canvas units kept between the tip of the flame and the display's lowest counters.</summary>
    private const float UnderTheCounters = 16;

    /// <summary>
    /// Moves the view down as far as brings the tip of the fire's flame under the display's counters, where they would
    /// cover it: as close as the wheel brings the view, the banded tower's flame rose in among them, wide and upright.
    /// </summary>
    private static void FlameInTheOpen(BuildingBase lighthouse, CameraController controller)
    {
        var camera = Camera.Main!;
        var tip = lighthouse.m_BuildInfoBase.TapParts.Max(part => part.Center.Y + MathF.Abs(part.Size.Y) / 2);
        var pixel = camera.WorldToScreen(lighthouse.Node.Position + Vector3.UnitY * tip).Y;
        var open = Screen.Size.Y - (SheetPlace.TopHeight + UnderTheCounters) * Canvas.PixelsPerUnit;
        var middle = Screen.Size / 2;
        if (
            pixel > open
            && camera.ScreenToGround(middle, out var here)
            && camera.ScreenToGround(middle + new Vector2(0, pixel - open), out var there)
        )
            controller.LookAtPoint += there - here;
    }

    private void Measure(Player player, string view, Vector3 fire)
    {
        if (player.Window is null)
            return;
        var hud = player.WaitFor<UIMain>().Node;
        hud.SetActive(false);
        using var picture = player.Photograph($"{view}, the world alone");
        hud.SetActive(true);
        if (picture is null || Washed(picture, fire) is not { } washed || washed <= _washed)
            return;
        _washed = washed;
        player.Report("washed", washed);
        player.Report("washedView", view);
    }

    /// <summary>
    /// Of the picture's pixels over ground at least <see cref="AwayFromTheFire"/> from the fire, the share that is a
    /// dull warm brown, as a wash of firelight leaves grass, paths and walls; none when no such ground shows.
    /// </summary>
    private static double? Washed(SKBitmap picture, Vector3 fire)
    {
        int step = Math.Max(2, picture.Width / 200),
            far = 0,
            brown = 0;
        var scale = Screen.Size / new Vector2(picture.Width, picture.Height);
        for (int y = step / 2; y < picture.Height; y += step)
        for (int x = step / 2; x < picture.Width; x += step)
        {
            if (
                // The screen counts its rows up from the bottom, the picture down from the top.
                !Camera.Main!.ScreenToGround(new Vector2(x, picture.Height - 1 - y) * scale, out var ground)
                || Vector2.Distance(ground.XZ, fire.XZ) < AwayFromTheFire
            )
                continue;
            far++;
            var c = picture.GetPixel(x, y);
            if (c.Red > c.Blue + 25 && c.Red >= c.Green - 10 && c.Red + c.Green + c.Blue < 450)
                brown++;
        }
        return far < 50 ? null : (double)brown / far;
    }
}
