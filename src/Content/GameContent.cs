namespace Beaconshore.Content;

/// <summary>The whole game, ready for a host: <c>new Host(GameContent.Options())</c>, then <see cref="Start"/>.</summary>
public static class GameContent
{
    public const string Name = "Beaconshore";
    public const string BootScene = "Boot";

    public static string Version => typeof(GameContent).Assembly.GetName().Version!.ToString(3);

    /// <summary>Options with a catalog of their own, to which a tool or test may add.</summary>
    public static HostOptions Options() =>
        new()
        {
            AppName = Name,
            AppId = "org.beaconshore.game",
            AppVersion = Version,
            Catalog = CreateCatalog(),
            Bridge = new DesktopBridge(),
            ResetStaticsOf = [typeof(GameConfig).Assembly],
        };

    public static AssetCatalog CreateCatalog()
    {
        var catalog = new AssetCatalog
        {
            BundleFolder = PlatformLoadPath.BundleFolder,
            BundleOffset = EncryptHelp.GetKey(),
        };
        var sets = typeof(GameContent)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentSet)));
        foreach (var set in sets.OrderBy(type => type.FullName, StringComparer.Ordinal))
            ((IContentSet)Activator.CreateInstance(set)!).Register(catalog);
        return catalog;
    }

    /// <summary>The boot screen's large pictures, one of which it opens with, and their size in canvas units.</summary>
    public static IEnumerable<Sprite> BootPictures() => Framework.LoadingScreens.Pictures();

    /// <summary>Starts the game in the running host.</summary>
    public static void Start() => Scene.Load(BootScene);
}
