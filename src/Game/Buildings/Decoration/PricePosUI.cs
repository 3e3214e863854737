namespace Beaconshore.Buildings;

/// <summary>Keeps its node facing the way the camera does.</summary>
public sealed class PricePosUI : Component
{
    protected override void OnFrame()
    {
        if (MainCamera.mainCamera.IsAlive())
            Node.Rotation = MainCamera.mainCamera.Rotation;
    }
}
