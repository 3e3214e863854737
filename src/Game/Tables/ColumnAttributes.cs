namespace Beaconshore.Tables;

/// <summary>A promise about a column's values, which the content check holds every row to.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class ColumnAttribute : Attribute;

/// <summary>The column is one text reference: a text table and a row. It converts to a <see cref="TextRef"/>.</summary>
public sealed class TextColumnAttribute : ColumnAttribute
{
    /// <summary>How many format arguments the game passes.</summary>
    public int Arguments { get; init; }

    /// <summary>The column may be empty.</summary>
    public bool Optional { get; init; }

    /// <summary>The text must show every argument: it is the only place where the player reads that number.</summary>
    public bool ShowsAll { get; init; }
}

/// <summary>The column is any number of text references, one after another.</summary>
public sealed class TextLinesAttribute : ColumnAttribute;

/// <summary>The array has exactly this many elements.</summary>
public sealed class ElementsAttribute(int count) : ColumnAttribute
{
    public int Count => count;
}

/// <summary>The column holds ids of another table's rows.</summary>
public abstract class ReferenceAttribute(Type row, bool paired) : ColumnAttribute
{
    public Type Row => row;

    /// <summary>Each id is followed by an amount or a level.</summary>
    public bool Paired => paired;

    /// <summary>An id of 0 or less stands for no row.</summary>
    public bool Optional { get; init; }
}

/// <summary>The value, or each element, is the id of a <typeparamref name="TRow"/>.</summary>
public sealed class IdOfAttribute<TRow>() : ReferenceAttribute(typeof(TRow), paired: false);

/// <summary>The array is pairs: the id of a <typeparamref name="TRow"/>, then an amount or a level.</summary>
public sealed class PairsOfAttribute<TRow>() : ReferenceAttribute(typeof(TRow), paired: true);
