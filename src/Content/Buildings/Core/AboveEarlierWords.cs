namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a speech bubble: when it would cover a bubble that was there first, or a gain's line, or lie under a worker's mark
/// of a need, the ring of a meal or a plot's ring of work, it rises above them on screen, so that two workers who speak at one place, a harvest
/// under a speaker, or a speaker who wants soup and says so, stay readable; by the window's top, where there is no room
/// above, it sinks below them instead. It goes back to its place when they have gone.
/// </summary>
public sealed class AboveEarlierWords(Node part) : Component
{
    /// <summary>Canvas units between a bubble and the words it rises over.</summary>
    private const float Gap = 4;

    /// <summary>
    /// Canvas units between a bubble and an earlier bubble that it rises over: workers who cry out together at one
    /// place, as they run from a raid, say the same words, and boxes of them that stood a hair apart read as one blot.
    /// The box's rim and shadow hang some 10 units below the bubble's own rectangle, so this leaves about 10 between what
    /// is drawn of the two.
    /// </summary>
    public const float BubbleGap = 20;

    /// <summary>
    /// Canvas units above and below an earlier bubble's box within which a bubble rises off it: a bubble placed off the
    /// earlier ones keeps this room from them, so that the rise leaves it where it was placed.
    /// </summary>
    internal const float BubbleRoom = BubbleGap - Gap;

    /// <summary>Less opaque than this, words are coming or going and need no room.</summary>
    private const float Seen = 0.5f;

    /// <summary>The bubbles that show, in the order in which they came.</summary>
    private static readonly List<AboveEarlierWords> Showing = [];

    private Node _part = part;

    /// <summary>How far the part has risen, in its parent's units.</summary>
    private float _risen;

    /// <summary>The frame in which the bubble came up.</summary>
    private long _since;

    protected override void OnEnable()
    {
        _part.LocalPosition -= new Vector3(0, _risen, 0);
        (_risen, _since) = (0, Time.Frame);
        Showing.Remove(this);
        Showing.Add(this);
    }

    protected override void OnDisable() => Showing.Remove(this);

    /// <summary>Every frame, and not only those with a picture, so that the picture book sees it in place without a window.</summary>
    protected override void OnAfterFrame()
    {
        var (area, own) = (_part.Rect.ScreenArea, _part.Rect.Area);
        if (area.Height < 1 || own.Height <= 0)
            return;
        var perUnit = area.Height / own.Height;
        var next = Rise(Lowered(area, _risen * perUnit)) / perUnit;
        if (MathF.Abs(next - _risen) < 0.1f)
            return;
        _part.LocalPosition += new Vector3(0, next - _risen, 0);
        _risen = next;
    }

    /// <summary>
    /// Whether the bubble gives way, out of sight, to an earlier one in the same words near its place, as its last look
    /// found: an echo is not read, and is no earlier words for the bubbles after it.
    /// </summary>
    internal bool IsAnEcho { get; private set; }

    /// <summary>
    /// Finds whether an earlier bubble that shows says the same words as this one near its place, within a bubble's
    /// height of it before its rise: workers who cry out together as they run from a raid say the same words, and the
    /// two bubbles, one over the other, read as one speaker saying it twice. This one waits out of sight until the
    /// earlier has gone.
    /// </summary>
    internal bool EchoesAnEarlierBubble()
    {
        // An earlier bubble that has only just come fades in as this one does, and counts though its words are faint.
        const int JustCame = 30;
        IsAnEcho = false;
        if (Node.GetComponent<DialogWorld>() is not { } own || string.IsNullOrWhiteSpace(own.msgLabel.Value))
            return false;
        var (area, box) = (_part.Rect.ScreenArea, _part.Rect.Area);
        if (area.Height < 1 || box.Height <= 0)
            return false;
        var place = Lowered(area, _risen * area.Height / box.Height).Grown(area.Height);
        // Speakers who stand within a bubble's width and height of each other say it at one place too, though their
        // bubbles slid apart: the two cries stood one under the other, their leaders side by side, as one worker's.
        var (speaker, width) = (Node.Rect.ScreenArea.Centre, area.Width);
        foreach (var bubble in EarlierBubbles())
        {
            if (
                bubble.Node.GetComponent<DialogWorld>() is { } earlier
                && earlier.msgLabel.Value == own.msgLabel.Value
                && (earlier.msgLabel.Alpha >= Seen || Time.Frame - bubble._since < JustCame)
                && (
                    bubble._part.Rect.ScreenArea.Overlaps(place)
                    || SpeaksBeside(bubble.Node.Rect.ScreenArea.Centre - speaker, width, area.Height)
                )
            )
                return IsAnEcho = true;
        }
        return false;
    }

    /// <summary>Whether another speaker stands so far off on screen within a bubble's width across and height up or down.</summary>
    private static bool SpeaksBeside(Vector2 apart, float width, float height) =>
        MathF.Abs(apart.X) < width && MathF.Abs(apart.Y) < height;

    /// <summary>
    /// The bubbles that show and were spoken before this one, but for echoes and those whose speakers stand beyond the
    /// screen's edge, which are not read and are no earlier words for the bubbles after them.
    /// </summary>
    private IEnumerable<AboveEarlierWords> EarlierBubbles()
    {
        foreach (var bubble in Showing)
        {
            if (bubble == this)
                yield break;
            if (!bubble.IsAnEcho && bubble._part.IsActive && !TailToTheSpeaker.OutOfView(bubble.Node))
                yield return bubble;
        }
    }

