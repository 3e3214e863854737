using System.Runtime.CompilerServices;

namespace Beaconshore.Engine.Hosting;

/// <summary>One running game: its scenes, clocks and engine systems. A process runs one host at a time.</summary>
public sealed partial class Host : IDisposable
{
    private static Host? _current;

    private readonly List<(object System, Action Forget)> _systems = [];
    private readonly List<StaticFields> _statics;

    static Host() => ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);

    public Host(HostOptions? options = null)
    {
        if (_current != null)
            throw new InvalidOperationException("Another host is still running; dispose it first.");

        Options = options ?? new HostOptions();
        DataFolder = Options.DataFolder ?? Directory.CreateTempSubdirectory("game-data-").FullName;
        _statics = [.. Options.ResetStaticsOf.Select(StaticFields.Of)];
        _current = this;
        Get<Clocks>();
    }

    /// <summary>Raised after the components' quit hooks, for what has no node.</summary>
    public event Action? Quitting;

    public static Host Current => _current ?? throw new InvalidOperationException("No host is running.");

    public static bool IsRunning => _current != null;

    internal static Host? CurrentOrNull => _current;

    public HostOptions Options { get; }

    public string DataFolder { get; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the frame that runs ends in a picture. Work that is only looked at can wait for such a frame.</summary>
    public bool DrawsThisFrame { get; private set; }

    /// <summary>Set by <see cref="App.Quit"/>; whoever drives the frames then disposes the host.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Why the game cannot go on; see <see cref="App.Fail"/>.</summary>
    public string? Failure { get; internal set; }

    internal LogState LogState { get; } = new();

    /// <summary>The running host's system of this type, made on first use and dropped with the host.</summary>
    /// <remarks>Inlined, so that each caller reads its type's slot straight away: the frame asks for systems thousands
    /// of times.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Get<T>()
        where T : class, new() => Slot<T>.Value ?? Make<T>();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T Make<T>()
        where T : class, new() => Current.Install(new T());

    /// <summary>Tells every live component that the window was minimised or restored.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;

        HasFocus = hasFocus;
        if (hasFocus)
            Get<Clocks>().Resynchronize();
        Get<Passes>().Run(hasFocus ? Hook.FocusGained : Hook.FocusLost);
    }

    /// <summary>Ends the game as closing its window does: focus is lost, quit hooks run, everything is destroyed.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        SetFocus(false);
        Get<Passes>().Run(Hook.Quit);
        Log.Guard(Quitting);
        Get<SceneGraph>().DestroyRoots(includePersistent: true);
        DisposeSystems();
        _statics.ForEach(statics => statics.Restore());
        _current = null;
        if (Options.DataFolder == null)
            Directory.Delete(DataFolder, recursive: true);
    }

    private T Install<T>(T system)
        where T : class
    {
        Slot<T>.Value = system;
        _systems.Add((system, static () => Slot<T>.Value = null));
        return system;
    }

    private void DisposeSystems()
    {
        for (var i = _systems.Count - 1; i >= 0; i--)
            if (_systems[i].System is IDisposable disposable)
                Log.Guard(disposable.Dispose);
        _systems.ForEach(entry => entry.Forget());
    }

    private static class Slot<T>
        where T : class
    {
        public static T? Value;
    }
}
