namespace Vornix;

/// <summary>Words that must wrap read best in lines of about one length, rather than a full line and a stray word.</summary>
public static class EvenLines
{
    /// <summary>
    /// The least width, up to <paramref name="width"/>, at which the words take no more lines than they take there, and
    /// cut no more of the whole words of Chinese: the width itself where they stand on one line. Lines of one length
    /// that cut a word read worse than lines of two: "任务完成！快" over "去领取奖励。" hides the "快去" that
    /// "任务完成！" over "快去领取奖励。" keeps whole.
    /// </summary>
    public static float Width(Text words, float width)
    {
        var oneLine = words.PreferredHeight(float.MaxValue);
        var height = words.PreferredHeight(width);
        var lines = MathF.Round(height / MathF.Max(1, oneLine));
        if (lines <= 1)
            return width;
        var cut = words.WordsCutAt(width);
        var (low, high) = (MathF.Floor(words.PreferredWidth / lines), width);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (words.PreferredHeight(middle) <= height + 0.5f && CutsNoMore(words.WordsCutAt(middle), cut))
                high = middle;
            else
                low = middle;
        }
        return MathF.Ceiling(high);
    }

    /// <summary>
    /// Whether the words' shortest line as placed holds less than a third of the longest's letters. Lines short of that
    /// are best left full: evened, "点击营地，" over "派一名伐木工。" became "点击营地，派" over "一名伐木工。".
    /// </summary>
    public static bool LeaveAScrap(Text words)
    {
        var lines = words.Lines();
        return lines.Count > 1
            && lines.Min(line => line.Words.Trim().Length) * 3 < lines.Max(line => line.Words.Trim().Length);
    }

    /// <summary>Whether lines cut no more names than others, and no more common words where they cut as many names.</summary>
    private static bool CutsNoMore((int Names, int Common) lines, (int Names, int Common) others) =>
        lines.Names < others.Names || (lines.Names == others.Names && lines.Common <= others.Common);
}
