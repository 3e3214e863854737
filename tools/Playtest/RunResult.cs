using System.Text.Json;

namespace Beaconshore.Playtest;

/// <summary>How a scenario went.</summary>
/// <param name="Failure">What went wrong; none on success.</param>
public sealed record RunResult(string Scenario, string? Failure, IReadOnlyDictionary<string, object> Figures)
{
    public bool Passed => Failure is null;

    /// <summary>One line: the name, the verdict and the figures.</summary>
    public string ToJson() =>
        JsonSerializer.Serialize(
            new OrderedDictionary<string, object>([new("scenario", Scenario), new("passed", Passed), .. Figures])
        );
}
