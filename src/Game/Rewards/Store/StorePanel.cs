/*
 * Pairs an empty store panel with data carrying a store type.
 */
namespace Beaconshore.Rewards;

/// <summary>The store.</summary>
public sealed class StorePanel : UIBase;

public sealed class StorePanelData(int storeType) : UIDataBase
{
    public int storeType = storeType;
}
