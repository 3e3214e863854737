namespace Beaconshore.Combat;

/// <summary>A building that fights raiders.</summary>
public class DefenseTower : BuildInfoBase
{
    public MonsterCheckCollider checkMonsterCollider = null!;

    /// <summary>The ring that shows the range.</summary>
    public Node? Radius;

    public void HideRadius() => Radius?.Hide();

    public void InvadeOver() => checkMonsterCollider.monsters.Clear();

    public void MonsterDeath(MonsterBase monster) => checkMonsterCollider.monsters.Remove(monster);
}
