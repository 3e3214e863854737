namespace Beaconshore.Desktop.World;

/// <summary>
/// Small solid meshes put in place by the processor and drawn with the model shader in a few calls. A colony shows a
/// hundred different pieces of figures, animals and props, many of them only once or twice, and on a software driver
/// each would be a call of its own. Each corner gets its place and its normal in the world; the place that the shader
/// reads is then the identity, and the rest of the instance, the same for every corner of a call, is given as the
/// shader's constant inputs. Instances that look alike share calls, one for every 65,535 corners. Corners that sway are
/// not placed: their sway follows where their instance stands.
/// </summary>
internal sealed unsafe class PlacedBatch : IDisposable
{
    private const uint FirstInstanceAttribute = 4;

    private static readonly delegate* unmanaged<uint, float, float, float, float, void> Constant = (delegate* unmanaged<
        uint,
        float,
        float,
        float,
        float,
        void>)
        GlEntries.Find("glVertexAttrib4f");

    private const int SpareGroups = 4;

    private readonly Dictionary<Look, Group> _groups = [];

    /// <summary>Groups of looks that went, with their buffers, for looks that come: a flashing lamp or a flashing
    /// tint is a new look in every picture.</summary>
    private readonly Stack<Group> _spares = [];
    private readonly Vector4 _stateRead;

    /// <param name="version">The version of the model shader that draws it, which reads only some of an instance's
    /// state: a look leaves out the rest, so that instances that differ only there share calls.</param>
    public PlacedBatch(ModelTraits version = ModelTraits.All) =>
        _stateRead = new Vector4(
            version.HasFlag(ModelTraits.OwnLight) ? 1 : 0,
            version.HasFlag(ModelTraits.Frost) ? 1 : 0,
            version.HasFlag(ModelTraits.Cloth) ? 1 : 0,
            version.HasFlag(ModelTraits.Frost) ? 1 : 0
        );

    /// <summary>Whether the driver can give the shader constant inputs, without which nothing is placed.</summary>
    public static bool IsAvailable => Constant != null;

    public int Triangles { get; private set; }

    public bool IsEmpty => Triangles == 0;

    /// <summary>
    /// The way in which a camera without perspective looks, or null for one with perspective. Triangles that face
    /// away from it are left out, with the corners that only they name, as the driver would cull them: it would
    /// shade those corners and set the triangles up first.
    /// </summary>
    public Vector3? Forward { get; set; }

    /// <summary>Whether the triangles that face away are left out where they can be told, as they are unless the
    /// environment asks otherwise (see <see cref="InstanceQueue.FrontsAlone"/>).</summary>
    public static bool FacingAlone { get; set; } = InstanceQueue.FrontsAlone;

    /// <summary>What the shader reads of an instance, beyond its place.</summary>
    private readonly record struct Look(Vector4 Dye, Vector4 Tint, Vector4 State);

    /// <summary>Each look's corners placed since it was last cleared, and the first corner and triangle of each call.</summary>
    internal IEnumerable<(
        Vector4 Dye,
        IReadOnlyList<PlacedCorner> Corners,
        IReadOnlyList<ushort> Triangles,
        IReadOnlyList<(int, int)> Calls
    )> Placed =>
        from pair in _groups
        where pair.Value.Corners.Count > 0
        select (
            pair.Key.Dye,
            (IReadOnlyList<PlacedCorner>)pair.Value.Corners,
            (IReadOnlyList<ushort>)pair.Value.Triangles,
            (IReadOnlyList<(int, int)>)pair.Value.Calls
        );

    /// <summary>Lets go of the looks that the last picture did not show, and empties the rest.</summary>
    public void Clear()
    {
        foreach (var (look, group) in _groups)
        {
            if (group.Corners.Count == 0)
            {
                _groups.Remove(look);
                if (_spares.Count < SpareGroups)
                    _spares.Push(group);
                else
                    group.Dispose();
            }
            else
                group.Clear();
        }
        Triangles = 0;
    }

    /// <summary>Places the mesh's corners and turns its normals as instance.glsl's <c>toWorld</c> would, and answers how
    /// many of its triangles it placed.</summary>
    public int Add(GpuMesh.MeshSolid solid, in Instance instance)
    {
        var look = new Look(instance.Dye, instance.Tint, instance.State * _stateRead);
        if (!_groups.TryGetValue(look, out var group))
            _groups[look] = group = _spares.TryPop(out var spare) ? spare : new Group();
        int placed = group.Add(solid, instance, FacingAlone ? Forward : null);
        Triangles += placed;
        return placed;
    }

    /// <summary>Draws with the model program in use, and answers how many calls that took.</summary>
    public int Draw()
    {
        int calls = 0;
        foreach (var (look, group) in _groups)
        {
            if (group.Corners.Count == 0)
                continue;
            SetConstants(look);
            calls += group.Draw();
        }
        return calls;
    }

    public void Dispose()
    {
        foreach (var group in _groups.Values.Concat(_spares))
            group.Dispose();
        _groups.Clear();
        _spares.Clear();
    }

    private static void SetConstants(in Look look)
    {
        Set(0, Vector4.UnitX);
        Set(1, Vector4.UnitY);
        Set(2, Vector4.UnitZ);
        Set(3, look.Dye);
        Set(4, look.Tint);
        Set(5, look.State);

        static void Set(uint attribute, Vector4 value) =>
            Constant(FirstInstanceAttribute + attribute, value.X, value.Y, value.Z, value.W);
    }

