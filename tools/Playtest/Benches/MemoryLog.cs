using System.Diagnostics;

namespace Beaconshore.Playtest.Benches;

/// <summary>
/// The resident size of the process and the live managed heap, noted at moments of the caller's choosing, and the
/// peak. Memory that goes on rising from one note to the next is held by something.
/// </summary>
internal sealed class MemoryLog
{
    private const double BytesInMib = 1 << 20;

    private readonly List<long> _resident = [];
    private readonly List<long> _heap = [];

    public int Count => _resident.Count;

    /// <summary>The heap is collected in full, after the resident size is read, so that only what is held counts.</summary>
    public void Note()
    {
        _resident.Add(Environment.WorkingSet);
        _heap.Add(GC.GetTotalMemory(forceFullCollection: true));
    }

    /// <summary>
    /// Reports <c>peak_mib</c>, the most the process has held so far, and both lists in MiB, as
    /// <c>resident_mib_by_</c> and <c>heap_mib_by_</c> followed by the moment.
    /// </summary>
    public void Report(Player player, string moment)
    {
        using var process = Process.GetCurrentProcess();
        player.Report("peak_mib", Math.Round(process.PeakWorkingSet64 / BytesInMib, 1));
        player.Report($"resident_mib_by_{moment}", InMib(_resident));
        player.Report($"heap_mib_by_{moment}", InMib(_heap));
    }

    private static string InMib(List<long> sizes) => string.Join(' ', sizes.Select(size => $"{size / BytesInMib:0.0}"));
}
