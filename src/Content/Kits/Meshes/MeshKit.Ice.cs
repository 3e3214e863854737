namespace Beaconshore.Content.Kits;

// What cold hangs on a standing thing: icicles along the lowest edges of its roofs.
public sealed partial class MeshKit
{
    private const float LowestRoof = .9f;
    private const float IcicleSpacing = .15f;
    private const int MostIcicles = 40;

    /// <summary>
    /// Icicles under the eaves of what <paramref name="recipe"/> builds, on the sides that the camera sees: a mesh to
    /// show beside the thing itself while it is frozen.
    /// </summary>
    public static Mesh Icicles(Action<MeshKit> recipe, int seed = 1) =>
        new(() =>
        {
            var model = new MeshKit(seed);
            recipe(model);
            var kit = new MeshKit(seed + 1);
            var eaves = Eaves(model._faces);
            foreach (var (index, (at, outward)) in eaves.Take(MostIcicles).Index())
                kit.Icicle(at, outward, hangsLong: index % 3 == 1);
            return new Geometry(kit._faces, []);
        });

    /// <summary>Points along the edges where roofs end, spread over the whole outline, and which way each faces.</summary>
    private static List<(Vector3 At, Vector2 Outward)> Eaves(List<Face> faces)
    {
        var spots = new List<(Vector3 At, Vector2 Outward)>();
        foreach (var face in faces)
        {
            if (face.Normal.Y < .2f || face.Paint.Surface is not Surface.Matte)
                continue;
            float low = face.Corners.Min(corner => corner.Position.Y);
            if (low < LowestRoof)
                continue;
            bool ledge = face.Normal.Y > .97f;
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
                // The camera looks from the front and the right; icicles elsewhere would never be seen.
                if (Vector2.Dot(outward, Vector2.Normalize(new Vector2(.5f, -.86f))) < -.35f)
                    continue;
                if (ledge && new Vector2(away.X, away.Z).Length() < .15f)
                    continue;
                float length = Vector3.Distance(a, b);
                int count = (int)(length / IcicleSpacing);
                for (int k = 0; k < count; k++)
                    spots.Add((Vector3.Lerp(a, b, (k + .5f) / count), outward));
            }
        }

        // An edge with more roof just below and beyond it is a row of shingles, not an eave, and one with roof above
        // and beyond it is under the eaves.
        bool Covered((Vector3 At, Vector2 Outward) spot) =>
            spots.Exists(other =>
            {
                var apart = new Vector2(other.At.X - spot.At.X, other.At.Z - spot.At.Z);
                float ahead = Vector2.Dot(apart, spot.Outward);
                float aside = MathF.Abs(apart.X * spot.Outward.Y - apart.Y * spot.Outward.X);
                float rise = other.At.Y - spot.At.Y;
                return (rise < -.03f && ahead is > .02f and < .8f && aside < .3f)
                    || (rise > .1f && ahead > -.05f && ahead < 1.2f && aside < .5f);
            });

        var eaves = spots.Where(spot => !Covered(spot)).ToList();
        // Keep every n-th, so that a cap on the count thins them evenly instead of leaving a side bare.
        int step = Math.Max(1, (eaves.Count + MostIcicles - 1) / MostIcicles);
        return [.. eaves.Where((_, index) => index % step == 0)];
    }

    /// <summary>
    /// A three-sided spike that hangs from a point, slightly out from under the edge: stout and nearly white, for a
    /// building is seen small, and every third a long one, so that a row of them reads as ice from afar.
    /// </summary>
    private void Icicle(Vector3 at, Vector2 outward, bool hangsLong)
    {
        float length = hangsLong ? Range(.6f, .95f) : Range(.22f, .5f);
        float width = Range(.08f, .12f);
        var top = at + new Vector3(outward.X, 0, outward.Y) * -.02f + Up(-.01f);
        var tip = top + Up(-length) + V(Jitter(.02f), 0, Jitter(.02f));
        var paint = Vary(Palette.Ice.Mix(Palette.Frost, .45f), .05f);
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
}
