namespace Beaconshore.Engine.Particles;

/// <summary>One particle, ready to draw: its corners are the centre plus or minus each half axis.</summary>
/// <param name="Additive">Adds light, where other particles cover what is behind them.</param>
/// <param name="Glows">Keeps its brightness at night.</param>
public readonly record struct ParticleQuad(
    Vector3 Centre,
    Vector3 HalfRight,
    Vector3 HalfUp,
    Color Color,
    ParticleShape Shape,
    bool Additive,
    bool Glows
);
