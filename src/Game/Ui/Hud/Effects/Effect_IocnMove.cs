/*
 * Builds one endless tween for the icon, chosen by effectType, and keeps it in twee so that it can
 * be replaced, paused and resumed. OnStart begins it for Icon if one is set; other code may call
 * ObjMoEffect with a target of its own.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>Gives an icon an endless idle motion.</summary>
public sealed class Effect_IocnMove : Component
{
    public enum EffectType
    {
        Rotate = 0,
        Scale = 1,
        Rotate360 = 2,

        /// <summary>A gentler pulse.</summary>
        yunScale = 3,
    }

    private static readonly Vector3 Tilt = new(0, 0, 5);
    private static readonly Vector3 FullTurn = new(0, 0, 360);

    public Node? Icon;
    public EffectType effectType;
    public float defaultScale = 15;

    private Tween? twee;
    private bool _isPause;

    public void ObjMoEffect(Node target)
    {
        // Without this, the old endless tween would go on driving its target beside the new one.
        twee?.Kill();
        Tween motion = effectType switch
        {
            EffectType.Rotate => Rock(target),
            EffectType.Rotate360 => target.TweenSpin(FullTurn, 20).Looped(),
            _ => Pulse(target, effectType == EffectType.Scale ? 0.2f : 0.1f),
        };
        twee = motion.Eased(Ease.Linear).BoundTo(this);
    }

    /// <summary>Pauses at the default scale, or goes on.</summary>
    public void Paues(bool pause)
    {
        // Repeated calls with the same value do nothing, so the scale is reset only on entering a
        // pause.
        if (pause == _isPause)
            return;
        _isPause = pause;
        if (pause)
        {
            twee?.Pause();
            Icon?.LocalScale = new(defaultScale);
        }
        else
            twee?.Play();
    }

    protected override void OnStart()
    {
        if (Icon is not null)
            ObjMoEffect(Icon);
    }

    private static Tween Rock(Node target)
    {
        // Starts at one extreme, so the icon rocks evenly from -5 to 5 degrees and back, three
        // seconds each way.
        target.LocalEuler = -Tilt;
        return target.TweenLocalRotation(Tilt, 3).Looped(kind: LoopKind.ThereAndBack);
    }

    /// <summary>
    /// Swings by the share to both sides of the default scale: at 15, a share of 0.2 runs from 18
    /// down to 12, and 0.1 from 16.5 to 13.5.
    /// </summary>
    private Tween Pulse(Node target, float share) =>
        target
            .TweenScale(defaultScale * (1 - share), 0.5f)
            .From(new Vector3(defaultScale * (1 + share)))
            .Looped(kind: LoopKind.ThereAndBack);
}
