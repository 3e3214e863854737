using Beaconshore.Content.Buildings;

namespace Beaconshore.Tests.Buildings.Types;

/// <summary>The lighthouse's model, beside the homes that grow up round it.</summary>
public sealed class LighthouseLookTests
{
    /// <summary>
    /// Each of the lighthouse's looks is the colony's landmark beside the homes of its time, its first beside the log
    /// cabins, its second beside the framed houses and its last beside the townhouses: at half its height the tower is
    /// wider than a home's walls and eaves, where the stump had been 2.4 across, the whitewashed tower 2.1 and the banded
    /// one 2.3. What stands over the tower's middle, its bowl, rises well over twice as high as the homes' ridge: the
    /// stump's 2.35 times a log cabin's, where it rose 2.16 times, the whitewashed tower's 2.45 times a framed house's,
    /// where it rose 2.26 times, and the banded tower's 2.3 times a townhouse's, where it rose 2.09 times.
    /// </summary>
    [Fact]
    public void AtEachLookTheTowerIsWiderThanAHomeAndWellOverTwiceAsHigh()
    {
        float[] least = [2.35f, 2.45f, 2.3f];
        var measures = new List<string>();
        var faults = new List<string>();
        foreach (var (index, look) in Lighthouse.Looks.Index())
        {
            var top = OverTheMiddle(look.Body.Geometry);
            var ridge = Cottage.Looks.Take(index + 1).Max(home => OverTheMiddle(home.Body.Geometry));
            var girth = 2 * Reach(look.Body.Geometry, top / 2);
            var measure =
                $"look {index + 1}: its top at {top:0.00}, the homes' ridge at {ridge:0.00}, {girth:0.00} across";
            measures.Add(measure);
            if (top < least[index] * ridge || girth < 2.55f)
                faults.Add(measure);
        }
        Assert.True(faults is [], string.Join("; ", measures));
    }

    /// <summary>
    /// The highest that the faces rise over a cross through the middle of the footprint, 0.3 each way: over a home, its
    /// ridge, which runs through the cross whichever way it lies, and not its chimney, which stands off it.
    /// </summary>
    private static float OverTheMiddle(Geometry geometry)
    {
        float[] steps = [-.3f, -.2f, -.1f, 0, .1f, .2f, .3f];
        Vector2[] probes =
        [
            .. steps.Select(step => new Vector2(step, 0)),
            .. steps.Select(step => new Vector2(0, step)),
        ];
        return probes.Max(probe => geometry.Faces.Max(face => HeightAt(face, probe)));
    }

    /// <summary>Where a face lies over a point of the ground, or far below it where it does not.</summary>
    private static float HeightAt(Face face, Vector2 at)
    {
        var corners = face.Corners.Select(corner => corner.Position).ToArray();
        if (MathF.Abs(face.Normal.Y) < 1e-3f)
            return float.MinValue;
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            var (a, b, c) = (Flat(corners[0]), Flat(corners[i]), Flat(corners[i + 1]));
            float Side(Vector2 from, Vector2 to) =>
                (to.X - from.X) * (at.Y - from.Y) - (to.Y - from.Y) * (at.X - from.X);
            var (ab, bc, ca) = (Side(a, b), Side(b, c), Side(c, a));
            if ((ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0))
            {
                var offset = new Vector2(at.X - corners[0].X, at.Y - corners[0].Z);
                return corners[0].Y - (face.Normal.X * offset.X + face.Normal.Z * offset.Y) / face.Normal.Y;
            }
        }
        return float.MinValue;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>How far from the upright axis the faces that cross a height reach at it, at most.</summary>
    private static float Reach(Geometry geometry, float height) =>
        geometry
            .Faces.Where(face =>
                face.Corners.Min(corner => corner.Position.Y) <= height
                && face.Corners.Max(corner => corner.Position.Y) >= height
            )
            .SelectMany(face => face.Corners)
            .Max(corner => new Vector2(corner.Position.X, corner.Position.Z).Length());
}
