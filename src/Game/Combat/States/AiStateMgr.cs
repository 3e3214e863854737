namespace Beaconshore.Combat;

public enum EAiState
{
    Ai_outPort,
    Ai_Chase,
    Ai_Attack_Begin,
    Ai_Attack_end,
    Ai_Wounded,
    Ai_Wounded_end,
    Ai_Return,
    Ai_Death,
    goAshore,
    waitInvade,
    InvadeOver_Hail,
    Ai_Flee,

    /// <summary>Has no state object: the summoning clip's events run it.</summary>
    Ai_Summon,
    Ai_Idle,
    Ai_Walk,
    Ai_prepareWalk,
    Ai_prepare,
}

/// <summary>Holds the one object of each state, which all fighters share, and routes to it by id.</summary>
public sealed class AiStateMgr : Singleton<AiStateMgr>
{
    private readonly Dictionary<EAiState, AiState> _states = new()
    {
        [EAiState.Ai_Idle] = new AIState_Idle(),
        [EAiState.Ai_Walk] = new AIState_Walk(),
        [EAiState.Ai_Attack_Begin] = new AIState_Attack(),
        [EAiState.Ai_Attack_end] = new AIState_Attack_End(),
        [EAiState.Ai_Chase] = new AIState_Chase(),
        [EAiState.Ai_Death] = new AIState_Death(),
        [EAiState.Ai_Wounded] = new AIState_Wounded(),
        [EAiState.Ai_Return] = new AiState_Return(),
        [EAiState.Ai_Wounded_end] = new AIState_WoundedEnd(),
        [EAiState.waitInvade] = new AIState_WaitInvade(),
        [EAiState.goAshore] = new AIState_GoAshore(),
        [EAiState.Ai_outPort] = new AIState_OutPort(),
        [EAiState.InvadeOver_Hail] = new AIState_Hail(),
        [EAiState.Ai_Flee] = new AIState_Flee(),
        [EAiState.Ai_prepare] = new AIState_Prepare(),
        [EAiState.Ai_prepareWalk] = new AIState_PrepareWalk(),
    };

    public void Enter(MonsterBase fighter, EAiState state) => _states.GetValueOrDefault(state)?.Enter(fighter);

    public void Execute(MonsterBase fighter, EAiState state) => _states.GetValueOrDefault(state)?.Execute(fighter);

    public void Exit(MonsterBase fighter, EAiState state) => _states.GetValueOrDefault(state)?.Exit(fighter);
}

/// <summary>A place for rules that span a whole raid. There are none at present.</summary>
public sealed class AiInvadeMgr : Singleton<AiInvadeMgr>
{
    public void OnGameBegain() { }

    public void InvadeOver(bool monsterWin) { }
}
