/*
 * Checks the engine's rotations, number and colour text, random ranges and the Reach volume.
 * Rotations and reaches are tested as properties over generated samples, where the lambda returns
 * whether the rule held; the rest use fixed cases with known answers.
 */
using CsCheck;

namespace Beaconshore.Engine.Tests.Maths;

public sealed class MathsTests
{
    /// <summary>
    /// X spans -90 to 90 with both poles included, where different angles can describe one
    /// rotation. Rotations are therefore compared, not the angles themselves.
    /// </summary>
    [Fact]
    public void EulerAnglesAndLookRotationsRoundTrip() =>
        Gen.Select(Gen.Int[-90, 90], Gen.Int[0, 359], Gen.Int[0, 359])
            .Sample(
                (x, y, z) =>
                {
                    var rotation = Quaternion.FromEuler(x, y, z);
                    return Quaternion.FromEuler(rotation.Euler).IsSameAs(rotation)
                        && Quaternion
                            .LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up)
                            .IsSameAs(rotation);
                }
            );

    /// <summary>
    /// Digits past the seventh are rounded off and whole places filled with zero, as 12345678
    /// becomes 12345680; small values print without an exponent.
    /// </summary>
    [Theory]
    [InlineData(0.15f * 100, "15")]
    [InlineData(1.5f + 0.1f * 2, "1.7")]
    [InlineData(12_345_678f, "12345680")]
    [InlineData(-0.00001f, "-0.00001")]
    public void FloatsPrintSevenDigitsAtMost(float value, string text) => Assert.Equal(text, value.ToText());

    /// <summary>
    /// In the short form each digit is doubled, so the alpha 8 becomes 88 hex, 136 of 255, or 8/15.
    /// A missing # or a wrong digit count fails and yields transparent black.
    /// </summary>
    [Theory]
    [InlineData("#22d2B7", true, "22D2B7", 1)]
    [InlineData("#f008", true, "FF0000", 8 / 15f)]
    [InlineData("yellow", true, "FFFF00", 1)]
    [InlineData("#12345", false, "000000", 0)]
    [InlineData("22D2B7", false, "000000", 0)]
    public void ColoursParseOrGiveTransparentBlack(string text, bool parses, string hex, float alpha) =>
        Assert.Equal((parses, hex, alpha), (Color.TryParse(text, out var color), color.ToHex(), color.A));

    [Fact]
    public void RandomIntegersCoverTheHalfOpenRange()
    {
        var random = new RandomSource(seed: 5);
        // A hundred draws from a fixed seed must hit each value from -2 up to but excluding 1. An
        // empty range returns its lower end.
        Assert.Equal([-2, -1, 0], Enumerable.Range(0, 100).Select(_ => random.Range(-2, 1)).Distinct().Order());
        Assert.Equal(4, random.Range(4, 4));
    }

    /// <summary>The managers pass over what lies outside a reach, so it must hold every point within its distance.</summary>
    [Fact]
    public void AReachHoldsWhatIsWithinItsDistanceOfAnyOfItsPoints()
    {
        Gen.Select(Gen.Float[-100, 100].Array[3].Array[1, 6], Gen.Float[-1, 1].Array[3], Gen.Float[0, 10])
            .Sample(
                (points, direction, distance) =>
                {
                    var reach = points.Aggregate(Reach.None, (sum, point) => sum.With(At(point), distance));
                    // On the sphere round a point, where the reach is nearest to leaving it out.
                    var way = At(direction) is var heading && heading.LengthSquared() > 0.01f ? heading : Vector3.UnitX;
                    // Directions too short to normalise reliably were replaced by the X axis.
                    // Rounding may still put the query just beyond the distance, and such a sample
                    // passes without testing the reach.
                    var query = At(points[^1]) + Vector3.Normalize(way) * distance;
                    return Vector3.Distance(query, At(points[^1])) > distance || reach.Holds(query);
                }
            );

        // A reach may hold more than the sphere: (-1, 1, -1) is about 1.73 away and still inside.
        // The empty reach holds nothing, and adding a NaN point changes nothing.
        var unit = Reach.None.With(Vector3.Zero, 1);
        Assert.Equal(
            (true, true, false, false, true),
            (
                unit.Holds(new(1, 0, 0)),
                unit.Holds(new(-1, 1, -1)),
                unit.Holds(new(0, -1.5f, 0)),
                Reach.None.Holds(Vector3.Zero),
                unit.With(new Vector3(float.NaN), 1) == unit
            )
        );
    }

    private static Vector3 At(float[] xyz) => new(xyz[0], xyz[1], xyz[2]);
}
