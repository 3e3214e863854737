namespace Beaconshore.Combat;

/// <summary>A patch of burning ground, which hurts the raiders on it at once and then at intervals.</summary>
public sealed class Burn2 : Component
{
    /// <summary>Its look, of diameter 1 at scale 1.</summary>
    public Node huan = null!;

    public void SetBurnReoeat(
        int atk,
        float diameter,
        float burnInterval,
        float burnTime,
        DefenseTower_PropertyBase row
    )
    {
        huan.LocalScale = new Vector3(diameter);
        StartRoutine(Burn(new TowerBlow(atk, row), diameter, burnInterval, until: Time.Game + burnTime));
    }

    private IEnumerator<Wait> Burn(TowerBlow blow, float diameter, float interval, double until)
    {
        while (Time.Game < until && PlayerDataMgr.Ins.IsInvade())
        {
            blow.StrikeAround(Node.Position, diameter, Node);
            yield return Wait.Seconds(interval);
        }
        PoolMgr.Ins.Despawn(Node);
    }
}
