namespace Beaconshore.Combat;

/// <summary>The shower of goods over a building that is being robbed.</summary>
public sealed class DropItem_Mont : Component
{
    private const float Seconds = 3;

    /// <summary>How high over the building the pieces are thrown from, in world units.</summary>
    public const float Lift = 1.2f;

    /// <summary>
    /// How far back along the camera's view the pieces' canvas stands, in world units. The widgets over the world are
    /// drawn nearest last, and the pieces, thrown from over the building, stood nearer than the loss's line that rises
    /// over the same building: its "-1" showed half under the logs. The camera sees the world without perspective, so
    /// standing back moves the pieces nowhere on the screen, and only draws them beneath the words.
    /// </summary>
    private const float Behind = 10;

    /// <summary>Throws the pieces.</summary>
    public ClipPlayer dropItem = null!;
    public Image[] m_render = [];

    /// <summary>The world canvas that holds the pieces.</summary>
    public Node pieces = null!;

    public void OnInit(int itemId)
    {
        var picture = AssetMgr.Ins.LoadTexture(StaticValue.PropMainIconABName, itemId.GetResTableData().Iocn);
        foreach (var piece in m_render)
            piece.Sprite = picture;
        dropItem.Replay(dropItem.AutoPlay);
        PoolMgr.Ins.Despawn(Node, Seconds);
    }

    protected override void OnAfterFrame()
    {
        var back = Camera.Main is { } camera ? camera.Node.Forward * Behind : Vector3.Zero;
        pieces.Position = Node.Position + Vector3.UnitY * Lift + back;
    }
}
