using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Particles;

/// <summary>Works out the particles of the world for a picture.</summary>
public sealed class ParticleSystem
{
    private readonly QuadBuffer _quads = [];

    internal List<ParticleSource> Sources { get; } = [];

    // Lent out, so that asking allocates nothing.
    internal List<Particle> LiveParticles { get; } = [];
    internal List<ParticleEmitter> FoundEmitters { get; } = [];

    /// <summary>All particles in world space, for a camera with these axes. Valid until the next call.</summary>
    public ReadOnlySpan<ParticleQuad> Collect(Vector3 cameraRight, Vector3 cameraUp)
    {
        _quads.Clear();
        (_quads.Right, _quads.Up) = (cameraRight, cameraUp);
        foreach (var source in Sources)
            source.Collect(_quads);
        return CollectionsMarshal.AsSpan(_quads);
    }
}
