using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Workers;

/// <summary>
/// The survivors' five faces, each with its own skin. Hair is painted white and dyed by the materials here, which also
/// warm or cool a worker's clothes a little, so that two of a trade are told apart.
/// </summary>
internal sealed class Faces : IContentSet
{
    /// <summary>
    /// The colour of each hair dye (<see cref="Wardrobe.HairDyes"/>). Ash rather than white, which would read as a cap
    /// at a distance.
    /// </summary>
    public static readonly Paint[] HairPaints =
    [
        Complexions.Brown,
        Complexions.Black,
        Complexions.Ginger,
        Complexions.Blond,
        Complexions.Grey * .72f,
        0x8E3F22,
        0xC08A4E,
    ];

    /// <summary>The material of hair that is painted in its own colour, which it leaves as it is.</summary>
    public const string PaintedHair = "hair_painted";

    public static readonly Head[] Heads =
    [
        new(Complexions.Fair) { Mouth = Mouth.Grin },
        new(Complexions.Tanned)
        {
            Mouth = Mouth.Grin,
            Beard = Beard.Moustache,
            Whiskers = Complexions.Black,
            Nose = 1.25f,
        },
        new(Complexions.Fair)
        {
            Eyes = Eyes.Lashed,
            Whiskers = Complexions.Ginger,
            Nose = .85f,
        },
        new(Complexions.Bronze)
        {
            Eyes = Eyes.Happy,
            Mouth = Mouth.Grin,
            Nose = .9f,
        },
        new(Complexions.Dark)
        {
            Eyes = Eyes.Happy,
            Beard = Beard.Short,
            Whiskers = Complexions.Grey,
            Nose = 1.35f,
        },
    ];

    /// <summary>A face's head in the skin of a kin after the first (see <see cref="Wardrobe.KinSkins"/>).</summary>
    public static Head OfKin(Head head, int kin) =>
        kin == 0 ? head : head with { Skin = head.Skin with { Rgb = head.Skin.Rgb * Wardrobe.KinSkins[kin - 1].Rgb } };

    /// <summary>
    /// A style for each face. The first is also worn under all the others, and each of the others covers it. Bare heads
    /// wear five different styles, for the twins of a face wear the styles of others (<see cref="Wardrobe.HairOf"/>).
    /// </summary>
    public static IEnumerable<Hairdo> HairUnder(Hat hat)
    {
        Hair[] styles = hat switch
        {
            Hat.None => [Hair.Cropped, Hair.Tousled, Hair.Braids, Hair.Bun, Hair.Bob],
            Hat.Hood => [Hair.Cropped],
            _ => [Hair.Cropped, Hair.Cropped, Hair.Braids, Hair.Bob, Hair.Ponytail],
        };
        return styles.Select(style => new Hairdo(style, White));
    }

    public void Register(AssetCatalog catalog)
    {
        void Dye(string name, Paint paint) =>
            catalog.AddResource(AIMode.MaterialFolder + name, () => new Material(name) { Color = paint.ToColor() });

        foreach (var (dye, paint) in Wardrobe.HairDyes.Zip(HairPaints))
            Dye(dye, paint);
        Dye(PaintedHair, White);
        // Heads carry their own skin. Everybody wears mittens, so the body's dye falls on the clothes and hat alone.
        foreach (var (tone, cloth) in ((string, Paint)[])[("fair", White), ("tan", 0xFFEAD2), ("dark", 0xDDE8FF)])
        {
            Dye($"head_{tone}", White);
            Dye($"skin_{tone}", cloth);
        }
    }
}
