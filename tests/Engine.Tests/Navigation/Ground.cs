/*
 * Builds the ground, obstacles and agents that navigation tests stand on, each as a node entered
 * into the current host's scene, so a host must exist first. Positions come from At, which keeps
 * them at height zero.
 */
namespace Beaconshore.Engine.Tests.Navigation;

/// <summary>Small scenes for the navigation tests.</summary>
internal static class Ground
{
    public static Vector3 At(float x, float z) => new(x, 0, z);

    /// <summary>
    /// Without a predicate, the whole square counts as walkable.
    /// </summary>
    public static void Lay(float size = 40, Func<Vector3, bool>? isWalkable = null) =>
        Node.Create("Ground")
            .AddComponent(new NavGround { Size = new Vector2(size), IsWalkable = isWalkable ?? (_ => true) });

    public static Node Obstacle(Vector3 position, float width, float depth, bool isTree = false)
    {
        var node = Node.Create("Obstacle")
            .With(new NavObstacle { Size = new Vector2(width, depth), CutsBoundedOnly = isTree });
        node.Position = position;
        return node;
    }

    public static NavAgent Agent(Vector3 position, int type = NavSurface.OpenType) =>
        new Node("Agent") { Position = position }
            .Enter()
            .AddComponent(new NavAgent { AgentType = type, Speed = 2 });
}
