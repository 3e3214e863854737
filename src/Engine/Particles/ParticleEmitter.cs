namespace Beaconshore.Engine.Particles;

/// <summary>
/// Plays an effect at its node. It keeps only a clock: the particles are worked out from it when they are drawn, and
/// move with the node. Hiding the node ends it, and showing it starts it anew.
/// </summary>
public class ParticleEmitter : ParticleSource
{
    private const float GroundClearance = .05f;

    private double _startedAt;
    private double? _pausedAge;
    private double _lastBirth = double.NegativeInfinity;
    private uint _seed;

    public ParticleEffect Effect { get; set; } = new(ParticleShape.Puff, Color.White);

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Runs on real time, and so also while the game stands still.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Still emitting, or with particles left.</summary>
    public bool HasParticles => Age <= _lastBirth + Effect.Life.Max;

    public bool IsPaused => _pausedAge != null;
    public bool IsPlaying => !IsPaused && HasParticles && !IsStopped;

    private bool IsStopped => _lastBirth < LastPlannedBirth;
    private double LastPlannedBirth => Effect.Loops ? double.PositiveInfinity : Effect.Delay + Effect.Duration;
    private double Now => Unscaled ? Time.Real : Time.Game;
    private double Age => _pausedAge ?? Now - _startedAt;

    /// <summary>Starts it or ends a pause; if it is playing already, nothing changes.</summary>
    public void Play()
    {
        (_startedAt, _pausedAge) = (Now - Age, null);
        if (!IsPlaying)
            Restart();
    }

    public void Restart()
    {
        (_startedAt, _pausedAge, _lastBirth) = (Now, null, LastPlannedBirth);
        _seed = (uint)Rng.Decor.Range(0, int.MaxValue);
    }

    public void Pause() => _pausedAge = Age;

    /// <summary>Emits no more. The particles that are out live on, unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        (_startedAt, _pausedAge) = (Now - Age, null);
        _lastBirth = clear ? double.NegativeInfinity : Math.Min(_lastBirth, Age);
    }

    internal override void Collect(QuadBuffer quads)
    {
        foreach (var particle in Particles())
        {
            var (place, velocity) = particle.Flight(flat: false);
            float scale = Math.Abs(Node.WorldScale.X);
            var centre = Node.LocalToWorld(place) + particle.Drift * scale;
            var (right, up) = Effect.Facing switch
            {
                ParticleFacing.Ground => (Vector3.Right, Vector3.Forward),
                ParticleFacing.Flight => quads.Along(Node.Rotation * velocity + particle.DriftVelocity),
                _ => (quads.Right, quads.Up),
            };
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Degrees));
            var half = particle.Size * scale / 2;
            // Brought forward by its own size, a billboard is not cut off by the ground or wall that it springs from.
            centre +=
                Effect.Facing == ParticleFacing.Ground
                    ? Vector3.Up * GroundClearance
                    : quads.TowardCamera * half.Length();
            var color = particle.Color;
            if (Effect.Shade is { } shade && shade(centre) is var share && share < 1)
            {
                if (share <= 0)
                    continue;
                color = color.WithAlpha(color.A * share);
            }
            quads.Add(
                new(
                    centre,
                    (right * cos + up * sin) * half.X,
                    (up * cos - right * sin) * half.Y,
                    color,
                    Effect.Shape,
                    Effect.Additive,
                    Effect.Additive || Effect.Glows
                )
            );
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    /// <summary>Those alive now, oldest first. Valid until the next call on any emitter.</summary>
    private protected List<Particle> Particles()
    {
        var alive = Host.Get<ParticleSystem>().LiveParticles;
        alive.Clear();
        if (!HasParticles)
            return alive;

        double age = Age;
        var (first, last) = RoundsInFlight(age - Effect.Delay);
        for (long round = first; round <= last; round++)
        for (int i = 0; i < Effect.Count; i++)
        {
            double birth = Effect.Delay + round * (double)Effect.Period + Effect.Duration * i / Effect.Count;
            var particle = new Particle(Effect, _seed + (uint)(round * Effect.Count + i), (float)(age - birth));
            if (birth <= _lastBirth && particle.Progress is >= 0 and < 1)
                alive.Add(particle);
        }
        return alive;
    }

    private (long First, long Last) RoundsInFlight(double seconds)
    {
        if (!Effect.Loops)
            return (0, 0);
        long first = (long)Math.Ceiling((seconds - Effect.Duration - Effect.Life.Max) / Effect.Period);
        return (Effect.Prewarmed ? first : Math.Max(0, first), (long)Math.Floor(seconds / Effect.Period));
    }
}
