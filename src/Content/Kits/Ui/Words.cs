namespace Beaconshore.Content.Kits;

/// <summary>What a label says: a named text that follows the language, or a string that needs no translation.</summary>
public readonly record struct Words(TextRef Reference, string? Literal)
{
    public static implicit operator Words(TextRef reference) => new(reference, null);

    public static implicit operator Words(string literal) => new(default, literal);
}
