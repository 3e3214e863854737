using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

public enum WallStyle
{
    Logs,
    Planks,

    /// <summary>Timber-framed plaster.</summary>
    Plaster,
    Stone,
}

/// <summary>A side of a building. The camera sees the front (-Z) and the right (+X).</summary>
public enum Side
{
    Front,
    Left,
    Back,
    Right,
}

/// <summary>The box that four walls enclose, for hanging doors, windows and a roof on.</summary>
public readonly record struct Room(Vector3 Floor, Vector3 Size)
{
    public Vector3 Ceiling => Floor + Up(Size.Y);

    public float Length(Side side) => side is Side.Front or Side.Back ? Size.X : Size.Z;

    public float Reach(Side side) => (side is Side.Front or Side.Back ? Size.Z : Size.X) / 2;
}

/// <summary>Footings, floors and walls.</summary>
public static class WallParts
{
    private const float FootingHeight = .24f;

    /// <summary>The sides of a building that the game's camera never sees, for stonework that may go bare there.</summary>
    public static readonly Side[] Unseen = [Side.Back, Side.Left];
    private const float LogRadius = .14f;

    /// <summary>Level, from a building towards the game's camera, which looks in from the front right.</summary>
    private static readonly Vector3 TowardsCamera = Vector3.Normalize(V(.5f, 0, -.866f));

    /// <summary>Level, from a building towards the sun, which shines in from the front left.</summary>
    private static readonly Vector3 TowardsSun = Vector3.Normalize(V(-1, 0, -1));

    /// <summary>Stones of a round wall that face further from the camera than this lie well behind its outline.</summary>
    private const float FarSide = -.3f;

    /// <summary>Stones that face the sun's way less than this make the outline of the wall's shadow.</summary>
    private const float SunOutline = .2f;

    /// <summary>
    /// A rim of rough stones under a building. Answers the middle of the floor on top of it. The <paramref name="bare"/>
    /// sides, which something else hides, keep only the block behind the stones and the stones at the corners.
    /// </summary>
    public static Vector3 Footing(
        this MeshKit kit,
        Vector3 at,
        float width,
        float depth,
        float height = FootingHeight,
        Side[]? bare = null
    )
    {
        var room = new Room(at, V(width + .16f, height, depth + .16f));
        kit.Box(at, room.Size, Masonry * .9f);
        foreach (var side in Enum.GetValues<Side>())
            using (kit.On(room, side))
                kit.StoneFacing(room.Length(side) + .08f, height + .02f, Masonry, bare?.Contains(side) == true);
        return room.Ceiling;
    }

    /// <summary>
    /// Four walls. <paramref name="paint"/> replaces the style's usual colour. The <paramref name="bare"/> sides, which
    /// the camera never sees or which lie inside another room, keep only the plain block behind their facing; of stone,
    /// they keep the stones at the corners too.
    /// </summary>
    public static Room Walls(
        this MeshKit kit,
        Vector3 floor,
        Vector3 size,
        WallStyle style,
        Paint? paint = null,
        Side[]? bare = null
    )
    {
        var room = new Room(floor, size);
        var colour = paint ?? UsualPaint(style);
        kit.Box(floor, size, style == WallStyle.Plaster ? colour : colour * .62f);
        foreach (var side in Enum.GetValues<Side>())
        {
            using var _ = kit.On(room, side);
            float length = room.Length(side);
            bool isBare = bare?.Contains(side) == true;
            if (style == WallStyle.Stone)
                kit.StoneFacing(length + .06f, size.Y, colour, isBare);
            else
                kit.Unless(
                    isBare,
                    () =>
                    {
                        if (style == WallStyle.Logs)
                            kit.LogFacing(length, size.Y, colour, lowered: side is Side.Left or Side.Right);
                        else if (style == WallStyle.Planks)
                            kit.PlankFacing(length, size.Y, colour);
                        else
                            kit.TimberFrame(length, size.Y);
                    }
                );
        }
        return room;
    }

    /// <summary>Moves the origin to the foot of a wall's middle: +X runs to the right along it, and -Z is outdoors.</summary>
    public static MeshKit.Scope On(this MeshKit kit, Room room, Side side)
    {
        float yaw = (int)side * 90;
        return kit.At(room.Floor - Around(yaw, room.Reach(side)), yaw);
    }