    /// <summary>How many pixels the bubble stands risen over its place on screen just now.</summary>
    internal float RisenPixels
    {
        get
        {
            var (area, own) = (_part.Rect.ScreenArea, _part.Rect.Area);
            return own.Height > 0 ? _risen * area.Height / own.Height : 0;
        }
    }

    /// <summary>
    /// Where the bubble would stand on screen if it stood at a place before its rise: risen over the earlier words, or
    /// sunk below them; at the place itself where no earlier words lie there.
    /// </summary>
    internal Area WouldStand(Area place) => Lowered(place, -Rise(place));

    /// <summary>
    /// The pixels by which a bubble at a place rises off the earlier words, or sinks below them where negative: a clear
    /// gap off the earlier bubbles where that leaves it off the display, and else a hair's, as before, since the drawing
    /// would step it off a button of the display back onto the earlier words.
    /// </summary>
    private float Rise(Area place)
    {
        var apart = Rise(place, BubbleGap);
        var at = Lowered(place, -apart);
        InTheDisplay.Clear();
        ClearSpot.InTheWay(at, InTheDisplay);
        foreach (var area in InTheDisplay)
            if (area.Overlaps(at))
                return Rise(place, Gap);
        return apart;
    }

    /// <summary>The display's words and buttons near a bubble's risen place; one list serves them all in turn.</summary>
    private static readonly List<Area> InTheDisplay = [];

    private float Rise(Area place, float bubbleGap)
    {
        var words = EarlierWords(bubbleGap);
        var (gap, margin) = (Gap * Canvas.PixelsPerUnit, WithinTheScreen.Margin * Canvas.PixelsPerUnit);
        var rise = 0f;
        for (var i = 0; i < words.Count; i++)
        {
            var at = Lowered(place, -rise);
            if (at.Intersect(words[i]).IsEmpty)
                continue;
            rise = words[i].Max.Y + gap - place.Min.Y;
            // Its new place may be in the way of words that it had cleared.
            i = -1;
        }
        // Risen past the window's top, it would be cut there, and risen onto a building's bar or a fight's figures, it
        // would be stepped off them back onto the words below: it sinks below the earlier words instead,
        // where there is room.
        if (
            rise > 0
            && (place.Max.Y + rise > Screen.Size.Y - margin || WithinTheScreen.WouldCover(Lowered(place, -rise)))
        )
        {
            var sink = 0f;
            for (var i = 0; i < words.Count; i++)
            {
                if (Lowered(place, sink).Intersect(words[i]).IsEmpty)
                    continue;
                sink = place.Max.Y + gap - words[i].Min.Y;
                i = -1;
            }
            if (place.Min.Y - sink >= margin && !WithinTheScreen.WouldCover(Lowered(place, sink)))
                rise = -sink;
        }
        return rise;
    }

    /// <summary>What the bubble at hand rises over; one list serves them all in turn.</summary>
    private static readonly List<Area> Words = [];

    /// <summary>The pictures that a widget shows, each where it is seen.</summary>
    private static void AddDrawn(Node node, List<Area> found)
    {
        if (!node.IsActive || node.GetComponent<CanvasGroup>() is { Alpha: < Seen })
            return;
        if (node.GetComponent<Image>() is { Enabled: true, Sprite: not null, Alpha: >= Seen })
            found.Add(node.Rect.ScreenArea);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            AddDrawn(children[i], found);
    }

    private static Area Lowered(Area area, float by) => area.Moved(new Vector2(0, -by));

    /// <summary>
    /// The bubbles that came before this one, the gains' lines and the workers' marks, where they are seen on screen.
    /// </summary>
    private List<Area> EarlierWords(float bubbleGap)
    {
        var found = Words;
        found.Clear();
        // A worker's mark stands over the head, where the worker's own words begin, and is drawn over them when nearer.
        if (MapCWMgr.Ins?.ai_tips_Tran is { IsActive: true } marks)
            foreach (var widget in marks.Children)
                if (widget.IsActive && widget.GetComponent<AIUI>() is not null)
                    AddDrawn(widget, found);
        // So do the rings over the workers at their plots, a farmer's among them.
        WithinTheScreen.AddPlotRings(found);
        foreach (var bubble in EarlierBubbles())
        {
            // One that has faded out for want of room, or over a chosen building, is not read.
            if (
                bubble._part.GetComponentInChildren<Text>() is { Alpha: >= Seen }
                && bubble.Node.GetComponent<CanvasGroup>() is not { Alpha: < Seen }
            )
            {
                var (box, more) = (bubble._part.Rect.ScreenArea, (bubbleGap - Gap) * Canvas.PixelsPerUnit);
                found.Add(new Area(box.Min - new Vector2(0, more), box.Max + new Vector2(0, more)));
            }
        }
        // A gain's line is a box of no size that holds the row of its icon and words. One that came up after the bubble
        // makes way for it by itself: a cry that rose over such a line, in the frame in which it came up under the cry,
        // rose onto a later cry's words.
        if (Node.Parent is { } layer)
            foreach (var widget in layer.Children)
                if (
                    widget.IsActive
                    && widget.GetComponent<FlutterText>() is { Line: { ChildCount: > 0 } line } gain
                    && gain.msgLabel.Alpha >= Seen
                    && line.Child(0).GetComponent<CanvasGroup>() is not { Alpha: <= 0 }
                    && (widget.GetComponent<WithinTheScreen>()?.CameIn ?? long.MinValue) <= _since
                )
                    found.Add(line.Child(0).Rect.ScreenArea);
        return found;
    }
}
