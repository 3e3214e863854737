namespace Beaconshore.Tables;

/// <summary>Names a text by its table and its row, counted from 1. <c>Texts</c> has one for every text.</summary>
public readonly record struct TextRef(int Table, int Row)
{
    /// <summary>True for the reference to no text, which an empty column gives.</summary>
    public bool IsEmpty => this == default;

    /// <summary>Reads a table's text column. Anything but two numbers refers to no text.</summary>
    public static implicit operator TextRef(int[] pair) => pair is [var table, var row] ? new(table, row) : default;
}
