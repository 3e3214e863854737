namespace Beaconshore.Content.Kits;

/// <summary>The proportions of a body, as multiples of the average.</summary>
public sealed record Physique(float Size, float Girth, float HeadSize)
{
    /// <summary>Degrees that the head stays tipped back, beyond the nod of any motion, so that the face shows from above.</summary>
    public float Tilt { get; init; }

    /// <summary>The size of the hands, as a multiple of the average.</summary>
    public float Hands { get; init; } = 1;

    /// <summary>The size at which the tools of the trade are drawn in those hands, as a multiple of life.</summary>
    public float Tools { get; init; } = 1;

    public static readonly Physique Average = new(1, 1, 1);
    public static readonly Physique Slim = new(1.02f, .88f, .96f);
    public static readonly Physique Stout = new(1, 1.28f, 1);
    public static readonly Physique Brawny = new(1.2f, 1.32f, .86f);
    public static readonly Physique Small = new(.8f, .92f, 1.14f);

    /// <summary>
    /// The colony's people: a little taller than the rest, big-headed and big-handed, so that they and what they hold
    /// read from afar.
    /// </summary>
    public static readonly Physique Worker = new(1.1f, 1.04f, 1.24f)
    {
        Tilt = -18,
        Hands = 1.25f,
        Tools = 1.5f,
    };
}

/// <summary>Somebody with one look. A model with several outfits or heads is put together on a <see cref="Figure"/>.</summary>
public sealed record Person(Head Head, Hairdo Hairdo, Outfit Outfit)
{
    public Physique Physique { get; init; } = Physique.Average;

    public Figure ToFigure(string name) =>
        new Figure(name, Physique).Add(Outfit with { Hands = Outfit.Hands ?? Head.Skin }).Add(Head).Add(Hairdo);

    /// <summary>A picture of the head and shoulders. All heads come out the same size, unless a tall hat needs room.</summary>
    public ModelSource Portrait()
    {
        var sitter = this with { Outfit = Outfit with { RightHand = null, LeftHand = null } };
        return Bust(() => sitter.ToFigure("portrait"), Physique, Hairdo.Hat);
    }

    /// <summary>The same picture of any figure of this build and hat, who turns to the light as a sitter does.</summary>
    public static ModelSource Bust(Func<Figure> sitter, Physique physique, Hat hat)
    {
        float headroom = hat switch
        {
            Hat.Pointed => .2f,
            Hat.Chef or Hat.Horned or Hat.Plumed or Hat.Feathered or Hat.Tricorn => .09f,
            _ => 0,
        };
        float height = (.74f + headroom) * physique.Size * physique.HeadSize;
        return new(() => sitter().Posed(HumanClip.Once("portrait", 1, (0, Sitting)), 0))
        {
            Pitch = 10,
            ViewHeight = height,
            Focus = Up(physique.Size * (.54f + (.21f + headroom / 2) * physique.HeadSize)),
        };
    }

    /// <summary>The sitter turns, and not the camera, so that the light falls on the face.</summary>
    private static readonly Stance Sitting = new()
    {
        Facing = 172,
        Look = -8,
        Nod = 11,
        Cock = 4,
    };
}
