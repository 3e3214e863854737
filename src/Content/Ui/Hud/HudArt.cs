/*
 * Looks up the display's sprites through Widgets.Art at each read, holding none itself. The fixed
 * icons go by way of Load, which asks for them in the Hud set; Item and Offer take the icon's name
 * from the caller and look in the prop icons' set and in Boosts.
 */
namespace Beaconshore.Content.Ui.Hud;

/// <summary>The display's own icons, from <c>content/icons/Hud</c>.</summary>
internal static class HudArt
{
    public static Sprite Cards => Load("hud_cards");
    public static Sprite Chart => Load("hud_chart");
    public static Sprite Chest => Load("hud_chest");
    public static Sprite DeadFire => Load("hud_fire_dead");
    public static Sprite Fever => Load("hud_fever");
    public static Sprite Flask => Load("hud_flask");
    public static Sprite FrozenFire => Load("hud_fire_frozen");
    public static Sprite Grave => Load("hud_grave");
    public static Sprite People => Load("hud_people");
    public static Sprite SearchParty => Load("hud_search_party");
    public static Sprite SmallFire => Load("hud_fire_small");
    public static Sprite Spyglass => Load("hud_spyglass");
    public static Sprite Statistics => Load("hud_statistics");
    public static Sprite Swords => Load("hud_swords");

    public static Sprite Item(string name) => Widgets.Art(StaticValue.PropIconABName, name);

    public static Sprite Offer(string name) => Widgets.Art("Boosts", name);

    /// <summary>
    /// The name must match the icon's own, word order included: DeadFire asks for "hud_fire_dead".
    /// </summary>
    private static Sprite Load(string name) => Widgets.Art("Hud", name);
}
