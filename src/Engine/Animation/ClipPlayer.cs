namespace Beaconshore.Engine.Animation;

/// <summary>Plays clips by name, one at a time. While its node is hidden the clip waits.</summary>
public class ClipPlayer : AnimationPlayer
{
    public const float UsualFade = .3f;

    private readonly List<ClipState> _states = [];

    /// <summary>A clip that starts from its beginning whenever the player is enabled.</summary>
    public string? AutoPlay { get; set; }

    /// <summary>Seconds over which even <see cref="Play"/> blends, so that limbs never snap.</summary>
    public float Smoothing { get; set; }

    public override IEnumerable<Clip> Clips => _states.Select(state => state.Clip);

    public bool IsPlayingAny => Current != null && !HasEnded;

    /// <summary>The clock of a clip, or null when the player lacks it.</summary>
    public ClipState? this[string? name]
    {
        get
        {
            foreach (var state in _states)
                if (state.Name == name)
                    return state;
            return null;
        }
    }

    /// <summary>Adds clips; each replaces one of the same name.</summary>
    public ClipPlayer Add(params IEnumerable<Clip> clips)
    {
        foreach (var clip in clips)
        {
            _states.Remove(this[clip.Name]!);
            _states.Add(new ClipState(clip));
        }
        return this;
    }

    public bool Has(string? name) => this[name] != null;

    public bool IsPlaying(string name) => IsPlayingAny && Current!.Name == name;

    /// <summary>Plays a clip from its own time, unless it is playing already. Answers false when it is missing.</summary>
    public bool Play(string? name) => CrossFade(name, Smoothing);

    /// <inheritdoc cref="Play"/>
    public bool CrossFade(string? name, float seconds = UsualFade)
    {
        if (this[name] is not { } next)
            return false;
        if (next == Current && !HasEnded)
            return true;

        var left = Current;
        SwitchTo(next, seconds);
        if (left != next)
            left?.Time = 0;
        if (next.IsAtEnd)
            next.NormalizedTime = next.Speed < 0 ? 1 : 0;
        return true;
    }

    /// <summary>Plays a clip from its beginning, even if it is playing already.</summary>
    public bool Replay(string? name)
    {
        if (this[name] is not { } state)
            return false;
        if (state == Current)
            Stop();
        state.Time = 0;
        return Play(name);
    }

    /// <summary>Stops and rewinds the clip. The nodes keep their pose.</summary>
    public void Stop()
    {
        if (Current is not { } stopped)
            return;
        Freeze();
        stopped.Time = 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Replay(AutoPlay);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        for (int i = 0; i < _states.Count; i++)
            _states[i] = _states[i].Name == Current?.Name ? Current : _states[i].Copy();
    }
}
