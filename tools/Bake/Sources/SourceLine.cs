namespace Beaconshore.Bake.Sources;

/// <summary>Where a row was written. A row that a curve made also has its <paramref name="N"/>.</summary>
/// <param name="Line">From 1; a problem of the whole file points at its start.</param>
internal readonly record struct SourceLine(string File, int Line = 1, int? N = null)
{
    /// <summary>The character, from 1, at which the line's problem lies when no cell is named.</summary>
    public int Column { get; init; } = 1;

    /// <summary>The character, from 1, at which each named cell of the line starts.</summary>
    public IReadOnlyDictionary<string, int>? Cells { get; init; }

    /// <summary>The place of a cell, in the compiler's form that editors and build logs turn into a link.</summary>
    public string At(string? cell)
    {
        var column = cell is not null && Cells?.GetValueOrDefault(cell) is > 0 and var start ? start : Column;
        return $"{File}({Math.Max(Line, 1)},{Math.Max(column, 1)})";
    }

    public override string ToString() => At(null);
}
