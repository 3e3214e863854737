namespace Beaconshore.Engine.Particles;

/// <summary>The quads of one picture, and the axes of the camera that they face.</summary>
internal sealed class QuadBuffer : List<ParticleQuad>
{
    public Vector3 Right { get; set; }
    public Vector3 Up { get; set; }

    public Vector3 TowardCamera => Vector3.Cross(Up, Right);

    /// <summary>The axes of a quad that faces the camera with its top toward a direction.</summary>
    public (Vector3 Right, Vector3 Up) Along(Vector3 direction)
    {
        var seen = new Vector2(Vector3.Dot(direction, Right), Vector3.Dot(direction, Up)).Normalized;
        return seen == Vector2.Zero ? (Right, Up) : (Right * seen.Y - Up * seen.X, Right * seen.X + Up * seen.Y);
    }
}
