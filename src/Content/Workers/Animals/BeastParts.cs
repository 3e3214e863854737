using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Workers;

/// <summary>The round shapes that animals are made of. Animals face +Z.</summary>
internal static class BeastParts
{
    public static readonly int[] BothSides = [1, -1];
    public static readonly Paint Pink = 0xF4A3A0;
    public static readonly Paint Ivory = 0xFFF3DA;

    private static float Yaw(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    extension(MeshKit kit)
    {
        /// <summary>An egg shape, whose lower part may have a paint of its own.</summary>
        public void Egg(Vector3 centre, Vector3 radii, Paint paint, Paint? belly = null)
        {
            if (Sketch.DrawnCoarse)
            {
                CoarseEgg(kit, centre, radii, paint, belly);
                return;
            }
            int sides = radii.Length() > .15f ? 10 : 6;
            Vector3[] Level(float radius, float y) =>
                Ring(sides, (_, angle) => centre + Around(angle, radius, y) * radii);

            kit.Tube(belly ?? paint, Level(0, -1), Level(.66f, -.78f), Level(1, -.2f));
            kit.Tube(paint, Level(1, -.2f), Level(.96f, .32f), Level(.62f, .8f), Level(0, 1));
        }

        /// <summary>Scatters flat marks over the back of an egg-shaped body.</summary>
        public void Spots(Vector3 radii, Paint paint)
        {
            for (int i = 0; i < 10; i++)
            {
                var outward = Vector3.Normalize(V((i % 2 * 2 - 1) * kit.Range(.25f, 1.1f), 1, i * .16f - 1));
                var normal = outward / radii;
                using (kit.At(outward * radii * .93f, Yaw(normal), Vector3.Angle(Vector3.Up, normal)))
                    kit.Prism(Up(-.01f), 6, .03f, .024f, .018f, paint);
            }
        }

        /// <summary>A horn, tusk or claw: it runs through the points and tapers to the last.</summary>
        public void Horn(float radius, Paint paint, params Vector3[] points)
        {
            if (Sketch.DrawnCoarse)
            {
                // A seal's tail, a horn of radius 0.125, would stand 3.7 cm lower as a square than as the fine pentagon.
                int sides = CoarseSides(kit, 5, radius);
                using (Sketch.Coarsely(false))
                    Horn(kit, sides, radius, paint, points);
            }
            else
                Horn(kit, 5, radius, paint, points);
        }

        /// <summary>Two shining eyes on an egg-shaped head.</summary>
        /// <param name="iris">Makes them fierce, under slanted brows.</param>
        public void Eyes(Vector3 centre, Vector3 radii, float size, Paint? iris = null, float apart = 34)
        {
            foreach (int side in BothSides)
            {
                using var socket = kit.At(centre + Around(side * apart, .92f, .27f) * radii, side * apart, pitch: -16);
                kit.Eye(size, iris);
                if (iris != null)
                    kit.Beam(
                        V(-side * size, size * .75f, size * .5f),
                        V(side * size * 1.2f, size * 1.5f, 0),
                        size * .4f,
                        Ink
                    );
            }
        }

        public void Eye(float size, Paint? iris = null)
        {
            kit.Egg(default, V(size, size * 1.25f, size * .6f), iris ?? Ink);
            if (iris != null)
                kit.Egg(V(0, 0, size * .3f), V(.5f, .85f, .45f) * size, Ink);
            kit.Egg(V(.25f, .45f, .5f) * size, new(size * .36f), White);
        }

        /// <summary>A leaf-shaped ear with a lining, leaning outward.</summary>
        public void Ear(int side, float length, float width, float lean, Paint fur, Paint lining)
        {
            using var leaning = kit.At(default, yaw: side * 18, pitch: -10, roll: -side * lean);
            (float, float)[] Leaf(float share) =>
                [
                    (-width * .6f * share, 0),
                    (-width * share, length * .45f * share),
                    (0, length * share),
                    (width * share, length * .45f * share),
                    (width * .6f * share, 0),
                ];

            kit.Slab(default, width * .7f, fur, Leaf(1));
            kit.Slab(V(0, length * .12f, width * .3f), width * .2f, lining, Leaf(.65f));
        }

        /// <summary>A leg that hangs from its joint and ends in a hoof or paw.</summary>
        public void Shank(float length, float width, Paint fur, Paint foot)
        {
            kit.Lathe(Up(-length), 6, fur, (width * .75f, .06f), (width * 1.2f, length), (width * .7f, length + .05f));
            kit.Prism(V(0, -length, .008f), 6, width * 1.02f, width * .8f, .065f, foot);
        }
    }

    /// <summary>
    /// How far an animal's coarse version may lie from the fine one: 0.8 of a pixel where a metre covers 40 rows of the
    /// picture, the most that a coarse version is drawn at, and 0.6 at the game's first zoom in a window of 720 rows. An
    /// animal is a few dozen pixels long there, and a hare's head some 14 pixels across.
    /// </summary>
    private const float Snug = .02f;

    private static void Horn(MeshKit kit, int sides, float radius, Paint paint, Vector3[] points)
    {
        for (int i = 1; i < points.Length; i++)
        {
            var (from, along) = (points[i - 1], points[i] - points[i - 1]);
            float Width(int at) => radius * MathF.Sqrt(1 - at / (points.Length - 1f));
            using (kit.At(from, Yaw(along), Vector3.Angle(Vector3.Up, along)))
                kit.Lathe(default, sides, paint, (Width(i - 1), -radius * .4f), (Width(i), along.Length()));
        }
    }

    /// <summary>
    /// The fewest sides, down to four and up to the fine ring's, of a coarse ring of this radius that keeps within
    /// <see cref="Snug"/> of its circle: a ring of n sides and radius r lies within r (1 - cos(180° / n)) of it.
    /// </summary>
    private static int CoarseSides(MeshKit kit, int fine, float radius)
    {
        int sides = 4;
        while (sides < fine && radius * kit.Scale * (1 - MathF.Cos(MathF.PI / sides)) > Snug)
            sides++;
        return sides;
    }

    /// <summary>
    /// The coarse version's egg: it has the fewest sides that keep its widest ring within <see cref="Snug"/> of the
    /// fine one's (see <see cref="CoarseSides"/>); and one so small that a bead of two pyramids keeps within it too
    /// (its faces lie within .42 r of the egg) is such a bead, its waist where the belly's paint meets the rest.
    /// </summary>
    private static void CoarseEgg(MeshKit kit, Vector3 centre, Vector3 radii, Paint paint, Paint? belly)
    {
        float widest = MathF.Max(radii.X, radii.Z);
        int sides = CoarseSides(kit, radii.Length() > .15f ? 10 : 6, widest);
        using var exactly = Sketch.Coarsely(false);
        Vector3[] Level(float radius, float y) => Ring(sides, (_, angle) => centre + Around(angle, radius, y) * radii);

        if (MathF.Max(widest, radii.Y) * kit.Scale * .42f <= Snug)
        {
            kit.Tube(belly ?? paint, Level(0, -1), Level(1, -.2f));
            kit.Tube(paint, Level(1, -.2f), Level(0, 1));
            return;
        }
        kit.Tube(belly ?? paint, Level(0, -1), Level(.66f, -.78f), Level(1, -.2f));
        kit.Tube(paint, Level(1, -.2f), Level(.96f, .32f), Level(.62f, .8f), Level(0, 1));
    }
}
