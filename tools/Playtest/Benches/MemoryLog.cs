using System.Diagnostics;

namespace Beaconshore.Playtest.Benches;

/// <summary>
/// The resident size of the process and the live managed heap, noted at moments of the caller's choosing, and the
/// peak. Memory that goes on rising from one note to the next is held by something. Make it when the scenario starts,
/// so that it sees the peak's parts.
/// </summary>
internal sealed class MemoryLog : IDisposable
{
    private const double BytesInMib = 1 << 20;

    private readonly List<long> _resident = [];
    private readonly List<long> _heap = [];
    private readonly List<long> _cHeap = [];
    private readonly List<string> _driver = [];
    private readonly List<long> _code = [];
    private readonly List<long> _methods = [];
    private readonly MemoryParts _parts;

    public MemoryLog(RunOptions options) => _parts = new MemoryParts(options.MemoryTrace);

    public int Count => _resident.Count;

    /// <summary>The heap is collected in full, after the resident size is read, so that only what is held counts.</summary>
    public void Note()
    {
        var reading = MemoryParts.Read();
        _resident.Add(reading.Resident);
        _cHeap.Add(reading.CHeapUsed);
        _driver.Add(Desktop.World.DriverMemory.Describe());
        _code.Add(CompiledCode());
        _methods.Add(System.Runtime.JitInfo.GetCompiledMethodCount());
        _heap.Add(GC.GetTotalMemory(forceFullCollection: true));
    }

    /// <summary>
    /// Reports <c>peak_mib</c>, the most the process has held so far, and what held it as far as the log has seen
    /// (<c>peak_parts_mib</c>, see <see cref="MemoryParts"/>), and the three lists in MiB, as <c>resident_mib_by_</c>,
    /// <c>heap_mib_by_</c> and <c>c_heap_mib_by_</c> followed by the moment.
    /// </summary>
    public void Report(Player player, string moment)
    {
        using var process = Process.GetCurrentProcess();
        player.Report("peak_mib", Math.Round(process.PeakWorkingSet64 / BytesInMib, 1));
        _parts.Report(player);
        player.Report($"resident_mib_by_{moment}", InMib(_resident));
        player.Report($"heap_mib_by_{moment}", InMib(_heap));
        player.Report($"c_heap_mib_by_{moment}", InMib(_cHeap));
        player.Report($"driver_mib_by_{moment}", string.Join("; ", _driver));
        player.Report($"code_mib_by_{moment}", InMib(_code));
        player.Report($"methods_compiled_by_{moment}", string.Join(' ', _methods));
        player.Report(
            "play_collections_ms",
            string.Join(
                ' ',
                Desktop.World.PlayCollections.All.Select(c =>
                    $"{c.At:0.0}:{c.Milliseconds:0.0}:{c.ProcessorMilliseconds:0.0}:{c.CommittedBefore >> 20}>{c.CommittedAfter >> 20}{(c.AtAQuietMoment ? ":quiet" : "")}"
                )
            )
        );
    }

    public void Dispose() => _parts.Dispose();

    /// <summary>
    /// The resident pages of the runtime's compiled code and stubs, which it maps twice to write and to run them; none
    /// elsewhere than on Linux.
    /// </summary>
    private static long CompiledCode()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        long bytes = 0;
        bool inCode = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                inCode = line.Contains("doublemapper", StringComparison.Ordinal);
            else if (inCode && line.StartsWith("Rss:", StringComparison.Ordinal))
                bytes += long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim()) * 1024;
        }
        return bytes;
    }

    private static string InMib(List<long> sizes) => string.Join(' ', sizes.Select(size => $"{size / BytesInMib:0.0}"));
}
