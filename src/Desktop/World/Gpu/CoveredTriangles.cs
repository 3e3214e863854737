using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Finds the triangles of a mesh that its own other triangles cover wherever a camera without perspective, looking the
/// one way, could see them: the boards under a roof's shingles, a wall behind its facing stones. In such a view what
/// covers what within a mesh does not depend on where the mesh stands or how large it is shown, so it holds for every
/// instance that is only moved and scaled evenly. The driver would shade their corners and set them up only to lose
/// every pixel of them to the depth test.
/// </summary>
/// <remarks>
/// A triangle is covered where every point of it, as the camera sees it, lies behind a triangle of the mesh that the
/// camera is drawn facing, and by more than <see cref="Depth"/>: the parts of those that stand in front of it are cut
/// out of it, and it is covered when nothing is left but slivers of under <see cref="Sliver"/> square metres, the
/// seams where the triangles in front meet. Corners that sway move, so a triangle that has one neither covers nor is
/// covered. Each point that the camera sees keeps the triangle nearest to it, so all that are covered may go at once.
/// </remarks>
internal sealed class CoveredTriangles
{
    /// <summary>In the mesh's own metres: what lies nearer by less than this does not cover, as a face laid flush on
    /// another might be drawn either way.</summary>
    internal const double Depth = 1e-4;

    /// <summary>In the mesh's own square metres: what is left of a covered triangle along the seams of those in front.</summary>
    internal const double Sliver = 1e-7;

    /// <summary>In the mesh's own metres: what is left of a covered triangle no wider than this, by twice its area over
    /// its outline, is the seam where a face in front meets it, as a box's face meets the floor it stands on: there the
    /// face in front is nearer by less than <see cref="Depth"/>, and the strip is far under a pixel at any zoom. Set
    /// <see cref="SeamsVariable"/> to 0 in the environment to keep a triangle for its seams.</summary>
    internal static double Seam { get; set; } = Environment.GetEnvironmentVariable(SeamsVariable) is "0" ? 0 : 2.5e-4;

    internal const string SeamsVariable = "BEACONSHORE_SEAMS_COVERED";

    /// <summary>How far from edge on a triangle in front must face the camera, as the cosine of its angle to the view.</summary>
    private const double Facing = .01;

    /// <summary>Cut into more pieces than this, a triangle is taken to be seen.</summary>
    private const int MostPieces = 96;

    private readonly List<Flat> _triangles = [];
    private readonly Dictionary<long, List<int>> _cells = [];
    private readonly Stack<List<int>> _spareCells = [];
    private readonly List<int> _candidates = [];
    private int[] _stamps = [];
    private int _stamp;
    private List<Polygon> _pieces = [];
    private List<Polygon> _cut = [];
    private readonly Stack<Polygon> _sparePolygons = [];
    private double _cellSize;
    private readonly Comparison<int> _byArea;

    public CoveredTriangles() => _byArea = (a, b) => _triangles[b].Area.CompareTo(_triangles[a].Area);

    /// <summary>A triangle as the camera sees it: where its corners fall across the view, their nearness to the camera,
    /// and whether it is drawn facing the camera and stands still.</summary>
    private readonly record struct Flat(
        Vector2d A,
        Vector2d B,
        Vector2d C,
        double NearA,
        double NearB,
        double NearC,
        bool Covers,
        bool MayBeCovered
    )
    {
        public Vector2d Min => Vector2d.Min(A, Vector2d.Min(B, C));
        public Vector2d Max => Vector2d.Max(A, Vector2d.Max(B, C));

        public double Area => Math.Abs(Vector2d.Cross(B - A, C - A));
    }

    /// <summary>
    /// Puts the triangles that are covered behind the others, each part keeping its order, and answers how many
    /// indices name those that are not.
    /// </summary>
    /// <param name="places">The corners' places.</param>
    /// <param name="sways">Whether each corner sways.</param>
    /// <param name="triangles">Indices of the triangles that may face the camera, three to a triangle.</param>
    /// <param name="towards">The way towards the camera.</param>
    /// <param name="covered">Where given, the numbers of the triangles found covered, in their order, are put there.</param>
    public int Sort(
        ReadOnlySpan<Vector3> places,
        ReadOnlySpan<bool> sways,
        Span<ushort> triangles,
        Vector3 towards,
        List<int>? covered = null
    )
    {
        int count = triangles.Length / 3;
        if (count < 2)
            return triangles.Length;

        Project(places, sways, triangles, towards);
        Bucket();
        var found = covered ?? [];
        found.Clear();
        for (int i = 0; i < count; i++)
            if (_triangles[i].MayBeCovered && IsCovered(i))
                found.Add(i);
        return PutBehind(triangles, CollectionsMarshal.AsSpan(found));
    }

