namespace Beaconshore.Engine.Ui;

/// <summary>
/// Shows widgets at their world positions, facing the camera, over the world and under the screen canvas. On a node
/// with a rectangle it shows that widget; on a plain node, every widget below it. A widget's size in the world is its
/// size times its world scale, so such a node is usually scaled to about <see cref="Canvas.WorldUnit"/>.
/// </summary>
public sealed class WorldCanvas : Component
{
    protected override void OnEnable()
    {
        Host.Get<CanvasSystem>().WorldCanvases.Add(this);
        FaceCamera();
    }

    protected override void OnStart() => FaceCamera();

    protected override void OnDisable() => Host.Get<CanvasSystem>().WorldCanvases.Remove(this);

    /// <summary>Makes local offsets run along the screen. Widgets that are already placed stay where they are.</summary>
    private void FaceCamera()
    {
        if (Camera.Main is not { } camera || Node.GetComponent<RectFrame>() is not null)
            return;
        var turn = Quaternion.Inverse(camera.Node.Rotation) * Node.Rotation;
        Node.Rotation = camera.Node.Rotation;
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].LocalPosition = Vector3.Transform(Node.Children[i].LocalPosition, turn);
    }
}
