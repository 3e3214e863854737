namespace Beaconshore.Content.Kits;

// What cold hangs on a standing thing: snow along the lowest edges of its roofs, with icicles under it, and frost in
// the corners of its windows.
public sealed partial class MeshKit
{
    private const float LowestRoof = .9f;
    private const float LowestLedge = .35f;
    private const float BroadLedge = 2;
    private const float IcicleSpacing = .15f;
    private const int MostIcicles = 40;
    private const int MostSnowOnEaves = 32;
    private const int MostDrifts = 16;
    private const float SteepestSnow = 1.75f;

    /// <summary>How much flatter than a roof one below it must be to be another roof, and not its next row of shingles.</summary>
    private const float FlatterRoof = .5f;

    /// <summary>The way the camera looks along the ground, from the front and the right.</summary>
    private static readonly Vector2 Viewed = Vector2.Normalize(new Vector2(.5f, -.86f));

    /// <summary>
    /// What the cold puts on what <paramref name="recipe"/> builds, on the sides that the camera sees: a bank of snow
    /// along its eaves with icicles under it, and rime grown into the corners of its panes and snow on their sills. A
    /// mesh to show beside the thing itself while it is frozen.
    /// </summary>
    public static Mesh Icicles(Action<MeshKit> recipe, int seed = 1) =>
        new(() =>
        {
            var model = new MeshKit(seed);
            recipe(model);
            var kit = new MeshKit(seed + 1);
            var (eaves, overRoofs) = Eaves(model._faces);
            // Snow does not lie on what is steeper than sixty degrees, such as the lower ring of a mushroom's cap,
            // which would wear its bank as a white skirt, nor on a ledge lower than a roof, as the band round a
            // palisade, where even a thin bank buried the tower to its waist in white close up; their icicles hang
            // all the same. An eave that ends over a lower roof, as a cottage's over its porch, is banked too, but
            // hangs no icicles, which would stand on the roof below, and its bank keeps to the edge: climbing the
            // roof as far as elsewhere, or half as far, it hid a fifth of the red that a cottage's roof shows.
            var banked = eaves
                .Concat(overRoofs.Select(eave => eave with { OverRoof = true }))
                .Where(eave => eave.Rise < SteepestSnow && eave.At.Y >= LowestRoof)
                .OrderBy(eave => eave.Order);
            foreach (var eave in Thinned([.. banked], MostSnowOnEaves))
                kit.SnowOnEave(eave);
            var panes = model._faces.Where(SeenPane).ToList();
            // The icicles of the roofs and of the ledges lower down are thinned apart, so that a low ledge takes none
            // of the roofs' share: in one share it thinned the icicles on a hunting lodge's seen eave.
            foreach (var low in (bool[])[false, true])
            foreach (
                var (index, eave) in Thinned([.. eaves.Where(eave => eave.At.Y < LowestRoof == low)], MostIcicles)
                    .Index()
            )
                kit.Icicle(eave.At, eave.Outward, hangsLong: index % 3 == 1, ClearOf(panes, eave.At));
            foreach (var pane in panes)
                kit.FrostOnPane(pane, model._faces);
            var feet = model._faces.Where(SeenFoot).ToList();
            int step = Math.Max(1, (feet.Count + MostDrifts - 1) / MostDrifts);
            foreach (var foot in feet.Where((_, index) => index % step == 0))
                kit.DriftAgainst(foot);
            return new Geometry(kit._faces, []);
        });

    /// <summary>A spot on the edge where a roof ends, which way it faces, how long a stretch of the edge it stands
    /// for, how steeply the roof rises behind it, and where it comes along the outline.</summary>
    private readonly record struct Eave(
        Vector3 At,
        Vector2 Outward,
        float Stretch,
        float Rise,
        int Order = 0,
        bool OverRoof = false,
        bool Doubled = false
    );

