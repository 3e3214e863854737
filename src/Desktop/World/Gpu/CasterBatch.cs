using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Shadow casters that move, put in place by the processor and drawn in a few calls. The sun's view needs only where
/// their corners are, and on a software driver a draw call costs more than placing a small mesh's corners: a picture
/// of a colony has a hundred different pieces of figures moving, each of which would be a call of its own.
/// </summary>
internal sealed class CasterBatch : IDisposable
{
    private readonly StreamedCalls<Vector3> _calls = new(() =>
        new(new StreamedArray<Vector3>.Attribute(0, 3, 0, StreamedArray<Vector3>.GlFloat))
    );

    /// <summary>Where each corner of the mesh being added went in its call, or -1 if it has not been placed.</summary>
    private int[] _numbers = new int[2048];

    public bool IsEmpty => _calls.Corners.Count == 0;

    /// <summary>
    /// Whether a placed triangle is judged by its front as its mesh keeps it (<see cref="GpuMesh.FrontsOf"/>), as it is
    /// unless the environment sets <c>BEACONSHORE_KEPT_FRONTS</c> to 0, or by a front worked out from its corners for
    /// every instance: the two agree to the bit, and a measurement draws in turn with and without.
    /// </summary>
    public static bool KeptFronts { get; set; } = Environment.GetEnvironmentVariable(KeptFrontsVariable) is not "0";

    internal const string KeptFrontsVariable = "BEACONSHORE_KEPT_FRONTS";

    /// <summary>The way in which the sun looks. Triangles that face away from it are left out, as the driver would.</summary>
    public Vector3? Forward { get; set; }

    public int Triangles { get; private set; }

    public int Draws { get; private set; }

    /// <summary>The corners placed since it was last cleared, and the first corner and triangle of each call.</summary>
    internal (
        IReadOnlyList<Vector3> Corners,
        IReadOnlyList<ushort> Triangles,
        IReadOnlyList<(int, int)> Calls
    ) Placed => (_calls.Corners, _calls.Triangles, _calls.Calls);

    public void Clear()
    {
        _calls.Clear();
        (Triangles, Draws) = (0, 0);
    }

    /// <summary>Places the mesh's corners as instance.glsl's <c>toWorld</c> would.</summary>
    public void Add(GpuMesh.MeshShape shape, in Instance instance)
    {
        int first = _calls.Begin(shape.Corners.Length);
        var (x, y, z) = (instance.X, instance.Y, instance.Z);
        if (Forward is { } forward)
        {
            AddFacing(shape, first, instance, Seen(forward, x, y, z));
            return;
        }
        foreach (var corner in shape.Corners)
            _calls.Corners.Add(PlaceOf(corner, instance));
        _calls.AddTriangles(shape.Triangles, first);
        Triangles += shape.Triangles.Length / 3;
    }

    /// <summary>What <see cref="TurnsAway"/> takes for a way seen from: a triangle nearer than this to edge on is kept.</summary>
    internal static float EdgeOnLeast(Vector3 seen)
    {
        const float EdgeOn = 1e-3f;
        return EdgeOn * EdgeOn * seen.LengthSquared();
    }

    /// <summary>Whether a triangle turns its back on the way it is seen from, by more than edge on.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static bool TurnsAway(Vector3 a, Vector3 b, Vector3 c, Vector3 seen, float least) =>
        TurnsAway(Vector3.Cross(b - a, c - a), seen, least);

    /// <summary>Whether a triangle with this front (see <see cref="GpuMesh.FrontsOf"/>) turns its back on the way it is
    /// seen from, by more than edge on.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static bool TurnsAway(Vector3 front, Vector3 seen, float least)
    {
        float facing = Vector3.Dot(front, seen);
        return facing < 0 && facing * facing > least * front.LengthSquared();
    }

