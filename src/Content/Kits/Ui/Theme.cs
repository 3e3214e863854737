namespace Beaconshore.Content.Kits;

/// <summary>The colours and measures of the interface: ink glass over the world, cream panels with brass trim.</summary>
public static class Theme
{
    /// <summary>The smallest text that reads in a window 720 pixels high.</summary>
    public const float SmallText = 26;
    public const float BodyText = 28;
    public const float LargeText = 34;
    public const float TitleText = 42;

    /// <summary>The usual room between neighbours.</summary>
    public const int Gap = 12;

    public const float SheetWidth = 720;

    /// <summary>A sheet no higher than this leaves the middle of the screen, and the building there, in view.</summary>
    public const float SheetMaxHeight = 668;
    public const float DialogWidth = 680;

    // Text on cream
    public static readonly Color Ink = Color.Hex(0x1B2742);
    public static readonly Color Faded = Color.Hex(0x756A5B);
    public static readonly Color Good = Color.Hex(0x2F8A38);
    public static readonly Color Bad = Color.Hex(0xD63A2E);

    // Text on dark
    public static readonly Color Cream = Color.Hex(0xFFF6E2);
    public static readonly Color Mist = Color.Hex(0xC2D8F2);
    public static readonly Color BrightGood = Color.Hex(0xA8E87A);
    public static readonly Color BrightBad = Color.Hex(0xFF8A78);

    // Bars, tags and tiles
    public static readonly Color Gold = Color.Hex(0xFFC845);
    public static readonly Color Leaf = Color.Hex(0x82D24E);
    public static readonly Color Sky = Color.Hex(0x5FB6F2);
    public static readonly Color Ember = Color.Hex(0xF5603C);
    public static readonly Color Ice = Color.Hex(0xBCE5F5);
    public static readonly Color Sand = Color.Hex(0xD8C7A6);
    public static readonly Color Track = Color.Hex(0x0E172C, 0.9f);
    public static readonly Color Shade = Color.Hex(0x0C1428, 0.66f);
}
