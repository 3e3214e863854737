using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// A queue's draws, each a mesh's piece and a run of its instances, made in as few calls as the blocks of the
/// <see cref="MeshArena"/> allow: one call with a list of draws for each block. On a software driver most of a call's cost
/// is readying the driver's state, which a list of draws pays once. A call also ends where the driver's share of the
/// picture is full (<see cref="SceneFlush"/>), so that what it holds at once stays as small as before. Where the driver
/// has no lists of draws, each draw is a call of its own.
/// </summary>
internal sealed unsafe class MultiDraw : IDisposable
{
    private const int GlDrawIndirectBuffer = 0x8F3F;

    private static readonly delegate* unmanaged<int, int, void*, int, int, void> DrawList = (delegate* unmanaged<
        int,
        int,
        void*,
        int,
        int,
        void>)
        GlEntries.Find("glMultiDrawElementsIndirect");
    private static readonly delegate* unmanaged<int, int, int, void*, int, int, void> DrawOne = (delegate* unmanaged<
        int,
        int,
        int,
        void*,
        int,
        int,
        void>)
        GlEntries.Find("glDrawElementsInstancedBaseVertex");
    private static readonly delegate* unmanaged<int, int, int, void*, int, int, uint, void> DrawFirst =
        (delegate* unmanaged<int, int, int, void*, int, int, uint, void>)
            GlEntries.Find("glDrawElementsInstancedBaseVertexBaseInstance");

    private List<Command> _commands = [];
    private List<(MeshArena.Block Block, long Triangles)> _draws = [];
    private List<Command> _spareCommands = [];
    private List<(MeshArena.Block Block, long Triangles)> _spareDraws = [];
    private readonly Func<int, int, int> _call;
    private uint _buffer;
    private int _capacity;
    private bool _uploaded;
    private uint _instances;
    private bool _beside;

    public MultiDraw() => _call = Call;

    /// <summary>Whether the driver takes a list of draws in one call.</summary>
    public static bool TakesLists => DrawList != null && Gl.BindBuffer != null;

    public int Count => _commands.Count;

