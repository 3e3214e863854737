namespace Beaconshore.Content.Kits;

/// <summary>
/// Keeps the words of a text that the player must read on the screen as large as the words over the world, their
/// capitals at least 16 pixels high, in every shape of window. A size in canvas units shrinks with a window's height:
/// at 1280 x 720 an em of 28 units stands under 16 pixels, and the unlock scene's hint, a lesson's hint, a hero's line
/// or a raid banner's second line stood 12 to 14 pixels high. Where the window is large enough the text keeps the size
/// that its template gives it; below that it grows in canvas units as the window shrinks, and never shrinks to fit
/// below the floor.
/// </summary>
public sealed class ReadsAtEveryShape : Component
{
    /// <summary>The least em on screen, in pixels, whose capitals stand 16 pixels high.</summary>
    public const float LeastEm = 22;

    /// <summary>
    /// Whether the floor holds. A raid's banner laid low in a strip under a tall dialog or beside the notices of deaths
    /// lets it go where the strip has no room for its second line of words at that size.
    /// </summary>
    public bool Holds
    {
        get => _holds;
        set
        {
            if (_holds == value)
                return;
            _holds = value;
            _fitted = default;
            Fit();
        }
    }

    private bool _holds = true;
    private Text? _text;
    private float _size;
    private float _minScale;
    private Vector2 _fitted;

    /// <summary>The least size in canvas units that reads in the present window.</summary>
    public static float LeastSize => LeastEm / Canvas.PixelsPerUnit;

    /// <summary>
    /// The size that the text's template gives it, before the floor raised it: what a part of the game that sizes the
    /// words itself starts from. A raid's banner took the raised size for its own the first time it showed, and laid
    /// low in an upright window after a wide one of 720 pixels it lowered the 39 units of that window, not the 28 of
    /// its template, so that its two lines stood taller than their strip.
    /// </summary>
    public float OwnSize
    {
        get
        {
            Found();
            return _size;
        }
    }

    protected override void OnEnable() => Fit();

    protected override void OnFrame() => Fit();

    /// <summary>
    /// Fits the size anew when the window changes, and holds the floor every frame, as another part of the game may set
    /// the size meanwhile: a raid's banner laid low takes a size off its words.
    /// </summary>
    private void Fit()
    {
        if (Found() is not { } text)
            return;
        if (!_holds)
        {
            text.MinScale = _minScale;
            return;
        }
        var least = LeastSize;
        if (Screen.Size != _fitted)
        {
            _fitted = Screen.Size;
            text.FontSize = MathF.Max(_size, least);
        }
        else if (text.FontSize < least)
            text.FontSize = least;
        var minScale = MathF.Min(1, MathF.Max(_minScale, least / text.FontSize));
        if (text.MinScale != minScale)
            text.MinScale = minScale;
    }

    /// <summary>The text, and its template's size and shrinking as they were before the floor first held.</summary>
    private Text? Found()
    {
        if (_text is null && Node.GetComponent<Text>() is { } text)
        {
            _text = text;
            (_size, _minScale) = (text.FontSize, text.MinScale);
        }
        return _text;
    }
}

public static class ReadingAtEveryShape
{
    /// <summary>
    /// Keeps every text of the label as large on screen as the words over the world in every shape of window
    /// (<see cref="ReadsAtEveryShape"/>).
    /// </summary>
    public static Node LegibleAtEveryShape(this Node label)
    {
        foreach (var text in label.GetComponentsInChildren<Text>())
            if (text.Node.GetComponent<ReadsAtEveryShape>() is null)
                text.Node.With(new ReadsAtEveryShape());
        return label;
    }
}
