using static Beaconshore.Engine.Tests.Navigation.Ground;

namespace Beaconshore.Engine.Tests.Navigation;

public sealed class CrowdTests : IDisposable
{
    private readonly Host _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The crowd is taken anew at every frame in the same buckets: what stood in it the frame before, anywhere on the
    /// map and in buckets that wrap round, must leave no trace in how the walkers of this frame step aside.
    /// </summary>
    [Fact]
    public void ACrowdTakenAgainStepsAsideAsOneTakenAfreshWould()
    {
        var random = new Random(7);
        var agents = Enumerable.Range(0, 60).Select(_ => Agent(At(0, 0))).ToArray();
        foreach (var agent in agents)
            agent.AvoidancePriority = random.Next(3) * 10;
        var reused = new Crowd();
        var turned = 0;
        for (var frame = 0; frame < 12; frame++)
        {
            // Crowds of every size, packed close or strewn further than the buckets reach before they wrap.
            var (count, spread) = (random.Next(agents.Length + 1), frame % 3 == 0 ? 3f : 120f);
            var standing = agents
                .OrderBy(_ => random.Next())
                .Take(count)
                .Select(agent => (agent, At(Spread(random, spread), Spread(random, spread))))
                .ToArray();
            var fresh = new Crowd();
            reused.Clear();
            foreach (var (agent, place) in standing)
            {
                reused.Add(agent, place);
                fresh.Add(agent, place);
            }

            foreach (var (agent, place) in standing)
            {
                var heading = Vector3.Normalize(At(Spread(random, 1), Spread(random, 1)) + At(0.01f, 0));
                var urge = fresh.Sidestep(agent, place, heading);
                Assert.Equal(urge, reused.Sidestep(agent, place, heading));
                turned += urge == 0 ? 0 : 1;
            }
        }

        Assert.True(turned > 50, $"only {turned} walkers stepped aside");
    }

    private static float Spread(Random random, float reach) => (random.NextSingle() * 2 - 1) * reach;
}
