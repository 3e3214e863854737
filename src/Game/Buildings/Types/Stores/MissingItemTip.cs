namespace Beaconshore.Buildings;

/// <summary>The bubble over a building that shows the item that it lacks.</summary>
public sealed class MissingItemTip
{
    private const string m_NotHaveNeedMatTiName = "WUI_NotHaveNeedMatTip";

    private WUI_NotHaveNeedMatTip? m_WUI_NotHaveNeedMatTip;

    /// <summary>The item on show; null while the bubble is hidden.</summary>
    public int? ItemId { get; private set; }

    /// <param name="itemId">Null hides the bubble.</param>
    public void Show(BuildingBase building, int? itemId)
    {
        if (itemId is null)
        {
            Hide();
            return;
        }

        ItemId = itemId;
        building.ShowOverhead(ref m_WUI_NotHaveNeedMatTip, m_NotHaveNeedMatTiName).SetData(itemId.Value);
    }

    public void Hide()
    {
        ItemId = null;
        WorldUIMgr.Close(ref m_WUI_NotHaveNeedMatTip);
    }
}