    /// <summary>The corners of one look.</summary>
    private sealed class Group : IDisposable
    {
        private readonly StreamedCalls<PlacedCorner> _calls = new(NewArray);

        public List<PlacedCorner> Corners => _calls.Corners;

        public List<ushort> Triangles => _calls.Triangles;

        public List<(int Corners, int Triangles)> Calls => _calls.Calls;

        public void Clear() => _calls.Clear();

        /// <summary>Numbers of the mesh's corners among those placed, or -1 where a corner is not placed yet.</summary>
        private int[] _numbers = new int[256];

        /// <summary>Places the mesh, or only its triangles that may face a view looking along
        /// <paramref name="forward"/>, and answers how many triangles it placed.</summary>
        public int Add(GpuMesh.MeshSolid solid, in Instance instance, Vector3? forward)
        {
            int first = _calls.Begin(solid.Corners.Length);

            // The columns of the place, so that a corner is three products and three sums.
            var (x, y, z) = (instance.X, instance.Y, instance.Z);
            var (across, up, ahead) = (
                new Vector4(x.X, y.X, z.X, 0),
                new Vector4(x.Y, y.Y, z.Y, 0),
                new Vector4(x.Z, y.Z, z.Z, 0)
            );
            var origin = new Vector4(x.W, y.W, z.W, 0);
            if (forward is { } way)
                return AddFacing(solid, first, CasterBatch.Seen(way, x, y, z), across, up, ahead, origin);
            var corners = StreamedCalls<PlacedCorner>.Extend(Corners, solid.Corners.Length);
            for (int i = 0; i < corners.Length; i++)
            {
                ref readonly var local = ref solid.Corners[i];
                ref var placed = ref corners[i];
                placed = local;
                var (at, normal) = (local.Position, local.Normal);
                placed.Position = (across * at.X + up * at.Y + ahead * at.Z + origin).AsVector3();
                placed.Normal = (across * normal.X + up * normal.Y + ahead * normal.Z).AsVector3();
            }
            _calls.AddTriangles(solid.Triangles, first);
            return solid.Triangles.Length / 3;
        }

        /// <summary>
        /// Places the triangles that face the view, or are seen nearly edge on, each keeping its corners, their turn
        /// and its place among the rest, and only their corners: the way the view looks, as seen from the mesh, is
        /// <paramref name="seen"/>. A triangle as uploaded is drawn where the product of the cross product of its
        /// second and third corners less its first with the way the view looks is above nought.
        /// </summary>
        private int AddFacing(
            GpuMesh.MeshSolid solid,
            int first,
            Vector3 seen,
            Vector4 across,
            Vector4 up,
            Vector4 ahead,
            Vector4 origin
        )
        {
            var (locals, triangles, fronts) = (solid.Corners, solid.Triangles, solid.Fronts);
            float least = CasterBatch.EdgeOnLeast(seen);
            if (_numbers.Length < locals.Length)
                _numbers = new int[locals.Length * 2];
            var numbers = _numbers.AsSpan(0, locals.Length);
            numbers.Fill(-1);
            var kept = StreamedCalls<PlacedCorner>.Extend(Triangles, triangles.Length);
            int count = 0,
                placed = first;
            for (int i = 0, t = 0; t < fronts.Length; i += 3, t++)
            {
                if (
                    CasterBatch.KeptFronts
                        ? CasterBatch.TurnsAway(fronts[t], seen, least)
                        : CasterBatch.TurnsAway(
                            locals[triangles[i]].Position,
                            locals[triangles[i + 1]].Position,
                            locals[triangles[i + 2]].Position,
                            seen,
                            least
                        )
                )
                    continue;
                for (int k = i; k < i + 3; k++)
                {
                    ref int number = ref numbers[triangles[k]];
                    if (number < 0)
                    {
                        number = placed++;
                        var local = locals[triangles[k]];
                        var (at, turned) = (local.Position, local.Normal);
                        Corners.Add(
                            local with
                            {
                                Position = (across * at.X + up * at.Y + ahead * at.Z + origin).AsVector3(),
                                Normal = (across * turned.X + up * turned.Y + ahead * turned.Z).AsVector3(),
                            }
                        );
                    }
                    kept[count++] = (ushort)number;
                }
            }
            System.Runtime.InteropServices.CollectionsMarshal.SetCount(
                Triangles,
                Triangles.Count - triangles.Length + count
            );
            return count / 3;
        }

        /// <summary>Draws the calls, and answers how many there were.</summary>
        public int Draw() => _calls.Draw(inShares: true);

        public void Dispose() => _calls.Dispose();

        /// <summary>An array for a call's corners: place, normal, paint, and the four traits in halves.</summary>
        private static StreamedArray<PlacedCorner> NewArray() =>
            new(
                new(0, 3, 0, StreamedArray<PlacedCorner>.GlFloat),
                new(1, 3, 12, StreamedArray<PlacedCorner>.GlFloat),
                new(2, 3, 24, StreamedArray<PlacedCorner>.GlUnsignedByte, Normalised: true),
                new(3, 4, 28, StreamedArray<PlacedCorner>.GlHalfFloat)
            );
    }
}

/// <summary>A corner as <see cref="PlacedBatch"/> hands it to the model shader: its normal in floats, since it is
/// turned before the shader sees it. The traits are surface, shade, sway and phase.</summary>
internal record struct PlacedCorner(
    Vector3 Position,
    Vector3 Normal,
    uint Paint,
    Half Surface,
    Half Shade,
    Half Sway,
    Half Phase
);
