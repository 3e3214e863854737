namespace Beaconshore.State;

/// <summary>
/// The tip of a price that the stocks do not cover. It names the first item short, in the price's own order, and where
/// that item comes from, so that a refused click says what to go and get.
/// </summary>
public static class Shortage
{
    /// <summary>The first item of a price of which the colony holds too little, or null when all of it is there.</summary>
    public static int? FirstShort(IEnumerable<KeyValuePair<int, int>> price)
    {
        foreach (var (itemId, amount) in price)
            if (!GlobalFunction.UseProp(itemId, amount, isUse: false))
                return itemId;
        return null;
    }

    /// <summary>The tip for an item: its name, and the line that says where it comes from.</summary>
    public static string Text(int itemId)
    {
        var item = itemId.GetResTableData();
        var source = item.desmain2.Length > 0 ? LanguageMgr.GetNewTranstion(item.desmain2) : "";
        return Text(LanguageMgr.GetNewTranstion(item.name), source);
    }

    /// <summary>The tip for something short that is not an item, such as a hero's fragments.</summary>
    public static string Text(string name, string source = "") =>
        LanguageMgr.GetNewTranstion(Texts.Tips.NotEnough, name, source).TrimEnd();

    /// <summary>Shows the tip for the first item of a price that is short; with none short, for the price's first.</summary>
    public static void Toast(IReadOnlyDictionary<int, int> price)
    {
        if ((FirstShort(price) ?? price.Keys.FirstOrDefault()) is var itemId and > 0)
            Toast(itemId);
    }

    public static void Toast(int itemId) => GlobalFunction.ShowGameTip(() => Text(itemId));
}
