using SkiaSharp;

namespace Beaconshore.Desktop.Painting;

/// <summary>Finds the font that draws a character: Inter where it can, and otherwise one of the system's.</summary>
internal static class Typefaces
{
    private static readonly Dictionary<FontWeight, SKTypeface> Inter = [];
    private static readonly Dictionary<(int CodePoint, Font? Preferred), SKTypeface?> Fallbacks = [];

    /// <summary>The system's font for a character that Inter lacks; none if Inter has it, or no font does.</summary>
    public static SKTypeface? Fallback(int codePoint, FontWeight weight, Font? preferred)
    {
        if (Typeface.Of(weight).Has(codePoint))
            return null;
        // Always the normal weight: bold Chinese smears at small sizes.
        if (!Fallbacks.TryGetValue((codePoint, preferred), out var face))
            Fallbacks[(codePoint, preferred)] = face = SKFontManager.Default.MatchCharacter(
                preferred?.Family,
                SKFontStyle.Normal,
                ["zh-Hans"],
                codePoint
            );
        return face;
    }

    public static SKTypeface InterOf(FontWeight weight)
    {
        if (!Inter.TryGetValue(weight, out var face))
        {
            using var file = SKData.CreateCopy(Typeface.Of(weight).File.Span);
            Inter[weight] = face = SKTypeface.FromData(file);
        }
        return face;
    }
}
