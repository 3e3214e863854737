using System.Globalization;
using System.Text.RegularExpressions;

namespace Vornix;

public static partial class MathToolss
{
    /// <summary>The most digits that are written out in full.</summary>
    private const int ChangeLength = 5;

    // csharpier-ignore
    private static readonly string[] Units =
        ["", "K", "M", "B", "T", "q", "Q", "s", "S", "o`", "ff", "gg", "hh", "ii", "jj", "kk", "ll", "mm", "nn", "oo"];

    /// <summary>A count as players see it: "99,999", "100K", "1,234K". Fractions round halves away from zero.</summary>
    public static string GetLongString<T>(this T value)
        where T : INumber<T> => GetLongString(value.ToString("0", CultureInfo.InvariantCulture));

    /// <summary>The digits under a suffix are cut off, not rounded. Beyond the last suffix the digits just grow.</summary>
    public static string GetLongString(string digits)
    {
        var sign = digits.StartsWith('-') && digits != "-0" ? "-" : "";
        digits = digits.Replace("-", "");
        var unit = Math.Clamp((digits.Length - ChangeLength + 2) / 3, 0, Units.Length - 1);
        return sign + ComputeIndex(digits[..^(3 * unit)]) + Units[unit];
    }

    /// <summary>Digits with one thousands comma, after dropping three of seven to nine and six of more.</summary>
    public static string ComputeIndex(string digits)
    {
        digits = digits.Length switch
        {
            > 9 => digits[..^6],
            >= 7 => digits[..^3],
            _ => digits,
        };
        return digits.Length < 4 ? digits : digits.Insert(digits.Length - 3, ",");
    }

    /// <summary>As "mm:ss"; whole hours are dropped.</summary>
    public static string SetTextCD(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Minutes:00}:{span.Seconds:00}";
    }

    public static bool IsInteger(string text) => Regex.IsMatch(text, @"^\d*$");

    /// <summary>Whether the text has at most so many digits before the point, and so many after it.</summary>
    public static bool IsNumber(string text, int precision = 32, int scale = 0)
    {
        var fraction = scale > 0 ? $@"(\.\d{{0,{scale}}})?" : "";
        return precision > 0 && Regex.IsMatch(text, $@"^\d{{1,{precision}}}{fraction}$");
    }
}
