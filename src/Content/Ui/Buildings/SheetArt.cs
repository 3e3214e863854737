/*
 * Each picture is a property with no field behind it, so its lookup by name runs anew at every
 * read and nothing is asked for until a panel reads it.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Buildings;

/// <summary>The pictures that the building panels borrow from other bundles.</summary>
public static class SheetArt
{
    public static Sprite Bed => Art("BuildingIcon", "badge_bed");
    public static Sprite Cross => Art("BuildingIcon", "badge_cross");
    public static Sprite Sword => Art(StaticValue.ToolIconABName, StaticValue.swordName);
    public static Sprite Load => Art("WorldWidgets", "sign_full_crate");
    public static Sprite Diamond => HudArt.Item("item_diamond");
    public static Sprite Soup => HudArt.Item("item_soup");
    public static Sprite Hunger => Need("hunger");
    public static Sprite Breath => Need("breath");
    public static Sprite Sleep => Need("sleep");
    public static Sprite Poison => Need("poison");
    public static Sprite Frost => Need("frostbite");

    /// <summary>
    /// Puts the word into the sprite's name, so "frostbite" asks the ai_icon bundle for
    /// need_frostbite_1; a new need must pass the word its sprite carries, not its property's name.
    /// </summary>
    private static Sprite Need(string name) => Art("ai_icon", $"need_{name}_1");
}
