namespace Vornix;

/// <summary>The picture behind the boot screen. It outlives the boot scene, and fades away over the first chapter.</summary>
public sealed class LoadingCanvasScale : Component
{
    private const float SecondsPerTile = 20;
    private const float FadeSeconds = 0.5f;

    /// <summary>A repeating picture that scrolls without end.</summary>
    public Image mainBg = null!;

    private float y;

    public void DoFade(float seconds) =>
        Node.GetOrAddComponent<CanvasGroup>().TweenAlpha(0, seconds).Unscaled().OnKill(Node.Destroy);

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnFrame()
    {
        y += Time.UnscaledDelta;
        mainBg.TextureOffset = new Vector2(0, y / -SecondsPerTile);
    }

    protected override void OnEnable() => Scene.Loaded += FadeOverChapter;

    protected override void OnDisable() => Scene.Loaded -= FadeOverChapter;

    private void FadeOverChapter(string scene)
    {
        if (scene == PassSceneName.OfChapter(PlayerDataMgr.Ins.GetCurChapterID()))
            DoFade(FadeSeconds);
    }
}
