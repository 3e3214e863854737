namespace Beaconshore.Content.Combat;

/// <summary>
/// Hides a hit-point bar's figure while the figure of a bar drawn over it, which shows, would run into it on screen, it
/// lies on another fighter's bar or under one, a building's bar, bubble or button stands over it, a damage number shows
/// under it, a notice lies on it or the display's words stand by it, a worker's mark of need is drawn over it or the
/// screen's edge would cut it, so that a melee stays readable. The bar itself is drawn whole inside the window or not at
/// all: over a fighter who has walked out at the window's foot, a sliver of its plate stood along the edge.
/// </summary>
[OnlyInDrawnFrames]
internal sealed class CrowdShyFigure(MonsterHpUI bar) : Component
{
    /// <summary>In world units: bars farther apart than this never meet on screen, whatever their figures.</summary>
    private const float FarApart = 8;

    /// <summary>
    /// Room kept between two figures, as a share of their height, on every side. Kept as a share of a figure's width
    /// across, it set a bar stepped beside a neighbour's a fifth of the window's shorter side and more from its own
    /// fighter, at every size of window, as far as "876/1260" is wide with that room.
    /// </summary>
    public const float Margin = 0.15f;

    /// <summary>The room that a figure whose line stands so many pixels high keeps on each side, in pixels.</summary>
    public static float RoomAbout(float lineHigh) => Margin * lineHigh / 2;

    /// <summary>A picture fainter than this is on its way in or out, and reads as nothing.</summary>
    private const float Seen = 0.5f;

    /// <summary>Only a picture shows the figure, so frames without one leave it as it is.</summary>
    protected override void OnAfterFrame()
    {
        if (!Host.Current.DrawsThisFrame || bar.alpha.Alpha <= 0)
            return;
        bar.text.Show(!IsCrowded());
        DrawnWholeOrNotAtAll();
    }

    /// <summary>The bar's pictures, its plate, fills, shield and mark of a broken shield, found once.</summary>
    private List<Image>? _pictures;

    /// <summary>Whether the bar's pictures are left out because the screen's edge cuts it.</summary>
    private bool _cut;

    /// <summary>
    /// Leaves the bar's pictures out while the screen's edge cuts any of them, and draws them again once they stand
    /// whole inside the window. Only whether they are drawn changes: which of them show is the fight's to say.
    /// </summary>
    private void DrawnWholeOrNotAtAll()
    {
        _pictures ??= Node.GetComponentsInChildren<Image>(includeInactive: true);
        var screen = new Area(Vector2.Zero, Screen.Size);
        var cut = false;
        foreach (var picture in _pictures)
            if (picture.Node.IsActive && picture.Node.Rect.ScreenArea is { IsEmpty: false } area)
                cut |= screen.Intersect(area) != area;
        if (cut == _cut)
            return;
        _cut = cut;
        foreach (var picture in _pictures)
            picture.Enabled = !cut;
    }

