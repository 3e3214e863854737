namespace Beaconshore.Combat;

/// <summary>The raiders have won, and cheer for a moment.</summary>
public sealed class AIState_Hail : AiState
{
    public override void Enter(MonsterBase fighter) => fighter.PlayAnimat_Hail();

    public override void Execute(MonsterBase fighter)
    {
        if (fighter.curHailTime > fighter.maxHailTime)
            fighter.MonsterReturn();
        fighter.curHailTime += Time.Delta;
    }
}

/// <summary>Back to the ship, or to the barracks' door.</summary>
public sealed class AiState_Return : AiState
{
    public override void Enter(MonsterBase fighter)
    {
        fighter.navMeshAgent.StoppingDistance = .1f;
        fighter.PlayAnimat_Return();
    }

    public override void Execute(MonsterBase fighter)
    {
        if (fighter.AiInfo.aiStype != AiStype.soldier)
            fighter.tree = BrushWildNode(fighter) ?? fighter.tree;
    }
}
