namespace Beaconshore.Content.Kits;

// Every solid is a loft between rings. Unless it is called a centre, `at` is the middle of the solid's base.
public sealed partial class MeshKit
{
    /// <summary>Skins rings of equal length from the bottom up, and closes both ends.</summary>
    public void Loft(Paint sides, Paint ends, params Vector3[][] rings)
    {
        Tube(sides, rings);
        Polygon(ends, rings[^1]);
        Polygon(ends, [.. Enumerable.Reverse(rings[0])]);
    }

    /// <summary>A loft without its ends, for where they would be hidden.</summary>
    public void Tube(Paint sides, params Vector3[][] rings)
    {
        for (int level = 1; level < rings.Length; level++)
        {
            var (low, high) = (rings[level - 1], rings[level]);
            for (int i = 0; i < low.Length; i++)
            {
                int next = (i + 1) % low.Length;
                Polygon(sides, low[i], low[next], high[next], high[i]);
            }
        }
    }

    /// <summary>A block. A bevel cuts its upright and top edges, at four times the triangles.</summary>
    public void Box(Vector3 at, Vector3 size, Paint paint, float bevel = 0)
    {
        if (IsCoarse && bevel > 0 && bevel * Scale <= NarrowBevel)
        {
            Block(at, size, paint, bevel);
            return;
        }

        Vector3[] Outline(float y, float inset, float cut)
        {
            float x = size.X / 2 - inset;
            float z = size.Z / 2 - inset;
            Vector3[] half = [V(x - cut, 0, z), V(x, 0, z - cut), V(x, 0, cut - z), V(x - cut, 0, -z)];
            return [.. half.Concat(half.Select(point => -point)).Select(point => at + point + Up(y))];
        }

        Loft(paint, paint, Outline(0, 0, bevel), Outline(size.Y - bevel, 0, bevel), Outline(size.Y, bevel, 0));
    }

    /// <summary>
    /// The widest bevel that a coarse version cuts from a box's top edges alone: where a metre covers fewer than 40 rows
    /// of the picture it is at most a pixel and a fifth, and an upright edge's is a sliver between two lit sides, where
    /// the top's catches the light.
    /// </summary>
    private const float NarrowBevel = .03f;

    /// <summary>
    /// A block with only its top edges bevelled, which catch the light, at under half the triangles of a bevelled
    /// <see cref="Box"/>: for small stones, whose upright edges are too short to show.
    /// </summary>
    public void Block(Vector3 at, Vector3 size, Paint paint, float bevel)
    {
        if (IsCoarse && bevel * Scale <= FaintBevel)
        {
            Loft(paint, paint, Rectangle(at, size.X, size.Z), Rectangle(at + Up(size.Y), size.X, size.Z));
            return;
        }
        Loft(
            paint,
            paint,
            Rectangle(at, size.X, size.Z),
            Rectangle(at + Up(size.Y - bevel), size.X, size.Z),
            Rectangle(at + Up(size.Y), size.X - 2 * bevel, size.Z - 2 * bevel)
        );
    }

    /// <summary>
    /// The widest top bevel that a coarse version leaves off a <see cref="Block"/>, as it leaves the narrow bevels of a
    /// <see cref="Box"/>: a pixel and a fifth where a metre covers 40 rows of the picture, the most that it is drawn at,
    /// and nine tenths of one at the game's first zoom in a window of 720 rows. A merlon, a fence post or a chimney's
    /// stone reads the same there with a square top.
    /// </summary>
    private const float FaintBevel = .03f;

    /// <summary>
    /// The front of a box seen from -Z alone, a rectangle at <paramref name="at"/> rising from its lower edge's
    /// middle: in a coarse version, for a pane or a plank that stands a few centimetres proud of what lies behind it,
    /// whose sides are under a pixel where it is small on screen.
    /// </summary>
    public void Front(Vector3 at, float width, float height, Paint paint)
    {
        float x = width / 2;
        Polygon(paint, at + V(-x, 0, 0), at + V(-x, height, 0), at + V(x, height, 0), at + V(x, 0, 0));
    }

