/*
 * Checks homes and hunting lodges: who is lost with a demolished home, how frost and the eating
 * bars work, and when a hunter's bag counts. The constructor runs the game for 6 s before each
 * test, and Home then reads the first residence from AIMgr.
 */
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Buildings;

public sealed class HomeAndLodgeTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public HomeAndLodgeTests() => _game.Run(6);

    private static HomeBuildingInfo Home => AIMgr.Ins.dicResidenceMonkey[0];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADemolishedHomeTakesItsDwellersWithIt()
    {
        var (home, camp) = (Home, Colony.Raise(StaticValue.m_WoodBuildID));
        while (camp.g_BuildInfoBase.AddMonskey()) { }
        // Copied before the demolition, since Colony.Workers itself changes with it.
        var others = Colony.Workers.Except(home.dwellingAI).ToList();
        Assert.False(home.ISFull);

        home.g_BuildingBase.DestroyBuild();
        _game.Run(1);

        Assert.Equal(others, Colony.Workers);
        Assert.Equal(others.Count, camp.MonkeyGarr.Count);
        Assert.Null(AIMgr.Ins.GetHomeBuildingInfo());
    }

    [Fact]
    public void FrostSpoilsTheMealAndEatingBarsTakeTurns()
    {
        var home = Home;
        home.m_DataInfo.ThawEfficiency = [0.5f, 0];
        home.g_isFrozen = true;
        Assert.Equal(home.m_DataLvInfo.ReplySatiety / 2, home.g_RecoverEatNum);

        // The bars are handed out in order, and null follows once all are taken; SetPos makes the
        // first available again.
        Assert.Equal([.. home.barOffset, null], [home.GetPos(), home.GetPos(), home.GetPos(), home.GetPos()]);
        home.SetPos();
        Assert.Same(home.barOffset[0], home.GetPos());
    }

    [Fact]
    public void OnlyAHunterWhoMetItsPreyBringsABagAndADismissedOneStaysOff()
    {
        var lodge = (GoHuntingInfo)Colony.Raise(StaticValue.m_HuntingBuildID).g_BuildInfoBase;
        var hunter = Colony.Staff(lodge.g_BuildingBase);
        var gained = 0;
        // Counts only gains of exactly one bag, so that other changes of the stocks do not disturb
        // the tally. It runs on over both rounds: 0 without prey, then 1.
        GameEventSystem.m_OnResMatChanageForInt += (_, amount) =>
            gained += amount == lodge.g_CurrBagCapicityAdd ? 1 : 0;

        foreach (var metPrey in new[] { false, true })
        {
            hunter.isHuntingHome = metPrey;
            lodge.MsgAIBuildEnter(hunter);
            _game.Run(0.6);
            Assert.Equal(metPrey ? 1 : 0, gained);
        }

        lodge.ReomveMonskey();
        _game.Run(2);
        Assert.Empty(lodge.hunterAi);
    }
}