    /// <summary>
    /// Points along the edges where roofs end, spread over the whole outline, and which way each faces; and apart, those
    /// of the edges that end over a flatter roof lower down, as a house's eave over its porch.
    /// </summary>
    private static (List<Eave> Eaves, List<Eave> OverRoofs) Eaves(List<Face> faces)
    {
        var spots = new List<Eave>();
        foreach (var face in faces)
        {
            // What sways, a sail or a banner, would leave its snow and icicles hanging in the air.
            if (
                face.Normal.Y < .2f
                || face.Paint.Surface is not Surface.Matte
                || face.Corners.Any(corner => corner.Sway > 0)
            )
                continue;
            float low = face.Corners.Min(corner => corner.Position.Y);
            bool ledge = face.Normal.Y > .97f;
            // A lantern's little roof would vanish under a bank of snow made for a house's. A broad ledge lower down,
            // as the band round a tower's palisade, hangs icicles as a roof does: without them the tower, with hardly
            // a roof, read the least iced of all.
            float area = Area(face);
            if (area < .05f || low < (ledge && area >= BroadLedge ? LowestLedge : LowestRoof))
                continue;
            float rise = ledge ? 0 : new Vector2(face.Normal.X, face.Normal.Z).Length() / face.Normal.Y;
            var middle =
                face.Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / face.Corners.Length;
            for (int i = 0; i < face.Corners.Length; i++)
            {
                var (a, b) = (face.Corners[i].Position, face.Corners[(i + 1) % face.Corners.Length].Position);
                if (a.Y - low > .03f || b.Y - low > .03f)
                    continue;
                // A slope sheds to its foot; a ledge to all its edges, of which only broad ones carry icicles.
                var away = ledge ? (a + b) / 2 - middle : face.Normal;
                var outward = Vector2.Normalize(new Vector2(away.X, away.Z));
                // The camera looks from the front and the right, and sees an eave on the left as the outline of the
                // roof, against the ground; icicles elsewhere would never be seen.
                if (Vector2.Dot(outward, Viewed) < -.6f)
                    continue;
                float length = Vector3.Distance(a, b);
                // A round lid has many short edges, and snow banked on each of them heaps up into a white block.
                if (ledge && (new Vector2(away.X, away.Z).Length() < .15f || length < .25f))
                    continue;
                int count = (int)(length / IcicleSpacing);
                for (int k = 0; k < count; k++)
                    spots.Add(new(Vector3.Lerp(a, b, (k + .5f) / count), outward, length / count, rise, spots.Count));
            }
        }

        // An edge with more roof just below and beyond it is a row of shingles, or a roof that ends over another, and
        // not an eave, though a ledge lower than a roof beyond it leaves a roof its eave; one with roof above and
        // beyond it is under the eaves. A roof below that is much flatter than this one is another roof, and not the
        // next row of shingles.
        bool Covered(Eave spot, bool byFlatter) =>
            spots.Exists(other =>
            {
                bool low = other.At.Y < LowestRoof && spot.At.Y >= LowestRoof;
                var apart = new Vector2(other.At.X - spot.At.X, other.At.Z - spot.At.Z);
                float ahead = Vector2.Dot(apart, spot.Outward);
                float aside = MathF.Abs(apart.X * spot.Outward.Y - apart.Y * spot.Outward.X);
                float rise = other.At.Y - spot.At.Y;
                bool flatter = other.Rise < spot.Rise * FlatterRoof;
                return (rise < -.03f && !low && ahead is > .02f and < 1.6f && aside < .3f && flatter == byFlatter)
                    || (!byFlatter && rise > .1f && ahead > -.05f && ahead < 1.2f && aside < .5f);
            });

        // The edge of a roof's boards, under the shingles that reach a little beyond them, needs no bank of its own.
        bool Doubled(Eave spot) =>
            spots.Exists(other =>
            {
                var apart = new Vector2(other.At.X - spot.At.X, other.At.Z - spot.At.Z);
                float ahead = Vector2.Dot(apart, spot.Outward);
                float aside = MathF.Abs(apart.X * spot.Outward.Y - apart.Y * spot.Outward.X);
                return ahead is > .02f and < .2f && aside < .2f && MathF.Abs(other.At.Y - spot.At.Y) < .05f;
            });

        var open = spots
            .Where(spot => !Covered(spot, byFlatter: false))
            .Select(spot => spot with { Doubled = Doubled(spot) })
            .ToList();
        return (
            [.. open.Where(spot => !Covered(spot, byFlatter: true))],
            [.. open.Where(spot => Covered(spot, true) && !spot.Doubled)]
        );
    }