    /// <summary>A block whose top has another size than its base; a top of zero width makes a wedge.</summary>
    public void Taper(Vector3 at, Vector2 bottom, Vector2 top, float height, Paint paint) =>
        Loft(paint, paint, Rectangle(at, bottom.X, bottom.Y), Rectangle(at + Up(height), top.X, top.Y));

    /// <summary>A profile, given from the bottom up, turned about the upright axis.</summary>
    public void Lathe(Vector3 at, int sides, Paint paint, params (float Radius, float Y)[] profile)
    {
        sides = SidesOf(sides, profile.Max(p => p.Radius));
        Loft(paint, paint, [.. profile.Select(p => Ring(sides, (_, angle) => at + Around(angle, p.Radius, p.Y)))]);
    }

    /// <summary>A lathe without its ends.</summary>
    public void Tube(int sides, Paint paint, params (float Radius, float Y)[] profile)
    {
        sides = SidesOf(sides, profile.Max(p => p.Radius));
        Tube(paint, [.. profile.Select(p => Ring(sides, (_, angle) => Around(angle, p.Radius, p.Y)))]);
    }

    /// <summary>
    /// How far a coarse version may move the outline of a round part by giving it fewer sides: a pixel where a metre
    /// covers 40 rows of the picture, the most that it is drawn at, and three quarters of one at the game's first zoom
    /// in a window of 720 rows. A ring of radius r and n sides lies within r (1 - cos(180° / n)) of its circle.
    /// </summary>
    private const float NarrowRing = .025f;

    /// <summary>
    /// The sides of an upright round part of this radius: in a coarse version, those of a figure's coarse ring (see
    /// <see cref="Sketch.CoarseSides"/>) where its outline stays within <see cref="NarrowRing"/>, so that a
    /// small barrel's eight become six and a stake's six five, while a round wall or tower keeps its own. A ring of five
    /// keeps its sides, for a square is narrower across than a pentagon by more than its outline tells; and so does a
    /// beam, whose faces turn to the light by the way it lies, so that a log of five sides catches it on other faces
    /// than one of six.
    /// </summary>
    private int SidesOf(int sides, float radius)
    {
        int coarse = Sketch.CoarseSides(sides);
        if (!IsCoarse || coarse == sides || sides == 5)
            return sides;
        return radius * Scale * (1 - MathF.Cos(MathF.PI / coarse)) <= NarrowRing ? coarse : sides;
    }

    /// <summary>A level disc facing up, with the sides that a <see cref="Prism"/> of its radius would have.</summary>
    public void Disc(Vector3 at, int sides, float radius, Paint paint) =>
        Polygon(paint, Ring(SidesOf(sides, radius), (_, angle) => at + Around(angle, radius)));

    /// <summary>A cylinder or cone, by its two radii.</summary>
    public void Prism(Vector3 at, int sides, float bottom, float top, float height, Paint paint) =>
        Lathe(at, sides, paint, (bottom, 0), (top, height));

    /// <summary>A post, rope, log or (when short and fat) wheel between two points.</summary>
    public void Beam(Vector3 from, Vector3 to, float radius, Paint paint, int sides = 4, Paint? ends = null)
    {
        var along = Vector3.Normalize(to - from);
        float yaw = float.RadiansToDegrees(MathF.Atan2(along.X, along.Z));
        float pitch = float.RadiansToDegrees(MathF.Acos(Math.Clamp(along.Y, -1, 1)));
        Vector3[] End(float y) => Ring(sides, (_, angle) => Around(angle, radius, y));

        using (At(from, yaw, pitch))
            Loft(paint, ends ?? paint, End(0), End(Vector3.Distance(from, to)));
    }

