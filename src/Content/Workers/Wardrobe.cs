using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Workers;

/// <summary>
/// Dresses each of the survivors' faces in its own colours of a trade's clothes: the trade's main colour stays, so that
/// it is still known, and trousers, scarf and cap are turned round the colour wheel. The face is saved with the worker,
/// so the colours never change; and since every face wears the same meshes, workers of a trade are still drawn together.
/// </summary>
[OnlyInDrawnFrames]
internal sealed class Wardrobe : Component
{
    /// <summary>For each face, the turn of its clothes' hue. The first wears the trade's colours as they are.</summary>
    public static readonly float[] Hues = [0, .36f, .6f, .8f, .16f];

    /// <summary>
    /// For each twin of a face in its kin (<see cref="AIMode.twin"/>), the further turn of its clothes' hue: by halves,
    /// quarters and an eighth of the wheel, so that no two twins of a kin are dressed within an eighth of each other.
    /// </summary>
    public static readonly float[] TwinHues = [0, .5f, .25f, .75f, .125f];

    /// <summary>
    /// For each kin of a face (<see cref="AIMode.Kins"/>), a turn more, by odd sixteenths, so that two of a face who
    /// wear the same style in two kins are not dressed alike either.
    /// </summary>
    public static readonly float[] KinHues = [0, .0625f, .3125f, .5625f, .8125f];

    /// <summary>
    /// The hair colours, the five that the table of looks gives the faces first. A face's kins wear its own and then
    /// those three, five, two and six further on, so that its five kins wear five colours.
    /// </summary>
    public static readonly string[] HairDyes =
    [
        "hair_brown",
        "hair_black",
        "hair_red",
        "hair_blond",
        "hair_grey",
        "hair_chestnut",
        "hair_sandy",
    ];

    private static readonly int[] KinDyeSteps = [0, 3, 5, 2, 6];

    /// <summary>The skins of the kins after the first, which wears the face's own: warmer and darker shades of it.</summary>
    public static readonly Paint[] KinSkins = [0xEBD9C2, 0xC7AD94, 0xF9E6DC, 0xE0D6BA];

    private static readonly string[] SkinNames = [.. Enumerable.Range(0, AIMode.Kins).Select(kin => $"head_kin_{kin}")];

    /// <summary>The material of a kin's skin after the first.</summary>
    public static string SkinName(int kin) => SkinNames[kin];

    /// <summary>The group of the caps that the faces of a trade take turns at, where its hat is a cap.</summary>
    public const string Caps = "caps";

    private AIMode? _look;
    private (int Look, int Twin, int Body) _shown = (-1, -1, -1);
    private Renderer? _head;
    private Material? _skin;

    /// <summary>Makes the parts that tell two of a trade apart take their wearer's colours.</summary>
    public static Costume Tailor(Costume costume)
    {
        var outfit = costume.Outfit;
        // Grey has no hue to turn, so plain trousers are dyed a dark blue.
        var trousers = IsGrey(outfit.Trousers) ? Blue * .55f : outfit.Trousers;
        outfit = outfit with
        {
            Trousers = trousers.As(Surface.Cloth),
            Scarf = outfit.Scarf?.As(Surface.Cloth),
            // The shirt, stripes or facings; white and fur stay as they are.
            Trim = Dyed(outfit.Trim),
        };
        if (outfit.Garment == Garment.Striped && costume.Hat is null)
            outfit = outfit with { Cloth = outfit.Cloth.As(Surface.Cloth) };
        var hat =
            costume.Hat is { } worn && Dyeable(worn.Hat)
                ? worn with
                {
                    HatColor = worn.HatColor.As(Surface.Cloth),
                    // A hood's rim is what shows of it from the front; fur and white stay as they are.
                    HatTrim = Dyed(worn.HatTrim),
                }
                : costume.Hat;
        return new(outfit, hat);
    }

    public static void Fit(Figure figure) => figure.Root.With(new Wardrobe());

