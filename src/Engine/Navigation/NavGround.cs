namespace Beaconshore.Engine.Navigation;

/// <summary>The level ground of a scene: a rectangle round its node, at the node's height. It is surveyed on enabling.</summary>
public sealed class NavGround : Component
{
    /// <summary>Along x and z, in world units.</summary>
    public Vector2 Size { get; set; } = new(64);

    /// <summary>Whether there is ground at a world point; asked every half unit.</summary>
    public Func<Vector3, bool> IsWalkable { get; set; } = _ => true;

    internal NavTerrain Survey() => new(Node.Position - Size.OnGround() / 2, Size, IsWalkable);

    protected override void OnEnable() => Host.Get<NavWorld>().SetGround(this);

    protected override void OnDisable() => Host.Get<NavWorld>().RemoveGround(this);
}
