namespace Beaconshore.State;

/// <summary>Prices of several items: maps of item id to amount, or the tables' flat arrays of such pairs.</summary>
public static class Prices
{
    /// <summary>The amounts of a pair array summed by id, in the order of first mention.</summary>
    public static OrderedDictionary<int, int> SumPairs(this int[] pairs)
    {
        OrderedDictionary<int, int> sums = [];
        foreach (var (id, amount) in pairs.Pairs())
            sums.Increase(id, amount);
        return sums;
    }

    /// <summary>Checks every item with <paramref name="use"/>, and spends them only when all are there.</summary>
    internal static bool Pay(IReadOnlyDictionary<int, int> price, bool isUse, Func<int, int, bool, bool> use)
    {
        var affordable = true;
        foreach (var (itemId, amount) in price)
            affordable &= use(itemId, amount, false);
        if (!affordable || !isUse)
            return affordable;

        // Observers run inside each spend, and may well refill the caller's map for the next price.
        foreach (var (itemId, amount) in price.ToArray())
            use(itemId, amount, true);
        return true;
    }
}
