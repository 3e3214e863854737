/*
 * Represents colours as four floats, with arithmetic, blending and conversion to and from text.
 * TryParse sends text that starts with '#' to ParseHex and the rest to ParseName; either returns
 * null for text it can't read, which becomes Clear and false. Arithmetic doesn't clamp its
 * results, so only ToHex forces parts into range.
 */
using System.Globalization;

namespace Beaconshore.Engine.Maths;

/// <summary>An sRGB colour with straight alpha. Parts run from 0 to 1, though values beyond are tolerated.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not the parameter's 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Lightens or darkens, leaving alpha alone.</summary>
    public static Color operator *(Color color, float shade) =>
        new(color.R * shade, color.G * shade, color.B * shade, color.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>A blend with the factor clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float factor)
    {
        // Alpha is blended like the other parts, without weighting them: White to Clear at 0.5
        // gives 0.5 in all four. A NaN factor counts as 0.
        var mix = Vector4.Lerp(from.ToVector(), to.ToVector(), Numbers.Clamp01(factor));
        return new(mix.X, mix.Y, mix.Z, mix.W);
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a name. Bad text gives transparent black.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var parsed = text is ['#', .. var digits] ? ParseHex(digits) : ParseName(text);
        color = parsed ?? Clear;
        return parsed != null;
    }

    /// <summary>The colour of the text, or transparent black.</summary>
    public static Color Parse(ReadOnlySpan<char> text) => TryParse(text, out var color) ? color : Clear;

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>As "RRGGBB".</summary>
    public string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    /// <summary>
    /// Clamping first keeps the result within 0 to 255, so "X2" gives exactly two digits; 0.5
    /// becomes 127.5, then 128.
    /// </summary>
    private static int Byte(float part) => Numbers.RoundToInt(Numbers.Clamp01(part) * 255);

    private static Color? ParseHex(ReadOnlySpan<char> digits)
    {
        // This style refuses signs and spaces, and an overflow fails too. Nine digits with a
        // leading zero can pass, and the length switch rejects them.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return null;

        // Index 0 is the last digit. Dividing by 15 equals doubling the digit: in "#F80" the 8
        // gives 8/15, the same as 0x88/255.
        float Nibble(int index) => (bits >> index * 4 & 0xF) / 15f;
        return digits.Length switch
        {
            3 => new Color(Nibble(2), Nibble(1), Nibble(0)),
            4 => new Color(Nibble(3), Nibble(2), Nibble(1), Nibble(0)),
            6 => Hex(bits),
            8 => Hex(bits >> 8, (bits & 0xFF) / 255f),
            _ => null,
        };
    }

    /// <summary>
    /// Case is ignored but spaces are not trimmed. The name "green" gives the darker 008000, unlike
    /// the Green property, which is 00FF00.
    /// </summary>
    private static Color? ParseName(ReadOnlySpan<char> name) =>
        name.ToString().ToLowerInvariant() switch
        {
            "white" => White,
            "black" => Black,
            "gray" or "grey" => Gray,
            "red" => Red,
            "green" => Hex(0x008000),
            "blue" => Blue,
            "yellow" => Yellow,
            "orange" => Hex(0xFFA500),
            _ => null,
        };
}
