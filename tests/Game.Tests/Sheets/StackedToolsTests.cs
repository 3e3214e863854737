using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// Over an upright window's sheet the round buttons of a large building stand one above another at the right edge,
/// over the view beside the chosen building, where its neighbours are. They stand there whole, as the display's buttons
/// do, and take a click: a warning's bubble over a neighbour under them keeps off them, so nothing that is read lies
/// under them, as once they rested faint there so that it would read through, and looked out of use.
/// </summary>
public sealed class StackedToolsTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static InputQueue Input => Host.Get<InputQueue>();

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    [InlineData(900, 1600)]
    public void TheStackedColumnStandsWholeAndWhatIsReadUnderItKeepsOff(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        var canteen = Colony.Raise(StaticValue.m_CanteenBuildID);
        var away = new Vector2(width * 0.3f, height * 0.7f);
        Input.MoveTo(away);
        _game.Choose(canteen);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<UICanteen>().Single();
        var (move, remove) = (sheet.m_MoveBuildBtn!.Node, sheet.m_DestoryBtn!.Node);
        SheetPlace.ToolsStacked = true;
        _game.Run(0.5);
        Assert.Equal(width - SheetPlace.StackedInset * Canvas.PixelsPerUnit, move.Parent!.Rect.ScreenArea.Max.X, 1);

        // A full store's bubble over the ground under the column.
        var column = Area.Around(move.Rect.ScreenArea.Centre, Vector2.Zero);
        foreach (var tool in new[] { move, remove })
        foreach (var part in tool.GetComponentsInChildren<Graphic>())
            column = new Area(
                Vector2.Min(column.Min, part.Node.Rect.ScreenArea.Min),
                Vector2.Max(column.Max, part.Node.Rect.ScreenArea.Max)
            );
        Assert.True(Camera.Main!.ScreenToGround(move.Rect.ScreenArea.Centre, out var under));
        var store = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
        store.SetTarget(under);
        _game.Run(1);

        var pieces = Canvas.DrawnPieces();
        var faint = pieces
            .Where(piece => piece.Drawer.Node.IsUnder(move.Parent!) && piece.Alpha < 0.99f)
            .Select(piece => $"{piece.Drawer.Node} at {piece.Alpha:0.00}")
            .ToList();
        Assert.True(faint.Count == 0, $"faint: {string.Join(", ", faint)}");
        var bubble = pieces.Where(piece => piece.Drawer.Node.IsUnder(store.Node) && piece.Alpha > 0.05f).ToList();
        Assert.NotEmpty(bubble);
        Assert.All(
            bubble,
            piece =>
                Assert.True(
                    piece.Area.Intersect(column).IsEmpty,
                    $"the bubble at {piece.Area} under the column at {column}"
                )
        );

        var spot = move.Rect.ScreenArea.Centre;
        Input.MoveTo(spot);
        _game.Run(0.05);
        Input.Click(spot);
        _game.Run(0.3);
        Assert.Same(canteen, BuildingMgr.Ins.m_MoveBuildContral?.g_BuildingBase);
    }
}
