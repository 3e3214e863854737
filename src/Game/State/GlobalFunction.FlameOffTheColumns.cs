namespace Beaconshore.State;

// The lighthouse's flame, the colony's landmark, beside a building framed by its sheet.
public sealed partial class GlobalFunction
{
    /// <summary>
    /// Where a building framed beside a sheet at the side of a wide window stands, from <paramref name="pixel"/>, so
    /// that the lighthouse's flame does not stand under the columns of the display's buttons down the window's sides or
    /// the buttons along its foot, a margin clear: the least move that takes it out from under them, whole in the window
    /// where such a move does and beyond its edge only where none does, while the building
    /// stays whole in the open part of the view, within a third of it from where it would stand, and its neighbours lie
    /// under the sheet's round buttons no more than they would. Framed in the middle of the open part, a sawmill at
    /// 1366 x 768 left the flame behind the blessing's button and its boost's time. Where no such move clears it, the
    /// building stands where it would.
    /// </summary>
    private static Vector2 FlameOffTheColumns(Camera camera, BuildingBase building, Vector2 pixel, Area open)
    {
        if (
            g_UIMain is not { Node.IsActive: true }
            || BuildingMgr.Ins?.m_LightHouseBuild is not { } lighthouse
            || lighthouse == building
            || lighthouse.Node.GetComponentInChildren<Glow>() is not { Node.IsActive: true } glow
        )
            return pixel;
        var (screen, unit) = (Screen.Size, Canvas.PixelsPerUnit);
        var margin = SheetPlace.Margin * unit;
        var foot = camera.WorldToScreen(building.Node.Position).XY;
        var flame = Glows.ScreenArea(camera, glow).Moved(pixel - foot);
        // The display's buttons, words and pills under the band of its clock and counters, a margin about each: the
        // band is the top's own matter, and the flame over the counters is not the columns'.
        var band = screen.Y - SheetPlace.TopHeight * unit;
        var parts = new List<Area>();
        ClearSpot.DisplayInTheWay(new Area(Vector2.Zero, screen), parts, displayRoom: margin);
        parts.RemoveAll(part => part.Max.Y > band + margin + 0.5f);
        bool Covered(Area at) => parts.Exists(part => part.Overlaps(at));
        if (!Covered(flame))
            return pixel;
        var shown = ShownWidgets();
        var (body, anchor, widgets) = Extent(building, 1, shown);
        var whole = widgets is { } over
            ? new Area(Vector2.Min(body.Min, anchor + over.Min), Vector2.Max(body.Max, anchor + over.Max))
            : body;
        var tools = SheetPlace.Tools is { Count: > 0 } round ? round : null;
        var (others, signs) = tools is null ? ([], []) : Neighbours(building, 1, shown);
        float Under(Vector2 at) =>
            tools is null
                ? 0
                : SheetPlace.UnderTheTools(tools, others, at)
                    + SheetPlace.SignWeight * SheetPlace.UnderTheTools(tools, signs, at);
        var (under, reach) = (Under(pixel), open.Size / 3);
        const float Slack = 0.5f;
        List<float> across = [0],
            up = [0];
        foreach (var part in parts)
            if (part.Overlaps(flame.Grown(MathF.Max(reach.X, reach.Y))))
            {
                across.AddRange([part.Max.X - flame.Min.X + Slack, part.Min.X - flame.Max.X - Slack]);
                up.AddRange([part.Max.Y - flame.Min.Y + Slack, part.Min.Y - flame.Max.Y - Slack]);
            }
        // Whole in the window where it can be: taken out beyond the window's edge, the landmark is lost from the view.
        // Nor does it go up under the band, off the columns onto the counters.
        var window = new Area(Vector2.Zero, screen);
        across.AddRange([window.Min.X - flame.Min.X + Slack, window.Max.X - flame.Max.X - Slack]);
        up.AddRange([window.Min.Y - flame.Min.Y + Slack, band - margin - flame.Max.Y - Slack]);
        var counters = new Area(new Vector2(float.MinValue / 4, band - margin), new Vector2(float.MaxValue / 4));
        Vector2? best = null;
        var least = float.MaxValue;
        foreach (var x in across)
        foreach (var y in up)
        {
            var shift = new Vector2(x, y);
            var moved = flame.Moved(shift);
            var cost = shift.Length() + (window.Intersect(moved) == moved ? 0 : reach.Length());
            if (MathF.Abs(x) > reach.X || MathF.Abs(y) > reach.Y || cost >= least)
                continue;
            var at = whole.Moved(pixel + shift);
            if (
                open.Grown(Slack).Intersect(at) != at
                || Covered(moved)
                || moved.Overlaps(counters)
                || Under(pixel + shift) > under + Slack
            )
                continue;
            (best, least) = (shift, cost);
        }
        return best is { } move ? pixel + move : pixel;
    }
}
