namespace Beaconshore.Combat;

/// <summary>The shower of goods over a building that is being robbed.</summary>
public sealed class DropItem_Mont : Component
{
    private const float Seconds = 3;

    /// <summary>Throws the pieces.</summary>
    public ClipPlayer dropItem = null!;
    public Image[] m_render = [];

    public void OnInit(int itemId)
    {
        var picture = AssetMgr.Ins.LoadTexture(StaticValue.PropMainIconABName, itemId.GetResTableData().Iocn);
        foreach (var piece in m_render)
            piece.Sprite = picture;
        dropItem.Replay(dropItem.AutoPlay);
        PoolMgr.Ins.Despawn(Node, Seconds);
    }
}
