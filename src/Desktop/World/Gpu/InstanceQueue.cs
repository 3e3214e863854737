using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>Collects instances by mesh, and draws each mesh's instances together, all meshes in as few calls as
/// <see cref="MultiDraw"/> can make.</summary>
internal sealed unsafe class InstanceQueue : IDisposable
{
    /// <summary>
    /// The most corners of one mesh, all its instances together, that are placed rather than drawn. On a software
    /// driver a corner drawn in a large placed call costs the main thread more than one drawn by instancing, and about
    /// this many cost what a call saved does: placing more made the picture slower.
    /// </summary>
    internal const int PlacedCorners = 800;

    private readonly OrderedDictionary<GpuMesh, List<Instance>> _byMesh = [];
    private readonly Stack<List<Instance>> _spareLists = [];
    private readonly List<Instance> _all = [];
    private readonly MultiDraw _draws = new();

    /// <summary>The draws of each kind of a frozen building's faces, in <see cref="FrostFacesInTurn"/>'s order, where
    /// they are drawn by kinds (see <see cref="FrostKinds"/>).</summary>
    private readonly MultiDraw[] _byKind = [.. FrostFacesInTurn.Select(_ => new MultiDraw())];
    private readonly PlacedBatch? _placed;
    private uint _buffer;
    private int _capacity;
    private bool _uploaded;

    /// <param name="placer">Puts the instances of small meshes that are shown a few times in place with the processor,
    /// and draws them together.</param>
    public InstanceQueue(PlacedBatch? placer = null) => _placed = placer;

    public bool IsEmpty => _byMesh.Count == 0;

    /// <summary>
    /// Whether the bodies of its calls are drawn beside the other context's calls while a second context draws (see
    /// <see cref="DriverTurn"/>): for opaque passes whose instances are kept to the view, so that the first triangle
    /// of a call, drawn in the driver's turn, reaches the driver's share and begins it. The rest are drawn whole in
    /// the turn.
    /// </summary>
    public bool DrawnBeside { get; init; }

    /// <summary>
    /// Whether the triangles that face away from the camera are left unnamed, where a mesh was sorted for the way
    /// the camera looks (see <see cref="GpuMesh.SortedFor"/>): the driver would shade their corners and cull them.
    /// Set to 0 in the environment to name them all.
    /// </summary>
    public static bool FrontsAlone { get; set; } = Environment.GetEnvironmentVariable(FrontsVariable) is not "0";

    internal const string FrontsVariable = "BEACONSHORE_FRONTS_ALONE";

    /// <summary>Whether, of the triangles that face the camera, those that the mesh's own cover are left unnamed too
    /// (see <see cref="CoveredTriangles"/>). Set to 0 in the environment to name them.</summary>
    public static bool SeenAlone { get; set; } = Environment.GetEnvironmentVariable(SeenVariable) is not "0";

    internal const string SeenVariable = "BEACONSHORE_SEEN_ALONE";

    /// <summary>Whether the instances of a mesh that turns every way name only the triangles that may face the camera
    /// from where each is seen (see <see cref="TurnedFronts"/>). Set to 0 in the environment to name them all.</summary>
    public static bool TurnedFrontsAlone { get; set; } =
        Environment.GetEnvironmentVariable(TurnedFrontsVariable) is not "0";

    internal const string TurnedFrontsVariable = "BEACONSHORE_TURNED_FRONTS";

    /// <summary>Whether the instances of what stands scattered, turned any way, name their triangles by cells as a
    /// figure's pieces do (see <see cref="Mesh.TurnsEveryWay"/>). Set to 0 in the environment to name them all.</summary>
    public static bool ScatteredByCells { get; set; } =
        Environment.GetEnvironmentVariable(ScatteredVariable) is not "0";

    internal const string ScatteredVariable = "BEACONSHORE_SCATTERED_CELLS";

    /// <summary>For each instance of the mesh being readied, its cell, and how many instances each cell has.</summary>
    private int[] _cells = new int[64];
    private readonly int[] _inCell = new int[TurnedFronts.Cells + 1];

    /// <summary>How near the way a mesh was sorted for the camera must look, as the cosine of the angle between.</summary>
    private const float Aligned = .9998f;

    /// <summary>The way towards the camera, for a pass that culls what faces away in a view without perspective;
    /// null for any other.</summary>
    public Vector3? Towards { get; set; }

    public int Triangles { get; private set; }

    /// <summary>
    /// Whether it is drawn by the kinds of a frozen building's faces, a version of the model shader for each in turn
    /// (see <see cref="ModelShaders.DrawsFacesApart"/>): a mesh drawn as sorted, whose triangles that face the camera
    /// name each kind apart, is drawn a kind in each; any other, whole in the draws of the faces that take no sheets
    /// and of those that may, each of which leaves the other's out at its corners. Set before it is filled.
    /// </summary>
    public bool FrostKinds { get; set; }

