namespace Beaconshore.Engine.Drawing;

/// <summary>While its node is active, every model under its node's parent is drawn iced over.</summary>
public sealed class FrostCoat : Component
{
    protected override void OnEnable() => Coat(true);

    protected override void OnDisable() => Coat(false);

    private void Coat(bool frosted)
    {
        foreach (var renderer in (Node.Parent ?? Node).GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.IsFrosted = frosted;
    }
}
