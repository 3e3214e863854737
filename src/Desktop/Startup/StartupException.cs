namespace Beaconshore.Desktop.Startup;

/// <summary>Something outside the game keeps it from starting. The message is the one line the player is shown.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    public const int ExitCode = 2;

    /// <summary>Prints the line and answers the status to exit with.</summary>
    public int Report()
    {
        Console.Error.WriteLine($"Beaconshore: {Message.ReplaceLineEndings(" ")}");
        return ExitCode;
    }
}
