namespace Beaconshore.Content.Kits;

/// <summary>
/// Finds the faces of a still model that something nearer hides from every onlooker, by drawing the model in depth
/// alone, without perspective, from each of their directions at a scale finer than the closest view ever shows.
/// </summary>
internal sealed class Hidden
{
    /// <summary>The side of a pixel, in metres: several times finer than the game's closest view.</summary>
    private const float Pixel = .005f;

    /// <summary>How much farther than the nearest surface a face may lie and still count as seen there.</summary>
    private const float Tolerance = .004f;

    /// <summary>A face that turns towards an onlooker by more than this surely hides what lies behind it.</summary>
    private const float SurelyFacing = .06f;

    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _towards;
    private Vector2 _min;
    private int _width;
    private int _height;
    private float[] _nearest = [];

    private Hidden(Vector3 towards)
    {
        _towards = towards;
        _right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, towards));
        _up = Vector3.Cross(towards, _right);
    }

    /// <summary>
    /// Removes the faces that no onlooker sees. Faces that move are kept, and hide nothing; snow, which one climate
    /// leaves out, hides nothing but goes where something else hides it.
    /// </summary>
    /// <param name="faces">The model's faces, with those that turn away from every onlooker already gone.</param>
    /// <param name="onlookers">Unit directions towards each onlooker.</param>
    /// <param name="facing">The least turn towards an onlooker with which a face may still be seen.</param>
    public static void Remove(List<Face> faces, IReadOnlyList<Vector3> onlookers, float facing)
    {
        if (faces.Count == 0)
            return;
        var seen = new bool[faces.Count];
        foreach (var onlooker in onlookers)
        {
            var view = new Hidden(onlooker);
            view.Frame(faces);
            foreach (
                var face in faces.Where(face =>
                    StandsStill(face) && !ComesAndGoes(face) && view.Facing(face) > SurelyFacing
                )
            )
                view.Draw(face, seen: null);
            view.Erode();
            for (int i = 0; i < faces.Count; i++)
                if (!seen[i] && view.Facing(faces[i]) > facing)
                    seen[i] = view.Draw(faces[i], seen: true);
        }
        int index = 0;
        faces.RemoveAll(face => !seen[index++] && StandsStill(face));
    }

    /// <summary>What moves may come out from behind what hides it.</summary>
    private static bool StandsStill(Face face) =>
        face.Paint.Surface != Surface.Flame && face.Phase == 0 && Array.TrueForAll(face.Corners, c => c.Sway == 0);

    /// <summary>Snow lies in one climate only, and so hides nothing.</summary>
    private static bool ComesAndGoes(Face face) => face.Paint.Surface == Surface.Snow;

    private float Facing(Face face) => Vector3.Dot(face.Normal, _towards);

    private Vector3 Project(Vector3 point) =>
        new(Vector3.Dot(point, _right), Vector3.Dot(point, _up), Vector3.Dot(point, _towards));

    private void Frame(List<Face> faces)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in faces.SelectMany(face => face.Corners))
        {
            var flat = Project(corner.Position).AsVector2();
            (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
        }
        _min = min - new Vector2(2 * Pixel);
        _width = (int)((max.X - _min.X) / Pixel) + 3;
        _height = (int)((max.Y - _min.Y) / Pixel) + 3;
        _nearest = new float[_width * _height];
        Array.Fill(_nearest, float.NegativeInfinity);
    }

    /// <summary>
    /// Makes each pixel as far as the farthest of its neighbours, so that what lies behind an outline or a gap within
    /// a pixel of it counts as seen: a coarser picture, like the sun's, may sample it there.
    /// </summary>
    private void Erode()
    {
        var eroded = new float[_nearest.Length];
        for (int y = 0; y < _height; y++)
        for (int x = 0; x < _width; x++)
        {
            float farthest = float.PositiveInfinity;
            for (int v = Math.Max(0, y - 1); v <= Math.Min(_height - 1, y + 1); v++)
            for (int u = Math.Max(0, x - 1); u <= Math.Min(_width - 1, x + 1); u++)
                farthest = Math.Min(farthest, _nearest[v * _width + u]);
            eroded[y * _width + x] = farthest;
        }
        _nearest = eroded;
    }

    /// <summary>
    /// Without <paramref name="seen"/>, writes the face's nearness into each pixel it covers; with it, answers whether
    /// the face is the nearest thing at some pixel. A face too small to cover a pixel's middle counts as seen.
    /// </summary>
    private bool Draw(Face face, bool? seen)
    {
        var first = Project(face.Corners[0].Position);
        bool coversAny = false;
        for (int i = 2; i < face.Corners.Length; i++)
        {
            var (b, c) = (Project(face.Corners[i - 1].Position), Project(face.Corners[i].Position));
            var result = Triangle(first, b, c, test: seen is not null);
            if (result == Coverage.Seen)
                return true;
            coversAny |= result == Coverage.Hidden;
        }
        return seen is not null && !coversAny;
    }

    private enum Coverage
    {
        None,
        Hidden,
        Seen,
    }

    private Coverage Triangle(Vector3 a, Vector3 b, Vector3 c, bool test)
    {
        // In pixels from the frame's corner, so that a pixel's middle lies at a whole number and a half.
        var (fa, fb, fc) = (
            (a.AsVector2() - _min) / Pixel,
            (b.AsVector2() - _min) / Pixel,
            (c.AsVector2() - _min) / Pixel
        );
        float area = Cross(fb - fa, fc - fa);
        if (MathF.Abs(area) < 1e-6f)
            return Coverage.None;
        if (area < 0)
            (fb, fc, b, c, area) = (fc, fb, c, b, -area);

        // Each weight is linear across the picture: w = Across * x + Along * y + Start.
        var edges = (stackalloc (float Across, float Along, float Start)[3]);
        edges[0] = Edge(fb, fc, area);
        edges[1] = Edge(fc, fa, area);
        edges[2] = Edge(fa, fb, area);
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(fa.Y, MathF.Min(fb.Y, fc.Y))));
        int y1 = Math.Min(_height - 1, (int)MathF.Ceiling(MathF.Max(fa.Y, MathF.Max(fb.Y, fc.Y))));
        float xLow = MathF.Min(fa.X, MathF.Min(fb.X, fc.X));
        float xHigh = MathF.Max(fa.X, MathF.Max(fb.X, fc.X));
        var result = Coverage.None;
        for (int y = y0; y <= y1; y++)
        {
            float py = y + .5f;
            float from = xLow;
            float to = xHigh;
            foreach (var (across, along, start) in edges)
            {
                float atZero = along * py + start;
                if (across > 1e-9f)
                    from = MathF.Max(from, -atZero / across);
                else if (across < -1e-9f)
                    to = MathF.Min(to, -atZero / across);
                else if (atZero < 0)
                    to = float.MinValue;
            }
            int x0 = Math.Max(0, (int)MathF.Ceiling(from - .5f));
            int x1 = Math.Min(_width - 1, (int)MathF.Floor(to - .5f));
            int row = y * _width;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + .5f;
                float wa = edges[0].Across * px + edges[0].Along * py + edges[0].Start;
                float wb = edges[1].Across * px + edges[1].Along * py + edges[1].Start;
                float near = wa * a.Z + wb * b.Z + (1 - wa - wb) * c.Z;
                ref float nearest = ref _nearest[row + x];
                if (!test)
                    nearest = Math.Max(nearest, near);
                else if (near >= nearest - Tolerance)
                    return Coverage.Seen;
                else
                    result = Coverage.Hidden;
            }
        }
        return result;
    }

    /// <summary>The weight of the corner across from the edge from <paramref name="p"/> to <paramref name="q"/>.</summary>
    private static (float Across, float Along, float Start) Edge(Vector2 p, Vector2 q, float area) =>
        ((p.Y - q.Y) / area, (q.X - p.X) / area, (p.X * q.Y - p.Y * q.X) / area);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
