/*
 * Registers the configuration resources of three platform modules, each under its own type's path
 * and filled with the same dummy text.
 */
namespace Beaconshore.Content.Platform;

/// <summary>The modules' configurations. A desktop has no such modules, so these are placeholders and not keys.</summary>
internal sealed class PlatformContent : IContentSet
{
    private const string Placeholder = "placeholder";

    public void Register(AssetCatalog catalog)
    {
        var advertising = new GoogleInfo
        {
            GoogleAppId = Placeholder,
            GoogleRewardId = Placeholder,
            GoogleInsertId = Placeholder,
        };
        // This one is served as a text asset holding JSON, while the other two are served as
        // objects, so a reader must parse it first.
        catalog.AddResource(GoogleInfo.ResourcePath, () => new TextAsset(nameof(GoogleInfo), Json.Write(advertising)));
        catalog.AddResource(
            FBConfig.ResourcePath,
            () => new FBConfig { FaceBookAppId = Placeholder, FaceBookClientToken = Placeholder }
        );
        catalog.AddResource(BuglyConfig.ResourcePath, () => new BuglyConfig { BuglyAppId = Placeholder });
    }
}
