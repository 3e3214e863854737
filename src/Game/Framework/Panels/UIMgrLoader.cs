/*
 * Gets the panel root by name or builds it from its template, and ends either way in UIMgr.Init.
 */
namespace Vornix;

/// <summary>Finds or creates the panel root at start-up.</summary>
public static class UIMgrLoader
{
    public const string RootName = "UIRoot";
    public const string RootPath = "ModulesAssets/" + RootName;

    public static void Init()
    {
        if (Scene.Find(RootName) != null)
        {
            UIMgr.Ins.Init();
            return;
        }

        var root = AssetStore.LoadResource<Template>(RootPath)!.Build();
        // The name lets a later Init find this root.
        root.Name = RootName;
        root.Identity().PositionY(Canvas.WorldCentre.Y).Enter().Require<UIMgr>().Init();
    }
}
