namespace Vornix;

/// <summary>
/// Lets the widgets over the world sink with it under a panel's dimming. They were drawn under the dimming already,
/// but a gain's light words in their dark rim kept their contrast there and read as if laid on top of it, beside a
/// village gone dark, and showed through the words of a card that has no box of its own, as the guide's. Now each
/// fades by as much as the panels dim the place where it stands: every flat plate of the View to Guide layers counts
/// where it lies, with the fades of what holds it, so that they follow a dialog that grows in or fades out, and the
/// guide's spotlight leaves what stands in its light as it is. A picture that shades the window, such as the guide's
/// gradient behind its lines, counts by the share that its <see cref="WorldShade"/> gives, as dark as it is at each
/// height of the window, and by its darkest over what stands on it.
/// </summary>
public sealed class DimOverTheWorld : Component
{
    private static readonly UILevel[] Dimming = [UILevel.View, UILevel.Dialog, UILevel.Front, UILevel.Guide];

    /// <summary>Where the panels dim the window this frame, and by how much.</summary>
    private readonly List<(Area Area, float Dim)> _shades = [];

    /// <summary>Where pictures shade the window unevenly this frame, by how much where darkest, and how down it.</summary>
    private readonly List<(Area Area, float Dim, WorldShade Shade)> _gradients = [];

    /// <summary>What stands on those pictures, where they dim by their darkest.</summary>
    private readonly List<(Area Box, WorldShade Shade)> _over = [];

    protected override void OnEnable() => Canvas.WorldWidgetAlphaAt = SeenAt;

    protected override void OnDisable()
    {
        Canvas.WorldWidgetAlphaAt = null;
        _shades.Clear();
        _gradients.Clear();
        _over.Clear();
    }

    protected override void OnAfterFrame()
    {
        _shades.Clear();
        _gradients.Clear();
        _over.Clear();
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
        foreach (var (area, dim, shade) in _gradients)
            if (area.Contains(pixel))
                seen *= 1 - dim * (IsOver(shade, pixel) ? 1 : shade.DarkAt((area.Max.Y - pixel.Y) / area.Height));
        return seen;
    }

    private bool IsOver(WorldShade shade, Vector2 pixel)
    {
        foreach (var (box, on) in _over)
            if (on == shade && box.Contains(pixel))
                return true;
        return false;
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
        {
            var dim = Math.Clamp(plate.Color.A * alpha * (shade?.Share ?? 1), 0, 1);
            if (shade is { Down: not null })
                _gradients.Add((area, dim, shade));
            else
                _shades.Add((area, dim));
            // What stands on the shade dims by its darkest, so that no widget shows through it.
            if (shade?.Over is { } over)
                for (var i = 0; i < over.ChildCount; i++)
                    if (over.Child(i) is { IsActive: true } words && words.Rect.ScreenArea is { IsEmpty: false } box)
                        _over.Add((box, shade));
        }
        foreach (var child in node.Children)
            Collect(child, alpha);
    }
}

/// <summary>On a picture over the window that shades it unevenly: the share by which it dims the widgets over the world.</summary>
public sealed class WorldShade : Component
{
    /// <summary>The share where the picture is darkest.</summary>
    public float Share = 1;

    /// <summary>
    /// How dark the picture is down the window, as its gradient's stops: at each share of its height from its top, the
    /// share of its darkest. Where none are given it is as dark everywhere. A widget high over the world, where the
    /// shade is light, keeps its words as clear as the world around it.
    /// </summary>
    public (float At, float Dark)[]? Down;

    /// <summary>
    /// What stands on the picture, whose every part dims the widgets over the world by the picture's darkest, as the
    /// lines of a conversation do, which fade as the next come and must not show a widget through their words.
    /// </summary>
    public Node? Over;

    /// <summary>The share of its darkest at a share of its height from its top.</summary>
    public float DarkAt(float down)
    {
        if (Down is not { Length: > 0 } stops)
            return 1;
        if (down <= stops[0].At)
            return stops[0].Dark;
        for (var i = 1; i < stops.Length; i++)
            if (down <= stops[i].At)
            {
                var (from, to) = (stops[i - 1], stops[i]);
                return from.Dark + (to.Dark - from.Dark) * (down - from.At) / MathF.Max(to.At - from.At, 1e-6f);
            }
        return stops[^1].Dark;
    }
}
