using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Ui;

/// <summary>Rich text in a rectangle. Its layout is the engine's own, the same with and without a window.</summary>
public sealed class Text : Graphic, ISizedContent
{
    private const float ShrinkStep = 0.04f;

    [NotCloned]
    private Cache? _cache;

    /// <summary>The text, which may hold line feeds and nested <c>color</c> and <c>size</c> tags.</summary>
    [AllowNull]
    public string Value
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    /// <summary>
    /// Text that follows the value unseen, tags and all: the value's characters stand where they will once the rest is
    /// there, so that a text typed out character by character neither moves a word to the next line nor climbs as
    /// its lines grow.
    /// </summary>
    [AllowNull]
    public string Unseen
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 28;

    public FontWeight Weight
    {
        get;
        set => Change(ref field, value);
    } = FontWeight.Bold;

    public Font? Font { get; set; }

    public Align Align
    {
        get;
        set => Change(ref field, value);
    } = Align.Centre;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap
    {
        get;
        set => Change(ref field, value);
    }

    public bool UpperCase
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Multiplies the sizes that <c>size</c> tags name. Set it before the text is first shown.</summary>
    public float TagScale { get; set; } = 1;

    /// <summary>Below 1, the text may shrink to this share of its size in order to fit its rectangle.</summary>
    public float MinScale
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the glyphs; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How far below the glyphs a shadow in the outline's colour lies; 0 for none.</summary>
    public float ShadowDrop { get; set; }

    /// <summary>The width of the text without wrapping or shrinking.</summary>
    public float PreferredWidth =>
        Current() is var cache && cache.Width is { } width
            ? width
            : (cache.Width = cache.Block.Break(float.MaxValue, 1).X).Value;

    /// <summary>Whether the text leaves its rectangle or is cut inside a word, even after shrinking.</summary>
    public bool Overflows => Value.Length > 0 && !Placed().Fits;

    /// <summary>
    /// The <see cref="WholeWords"/> that the text's lines cut as it is placed now, one for each line that ends inside one,
    /// and whether lines of the same number could have kept more of them whole.
    /// </summary>
    public (IReadOnlyList<string> Words, bool Needlessly) CutWords()
    {
        if (Value.Length == 0 || !Wrap)
            return ([], false);
        var (block, words) = (Placed().Block, new List<string>());
        block.AddCutWords(words);
        return (words, words.Count > 0 && block.CutsWordsNeedlessly());
    }

    /// <summary>
    /// The lines of the text as it is placed now, tags left out, each with whether it ends where the text wraps rather
    /// than where a paragraph or the text ends.
    /// </summary>
    public IReadOnlyList<(string Words, bool Wraps)> Lines()
    {
        var lines = new List<(string, bool)>();
        if (Value.Length > 0)
            Placed().Block.AddLines(lines);
        return lines;
    }

    /// <summary>
    /// The names and the common words among the <see cref="WholeWords"/> that the text's lines would cut at a width,
    /// without shrinking: what a reader would stumble over, were its box that wide.
    /// </summary>
    public (int Names, int Common) WordsCutAt(float width)
    {
        if (Value.Length == 0 || !Wrap)
            return (0, 0);
        var cache = Current();
        cache.Block.Break(width, 1);
        // The lines broken here are not the ones placed: the next look at them breaks them again.
        cache.PlacedFor = null;
        return cache.Block.CountCutWords();
    }

    /// <summary>The size at which the text is drawn, once shrunk to fit its box, before the scales of its parents.</summary>
    public float DrawnSize => FontSize * (Value.Length > 0 ? Placed().Scale : 1);

    /// <summary>The height of the text at a width, without shrinking.</summary>
    public float PreferredHeight(float width) => Current().Block.Break(Wrap ? width : float.MaxValue, 1).Y;

    /// <summary>How far the pen moves after a character in this text's font and size.</summary>
    public float Advance(char character) => Typeface.Of(Weight).Advance(character) * FontSize;

    /// <summary>The width of a plain string in this text's font and size.</summary>
    public float WidthOf(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text)
            width += Advance(character);
        return width;
    }

    public override void Draw(DrawList list)
    {
        if (Value.Length == 0)
            return;
        var placed = Placed();
        if (!list.IsInView(Rect.Area.Grown(placed.Fits ? FontSize : placed.Extent)))
            return;
        var style = new GlyphRun(0, 0, Weight)
        {
            Font = Font,
            OutlineColor = OutlineColor,
            OutlineWidth = OutlineWidth,
            ShadowDrop = ShadowDrop,
        };
        list.Add(CollectionsMarshal.AsSpan(placed.Glyphs), style, Alpha);
    }

    protected override void OnEnable() => Rect.InvalidateLayout();

    private void Change<T>(ref T setting, T value)
    {
        if (!Replace(ref setting, value))
            return;
        _cache?.IsParsed = false;
        if (IsRunning && (Rect.WidthRule != SizeRule.Fixed || Rect.HeightRule != SizeRule.Fixed))
            Rect.InvalidateLayout();
    }

    private Cache Current()
    {
        _cache ??= new();
        if (!_cache.IsParsed)
        {
            _cache.Seen = int.MaxValue;
            if (Unseen.Length > 0)
            {
                _cache.Block.SetText(Value, UpperCase, Weight, FontSize, TagScale);
                _cache.Seen = _cache.Block.GlyphCount;
            }
            _cache.Block.SetText(Unseen.Length > 0 ? Value + Unseen : Value, UpperCase, Weight, FontSize, TagScale);
            (_cache.IsParsed, _cache.PlacedFor, _cache.Width) = (true, null, null);
        }
        return _cache;
    }

    private Cache Placed()
    {
        var (cache, box, color) = (Current(), Rect.Area, Color with { A = 1 });
        var words = Host.Get<WholeWordList>().Version;
        if (cache.PlacedFor == (box, color, words))
            return cache;
        for (var scale = 1f; ; scale = MathF.Max(MinScale, scale - ShrinkStep))
        {
            cache.Extent = cache.Block.Break(Wrap ? box.Width : float.MaxValue, scale).Length();
            (cache.Fits, cache.Scale) = (cache.Block.Fits(box.Size), scale);
            if (cache.Fits || scale <= MinScale)
                break;
        }
        cache.Block.Place(box, Align, color, cache.Glyphs);
        if (cache.Seen < cache.Glyphs.Count)
            cache.Glyphs.RemoveRange(cache.Seen, cache.Glyphs.Count - cache.Seen);
        cache.PlacedFor = (box, color, words);
        return cache;
    }

    private sealed class Cache
    {
        public readonly TextBlock Block = new();
        public readonly List<Glyph> Glyphs = [];
        public bool IsParsed;
        public (Area Box, Color Color, int Words)? PlacedFor;
        public bool Fits;
        public float Extent;
        public float Scale = 1;

        /// <summary>How many of the glyphs the value draws, before those of the unseen rest.</summary>
        public int Seen = int.MaxValue;

        /// <summary>The width on one line at full size, kept until the text changes.</summary>
        public float? Width;
    }
}