    /// <summary>
    /// Adds the triangles that face the sun, or are seen edge on, and places only their corners: the way the sun looks,
    /// as seen from the mesh, is <paramref name="seen"/>. The driver would shade the corners of the rest, and set up
    /// their triangles, only to throw them away.
    /// </summary>
    private void AddFacing(GpuMesh.MeshShape shape, int first, in Instance instance, Vector3 seen)
    {
        var (corners, triangles, fronts) = (shape.Corners, shape.Triangles, shape.Fronts);
        float least = EdgeOnLeast(seen);
        if (_numbers.Length < corners.Length)
            _numbers = new int[corners.Length];
        var numbers = _numbers.AsSpan(0, corners.Length);
        numbers.Fill(-1);
        // Both lists are grown by as much as the mesh could add, filled in place and cut back to what it did: a
        // colony's moving casters place some fifty thousand corners a picture.
        int cornersBefore = _calls.Corners.Count;
        var kept = StreamedCalls<Vector3>.Extend(_calls.Triangles, triangles.Length);
        var placedCorners = StreamedCalls<Vector3>.Extend(_calls.Corners, corners.Length);
        int count = 0,
            placed = 0;
        for (int i = 0, t = 0; t < fronts.Length; i += 3, t++)
        {
            if (
                KeptFronts
                    ? TurnsAway(fronts[t], seen, least)
                    : TurnsAway(
                        corners[triangles[i]],
                        corners[triangles[i + 1]],
                        corners[triangles[i + 2]],
                        seen,
                        least
                    )
            )
                continue;
            int a = triangles[i],
                b = triangles[i + 1],
                c = triangles[i + 2];
            kept[count] = Number(ref numbers[a], corners[a], placedCorners, ref placed, first, instance);
            kept[count + 1] = Number(ref numbers[b], corners[b], placedCorners, ref placed, first, instance);
            kept[count + 2] = Number(ref numbers[c], corners[c], placedCorners, ref placed, first, instance);
            count += 3;
        }
        CollectionsMarshal.SetCount(_calls.Corners, cornersBefore + placed);
        CollectionsMarshal.SetCount(_calls.Triangles, _calls.Triangles.Count - triangles.Length + count);
        Triangles += count / 3;

        static ushort Number(
            ref int number,
            Vector3 corner,
            Span<Vector3> placedCorners,
            ref int placed,
            int first,
            in Instance instance
        )
        {
            if (number < 0)
            {
                number = first + placed;
                placedCorners[placed++] = PlaceOf(corner, instance);
            }
            return (ushort)number;
        }
    }

    /// <summary>
    /// The way in which a view looking along <paramref name="forward"/> in the world looks, as seen by the corners of a
    /// mesh placed by the rows of <paramref name="place"/> (an instance's rows, <c>toWorld</c>'s): not a unit, but turned,
    /// and for a mirrored place reversed, so that a triangle faces the view where its normal's product with it is not less
    /// than nought. Its normal is the cross product of its second and third corner less its first.
    /// </summary>
    internal static Vector3 Seen(Vector3 forward, Vector4 x, Vector4 y, Vector4 z)
    {
        var (a, b, c) = (x.AsVector3(), y.AsVector3(), z.AsVector3());

        // The adjugate of the place's turn: its inverse times its determinant, whose sign undoes a mirroring.
        return Vector3.Cross(b, c) * forward.X + Vector3.Cross(c, a) * forward.Y + Vector3.Cross(a, b) * forward.Z;
    }

    private static Vector3 PlaceOf(Vector3 corner, in Instance instance)
    {
        var point = new Vector4(corner, 1);
        return new Vector3(
            Vector4.Dot(point, instance.X),
            Vector4.Dot(point, instance.Y),
            Vector4.Dot(point, instance.Z)
        );
    }

    /// <summary>
    /// Draws with the program in use, which takes the corners as they are. A colony's moving casters come to some
    /// 90,000 triangles, which the driver would otherwise hold all at once, so they count towards its shares.
    /// </summary>
    public void Draw() => Draws += _calls.Draw(inShares: true);

    public void Dispose() => _calls.Dispose();
}
