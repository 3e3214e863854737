namespace Beaconshore.State;

// Durations as clock texts.
public sealed partial class GlobalFunction
{
    private const int SecondsPerHour = 3600;

    /// <summary>"mm:ss", with minutes that go on past 59.</summary>
    public static string GetTimeStr(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>"mm:ss" below an hour, "hh:mm:ss" from there.</summary>
    public static string GetTimeStr_00_00_00(int seconds) =>
        seconds < SecondsPerHour
            ? GetTimeStr(seconds)
            : $"{seconds / SecondsPerHour:00}:{GetTimeStr(seconds % SecondsPerHour)}";

    /// <summary>The same, but a countdown of one hour starts at "60:00": hours show only from 61 minutes.</summary>
    public string TimeToString(int seconds) =>
        seconds < SecondsPerHour + 60 ? GetTimeStr(seconds) : GetTimeStr_00_00_00(seconds);

    public string TimeToString(float seconds) => TimeToString((int)seconds);
}
