namespace Beaconshore.Engine.Drawing;

/// <summary>What a mesh is made of, once built.</summary>
public sealed record Geometry(IReadOnlyList<Face> Faces, Accent[] Accents)
{
    /// <summary>The smallest box, square to its own axes, that holds every face.</summary>
    public (Vector3 Min, Vector3 Max) Extent { get; } = Span(Faces);

    /// <summary>A sphere that holds every face.</summary>
    public (Vector3 Centre, float Radius) Bounds => Sphere(Extent);

    private static (Vector3, float) Sphere((Vector3 Min, Vector3 Max) box) =>
        ((box.Min + box.Max) / 2, Vector3.Distance(box.Min, box.Max) / 2);

    private static (Vector3, Vector3) Span(IReadOnlyList<Face> faces)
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
        return (min, max);
    }
}

/// <summary>
/// A shape that is built when it is first drawn, and so never in a headless game. Renderers that share one mesh are
/// drawn together: keep a mesh in a static field rather than making one for each node. Once its faces have gone to the
/// graphics card, the window lets go of them with <see cref="ForgetFaces"/>: its bounds, extent and accents stay, and the
/// faces are built again, the same, if they are asked for once more.
/// </summary>
public sealed class Mesh(Func<Geometry> build)
{
    private readonly Lock _building = new();
    private Geometry? _geometry;
    private (Vector3 Centre, float Radius) _bounds;
    private (Vector3 Min, Vector3 Max) _extent;
    private Accent[] _accents = [];
    private volatile bool _isBuilt;

    /// <summary>A white square of edge 1, lying flat and centred on its origin.</summary>
    public static Mesh Quad { get; } = new(BuildQuad);

    /// <summary>
    /// The same shape with fewer corners, drawn in its place where it is too small on screen for them to show. Its
    /// outline lies within a fraction of a pixel of this one's there.
    /// </summary>
    public Mesh? Coarse { get; init; }

    /// <summary>
    /// Whether it is always shown unturned, as a building is: it may have left out the faces that its cameras never
    /// see, and the window may sort its triangles by the way they face.
    /// </summary>
    public bool NeverTurns { get; init; }

    /// <summary>
    /// Whether it is shown turned any way, as scattered scenery, props and animals are: the window names its triangles
    /// apart for the ways from which it may be seen, and draws each instance with those alone that may face the camera.
    /// </summary>
    public bool TurnsEveryWay { get; init; }

    /// <summary>Whether it is a piece of the ground or the sea, drawn where it lies and by a pass of its own: the window
    /// keeps nothing by which to place it among the small meshes.</summary>
    public bool IsGround { get; init; }

    /// <summary>Whether it has been built, so that its bounds and accents are known.</summary>
    public bool IsBuilt => _isBuilt;

    /// <summary>Whether its faces are at hand, without building them again.</summary>
    public bool HoldsFaces => Volatile.Read(ref _geometry) is not null;

    public Geometry Geometry
    {
        get
        {
            if (Volatile.Read(ref _geometry) is { } built)
                return built;
            lock (_building)
            {
                if (_geometry is null)
                {
                    var geometry = build();
                    (_bounds, _extent, _accents) = (geometry.Bounds, geometry.Extent, geometry.Accents);
                    Volatile.Write(ref _geometry, geometry);
                    _isBuilt = true;
                }
                return _geometry;
            }
        }
    }

    /// <summary>A sphere that holds every face. Builds the mesh the first time.</summary>
    public (Vector3 Centre, float Radius) Bounds => _isBuilt ? _bounds : Geometry.Bounds;

    /// <summary>The smallest box, square to the mesh's axes, that holds every face. Builds the mesh the first time.</summary>
    public (Vector3 Min, Vector3 Max) Extent => _isBuilt ? _extent : Geometry.Extent;

    /// <summary>What it adds to its surroundings. Builds the mesh the first time.</summary>
    public Accent[] Accents => _isBuilt ? _accents : Geometry.Accents;

    /// <summary>Lets the faces go, keeping the bounds, the extent and the accents.</summary>
    public void ForgetFaces()
    {
        lock (_building)
            _geometry = null;
    }

    private static Geometry BuildQuad()
    {
        Vector3[] corners = [new(-.5f, 0, -.5f), new(-.5f, 0, .5f), new(.5f, 0, .5f), new(.5f, 0, -.5f)];
        return new([new Face([.. corners.Select(corner => new Corner(corner))], Vector3.UnitY, 0xFFFFFF)], []);
    }
}
