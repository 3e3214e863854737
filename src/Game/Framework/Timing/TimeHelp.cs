namespace Vornix;

/// <summary>The clock behind every time that is saved or compared with a saved one.</summary>
public static class TimeHelp
{
    /// <summary>The trusted clock; in the Debug model the device's, so that a developer can move it.</summary>
    public static DateTime Now => GameConfig.IsDebugModel ? Time.DeviceNow : Time.TrustedNow;

    /// <summary>The whole seconds between two times, in either order, and at most <paramref name="MaxSecond"/>.</summary>
    public static int TimeDuration(this DateTime dateTime1, DateTime dateTime2, int MaxSecond = int.MaxValue) =>
        (int)
            Math.Clamp(
                Math.Abs(dateTime1.Ticks - dateTime2.Ticks) / TimeSpan.TicksPerSecond,
                0,
                Math.Max(0, MaxSecond)
            );
}
