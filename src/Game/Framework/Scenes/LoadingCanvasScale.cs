namespace Vornix;

/// <summary>A loading canvas with a slowly scrolling background. It outlives the scene until it is faded out.</summary>
public sealed class LoadingCanvasScale : Component
{
    private const float SecondsPerTile = 20;

    public Image mainBg = null!;

    private float y;

    public void DoFade(float seconds) => mainBg.TweenAlpha(0, seconds).Unscaled().OnKill(Node.Destroy);

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnFrame()
    {
        y += Time.UnscaledDelta;
        mainBg.TextureOffset = new Vector2(0, y / -SecondsPerTile);
    }
}
