/*
 * Checks the rules of progress through GMData, GameMgr and PlayerDataMgr: cards and their stars,
 * who may wear a card's look, the rating prompt, raids and the tutorial. Where a rule depends on
 * table rows, the test overwrites the row before the call that reads it, so the expected numbers
 * follow from the test. Results are read back from the card, the save or the analytics lines.
 */
namespace Beaconshore.Tests.State;

/// <summary>Cards, raids, tutorial steps and the rating rule.</summary>
public sealed class ProgressTests : ColonyFixture
{
    private static PlayerDataMgr Saves => PlayerDataMgr.Ins;

    [Fact]
    public void TheFirstCopyGivesTheCardAndLaterOnesFragments()
    {
        var card = GMData.AddCard(1003);
        GMData.AddCard(1003);
        GMData.AddCard(1003, 4);

        // A first copy leaves no fragments even with an amount of 5. Card 1003 has gathered 1 and
        // then 4, so taking 6 is refused and taking 5 empties it.
        Assert.Equal(0, GMData.AddCard(1001, 5).Debris);
        Assert.Equal(["event_hero hero_1003"], Analytics);
        Assert.False(GMData.RemoveCard(card, 6));
        Assert.True(GMData.RemoveCard(card, 5));
        Assert.Equal(0, card.Debris);
    }

    [Fact]
    public void EachStarRaisesTheLevelLimitUntilTheLast()
    {
        var card = GMData.AddCard(1001);
        foreach (var (star, row) in CatcheTable.g_RoleStarLvDic[1001])
        {
            while (card.UpCardLv()) { }
            Assert.Equal((star, row.MaxLv), (card.StarLv, card.lv));

            // Read before the star is raised, because it foretells the limit after the raise. At
            // the last star the raise fails, and the promise must equal the unchanged limit.
            var promised = card.NextMaxLv();
            Assert.Equal(star < card.CurrStarMaxLv, card.UpCardStarLv());
            Assert.Equal(promised, card.GetMaxLevel());
        }
    }

    [Fact]
    public void ACardsLookHasOnlySoManyWearers()
    {
        AIFSMControl first = new() { NpcId = 1001 },
            second = new();
        // Bearing the look already does not help while the card is not owned.
        Assert.False(GameMgr.IsNpcUseNum(1001, first));
        GMData.AddCard(1001);
        PZBNpcLumberjack_DataGetter.GetDataByID(1).transforNum = 1;

        GameMgr.UseNpcNum(1001, first);
        // With one wearer allowed, the answer stays true for the one who holds the place and is
        // false for anyone else.
        Assert.Equal((true, false), (GameMgr.IsNpcUseNum(1001, first), GameMgr.IsNpcUseNum(1001, second)));

        GameMgr.RemoveNpcUseNum(first);
        Assert.Equal((0, true), (first.NpcId, GameMgr.IsNpcUseNum(1001, second)));
    }

    /// <summary>
    /// The limits are inclusive: 3 declines and 20 minutes still pass. Play time is saved in
    /// seconds, and assessDay holds a day of the month, so 0 matches no day.
    /// </summary>
    [Theory]
    [InlineData(3, 20, false, true)]
    [InlineData(4, 20, false, false)]
    [InlineData(0, 19.9f, false, false)]
    [InlineData(0, 20, true, false)]
    public void TheRatingPromptWaitsAndGivesUp(int declines, float minutes, bool shownToday, bool mayShow)
    {
        (Save.notAssessNum, Save.gmTime, Save.assessDay) = (
            declines,
            minutes * 60,
            shownToday ? Time.DeviceNow.Day : 0
        );

        Assert.Equal(mayShow, GMData.IsMayAssess());
    }

    [Fact]
    public void AWaveIsCountedFromItsRowAndRepeatsAfterADefeat()
    {
        // The row lists monster and count in turn, and the 9 of monster 0 are left out. Each
        // group's damage is cut to a whole number before adding: 3 x 3 x 1.5 gives 13 and 1 x 3 x
        // 1.5 gives 4, so 17 and not 18.
        var wave = Saves.GetCurMonsterInvasion();
        (wave.monsterType, wave.DamageRote) = ([1, 3, 0, 9, 1, 1], 1.5f);
        Monsters_DataGetter.GetDataByID(1).damage = 3;
        var ship = Saves.GetSeaRoverSave();

        Saves.SetMonsterInbreak(start: true);
        Assert.Equal((4, 13 + 4), (ship.maxMonsterCount, ship.atkCount));
        Assert.Equal([new(1, 4)], ship.enemyCount);

        // isWin speaks for the raiders: true keeps the wave for another try, false moves on to the
        // next.
        ship.isWin = true;
        Saves.SetMonsterInbreakStop();
        Assert.Same(wave, Saves.GetCurMonsterInvasion());
        ship.isWin = false;
        Saves.SetMonsterInbreakStop();
        Assert.Equal(2, Saves.GetCurMonsterInvasion().boID);
        // A number past the table's end stays at the last wave.
        ship.InvadeBoNum = 9999;
        Assert.Same(MonsterInvasion_DataGetter.GetArray()[^1], Saves.GetCurMonsterInvasion());
    }

    [Fact]
    public void TutorialStepsGateAnimalsAndMoving()
    {
        Assert.Equal(GuideStep.FirstSigninGame, Saves.GetCurGuideRate());
        Assert.Equal((true, false), (Saves.IsOnGuide(), GlobalFunction.isHaveAnimals));
        Assert.False(GlobalFunction.g_CanMoveBuildFunction);

        Saves.SetCurGuideRate(GuideStep.guideOver);
        Saves.GetGuideRateDic()[(int)GuideStep.Build_Tower] = true;
        Assert.Equal((false, true), (Saves.IsOnGuide(), GlobalFunction.isHaveAnimals));
        Assert.Equal((true, false), (GlobalFunction.g_CanMoveBuildFunction, GlobalFunction.g_CanDestoryBuildFunction));

        Saves.GetSeaRoverSave().invadeState = InvadeState_SeaRover.waitInvade;
        Assert.False(GlobalFunction.g_CanMoveBuildFunction);
        // Tutorial progress belongs to a chapter, so the finished one in chapter 1 does not carry
        // over.
        EnterChapter(2);
        Assert.Equal(GuideStep.FirstSigninGame_2, Saves.GetCurGuideRate());
    }
}