    /// <summary>
    /// A round wall of stone courses: a tower, a well, a kiln. Answers the middle of its top. With
    /// <paramref name="backHidden"/>, the far side, which the near side and the core hide from the game's camera, keeps
    /// only its top course; for a wall that nothing stands behind to be seen over it. A slim turret looks as well
    /// built of fewer, taller courses, by <paramref name="courseHeight"/>.
    /// </summary>
    public static Vector3 RoundWall(
        this MeshKit kit,
        Vector3 at,
        float bottom,
        float top,
        float height,
        Paint? paint = null,
        bool backHidden = false,
        float courseHeight = .3f
    )
    {
        var stone = paint ?? Masonry;
        int courses = Pieces(height, courseHeight);
        int stones = Math.Max(7, Pieces(MathF.Tau * bottom, .55f));
        kit.Prism(at, stones, bottom - .06f, top - .06f, height - .02f, stone * .65f);
        for (int course = 0; course < courses; course++)
        for (int i = 0; i < stones; i++)
        {
            float radius = float.Lerp(bottom, top, (course + .5f) / courses);
            float yaw = (i + course * .5f) * 360 / stones;
            var outward = Around(yaw, 1);
            bool hidden =
                backHidden
                && course < courses - 1
                && Vector3.Dot(outward, TowardsCamera) < FarSide
                && Math.Abs(Vector3.Dot(outward, TowardsSun)) > SunOutline;
            using var _ = kit.At(at + Up(height * course / courses), yaw);
            var size = V(MathF.Tau * radius / stones, height / courses - .02f, .22f);
            kit.Unless(hidden, () => kit.Box(V(0, 0, radius - .1f + kit.Jitter(.025f)), size, kit.Vary(stone, .12f)));
        }
        return at + Up(height);
    }

    /// <summary>A floor of boards that run along X: a porch, a pier, a platform.</summary>
    public static void Deck(this MeshKit kit, Vector3 at, float width, float depth, Paint? paint = null)
    {
        int boards = Pieces(depth, .27f);
        for (int i = 0; i < boards; i++)
        {
            var place = at + V(kit.Jitter(.04f), 0, Spaced(i, boards, depth));
            kit.Box(place, V(width, .08f, depth / boards - .025f), kit.Vary(paint ?? Plank * .88f, .1f));
        }
    }

    /// <summary>
    /// Flagstones in rings around a point, thinning out towards the edge, on trodden earth. A tower of radius
    /// <paramref name="tower"/> in the middle hides from the game's camera the stones right behind it, which are left out.
    /// </summary>
    public static void Paving(this MeshKit kit, Vector3 centre, float inner, float outer, float tower = 0)
    {
        kit.Wear(centre, outer * 1.25f);
        for (float radius = inner; radius < outer; radius += .42f)
        for (float angle = 0; angle < 355; angle += 26 / radius)
        {
            using var _ = kit.At(centre + Around(angle, radius), angle + kit.Jitter(9));
            var place = Around(angle, radius);
            bool behind = Vector3.Dot(place, TowardsCamera) < 0;
            float aside = Vector3.Cross(place, TowardsCamera).Length();
            if (kit.Range(inner + .2f, outer + .2f) > radius)
                kit.Unless(
                    behind && aside < tower - .3f,
                    () =>
                        kit.Taper(default, new(.4f, .36f), new(.34f, .3f), .04f, kit.Vary(Masonry.Mix(Sand, .4f), .09f))
                );
        }
    }

    /// <summary>Follows the recipe, and keeps what it made unless it is <paramref name="hidden"/>.</summary>
    private static void Unless(this MeshKit kit, bool hidden, Action recipe)
    {
        if (hidden)
            kit.Unseen(recipe);
        else
            recipe();
    }

    /// <summary>How many pieces of about a given size fill a length.</summary>
    internal static int Pieces(float length, float size) => Math.Max(1, (int)MathF.Round(length / size));

    /// <summary>The middle of one of several equal pieces of a length that is centred on 0.</summary>
    internal static float Spaced(int index, int count, float length) => ((index + .5f) / count - .5f) * length;

    private static Paint UsualPaint(WallStyle style) =>
        style switch
        {
            WallStyle.Logs => Timber,
            WallStyle.Planks => Plank * .92f,
            WallStyle.Plaster => Plaster,
            _ => Masonry,
        };

