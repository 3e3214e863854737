/*
 * Sets agents walking on freshly laid ground and checks where they stand, which way they face and
 * what they allocate. The constructor lays the ground once the host exists; each test then places
 * agents and obstacles, gives destinations and steps the host before it looks at the result.
 * Several tests put in or take away an obstacle midway, so they cover finding a new way as well as
 * the first path.
 */
using static Beaconshore.Engine.Tests.Navigation.Ground;

namespace Beaconshore.Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private readonly Host _host = new();

    public NavAgentTests() => Lay();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ItWalksRoundWhatAppearsInItsWayAndFacesWhereItGoes()
    {
        var agent = Agent(At(-8, 0));
        Assert.True(agent.SetDestination(At(8, 0)));
        _host.Run(1);
        Assert.Equal(90, agent.Node.Euler.Y, 1f);

        Obstacle(At(0, 0), 3, 6);
        for (var frame = 0; frame < 9 * 60; frame++)
        {
            _host.Step();
            Assert.True(IsOnGround(agent));
        }

        Assert.Equal(At(8, 0), agent.Node.Position);
        Assert.False(agent.HasPath);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItWalksOutFromUnderABuilding(bool isOnItsWay)
    {
        var agent = Agent(At(0.3f, 0.1f));
        _host.Step();
        if (isOnItsWay)
            agent.SetDestination(At(-6, 0));

        Obstacle(At(0, 0), 4, 4);
        _host.Step();
        Assert.True(agent.IsOnSurface);
        // The building reaches 2 from its middle, so the nearest way out from x = 0.3 is 1.7 off.
        // A first step of at most 0.1 shows that the agent walks out and is not set down at the
        // edge.
        Assert.InRange(agent.Node.Position.DistanceTo(At(0.3f, 0.1f)), 0.001f, 0.1f);
        _host.Run(8);

        Assert.True(IsOnGround(agent));
        Assert.Equal(isOnItsWay, agent.Node.Position == At(-6, 0));
    }

    [Fact]
    public void ItWaitsAtAWallAndGoesOnWhenTheWallIsGone()
    {
        var wall = Obstacle(At(0, 0), 1, 50);
        var agent = Agent(At(-4, 0));
        agent.SetDestination(At(4, 2));
        _host.Run(4);
        // The wall covers x from -0.5 to 0.5 and cuts the ground in two, so the agent stops at the
        // reachable point nearest (4, 2). It must keep its destination, as none is given again
        // once the wall is gone.
        Assert.Equal(0, agent.Node.Position.DistanceTo(At(-0.5f, 2)), 0.05f);

        wall.DestroyNow();
        _host.Run(4);

        Assert.Equal(At(4, 2), agent.Node.Position);
    }

    [Fact]
    public void TreesTurnABoundedAgentAsideButNeverTrapIt()
    {
        Obstacle(At(0, 0), 1, 6, isTree: true);
        var agent = Agent(At(-4, 0), NavSurface.BoundedType);
        agent.SetDestination(At(4, 0));
        Assert.True(MathF.Abs(agent.SteeringPoint.Z) > 3);

        // The first tree could be passed beyond its ends at z = 3 and -3. This one leaves no end
        // to go round, and still the agent must arrive, where a wall would hold it.
        Obstacle(At(0, 0), 1, 50, isTree: true);
        _host.Run(6);

        Assert.Equal(At(4, 0), agent.Node.Position);
    }

    [Fact]
    public void ADestinationInABuildingLeadsToItsWallAndOneFarFromGroundIsRefused()
    {
        Obstacle(At(0, 0), 6, 6);
        var agent = Agent(At(-6, 0));

        // The middle lies 3 from the nearest wall and is refused; x = 2 lies 1 from it and is
        // accepted, the path ending at x = 3.
        Assert.False(agent.SetDestination(At(0, 0)));
        Assert.True(agent.SetDestination(At(2, 0)));
        _host.Run(10);

        Assert.Equal(0, agent.Node.Position.DistanceTo(At(3, 0)), 0.05f);
    }

    [Fact]
    public void ItObeysHoldRelocationStoppingDistanceAndBeingDisabled()
    {
        var agent = Agent(At(-4, 0));
        (agent.StoppingDistance, agent.IsHeld) = (0.5f, true);
        agent.SetDestination(At(4, 0));
        _host.Run(1);
        Assert.Equal(At(-4, 0), agent.Node.Position);

        agent.IsHeld = false;
        // Moved by hand while it has a destination, the agent must go on from its new place and
        // end just inside the stopping distance of 0.5.
        agent.Node.Position = At(4, 3);
        _host.Run(2);
        Assert.InRange(agent.Node.Position.DistanceTo(At(4, 0)), 0.4f, 0.49f);

        agent.Enabled = false;
        Assert.False(agent.HasPath || agent.SetDestination(At(0, 0)));
    }

    [Fact]
    public void TwoWhoStartInOneSpotDriftApart()
    {
        var (first, second) = (Agent(At(-15, 0)), Agent(At(-15, 0)));
        first.SetDestination(At(15, 0));
        second.SetDestination(At(15, 0));

        _host.Run(3);

        Assert.InRange(first.Node.Position.DistanceTo(second.Node.Position), 0.3f, 0.6f);
    }

    [Fact]
    public void TwoWhoMeetPassEachOther()
    {
        var (west, east) = (Agent(At(-3, 0)), Agent(At(3, 0)));
        west.SetDestination(At(3, 0));
        east.SetDestination(At(-3, 0));

        for (var frame = 0; frame < 4 * 60; frame++)
        {
            _host.Step();
            Assert.True(west.Node.Position.DistanceTo(east.Node.Position) > 0.2f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACrowdAllArrivesThroughOneGateWithoutAllocating(bool targetMovesEveryFrame)
    {
        Obstacle(At(0, 13), 2, 25);
        Obstacle(At(0, -13), 2, 25);
        var agents = Enumerable
            .Range(0, 80)
            .Select(_ => Agent(At(Rng.Game.Range(-15f, 15f), Rng.Game.Range(-9f, 9f))))
            .ToArray();
        var goals = agents.Select(agent => At(agent.Node.Position.X > 0 ? -5 : 5, 4)).ToArray();

        var allocated = 0L;
        for (var frame = 0; frame < 25 * 60; frame++)
        {
            // What the first 60 frames allocate is left out; from here to the end of the loop this
            // thread may not allocate a single byte.
            if (frame == 60)
                allocated = GC.GetAllocatedBytesForCurrentThread();
            // A shift of 0.01 in every other frame makes each call bring a new destination, yet
            // stays within the 0.05 allowed at the end.
            var wobble = targetMovesEveryFrame ? At(frame % 2 * 0.01f, 0) : Vector3.Zero;
            for (var index = 0; index < agents.Length; index++)
                agents[index].SetDestination(goals[index] + wobble);
            _host.Step();
        }

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.All(agents, (agent, index) => Assert.InRange(agent.Node.Position.DistanceTo(goals[index]), 0, 0.05f));
    }

    [Theory]
    [InlineData(5, 0.25f, 0.45f)]
    [InlineData(19.9f, 0, 0.1f)]
    public void APushSlidesAShortWayAndStopsAtTheEdge(float x, float least, float most)
    {
        var body = Agent(At(x, 0)).Node.AddComponent<Knockback>();

        body.Push(Vector3.Right * 100);
        _host.Run(2);

        // The ground ends at x = 20, so a body at 19.9 has no more than 0.1 left to slide.
        Assert.InRange(body.Node.Position.X - x, least, most);
    }

    private static bool IsOnGround(NavAgent agent) => agent.Surface.Sample(agent.Node.Position, 0.02f, out _);
}
