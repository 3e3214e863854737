/*
 * Checks the resource camps: the strength of a blow, the piles shown for a stock, the rally point
 * and the recovery from fire. Each test raises its camps through Raise in a chapter game of its
 * own, writes into the level data or constants it depends on, and reads the camp's answer.
 */
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Buildings;

public sealed class CampTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyTheStoneCampRoundsItsBlow()
    {
        var (wood, stone) = (Raise(StaticValue.m_WoodBuildID), Raise(StaticValue.m_StoneBuildID));
        wood.m_DataLvInfo.WorkerArrack = stone.m_DataLvInfo.WorkerArrack = 3;
        GameMgr.TyBuffs[TyType.FellingUp] = GameMgr.TyBuffs[TyType.Quarrying] = 15;

        // A boost of 15 percent makes 3 into 3.45, which the wood camp keeps and the stone camp
        // rounds to 3.
        Assert.Equal(3.45f, wood.g_MonskeyAttAdd, 0.001f);
        Assert.Equal(3, stone.g_MonskeyAttAdd);
        Assert.True(wood is { g_CreatNumForMin: 0, g_MaxCreatNumForMin: > 0 });
    }

    [Fact]
    public void EveryPileThatIsBegunShows()
    {
        var camp = Raise(StaticValue.m_StoneBuildID);
        camp.m_DataLvInfo.WareHouseCap = 100;
        // One camp goes through all the stocks, so only the difference is added each time. The
        // figures fit six piles of 100 / 6, about 16.7 each: 50 fills three, 51 begins a fourth,
        // and 130 still shows six.
        foreach (var (stock, piles) in new[] { (0, 0), (1, 1), (50, 3), (51, 4), (130, 6) })
        {
            camp.AddMaterial(camp.m_MaterialID, stock - camp.g_CurrSaveNum);
            Assert.Equal(piles, camp.m_WareHouseLevelObjs[0].m_AllWoodObj.Count(pile => pile.IsActive));
        }
    }

    [Fact]
    public void TheRallyPointFollowsTheCampUntilThePlayerConfirmsOne()
    {
        var camp = Raise(StaticValue.m_WoodBuildID);
        var chosen = new Vector3(9, 0, 2);
        // The unconfirmed round comes first, as a confirmed point would no longer follow the camp.
        foreach (var confirms in new[] { false, true })
        {
            camp.ShowSelect();
            // Set 0.3 off the chosen point, which is still the one expected below, so the position
            // is snapped.
            camp.m_WareHouseResSelect!.SetCreatPos(chosen + new Vector3(0.3f, 0, 0));
            if (confirms)
                camp.m_WareHouseResSelect.m_WareHouseSelectWUI!.AffirmPos();
            else
                BuildingMgr.Ins.CloseWareHouseSelectObj();
            _game.Run(1.5);
            Assert.Null(camp.m_WareHouseResSelect);

            camp.g_BuildingBase.Node.Position += Vector3.UnitX;
            camp.OnCompleteMoveBuild();
            Assert.Equal(confirms ? chosen : camp.Node.Position, camp.m_CurrSelectPos);
        }
    }

    [Fact]
    public void ABurningCampThatNobodyHelpsRecoversByItself()
    {
        _game.Run(6);
        var camp = Raise(StaticValue.m_WoodBuildID);
        // With the workers gone nobody can put the fire out. Recovery takes 2 s, so the camp still
        // burns at 1.5 s and no longer at 2.5 s.
        Colony.Workers.ToList().ForEach(AIMgr.Ins.RoomChangeDestroyMsg);
        Const_DataGetter.Data.BuildingAutoRecoverTime = 2;
        camp.g_CurrHP = 0;

        _game.Run(1.5);
        Assert.True(camp.IsFire);
        _game.Run(1);
        Assert.False(camp.IsFire);
    }

    private static WareHouseBuildingInfo Raise(int kind) => (WareHouseBuildingInfo)Colony.Raise(kind).g_BuildInfoBase;
}
