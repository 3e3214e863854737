namespace Beaconshore.Engine.Timing;

/// <summary>A system clock that moves with the frames, and whenever a test moves it. It can outlive a host.</summary>
public sealed class SimulatedClock(DateTime start) : TimeProvider
{
    private long _frames;
    private TimeSpan _skipped;
    private TimeSpan _deviceError;

    public SimulatedClock()
        : this(new DateTime(2030, 3, 1, 9, 0, 0)) { }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => _frames * TimeSpan.TicksPerSecond / Time.FramesPerSecond + _skipped.Ticks;

    public override DateTimeOffset GetUtcNow() => new(start.Ticks + GetTimestamp() + _deviceError.Ticks, TimeSpan.Zero);

    /// <summary>Lets time pass without any frames, as while the game is closed or minimised.</summary>
    public void Skip(TimeSpan span) => _skipped += span;

    /// <summary>Changes what the device shows, as a user would, without any time passing.</summary>
    public void SetDeviceTime(DateTime now) => _deviceError += now - GetUtcNow().DateTime;

    internal void AdvanceFrame() => _frames++;
}
