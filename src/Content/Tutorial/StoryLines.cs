namespace Beaconshore.Content.Tutorial;

/// <summary>
/// On the story card's paragraph, which stands centred under the picture: of the widths up to the picture's at which
/// its words take as many lines, or one more, it takes the one whose lines come out nearest to one length, where that
/// cuts no more words and breaks no clause nearer its ends. At the picture's full width the first card's Chinese ran
/// 468, 576, 396 and 360 pixels wide in an upright window, its second line filled with the next clause's start.
/// </summary>
public sealed class StoryLines : Component
{
    /// <summary>Canvas units between the widths tried.</summary>
    private const float Step = 12;

    /// <summary>What a line more than the full width's costs a plan in its evenness, the shortest line over the longest.</summary>
    private const float LineMore = 0.1f;

    /// <summary>Where a clause of wide characters ends.</summary>
    private const string Stops = "，。、！？：；…";

    private (string Words, float Width)? _evenedFor;
    private float? _fullWidth;

    protected override void OnAfterFrame()
    {
        if (Node.GetComponent<Text>() is not { } words)
            return;
        var frame = Node.Rect;
        _fullWidth ??= frame.Width;
        if (_evenedFor is var (evened, width) && evened == words.Value && MathF.Abs(width - frame.Width) < 0.5f)
            return;
        var full = _fullWidth.Value;
        frame.Width = full;
        frame.LayoutNow();
        var first = Plan(words, full);
        var (best, bestScore) = (full, first.Evenness);
        for (var tried = full - Step; tried > Step; tried -= Step)
        {
            frame.Width = tried;
            frame.LayoutNow();
            var plan = Plan(words, tried);
            if (plan.Lines > first.Lines + 1)
                break;
            if (
                plan.Cuts.Names > first.Cuts.Names
                || plan.Cuts.Common > first.Cuts.Common
                || plan.Strands > first.Strands
            )
                continue;
            var score = plan.Evenness - LineMore * (plan.Lines - first.Lines);
            if (score > bestScore + 0.005f)
                (best, bestScore) = (tried, score);
        }
        frame.Width = best;
        frame.LayoutNow();
        _evenedFor = (words.Value, best);
    }

    /// <summary>
    /// The words' lines as laid out at a width: how many, the shortest's width over the longest's, the words that they
    /// cut, and how many of their breaks fall inside a clause of wide characters within two of its ends, as "蹚水" over
    /// "上岸，".
    /// </summary>
    private static (int Lines, float Evenness, (int Names, int Common) Cuts, int Strands) Plan(Text words, float width)
    {
        var lines = words.Lines();
        var (shortest, longest) = (float.MaxValue, 0f);
        foreach (var (line, _) in lines)
        {
            var across = words.WidthOf(line.Trim());
            (shortest, longest) = (MathF.Min(shortest, across), MathF.Max(longest, across));
        }
        var strands = 0;
        var all = string.Concat(lines.Select(line => line.Words));
        var at = 0;
        for (var i = 0; i < lines.Count - 1; i++)
        {
            at += lines[i].Words.Length;
            if (at <= 0 || at >= all.Length || !IsWide(all[at - 1]) || !IsWide(all[at]) || Stops.Contains(all[at - 1]))
                continue;
            var before = at - 1 - all.LastIndexOfAny(Stops.ToCharArray(), at - 1);
            var next = all.IndexOfAny(Stops.ToCharArray(), at);
            var after = (next < 0 ? all.Length : next) - at;
            if (MathF.Min(before, after) <= 2)
                strands++;
        }
        return (lines.Count, longest > 0 ? shortest / longest : 1, words.WordsCutAt(width), strands);
    }

    private static bool IsWide(char character) => character >= '\u2E80';
}
