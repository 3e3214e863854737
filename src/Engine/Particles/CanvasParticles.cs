namespace Beaconshore.Engine.Particles;

/// <summary>An emitter that draws inside a canvas, in tree order.</summary>
public sealed class CanvasParticles : ParticleEmitter, ICanvasDrawer
{
    /// <summary>The canvas units that stand for one unit of an effect.</summary>
    public const float Unit = 100;

    public void Draw(DrawList list)
    {
        var sprite = ParticleShapes.SpriteOf(Effect.Shape);
        foreach (var particle in Particles())
        {
            var (place, velocity) = particle.Flight(flat: true);
            velocity += particle.DriftVelocity;
            float heading =
                Effect.Facing == ParticleFacing.Flight
                    ? float.RadiansToDegrees(MathF.Atan2(-velocity.X, velocity.Y))
                    : 0;
            list.Add(
                sprite,
                (place + particle.Drift).XY * Unit,
                particle.Size * Unit,
                heading + particle.Degrees,
                particle.Color,
                Effect.Additive
            );
        }
    }

    internal override void Collect(QuadBuffer quads) { }
}
