namespace Beaconshore.Engine.Tests;

/// <summary>A bare host for each test, and a journal of what happened in it.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Host = new Host(new HostOptions { LogSink = Lines.Add });

    protected Host Host { get; }
    protected List<LogEntry> Lines { get; } = [];
    protected List<string> Journal { get; } = [];

    public void Dispose() => Host.Dispose();

    /// <summary>Checks what was journalled since the last check.</summary>
    protected void Expect(string entries)
    {
        Assert.Equal(entries, string.Join(' ', Journal));
        Journal.Clear();
    }
}
