using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// Over an upright window's sheet the round buttons of a large building stand one above another at the right edge,
/// over the view beside the chosen building, where its neighbours are. The column rests faint there, so that what
/// stands under it reads through, and comes up whole as the pointer nears it; it takes a click either way. Side by side
/// on the sheet's edge the buttons stay whole.
/// </summary>
public sealed class StackedToolsTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static InputQueue Input => Host.Get<InputQueue>();

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    public void TheStackedColumnRestsFaintOverTheNeighboursAndComesUpWholeUnderThePointer(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        var canteen = Colony.Raise(StaticValue.m_CanteenBuildID);
        var away = new Vector2(width * 0.3f, height * 0.7f);
        Input.MoveTo(away);
        _game.Choose(canteen);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<UICanteen>().Single();
        var move = sheet.m_MoveBuildBtn!.Node;
        var column = move.GetComponentInParent<CanvasGroup>();

        SheetPlace.ToolsStacked = false;
        _game.Run(0.5);
        Assert.Equal(1, column?.Alpha ?? 1);

        SheetPlace.ToolsStacked = true;
        _game.Run(0.5);
        column = move.GetComponentInParent<CanvasGroup>();
        Assert.Equal(SheetPlace.StackedResting, column!.Alpha, 3);
        Assert.Equal(width - SheetPlace.StackedInset * Canvas.PixelsPerUnit, move.Parent!.Rect.ScreenArea.Max.X, 1);

        var spot = move.Rect.ScreenArea.Centre;
        Input.MoveTo(spot);
        _game.Run(0.3);
        Assert.Equal(1, column.Alpha, 3);
        Input.MoveTo(away);
        _game.Run(0.3);
        Assert.Equal(SheetPlace.StackedResting, column.Alpha, 3);

        Input.MoveTo(spot);
        _game.Run(0.05);
        Input.Click(spot);
        _game.Run(0.3);
        Assert.Same(canteen, BuildingMgr.Ins.m_MoveBuildContral?.g_BuildingBase);
    }
}
