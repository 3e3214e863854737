using SkiaSharp;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The one mark that rises where something dies, over a deer that a worker strikes dead and a worker who dies beside it,
/// by the forest and by the shore, by day and by night, in each chapter's kept colony (grass and sand in the first, snow
/// beyond the fire's warmth in the second), wide and upright, at the first zoom. In a window each mark is photographed
/// as drawn, drawn black, and not drawn; its figures give the least share of a mark's own pixels that stand apart from
/// the ground behind them (<c>markApart</c>) and where (<c>markApartWhere</c>). A white mark over snow showed there only
/// by its outline.
/// </summary>
public sealed class DeathMarksScenario : Scenario
{
    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (720, 1280)];

    /// <summary>Seconds after the two fall: each mark has unfolded and not yet begun to rise and fade.</summary>
    private const double Unfolded = 0.3;

    /// <summary>How far apart, in CIE76 units, a mark's pixel and the ground's under it must be to stand apart.</summary>
    public const double ApartEnough = 20;

    /// <summary>
    /// The icons' outline, which stands apart from the ground by day and is lost in the night's blues, as every
    /// outlined sign's is: the mark's own colours must carry it there.
    /// </summary>
    private static readonly SKColor Ink = new(0x1B, 0x27, 0x42);

    private const double InkLike = 12;

    private double _least = double.MaxValue;

    public override void Start()
    {
        InputTestMgr.Ins.isCloseGuide = true;
        base.Start();
    }

    public override void Play(Player player)
    {
        player.WaitForChapter();
        foreach (var (chapter, save) in new[] { (1, SavedGames.Late), (2, SavedGames.Snow) })
        {
            player.Load(save);
            Colony.KeepThePeace();
            Raids.ByDayThenNight(
                player,
                (_, when) =>
                {
                    foreach (var (width, height) in Shapes)
                    {
                        player.Resize(width, height);
                        foreach (var (place, near) in Deaths.Places())
                            Fall(player, $"{chapter} {width}x{height} {place} {when}", near);
                    }
                }
            );
        }
        if (_least < double.MaxValue)
            player.Report("markApart", Math.Round(_least, 3));
    }

    private void Fall(Player player, string where, Vector3 near)
    {
        player.Check(Deaths.KillBeside(player, near), $"two workers are out of doors {where}");
        player.Wait(Unfolded);
        var marks = Deaths.Marks();
        player.CheckEqual(2, marks.Count);
        foreach (var (index, mark) in marks.Index())
            Measure(player, $"{where}, mark {index + 1}", mark);
        player.Wait(2.5);
    }

    /// <summary>
    /// The share of the mark's opaque pixels, its outline with them, that stand apart from the ground under them: drawn
    /// black, the mark shows how much of each pixel it covers; not drawn, what lies under it.
    /// </summary>
    private void Measure(Player player, string where, Image mark)
    {
        if (player.Window is null)
            return;
        var hud = player.WaitFor<UIMain>().Node;
        hud.SetActive(false);
        var tint = mark.Color;
        using var drawn = player.Photograph($"{where} as drawn");
        mark.Color = Color.Black with { A = mark.Alpha };
        using var black = player.Photograph($"{where} drawn black");
        mark.Color = tint with { A = mark.Alpha };
        mark.Node.SetActive(false);
        using var ground = player.Photograph($"{where} not drawn");
        mark.Node.SetActive(true);
        hud.SetActive(true);
        if (drawn is null || black is null || ground is null)
            return;
        var box = mark.Node.Rect.ScreenArea;
        int covered = 0,
            apart = 0;
        // The screen counts its rows up from the bottom, the picture down from the top.
        for (int y = (int)(ground.Height - box.Max.Y); y < ground.Height - box.Min.Y; y++)
        for (int x = (int)box.Min.X; x < box.Max.X; x++)
        {
            if (x < 0 || y < 0 || x >= ground.Width || y >= ground.Height)
                continue;
            var under = ground.GetPixel(x, y);
            float light = under.Red + under.Green + under.Blue;
            var dark = black.GetPixel(x, y);
            var seen = drawn.GetPixel(x, y);
            if (light < 30 || 1 - (dark.Red + dark.Green + dark.Blue) / light < 0.9f || Lab.Apart(seen, Ink) < InkLike)
                continue;
            covered++;
            if (Lab.Apart(seen, under) >= ApartEnough)
                apart++;
        }
        if (covered == 0)
            return;
        var share = (double)apart / covered;
        player.Report($"apart {where}", Math.Round(share, 3));
        if (share < _least)
        {
            _least = share;
            player.Report("markApartWhere", where);
        }
    }

    /// <summary>Colours in CIE L*a*b*, where a distance is about as far as the eye sees it.</summary>
    private static class Lab
    {
        public static double Apart(SKColor one, SKColor other)
        {
            var (l1, a1, b1) = Of(one);
            var (l2, a2, b2) = Of(other);
            return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
        }

        private static (double L, double A, double B) Of(SKColor colour)
        {
            static double Linear(byte channel)
            {
                double c = channel / 255.0;
                return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
            }
            static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16 / 116.0;
            double r = Linear(colour.Red),
                g = Linear(colour.Green),
                b = Linear(colour.Blue);
            double x = F((0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047),
                y = F(0.2126 * r + 0.7152 * g + 0.0722 * b),
                z = F((0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883);
            return (116 * y - 16, 500 * (x - y), 200 * (y - z));
        }
    }
}
