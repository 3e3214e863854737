namespace Beaconshore.Content.Kits;

// Paint that follows a shape made by another part: old bands on a tower, peeling here and there.
public sealed partial class MeshKit
{
    /// <summary>
    /// Follows a recipe, then gives each face it made the paint that <paramref name="repaint"/> answers for the middle
    /// of the face and its old paint.
    /// </summary>
    public void Repaint(Action recipe, Func<Vector3, Paint, Paint> repaint)
    {
        int first = _faces.Count;
        recipe();
        for (int i = first; i < _faces.Count; i++)
        {
            var face = _faces[i];
            var middle = Vector3.Zero;
            foreach (var corner in face.Corners)
                middle += corner.Position / face.Corners.Length;
            _faces[i] = face with { Paint = repaint(middle, face.Paint) };
        }
    }
}