    /// <summary>
    /// Every n-th, so that a cap on the count thins them evenly instead of leaving a side bare; each kept spot stands for
    /// the stretch of those left out beside it.
    /// </summary>
    private static IEnumerable<Eave> Thinned(List<Eave> eaves, int most)
    {
        int step = Math.Max(1, (eaves.Count + most - 1) / most);
        return eaves.Where((_, index) => index % step == 0).Select(eave => eave with { Stretch = eave.Stretch * step });
    }

    /// <summary>
    /// A lumpy bank of snow on the foot of a roof, over the edge and a little down it, so that from afar the roof is
    /// outlined in white where the icicles hang. Its stretches overlap and each lies a little higher or lower than the
    /// next, as drifted snow does.
    /// </summary>
    private void SnowOnEave(Eave eave)
    {
        var outward = new Vector3(eave.Outward.X, 0, eave.Outward.Y);
        var along = Vector3.Cross(Vector3.UnitY, outward) * (eave.Stretch * .6f);
        // Over a lower roof the bank keeps to the very edge, where it outlines the eave and hides little of the roof.
        float size = eave.OverRoof ? .25f : 1,
            top = Range(.05f, .085f) * (eave.OverRoof ? .6f : 1);
        // On a steep slope, such as the lower ring of a mushroom's cap, a bank reaching as far in as on a roof would
        // climb it into a white slab: it climbs no higher than on a roof pitched at forty-five degrees.
        float reach = .15f * size * MathF.Min(1, 1 / MathF.Max(eave.Rise, .01f));
        Vector3 Profile(float out_, float up) => eave.At + outward * out_ + Up(up);
        Vector3[] profile =
        [
            Profile(-reach, reach * eave.Rise + .012f),
            Profile(-reach / 4, reach / 4 * eave.Rise + top),
            Profile(.04f, -.05f),
        ];
        var paint = Vary(Palette.Frost, .03f);
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            var (a, b) = (profile[i], profile[i + 1]);
            var facing = Vector3.Cross(b - a, along);
            Facing(
                paint,
                facing.Y + Vector3.Dot(facing, outward) >= 0 ? facing : -facing,
                a - along,
                a + along,
                b + along,
                b - along
            );
        }
    }

    /// <summary>
    /// A face of that surface whose normal leans at most <paramref name="tilt"/> out of the level, on a side that the
    /// camera sees.
    /// </summary>
    private static bool UprightOnASeenSide(Face face, Surface surface, float tilt) =>
        face.Paint.Surface == surface
        && MathF.Abs(face.Normal.Y) <= tilt
        && Vector2.Dot(Vector2.Normalize(new Vector2(face.Normal.X, face.Normal.Z)), Viewed) >= -.35f;

    /// <summary>Glass that stands upright, is broad enough to be a window's pane, and faces the camera's sides.</summary>
    private static bool SeenPane(Face face)
    {
        if (!UprightOnASeenSide(face, Surface.Glass, tilt: .2f))
            return false;
        var (across, _, height) = Extent(face);
        return across.Length() > .2f && height > .2f;
    }

    /// <summary>A pane's breadth from its lower left corner to its lower right, that corner, and its height.</summary>
    private static (Vector3 Across, Vector3 Corner, float Height) Extent(Face face)
    {
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, face.Normal));
        float low = face.Corners.Min(corner => corner.Position.Y);
        float high = face.Corners.Max(corner => corner.Position.Y);
        float left = face.Corners.Min(corner => Vector3.Dot(corner.Position, side));
        float right = face.Corners.Max(corner => Vector3.Dot(corner.Position, side));
        var first = face.Corners[0].Position;
        var corner = first + side * (left - Vector3.Dot(first, side)) + Up(low - first.Y);
        return (side * (right - left), corner, high - low);
    }

    /// <summary>
    /// Rime grown in from the corners of a pane, most at the foot, leaving its light clear in the middle, and snow
    /// heaped on its sill where it has one.
    /// </summary>
    private void FrostOnPane(Face pane, List<Face> faces)
    {
        var (across, corner, height) = Extent(pane);
        var front = pane.Normal * .012f;
        var up = Up(height);
        var paint = Vary(Palette.Frost, .03f);
        foreach (
            var (from, sideways, upward, reach) in (ReadOnlySpan<(Vector3, Vector3, Vector3, float)>)
                [
                    (corner, across, up, .26f),
                    (corner + across, -across, up, .26f),
                    (corner + up, across, -up, .12f),
                    (corner + across + up, -across, -up, .12f),
                ]
        )
        {
            float spread = reach * Range(.85f, 1.15f);
            var at = from + front;
            var middle = at + (sideways + upward) * (spread * .62f);
            Facing(paint, pane.Normal, at, at + sideways * spread, middle, at + upward * spread);
        }

        var sill = faces.Find(face =>
            face.Normal.Y > .9f
            && face.Corners.All(c => c.Position.Y < corner.Y && c.Position.Y > corner.Y - .07f)
            && Vector3.Distance(Centre(face) with { Y = 0 }, (corner + across / 2) with { Y = 0 }) < .25f
        );
        if (sill.Corners == null)
            return;
        float sillTop = sill.Corners[0].Position.Y;
        float depth = sill.Corners.Max(c => Vector3.Dot(c.Position - corner, pane.Normal)) - .01f;
        var (left, right) = (corner + across * -.08f, corner + across * 1.08f);
        Vector3 Heap(Vector3 end, float out_, float rise) => end with { Y = sillTop } + pane.Normal * out_ + Up(rise);
        var snow = Vary(Palette.Frost, .03f);
        Facing(
            snow,
            pane.Normal + Vector3.UnitY,
            Heap(left, 0, .025f),
            Heap(right, 0, .025f),
            Heap(right, depth, .012f),
            Heap(left, depth, .012f)
        );
    }

    /// <summary>The foot of an upright face on the ground, broad enough for snow to drift against, on a seen side.</summary>
    private static bool SeenFoot(Face face)
    {
        if (!UprightOnASeenSide(face, Surface.Matte, tilt: .1f))
            return false;
        // It stands on the ground along a level foot, as a wall does, and not on a point, as a hull's bow.
        var feet = face.Corners.Where(corner => corner.Position.Y < .06f).Select(corner => corner.Position).ToList();
        float foot = feet.Count < 2 ? 0 : feet.Max(a => feet.Max(b => Vector3.Distance(a, b)));
        float high = face.Corners.Max(corner => corner.Position.Y);
        float across = Extent(face).Across.Length();
        return foot > .3f && high > .2f && across < 3;
    }

    /// <summary>
    /// A drift heaped against the foot of a wall, a stone or a crate: highest in the middle, lower at the ends, where it
    /// runs into the next, and sloping down to the ground in front.
    /// </summary>
    private void DriftAgainst(Face foot)
    {
        var (across, corner, height) = Extent(foot);
        var outward = Vector3.Normalize(foot.Normal with { Y = 0 });
        corner = corner with { Y = 0 };
        var (left, right) = (corner - across * .05f + outward * .01f, corner + across * 1.05f + outward * .01f);
        var middle = Vector3.Lerp(left, right, Range(.35f, .65f));
        float top = MathF.Min(height * .9f, Range(.2f, .32f));
        float reach = top * Range(.9f, 1.3f);
        Vector3[] wall = [left + Up(top * .45f), middle + Up(top), right + Up(top * .45f)];
        Vector3[] ground =
        [
            left + outward * (reach * .55f),
            middle + outward * reach,
            right + outward * (reach * .55f),
        ];
        var paint = Vary(Palette.Frost, .03f);
        var up = outward + Vector3.UnitY;
        Facing(paint, up, wall[0], wall[1], ground[1], ground[0]);
        Facing(paint, up, wall[1], wall[2], ground[2], ground[1]);
        Facing(paint, -across, left, wall[0], ground[0]);
        Facing(paint, across, right, wall[2], ground[2]);
    }

    private static float Area(Face face)
    {
        var sum = Vector3.Zero;
        for (int i = 2; i < face.Corners.Length; i++)
            sum += Vector3.Cross(
                face.Corners[i - 1].Position - face.Corners[0].Position,
                face.Corners[i].Position - face.Corners[0].Position
            );
        return sum.Length() / 2;
    }

    private static Vector3 Centre(Face face) =>
        face.Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / face.Corners.Length;

    /// <summary>
    /// How long an icicle that hangs from a spot may be and leave clear, to the camera that looks down on them, the
    /// panes of the wall behind it: icicles before a window hid its light at night.
    /// </summary>
    private static float ClearOf(List<Face> panes, Vector3 at)
    {
        float most = float.MaxValue;
        foreach (var pane in panes)
        {
            var (across, corner, height) = Extent(pane);
            float along = Vector3.Dot(at - corner, Vector3.Normalize(across));
            float before = Vector3.Dot(at - corner, pane.Normal);
            float breadth = across.Length();
            if (along < breadth * .15f || along > breadth * .85f || before < -.05f || before > 1.2f)
                continue;
            // From above, what hangs before a wall is seen over it lower by some five sixths of how far before it.
            most = MathF.Min(most, at.Y - before * .84f - (corner.Y + height));
        }
        return MathF.Max(most, .1f);
    }

    /// <summary>
    /// A three-sided spike that hangs from a point, slightly out from under the edge: stout and nearly white, for a
    /// building is seen small, and every third a long one, so that a row of them reads as ice from afar; none longer
    /// than <paramref name="most"/>.
    /// </summary>
    private void Icicle(Vector3 at, Vector2 outward, bool hangsLong, float most)
    {
        // Under a low roof, such as a small mushroom's cap, long icicles would hide all that stands beneath it.
        float length = MathF.Min(MathF.Min(hangsLong ? Range(.6f, .95f) : Range(.22f, .5f), at.Y * .7f), most);
        float width = Range(.08f, .12f);
        var top = at + new Vector3(outward.X, 0, outward.Y) * -.02f + Up(-.01f);
        var tip = top + Up(-length) + V(Jitter(.02f), 0, Jitter(.02f));
        var paint = Vary(Palette.Ice.Mix(Palette.Frost, .2f), .05f);
        Span<Vector3> rim = stackalloc Vector3[3];
        for (int i = 0; i < 3; i++)
        {
            float angle = MathF.Tau * i / 3 + Range(0, 1);
            rim[i] = top + V(MathF.Cos(angle) * width, 0, MathF.Sin(angle) * width);
        }
        var axis = top + Up(-length / 3);
        for (int i = 0; i < 3; i++)
            Outward(paint, axis, rim[i], rim[(i + 1) % 3], tip);
    }

    /// <summary>A triangle that faces away from <paramref name="inside"/>.</summary>
    private void Outward(Paint paint, Vector3 inside, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, (a + b + c) / 3 - inside) > 0)
            Polygon(paint, a, b, c);
        else
            Polygon(paint, c, b, a);
    }

    /// <summary>A flat polygon that faces the way of <paramref name="toward"/>.</summary>
    private void Facing(Paint paint, Vector3 toward, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        if (Vector3.Dot(normal, toward) >= 0)
            Polygon(paint, corners);
        else
        {
            Span<Vector3> turned = stackalloc Vector3[corners.Length];
            for (int i = 0; i < corners.Length; i++)
                turned[i] = corners[corners.Length - 1 - i];
            Polygon(paint, turned);
        }
    }
}
