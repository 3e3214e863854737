namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// On a building's sheet. In a wide window it stands the sheet at the right, drawn larger, beside the display's right
/// column and over its lower bar, and leaves the rest of the view to the building; in a narrow one the sheet stays on
/// the lower edge at its own size.
/// </summary>
internal sealed class SheetDock : Component
{
    /// <summary>The room from the window's edges.</summary>
    private const float Margin = 18;

    /// <summary>The display's column of round buttons at the right, and its lower bar, with their margins.</summary>
    private const float RightColumn = 144;
    private const float LowerBar = 196;

    /// <summary>The band over the sheet's upper edge that its buttons and hero card take.</summary>
    public const float ButtonBand = 124;

    /// <summary>The canteen's sheet, with every row of gains, is the highest.</summary>
    private const float TallestSheet = 700;

    /// <summary>A sheet at the side takes at most this share of the window's width.</summary>
    private const float MostWidthShare = 0.4f;

    private const float LargestScale = 1.25f;

    protected override void OnCreate() => Place();

    protected override void OnAfterFrame() => Place();

    private void Place()
    {
        var frame = Node.Rect;
        var side = SheetPlace.AtSide;
        var share = side ? new Vector2(1, LowerBar / Canvas.Size.Y) : Align.Bottom.Share();
        if (frame.AnchorMin != share)
        {
            frame.SetAnchors(share, share, side ? Align.BottomRight.Share() : share);
            frame.AnchoredPosition = frame.AnchoredPosition with { X = side ? -RightColumn : 0 };
        }
        var scale = side ? SideScale() : 1;
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new Vector3(scale, scale, 1);
        SheetPlace.SideWidth = Theme.SheetWidth * scale + RightColumn + Margin;
        SheetPlace.BottomHeight = TallestSheet + ButtonBand;
    }

    /// <summary>As large as the room beside the view and under the display allow, and never smaller than its own size.</summary>
    private static float SideScale()
    {
        var room = Canvas.Size;
        var across = room.X * MostWidthShare / Theme.SheetWidth;
        var up = (room.Y - SheetPlace.TopHeight - LowerBar) / (TallestSheet + ButtonBand);
        return Math.Clamp(MathF.Min(across, up), 1, LargestScale);
    }
}
