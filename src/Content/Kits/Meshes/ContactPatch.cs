namespace Beaconshore.Content.Kits;

/// <summary>Finds where a model touches the ground, and covers that with a few dabs of shade.</summary>
internal static class ContactPatch
{
    private const float Cell = .7f;
    private const float Touching = .12f;
    private const float Spread = .3f;

    public static IEnumerable<Accent> Under(List<Face> faces) =>
        from point in faces
            .Where(face => face.Paint.Surface is Surface.Matte or Surface.Cloth)
            .SelectMany(PointsNearGround)
        group point by (MathF.Round(point.X / Cell), MathF.Round(point.Z / Cell)) into near
        let centre = (near.Aggregate(Vector3.Min) + near.Aggregate(Vector3.Max)) / 2
        select new Accent(AccentKind.Contact, centre, near.Max(point => Vector3.Distance(point, centre)) + Spread);

    /// <summary>Points along the low edges of a face's upright sides. Paving and floors are too flat to count.</summary>
    private static IEnumerable<Vector3> PointsNearGround(Face face)
    {
        if (face.Corners.All(corner => corner.Position.Y < Touching))
            yield break;
        for (int i = 0; i < face.Corners.Length; i++)
        {
            var from = face.Corners[i].Position;
            var to = face.Corners[(i + 1) % face.Corners.Length].Position;
            if (from.Y >= Touching || to.Y >= Touching)
                continue;
            for (float t = 0; t <= 1; t += Cell / 4 / Vector3.Distance(from, to))
                yield return Vector3.Lerp(from, to, t) with
                {
                    Y = 0,
                };
        }
    }
}
