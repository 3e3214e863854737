namespace Beaconshore.Engine.Drawing;

/// <summary>One mesh of a model where it stands now. For taking pictures of models, which need not be in a scene.</summary>
public readonly record struct ModelPiece(Renderer Renderer, Mesh Mesh, Matrix4x4 Place)
{
    /// <summary>The pieces that would show if the root were active.</summary>
    public static IEnumerable<ModelPiece> Of(Node root)
    {
        foreach (var renderer in root.Components.OfType<Renderer>().Where(renderer => renderer.Enabled))
        {
            if (renderer is MeshRenderer { Mesh: { } mesh })
                yield return new ModelPiece(renderer, mesh, root.WorldMatrix);
            for (int i = 0; renderer is SkinnedMeshRenderer skin && i < skin.PieceCount; i++)
                yield return new ModelPiece(renderer, skin.Piece(i).Mesh, skin.Piece(i).Bone.WorldMatrix);
        }
        foreach (var piece in root.Children.Where(child => child.ActiveSelf).SelectMany(Of))
            yield return piece;
    }

    /// <summary>The box round a model, without its snow, along the axes of a camera; null if nothing shows.</summary>
    public static (Vector3 Min, Vector3 Max)? Extent(Node root, Quaternion facing)
    {
        Vector3[] points =
        [
            .. from piece in Of(root)
            from face in piece.Mesh.Geometry.Faces
            where face.Paint.Surface != Surface.Snow
            from corner in face.Corners
            select Quaternion.Conjugate(facing) * Vector3.Transform(corner.Position, piece.Place),
        ];
        return points.Length == 0 ? null : (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
    }
}
