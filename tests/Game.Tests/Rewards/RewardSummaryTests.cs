/*
 * Checks the summary of UIBoxReward: how its cards are dealt into rows, and when its claim may
 * close the window. Each test opens the window with an empty reward list and hands its own cards
 * to Summary.SetData, then runs frames while the cards come out. The screen size is set before the
 * window opens, as the rows depend on it.
 */
namespace Beaconshore.Tests.Rewards;

public sealed class RewardSummaryTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Draws both corners of the part in by one pixel, so a card that overruns an edge by less than
    /// that still passes.
    /// </summary>
    private static bool Inside(Area part, Area whole) =>
        whole.Contains(part.Min + new Vector2(1)) && whole.Contains(part.Max - new Vector2(1));

    /// <summary>
    /// Each array is one deal, its counts listed line by line and their sum the number of cards:
    /// four cards make one line of 4 on the wide screen, but 2 and 2 on the upright one.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, new[] { 3 }, new[] { 4 }, new[] { 3, 2 }, new[] { 3, 3 })]
    [InlineData(720, 1280, new[] { 3 }, new[] { 2, 2 }, new[] { 3, 2 }, new[] { 3, 3 })]
    public void TheSummaryDealsItsCardsInBalancedRowsThatAllStandInSight(int width, int height, params int[][] rows)
    {
        Screen.Size = new(width, height);
        foreach (var expected in rows)
        {
            var cards = expected.Sum();
            var stage = UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([], BoxRewardType.Normal))!;
            stage.Summary.SetData([
                .. Enumerable
                    .Range(0, cards)
                    .Select(i => new ShowRewardData(
                        RewardAddType.New,
                        RewardType.Res,
                        StaticValue.GlobPropID + i % 3,
                        10 + i,
                        0
                    )),
            ]);
            _game.Run(seconds: 2);

            var shown = stage
                .Summary.m_ItemParent.Children.Where(card => card.ActiveSelf)
                .Select(card => card.Rect.ScreenArea)
                .ToList();
            // Cards of one line may differ by fractions of a pixel, so centres are rounded before
            // grouping; the line with the greatest Y comes first, to match the order of the
            // expected counts.
            var lines = shown.GroupBy(card => MathF.Round(card.Centre.Y)).OrderByDescending(line => line.Key);
            Assert.Equal(expected, lines.Select(line => line.Count()));
            var (room, screen) = (stage.Summary.m_Mask.Node.Rect.ScreenArea, new Area(Vector2.Zero, Screen.Size));
            Assert.All(shown, card => Assert.True(Inside(card, room) && Inside(card, screen), $"{card} in {room}"));
            UIMgr.Ins.HideUI<UIBoxReward>();
            _game.Run(seconds: 1);
        }
    }

    [Fact]
    public void ClaimTakesNothingUntilEveryCardIsOnTheTable()
    {
        Screen.Size = new(1600, 900);
        var stage = UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([], BoxRewardType.Normal))!;
        stage.Summary.SetData([
            .. Enumerable
                .Range(0, 4)
                .Select(i => new ShowRewardData(RewardAddType.New, RewardType.Res, StaticValue.GlobPropID, 10 + i, 0)),
        ]);
        var showing = () => UIMgr.Ins.GetUIByShowingUIDic<UIBoxReward>() != null;
        var cards = () => stage.Summary.m_ItemParent.Children.Count(card => card.ActiveSelf);
        // Claims before every frame until the fourth card is active, and gives up after 120 frames
        // of 1/60 s, or two seconds. The loop ends without claiming on the full table; that is
        // left to the call after it.
        for (var frame = 0; cards() < 4; frame++)
        {
            Assert.True(frame < 120, "the cards never came");
            stage.Summary.GetReward();
            Assert.True(showing(), $"Claim closed the treasure with {cards()} of its 4 cards shown");
            _game.Run(seconds: 1 / 60f);
        }
        _game.Run(seconds: .5f);
        stage.Summary.GetReward();
        Assert.False(showing());
    }
}
