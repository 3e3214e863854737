/*
 * Registers sprites under further bundles or names without drawing them again. Each entry's
 * builder fetches the source sprite from its own bundle and renames it to the name it is lent
 * under.
 */
namespace Beaconshore.Content.Items;

/// <summary>Pictures that panels ask for in more than one bundle. Each is drawn once, and lent to the others.</summary>
internal sealed class SharedIcons : IContentSet
{
    // csharpier-ignore
    private static readonly string[] Items =
    [
        "diamond", "food", "wood", "stone", "iron", "plank", "steel", "mushroom", "soup", "gold", "map_fragment",
        "wisdom_gem", "star_gem", "coal",
    ];

    public void Register(AssetCatalog catalog)
    {
        // The source is required inside the builder, so Lend itself loads nothing. Without asName
        // the sprite keeps its name.
        void Lend(string from, string name, string to, string? asName = null) =>
            catalog.Add(to, asName ?? name, () => AssetStore.Require<Sprite>(from, name).Renamed(asName ?? name));

        // Three bundles times 14 items give 42 entries.
        foreach (var bundle in new[] { StaticValue.PropBigIconABName, StaticValue.PropMainIconABName, "ty_iocn" })
        foreach (var item in Items)
            Lend(StaticValue.PropIconABName, $"item_{item}", bundle);

        Lend("BuildingIcon", "badge_cross", StaticValue.PropBigIconABName, asName: "panel3_icon6");
        // An alias within one bundle, so it needs the new name.
        Lend("ai_icon", "need_breath_1", "ai_icon", asName: "anoxia_04");
        Lend(StaticValue.ToolIconABName, "BuildAddProperty_01", StaticValue.BuildAddPropertyABName);
        // For example, "glyph_flame" becomes "badge_flame".
        foreach (var sign in new[] { "flame", "hammer", "shield" })
            Lend("Glyphs", $"glyph_{sign}", "BuildingIcon", asName: $"badge_{sign}");
    }
}
