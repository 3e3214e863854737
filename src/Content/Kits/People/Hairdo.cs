namespace Beaconshore.Content.Kits;

public enum Hair
{
    Bald,
    Cropped,
    Tousled,
    Bob,
    Long,
    Ponytail,
    Braids,
    Bun,
    Fringe,
}

public enum Hat
{
    None,
    Beanie,
    FlatCap,
    Straw,
    Hood,
    FurCap,
    Bandana,
    Tricorn,
    Captain,
    Feathered,
    Chef,
    Pointed,
    Miner,
    Goggles,
    Kettle,
    Horned,
    Plumed,
    Crown,
}

/// <summary>How a hood is cut: close round the head, drawn out behind into a peak, or deep, with a broad rim.</summary>
public enum HoodCut
{
    Plain,
    Peaked,
    Deep,
}

/// <summary>Hair and what is worn on it.</summary>
public sealed record Hairdo(Hair Hair, Paint HairColor, Hat Hat = Hat.None)
{
    /// <summary>The cloth of a hat, or the plume or band of a helmet.</summary>
    public Paint HatColor { get; init; } = Palette.Blue;

    /// <summary>Its fur, band or edging.</summary>
    public Paint HatTrim { get; init; } = Palette.Plaster;

    /// <summary>The cut of a hood.</summary>
    public HoodCut Cut { get; init; }

    /// <summary>What a helmet is made of.</summary>
    public Paint Metal { get; init; } = Palette.Steel * .85f;
}
