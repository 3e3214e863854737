namespace Beaconshore.Engine.Animation;

/// <summary>
/// What all players share: one running clip, its events, and a fade from the pose before it. The clock runs whenever
/// the player does; nodes move only when a picture is drawn (see <see cref="AnimationSystem"/>).
/// </summary>
public abstract partial class AnimationPlayer : Component
{
    private Sample _former;
    private float _fadePerSecond;

    /// <summary>Until the first step, an event at the very moment of starting is still due.</summary>
    private bool _isFresh;
    private int _switches;

    /// <summary>Scales the time of every clip, and so of its events.</summary>
    public float Speed
    {
        get;
        set
        {
            if (BitConverter.SingleToInt32Bits(value) != BitConverter.SingleToInt32Bits(field))
                Settle();
            field = value;
        }
    } = 1;

    /// <summary>Runs on real time, and so also while the game stands still.</summary>
    public bool Unscaled
    {
        get;
        set
        {
            if (value != field)
                Settle();
            field = value;
        }
    }

    public abstract IEnumerable<Clip> Clips { get; }

    /// <summary>The system that steps the player, since it came to run.</summary>
    [field: NotCloned]
    internal AnimationSystem? ListedIn { get; set; }

    /// <summary>When it came to run, among the players of <see cref="ListedIn"/>.</summary>
    [field: NotCloned]
    internal int Listing { get; set; }

    /// <summary>Told of every change of the clip, a stop included; the copy of a player tells no one.</summary>
    [field: NotCloned]
    public IClipSwitches? Watcher { get; set; }

    /// <summary>Stepped in every frame; otherwise it waits to be told to play.</summary>
    [field: NotCloned]
    internal bool IsBusy { get; set; }

    /// <summary>
    /// Nothing for the clock to do until the player is told to play: no clip runs, or it has played out and moves
    /// nothing that logic reads, and no fade is left.
    /// </summary>
    internal bool IsIdle =>
        (Current is null || HasEnded && !Current.Clip.AffectsLogic) && _former.Weight == 0 && RestsWhenDone;

    /// <summary>False for a player that chooses its clips itself in each step.</summary>
    private protected bool RestsWhenDone { get; init; } = true;

    /// <summary>Answers true, for the lists that let go of it.</summary>
    internal bool Unlist()
    {
        ListedIn?.StopCoasting(this);
        (ListedIn, IsBusy) = (null, false);
        return true;
    }

    /// <summary>
    /// While it coasts, the first of the frames of its system that it has not yet run; otherwise -1 (see
    /// <see cref="AnimationSystem"/>).
    /// </summary>
    [field: NotCloned]
    internal long CoastedFrom { get; set; } = -1;

    /// <summary>
    /// Its steps change nothing but its clock and its fade, which only a picture reads: it plays no clip, or one that
    /// loops or has played out, that sends no events and moves nothing that logic reads, and would keep it.
    /// </summary>
    internal bool CanCoast =>
        (
            Current is null
            || Current is { Clip: { Events.Length: 0, AffectsLogic: false } } && (Current.Loops || HasEnded)
        ) && KeepsItsClip;

    /// <summary>Whether a step, with nothing changed since the last, would go on with the clip that it plays.</summary>
    private protected virtual bool KeepsItsClip => true;

    /// <summary>Is no longer stepped, from the frame of its system with this number on.</summary>
    internal void Coast(long from)
    {
        (IsBusy, CoastedFrom) = (false, from);
        Current?.Coaster = this;
    }

    internal void StopCoasting()
    {
        Current?.Coaster = null;
        CoastedFrom = -1;
    }

    /// <summary>
    /// Takes the steps of the frames from one number to another, whose game times are kept by number in a ring whose
    /// length is a power of two.
    /// </summary>
    /// <remarks>
    /// What a coasting player's step comes to, worked out as <see cref="StepBy"/> does: the fade runs down, and a clip
    /// that loops moves on. Its choice of a clip changes nothing, it has no events, and the end of a loop tells no one
    /// (see <see cref="CanCoast"/>).
    /// </remarks>
    internal void Run(float[] frames, long from, long to)
    {
        var clock = Current;
        // The clock's own questions would otherwise come back here.
        clock?.Coaster = null;
        var (speed, unscaled, weight) = (Speed, Unscaled, _former.Weight);
        // A fade that has run down stays at nothing, and one held with no time to run down stays where it is: most
        // coasting players have one or the other, and their frames leave the weight as it was.
        if (!(BitConverter.SingleToInt32Bits(weight) == 0 || _fadePerSecond == 0 && weight > 0))
        {
            for (var frame = from; frame < to; frame++)
            {
                float seconds = (unscaled ? Time.UnscaledDelta : frames[frame & (frames.Length - 1)]) * speed;
                if (seconds != 0)
                    weight = Math.Max(0, weight - Math.Abs(seconds) * _fadePerSecond);
            }
            _former.Weight = weight;
        }
        if (clock is not null && !HasEnded && clock.Run(frames, from, to, speed, unscaled))
            _isFresh = false;
        clock?.Coaster = this;
    }

