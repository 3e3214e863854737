using static System.MathF;

namespace Beaconshore.Engine.Particles;

/// <summary>A particle at one moment. All about it follows from its effect, its seed and its age.</summary>
internal readonly struct Particle(ParticleEffect effect, uint seed, float age)
{
    // Irrational shares of the range of a uint: stepping by them spreads any run of particles evenly.
    private const uint BearingStep = 2654435769;
    private const uint ConeStep = 1779033703;

    private enum Trait : uint
    {
        Life,
        Size,
        Speed,
        Tilt,
        Spin,
        Sway,
        Depth,
        Latitude,
        Longitude,
    }

    /// <summary>The share of its life that has passed.</summary>
    public float Progress { get; } = age / effect.Life.At(Chance(seed, Trait.Life));

    public Vector2 Size =>
        new Vector2(1, effect.Stretch)
        * effect.Size.At(Chance(Trait.Size))
        * float.Lerp(1, effect.Growth, Ease.OutQuad.At(Progress));

    public float Degrees => effect.Tilt * Signed(Trait.Tilt) + effect.Spin * Signed(Trait.Spin) * age;

    public Color Color
    {
        get
        {
            var color = Color.Lerp(effect.Color, effect.EndColor ?? effect.Color, Progress);
            float fadedIn = effect.FadeIn > 0 ? Numbers.Clamp01(Progress / effect.FadeIn) : 1;
            return color.WithAlpha(color.A * fadedIn * Numbers.Clamp01((1 - Progress) / effect.FadeOut));
        }
    }

    /// <summary>How far the force has carried it, along the world's axes.</summary>
    public Vector3 Drift => effect.Force * (age * age / 2);

    public Vector3 DriftVelocity => effect.Force * age;

    /// <summary>Its place and velocity in the emitter's space, without the drift.</summary>
    /// <param name="flat">Keeps its heading in the plane of a canvas.</param>
    public (Vector3 Place, Vector3 Velocity) Flight(bool flat)
    {
        float bearing = Evenly(BearingStep) * Tau;
        float cone = float.DegreesToRadians(effect.Cone.At(Evenly(ConeStep)));
        var heading = Direction(cone, flat ? (bearing < PI ? 0 : PI) : bearing);
        float speed = effect.Speed.At(Chance(Trait.Speed));
        float slowing = Exp(-effect.Drag * age);
        float travelled = speed * (effect.Drag > 0 ? (1 - slowing) / effect.Drag : age);

        var birthplace =
            Direction(Acos(Signed(Trait.Latitude)), Chance(Trait.Longitude) * Tau)
            * Sqrt(Chance(Trait.Depth))
            * effect.Area;
        var sway = Direction(PI / 2, Chance(Trait.Sway) * Tau + age * 3) * effect.Sway * Progress;
        return (birthplace + heading * (effect.StartRadius + travelled) + sway, heading * speed * slowing);
    }

    private static Vector3 Direction(float fromUp, float bearing) =>
        new(Sin(fromUp) * Cos(bearing), Cos(fromUp), Sin(fromUp) * Sin(bearing));

    private static float Chance(uint seed, Trait trait)
    {
        uint bits = seed * 747796405 + (uint)trait * 2891336453;
        bits = (bits ^ (bits >> 16)) * 2246822519;
        bits = (bits ^ (bits >> 13)) * 3266489917;
        return (bits >> 8) / (float)(1 << 24);
    }

    private float Chance(Trait trait) => Chance(seed, trait);

    private float Evenly(uint step) => seed * step / (float)uint.MaxValue;

    private float Signed(Trait trait) => Chance(trait) * 2 - 1;
}
