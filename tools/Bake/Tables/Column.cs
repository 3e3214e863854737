/*
 * Gives the sheet readers one way to fill a member of a record, whether field or property, through
 * the getter and setter that reflection supplies. AllOf finds a type's columns, and Assign parses
 * a cell by the member's type and stores the result. Text that does not fit raises a
 * FormatException, which RowReader reports at the cell.
 */
using System.Globalization;
using System.Reflection;
using Beaconshore.Bake.Texts;

namespace Beaconshore.Bake.Tables;

/// <summary>One column of a record: a public field of a row, or a property of the constants.</summary>
internal sealed class Column(MemberInfo member, Type type, Func<object, object?> get, Action<object, object> set)
{
    public string Name => member.Name;

    public ColumnAttribute[] Promises { get; } = [.. member.GetCustomAttributes<ColumnAttribute>()];

    /// <summary>
    /// Tells a curve to round its formulas first: a computed 2.5 becomes 3, where the text "2.5"
    /// would be refused as a whole number.
    /// </summary>
    public bool HoldsWholeNumbers => type == typeof(int) || type == typeof(int[]);

    /// <summary>The columns of a record type, those of its base class first.</summary>
    public static IEnumerable<Column> AllOf(Type record)
    {
        // False sorts before true, so inherited fields come first; the sort is stable and
        // otherwise keeps reflection's order.
        var fields = record
            .GetFields()
            .OrderBy(field => field.DeclaringType == record)
            .Select(field => new Column(field, field.FieldType, field.GetValue, field.SetValue));
        // Properties without a setter are computed and cannot be filled from a sheet.
        var properties = record
            .GetProperties()
            .Where(property => property.CanWrite)
            .Select(property => new Column(property, property.PropertyType, property.GetValue, property.SetValue));
        return fields.Concat(properties);
    }

    public object ValueIn(object row) => get(row)!;

    /// <summary>Stores a cell's text in a row. An empty cell leaves the default.</summary>
    /// <exception cref="FormatException">The text is not of the column's type.</exception>
    public void Assign(object row, string cell, TextLibrary texts)
    {
        if (cell.Length > 0)
            set(row, Parse(cell, texts));
    }

    private object Parse(string cell, TextLibrary texts)
    {
        var words = cell.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // These are the runtime's type names, so Single is float. Arrays are written with spaces
        // between their items, while a string keeps its spaces.
        return type.Name switch
        {
            "String" => cell,
            "Int32" => Number<int>(cell, "a whole number"),
            "Single" => Number<float>(cell, "a number"),
            "String[]" => words,
            "Int32[]" => words.SelectMany(word => NumberOrText(word, texts)).ToArray(),
            "Single[]" => words.Select(word => Number<float>(word, "a number")).ToArray(),
            _ => throw new FormatException($"a column of {type.Name} cannot be written in a sheet"),
        };
    }

    /// <summary>
    /// A word that starts with a letter names a text and becomes two numbers, its table and row, so
    /// "5 Greeting" fills three items of the array. The caller drops empty words, so there is a
    /// first character to test.
    /// </summary>
    private static int[] NumberOrText(string word, TextLibrary texts)
    {
        if (!char.IsLetter(word[0]))
            return [Number<int>(word, "a whole number")];
        var (table, row) = texts.Find(word) ?? throw new FormatException($"there is no text {word}");
        return [table, row];
    }

    /// <summary>
    /// The style allows a sign, a decimal point and an exponent but no thousands separator. A whole
    /// number may thus be written "3.0" or "1e3", but not "3.5". The finite check refuses "NaN" and
    /// a float too large to hold, such as "1e99", which parses as infinity.
    /// </summary>
    private static T Number<T>(string word, string expected)
        where T : INumber<T> =>
        T.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : throw new FormatException($"'{word}' is not {expected}");
}
