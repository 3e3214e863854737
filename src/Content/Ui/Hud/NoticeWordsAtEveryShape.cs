namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// Keeps a passing notice's words as large on screen as the words over the world, their capitals at least 16 pixels
/// high, in every shape of window: at a fixed size in canvas units, which shrinks with a window's height, "Our search
/// party found a survivor!" stood 13 pixels high at 1600 x 900 and 11 at 1280 x 720. The notice grows as wide as its
/// words then need, within the room that the display's buttons at the right leave it, and breaks its words into lines
/// where that is too narrow, as upright.
/// </summary>
internal sealed class NoticeWordsAtEveryShape : Component
{
    /// <summary>The notice's words.</summary>
    public Text Words = null!;

    /// <summary>Their size in canvas units where that already reads.</summary>
    public float Size;

    /// <summary>The notice's widest in a window 720 units wide.</summary>
    public float Width;

    /// <summary>What the notice takes beside its words, in canvas units.</summary>
    public float BesideWords;

    /// <summary>The least em on screen, in pixels, whose capitals stand 16 pixels high.</summary>
    internal const float LeastEm = 22;

    /// <summary>What the display's buttons at the right and the window's edges keep beside a notice, in canvas units.</summary>
    private const float BesideTheButtons = 720 - 560;

    /// <summary>The widest that a notice grows, in canvas units, however wide the window.</summary>
    private const float Widest = 1000;

    private Vector2 _fitted;

    protected override void OnEnable() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (Screen.Size == _fitted)
            return;
        _fitted = Screen.Size;
        Words.FontSize = MathF.Max(Size, LeastEm / Canvas.PixelsPerUnit);
        Words.MinScale = 1;
        var widest = Math.Clamp(Canvas.Size.X - BesideTheButtons, Width, MathF.Max(Width, Widest));
        Node.Rect.MaxSize = Node.Rect.MaxSize with { X = widest };
        Words.Node.Rect.MaxSize = Words.Node.Rect.MaxSize with { X = widest - BesideWords };
    }
}
