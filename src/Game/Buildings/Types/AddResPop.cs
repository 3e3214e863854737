namespace Beaconshore.Buildings;

/// <summary>The gain that pops up over a plot.</summary>
public sealed partial class AddResPop : Component
{
    public Vector3 startPos;

    public void Init(Vector3 position) => (startPos, Node.Rotation) = (position, MainCamera.Ins.Node.Rotation);
}
