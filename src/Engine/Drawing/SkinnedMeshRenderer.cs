namespace Beaconshore.Engine.Drawing;

/// <summary>
/// A group of rigid pieces, each following a bone of a figure, that is shown, hidden and coloured as one. It goes by
/// the name of its node.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private readonly List<Node> _bones = [];
    private readonly List<Mesh> _meshes = [];

    public int PieceCount => _bones.Count;

    public (Node Bone, Mesh Mesh) Piece(int index) => (_bones[index], _meshes[index]);

    /// <summary>Puts another mesh on a piece's bone, as a figure does that changes the colour of what it wears.</summary>
    public void Replace(int index, Mesh mesh) => _meshes[index] = mesh;

    /// <summary>Adds a piece, modelled in the space of its bone.</summary>
    public SkinnedMeshRenderer Add(Node bone, Mesh mesh)
    {
        _bones.Add(bone);
        _meshes.Add(mesh);
        return this;
    }
}
