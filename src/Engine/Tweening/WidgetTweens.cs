/*
 * Pairs a getter and a setter of a widget's property with a blend and hands them to a ValueTween,
 * which the runner starts by itself. The start value is read when the tween begins, not when it is
 * made. The widget is the target, so destroying it ends the tween.
 */
namespace Beaconshore.Engine.Tweening;

/// <summary>Tweens of widgets.</summary>
public static class WidgetTweens
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this Node node, Vector2 to, float seconds) =>
        new(
            node,
            () => node.Rect.AnchoredPosition,
            value => node.Rect.AnchoredPosition = value,
            Vector2.Lerp,
            to,
            seconds
        );

    /// <summary>
    /// Each write reads the position afresh and replaces one element, so tweens of X and Y can run
    /// together. Axis.Z moves nothing, as the setter keeps only X and Y.
    /// </summary>
    public static ValueTween<float> TweenAnchoredPosition(this Node node, Axis axis, float to, float seconds) =>
        NodeTweens.AlongAxis(
            node,
            () => node.Rect.AnchoredPosition.WithZ(0),
            value => node.Rect.AnchoredPosition = value.XY,
            axis,
            to,
            seconds
        );

    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Tweens.Of(group, () => group.Alpha, value => group.Alpha = value, to, seconds);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float to, float seconds) =>
        Tweens.Of(graphic, () => graphic.Alpha, value => graphic.Alpha = value, to, seconds);

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color to, float seconds) =>
        new(graphic, () => graphic.Color, value => graphic.Color = value, Color.Lerp, to, seconds);

    /// <summary>
    /// Only the end is clamped: 1.4 becomes 1.
    /// </summary>
    public static ValueTween<float> TweenFill(this Image image, float to, float seconds) =>
        Tweens.Of(image, () => image.FillAmount, value => image.FillAmount = value, Numbers.Clamp01(to), seconds);

    public static ValueTween<float> TweenValue(this Slider slider, float to, float seconds) =>
        Tweens.Of(slider, () => slider.Value, value => slider.Value = value, to, seconds);
}
