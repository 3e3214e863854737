namespace Vornix;

/// <summary>Says which side of the window the canvas is matched to. The canvas itself follows every resize.</summary>
public sealed class AutoMachCanvasScaler : Singleton<AutoMachCanvasScaler>
{
    public const float MatchWidth = 0;
    public const float MatchHeight = 1;

    public Vector2 BaseResolution = Canvas.DesignSize;

    /// <summary><see cref="MatchHeight"/> in a window wider than the design, else <see cref="MatchWidth"/>.</summary>
    public float Match =>
        Screen.Size.Y / Screen.Size.X < BaseResolution.Y / BaseResolution.X ? MatchHeight : MatchWidth;

    public void Init() => SetScaler();

    /// <summary>Sizes the canvas at once, for panels that are shown before the first frame.</summary>
    private void SetScaler() =>
        Node.Rect.Size =
            Screen.Size * (Match == MatchHeight ? BaseResolution.Y / Screen.Size.Y : BaseResolution.X / Screen.Size.X);
}
