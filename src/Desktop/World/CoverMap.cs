using System.Runtime.CompilerServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// A coarse map of the picture, square by square, of how deep the solids of the buildings already in it are: what lies
/// wholly behind them is not sent to the driver, whose main thread would shade its corners and set up its triangles
/// for pixels that all fail the depth test. It errs only towards drawing: a square counts as covered only where a
/// solid covers every point of it, and there at the farthest depth of the solid's near side over the square.
/// </summary>
internal sealed class CoverMap
{
    /// <summary>The side of a square, in pixels.</summary>
    internal const int Square = 8;

    /// <summary>How much farther than a solid's near side a thing must lie to count as hidden by it, in metres.</summary>
    private const float Margin = .05f;

    /// <summary>Set to 0 to draw everything in view.</summary>
    internal const string Variable = "BEACONSHORE_COVER";

    /// <summary>Whether things hidden behind solids are left out; the benchmarks turn it off and on.</summary>
    public static bool IsOn { get; set; } = Environment.GetEnvironmentVariable(Variable) is not "0";

    /// <summary>By square, row after row: the depth beyond which everything is hidden.</summary>
    private float[] _cover = [];

    /// <summary>The near side's depth at each corner of the squares that a solid may cover, or infinity off it.</summary>
    private float[] _corners = [];
    private Matrix4x4 _axes;
    private Vector2 _half;
    private float _step;
    private int _columns;
    private int _rows;
    private bool _isEmpty = true;

    /// <summary>How many things it has hidden since the picture began.</summary>
    public int Hidden { get; private set; }

    /// <summary>Starts a picture of a view that is the given number of pixels wide and high, and answers whether it
    /// is of use there: only a view without perspective, which looks down, is mapped.</summary>
    public bool Begin(in View view, int width, int height)
    {
        (_isEmpty, Hidden) = (true, 0);
        if (!IsOn || !view.IsOrthographic || view.Forward.Y >= 0 || width <= 0 || height <= 0)
            return false;
        (_axes, _half) = (view.Axes, view.Half);
        _step = 2 * _half.Y / height * Square;
        (_columns, _rows) = ((width + Square - 1) / Square, (height + Square - 1) / Square);
        if (_cover.Length != _columns * _rows)
            (_cover, _corners) = (new float[_columns * _rows], new float[(_columns + 1) * (_rows + 1)]);
        Array.Fill(_cover, float.PositiveInfinity);
        return true;
    }

    /// <summary>Adds the solids of a mesh where it stands.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Solid[] solids, in Matrix4x4 place)
    {
        if (solids.Length == 0 || _cover.Length == 0)
            return;
        var toView = place * _axes;
        Span<Plane> sides = stackalloc Plane[16];
        foreach (var solid in solids)
        {
            if (solid.Sides.Length > sides.Length)
                continue;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var corner in solid.Corners)
            {
                var point = Vector3.Transform(corner, toView);
                var flat = new Vector2(point.X, point.Y);
                (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
            }
            // The squares whose every corner may lie on the solid.
            int left = Math.Max((int)MathF.Ceiling((min.X + _half.X) / _step), 0);
            int right = Math.Min((int)MathF.Floor((max.X + _half.X) / _step), _columns);
            int top = Math.Max((int)MathF.Ceiling((min.Y + _half.Y) / _step), 0);
            int bottom = Math.Min((int)MathF.Floor((max.Y + _half.Y) / _step), _rows);
            if (right <= left || bottom <= top)
                continue;
            for (int i = 0; i < solid.Sides.Length; i++)
                sides[i] = Plane.Transform(solid.Sides[i], toView);
            Map(sides[..solid.Sides.Length], left, right, top, bottom);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Map(ReadOnlySpan<Plane> sides, int left, int right, int top, int bottom)
    {
        int across = right - left + 1;
        for (int row = top; row <= bottom; row++)
        for (int column = left; column <= right; column++)
            _corners[(row - top) * across + column - left] = NearSide(
                sides,
                column * _step - _half.X,
                row * _step - _half.Y
            );
        for (int row = top; row < bottom; row++)
        for (int column = left; column < right; column++)
        {
            int corner = (row - top) * across + column - left;
            // The near side's depth is the largest of the planes' that face the camera: convex, so that over a
            // square it is deepest at a corner.
            float deepest = Math.Max(
                Math.Max(_corners[corner], _corners[corner + 1]),
                Math.Max(_corners[corner + across], _corners[corner + across + 1])
            );
            ref float cover = ref _cover[row * _columns + column];
            if (deepest < cover)
            {
                cover = deepest;
                _isEmpty = false;
            }
        }
    }

    /// <summary>Where the line of sight through a point of the picture enters the solid, or infinity if it misses.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float NearSide(ReadOnlySpan<Plane> sides, float x, float y)
    {
        float enter = float.NegativeInfinity,
            leave = float.PositiveInfinity;
        foreach (var side in sides)
        {
            // Inside where x a + y b + depth c + d <= 0.
            float at = side.Normal.X * x + side.Normal.Y * y + side.D;
            float c = side.Normal.Z;
            if (MathF.Abs(c) < 1e-6f)
            {
                if (at >= 0)
                    return float.PositiveInfinity;
            }
            else if (c < 0)
                enter = Math.Max(enter, -at / c);
            else
                leave = Math.Min(leave, -at / c);
        }
        return enter < leave ? enter : float.PositiveInfinity;
    }

    /// <summary>Whether a thing of these bounds lies wholly behind the solids mapped so far.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Hides(Vector3 centre, float radius)
    {
        if (_isEmpty)
            return false;
        var point = Vector3.Transform(centre, _axes);
        int left = Math.Max((int)MathF.Floor((point.X - radius + _half.X) / _step), 0);
        int right = Math.Min((int)MathF.Floor((point.X + radius + _half.X) / _step), _columns - 1);
        int top = Math.Max((int)MathF.Floor((point.Y - radius + _half.Y) / _step), 0);
        int bottom = Math.Min((int)MathF.Floor((point.Y + radius + _half.Y) / _step), _rows - 1);
        if (right < left || bottom < top)
            return false;
        float nearest = point.Z - radius - Margin;
        for (int row = top; row <= bottom; row++)
        for (int column = left; column <= right; column++)
            if (!(_cover[row * _columns + column] < nearest))
                return false;
        Hidden++;
        return true;
    }
}