    /// <summary>A convex outline in the X-Y plane, given thickness along Z: a gable, a sign, an axe head.</summary>
    public void Slab(Vector3 at, float thickness, Paint paint, params (float X, float Y)[] outline)
    {
        float area = outline.Zip([.. outline[1..], outline[0]], (a, b) => a.X * b.Y - b.X * a.Y).Sum();
        var ordered = area > 0 ? outline : Enumerable.Reverse(outline);
        Vector3[] Side(float z) => [.. ordered.Select(point => at + V(point.X, point.Y, z))];

        Loft(paint, paint, Side(-thickness / 2), Side(thickness / 2));
    }

    /// <summary>A faceted lump, or with no roughness a ball. A snowy one wears a cap in chapter 2.</summary>
    public void Blob(Vector3 centre, Vector3 radii, Paint paint, float rough = .15f, bool snowy = false, int sides = 7)
    {
        Vector3[] Latitude(float radius, float y) =>
            Ring(
                sides,
                (_, angle) => centre + Around(angle + Jitter(70 * rough), radius, y) * radii * (1 + Jitter(rough))
            );
        Vector3[] Swell(Vector3[] ring, float by) =>
            [.. ring.Select(point => centre + (point - centre) * by + Up(radii.Y * (by - 1)))];

        int draws = _draws;
        var shoulder = Latitude(.88f, .5f);
        var crown = Latitude(.45f, .92f);
        Loft(paint, paint, Latitude(.6f, -.85f), Latitude(1, -.2f), shoulder, crown);
        // A coarse ball has fewer corners to jitter: it draws as many chances as the fine one, so that all that
        // follows it looks the same in both.
        _draws = draws + BlobChances(sides);
        if (snowy)
            Loft(Palette.Snow, Palette.Snow, shoulder, Swell(shoulder, 1.08f), Swell(crown, 1.1f));
    }

    /// <summary>The chances that a <see cref="Blob"/> of so many sides draws, whatever its roughness.</summary>
    public static int BlobChances(int sides) => 4 * 2 * sides;

    /// <summary>
    /// A bead of eight faces, two pyramids base to base, for a ball of a pixel or two on screen: it draws the chances
    /// of a smooth <see cref="Blob"/> of <paramref name="chancesOfSides"/> sides, which it stands for.
    /// </summary>
    public void Bead(Vector3 centre, float radius, Paint paint, int chancesOfSides)
    {
        Lathe(centre, 4, paint, (0, -.85f * radius), (radius, -.1f * radius), (0, .92f * radius));
        Spend(BlobChances(chancesOfSides));
    }

    /// <summary>
    /// A grain of three faces, a pyramid on a level triangle that only the ground sees, for a ball of a pixel or so on
    /// screen, a berry: it draws the chances of a smooth <see cref="Blob"/> of <paramref name="chancesOfSides"/> sides,
    /// which it stands for.
    /// </summary>
    public void Grain(Vector3 centre, float radius, Paint paint, int chancesOfSides)
    {
        Lathe(centre, 3, paint, (radius, -.1f * radius), (0, .92f * radius));
        Spend(BlobChances(chancesOfSides));
    }

    /// <summary>A soft-shouldered layer of snow over an outline that runs clockwise from above. Chapter 2 only.</summary>
    public void SnowCap(Vector3[] outline, float depth)
    {
        var centre = outline.Aggregate(Vector3.Add) / outline.Length;
        Vector3[] Layer(float inset, float y) =>
            [.. outline.Select(point => point + Vector3.Normalize(centre - point) * inset + Up(y))];

        Loft(Palette.Snow, Palette.Snow, outline, Layer(-depth * .1f, depth * .55f), Layer(depth * .6f, depth));
    }

    /// <summary>The corners of a level rectangle, as a ring.</summary>
    public static Vector3[] Rectangle(Vector3 centre, float width, float depth)
    {
        var (x, z) = (width / 2, depth / 2);
        return [centre + V(x, 0, z), centre + V(x, 0, -z), centre + V(-x, 0, -z), centre + V(-x, 0, z)];
    }
}
