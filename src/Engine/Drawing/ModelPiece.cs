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
    /// <remarks>
    /// Folded corner by corner: gathering the corners first took some 70 bytes of the collector's a corner, 0.4 MiB for
    /// each picture of a lighthouse, and a building's sheet opening at a new size takes several pictures at once.
    /// </remarks>
    public static (Vector3 Min, Vector3 Max)? Extent(Node root, Quaternion facing)
    {
        var towards = Quaternion.Conjugate(facing);
        (Vector3 Min, Vector3 Max)? box = null;
        foreach (var piece in Of(root))
        {
            var faces = piece.Mesh.Geometry.Faces;
            for (int f = 0; f < faces.Count; f++)
            {
                var face = faces[f];
                if (face.Paint.Surface == Surface.Snow)
                    continue;
                foreach (var corner in face.Corners)
                {
                    var point = towards * Vector3.Transform(corner.Position, piece.Place);
                    box = box is var (min, max) ? (Vector3.Min(min, point), Vector3.Max(max, point)) : (point, point);
                }
            }
        }
        return box;
    }
}
