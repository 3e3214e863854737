namespace Beaconshore.Tests.Rewards;

/// <summary>
/// A reward window opens under the tap that brought it: the claim that it shows under a resting pointer takes no click
/// until the pointer moves or for a moment, so a second tap of the box on the map claims nothing unseen.
/// </summary>
public sealed class RewardWindowArrivalTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static InputQueue Input => Host.Get<InputQueue>();

    private static MonsterAwardBoxPanel? Window => UIMgr.Ins.GetUIByShowingUIDic<MonsterAwardBoxPanel>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARaidsBoxWindowThatOpensUnderARestingPointerClaimsOnlyOnceSeen(bool waits)
    {
        var boxes = PlayerDataMgr.Ins.GetMonsterAwardBox();
        boxes.Add(new(new OrderedDictionary<int, int> { [StaticValue.GlobPropID] = 50 }) { downTime = 60 });
        var box = PoolMgr.Ins.Spawn<MonsterBoxAward>(MonsterBoxAward.TemplateName, null);
        box.OnInit(boxes[^1]);
        box.OnClick();
        _game.Run(1);
        var spot = Window!.AdsDouble_Btn.Node.Rect.ScreenArea.Centre;
        Window.ClosePanel();
        _game.Run(1);
        Input.MoveTo(spot);
        _game.Run(0.5);

        box.OnClick();
        _game.Run(0.3);
        Input.Click(spot);
        _game.Run(0.1);
        Assert.NotNull(Window);
        Assert.Single(boxes);

        var aimed = waits ? spot : Hand.MovedFrom(spot);
        Input.MoveTo(aimed);
        _game.Run(waits ? ArrivalGuard.Seconds : 0.05);
        Input.Click(aimed);
        _game.Run(0.3);
        Assert.Null(Window);
        Assert.Empty(boxes);
    }
}
