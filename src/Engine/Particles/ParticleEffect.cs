namespace Beaconshore.Engine.Particles;

public enum ParticleFacing
{
    Camera,

    /// <summary>Lies flat. In a canvas it faces the viewer.</summary>
    Ground,

    /// <summary>Points the way it flies.</summary>
    Flight,
}

/// <summary>
/// One kind of particle and how it is emitted. It holds no state, so emitters share it. Lengths are world units
/// and follow the emitter's scale; in a canvas one unit is <see cref="CanvasParticles.Unit"/> canvas units.
/// </summary>
public sealed record ParticleEffect(ParticleShape Shape, Color Color)
{
    /// <summary>The colour at the end of a particle's life.</summary>
    public Color? EndColor { get; init; }

    /// <summary>Adds light in place of covering. It is lost on snow and on pale panels.</summary>
    public bool Additive { get; init; }

    /// <summary>Keeps its brightness at night, as additive particles do anyway.</summary>
    public bool Glows { get; init; }

    /// <summary>
    /// The share of its opacity at which a particle is drawn, by where it stands in the world, asked as the picture is
    /// drawn: what drifts up behind the screen's glass, as a sleeper's letters under the counters, may fade there.
    /// None draws every particle as it is.
    /// </summary>
    public Func<Vector3, float>? Shade { get; init; }

    /// <summary>Particles in one round.</summary>
    public int Count { get; init; } = 10;

    /// <summary>The seconds over which a round is emitted; 0 is a burst.</summary>
    public float Duration { get; init; }

    /// <summary>Seconds from one round to the next; 0 for a single round.</summary>
    public float Period { get; init; }
    public float Delay { get; init; }

    /// <summary>Starts as if it had always been running.</summary>
    public bool Prewarmed { get; init; }
    public Spread Life { get; init; } = 1;

    /// <summary>The share of its life in which a particle fades in.</summary>
    public float FadeIn { get; init; } = .08f;

    /// <summary>The share of its life in which a particle fades out.</summary>
    public float FadeOut { get; init; } = .5f;

    public Spread Size { get; init; } = .2f;

    /// <summary>Its size at the end over its size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Its height over its width.</summary>
    public float Stretch { get; init; } = 1;
    public ParticleFacing Facing { get; init; }

    /// <summary>The greatest turn at birth, in degrees either way.</summary>
    public float Tilt { get; init; }

    /// <summary>The fastest spin, in degrees a second either way.</summary>
    public float Spin { get; init; }

    /// <summary>The radii of the ball in which particles are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>How far from the emitter a particle is born, along its heading.</summary>
    public float StartRadius { get; init; }

    /// <summary>Degrees between the emitter's up axis and a particle's heading: 90 is a level ring.</summary>
    public Spread Cone { get; init; } = (0, 180);
    public Spread Speed { get; init; }

    /// <summary>How fast the speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Acceleration along the world's axes: gravity, lift or wind.</summary>
    public Vector3 Force { get; init; }

    /// <summary>How far a particle wanders from side to side.</summary>
    public float Sway { get; init; }

    public bool Loops => Period > 0;

    /// <summary>Seconds from the start until the last particle of a single round is gone.</summary>
    public float Lifetime => Delay + Duration + Life.Max;

    /// <summary>The same particles as an endless, even stream.</summary>
    public ParticleEffect Streaming(float perSecond) => this with { Count = 1, Duration = 0, Period = 1 / perSecond };
}
