namespace Beaconshore.Engine.Particles;

/// <summary>A range from which each particle draws its own value. A number or a pair converts to it.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float chance) => float.Lerp(Min, Max, chance);
}
