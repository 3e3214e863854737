namespace Beaconshore.Content.Kits;

public enum Garment
{
    Coat,
    Tunic,
    Overalls,
    Striped,
    Waistcoat,
    Robe,
    Armour,
}

/// <summary>What a figure wears from the neck down, and what it never puts away.</summary>
/// <param name="Cloth">The garment's main colour.</param>
/// <param name="Trim">Its fur, stripes, shirt or, on armour, tabard.</param>
public sealed record Outfit(Garment Garment, Paint Cloth, Paint Trim)
{
    public Paint Trousers { get; init; } = Palette.Iron;
    public Paint Boots { get; init; } = Palette.Bark;

    /// <summary>Gloves or skin. Without it a <see cref="Person"/> is bare-handed, and any other figure wears mittens.</summary>
    public Paint? Hands { get; init; }
    public Paint? Belt { get; init; } = Palette.Bark;
    public Paint? Scarf { get; init; }
    public Paint? Apron { get; init; }
    public Paint? Cape { get; init; }

    public Mesh? RightHand { get; init; }
    public Mesh? LeftHand { get; init; }
    public Mesh? Back { get; init; }
}
