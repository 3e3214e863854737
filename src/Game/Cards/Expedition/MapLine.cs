namespace Beaconshore.Cards;

/// <summary>The expedition's map: it finds its level nodes, and joins each to the next.</summary>
public sealed class MapLine : Component
{
    private ItemsLevel[]? m_itemsLevels;

    /// <summary>In the order of the tree, which must be that of the levels.</summary>
    public ItemsLevel[] itemsLevels =>
        m_itemsLevels ??= [.. Node.GetComponentsInChildren<ItemsLevel>(includeInactive: true)];

    protected override void OnStart()
    {
        var byLevel = itemsLevels.ToLookup(node => node.Leve_id);
        foreach (var node in itemsLevels)
            if (byLevel[node.Leve_id + 1].FirstOrDefault() is { } next)
                node.SetStartPoint(next.Node);
    }
}
