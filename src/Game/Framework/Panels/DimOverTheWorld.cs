namespace Vornix;

/// <summary>
/// Lets the widgets over the world sink with it under a panel's dimming. They were drawn under the dimming already,
/// but a gain's light words in their dark rim kept their contrast there and read as if laid on top of it, beside a
/// village gone dark, and showed through the words of a card that has no box of its own, as the guide's. Now they fade
/// by as much of the world as the dimming hides: every flat plate of the panels, the guide's among them, that lies
/// over most of the window counts, with the fades of what holds it, so that they follow a dialog that grows in or
/// fades out; a picture that shades the window, such as the guide's gradient behind its lines, counts by the share
/// that its <see cref="WorldShade"/> gives. The guide's spotlight dims them only where one of its plates lies over
/// most of the window, as round a button of the display in a corner, and not round what it points at in the middle of
/// the world.
/// </summary>
public sealed class DimOverTheWorld : Component
{
    /// <summary>A plate that dims covers at least this share of the window.</summary>
    private const float LeastCover = 0.8f;

    private static readonly UILevel[] Dimming = [UILevel.View, UILevel.Dialog, UILevel.Front, UILevel.Guide];

    protected override void OnAfterFrame() => Canvas.WorldWidgetAlpha = WorldSeen();

    /// <summary>The share of the world that the panels' plates leave in sight.</summary>
    public static float WorldSeen()
    {
        if (UIMgr.Existing is not { } panels)
            return 1;
        var screen = new Area(Vector2.Zero, Screen.Size);
        var seen = 1f;
        foreach (var level in Dimming)
        foreach (var panel in panels.LayerOf(level).Children)
            seen *= Seen(panel, screen, 1);
        return seen;
    }

    private static float Seen(Node node, Area screen, float alpha)
    {
        if (!node.ActiveSelf)
            return 1;
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha *= Math.Clamp(group.Alpha, 0, 1);
        if (alpha <= 0)
            return 1;
        var seen = 1f;
        var shade = node.GetComponent<WorldShade>();
        if (
            node.GetComponent<Image>() is { Enabled: true } plate
            && (plate.Sprite is null || shade is not null)
            && plate.Color.A > 0
            && node.Rect.ScreenArea.Intersect(screen) is { IsEmpty: false } area
            && area.Width * area.Height >= LeastCover * screen.Width * screen.Height
        )
            seen = 1 - Math.Clamp(plate.Color.A * alpha * (shade?.Share ?? 1), 0, 1);
        foreach (var child in node.Children)
            seen *= Seen(child, screen, alpha);
        return seen;
    }
}

/// <summary>On a picture over the window that shades it unevenly: the share by which it dims the widgets over the world.</summary>
public sealed class WorldShade : Component
{
    public float Share = 1;
}
