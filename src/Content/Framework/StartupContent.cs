namespace Beaconshore.Content.Framework;

/// <summary>The configuration and the boot scene.</summary>
internal sealed class StartupContent : IContentSet
{
    public void Register(AssetCatalog catalog)
    {
        catalog.AddResource(GameConfig.ResourcePath, Configuration);
    }

    private static GameConfig Configuration() =>
        new()
        {
            gameModel = App.IsDebug ? GameModel.Debug : GameModel.Release,
            assetLoadMode = AssetLoadMode.AssetBundleMode,
            excleLoadMode = ExcleLoadMode.AssetBundle,
        };
}
