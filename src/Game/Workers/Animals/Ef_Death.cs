namespace Beaconshore.Workers;

/// <summary>The puff in which an animal vanishes. It goes back to the pool by itself.</summary>
public sealed class Ef_Death : Component
{
    public float DespawnTime = 5;

    protected override void OnEnable()
    {
        Node.PlayParticles();
        PoolMgr.Ins.Despawn(Node, DespawnTime);
    }
}