    /// <summary>
    /// For a trade whose hat is a cap or a hood, the cap of each look, in the trade's colours: the second and fourth
    /// look wear another kind or cut than the rest, so that a crew is not one cap many times over. Other hats belong to
    /// the trade.
    /// </summary>
    public static Hairdo[] CapsOf(Hairdo? hat)
    {
        if (hat is { Hat: Hat.Hood })
            return [hat, Peaked(hat), hat, Deep(hat), hat];
        (Hat, Hat)? others = hat?.Hat switch
        {
            Hat.Beanie => (Hat.FurCap, Hat.Bandana),
            Hat.Bandana => (Hat.Beanie, Hat.FlatCap),
            Hat.FlatCap => (Hat.Beanie, Hat.Bandana),
            Hat.FurCap => (Hat.Beanie, Hat.FlatCap),
            _ => null,
        };
        if (hat is null || others is not var (second, fourth))
            return [];
        return [hat, hat with { Hat = second }, hat, hat with { Hat = fourth }, hat];
    }

    /// <summary>A hood drawn out into a peak, edged in a darker shade of itself.</summary>
    private static Hairdo Peaked(Hairdo hood) => hood with { Cut = HoodCut.Peaked, HatTrim = hood.HatColor * .62f };

    /// <summary>A deep hood with a broad rim, pale where the trade's is coloured, and of the hood's own colour where
    /// the trade's is fur or pale.</summary>
    private static Hairdo Deep(Hairdo hood) =>
        hood with
        {
            Cut = HoodCut.Deep,
            HatTrim = Spread(hood.HatTrim) < .2f ? hood.HatColor * .55f : Plaster,
        };

    public static string CapName(int body, int look) => $"cap_{body}_{look}";

    /// <summary>The turn of the clothes' hue that a look id and its twin give.</summary>
    public static float HueOf(int look, int twin = 0)
    {
        float hue = look >= 1 && look <= Hues.Length ? Hues[look - 1] : 0;
        return (hue + TwinHues[StyleOf(twin)] + KinHues[KinOf(twin)]) % 1;
    }

    /// <summary>Which of its kin's five styles and colours of clothes a twin wears.</summary>
    public static int StyleOf(int twin) => Math.Max(twin, 0) % TwinHues.Length;

    /// <summary>The kin of a twin, which gives it its hair colour and skin.</summary>
    public static int KinOf(int twin) => Math.Max(twin, 0) / TwinHues.Length % AIMode.Kins;

    /// <summary>The material of a twin's hair: the face's own colour for the first kin.</summary>
    public static string HairDyeOf(int look, int twin)
    {
        var own = PZBPlayerMode_DataGetter.GetDataByID(look).hair;
        int kin = KinOf(twin);
        if (kin == 0 || Array.IndexOf(HairDyes, own) is not (>= 0 and var index))
            return own;
        return HairDyes[(index + KinDyeSteps[kin]) % HairDyes.Length];
    }

    /// <summary>The material of a twin's head: the face's own skin for the first kin.</summary>
    public static string SkinOf(int look, int twin) =>
        KinOf(twin) is > 0 and var kin ? SkinName(kin) : PZBPlayerMode_DataGetter.GetDataByID(look).head;

    /// <summary>
    /// The hair that a twin wears: the face's own for the first, and for each other two styles further on among the
    /// figure's, round and round, so that five twins wear five styles, each dyed the face's colour. The first style lies
    /// under all the others.
    /// </summary>
    public static int HairOf(int look, int twin, int styles)
    {
        if (styles <= 1)
            return 0;
        int own = Math.Clamp(PZBPlayerMode_DataGetter.GetDataByID(look).headindex, 0, styles - 1);
        return (own + 2 * StyleOf(twin)) % styles;
    }

    /// <summary>
    /// The look whose cap a twin wears, where a trade's faces take turns at caps: the next for each twin of a kin, and
    /// one more for each kin, so that two of a face who wear the same style in two kins wear other caps.
    /// </summary>
    public static int CapLookOf(int look, int twin) => (look - 1 + StyleOf(twin) + KinOf(twin)) % Hues.Length + 1;

    /// <summary>
    /// Hats whose colour is not what their trade is known by: every cap, hood and band but the cook's white toque, which
    /// has no hue to turn, and the miner's helmet, whose lamp would draw it apart from the other clothes. A trade is
    /// known by its garment and the shape of its hat, and a crew of archers under one green hood, or of farmers under one
    /// red band, looked like one person many times over.
    /// </summary>
    private static bool Dyeable(Hat hat) => hat is not (Hat.None or Hat.Chef or Hat.Goggles or Hat.Miner);

