namespace Vornix;

/// <summary>Words that must wrap read best in lines of about one length, rather than a full line and a stray word.</summary>
public static class EvenLines
{
    /// <summary>
    /// The least width, up to <paramref name="width"/>, at which the words take no more lines than they take there: the
    /// width itself where they stand on one line.
    /// </summary>
    public static float Width(Text words, float width)
    {
        var oneLine = words.PreferredHeight(float.MaxValue);
        var height = words.PreferredHeight(width);
        var lines = MathF.Round(height / MathF.Max(1, oneLine));
        if (lines <= 1)
            return width;
        var (low, high) = (MathF.Floor(words.PreferredWidth / lines), width);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (words.PreferredHeight(middle) <= height + 0.5f)
                high = middle;
            else
                low = middle;
        }
        return MathF.Ceiling(high);
    }
}
