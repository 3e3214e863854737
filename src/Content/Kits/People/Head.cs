/*
 * Holds a face as plain data, with named colours for skin and hair. HeadParts turns a Head into
 * geometry, so the choices here select shapes there. Only the skin must be given: an unset enum
 * takes its first member, so a bare Head has round eyes, a smile and no beard.
 */
namespace Beaconshore.Content.Kits;

public enum Eyes
{
    Round,
    Lashed,
    Happy,
    Stern,
    Sleepy,
    Patched,
    Glowing,
}

public enum Mouth
{
    Smile,
    Grin,
    Flat,
    Frown,
    Tusks,
}

/// <summary>
/// Order matters: HeadParts tests for Short or later to add the jaw and lift the mouth above it, so
/// Short, Full and Long must stay last.
/// </summary>
public enum Beard
{
    None,
    Moustache,
    Goatee,
    Short,
    Full,
    Long,
}

/// <summary>A face, without hair or hat.</summary>
public sealed record Head(Paint Skin)
{
    public Eyes Eyes { get; init; }
    public Mouth Mouth { get; init; }
    public Beard Beard { get; init; }

    /// <summary>The colour of brows and beard.</summary>
    public Paint Whiskers { get; init; } = Complexions.Brown;

    /// <summary>A multiple of the average nose.</summary>
    public float Nose { get; init; } = 1;
    public bool PointedEars { get; init; }
    public bool Spectacles { get; init; }
}

/// <summary>Colours of skin and hair.</summary>
public static class Complexions
{
    public static readonly Paint Fair = Palette.Skin;
    public static readonly Paint Tanned = 0xEBAA78;
    public static readonly Paint Bronze = 0xC98A5B;
    public static readonly Paint Dark = 0x96603E;
    public static readonly Paint Goblin = 0x94C45C;
    public static readonly Paint Frozen = 0xA9D6EE;

    public static readonly Paint Brown = 0x6E4228;
    public static readonly Paint Black = 0x33304A;
    public static readonly Paint Ginger = 0xD96A2B;
    public static readonly Paint Blond = 0xF2C65C;
    public static readonly Paint Grey = 0xE4E6EE;
}