    private static Node? Group(Node figure, string name) =>
        Enumerable.Range(0, figure.ChildCount).Select(figure.Child).FirstOrDefault(child => child.Name == name);

    private static bool IsGrey(Paint paint) => Spread(paint) < .08f;

    /// <summary>A colour that turns with the wearer's, unless it is nearly white, grey or a fur's cream.</summary>
    private static Paint Dyed(Paint paint) => Spread(paint) < .2f ? paint : paint.As(Surface.Cloth);

    /// <summary>How far apart the channels are: 0 for white, grey and black.</summary>
    private static float Spread(Paint paint) =>
        MathF.Max(paint.Rgb.X, MathF.Max(paint.Rgb.Y, paint.Rgb.Z))
        - MathF.Min(paint.Rgb.X, MathF.Min(paint.Rgb.Y, paint.Rgb.Z));

    /// <summary>The look is on the figure, or on the puppet that holds it.</summary>
    private AIMode? Dresser()
    {
        for (var node = Node; node != null; node = node.Parent)
            if (node.GetComponent<AIMode>() is { } look)
                return look;
        return null;
    }

    protected override void OnFrame()
    {
        if (!Host.Current.DrawsThisFrame || (_look ??= Dresser()) is not { } look)
            return;
        // The body shown, counted from 1, as the look or a preview left it.
        var bodies = Node.Child(0);
        int body = 1;
        while (body < bodies.ChildCount && !bodies.Child(body - 1).ActiveSelf)
            body++;
        // The look puts the table's materials back on the head and hair whenever it is given a workplace.
        if ((look.mode_id, look.twin, body) == _shown && !Undressed())
            return;
        _shown = (look.mode_id, look.twin, body);
        Dress(Node, _shown.Look, _shown.Body, _shown.Twin);
        _skin = Head()?.SharedMaterial;
    }

    private bool Undressed() => Head() is { } head && head.SharedMaterial != _skin;

    /// <summary>The first head, whose skin tells whether the look has put the table's materials back.</summary>
    private Renderer? Head() =>
        _head ??= Group(Node, HeadGroup) is { ChildCount: > 0 } heads ? heads.Child(0).Require<Renderer>() : null;

    private const string HeadGroup = "head";

    private static void Dye(Node? group, string material)
    {
        if (group is null || AssetStore.LoadResource<Material>(AIMode.MaterialFolder + material) is not { } dye)
            return;
        for (int i = 0; i < group.ChildCount; i++)
            group.Child(i).Require<Renderer>().SharedMaterial = dye;
    }

    /// <summary>
    /// Turns the hue of the clothes, dyes the hair and the skin, and shows the hair and the cap of a look's twin at a
    /// body level.
    /// </summary>
    public static void Dress(Node figure, int look, int body, int twin = 0)
    {
        float hue = HueOf(look, twin);
        var bodies = figure.Child(0);
        for (int i = 0; i < bodies.ChildCount; i++)
            bodies.Child(i).Require<Renderer>().Hue = hue;
        Dye(Group(figure, HeadGroup), SkinOf(look, twin));
        Dye(Group(figure, Figure.HairGroup), HairDyeOf(look, twin));
        if (Group(figure, Figure.HairGroup) is { ChildCount: > 1 } hair)
        {
            // The first style, which the look shows under every other, lies wholly inside each of them: drawn, it would
            // only add its triangles.
            int shown = HairOf(look, twin, hair.ChildCount);
            for (int i = 0; i < hair.ChildCount; i++)
                hair.Child(i).ActiveSelf = i == shown;
        }
        if (Group(figure, Caps) is not { } caps)
            return;
        var cloth = bodies.Child(Math.Clamp(body - 1, 0, bodies.ChildCount - 1)).Require<Renderer>().SharedMaterial;
        var capLook = CapLookOf(look, twin);
        for (int i = 0; i < caps.ChildCount; i++)
        {
            var cap = caps.Child(i);
            cap.ActiveSelf = cap.Name == CapName(body, capLook);
            var part = cap.Require<Renderer>();
            (part.Hue, part.SharedMaterial) = (hue, cloth);
        }
    }
}
