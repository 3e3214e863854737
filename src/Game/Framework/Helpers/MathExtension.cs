using System.Globalization;
using System.Text.RegularExpressions;

namespace Vornix;

public static class MathExtension
{
    private static readonly string[] ByteUnits = ["Bytes", "KB", "MB", "GB", "TB", "PB", "EB"];

    /// <summary>Rounds as a decimal number, halves to even.</summary>
    public static float ConvertTwoDecimal(this float value, int places = 2) =>
        (float)Math.Round((decimal)value, places);

    public static double ConvertTwoDecimal(this double value) => (double)Math.Round((decimal)value, 2);

    public static string CoverByteToUnit(this long bytes)
    {
        if (bytes < 1024)
            return $"{bytes} {ByteUnits[0]}";

        var unit = BitOperations.Log2((ulong)bytes) / 10;
        return string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)(1L << 10 * unit):F2} {ByteUnits[unit]}");
    }

    /// <summary>Draws an index with a chance in proportion to its weight; the first when all weights are 0.</summary>
    /// <param name="total">The sum of the weights, or -1 to have it summed.</param>
    public static int GetIndexByWeight(this IReadOnlyList<int> weights, int total = -1)
    {
        if (total == -1)
            total = weights.Sum();

        var draw = Rng.Game.Range(0, total);
        for (var i = 0; i < weights.Count; i++)
            if (total == 0 || (draw -= weights[i]) < 0)
                return i;

        MyDebug.mLogError("权值范围计算错误！");
        return -1;
    }

    /// <summary>As "mm:ss" or "hh:mm:ss".</summary>
    public static string CoverNumberToTimer(this float seconds, bool withHours = false) =>
        (withHours ? $"{TimeSpan.FromSeconds(seconds).Hours:00}:" : "") + MathToolss.SetTextCD(seconds);

    /// <summary>The text without its first decimal number, wherever that occurs in it.</summary>
    public static string ExtractNum(this string text) =>
        Regex.Match(text, @"\d*\.\d*|e\.\d*[1-9]\d*$") is { Success: true } match
            ? text.Replace(match.Value, "")
            : text;
}

/// <summary>Scales big integers by factors of four decimals.</summary>
public static class BigIntExtension
{
    private const int Precision = 10_000;

    public static BigInteger Multiply(this BigInteger big, double x) => big * (long)(x * Precision) / Precision;

    public static BigInteger Multiply(this BigInteger big, float x) => big * (long)(x * Precision) / Precision;

    public static BigInteger Divid(this BigInteger big, double x) => big * Precision / (long)(x * Precision);

    public static BigInteger Divid(this BigInteger big, float x) => big * Precision / (long)(x * Precision);
}
