namespace Beaconshore.Content.Ui.Buildings;

/// <summary>Which of the things that stand before a chosen one are seen through, by the rays that meet it.</summary>
public static class WhatHides
{
    /// <summary>
    /// Each thing that the rays meet first over at least <paramref name="least"/> of them; and, where those left whole
    /// still hide as much of it together, as the corners of two roofs may that each hide less, those that hide the most
    /// of what is still hidden, one by one, until what the rest hide is less.
    /// </summary>
    /// <param name="rays">For each ray that meets the chosen one, what it meets before it.</param>
    /// <param name="least">The share of the rays that a thing, or what is left whole together, may hide at most.</param>
    public static HashSet<T> Of<T>(IReadOnlyList<IReadOnlyList<T>> rays, float least)
        where T : notnull
    {
        var most = least * rays.Count;
        var found = Counts(rays, []).Where(count => count.Value >= most).Select(count => count.Key).ToHashSet();
        while (Counts(rays, found) is { Count: > 0 } left)
        {
            var hidden = rays.Count(ray => ray.Any(thing => !found.Contains(thing)));
            if (hidden < most)
                break;
            found.Add(left.MaxBy(count => count.Value).Key);
        }
        return found;
    }

    /// <summary>How many rays each thing meets, of those that nothing of <paramref name="seenThrough"/> meets.</summary>
    private static Dictionary<T, int> Counts<T>(IReadOnlyList<IReadOnlyList<T>> rays, HashSet<T> seenThrough)
        where T : notnull
    {
        var counts = new Dictionary<T, int>();
        foreach (var ray in rays)
        foreach (var thing in ray)
            if (!seenThrough.Contains(thing))
                counts[thing] = counts.GetValueOrDefault(thing) + 1;
        return counts;
    }
}
