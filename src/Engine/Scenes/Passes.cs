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

/// <summary>For each pass, the components that take part in it, in the order of their creation.</summary>
internal sealed class Passes
{
    private static readonly Hook[] All = [.. Enum.GetValues<Hook>().Where(hook => hook <= Hook.Quit)];
    private static readonly Dictionary<Type, Hook[]> PassesOfType = [];

    private readonly List<Component>[] _members = [.. All.Select(_ => new List<Component>())];
    private readonly Queue<Component> _awaitingStart = [];

    public void Add(Component component)
    {
        if (!PassesOfType.TryGetValue(component.GetType(), out var passes))
            PassesOfType[component.GetType()] = passes = [.. All.Where(component.Overrides)];
        foreach (var pass in passes)
            _members[(int)pass].Add(component);
    }

    public void AwaitStart(Component component) => _awaitingStart.Enqueue(component);

    public void RunStarts()
    {
        while (_awaitingStart.TryDequeue(out var component))
            if (component is { IsRunning: true, HasStarted: false })
                component.Start();
    }

    /// <summary>Forgets the destroyed components at once rather than at each pass's next run.</summary>
    public void ForgetDestroyed()
    {
        foreach (var members in _members)
            members.RemoveAll(static component => component.IsDestroyed);
    }

    public void Run(Hook pass)
    {
        var isStep = pass <= Hook.AfterFrame;
        if (isStep)
            RunStarts();

        var members = _members[(int)pass];
        var anyDestroyed = false;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
                anyDestroyed |= component.IsDestroyed;
            else if (!isStep)
                component.Send(pass);
            else if (component.HasStarted)
                component.Step(pass);
        }
        if (anyDestroyed)
            members.RemoveAll(static component => component.IsDestroyed);
    }
}
