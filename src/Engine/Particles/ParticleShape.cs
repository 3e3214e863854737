namespace Beaconshore.Engine.Particles;

public enum ParticleShape
{
    Puff,

    /// <summary>A bright core in a wide halo.</summary>
    Spark,
    Star,
    Ring,
    Flake,
    Leaf,
    Chip,

    /// <summary>A soft line along the shape's upright axis.</summary>
    Streak,
    Flame,
    Drop,
    Cross,

    /// <summary>The letter Z.</summary>
    Snore,
}
