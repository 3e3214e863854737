namespace Beaconshore.Playtest.Scenarios;

/// <summary>Whether the camera sees a spot on the ground past the trees, so that a picture shows who stands there.</summary>
public static class Sightline
{
    // A tree this far toward the camera, and this near the line to it, covers a figure at the spot.
    private const float CoveringDepth = 7;
    private const float CoveringWidth = 1.6f;
    private const float JustBehind = 0.5f;

    /// <param name="except">A tree that does not count, such as the one at the spot itself.</param>
    public static bool IsClear(Vector3 at, WildMine? except = null)
    {
        var toCamera = -Camera.Main!.Node.Forward.WithY(0).Normalized;
        var across = new Vector3(toCamera.Z, 0, -toCamera.X);
        return !Scene
            .FindComponents<WildMine>()
            .Exists(node =>
                node != except
                && node.Node.ActiveSelf
                && node.IsCollect()
                && (node.Node.Position - at) is var offset
                && Vector3.Dot(offset, toCamera) is > -JustBehind and < CoveringDepth
                && MathF.Abs(Vector3.Dot(offset, across)) < CoveringWidth
            );
    }
}
