namespace Beaconshore.Engine.Picking;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
    public string Tag => Node.Tag;
}
