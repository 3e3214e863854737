using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Drawing;

/// <summary>A translucent square, lying flat, that shows for one frame.</summary>
public readonly record struct FlatQuad(Vector3 Centre, float Size, Color Color)
{
    /// <summary>Along z, where <see cref="Size"/> is along x.</summary>
    public float Depth { get; init; } = Size;
}

/// <summary>A box in the world: its centre and size in its own space, and where that space stands.</summary>
public readonly record struct PlacedBox(Matrix4x4 Place, Vector3 Centre, Vector3 Size)
{
    /// <summary>The eight corners, in the world.</summary>
    public IEnumerable<Vector3> Corners()
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var share = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f);
            yield return Vector3.Transform(Centre + Size * share, Place);
        }
    }
}

/// <summary>All that a picture of the world shows right now, in no particular order.</summary>
public sealed class Stage
{
    /// <summary>
    /// The chosen building, which what stands before it lets be seen through where it covers it (see
    /// <see cref="Renderer.CoverOpacity"/>); nothing when none is.
    /// </summary>
    public PlacedBox? SeenThrough { get; set; }

    private readonly List<StageComponent> _components = [];
    private readonly List<FlatQuad> _quads = [];

    public ReadOnlySpan<StageComponent> Components => CollectionsMarshal.AsSpan(_components);

    public ReadOnlySpan<FlatQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>Shows a flat square until the next frame begins.</summary>
    public static void DrawQuad(Vector3 centre, float size, Color color) => DrawQuad(centre, new Vector2(size), color);

    /// <summary>Shows a flat rectangle, sized along x and z, until the next frame begins.</summary>
    public static void DrawQuad(Vector3 centre, Vector2 size, Color color) =>
        Host.Get<Stage>()._quads.Add(new FlatQuad(centre, size.X, color) { Depth = size.Y });

    internal void BeginFrame() => _quads.Clear();

    internal void Add(StageComponent component)
    {
        component.StageIndex = _components.Count;
        _components.Add(component);
    }

    internal void Remove(StageComponent component)
    {
        var last = _components[^1];
        _components[component.StageIndex] = last;
        last.StageIndex = component.StageIndex;
        _components.RemoveAt(_components.Count - 1);
    }
}
