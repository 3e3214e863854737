namespace Vornix;

/// <summary>
/// Lets the widgets over the world sink with it under a panel's dimming. They were drawn under the dimming already,
/// but a gain's light words in their dark rim kept their contrast there and read as if laid on top of it, beside a
/// village gone dark, and showed through the words of a card that has no box of its own, as the guide's. Now each
/// fades by as much as the panels dim the place where it stands: every flat plate of the View to Guide layers counts
/// where it lies, with the fades of what holds it, so that they follow a dialog that grows in or fades out, and the
/// guide's spotlight leaves what stands in its light as it is. A picture that shades the window, such as the guide's
/// gradient behind its lines, counts by the share that its <see cref="WorldShade"/> gives.
/// </summary>
public sealed class DimOverTheWorld : Component
{
    private static readonly UILevel[] Dimming = [UILevel.View, UILevel.Dialog, UILevel.Front, UILevel.Guide];

    /// <summary>Where the panels dim the window this frame, and by how much.</summary>
    private readonly List<(Area Area, float Dim)> _shades = [];

    protected override void OnEnable() => Canvas.WorldWidgetAlphaAt = SeenAt;

    protected override void OnDisable()
    {
        Canvas.WorldWidgetAlphaAt = null;
        _shades.Clear();
    }

    protected override void OnAfterFrame()
    {
        _shades.Clear();
        if (UIMgr.Existing is not { } panels)
            return;
        foreach (var level in Dimming)
        foreach (var panel in panels.LayerOf(level).Children)
            Collect(panel, 1);
    }

    /// <summary>The share of the world that the panels leave in sight at a pixel.</summary>
    public float SeenAt(Vector2 pixel)
    {
        var seen = 1f;
        foreach (var (area, dim) in _shades)
            if (area.Contains(pixel))
                seen *= 1 - dim;
        return seen;
    }

    private void Collect(Node node, float alpha)
    {
        if (!node.ActiveSelf)
            return;
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha *= Math.Clamp(group.Alpha, 0, 1);
        if (alpha <= 0)
            return;
        var shade = node.GetComponent<WorldShade>();
        if (
            node.GetComponent<Image>() is { Enabled: true } plate
            && (plate.Sprite is null || shade is not null)
            && plate.Color.A > 0
            && node.Rect.ScreenArea is { IsEmpty: false } area
        )
            _shades.Add((area, Math.Clamp(plate.Color.A * alpha * (shade?.Share ?? 1), 0, 1)));
        foreach (var child in node.Children)
            Collect(child, alpha);
    }
}

/// <summary>On a picture over the window that shades it unevenly: the share by which it dims the widgets over the world.</summary>
public sealed class WorldShade : Component
{
    public float Share = 1;
}
