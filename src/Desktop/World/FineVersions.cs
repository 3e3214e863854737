namespace Beaconshore.Desktop.World;

/// <summary>
/// Builds the fine versions of buildings that the view has come close to on other threads, while their coarse
/// versions stand in for them (see <see cref="Mesh.Coarse"/>). A body takes some 45 ms to bake on one core, and the
/// first zoom closer than <see cref="WorldRenderer"/>'s threshold meets all the buildings in view at once: baked in
/// the picture that met them, they held it up for half a second on a busy machine. Built here, they are handed back a
/// few at a time to be uploaded, a few pictures later, and the coarse versions are drawn until then.
/// </summary>
internal sealed class FineVersions
{
    /// <summary>As many as are built at once in a new scene's first picture: the faces of these are all that is held.</summary>
    internal const int BuiltAtOnce = 16;

    /// <summary>An upload takes a millisecond or two of the main thread; more wait for the next picture.</summary>
    internal const int HandedOnAPicture = 4;

    private readonly List<(Mesh Mesh, bool Snowy)> _wanted = [];
    private readonly HashSet<(Mesh, bool)> _asked = [];
    private readonly Queue<(Mesh Mesh, bool Snowy)> _built = new();
    private Task<(Mesh, bool)[]>? _building;
    private int _scene;
    private int _buildingFor;

    /// <summary>
    /// The threads that build, of the machine's cores: the driver's threads that fill pixels want the rest, and the
    /// pictures drawn meanwhile wait for those.
    /// </summary>
    private static readonly ParallelOptions Threads = new()
    {
        MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 4),
    };

    /// <summary>Whether nothing is asked for, being built or waiting to be handed on.</summary>
    public bool IsIdle => _asked.Count == 0 && _building is null;

    /// <summary>Asks for the mesh to be built, for a world with snow or without; asked again, it is not built twice.</summary>
    public void Want(Mesh mesh, bool snowy)
    {
        if (_asked.Add((mesh, snowy)))
            _wanted.Add((mesh, snowy));
    }

    /// <summary>
    /// Call once a picture, before anything is gathered: answers up to <see cref="HandedOnAPicture"/> meshes that have
    /// been built since they were asked for, to be uploaded now, and starts building the next that are asked for.
    /// </summary>
    public int HandOn(Span<(Mesh Mesh, bool Snowy)> ready)
    {
        if (_building is { IsCompleted: true } done)
        {
            // What was built for a scene left behind is let go of: a mesh is built again if it is asked for again.
            foreach (var built in done.Result)
            {
                if (_buildingFor == _scene)
                    _built.Enqueue(built);
                else
                    built.Item1.ForgetFaces();
            }
            _building = null;
        }
        int count = 0;
        while (count < ready.Length && count < HandedOnAPicture && _built.TryDequeue(out var built))
        {
            _asked.Remove(built);
            ready[count++] = built;
        }
        // The next are built once these are all handed on, so that no more faces are held than one batch's.
        if (_building is null && _built.Count == 0 && _wanted.Count > 0)
        {
            var batch = _wanted.Take(BuiltAtOnce).ToArray();
            _wanted.RemoveRange(0, batch.Length);
            _buildingFor = _scene;
            _building = Task.Run(() =>
            {
                Parallel.ForEach(batch, Threads, static wanted => _ = wanted.Mesh.Geometry);
                return batch;
            });
        }
        return count;
    }

    /// <summary>
    /// Call in a new scene's first picture: nothing asked for before it is built or handed on, and what was built and
    /// not yet handed on is let go of.
    /// </summary>
    public void NewScene()
    {
        _scene++;
        while (_built.TryDequeue(out var built))
            built.Mesh.ForgetFaces();
        _wanted.Clear();
        _asked.Clear();
    }

    /// <summary>Waits for what is being built, and lets go of it; for the end of the window and for tests.</summary>
    public void Stop()
    {
        NewScene();
        _building?.Wait();
        Span<(Mesh, bool)> none = [];
        HandOn(none);
    }
}
