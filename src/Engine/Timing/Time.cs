namespace Beaconshore.Engine.Timing;

/// <summary>The game's clocks. All lengths are seconds.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const int FixedStepsPerSecond = 50;

    /// <summary>A hair above 1/50, so that fifty of them summed in a float reach a whole second.</summary>
    public const float FixedDelta = 0.02000002f;

    public const float UnscaledDelta = 1f / FramesPerSecond;

    /// <summary>Game time of this frame; inside a fixed step, the step's length.</summary>
    public static float Delta => Host.Get<Clocks>().Delta;

    /// <summary>Game time since the start, which follows <see cref="Scale"/>.</summary>
    public static double Game => Host.Get<Clocks>().Game;

    /// <summary>Real time since the start.</summary>
    public static double Real => (double)Frame / FramesPerSecond;

    public static long Frame => Host.Get<Clocks>().Frame;

    /// <summary>The speed of game time; 0 stops it. A change takes effect in the next frame.</summary>
    public static float Scale
    {
        get => Host.Get<Clocks>().Scale;
        set => Host.Get<Clocks>().Scale = Math.Max(0, value);
    }

    /// <summary>The device's local date and time, which the user can change.</summary>
    public static DateTime DeviceNow => Host.Get<Clocks>().DeviceNow;

    /// <summary>Local date and time that never goes back, and that changing the device's clock does not move.</summary>
    public static DateTime TrustedNow => Host.Get<Clocks>().TrustedNow;
}
