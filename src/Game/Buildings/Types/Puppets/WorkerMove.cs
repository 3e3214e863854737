namespace Beaconshore.Buildings;

/// <summary>A puppet's way-point mover. It turns almost at once.</summary>
public sealed class WorkerMove : SimpleMoveBase
{
    private const float TurnSpeed = 150;

    public override void Init()
    {
        base.Init();
        SetRotateSpeed(TurnSpeed);
    }
}
