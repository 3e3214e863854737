namespace Beaconshore.Playtest.Steps;

/// <summary>Texts that a player can read without leaning in.</summary>
public static class Legibility
{
    /// <summary>The smallest body text, in canvas units, as drawn after shrinking and scaling.</summary>
    public const float SmallestText = 26;

    private const double SettlingSeconds = 0.6;

    /// <summary>Every text of the interface on screen drawn smaller than that, with its size and where it is.</summary>
    public static List<string> SmallTexts()
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        return
        [
            .. from text in Scene.FindComponents<Text>()
            where
                text.Node.Root.Name == "UIRoot"
                && text.Enabled
                && text.Node.IsActive
                && text.Value.Trim().Length > 0
                && text.Alpha > 0.5f
            let local = text.Node.Rect.Area
            let area = text.Node.Rect.ScreenArea
            where local.Height > 0 && area.Overlaps(screen)
            let size = text.DrawnSize * area.Height / local.Height / Canvas.PixelsPerUnit
            where size < SmallestText - 0.5f
            select $"{size:0} \"{text.Value}\" at {text.Node}",
        ];
    }

    /// <summary>A text that pops in is small for a moment, so only what stays small is reported.</summary>
    public static void CheckTextsLegible(this Player player)
    {
        if (SmallTexts().Count == 0)
            return;
        player.Wait(SettlingSeconds);
        var small = SmallTexts();
        player.Check(
            small.Count == 0,
            $"every text is at least {SmallestText} high; these are not: {string.Join(", ", small)}"
        );
    }
}