    /// <summary>One draw as the driver reads it from the list.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal readonly record struct Command(
        int IndexCount,
        int Instances,
        int FirstIndex,
        int FirstCorner,
        int FirstInstance
    );

    public void Clear()
    {
        _commands.Clear();
        _draws.Clear();
        _uploaded = false;
    }

    /// <summary>Draws the piece for so many instances, from the first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <param name="frontAlone">Names only the triangles that may face the camera (see
    /// <see cref="GpuMesh.SortedFor"/>). The share still counts them all, as before: the driver holds in a share only
    /// what it draws, and the shares' size was weighed with the triangles that face away among them.</param>
    public void Add(
        in MeshArena.Piece piece,
        int firstInstance,
        int instances,
        bool frontAlone = false,
        bool seenAlone = false
    )
    {
        var (first, indices) = frontAlone
            ? seenAlone
                ? (piece.SeenFirstIndex, piece.SeenIndexCount)
                : (piece.FrontFirstIndex, piece.FrontIndexCount)
            : (piece.FirstIndex, piece.IndexCount);
        if (indices == 0)
            return;
        _commands.Add(new Command(indices, instances, first, piece.FirstCorner, firstInstance));
        _draws.Add((piece.Block, (long)piece.IndexCount / 3 * instances));
    }

    /// <summary>Draws so many of the piece's triangles, named from the first index given, for so many instances. The
    /// share counts all of its triangles, as where only those that face the camera are named, or so many of them as
    /// given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(
        in MeshArena.Piece piece,
        int firstInstance,
        int instances,
        (int First, int Count) indices,
        long? share = null
    )
    {
        if (indices.Count == 0)
            return;
        _commands.Add(new Command(indices.Count, instances, indices.First, piece.FirstCorner, firstInstance));
        _draws.Add((piece.Block, share ?? (long)piece.IndexCount / 3 * instances));
    }

    /// <summary>Draws with the program in use and the instances in the buffer, and answers how many calls that took.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <param name="beside">Whether the calls' bodies may be drawn beside a second context's calls (see
    /// <see cref="InstanceQueue.DrawnBeside"/>).</param>
    public int Draw(uint instances, bool beside = false)
    {
        if (_commands.Count == 0)
            return 0;
        Prepare();
        _instances = instances;
        _beside = beside;
        int calls = Split(SceneFlush.Driver, _call);
        Gl.BindVertexArray(0);
        return calls;
    }

    /// <summary>Hands the list of draws to the driver.</summary>
    public void Prepare()
    {
        if (_uploaded || _commands.Count == 0)
            return;
        Upload();
    }

    /// <summary>
    /// Gathers the draws, in order, into calls of one block each, and ends a call once it fills the driver's share,
    /// telling the driver what each drew.
    /// </summary>
    /// <param name="call">Makes a call of so many draws from the first, and answers how many calls of the driver's
    /// that took.</param>
    internal int Split(SceneFlush? flush, Func<int, int, int> call)
    {
        if (_draws.Count == 0)
            return 0;
        int start = 0,
            calls = 0;
        long triangles = 0;
        for (int i = 0; i < _draws.Count; i++)
        {
            if (i > start && (_draws[i].Block != _draws[start].Block || flush is not null && triangles >= flush.Room))
            {
                calls += call(start, i - start);
                flush?.After(triangles);
                (start, triangles) = (i, 0);
            }
            triangles += _draws[i].Triangles;
        }
        calls += call(start, _draws.Count - start);
        flush?.After(triangles);
        return calls;
    }

    /// <summary>Puts the draws in the order in which they are made: those of a block together, lower blocks first, and
    /// otherwise as they came.</summary>
    internal void Order()
    {
        int mixed = 1;
        while (mixed < _draws.Count && _draws[mixed].Block == _draws[0].Block)
            mixed++;
        if (mixed >= _draws.Count)
            return;
        // A picture's draws are few, and so are the blocks: a pass over them for each block is quick and needs nothing new.
        _spareCommands.Clear();
        _spareDraws.Clear();
        for (int low = int.MinValue; _spareDraws.Count < _draws.Count; )
        {
            int block = int.MaxValue;
            foreach (var (each, _) in _draws)
                if (each.Number > low && each.Number < block)
                    block = each.Number;
            for (int i = 0; i < _draws.Count; i++)
            {
                if (_draws[i].Block.Number != block)
                    continue;
                _spareCommands.Add(_commands[i]);
                _spareDraws.Add(_draws[i]);
            }
            low = block;
        }
        (_commands, _spareCommands) = (_spareCommands, _commands);
        (_draws, _spareDraws) = (_spareDraws, _draws);
    }

    /// <summary>The draws, in order.</summary>
    internal IReadOnlyList<Command> Commands => _commands;

    public void Dispose()
    {
        if (_buffer != 0)
            Gl.DeleteBuffer(_buffer);
        _buffer = 0;
    }

    private void Upload()
    {
        _uploaded = true;
        Order();
        if (!TakesLists)
            return;
        if (_commands.Count > _capacity)
        {
            Dispose();
            _capacity = _commands.Count * 2;
            _buffer = Gl.NewBuffer(_capacity * sizeof(Command));
        }
        fixed (Command* data = CollectionsMarshal.AsSpan(_commands))
            Gl.Fill(_buffer, data, _commands.Count * sizeof(Command));
    }

    private int Call(int first, int count)
    {
        using var turn = DriverTurn.Take();
        Gl.BindVertexArray(_draws[first].Block.Array);
        return TakesLists
            ? DrawListed(_instances, first, count, _beside && turn.IsTaken)
            : DrawEach(_instances, first, count);
    }

    /// <param name="beside">Whether the call's body is made outside the driver's turn (see <see cref="DriverTurn"/>),
    /// once the first triangle of its first draw has been drawn in it, for every instance of that draw. Drawn again,
    /// that triangle lands on its own depths with its own colours: only opaque passes are drawn beside a second
    /// context.</param>
    private int DrawListed(uint instances, int first, int count, bool beside)
    {
        PointAtInstances(instances, 0);
        Gl.BindBuffer(GlDrawIndirectBuffer, _buffer);
        void* list = (void*)(first * sizeof(Command));
        if (beside && DrawFirst != null)
        {
            var command = _commands[first];
            DrawFirst(
                Gl.Triangles,
                Math.Min(command.IndexCount, 3),
                Gl.UnsignedShort,
                (void*)(command.FirstIndex * sizeof(ushort)),
                command.Instances,
                command.FirstCorner,
                (uint)command.FirstInstance
            );
            using (DriverTurn.StepAside())
                DrawList(Gl.Triangles, Gl.UnsignedShort, list, count, sizeof(Command));
        }
        else
            DrawList(Gl.Triangles, Gl.UnsignedShort, list, count, sizeof(Command));
        Gl.BindBuffer(GlDrawIndirectBuffer, 0);
        return 1;
    }

    private int DrawEach(uint instances, int first, int count)
    {
        foreach (var command in CollectionsMarshal.AsSpan(_commands).Slice(first, count))
        {
            PointAtInstances(instances, command.FirstInstance);
            DrawOne(
                Gl.Triangles,
                command.IndexCount,
                Gl.UnsignedShort,
                (void*)(command.FirstIndex * sizeof(ushort)),
                command.Instances,
                command.FirstCorner
            );
        }
        return count;
    }

    private static void PointAtInstances(uint buffer, int first)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        for (int i = 0; i < MeshArena.InstanceAttributes; i++)
            Gl.Point(
                MeshArena.FirstInstanceAttribute + (uint)i,
                4,
                Gl.Float,
                false,
                sizeof(Instance),
                first * sizeof(Instance) + i * sizeof(Vector4)
            );
    }
}
