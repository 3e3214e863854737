namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// Keeps a passing notice's words as large on screen as the words over the world, their capitals at least 16 pixels
/// high, in every shape of window: at a fixed size in canvas units, which shrinks with a window's height, "Our search
/// party found a survivor!" stood 13 pixels high at 1600 x 900 and 11 at 1280 x 720. The notice grows as wide as its
/// words then need, within the room that the display's buttons at the right leave it, and breaks its words into lines
/// where that is too narrow even for them shrunk as far as they read, as upright.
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
    private string _words = "";

    protected override void OnEnable() => Fit();

    protected override void OnFrame() => Fit();

    /// <summary>
    /// Fits the words anew when the window or the words change: they may shrink to fit one line as far as they still
    /// read, at the interface's least size and 16 pixels, and break into lines only where that is not far enough.
    /// </summary>
    private void Fit()
    {
        if (Screen.Size == _fitted && Words.Value == _words)
            return;
        (_fitted, _words) = (Screen.Size, Words.Value);
        var least = LeastEm / Canvas.PixelsPerUnit;
        var size = MathF.Max(Size, least);
        Words.FontSize = size;
        Words.MinScale = MathF.Min(1, MathF.Max(least, Kits.Theme.SmallText) / size);
        var widest = Math.Clamp(Canvas.Size.X - BesideTheButtons, Width, MathF.Max(Width, Widest));
        Node.Rect.MaxSize = Node.Rect.MaxSize with { X = widest };
        Words.Node.Rect.MaxSize = Words.Node.Rect.MaxSize with { X = widest - BesideWords };
        Words.Wrap = Words.WidthOf(Words.Value) * Words.MinScale > widest - BesideWords;
    }
}
