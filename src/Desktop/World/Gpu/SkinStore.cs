using System.Runtime.CompilerServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// A figure's pieces joined into one mesh, each corner naming its piece's bone (see <see cref="FigureQueue"/>), so that
/// all the groups of pieces that are made of the same meshes are drawn in one call. Kept as long as a mesh of
/// <see cref="MeshStore"/> would be.
/// </summary>
internal sealed class SkinStore : IDisposable
{
    private const int PicturesKept = 3000;

    private readonly ConditionalWeakTable<SkinnedMeshRenderer, Kind> _kinds = [];
    private readonly Dictionary<(Kind, bool), (GpuMesh Mesh, int LastPicture)> _meshes = [];
    private int _picture;
    private int _lastSweep;

    /// <summary>The pieces' meshes of a group, in order: groups of the same kind share a joined mesh.</summary>
    public static Kind KindOf(SkinnedMeshRenderer skin)
    {
        var pieces = new Mesh[skin.PieceCount];
        for (int i = 0; i < pieces.Length; i++)
            pieces[i] = skin.Piece(i).Mesh;
        return new Kind(pieces);
    }

    public int Count => _meshes.Count;

    /// <summary>Whether the group's joined mesh is on the card.</summary>
    public bool Holds(SkinnedMeshRenderer skin, bool snowy) => _meshes.ContainsKey((Known(skin), snowy));

    /// <summary>In a new scene's first picture, keeps the group's joined mesh if it is on the card.</summary>
    public void Keep(SkinnedMeshRenderer skin, bool snowy)
    {
        var key = (Known(skin), snowy);
        if (_meshes.TryGetValue(key, out var entry))
            _meshes[key] = (entry.Mesh, _picture);
    }

    /// <summary>
    /// The group's joined mesh, built and uploaded if it is not yet; then the pieces' faces are held, and true says
    /// that they may be let go of once the pieces are uploaded.
    /// </summary>
    public (GpuMesh Mesh, bool IsNew) Get(SkinnedMeshRenderer skin, bool snowy)
    {
        var key = (Known(skin), snowy);
        bool known = _meshes.TryGetValue(key, out var entry);
        if (!known)
            entry.Mesh = GpuMesh.Joined([.. key.Item1.Pieces.Select(piece => piece.Geometry)], snowy);
        _meshes[key] = (entry.Mesh, _picture);
        return (entry.Mesh, !known);
    }

    /// <summary>
    /// Call after each picture. After a new scene's first picture, drops what it did not draw; otherwise, now and then,
    /// what has not been drawn for a long time.
    /// </summary>
    public void EndPicture(bool sceneChanged)
    {
        if (sceneChanged)
            DropOlderThan(_picture);
        else if (_picture - _lastSweep >= PicturesKept)
            DropOlderThan(_picture - PicturesKept);
        if (sceneChanged || _picture - _lastSweep >= PicturesKept)
            _lastSweep = _picture;
        _picture++;
    }

    public void Dispose() => DropOlderThan(int.MaxValue);

    private Kind Known(SkinnedMeshRenderer skin)
    {
        if (_kinds.TryGetValue(skin, out var kind) && kind.Pieces.Length == skin.PieceCount)
            return kind;
        kind = KindOf(skin);
        _kinds.AddOrUpdate(skin, kind);
        return kind;
    }

    private void DropOlderThan(int picture)
    {
        foreach (var (key, entry) in _meshes)
        {
            if (entry.LastPicture >= picture)
                continue;
            entry.Mesh.Dispose();
            _meshes.Remove(key);
        }
    }

    /// <summary>Equal when made of the same meshes in the same order.</summary>
    public sealed class Kind(Mesh[] pieces) : IEquatable<Kind>
    {
        private readonly int _hash = pieces.Aggregate(pieces.Length, (hash, piece) => HashCode.Combine(hash, piece));

        public Mesh[] Pieces { get; } = pieces;

        public bool Equals(Kind? other)
        {
            if (other is null || _hash != other._hash || Pieces.Length != other.Pieces.Length)
                return false;
            for (int i = 0; i < Pieces.Length; i++)
                if (Pieces[i] != other.Pieces[i])
                    return false;
            return true;
        }

        public override bool Equals(object? obj) => Equals(obj as Kind);

        public override int GetHashCode() => _hash;
    }
}
