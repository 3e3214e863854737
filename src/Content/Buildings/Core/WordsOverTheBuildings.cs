namespace Beaconshore.Content.Buildings;

/// <summary>
/// What is read over the buildings as it stands on screen, gathered once a frame for what passes by it: the words of the
/// bars, through which a sleeper's letters drift (the "0%" over a cottage being upgraded stood on its "Z"), and the faces
/// of the bubbles, a warning's or a gift's, which a fighter's bar keeps off (a raider's bar lay half under a robbed
/// camp's crate).
/// </summary>
internal static class WordsOverTheBuildings
{
    private static readonly List<Area> Found = [];

    private static long _frame = long.MinValue / 2;

    private static readonly List<Area> Signs = [];

    private static long _signsFrame = long.MinValue / 2;

    /// <summary>
    /// Adds the bubbles that show over the buildings, a warning's or a gift's, face, sign and tail, over the whole of
    /// their bounce, that lie within reach, grown by a gap.
    /// </summary>
    public static void AddBubbles(Area near, List<Area> found, float gap)
    {
        if (_signsFrame != Time.Frame)
        {
            _signsFrame = Time.Frame;
            Signs.Clear();
            FindBubbles();
        }
        foreach (var area in Signs)
            if (area.Grown(gap) is var kept && kept.Overlaps(near))
                found.Add(kept);
    }

    private static void FindBubbles()
    {
        if (UIMgr.Existing?.GetUIByShowingUIDic<WorldUIPanel>() is not { Node.IsActive: true } layers)
            return;
        foreach (var layer in (ReadOnlySpan<Node>)[layers.m_Level01, layers.m_Level02])
        {
            var steps = layers.WalkOf(layer);
            for (int i = 0, at = 1; at < steps[0].End; i++, at = steps[at].End)
                if (
                    steps[at].Node is { IsActive: true } widget
                    && FaceOf(layers.PartsAt(layer, i).Bubble, widget) is { IsActive: true } face
                    && IsSeen(face)
                    && face.Rect.ScreenArea is { IsEmpty: false } area
                )
                {
                    var bounce = WholeAndApart.Bounce * area.Height / MathF.Max(face.Rect.Height, 1);
                    var whole = WholeOf(area, face, widget);
                    Signs.Add(new Area(whole.Min - new Vector2(0, bounce), whole.Max + new Vector2(0, bounce)));
                }
        }
    }

    /// <summary>
    /// A bubble's face with what stands out of it, the warning's sign at its corner, and its tail: a raider's "194/224"
    /// kept off the face alone stood against the tip of a robbed camp's tail, and read as the bubble's.
    /// </summary>
    private static Area WholeOf(Area area, Node face, Node widget)
    {
        for (var i = 0; i < face.ChildCount; i++)
            if (face.Child(i) is { IsActive: true } part && part.Rect.ScreenArea is { IsEmpty: false } standing)
                area = Union(area, standing);
        foreach (var name in (ReadOnlySpan<string>)[WholeAndApart.TailName, WholeAndApart.UpperTailName])
            if (widget.FindDeep(name) is { IsActive: true } tail && tail.Rect.ScreenArea is { IsEmpty: false } under)
                area = Union(area, under);
        return area;
    }

    private static Area Union(Area one, Area other) =>
        new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    /// <summary>The face of a warning's bubble, or of a gift's, as the box that a raid leaves; none for another widget.</summary>
    private static Node? FaceOf(WarningBubble? warning, Node widget) =>
        warning?.m_MySelfBtn.Node ?? widget.GetComponent<WUIBox>()?.getBox.Node;

    /// <summary>Whether nothing over a node has faded it out, as a bubble that waits unseen for room.</summary>
    private static bool IsSeen(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.GetComponent<CanvasGroup>() is { Alpha: < WithinTheScreen.Seen })
                return false;
        return true;
    }

    /// <summary>
    /// The pictures that stand out of the bars' left ends, found with their words: a bubble keeps off them as off the
    /// figures.
    /// </summary>
    private static readonly List<Area> Badges = [];

    /// <summary>The screen areas of the pictures that stand out of the bars' left ends this frame.</summary>
    public static List<Area> BadgesOnScreen()
    {
        OnScreen();
        return Badges;
    }

    /// <summary>The screen areas of the words that show on the bars over the buildings this frame.</summary>
    public static List<Area> OnScreen()
    {
        if (_frame == Time.Frame)
            return Found;
        _frame = Time.Frame;
        Found.Clear();
        Badges.Clear();
        if (UIMgr.Existing?.GetUIByShowingUIDic<WorldUIPanel>() is not { Node.IsActive: true } layers)
            return Found;
        foreach (var layer in (ReadOnlySpan<Node>)[layers.m_Level01, layers.m_Level02])
        {
            var steps = layers.WalkOf(layer);
            for (int i = 0, at = 1; at < steps[0].End; i++, at = steps[at].End)
                // A warning's bubble and a passing text keep their own room; these are the bars.
                if (steps[at] is { Node.IsActive: true, Parts: var parts } && layers.PartsAt(layer, i) is (null, null))
                    if (parts.Group is not { Alpha: < WithinTheScreen.Seen })
                        Collect(steps, at);
        }
        return Found;
    }

    private static void Collect(ReadOnlySpan<KeptWalk.Step> steps, int at)
    {
        var (node, parts, end) = steps[at];
        if (!node.IsActive || parts.Group is { Alpha: < WithinTheScreen.Seen })
            return;
        if (
            parts.Text is { Enabled: true, Alpha: >= WithinTheScreen.Seen } text
            && text.Value.Trim().Length > 0
            && text.Drawn() is { IsEmpty: false } words
        )
            Found.Add(words);
        else if (
            parts.Image is { Enabled: true }
            && node.Name == WholeAndApart.BadgeName
            && node.Rect.ScreenArea is { IsEmpty: false } badge
        )
            Badges.Add(badge);
        for (var child = at + 1; child < end; child = steps[child].End)
            Collect(steps, child);
    }
}
