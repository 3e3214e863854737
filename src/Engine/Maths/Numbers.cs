using System.Globalization;

namespace Beaconshore.Engine.Maths;

/// <summary>Rounding, blending and printing of plain numbers.</summary>
public static class Numbers
{
    /// <summary>Rounds halves to even.</summary>
    public static int RoundToInt(double value) => (int)Math.Round(value);

    /// <summary>Rounds halves to even, on the float widened to double.</summary>
    public static float Round(float value, int decimals) => (float)Math.Round((double)value, decimals);

    public static int FloorToInt(double value) => (int)Math.Floor(value);

    public static int CeilToInt(double value) => (int)Math.Ceiling(value);

    public static float Clamp01(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);

    /// <summary>A blend with the factor clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float factor) => from + (to - from) * Clamp01(factor);

    /// <summary>Where a value lies between two ends, 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        from + Math.Clamp(to - from, -maxStep, maxStep);

    /// <summary>At most seven significant digits and no exponent, so that 0.15f x 100 reads "15".</summary>
    public static string ToText(this float value) =>
        WithoutNegativeZero(
            float.IsFinite(value) && MathF.Abs(value) < 1e28f
                ? ((decimal)value).ToString("0.############", CultureInfo.InvariantCulture)
                : value.ToString("G7", CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// By a pattern such as "0", "0.#" or "+#;-#;0", which round halves away from zero. A small loss that rounds to
    /// nothing reads "0", not "-0".
    /// </summary>
    public static string ToText(this float value, string pattern) =>
        WithoutNegativeZero(value.ToString(pattern, CultureInfo.InvariantCulture));

    /// <summary>
    /// A figure as the player reads it: the minus of one whose digits are all zeros, as "-0", "-0.0" or "-0%", is
    /// dropped, since a zero has no sign. Every other text is left as it is.
    /// </summary>
    public static string WithoutNegativeZero(string figure) =>
        figure.Length > 1
        && figure[0] == '-'
        && char.IsAsciiDigit(figure[1])
        && figure.AsSpan(1).IndexOfAnyInRange('1', '9') < 0
            ? figure[1..]
            : figure;
}
