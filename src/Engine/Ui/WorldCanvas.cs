namespace Beaconshore.Engine.Ui;

/// <summary>
/// Shows widgets at their world positions, facing the camera, over the world and under the screen canvas. On a node
/// with a rectangle it shows that widget; on a plain node, every widget below it. A widget's size in the world is its
/// size times its world scale, so such a node is usually scaled to about <see cref="Canvas.WorldUnit"/>.
/// </summary>
public sealed class WorldCanvas : Component
{
    /// <summary>
    /// The least height of the window at which the canvas keeps its own scale. The camera shows the same height of the
    /// world in any window, so in a lower one the canvas is drawn larger by as much, and what its widgets say stays as
    /// readable as there; the widgets keep their places in the world. Zero lets them shrink with the window.
    /// </summary>
    public float LeastScreenHeight { get; set; }

    /// <summary>
    /// The least height that stands for <see cref="LeastScreenHeight"/> in a window higher than it is wide, where a
    /// camera that stands further back shows more of the world's height: so drawn back, a window of this height draws the
    /// world as large as one of that height at the nearer distance. Zero keeps <see cref="LeastScreenHeight"/>.
    /// </summary>
    public float LeastUprightScreenHeight { get; set; }

    /// <summary>
    /// Its widgets keep the size that they have at the camera's distance while its lens draws the view out
    /// (<see cref="CameraController.Lens"/>), each about its own place, which stays where it is in the world: the view is
    /// drawn out for a while to frame something whole, and the words over the world stay as readable as before it.
    /// </summary>
    public bool KeepsItsSizeThroughTheLens { get; set; }

    /// <summary>The node's scale at <see cref="LeastScreenHeight"/> and above, and the scale that fitting gave it.</summary>
    [NotCloned]
    private Vector3 _ownScale,
        _fitted;

    protected override void OnEnable()
    {
        Host.Get<CanvasSystem>().WorldCanvases.Add(this);
        FaceCamera();
        FitWindow();
    }

    protected override void OnStart() => FaceCamera();

    protected override void OnDisable() => Host.Get<CanvasSystem>().WorldCanvases.Remove(this);

    /// <summary>
    /// Scales the canvas to the window's height. Called at every frame's layout, and before each drawing and hit test.
    /// </summary>
    internal void FitWindow()
    {
        var least =
            Screen.Size.Y > Screen.Size.X && LeastUprightScreenHeight > 0
                ? LeastUprightScreenHeight
                : LeastScreenHeight;
        if (least <= 0)
            return;
        var before = Node.LocalScale;
        // A scale that was set from outside is the canvas's own.
        if (before != _fitted)
            _ownScale = before;
        var scale = _fitted = _ownScale * MathF.Max(1, least / Screen.Size.Y);
        if (scale == before)
            return;
        Node.LocalScale = scale;
        // The widgets below stand where they stood in the world.
        var kept = before / scale;
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].LocalPosition *= kept;
    }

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
