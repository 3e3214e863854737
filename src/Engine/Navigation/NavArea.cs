namespace Beaconshore.Engine.Navigation;

/// <summary>
/// A rectangle on the ground that changes where agents may walk while it is enabled. It moves, turns and scales with
/// its node, and covers the half-unit cells whose centres lie inside it.
/// </summary>
public abstract class NavArea : Component
{
    [NotCloned]
    private (NavTerrain Terrain, GroundBox Box, NavEffect Effect)? _stamp;

    /// <summary>The middle of the rectangle, in the node's own space.</summary>
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    }

    /// <summary>Along the node's x and z.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    } = Vector2.One;

    [field: NotCloned]
    internal bool IsQueued { get; set; }

    private protected abstract NavEffect Effect { get; }

    internal void Restamp(NavTerrain terrain, bool isPresent)
    {
        (NavTerrain, GroundBox, NavEffect)? wanted = isPresent
            ? (terrain, GroundBox.Of(Node, Center, Size), Effect)
            : null;
        if (wanted == _stamp)
            return;
        _stamp?.Terrain.Stamp(_stamp.Value.Box, _stamp.Value.Effect, -1);
        _stamp = wanted;
        _stamp?.Terrain.Stamp(_stamp.Value.Box, _stamp.Value.Effect, +1);
    }

    protected override void OnEnable()
    {
        Host.Get<NavWorld>().Add(this);
        Node.Moved += MarkChanged;
    }

    protected override void OnDisable()
    {
        Host.Get<NavWorld>().Remove(this);
        Node.Moved -= MarkChanged;
    }

    private protected void MarkChanged()
    {
        if (IsRunning)
            Host.Get<NavWorld>().MarkChanged(this);
    }
}

/// <summary>Ground that agents walk round.</summary>
public sealed class NavObstacle : NavArea
{
    /// <summary>True for a tree or a rock, which agents on the open surface walk past; false for a building.</summary>
    public bool CutsBoundedOnly
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    }

    private protected override NavEffect Effect => CutsBoundedOnly ? NavEffect.Thicket : NavEffect.Wall;
}

/// <summary>Walkable ground where the <see cref="NavGround"/> has none, like a pier. It must lie within the ground's rectangle.</summary>
public sealed class NavWalkway : NavArea
{
    private protected override NavEffect Effect => NavEffect.Deck;
}

/// <summary>The extent of <see cref="NavSurface.Bounded"/>: by default a unit square, so the node's scale is its size.</summary>
public sealed class NavBounds : NavArea
{
    private protected override NavEffect Effect => NavEffect.Bounds;
}
