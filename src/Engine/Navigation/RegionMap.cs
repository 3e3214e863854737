namespace Beaconshore.Engine.Navigation;

/// <summary>
/// The open cells of a grid as runs along its rows, each labelled with its connected region. It turns "can I get
/// there" into comparing two labels, and finds the nearest open point without visiting single cells.
/// </summary>
internal sealed class RegionMap(int height)
{
    public const int AnyRegion = -1;

    /// <summary>How far inside its cell a nearest point lies, so that rounding cannot push it out again.</summary>
    private const float Inset = 0.02f;

    private readonly int[] _firstRunOfRow = new int[height + 1];
    private Run[] _runs = new Run[height * 8];

    public void Label(BitLines rows)
    {
        var count = 0;
        for (var row = 0; row < height; row++)
        {
            _firstRunOfRow[row] = count;
            for (var start = rows.NextOpen(row, 0); start != BitLines.DeadEnd; count++)
            {
                if (count == _runs.Length)
                    Array.Resize(ref _runs, count * 2);
                _runs[count] = new Run(start, rows.NextBlocked(row, start), count);
                start = rows.NextOpen(row, _runs[count].End);
            }
            _firstRunOfRow[row + 1] = count;
            if (row > 0)
                JoinWithRowBelow(row);
        }
        for (var run = 0; run < count; run++)
            _runs[run].Region = Root(run);
    }

    /// <summary>The open point nearest to <paramref name="point"/> within the radius, in one region or in any.</summary>
    public bool TryFindNearest(Vector2 point, float radius, int region, out Spot nearest)
    {
        nearest = default;
        if (!float.IsFinite(point.X + point.Y))
            return false;

        var best = radius * radius;
        var found = false;
        var home = (int)Math.Clamp(point.Y, 0, height - 1);
        for (var step = 1; step >= -1; step -= 2)
        {
            for (var row = step > 0 ? home : home - 1; row >= 0 && row < height; row += step)
            {
                var y = Math.Clamp(point.Y, row + Inset, row + 1 - Inset);
                if ((y - point.Y) * (y - point.Y) > best)
                    break;
                found |= SearchRow(row, y, point, region, ref best, ref nearest);
            }
        }
        return found;
    }

    private bool SearchRow(int row, float y, Vector2 point, int region, ref float best, ref Spot nearest)
    {
        int first = _firstRunOfRow[row],
            end = _firstRunOfRow[row + 1];
        var home = FirstRunEndingAfter(point.X, first, end);
        var found = false;
        for (var step = 1; step >= -1; step -= 2)
        {
            for (var index = step > 0 ? home : home - 1; index >= first && index < end; index += step)
            {
                var run = _runs[index];
                var candidate = new Vector2(Math.Clamp(point.X, run.Start + Inset, run.End - Inset), y);
                var distance = Vector2.DistanceSquared(candidate, point);
                if (distance > best)
                    break;
                if (region != AnyRegion && run.Region != region)
                    continue;
                (best, nearest, found) = (distance, new Spot(candidate, run.Region), true);
                break;
            }
        }
        return found;
    }

    private int FirstRunEndingAfter(float x, int low, int high)
    {
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_runs[middle].End > x)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    // Runs that meet only at a corner stay apart, as paths do not cut corners.
    private void JoinWithRowBelow(int row)
    {
        int below = _firstRunOfRow[row - 1],
            here = _firstRunOfRow[row];
        while (below < _firstRunOfRow[row] && here < _firstRunOfRow[row + 1])
        {
            if (_runs[below].Start < _runs[here].End && _runs[here].Start < _runs[below].End)
                _runs[Root(here)].Region = Root(below);
            if (_runs[below].End < _runs[here].End)
                below++;
            else
                here++;
        }
    }

    private int Root(int run)
    {
        while (_runs[run].Region != run)
            run = _runs[run].Region = _runs[_runs[run].Region].Region;
        return run;
    }

    /// <summary>Open cells from Start up to, but without, End. While labelling, Region links runs into trees.</summary>
    private record struct Run(int Start, int End, int Region);
}

/// <summary>An open point in grid space, and the connected region it lies in.</summary>
internal readonly record struct Spot(Vector2 Point, int Region);
