using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Workers;

/// <summary>The survivors' five faces. Heads are painted fair and hair white, and the materials here dye them.</summary>
internal sealed class Faces : IContentSet
{
    public static readonly Head[] Heads =
    [
        new(Complexions.Fair),
        new(Complexions.Fair)
        {
            Mouth = Mouth.Grin,
            Beard = Beard.Moustache,
            Whiskers = Complexions.Black,
            Nose = 1.2f,
        },
        new(Complexions.Fair)
        {
            Eyes = Eyes.Lashed,
            Whiskers = Complexions.Ginger,
            Nose = .85f,
        },
        new(Complexions.Fair)
        {
            Eyes = Eyes.Lashed,
            Mouth = Mouth.Grin,
            Nose = .85f,
        },
        new(Complexions.Fair)
        {
            Eyes = Eyes.Happy,
            Beard = Beard.Short,
            Whiskers = 0xDDFFFF,
            Nose = 1.35f,
        },
    ];

    /// <summary>A style for each face. The first is also worn under all the others.</summary>
    public static IEnumerable<Hairdo> HairUnder(Hat hat)
    {
        Hair[] styles = hat switch
        {
            Hat.None => [Hair.Cropped, Hair.Tousled, Hair.Braids, Hair.Ponytail, Hair.Cropped],
            Hat.Hood => [Hair.Cropped],
            _ => [Hair.Cropped, Hair.Cropped, Hair.Braids, Hair.Bob, Hair.Cropped],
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
        Dye("hair_grey", Complexions.Grey);
        foreach (var (tone, dye) in ((string, Paint)[])[("fair", White), ("tan", 0xEBD8C2), ("dark", 0xBC9C88)])
        {
            Dye($"head_{tone}", dye);
            // Everybody wears mittens, and a dye would only darken the clothes.
            Dye($"skin_{tone}", White);
        }
    }
}
