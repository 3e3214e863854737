namespace Vornix;

/// <summary>
/// Lets the widgets over the world sink with it under a panel's dimming. They were drawn under the dimming already,
/// but a gain's light words in their dark rim kept their contrast there and read as if laid on top of it, beside a
/// village gone dark, and showed through the words of a dialog that has no box. Now they fade by as much of the world
/// as the dimming hides, panel by panel, also while a dialog grows in or fades out. The guide's spotlight is left
/// out: what it points at may be one of them.
/// </summary>
public sealed class DimOverTheWorld : Component
{
    /// <summary>A backdrop covers at least this share of the window.</summary>
    private const float LeastCover = 0.8f;

    private static readonly UILevel[] Dimming = [UILevel.View, UILevel.Dialog, UILevel.Front];

    protected override void OnAfterFrame() => Canvas.WorldWidgetAlpha = WorldSeen();

    /// <summary>The share of the world that the panels' backdrops leave in sight.</summary>
    public static float WorldSeen()
    {
        if (UIMgr.Existing is not { } panels)
            return 1;
        var seen = 1f;
        foreach (var level in Dimming)
        foreach (var panel in panels.LayerOf(level).Children)
            if (panel.ActiveSelf)
                foreach (var part in panel.Children)
                    seen *= 1 - Dim(part);
        return seen;
    }

    private static float Dim(Node part)
    {
        if (
            !part.ActiveSelf
            || part.GetComponent<Image>() is not { Enabled: true, BlocksPointer: true } image
            || part.Rect.ScreenArea is var area && area.Width * area.Height < LeastCover * Screen.Size.X * Screen.Size.Y
        )
            return 0;
        var alpha = image.Color.A;
        for (var node = part; node is not null && alpha > 0; node = node.Parent)
            if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
                alpha *= Math.Clamp(group.Alpha, 0, 1);
        return Math.Clamp(alpha, 0, 1);
    }
}
