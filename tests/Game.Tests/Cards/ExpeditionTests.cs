/*
 * Drives the expedition panel through its Guide_ methods and button clicks while the test game's
 * clock runs, then checks battles, settlement, card choice and idle pay. Enter is the usual way
 * in: it adds cards, opens the panel, sets the level and picks the team, and Guide_4 then starts
 * the battle. Results are read from the panel, the saved progress and the gem count. The angle
 * test needs neither Enter nor the panel.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Cards;

public sealed class ExpeditionTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();
    /// <summary>
    /// Null until Enter has run, so a test must call Enter before it touches the panel.
    /// </summary>
    private PlayNewLevel _panel = null!;

    private static GameLevelData Progress => PlayerDataMgr.Ins.data.gameLevelData!;
    private static int Gems => GlobalFunction.GetProp(ExpGemID);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(50, false)]
    public void ASkipAtAnyMomentSettlesTheBattleOnce(int level, bool wins)
    {
        // Level 50 fails by itself between 4.1 and 4.4 seconds in the strike test below, so the
        // last moment here, about 4.55, skips a battle that is already over.
        Enter(level, 1001, 1004);
        for (var moment = 0.0; moment < 4.6; moment += .35)
        {
            _panel.levelId.Value = level;
            _panel.NEXT_btn.Clicked.Raise();
            // Read after NEXT is raised, so the difference checked below covers this battle alone.
            var gems = Gems;
            _panel.Guide_4();
            _game.Run(moment);
            _panel.skip_btn.Clicked.Raise();
            // The second skip must change nothing: a win settled twice would pay twice awardId[1]
            // or move the level on by two.
            _panel.skip_btn.Clicked.Raise();
            Assert.Equal((wins, !wins), (_panel.succeed.IsActive, _panel.fail_obj.IsActive));

            _panel.Guide_6();
            _game.Run(3);
            Assert.False(_panel.CompleteSettle_obj.ActiveSelf);
            Assert.Equal(wins ? level + 1 : level, Progress.levelId);
            Assert.Equal(wins ? PZB_PlayLevel_DataGetter.GetDataByID(level).awardId[1] : 0, Gems - gems);
        }
    }

    [Fact]
    public void AnEvenBattleGoesEitherWayAndASkipKeepsWhatWasDecided()
    {
        Enter(2, 1004);
        // Set after Enter, as the team's power depends on the cards picked there; the boss then
        // matches it exactly.
        PZB_PlayLevel_DataGetter.GetDataByID(2).capability = _panel.TeamPower;
        var outcomes = new HashSet<bool>();
        for (var battle = 0; battle < 12; battle++)
        {
            _panel.levelId.Value = 2;
            _panel.NEXT_btn.Clicked.Raise();
            _panel.Guide_4();
            _game.Run(1.1);
            // Noted before the skip, so that the skip is held to an outcome already reached and
            // not compared with its own.
            var hasFallen = _panel.curHp == 0;
            _panel.skip_btn.Clicked.Raise();
            Assert.Equal(hasFallen, _panel.succeed.IsActive);
            outcomes.Add(hasFallen);
        }
        Assert.Equal(2, outcomes.Count);
    }

    [Fact]
    public void CardsStrikeInTurnAndTheirAttacksReachTheBoss()
    {
        Enter(50, 1001, 1004);
        _panel.Guide_4();
        _game.Run(.85);
        Assert.Equal(_panel.allHp, _panel.curHp);
        _game.Run(.15);
        var afterFirst = _panel.curHp;
        // A blow varies around the card's BattleNum: at 100 it takes between 89 and 110.
        Assert.InRange(
            _panel.allHp - afterFirst,
            .89 * _panel.topCards[0].BattleNum,
            1.1 * _panel.topCards[0].BattleNum
        );
        Assert.True(Vector3.Distance(_panel.EF_PopAttack_OBJ.Position, _panel.LookAt_pos.Position) < .01f);

        _panel.Guide_00();
        Assert.Equal(2, Progress.card_pos_id.Count);
        // The clock stands at 1 second here; the boss's health must hold until 2.3, and the defeat
        // must show after 4.1 but by 4.4.
        _game.Run(1.3);
        Assert.Equal(afterFirst, _panel.curHp);
        _game.Run(1.8);
        Assert.False(_panel.fail_obj.IsActive);
        _game.Run(.3);
        Assert.True(_panel.fail_obj.IsActive);
    }

    [Fact]
    public void FourFavouredCardsShareTheThirdBonusAndEqualCardsKeepTheirOrder()
    {
        // Deliberately out of numerical order: a sort by id would put 1001 first and fail the next
        // check.
        int[] gatherers = [1017, 1001, 1014, 1011];
        Enter(1, gatherers);
        Assert.Equal(gatherers, _panel.card.Select(item => item.curCard));
        Assert.Equal(1.35f * gatherers.Sum(id => GMData.GetCard(id)!.GetCapability()), _panel.TeamPower, .01f);
        Assert.Equal("+35%", _panel.tip_text.Value);
    }

    [Fact]
    public void PastTheLastLevelThePanelReadsTheLastRow()
    {
        Enter(PlayNewLevel.maxLevel + 1);
        var last = PZB_PlayLevel_DataGetter.GetDataByID(PlayNewLevel.maxLevel);
        Assert.True(_panel.GameLevel_obj.IsActive);
        Assert.Equal((last.capability, last.time[1]), (_panel.allHp, _panel.timeAwardExp));
        Assert.Equal(last.bossIocn, _panel.Boss_img.Sprite!.Name);
    }

    [Theory]
    [InlineData(1, 90, 0)]
    [InlineData(9, 90, 1)]
    [InlineData(9, -600, 10)]
    [InlineData(9, 50_000, 120)]
    public void WholeIdleMinutesArePaidOnceUpToTwoHours(int level, int secondsAgo, int minutes)
    {
        Enter(level);
        // A negative secondsAgo puts the last claim in the future: -600 lies ten minutes ahead and
        // still pays 10 minutes.
        Progress.lastGetRewardTime = TimeHelp.Now.AddSeconds(-secondsAgo);
        // The idle time is shown twice before it is claimed, and must not add up: 90 seconds stay
        // one whole minute, and 50,000, some 833 minutes, stop at 120.
        for (var opening = 0; opening < 2; opening++)
        {
            _panel.Guide_8();
            UIMgr.Ins.ShowUI<PlayNewLevel>();
        }
        var gems = Gems;
        _panel.AwardGet_btn.Clicked.Raise();
        _panel.AwardGet_btn.Clicked.Raise();
        Assert.Equal(minutes * _panel.timeAwardExp, Gems - gems);
        Assert.Equal("02:00:00", _panel.CD1_Text.Value);
    }

    [Theory]
    [InlineData(0, -5, 0)]
    [InlineData(5, 0, -90)]
    [InlineData(-5, 0, 90)]
    [InlineData(3, 3, -135)]
    [InlineData(1e-20f, 0, 0)]
    public void AStretchedLineIsTurnedFromStraightDownAndAVanishingOneNotAtAll(float x, float y, float degrees)
    {
        // Left of straight down is positive and right negative, so (3, 3), up to the right, gives
        // -135. By direction alone 1e-20 would give -90, but so short a line counts as unturned.
        var line = new UIMatching { endPoint = new(x, y) };
        Assert.Equal(degrees, line.GetAngle(), .01f);
    }

    /// <summary>Enters a level the way the tutorial does, with a team of new cards.</summary>
    private void Enter(int level, params int[] team)
    {
        Array.ForEach(team, id => GMData.AddCard(id));
        _panel = UIMgr.Ins.ShowUI<PlayNewLevel>()!;
        _panel.levelId.Value = level;
        _game.Run(.5);
        _panel.Guide_2();
        _game.Run(.5);
        // Picks the first cards listed, so the team is as intended only while the panel lists no
        // others before them.
        foreach (var item in _panel.card.Take(team.Length))
            item.card_btn.Clicked.Raise();
    }
}
