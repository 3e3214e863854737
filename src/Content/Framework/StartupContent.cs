/*
 * Registers what the game needs to start: its configuration, a Thai font, a template for
 * positional sound and the boot scene. The scene joins the GameEntry node to the two loading
 * canvases that LoadingScreens builds.
 */
namespace Beaconshore.Content.Framework;

/// <summary>The configuration and the boot scene.</summary>
internal sealed class StartupContent : IContentSet
{
    public void Register(AssetCatalog catalog)
    {
        catalog.AddResource(GameConfig.ResourcePath, Configuration);
        // The font's name serves as both bundle and asset name.
        catalog.Add(AssetMgr.ThaiFontName, AssetMgr.ThaiFontName, () => new Font("Noto Sans Thai"));
        catalog.AddResource(EasyAudio_3D.TemplatePath, () => new Template(EasyAudio_3D.TemplatePath, PositionalSource));
        catalog.AddScene(GameContent.BootScene, BootScene);
    }

    private static Node PositionalSource() => new Node().With(new AudioSource { IsPositional = true });

    /// <summary>
    /// The bar's canvas has order 2 and the background's order 1, so their layering does not rest
    /// on the order of these arguments.
    /// </summary>
    private static Node BootScene() =>
        new Node().Add(Entry(), LoadingScreens.BootBackground(), LoadingScreens.BootProgress());

    private static Node Entry() =>
        new Node(nameof(GameEntry)).With(
            new GameEntry
            {
                m_MoveBuildMatColor = Color.Hex(0xE4FFF0, .85f),
                m_NotMoveBuildMatColor = Color.Hex(0x7E89A3),
                m_SelectBuildMatColor = Color.Hex(0xFFE08A),
                m_SelectBuildTintStrength = 0.12f,
            }
        );

    /// <summary>
    /// A debug run changes only gameModel; both load modes stay on asset bundles.
    /// </summary>
    private static GameConfig Configuration() =>
        new()
        {
            gameModel = App.IsDebug ? GameModel.Debug : GameModel.Release,
            assetLoadMode = AssetLoadMode.AssetBundleMode,
            excleLoadMode = ExcleLoadMode.AssetBundle,
        };
}
