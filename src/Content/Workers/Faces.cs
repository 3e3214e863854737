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
            Whiskers = WhiskersOf(Complexions.Blond),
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
    /// A face's head in a kin: after the first, in the kin's skin (see <see cref="Wardrobe.KinSkins"/>); and in every
    /// kin with brows and beard of the colour of the kin's hair, where a grey beard showed under blond hair and a black
    /// moustache under red.
    /// </summary>
    /// <param name="face">The place of the head among <see cref="Heads"/>.</param>
    public static Head OfKin(int face, int kin)
    {
        var head = Heads[face];
        if (kin > 0)
            head = head with { Skin = head.Skin with { Rgb = head.Skin.Rgb * Wardrobe.KinSkins[kin - 1].Rgb } };
        var dye = Wardrobe.HairDyeOf(LookOf(face), kin * (AIMode.Twins / AIMode.Kins));
        return Array.IndexOf(Wardrobe.HairDyes, dye) is >= 0 and var paint
            ? head with
            {
                Whiskers = WhiskersOf(HairPaints[paint]),
            }
            : head;
    }

    /// <summary>
    /// Brows and beard of a colour of hair: its own, a shade darker where the hair is fair, so that the brows still
    /// show on a fair face.
    /// </summary>
    public static Paint WhiskersOf(Paint hair) =>
        MathF.Max(hair.Rgb.X, MathF.Max(hair.Rgb.Y, hair.Rgb.Z)) > .7f ? hair * .8f : hair;

    /// <summary>The look id of the table's row that shows a head.</summary>
    private static int LookOf(int face) =>
        PZBPlayerMode_DataGetter.GetArray().FirstOrDefault(row => row.headindex == face)?.ID ?? face + 1;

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
