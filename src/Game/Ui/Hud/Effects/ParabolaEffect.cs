/*
 * Prepares a one-second flight in OnStart and leaves it paused, so Tweener is null before then and
 * its user must play it.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>Carries its node along an arc between two others, once its tween is played.</summary>
public sealed class ParabolaEffect : Component
{
    private const float Height = 2;

    public Node start = null!;
    public Node target = null!;

    public Tween? Tweener { get; private set; }

    public static Vector3 Parabola(Vector3 from, Vector3 to, float height, float t) =>
        Parabol.Parabola(from, to, height, t);

    public static Vector2 Parabola(Vector2 from, Vector2 to, float height, float t) =>
        Parabola(from.WithZ(0), to.WithZ(0), height, t).AsVector2();

    protected override void OnStart() =>
        Tweener = Tweens
            .Number(0, 1, 1, t => Node.Position = Parabola(start.Position, target.Position, Height, t))
            .Eased(Ease.Linear)
            .BoundTo(this)
            .Kept()
            .Paused();
}
