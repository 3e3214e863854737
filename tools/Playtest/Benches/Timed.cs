using System.Diagnostics;

namespace Beaconshore.Playtest.Benches;

/// <summary>Times an operation on the wall clock.</summary>
internal static class Timed
{
    /// <summary>Long enough for the runtime to have recompiled the measured code with full optimisation.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.6);

    /// <summary>The median milliseconds of one call.</summary>
    /// <param name="batch">Calls too short for the clock are timed this many at a time.</param>
    public static double Median(Action operation, int batch = 1, int samples = 201)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp; )
            operation();

        var times = new double[samples];
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            for (var call = 0; call < batch; call++)
                operation();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds / batch;
        }
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
