using System.Collections;
using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.Startup;

/// <summary>
/// Keeps the runtime from listening for diagnostic tools. Unless told otherwise before it starts, it opens a socket
/// named <c>dotnet-diagnostic-…</c> in the temporary folder for the whole run, and a killed game leaves it there. Only
/// the environment can tell it, so a game started without the switch starts itself again with it, in the same process.
/// </summary>
internal static partial class RuntimeDiagnostics
{
    public const string Switch = "DOTNET_EnableDiagnostics";

    /// <summary>Returns only when the switch is set, or cannot be: on Windows, whose pipe goes with the process.</summary>
    public static void SwitchOff(string[] args)
    {
        if (Environment.GetEnvironmentVariable(Switch) == "0" || OperatingSystem.IsWindows())
            return;
        // Started as "dotnet game.dll", the program is not an executable of its own; run.sh sets the switch itself.
        if (Environment.ProcessPath is not { } program || Path.GetFileNameWithoutExtension(program) == "dotnet")
            return;

        string?[] arguments = [program, .. args, null];
        string?[] environment =
        [
            .. Environment
                .GetEnvironmentVariables()
                .Cast<DictionaryEntry>()
                .Where(variable => (string)variable.Key != Switch)
                .Select(variable => $"{variable.Key}={variable.Value}"),
            $"{Switch}=0",
            null,
        ];
        // The socket of this first start would outlive it: the process goes on under the same number.
        foreach (
            var socket in Directory.EnumerateFiles(Path.GetTempPath(), $"dotnet-diagnostic-{Environment.ProcessId}-*")
        )
            File.Delete(socket);
        execve(program, arguments, environment);
        // Only a failure comes back; the game then runs as it is, listener and all.
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int execve(string path, string?[] argv, string?[] envp);
}
