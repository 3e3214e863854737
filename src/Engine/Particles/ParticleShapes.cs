/*
 * Turns each particle shape into a white sprite whose opacity comes from a formula. One sprite per
 * shape is made when the class is initialised, and SpriteOf only looks it up. Each sprite's source
 * calls Opacity, which combines signed distances, negative within the shape, and softens them
 * through Inside and Fade.
 */
using static System.MathF;

namespace Beaconshore.Engine.Particles;

/// <summary>The pictures of particles. All are white, so only their opacity is given.</summary>
public static class ParticleShapes
{
    /// <summary>How far a crisp edge is blurred, in half widths of the shape.</summary>
    private const float Softness = .07f;

    /// <summary>
    /// Indexed by the enum's number, so the shapes must stay numbered from 0 without gaps.
    /// </summary>
    private static readonly Sprite[] Sprites =
    [
        .. Enum.GetValues<ParticleShape>()
            .Select(shape => new Sprite(
                $"particle_{shape}",
                new(64),
                new StencilSource((x, y) => Opacity(shape, x, y))
            )),
    ];

    public static Sprite SpriteOf(ParticleShape shape) => Sprites[(int)shape];

    /// <summary>Opacity from 0 to 1 at a point of the square from -1 to 1, y up.</summary>
    public static float Opacity(ParticleShape shape, float x, float y)
    {
        float radius = float.Hypot(x, y);
        // Among distances, Max intersects and Min unites. Snore takes the last arm, as would a new
        // shape without its own.
        return shape switch
        {
            ParticleShape.Puff => Fade(radius / (.92f + .06f * Sin(5 * Atan2(y, x))), .5f, 1),
            ParticleShape.Spark => Min(1, Pow(Max(0, 1 - radius), 2.2f) + Fade(radius, .1f, .3f) * .5f),
            ParticleShape.Star => Max(Inside(Pow(Abs(x), .6f) + Pow(Abs(y), .6f) - .95f), Fade(radius, 0, .7f) * .5f),
            ParticleShape.Ring => Fade(radius, .86f, .98f) * Pow(1 - Fade(radius, .45f, .9f), 3),
            ParticleShape.Flake => Flake(radius, Atan2(y, x)),
            ParticleShape.Leaf => Inside(Abs(x) - .5f * (.85f - y * y)),
            ParticleShape.Chip => Inside(Max(Max(Abs(x + .3f * y) - .55f, Abs(y) - .8f), x + y - .85f)),
            ParticleShape.Streak => Fade(Abs(x), .1f, 1) * Fade(Abs(y), .3f, 1),
            ParticleShape.Flame => Fade(Teardrop(x, y), -.22f, .06f),
            ParticleShape.Drop => Inside(Teardrop(x, y)),
            ParticleShape.Cross => Inside(Max(Min(Abs(x), Abs(y)) - .27f, Max(Abs(x), Abs(y)) - .85f)),
            _ => Inside(Max(Min(.48f - Abs(y), Abs(x - y * .8f) - .24f), Max(Abs(x) - .65f, Abs(y) - .82f))),
        };
    }

    private static float Flake(float radius, float angle)
    {
        // Folds the angle onto the nearest of six arms, 60 degrees apart.
        float offArm = radius * Abs(Sin(IEEERemainder(angle, PI / 3)));
        float barb = .13f * Fade(Abs(radius - .58f), 0, .16f);
        return Inside(Max(offArm - .08f - barb, radius - .9f));
    }

    /// <summary>
    /// A circle of radius .6 below y = -.3, then sides narrowing to a tip at y = .9; both give
    /// Abs(x) - .6 where they meet.
    /// </summary>
    private static float Teardrop(float x, float y) =>
        y < -.3f ? float.Hypot(x, y + .3f) - .6f : Abs(x) - .6f * (1 - Pow((y + .3f) / 1.2f, 1.7f));

    private static float Inside(float distance) => Fade(distance, -Softness / 2, Softness / 2);

    /// <summary>
    /// 1 up to full, 0 from gone on: Fade(.75, .5, 1) is .5.
    /// </summary>
    private static float Fade(float value, float full, float gone)
    {
        float t = Math.Clamp((gone - value) / (gone - full), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
