/*
 * Queues failures as they are logged and judges them later, on the thread that calls
 * ThrowIfAnyUnexpected. Expected texts are marked as seen only during that call, so it has to come
 * before ThrowIfAnyMissing, or an error still in the queue counts as missing.
 */
using System.Collections.Concurrent;

namespace Beaconshore.Playtest.Playing;

/// <summary>Hears the game's log and fails the scenario for every error that it has not announced.</summary>
internal sealed class ErrorWatch(bool onlyExceptionsFail)
{
    private readonly ConcurrentQueue<LogEntry> _heard = new();
    private readonly Dictionary<string, bool> _expectedAndSeen = [];

    /// <summary>The unannounced errors that were let pass.</summary>
    public List<string> Tolerated { get; } = [];

    /// <summary>Any thread may call it.</summary>
    public void Hear(LogEntry entry)
    {
        if (entry.IsFailure)
            _heard.Enqueue(entry);
    }

    /// <summary>
    /// Announcing the same text again clears its mark, so it has to be logged once more.
    /// </summary>
    public void Expect(string text) => _expectedAndSeen[text] = false;

    public void ThrowIfAnyUnexpected()
    {
        while (_heard.TryDequeue(out var entry))
            Judge(entry);
    }

    public void ThrowIfAnyMissing()
    {
        foreach (var (text, seen) in _expectedAndSeen)
        {
            if (!seen)
                throw new ScenarioFailure($"An error with \"{text}\" was expected, and none was logged.");
        }
    }

    private void Judge(LogEntry entry)
    {
        // One error can satisfy several announced texts; each has to occur in the message with the
        // same case.
        var matches = _expectedAndSeen.Keys.Where(entry.Message.Contains).ToList();
        if (matches.Count > 0)
            matches.ForEach(text => _expectedAndSeen[text] = true);
        else if (onlyExceptionsFail && entry.Type != LogType.Exception)
            Tolerated.Add(entry.Message);
        else
            throw new ScenarioFailure($"The game logged an error: {entry.Message}\n{entry.StackTrace}\n");
    }
}