    private bool IsCrowded()
    {
        // Every bar asks this of every sibling each frame, so the cheap test of distance comes first. Of figures that
        // would run into each other, the one drawn last, over the others' bars, shows.
        var (fight, position) = (Node.Parent!, Node.Position);
        var (widgets, parts) = (fight.Children, MapCWMgr.Existing?.FightParts);
        Area? mine = null,
            letters = null;
        var after = false;
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] == Node)
            {
                after = true;
                continue;
            }
            if (!widgets[i].ActiveSelf || widgets[i].Position.DistanceTo(position) >= FarApart)
                continue;
            var (number, other) = parts?.At(fight, i) ?? widgets[i].GetComponents<WoundedText, MonsterHpUI>();
            // A figure on another fighter's bar reads as that bar's ("5/50" over the bar of "22/400"), and one under a
            // bar drawn over it is lost: it gives way whichever is drawn first.
            if (other is { alpha.Alpha: >= Seen } && !(letters ??= Letters(bar)).Intersect(Plate(other)).IsEmpty)
                return true;
            if (
                after
                && other is { alpha.Alpha: > 0 }
                && !(mine ??= Figure(bar)).Intersect(Figure(other)).IsEmpty
                && !LiesOnABar(other, fight, parts)
            )
                return true;
            // A damage number stands where its fighter was struck, and a raider that walks on brings its figure over
            // the numbers struck beside it: "-30" under "50/80" read as "-350/80", and just behind it, a few pixels
            // off, as "-3050/80". The figure gives way while one shows, within a gap of the number's words, and from
            // the picture it pops up in, by where its words will rest: a volley that struck the number's fighter first
            // brought this one's figure up against the number as it grew.
            if (number is { hitText.Node.IsActive: true, IsRead: true } && Beside(bar.text, number))
                return true;
        }
        mine ??= Figure(bar);
        return CutByTheEdge(mine.Value)
            || UnderABuildingsWidget(mine.Value)
            || UnderANeedMark(mine.Value, position)
            || ClearSpot.IsUnderANotice(mine.Value)
            || ByTheDisplay(mine.Value);
    }

    /// <summary>
    /// Whether a later figure that meets this one gives way itself, as it lies on a third bar: the earlier then shows,
    /// rather than both hiding.
    /// </summary>
    private static bool LiesOnABar(MonsterHpUI later, Node fight, ChildParts<WoundedText, MonsterHpUI>? parts)
    {
        var (widgets, position) = (fight.Children, later.Node.Position);
        Area? letters = null;
        for (var i = 0; i < widgets.Count; i++)
        {
            if (
                widgets[i] == later.Node
                || !widgets[i].ActiveSelf
                || widgets[i].Position.DistanceTo(position) >= FarApart
            )
                continue;
            var other = parts?.At(fight, i).Second ?? widgets[i].GetComponent<MonsterHpUI>();
            if (other is { alpha.Alpha: >= Seen } && !(letters ??= Letters(later)).Intersect(Plate(other)).IsEmpty)
                return true;
        }
        return false;
    }

    private static readonly List<Area> Display = [];

    /// <summary>
    /// The display's buttons, captions and counters, off which the drawing steps the bar: stepped just clear of a
    /// button, "10/30" would read on with the caption over it ("Fire 10/30"), and under a dialog's dimming the display's
    /// buttons take no tap, so the drawing leaves the bar on them.
    /// </summary>
    private static bool ByTheDisplay(Area figure)
    {
        Display.Clear();
        ClearSpot.InTheWay(figure, Display);
        for (var i = 0; i < Display.Count; i++)
            if (!Display[i].Intersect(figure).IsEmpty)
                return true;
        return false;
    }

    /// <summary>
    /// A worker's bubble and meal ring stand over the head, where a hunter's or its prey's bar stands too, and the nearer
    /// one is drawn over the other: "10/40" would read with a skull in its middle.
    /// </summary>
    private static bool UnderANeedMark(Area figure, Vector3 position)
    {
        if (MapCWMgr.Existing?.ai_tips_Tran is not { IsActive: true } marks)
            return false;
        for (var i = 0; i < marks.ChildCount; i++)
            if (
                marks.Child(i) is { IsActive: true } mark
                && mark.Position.DistanceTo(position) < FarApart
                && mark.GetComponent<AIUI>() is not null
                && Draws(mark, figure)
            )
                return true;
        return false;
    }

    /// <summary>Whether a picture of the widget that can be seen meets the figure.</summary>
    private static bool Draws(Node node, Area figure)
    {
        if (!node.IsActive || node.GetComponent<CanvasGroup>() is { Alpha: < Seen })
            return false;
        if (
            node.GetComponent<Image>() is { Enabled: true, Sprite: not null, Alpha: >= Seen }
            && !node.Rect.ScreenArea.Intersect(figure).IsEmpty
        )
            return true;
        for (var i = 0; i < node.ChildCount; i++)
            if (Draws(node.Child(i), figure))
                return true;
        return false;
    }

    /// <summary>A fighter by the screen's edge: what the edge leaves of its figure ("/180") would read as another.</summary>
    private static bool CutByTheEdge(Area figure)
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        return screen.Intersect(figure) != figure;
    }

    /// <summary>
    /// Room kept between a figure and a building's bar, as a share of the figure's height: upright, a raider's "18/33" a
    /// few pixels under a wood camp's "396/500" read as a second line of the camp's bar.
    /// </summary>
    private const float OffABuildingsBar = 0.5f;

    /// <summary>
    /// The buildings' bars, bubbles and buttons stand on the interface, over every figure of the world: a raider's
    /// "21/45" at a site would read through its "85%" and its hammer; and a bar's figures and a fighter's read as one
    /// within room of each other (<see cref="OffABuildingsBar"/>). A gain's line and a speech bubble make way for the
    /// figure themselves.
    /// </summary>
    private static bool UnderABuildingsWidget(Area figure)
    {
        if (UIMgr.Ins.GetUIByShowingUIDic<WorldUIPanel>() is not { } layers)
            return false;
        var near = figure.Grown(OffABuildingsBar * figure.Height);
        foreach (var layer in (Node[])[layers.m_Level01, layers.m_Level02])
        {
            var widgets = layer.Children;
            for (var i = 0; i < widgets.Count; i++)
                if (
                    widgets[i].IsActive
                    && widgets[i].GetComponent<PassingText>() is null
                    && widgets[i].GetComponent<CanvasGroup>() is not { Alpha: < Seen }
                    && (Covers(widgets[i], figure) || IsABar(widgets[i]) && Covers(widgets[i], near))
                )
                    return true;
        }
        return false;
    }

    /// <summary>A building's hit points, a site's labour or lacking material, or a kiln's batch: a bar with figures or a fill.</summary>
    private static bool IsABar(Node widget) =>
        widget.GetComponent<WorldUIBase>() is WUI_BuildHPBar or WorkBar or WUI_CoalCreat;

    /// <summary>
    /// A bar's plate and badge may stand beyond the widget's own box. A bouncing bubble covers the whole reach of its
    /// bounce: the figure is shown or hidden before the picture poses the bounce anew, and shown clear of the bubble
    /// where it stood, it lay under the bubble once the bounce brought it down.
    /// </summary>
    private static bool Covers(Node widget, Area figure)
    {
        var bounce = widget.GetComponent<BouncesOverItsPoint>();
        if (!Reach(widget.Rect.ScreenArea, bounce).Intersect(figure).IsEmpty)
            return true;
        var parts = widget.Children;
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].IsActive && !Reach(parts[i].Rect.ScreenArea, bounce).Intersect(figure).IsEmpty)
                return true;
        return false;
    }

    private static Area Reach(Area drawn, BouncesOverItsPoint? bounce) =>
        bounce is null || drawn.IsEmpty ? drawn : bounce.OverTheBounce(drawn);

    /// <summary>
    /// The gap kept across between a figure and a damage number's words, as a share of their height: the space between
    /// two words is too little, and "-30 50/80" still reads as one figure. One under the other, as a fighter's number
    /// under its own bar and figure, they read as two lines.
    /// </summary>
    private const float FromANumber = 0.5f;

    /// <summary>
    /// Whether a number's words lie on a figure's, or stand beside them on their line, within the gap: their capitals
    /// and figures stand level, as "-30" a line below and left of "226/256" does not.
    /// </summary>
    private static bool Beside(Text figure, WoundedText number)
    {
        var (mine, its) = (Words(figure), number.WordsAtRest);
        if (!mine.Intersect(its).IsEmpty)
            return true;
        if (MathF.Abs(mine.Centre.Y - its.Centre.Y) >= HalfCapitals(figure, mine) + HalfCapitals(number.hitText, its))
            return false;
        var across = its.Height * FromANumber;
        return mine.Min.X < its.Max.X + across && its.Min.X < mine.Max.X + across;
    }

    /// <summary>Half the height on screen of a text's capitals and figures, its line standing at an area.</summary>
    private static float HalfCapitals(Text text, Area line) =>
        Typeface.CapHeight * text.FontSize * line.Height / MathF.Max(text.Node.Rect.Height, 1) / 2;

    /// <summary>Where a text's words stand on screen, without room about them.</summary>
    private static Area Words(Text text)
    {
        var rect = text.Node.Rect;
        var area = rect.ScreenArea;
        var perUnit = area.Height / MathF.Max(rect.Height, 1);
        var half = new Vector2(text.WidthOf(text.Value) * perUnit / 2, area.Height / 2);
        return new Area(area.Centre - half, area.Centre + half);
    }

    /// <summary>Room kept between a figure's letters and another bar, as a share of their height.</summary>
    private const float OffTheBars = 0.3f;

    /// <summary>Where a bar's figure's letters stand on screen, shown or hidden, with room about them for the bars.</summary>
    private static Area Letters(MonsterHpUI bar)
    {
        var (rect, text) = (bar.text.Node.Rect, bar.text);
        var area = rect.ScreenArea;
        var perUnit = area.Height / MathF.Max(rect.Height, 1);
        var high = Typeface.CapHeight * text.FontSize * perUnit;
        var half = new Vector2(text.WidthOf(text.Value) * perUnit, high) / 2 + new Vector2(high * OffTheBars);
        return new Area(area.Centre - half, area.Centre + half);
    }

    /// <summary>Where a bar stands on screen, without its figure, with the mark of a broken shield beside it.</summary>
    private static Area Plate(MonsterHpUI bar)
    {
        var plate = bar.Node.Rect.ScreenArea;
        if (bar.UIzhakai_obj is not { IsActive: true } broken)
            return plate;
        var mark = broken.Rect.ScreenArea;
        return new Area(Vector2.Min(plate.Min, mark.Min), Vector2.Max(plate.Max, mark.Max));
    }

    /// <summary>Where a bar's figure stands on screen, shown or hidden, with a little room about it.</summary>
    private static Area Figure(MonsterHpUI bar) => WithRoom(bar.text);

    /// <summary>Where a figure's words stand on screen, shown or hidden, with the room that it keeps about them.</summary>
    public static Area WithRoom(Text text)
    {
        var rect = text.Node.Rect;
        var area = rect.ScreenArea;
        var perUnit = area.Height / MathF.Max(rect.Height, 1);
        var half =
            new Vector2(text.WidthOf(text.Value) * perUnit, area.Height) / 2 + new Vector2(RoomAbout(area.Height));
        return new Area(area.Centre - half, area.Centre + half);
    }
}
