namespace Beaconshore.Ui.Hud;

/// <summary>Returns a long-lived pooled effect, after ten seconds unless it is told otherwise.</summary>
public sealed class AutoDespawn : ReturnsToPool
{
    public AutoDespawn() => DespawnTime = 10;

    public float DespawnTime
    {
        get => Seconds;
        set => Seconds = value;
    }

    public void SetDespawnTime(float seconds) => DespawnTime = seconds;
}
