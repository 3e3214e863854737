namespace Beaconshore.Tutorial;

/// <summary>
/// The dimming round the hand: a soft hole, and four shades that meet its edges and reach beyond any window. The hole
/// stands round the fingertip; where the lesson asks for a whole dialog to be read, as the wooden chest's, it opens over
/// all of that dialog instead, with a rim of light round it, so that the words and the goods that the player must read
/// are not drawn under the shade: only the "Free" under the hand had shown bright, and the dialog round it grey.
/// </summary>
public sealed class GuideSpotlight : Component
{
    /// <summary>The soft hole, its picture sliced at <see cref="Corner"/>.</summary>
    public Node Hole = null!;

    /// <summary>The shades above, below, right and left of the hole.</summary>
    public Node[] Shades = [];

    /// <summary>The hole's size round the fingertip, in canvas units.</summary>
    public float Size;

    /// <summary>How far the shades reach beyond the hole, farther than any window.</summary>
    public float Beyond;

    /// <summary>Canvas units of light kept round a dialog, and the softness of the hole's edge there.</summary>
    private const float Rim = 28;

    /// <summary>Lays the hole round the fingertip, or over the whole of what is to be read, in screen pixels.</summary>
    /// <param name="fingertip">The fingertip, in canvas units, where this node stands.</param>
    public void Open(Vector2 fingertip, Area? read)
    {
        var (centre, size, corner) = read is { IsEmpty: false } whole
            ? (
                Canvas.FromScreen(whole.Centre) - fingertip,
                whole.Size / Canvas.PixelsPerUnit + new Vector2(2 * Rim),
                Rim
            )
            : (Vector2.Zero, new Vector2(Size), Size / 2);
        Hole.Rect.AnchoredPosition = centre;
        Hole.Rect.Size = size;
        if (Hole.GetComponent<Image>() is { } picture)
            picture.Corner = corner;
        var (across, up) = ((size.X + Beyond) / 2, (size.Y + Beyond) / 2);
        Place(Shades[0], centre + new Vector2(0, up), new Vector2(2 * Beyond + size.X, Beyond));
        Place(Shades[1], centre - new Vector2(0, up), new Vector2(2 * Beyond + size.X, Beyond));
        Place(Shades[2], centre + new Vector2(across, 0), new Vector2(Beyond, size.Y));
        Place(Shades[3], centre - new Vector2(across, 0), new Vector2(Beyond, size.Y));
    }

    private static void Place(Node shade, Vector2 at, Vector2 size)
    {
        shade.Rect.AnchoredPosition = at;
        shade.Rect.Size = size;
    }
}
