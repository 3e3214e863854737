using System.Collections.Concurrent;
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

    /// <summary>Where each face's triangles end among the indices of the piece being built, and whether it sways, which
    /// may turn it.</summary>
    private static readonly List<(int End, bool Sways)> Facing = [];
    private static readonly List<ushort> Behind = [];
    private static readonly SharedCorners Sharing = new();
    private static readonly SharedOpenness Openness = new();
    private static readonly Dictionary<Vector3, ushort> ShapeCorners = [];
    private static Vertex[] FaceCorners = new Vertex[16];
    private static ushort[] ShapeNumbers = new ushort[16];

    /// <summary>Indices have 16 bits, so a large mesh is cut into several pieces.</summary>
    private readonly List<MeshArena.Piece> _pieces = [];

    /// <summary>For each piece of a building, the kind of face that frost draws apart of each of its triangles that face
    /// the camera, in their order, until those covered are found (see <see cref="MeshArena.Piece.FrostFirstIndex"/>);
    /// null for any other.</summary>
    private readonly List<FrostFaces[]?> _kinds = [];

    private readonly MeshArena _arena;

    /// <param name="shaped">Keeps the places of its corners, for <see cref="CasterBatch"/>. A small mesh keeps them anyway:
    /// what moves, a figure's tool or load, a wheel or a blade, is small, and a few bytes a corner cost little.</param>
    /// <param name="towards">The way towards the camera that it is first drawn for, if the camera has no
    /// perspective: the faces that may face it come first in each piece (see <see cref="SortedFor"/>).</param>
    /// <param name="neverTurns">It is always shown unturned (see <see cref="Mesh.NeverTurns"/>): its triangles that face
    /// away are moved behind the others, where another mesh keeps them all in their order and names those that face
    /// the camera again after them.</param>
    /// <param name="memory">What was found of its covered triangles when it was uploaded before, and where to keep what
    /// is found now (see <see cref="CoveredMemory"/>).</param>
    /// <param name="turns">It is shown turned every way, as a figure's piece is: its triangles are named apart for each
    /// cell of the ways in which it may be seen (see <see cref="TurnedFronts"/>).</param>
    /// <param name="arena">Where it lies; by default with the world's meshes.</param>
    /// <param name="scattered">It turns every way for being set down so, as scenery is, rather than for moving as a
    /// figure's piece does (see <see cref="IsScattered"/>).</param>
    /// <param name="placeable">It may be drawn among the small meshes that the processor places, as any of the solid
    /// pass may: one that is small enough keeps its corners for it (see <see cref="Solid"/>).</param>
    public GpuMesh(
        Geometry geometry,
        bool snowy,
        bool shaped = false,
        Vector3? towards = null,
        bool neverTurns = false,
        CoveredMemory? memory = null,
        bool turns = false,
        MeshArena? arena = null,
        bool placeable = true,
        bool scattered = false
    )
    {
        IsScattered = scattered;
        _arena = arena ?? MeshArena.Shared;
        _neverTurns = neverTurns;
        _turns = turns;
        _memory = memory;
        var (vertices, indices) = (Vertices, Indices);
        int cornerCount = geometry.Faces.Sum(face => face.Corners.Length);
        shaped |= cornerCount <= SmallCorners;
        Sharing.Clear();
        Openness.Gather(geometry.Faces, snowy);
        SortedFor = towards;
        Facing.Clear();
        int named = 0;
        foreach (var face in geometry.Faces)
        {
            if (face.Paint.Surface == Surface.Snow && !snowy)
                continue;
            Traits |= TraitsOf(face);
            foreach (var corner in face.Corners)
                MostSway = Math.Max(MostSway, Math.Abs(corner.Sway));
            if (vertices.Count + SharedCorners.MostAppended(face.Corners.Length) > ushort.MaxValue)
                Upload(vertices, indices);
            Append(face, vertices, indices);
            named += face.Corners.Length;
            if (towards is not null || turns)
                Facing.Add((indices.Count, Array.Exists(face.Corners, corner => corner.Sway != 0)));
        }
        if (
            placeable
            && cornerCount <= InstanceQueue.PlacedCorners
            && vertices.Count > 0
            && !Traits.HasFlag(ModelTraits.Sway)
        )
            Solid = new MeshSolid(Placeable(CollectionsMarshal.AsSpan(vertices)), [.. indices], named);
        if (vertices.Count > 0)
            Upload(vertices, indices);
        if (shaped)
            Shape = ShapeOf(geometry.Faces, snowy);
    }

    public int Triangles { get; private set; }

    /// <summary>Whether it turns every way for standing scattered, turned any way, as scenery, props and animals do.</summary>
    public bool IsScattered { get; }

    /// <summary>
    /// The way towards the camera, without perspective, that its pieces were sorted for, if they were: the first of each
    /// piece's indices (<see cref="MeshArena.Piece.FrontIndexCount"/>) name every triangle that may face a camera
    /// looking that way, or within <see cref="Edgewise"/> of it, at an instance that is not turned, and the rest
    /// only triangles that face away from it, which would be culled. Those that face the camera keep their order.
    /// </summary>
    public Vector3? SortedFor { get; }

    private readonly bool _neverTurns;
    private readonly bool _turns;

    /// <summary>For each piece, its triangles named apart by the way it is seen from, where it turns every way.</summary>
    private readonly List<TurnedFronts?> _turned = [];

    /// <summary>For each piece, its triangles named apart by the way it is seen from, or null where it does not turn
    /// every way (see <see cref="TurnedFronts"/>).</summary>
    public IReadOnlyList<TurnedFronts?> Turned => _turned;

    /// <summary>How many of its triangles may face a camera that looks the way it was sorted for.</summary>
    public int FrontTriangles { get; private set; }

    /// <summary>How many of those its own others do not cover from that camera (see <see cref="CoveredTriangles"/>).</summary>
    public int SeenTriangles { get; private set; }

    private bool _disposed;
    private readonly CoveredMemory? _memory;

    /// <summary>The indices that name apart the triangles seen of a piece whose whole keeps its order.</summary>
    private readonly List<(MeshArena.Block Block, int First, int Count)> _seenCopies = [];

    /// <summary>
    /// Takes up what was found since the last call of the triangles that meshes' own cover: from then on, where a mesh
    /// is drawn as it was sorted, only the others that face the camera are named (see <see cref="CoveredTriangles"/>).
    /// Call on the thread that draws, before a picture's queues are filled.
    /// </summary>
    /// <param name="wait">Waits for every search begun, as a picture that stands alone does, so that what it leaves
    /// out does not hang on how busy the machine is.</param>
    public static void TakeCovered(bool wait = false)
    {
        while (wait && CoverJob.Searching > 0)
            Thread.Sleep(1);
        while (CoverJob.Finished.TryDequeue(out var job))
        {
            job.Memory?.Remember(job.Piece, job.Towards, job.Triangles.Length, job.Covered);
            job.Mesh.Take(job.Piece, job.Triangles, job.Seen, job.Covered);
        }
    }

    /// <summary>
    /// What was found of a mesh's covered triangles, piece by piece, for the way towards the camera that they were
    /// found for: a mesh let go of on a journey and uploaded again on the way back is not searched again.
    /// </summary>
    internal sealed class CoveredMemory
    {
        private readonly List<(int Front, int[] Covered)?> _pieces = [];
        private Vector3 _towards;

        public void Remember(int piece, Vector3 towards, int front, int[] covered)
        {
            if (towards != _towards)
            {
                _towards = towards;
                _pieces.Clear();
            }
            while (_pieces.Count <= piece)
                _pieces.Add(null);
            _pieces[piece] = (front, covered);
        }

        /// <summary>The numbers of the covered triangles among those that face the camera, or null where the piece was
        /// not searched for this way, or came out otherwise.</summary>
        public int[]? Recall(int piece, Vector3 towards, int front) =>
            towards == _towards && piece < _pieces.Count && _pieces[piece] is var (count, covered) && count == front
                ? covered
                : null;
    }

    /// <param name="coveredNumbers">The numbers of the covered among them, in ascending order.</param>
    private void Take(int pieceNumber, ushort[] triangles, int seenCount, ReadOnlySpan<int> coveredNumbers)
    {
        int covered = triangles.Length - seenCount;
        if (_disposed || covered == 0)
            return;
        var piece = _pieces[pieceNumber];
        int first = piece.FrontFirstIndex;
        if (_neverTurns)
        {
            // The whole is drawn in its order where the camera looks another way: those seen are named again apart.
            var seen = triangles.AsSpan(0, seenCount);
            first = piece.Block.AddIndices(seen);
            if (first < 0)
                return;
            _seenCopies.Add((piece.Block, first, seen.Length));
        }
        else
            piece.Block.Rewrite(first, triangles);
        if (_kinds[pieceNumber] is { } kinds && piece.FrostFaces.All == kinds.Length * 3)
        {
            // The indices in the kinds' order name those seen from now on, in place of all that face the camera.
            var (sorted, faces) = ByFrostFaces(triangles.AsSpan(0, seenCount), KindsSeen(kinds, coveredNumbers));
            piece.Block.Rewrite(piece.FrostFirstIndex, sorted);
            piece = piece with { FrostFaces = faces };
            _kinds[pieceNumber] = null;
        }
        _pieces[pieceNumber] = piece with { SeenFirstIndex = first, SeenIndexCount = seenCount };
        SeenTriangles -= covered / 3;
    }

    /// <summary>
    /// The search for a piece's covered triangles, on a thread of its own: it takes a few milliseconds for a
    /// building, and a scene's first picture uploads hundreds of meshes. Until it is done the piece names all
    /// that face the camera, which draws the same picture.
    /// </summary>
    private sealed class CoverJob(
        GpuMesh mesh,
        int piece,
        Vector3[] places,
        bool[] sways,
        ushort[] triangles,
        Vector3 towards,
        CoveredMemory? memory
    )
    {
        public static readonly ConcurrentQueue<CoverJob> Finished = new();
        private static readonly BlockingCollection<CoverJob> Waiting = [];
        private static Thread? _worker;
        private static int _searching;

        public static int Searching => Volatile.Read(ref _searching);

        public GpuMesh Mesh => mesh;
        public int Piece => piece;
        public ushort[] Triangles => triangles;
        public Vector3 Towards => towards;
        public CoveredMemory? Memory => memory;
        public int Seen { get; private set; }
        public int[] Covered { get; private set; } = [];

        public static void Start(
            GpuMesh mesh,
            int piece,
            List<Vertex> vertices,
            List<ushort> indices,
            (int Start, int Count) front,
            Vector3 towards,
            CoveredMemory? memory
        )
        {
            var places = new Vector3[vertices.Count];
            var sways = new bool[vertices.Count];
            for (int i = 0; i < places.Length; i++)
                (places[i], sways[i]) = (vertices[i].Position, vertices[i].Sway != Half.Zero);
            var triangles = CollectionsMarshal.AsSpan(indices).Slice(front.Start, front.Count).ToArray();
            Interlocked.Increment(ref _searching);
            Waiting.Add(new CoverJob(mesh, piece, places, sways, triangles, towards, memory));
            if (_worker is null)
            {
                _worker = new Thread(Work)
                {
                    IsBackground = true,
                    Name = "Covered triangles",
                    Priority = ThreadPriority.BelowNormal,
                };
                _worker.Start();
            }
        }

        /// <summary>One thread, so that what the searches hold stays small while a scene's first picture is drawn; and
        /// what it holds for them is let go of whenever it has nothing left to search.</summary>
        private static void Work()
        {
            CoveredTriangles? finder = null;
            List<int>? covered = null;
            while (true)
            {
                if (!Waiting.TryTake(out var job))
                {
                    (finder, covered) = (null, null);
                    job = Waiting.Take();
                }
                try
                {
                    job.Run(finder ??= new CoveredTriangles(), covered ??= []);
                }
                catch (Exception)
                {
                    // A search that fails leaves its piece drawn whole, as before any search, and the thread goes on.
                    job.GiveUp();
                    (finder, covered) = (null, null);
                }
                Finished.Enqueue(job);
                Interlocked.Decrement(ref _searching);
            }
        }

        private void Run(CoveredTriangles finder, List<int> covered)
        {
            Seen = finder.Sort(places, sways, triangles, towards, covered);
            Covered = [.. covered];
        }

        private void GiveUp()
        {
            Seen = triangles.Length;
            Covered = [];
        }
    }

    /// <summary>
    /// A face that turns away from the camera by less than this may still be drawn: a view that turns by up to this
    /// much from the way the mesh was sorted for, or a corner that sways, cannot turn a face that is culled into one
    /// that is drawn.
    /// </summary>
    internal const float Edgewise = .02f;

    /// <summary>Whether a triangle, as uploaded, may be seen from a camera that looks towards it along the way given,
    /// or a little off it: it is turned round from its face's corners, so that its front runs the other way.</summary>
    internal static bool MayFace(Vector3 a, Vector3 b, Vector3 c, Vector3 towards)
    {
        var front = Vector3.Cross(c - a, b - a);
        return Vector3.Dot(front, towards) > -Edgewise * front.Length();
    }

    /// <summary>What its faces ask of the model shader.</summary>
    public ModelTraits Traits { get; }

    /// <summary>How far its corners may sway at most, along any of its axes: wind or heat moves a corner by up to its
    /// sway times .4, 1 and .8 along them (see the model shader).</summary>
    public float MostSway { get; }

    /// <summary>The places of its corners and its triangles, flames left out, if it was asked to keep them.</summary>
    public MeshShape? Shape { get; }

    /// <summary>The corners and triangles of a mesh small enough to be placed by <see cref="PlacedBatch"/>, as they were
    /// uploaded; null for a larger mesh, and for one that sways.</summary>
    public MeshSolid? Solid { get; }

    /// <summary>Where its corners and triangles lie in the <see cref="MeshArena"/>.</summary>
    public ReadOnlySpan<MeshArena.Piece> Pieces => CollectionsMarshal.AsSpan(_pieces);

    public void Dispose()
    {
        _disposed = true;
        foreach (var (block, first, count) in _seenCopies)
            block.RemoveIndices(first, count);
        _seenCopies.Clear();
        for (int i = 0; i < _turned.Count; i++)
            _turned[i]?.Release(_pieces[i]);
        _turned.Clear();
        foreach (var piece in _pieces)
            _arena.Remove(piece);
        _pieces.Clear();
        _kinds.Clear();
    }

    internal static ModelTraits TraitsOf(Face face)
    {
        var traits = face.Paint.Surface switch
        {
            Surface.Cloth => ModelTraits.Cloth,
            Surface.Glass or Surface.Flame or Surface.Glow => ModelTraits.OwnLight,
            _ => ModelTraits.None,
        };
        if (face.Loose)
            traits |= ModelTraits.Loose;
        foreach (var corner in face.Corners)
        {
            if (corner.Sway != 0)
                traits |= ModelTraits.Sway;
            if (CarriesRime(face, corner))
                traits |= ModelTraits.Rimed;
        }
        return traits;
    }

    /// <summary>As the corner is uploaded (see <see cref="CornersOf"/>) and model.vs reads it: a corner whose sway comes
    /// to nought carries its rime where its phase would be.</summary>
    private static bool CarriesRime(Face face, Corner corner) =>
        (Half)corner.Sway == Half.Zero && (Half)(corner.Sway == 0 ? corner.Rime : face.Phase) != Half.Zero;

    /// <summary>
    /// Whether a frozen face may take sheets of ice or drifts of snow, as model.fs lays them: what slopes or lies nearly
    /// flat without rime along it, what lies loose only where it is nearly flat, and what carries rime only there too. A
    /// face with rime at all but two of its corners at most has some in every one of its triangles, and so all over
    /// it, where it takes neither; one with more corners bare may have a triangle without. The heights are a hundredth
    /// below the shader's, so that a face on the edge is drawn with the sheets, which leave it bare if it has none.
    /// </summary>
    internal static bool MayTakeSheets(Face face)
    {
        int rimed = 0;
        foreach (var corner in face.Corners)
            if (CarriesRime(face, corner))
                rimed++;
        bool hemmed = rimed > 0 && face.Corners.Length - rimed <= 2;
        return face.Normal.Y > (hemmed || face.Loose ? .85f : .29f);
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

    /// <summary>What a loose face adds to the number of its surface, which the shaders round off (see instance.glsl).</summary>
    internal const float LooseMark = .25f;

    /// <summary>The face's corners as they would be uploaded apart, each with the face's normal and paint.</summary>
    internal static void CornersOf(Face face, Span<Vertex> own)
    {
        var rgb = Vector3.Clamp(face.Paint.Rgb, Vector3.Zero, Vector3.One) * byte.MaxValue + new Vector3(.5f);
        uint paint = (uint)rgb.X | (uint)rgb.Y << 8 | (uint)rgb.Z << 16;
        var (x, y, z) = ((Half)face.Normal.X, (Half)face.Normal.Y, (Half)face.Normal.Z);
        var sheetable = MayTakeSheets(face) ? Half.One : Half.Zero;
        for (int i = 0; i < own.Length; i++)
        {
            var corner = face.Corners[i];
            own[i] = new Vertex(
                corner.Position,
                x,
                y,
                z,
                sheetable,
                paint,
                (Half)((int)face.Paint.Surface + (face.Loose ? LooseMark : 0)),
                (Half)corner.Shade,
                (Half)corner.Sway,
                // A corner that never sways has no use for a phase, and carries its rime in its place.
                (Half)(corner.Sway == 0 ? corner.Rime : face.Phase)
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
        int all = indices.Count;
        var front = (Start: 0, Count: all);
        if (SortedFor is { } towards)
            front = FrontFirst(vertices, indices, Facing, towards, inPlace: _neverTurns);
        var piece = _arena.Add(
            CollectionsMarshal.AsSpan(vertices),
            CollectionsMarshal.AsSpan(indices),
            all,
            (front.Start, front.Count, front.Count)
        );
        // A building's triangles that face the camera are named again in the order of the kinds of face that frost
        // draws apart, and keep their own order where it is not frozen: one drawn before another where they lie at
        // one depth shows, and so a building not frozen is drawn as it always was.
        FrostFaces[]? kinds = null;
        if (SortedFor is not null && _neverTurns && !_turns && front.Count > 0)
        {
            var facing = CollectionsMarshal.AsSpan(indices).Slice(front.Start, front.Count);
            kinds = KindsOf(CollectionsMarshal.AsSpan(vertices), facing);
            var (sorted, faces) = ByFrostFaces(facing, kinds);
            int first = piece.Block.AddIndices(sorted);
            if (first >= 0)
            {
                _seenCopies.Add((piece.Block, first, sorted.Length));
                piece = piece with { FrostFirstIndex = first, FrostFaces = faces };
            }
            else
                kinds = null;
        }
        _pieces.Add(piece);
        // Where the triangles that face the camera are named apart from the whole, the covered are found beside.
        bool searched = SortedFor is not null && front.Count >= 6 && (_neverTurns || front.Start != 0);
        _kinds.Add(searched ? kinds : null);
        if (SortedFor is { } way && searched)
        {
            int number = _pieces.Count - 1;
            if (_memory?.Recall(number, way, front.Count) is { } known)
            {
                var triangles = CollectionsMarshal.AsSpan(indices).Slice(front.Start, front.Count).ToArray();
                Take(number, triangles, CoveredTriangles.PutBehind(triangles, known), known);
            }
            else
                CoverJob.Start(this, number, vertices, indices, front, way, _memory);
        }
        _turned.Add(_turns ? TurnedOf(vertices, CollectionsMarshal.AsSpan(indices)[..all], Facing) : null);
        Triangles += all / 3;
        FrontTriangles += front.Count / 3;
        SeenTriangles += front.Count / 3;
        Facing.Clear();
        vertices.Clear();
        indices.Clear();
        Sharing.Clear();
    }

    private static TurnedFronts TurnedOf(
        List<Vertex> vertices,
        ReadOnlySpan<ushort> indices,
        IReadOnlyList<(int End, bool Sways)> faces
    )
    {
        var positions = new Vector3[vertices.Count];
        for (int i = 0; i < positions.Length; i++)
            positions[i] = vertices[i].Position;
        var sways = new bool[indices.Length / 3];
        int start = 0;
        foreach (var (end, swaying) in faces)
        {
            sways.AsSpan(start / 3, (end - start) / 3).Fill(swaying);
            start = end;
        }
        return new TurnedFronts(positions, indices, sways);
    }

    /// <summary>
    /// Names the triangles that may face the camera together, and answers where among the indices they begin and how
    /// many indices name them. In place, those that face away are moved behind them; otherwise all stay as they are
    /// and those that face the camera are named again after them. Each triangle keeps its corners and their turn, and
    /// those that face the camera keep their order, so that they are drawn exactly as before, to the last bit of their
    /// depth.
    /// </summary>
    /// <param name="faces">Where each face's triangles end among the indices, and whether it sways, which may turn it.</param>
    internal static (int Start, int Count) FrontFirst(
        List<Vertex> vertices,
        List<ushort> indices,
        IReadOnlyList<(int End, bool Sways)> faces,
        Vector3 towards,
        bool inPlace
    )
    {
        Behind.Clear();
        var corners = CollectionsMarshal.AsSpan(vertices);
        int count = indices.Count,
            kept = 0,
            start = 0;
        foreach (var (end, sways) in faces)
        {
            for (int i = start; i < end; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                bool front = sways || MayFace(corners[a].Position, corners[b].Position, corners[c].Position, towards);
                if (front && inPlace)
                    (indices[kept], indices[kept + 1], indices[kept + 2]) = (a, b, c);
                else if (front)
                    indices.AddRange(a, b, c);
                else if (inPlace)
                    Behind.AddRange(a, b, c);
                kept += front ? 3 : 0;
            }
            start = end;
        }
        if (!inPlace && kept == count)
            indices.RemoveRange(count, kept); // all face the camera: no copy is needed
        if (!inPlace)
            return (kept == count ? 0 : count, kept);
        CollectionsMarshal.AsSpan(Behind).CopyTo(CollectionsMarshal.AsSpan(indices)[kept..]);
        return (0, kept);
    }

    /// <summary>
    /// Which of the kinds of face that frost draws apart a triangle is, by its corners as uploaded, which agree on all
    /// but their rime: what may take sheets of ice or drifts of snow (see <see cref="MayTakeSheets"/>); else what has
    /// rime at a corner, and so all over it; else what lies loose; else a wall, which neither lies loose nor carries
    /// rime anywhere.
    /// </summary>
    internal static FrostFaces FrostFacesOf(in Vertex a, in Vertex b, in Vertex c)
    {
        static bool Rimed(in Vertex corner) => corner.Sway == Half.Zero && corner.Phase != Half.Zero;
        float surface = (float)a.Surface;
        return a.Sheetable > Half.Zero ? FrostFaces.Sheeted
            : Rimed(a) || Rimed(b) || Rimed(c) ? FrostFaces.Hemmed
            : surface - MathF.Floor(surface) > .1f ? FrostFaces.Loose
            : FrostFaces.Walls;
    }

    /// <summary>The kind of face that frost draws apart of each of the triangles, in their order.</summary>
    internal static FrostFaces[] KindsOf(ReadOnlySpan<Vertex> corners, ReadOnlySpan<ushort> triangles)
    {
        var kinds = new FrostFaces[triangles.Length / 3];
        for (int i = 0; i < kinds.Length; i++)
            kinds[i] = FrostFacesOf(
                corners[triangles[i * 3]],
                corners[triangles[i * 3 + 1]],
                corners[triangles[i * 3 + 2]]
            );
        return kinds;
    }

    /// <summary>The kinds of the triangles left, in their order, once those of these numbers, in ascending order, are
    /// put behind them (see <see cref="CoveredTriangles.PutBehind"/>).</summary>
    internal static FrostFaces[] KindsSeen(FrostFaces[] kinds, ReadOnlySpan<int> covered)
    {
        var seen = new FrostFaces[kinds.Length - covered.Length];
        for (int i = 0, next = 0, kept = 0; i < kinds.Length; i++)
            if (next < covered.Length && covered[next] == i)
                next++;
            else
                seen[kept++] = kinds[i];
        return seen;
    }

    /// <summary>The triangles in the order of the kinds of face that frost draws apart, each kind keeping its order,
    /// and how many indices name each kind.</summary>
    internal static (ushort[] Sorted, MeshArena.FrostFaceCounts Faces) ByFrostFaces(
        ReadOnlySpan<ushort> triangles,
        ReadOnlySpan<FrostFaces> kinds
    )
    {
        Span<int> next = stackalloc int[4];
        foreach (var kind in kinds)
            next[KindNumber(kind)] += 3;
        var faces = new MeshArena.FrostFaceCounts(next[0], next[1], next[2], next[3]);
        (next[0], next[1], next[2], next[3]) = (0, next[0], next[0] + next[1], next[0] + next[1] + next[2]);
        var sorted = new ushort[triangles.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            ref int at = ref next[KindNumber(kinds[i])];
            triangles.Slice(i * 3, 3).CopyTo(sorted.AsSpan(at, 3));
            at += 3;
        }
        return (sorted, faces);
    }

    private static int KindNumber(FrostFaces faces) =>
        faces switch
        {
            FrostFaces.Walls => 0,
            FrostFaces.Loose => 1,
            FrostFaces.Hemmed => 2,
            _ => 3,
        };

    /// <summary>Laid out as instance.glsl reads it; the traits are surface, shade, sway and phase, or rime where the
    /// corner never sways.</summary>
    internal readonly record struct Vertex(
        Vector3 Position,
        Half NormalX,
        Half NormalY,
        Half NormalZ,
        Half Sheetable,
        uint Paint,
        Half Surface,
        Half Shade,
        Half Sway,
        Half Phase
    );

    public sealed record MeshShape(Vector3[] Corners, ushort[] Triangles)
    {
        private Vector3[]? _fronts;

        /// <summary>Each triangle's front (see <see cref="FrontsOf"/>), worked out when the shape is first placed: the
        /// shapes of what stands still are drawn as they are.</summary>
        public Vector3[] Fronts => _fronts ??= FrontsOf(Corners, Triangles);
    }

    /// <summary>Corners in the mesh's own space, and its triangles, all in one piece.</summary>
    /// <param name="Weight">The corners that its faces name, shared or not: what placing it is weighed by.</param>
    public sealed record MeshSolid(PlacedCorner[] Corners, ushort[] Triangles, int Weight)
    {
        public MeshSolid(PlacedCorner[] corners, ushort[] triangles)
            : this(corners, triangles, corners.Length) { }

        private Vector3[]? _fronts;

        /// <summary>Each triangle's front (see <see cref="FrontsOf"/>), worked out when the mesh is first placed: most
        /// small meshes are drawn as they are, by instances.</summary>
        public Vector3[] Fronts => _fronts ??= FrontsOf([.. Corners.Select(corner => corner.Position)], Triangles);
    }

    /// <summary>
    /// The cross product of each triangle's second and third corners less its first, which faces where the triangle
    /// as uploaded is drawn from (see <see cref="CasterBatch.TurnsAway"/>). Placing a mesh asks it of every triangle of
    /// every instance in every picture, and an instance's turn does not change it in the mesh's own space.
    /// </summary>
    internal static Vector3[] FrontsOf(ReadOnlySpan<Vector3> corners, ReadOnlySpan<ushort> triangles)
    {
        var fronts = new Vector3[triangles.Length / 3];
        for (int i = 0; i < fronts.Length; i++)
        {
            var a = corners[triangles[3 * i]];
            fronts[i] = Vector3.Cross(corners[triangles[3 * i + 1]] - a, corners[triangles[3 * i + 2]] - a);
        }
        return fronts;
    }
}
