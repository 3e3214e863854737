namespace Beaconshore.Playtest.Playing;

/// <summary>Whether a person could press a widget just now: where, or else why not.</summary>
internal readonly record struct Reach(Vector2 Pixel, string? Obstacle)
{
    /// <summary>The middle first; a badge or a neighbour may cover only a part.</summary>
    private static readonly Vector2[] Aims =
    [
        new(0.5f, 0.5f),
        new(0.25f, 0.5f),
        new(0.75f, 0.5f),
        new(0.5f, 0.25f),
        new(0.5f, 0.75f),
    ];

    public bool IsFree => Obstacle is null;

    public static Area WholeScreen => new(Vector2.Zero, Screen.Size);

    /// <summary>Whether the widget, or a group that holds it, is faded out just now.</summary>
    public static bool IsFadedOut(Node widget) =>
        Upwards(widget).Any(node => node.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0 });

    public static Reach Of(Node? widget)
    {
        if (!widget.IsAlive())
            return Blocked("it does not exist");
        if (Upwards(widget).FirstOrDefault(node => !node.ActiveSelf) is { } hidden)
            return Blocked($"it is hidden, because {hidden} is inactive");
        if (
            Upwards(widget)
                .FirstOrDefault(node => node.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0 }) is
            { } faded
        )
            return Blocked($"it is invisible, because {faded} is faded out");

        widget.Rect.LayoutNow();
        // A widget over the world is pressed where it is drawn, which may be off its place, out of a control's way.
        if (Canvas.ShownArea(widget) is not { } area)
            return Blocked("it is not drawn, being kept off the screen's controls");
        if (area.IsEmpty)
            return Blocked("it has no size");
        if (!WholeScreen.Contains(area.Centre))
            return Blocked($"it is off screen, at {area.Centre:0} of {Screen.Size}");

        foreach (var pixel in Aims.Select(area.At).Where(WholeScreen.Contains))
        {
            if (Canvas.TopmostAt(pixel) is { } topmost && GoesTo(topmost, widget))
                return JustCame(widget, pixel) is { } came
                    ? Blocked($"it has just come under the resting pointer, with {came}")
                    : new Reach(pixel, null);
        }
        return Blocked(
            Canvas.TopmostAt(area.Centre) is { } cover && !widget.IsUnder(cover)
                ? $"it is covered by {cover}"
                : "it is clipped by a mask or does not take the pointer"
        );
    }

    /// <summary>The node and all its parents.</summary>
    public static IEnumerable<Node> Upwards(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    private static Reach Blocked(string obstacle) => new(default, obstacle);

    /// <summary>
    /// What holds a click off the widget for a moment, having come under the pointer where it rests: a click at the
    /// pixel, near enough to the pointer to aim at it still, would land on nothing.
    /// </summary>
    private static Node? JustCame(Node widget, Vector2 pixel) =>
        Vector2.Distance(pixel, Pointer.Position) > ArrivalGuard.AimPixels
            ? null
            : Upwards(widget).FirstOrDefault(node => node.GetComponent<SeenBeforeTaken>() is { Holds: true });

    // A press on a part of the widget is the widget's, unless that part is a control of its own.
    private static bool GoesTo(Node pressed, Node widget) =>
        Upwards(pressed)
            .FirstOrDefault(node =>
                node == widget
                || (widget.GetComponent<Control>() is not null && node.GetComponent<Control>() is { Enabled: true })
            ) == widget;
}
