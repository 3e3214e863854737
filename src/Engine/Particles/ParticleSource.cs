namespace Beaconshore.Engine.Particles;

/// <summary>Something that adds particles to the picture of the world while it is enabled and active.</summary>
public abstract class ParticleSource : Component
{
    internal abstract void Collect(QuadBuffer quads);

    protected override void OnEnable() => Host.Get<ParticleSystem>().Sources.Add(this);

    protected override void OnDisable() => Host.Get<ParticleSystem>().Sources.Remove(this);
}
