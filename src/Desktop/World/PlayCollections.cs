using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// The full collections that play set off, each with how long it stopped the picture and what it gave back: a long
/// game's figures give them, for a collection that stops the game for more than a frame or two is a hitch that the
/// player sees.
/// </summary>
public static unsafe class PlayCollections
{
    private const int ThreadProcessorTime = 3;
    private const int Remembered = 1000;

    private static readonly List<Collection> Seen = [];

    private static readonly delegate* unmanaged<int, long*, int> ClockGetTime = (delegate* unmanaged<int, long*, int>)
        Heaps.FindInTheCLibrary("clock_gettime");

    /// <param name="At">On the system's clock (<see cref="Environment.TickCount64"/>), in seconds.</param>
    /// <param name="Milliseconds">How long the game waited for it.</param>
    /// <param name="ProcessorMilliseconds">The processor time that it took, which other work on the machine moves
    /// less; NaN where the system does not tell it.</param>
    /// <param name="CommittedBefore">What the collector had committed before it, in bytes.</param>
    /// <param name="CommittedAfter">And after it.</param>
    /// <param name="AtAQuietMoment">It came at a quiet moment (see <see cref="Heaps.QuietMoment()"/>), not in the
    /// middle of play.</param>
    public readonly record struct Collection(
        double At,
        double Milliseconds,
        double ProcessorMilliseconds,
        long CommittedBefore,
        long CommittedAfter,
        bool AtAQuietMoment
    );

    /// <summary>The latest collections, in the order they came.</summary>
    public static IReadOnlyList<Collection> All
    {
        get
        {
            lock (Seen)
                return [.. Seen];
        }
    }

    /// <summary>Collects, on the calling thread, and notes it.</summary>
    internal static void Measure(Action collect, bool atAQuietMoment)
    {
        long committedBefore = GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes;
        double processor = ProcessorMilliseconds();
        long startedAt = Stopwatch.GetTimestamp();
        collect();
        double milliseconds = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        processor = ProcessorMilliseconds() - processor;
        long committedAfter = GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes;
        lock (Seen)
        {
            if (Seen.Count == Remembered)
                Seen.RemoveAt(0);
            Seen.Add(
                new(
                    Environment.TickCount64 / 1000.0,
                    milliseconds,
                    processor,
                    committedBefore,
                    committedAfter,
                    atAQuietMoment
                )
            );
        }
    }

    private static double ProcessorMilliseconds()
    {
        // Seconds and nanoseconds.
        long* time = stackalloc long[2];
        if (ClockGetTime == null || ClockGetTime(ThreadProcessorTime, time) != 0)
            return double.NaN;
        return time[0] * 1000.0 + time[1] / 1e6;
    }
}
