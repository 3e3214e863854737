using System.Globalization;
using System.Text.RegularExpressions;
using Beaconshore.Bake.Sources;

namespace Beaconshore.Bake.Tables;

/// <summary>A curve is one line that stands for a row for each n of a range, with {formulas} of n in its cells.</summary>
internal static partial class Curves
{
    public const string FileSuffix = ".curves";
    public const string RangeColumn = "n";

    /// <summary>Repeats the line for each n of its range, which is written <c>1..50</c> or as one number.</summary>
    public static IEnumerable<SheetRow> Expand(SheetRow line, Problems problems)
    {
        var bounds = line[RangeColumn].Split("..", 2);
        if (int.TryParse(bounds[0], out var first) && int.TryParse(bounds[^1], out var last) && first <= last)
            return Enumerable
                .Range(first, last - first + 1)
                .Select(n => line with { Where = line.Where with { N = n } });
        problems.Add(line.Where, RangeColumn, "must be a range such as 1..50");
        return [];
    }

    /// <summary>Replaces each {formula} of a cell by its value.</summary>
    public static string Substitute(string cell, int n, bool wholeNumbers) =>
        Braces()
            .Replace(
                cell,
                match =>
                {
                    var value = Formula.Evaluate(match.Groups[1].Value, n);
                    return (wholeNumbers ? Formula.Round(value) : value).ToString(
                        "0.######",
                        CultureInfo.InvariantCulture
                    );
                }
            );

    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Braces();
}
