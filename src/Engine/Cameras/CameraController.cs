namespace Beaconshore.Engine.Cameras;

/// <summary>
/// Lets the player drag the ground, fling it and zoom with the wheel, and keeps the point looked at within bounds.
/// It keeps no position of its own, so anything may move the camera's node in between.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>A press must stray this many pixels before it pans, or every click would shift the view.</summary>
    private const float DragPixels = 6;

    private const float ZoomPerNotch = 0.12f;
    private const float ZoomRate = 14;

    /// <summary>A fling takes the pointer's speed over about this many seconds.</summary>
    private const float FlingMemory = 0.08f;

    private const float RestSpeed = 0.05f;

    private Gesture _gesture;
    private Vector2 _lastPixel;
    private Vector3 _lastPosition;
    private Vector3 _glide;
    private float _zoomToCome;
    private bool _yielded;

    private enum Gesture
    {
        None,
        Pressing,
        Panning,
    }

    /// <summary>How fast a fling dies away; at 600 it loses 6 times its speed a second.</summary>
    public float GlideDamping { get; set; } = 300;

    public float MinZoom { get; set; } = 18;
    public float MaxZoom { get; set; } = 64;

    /// <summary>The least x and z of the point looked at.</summary>
    public Vector2 BoundsMin { get; set; } = new(float.NegativeInfinity);

    /// <summary>The greatest x and z of the point looked at.</summary>
    public Vector2 BoundsMax { get; set; } = new(float.PositiveInfinity);

    /// <summary>
    /// How far beyond its bounds the point looked at may stand for now, along x and z, towards the side of each sign: a
    /// view that frames something at the edge of the bounds, such as a building beside its sheet, sets it with
    /// <see cref="Allow"/>. Once let go of it shrinks to nought in about half a second, and the view glides back within
    /// the bounds with it.
    /// </summary>
    public Vector2 Leeway => _leeway;

    private Vector2 _leeway;
    private bool _letGo;

    /// <summary>How fast a leeway that was let go of shrinks: it loses this share of itself each second, as it were.</summary>
    private const float LeewayRate = 8;

    /// <summary>Lets the point looked at stand this far beyond the bounds, until <see cref="LetGo"/>.</summary>
    public void Allow(Vector2 beyond) => (_leeway, _letGo) = (beyond, false);

    /// <summary>
    /// How many times as much of the ground an orthographic view shows as its <see cref="Zoom"/> would, for now, without
    /// moving the camera: a view that frames something whole in a small part of the screen, such as a building over
    /// its sheet, draws out with <see cref="DrawOut"/>. Once let go of it comes back to 1 in about half a second, about
    /// the middle of the view.
    /// </summary>
    public float Lens => _lens;

    private float _lens = 1;

    /// <summary>Shows this many times as much of the ground, and never less than the zoom shows, until <see cref="LetGo"/>.</summary>
    public void DrawOut(float lens)
    {
        (_lens, _letGo) = (float.IsFinite(lens) ? MathF.Max(1, lens) : 1, false);
        FitView();
    }

    /// <summary>The leeway shrinks back to nought, and the view that was drawn out comes back to its zoom.</summary>
    public void LetGo() => _letGo = true;

    /// <summary>While this answers true the player can neither pan nor zoom; the bounds still hold.</summary>
    public Func<bool>? FrozenWhile { get; set; }

    /// <summary>The distance from the camera to <see cref="LookAtPoint"/>. The size of an orthographic view follows it.</summary>
    public float Zoom
    {
        get => Node.Position.Y / MathF.Max(-Node.Forward.Y, 0.01f);
        set => Frame(LookAtPoint, value);
    }

    /// <summary>The point of the ground in the middle of the view.</summary>
    public Vector3 LookAtPoint
    {
        get => Node.Position + Node.Forward * Zoom;
        set => Frame(value with { Y = 0 }, Zoom);
    }

    private Camera View => Node.Require<Camera>();

    /// <summary>The present press is dragging something in the scene: it does not pan, up to its release.</summary>
    public void YieldDrag()
    {
        EndGesture();
        _yielded = true;
    }

    internal static void SteerMain()
    {
        if (Camera.Main?.Node.GetComponent<CameraController>() is { Enabled: true } controller)
            controller.Steer(Time.UnscaledDelta);
    }

    protected override void OnEnable() => FitView();

    protected override void OnDisable() => Halt();

    private void Steer(float seconds)
    {
        if (Node.Position != _lastPosition && _gesture != Gesture.Panning)
            _glide = Vector3.Zero;

        FitView();
        if (FrozenWhile?.Invoke() == true)
            Halt();
        else
        {
            FollowPointer(seconds);
            FollowWheel(seconds);
        }
        if (_letGo)
        {
            _leeway = _leeway.LengthSquared() < 1e-6f ? Vector2.Zero : _leeway * MathF.Exp(-LeewayRate * seconds);
            _lens = _lens - 1 < 1e-4f ? 1 : 1 + (_lens - 1) * MathF.Exp(-LeewayRate * seconds);
            FitView();
        }
        KeepInBounds();
        _lastPosition = Node.Position;
        _yielded = false;
    }

    private void FollowPointer(float seconds)
    {
        if (Pointer.Pressed)
        {
            EndGesture();
            _lastPixel = Pointer.Position;
            if (!_yielded && !Canvas.IsPointerOver)
                _gesture = Gesture.Pressing;
        }
        if (_gesture == Gesture.Pressing && Vector2.Distance(Pointer.Position, _lastPixel) > DragPixels)
            _gesture = Gesture.Panning;

        if (_gesture == Gesture.Panning)
            Pan(seconds);
        else
            Glide(seconds);

        if (!Pointer.Held)
            _gesture = Gesture.None;
    }

    private void Pan(float seconds)
    {
        if (View.ScreenToGround(_lastPixel, out var held) && View.ScreenToGround(Pointer.Position, out var under))
        {
            Node.Position += held - under;
            _glide = Vector3.Lerp(_glide, (held - under) / seconds, 1 - MathF.Exp(-seconds / FlingMemory));
        }
        _lastPixel = Pointer.Position;
    }

    private void Glide(float seconds)
    {
        if (_glide.Length() < RestSpeed)
            return;
        Node.Position += _glide * seconds;
        _glide *= MathF.Exp(-GlideDamping / 100 * seconds);
    }

    /// <summary>Each notch is spread over a few frames, and the ground under the pointer stays under it.</summary>
    private void FollowWheel(float seconds)
    {
        if (Pointer.Wheel != 0 && !Canvas.IsPointerOver)
            _zoomToCome -= Pointer.Wheel * ZoomPerNotch;
        if (MathF.Abs(_zoomToCome) < 1e-4f)
            return;

        var share = _zoomToCome * (1 - MathF.Exp(-ZoomRate * seconds));
        _zoomToCome -= share;
        var hadGround = View.ScreenToGround(Pointer.Position, out var before);
        Zoom = Math.Clamp(Zoom * MathF.Exp(share), MinZoom, MaxZoom);
        if (hadGround && View.ScreenToGround(Pointer.Position, out var after))
            Node.Position += before - after;
    }

    private void KeepInBounds()
    {
        var flat = LookAtPoint.XZ;
        var (least, most) = (
            BoundsMin + Vector2.Min(_leeway, Vector2.Zero),
            BoundsMax + Vector2.Max(_leeway, Vector2.Zero)
        );
        var excess = flat - Vector2.Min(Vector2.Max(flat, least), most);
        if (excess.LengthSquared() > 1e-8f)
            Node.Position -= excess.OnGround();
    }

    private void Frame(Vector3 point, float zoom)
    {
        Node.Position = point - Node.Forward * zoom;
        FitView();
    }

    // Either projection shows the same stretch of ground at the point looked at.
    private void FitView() =>
        View.OrthographicSize = Zoom * MathF.Tan(float.DegreesToRadians(View.FieldOfView / 2)) * _lens;

    private void EndGesture() => (_gesture, _glide) = (Gesture.None, Vector3.Zero);

    private void Halt()
    {
        EndGesture();
        _zoomToCome = 0;
    }
}
