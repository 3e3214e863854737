/*
 * Models a building site for a given footprint: a yard that is there throughout and a timber frame
 * in three stages. The constructor works out the sizes and prepares the meshes through Yard,
 * Floor, Walls and Rafters; Build then makes nodes from those meshes and hands the stages to
 * BuildCreatShow. Each stage mesh holds only what that stage adds, so the earlier ones must stay
 * in view beneath the later. The origin is the middle of the site, and the front lies towards
 * negative Z.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>A roped-off yard with its stacks and a hoist, in which a timber frame goes up in three stages.</summary>
internal sealed class ConstructionSite
{
    private const float Sill = .2f;
    private const float WallHeight = 1.15f;

    private static readonly Paint Fresh = Plank * 1.05f;

    private readonly Vector2 _solid;
    private readonly Vector3 _yard;
    private readonly Vector3 _frame;
    private readonly Mesh _ground;
    private readonly Mesh[] _stages;

    public ConstructionSite(int columns, int rows)
    {
        // _solid is a full size, while _yard and _frame are half sizes measured from the middle. A
        // footprint of 5 by 4 gives a solid of 3 by 2, a yard of 2.2 by 1.7 and a frame of 1.45 by
        // .9. The floor of .6 keeps a frame standing on small footprints. All three come before
        // the meshes, whose builders read them.
        _solid = new Vector2(columns - 2, rows - 2);
        _yard = V(columns / 2f - .3f, 0, rows / 2f - .3f);
        _frame = V(Math.Max(_solid.X / 2 - .05f, .6f), 0, Math.Max(_solid.Y / 2 - .1f, .6f));
        _ground = MeshKit.Baked(Yard, facesTurnedAway: true);
        _stages =
        [
            MeshKit.Baked(Floor, facesTurnedAway: true),
            MeshKit.Baked(Walls, facesTurnedAway: true),
            MeshKit.Part(Rafters, turnsEveryWay: true),
        ];
    }

    public Node Build()
    {
        // Only the solid middle blocks the way, which leaves a strip one cell wide walkable on
        // every side. The stages keep the order of _stages, from floor to rafters.
        var site = new BuildCreatShow
        {
            m_ObstracleParent = new Node("ObParent").With(new NavObstacle { Size = _solid }),
            Stages = [.. _stages.Select((stage, index) => stage.ToNode($"Stage{index + 1}"))],
        };
        return new Node().With(site).Add(_ground.ToNode("Yard"), site.m_ObstracleParent).Add(site.Stages);
    }

    /// <summary>The corners of a rectangle about the origin: front left, back left, back right, front right.</summary>
    internal static Vector3[] Corners(Vector3 half) => [-half, V(-half.X, 0, half.Z), half, V(half.X, 0, -half.Z)];

    /// <summary>Evenly spaced points from one corner up to, but without, the next.</summary>
    internal static Vector3[] Along(Vector3 from, Vector3 to, float spacing)
    {
        // The spacing is a wish: it is adjusted to fit a whole number of steps. A length of 3.4 at
        // 1.2 gives 3 points, about 1.13 apart. At least one point, the start, is always returned.
        var count = Math.Max(1, (int)MathF.Round(from.DistanceTo(to) / spacing));
        return [.. Enumerable.Range(0, count).Select(i => Vector3.Lerp(from, to, (float)i / count))];
    }

    /// <summary>
    /// Walks the rectangle from the front left corner, along the left side, the back, the right
    /// side and the front. As Along leaves out each end, no corner comes twice.
    /// </summary>
    internal static Vector3[] Round(Vector3 half, float spacing)
    {
        var corners = Corners(half);
        return [.. corners.SelectMany((corner, i) => Along(corner, corners[(i + 1) % corners.Length], spacing))];
    }

    private void Yard(MeshKit kit)
    {
        foreach (var spot in Round(_frame * .8f, 1))
            kit.Wear(spot, 1.3f);
        kit.Taper(default, _frame.XZ * 2 + new Vector2(.5f), _frame.XZ * 2 + new Vector2(.3f), .04f, Soil * 1.15f);
        foreach (var spot in Round(_frame, .36f))
            using (kit.At(spot, kit.Jitter(9)))
                kit.Box(default, V(.31f, Sill + kit.Jitter(.03f), .31f), kit.Vary(Masonry, .1f), bevel: .04f);

        Raft(kit);
        RopeOff(kit);
        kit.Heap(V(-_frame.X * .25f, 0, _frame.Z * .2f), .36f, Sand, lumps: 7);
        kit.PlankStack(V(_frame.X * .55f, 0, -_yard.Z + .3f), layers: 3, length: .95f);
        kit.LogPile(V(_yard.X - .3f, 0, _frame.Z * .35f), rows: 2, length: .9f, radius: .1f);
        kit.Crate(V(_yard.X - .3f, 0, -_frame.Z * .75f), .36f, yaw: 12);
        kit.Sack(V(-_yard.X + .3f, 0, -_frame.Z * .6f), .38f);
        Signboard(kit, V(-_yard.X + .55f, 0, -_yard.Z + .05f));
        Hoist(kit, V(-_frame.X - .35f, 0, _frame.Z + .3f));
    }

    /// <summary>The ground hides it; it carries the site of a fishing hut.</summary>
    private void Raft(MeshKit kit)
    {
        kit.Deck(Up(-.1f), _yard.X * 2 + .2f, _yard.Z * 2 + .2f);
        foreach (var pile in Round(_yard, 1.2f))
            kit.Beam(pile - Up(.7f), pile - Up(.1f), .1f, Bark, sides: 6);
    }

    /// <summary>Stakes and a line of pennants, open at the front.</summary>
    private void RopeOff(MeshKit kit)
    {
        // Drops the stakes between the two front corners but keeps the corners. As Round does the
        // front last, the rest run unbroken from front left to front right: for a yard of 2.2 by
        // 1.7, 11 of 14 stay.
        var stakes = Round(_yard, 1.2f)
            .Where(stake => stake.Z > -_yard.Z + .01f || Math.Abs(stake.X) > _yard.X - .01f)
            .ToArray();
        foreach (var stake in stakes)
            kit.Beam(stake, stake + V(kit.Jitter(.03f), .55f, kit.Jitter(.03f)), .055f, kit.Vary(Timber), ends: Fresh);
        // Pairs each stake with the next and never the last with the first, which leaves the front
        // open.
        foreach (var (from, to) in stakes.Zip(stakes[1..]))
        {
            kit.Beam(from + Up(.46f), to + Up(.46f), .018f, Straw);
            // Skipping the first point, where Along already omits the last, keeps pennants off the
            // stakes. A span of 1.13 gets three: orange, white, orange.
            foreach (var (index, hook) in Along(from + Up(.46f), to + Up(.46f), .3f).Index().Skip(1))
            {
                var half = (to - from).Normalized * .11f;
                kit.Sheet(index % 2 == 0 ? White : Orange, hook - half, hook + half, hook - Up(.22f));
            }
        }
    }

    private static void Signboard(MeshKit kit, Vector3 at)
    {
        // The turn lasts to the end of the method, so every piece shares it. Each layer sits a
        // little further forward than the one behind it, or it would be hidden; the last is the
        // outline of a gabled house.
        using var _ = kit.At(at, yaw: -12);
        kit.Beam(default, Up(.8f), .045f, Timber);
        kit.Box(V(0, .42f, -.06f), V(.58f, .42f, .05f), Fresh);
        kit.Box(V(0, .46f, -.09f), V(.48f, .34f, .02f), Blue);
        kit.Slab(V(0, .51f, -.105f), .01f, White, (-.11f, 0), (.11f, 0), (.11f, .13f), (0, .24f), (-.11f, .13f));
    }

    private static void Hoist(MeshKit kit, Vector3 foot)
    {
        var (top, tip) = (foot + Up(2.5f), foot + V(1.05f, 2.6f, -.25f));
        kit.Box(foot, V(.42f, .16f, .42f), Masonry, bevel: .04f);
        kit.Beam(foot, top + Up(.15f), .085f, Timber, sides: 6);
        // The tail lies on the line from tip through top, so moving the tip means moving this
        // offset too.
        kit.Beam(top - V(.3f, .03f, -.07f), tip, .06f, Plank * .85f);
        kit.Beam(foot + Up(1.7f), Vector3.Lerp(top, tip, .6f), .045f, Timber);
        kit.Beam(tip, tip - Up(.5f), .016f, Straw);
        // The drop of .74 is the rope's .5 plus the block's height of .24, so the block's top
        // meets the rope's end.
        kit.Box(tip - Up(.74f), V(.32f, .24f, .26f), Masonry * 1.1f, bevel: .04f);
        kit.Flag(top, .5f, Orange, length: .45f);
    }

    private void Floor(MeshKit kit)
    {
        kit.Deck(Up(Sill + .1f), _frame.X * 2, _frame.Z * 2, Fresh * .92f);
        Plate(kit, Sill + .05f, Timber);
        // The corner posts belong to this stage, which is why Walls leaves the corners out.
        foreach (var corner in Corners(_frame))
            kit.Box(corner + Up(Sill), V(.17f, WallHeight, .17f), kit.Vary(Timber * .9f));
    }

    private void Walls(MeshKit kit)
    {
        // The first point of each side is the corner itself, so Except can match it exactly. A
        // frame of 1.45 by .9 has 16 points and gets 12 studs.
        foreach (var stud in Round(_frame, .62f).Except(Corners(_frame)))
            kit.Box(stud + Up(Sill), V(.09f, WallHeight, .09f), kit.Vary(Fresh));
        Plate(kit, Sill + WallHeight, Timber * .9f);

        // The back is boarded highest, so that the unfinished front lets the eye in.
        for (var row = 0; row < 5; row++)
        {
            // Rows rise by .2 with boards of .18, leaving narrow gaps. The fifth starts at 1.14
            // and ends at 1.32, just under the plate at 1.35.
            var height = Up(Sill + .14f + row * .2f);
            kit.Box(height + V(0, 0, _frame.Z + .06f), V(_frame.X * 2, .18f, .05f), kit.Vary(Fresh, .1f));
            if (row < 4)
                kit.Box(height + V(-_frame.X - .06f, 0, 0), V(.05f, .18f, _frame.Z * 2), kit.Vary(Fresh, .1f));
            if (row < 2)
                kit.Box(height + V(_frame.X + .06f, 0, 0), V(.05f, .18f, _frame.Z * 2), kit.Vary(Fresh, .1f));
        }
        kit.Ladder(
            V(-_frame.X * .3f, 0, -_frame.Z - .5f),
            V(-_frame.X * .3f, Sill + WallHeight + .2f, -_frame.Z - .1f)
        );
    }

    private void Rafters(MeshKit kit)
    {
        var eave = Up(Sill + WallHeight);
        // The roof's rise follows the depth of the frame up to a limit of 1: a half depth of .9
        // gives .765.
        var ridge = eave + Up(Math.Min(_frame.Z * .85f, 1));
        var end = V(_frame.X, 0, 0);
        kit.Beam(ridge - end * 1.12f, ridge + end * 1.12f, .075f, Timber * .9f);
        // Along stops short of its end, so the last pair of rafters is appended. A half width of
        // 1.45 gives six pairs.
        foreach (var place in Along(-end, end, .55f).Append(end))
        foreach (var side in new[] { -1, 1 })
            kit.Beam(place + ridge, place + eave + V(0, -.06f, side * (_frame.Z + .18f)), .055f, kit.Vary(Fresh));
        foreach (var gable in new[] { -end, end })
            kit.Beam(gable + eave, gable + ridge, .055f, Timber * .9f);
    }

    /// <summary>
    /// Lays a closed ring of four beams; the remainder brings the last one back to the first
    /// corner.
    /// </summary>
    private void Plate(MeshKit kit, float height, Paint paint)
    {
        var corners = Corners(_frame);
        for (var i = 0; i < corners.Length; i++)
            kit.Beam(corners[i] + Up(height), corners[(i + 1) % corners.Length] + Up(height), .09f, kit.Vary(paint));
    }
}
