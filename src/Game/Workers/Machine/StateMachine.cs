namespace Beaconshore.Workers;

/// <summary>Switches between states by id. Workers and card characters each drive one.</summary>
public sealed class StateMachine
{
    private readonly Dictionary<int, StateBase> m_StateCache = [];

    /// <summary>Enters the first state at once.</summary>
    public StateMachine(StateBase beginState)
    {
        m_currentState = beginState;
        AddState(beginState);
        beginState.OnEnter();
    }

    public StateBase? m_prviousState { get; private set; }
    public StateBase m_currentState { get; private set; }

    /// <summary>The last id given to <see cref="TranslateAndRecord"/>, whether or not a state has it.</summary>
    public int state_id { get; private set; }

    /// <summary>A second state with the same id is ignored.</summary>
    public void AddState(StateBase state)
    {
        if (m_StateCache.TryAdd(state.ID, state))
            state.machine = this;
    }

    /// <summary>Leaves the current state and enters the one with this id, even when they are the same.</summary>
    public void TranslateState(int id, params object[] args)
    {
        if (!m_StateCache.TryGetValue(id, out var next))
            return;
        m_currentState.OnExit();
        (m_prviousState, m_currentState) = (m_currentState, next);
        next.OnEnter(args);
    }

    public void TranslateAndRecord(int id)
    {
        state_id = id;
        TranslateState(id);
    }

    public void Update() => m_currentState.OnStay();
}
