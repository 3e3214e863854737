namespace Beaconshore.Engine.Animation;

/// <summary>
/// Plays the clips of a <see cref="StateGraph"/> as its bools and triggers say. Unknown names are ignored. Disabling
/// it clears all bools, and returns it to the first state and its nodes to rest.
/// </summary>
public sealed class StatePlayer : AnimationPlayer
{
    public const string BaseLayer = "Base Layer";

    private const int None = -1;

    private readonly List<string> _setFlags = [];
    private ClipState?[] _clocks = [];
    private int _state = None;
    private int _triggered = None;
    private bool _flagsChanged;
    private float _overlayWeight;

    public StateGraph? Graph
    {
        get;
        set
        {
            Settle();
            (field, _clocks, _state) = (value, new ClipState?[value?.States.Count ?? 0], None);
        }
    }

    public string? StateName => Current?.Name;

    public override IEnumerable<Clip> Clips => States.Select(state => state.Clip);

    private protected override Sample Overlay => new(Graph?.Overlay, 1, _overlayWeight);

    private List<StateGraph.State> States => Graph?.States ?? NoStates;

    private static readonly List<StateGraph.State> NoStates = [];

    /// <summary>0 for <see cref="BaseLayer"/>, 1 for the name of the graph's overlay, otherwise -1.</summary>
    public int LayerIndex(string name) =>
        name == BaseLayer ? 0
        : name == Graph?.Overlay?.Name ? 1
        : None;

    /// <summary>Only layer 1 has a weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer == 1)
            _overlayWeight = Numbers.Clamp01(weight);
    }

    public bool GetBool(string name)
    {
        // Asked in every step of a fighter for the bool that holds its state: the list's own search goes through the
        // general comparer of its items.
        foreach (var flag in _setFlags)
            if (string.Equals(flag, name))
                return true;
        return false;
    }

    public void SetBool(string name, bool value)
    {
        if (value == GetBool(name))
            return;
        Settle();
        if (value)
            _setFlags.Add(name);
        else
            _setFlags.Remove(name);
        _flagsChanged = true;
    }

    /// <summary>Starts the trigger's state from its beginning in this frame's animation step, whatever is playing.</summary>
    public void SetTrigger(string name)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].Trigger == name)
            {
                Settle();
                _triggered = i;
            }
    }

    /// <summary>Plays a state from its beginning.</summary>
    public void Play(string stateName)
    {
        if (Graph?.IndexOf(stateName) is not (>= 0 and int index))
            return;
        Settle();
        (_triggered, _flagsChanged) = (None, false);
        Enter(index);
    }

    public StatePlayer() => RestsWhenDone = false;

    protected override void OnDisable()
    {
        base.OnDisable();
        _setFlags.Clear();
        (_state, _triggered) = (None, None);
        SwitchTo(null, 0);
        ShowRest();
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        Array.Clear(_clocks);
    }

    private protected override void ChooseClip()
    {
        if (Graph == null)
            return;
        if (_triggered != None)
            Enter(_triggered);
        else if (_state == None)
            Enter(Math.Max(0, RestingState()));

        var state = Graph.States[_state];
        bool isCutShort = state.HeldBy != null && !GetBool(state.HeldBy);
        if (isCutShort || (HasEnded && !state.Stays))
            Rest(Math.Max(0, RestingState()));
        else if (_flagsChanged && (state.Clip.Loops || state.Flag != null || _state == 0))
            Rest(RestingState());
        (_triggered, _flagsChanged) = (None, false);
    }

    /// <summary>No trigger or bool has changed, and the state is neither cut short nor played out.</summary>
    private protected override bool KeepsItsClip =>
        Graph != null
        && _triggered == None
        && !_flagsChanged
        && _state != None
        && States[_state] is var state
        && (state.HeldBy == null || GetBool(state.HeldBy))
        && !(HasEnded && !state.Stays);

    /// <summary>With no bool set that is the first state, unless it has a bool of its own.</summary>
    private int RestingState()
    {
        var states = States;
        for (int i = 0; i < states.Count; i++)
            if (states[i].Flag is { } flag && GetBool(flag))
                return i;
        return states[0].Flag == null ? 0 : None;
    }

    private void Rest(int index)
    {
        if (index != None && index != _state)
            Enter(index);
    }

    private void Enter(int index)
    {
        var clock = _clocks[index] ??= new ClipState(States[index].Clip);
        SwitchTo(clock, _state == None ? 0 : Graph!.Fade);
        (_state, clock.Time) = (index, 0);
    }
}
