/*
 * Counts the particles drawn after given stretches of time, to check how effects start, pause,
 * stop and run out. DrawnAfter runs the host first and then collects, so the times within one test
 * add up.
 */
namespace Beaconshore.Engine.Tests.Particles;

public sealed class ParticleTests : IDisposable
{
    private static readonly ParticleEffect Burst = new(ParticleShape.Puff, Color.White) { Count = 7, Speed = 1 };

    private readonly Host _host = new();

    public void Dispose() => _host.Dispose();

    private static Node Effect(ParticleEffect effect) =>
        new Node("effect").Add(new Node("layer").With(new ParticleEmitter { Effect = effect })).Enter();

    private ParticleQuad[] DrawnAfter(double seconds)
    {
        _host.Run(seconds);
        return Host.Get<ParticleSystem>().Collect(Vector3.Right, Vector3.Up).ToArray();
    }

    [Fact]
    public void ABurstRunsOutAndStartsAnewWhenShownAgain()
    {
        var effect = Effect(Burst);
        Assert.Equal(7, DrawnAfter(.5).Length);
        // Now 1.1 seconds in, past the life of all 7 particles.
        Assert.Empty(DrawnAfter(.6));
        Assert.False(effect.HasParticles());

        effect.SetActive(false);
        effect.SetActive(true);

        Assert.Equal(7, DrawnAfter(.1).Length);
    }

    [Fact]
    public void AStreamHoldsStillWhenPausedAndThinsOutWhenStopped()
    {
        var effect = Effect(Burst.Streaming(10));
        var before = DrawnAfter(5.05);
        effect.PauseParticles();
        // Compares the quads themselves, so a particle that moved or aged visibly while paused
        // would fail, not just one that vanished.
        Assert.Equal(before, DrawnAfter(1));

        effect.PlayParticles();
        Assert.Equal(10, DrawnAfter(1).Length);

        effect.StopParticles();
        // The stream held 10 particles, spread evenly over a life of about one second, so half of
        // them are left after half a second.
        Assert.Equal(5, DrawnAfter(.5).Length);
        Assert.Empty(DrawnAfter(.6));
    }

    [Fact]
    public void ATrailFollowsItsNodeAndFadesWhereItIsLeft()
    {
        var node = new Node("shot").With(new Trail()).Enter();
        node.TweenPosition(new Vector3(5, 0, 0), 1);

        Assert.NotEmpty(DrawnAfter(1));
        Assert.Empty(DrawnAfter(.5));
    }
}
