namespace Beaconshore.Engine.Hosting;

/// <summary>The application around the game: its identity, folders and desktop services.</summary>
public static class App
{
    public static string Name => Host.Current.Options.AppName;
    public static string Id => Host.Current.Options.AppId;
    public static string Version => Host.Current.Options.AppVersion;
    public static string Locale => Host.Current.Options.Locale;
    public static bool IsDebug => Host.Current.Options.Debug;
    public static IPhoneBridge? Bridge => Host.Current.Options.Bridge;
    public static string DataFolder => Host.Current.DataFolder;
    public static string ContentFolder => Host.Current.Options.ContentFolder;

    /// <summary>What the window supplies and obeys. Headless, it only remembers what it is told.</summary>
    public static DesktopLink Desktop => Host.Get<DesktopLink>();

    public static void Quit() => Host.Current.QuitRequested = true;

    /// <summary>Ends a game that cannot go on, with one line for the player. No further frame runs and no file is written.</summary>
    public static void Fail(string reason)
    {
        Host.Current.Failure ??= reason;
        Log.Error(reason);
        Quit();
    }
}

/// <summary>The wishes and facts that pass between the game and its window.</summary>
public sealed class DesktopLink
{
    /// <summary>The most pictures a second worth drawing. Game frames stay 1/60 s.</summary>
    public int TargetFrameRate { get; set; } = Time.FramesPerSecond;

    public string GraphicsDevice { get; set; } = "none";
    public string GraphicsVersion { get; set; } = "none";
    public bool WaitsForDisplay { get; set; }
    public int SamplesPerPixel { get; set; } = 1;

    /// <summary>The text last copied by the game.</summary>
    public string Clipboard
    {
        get;
        set
        {
            field = value;
            Copied?.Invoke(value);
        }
    } = "";

    public event Action<string>? Copied;
    public event Action<Uri>? LinkOpened;

    /// <summary>Asks the desktop to open an address in the user's browser or mail program.</summary>
    public void OpenLink(Uri address) => LinkOpened?.Invoke(address);
}
