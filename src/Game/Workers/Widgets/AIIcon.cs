/*
 * Puts the picture for a need's row and variant on an image, and picks it again when the chapter
 * changes. Show, OnStart and the chapter event all end in Load, which skips the work when the
 * picture name is unchanged.
 */
namespace Beaconshore.Workers;

/// <summary>Which of a need's four pictures an icon shows.</summary>
public enum IconType
{
    /// <summary>
    /// The order matters, since AITipsControl casts a number to this type: 0 is icon1 and 3 is
    /// icon4.
    /// </summary>
    icon1,
    icon2,
    icon3,
    icon4,
}

/// <summary>The picture of one need, which differs between the chapters.</summary>
public sealed class AIIcon : Component
{
    private const int NoNeed = -1;

    /// <summary>The need's row id.</summary>
    public int IconId = NoNeed;
    public IconType IconType;

    /// <summary>The node's own image when not set.</summary>
    public Image? iconImg;
    public bool isNativeSize;

    private string ABskName = "";

    public void Show(IconType variant)
    {
        IconType = variant;
        Load();
    }

    protected override void OnStart()
    {
        Load();
        GameEventSystem.OnMapChanageComplete += OnChapterChanged;
    }

    protected override void OnDestroy() => GameEventSystem.OnMapChanageComplete -= OnChapterChanged;

    private void OnChapterChanged(int chapter) => Load();

    private void Load()
    {
        iconImg ??= Node.GetComponent<Image>();
        if (iconImg is null || IconId == NoNeed)
            return;
        var row = PZBPlayerLiveID_DataGetter.GetDataByID(IconId);
        var abName = IconType switch
        {
            IconType.icon1 => row.icon1,
            IconType.icon2 => row.icon2,
            IconType.icon3 => row.icon3,
            _ => row.icon4,
        };
        if (abName == ABskName)
            return;

        iconImg.Sprite = AssetMgr.Ins.LoadTexture(AIUI.ai_icon_ABName, abName);
        // Every load after the first is matched by one unload, so three different pictures in turn
        // leave one load outstanding.
        if (ABskName.Length > 0)
            AssetMgr.Ins.UnloadAsset(AIUI.ai_icon_ABName);
        ABskName = abName;
        if (isNativeSize)
            iconImg.SetNativeSize();
    }
}
