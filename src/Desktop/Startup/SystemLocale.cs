using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.Startup;

/// <summary>The user's language and country. The game runs without culture data, so the system is asked directly.</summary>
internal static class SystemLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>Such as "en-US"; empty when the system does not say.</summary>
    public static string Read() => OperatingSystem.IsWindows() ? AskWindows() : AskEnvironment();

    private static string AskEnvironment()
    {
        string setting =
            Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => value is { Length: > 0 })
            ?? "";
        string name = setting.Split('.', '@')[0];
        return name is "C" or "POSIX" ? "" : name.Replace('_', '-');
    }

    private static unsafe string AskWindows()
    {
        const int longestName = 85;
        char* name = stackalloc char[longestName];
        return GetUserDefaultLocaleName(name, longestName) > 0 ? new string(name) : "";
    }

    [DllImport("kernel32.dll")]
    private static extern unsafe int GetUserDefaultLocaleName(char* name, int capacity);
}
