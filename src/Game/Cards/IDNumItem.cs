/*
 * Fills an icon and its count label from an item id. The item's table row names the sprite, and
 * WidgetReuse.Swap loads it from the bundle of small or of big icons, releasing the one loaded
 * before when the name differs.
 */
namespace Beaconshore.Cards;

/// <summary>An item's icon with a count, or with a range of counts.</summary>
public sealed class IDNumItem : Component
{
    public Image icon = null!;
    public Text num = null!;

    /// <summary>
    /// Swap overwrites this with the name it loads, so each bundle needs its own record of what to
    /// release.
    /// </summary>
    private string ABMinName = "";
    private string ABMaxName = "";

    /// <summary>With the small icon.</summary>
    public void IsStart(int itemId, int count) =>
        (num.Value, icon.Sprite) = (count.GetLongString(), SetMin(itemId.GetResTableData().Iocn));

    /// <summary>With the big icon.</summary>
    public void IsStartMax(int itemId, int count) => ShowBig(itemId, count.GetLongString());

    public void IsStartMax(int itemId, int min, int max) =>
        ShowBig(itemId, $"{min.GetLongString()}～{max.GetLongString()}");

    private void ShowBig(int itemId, string count) =>
        (num.Value, icon.Sprite) = (count, SetMax(itemId.GetResTableData().Iocn));

    private Sprite? SetMin(string name) => WidgetReuse.Swap(ref ABMinName, StaticValue.PropMainIconABName, name);

    private Sprite? SetMax(string name) => WidgetReuse.Swap(ref ABMaxName, StaticValue.PropBigIconABName, name);
}
