/*
 * Checks the conversions between screen pixels and ground points, and how the controller moves the
 * view under mouse input and bounds. The constructor puts camera and controller on one tilted node
 * aimed at the origin; each test then queues input or writes the look-at point, runs the host and
 * compares the result. GroundUnder turns a pixel into the world point seen there, so dragging and
 * zooming can be stated as one point staying under the pointer.
 */
namespace Beaconshore.Engine.Tests.Cameras;

public sealed class CameraTests : IDisposable
{
    private static readonly Vector2 Start = new(500, 300);
    private static readonly Vector2 End = new(700, 420);

    private readonly Host _host = new();
    private readonly Camera _camera = new();
    private readonly CameraController _controller = new() { GlideDamping = 600 };

    public CameraTests()
    {
        new Node { Position = new Vector3(0, 25, 0), Euler = new Vector3(42, -30, 0) }
            .With(_camera, _controller)
            .Enter();
        _controller.LookAtPoint = Vector3.Zero;
    }

    private static InputQueue Mouse => Host.Get<InputQueue>();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APixelLeadsToTheGroundPointThatIsSeenThere(bool isOrthographic)
    {
        _camera.IsOrthographic = isOrthographic;

        Assert.Equal(0, Vector2.Distance(Start, _camera.WorldToScreen(GroundUnder(Start)).XY), 0.05f);
        // The point looked at projects to the middle of the viewport, and its depth equals the
        // controller's zoom distance.
        Assert.Equal(
            0,
            _camera.WorldToViewport(Vector3.Zero).DistanceTo(new Vector3(0.5f, 0.5f, _controller.Zoom)),
            0.001f
        );
        var northEast = _camera.WorldToViewport(new Vector3(3, 0, 3));
        Assert.True(northEast is { X: > 0.5f, Y: > 0.5f });
    }

    [Fact]
    public void TheGroundFollowsADragAndGlidesOnToRest()
    {
        var grabbed = GroundUnder(Start);

        Drag();
        // Compared before the glide has had time to run: the point grabbed at the first pixel must
        // now lie under the last one.
        Assert.Equal(0, GroundUnder(End).DistanceTo(grabbed), 0.01f);

        var released = _controller.LookAtPoint;
        _host.Run(2);
        var rested = _controller.LookAtPoint;
        _host.Run(1);
        // The drag began at the origin, so a greater length means the view went on gliding the
        // same way after release. The exact equality below then demands a full stop, not merely a
        // slow drift.
        Assert.InRange(rested.Length() - released.Length(), 0.3f, 5);
        Assert.Equal(rested, _controller.LookAtPoint);
    }

    [Fact]
    public void TheWheelZoomsOnThePointerWithinLimits()
    {
        var (pointedAt, size) = (GroundUnder(Start), _camera.OrthographicSize);

        Mouse.MoveTo(Start);
        // Enough scrolling to run into the minimum zoom, so the pointer must keep its ground point
        // even when the zoom is clamped.
        Mouse.Scroll(30);
        _host.Run(1);

        Assert.Equal(_controller.MinZoom, _controller.Zoom, 0.01f);
        Assert.True(_camera.OrthographicSize < size);
        Assert.Equal(0, GroundUnder(Start).DistanceTo(pointedAt), 0.01f);
    }

    [Theory]
    [InlineData("over the interface")]
    [InlineData("frozen")]
    [InlineData("disabled")]
    [InlineData("dragging an object")]
    public void TheViewStaysWhen(string reason)
    {
        // Taken before any input, and compared exactly at the end, so even a slight glide or zoom
        // would fail the case.
        var position = _camera.Node.Position;
        _controller.Enabled = reason != "disabled";
        _controller.FrozenWhile = () => reason == "frozen";
        if (reason == "over the interface")
            CoverTheScreen();
        // Yielding is repeated every frame while the drag lasts. This case queues no scroll, so it
        // covers dragging alone; the other three must ignore both the wheel and the drag.
        if (reason == "dragging an object")
            Timers.EveryFrame(_controller.YieldDrag);
        else
            Mouse.Scroll(2);

        Drag();
        _host.Run(1);

        Assert.Equal(position, _camera.Node.Position);
    }

    [Fact]
    public void APositionWrittenFromOutsideEndsTheGlideAndIsBounded()
    {
        (_controller.BoundsMin, _controller.BoundsMax) = (new Vector2(-9), new Vector2(9));
        Drag();

        // Written while the drag's glide is still under way. X is clamped from 30 to 9 and Z stays
        // at 2, which a surviving glide would have shifted.
        _controller.LookAtPoint = new Vector3(30, 0, 2);
        _host.Run(1);

        Assert.Equal(0, _controller.LookAtPoint.DistanceTo(new Vector3(9, 0, 2)), 0.001f);
    }

    /// <summary>
    /// A view framed by the edge of the bounds may stand beyond them by its leeway, and no farther; let go of, it glides
    /// back within them, not at once.
    /// </summary>
    [Fact]
    public void ALeewayLetsTheViewBeyondTheBoundsUntilItIsLetGo()
    {
        (_controller.BoundsMin, _controller.BoundsMax) = (new Vector2(-9), new Vector2(9));
        // The sign of each component picks the side that gives way: 4 extends the upper X bound
        // from 9 to 13, and -2 the lower Z bound from -9 to -11.
        _controller.Allow(new Vector2(4, -2));

        _controller.LookAtPoint = new Vector3(30, 0, -30);
        _host.Run(1);
        Assert.Equal(0, _controller.LookAtPoint.DistanceTo(new Vector3(13, 0, -11)), 0.001f);

        _controller.LetGo();
        _host.Run(0.1);
        // After 0.1 s the view must have left 13 without having reached 9, which tells a glide
        // from a jump.
        Assert.InRange(_controller.LookAtPoint.X, 9.5f, 12.5f);
        _host.Run(2);
        Assert.Equal(0, _controller.LookAtPoint.DistanceTo(new Vector3(9, 0, -9)), 0.001f);
        Assert.Equal(Vector2.Zero, _controller.Leeway);
    }

    [Fact]
    public void ATapReachesTheColliderUnderItButADragDoesNot()
    {
        var taps = 0;
        Node.Create("Floor").AddComponent<FloorCollider>().PointerReleased += () => taps++;

        // Both the drag and the click release the button over the floor at the same pixel, so a
        // count of one shows that only the click was passed on.
        Drag();
        Mouse.Click(End);
        _host.Run(0.1);

        Assert.Equal(1, taps);
    }

    private static void CoverTheScreen()
    {
        var sheet = Node.Create("Sheet", Node.Create("Canvas").AddComponent<Canvas>().Node)
            .With(new Image { BlocksPointer = true });
        sheet.Rect.Size = new Vector2(5000);
    }

    /// <summary>
    /// Fails the calling test if the pixel's ray misses the ground, so callers may use the point
    /// unchecked.
    /// </summary>
    private Vector3 GroundUnder(Vector2 pixel)
    {
        Assert.True(_camera.ScreenToGround(pixel, out var point));
        return point;
    }

    private void Drag()
    {
        // The pointer moves after each step, so a step sees the position set by the previous one.
        // The pointer reaches the end at frame 19, and frame 20 gives the controller a step there
        // before the button is released.
        Mouse.Press(Start);
        for (var frame = 0; frame <= 20; frame++)
        {
            _host.Step();
            Mouse.MoveTo(Vector2.Lerp(Start, End, MathF.Min(1, (frame + 1) / 20f)));
        }
        Mouse.Release(End);
        _host.Step();
    }
}
