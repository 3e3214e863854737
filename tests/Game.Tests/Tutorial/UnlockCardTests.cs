namespace Beaconshore.Tests.Tutorial;

/// <summary>
/// The card that presents a new button of the display has one note for every button that it presents, the tasks' and
/// the chart's, which stand on different sides of the window. The note may send the player to no side of the window
/// that the button is not on, in either language or shape of window.
/// </summary>
public sealed class UnlockCardTests : Hud.HudFixture
{
    /// <summary>The words of each language that name a side of the window, and the side that each names.</summary>
    private static readonly (string Word, string Side)[] Sides =
    [
        ("left", "left"),
        ("right", "right"),
        ("upper", "top"),
        ("top", "top"),
        ("lower", "bottom"),
        ("bottom", "bottom"),
        ("左", "left"),
        ("右", "right"),
        ("上角", "top"),
        ("上方", "top"),
        ("顶", "top"),
        ("下角", "bottom"),
        ("下方", "bottom"),
        ("底", "bottom"),
    ];

    [Theory]
    [InlineData("tasks", 1600, 900, 0)]
    [InlineData("tasks", 720, 1280, 1)]
    [InlineData("chart", 1600, 900, 0)]
    [InlineData("chart", 720, 1280, 1)]
    [InlineData("chart", 1600, 900, 1)]
    [InlineData("chart", 720, 1280, 0)]
    public void TheNoteOfANewButtonSendsThePlayerToNoSideThatTheButtonIsNotOn(
        string button,
        int width,
        int height,
        int language
    )
    {
        Game.InWindow(width, height, language);
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
        if (button == "tasks")
            guide.UnlockTask(() => { });
        else
            guide.UnlockMap(() => { });
        Game.Run(0.5);

        var note = guide.UnlockTask2_Text.Value;
        Assert.False(string.IsNullOrWhiteSpace(note));
        var home = (button == "tasks" ? Hud.GetTask() : Hud.GetMapBtn()).Rect.ScreenArea.Centre;
        var truth = new Dictionary<string, bool>
        {
            ["left"] = home.X < Screen.Size.X / 2,
            ["right"] = home.X > Screen.Size.X / 2,
            ["top"] = home.Y > Screen.Size.Y / 2,
            ["bottom"] = home.Y < Screen.Size.Y / 2,
        };
        foreach (var (word, side) in Sides)
            if (note.Contains(word, StringComparison.OrdinalIgnoreCase))
                Assert.True(
                    truth[side],
                    $"\"{note}\" names the {side}, and the button of the {button} stands at {home}"
                );
    }
}
