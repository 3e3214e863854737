namespace Beaconshore.Workers;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public class StateBase(int id)
{
    public StateMachine? machine;

    public int ID { get; } = id;

    public virtual void OnEnter(params object[] args) { }

    public virtual void OnStay(params object[] args) { }

    public virtual void OnExit(params object[] args) { }
}

/// <summary>A state that knows the object whose machine it belongs to.</summary>
public class StateTemplate<T>(int id, T owner) : StateBase(id)
{
    public readonly T owner = owner;
}
