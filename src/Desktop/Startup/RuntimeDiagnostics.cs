using System.Collections;
using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.Startup;

/// <summary>
/// Keeps the runtime from listening for diagnostic tools. Unless told otherwise before it starts, it opens a socket
/// named <c>dotnet-diagnostic-…</c> and a debugger's pair of pipes named <c>clr-debug-pipe-…</c> in the temporary
/// folder for the whole run, and a killed game leaves them there. Only the environment can tell it, so a game started
/// without the switch starts itself again with it, in the same process.
/// </summary>
internal static partial class RuntimeDiagnostics
{
    public const string Switch = "DOTNET_EnableDiagnostics";

    /// <summary>What the first start leaves in the temporary folder, each name followed by the process's number.</summary>
    private static readonly string[] LeftBehind = ["dotnet-diagnostic-", "clr-debug-pipe-"];

    /// <summary>Returns only when the switch is set, or cannot be: on Windows, whose pipe goes with the process.</summary>
    public static void SwitchOff(string[] args)
    {
        if (Environment.GetEnvironmentVariable(Switch) == "0" || OperatingSystem.IsWindows())
            return;
        // Started as "dotnet game.dll", the program is not an executable of its own; run.sh sets the switch itself.
        if (Environment.ProcessPath is not { } program || Path.GetFileNameWithoutExtension(program) == "dotnet")
            return;

        // The files of this first start would outlive it: the process goes on under the same number.
        string ours = $"-{Environment.ProcessId}-";
        foreach (var file in Directory.EnumerateFiles(Path.GetTempPath(), $"*{ours}*"))
        {
            var name = Path.GetFileName(file.AsSpan());
            foreach (var prefix in LeftBehind)
                if (name.StartsWith(prefix + ours[1..], StringComparison.Ordinal))
                    File.Delete(file);
        }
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
        execve(program, arguments, environment);
        // Only a failure comes back; the game then runs as it is, listener and all.
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int execve(string path, string?[] argv, string?[] envp);
}
