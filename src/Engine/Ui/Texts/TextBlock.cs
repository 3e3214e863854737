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

    /// <summary>A line that ends after one of these ends at a stop, a comma or the close of what a stop ended.</summary>
    private const string Stops = "，。、！？：；…）》」』】”’";

    // What a plan of a paragraph's lines costs, from the weightiest: each line, each name cut, each common word cut, each
    // line of one character or figure and its stops, a last line that begins where no word is known to begin (only
    // where full lines would leave two characters on it), each line of two characters, each line that ends between two
    // ideographs where no word is known to end or begin, each line that ends inside a clause two characters or fewer
    // from either of its ends, and each line that does not end at a stop that fills half of it, or less where the stop
    // ends a clause and fills two fifths (StopCost). Each weighs more than any number of the lighter ones that a
    // paragraph can hold.
    private const long LineCost = 1L << 40;
    private const long NameCutCost = 1L << 30;
    private const long CommonCutCost = 1L << 22;
    private const long LoneCost = 1L << 18;
    private const long UnknownStartCost = 1L << 17;
    private const long PairCost = 1L << 16;
    private const long UnknownEndCost = 1L << 8;
    private const long StrandCost = 1L << 6;
    private const long Unplanned = long.MaxValue;

    /// <summary>What cutting a word costs a plan, by its weight.</summary>
    private static readonly long[] CutCosts = [0, CommonCutCost, NameCutCost];

    private readonly record struct Line(int Start, int End, float Width, float FontSize);

    private readonly List<StyledCharacter> _characters = [];
    private readonly List<Line> _lines = [];
    private readonly List<int> _ends = [];

    /// <summary>By each character, the weightiest whole word that a line ending before it would cut.</summary>
    private WordWeight[] _insideWord = [];

    /// <summary>By each character, whether a whole word begins or ends there.</summary>
    private bool[] _wordEdge = [];

    /// <summary>Whether the paragraph being planned must begin its last line where a word is known to begin.</summary>
    private bool _lastLineKnown;
    private int _markedFor = -1;

    /// <summary>By each place where a line may start, what the best plan of the rest of its paragraph costs.</summary>
    private long[] _plan = [];

    /// <summary>By each place where a line may start, where that line ends in the best plan.</summary>
    private int[] _next = [];

    /// <summary>By each character, its advance as the plan reads it: less than 0 for a space.</summary>
    private float[] _advances = [];

    /// <summary>By each character, whether a line that ended before it would end at a stop.</summary>
    private bool[] _afterStop = [];

    /// <summary>By each character, what a line that ended before it costs a tidy plan for ending where no word is known to.</summary>
    private long[] _endCosts = [];
    private float _width;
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
        _markedFor = -1;
        (_face, _fontSize, _tagScale) = (Typeface.Of(weight), fontSize, tagScale);
    }

    /// <summary>Breaks the text at a width, with every font size multiplied by a scale, and answers its size.</summary>
    public Vector2 Break(float width, float scale)
    {
        _lines.Clear();
        (_scale, _width, Size, SplitsWord) = (scale, width, Vector2.Zero, false);
        for (int start = 0, end; start <= _characters.Count; start = end + 1)
            BreakParagraph(start, end = ParagraphEnd(start), width);
        return Size;
    }

    /// <summary>How many glyphs the text draws: one for each of its characters but spaces and line feeds.</summary>
    public int GlyphCount
    {
        get
        {
            var count = 0;
            foreach (var character in _characters)
                count += character.CodePoint > ' ' ? 1 : 0;
            return count;
        }
    }

    public bool Fits(Vector2 box) => !SplitsWord && Size.X <= box.X + Tolerance && Size.Y <= box.Y + Tolerance;

    /// <summary>
    /// Adds the lines as last broken, each as the characters that it holds, tags left out, and whether it ends where the
    /// text wraps rather than where a paragraph or the text ends.
    /// </summary>
    public void AddLines(List<(string Words, bool Wraps)> lines)
    {
        var builder = new System.Text.StringBuilder();
        for (var i = 0; i < _lines.Count; i++)
        {
            builder.Clear();
            foreach (var character in Characters(_lines[i].Start, _lines[i].End))
                builder.Append(char.ConvertFromUtf32(character.CodePoint));
            var wraps =
                i + 1 < _lines.Count
                && _lines[i + 1].Start is var next and > 0
                && _characters[next - 1].CodePoint != '\n';
            lines.Add((builder.ToString(), wraps));
        }
    }

    /// <summary>Adds the whole words that the lines as last broken cut, one for each line that ends inside one.</summary>
    public void AddCutWords(List<string> words)
    {
        var list = Host.Get<WholeWordList>();
        for (var i = 1; i < _lines.Count; i++)
            if (_lines[i].Start is var start and > 0 && _characters[start - 1].CodePoint != '\n')
                if (list.Across(_characters, start) is { } word)
                    words.Add(word);
    }

    /// <summary>The names and the common words that the lines as last broken cut, one for each line that ends inside one.</summary>
    public (int Names, int Common) CountCutWords()
    {
        MarkWords();
        var (names, common) = (0, 0);
        for (var i = 1; i < _lines.Count; i++)
            if (_lines[i].Start is var start and > 0 && _characters[start - 1].CodePoint != '\n')
                switch (_insideWord[start])
                {
                    case WordWeight.Name:
                        names++;
                        break;
                    case WordWeight.Common:
                        common++;
                        break;
                }
        return (names, common);
    }

    /// <summary>
    /// Whether the lines as last broken cut more of the whole words than they need: whether some paragraph could be
    /// broken at the same width and size into as many lines or fewer, all of which fit, cutting fewer of them, or a
    /// common word in place of a name.
    /// </summary>
    public bool CutsWordsNeedlessly()
    {
        MarkWords();
        var line = 0;
        for (int start = 0, end; start <= _characters.Count; start = end + 1)
        {
            var (lines, cuts) = (0, 0L);
            end = ParagraphEnd(start);
            for (; line < _lines.Count && _lines[line].Start <= end; line++, lines++)
                if (lines > 0)
                    cuts += CutCosts[(int)_insideWord[_lines[line].Start]];
            // An untidy plan costs its lines and its cuts alone.
            if (cuts > 0 && Plan(start, end, _width, tidy: false) is var plan && plan != Unplanned)
                if (plan / LineCost <= lines && plan % LineCost < cuts)
                    return true;
        }
        return false;
    }

    private int ParagraphEnd(int start)
    {
        var end = start;
        while (end < _characters.Count && _characters[end].CodePoint != '\n')
            end++;
        return end;
    }

    /// <summary>
    /// Breaks a paragraph as full lines do, each as long as it can be; or, in Chinese, as the best plan of its lines
    /// does, which takes no more of them (<see cref="Plan"/>).
    /// </summary>
    private void BreakParagraph(int start, int end, float width)
    {
        _ends.Clear();
        var (splitBefore, at) = (SplitsWord, start);
        SplitsWord = false;
        do _ends.Add(at = KeepCompany(at, LineEnd(at, width), width));
        while (at < end);
        // Where full lines leave two characters on the last, a plan that keeps them off it begins it at a known word.
        _lastLineKnown =
            _ends.Count > 1 && PieceStarts(_ends[^2], end) is var (second, third) && second < end && third > end;
        if (_ends.Count > 1 && !SplitsWord && IsChinese(start, end) && Plan(start, end, width, tidy: true) != Unplanned)
        {
            _ends.Clear();
            for (at = start; at < end; )
                _ends.Add(at = _next[at]);
        }
        SplitsWord |= splitBefore;
        at = start;
        foreach (var lineEnd in _ends)
            AddLine(at, at = lineEnd);
    }

    /// <summary>
    /// Plans a paragraph's lines backwards: for each place where a line may start, the cheapest way to break the rest
    /// into lines that fit, and where its first line then ends; of plans that cost the same, the one whose first line is
    /// longest. A plan first takes as few lines as it can, then cuts as few names as it can, then as few common words. A
    /// tidy plan then makes as few lines as it can of one character or figure and its stops, begins the last line where
    /// a word is known to begin where full lines would leave two characters on it, makes as few lines as it can of two
    /// characters, and ends as many lines as it can at a stop, a comma or the like, where that line fills at least half
    /// the width, and then at least two fifths of it. Answers what the best plan costs.
    /// </summary>
    private long Plan(int start, int end, float width, bool tidy)
    {
        MarkWords();
        if (_plan.Length <= end)
            (_plan, _next, _advances, _afterStop, _endCosts) = (
                new long[_characters.Count + 1],
                new int[_characters.Count + 1],
                new float[_characters.Count + 1],
                new bool[_characters.Count + 1],
                new long[_characters.Count + 1]
            );
        for (var i = start; i < end; i++)
        {
            var code = _characters[i].CodePoint;
            // A space hangs past the line's end.
            _advances[i] = code == ' ' ? -Advance(_characters[i]) : Advance(_characters[i]);
            _afterStop[i + 1] = Stops.Contains((char)code);
        }
        if (tidy)
            MarkEndCosts(start, end);
        _plan[end] = 0;
        for (var from = end - 1; from >= start; from--)
        {
            _plan[from] = Unplanned;
            if (from > start && !MayBreakBefore(from))
                continue;
            var (used, inked) = (0f, 0f);
            var pieces = tidy ? PieceStarts(from, end) : (0, 0);
            for (var to = from + 1; to <= end; to++)
            {
                var advance = _advances[to - 1];
                used += MathF.Abs(advance);
                inked = advance < 0 ? inked : used;
                if (inked > width + Tolerance)
                    break;
                // Where no line may start, or no plan of the rest fits, the line may not end.
                if (_plan[to] == Unplanned)
                    continue;
                var cost = _plan[to] + LineCost;
                if (to < end)
                    cost +=
                        CutCosts[(int)_insideWord[to]]
                        + (
                            tidy
                                ? StopCost(_afterStop[to], _characters[to - 1].CodePoint, inked, width)
                                    + ShortLineCost(pieces, to)
                                    + _endCosts[to]
                                : 0
                        );
                else if (tidy && from > start)
                    cost += LastLineCost(from, pieces, end);
                if (cost <= _plan[from])
                    (_plan[from], _next[from]) = (cost, to);
            }
        }
        return _plan[start];
    }

    /// <summary>
    /// Marks what a line that ended before each character of a paragraph would cost a tidy plan for where it ends inside
    /// its clause: the more where no word is known to end there (<see cref="EndsAWord"/>), and the less where it leaves
    /// two characters of the clause or fewer on either side, away from the rest: "…，需建" over "在锈红色矿脉上。",
    /// "…结成了" over "冰。这里…", "…其余的" over "一切。你们…". The little words that close a clause, as the "的" of
    /// "回来的。", lean on what they close and do not count: "…一个个" over "回来的。" leaves two.
    /// </summary>
    private void MarkEndCosts(int start, int end)
    {
        for (int i = start + 1, clause = start; i < end; i++)
        {
            clause = _afterStop[i] ? i : clause;
            _endCosts[i] = (EndsAWord(i) ? 0 : UnknownEndCost) + (i - clause is > 0 and <= 2 ? StrandCost : 0);
        }
        for (int i = end - 1, close = end; i > start; i--)
        {
            if (Stops.Contains((char)_characters[i].CodePoint))
                close = i;
            if (_afterStop[i] || close - i > 2 + ClosingWords(i, close))
                continue;
            if (_endCosts[i] % UnknownEndCost < StrandCost)
                _endCosts[i] += StrandCost;
        }
    }

    /// <summary>How many of the little words that close a clause stand at its end, before its stop, and after a character.</summary>
    private int ClosingWords(int after, int close)
    {
        var count = 0;
        while (close - count - 1 > after && LeansOnTheLast.Contains((char)_characters[close - count - 1].CodePoint))
            count++;
        return count;
    }

    /// <summary>
    /// Little words that belong to what comes before them, so that a line that begins with one leaves it fallen off the
    /// line before: "将熄|的灯塔", "其余|的一切"; and at the end of a clause, "回来的。", "住满了。", "好吗？".
    /// </summary>
    private const string LeansOnTheLast = "的了们吗呢吧啊";

    /// <summary>
    /// What a line that does not end a paragraph costs a tidy plan by where it ends: nothing at the end of a sentence
    /// where it fills half the width, and one at another stop there, so that "…人人有屋住。" over "虽然不多，却是个开始。"
    /// reads before "…虽然不多，" over "却是个开始。"; two where it fills two fifths of it and ends a clause, as
    /// "开采并储存铁矿，" over "需建在锈红色矿脉上。" does; and three elsewhere, as "…，需建" over "在锈红色…" does even by a
    /// little word. A stop that leaves less on the line
    /// reads as a line that stopped short, and the first of two sentences, "建造食堂。", keeps the next one's start; the
    /// comma of a list, "采集、作物和矿石", is no end of a clause.
    /// </summary>
    private static long StopCost(bool atAStop, int last, float inked, float width) =>
        atAStop && inked >= width / 2 ? (EndsASentence.Contains((char)last) ? 0 : 1)
        : atAStop && inked >= width * 2 / 5 && EndsAClause.Contains((char)last) ? 2
        : 3;

    /// <summary>The stops that end a sentence, a better end of a line than a comma.</summary>
    private const string EndsASentence = "。！？";

    /// <summary>The stops that end a sentence or a clause.</summary>
    private const string EndsAClause = "，。！？；：";

    /// <summary>
    /// What a line of a paragraph of several costs a tidy plan: one that holds one or two pieces, each a wide character
    /// or a figure, and nothing else but what may not start a line, as "者。", "健康。" or "150%。" under a full line,
    /// reads as a word that fell off it; one piece the more. The pieces are where its second and third begin.
    /// </summary>
    private static long ShortLineCost((int Second, int Third) pieces, int end) =>
        end <= pieces.Second ? LoneCost
        : end <= pieces.Third ? PairCost
        : 0;

    /// <summary>
    /// What a paragraph's last line costs a tidy plan: as any short line, and, where full lines would leave two
    /// characters on it, where it begins where no word is known to begin: "…击败" over "所有敌人。" rather than
    /// "…击败所有" over "敌人。", but "我们守住了" over "海岸！" rather than "我们守" over "住了海岸！", which cuts a
    /// word that the game does not list.
    /// </summary>
    private long LastLineCost(int start, (int Second, int Third) pieces, int end) =>
        ShortLineCost(pieces, end) is var cost and > 0 ? cost
        : _lastLineKnown && !StartsAWord(start) ? UnknownStartCost
        : 0;

    /// <summary>
    /// Where the second and the third piece after a line's start begin, or past the paragraph's end where there are
    /// fewer: wide characters and figures (any run of narrow characters is one), and not what may not start a line.
    /// </summary>
    private (int Second, int Third) PieceStarts(int start, int end)
    {
        var (pieces, second) = (0, end + 1);
        for (var i = start; i < end; i++)
        {
            var code = _characters[i].CodePoint;
            if (code == ' ' || !MayStartLine(code))
                continue;
            if (++pieces == 2)
                second = i;
            else if (pieces == 3)
                return (second, i);
            while (!Typeface.IsWide(code) && i + 1 < end && IsNarrow(_characters[i + 1].CodePoint))
                i++;
        }
        return (second, end + 1);
    }

    private static bool IsNarrow(int codePoint) => codePoint != ' ' && !Typeface.IsWide(codePoint);

    /// <summary>
    /// Whether a word is known to end before a character, so that a line may end there without cutting one: after a
    /// stop, at a whole word's edge, by a figure or a mark, or next to one of the little words that stand between
    /// others, as after "的" or "了" and before "和" or "都", which no list needs to name. Never after a word that leans
    /// on the next, as "能" on "带回" or "把" on what it takes, nor before one that leans on the last, as "的" or "了"
    /// (<see cref="LeansOnTheLast"/>), nor between a character and its repeat, as in "一个个".
    /// </summary>
    private bool EndsAWord(int at)
    {
        var (before, after) = (_characters[at - 1].CodePoint, _characters[at].CodePoint);
        return _afterStop[at]
            || !IsIdeograph(before)
            || !IsIdeograph(after)
            || before != after
                && !LeansOnTheNext.Contains((char)before)
                && !LeansOnTheLast.Contains((char)after)
                && (_wordEdge[at] || EndsWords.Contains((char)before) || BeginsWords.Contains((char)after));
    }

    /// <summary>
    /// Little words that belong to what follows them, so that a line that ends after one leaves it hanging: the words
    /// of can and will before a deed, "每天能|带回", and those that take what comes after them, "把|木材", "给|塔火".
    /// </summary>
    private const string LeansOnTheNext = "能会可把被让给从对向往";

    /// <summary>
    /// Little words after which another word begins: "大家的|晚饭", "起火了|快去", and the words of place and time that
    /// end what they follow, "仓库里|的蘑菇", "天亮后|返回".
    /// </summary>
    private const string EndsWords = "的了们吗呢吧啊后时中里";

    /// <summary>
    /// Little words before which one ends: "木材|和石料", "大家|都很安全", "请先|建造", and those that begin what
    /// comes after them, as a count "派|一名" or "会" and "能" before a deed. Not "的" nor "了", which read as fallen
    /// off the line before, nor "不", which stands inside as many words as it begins: "付不起", "撑不住".
    /// </summary>
    private const string BeginsWords = "和与及或并把被让给从对在就才也都还又再很更最每请一是有会能可";

    private static bool IsIdeograph(int codePoint) => codePoint is >= 0x4E00 and <= 0x9FFF;

    /// <summary>
    /// Whether a word is known to begin at a character: after a stop, at a whole word's edge, by a figure, or next to a
    /// little word (<see cref="EndsAWord"/>).
    /// </summary>
    private bool StartsAWord(int at) =>
        _afterStop[at]
        || _wordEdge[at]
        || !Typeface.IsWide(_characters[at - 1].CodePoint)
        || !Typeface.IsWide(_characters[at].CodePoint)
        || EndsWords.Contains((char)_characters[at - 1].CodePoint)
        || BeginsWords.Contains((char)_characters[at].CodePoint);

    /// <summary>Ideographs, the most of a Chinese paragraph, are answered without a look through the marks.</summary>
    private static bool MayStartLine(int codePoint) =>
        codePoint is >= 0x4E00 and <= 0x9FFF || !NeverStartsLine.Contains((char)codePoint);

    /// <summary>
    /// Whether a paragraph is Chinese: two wide characters stand side by side in it, and all its characters are of one
    /// size, so that lines of the same number stand as high however they break.
    /// </summary>
    private bool IsChinese(int start, int end)
    {
        var (chinese, size) = (false, start < end ? SizeOf(_characters[start]) : 0);
        for (var i = start + 1; i < end; i++)
        {
            chinese |= IsWideNotPicture(_characters[i - 1].CodePoint) && IsWideNotPicture(_characters[i].CodePoint);
            if (SizeOf(_characters[i]) != size)
                return false;
        }
        return chinese;
    }

    private static bool IsWideNotPicture(int codePoint) => Typeface.IsWide(codePoint) && codePoint < 0x1F000;

    private void MarkWords()
    {
        var list = Host.Get<WholeWordList>();
        if (_markedFor == list.Version && _insideWord.Length > _characters.Count)
            return;
        if (_insideWord.Length <= _characters.Count)
            (_insideWord, _wordEdge) = (new WordWeight[_characters.Count + 1], new bool[_characters.Count + 1]);
        list.Mark(_characters, _insideWord, _wordEdge);
        _markedFor = list.Version;
    }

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
            if (i > start && MayBreakBefore(i))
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
        if (!MayBreakBefore(end - 1))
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

    /// <summary>
    /// Whether a line may end before a character: as between any two such characters, but never between a figure and
    /// the unit of time that it writes after a space, which stay on one line: "4 h", "39 min." (<see cref="FigureUnits"/>).
    /// </summary>
    private bool MayBreakBefore(int at) =>
        MayBreakBetween(_characters[at - 1].CodePoint, _characters[at].CodePoint)
        && !FigureUnits.StartsAt(_characters, at);

    /// <summary>
    /// Whether a line may end between two characters. Latin letters and figures break only at spaces, and keep the
    /// ideograph that follows them, which is most often their unit or measure: "3级", "12份", "4 h后".
    /// </summary>
    private static bool MayBreakBetween(int before, int after) =>
        after != ' '
        && (before == ' ' || Typeface.IsWide(before) || Typeface.IsWide(after))
        && !(char.IsAsciiLetterOrDigit((char)before) && IsIdeograph(after))
        && !NeverStartsLine.Contains((char)after)
        && !NeverEndsLine.Contains((char)before);

    private ReadOnlySpan<StyledCharacter> Characters(int start, int end) =>
        CollectionsMarshal.AsSpan(_characters)[start..end];

    private float SizeOf(in StyledCharacter character) => (character.Size * _tagScale ?? _fontSize) * _scale;

    private float Advance(in StyledCharacter character) => _face.Advance(character.CodePoint) * SizeOf(character);
}
