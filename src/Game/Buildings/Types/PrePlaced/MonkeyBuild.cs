namespace Beaconshore.Buildings;

/// <summary>The survivor camp, where new workers appear.</summary>
public sealed class MonkeyBuild : Component
{
    public NavObstacle m_BuildObstacle = null!;
    public Node m_MonkeyCreatPos = null!;

    /// <summary>The anchor of the camp's widget.</summary>
    public Node UI_Tran = null!;

    protected override void OnFrame() => MapCWMgr.Existing?.uIPlayLevel?.Node.Position = UI_Tran.Position;
}
