namespace Beaconshore.Engine.Navigation;

/// <summary>
/// Parallel lines of open (1) and blocked (0) cells, scanned 64 cells at a time. The first and last line, and the
/// first and last cell of each, must stay blocked: that frame ends every scan without a bounds test.
/// </summary>
internal sealed class BitLines(int lineCount, int lineLength)
{
    /// <summary>What a jump answers when it runs into a blocked cell.</summary>
    public const int DeadEnd = -1;

    private const ulong All = ulong.MaxValue;

    private readonly int _words = (lineLength + 63) / 64;
    private readonly ulong[] _bits = new ulong[lineCount * ((lineLength + 63) / 64)];

    public bool IsOpen(int line, int cell) => (_bits[line * _words + (cell >> 6)] >> cell & 1) != 0;

    public void Toggle(int line, int cell) => _bits[line * _words + (cell >> 6)] ^= 1UL << cell;

    /// <summary>The first open cell at or after <paramref name="cell"/>, or <see cref="DeadEnd"/>.</summary>
    public int NextOpen(int line, int cell)
    {
        var mask = All << cell;
        for (var word = cell >> 6; word < _words; word++, mask = All)
        {
            var open = _bits[line * _words + word] & mask;
            if (open != 0)
                return word * 64 + BitOperations.TrailingZeroCount(open);
        }
        return DeadEnd;
    }

    /// <summary>The first blocked cell at or after <paramref name="cell"/>.</summary>
    public int NextBlocked(int line, int cell)
    {
        var word = cell >> 6;
        var blocked = ~_bits[line * _words + word] & All << cell;
        while (blocked == 0)
            blocked = ~_bits[line * _words + ++word];
        return word * 64 + BitOperations.TrailingZeroCount(blocked);
    }

    /// <summary>
    /// Runs along a line to the first cell where a neighbouring line opens up, which is where a shortest path may
    /// turn, or to <paramref name="goal"/> (negative when the goal is not on this line).
    /// </summary>
    public int Jump(int line, int from, int step, int goal)
    {
        var stop = step > 0 ? NextStop(line, from + 1) : PreviousStop(line, from - 1);
        if (goal >= 0 && (goal - from) * step > 0 && (stop - goal) * step >= 0)
            return goal;
        return IsOpen(line, stop) ? stop : DeadEnd;
    }

    private int NextStop(int line, int cell)
    {
        var bits = _bits;
        var mask = All << cell;
        for (var word = cell >> 6; ; word++, mask = All)
        {
            var at = line * _words + word;
            ulong above = bits[at + _words],
                below = bits[at - _words];
            ulong aboveBehind = above << 1,
                belowBehind = below << 1;
            if (word > 0)
            {
                aboveBehind |= bits[at + _words - 1] >> 63;
                belowBehind |= bits[at - _words - 1] >> 63;
            }
            var stops = (~bits[at] | above & ~aboveBehind | below & ~belowBehind) & mask;
            if (stops != 0)
                return word * 64 + BitOperations.TrailingZeroCount(stops);
        }
    }

    private int PreviousStop(int line, int cell)
    {
        var bits = _bits;
        var mask = All >> 63 - (cell & 63);
        for (var word = cell >> 6; ; word--, mask = All)
        {
            var at = line * _words + word;
            ulong above = bits[at + _words],
                below = bits[at - _words];
            ulong aboveBehind = above >> 1,
                belowBehind = below >> 1;
            if (word < _words - 1)
            {
                aboveBehind |= bits[at + _words + 1] << 63;
                belowBehind |= bits[at - _words + 1] << 63;
            }
            var stops = (~bits[at] | above & ~aboveBehind | below & ~belowBehind) & mask;
            if (stops != 0)
                return word * 64 + 63 - BitOperations.LeadingZeroCount(stops);
        }
    }
}
