namespace Beaconshore.Ui.Buildings;

/// <summary>
/// Where a building's sheet stands, and so where the building it shows is framed: beside the sheet at the right of a
/// wide window, above it on the lower edge of a narrow one. The layouts say how much room they take.
/// </summary>
public static class SheetPlace
{
    /// <summary>A window at least this wide, in canvas units, has its sheets at the side.</summary>
    public const float SideFrom = 1440;

    /// <summary>What the sheet, its buttons and its margin take from the right edge, when it stands at the side.</summary>
    public static float SideWidth { get; set; } = 900;

    /// <summary>What the tallest sheet and the buttons on its upper edge take from the lower edge of a narrow window.</summary>
    public static float BottomHeight { get; set; } = 800;

    /// <summary>What the display's clock and counters take from the upper edge.</summary>
    public static float TopHeight { get; set; } = 200;

    /// <summary>What the display's buttons take from the left edge.</summary>
    public static float LeftWidth { get; set; } = 150;

    /// <summary>The screen's pixels that an open building's sheet and the buttons over it take, while one is open.</summary>
    public static Area? Open { get; set; }

    /// <summary>The building whose sheet is open, and the screen's pixels that it takes, while one is open.</summary>
    public static (Node Building, Area Pixels)? Chosen { get; set; }

    public static bool AtSide => Canvas.Size.X >= SideFrom;

    /// <summary>The middle of the part of the view that a sheet leaves open, as shares of the screen from its bottom left.</summary>
    public static Vector2 OpenMiddle
    {
        get
        {
            var size = Canvas.Size;
            return AtSide
                ? new((LeftWidth + size.X - SideWidth) / 2 / size.X, 0.5f)
                : new(0.5f, (BottomHeight + size.Y - TopHeight) / 2 / size.Y);
        }
    }
}
