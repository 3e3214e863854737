using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Cards;

/// <summary>What the card panels and the expedition share.</summary>
internal static class CardArt
{
    /// <summary>The size of a rarity frame. A smaller card scales every measure alike.</summary>
    public const float CardWidth = 210;
    public const float CardHeight = 300;

    /// <summary>The dark band at the foot of a frame, on which the portrait stands.</summary>
    public const float FooterHeight = 84;
    public const float Rim = 12;
    public const int Stars = 5;

    public static readonly Color Night = Color.Hex(0x18234A);

    /// <summary>The frame of each rarity.</summary>
    public static Sprite[] RarityFrames => ByRarity("card_color", "card_color");
    public static Sprite WisdomGem => Art(StaticValue.PropIconABName, "item_wisdom_gem");
    public static Sprite Swords => Art("Hud", "hud_swords");

    /// <summary>A picture of <c>content/icons/Cards</c>.</summary>
    public static Sprite Piece(string name) => Art("Cards", name);

    public static Sprite[] ByRarity(string bundle, string stem) =>
        [.. Enumerable.Range(1, 3).Select(rarity => Art(bundle, $"{stem}_{rarity}"))];

    /// <summary>A faint lattice of stars over the whole of its parent.</summary>
    public static Node Lattice(out Image image, float alpha)
    {
        var lattice = Plate(Piece("card_pattern")).Tint(Color.White.WithAlpha(alpha)).Cover().Ref(out image);
        image.TileSize = new(160);
        return lattice;
    }

    /// <summary>A row of sockets, each with a star to show or hide.</summary>
    public static Node StarRow(out Node[] stars, float size)
    {
        stars = Repeat(Stars, _ => Icon(Glyphs.Star, size).Pin(Align.Centre));
        return Group([.. stars.Select(star => Icon(Glyphs.EmptyStar, size).Add(star))]).Gap(0);
    }

    /// <summary>A dark rounded plate as wide as its children, on which coloured figures read well.</summary>
    public static Node DarkChip(float height, params ReadOnlySpan<Node> children) =>
        Group(children).Height(height).Padding(14, 0).Framed(Frames.Flat, height / 2).Tint(Theme.Track).Light();

    /// <summary>A point of its parent, counted from the middle, round which children are pinned.</summary>
    public static Node At(float x, float y, params ReadOnlySpan<Node> children) =>
        Box(0, 0, children).Pin(Align.Centre, x, y);
}
