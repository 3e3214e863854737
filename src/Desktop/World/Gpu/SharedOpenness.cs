using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Makes one the openness of the faces that meet at a place where it differs by little, so that they may share a
/// corner there (see <see cref="SharedCorners"/>). A building's baked openness differs between the faces at a crease,
/// mostly by a ray or two of the forty that measure it, about .03 each: too little to see, but it kept nearly every
/// corner of a building apart. At each place the faces' values are gathered, from the least, into runs that span no
/// more than <see cref="Span"/>, and each run is given its middle, so that none moves by more than half of it.
/// </summary>
internal sealed class SharedOpenness
{
    public const float Span = .08f;

    private readonly List<(Vector3 Position, Half Shade)> _all = [];
    private readonly Dictionary<(Vector3, Half), Half> _shared = [];

    /// <summary>Gathers the openness of the faces that are uploaded: snow only where it lies, and no flame, whose
    /// shade is its height.</summary>
    public void Gather(IReadOnlyList<Face> faces, bool snowy)
    {
        _all.Clear();
        _shared.Clear();
        foreach (var face in faces)
            if (IsShared(face, snowy))
                foreach (var corner in face.Corners)
                    _all.Add((corner.Position, (Half)corner.Shade));
        var all = CollectionsMarshal.AsSpan(_all);
        all.Sort(
            static (a, b) =>
                a.Position.X != b.Position.X ? a.Position.X.CompareTo(b.Position.X)
                : a.Position.Y != b.Position.Y ? a.Position.Y.CompareTo(b.Position.Y)
                : a.Position.Z != b.Position.Z ? a.Position.Z.CompareTo(b.Position.Z)
                : a.Shade.CompareTo(b.Shade)
        );
        for (int first = 0; first < all.Length; )
        {
            int end = first + 1;
            while (
                end < all.Length
                && all[end].Position == all[first].Position
                && (float)all[end].Shade - (float)all[first].Shade <= Span
            )
                end++;
            if (all[end - 1].Shade != all[first].Shade)
            {
                var middle = (Half)(((float)all[first].Shade + (float)all[end - 1].Shade) / 2);
                for (int i = first; i < end; i++)
                    _shared[all[i]] = middle;
            }
            first = end;
        }
    }

    /// <summary>Gives the face's corners, as <see cref="GpuMesh.CornersOf"/> made them, the openness of their runs.</summary>
    public void Apply(Face face, Span<GpuMesh.Vertex> own)
    {
        if (face.Paint.Surface == Surface.Flame)
            return;
        foreach (ref var corner in own)
            if (_shared.TryGetValue((corner.Position, corner.Shade), out var shared))
                corner = corner with { Shade = shared };
    }

    private static bool IsShared(Face face, bool snowy) =>
        face.Paint.Surface != Surface.Flame && (snowy || face.Paint.Surface != Surface.Snow);
}
