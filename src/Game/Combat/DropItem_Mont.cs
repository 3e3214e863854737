namespace Beaconshore.Combat;

/// <summary>The shower of goods over a building that is being robbed.</summary>
public sealed partial class DropItem_Mont : Component
{
    public void OnInit(int itemId) => PoolMgr.Ins.Despawn(Node, 1);
}
