namespace Beaconshore.Engine.Cameras;

/// <summary>
/// How a camera stood for one picture: a view that has moved on since still answers which ray went through a pixel of
/// that picture.
/// </summary>
public readonly record struct CameraShot(
    int Camera,
    Vector3 Eye,
    Quaternion Rotation,
    bool IsOrthographic,
    float OrthographicSize,
    float FieldOfView,
    float NearDistance,
    float FarDistance,
    Vector2 ScreenSize
)
{
    /// <summary>Half the width and height of what was seen at a depth, in world units.</summary>
    public Vector2 HalfViewAt(float depth) =>
        new Vector2(ScreenSize.X / ScreenSize.Y, 1)
        * (IsOrthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));

    /// <summary>The point of the world at a pixel and a depth in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 pixelAndDepth)
    {
        var fromCentre = pixelAndDepth.XY / ScreenSize * 2 - Vector2.One;
        var local = new Vector3(fromCentre * HalfViewAt(pixelAndDepth.Z), pixelAndDepth.Z);
        return Eye + Vector3.Transform(local, Rotation);
    }

    /// <summary>The ray through a pixel, starting at the near distance.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var near = ScreenToWorld(new Vector3(pixel, NearDistance));
        var far = ScreenToWorld(new Vector3(pixel, FarDistance));
        return new Ray(near, Vector3.Normalize(far - near));
    }
}
