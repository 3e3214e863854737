namespace Beaconshore.Engine.Scenes;

/// <summary>
/// Lists kept in the order of a number that each item took when it first came, and mostly added to at their end: the
/// passes' components, by their creation, and the busy animation players, by when each first came to run.
/// </summary>
internal static class InOrder
{
    /// <summary>Reads the number that orders the items.</summary>
    internal interface INumber<in T>
    {
        static abstract int Of(T item);
    }

    /// <summary>The first place, before <paramref name="end"/>, of an item whose number is no lower than the one given.</summary>
    public static int FirstNotBefore<T, TNumber>(List<T> items, int number, int end)
        where TNumber : struct, INumber<T>
    {
        var (low, high) = (0, end);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (TNumber.Of(items[middle]) < number)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>Puts the item in its place, at the end unless a later one is there already, and answers the place.</summary>
    public static int Insert<T, TNumber>(List<T> items, T item)
        where TNumber : struct, INumber<T>
    {
        var place = items.Count;
        if (place > 0 && TNumber.Of(items[place - 1]) > TNumber.Of(item))
            place = FirstNotBefore<T, TNumber>(items, TNumber.Of(item), place - 1);
        items.Insert(place, item);
        return place;
    }
}
