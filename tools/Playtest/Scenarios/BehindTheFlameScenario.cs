using SkiaSharp;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The cottage that the chapter begins with behind the lighthouse, as the camera sees it, chosen with the banded tower's
/// great fire before it, by day and by night, wide and upright: it stands framed in the open part of the view, and seen
/// whole. In a window each view is photographed as drawn and with the lighthouse's flame put out of sight; its figures
/// give the most of the chosen building's pixels that the flame and its glare change by more than
/// <see cref="Changed"/> (<c>flameOverTheChosen</c>) and where (<c>flameOverTheChosenWhere</c>). With the flame drawn
/// whole over the cottage, its front was lost in the fire.
/// </summary>
public sealed class BehindTheFlameScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Windows = [(1600, 900), (1280, 720), (720, 1280), (900, 1600)];

    /// <summary>
    /// How far apart, as the length of the difference of their red, green and blue, a pixel must be drawn with the flame
    /// and without it for the flame to hide the building there.
    /// </summary>
    public const float Changed = 100;

    private double _most = -1;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        Colony.EndTheLessons();
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        Colony.Upgrade(lighthouse, 7);
        Colony.StokeTheFire();
        UIMgr.Ins.HideAllUI_oftenShow();
        player.Wait(1);
        var camera = Camera.Main!;
        var cottage = Colony.CottageBehindTheLighthouse();
        var size = Screen.Size;
        Raids.ByDayThenNight(
            player,
            (_, when) =>
                player.InEachWindow(
                    Windows,
                    window =>
                    {
                        player.OpenPanel<BuildingSheet>(cottage);
                        player.Wait(0.6);
                        player.Look($"the cottage behind the lighthouse {when} {window}");
                        player.CheckFramed(cottage);
                        Measure(player, $"{when} {window}", lighthouse);
                        player.CloseSheet();
                        player.Wait(0.5);
                    }
                )
        );
        player.Resize((int)size.X, (int)size.Y);
        if (_most >= 0)
            player.Report("flameOverTheChosen", Math.Round(_most, 3));
    }

    /// <summary>
    /// The share of the pixels within the outline of the chosen building's box above its doorstep that the flame, with
    /// its glare, changes by more than <see cref="Changed"/>.
    /// </summary>
    private void Measure(Player player, string where, BuildingBase lighthouse)
    {
        if (player.Window is null || Host.Get<Stage>().SeenThrough is not { } box)
            return;
        var lamp = lighthouse
            .Node.GetComponentsInChildren<Renderer>()
            .First(renderer => renderer.SharedMaterial.Name.Contains(LightHouseBuild.LampMaterialName));
        using var drawn = player.Photograph($"{where} as drawn");
        lamp.Node.SetActive(false);
        using var bare = player.Photograph($"{where} without the flame");
        lamp.Node.SetActive(true);
        if (drawn is null || bare is null)
            return;
        var camera = Camera.Main!;
        // The screen counts its rows up from the bottom, the picture down from the top.
        var outline = box.Corners()
            .Select(corner => camera.WorldToScreen(corner).XY)
            .Select(pixel => new Vector2(pixel.X, drawn.Height - pixel.Y))
            .ToList();
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        int within = 0,
            hidden = 0;
        for (int y = Math.Max(0, (int)min.Y); y < Math.Min(drawn.Height, max.Y); y++)
        for (int x = Math.Max(0, (int)min.X); x < Math.Min(drawn.Width, max.X); x++)
        {
            if (!Inside(outline, new Vector2(x + 0.5f, y + 0.5f)))
                continue;
            within++;
            if (Apart(drawn.GetPixel(x, y), bare.GetPixel(x, y)) > Changed)
                hidden++;
        }
        if (within == 0)
            return;
        var share = (double)hidden / within;
        player.Report($"flame over the chosen {where}", Math.Round(share, 3));
        if (share > _most)
        {
            _most = share;
            player.Report("flameOverTheChosenWhere", where);
        }
    }

    private static float Apart(SKColor a, SKColor b) =>
        new Vector3(a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue).Length();

    /// <summary>Whether the point lies within the convex outline of the points, seen from every side.</summary>
    private static bool Inside(List<Vector2> points, Vector2 point)
    {
        // Within the outline of the corners, the point lies on the same side of every line through two of them that
        // has all the others on one side.
        for (int i = 0; i < points.Count; i++)
        for (int j = i + 1; j < points.Count; j++)
        {
            var along = points[j] - points[i];
            if (along.LengthSquared() < 1e-6f)
                continue;
            float Side(Vector2 p) => along.X * (p.Y - points[i].Y) - along.Y * (p.X - points[i].X);
            var sides = points.Select(Side).ToList();
            if (sides.All(side => side >= -1e-3f) && Side(point) < 0)
                return false;
            if (sides.All(side => side <= 1e-3f) && Side(point) > 0)
                return false;
        }
        return true;
    }
}
