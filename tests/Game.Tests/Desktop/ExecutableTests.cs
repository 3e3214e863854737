/*
 * Runs the built programs as separate processes and judges them from outside, by exit code, lines
 * written, files left and the process's environment. Game starts a run with this test's data
 * folder, and AssertRefused builds on it to check that a start is turned down. Tests that need a
 * window open a VirtualDisplay first, wait until the window is visible, and only then send signals
 * or input. The scratch folder is shared by the steps of one test and deleted with everything in
 * it by Dispose.
 */
using System.Text.Json;
using Beaconshore.Content;
using Beaconshore.Desktop.Startup;
using Beaconshore.Tests.Bake;

namespace Beaconshore.Tests.Desktop;

public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder, and a data
    /// folder locked or blocked by one cannot disturb another.
    /// </summary>
    private readonly string _scratch = Directory.CreateTempSubdirectory("executable-").FullName;

    /// <summary>
    /// Only names the path and creates nothing: AssertRefused relies on this to tell whether a run
    /// made the folder.
    /// </summary>
    private string DataFolder => Path.Combine(_scratch, "data");

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public void HelpAndVersionNeedNoDisplay()
    {
        var help = Game(null, "--help").Finish();
        Assert.Equal(0, help.ExitCode);
        Assert.Contains(help.Output, line => line.Contains("--data-dir"));
        Assert.Equal([GameContent.Version], Game(null, "--version").Finish().Output);
    }

    /// <summary>
    /// The first option doubles as the text expected in the error line, so a refusal must name the
    /// option at fault. The rows for --size cover a missing value, one that is no size, a zero size
    /// and one too wide.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--size")]
    [InlineData("--size", "big")]
    [InlineData("--size", "0x0")]
    [InlineData("--size", "99999x720")]
    public void ABadOptionIsRefused(params string[] options) => AssertRefused(options[0], display: null, options);

    [LinuxFact]
    public void ADisplayThatCannotShowTheGameIsRefused()
    {
        // With no display name the run must fail before any window; the second case has a display,
        // but one whose GLX extension is turned off, so the refusal has to come from the OpenGL
        // check instead.
        AssertRefused("no display", display: null);
        using var plain = new VirtualDisplay("-extension", "GLX");
        AssertRefused("no OpenGL 3.3", plain.Name);
    }

    [LinuxFact]
    public void AFolderThatCannotBeWrittenIsRefused()
    {
        using var display = new VirtualDisplay();
        // A plain file takes the folder's path, so the folder cannot be made. AssertRefused then
        // finds the path existing both before and after.
        File.WriteAllText(DataFolder, "a file is in the way");
        AssertRefused("cannot be written", display.Name);
    }

    [LinuxFact]
    public void TheGameHoldsItsFolderUntilASignalEndsItInGoodOrder()
    {
        // Both rounds use the same data folder, so the INT round can only start if the game ended
        // by TERM has let go of it.
        using var display = new VirtualDisplay();
        foreach (string signal in new[] { "TERM", "INT" })
        {
            // A shell that started the tests in the background would leave SIGINT ignored.
            string program = Path.Combine(AppContext.BaseDirectory, "Beaconshore.dll");
            // The env command replaces itself with dotnet rather than starting a child, so the
            // process that is signalled below is the game itself.
            using var game = new RunningProgram(
                display.Name,
                "env",
                "--default-signal=INT",
                "dotnet",
                program,
                "--data-dir",
                DataFolder
            );
            // With --sync the search returns only once a visible window matches. Without that wait
            // the second copy could start before the first holds the folder, or the signal could
            // arrive during start-up.
            display.Do("search --sync --onlyvisible --name Beaconshore");
            AssertRefused("another running copy", display.Name);

            game.Signal(signal);
            var outcome = game.Finish();
            Assert.Equal(0, outcome.ExitCode);
            Assert.DoesNotContain(outcome.Errors, line => line.Contains("Exception"));
        }
    }

    /// <summary>
    /// The temporary files of the pattern made since the moment: a process killed long ago leaves its sockets behind, and
    /// a new process may be given its number.
    /// </summary>
    private static string[] MadeSince(DateTime moment, string pattern) =>
        [
            .. Directory
                .GetFiles(Path.GetTempPath(), pattern)
                .Where(file => File.GetLastWriteTimeUtc(file) >= moment.AddSeconds(-1)),
        ];

    [LinuxFact]
    public void TheExecutableListensForNoDiagnosticToolsAndLeavesNoSocketOrPipeBehind()
    {
        using var display = new VirtualDisplay();
        // Taken before the start, so that nothing the new process makes can be older than the
        // moment compared with.
        var started = DateTime.UtcNow;
        using var game = new RunningProgram(
            display.Name,
            Path.Combine(AppContext.BaseDirectory, "Beaconshore"),
            "--data-dir",
            DataFolder
        );
        display.Do("search --sync --onlyvisible --name Beaconshore");
        string[] leftovers = [$"dotnet-diagnostic-{game.Id}-*", $"clr-debug-pipe-{game.Id}-*"];
        Assert.All(leftovers, files => Assert.Empty(MadeSince(started, files)));

        // KILL cannot be caught, so the process gets no chance to tidy up: the second check passes
        // only if no socket or pipe was made in the first place.
        game.Signal("KILL");
        game.Finish();
        Assert.All(leftovers, files => Assert.Empty(MadeSince(started, files)));
    }

    [LinuxFact]
    public void ThePublishedLauncherStartsTheGameInItsOwnProcessThroughALinkWithTheListenerOff()
    {
        // Laid out as a published build is, the launcher beside the executable, and started through a link from
        // another folder with a data folder whose name has a space.
        string build = Directory.CreateDirectory(Path.Combine(_scratch, "build")).FullName;
        string launcher = Path.Combine(build, "Beaconshore");
        File.Copy(Path.Combine(AssetCheckTests.RepositoryRoot(), "src/Desktop/Startup/launcher.sh"), launcher);
        File.CreateSymbolicLink(
            Path.Combine(build, "Beaconshore.bin"),
            Path.Combine(AppContext.BaseDirectory, "Beaconshore")
        );
        string link = Path.Combine(Directory.CreateDirectory(Path.Combine(_scratch, "bin")).FullName, "play");
        File.CreateSymbolicLink(link, launcher);
        string data = Path.Combine(_scratch, "saved games");

        using var display = new VirtualDisplay();
        var started = DateTime.UtcNow;
        using var game = new RunningProgram(display.Name, link, "--data-dir", data);
        display.Do("search --sync --onlyvisible --name Beaconshore");

        // Something lies in the folder with the space in its name, so the launcher passed that
        // argument on whole.
        Assert.NotEmpty(Directory.GetFileSystemEntries(data));
        // Linux gives a process's environment as NUL-separated NAME=value entries, as they stood
        // when its program was started. Finding the switch under the id of the process begun
        // through the link shows that the launcher set it and then became the game, instead of
        // starting it as a child.
        Assert.Contains($"{RuntimeDiagnostics.Switch}=0", File.ReadAllText($"/proc/{game.Id}/environ").Split('\0'));
        Assert.Empty(MadeSince(started, $"dotnet-diagnostic-{game.Id}-*"));
        game.Signal("TERM");
        Assert.Equal(0, game.Finish().ExitCode);
    }

    [LinuxFact]
    public void NoInputIsLostAtTenPicturesASecond()
    {
        using var display = new VirtualDisplay();
        using var probe = RunningProgram.Ours(
            display.Name,
            "Playtest",
            "real-input",
            "--real-time",
            "--size",
            VirtualDisplay.Size
        );
        // Input sent before the probe is listening would be missed and counted as lost, so its
        // ready line is awaited first.
        Assert.Contains("ready", probe.ReadLine());

        // Twenty clicks 5 ms apart span about 100 ms, roughly one picture at ten a second, so many
        // presses and releases fall between two pictures. Ten wheel notches one way and one back
        // should leave 9.
        display.Do("mousemove 100 60 click --repeat 20 --delay 5 1 click --repeat 10 --delay 5 4 click 5");
        // The drag goes from 200,200 to 300,170, expected as 100,30 because the probe counts
        // height upwards. Its press must not raise the 20 taps.
        display.Do("mousemove 200 200 mousedown 1 mousemove 250 190 mousemove 300 170 mouseup 1");
        display.Do("key --delay 5 space space space Escape");

        var outcome = probe.Finish();
        Assert.Equal(0, outcome.ExitCode);
        var figures = JsonElement.Parse(outcome.Output[^1]);
        Assert.Equal(
            ["20", "100,300", "100,30", "9", "3"],
            new[] { "taps", "lastTap", "dragged", "notches", "spaces" }.Select(name =>
                figures.GetProperty(name).ToString()
            )
        );
    }

    private RunningProgram Game(string? display, params string[] options) =>
        RunningProgram.Ours(display, "Beaconshore", ["--data-dir", DataFolder, .. options]);

    /// <summary>
    /// A refusal means exit code 2, exactly one error line, which holds the reason, and nothing on
    /// the output. A stack trace would fail the single line. The data folder must neither appear
    /// nor vanish, so the state before the run is noted first.
    /// </summary>
    private void AssertRefused(string reason, string? display, params string[] options)
    {
        bool existed = Path.Exists(DataFolder);
        var outcome = Game(display, options).Finish();
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains(reason, Assert.Single(outcome.Errors));
        Assert.Empty(outcome.Output);
        Assert.Equal(existed, Path.Exists(DataFolder));
    }
}
