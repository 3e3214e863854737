using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>A mesh on the graphics card, with or without its snow.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int GlFloat = 0x1406;
    private const uint FirstInstanceAttribute = 4;
    private const int InstanceAttributes = 6;

    /// <summary>Indices have 16 bits, so a large mesh is cut into several pieces.</summary>
    private readonly List<Piece> _pieces = [];

    public GpuMesh(Geometry geometry, bool snowy)
    {
        List<Vertex> vertices = [];
        List<ushort> indices = [];
        foreach (var face in geometry.Faces)
        {
            if (face.Paint.Surface == Surface.Snow && !snowy)
                continue;
            if (vertices.Count + face.Corners.Length > ushort.MaxValue)
                Upload(vertices, indices);
            Append(face, vertices, indices);
        }
        if (vertices.Count > 0)
            Upload(vertices, indices);
    }

    public int Triangles { get; private set; }

    /// <summary>Draws a run of the instances in a buffer.</summary>
    public void Draw(uint instanceBuffer, int first, int count)
    {
        foreach (var piece in _pieces)
        {
            Rlgl.EnableVertexArray(piece.Array);
            Rlgl.EnableVertexBuffer(instanceBuffer);
            for (int i = 0; i < InstanceAttributes; i++)
                Point(
                    FirstInstanceAttribute + (uint)i,
                    4,
                    sizeof(Instance),
                    first * sizeof(Instance) + i * sizeof(Vector4)
                );
            Rlgl.DrawVertexArrayElementsInstanced(0, piece.IndexCount, null, count);
        }
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        foreach (var piece in _pieces)
        {
            Rlgl.UnloadVertexArray(piece.Array);
            Rlgl.UnloadVertexBuffer(piece.Vertices);
            Rlgl.UnloadVertexBuffer(piece.Indices);
        }
    }

    // Faces run clockwise and OpenGL's fronts anticlockwise, so each triangle is turned round.
    private static void Append(Face face, List<Vertex> vertices, List<ushort> indices)
    {
        int first = vertices.Count;
        for (int i = 2; i < face.Corners.Length; i++)
            indices.AddRange((ushort)first, (ushort)(first + i), (ushort)(first + i - 1));
        foreach (var corner in face.Corners)
        {
            var traits = new Vector4((int)face.Paint.Surface, corner.Shade, corner.Sway, face.Phase);
            vertices.Add(new Vertex(corner.Position, face.Normal, Vector3.Min(face.Paint.Rgb, Vector3.One), traits));
        }
    }

    private void Upload(List<Vertex> vertices, List<ushort> indices)
    {
        uint array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* vertexData = CollectionsMarshal.AsSpan(vertices))
        fixed (ushort* indexData = CollectionsMarshal.AsSpan(indices))
        {
            uint vertexBuffer = Rlgl.LoadVertexBuffer(vertexData, vertices.Count * sizeof(Vertex), false);
            uint indexBuffer = Rlgl.LoadVertexBufferElement(indexData, indices.Count * sizeof(ushort), false);
            _pieces.Add(new Piece(array, vertexBuffer, indexBuffer, indices.Count));
        }
        for (int i = 0; i < FirstInstanceAttribute; i++)
            Point((uint)i, i == FirstInstanceAttribute - 1 ? 4 : 3, sizeof(Vertex), i * sizeof(Vector3));
        for (uint i = 0; i < InstanceAttributes; i++)
            Rlgl.SetVertexAttributeDivisor(FirstInstanceAttribute + i, 1);
        Rlgl.DisableVertexArray();

        Triangles += indices.Count / 3;
        vertices.Clear();
        indices.Clear();
    }

    private static void Point(uint attribute, int floats, int stride, int offset)
    {
        Rlgl.EnableVertexAttribute(attribute);
        Rlgl.SetVertexAttribute(attribute, floats, GlFloat, false, stride, offset);
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector3 Paint, Vector4 Traits);

    private readonly record struct Piece(uint Array, uint Vertices, uint Indices, int IndexCount);
}
