namespace Beaconshore.Ui.Hud;

/// <summary>Gives the figure on its node the clips that a bundle holds for it.</summary>
public class SkeletalAnimLoader : Component
{
    private const string AssetSuffix = "_SkeletonData.asset";

    public string spineAssetBundleName = "";

    /// <summary>The bundle's own name when empty.</summary>
    public string spineAssetName = "";
    public bool m_autoLoadSpine;

    private UiFigure? _loaded;

    /// <summary>Answers the figure. One that was built with its clips needs no bundle.</summary>
    public UiFigure? LoadSpine()
    {
        if (_loaded is not null || Node.GetComponent<UiFigure>() is not { } figure)
            return _loaded;
        if (figure.Clips.Any())
            return _loaded = figure;
        if (spineAssetBundleName.Length == 0)
        {
            Log.Error($"{Node.Name}骨骼动画的包名为空");
            return null;
        }

        var asset = (spineAssetName.Length > 0 ? spineAssetName : spineAssetBundleName) + AssetSuffix;
        if (GameConfig.GameSetting.assetLoadMode != AssetLoadMode.EditorMode)
            figure.Add(AssetMgr.Ins.LoadAsset<Clip[]>(spineAssetBundleName, asset) ?? []);
        return _loaded = figure;
    }

    protected override void OnStart()
    {
        if (m_autoLoadSpine)
            LoadSpine();
    }
}