    private static void LogFacing(this MeshKit kit, float length, float height, Paint paint, bool lowered)
    {
        int logs = Pieces(height, LogRadius * 1.75f);
        for (int i = 0; i < logs; i++)
        {
            float y = (i + (lowered ? .3f : .65f)) * height / logs;
            float reach = length / 2 + (i == logs - 1 ? 0 : .16f); // the top log stops under the eaves
            kit.Beam(V(-reach, y, .07f), V(reach, y, .07f), LogRadius, kit.Vary(paint), 6, Plank);
        }
    }

    private static void PlankFacing(this MeshKit kit, float length, float height, Paint paint)
    {
        int boards = Pieces(length, .24f);
        for (int i = 0; i < boards; i++)
        {
            var size = V(length / boards - .025f, height, .06f + kit.Jitter(.015f));
            kit.Box(V(Spaced(i, boards, length), 0, 0), size, kit.Vary(paint, .1f));
        }
        kit.Box(V(length / 2, 0, 0), V(.15f, height, .15f), Bark);
        kit.Box(Up(height - .12f), V(length, .12f, .11f), Bark);
    }

    private static void TimberFrame(this MeshKit kit, float length, float height)
    {
        kit.Box(V(length / 2, 0, 0), V(.17f, height, .17f), Bark);
        kit.Box(default, V(length, .09f, .09f), Bark);
        kit.Box(Up(height - .12f), V(length, .12f, .12f), Bark);
        foreach (float end in new[] { -1, 1 })
            kit.Beam(V(end * length / 2, height - .42f, 0), V(end * (length / 2 - .34f), height - .08f, 0), .05f, Bark);
    }

    /// <summary>
    /// Courses of stones in a running bond, each with a bevelled face. With <paramref name="endsOnly"/>, only the
    /// stones at the corners, which stand out past the neighbouring walls, are kept.
    /// </summary>
    private static void StoneFacing(this MeshKit kit, float length, float height, Paint paint, bool endsOnly = false)
    {
        int courses = Pieces(height, .26f);
        int stones = Pieces(length, .46f);
        float tall = height / courses;
        for (int course = 0; course < courses; course++)
        for (float start = -(course % 2) * .5f; start < stones; start++)
        {
            float left = Math.Max(start, 0) / stones;
            float right = Math.Min(start + 1, stones) / stones;
            var size = new Vector2((right - left) * length, tall);
            bool isEnd = left == 0 || right == 1;
            using (kit.At(V((left + right - 1) / 2 * length, (course + .5f) * tall, 0), pitch: -90))
                kit.Unless(
                    endsOnly && !isEnd,
                    () => kit.FacingStone(size, kit.Range(.035f, .07f), kit.Vary(paint, .12f))
                );
        }
    }

    /// <summary>
    /// A stone of a facing, bevelled all round; up is the stone's outward face and +Z up the wall. A coarse one has
    /// no lower bevel, which the game's camera meets edge on or from behind: its face reaches down to the stone's
    /// lower edge. Nor has it a bevel at a side that the camera meets edge on or from behind, the left of a stone in a
    /// front wall and the back of one in a right wall: its face reaches to that edge.
    /// </summary>
    private static void FacingStone(this MeshKit kit, Vector2 size, float depth, Paint paint)
    {
        const float bevel = .035f;
        if (!kit.IsCoarse)
        {
            kit.Taper(default, size, size - new Vector2(2 * bevel), depth, paint);
            return;
        }
        float left = kit.SeenBy(V(-depth, bevel, 0)) < EdgeOn ? 0 : bevel;
        float right = kit.SeenBy(V(depth, bevel, 0)) < EdgeOn ? 0 : bevel;
        kit.Loft(
            paint,
            paint,
            MeshKit.Rectangle(default, size.X, size.Y),
            MeshKit.Rectangle(V((left - right) / 2, depth, -bevel / 2), size.X - left - right, size.Y - bevel)
        );
    }

    /// <summary>
    /// How far a stone's side bevel must turn to the game's camera, as the cosine of its angle to the view, for a coarse
    /// stone to keep it: one that turns less is a third of a pixel across or nothing where the stone is small on screen.
    /// </summary>
    private const float EdgeOn = .15f;
}
