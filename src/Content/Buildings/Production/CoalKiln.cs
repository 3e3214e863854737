/*
 * Builds the kiln's three looks from one recipe: a dome sized and coloured for the look, then a
 * yard of props passed in as a delegate. Kiln joins that mesh to the smoke puffs, which are
 * separate nodes, and to the clip that moves them. The clip finds the puffs by node name, so the
 * names made in Parts and in Rising must stay the same.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>A sooty dome with glowing vents.</summary>
internal static class CoalKiln
{
    /// <summary>
    /// Sets the number of nodes and tracks, and also how far apart the puffs are in the cycle.
    /// </summary>
    private const int Puffs = 3;
    private const int Courses = 5;

    /// <summary>
    /// Dome, vents, fire mouth and puffs are placed from this point, but the stock and chimney
    /// stacks use fixed coordinates and would stay behind if it moved.
    /// </summary>
    private static readonly Vector3 Middle = V(-.15f, 0, .2f);
    private static readonly Mesh Puff = MeshKit.Part(
        kit => kit.Blob(default, new Vector3(.16f), Masonry * .7f),
        turnsEveryWay: true
    );

    public static readonly BuildingModel Model = new(
        "CoalKiln",
        4,
        4,
        Kiln(Clamp, radius: 1, height: 1.15f, Soil * 1.15f),
        Kiln(Beehive, 1.1f, 1.5f, Brick),
        Kiln(Cokery, 1.2f, 1.8f, Slate * 1.2f)
    );

    private static BuildingLook Kiln(Action<MeshKit> yard, float radius, float height, Paint stone) =>
        new(
            kit =>
            {
                kit.Wear(V(0, 0, -.3f), 2);
                kit.Dome(radius, height, stone);
                yard(kit);
            },
            trimmed: true
        )
        {
            // At rest the puffs lie hidden in the dome.
            Parts = () =>
                [.. Enumerable.Range(0, Puffs).Select(i => Puff.ToNode($"Puff{i}", Middle + Up(height - .2f)))],
            Work = BuildingLook.Working(3, [.. Enumerable.Range(0, Puffs).SelectMany(Rising)]),
        };

    /// <summary>
    /// Each puff runs the same path a fraction of the cycle apart: at share .5, puff 0 has age .5,
    /// puff 1 .83 and puff 2 .17. The scale is near .01 at ages 0 and 1, which hides the jump from
    /// the top back to the start.
    /// </summary>
    private static Track[] Rising(int puff)
    {
        // Without the cast, puff / Puffs would be an integer division giving 0, and the puffs
        // would rise together.
        float Age(float share) => (share + (float)puff / Puffs) % 1;
        return
        [
            new($"Puff{puff}", Channel.Position, share => V(.4f * Age(share) * Age(share), 1.9f * Age(share), 0)),
            new($"Puff{puff}", Channel.Scale, share => new Vector3(.01f + 2 * float.SinPi(Age(share)))),
        ];
    }

    private static void Dome(this MeshKit kit, float radius, float height, Paint stone)
    {
        // Falls from the full radius at the foot to about .37 of it at the top, so the dome stays
        // open there until the collar of .42 covers it.
        float Reach(float share) => radius * MathF.Sqrt(1 - share * share * .86f);

        for (int course = 0; course < Courses; course++)
        {
            // One course's high is the next one's low, so the rings meet without a step. With a
            // height of 1.5, course 2 spans .6 to .9.
            var (low, high) = ((float)course / Courses, (course + 1f) / Courses);
            // The 17 degree turn per course keeps the facets from lining up. Soot grows with low,
            // from none at the foot to a .64 mix at the top course.
            using (kit.At(Middle + Up(height * low), course * 17))
                kit.RoundWall(default, Reach(low), Reach(high), height / Courses, stone.Mix(Coal, low * .8f));
        }
        kit.Prism(Middle + Up(height - .03f), 8, radius * .42f, .3f, .2f, Coal * 1.2f);
        kit.Prism(Middle + Up(height + .17f), 8, .21f, .21f, .01f, Ember);
        kit.Accent(AccentKind.Smoke, Middle + Up(height + .2f), .4f);
        // Gives six vents, at 45, 99 and so on to 315, leaving a wider gap of 90 degrees around
        // angle 0.
        for (int angle = 45; angle < 360; angle += 54)
            using (kit.At(Middle + Around(angle, Reach(.5f), height * .44f), angle))
                kit.Box(default, V(.2f, .15f, .14f), Ember);
        kit.FireMouth(Middle + V(0, 0, -radius - .08f), radius * .46f, Masonry * .8f);
    }

    private static void Clamp(MeshKit kit)
    {
        // Seven leaning trunks from -100 to 98; the next step, 131, passes the limit.
        for (int angle = -100; angle <= 130; angle += 33)
            kit.Trunk(Middle + Around(angle, 1.25f), Middle + Around(angle, .78f, .95f), .08f);
        kit.Stock(rows: 1, heap: .38f);
    }

    private static void Beehive(MeshKit kit)
    {
        kit.Stock(2, .48f);
        kit.Stack(V(.95f, 0, 1.15f), .32f, .22f, 1.9f, Brick * .85f);
        kit.Sack(V(1.45f, 0, -.2f), paint: Coal * 1.6f);
    }

    private static void Cokery(MeshKit kit)
    {
        kit.Stock(3, .55f);
        kit.Stack(V(1.05f, 0, 1.15f), .42f, .26f, 2.9f, Brick);
        // Ends above the stack's own X and Z, so the pipe and the stack must move together.
        kit.Beam(Middle + Up(1.25f), V(1.05f, 1.55f, 1.15f), .15f, Copper, 6);
        kit.Prism(Middle + Up(.34f), 14, 1.24f, 1.23f, .08f, Iron);
        kit.Barrel(V(1.5f, 0, -.1f), contents: Coal);
        kit.LampPost(V(1.6f, 0, .45f));
    }

    /// <summary>Wood on one side of the mouth, and coal on the other.</summary>
    private static void Stock(this MeshKit kit, int rows, float heap)
    {
        kit.LogPile(V(-1.2f, 0, -1.15f), rows, .7f, .11f);
        kit.Heap(V(1, 0, -1.05f), heap, Coal * 1.25f, 12);
        kit.Beam(V(1.05f, .2f, -1.05f), V(1.35f, .95f, -1.1f), .03f, Plank);
    }
}
