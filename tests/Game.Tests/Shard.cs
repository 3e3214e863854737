namespace Beaconshore.Tests;

/// <summary>
/// The share of a long theory's cases that this process runs, when test.sh spreads them over processes: it sets
/// <c>BEACONSHORE_SHARD</c> to "index/count". Without it a process runs them all.
/// </summary>
internal static class Shard
{
    public const string Variable = "BEACONSHORE_SHARD";

    public static IEnumerable<T> Of<T>(IEnumerable<T> cases) =>
        Environment.GetEnvironmentVariable(Variable)?.Split('/') is [var index, var count]
            ? cases.Where((_, position) => position % int.Parse(count) == int.Parse(index))
            : cases;
}
