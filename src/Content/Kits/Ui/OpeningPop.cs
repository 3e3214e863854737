namespace Beaconshore.Content.Kits;

/// <summary>Lets a box spring to its size whenever it is shown, also while the game stands still.</summary>
public sealed class OpeningPop : Component
{
    protected override void OnEnable() =>
        Node.TweenScale(1, 0.22f).From(new Vector3(0.85f)).Eased(Ease.OutBack).Unscaled();
}

public static partial class WidgetModifiers
{
    /// <inheritdoc cref="OpeningPop"/>
    public static Node PopsIn(this Node box) => box.With(new OpeningPop());
}
