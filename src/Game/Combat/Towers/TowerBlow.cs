using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Combat;

/// <summary>A tower's damage, which may turn out critical for each raider that it meets.</summary>
public readonly record struct TowerBlow(float Damage, DefenseTower_PropertyBase Row)
{
    /// <summary>Only a live raider that has come ashore.</summary>
    public static bool CanHit([NotNullWhen(true)] MonsterBase? fighter) =>
        fighter is { begin: true, IsRaider: true, monsterSave.invadeState: InvadeState_monster.beginInvade };

    /// <summary>Technology adds to critical hits only.</summary>
    public (int Hit, bool IsCrit) Roll() =>
        Row.CritProb > Rng.Game.Range(1f, 100f)
            ? ((int)(Damage * Row.CritMult * (1 + GameMgr.GetTyBuff(TyType.IntensifyDF))), true)
            : ((int)Damage, false);

    public void Strike(MonsterBase raider, Node attacker)
    {
        var (hit, isCrit) = Roll();
        raider.Wounded(attacker, hit, isCrit);
    }

    public void StrikeAround(Vector3 centre, float diameter, Node attacker)
    {
        foreach (var raider in MonsterController.Ins.MonsterAiList.ToArray())
            if (CanHit(raider) && raider.DistanceTo(centre) <= diameter / 2)
                Strike(raider, attacker);
    }
}
