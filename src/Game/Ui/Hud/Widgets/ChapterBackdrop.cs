namespace Beaconshore.Ui.Hud;

/// <summary>
/// The picture behind the loading, away and voyage screens, and what drifts over it: each chapter has its season. It
/// follows the chapter of the save, which the boot screen only learns once the save is read.
/// </summary>
public sealed class ChapterBackdrop : Component
{
    public Image Picture = null!;
    public Image Drift = null!;

    /// <summary>The pictures of the chapters from the first, and the same for what drifts; the last serves any later.</summary>
    public Sprite[] Pictures = [];
    public Sprite[] Drifts = [];

    private int _shown;

    private static int Chapter => PlayerDataMgr.Existing?.data?.moduleRequest.curChapterID ?? StaticValue.FirstChapter;

    protected override void OnEnable() => Show();

    protected override void OnFrame()
    {
        if (Chapter != _shown)
            Show();
    }

    private void Show()
    {
        _shown = Chapter;
        Picture.Sprite = Of(Pictures);
        Drift.Sprite = Of(Drifts);
    }

    private Sprite Of(Sprite[] seasons) =>
        seasons[Math.Clamp(_shown - StaticValue.FirstChapter, 0, seasons.Length - 1)];
}
