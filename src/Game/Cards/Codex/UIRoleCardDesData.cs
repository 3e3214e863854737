namespace Beaconshore.Cards;

/// <summary>The card that the detail panel shows, and what it may page through.</summary>
public sealed class UIRoleCardDesData : UIDataBase
{
    public readonly int id;
    public readonly List<RoleillustratedItem>? m_UnlockItems;
    public readonly List<RoleillustratedItem>? m_lockItemsItems;
    public RoleillustratedItem? m_RoleillustratedItem;

    /// <summary>One card, without paging.</summary>
    public UIRoleCardDesData(int cardId) => id = cardId;

    /// <summary>A card of the codex. The lists are the codex's own, so paging follows its rebuilds.</summary>
    public UIRoleCardDesData(
        List<RoleillustratedItem> owned,
        List<RoleillustratedItem> notOwned,
        RoleillustratedItem item
    ) => (m_UnlockItems, m_lockItemsItems, m_RoleillustratedItem) = (owned, notOwned, item);
}
