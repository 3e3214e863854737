namespace Vornix;

/// <summary>The game scene's camera. Its start also starts the scene's save timers.</summary>
public sealed class MainCamera : Singleton<MainCamera>
{
    public static Node? mainCamera;

    /// <summary>While set, the player can neither pan nor zoom.</summary>
    public static bool stopMoveCamera;

    public Light _mainLight = null!;
    public Node? yun;

    private CameraController? _Guide_Camera;
    private Camera? _camera;

    public CameraController Guide_Camera => _Guide_Camera ??= Node.Require<CameraController>();
    public Camera _Camera => _camera ??= Node.Require<Camera>();

    protected override void OnCreate()
    {
        (mainCamera, stopMoveCamera) = (Node, true);
        Guide_Camera.FrozenWhile = static () => stopMoveCamera;
    }

    protected override void OnDestroy()
    {
        if (mainCamera == Node)
            mainCamera = null;
        base.OnDestroy();
    }

    protected override void OnStart()
    {
        stopMoveCamera = false;
        SaveMgr.Ins.Init();
    }
}

/// <summary>Marks a camera that draws over the main one.</summary>
public sealed class OverlayCamera : Component
{
    public Camera? _camera;

    protected override void OnStart() => _camera = Node.GetComponent<Camera>();
}

/// <summary>Sets how quickly a flung view comes to rest.</summary>
public sealed class CameraSetting : Component
{
    protected override void OnStart() => Node.Require<CameraController>().GlideDamping = 600;
}
