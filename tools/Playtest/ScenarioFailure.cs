namespace Beaconshore.Playtest;

/// <summary>The game did not do what the scenario expects of it.</summary>
public class ScenarioFailure(string message) : Exception(message);

/// <summary>The player could not do something, or waited in vain. A long scenario may try again later.</summary>
public sealed class Hindrance(string message) : ScenarioFailure(message);
