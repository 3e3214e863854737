namespace Beaconshore.Content.Workers;

/// <summary>How a wearer's turn of colour (<see cref="Renderer.Hue"/>) dyes its clothes.</summary>
public static class Dyeing
{
    // The share of the wheel, from scarlet on, of the warm dyes, the greens and the blues; what lies past them, from navy
    // to scarlet, no dyer of the village makes.
    private const float DyeFrom = 2 / 360f,
        DyeWarm = 55 / 360f,
        DyeGreen = 115 / 360f,
        DyeBlue = 60 / 360f;

    /// <summary>The reds, from scarlet on.</summary>
    private const float DyeRed = 25 / 360f;

    /// <summary>
    /// A colour of cloth in the turn of a wearer's colours, as the figures' shader paints it: the turn goes round the
    /// village's dyes alone, from scarlet two fifths of the way through its reds, earths and ochres, a fifth through its greens and
    /// two fifths through its teals and sea blues; a colour turned green is kept as dark as moss or forest, and dulled
    /// if it was not green, and a colour turned red is kept as deep as a red coat, and a pale one as brick. Turned round the whole wheel, a gold
    /// bandanna came out magenta or lime, a blue coat violet and a cream shirt pink.
    /// </summary>
    public static Vector3 Turned(Vector3 color, float turns)
    {
        if (turns == 0)
            return color;
        float angle = MathF.Atan2(MathF.Sqrt(3) * (color.Y - color.Z), 2 * color.X - color.Y - color.Z);
        float hue = Fraction(angle / MathF.Tau - DyeFrom);
        float turned = HueOf(Fraction(WayOf(hue) + turns));
        var dyed = AboutGrey(color, turned - hue);
        float top = MathF.Max(MathF.Max(dyed.X, dyed.Y), MathF.Max(dyed.Z, .001f));
        float spread = top - MathF.Min(MathF.Min(dyed.X, dyed.Y), dyed.Z);
        if (turned < DyeRed && hue >= DyeRed)
            return dyed * MathF.Min(1, (spread < .45f * top ? .62f : .82f) / top);
        if (Greenness(turned) == 0)
            return dyed;
        dyed *= MathF.Min(1, .7f / top);
        return Greenness(hue) == 0 ? Vector3.Lerp(dyed, new Vector3((dyed.X + dyed.Y + dyed.Z) / 3), .3f) : dyed;

        static float Fraction(float x) => x - MathF.Floor(x);
        static float WayOf(float hue) =>
            hue < DyeWarm ? hue / DyeWarm * .4f
            : hue < DyeWarm + DyeGreen ? .4f + (hue - DyeWarm) / DyeGreen * .2f
            : .6f + MathF.Min((hue - DyeWarm - DyeGreen) / DyeBlue, 1) * .4f;
        static float HueOf(float way) =>
            way < .4f ? way / .4f * DyeWarm
            : way < .6f ? DyeWarm + (way - .4f) / .2f * DyeGreen
            : DyeWarm + DyeGreen + (way - .6f) / .4f * DyeBlue;
        static float Greenness(float hue) => hue > DyeWarm && hue < DyeWarm + DyeGreen ? 1 : 0;
        static Vector3 AboutGrey(Vector3 color, float turns)
        {
            var grey = new Vector3(.57735f);
            float cos = MathF.Cos(turns * MathF.Tau),
                sin = MathF.Sin(turns * MathF.Tau);
            return color * cos + Vector3.Cross(grey, color) * sin + grey * Vector3.Dot(grey, color) * (1 - cos);
        }
    }
}
