namespace Beaconshore.Content.Combat;

/// <summary>Swings round after its parent, so that a machine or an archer is seen to turn when its aim jumps.</summary>
internal sealed class Swivel : Component
{
    private const float Briskness = 14;

    private Quaternion? _shown;

    protected override void OnDisable() => _shown = null;

    protected override void OnAfterFrame()
    {
        var aim = Node.Parent!.Rotation;
        if (_shown is { } shown && shown.IsSameAs(aim) && Node.LocalRotation.IsSameAs(Quaternion.Identity))
            return;
        _shown = Node.Rotation = Quaternion.Blend(_shown ?? aim, aim, Briskness * Time.Delta);
    }
}
