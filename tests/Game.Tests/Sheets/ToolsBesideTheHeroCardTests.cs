using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// A camp's sheet carries three round buttons at the right of its upper edge and a locked hero card, with its "Find in
/// chests", at the left: in every shape of window the two stand apart by at least the gap between two of the buttons,
/// so that they read and take a click as two things, where the Rally button once butted against the card.
/// </summary>
public sealed class ToolsBesideTheHeroCardTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    [InlineData(900, 1600)]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    public void TheRallyButtonStandsClearOfTheLockedHeroCard(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        var camp = Colony.Raise(StaticValue.m_StoneBuildID);
        _game.Choose(camp);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<UIWareHouse>().Single();
        var card = sheet.Node.GetComponentInChildren<SpNpcPanel>()!;
        Assert.True(card.Node.IsActive && card.lockObj.IsActive, "the locked hero card shows");
        var rally = sheet.SelectBtn.Node;
        Assert.True(rally.IsActive, "the Rally button shows");
        var pieces = Canvas.DrawnPieces().Where(piece => piece.Alpha > 0.05f).ToList();
        Area Drawn(Node under) =>
            pieces
                .Where(piece => piece.Drawer.Node.IsUnder(under))
                .Select(piece => piece.Area)
                .Aggregate((one, other) => new Area(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        var (plate, tools) = (Drawn(card.Node), Drawn(rally.Parent!));
        var gap = tools.Min.X - plate.Max.X;
        var overlapsUp = tools.Min.Y < plate.Max.Y && plate.Min.Y < tools.Max.Y;
        // The gap between two of the round buttons, in the sheet's units.
        const float ButtonsGap = 14;
        var scale = rally.Rect.ScreenArea.Width / rally.Rect.Width;
        Assert.True(
            !overlapsUp || gap >= ButtonsGap * scale - 0.5f,
            $"the card at {plate}, the buttons at {tools}: {gap:0.0} px apart"
        );
    }
}
