namespace Beaconshore.Ui.Hud;

/// <summary>Bobs its node for ever, at a pace of its own.</summary>
public sealed class UpDownAnim : Component
{
    private const float Rise = 0.5f;

    protected override void OnStart() =>
        After(
            Rng.Decor.Range(0, 1.5f),
            () =>
                Node.TweenLocalPosition(Axis.Y, Node.LocalPosition.Y + Rise, Rng.Decor.Range(1f, 2f))
                    .Eased(Ease.Linear)
                    .Looped(kind: LoopKind.ThereAndBack)
        );
}
