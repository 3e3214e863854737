namespace Beaconshore.Combat;

/// <summary>One state of the fighters. They all share the object, so whatever it remembers lives on the fighter.</summary>
public abstract class AiState
{
    protected static bool IsInvading => PlayerDataMgr.Ins.IsInvade();

    public virtual void Enter(MonsterBase fighter) { }

    public virtual void Execute(MonsterBase fighter) { }

    public virtual void Exit(MonsterBase fighter) { }

    protected static bool HasArrived(MonsterBase fighter) =>
        fighter._Target.distance_ToPathDes < MonsterBase.ArrivalDistance;

    /// <summary>The target is within reach, or the point from which to attack it within the slack.</summary>
    protected static bool IsInRange(MonsterBase fighter, float slack = MonsterBase.ArrivalDistance) =>
        fighter._Target.distance_ToTarget <= fighter.AiInfo.beginAttackRange
        || fighter._Target.distance_ToPathDes <= slack;

    /// <summary>A chaser strikes only once it is nearer than its reach, while one that stands there keeps striking.</summary>
    protected static bool IsCloserThanReach(MonsterBase fighter) =>
        fighter._Target.distance_ToTarget < fighter.AiInfo.beginAttackRange
        || fighter._Target.distance_ToPathDes <= MonsterBase.ArrivalDistance;

    /// <summary>Soldiers go for raiders in their own scan, and companions run from them.</summary>
    protected static void ReactToRaiders(MonsterBase fighter)
    {
        if (!fighter.checkCollider.SeesRaiders)
            return;
        if (fighter.IsCompanion)
        {
            fighter.curTarget = null;
            fighter.ChangeState(EAiState.Ai_Flee);
        }
        else if (IsInvading)
            fighter.ChangeState(EAiState.Ai_Chase);
    }

    /// <summary>Shakes the tree or rock that the fighter is pushing through, once, and answers it.</summary>
    protected static WildMine? BrushWildNode(MonsterBase fighter)
    {
        var node = EditorMapMgr.Ins.GetMapRes(fighter.Node.Position);
        if (node != fighter.tree)
            node?.PlayAnim();
        return node;
    }
}

// States in which a fighter does nothing. The dead leave the map at once, and the other three have no id yet.
public sealed class AIState_Death : AiState;

public sealed class AIState_Skill : AiState;

public sealed class AIState_Sleep : AiState;

public sealed class AIState_Warn : AiState;
