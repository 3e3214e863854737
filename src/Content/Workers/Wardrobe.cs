using System.Collections.Concurrent;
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

    /// <summary>
    /// The shades of skin of the kins after the first, which wears the face's own: warmer, browner, ruddier and more
    /// olive than it.
    /// </summary>
    public static readonly Paint[] KinSkins = [0xEBD9C2, 0xC7AD94, 0xF9E6DC, 0xE0D6BA];

    /// <summary>The group of the caps that the faces of a trade take turns at, where its hat is a cap.</summary>
    public const string Caps = "caps";

    private AIMode? _look;
    private (int Look, int Twin, int Body) _shown = (-1, -1, -1);

    /// <summary>
    /// For each of the figure's styles of hair, its mesh painted in each dye, and for each head, its mesh in each kin's
    /// skin. The kins after the first wear these, which carry their colours in their paint: a dye of the material
    /// would draw each colour of hair apart from the rest where a picture groups the pieces that it shows a few times
    /// by their colours.
    /// </summary>
    private Mesh[][] _hairs = [];
    private Mesh[][] _heads = [];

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

    /// <param name="hairdos">The styles of the figure's group of hair, in its order, painted white.</param>
    public static void Fit(Figure figure, IReadOnlyList<Hairdo> hairdos)
    {
        // Each in every dye, and last as it is, white.
        var hairs = hairdos.Select(hairdo =>
            Faces
                .HairPaints.Select(paint => figure.HatMesh(hairdo with { HairColor = paint }))
                .Append(figure.HatMesh(hairdo))
                .ToArray()
        );
        var heads = Faces.Heads.Select(
            (_, face) =>
                Enumerable.Range(0, AIMode.Kins).Select(kin => figure.HeadMesh(Faces.OfKin(face, kin))).ToArray()
        );
        figure.Root.With(new Wardrobe { _hairs = [.. hairs], _heads = [.. heads] });
    }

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

    /// <summary>The dye of a twin's hair: the face's own for the first kin, which the table of looks names.</summary>
    public static string HairDyeOf(int look, int twin)
    {
        var own = PZBPlayerMode_DataGetter.GetDataByID(look).hair;
        int kin = KinOf(twin);
        if (kin == 0 || Array.IndexOf(HairDyes, own) is not (>= 0 and var index))
            return own;
        return HairDyes[(index + KinDyeSteps[kin]) % HairDyes.Length];
    }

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

    private static Node? Group(Node figure, string name)
    {
        for (int i = 0; i < figure.ChildCount; i++)
            if (figure.Child(i).Name == name)
                return figure.Child(i);
        return null;
    }

    private static readonly ConcurrentDictionary<string, string> MaterialPaths = [];

    /// <summary>The material of a name, its path made once.</summary>
    private static Material? MaterialOf(string name) =>
        AssetStore.LoadResource<Material>(MaterialPaths.GetOrAdd(name, dye => AIMode.MaterialFolder + dye));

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
        if ((look.mode_id, look.twin, body) == _shown)
            return;
        _shown = (look.mode_id, look.twin, body);
        Dress(Node, _shown.Look, _shown.Body, _shown.Twin);
    }

    private const string HeadGroup = "head";

    /// <summary>
    /// Puts on the head in the skin of the twin's kin, the first wearing the face's own, and the hair painted in the
    /// colour of its dye, the first kin's that of the table's material, under a material that leaves it as it is
    /// painted. Dyed by its material, the hair of each colour was drawn apart from the rest.
    /// </summary>
    private void Colour(Node figure, int look, int twin)
    {
        int kin = KinOf(twin);
        if (Group(figure, HeadGroup) is { } heads)
            for (int i = 0; i < heads.ChildCount && i < _heads.Length; i++)
                Wear(heads.Child(i), _heads[i][kin]);
        if (Group(figure, Figure.HairGroup) is not { } hair)
            return;
        var dye = HairDyeOf(look, twin);
        int paint = Array.IndexOf(HairDyes, dye);
        var material = MaterialOf(paint < 0 ? dye : Faces.PaintedHair);
        for (int i = 0; i < hair.ChildCount && i < _hairs.Length; i++)
        {
            Wear(hair.Child(i), paint < 0 ? _hairs[i][^1] : _hairs[i][paint]);
            if (material is not null)
                hair.Child(i).Require<Renderer>().SharedMaterial = material;
        }
    }

    private static void Wear(Node part, Mesh mesh)
    {
        if (part.Require<SkinnedMeshRenderer>() is { PieceCount: > 0 } pieces)
            pieces.Replace(0, mesh);
    }

    /// <summary>
    /// Turns the hue of the clothes, puts on the skin and the colour of hair of a look's twin, and shows its hair and
    /// cap at a body level.
    /// </summary>
    public static void Dress(Node figure, int look, int body, int twin = 0)
    {
        float hue = HueOf(look, twin);
        var bodies = figure.Child(0);
        for (int i = 0; i < bodies.ChildCount; i++)
            bodies.Child(i).Require<Renderer>().Hue = hue;
        if (figure.GetComponent<Wardrobe>() is { } wardrobe)
            wardrobe.Colour(figure, look, twin);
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
