using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>
/// A mesh on the graphics card, with or without its snow. A corner takes 32 bytes: its place in floats, its normal and
/// traits in half floats and its paint in bytes, which is as fine as the picture shows.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int SmallCorners = 2048;

    // Meshes are uploaded one at a time, on the thread that draws; reusing the lists spares the collector.
    private static readonly List<Vertex> Vertices = [];
    private static readonly List<ushort> Indices = [];
    private static readonly SharedCorners Sharing = new();
    private static readonly SharedOpenness Openness = new();
    private static readonly Dictionary<Vector3, ushort> ShapeCorners = [];
    private static Vertex[] FaceCorners = new Vertex[16];
    private static ushort[] ShapeNumbers = new ushort[16];

    /// <summary>Indices have 16 bits, so a large mesh is cut into several pieces.</summary>
    private readonly List<MeshArena.Piece> _pieces = [];

    /// <param name="shaped">Keeps the places of its corners, for <see cref="CasterBatch"/>. A small mesh keeps them anyway:
    /// what moves, a figure's tool or load, a wheel or a blade, is small, and a few bytes a corner cost little.</param>
    public GpuMesh(Geometry geometry, bool snowy, bool shaped = false)
    {
        var (vertices, indices) = (Vertices, Indices);
        int cornerCount = geometry.Faces.Sum(face => face.Corners.Length);
        shaped |= cornerCount <= SmallCorners;
        Sharing.Clear();
        Openness.Gather(geometry.Faces, snowy);
        int named = 0;
        foreach (var face in geometry.Faces)
        {
            if (face.Paint.Surface == Surface.Snow && !snowy)
                continue;
            Traits |= TraitsOf(face);
            if (vertices.Count + SharedCorners.MostAppended(face.Corners.Length) > ushort.MaxValue)
                Upload(vertices, indices);
            Append(face, vertices, indices);
            named += face.Corners.Length;
        }
        if (cornerCount <= InstanceQueue.PlacedCorners && vertices.Count > 0 && !Traits.HasFlag(ModelTraits.Sway))
            Solid = new MeshSolid(Placeable(CollectionsMarshal.AsSpan(vertices)), [.. indices], named);
        if (vertices.Count > 0)
            Upload(vertices, indices);
        if (shaped)
            Shape = ShapeOf(geometry.Faces, snowy);
    }

    public int Triangles { get; private set; }

    /// <summary>What its faces ask of the model shader.</summary>
    public ModelTraits Traits { get; }

    /// <summary>The places of its corners and its triangles, flames left out, if it was asked to keep them.</summary>
    public MeshShape? Shape { get; }

    /// <summary>The corners and triangles of a mesh small enough to be placed by <see cref="PlacedBatch"/>, as they were
    /// uploaded; null for a larger mesh, and for one that sways.</summary>
    public MeshSolid? Solid { get; }

    /// <summary>Where its corners and triangles lie in the <see cref="MeshArena"/>.</summary>
    public ReadOnlySpan<MeshArena.Piece> Pieces => CollectionsMarshal.AsSpan(_pieces);

    public void Dispose()
    {
        foreach (var piece in _pieces)
            MeshArena.Shared.Remove(piece);
        _pieces.Clear();
    }

    internal static ModelTraits TraitsOf(Face face)
    {
        var traits = face.Paint.Surface switch
        {
            Surface.Cloth => ModelTraits.Cloth,
            Surface.Glass or Surface.Flame or Surface.Glow => ModelTraits.OwnLight,
            _ => ModelTraits.None,
        };
        foreach (var corner in face.Corners)
            if (corner.Sway != 0)
                return traits | ModelTraits.Sway;
        return traits;
    }

    /// <summary>Appends the face's corners, shared with the faces before it where they agree (see <see cref="SharedCorners"/>).</summary>
    private static void Append(Face face, List<Vertex> vertices, List<ushort> indices)
    {
        if (FaceCorners.Length < face.Corners.Length)
            FaceCorners = new Vertex[face.Corners.Length * 2];
        var own = FaceCorners.AsSpan(0, face.Corners.Length);
        CornersOf(face, own);
        Openness.Apply(face, own);
        Sharing.Add(own, vertices, indices);
    }

    /// <summary>The face's corners as they would be uploaded apart, each with the face's normal and paint.</summary>
    internal static void CornersOf(Face face, Span<Vertex> own)
    {
        var rgb = Vector3.Clamp(face.Paint.Rgb, Vector3.Zero, Vector3.One) * byte.MaxValue + new Vector3(.5f);
        uint paint = (uint)rgb.X | (uint)rgb.Y << 8 | (uint)rgb.Z << 16;
        var (x, y, z) = ((Half)face.Normal.X, (Half)face.Normal.Y, (Half)face.Normal.Z);
        for (int i = 0; i < own.Length; i++)
        {
            var corner = face.Corners[i];
            own[i] = new Vertex(
                corner.Position,
                x,
                y,
                z,
                default,
                paint,
                (Half)(int)face.Paint.Surface,
                (Half)corner.Shade,
                (Half)corner.Sway,
                (Half)face.Phase
            );
        }
    }

    private static PlacedCorner[] Placeable(ReadOnlySpan<Vertex> vertices)
    {
        var corners = new PlacedCorner[vertices.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            var corner = vertices[i];
            corners[i] = new(
                corner.Position,
                new Vector3((float)corner.NormalX, (float)corner.NormalY, (float)corner.NormalZ),
                corner.Paint,
                corner.Surface,
                corner.Shade,
                corner.Sway,
                corner.Phase
            );
        }
        return corners;
    }

    /// <summary>The places of the corners of the faces that cast shadows, and their triangles, or null if they are too
    /// many to name in 16 bits. The sun's view needs only where corners are, so all that meet at a place are one.</summary>
    internal static MeshShape? ShapeOf(IEnumerable<Face> faces, bool snowy)
    {
        List<Vector3> corners = [];
        List<ushort> triangles = [];
        ShapeCorners.Clear();
        foreach (var face in faces)
            if (face.Paint.Surface != Surface.Flame && (snowy || face.Paint.Surface != Surface.Snow))
                AppendShape(face, corners, triangles);
        return corners.Count <= ushort.MaxValue ? new MeshShape([.. corners], [.. triangles]) : null;
    }

    // The same triangles as Append makes, in the same turn.
    private static void AppendShape(Face face, List<Vector3> corners, List<ushort> triangles)
    {
        var numbers = FaceNumbers(face.Corners.Length);
        for (int i = 0; i < numbers.Length; i++)
        {
            var at = face.Corners[i].Position;
            if (!ShapeCorners.TryGetValue(at, out numbers[i]))
            {
                ShapeCorners[at] = numbers[i] = (ushort)corners.Count;
                corners.Add(at);
            }
        }
        for (int i = 2; i < numbers.Length; i++)
            triangles.AddRange(numbers[0], numbers[i], numbers[i - 1]);
    }

    private static Span<ushort> FaceNumbers(int count)
    {
        if (ShapeNumbers.Length < count)
            ShapeNumbers = new ushort[count * 2];
        return ShapeNumbers.AsSpan(0, count);
    }

    private void Upload(List<Vertex> vertices, List<ushort> indices)
    {
        _pieces.Add(MeshArena.Shared.Add(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices)));
        Triangles += indices.Count / 3;
        vertices.Clear();
        indices.Clear();
        Sharing.Clear();
    }

    /// <summary>Laid out as instance.glsl reads it; the traits are surface, shade, sway and phase.</summary>
    internal readonly record struct Vertex(
        Vector3 Position,
        Half NormalX,
        Half NormalY,
        Half NormalZ,
        Half Unused,
        uint Paint,
        Half Surface,
        Half Shade,
        Half Sway,
        Half Phase
    );

    public sealed record MeshShape(Vector3[] Corners, ushort[] Triangles);

    /// <summary>Corners in the mesh's own space, and its triangles, all in one piece.</summary>
    /// <param name="Weight">The corners that its faces name, shared or not: what placing it is weighed by.</param>
    public sealed record MeshSolid(PlacedCorner[] Corners, ushort[] Triangles, int Weight)
    {
        public MeshSolid(PlacedCorner[] corners, ushort[] triangles)
            : this(corners, triangles, corners.Length) { }
    }
}
