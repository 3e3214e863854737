namespace Vornix;

/// <summary>Turns its node steadily about one of its own axes.</summary>
public sealed class SelfRotate : Component
{
    public Vector3 DirVector3;

    /// <summary>Degrees a second.</summary>
    public float RoateSpeed;

    protected override void OnFrame() => Node.Turn(DirVector3, Time.Delta * RoateSpeed);
}

/// <summary>Turns its node like the main camera each time it is enabled.</summary>
public sealed class LookAtCamera : Component
{
    protected override void OnEnable()
    {
        if (Camera.Main is { } camera)
            Node.Forward = camera.Node.Forward;
    }
}

/// <summary>Switches off its node's collider for good.</summary>
public sealed class HideCollider : Component
{
    protected override void OnCreate() => Node.GetComponent<Collider>()?.Enabled = false;
}

/// <summary>Hides its node at its first step.</summary>
public sealed class GameStarHide : Component
{
    protected override void OnStart() => Node.Hide();
}

/// <summary>Keeps its node across scenes.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnCreate() => Node.KeepAcrossScenes();
}