    /// <summary>Runs the frames that it coasted through, and goes on coasting.</summary>
    internal void CatchUp()
    {
        if (CoastedFrom >= 0)
            ListedIn?.CatchUp(this);
    }

    /// <summary>Runs the frames that it coasted through, and is stepped in every frame again from its place.</summary>
    internal void Settle()
    {
        if (CoastedFrom >= 0)
            ListedIn?.Settle(this);
    }

    /// <summary>Stays set when a clip has played to its end, whose last pose is then held.</summary>
    private protected ClipState? Current { get; private set; }

    private protected bool HasEnded { get; private set; }

    internal void Step() => StepBy(Time.Delta);

    /// <param name="delta">The game time of the frame, as <see cref="Time.Delta"/> gave it.</param>
    internal void StepBy(float delta)
    {
        float seconds = (Unscaled ? Time.UnscaledDelta : delta) * Speed;
        if (seconds == 0)
            return;
        _former.Weight = Math.Max(0, _former.Weight - Math.Abs(seconds) * _fadePerSecond);
        ChooseClip();
        if (Current != null && !HasEnded)
            Advance(Current, seconds);
        if (Current is { Clip.AffectsLogic: true })
            PoseNow();
    }

    protected override void OnEnable()
    {
        BindClips();
        Host.Get<AnimationSystem>().Add(this);
    }

    /// <summary>A player that overrides this must call it.</summary>
    protected override void OnDisable()
    {
        Settle();
        ListedIn?.Stopped();
    }

    protected internal override void OnCloned() => Current = Current?.Copy();

    /// <summary>Runs before each step of the clock.</summary>
    private protected virtual void ChooseClip() { }

    /// <summary>The clip has played to its end, or has finished a loop.</summary>
    private protected virtual void OnClipEnd() { }

    private protected virtual void Send(string eventName)
    {
        // By the node's own list, where its read-only face would be asked through the interface for each component.
        var node = Node;
        for (int i = 0; i < node.ComponentCount; i++)
            if (node.ComponentAt(i) is IClipListener listener)
                Tell(listener, eventName);
    }

    /// <summary>Plays a clock from where it stands; with none, the nodes return to rest.</summary>
    private protected void SwitchTo(ClipState? next, float fadeSeconds)
    {
        Settle();
        // In the first half of a fade, the pose that is being left is still the nearer one.
        if (_former.Weight < .5f)
            _former = new(Current?.Clip, Current?.Share ?? 0, 0);
        _former.Weight = fadeSeconds > 0 ? 1 : 0;
        _fadePerSecond = fadeSeconds > 0 ? 1 / fadeSeconds : 0;
        (Current, HasEnded, _isFresh) = (next, false, true);
        _switches++;
        Watcher?.Switched();
        ListedIn?.Wake(this);
    }

    /// <summary>Stops the clock and keeps the pose.</summary>
    private protected void Freeze()
    {
        SwitchTo(null, 0);
        _former.Weight = 1;
    }

    private void Advance(ClipState clock, float seconds)
    {
        int switches = _switches;
        double from = clock.Plays;
        clock.Advance(seconds);
        double to = clock.Plays;
        bool includesStart = _isFresh;
        (_isFresh, HasEnded) = (false, clock.IsAtEnd);
        bool finished = HasEnded || (clock.Loops && Math.Floor(to) != Math.Floor(from));

        if (clock.Clip.Events.Length > 0)
            SendEvents(clock, from, to, includesStart);
        if (finished && switches == _switches)
            OnClipEnd();
    }

    /// <summary>Sends what lies between two times, in the order of play, until a listener changes the clip.</summary>
    private void SendEvents(ClipState clock, double from, double to, bool includesStart)
    {
        int switches = _switches;
        var events = clock.Clip.Events;
        int direction = to < from ? -1 : 1;
        var (first, last) = clock.Loops ? ((long)Math.Floor(from), (long)Math.Floor(to)) : (0, 0);
        for (long loop = first; loop != last + direction; loop += direction)
        for (int i = 0; i < events.Length && switches == _switches; i++)
        {
            var (share, name) = events[direction > 0 ? i : events.Length - 1 - i];
            double at = loop + (double)share;
            if (at == from ? includesStart : at >= Math.Min(from, to) && at <= Math.Max(from, to))
                Send(name);
        }
    }

    private static void Tell(IClipListener listener, string eventName)
    {
        try
        {
            listener.OnClipEvent(eventName);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

/// <summary>What a player tells of its clips' changes, such as a building that stops its players at every frame.</summary>
public interface IClipSwitches
{
    void Switched();
}
