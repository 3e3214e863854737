using System.Numerics;

namespace Beaconshore.Desktop.World;

/// <summary>A rectangle of a map's texels, from the bottom left.</summary>
internal readonly record struct Texels(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The texels of a square map of so many a side that a circle covers, and the one beyond each side.</summary>
    /// <param name="centre">In texels.</param>
    public static Texels Around(Vector2 centre, float radius, int edge)
    {
        int left = Math.Clamp((int)MathF.Floor(centre.X - radius) - 1, 0, edge),
            bottom = Math.Clamp((int)MathF.Floor(centre.Y - radius) - 1, 0, edge),
            right = Math.Clamp((int)MathF.Ceiling(centre.X + radius) + 1, 0, edge),
            top = Math.Clamp((int)MathF.Ceiling(centre.Y + radius) + 1, 0, edge);
        return new Texels(left, bottom, right - left, top - bottom);
    }
}

/// <summary>
/// The parts of a square map that something was drawn over, in cells of so many texels a side, given back as a few
/// rectangles that hold them all: what a copy must put back so that the map holds what it held before they were drawn.
/// The driver copies on the thread that asks, at once, and a copy costs by the texel and by the rectangle, so the
/// cells are large enough that a walking figure's shadow marks a few, and a row's run of marked cells
/// that the row below has too is one rectangle with it.
/// </summary>
internal sealed class MarkedCells
{
    private readonly int _edge;
    private readonly int _cell;
    private readonly int _cells;
    private readonly ulong[] _marks;
    private readonly int _words;
    private readonly List<Texels> _rectangles = [];
    private readonly List<int> _below = [];
    private readonly List<int> _here = [];

    /// <param name="edge">The map's texels a side.</param>
    /// <param name="cell">The cells' texels a side, a divisor of <paramref name="edge"/>.</param>
    public MarkedCells(int edge, int cell)
    {
        _edge = edge;
        _cell = cell;
        _cells = edge / cell;
        _words = (_cells + 63) / 64;
        _marks = new ulong[_cells * _words];
    }

    /// <summary>
    /// Whether a copy puts back only the marked cells, as it does unless the environment sets
    /// <c>BEACONSHORE_COPIES_IN_PART</c> to 0; a measurement draws in turn with and without.
    /// </summary>
    public static bool InPart { get; set; } = Environment.GetEnvironmentVariable(InPartVariable) is not "0";

    internal const string InPartVariable = "BEACONSHORE_COPIES_IN_PART";

    /// <summary>Whether every cell is marked, as when the map may differ anywhere.</summary>
    public bool All { get; private set; }

    public bool IsEmpty { get; private set; } = true;

    public void Clear()
    {
        Array.Clear(_marks);
        (All, IsEmpty) = (false, true);
    }

    public void MarkAll() => (All, IsEmpty) = (true, false);

    public void Mark(Texels texels)
    {
        if (texels.IsEmpty || All)
            return;
        IsEmpty = false;
        int left = texels.X / _cell,
            right = (texels.X + texels.Width - 1) / _cell,
            bottom = texels.Y / _cell,
            top = (texels.Y + texels.Height - 1) / _cell;
        for (int row = bottom; row <= top; row++)
        for (int column = left; column <= right; column++)
            _marks[row * _words + column / 64] |= 1UL << (column % 64);
    }

    /// <summary>Rectangles that hold every marked cell and nothing else, as few as the rows' runs allow.</summary>
    public IReadOnlyList<Texels> Rectangles()
    {
        _rectangles.Clear();
        if (All || !InPart)
        {
            _rectangles.Add(new Texels(0, 0, _edge, _edge));
            return _rectangles;
        }
        if (IsEmpty)
            return _rectangles;
        // The rectangles that reach the top of the row below: a run that the next row repeats grows up into one.
        var (below, here) = (_below, _here);
        below.Clear();
        for (int row = 0; row < _cells; row++)
        {
            here.Clear();
            int column = 0;
            while (NextRun(row, ref column, out int first, out int last))
            {
                var (x, width) = (first * _cell, (last - first + 1) * _cell);
                int grown = -1;
                foreach (int i in below)
                    if (_rectangles[i].X == x && _rectangles[i].Width == width)
                        grown = i;
                if (grown >= 0)
                {
                    _rectangles[grown] = _rectangles[grown] with { Height = _rectangles[grown].Height + _cell };
                    here.Add(grown);
                }
                else
                {
                    here.Add(_rectangles.Count);
                    _rectangles.Add(new Texels(x, row * _cell, width, _cell));
                }
            }
            (below, here) = (here, below);
        }
        return _rectangles;
    }

    private bool NextRun(int row, ref int column, out int first, out int last)
    {
        first = last = -1;
        while (column < _cells && !IsMarked(row, column))
            column++;
        if (column >= _cells)
            return false;
        first = column;
        while (column < _cells && IsMarked(row, column))
            column++;
        last = column - 1;
        return true;
    }

    private bool IsMarked(int row, int column) => (_marks[row * _words + column / 64] & (1UL << (column % 64))) != 0;
}
