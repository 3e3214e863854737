namespace Beaconshore.Buildings;

/// <summary>Spins an image, makes it swell and shrink, or both.</summary>
public sealed class ComAnima : Component
{
    private const float ScalePerSpeed = 0.02f;

    public bool isRotat;

    /// <summary>Degrees a second.</summary>
    public float speed_rotat = -20;
    public bool isScale;

    /// <summary>The largest and the smallest scale.</summary>
    public Vector2 max_min = new(1.2f, 0.8f);
    public float speed_scale = 15;

    protected override void OnFrame()
    {
        if (isRotat)
            Node.Turn(Vector3.Forward, speed_rotat * Time.Delta);
        if (!isScale)
            return;

        Node.LocalScale += new Vector3(speed_scale * ScalePerSpeed * Time.Delta);
        if (Node.LocalScale.X > max_min.X)
            speed_scale = -Math.Abs(speed_scale);
        else if (Node.LocalScale.X < max_min.Y)
            speed_scale = Math.Abs(speed_scale);
    }
}
