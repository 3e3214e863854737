using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>The game's camera, as the view tests look through it.</summary>
internal static class GameCamera
{
    /// <summary>Down at 42 degrees from the front right.</summary>
    public static readonly Quaternion Looking = Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(-30),
        float.DegreesToRadians(42),
        0
    );

    /// <summary>A wide window's view of so many units' half height, from a point above the shore.</summary>
    public static View Wide(float halfHeight, Vector3? from = null) =>
        View.Orthographic(from ?? new Vector3(3, 40, -20), Looking, new Vector2(16f / 9, 1) * halfHeight);
}
