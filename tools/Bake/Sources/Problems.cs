namespace Beaconshore.Bake.Sources;

/// <summary>Everything found wrong with the content, so that one build reports it all.</summary>
internal sealed class Problems
{
    private readonly List<Problem> _found = [];

    // A file that serves both chapters is checked twice, and a curve's line makes many rows: say each thing once.
    private readonly HashSet<(string Place, string? Column, string Message)> _reported = [];

    public IReadOnlyList<Problem> All => _found;

    public bool Any => _found.Count > 0;

    /// <summary>Blames a cell of a line, which is the line's own column when the line has no such cell.</summary>
    public void Add(SourceLine where, string? column, string message)
    {
        var place = where.At(column);
        if (!_reported.Add((place, column, message)))
            return;
        var cell = column is null ? "" : $"column {column}{(where.N is { } n ? $" at n = {n}" : "")}: ";
        _found.Add(new Problem(place, cell + message));
    }
}
