using Beaconshore.Content.Scenes;

namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a sign or a bar over the map: a building's bubble, bar or home's sign, or a worker's mark of need. At the first
/// zoom it has its own size; as the camera draws back it shrinks with the ground under it, so that a grown colony seen
/// whole is not a field of signs and bars, but its picture, or a bar's figure, never goes under the pixels given,
/// which still read: what the smallest sign has at the first zoom. Closer than the first zoom it keeps its own size, so
/// that a worker's mark never outgrows the bubbles of the buildings about it. It scales about its own point, where its
/// tail or its foot stands, or a bar's middle.
/// </summary>
/// <param name="picture">The height of its picture, or of its figure's capitals, in its own units.</param>
/// <param name="least">The fewest pixels that its picture is drawn at.</param>
/// <param name="onTheGround">It lies on a canvas in the world, which the view already shrinks and grows.</param>
// Only its look: a frame that draws no picture passes it by, and the next picture fits it anew.
[OnlyInDrawnFrames]
public sealed class ShrinksWithTheView(float picture, float least, bool onTheGround) : Component
{
    /// <summary>
    /// The least pixels of a building's bubble's picture: a worker's mark of need has about as many at the first zoom
    /// in a wide window, and reads.
    /// </summary>
    public const float LeastBubble = 28;

    /// <summary>The least pixels of a worker's mark of need, under a bubble's least.</summary>
    public const float LeastMark = 22;

    /// <summary>
    /// The least pixels of the capitals of a bar's figure, as a site's "63%": three quarters of the 16 that they have at
    /// the first zoom in a wide window, which a player still reads at a glance over a colony seen whole.
    /// </summary>
    public const float LeastFigure = 12;

    /// <summary>The height of its picture, in its own units.</summary>
    public float Picture => picture;

    /// <summary>The fewest pixels that its picture is drawn at.</summary>
    public float Least => least;

    /// <summary>The view's height at the first zoom over its height now: under 1 once the camera has drawn back.</summary>
    public static float ViewRatio(Camera? camera)
    {
        if (camera is not { IsOrthographic: true, OrthographicSize: > 0 })
            return 1;
        var first = GameScenes.FirstZoom * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        return first / camera.OrthographicSize;
    }

    /// <summary>
    /// The share of its pixels at the first zoom that a sign is drawn at: the view's ratio, at most 1, and never so
    /// little that its picture goes under <paramref name="least"/> pixels.
    /// </summary>
    public static float Share(float ratio, float pixelsAtFirst, float least) =>
        pixelsAtFirst <= least ? 1 : Math.Clamp(ratio, least / pixelsAtFirst, 1);

    protected override void OnEnable() => Fit();

    protected override void OnFrame() => Fit();

    /// <summary>
    /// Again once the frame's work is done: a widget that comes up in its course, as a building's hit points at a
    /// raider's blow, has its pose set anew as it is placed, and was drawn at its own size in its first picture, then
    /// shrank in the next, so that a tower's bar popped at every blow.
    /// </summary>
    protected override void OnAfterFrame() => Fit();

    private void Fit()
    {
        var ratio = ViewRatio(Camera.Main);
        var perUnit = PixelsPerUnit();
        if (perUnit <= 0)
            return;
        // A canvas in the world is drawn smaller as the view draws back, one over the screen is not.
        var atFirst = picture * (onTheGround ? perUnit / ratio : perUnit);
        var share = Share(ratio, atFirst, least);
        var scale = onTheGround ? share / ratio : share;
        if (MathF.Abs(Node.LocalScale.X - scale) > 0.0001f)
            Node.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>
    /// The pixels of one of its units as they are drawn now, its own scale left out: a low window draws the widgets
    /// over the world larger than the canvas's units, so that they keep what they have in one 900 high. Over the
    /// screen's canvas that is the layer's own measure, which holds while a part, as a home's sign, is hidden.
    /// </summary>
    private float PixelsPerUnit()
    {
        if (!onTheGround && Node.GetComponentInParent<WorldWidgetLayer>() is { } layer)
            return Canvas.PixelsPerUnit * layer.WidgetScale;
        if (Node.ChildCount == 0 || Node.LocalScale.Y <= 0)
            return 0;
        var face = Node.Child(0).Rect;
        var (drawn, own) = (face.ScreenArea.Height, face.Area.Height);
        return own > 0 ? drawn / own / Node.LocalScale.Y : 0;
    }
}
