namespace Beaconshore.Combat;

/// <summary>The raiders that press one target, and how many may.</summary>
public sealed class TargetMaxCount(AttackerObj kind, int buildId)
{
    public readonly List<MonsterBase> AIs = [];

    public readonly int maxCount = kind switch
    {
        AttackerObj.build => DBuildingInfo_DataGetter.GetDataByID(buildId).monsterCount,
        AttackerObj.soldier => Const_DataGetter.Data.AttackRodierMaxCount,
        _ => 0,
    };
}

// Keeps a whole wave from crowding round one target.
public sealed partial class MonsterController
{
    private readonly OrderedDictionary<Node, TargetMaxCount> attackerMaxCount = [];

    public TargetMaxCount? GetTarget(Node? target) =>
        target is null ? null : attackerMaxCount.GetValueOrDefault(target);

    /// <summary>Whether the target has room for one more attacker.</summary>
    public bool CheckTargetCount(Node target) => GetTarget(target) is not { } entry || entry.AIs.Count < entry.maxCount;

    /// <summary>Whether the raider is among the target's attackers.</summary>
    public bool CheckHaveTarget(Node? target, MonsterBase monster) => GetTarget(target)?.AIs.Contains(monster) ?? false;

    public void AddTargetCount(Node? target, MonsterBase monster, AttackerObj kind, int buildId)
    {
        if (target is null || CheckHaveTarget(target, monster))
            return;
        (GetTarget(target) ?? (attackerMaxCount[target] = new(kind, buildId))).AIs.Add(monster);
    }

    /// <summary>Forgets a fighter as a target, or else as an attacker, whose places then go to others.</summary>
    public void RemoveTargetCount(MonsterBase monster)
    {
        if (attackerMaxCount.Remove(monster.Node))
            return;
        foreach (var (target, entry) in attackerMaxCount)
            if (entry.AIs.Remove(monster) && target.GetComponent<MonsterBase>() is { } defender)
                NewMonsterAtkSoldier(defender);
    }

    private void NewMonsterAtkSoldier(MonsterBase defender)
    {
        var near = MonsterAiList.FindAll(raider =>
            raider.checkCollider.SoldierList.Contains(defender)
            || raider.checkCollider.GoldenSoldList.Contains(defender)
        );
        if (MonsterCheckCollider.Nearest(near, defender.Node.Position) is not { } heir)
            return;

        (heir._Target.Target_Ai, heir._Target.Target_build) = (defender, null);
        heir.SetTarget(defender.Node, AttackerObj.soldier);
        AddTargetCount(defender.Node, heir, AttackerObj.soldier, 0);
    }
}
