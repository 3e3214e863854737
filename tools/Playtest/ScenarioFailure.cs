namespace Beaconshore.Playtest;

/// <summary>The game did not do what the scenario expects of it.</summary>
public sealed class ScenarioFailure(string message) : Exception(message);
