namespace Beaconshore.Content.Kits;

/// <summary>The proportions of a body, as multiples of the average.</summary>
public sealed record Physique(float Size, float Girth, float HeadSize)
{
    public static readonly Physique Average = new(1, 1, 1);
    public static readonly Physique Slim = new(1.02f, .88f, .96f);
    public static readonly Physique Stout = new(1, 1.28f, 1);
    public static readonly Physique Brawny = new(1.2f, 1.32f, .86f);
    public static readonly Physique Small = new(.8f, .92f, 1.14f);
}

/// <summary>Somebody with one look. A model with several outfits or heads is put together on a <see cref="Figure"/>.</summary>
public sealed record Person(Head Head, Hairdo Hairdo, Outfit Outfit)
{
    public Physique Physique { get; init; } = Physique.Average;

    public Figure ToFigure(string name) =>
        new Figure(name, Physique).Add(Outfit with { Hands = Outfit.Hands ?? Head.Skin }).Add(Head).Add(Hairdo);

    /// <summary>A picture of the head and shoulders.</summary>
    public ModelSource Portrait() =>
        new(() => ToFigure("portrait").Posed(Gaits.Idle, 0))
        {
            Yaw = 200,
            Pitch = 16,
            Zoom = 1.55f,
            Focus = Up(.72f * Physique.Size),
        };
}
