namespace Beaconshore.Engine.Cameras;

/// <summary>Looks along its node's forward axis and converts between the world and the screen (pixels from the bottom left).</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that shows the world: the one enabled last of those with <see cref="IsMain"/>.</summary>
    public static Camera? Main => Host.Get<MainCameras>().Current;

    /// <summary>Tells cameras apart without holding on to them, and so to the scene of one left behind.</summary>
    internal int Serial { get; } = Interlocked.Increment(ref _serials);

    private static int _serials;

    /// <summary>False for a camera that only serves conversions, like that of the interface.</summary>
    public bool IsMain { get; set; } = true;

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 10;

    /// <summary>The angle from the bottom to the top of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 28;

    public float NearDistance { get; set; } = 0.3f;
    public float FarDistance { get; set; } = 300;

    /// <summary>Half the width and height of what is seen at a depth, in world units.</summary>
    public Vector2 HalfViewAt(float depth) =>
        new Vector2(Screen.Aspect, 1)
        * (IsOrthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));

    /// <summary>x and y run from 0 to 1 across the view; z is the depth in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var (eye, turn, _) = View();
        var local = Vector3.Transform(point - eye, turn);
        var half = HalfViewAt(local.Z == 0 ? 1e-6f : local.Z);
        return new Vector3(0.5f + local.X / half.X / 2, 0.5f + local.Y / half.Y / 2, local.Z);
    }

    /// <summary>The pose of the node at the last conversion: <see cref="Node.PoseVersion"/> says when it is no longer so.</summary>
    [NotCloned]
    private (int Version, Vector3 Eye, Quaternion Turn, Vector3 Up) _view = (-1, default, default, default);

    /// <summary>The camera's up, in the world.</summary>
    public Vector3 Up => View().Up;

    /// <summary>
    /// Where the camera stands, the turn that takes the world into its view, and its up. A picture's widgets convert thousands
    /// of points while the camera stands still, and the node's rotation is a product of those of all the nodes above it.
    /// </summary>
    private (Vector3 Eye, Quaternion Turn, Vector3 Up) View()
    {
        var version = Node.PoseVersion;
        if (_view.Version != version)
        {
            var rotation = Node.Rotation;
            _view = (
                version,
                Node.Position,
                Quaternion.Conjugate(rotation),
                Vector3.Transform(Vector3.UnitY, rotation)
            );
        }
        return (_view.Eye, _view.Turn, _view.Up);
    }

    /// <summary>x and y are pixels; z is the depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Screen.Size, 1);

    /// <summary>The smallest rectangle of the screen, in pixels, that holds where these points show.</summary>
    public Ui.Area ScreenBounds(IEnumerable<Vector3> points)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var pixel = WorldToScreen(point).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return new Ui.Area(min, max);
    }

    /// <summary>The inverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 pixelAndDepth) => Shot.ScreenToWorld(pixelAndDepth);

    /// <summary>The ray through a pixel, starting at the near distance.</summary>
    public Ray ScreenPointToRay(Vector2 pixel) => Shot.ScreenPointToRay(pixel);

    /// <summary>How the camera stands now, kept as a picture drawn now would show it.</summary>
    public CameraShot Shot =>
        new(
            Serial,
            Node.Position,
            Node.Rotation,
            IsOrthographic,
            OrthographicSize,
            FieldOfView,
            NearDistance,
            FarDistance,
            Screen.Size
        );

    /// <summary>
    /// The ray through the pointer as the picture on screen showed the world when the present press or release was
    /// made, where the window says which that was: a view that glides moves on while the next picture is drawn, and a
    /// click goes to what the player saw under the pointer. Otherwise, as in a test, the ray through the view as it
    /// stands.
    /// </summary>
    public Ray PointerRay() =>
        Pointer.Seen is { } seen && seen.Camera == Serial && seen.ScreenSize == Screen.Size
            ? seen.ScreenPointToRay(Pointer.Position)
            : ScreenPointToRay(Pointer.Position);

    /// <summary>The point of the plane y = 0 under a pixel; false, with the origin, when the ray never gets there.</summary>
    public bool ScreenToGround(Vector2 pixel, out Vector3 point) => ScreenPointToRay(pixel).HitsGround(out point);

    protected override void OnEnable()
    {
        if (IsMain)
            Host.Get<MainCameras>().Enabled.Add(this);
    }

    protected override void OnDisable() => Host.Get<MainCameras>().Enabled.Remove(this);

    private sealed class MainCameras
    {
        public List<Camera> Enabled { get; } = [];
        public Camera? Current => Enabled.Count > 0 ? Enabled[^1] : null;
    }
}
