namespace Beaconshore.Workers;

public static class Facing
{
    /// <summary>Turns a figure about the upright axis until it faces a point.</summary>
    public static void FaceLevel(this Node figure, Vector3 point)
    {
        var direction = (point - figure.Position).WithY(0).Normalized;
        if (direction != Vector3.Zero)
            figure.Rotation = Quaternion.LookRotation(direction);
    }
}
