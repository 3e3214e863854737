/*
 * A raider of the summoner kind halts once to call helpers in beside it, then goes back to the
 * chase. A blow or leaving a trigger zone starts this through Summon; BeginSummon places the
 * helpers and SummonEnd resumes the hunt.
 */
namespace Beaconshore.Combat;

// A leader calls for help, once in his life.
public partial class MonsterBase
{
    private const float SummonSpread = .5f;

    /// <summary>The call is under way: no state runs and no target is sought.</summary>
    public bool summonIng;

    /// <summary>It has called already.</summary>
    public bool summonCo;

    public virtual void Summon()
    {
        if (summonCo || !IsRaider || AiInfo.ID != RaiderKind.Summoner || !IsInvading)
            return;
        // summonCo stays set until Adopt readies the pooled shell again, so later blows cannot
        // restart the call.
        summonIng = summonCo = true;
        navMeshAgent.ClearPath();
        // Set directly, not through ChangeState, so no Exit or Enter step runs.
        _AiState = EAiState.Ai_Summon;
        AiAnimator.Play("summon");
    }

    public virtual void BeginSummon()
    {
        var (arePirates, wave) = (RaidRules.ArePirates, PlayerDataMgr.Ins.GetCurMonsterInvasion());
        foreach (var (monsterId, _) in monsters_Proper.summon.Pairs())
        {
            var aside = Rng.Game.Range(-SummonSpread, SummonSpread);
            // An aside of 0.3 puts a pirate helper at (0.3, 0, 1) from the caller, any other at
            // (1, 0, 0.3).
            var place = Node.Position + (arePirates ? new Vector3(aside, 0, 1) : new Vector3(1, 0, aside));
            var save = MonsterSave.Landing(monsterId, wave, place);
            if (Controller.CreateMonster_invade(save, wave) is not { } helper)
                continue;
            Controller.cummonAiList.Add(helper);
            Controller.PlayEffect(
                arePirates ? CombatEffects.PirateSummons : CombatEffects.FrostSummons,
                helper.Node.Position
            );
        }
    }

    public virtual void SummonEnd()
    {
        // Cleared first, because CheckTarget below returns at once while it is set.
        summonIng = false;
        _AiState = EAiState.Ai_Chase;
        PlayAnimat_Chase();
        CheckTarget();
        // While this is null, SideOf does not count a building as reached.
        checkTarget = null;
    }
}
