namespace Beaconshore.Bake.Sources;

/// <summary>Where a row was written. A row that a curve made also has its <paramref name="N"/>.</summary>
internal readonly record struct SourceLine(string File, int Line = 0, int? N = null)
{
    /// <summary>The compiler's form of a location, which editors and build logs turn into a link.</summary>
    public override string ToString() => Line > 0 ? $"{File}({Line})" : File;
}
