namespace Beaconshore.Content.Buildings;

/// <summary>
/// A step away from the camera that changes nothing of where a point is seen, as the view is flat. The widgets over the
/// world are drawn from the farthest to the nearest, so a leader set this far back is drawn under every bubble, bar,
/// figure and number about it.
/// </summary>
internal static class FarBack
{
    /// <summary>World units along the view, behind whatever a leader runs to.</summary>
    private const float By = 500;

    public static Vector3 Step()
    {
        if (Camera.Main is not { IsOrthographic: true } camera)
            return Vector3.Zero;
        var away = Vector3.Transform(Vector3.UnitZ, camera.Node.Rotation);
        var origin = camera.Node.Position;
        return camera.WorldToScreen(origin + away).Z > camera.WorldToScreen(origin).Z ? away * By : -away * By;
    }
}
