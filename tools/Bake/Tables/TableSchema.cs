using System.Reflection;

namespace Beaconshore.Bake.Tables;

/// <summary>A table as its record in the game declares it.</summary>
internal sealed class TableSchema
{
    /// <summary>The constants: one record, written as a sheet of names and values.</summary>
    public static readonly TableSchema Constants = new("AppConst", typeof(AppConst_Property), new TableAttribute());

    public static readonly IReadOnlyList<TableSchema> All =
    [
        .. from type in typeof(TableAttribute).Assembly.GetTypes()
        let options = type.GetCustomAttribute<TableAttribute>()
        where options is not null
        select new TableSchema(type.Name.Replace("_PropertyBase", ""), type, options),
        Constants,
    ];

    private TableSchema(string name, Type row, TableAttribute options)
    {
        (Name, Row, Options) = (name, row, options);
        Columns = new(Column.AllOf(row).Select(column => KeyValuePair.Create(column.Name, column)));
    }

    public string Name { get; }
    public Type Row { get; }
    public TableAttribute Options { get; }
    public OrderedDictionary<string, Column> Columns { get; }

    /// <summary>The first column, when it is an id.</summary>
    public Column? Key =>
        Columns.GetAt(0).Value is var first && first.Name.EndsWith("id", StringComparison.OrdinalIgnoreCase)
            ? first
            : null;

    public static TableSchema Of(Type row) => All.First(schema => schema.Row == row);

    public string AssetName(int chapter) => Options.PerChapter ? $"{Name}_{chapter}" : Name;
}
