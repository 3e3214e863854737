namespace Beaconshore.Tests.Desktop;

/// <summary>A test that needs Xvfb and xdotool.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}

/// <summary>A table of cases that needs Xvfb and xdotool.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}

/// <summary>An X server without a screen, which a window of the same size fills exactly.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const string Size = "640x360";

    private readonly RunningProgram _server;

    public VirtualDisplay(params string[] options)
        : this(Size, options) { }

    private VirtualDisplay(string size, string[] options)
    {
        _server = new RunningProgram(
            null,
            "Xvfb",
            ["-displayfd", "1", "-noreset", "-screen", "0", size + "x24", .. options]
        );
        Name = ":" + _server.ReadLine();
    }

    /// <summary>A screen of another size, such as an upright one: <c>WIDTHxHEIGHT</c>.</summary>
    public static VirtualDisplay OfSize(string size) => new(size, []);

    public string Name { get; }

    /// <summary>Runs a chain of xdotool commands.</summary>
    public void Do(string commands) =>
        Assert.Equal(0, new RunningProgram(Name, "xdotool", commands.Split(' ')).Finish().ExitCode);

    public void Dispose()
    {
        _server.Signal("TERM");
        _server.Finish();
    }
}
