namespace Beaconshore.Tests.Rewards;

/// <summary>A treasure box's panel, opened from the store and standing over it.</summary>
public sealed class ChestOverTheStoreTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static InputQueue Input => Host.Get<InputQueue>();

    /// <summary>
    /// In an upright window the wooden chest's box is nearly as tall as the store's, and its cross stood half across the
    /// store's cross, dimmed behind it: one button drawn twice. While a box is open over the store only the box's cross
    /// shows; once the box closes, the store's comes back and closes the store.
    /// </summary>
    [Theory]
    [InlineData(900, 1600, BoxRewardType.Normal)]
    [InlineData(720, 1280, BoxRewardType.Normal)]
    [InlineData(720, 1280, BoxRewardType.Rare)]
    [InlineData(1600, 900, BoxRewardType.Normal)]
    public void OnlyTheBoxsCloseButtonShowsOverTheStore(int width, int height, BoxRewardType kind)
    {
        _game.InWindow(width, height);
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        var store = UIMgr.Ins.ShowUI<StorePanel>(new StorePanelData(StorePanel.BoxPage))!;
        _game.Run(0.6);
        Assert.NotEmpty(Drawn(store.Close_btn));

        BoxPanel box =
            kind == BoxRewardType.Normal
                ? UIMgr.Ins.ShowUI<UIBoxTips>(new UIBoxTipsData(kind, store.boxItems[0]))!
                : UIMgr.Ins.ShowUI<UIBoxSpecialTips>(new UIBoxSpecialTipsData(kind))!;
        _game.Run(0.6);
        var crosses = Drawn(box.m_CloseBtn);
        Assert.NotEmpty(crosses);
        Assert.Empty(Drawn(store.Close_btn));

        var spot = box.m_CloseBtn.Node.Rect.ScreenArea.Centre;
        Input.MoveTo(spot);
        _game.Run(0.1);
        Input.Click(spot);
        _game.Run(0.6);
        Assert.False(box.IsShowing, "the box's cross closes the box");
        Assert.True(store.IsShowing, "and the store stays open");
        spot = store.Close_btn.Node.Rect.ScreenArea.Centre;
        Assert.NotEmpty(Drawn(store.Close_btn));
        Input.MoveTo(spot);
        _game.Run(0.1);
        Input.Click(spot);
        _game.Run(0.6);
        Assert.False(store.IsShowing, "the store's cross closes the store");
    }

    /// <summary>What of a button is drawn in the picture, at all visibly.</summary>
    private static List<Area> Drawn(Button button) =>
        [
            .. from piece in Canvas.DrawnPieces()
            where piece.Drawer.Node.IsUnder(button.Node) && piece.Alpha > 0.05f
            select piece.Area,
        ];
}
