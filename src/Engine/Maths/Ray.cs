namespace Beaconshore.Engine.Maths;

/// <param name="Direction">Of length 1.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets a level plane; false when it runs along it or away from it.</summary>
    public bool HitsGround(out Vector3 point, float height = 0)
    {
        var distance = (height - Origin.Y) / Direction.Y;
        var hits = float.IsFinite(distance) && distance >= 0;
        point = hits ? At(distance).WithY(height) : default;
        return hits;
    }
}
