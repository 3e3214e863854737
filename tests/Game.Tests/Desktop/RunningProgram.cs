/*
 * Runs a child process for the tests and collects its exit code, output and errors. A caller may
 * read lines and send signals while it runs; Finish then takes the rest of the output, waits for
 * the end and disposes of the object, so it comes last.
 */
using System.Diagnostics;

namespace Beaconshore.Tests.Desktop;

internal sealed record Outcome(int ExitCode, string[] Output, string[] Errors);

/// <summary>A child process, which is ended with the test at the latest.</summary>
internal sealed class RunningProgram : IDisposable
{
    /// <summary>
    /// Bounds each single wait, for a line or for the exit, and not the whole run.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <param name="display">The X display it sees, if any.</param>
    public RunningProgram(string? display, string program, params string[] arguments)
        : this(display, new Dictionary<string, string>(), program, arguments) { }

    /// <param name="environment">Variables set for it, beside the display.</param>
    public RunningProgram(
        string? display,
        IReadOnlyDictionary<string, string> environment,
        string program,
        params string[] arguments
    )
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        // Set after the display, so an entry named DISPLAY here wins over the parameter.
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        // Read from the start, because a child that fills the error pipe with nobody reading it
        // would block.
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    /// <summary>Starts one of the programs that are built beside the tests.</summary>
    public static RunningProgram Ours(string? display, string assembly, params string[] arguments) =>
        Ours(display, new Dictionary<string, string>(), assembly, arguments);

    public static RunningProgram Ours(
        string? display,
        IReadOnlyDictionary<string, string> environment,
        string assembly,
        params string[] arguments
    ) => new(display, environment, "dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments]);

    /// <summary>
    /// A null line means that the output has ended, and the exception then carries what the child
    /// wrote to its errors.
    /// </summary>
    public string ReadLine() =>
        _process.StandardOutput.ReadLineAsync().WaitAsync(Limit).Result
        ?? throw new EndOfStreamException(_errors.Result);

    /// <summary>
    /// Waits for the kill command alone, not for the child to act on the signal, and does not look
    /// at the command's exit code.
    /// </summary>
    public void Signal(string name) => new RunningProgram(null, "sh", "-c", $"kill -{name} {_process.Id}").Finish();

    /// <summary>Waits for its end.</summary>
    public Outcome Finish()
    {
        // Disposes even when the assertion below fails, which kills a child that has outlasted the
        // limit.
        using (this)
        {
            // Begun before the wait for the exit, since a child stuck on a full output pipe would
            // never end.
            var output = _process.StandardOutput.ReadToEndAsync();
            Assert.True(_process.WaitForExit(Limit), $"{_process.StartInfo.FileName} does not end.");
            return new Outcome(_process.ExitCode, Lines(output.Result), Lines(_errors.Result));
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
    }

    /// <summary>
    /// Blank lines are dropped, so the last entry is the last line with text, even after a trailing
    /// newline.
    /// </summary>
    private static string[] Lines(string text) => text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
