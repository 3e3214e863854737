namespace Beaconshore.Content.Kits;

/// <summary>Shorthand for art code. Units are metres (one cell) and degrees.</summary>
public static class Sketch
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Vector3 Up(float y) => new(0, y, 0);

    /// <summary>A point on a level circle: 0 degrees is +Z, 90 is +X, and 180 is -Z, the front of a building.</summary>
    public static Vector3 Around(float degrees, float radius, float y = 0)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector3(sin * radius, y, cos * radius);
    }

    /// <summary>How coarse the rings made on this thread are: 0 for a part's fine version, 1 for its coarse one and 2
    /// for the coarsest, by which it casts its shadow where it is drawn coarse.</summary>
    [ThreadStatic]
    private static int _coarseness;

    /// <summary>
    /// A level ring of points, each made from its index and its angle. In a coarse version of a part it has fewer
    /// sides: a figure at the game's usual zoom is a few dozen pixels high, and there a head of ten sides or a sleeve
    /// of five keeps its outline within about half a pixel of the fine one's. Rings of ten and twelve sides keep
    /// them, for those are hats' brims, whose outline is what shows most; rings of four or fewer have none to spare.
    /// The coarsest version has fewer still (see <see cref="CoarsestSides"/>).
    /// </summary>
    public static Vector3[] Ring(int sides, Func<int, float, Vector3> corner)
    {
        sides = _coarseness switch
        {
            1 => CoarseSides(sides),
            2 => CoarsestSides(sides),
            _ => sides,
        };
        return [.. Enumerable.Range(0, sides).Select(i => corner(i, (i + .5f) * 360 / sides))];
    }

    public static int CoarseSides(int sides) =>
        sides switch
        {
            14 => 10,
            8 => 6,
            6 => 5,
            5 => 4,
            _ => sides,
        };

    /// <summary>
    /// The sides of a ring in the version of a figure's piece that casts its moving shadow. The shadow's map has some
    /// 25 texels a metre at the game's usual zoom, so a head's ring of radius 0.12 m is three texels across its
    /// middle, and seven sides keep its outline within a fifth of a texel of ten; a brim of eight sides within a
    /// third of one of twelve.
    /// </summary>
    public static int CoarsestSides(int sides) =>
        sides switch
        {
            14 => 7,
            12 => 8,
            10 => 7,
            8 => 5,
            6 or 5 => 4,
            _ => sides,
        };

    /// <summary>
    /// Whether what is made on this thread is the coarsest version of a part, which is never drawn and only casts a moving
    /// shadow: a detail that lies on the part within a texel or so of the sun's map casts nothing that the part does not
    /// already cast, and may be left out of it.
    /// </summary>
    public static bool CastsAlone => _coarseness == 2;

    /// <summary>Whether what is made on this thread is the coarse version of a part, the one drawn where it is small on
    /// screen: a recipe that knows a coarse form of its own may draw it, its rings' sides told exactly within
    /// <c>Coarsely(false)</c>.</summary>
    public static bool DrawnCoarse => _coarseness == 1;

    /// <summary>Whether what is made on this thread is a coarse or the coarsest version of a part: one drawn, or cast,
    /// where it is a few pixels across, so that a face that shows only as a sliver under a pixel wide may go.</summary>
    public static bool Small => _coarseness > 0;

    /// <summary>Makes the rings of this thread those of a coarse version, or not, until the scope is disposed.</summary>
    public static CoarseScope Coarsely(bool coarse) => Coarsely(coarse ? 1 : 0);

    /// <summary>Makes the rings of this thread those of the given <see cref="_coarseness"/> until the scope is disposed.</summary>
    public static CoarseScope Coarsely(int coarseness)
    {
        var scope = new CoarseScope(_coarseness);
        _coarseness = coarseness;
        return scope;
    }

    public readonly struct CoarseScope(int outer) : IDisposable
    {
        public void Dispose() => _coarseness = outer;
    }

    /// <summary>Rises smoothly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>.</summary>
    public static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Gentle hills between -1 and 1, about six units apart.</summary>
    public static float Noise(float x, float z) =>
        (MathF.Sin(x + 1.7f * MathF.Sin(z * .8f + 1)) + MathF.Sin(z * 1.1f + 1.5f * MathF.Sin(x * .7f + 2))) / 2;

    /// <summary>A repeatable value from 0 to 1 for a pair of integers.</summary>
    public static float Hash(int a, int b)
    {
        uint bits = (uint)(a * 374761393 + b * 668265263);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return ((bits ^ (bits >> 16)) & 0xffff) / 65536f;
    }
}
