namespace Beaconshore.Tables;

/// <summary>
/// Marks <c>X_PropertyBase</c> as the row of table X. Its public fields are the columns, and a first column named as
/// an id is the key. The table generator emits <c>X_DataBase</c>, the holders and <c>X_DataGetter</c> from it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TableAttribute : Attribute
{
    /// <summary>Each chapter has rows of its own, and the accessor takes a chapter.</summary>
    public bool PerChapter { get; init; }

    /// <summary>Adjacent rows share a key, and the accessor offers <c>GetDataBySameID</c>.</summary>
    public bool SameId { get; init; }

    /// <summary>
    /// Names of further holder classes, without <c>_Data</c>, that share the rows class but are never loaded. Old
    /// saves and tools refer to them.
    /// </summary>
    public string[] SpareHolders { get; init; } = [];

    /// <summary>The game never reads the table, so it needs no content.</summary>
    public bool Unused { get; init; }
}
