/*
 * Wraps a curve from the share of time to the share of the way. At clamps the time and calls the
 * curve. Several presets are built from others: Mirrored turns a start curve into an end curve and
 * back, and Through makes a curve from points by way of Spline and Slope. Results may leave the
 * range 0 to 1 on the way, as the back curves do.
 */
using static System.MathF;

namespace Beaconshore.Engine.Tweening;

/// <summary>Turns the share of time that has passed into the share of the way that is done.</summary>
public sealed class Ease(Func<float, float> curve)
{
    private const float UsualOvershoot = 1.70158f;

    public static readonly Ease Linear = new(t => t);
    public static readonly Ease InQuad = new(t => t * t);
    /// <summary>
    /// Static fields are set from top to bottom, so InQuad must stand above this line.
    /// </summary>
    public static readonly Ease OutQuad = InQuad.Mirrored();
    public static readonly Ease InCubic = new(t => t * t * t);
    public static readonly Ease OutCubic = InCubic.Mirrored();
    /// <summary>
    /// At 1 the formula alone would give 1 - 1/1024, hence the separate case.
    /// </summary>
    public static readonly Ease OutExpo = new(t => t >= 1 ? 1 : 1 - Pow(2, -10 * t));
    public static readonly Ease InExpo = OutExpo.Mirrored();
    public static readonly Ease InOutQuart = new(t => t < .5f ? 8 * Pow(t, 4) : 1 - 8 * Pow(1 - t, 4));
    public static readonly Ease InOutSine = new(t => (1 - float.CosPi(t)) / 2);
    public static readonly Ease InCirc = new(t => 1 - Sqrt(1 - t * t));
    public static readonly Ease InBack = InBackBy(UsualOvershoot);
    public static readonly Ease OutBack = OutBackBy(UsualOvershoot);
    public static readonly Ease OutBounce = new(Bounce);

    /// <summary>Stays at the start, and jumps when the time is up.</summary>
    public static readonly Ease Jump = new(t => t >= 1 ? 1 : 0);

    public static Ease InBackBy(float overshoot) => new(t => t * t * (t + overshoot * (t - 1)));

    public static Ease OutBackBy(float overshoot) => InBackBy(overshoot).Mirrored();

    /// <summary>A smooth authored curve through points whose times rise from 0 to 1.</summary>
    public static Ease Through(params (float Time, float Value)[] points) => new(t => Spline(points, t));

    public float At(float time) => curve(Math.Clamp(time, 0, 1));

    /// <summary>
    /// Turns the curve half round: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private Ease Mirrored() => new(t => 1 - curve(1 - t));

    private static float Bounce(float t)
    {
        // Each depth is the square of the distance from the arc's lowest point to its end, so
        // neighbouring arcs meet at 1. For t = 0.5 the scaled time is 1.375, and the result is 1 -
        // 1/4 + 0.125 * 0.125 = 0.765625.
        var (lowest, depth) = (t * 2.75f) switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - depth + Pow(t * 2.75f - lowest, 2);
    }

    private static float Spline((float Time, float Value)[] points, float time)
    {
        int next = 1;
        while (next < points.Length - 1 && points[next].Time < time)
            next++;
        var (from, to) = (points[next - 1], points[next]);
        float span = to.Time - from.Time;
        float t = Numbers.InverseLerp(from.Time, to.Time, time);
        // Pulls the curve towards the slopes at both points. Its factor t * (1 - t) below is 0 at
        // either end, so the curve still meets the points.
        float bend = (1 - t) * Slope(points, next - 1) - t * Slope(points, next);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * (1 - t) * bend;
    }

    private static float Slope((float Time, float Value)[] points, int index)
    {
        // The first and last points stand in for the neighbour they lack. Two equal times at an
        // end would make the divisor 0.
        var (before, after) = (points[Math.Max(index - 1, 0)], points[Math.Min(index + 1, points.Length - 1)]);
        return (after.Value - before.Value) / (after.Time - before.Time);
    }
}
