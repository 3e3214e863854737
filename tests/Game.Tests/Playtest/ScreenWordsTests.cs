using Beaconshore.Playtest.Scenarios;
using Beaconshore.Playtest.Steps;

namespace Beaconshore.Tests.Playtest;

/// <summary>
/// The words of the screen's moments read as the words over the world do, their capitals at least 16 pixels high, in
/// the smallest windows that a player meets and the usual ones, in both languages: at 1280 x 720 the unlock scene's
/// hint, the flag's lesson, a hero's line on a chest's card, a raid banner's second line and the expedition foe's hit
/// points stood 12 to 14 pixels high, and at 1366 x 768 the counts of a victory's spoils 12 and the line under the
/// search's button 14. The picture book's own measure names them.
/// </summary>
public sealed class ScreenWordsTests : Hud.HudFixture
{
    private static readonly string[] Moments = ["unlock", "flag", "hero", "raid", "expedition", "victory", "search"];

    private static readonly (int Width, int Height, int Language)[] Shapes =
    [
        (1280, 720, 1),
        (1280, 720, 0),
        (540, 960, 1),
        (540, 960, 0),
        (1600, 900, 0),
        (720, 1280, 1),
        (900, 1600, 0),
    ];

    public static TheoryData<string, int, int, int> Cases
    {
        get
        {
            var cases = new TheoryData<string, int, int, int>();
            foreach (var moment in Moments)
            foreach (var (width, height, language) in Shapes)
                cases.Add(moment, width, height, language);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWordsOfTheScreensMomentsStandSixteenPixelsHighWhole(
        string moment,
        int width,
        int height,
        int language
    )
    {
        Game.InWindow(width, height, language);
        var words = ScreenMomentsScenario.Show(moment, Game.Run);
        // A raid's banner shows for 3.2 seconds, and fades in its last.
        Game.Run(moment == "raid" ? 1.5 : 3);

        Assert.True(
            words.Node.IsActive && words.Value.Trim().Length > 0,
            $"the {moment}'s words are on screen: \"{words.Value}\" at {words.Node}, {words.Node.IsActive}"
        );
        Assert.True(Seen.PieceOf(words) is { Alpha: >= 0.5f }, $"the {moment}'s words are drawn");
        var small = Legibility.SmallScreenWords();
        Assert.True(small.Count == 0, string.Join("; ", small));
        var cut = ScreenMomentsScenario
            .Moment(moment)
            .GetComponentsInChildren<Text>()
            .Where(text => text.Node.IsActive && text.Overflows)
            .Select(text => $"\"{text.Value}\"");
        Assert.Empty(cut);
        // The flag's hand stands where the flag is, which may be by the window's edge.
        var drawn = words.Node.Rect.ScreenArea;
        if (moment != "flag")
            Assert.Equal(drawn, drawn.Intersect(new Area(Vector2.Zero, Screen.Size)));
    }

    /// <summary>
    /// A hero's line on a chest's card keeps its lines of one length when the window changes and its floor draws it
    /// larger: evened at 1280 x 720, it kept the width found there at 540 x 960, and "it." stood alone under "He says
    /// good morning to every tree, then fells".
    /// </summary>
    [Fact]
    public void AHerosLineStaysEvenInTheNextWindow()
    {
        Game.InWindow(1280, 720);
        var words = ScreenMomentsScenario.ShowTheHero();
        Game.Run(3);
        Game.InWindow(540, 960);
        Game.Run(1);

        var lines = words.Lines().Select(line => line.Words).ToList();
        Assert.True(lines.Count > 1 && !EvenLines.LeaveAScrap(words), string.Join(" / ", lines));
    }
}
