namespace Beaconshore.Buildings;

/// <summary>The survivor camp, where new workers appear.</summary>
public sealed partial class MonkeyBuild : Component
{
    public Node m_MonkeyCreatPos = null!;
}
