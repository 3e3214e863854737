namespace Beaconshore.Content.Scenes;

/// <summary>Where the fixed things of a chapter stand. Both maps are drawn round these, and the build checks that they are.</summary>
public static class Places
{
    public static readonly Vector3 Lighthouse = Vector3.Zero;

    /// <summary>Just outside the lighthouse's door. Every building must be within walking reach of it.</summary>
    public static readonly Vector3 CentreAgent = V(0, 0, -3);

    /// <summary>Beached side-on: the two north rows of its footprint are ground.</summary>
    public static readonly Vector3 Boat = V(-4, 0, -14.5f);

    /// <summary>The middle of three by three blocked cells.</summary>
    public static readonly Vector3 SurvivorCamp = V(-11, 0, -4);

    public static readonly Vector3 SurvivorSpawn = V(-9, 0, -4);

    /// <summary>The middle of the jetty, whose deck is walkable at height 0.</summary>
    public static readonly Vector3 Jetty = V(8, 0, -16.5f);

    public static readonly Vector2 JettySize = new(3, 4);

    /// <summary>Where the jetty meets the land.</summary>
    public static readonly Vector3 JettyFoot = V(8, 0, -14.5f);

    /// <summary>Where raiders step off their ship, and to where they return.</summary>
    public static readonly Vector3 Landing = V(8, 0, -17.5f);

    /// <summary>From the landing to dry land.</summary>
    public static readonly IReadOnlyList<Vector3> WayAshore = [V(8, 0, -16), V(8, 0, -14), V(8, 0, -12)];

    /// <summary>Where the raiders' ship lies, side-on to the end of the jetty.</summary>
    public static readonly Vector3 Port = V(7, 0, -20.5f);

    /// <summary>
    /// How far the ship's hull lies to the left of its course, which at the port is out from the jetty's end. With its
    /// side against that end, its rail and stern castle stood over the jetty's outer boards as the camera looks down on
    /// them, and the hull read as lying on the jetty; this leaves a strip of open water between them.
    /// </summary>
    public const float HullStandoff = 1.4f;

    /// <summary>From the ship's start to the port.</summary>
    public static readonly IReadOnlyList<Vector3> ShipArrival = [V(44, 0, -30), V(31, 0, -23), V(19, 0, -20.5f), Port];

    /// <summary>
    /// From the port out to sea: ahead a little, then away from the eye, out through the window's foot left of the
    /// jetty, where the display has no button, and round to the west out of sight, in about the time that its way along
    /// the shore took before. Sailing on ahead along the shore to the west, it passed behind the tasks' button in the
    /// lower left corner of the view with which the chapter opens.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> ShipDeparture =
    [
        V(0, 0, -24.5f),
        V(-3, 0, -36),
        V(4, 0, -46),
        V(-6, 0, -47),
    ];

    /// <summary>What the camera looks at when a chapter opens: lighthouse, homes and boat are all in view.</summary>
    public static readonly Vector3 FirstView = V(0, 0, -3.5f);

    /// <summary>Whether the raiders' ship's hull sails over a point, so that nothing may lie there.</summary>
    public static bool IsInFairway(Vector3 point)
    {
        // Half the hull's beam as it is drawn, and 0.8 m of water beside it.
        const float halfBeam = 2.3f;
        // In port the ship's bow and bowsprit reach some 4 m on beyond the port along its course.
        Vector3[] route = [.. ShipArrival, Port + Vector3.Left * 4, .. ShipDeparture];
        return route
            .Zip(route[1..])
            .Any(leg =>
            {
                var ahead = Vector3.Normalize(leg.Second - leg.First);
                var left = V(-ahead.Z, 0, ahead.X) * HullStandoff;
                return DistanceToLeg(point, leg.First + left, leg.Second + left) < halfBeam;
            });
    }

    private static float DistanceToLeg(Vector3 point, Vector3 from, Vector3 to)
    {
        float along = Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to);
        return point.DistanceTo(Vector3.Lerp(from, to, Math.Clamp(along, 0, 1)));
    }
}
