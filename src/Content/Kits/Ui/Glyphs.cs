/*
 * Gives fixed names to small sprites, so that code such as the close and info buttons in Widgets
 * need not spell out asset names. Reading a property hands its string to Load, which asks the
 * asset store for it; no sprite is kept in a field here, so a second read asks again.
 */
namespace Beaconshore.Content.Kits;

/// <summary>Common small icons, from <c>content/icons/Glyphs</c>. The signs and arrows are white, and take a tint.</summary>
public static class Glyphs
{
    /// <summary>
    /// Widgets.CloseButton draws this at 38 units inside a 72-unit dot, a little over half its
    /// width.
    /// </summary>
    public static Sprite Close => Load("glyph_close");
    public static Sprite Plus => Load("glyph_plus");
    public static Sprite Minus => Load("glyph_minus");
    public static Sprite Tick => Load("glyph_tick");
    public static Sprite Left => Load("glyph_left");
    public static Sprite Right => Load("glyph_right");
    public static Sprite Up => Load("glyph_up");
    public static Sprite Down => Load("glyph_down");
    /// <summary>
    /// A different asset from Up, "glyph_arrow_up" against "glyph_up", so swapping the two changes
    /// the picture.
    /// </summary>
    public static Sprite ArrowUp => Load("glyph_arrow_up");
    public static Sprite ArrowDown => Load("glyph_arrow_down");
    public static Sprite ArrowRight => Load("glyph_arrow_right");
    public static Sprite ArrowLeft => Load("glyph_arrow_left");
    public static Sprite Play => Load("glyph_play");
    public static Sprite Skip => Load("glyph_skip");
    public static Sprite Refresh => Load("glyph_refresh");
    public static Sprite Search => Load("glyph_search");
    public static Sprite Lock => Load("glyph_lock");
    /// <summary>
    /// Widgets.InfoButton makes this icon itself the button, with no frame put behind it.
    /// </summary>
    public static Sprite Info => Load("glyph_info");
    public static Sprite Help => Load("glyph_help");
    public static Sprite Warning => Load("glyph_warning");
    public static Sprite Clock => Load("glyph_clock");
    public static Sprite Gear => Load("glyph_gear");
    public static Sprite Hand => Load("glyph_hand");
    public static Sprite Star => Load("glyph_star");
    public static Sprite EmptyStar => Load("glyph_empty_star");
    public static Sprite Heart => Load("glyph_heart");
    public static Sprite Bolt => Load("glyph_bolt");
    public static Sprite Bin => Load("glyph_bin");
    public static Sprite Move => Load("glyph_move");
    public static Sprite Sound => Load("glyph_sound");
    public static Sprite Music => Load("glyph_music");
    public static Sprite Globe => Load("glyph_globe");
    public static Sprite Hammer => Load("glyph_hammer");
    public static Sprite Shield => Load("glyph_shield");
    public static Sprite Flame => Load("glyph_flame");
    public static Sprite Scroll => Load("glyph_scroll");
    public static Sprite Person => Load("glyph_person");
    public static Sprite Sun => Load("glyph_sun");
    public static Sprite Moon => Load("glyph_moon");

    /// <summary>
    /// The name is the whole key, prefix included: Plus asks for "glyph_plus" in "Glyphs". The
    /// compiler does not check these strings, so rename an asset and its string together.
    /// </summary>
    private static Sprite Load(string name) => AssetStore.Require<Sprite>("Glyphs", name);
}
