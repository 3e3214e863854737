namespace Vornix;

/// <summary>
/// Keeps the widgets over the world from showing through the words of what dims it. They are drawn under the panels,
/// so a panel's dimming, the guide's spotlight or the shade behind its lines darkens them just as it darkens the world
/// around them, and they keep their own opacity there: a gain's line beside the spotlight is as dim as the village under
/// it, not a pale wash of itself, faded once by its opacity and again by the plate. But words that stand on the
/// dimming without a box of their own, as a card's of the guide or the lines of its conversation, would have a widget
/// show through them; a widget drawn under such words fades by as much as the panels dim the world where the words
/// stand, and over the lines of a <see cref="WorldShade"/> by the shade's darkest. Every flat plate of the View to Guide
/// layers counts where it lies, with the fades of what holds it, so that it follows a dialog that grows in or fades
/// out. It is gathered once a picture, when the drawing first asks: a frame that draws none passes it by.
/// </summary>
public sealed class DimOverTheWorld : Component
{
    private static readonly UILevel[] Dimming = [UILevel.View, UILevel.Dialog, UILevel.Front, UILevel.Guide];

    /// <summary>Where the panels dim the window this picture, and by how much.</summary>
    private readonly List<(Area Area, float Dim)> _shades = [];

    /// <summary>Where pictures shade the window unevenly this picture, by how much where darkest, and how down it.</summary>
    private readonly List<(Area Area, float Dim, WorldShade Shade)> _gradients = [];

    /// <summary>What stands on those pictures, where they dim by their darkest.</summary>
    private readonly List<(Area Box, WorldShade Shade)> _over = [];

    /// <summary>The texts of the panels that dim, where they stand, which a widget under them must not show through.</summary>
    private readonly List<Area> _texts = [];

    /// <summary>The words that stand on a dimming, and the share of the world that shows where they stand.</summary>
    private readonly List<(Area Words, float Seen)> _words = [];

    private long _gathered = -1;

    protected override void OnEnable() => Canvas.WorldWidgetAlphaAt = SeenOver;

    protected override void OnDisable()
    {
        Canvas.WorldWidgetAlphaAt = null;
        Clear();
        _gathered = -1;
    }

    private void Clear()
    {
        _shades.Clear();
        _gradients.Clear();
        _over.Clear();
        _texts.Clear();
        _words.Clear();
    }

    /// <summary>
    /// The share of its own opacity at which a widget over the world is drawn where it is drawn: whole, unless it lies
    /// under words that stand on a dimming, where it sinks by as much of the world as the dimming hides there.
    /// </summary>
    public float SeenOver(Area drawn)
    {
        Gather();
        var seen = 1f;
        foreach (var (words, share) in _words)
            if (share < seen && words.Overlaps(drawn))
                seen = share;
        return seen;
    }

    /// <summary>The share of the world that the panels leave in sight at a pixel.</summary>
    public float SeenAt(Vector2 pixel)
    {
        Gather();
        var seen = 1f;
        foreach (var (area, dim) in _shades)
            if (area.Contains(pixel))
                seen *= 1 - dim;
        foreach (var (area, dim, shade) in _gradients)
            if (area.Contains(pixel))
                seen *= 1 - dim * (IsOver(shade, pixel) ? 1 : shade.DarkAt((area.Max.Y - pixel.Y) / area.Height));
        return seen;
    }

    /// <summary>Once a picture, as the drawing first asks, with the panels laid out for it.</summary>
    private void Gather()
    {
        if (_gathered == Time.Frame)
            return;
        _gathered = Time.Frame;
        Clear();
        if (UIMgr.Existing is not { } panels)
            return;
        foreach (var level in Dimming)
        foreach (var panel in panels.LayerOf(level).Children)
            Collect(panel, 1);
        if (_shades.Count == 0 && _gradients.Count == 0)
            return;
        foreach (var (box, _) in _over)
            AddWords(box);
        foreach (var text in _texts)
            AddWords(text);
    }

    /// <summary>Words that stand where the world is dimmed, with the share of it that shows there.</summary>
    private void AddWords(Area words)
    {
        var seen = SeenAt(words.Centre);
        if (seen < 1)
            _words.Add((words, seen));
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
        if (
            node.GetComponent<Text>() is { Enabled: true, Alpha: > 0 } text
            && text.Value.Length > 0
            && node.Rect.ScreenArea is { IsEmpty: false } written
        )
            _texts.Add(written);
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
