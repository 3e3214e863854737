using System.Collections.Concurrent;
using Beaconshore.Content;

namespace Beaconshore.Tests;

/// <summary>A headless host on the shipped content. Disposing it fails the test if an unexpected error was logged.</summary>
public sealed class TestGame : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _log = new();

    /// <summary>A host with no scene; managers come into being as they are asked for.</summary>
    public TestGame(Func<HostOptions, HostOptions>? adjust = null)
    {
        var options = GameContent.Options() with { Clock = Clock, LogSink = _log.Enqueue };
        Host = new Host(adjust?.Invoke(options) ?? options);
    }

    public Host Host { get; }
    public SimulatedClock Clock { get; } = new();
    public AssetCatalog Catalog => Host.Options.Catalog;

    /// <summary>Every line logged since the last <see cref="TakeErrors"/>.</summary>
    public IEnumerable<LogEntry> Lines => _log;

    /// <summary>A game with its persistent managers up and a new save, in a scene that holds nothing else.</summary>
    /// <summary>Switches the game's words to the language of this id, as the settings' list of languages does.</summary>
    public static void Speak(int language)
    {
        PlayerDataMgr.Ins.data.playerGameLanguageID = language;
        LanguageMgr.ChangeLanguage();
    }

    public static TestGame Booted(Func<HostOptions, HostOptions>? adjust = null)
    {
        var game = new TestGame(adjust);
        Node.Create(nameof(GameEntry)).AddComponent<GameEntry>();
        Log.Enabled = true;
        return game;
    }

    /// <summary>A new game in a chapter's scene, once its workers exist.</summary>
    /// <param name="guide">The chapter's forced step when the scene starts, if not its first.</param>
    public static TestGame InChapter(int chapter = 1, bool tutorial = false, GuideStep? guide = null)
    {
        var game = new TestGame();
        InputTestMgr.Ins.isCloseGuide = !tutorial;
        GameContent.Start();
        PlayerDataMgr.Ins.data.moduleRequest.curChapterID = chapter;
        PlayerDataMgr.Ins.data.ChapterData_Lz.TryAdd(chapter, new ChapterData(chapter));
        if (guide is { } step)
            PlayerDataMgr.Ins.data.ChapterData_Lz[chapter].CurGameGuide = (int)step;
        Scene.Load(PassSceneName.OfChapter(chapter));
        game.Run(seconds: 2);
        return game;
    }

    public void Run(double seconds) => Host.Run(seconds);

    /// <summary>
    /// Runs as in a window, every frame ending in a picture: what makes way for what is drawn, as the toasts do, moves
    /// only in such frames.
    /// </summary>
    public void RunDrawn(double seconds)
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
            Host.Step(() => { });
    }

    /// <summary>Sizes the window and lets the display settle into it for half a second.</summary>
    public void InWindow(int width, int height)
    {
        Screen.Size = new(width, height);
        Run(0.5);
    }

    /// <summary>
    /// Speaks a language, a row of the settings' list, or 0 to keep the one a new game starts in; then sizes the window.
    /// </summary>
    public void InWindow(int width, int height, int language)
    {
        if (language != 0)
            Speak(language);
        InWindow(width, height);
    }

    /// <summary>The errors logged so far, which thereby count as expected.</summary>
    public List<string> TakeErrors()
    {
        var errors = _log.Where(line => line.IsFailure).Select(line => line.Message).ToList();
        _log.Clear();
        return errors;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_log.FirstOrDefault(line => line.IsFailure) is { } error)
            Assert.Fail($"{error.Message}\n{error.StackTrace}");
    }
}
