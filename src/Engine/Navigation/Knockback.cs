namespace Beaconshore.Engine.Navigation;

/// <summary>Lets a blow slide its node a short way, never off walkable ground.</summary>
public sealed class Knockback : Component
{
    /// <summary>The share of its speed that a slide keeps in each fixed step.</summary>
    private const float Grip = 0.88f;

    private const float RestSpeed = 0.05f;

    private Vector3 _velocity;

    /// <summary>The force acts for one fixed step: 100 slides the node about a third of a unit.</summary>
    public void Push(Vector3 force) => _velocity += force with { Y = 0 } * Time.FixedDelta;

    protected override void OnFixedStep()
    {
        if (_velocity.Length() < RestSpeed)
            return;

        var next = Node.Position + _velocity * Time.FixedDelta;
        if (NavSurface.Open.IsClear(Node.Position, next))
        {
            Node.Position = next;
            _velocity *= Grip;
        }
        else
            _velocity = Vector3.Zero;
    }

    protected override void OnDisable() => _velocity = Vector3.Zero;
}
