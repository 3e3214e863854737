namespace Beaconshore.Engine.Drawing;

/// <summary>What a mesh is made of, once built.</summary>
public sealed record Geometry(IReadOnlyList<Face> Faces, Accent[] Accents)
{
    /// <summary>A sphere that holds every face.</summary>
    public (Vector3 Centre, float Radius) Bounds { get; } = Enclose(Faces);

    private static (Vector3, float) Enclose(IReadOnlyList<Face> faces)
    {
        if (faces.Count == 0)
            return default;
        Vector3 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (var face in faces)
        foreach (var corner in face.Corners)
        {
            min = Vector3.Min(min, corner.Position);
            max = Vector3.Max(max, corner.Position);
        }
        return ((min + max) / 2, Vector3.Distance(min, max) / 2);
    }
}

/// <summary>
/// A shape that is built when it is first drawn, and so never in a headless game. Renderers that share one mesh are
/// drawn together: keep a mesh in a static field rather than making one for each node.
/// </summary>
public sealed class Mesh(Func<Geometry> build)
{
    private readonly Lazy<Geometry> _geometry = new(build);

    /// <summary>A white square of edge 1, lying flat and centred on its origin.</summary>
    public static Mesh Quad { get; } = new(BuildQuad);

    public bool IsBuilt => _geometry.IsValueCreated;

    public Geometry Geometry => _geometry.Value;

    private static Geometry BuildQuad()
    {
        Vector3[] corners = [new(-.5f, 0, -.5f), new(-.5f, 0, .5f), new(.5f, 0, .5f), new(.5f, 0, -.5f)];
        return new([new Face([.. corners.Select(corner => new Corner(corner))], Vector3.UnitY, 0xFFFFFF)], []);
    }
}
