using System.Reflection;

namespace Beaconshore.Engine.Hosting;

/// <summary>Everything a game takes from its surroundings. The defaults suit a unit test.</summary>
public sealed record HostOptions
{
    public string AppName { get; init; } = "";
    public string AppId { get; init; } = "";
    public string AppVersion { get; init; } = "0";

    /// <summary>Whether the game was started for development, with its tools on.</summary>
    public bool Debug { get; init; }

    /// <summary>The writable folder. Without one the host uses a temporary folder and deletes it afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The read-only folder of baked content.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Baked");

    public AssetCatalog Catalog { get; init; } = new();

    /// <summary>The way to the modules outside the game; none by default.</summary>
    public IPhoneBridge? Bridge { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The system clock in a window; a <see cref="SimulatedClock"/> follows the frames.</summary>
    public TimeProvider Clock { get; init; } = new SimulatedClock();

    /// <summary>The user's language and country, such as "en-US"; empty when the system does not say.</summary>
    public string Locale { get; init; } = "en-US";

    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Hears every log line as it is written, on any thread, even while the log is switched off.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>Hears of every asset that a bundle was asked for and does not hold, which players never would.</summary>
    public Action<string>? MissingAssetSink { get; init; }

    /// <summary>Assemblies whose static fields are put back when the host is disposed.</summary>
    public IReadOnlyList<Assembly> ResetStaticsOf { get; init; } = [];
}
