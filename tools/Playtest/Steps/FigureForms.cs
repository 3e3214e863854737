using System.Text.RegularExpressions;

namespace Beaconshore.Playtest.Steps;

/// <summary>
/// Figures written in the one form that the whole game writes them in: a count of thousands with its comma ("2,697").
/// A level keeps the form of the place that writes it, "Lv.", "LV." or "lv.", and is not checked.
/// </summary>
public static partial class FigureForms
{
    /// <summary>Four digits or more in a row, not the digits after a point or a clock's colon.</summary>
    [GeneratedRegex(@"(?<![\d.,:])\d{4,}(?![\d:])")]
    private static partial Regex WithoutComma();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex Tag();

    /// <summary>A text's words as they read, without the tags that colour them.</summary>
    public static string Words(string text) => Tag().Replace(text, "");

    /// <summary>Whether words write a count of thousands without its comma.</summary>
    public static bool LackItsComma(string words) => WithoutComma().IsMatch(words);

    /// <summary>Each text of the interface in view that writes a figure in another form, with why and where it is.</summary>
    public static List<string> Faults()
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        var faults = new List<string>();
        foreach (
            var text in Scene
                .FindComponents<Text>()
                .Where(text =>
                    text.Node.Root.Name == "UIRoot"
                    && text.Enabled
                    && text.Node.IsActive
                    && text.Alpha > 0.5f
                    && text.Node.Rect.ScreenArea.Overlaps(screen)
                )
        )
        {
            var words = Words(text.Value);
            if (LackItsComma(words))
                faults.Add($"\"{words}\" writes a count of thousands without its comma at {text.Node}");
        }
        return faults;
    }

    /// <summary>Fails on a text in view that writes a figure in another form than the game's own.</summary>
    public static void CheckFiguresWritten(this Player player)
    {
        var faults = Faults();
        player.Check(
            faults.Count == 0,
            $"every figure is written in the game's one form; these are not: {string.Join(", ", faults)}"
        );
    }
}
