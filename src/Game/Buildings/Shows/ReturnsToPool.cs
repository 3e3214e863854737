namespace Beaconshore.Buildings;

/// <summary>Returns a pooled one-off effect some time after it was spawned.</summary>
public class ReturnsToPool : Component
{
    public float Seconds = 2;

    private float _shown;

    protected override void OnEnable() => _shown = 0;

    protected override void OnFrame()
    {
        if (Metronome.Tick(ref _shown, Seconds))
            PoolMgr.Ins.Despawn(Node);
    }
}
