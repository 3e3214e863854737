namespace Beaconshore.Combat;

/// <summary>A building that fights raiders.</summary>
public class DefenseTower : BuildInfoBase
{
    public MonsterCheckCollider checkMonsterCollider = null!;

    public void InvadeOver() => checkMonsterCollider.monsters.Clear();

    public void MonsterDeath(MonsterBase monster) => checkMonsterCollider.monsters.Remove(monster);
}
