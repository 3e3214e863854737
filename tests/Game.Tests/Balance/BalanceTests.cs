/*
 * Runs the balance scenario and compares the lines of its sheet with the file kept in the
 * repository, failing with a list of the lines that differ.
 */
using Beaconshore.Playtest;
using Beaconshore.Playtest.Scenarios;
using Beaconshore.Tests.Bake;

namespace Beaconshore.Tests.Balance;

/// <summary>The scenarios compare a building's output with its table, so only this shows a change of the tables' balance.</summary>
public sealed class BalanceTests
{
    [Fact]
    public void TheTablesMakeTheFiguresOfTheBalanceSheet()
    {
        var scenario = new BalanceScenario { WriteTo = null };
        // The run comes before Sheet is read, and a failed run stops the test with its own
        // message.
        var result = Runner.Run(scenario, new RunOptions());
        Assert.True(result.Passed, result.Failure);

        var kept = File.ReadAllLines(Path.Combine(AssetCheckTests.RepositoryRoot(), BalanceScenario.FileName));
        var measured = scenario.Sheet.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Except compares sets, so the order of lines and repeated lines do not count. A changed
        // figure appears twice, its old line after - and its new one after +.
        var changed = kept.Where(line => line != "")
            .Except(measured)
            .Select(line => $"- {line}")
            .Concat(measured.Except(kept).Select(line => $"+ {line}"))
            .ToList();
        Assert.True(
            changed.Count == 0,
            $"The balance differs from {BalanceScenario.FileName}:\n{string.Join('\n', changed.Take(20))}\n"
                + $"If the change is meant, rewrite the file with `{BalanceScenario.Command}` and commit it."
        );
    }
}
