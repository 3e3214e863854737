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

    /// <summary>
    /// How many meshes may be drawn in depth at once. A tall building's picture held a few million pixels, and the
    /// meshes of a new scene are built on every core together: unchecked, their pictures alone would double the
    /// game's peak of memory.
    /// </summary>
    private const int AtOnce = 2;

    /// <summary>
    /// The most pixels held at once: a larger picture is drawn in bands of rows, one after the other, each with the row
    /// over and under it that the erosion reads. The lighthouse's picture held two million and more, half as many
    /// again for each metre that its tower rose, and a journey's peak of memory rose with it.
    /// </summary>
    private const int MostPixels = 1 << 20;

    private static readonly SemaphoreSlim Gate = new(AtOnce);

    /// <summary>Pictures that the meshes drawn at once hand on to each other, let go when the last one is done.</summary>
    private static readonly Stack<float[]> Spare = new();
    private static int _drawing;

    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _towards;
    private Vector2 _min;
    private int _width;
    private int _height;

    /// <summary>The rows of the picture that <see cref="_nearest"/> holds now, from the first to before the last.</summary>
    private int _from;
    private int _to;
    private float[] _nearest;

    private Hidden(Vector3 towards, float[] picture)
    {
        _towards = towards;
        _right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, towards));
        _up = Vector3.Cross(towards, _right);
        _nearest = picture;
    }

    /// <summary>
    /// Removes the faces that no onlooker sees. Faces that move are kept, and hide nothing; snow, which one climate
    /// leaves out, hides nothing but goes where something else hides it.
    /// </summary>
    /// <param name="faces">The model's faces, with those that turn away from every onlooker already gone.</param>
    /// <param name="onlookers">Unit directions towards each onlooker.</param>
    /// <param name="facing">The least turn towards an onlooker with which a face may still be seen.</param>
    /// <returns>Which of the faces were kept, to <see cref="Keep"/> the same ones of the same model again.</returns>
    public static bool[] Remove(List<Face> faces, IReadOnlyList<Vector3> onlookers, float facing)
    {
        if (faces.Count == 0)
            return [];
        Gate.Wait();
        Interlocked.Increment(ref _drawing);
        float[] picture;
        lock (Spare)
            picture = Spare.Count > 0 ? Spare.Pop() : [];
        try
        {
            var kept = Seen(faces, onlookers, facing, ref picture);
            for (int i = 0; i < kept.Length; i++)
                kept[i] |= !StandsStill(faces[i]);
            Keep(faces, kept);
            return kept;
        }
        finally
        {
            lock (Spare)
            {
                Spare.Push(picture);
                if (Interlocked.Decrement(ref _drawing) == 0)
                    Spare.Clear();
            }
            Gate.Release();
        }
    }

    /// <summary>Leaves only the faces that <paramref name="kept"/> marks, as an earlier <see cref="Remove"/> found them.</summary>
    public static void Keep(List<Face> faces, bool[] kept)
    {
        int index = 0;
        faces.RemoveAll(_ => !kept[index++]);
    }

    /// <summary>Which faces some onlooker sees; <paramref name="picture"/> may be replaced by a larger one.</summary>
    private static bool[] Seen(List<Face> faces, IReadOnlyList<Vector3> onlookers, float facing, ref float[] picture)
    {
        var seen = new bool[faces.Count];
        var behind = new bool[faces.Count];
        foreach (var onlooker in onlookers)
        {
            var view = new Hidden(onlooker, picture);
            view.Frame(faces);
            Array.Clear(behind);
            int rows = Math.Max(1, MostPixels / view._width - 2);
            for (int top = 0; top < view._height; top += rows)
            {
                int bottom = Math.Min(top + rows, view._height);
                view.Hold(top - 1, bottom + 1);
                foreach (
                    var face in faces.Where(face =>
                        StandsStill(face) && !ComesAndGoes(face) && view.Facing(face) > SurelyFacing
                    )
                )
                    view.Draw(face, test: false, view._from, view._to);
                view.Erode();
                for (int i = 0; i < faces.Count; i++)
                    if (!seen[i] && view.Facing(faces[i]) > facing)
                        switch (view.Draw(faces[i], test: true, top, bottom))
                        {
                            case Found.Seen:
                                seen[i] = true;
                                break;
                            case Found.Behind:
                                behind[i] = true;
                                break;
                        }
            }
            picture = view._nearest;
            // A face that covers no pixel's middle in any band counts as seen.
            for (int i = 0; i < faces.Count; i++)
                seen[i] |= !behind[i] && view.Facing(faces[i]) > facing;
        }
        return seen;
    }

    /// <summary>What a face's test found within the rows it was given.</summary>
    private enum Found
    {
        /// <summary>It covers no pixel's middle there.</summary>
        Nothing,

        /// <summary>It is the nearest thing at some pixel there, or it is too small or too steep to cover any.</summary>
        Seen,

        /// <summary>Something nearer lies over each pixel of it there.</summary>
        Behind,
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
    }

    /// <summary>Holds the rows of the picture from <paramref name="from"/> to before <paramref name="to"/>, empty.</summary>
    private void Hold(int from, int to)
    {
        (_from, _to) = (Math.Max(0, from), Math.Min(_height, to));
        int pixels = _width * (_to - _from);
        // A picture drawn in bands takes the most at once, which then serves every onlooker's bands.
        if (_nearest.Length < pixels)
            _nearest = new float[_width * _height > MostPixels ? MostPixels : pixels];
        Array.Fill(_nearest, float.NegativeInfinity, 0, pixels);
    }

    /// <summary>
    /// Makes each pixel as far as the farthest of its neighbours, so that what lies behind an outline or a gap within
    /// a pixel of it counts as seen: a coarser picture, like the sun's, may sample it there.
    /// </summary>
    private void Erode()
    {
        int rows = _to - _from;
        for (int y = 0; y < rows; y++)
            ErodeLine(y * _width, 1, _width);
        for (int x = 0; x < _width; x++)
            ErodeLine(x, _width, rows);
    }

    /// <summary>Each pixel of one row or column takes the farthest of itself and its two neighbours there.</summary>
    private void ErodeLine(int start, int step, int count)
    {
        float before = float.PositiveInfinity;
        for (int i = 0, at = start; i < count; i++, at += step)
        {
            float own = _nearest[at];
            float after = i < count - 1 ? _nearest[at + step] : float.PositiveInfinity;
            _nearest[at] = Math.Min(own, Math.Min(before, after));
            before = own;
        }
    }

    /// <summary>
    /// Within the rows from <paramref name="first"/> to before <paramref name="last"/>, which the picture holds: without
    /// <paramref name="test"/>, writes the face's nearness into each pixel whose middle it covers; with it, answers
    /// whether the face is the nearest thing at some pixel there, or behind something at each. A face too small or too
    /// steep to cover a pixel's middle counts as seen.
    /// </summary>
    private Found Draw(Face face, bool test, int first, int last)
    {
        // The face is flat, so its nearness is a plane across the picture: near = start + x * acrossX + y * acrossY,
        // in pixels from the frame's corner, whose middles lie at a whole number and a half.
        float facing = Facing(face);
        if (MathF.Abs(facing) < 1e-3f)
            return Found.Seen;
        int count = face.Corners.Length;
        Span<Vector2> flat = stackalloc Vector2[count];
        for (int i = 0; i < count; i++)
            flat[i] = (Project(face.Corners[i].Position).AsVector2() - _min) / Pixel;
        var normal = face.Normal;
        var (right, up) = (Vector3.Dot(normal, _right) / facing, Vector3.Dot(normal, _up) / facing);
        float nearX = -right * Pixel;
        float nearY = -up * Pixel;
        float nearStart = Vector3.Dot(normal, face.Corners[0].Position) / facing - right * _min.X - up * _min.Y;

        float area = 0;
        var (low, high) = (flat[0], flat[0]);
        for (int i = 0; i < count; i++)
        {
            area += Cross(flat[i], flat[(i + 1) % count]);
            (low, high) = (Vector2.Min(low, flat[i]), Vector2.Max(high, flat[i]));
        }
        if (MathF.Abs(area) < 1e-6f)
            return Found.Seen;
        float inward = MathF.Sign(area);

        bool coversAny = false;
        int y0 = Math.Max(first, (int)MathF.Floor(low.Y));
        int y1 = Math.Min(last - 1, (int)MathF.Ceiling(high.Y));
        for (int y = y0; y <= y1; y++)
        {
            float py = y + .5f;
            var (from, to) = (low.X, high.X);
            for (int i = 0; i < count; i++)
            {
                // Inside, where inward * cross(edge, point - start of edge) >= 0, which is linear in x.
                var (start, edge) = (flat[i], flat[(i + 1) % count] - flat[i]);
                float slope = -inward * edge.Y;
                float atZero = inward * (edge.X * (py - start.Y) + edge.Y * start.X);
                if (slope > 1e-9f)
                    from = MathF.Max(from, -atZero / slope);
                else if (slope < -1e-9f)
                    to = MathF.Min(to, -atZero / slope);
                else if (atZero < 0)
                    to = float.MinValue;
            }
            int x0 = Math.Max(0, (int)MathF.Ceiling(from - .5f));
            int x1 = Math.Min(_width - 1, (int)MathF.Floor(to - .5f));
            float near = nearStart + nearX * (x0 + .5f) + nearY * py;
            int row = (y - _from) * _width;
            for (int x = x0; x <= x1; x++, near += nearX)
            {
                ref float nearest = ref _nearest[row + x];
                if (!test)
                    nearest = Math.Max(nearest, near);
                else if (near >= nearest - Tolerance)
                    return Found.Seen;
                else
                    coversAny = true;
            }
        }
        return coversAny ? Found.Behind : Found.Nothing;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
