namespace Beaconshore.Desktop.Painting;

/// <summary>
/// The order in which the interface's quads are drawn: each goes in with the last run of its texture, wherever nothing
/// asked for since covers any of it, and otherwise starts a run of its own. Where two quads cover a pixel, the one
/// asked for first is drawn first, so the picture is the same as in the order asked for; the runs are fewer.
/// </summary>
internal sealed class TextureRuns
{
    private readonly List<Run> _runs = [];

    /// <summary>The next quad in its run, by the quad's number, or -1.</summary>
    private readonly List<int> _next = [];

    /// <summary>The quads of one texture that are drawn together, the first and last of them, and what they cover.</summary>
    private record struct Run(uint Texture, int First, int Last, Vector2 Min, Vector2 Max);

    /// <summary>The runs, each a change of texture when they are drawn.</summary>
    public int Count => _runs.Count;

    /// <summary>Adds the next quad, of the texture and within these bounds in pixels.</summary>
    public void Add(uint texture, Vector2 min, Vector2 max)
    {
        // A pixel is covered only where its middle is in a quad, so bounds a pixel wider on each side hold all of it.
        (min, max) = (min - Vector2.One, max + Vector2.One);
        int number = _next.Count;
        _next.Add(-1);
        int joined = Joined(texture, min, max);
        if (joined < 0)
        {
            _runs.Add(new Run(texture, number, number, min, max));
            return;
        }
        var run = _runs[joined];
        _next[run.Last] = number;
        _runs[joined] = run with { Last = number, Min = Vector2.Min(run.Min, min), Max = Vector2.Max(run.Max, max) };
    }

    /// <summary>The quads' numbers, from 0 in the order they were added, in the order they are to be drawn.</summary>
    public IEnumerable<int> Order()
    {
        foreach (var run in _runs)
            for (int quad = run.First; quad >= 0; quad = _next[quad])
                yield return quad;
    }

    public void Clear()
    {
        _runs.Clear();
        _next.Clear();
    }

    /// <summary>The last run of the texture, if nothing in the runs after it overlaps the bounds.</summary>
    private int Joined(uint texture, Vector2 min, Vector2 max)
    {
        for (int i = _runs.Count - 1; i >= 0; i--)
        {
            var run = _runs[i];
            if (run.Texture == texture)
                return i;
            if (min.X < run.Max.X && run.Min.X < max.X && min.Y < run.Max.Y && run.Min.Y < max.Y)
                return -1;
        }
        return -1;
    }
}
