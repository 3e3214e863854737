namespace Beaconshore.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> that leaps across open ground and only stops where a path could have to turn.
/// It never cuts a corner, and allocates nothing once its queue has grown.
/// </summary>
internal sealed class JumpPointSearch(NavGrid grid)
{
    private const float DiagonalExtra = 0.41421357f;

    /// <summary>Overrating the rest of the way spares most of the search; straightening wins the length back.</summary>
    private const float Eagerness = 1.04f;

    private readonly Visit[] _visits = new Visit[grid.Width * grid.Height];
    private readonly PriorityQueue<int, float> _open = new(256);
    private int _search;
    private int _goalX;
    private int _goalY;

    /// <summary>Appends the centres of the cells where the way turns, both ends included. The ends must be connected.</summary>
    public void Find(Vector2 from, Vector2 to, List<Vector2> turns)
    {
        (_goalX, _goalY) = ((int)to.X, (int)to.Y);
        var start = (int)from.Y * grid.Width + (int)from.X;
        var goal = _goalY * grid.Width + _goalX;
        _visits[start] = new Visit(++_search, start, 0, IsClosed: false);
        _open.Clear();
        _open.Enqueue(start, 0);
        for (var cell = _open.Dequeue(); cell != goal; cell = _open.Dequeue())
        {
            if (!_visits[cell].IsClosed)
                Expand(cell);
        }

        var first = turns.Count;
        for (var cell = goal; cell != start; cell = _visits[cell].Parent)
            turns.Add(Centre(cell));
        turns.Add(Centre(start));
        turns.Reverse(first, turns.Count - first);
    }

    private Vector2 Centre(int cell) => new(cell % grid.Width + 0.5f, cell / grid.Width + 0.5f);

    private void Expand(int cell)
    {
        _visits[cell].IsClosed = true;
        var (y, x) = Math.DivRem(cell, grid.Width);
        var (parentY, parentX) = Math.DivRem(_visits[cell].Parent, grid.Width);
        int cameX = Math.Sign(x - parentX),
            cameY = Math.Sign(y - parentY);
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if ((dx != 0 || dy != 0) && IsWorthTrying(x, y, cameX, cameY, dx, dy))
                    Leap(cell, x, y, dx, dy);
            }
        }
    }

    /// <summary>Never back, and off a straight line only round the corner of something blocked.</summary>
    private bool IsWorthTrying(int x, int y, int cameX, int cameY, int dx, int dy)
    {
        if (dx * cameX < 0 || dy * cameY < 0)
            return false;
        if (cameX != 0 && cameY == 0 && dy != 0)
            return !grid.IsOpen(x - cameX, y + dy);
        if (cameY != 0 && cameX == 0 && dx != 0)
            return !grid.IsOpen(x + dx, y - cameY);
        return true;
    }

    private void Leap(int cell, int x, int y, int dx, int dy)
    {
        int toX = x,
            toY = y;
        if (dy == 0)
            toX = AlongRow(x, y, dx);
        else if (dx == 0)
            toY = AlongColumn(x, y, dy);
        else if (!TryLeapDiagonally(ref toX, ref toY, dx, dy))
            return;

        if (toX != BitLines.DeadEnd && toY != BitLines.DeadEnd)
            Reach(toX, toY, cell, _visits[cell].Cost + Distance(toX - x, toY - y));
    }

    private bool TryLeapDiagonally(ref int x, ref int y, int dx, int dy)
    {
        while (grid.IsOpen(x + dx, y) && grid.IsOpen(x, y + dy) && grid.IsOpen(x + dx, y + dy))
        {
            x += dx;
            y += dy;
            if (x == _goalX && y == _goalY)
                return true;
            if (AlongRow(x, y, dx) != BitLines.DeadEnd || AlongColumn(x, y, dy) != BitLines.DeadEnd)
                return true;
        }
        return false;
    }

    private int AlongRow(int x, int y, int dx) => grid.Rows.Jump(y, x, dx, y == _goalY ? _goalX : -1);

    private int AlongColumn(int x, int y, int dy) => grid.Columns.Jump(x, y, dy, x == _goalX ? _goalY : -1);

    private void Reach(int x, int y, int parent, float cost)
    {
        var cell = y * grid.Width + x;
        ref var visit = ref _visits[cell];
        if (visit.Search == _search && visit.Cost <= cost)
            return;

        // A closed cell is opened again: the way in decides which ways out are tried.
        visit = new Visit(_search, parent, cost, IsClosed: false);
        _open.Enqueue(cell, cost + Eagerness * Distance(_goalX - x, _goalY - y));
    }

    private static float Distance(int dx, int dy)
    {
        (dx, dy) = (Math.Abs(dx), Math.Abs(dy));
        return Math.Max(dx, dy) + DiagonalExtra * Math.Min(dx, dy);
    }

    /// <summary>What a search knows of a cell; left over from an earlier search when the number differs.</summary>
    private record struct Visit(int Search, int Parent, float Cost, bool IsClosed);
}
