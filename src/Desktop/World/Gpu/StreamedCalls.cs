using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Meshes' corners and triangles put in place by the processor, gathered into calls of at most 65,535 corners each
/// (the triangles name their corners in 16 bits) and drawn from arrays refilled for each picture.
/// </summary>
internal sealed class StreamedCalls<TCorner>(Func<StreamedArray<TCorner>> newArray) : IDisposable
    where TCorner : unmanaged
{
    public readonly List<TCorner> Corners = [];
    public readonly List<ushort> Triangles = [];

    /// <summary>Where each call's corners and triangles begin, the last ending at the end of the lists.</summary>
    public readonly List<(int Corners, int Triangles)> Calls = [];

    /// <summary>The arrays of the window's context, and of the second: each draws from its own.</summary>
    private readonly List<StreamedArray<TCorner>>[] _arrays =
    [
        [],
        [],
    ];

    public void Clear()
    {
        Corners.Clear();
        Triangles.Clear();
        Calls.Clear();
    }

    /// <summary>
    /// Makes room for a mesh of so many corners, beginning a call where the last has no room for them, and answers
    /// the number within its call of the mesh's first corner.
    /// </summary>
    public int Begin(int corners)
    {
        if (Calls.Count == 0 || Corners.Count - Calls[^1].Corners + corners > ushort.MaxValue)
            Calls.Add((Corners.Count, Triangles.Count));
        return Corners.Count - Calls[^1].Corners;
    }

    /// <summary>Adds the mesh's triangles, whose corners are counted from its first.</summary>
    public void AddTriangles(ReadOnlySpan<ushort> mesh, int first)
    {
        var triangles = Extend(Triangles, mesh.Length);
        for (int i = 0; i < triangles.Length; i++)
            triangles[i] = (ushort)(first + mesh[i]);
    }

    /// <summary>Lengthens the list by so many items, and answers them to be filled in.</summary>
    public static Span<T> Extend<T>(List<T> list, int count)
    {
        int start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        return CollectionsMarshal.AsSpan(list)[start..];
    }

    /// <summary>
    /// Draws the calls with the program in use, and answers how many there were; with <paramref name="inShares"/>
    /// each call's triangles count towards the driver's shares of the picture.
    /// </summary>
    public int Draw(bool inShares)
    {
        var corners = CollectionsMarshal.AsSpan(Corners);
        var triangles = CollectionsMarshal.AsSpan(Triangles);
        for (int call = 0; call < Calls.Count; call++)
        {
            var (firstCorner, firstTriangle) = Calls[call];
            var (endCorner, endTriangle) = call + 1 < Calls.Count ? Calls[call + 1] : (Corners.Count, Triangles.Count);
            var arrays = _arrays[SecondContext.IsHere ? 1 : 0];
            if (call == arrays.Count)
                arrays.Add(newArray());
            arrays[call].Draw(corners[firstCorner..endCorner], triangles[firstTriangle..endTriangle]);
            if (inShares)
                SceneFlush.Driver?.After((endTriangle - firstTriangle) / 3);
        }
        return Calls.Count;
    }

    public void Dispose()
    {
        foreach (var array in _arrays[0])
            array.Dispose();
        foreach (var array in _arrays[1])
            array.Forget();
        foreach (var arrays in _arrays)
            arrays.Clear();
    }
}
