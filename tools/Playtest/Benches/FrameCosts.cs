using System.Diagnostics;

namespace Beaconshore.Playtest.Benches;

/// <summary>What a stretch of frames cost the main thread, in time on the wall clock and in allocation.</summary>
internal sealed class FrameCosts
{
    private readonly double[] _milliseconds;

    /// <summary>Runs the frames.</summary>
    public FrameCosts(int frames, Action step)
    {
        _milliseconds = new double[frames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var processor = ThreadClock.Milliseconds();
        foreach (ref var time in _milliseconds.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            step();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        MeanProcessorMs = (ThreadClock.Milliseconds() - processor) / frames;
        MeanBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / frames;
        Array.Sort(_milliseconds);
    }

    public double MeanBytes { get; }

    /// <summary>The mean processor time of the thread that ran the frames, without its waits for a core.</summary>
    public double MeanProcessorMs { get; }
    public double MeanMs => _milliseconds.Average();
    public double MedianMs => PercentileMs(50);
    public double WorstMs => _milliseconds[^1];

    /// <summary>Game time over real time.</summary>
    public double Speed => 1000.0 / Time.FramesPerSecond / MeanMs;

    public double PercentileMs(double percent) =>
        _milliseconds[(int)Math.Ceiling(_milliseconds.Length * percent / 100) - 1];
}
