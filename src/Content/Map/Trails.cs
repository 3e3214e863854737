using Beaconshore.Content.Scenes;

namespace Beaconshore.Content.Map;

/// <summary>The yard round the lighthouse, and the ways that the castaways have trodden from it.</summary>
internal static class Trails
{
    private const float YardRadius = 5.2f;
    private const float Step = .3f;

    /// <summary>
    /// The trodden ways: how wide each ends, from where, bending towards what, to where, and whether flagstones lie on
    /// it near the lighthouse. The last two are footways up between the places of the first cottages.
    /// </summary>
    private static readonly (float EndRadius, Vector3 From, Vector3 Bend, Vector3 To, bool Paved)[] Ways =
    [
        (1.05f, Places.CentreAgent, V(.5f, 0, -8), Places.Boat + V(0, 0, 2), true),
        (.9f, V(-.3f, 0, -6), V(2.4f, 0, -12), Places.JettyFoot + V(0, 0, 1.4f), true),
        (.8f, Places.CentreAgent, V(-5, 0, -5.8f), Places.SurvivorSpawn, true),
        (0, V(2, 0, 1), V(8, 0, .4f), V(11, 0, 6.5f), true),
        (0, V(-1.5f, 0, 1.5f), V(-8, 0, 1.8f), V(-12.5f, 0, 6), true),
        (0, V(-1.2f, 0, 3.6f), V(-2.3f, 0, 6.5f), V(-2.8f, 0, 11), false),
        (0, V(2.2f, 0, 3), V(3.1f, 0, 5.5f), V(3.6f, 0, 10), false),
    ];

    private static readonly (Vector3 At, float Radius)[] Dabs =
    [
        (Places.Lighthouse, YardRadius),
        (Places.Boat + V(0, 0, 2), 2),
        (Places.JettyFoot + V(0, 0, 1), 1.9f),
        (Places.SurvivorCamp, 2.6f),
        .. Ways.SelectMany(way => Trail(way.EndRadius, way.From, way.Bend, way.To)),
    ];

    public static GroundMarks Marks() =>
        Dabs.Aggregate(new GroundMarks(), (marks, dab) => marks.Wear(dab.Radius, dab.At));

    public static bool Cross(Vector3 point) => Dabs.Any(dab => dab.At.DistanceTo(point) < dab.Radius + .2f);

    /// <summary>Points about <paramref name="step"/> apart down the middle of every paved way.</summary>
    public static IEnumerable<Vector3> Centrelines(float step) =>
        Ways.Where(way => way.Paved)
            .SelectMany(way => Curve(way.From, way.Bend, way.To, step).Select(point => point.At));

    /// <summary>A curve that leans towards <paramref name="bend"/>. With an end radius of 0 it peters out in the grass.</summary>
    private static IEnumerable<(Vector3, float)> Trail(float endRadius, Vector3 from, Vector3 bend, Vector3 to) =>
        Curve(from, bend, to, Step)
            .Select(point =>
                (
                    point.At,
                    float.Lerp(1, endRadius, point.Along * point.Along)
                        * (1 + .16f * Noise(point.At.X * 1.5f, point.At.Z * 1.5f))
                )
            );

    private static IEnumerable<(Vector3 At, float Along)> Curve(Vector3 from, Vector3 bend, Vector3 to, float step)
    {
        int steps = (int)(from.DistanceTo(to) / step);
        for (int i = 0; i <= steps; i++)
        {
            float along = (float)i / steps;
            yield return (Vector3.Lerp(Vector3.Lerp(from, bend, along), Vector3.Lerp(bend, to, along), along), along);
        }
    }
}
