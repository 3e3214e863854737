namespace Beaconshore.Engine.Scenes;

/// <summary>A component's hooks. Those up to <see cref="Quit"/> are sent to all components, as a pass.</summary>
internal enum Hook
{
    FixedStep,
    Frame,
    AfterFrame,
    FocusLost,
    FocusGained,
    Quit,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
}

/// <summary>
/// For each pass, the components that take part in it, in the order of their creation. The steps' passes hold only the
/// components that are running and have started, and are kept so as each one starts, stops or is destroyed: a frame
/// sends thousands of steps, and most of a colony's components that wait, disabled or on an inactive node, would
/// otherwise be visited in every one of them.
/// </summary>
internal sealed class Passes
{
    private const int Steps = (int)Hook.AfterFrame + 1;

    private static readonly Hook[] All = [.. Enum.GetValues<Hook>().Where(hook => hook <= Hook.Quit)];
    private static readonly Dictionary<Type, (Hook[] Others, byte Steps)> PassesOfType = [];

    /// <summary>The passes other than the steps', with every live component that takes part, running or not.</summary>
    private readonly List<Component>[] _members = [.. All.Select(_ => new List<Component>())];

    /// <summary>
    /// The steps' passes, each ordered by <see cref="Component.Joined"/>: first those of the frames that draw a picture,
    /// with every component, then those of the frames that draw none, without the components marked
    /// <see cref="OnlyInDrawnFramesAttribute"/>.
    /// </summary>
    private readonly List<Component>[] _stepping =
    [
        .. Enumerable.Range(0, 2 * Steps).Select(_ => new List<Component>()),
    ];

    /// <summary>For each step's pass that is running, the place of the component it is at; otherwise -1.</summary>
    private readonly int[] _at = [.. Enumerable.Repeat(-1, 2 * Steps)];

    /// <summary>In <see cref="Component.StepFlags"/>, beside the passes' bits: the component is in them.</summary>
    private const byte Listed = 0x80;

    /// <summary>In <see cref="Component.StepFlags"/>: the component steps only in the frames that draw a picture.</summary>
    private const byte DrawnOnly = 0x40;

    /// <summary>
    /// Components are numbered as they are created, in one count for all the games that a process runs, so that those
    /// of an earlier game are told apart. It would take some two thousand million of them to run out.
    /// </summary>
    private static int _joined;

    private readonly int _before = _joined;

    private readonly Queue<Component> _awaitingStart = [];

    public void Add(Component component)
    {
        var type = component.GetType();
        if (!PassesOfType.TryGetValue(type, out var passes))
        {
            var overridden = All.Where(component.Overrides).ToArray();
            PassesOfType[type] = passes = (
                [.. overridden.Where(pass => (int)pass >= Steps)],
                (byte)(
                    overridden.Where(pass => (int)pass < Steps).Aggregate(0, (steps, pass) => steps | 1 << (int)pass)
                    | (type.IsDefined(typeof(OnlyInDrawnFramesAttribute), inherit: false) ? DrawnOnly : 0)
                )
            );
        }
        component.Joined = ++_joined;
        component.StepFlags = passes.Steps;
        foreach (var pass in passes.Others)
            _members[(int)pass].Add(component);
    }

    public void AwaitStart(Component component) => _awaitingStart.Enqueue(component);

    public void RunStarts()
    {
        while (_awaitingStart.TryDequeue(out var component))
            if (component is { IsRunning: true, HasStarted: false })
                component.Start();
    }

    /// <summary>Puts the component into the steps' passes, or takes it out, as it has come to run or stopped.</summary>
    public static void Update(Component component)
    {
        var steps = component.IsRunning && component.HasStarted;
        if ((component.StepFlags & ~(Listed | DrawnOnly)) == 0 || steps == ((component.StepFlags & Listed) != 0))
            return;
        // A component of a game that has ended takes part in no other.
        if (Host.CurrentOrNull is null || Host.Get<Passes>() is not { } passes || component.Joined <= passes._before)
            return;

        component.StepFlags ^= Listed;
        for (var pass = 0; pass < Steps; pass++)
            if ((component.StepFlags & 1 << pass) != 0)
                for (var list = pass; list < 2 * Steps; list += Steps)
                {
                    if (list >= Steps && (component.StepFlags & DrawnOnly) != 0)
                        break;
                    if (steps)
                        passes.Insert(list, component);
                    else
                        passes.Take(list, component);
                }
    }

    /// <summary>Forgets the destroyed components at once rather than at each pass's next run.</summary>
    public void ForgetDestroyed()
    {
        foreach (var members in _members)
            members.RemoveAll(static component => component.IsDestroyed);
    }

    public void Run(Hook pass)
    {
        if ((int)pass < Steps)
        {
            RunStep((int)pass);
            return;
        }

        var members = _members[(int)pass];
        var anyDestroyed = false;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
                anyDestroyed |= component.IsDestroyed;
            else
                component.Send(pass);
        }
        if (anyDestroyed)
            members.RemoveAll(static component => component.IsDestroyed);
    }

    /// <summary>
    /// A component that comes to run during the pass is stepped in it if it stands after the one at hand, as it would
    /// be if the pass went through every component; one that stops before its turn is not.
    /// </summary>
    private void RunStep(int pass)
    {
        if (_at[pass] >= 0 || _at[Steps + pass] >= 0)
            throw new InvalidOperationException($"The {(Hook)pass} pass was run from within itself.");

        RunStarts();
        var list = Host.CurrentOrNull is { DrawsThisFrame: false } ? Steps + pass : pass;
        var stepping = _stepping[list];
        ref var at = ref _at[list];
        try
        {
            for (at = 0; at < stepping.Count; at++)
                stepping[at].Step((Hook)pass);
        }
        finally
        {
            at = -1;
        }
    }

    private void Insert(int list, Component component)
    {
        var place = InOrder.Insert<Component, ByJoining>(_stepping[list], component);
        if (place <= _at[list])
            _at[list]++;
    }

    private void Take(int list, Component component)
    {
        var stepping = _stepping[list];
        var place = stepping.Count - 1;
        if (stepping[place] != component)
            place = InOrder.FirstNotBefore<Component, ByJoining>(stepping, component.Joined, place);
        stepping.RemoveAt(place);
        if (place <= _at[list])
            _at[list]--;
    }

    /// <summary>A pass is ordered by its components' creation.</summary>
    private struct ByJoining : InOrder.INumber<Component>
    {
        public static int Of(Component component) => component.Joined;
    }
}
