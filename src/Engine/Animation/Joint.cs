namespace Beaconshore.Engine.Animation;

/// <summary>A node's rest pose, and how far the clips that are being mixed take it from there.</summary>
internal struct Joint(Node node)
{
    private readonly Vector3 _restPosition = PositionOf(node);
    private readonly Quaternion _restRotation = node.LocalRotation;
    private readonly Vector3 _restScale = node.LocalScale;
    private readonly float _restActive = node.ActiveSelf ? 1 : 0;
    private readonly float _restAlpha =
        node.GetComponent<CanvasGroup>()?.Alpha ?? node.GetComponent<Graphic>()?.Alpha ?? 1;

    private (Vector3 Position, Vector3 Rotation, Vector3 Scale, float Active, float Alpha) _change;

    // A channel is written while a clip drives it and once more to put it back. Otherwise the game may use it.
    private int _drivenChannels;
    private int _formerChannels;

    public void Add(Channel channel, Vector3 value, float weight)
    {
        _drivenChannels |= 1 << (int)channel;
        // csharpier-ignore
        switch (channel)
        {
            case Channel.Position: _change.Position += value * weight; break;
            case Channel.Rotation: _change.Rotation += value * weight; break;
            case Channel.Scale: _change.Scale += (value - Vector3.One) * weight; break;
            case Channel.Active: _change.Active += (value.X - _restActive) * weight; break;
            case Channel.Alpha: _change.Alpha += (value.X - _restAlpha) * weight; break;
        }
    }

    /// <summary>Writes the mix to the node, and begins a new one.</summary>
    public void ApplyTo(Node target)
    {
        if (Writes(Channel.Position))
            Move(target, _restPosition + _change.Position);
        if (Writes(Channel.Rotation))
            target.LocalRotation = _restRotation * Quaternion.FromEuler(_change.Rotation);
        if (Writes(Channel.Scale))
            target.LocalScale = _restScale * (Vector3.One + _change.Scale);
        if (Writes(Channel.Alpha))
            Fade(target, _restAlpha + _change.Alpha);
        if (Writes(Channel.Active))
            target.SetActive(_restActive + _change.Active > .5f);
        (_formerChannels, _drivenChannels, _change) = (_drivenChannels, 0, default);
    }

    private readonly bool Writes(Channel channel) => ((_drivenChannels | _formerChannels) & (1 << (int)channel)) != 0;

    /// <summary>A widget rests relative to its anchors, which move when the window is resized.</summary>
    private static Vector3 PositionOf(Node target) =>
        target.GetComponent<RectFrame>()?.AnchoredPosition.WithZ(target.LocalPosition.Z) ?? target.LocalPosition;

    private static void Move(Node target, Vector3 position)
    {
        if (target.TryGetComponent(out RectFrame? rect))
            rect.AnchoredPosition = position.XY;
        else
            target.LocalPosition = position;
    }

    private static void Fade(Node target, float alpha)
    {
        if (target.TryGetComponent(out CanvasGroup? group))
            group.Alpha = alpha;
        else
            target.GetComponent<Graphic>()?.Alpha = alpha;
    }
}
