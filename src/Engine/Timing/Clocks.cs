namespace Beaconshore.Engine.Timing;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class Clocks
{
    /// <summary>Absorbs the rounding of summed frames when a moment falls exactly on one.</summary>
    public const double Tolerance = 1e-6;

    private readonly TimeProvider _system = Host.Current.Options.Clock;
    private DateTime _trustedBase;
    private long _trustedStamp;
    private double _scaledFrames;
    private long _fixedSteps;
    private float _frameDelta;

    public Clocks() => (_trustedBase, _trustedStamp) = (DeviceNow, _system.GetTimestamp());

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public double Game { get; private set; }
    public long Frame { get; private set; }

    public DateTime DeviceNow => DateTime.SpecifyKind(_system.GetLocalNow().DateTime, DateTimeKind.Local);
    public DateTime TrustedNow => _trustedBase + _system.GetElapsedTime(_trustedStamp);

    public void BeginFrame()
    {
        Frame++;
        _scaledFrames += Scale;
        Game = _scaledFrames / Time.FramesPerSecond;
        Delta = _frameDelta = Time.UnscaledDelta * Scale;
        (_system as SimulatedClock)?.AdvanceFrame();
    }

    public bool BeginFixedStep()
    {
        if ((_fixedSteps + 1.0) / Time.FixedStepsPerSecond > Game + Tolerance)
            return false;

        _fixedSteps++;
        Delta = Time.FixedDelta;
        return true;
    }

    public void EndFixedStep() => Delta = _frameDelta;

    /// <summary>Catches up with the device after a suspension, during which the monotonic clock may have stood.</summary>
    public void Resynchronize()
    {
        var (trusted, device) = (TrustedNow, DeviceNow);
        (_trustedBase, _trustedStamp) = (device > trusted ? device : trusted, _system.GetTimestamp());
    }
}
