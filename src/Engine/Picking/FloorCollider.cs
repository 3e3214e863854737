namespace Beaconshore.Engine.Picking;

/// <summary>An endless level plane through its centre, hit from above.</summary>
public sealed class FloorCollider : Collider
{
    public override bool Intersects(Ray ray, out float distance)
    {
        distance = (Node.Position.Y + Center.Y - ray.Origin.Y) / ray.Direction.Y;
        return ray.Direction.Y < 0 && distance >= 0;
    }
}
