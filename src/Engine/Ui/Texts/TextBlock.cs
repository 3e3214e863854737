using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Ui;

/// <summary>Breaks styled characters into lines and places them.</summary>
internal sealed class TextBlock
{
    /// <summary>The distance between baselines, in ems.</summary>
    public const float LineHeight = 1.25f;

    private const float Tolerance = 0.01f;
    private const string NeverStartsLine = "，。、！？：；）》」』】”’…～%,.!?:;)";
    private const string NeverEndsLine = "（《「『【“‘(";

    private readonly record struct Line(int Start, int End, float Width, float FontSize);

    private readonly List<StyledCharacter> _characters = [];
    private readonly List<Line> _lines = [];
    private Typeface _face = null!;
    private float _fontSize;
    private float _tagScale;
    private float _scale;

    /// <summary>The size of the lines as last broken.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether the last breaking had to cut through a word.</summary>
    public bool SplitsWord { get; private set; }

    public void SetText(string text, bool upperCase, FontWeight weight, float fontSize, float tagScale = 1)
    {
        RichText.Parse(text, upperCase, _characters);
        (_face, _fontSize, _tagScale) = (Typeface.Of(weight), fontSize, tagScale);
    }

    /// <summary>Breaks the text at a width, with every font size multiplied by a scale, and answers its size.</summary>
    public Vector2 Break(float width, float scale)
    {
        _lines.Clear();
        (_scale, Size, SplitsWord) = (scale, Vector2.Zero, false);
        for (var start = 0; start <= _characters.Count; )
        {
            var end = KeepCompany(start, LineEnd(start, width), width);
            AddLine(start, end);
            start = end == _characters.Count || _characters[end].CodePoint == '\n' ? end + 1 : end;
        }
        return Size;
    }

    public bool Fits(Vector2 box) => !SplitsWord && Size.X <= box.X + Tolerance && Size.Y <= box.Y + Tolerance;

    /// <summary>Writes the glyphs of the lines as last broken. Capitals are centred in their line.</summary>
    public void Place(Area box, Align align, Color color, List<Glyph> glyphs)
    {
        glyphs.Clear();
        var share = align.Share();
        var top = box.Min.Y + (box.Height - Size.Y) * share.Y + Size.Y;
        foreach (var line in _lines)
        {
            var baseline = top - line.FontSize * (LineHeight + Typeface.CapHeight) / 2;
            var pen = new Vector2(box.Min.X + (box.Width - line.Width) * share.X, baseline);
            foreach (var character in Characters(line.Start, line.End))
            {
                if (character.CodePoint > ' ')
                    glyphs.Add(new(character.CodePoint, pen, SizeOf(character), character.Color ?? color));
                pen.X += Advance(character);
            }
            top -= line.FontSize * LineHeight;
        }
    }

    private int LineEnd(int start, float width)
    {
        var (used, lastBreak) = (0f, start);
        for (var i = start; i < _characters.Count; i++)
        {
            var character = _characters[i];
            if (character.CodePoint == '\n')
                return i;
            if (i > start && MayBreakBetween(_characters[i - 1].CodePoint, character.CodePoint))
                lastBreak = i;
            used += Advance(character);
            if (used > width + Tolerance && character.CodePoint != ' ' && i > start)
            {
                SplitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }
        }
        return _characters.Count;
    }

    /// <summary>
    /// A paragraph of Chinese does not end on a line that holds one character and its stops, as "者。" under a full
    /// line: the line before gives up its last character to it, if that one may start a line and the two fit.
    /// </summary>
    private int KeepCompany(int start, int end, float width)
    {
        var paragraphEnd = end;
        while (paragraphEnd < _characters.Count && _characters[paragraphEnd].CodePoint != '\n')
            paragraphEnd++;
        if (paragraphEnd == end || end - start < 3 || !Typeface.IsWide(_characters[end].CodePoint))
            return end;
        foreach (var character in Characters(end + 1, paragraphEnd))
            if (!NeverStartsLine.Contains((char)character.CodePoint))
                return end;
        if (!MayBreakBetween(_characters[end - 2].CodePoint, _characters[end - 1].CodePoint))
            return end;
        var tail = 0f;
        foreach (var character in Characters(end - 1, paragraphEnd))
            tail += Advance(character);
        return tail <= width + Tolerance ? end - 1 : end;
    }

    private void AddLine(int start, int end)
    {
        var wrapped = end < _characters.Count && _characters[end].CodePoint != '\n';
        while (wrapped && end > start && _characters[end - 1].CodePoint == ' ')
            end--;
        var (width, fontSize) = (0f, end == start ? _fontSize * _scale : 0);
        foreach (var character in Characters(start, end))
            (width, fontSize) = (width + Advance(character), MathF.Max(fontSize, SizeOf(character)));
        _lines.Add(new(start, end, width, fontSize));
        Size = new(MathF.Max(Size.X, width), Size.Y + fontSize * LineHeight);
    }

    private static bool MayBreakBetween(int before, int after) =>
        after != ' '
        && (before == ' ' || Typeface.IsWide(before) || Typeface.IsWide(after))
        && !NeverStartsLine.Contains((char)after)
        && !NeverEndsLine.Contains((char)before);

    private ReadOnlySpan<StyledCharacter> Characters(int start, int end) =>
        CollectionsMarshal.AsSpan(_characters)[start..end];

    private float SizeOf(in StyledCharacter character) => (character.Size * _tagScale ?? _fontSize) * _scale;

    private float Advance(in StyledCharacter character) => _face.Advance(character.CodePoint) * SizeOf(character);
}
