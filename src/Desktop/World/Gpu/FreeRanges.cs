using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>The free stretches of a buffer of a fixed length, handed out first come first fit and joined again when
/// they are given back.</summary>
internal sealed class FreeRanges
{
    /// <summary>In order, none touching the next.</summary>
    private readonly List<(int Start, int Length)> _free;

    public FreeRanges(int length)
    {
        Length = length;
        _free = [(0, length)];
    }

    public int Length { get; }

    /// <summary>How much is handed out.</summary>
    public int Taken { get; private set; }

    /// <summary>The free stretches, in order.</summary>
    public ReadOnlySpan<(int Start, int Length)> Free => CollectionsMarshal.AsSpan(_free);

    /// <summary>Answers where a stretch of this length begins, or -1 if none is free.</summary>
    public int Take(int length)
    {
        for (int i = 0; i < _free.Count; i++)
        {
            var (start, free) = _free[i];
            if (free < length)
                continue;
            if (free == length)
                _free.RemoveAt(i);
            else
                _free[i] = (start + length, free - length);
            Taken += length;
            return start;
        }
        return -1;
    }

    public void Give(int start, int length)
    {
        if (length == 0)
            return;
        int next = 0;
        while (next < _free.Count && _free[next].Start < start)
            next++;
        bool joinsBefore = next > 0 && _free[next - 1].Start + _free[next - 1].Length == start;
        bool joinsAfter = next < _free.Count && start + length == _free[next].Start;
        if (joinsBefore && joinsAfter)
        {
            _free[next - 1] = (_free[next - 1].Start, _free[next - 1].Length + length + _free[next].Length);
            _free.RemoveAt(next);
        }
        else if (joinsBefore)
            _free[next - 1] = (_free[next - 1].Start, _free[next - 1].Length + length);
        else if (joinsAfter)
            _free[next] = (start, length + _free[next].Length);
        else
            _free.Insert(next, (start, length));
        Taken -= length;
    }
}
