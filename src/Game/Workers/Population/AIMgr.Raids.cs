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
            var position = worker.Node.Position;
            if (!IsAmongRaiders(position) || !worker.isHaveHome || !IsRaiderNear(position))
                continue;
            worker.AIDialog(LanguageMgr.GetNewTranstion(Texts.Raids.RunHome, RaidRules.EnemyWord));
            worker.HideFromRaiders();
        }
    }

    /// <summary>Room around the raiders' box, far more than rounding could ever need.</summary>
    private const float Slack = 0.1f;

    /// <summary>Where the living raiders stand in this frame, gathered once for every worker to look at.</summary>
    private readonly List<Vector3> _raiderPositions = [];

    /// <summary>The box of the raiders' places, grown by the distance at which a worker runs from them.</summary>
    private Vector3 _raidersLow,
        _raidersHigh;

    /// <summary>Answers whether any raider is alive.</summary>
    private bool GatherRaiders()
    {
        _raiderPositions.Clear();
        foreach (var monster in MonsterController.Ins.MonsterAiList)
            if (monster.IsAlive())
                _raiderPositions.Add(monster.Node.Position);
        if (_raiderPositions.Count == 0)
            return false;

        (_raidersLow, _raidersHigh) = (_raiderPositions[0], _raiderPositions[0]);
        foreach (var raider in _raiderPositions)
            (_raidersLow, _raidersHigh) = (Vector3.Min(_raidersLow, raider), Vector3.Max(_raidersHigh, raider));
        var reach = new Vector3(Const_DataGetter.Data.IsInvadeDist + Slack);
        (_raidersLow, _raidersHigh) = (_raidersLow - reach, _raidersHigh + reach);
        return true;
    }

    /// <summary>
    /// Most workers are far from every raider: one outside the raiders' box is clear of them all, which is cheaper to
    /// tell than where the worker works or its distance to each raider.
    /// </summary>
    private bool IsAmongRaiders(Vector3 position) =>
        !Vector3.LessThanAny(position, _raidersLow) && !Vector3.GreaterThanAny(position, _raidersHigh);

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
