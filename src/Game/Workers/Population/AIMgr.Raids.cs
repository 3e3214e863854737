namespace Beaconshore.Workers;

// Workers run home when raiders come near.
public sealed partial class AIMgr
{
    /// <summary>A raid is under way, or the raiders are leaving and all of them are on the bridge.</summary>
    public bool IsInvade() =>
        PlayerDataMgr.Ins.IsInvade()
        || PlayerDataMgr.Ins.GetInvadeState() == InvadeState_SeaRover.waitMReturn
            && MonsterController.Ins.CheckMonsterAllOnBridge();

    private void HideWorkersFromRaiders()
    {
        if (!IsInvade())
            return;
        if (!GatherRaiders())
            return;
        foreach (var worker in _AllAI)
        {
            if (worker.isGarrisonIsInvade || worker.is_AI_LineInBuild || worker.IsDying || worker.aIData.isInjury)
                continue;
            // Where the worker stands is cheaper to tell than where it works, or its distance to each raider.
            var position = worker.Node.Position;
            if (!_raidersReach.Holds(position) || !worker.isHaveHome || !IsRaiderNear(position))
                continue;
            // The cry holds while the raid lasts: one that waits to be read, behind the raid's banner or an earlier cry
            // in the same words, is let go once the raid is beaten, and never tells the colony to hide after it.
            worker.AIDialog(() => LanguageMgr.GetNewTranstion(Texts.Raids.RunHome, RaidRules.EnemyWord), IsInvade);
            worker.HideFromRaiders();
        }
    }

    /// <summary>Where the living raiders stand in this frame, gathered once for every worker to look at.</summary>
    private readonly List<Vector3> _raiderPositions = [];

    /// <summary>Where a worker can be near a raider; most are far from all of them.</summary>
    private Reach _raidersReach;

    /// <summary>Answers whether any raider is alive.</summary>
    private bool GatherRaiders()
    {
        _raiderPositions.Clear();
        _raidersReach = Reach.None;
        foreach (var monster in MonsterController.Ins.MonsterAiList)
            if (monster.IsAlive())
            {
                _raiderPositions.Add(monster.Node.Position);
                _raidersReach = _raidersReach.With(monster.Node.Position, Const_DataGetter.Data.IsInvadeDist);
            }
        return _raiderPositions.Count > 0;
    }

    private bool IsRaiderNear(Vector3 position)
    {
        var range = Const_DataGetter.Data.IsInvadeDist;
        foreach (var raider in _raiderPositions)
        {
            if (position.DistanceTo(raider) <= range)
                return true;
        }
        return false;
    }
}