    /// <summary>Puts the triangles of these numbers, in ascending order, behind the others, each part keeping its
    /// order, and answers how many indices name the others.</summary>
    public static int PutBehind(Span<ushort> triangles, ReadOnlySpan<int> covered)
    {
        if (covered.IsEmpty)
            return triangles.Length;
        var sorted = new ushort[triangles.Length];
        int seen = 0,
            behind = triangles.Length - covered.Length * 3,
            next = 0;
        for (int i = 0; i < triangles.Length / 3; i++)
        {
            bool isCovered = next < covered.Length && covered[next] == i;
            next += isCovered ? 1 : 0;
            ref int at = ref isCovered ? ref behind : ref seen;
            triangles.Slice(i * 3, 3).CopyTo(sorted.AsSpan(at, 3));
            at += 3;
        }
        sorted.CopyTo(triangles);
        return triangles.Length - covered.Length * 3;
    }

    private void Project(
        ReadOnlySpan<Vector3> places,
        ReadOnlySpan<bool> sways,
        ReadOnlySpan<ushort> triangles,
        Vector3 towards
    )
    {
        var d = Vector3d.From(Vector3.Normalize(towards));
        var side = Math.Abs(d.Y) < .9 ? new Vector3d(0, 1, 0) : new Vector3d(1, 0, 0);
        var u = Vector3d.Cross(side, d).Normalized();
        var v = Vector3d.Cross(d, u);
        _triangles.Clear();
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var (pa, pb, pc) = (Vector3d.From(places[a]), Vector3d.From(places[b]), Vector3d.From(places[c]));
            var front = Vector3d.Cross(pc - pa, pb - pa);
            double length = front.Length();
            double facing = length > 0 ? Vector3d.Dot(front, d) / length : 0;
            bool still = !sways[a] && !sways[b] && !sways[c];
            _triangles.Add(
                new Flat(
                    new Vector2d(Vector3d.Dot(pa, u), Vector3d.Dot(pa, v)),
                    new Vector2d(Vector3d.Dot(pb, u), Vector3d.Dot(pb, v)),
                    new Vector2d(Vector3d.Dot(pc, u), Vector3d.Dot(pc, v)),
                    Vector3d.Dot(pa, d),
                    Vector3d.Dot(pb, d),
                    Vector3d.Dot(pc, d),
                    still && facing > Facing,
                    still && Math.Abs(facing) > 1e-3
                )
            );
        }
    }

    private void Bucket()
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _spareCells.Push(list);
        }
        _cells.Clear();
        var (min, max) = (
            new Vector2d(double.MaxValue, double.MaxValue),
            new Vector2d(double.MinValue, double.MinValue)
        );
        foreach (var triangle in _triangles)
            (min, max) = (Vector2d.Min(min, triangle.Min), Vector2d.Max(max, triangle.Max));
        var size = max - min;
        _cellSize = Math.Max(Math.Max(size.X, size.Y) / 48, 1e-3);
        for (int i = 0; i < _triangles.Count; i++)
        {
            if (!_triangles[i].Covers)
                continue;
            var (from, to) = (Cell(_triangles[i].Min), Cell(_triangles[i].Max));
            for (long x = from.X; x <= to.X; x++)
            for (long y = from.Y; y <= to.Y; y++)
            {
                long key = x * 1_000_003 + y;
                if (!_cells.TryGetValue(key, out var list))
                    _cells[key] = list = _spareCells.TryPop(out var spare) ? spare : [];
                list.Add(i);
            }
        }
        if (_stamps.Length < _triangles.Count)
            _stamps = new int[_triangles.Count * 2];
    }

    private (long X, long Y) Cell(Vector2d point) =>
        ((long)Math.Floor(point.X / _cellSize), (long)Math.Floor(point.Y / _cellSize));

    private bool IsCovered(int target)
    {
        var t = _triangles[target];
        // Nearness over the view as a plane through the target's corners: near(p) = n0 + p . slope.
        var (e1, e2) = (t.B - t.A, t.C - t.A);
        double det = Vector2d.Cross(e1, e2);
        if (Math.Abs(det) < 1e-12)
            return false;
        var (n1, n2) = (t.NearB - t.NearA, t.NearC - t.NearA);
        var plane = new Plane(t.A, t.NearA, new Vector2d((n1 * e2.Y - n2 * e1.Y) / det, (n2 * e1.X - n1 * e2.X) / det));

        _candidates.Clear();
        _stamp++;
        var (from, to) = (Cell(t.Min), Cell(t.Max));
        for (long x = from.X; x <= to.X; x++)
        for (long y = from.Y; y <= to.Y; y++)
        {
            if (!_cells.TryGetValue(x * 1_000_003 + y, out var list))
                return false; // a cell that nothing covers
            foreach (int other in list)
            {
                if (other == target || _stamps[other] == _stamp)
                    continue;
                _stamps[other] = _stamp;
                _candidates.Add(other);
            }
        }
        // Most triangles are seen, and most of those in the middle or near a corner: looked for there first, they are
        // told from the covered without cutting anything.
        var middle = (t.A + t.B + t.C) * (1.0 / 3);
        if (!IsCoveredAt(middle, plane) || !IsCoveredAt(middle + (t.A - middle) * .9, plane))
            return false;
        if (!IsCoveredAt(middle + (t.B - middle) * .9, plane) || !IsCoveredAt(middle + (t.C - middle) * .9, plane))
            return false;
        // The largest first, which leave the fewest pieces.
        _candidates.Sort(_byArea);

        Recycle(_pieces);
        _pieces.Add(Take().Set(det > 0 ? [t.A, t.B, t.C] : [t.A, t.C, t.B]));
        var (min, max) = (t.Min, t.Max);
        foreach (int other in _candidates)
        {
            var o = _triangles[other];
            if (o.Max.X <= min.X || o.Max.Y <= min.Y || o.Min.X >= max.X || o.Min.Y >= max.Y)
                continue;
            var inFront = InFront(o, plane);
            if (inFront is null)
                continue;
            Subtract(inFront);
            Give(inFront);
            if (_pieces.Count == 0)
                return true;
            if (_pieces.Count > MostPieces)
                return false;
            (min, max) = Bounds(_pieces);
        }
        return _pieces.Count == 0;
    }

    /// <summary>Whether a candidate stands in front of the target's plane at a point of it.</summary>
    private bool IsCoveredAt(Vector2d point, in Plane near)
    {
        foreach (int other in _candidates)
        {
            var o = _triangles[other];
            double ab = Vector2d.Cross(o.B - o.A, point - o.A),
                bc = Vector2d.Cross(o.C - o.B, point - o.B),
                ca = Vector2d.Cross(o.A - o.C, point - o.C);
            if (!(ab >= 0 && bc >= 0 && ca >= 0 || ab <= 0 && bc <= 0 && ca <= 0))
                continue;
            double det = Vector2d.Cross(o.B - o.A, o.C - o.A);
            if (det == 0)
                continue;
            // The candidate's nearness at the point, from its corners weighed by the opposite sides' shares.
            double nearness = (o.NearA * bc + o.NearB * ca + o.NearC * ab) / det;
            if (nearness > near.At(point) + Depth)
                return true;
        }
        return false;
    }

    /// <summary>The part of a triangle that stands nearer than the target's plane by <see cref="Depth"/>, turned
    /// anticlockwise, or null if none does.</summary>
    private Polygon? InFront(in Flat o, in Plane near)
    {
        Span<Vector2d> corners = [o.A, o.B, o.C];
        Span<double> ahead =
        [
            o.NearA - near.At(o.A) - Depth,
            o.NearB - near.At(o.B) - Depth,
            o.NearC - near.At(o.C) - Depth,
        ];
        if (ahead[0] <= 0 && ahead[1] <= 0 && ahead[2] <= 0)
            return null;
        var polygon = Take();
        for (int i = 0; i < 3; i++)
        {
            int j = (i + 1) % 3;
            if (ahead[i] > 0)
                polygon.Points.Add(corners[i]);
            if (ahead[i] > 0 != ahead[j] > 0)
                polygon.Points.Add(corners[i] + (corners[j] - corners[i]) * (ahead[i] / (ahead[i] - ahead[j])));
        }
        if (polygon.Area() < 0)
            polygon.Points.Reverse();
        if (Math.Abs(polygon.Area()) < Sliver)
        {
            Give(polygon);
            return null;
        }
        return polygon;
    }

    /// <summary>Cuts a convex polygon, anticlockwise, out of every piece.</summary>
    private void Subtract(Polygon cutter)
    {
        Recycle(_cut);
        var points = cutter.Points;
        foreach (var piece in _pieces)
        {
            var inside = piece;
            for (int i = 0; i < points.Count && inside is not null; i++)
            {
                var (a, b) = (points[i], points[(i + 1) % points.Count]);
                var (outside, kept) = Split(inside, a, b);
                if (outside is not null)
                    _cut.Add(outside);
                if (kept != inside)
                    Give(inside);
                inside = kept;
            }
            if (inside is not null)
                Give(inside);
        }
        _pieces.Clear();
        (_pieces, _cut) = (_cut, _pieces);
    }

    /// <summary>The part of a convex polygon to the right of the line from a to b, and the part to its left; either
    /// null where nothing of it is worth keeping. The polygon itself is answered as the left part if it lies wholly there.</summary>
    private (Polygon? Right, Polygon? Left) Split(Polygon polygon, Vector2d a, Vector2d b)
    {
        var edge = b - a;
        var points = polygon.Points;
        bool anyRight = false,
            anyLeft = false;
        foreach (var p in points)
        {
            double side = Vector2d.Cross(edge, p - a);
            anyRight |= side < 0;
            anyLeft |= side > 0;
        }
        if (!anyRight)
            return (null, polygon);
        if (!anyLeft)
            return (Keep(Take().Copy(polygon)), null);
        var (right, left) = (Take(), Take());
        for (int i = 0; i < points.Count; i++)
        {
            var (p, q) = (points[i], points[(i + 1) % points.Count]);
            double sp = Vector2d.Cross(edge, p - a),
                sq = Vector2d.Cross(edge, q - a);
            if (sp <= 0)
                right.Points.Add(p);
            if (sp >= 0)
                left.Points.Add(p);
            if (sp < 0 && sq > 0 || sp > 0 && sq < 0)
            {
                var crossing = p + (q - p) * (sp / (sp - sq));
                right.Points.Add(crossing);
                left.Points.Add(crossing);
            }
        }
        return (Keep(right), Keep(left));
    }

    private Polygon? Keep(Polygon polygon)
    {
        if (
            polygon.Points.Count >= 3
            && polygon.Area() is var area
            && area >= Sliver
            && 2 * area >= Seam * polygon.Outline()
        )
            return polygon;
        Give(polygon);
        return null;
    }

    private static (Vector2d Min, Vector2d Max) Bounds(List<Polygon> pieces)
    {
        var (min, max) = (
            new Vector2d(double.MaxValue, double.MaxValue),
            new Vector2d(double.MinValue, double.MinValue)
        );
        foreach (var piece in pieces)
        foreach (var point in piece.Points)
            (min, max) = (Vector2d.Min(min, point), Vector2d.Max(max, point));
        return (min, max);
    }

    /// <summary>Nearness over the view in the plane of a triangle.</summary>
    private readonly record struct Plane(Vector2d Origin, double Near, Vector2d Slope)
    {
        public double At(Vector2d point) => Near + Vector2d.Dot(point - Origin, Slope);
    }

    private Polygon Take() => _sparePolygons.TryPop(out var polygon) ? polygon.Cleared() : new Polygon();

    private void Give(Polygon polygon) => _sparePolygons.Push(polygon);

    private void Recycle(List<Polygon> polygons)
    {
        foreach (var polygon in polygons)
            Give(polygon);
        polygons.Clear();
    }

    private sealed class Polygon
    {
        public readonly List<Vector2d> Points = [];

        public Polygon Cleared()
        {
            Points.Clear();
            return this;
        }

        public Polygon Set(ReadOnlySpan<Vector2d> points)
        {
            Points.Clear();
            Points.AddRange(points);
            return this;
        }

        public Polygon Copy(Polygon other) =>
            Set(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other.Points));

        public double Outline()
        {
            double length = 0;
            for (int i = 0; i < Points.Count; i++)
                length += (Points[(i + 1) % Points.Count] - Points[i]).Length();
            return length;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public double Area()
        {
            double twice = 0;
            for (int i = 0; i < Points.Count; i++)
                twice += Vector2d.Cross(Points[i], Points[(i + 1) % Points.Count]);
            return twice / 2;
        }
    }

    private readonly record struct Vector2d(double X, double Y)
    {
        public static Vector2d operator +(Vector2d a, Vector2d b) => new(a.X + b.X, a.Y + b.Y);

        public static Vector2d operator -(Vector2d a, Vector2d b) => new(a.X - b.X, a.Y - b.Y);

        public static Vector2d operator *(Vector2d a, double s) => new(a.X * s, a.Y * s);

        public static double Dot(Vector2d a, Vector2d b) => a.X * b.X + a.Y * b.Y;

        public double Length() => Math.Sqrt(X * X + Y * Y);

        public static double Cross(Vector2d a, Vector2d b) => a.X * b.Y - a.Y * b.X;

        public static Vector2d Min(Vector2d a, Vector2d b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));

        public static Vector2d Max(Vector2d a, Vector2d b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    private readonly record struct Vector3d(double X, double Y, double Z)
    {
        public static Vector3d From(Vector3 v) => new(v.X, v.Y, v.Z);

        public static Vector3d operator -(Vector3d a, Vector3d b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

        public static double Dot(Vector3d a, Vector3d b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

        public static Vector3d Cross(Vector3d a, Vector3d b) =>
            new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

        public double Length() => Math.Sqrt(Dot(this, this));

        public Vector3d Normalized() => new(X / Length(), Y / Length(), Z / Length());
    }
}
