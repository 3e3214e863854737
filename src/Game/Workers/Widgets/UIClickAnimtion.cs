/*
 * A press sets the scale at once and a release eases it to endValue over time, so the control
 * snaps down and glides back.
 */
namespace Beaconshore.Workers;

public enum UIClickAnimtionType
{
    None,
    Scale,
    Fade,
    ScaleFade,
}

/// <summary>Shrinks a control while it is pressed. Only the Scale kind does anything.</summary>
public sealed class UIClickAnimtion : Component, IPressHandler
{
    public float time = 0.1f;
    public float startValue = 0.9f;
    public float endValue = 1;

    private UIClickAnimtionType animtionType = UIClickAnimtionType.Scale;

    public void SetAnimationType(UIClickAnimtionType type) => animtionType = type;

    public void OnPointerDown()
    {
        if (animtionType != UIClickAnimtionType.Scale)
            return;
        // A tween still running from an earlier release would otherwise keep overwriting the
        // pressed scale.
        Node.KillTweens();
        Node.LocalScale = new Vector3(startValue);
    }

    public void OnPointerUp()
    {
        if (animtionType == UIClickAnimtionType.Scale)
            Node.TweenScale(new Vector3(endValue), time);
    }

    /// <summary>
    /// Sliding off counts as a release, so the control does not stay shrunken.
    /// </summary>
    public void OnPointerExit() => OnPointerUp();
}
