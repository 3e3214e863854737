/*
 * Runs a follower on a four-marker graph and a walker without one through the same simulated game,
 * and checks that both end within 0.1 of their goals.
 */
namespace Beaconshore.Tests.Workers;

public sealed class TrialMoverTests
{
    [Fact]
    public void TheTrialMoversReachTheEndsOfTheirCourses()
    {
        using var game = new TestGame();
        var graph = Node.Create("Graph").AddComponent<NodeNavigate>();
        for (var x = 0; x < 4; x++)
            Node.Create("Marker", graph.Node).With(new NodeNavigate.Marker()).Position = new Vector3(x, 0, 0);
        var target = graph.Node.Child(3);
        var follower = new Node("Follower").With(new TestNodeNavigate { Graph = graph, Target = target }).Enter();
        var walker = new Node("Walker").With(new TeseSimpleNavigateMove()).Enter();

        game.Run(19);

        // Exactly one message is expected, so a repeated arrival or any other error fails here.
        Assert.Equal(["到达目的地！！"], game.TakeErrors());
        Assert.InRange(follower.Position.DistanceTo(target.Position), 0, 0.1f);
        Assert.InRange(walker.Position.DistanceTo(new Vector3(1, 0, 25)), 0, 0.1f);
    }
}
