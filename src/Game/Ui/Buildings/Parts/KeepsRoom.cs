namespace Beaconshore.Ui.Buildings;

/// <summary>
/// Keeps a node of a sheet at least as high as a part that comes and goes, whether that part shows or not, as the caption
/// over a price, which an upgrade under way hides. So a sheet that opens on a building under way is as high as one that
/// opens on it with a price to pay, and its close button and its buttons stand where they stood.
/// </summary>
public sealed class KeepsRoom(Node part) : Component
{
    protected override void OnEnable() => Keep();

    /// <summary>The part may change its height with the shape of the window.</summary>
    protected override void OnAfterFrame() => Keep();

    private void Keep()
    {
        if (part.GetComponent<Layout>() is not { } layout)
            return;
        var frame = Node.Rect;
        var width = frame.Width > 0 ? frame.Width : part.Rect.Width;
        var height = layout.PreferredHeight(width);
        if (MathF.Abs(frame.MinSize.Y - height) > 0.5f)
            frame.MinSize = frame.MinSize with { Y = height };
    }
}
