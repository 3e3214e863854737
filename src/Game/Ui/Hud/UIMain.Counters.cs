/*
 * Decides which item counters are visible and flies gains towards them. The list
 * ShownWorld.mRes_Id holds the ids whose counters may show; InitCounters seeds it from the item
 * table, and SETmainRItems adds an id when its total first rises above zero. Nothing here removes
 * an id.
 */
namespace Beaconshore.Ui.Hud;

// A counter appears when its item is first held, and stays for the rest of the chapter.
public sealed partial class UIMain
{
    private const string m_GetMultiItemStr = "GetResMultiItem";

    public List<MainRItem> mainRItems = [];
    public Node m_GetMultiItemParent = null!;

    /// <summary>Flies a gain to the item's counter, or to the first counter.</summary>
    public void ShowGetPropAni(int itemId, int amount)
    {
        // If several counters share the id, the last one wins. The fallback needs at least one
        // counter in the list.
        var target = (mainRItems.FindLast(counter => counter.id == itemId) ?? mainRItems[0]).icon;
        PoolMgr
            .Ins.Spawn<GetResMultiItem>(m_GetMultiItemStr, m_GetMultiItemParent)
            .LocalIdentity()
            .SetData(GlobalFunction.Ins.GetBigPropIcon(itemId), amount, target.Node);
    }

    private void InitCounters()
    {
        mainRItems = Node.GetComponentsInChildren<MainRItem>(includeInactive: true);
        var (items, known) = (PZBMainRes_DataGetter.GetArray(), ShownWorld.mRes_Id);
        known.AddRange([.. items.Where(item => item.isShow == 1).Select(item => item.ID).Except(known)]);
        foreach (var counter in mainRItems)
            counter.ShowIf(known.Contains(counter.id));

        // Subscribed before the loop below fills in missing totals, so that a starting amount
        // above zero reveals its counter too.
        var totals = GameMgr.mBasicItems_total;
        totals.Added.Subscribe(entry => SETmainRItems(entry.Key, entry.Value)).BindTo(this);
        totals.Replaced.Subscribe(entry => SETmainRItems(entry.Key, entry.NewValue)).BindTo(this);
        foreach (var item in items)
        {
            if (!totals.ContainsKey(item.ID))
                totals.Add(item.ID, item.initialNum);
        }
    }

    private void SETmainRItems(int itemId, long amount)
    {
        var known = ShownWorld.mRes_Id;
        // A total that falls back to zero leaves its counter visible.
        if (amount <= 0 || known.Contains(itemId))
            return;
        known.Add(itemId);
        foreach (var counter in mainRItems)
            counter.ShowIf(known.Contains(counter.id));
    }
}
