using System.Runtime.InteropServices;

namespace Beaconshore.Playtest.Benches;

/// <summary>
/// Reads, twenty times a second on a thread of its own, what the process holds and where, and keeps the reading at the
/// highest resident size. A resident size alone does not say whether the collector, the C heap (where a software
/// graphics driver keeps every texture and buffer) or the libraries and compiled code hold it.
/// </summary>
internal sealed class MemoryParts : IDisposable
{
    private const double BytesInMib = 1 << 20;
    private const int MillisecondsBetweenReadings = 50;

    private readonly Thread _thread;
    private readonly Lock _peakLock = new();
    private volatile bool _stopped;
    private Reading _peak;
    private string _peakMoment = "";

    /// <param name="trace">
    /// The file that gets a line for each reading: the clock's seconds, then the resident size, the anonymous pages,
    /// the collector's, the C heap's in use and free, the sprites' textures and the meshes in MiB, the
    /// <see cref="Moment"/> and the <see cref="State"/>. Short peaks come and go between the readings that a
    /// scenario reports; with it they can be matched to what brought them.
    /// </param>
    public MemoryParts(string? trace = null)
    {
        _trace = trace;
        _thread = new Thread(Watch) { IsBackground = true, Name = "Memory parts" };
        _thread.Start();
    }

    /// <summary>What the process held, in bytes, at one moment.</summary>
    /// <param name="Files">Resident pages of files: libraries, the runtime's own, the driver's compiler.</param>
    /// <param name="Anonymous">Resident pages of no file: the heaps, compiled code, stacks.</param>
    /// <param name="Collector">Committed by the garbage collector, as of its last collection.</param>
    /// <param name="Objects">What the objects took after that collection, garbage that it left for later included.</param>
    /// <param name="CHeapUsed">Blocks in use in the C library's heap, pages of their own included.</param>
    /// <param name="CHeapFree">Free space that the C library's heap keeps.</param>
    internal readonly record struct Reading(
        long Resident,
        long Files,
        long Anonymous,
        long Collector,
        long Objects,
        long CHeapUsed,
        long CHeapFree
    );

    /// <summary>What the scenario is doing, as it last said; the peak's reading keeps it.</summary>
    public static string Moment { get; set; } = "";

    /// <summary>What the game showed, as the session last said: the trace's lines end with it.</summary>
    public static string State { get; set; } = "";

    private readonly string? _trace;

    /// <summary>The reading at the highest resident size so far.</summary>
    public Reading Peak
    {
        get
        {
            lock (_peakLock)
                return _peak;
        }
    }

    /// <summary>Reads now, on the caller's thread.</summary>
    public static Reading Read()
    {
        var (resident, files, anonymous) = ReadStatus();
        var (used, free) = CHeap();
        var collection = GC.GetGCMemoryInfo(GCKind.Any);
        return new Reading(
            resident,
            files,
            anonymous,
            collection.TotalCommittedBytes,
            collection.HeapSizeBytes,
            used,
            free
        );
    }

    /// <summary>
    /// Reports the peak's parts as <c>peak_parts_mib</c>: files, anonymous pages, the collector's, the C heap's in
    /// use and free, in MiB, and the <see cref="Moment"/> at which it came.
    /// </summary>
    public void Report(Player player)
    {
        lock (_peakLock)
            player.Report("peak_parts_mib", $"{Describe(_peak)}, while {_peakMoment}");
    }

    public static string Describe(Reading reading) =>
        $"resident {Mib(reading.Resident)}: files {Mib(reading.Files)}, anonymous {Mib(reading.Anonymous)}"
        + $" (collector {Mib(reading.Collector)} for objects of {Mib(reading.Objects)}, C heap {Mib(reading.CHeapUsed)} used and {Mib(reading.CHeapFree)} free)";

    public void Dispose()
    {
        _stopped = true;
        _thread.Join();
    }

    private static string Mib(long bytes) => $"{bytes / BytesInMib:0}";

    private void Watch()
    {
        using var trace = _trace is null ? null : new StreamWriter(_trace, append: true) { AutoFlush = true };
        while (!_stopped)
        {
            var reading = Read();
            trace?.WriteLine(
                $"{Environment.TickCount64 / 1000.0:0.00} {Mib(reading.Resident)} {Mib(reading.Anonymous)}"
                    + $" {Mib(reading.Collector)} {Mib(reading.CHeapUsed)} {Mib(reading.CHeapFree)}"
                    + $" {Mib(Desktop.World.DriverMemory.Sprites.Bytes)} {Mib(Desktop.World.DriverMemory.Meshes.Bytes)}"
                    + $" | {Moment} | {State}"
            );
            lock (_peakLock)
            {
                if (reading.Resident > _peak.Resident)
                    (_peak, _peakMoment) = (reading, Moment);
            }
            Thread.Sleep(MillisecondsBetweenReadings);
        }
    }

    private static (long Resident, long Files, long Anonymous) ReadStatus()
    {
        long resident = Environment.WorkingSet,
            files = 0,
            anonymous = 0;
        if (!OperatingSystem.IsLinux())
            return (resident, files, anonymous);
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("RssFile:", StringComparison.Ordinal))
                files = Kilobytes(line);
            else if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
                anonymous = Kilobytes(line);
        }
        return (resident, files, anonymous);
    }

    private static long Kilobytes(string line) =>
        long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim()) * 1024;

    private static (long Used, long Free) CHeap()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        try
        {
            var info = MallInfo2();
            return ((long)(info.Uordblks + info.Hblkhd), (long)info.Fordblks);
        }
        catch (EntryPointNotFoundException)
        {
            return default;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern MallInfo MallInfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }
}
