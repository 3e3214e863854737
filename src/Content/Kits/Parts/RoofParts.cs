/*
 * Builds roofs by reducing each shape to RoofSlope planes and adding the timber, posts or finial
 * around them. The shingled kinds hand their planes to RoofSlope.Lay, which adds boards, shingles
 * and snow, while the cloth awning only samples points on its plane. Corners must be named left
 * and right as seen from outside, because Lay takes the outward normal from their order. Nothing
 * is kept between calls: the geometry goes into the kit, and the closed roofs return a peak to
 * build on.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>Oversized shingled roofs. Each wears snow in chapter 2.</summary>
public static class RoofParts
{
    private const float Overhang = .26f;

    /// <summary>
    /// Two slopes, with a gable at the front, or (<paramref name="ridgeAlongX"/>) at the sides. Answers the middle
    /// of the ridge.
    /// </summary>
    public static Vector3 GableRoof(
        this MeshKit kit,
        Room room,
        float rise,
        Paint tiles,
        Paint? gable = null,
        bool ridgeAlongX = false
    )
    {
        // Width is measured across the ridge and depth along it, so after the turn below one set
        // of sums, with the ridge along Z, serves both directions.
        var (width, depth) = ridgeAlongX ? (room.Size.Z, room.Size.X) : (room.Size.X, room.Size.Z);
        using var _ = kit.At(room.Ceiling, ridgeAlongX ? 90 : 0);
        kit.Slab(default, depth, gable ?? Plank, (-width / 2, 0), (width / 2, 0), (0, rise));

        // Rooms narrower than 1.3 get a smaller overhang, a fifth of their width.
        float overhang = Math.Min(Overhang, width * .2f);
        var ridge = V(0, rise + .05f, depth / 2 + overhang * .8f);
        // The eave carries the slope's line on past the wall: with width 2 and rise 1 it lies .26
        // further out and .26 lower, at x 1.26 and y -.21.
        var eave = V(width / 2 + overhang, .05f - overhang * rise / (width / 2), ridge.Z);
        var mirror = V(1, 1, -1);
        foreach (int yaw in new[] { 0, 180 })
        {
            using var side = kit.At(default, yaw);
            new RoofSlope(eave * mirror, eave, ridge * mirror, ridge).Lay(kit, tiles);
            foreach (float z in new[] { -ridge.Z, ridge.Z })
                kit.BargeBoard(ridge.XY, eave.XY, z);
        }
        kit.Beam(ridge * mirror + V(0, .04f, -.1f), ridge + V(0, .04f, .1f), .085f, Bark * 1.15f, 6, Plank);
        // Given in the caller's frame, not the turned one, and at the gable's tip, just under the
        // ridge beam.
        return room.Ceiling + Up(rise);
    }

    /// <summary>Four slopes; over a square room, a pyramid. Answers the middle of the ridge.</summary>
    public static Vector3 HipRoof(this MeshKit kit, Room room, float rise, Paint tiles)
    {
        float shorter = Math.Min(room.Size.X, room.Size.Z);
        var peak = room.Ceiling + Up(rise);
        var eaves = MeshKit.Rectangle(room.Ceiling - Up(.08f), room.Size.X + 2 * Overhang, room.Size.Z + 2 * Overhang);
        // At least one side is zero, so corners coincide in pairs: a 4 by 3 room has a ridge 1
        // long, a square one a single point.
        var ridge = MeshKit.Rectangle(peak, room.Size.X - shorter, room.Size.Z - shorter);
        kit.Slopes(eaves, ridge, tiles);
        foreach (var (eave, top) in eaves.Zip(ridge))
            kit.Beam(eave + Up(.04f), top + Up(.04f), .06f, Bark);
        kit.Box(peak - Up(.03f), V(room.Size.X - shorter + .16f, .15f, room.Size.Z - shorter + .16f), Bark);
        return peak;
    }

    /// <summary>A pointed roof for a round building; <paramref name="radius"/> includes the eaves. Answers its tip.</summary>
    public static Vector3 ConeRoof(this MeshKit kit, Vector3 at, float radius, float rise, Paint tiles, int sides = 8)
    {
        var tip = at + Up(rise);
        // The tip is repeated once per eave corner because Slopes pairs the two rings by index.
        kit.Slopes(Ring(sides, (_, angle) => at + Around(angle, radius)), Ring(sides, (_, _) => tip), tiles);
        kit.Lathe(tip - Up(.08f), 6, Gold, (.12f, 0), (.05f, .18f), (.08f, .26f), (0, .42f));
        return tip;
    }

    /// <summary>One slope that falls to the front from the middle of its high edge, on two posts.</summary>
    public static void LeanTo(this MeshKit kit, Vector3 top, float width, float depth, Paint tiles, float drop = .3f)
    {
        var slope = Awning(top, width, depth, drop);
        slope.Lay(kit, tiles);
        kit.Posts(slope);
    }

    /// <summary>Like <see cref="LeanTo"/>, in striped cloth with a scalloped hem.</summary>
    public static void Awning(this MeshKit kit, Vector3 top, float width, float depth, Paint stripe, float drop = .3f)
    {
        var slope = Awning(top, width, depth, drop);
        // Setting the lowest bit makes the count odd, so both outer stripes take the stripe paint:
        // width 2 gives 8 pieces, hence 9.
        int stripes = WallParts.Pieces(width, .26f) | 1;
        for (int i = 0; i < stripes; i++)
        {
            var paint = i % 2 == 0 ? stripe : Plaster;
            var (left, right) = ((float)i / stripes, (i + 1f) / stripes);
            var (a, b) = (slope.Point(left, 0), slope.Point(right, 0));
            kit.Sheet(paint, a, slope.Point(left, 1), slope.Point(right, 1), b);
            kit.Sheet(paint, a, b, b - Up(.1f), (a + b) / 2 - Up(.17f), a - Up(.1f));
        }
        kit.Posts(slope);
    }

    /// <summary>
    /// Covers only the half from the ridge to +X; GableRoof's second, half-turned pass lays the
    /// other.
    /// </summary>
    private static void BargeBoard(this MeshKit kit, Vector2 ridge, Vector2 eave, float z)
    {
        const float above = .13f;
        const float below = .11f;
        var tip = Vector2.Lerp(ridge, eave, 1.07f);
        kit.Slab(
            V(0, 0, z),
            .1f,
            Bark,
            (0, ridge.Y + above),
            (tip.X, tip.Y + above),
            (tip.X, tip.Y - below),
            (0, ridge.Y - below)
        );
    }

    private static RoofSlope Awning(Vector3 top, float width, float depth, float drop)
    {
        var half = V(width / 2, 0, 0);
        var eave = top + V(0, -drop, -depth);
        return new RoofSlope(eave - half, eave + half, top - half, top + half);
    }

    private static void Posts(this MeshKit kit, RoofSlope slope)
    {
        // The posts end at height 0 of the current frame, so the origin must be at ground level.
        foreach (var corner in new[] { slope.Point(.06f, .1f), slope.Point(.94f, .1f) })
            kit.Beam(corner with { Y = 0 }, corner - Up(.03f), .065f, Bark);
    }

    /// <summary>
    /// Both arrays need the same corner order, with each next corner to the left seen from outside;
    /// the last slope wraps round to corner 0.
    /// </summary>
    private static void Slopes(this MeshKit kit, Vector3[] eaves, Vector3[] ridge, Paint tiles)
    {
        for (int right = 0; right < eaves.Length; right++)
        {
            int left = (right + 1) % eaves.Length;
            new RoofSlope(eaves[left], eaves[right], ridge[left], ridge[right]).Lay(kit, tiles);
        }
    }
}
