using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Figures' joined pieces (see <see cref="SkinStore"/>), by mesh. Before each call the places of its instances' bones
/// are set in a small array of uniforms, which the vertex shader reads by instance and by the corner's piece: on a
/// software driver a texture looked up three times a corner costs more than the calls that it saves.
/// </summary>
internal sealed unsafe class FigureQueue : IDisposable
{
    /// <summary>
    /// Rows of bones that a call can name; instance.glsl's array is as long. With the program's other uniforms they
    /// stay within the 1,024 values that every driver must give a vertex shader.
    /// </summary>
    public const int RowsACall = 192;

    private readonly OrderedDictionary<GpuMesh, (List<Instance> Instances, BoneTable Bones)> _byMesh = [];
    private readonly Stack<(List<Instance>, BoneTable)> _spare = [];
    private readonly List<Instance> _all = [];
    private uint _buffer;
    private int _capacity;

    public int Triangles { get; private set; }

    public int Draws { get; private set; }

    /// <summary>Adds a group, whose pieces' bones stand where they stand now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(GpuMesh mesh, in Instance instance, SkinnedMeshRenderer skin)
    {
        if (!_byMesh.TryGetValue(mesh, out var entry))
            _byMesh[mesh] = entry = _spare.TryPop(out var spare) ? spare : ([], new BoneTable());
        entry.Instances.Add(instance with { State = instance.State with { W = skin.PieceCount } });
        for (int i = 0; i < skin.PieceCount; i++)
            entry.Bones.Add(skin.Piece(i).Bone.WorldMatrix);
        Triangles += mesh.Triangles;
    }

    public void Clear()
    {
        foreach (var (_, entry) in _byMesh)
        {
            entry.Instances.Clear();
            entry.Bones.Clear();
            _spare.Push(entry);
        }
        _byMesh.Clear();
        _all.Clear();
        (Triangles, Draws) = (0, 0);
    }

    /// <summary>The runs of instances drawn in one call each, as (first, count), for groups of so many pieces.</summary>
    public static IEnumerable<(int First, int Count)> Calls(int instances, int pieces)
    {
        int perCall = Math.Max(1, RowsACall / 3 / pieces);
        for (int first = 0; first < instances; first += perCall)
            yield return (first, Math.Min(perCall, instances - first));
    }

    /// <summary>Draws with the program in use, whose array of bones is given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(ShaderProgram program)
    {
        if (_byMesh.Count == 0)
            return;
        if (_all.Count == 0)
            Upload();
        int first = 0;
        foreach (var (mesh, (instances, bones)) in _byMesh)
        {
            int rowsAnInstance = bones.Rows.Count / instances.Count;
            var rows = CollectionsMarshal.AsSpan(bones.RowList);
            foreach (var (start, count) in Calls(instances.Count, rowsAnInstance / 3))
            {
                program.SetRows("boneRows", rows.Slice(start * rowsAnInstance, count * rowsAnInstance));
                Draws += mesh.Draw(_buffer, first + start, count);
            }
            first += instances.Count;
        }
    }

    public void Dispose()
    {
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
    }

    private void Upload()
    {
        foreach (var (_, entry) in _byMesh)
            _all.AddRange(entry.Instances);
        if (_all.Count > _capacity)
        {
            Dispose();
            _capacity = _all.Count * 2;
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(Instance), true);
        }
        fixed (Instance* data = CollectionsMarshal.AsSpan(_all))
            Rlgl.UpdateVertexBuffer(_buffer, data, _all.Count * sizeof(Instance), 0);
    }
}
