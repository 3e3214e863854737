namespace Beaconshore.Engine.Animation;

/// <summary>
/// The rules of a <see cref="StatePlayer"/>, shared by all models of a kind. Each state is a clip and goes by its
/// name. Bools choose the state to rest in; triggers interrupt any state.
/// </summary>
/// <param name="first">The state in which a player starts.</param>
public sealed class StateGraph(Clip first)
{
    private readonly List<State> _states = [new(first)];

    /// <summary>Seconds over which one state blends into the next.</summary>
    public float Fade { get; init; } = .12f;

    /// <summary>The last pose of this clip is added on top, as much as the weight of layer 1 says.</summary>
    public Clip? Overlay { get; init; }

    /// <summary>The list itself, as every player asks for its states at every step, by index.</summary>
    internal List<State> States => _states;

    /// <summary>A state to rest in while a bool is set. Of several, the one added first wins.</summary>
    public StateGraph While(string flag, Clip clip) => Set(clip, state => state with { Flag = flag });

    /// <summary>A state that a trigger starts. One that loops lasts until a bool chooses a state to rest in.</summary>
    /// <param name="heldBy">A bool without which the state is cut short.</param>
    /// <param name="stays">Keeps its last pose when it is over, in place of going back to rest.</param>
    public StateGraph On(string trigger, Clip clip, string? heldBy = null, bool stays = false) =>
        Set(clip, state => state with { Trigger = trigger, HeldBy = heldBy, Stays = stays });

    /// <summary>A state that is only ever played by name.</summary>
    /// <inheritdoc cref="On"/>
    public StateGraph With(Clip clip, bool stays = false) => Set(clip, state => state with { Stays = stays });

    internal int IndexOf(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Clip.Name == name)
                return i;
        return -1;
    }

    private StateGraph Set(Clip clip, Func<State, State> change)
    {
        if (IndexOf(clip.Name) is >= 0 and var index)
            _states[index] = change(_states[index] with { Clip = clip });
        else
            _states.Add(change(new State(clip)));
        return this;
    }

    internal sealed record State(
        Clip Clip,
        string? Flag = null,
        string? Trigger = null,
        string? HeldBy = null,
        bool Stays = false
    );
}
