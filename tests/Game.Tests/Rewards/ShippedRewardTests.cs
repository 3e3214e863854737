/*
 * Holds the loaded tables to promises about heroes, levels and boxes, each in a game of its own
 * that starts in LastChapter. One test opens free chests and then spends the winnings star by
 * star, one weighs the strongest possible team against the hardest level, and one samples where
 * boxes land about the fire.
 */
using Beaconshore.Playtest;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Rewards;

/// <summary>What the shipped tables promise, in the last chapter, where every kind of building can stand.</summary>
public sealed class ShippedRewardTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter(LastChapter);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FreeChestsAloneWinEveryHeroAndRaiseThemToTheLastStar()
    {
        const int Openings = 1500;
        var heroes = PZBSpecialRole_DataGetter.GetArray();
        var boat = BuildingMgr.Ins.m_BoatBuild;
        Colony.Upgrade(boat, boat.g_MaxLevel);
        foreach (var hero in heroes.Where(hero => !UIRoleCard.BuildIsHave(hero)))
        {
            // Whatever building a missing hero waits for must be one that the fully raised boat
            // unlocks, at level 1. Only then is the requirement emptied, in the row itself, before
            // the draws.
            Assert.Contains(hero.needBuildLv[0], CatcheTable.GetUnlockBuild(boat.g_MaxLevel).Keys);
            Assert.Equal([1], hero.needBuildLv[1..]);
            hero.needBuildLv = [];
        }

        for (var i = 0; i < Openings; i++)
            new BoxDraw(PZBBox_DataGetter.GetDataByID((int)BoxRewardType.Normal)).Open();

        var starGems = 0;
        foreach (var card in heroes.Select(hero => GMData.GetCard(hero.ID)))
        {
            Assert.NotNull(card);
            // Debris is taken by hand at the present star's price before the card moves up, so it
            // may dip below zero here; the check after the loop catches a shortfall.
            for (; card.IsCanUpStarLv; card.UpCardStarLv())
            {
                card.Debris -= card.PresentStar.CardDebris;
                starGems += card.PresentStar.AdvanceGemNum;
            }
            Assert.True(card.Debris >= 0, $"Hero {card.id} lacks {-card.Debris} fragments.");
            Assert.NotNull(CardLevels.Row(card.id, card.GetMaxLevel()));
        }
        // Whole-number division: 1005 gems over 10 heroes count as 100 each, times the size of a
        // team.
        Assert.True(GlobalFunction.GetProp(AdvanceGem) >= starGems / heroes.Length * PlayNewLevel.numLimit);
    }

    [Fact]
    public void TheBestTeamBeatsEveryLevelEvenOnItsWorstRolls()
    {
        var heroes = PZBSpecialRole_DataGetter.GetArray();
        var team = heroes
            .Select(hero => new CardData(hero.ID))
            .Select(card => CardLevels.Row(card.id, CatcheTable.g_RoleStarLvDic[card.id][card.CurrStarMaxLv].MaxLv)!)
            .Select(row => row.Capability)
            .OrderDescending()
            .Take(PlayNewLevel.numLimit);

        Assert.InRange(PZB_PlayLevel_DataGetter.GetArray().Max(level => level.capability), 0, .9f * team.Sum());
    }

    [Fact]
    public void InTheFrostALuckyBoxLandsNearTheFire()
    {
        var fire = MapCWMgr._LightHouseBuild_pos;
        var distances = Enumerable
            .Range(0, 100)
            .Select(_ => Vector3.Distance(fire, MapCWMgr.Ins.GetBOXCreatePos()!.m_GridPointPos))
            .ToArray();

        // Bounds the spread of the hundred draws: distances from 4 to 7 pass, 4 to 7.5 fail.
        Assert.InRange(distances.Max() - distances.Min(), 0, 3);
    }
}
