using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// A camp's round buttons and its hero card stand on its sheet's upper edge, as the sheet's own, in every shape of
/// window: at 1600 x 900 a player saw the Rally button's caption and the card's plate float a gap above the edge, over
/// the view, as widgets of the world would.
/// </summary>
public sealed class ToolsOnTheSheetsEdgeTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>The most that a piece's foot may stand above the sheet's edge, in the sheet's units.</summary>
    private const float MostGap = 4;

    /// <summary>The most that a piece may reach down over the edge, onto the sheet's header.</summary>
    private const float MostOverlap = 12;

    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(1280, 720, "zh")]
    [InlineData(900, 1600, "zh")]
    [InlineData(720, 1280, "en")]
    public void TheButtonsAndTheHeroCardStandOnTheEdge(int width, int height, string language)
    {
        if (language == "zh")
            TestGame.Speak(PhoneLanguage.ChineseID);
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        var camp = Colony.Raise(StaticValue.m_StoneBuildID);
        _game.Choose(camp);
        _game.RunDrawn(0.5);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<UIWareHouse>().Single();
        var card = sheet.Node.GetComponentInChildren<SpNpcPanel>()!;
        var rally = sheet.SelectBtn.Node;
        Assert.True(card.Node.IsActive && rally.IsActive, "the hero card and the Rally button show");
        var edge = SheetPlace.Sheet!.Value.Max.Y;
        var scale = rally.Rect.ScreenArea.Width / rally.Rect.Width;
        var pieces = Canvas.DrawnPieces().Where(piece => piece.Alpha > 0.05f).ToList();
        float Foot(Node under) =>
            pieces.Where(piece => piece.Drawer.Node.IsUnder(under)).Min(piece => piece.Area.Min.Y);
        var apart = new[] { ("the hero card", card.Node), ("the round buttons", rally.Parent!) }
            .Select(part => (Name: part.Item1, Gap: (Foot(part.Item2) - edge) / scale))
            .ToList();
        Assert.True(
            apart.All(part => part.Gap <= MostGap && part.Gap >= -MostOverlap),
            string.Join("; ", apart.Select(part => $"{part.Name} stands {part.Gap:0.0} units over the sheet's edge"))
        );
    }
}
