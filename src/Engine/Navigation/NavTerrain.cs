namespace Beaconshore.Engine.Navigation;

/// <summary>What a rectangle does to the ground under it.</summary>
internal enum NavEffect
{
    /// <summary>Adds ground to both surfaces.</summary>
    Deck,

    /// <summary>Cuts both surfaces.</summary>
    Wall,

    /// <summary>Cuts the bounded surface.</summary>
    Thicket,

    /// <summary>Cuts the bounded surface everywhere else.</summary>
    Bounds,
}

/// <summary>The ground of a scene and what lies on it, kept up to date in one grid for each surface.</summary>
internal sealed class NavTerrain
{
    /// <summary>The edge of a navigation cell in world units.</summary>
    public const float CellSize = 0.5f;

    private readonly Vector3 _origin;
    private readonly int _width;
    private readonly int _height;

    /// <summary>For each effect, how many rectangles cover each cell. Natural ground counts as one deck.</summary>
    private readonly short[][] _covers;
    private int _boundsCount;

    public NavTerrain(Vector3 corner, Vector2 size, Func<Vector3, bool> isWalkable)
    {
        _origin = corner - new Vector3(CellSize, 0, CellSize);
        _width = (int)MathF.Ceiling(size.X / CellSize) + 2;
        _height = (int)MathF.Ceiling(size.Y / CellSize) + 2;
        _covers = [.. Enum.GetValues<NavEffect>().Select(_ => new short[_width * _height])];
        Bounded = new NavGrid(_width, _height);
        Open = new NavGrid(_width, _height);
        for (var y = 1; y < _height - 1; y++)
        {
            for (var x = 1; x < _width - 1; x++)
            {
                if (isWalkable(ToWorld(new Vector2(x + 0.5f, y + 0.5f))))
                    _covers[(int)NavEffect.Deck][y * _width + x] = 1;
            }
        }
        RefreshAll();
    }

    public NavGrid Bounded { get; }
    public NavGrid Open { get; }
    public float GroundHeight => _origin.Y;

    public Vector2 ToGrid(Vector3 point) => (point - _origin).XZ / CellSize;

    public Vector3 ToWorld(Vector2 point) => _origin + point.OnGround() * CellSize;

    /// <summary>Lays (+1) or lifts (-1) a rectangle over the cells whose centres it holds.</summary>
    public void Stamp(GroundBox box, NavEffect effect, int count)
    {
        var origin = _origin.XZ;
        var last = new Vector2(_width - 2, _height - 2);
        var min = Vector2.Clamp((box.Centre - box.Extent - origin) / CellSize, Vector2.One, last);
        var max = Vector2.Clamp((box.Centre + box.Extent - origin) / CellSize, Vector2.One, last);
        var covers = _covers[(int)effect];
        for (var y = (int)min.Y; y <= (int)max.Y; y++)
        {
            for (var x = (int)min.X; x <= (int)max.X; x++)
            {
                if (!box.Contains(origin + new Vector2(x + 0.5f, y + 0.5f) * CellSize))
                    continue;
                covers[y * _width + x] += (short)count;
                Refresh(x, y);
            }
        }

        if (effect == NavEffect.Bounds)
        {
            _boundsCount += count;
            RefreshAll();
        }
    }

    private void RefreshAll()
    {
        for (var y = 1; y < _height - 1; y++)
        {
            for (var x = 1; x < _width - 1; x++)
                Refresh(x, y);
        }
    }

    private void Refresh(int x, int y)
    {
        var cell = y * _width + x;
        var isOpen = Has(NavEffect.Deck, cell) && !Has(NavEffect.Wall, cell);
        var isInBounds = _boundsCount == 0 || Has(NavEffect.Bounds, cell);
        Open.SetOpen(x, y, isOpen);
        Bounded.SetOpen(x, y, isOpen && isInBounds && !Has(NavEffect.Thicket, cell));
    }

    private bool Has(NavEffect effect, int cell) => _covers[(int)effect][cell] > 0;
}
