using Beaconshore.Content.Buildings;

namespace Beaconshore.Playtest.Steps;

/// <summary>
/// Looks at the thin leaders drawn in the last picture, from the workers' cries to their speakers and from the fighters'
/// bars down to their fighters: those that cross another leader or a fighter's bar, or that run from one bar to another,
/// and the longest of them. A leader that crosses another reads as pointing at the wrong one, and one across a bar, or
/// from a bar onto another, as that bar's own.
/// </summary>
public static class Leaders
{
    /// <summary>Less opaque than this, a leader or a bar is on its way in or out, and reads as nothing.</summary>
    private const float Seen = 0.5f;

    /// <summary>Pixels of a leader's ends that may touch another's or a bar, where it meets what it points from or at.</summary>
    private const float Ends = 4;

    /// <summary>
    /// In the last picture: how many leaders crossed another leader or a fighter's bar other than the one they run from, and the
    /// longest leader's length in pixels.
    /// </summary>
    public static (int Crossing, float Longest) InThePicture()
    {
        var pieces = Canvas.DrawnPieces();
        var lines = new List<(Vector2 From, Vector2 To)>();
        var bars = new List<Area>();
        var figures = new List<string>();
        foreach (var bar in Scene.FindComponents<MonsterHpUI>())
            if (bar.Node.IsActive && Whole(pieces, bar.Node) is { IsEmpty: false } whole)
            {
                bars.Add(whole);
                figures.Add(bar.text.Value);
            }
        var ofBars = new List<bool>();
        var cries = new List<string>();
        foreach (var piece in pieces)
            if (
                piece is { Alpha: >= Seen, Area.IsEmpty: false, Drawer: Image image }
                && image.Node.Parent?.GetComponent<RunsUnderControls>() is not null
                && image.Node.GetComponent<RectFrame>() is { } frame
            )
            {
                lines.Add(EndsOf(piece.Whole.IsEmpty ? piece.Area : piece.Whole, frame.Angle));
                var cry = image.Node.GetComponentInParent<DialogWorld>();
                ofBars.Add(cry is null);
                cries.Add(cry?.msgLabel.Value ?? "");
            }
        var (crossing, longest) = (0, 0f);
        for (var i = 0; i < lines.Count; i++)
        {
            var (from, to) = lines[i];
            if (Vector2.Distance(from, to) is var length && length > longest)
                (longest, LongestFrom) = (
                    length,
                    ofBars[i] ? $"the bar \"{BarAt(from, to)}\"" : $"the cry \"{cries[i]}\""
                );
            var (inFrom, inTo) = LeaderWays.Trimmed(from, to);
            var crosses = false;
            for (var j = 0; j < lines.Count && !crosses; j++)
                crosses = j != i && LeaderWays.Cross(inFrom, inTo, lines[j].From, lines[j].To);
            // A bar's own leader runs from its lower edge. Its other end, over its fighter's head, lies on no other bar:
            // begun on the bar over a neighbour whose head overlapped its fighter's, it ran out of that bar's figure, and
            // the two read as one bar led to the other.
            var own = false;
            foreach (var bar in bars)
            {
                var (atFrom, atTo) = (bar.Grown(Ends).Contains(from), bar.Grown(Ends).Contains(to));
                if (!atFrom && !atTo)
                    crosses |= Crosses(inFrom, inTo, bar);
                else if (ofBars[i] && own)
                    crosses = true;
                else
                    own |= ofBars[i];
            }
            crossing += crosses ? 1 : 0;
        }
        return (crossing, longest);

        // The bar that a bar's leader runs from, at its lower edge.
        string BarAt(Vector2 from, Vector2 to)
        {
            for (var b = 0; b < bars.Count; b++)
                if (bars[b].Grown(Ends).Contains(from) || bars[b].Grown(Ends).Contains(to))
                    return figures[b];
            return "";
        }
    }

    /// <summary>What the longest leader of the last picture looked at runs from: a bar and its figure, or a cry and its words.</summary>
    public static string LongestFrom { get; private set; } = "";

    /// <summary>
    /// In the last picture, how far in pixels the box of the cry that stands farthest from its speaker lies off the point
    /// over the speaker's head, of the cries whose words were read; nothing where none was.
    /// </summary>
    public static float FarthestCry()
    {
        var pieces = Canvas.DrawnPieces();
        var farthest = 0f;
        foreach (var cry in Scene.FindComponents<DialogWorld>())
        {
            if (
                !cry.Node.IsActive
                || cry.Bubble is not { ChildCount: > 0 } bubble
                || !pieces.Any(piece => piece.Drawer == cry.msgLabel && piece.Alpha >= Seen && !piece.Area.IsEmpty)
                || Whole(pieces, bubble.Child(0)) is not { IsEmpty: false } box
            )
                continue;
            var head = cry.Node.Rect.ScreenArea.Centre;
            farthest = MathF.Max(farthest, Vector2.Distance(head, Vector2.Clamp(head, box.Min, box.Max)));
        }
        return farthest;
    }

    /// <summary>All that the picture painted under a node at half opacity or more, as one area.</summary>
    public static Area Whole(IReadOnlyList<DrawnPiece> pieces, Node node)
    {
        Area? whole = null;
        foreach (var piece in pieces)
            if (piece.Alpha >= Seen && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(node))
                whole = whole is { } area
                    ? new Area(Vector2.Min(area.Min, piece.Area.Min), Vector2.Max(area.Max, piece.Area.Max))
                    : piece.Area;
        return whole ?? default;
    }

    /// <summary>
    /// The ends of a thin line drawn within an area, turned by an angle from upright: rising to the right, it runs
    /// corner to corner from the lower left, and else from the upper left.
    /// </summary>
    private static (Vector2, Vector2) EndsOf(Area area, float angle)
    {
        var turned = float.DegreesToRadians(angle);
        var (across, up) = (-MathF.Sin(turned), MathF.Cos(turned));
        return across * up >= 0
            ? (area.Min, area.Max)
            : (new Vector2(area.Min.X, area.Max.Y), new Vector2(area.Max.X, area.Min.Y));
    }

    /// <summary>Whether a segment passes over an area.</summary>
    private static bool Crosses(Vector2 a, Vector2 b, Area area)
    {
        if (area.Contains(a) || area.Contains(b))
            return true;
        var corners = (area.Min, new Vector2(area.Max.X, area.Min.Y), area.Max, new Vector2(area.Min.X, area.Max.Y));
        return LeaderWays.Cross(a, b, corners.Item1, corners.Item2)
            || LeaderWays.Cross(a, b, corners.Item2, corners.Item3)
            || LeaderWays.Cross(a, b, corners.Item3, corners.Item4)
            || LeaderWays.Cross(a, b, corners.Item4, corners.Item1);
    }
}
