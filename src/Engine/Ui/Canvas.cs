namespace Beaconshore.Engine.Ui;

/// <summary>The root of widgets that cover the screen. The static members answer questions about all canvases.</summary>
public sealed class Canvas : Widget
{
    /// <summary>The length of a canvas unit in the world, at every window size.</summary>
    public const float WorldUnit = 0.01f;

    public static readonly Vector2 DesignSize = new(720, 1280);
    public static readonly Vector3 WorldCentre = new(0, 100, 0);

    /// <summary>Screen pixels for each canvas unit. The design size always fits the window whole.</summary>
    public static float PixelsPerUnit =>
        MathF.Max(MathF.Min(Screen.Size.X / DesignSize.X, Screen.Size.Y / DesignSize.Y), 0.001f);

    /// <summary>The screen's size in canvas units.</summary>
    public static Vector2 Size => Screen.Size / PixelsPerUnit;

    /// <summary>Whether a widget takes the pointer where it is now, so that the world should not.</summary>
    public static bool IsPointerOver => TopmostAt(Pointer.Position) is not null;

    /// <summary>A canvas of a higher order is drawn later. Set it before the canvas enters a scene.</summary>
    public int Order { get; set; }

    /// <summary>Every widget that takes the pointer at a screen point, topmost first. Valid until the next query.</summary>
    public static IReadOnlyList<Node> ElementsAt(Vector2 pixels) => Host.Get<CanvasSystem>().HitTest(pixels);

    public static Node? TopmostAt(Vector2 pixels) => ElementsAt(pixels) is [var topmost, ..] ? topmost : null;

    /// <summary>The topmost button at a screen point, even when something else covers it.</summary>
    public static Button? ButtonAt(Vector2 pixels)
    {
        var elements = ElementsAt(pixels);
        for (var i = 0; i < elements.Count; i++)
            if (elements[i].GetComponent<Button>() is { } button)
                return button;
        return null;
    }

    /// <summary>Clicks a widget as the pointer would, for a key that stands for a click.</summary>
    public static void Click(Node widget) => Host.Get<PointerRouter>().Click(widget);

    /// <summary>A screen point in canvas units from the bottom left.</summary>
    public static Vector2 FromScreen(Vector2 pixels) => pixels / PixelsPerUnit;

    /// <summary>Where the main camera shows a point of the world, in canvas units from the bottom left.</summary>
    public static Vector2 FromWorld(Vector3 point) => FromScreen(CanvasSpace.Project(point).AsVector2());

    /// <summary>The world position on the screen canvas that lies under a screen point.</summary>
    public static Vector3 ScreenToWorld(Vector2 pixels) =>
        WorldCentre + new Vector3((FromScreen(pixels) - Size / 2) * WorldUnit, 0);

    /// <summary>The screen point of a world position on the screen canvas.</summary>
    public static Vector2 WorldToScreen(Vector3 position) =>
        ((position - WorldCentre).AsVector2() / WorldUnit + Size / 2) * PixelsPerUnit;

    /// <summary>The texts in view that do not fit their rectangles.</summary>
    public static IReadOnlyList<Text> OverflowingTexts() => [.. Host.Get<CanvasSystem>().Overflowing().OfType<Text>()];

    /// <summary>The rows, columns and grids in view whose children spill out of them, such as a sheet with too much on it.</summary>
    public static IReadOnlyList<Layout> OverflowingLayouts() =>
        [.. Host.Get<CanvasSystem>().Overflowing().OfType<Layout>()];

    /// <summary>
    /// Adds where the last picture drew the widgets over the world that it moved off the screen's controls, within reach
    /// of an area, but for <paramref name="own"/>: a text that makes way for the others can keep off where they were
    /// drawn, which it cannot know from where they stand.
    /// </summary>
    public static void AddMovedWorldWidgets(Node own, Area near, List<Area> found) =>
        Host.Get<CanvasSystem>().AddMovedLast(own, near, found);

    /// <inheritdoc cref="CanvasSystem.WorldAlphaAt"/>
    public static Func<Area, float>? WorldWidgetAlphaAt
    {
        get => Host.Get<CanvasSystem>().WorldAlphaAt;
        set => Host.Get<CanvasSystem>().WorldAlphaAt = value;
    }

    /// <summary>
    /// Where a widget is drawn and taken by the pointer just now, in pixels from the bottom left: a widget over the world
    /// may be drawn off the place that its layout gives it, out of the way of the screen's controls. Null while the
    /// drawing keeps it unseen.
    /// </summary>
    public static Area? ShownArea(Node widget) => Host.Get<CanvasSystem>().ShownArea(widget);

    /// <summary>What each widget paints just now, in the order of painting: later pieces cover earlier ones.</summary>
    public static IReadOnlyList<DrawnPiece> DrawnPieces() => Host.Get<CanvasSystem>().Census();

    internal void FitScreen()
    {
        if (Rect.Size != Size)
            Rect.Size = Size;
    }

    protected override void OnEnable()
    {
        Node.LocalScale = new(WorldUnit);
        Node.Position = WorldCentre;
        FitScreen();
        Host.Get<CanvasSystem>().Add(this);
    }

    protected override void OnDisable() => Host.Get<CanvasSystem>().Remove(this);
}