    /// <summary>The draws of a queue drawn by kinds, in their order (see <see cref="FrostKinds"/>).</summary>
    public static readonly FrostFaces[] FrostFacesInTurn =
    [
        FrostFaces.Walls,
        FrostFaces.Loose,
        FrostFaces.Hemmed,
        FrostFaces.Unsheeted,
        FrostFaces.Sheeted,
    ];

    /// <summary>Whether anything is drawn of the kind in a queue drawn by kinds.</summary>
    public bool HasDraws(FrostFaces faces)
    {
        Prepare();
        return _byKind[Array.IndexOf(FrostFacesInTurn, faces)].Count > 0;
    }

    private readonly List<Vector4> _reach = [];

    /// <summary>Balls that hold every corner of the instances added since it was last cleared, as far as they were
    /// told (see <see cref="Reaches"/>): the centre, and the radius last.</summary>
    public ReadOnlySpan<Vector4> Reach => CollectionsMarshal.AsSpan(_reach);

    /// <summary>Tells a ball that holds an instance's corners.</summary>
    public void Reaches(Vector3 centre, float radius) => _reach.Add(new Vector4(centre, radius));

    /// <summary>The draw calls made since it was last cleared, each time it was drawn counted.</summary>
    public int Draws { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(GpuMesh mesh, in Instance instance)
    {
        if (!_byMesh.TryGetValue(mesh, out var instances))
            _byMesh[mesh] = instances = _spareLists.TryPop(out var spare) ? spare : [];
        instances.Add(instance);
        Triangles += mesh.Triangles;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear()
    {
        foreach (var (_, instances) in _byMesh)
        {
            instances.Clear();
            _spareLists.Push(instances);
        }
        _byMesh.Clear();
        _all.Clear();
        _draws.Clear();
        foreach (var kind in _byKind)
            kind.Clear();
        _placed?.Clear();
        _uploaded = false;
        Triangles = 0;
        Draws = 0;
        _reach.Clear();
    }

    /// <summary>Draws with the program in use. It may be called several times, but nothing may be added in between.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw()
    {
        Prepare();
        Draws += _draws.Draw(_buffer, DrawnBeside);
        if (_placed is { IsEmpty: false })
            Draws += _placed.Draw();
    }

    /// <summary>Draws the kind of a frozen building's faces with the program in use, in a queue drawn by kinds (see
    /// <see cref="FrostKinds"/>).</summary>
    public void Draw(FrostFaces faces)
    {
        Prepare();
        Draws += _byKind[Array.IndexOf(FrostFacesInTurn, faces)].Draw(_buffer, DrawnBeside);
    }

    /// <summary>Places the small meshes and hands the instances and the list of draws to the driver, on either
    /// context, ahead of the drawing if need be.</summary>
    public void Prepare()
    {
        if (_uploaded)
            return;
        Upload();
        _draws.Prepare();
        foreach (var kind in _byKind)
            kind.Prepare();
    }

    public void Dispose()
    {
        Gl.DeleteBuffer(_buffer);
        _draws.Dispose();
        foreach (var kind in _byKind)
            kind.Dispose();
        _placed?.Dispose();
    }

    /// <summary>Whether the mesh's instances are placed rather than drawn: a small mesh shown only a few times.</summary>
    private bool IsPlaced(GpuMesh mesh, List<Instance> instances) =>
        _placed is not null && mesh.Solid is { } solid && solid.Weight * instances.Count <= PlacedCorners;

    /// <summary>Whether the camera looks the way that the mesh was sorted for, and every instance stands unturned and
    /// unstretched, so that what faces away from the camera in the mesh faces away on screen.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool FacesTheWaySorted(GpuMesh mesh, List<Instance> instances)
    {
        if (Towards is not { } towards || mesh.SortedFor is not { } sorted || Vector3.Dot(towards, sorted) < Aligned)
            return false;
        foreach (var instance in CollectionsMarshal.AsSpan(instances))
            if (!IsUnturned(instance))
                return false;
        return true;
    }

    /// <summary>Whether an instance only moves and scales evenly what it shows.</summary>
    internal static bool IsUnturned(in Instance instance)
    {
        var (x, y, z) = (instance.X, instance.Y, instance.Z);
        float scale = x.X;
        return scale > 0
            && x.Y == 0
            && x.Z == 0
            && y.X == 0
            && y.Z == 0
            && z.X == 0
            && z.Y == 0
            && MathF.Abs(y.Y - scale) <= scale * 1e-4f
            && MathF.Abs(z.Z - scale) <= scale * 1e-4f;
    }

    /// <summary>
    /// Draws the instances of a mesh that turns every way by the cells of the ways in which they are seen, each cell's
    /// together with the triangles that may face the camera from within it; an instance whose cell cannot be told,
    /// with all of them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddByCells(GpuMesh mesh, List<Instance> instances, Vector3 forward)
    {
        var all = CollectionsMarshal.AsSpan(instances);
        if (_cells.Length < all.Length)
            _cells = new int[all.Length * 2];
        var cells = _cells.AsSpan(0, all.Length);
        Array.Clear(_inCell);
        for (int i = 0; i < all.Length; i++)
        {
            cells[i] = TurnedFronts.CellOf(CasterBatch.Seen(forward, all[i].X, all[i].Y, all[i].Z));
            _inCell[cells[i] + 1]++;
        }
        var pieces = mesh.Pieces;
        for (int slot = 0; slot < _inCell.Length; slot++)
        {
            int count = _inCell[slot];
            if (count == 0)
                continue;
            int cell = slot - 1,
                first = _all.Count;
            for (int i = 0; i < all.Length; i++)
                if (cells[i] == cell)
                    _all.Add(all[i]);
            for (int p = 0; p < pieces.Length; p++)
            {
                var run =
                    cell < 0 || mesh.Turned[p] is not { } turned
                        ? (pieces[p].FirstIndex, pieces[p].IndexCount)
                        : turned.Run(pieces[p], cell);
                if (FrostKinds)
                    AddWhole(pieces[p], first, count, run);
                else
                    _draws.Add(pieces[p], first, count, run);
                Triangles -= (pieces[p].IndexCount - run.Item2) / 3 * count;
            }
        }
    }

    /// <summary>Adds a piece of a queue drawn by kinds: a kind in each draw where its triangles that face the camera
    /// name the kinds apart, the share of each counting its part of the piece's triangles; else whole, in the draws
    /// of the faces that take no sheets and of those that may.</summary>
    private void AddByKinds(in MeshArena.Piece piece, int firstInstance, int instances, bool frontAlone, bool seenAlone)
    {
        var (first, count, faces) = (piece.FrostFirstIndex, piece.FrostFaces.All, piece.FrostFaces);
        // The kinds' indices name those seen once they are found, and until then all that face the camera.
        if (
            !frontAlone
            || !ModelShaders.FrostKindsApart
            || count == 0
            || count != (seenAlone ? piece.SeenIndexCount : piece.FrontIndexCount)
        )
        {
            var (start, named) = frontAlone
                ? seenAlone
                    ? (piece.SeenFirstIndex, piece.SeenIndexCount)
                    : (piece.FrontFirstIndex, piece.FrontIndexCount)
                : (piece.FirstIndex, piece.IndexCount);
            AddWhole(piece, firstInstance, instances, (start, named));
            return;
        }
        long all = (long)piece.IndexCount / 3 * instances;
        foreach (
            var kind in (ReadOnlySpan<FrostFaces>)
                [FrostFaces.Walls, FrostFaces.Loose, FrostFaces.Hemmed, FrostFaces.Sheeted]
        )
        {
            var (start, named) = faces.Of(kind);
            _byKind[Array.IndexOf(FrostFacesInTurn, kind)]
                .Add(piece, firstInstance, instances, (first + start, named), all * named / count);
        }
    }

    /// <summary>Adds the triangles named to both draws of a queue drawn by kinds that leave each other's out at the
    /// corners.</summary>
    private void AddWhole(in MeshArena.Piece piece, int firstInstance, int instances, (int First, int Count) indices)
    {
        _byKind[Array.IndexOf(FrostFacesInTurn, FrostFaces.Unsheeted)].Add(piece, firstInstance, instances, indices);
        _byKind[Array.IndexOf(FrostFacesInTurn, FrostFaces.Sheeted)].Add(piece, firstInstance, instances, indices);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Upload()
    {
        _uploaded = true;
        foreach (var (mesh, instances) in _byMesh)
        {
            // A mesh sorted for this camera whose instances all stand unturned is drawn as sorted, which leaves out what
            // it covers of itself as well.
            if (
                !IsPlaced(mesh, instances)
                && TurnedFrontsAlone
                && Towards is { } towards
                && mesh.Turned is [not null, ..]
                && (ScatteredByCells || !mesh.IsScattered)
                && !(FrontsAlone && FacesTheWaySorted(mesh, instances))
            )
                AddByCells(mesh, instances, -towards);
            else if (!IsPlaced(mesh, instances))
            {
                bool frontAlone = FrontsAlone && FacesTheWaySorted(mesh, instances);
                bool seenAlone = frontAlone && SeenAlone;
                foreach (var piece in mesh.Pieces)
                    if (FrostKinds)
                        AddByKinds(piece, _all.Count, instances.Count, frontAlone, seenAlone);
                    else
                        _draws.Add(piece, _all.Count, instances.Count, frontAlone, seenAlone);
                if (frontAlone)
                    Triangles -=
                        (mesh.Triangles - (seenAlone ? mesh.SeenTriangles : mesh.FrontTriangles)) * instances.Count;
                _all.AddRange(instances);
            }
            else
            {
                _placed!.Forward = -Towards;
                foreach (var instance in instances)
                    Triangles -= mesh.Triangles - _placed.Add(mesh.Solid!, instance);
            }
        }
        if (_all.Count == 0)
            return;
        if (_all.Count > _capacity)
        {
            Gl.DeleteBuffer(_buffer);
            _capacity = _all.Count * 2;
            _buffer = Gl.NewBuffer(_capacity * sizeof(Instance));
        }
        fixed (Instance* data = CollectionsMarshal.AsSpan(_all))
            Gl.Fill(_buffer, data, _all.Count * sizeof(Instance));
    }
}
