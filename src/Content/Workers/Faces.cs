using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Workers;

/// <summary>
/// The survivors' five faces, each with its own skin. Hair is painted white and dyed by the materials here, which also
/// warm or cool a worker's clothes a little, so that two of a trade are told apart.
/// </summary>
internal sealed class Faces : IContentSet
{
    private static readonly Paint Chestnut = 0x8E3F22;
    private static readonly Paint Sandy = 0xC08A4E;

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

        Dye("hair_brown", Complexions.Brown);
        Dye("hair_black", Complexions.Black);
        Dye("hair_red", Complexions.Ginger);
        Dye("hair_blond", Complexions.Blond);
        // Ash rather than white, which would read as a cap at a distance.
        Dye("hair_grey", Complexions.Grey * .72f);
        // Two more that the kins of a face wear (see Wardrobe.HairDyes).
        Dye("hair_chestnut", Chestnut);
        Dye("hair_sandy", Sandy);
        // A head is painted in its own skin, so the kins' skins shade it: warmer, browner, ruddier, more olive.
        foreach (var (kin, shade) in Wardrobe.KinSkins.Index())
            Dye(Wardrobe.SkinName(kin + 1), shade);
        // Heads carry their own skin. Everybody wears mittens, so the body's dye falls on the clothes and hat alone.
        foreach (var (tone, cloth) in ((string, Paint)[])[("fair", White), ("tan", 0xFFEAD2), ("dark", 0xDDE8FF)])
        {
            Dye($"head_{tone}", White);
            Dye($"skin_{tone}", cloth);
        }
    }
}
