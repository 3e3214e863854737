namespace Beaconshore.Engine.Scenes;

public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private bool _worldIsStale = true;

    /// <summary>
    /// The world rotation as <see cref="Rotation"/> works it out, the parent's times the node's own, kept until the
    /// pose of the node or of a node above it changes: turrets, archers and shots ask for it at every frame, and each
    /// question went up to the root.
    /// </summary>
    private Quaternion _worldRotation;

    private bool _rotationIsStale = true;
    private int _poseVersion;

    /// <summary>The world pose has changed since it was last read. A listener only takes note, and reads it later.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocal(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocal(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetLocal(ref _localScale, value);
    }

    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 LocalEuler
    {
        get => _localRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (_rotationIsStale)
                (_worldRotation, _rotationIsStale) = (
                    Parent == null ? _localRotation : Parent.Rotation * _localRotation,
                    false
                );
            return _worldRotation;
        }
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    /// <summary>Degrees about the world's x, y and z.</summary>
    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a turned node sits in a stretched one.</summary>
    public Vector3 WorldScale
    {
        get => Parent == null ? _localScale : Parent.WorldScale * _localScale;
        set => LocalScale = Parent == null ? value : Unscale(value, Parent.WorldScale);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldIsStale)
                ComputeWorld();
            return ref _worldMatrix;
        }
    }

    /// <summary>Differs from an earlier reading if the world pose changed in between.</summary>
    public int PoseVersion
    {
        get
        {
            if (_worldIsStale)
                ComputeWorld();
            return _poseVersion;
        }
    }

    public Vector3 LocalToWorld(Vector3 point) => Vector3.Transform(point, WorldMatrix);

    public Vector3 WorldToLocal(Vector3 point)
    {
        var inParent = Parent?.WorldToLocal(point) ?? point;
        return Unscale(Quaternion.Conjugate(_localRotation) * (inParent - _localPosition), _localScale);
    }

    /// <summary>Turns the forward axis to a world point; a point at the node's own position changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        var direction = point - Position;
        if (direction != Vector3.Zero)
            Rotation = Quaternion.LookRotation(direction, up);
    }

    /// <summary>Turns about one of the node's own axes.</summary>
    public void Turn(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Quaternion.About(localAxis, degrees));

    public void ResetLocalPose() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>An axis scaled to nothing cannot be undone, and is left as it is.</summary>
    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.One, scale);

    private void SetLocal<T>(ref T part, T value)
        where T : struct, IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        InvalidatePose();
    }

    private void InvalidatePose()
    {
        // Whatever lies below a stale node is stale already: a node's pose and its rotation are each worked out from
        // its parent's, brought up to date first.
        if (_worldIsStale && _rotationIsStale)
            return;

        _rotationIsStale = true;
        if (!_worldIsStale)
        {
            _worldIsStale = true;
            Moved?.Invoke();
        }
        foreach (var child in _children)
            child.InvalidatePose();
    }

    private void ComputeWorld()
    {
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
        _worldIsStale = false;
        _poseVersion++;
    }
}
