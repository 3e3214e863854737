/*
 * Follows items through AddProp, UseProp and UseRes_Id_Num in the three places that hold them:
 * plain totals, the save's own field for map fragments, and stores registered with BuildingMgr.
 * The constructor subscribes to the change event and collects what it reports in _announced, so
 * tests can also tell which changes stay silent. The last tests cover the searches for a store to
 * fetch from, which reorder the same list that spending walks through.
 */
using static Beaconshore.State.GlobalFunction;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.State;

public sealed class ItemTests : ColonyFixture
{
    private readonly List<(int Item, int Amount)> _announced = [];

    public ItemTests() => GameEventSystem.m_OnResMatChanageForInt += (item, amount) => _announced.Add((item, amount));

    [Fact]
    public void PlainTotalsAreSavedAnnouncedAndNeverOverdrawn()
    {
        AddProp(RouPropID, 5);

        // A spend of nothing, a refused one and a trial with isUse false leave the total alone and
        // announce nothing. Only the 5 added and the 2 spent are reported, both as positive
        // amounts.
        Assert.True(UseProp(RouPropID, 0));
        Assert.False(UseProp(RouPropID, 6));
        Assert.True(UseProp(RouPropID, 5, isUse: false));
        Assert.True(UseProp(RouPropID, 2));
        Assert.Equal(3, GMData.Data().mBasicItems_total[RouPropID]);
        Assert.Equal([(RouPropID, 5), (RouPropID, 2)], _announced);
    }

    [Fact]
    public void ATotalBeyond32BitsReadsAsTheLargestInt()
    {
        AddProp(GlobPropID, int.MaxValue);
        AddProp(GlobPropID, 10);

        // The total itself is wider than an int and keeps the extra 10; only this reading is held
        // at the limit.
        Assert.Equal(int.MaxValue, GetProp(GlobPropID));
        Assert.Equal(int.MaxValue + 10L, GameMgr._ResNum(GlobPropID));
    }

    [Fact]
    public void MapFragmentsLiveInTheSaveWhicheverWayTheyCome()
    {
        AddProp(MapFragPropID, 3);
        GameMgr._AddRes_Id_Num(MapFragPropID, 2);

        Assert.False(UseProp(MapFragPropID, 6));
        Assert.True(UseProp(MapFragPropID, 1));
        Assert.Equal((4, 4), (Save.MapFrag, GetProp(MapFragPropID)));
        // A second count among the plain totals could drift from the save's, so there must be
        // none.
        Assert.False(GameMgr.mBasicItems_total.ContainsKey(MapFragPropID));
    }

    [Fact]
    public void EachCompletedHundredOfDiamondsIsReportedOnce()
    {
        (Save.S_GetDiamNum, Save.S_GetDiamSendNum) = (250, 2);

        // 250 and 170 make 420, which passes 300 and 400 in one step, so both are reported. The
        // next diamond makes 421 and completes no hundred.
        AddProp(DiamPropID, 170);
        AddProp(DiamPropID, 1);
        UseProp(DiamPropID, 100);

        Assert.Equal(["event_gemGain num_300", "event_gemGain num_400", "event_gemExpend num_100"], Analytics);
    }

    [Fact]
    public void StoresFillAndDrainInListOrderAndDropWhatDoesNotFit()
    {
        // With no store yet to hold it, this wood is lost, even with overCapacity.
        AddProp(WoodPropID, 5, overCapacity: true);
        var first = AddStore(WoodPropID, capacity: 30);
        var second = AddStore(WoodPropID, capacity: 50);
        (int, int, int) Stocks() => (first.g_CurrSaveNum, second.g_CurrSaveNum, GetProp(WoodPropID));

        AddProp(WoodPropID, 60);
        Assert.Equal((30, 30, 60), Stocks());
        // The second store has room for 20, and the 5 left over go into the first, above its
        // capacity of 30. The plain addition of 10 then finds no room and is dropped.
        AddProp(WoodPropID, 25, overCapacity: true);
        AddProp(WoodPropID, 10);
        Assert.Equal((35, 50, 85), Stocks());
        Assert.False(UseProp(WoodPropID, 86));
        Assert.True(UseProp(WoodPropID, 40));
        Assert.Equal((0, 45, 45), Stocks());
        Assert.Empty(_announced);
    }

    /// <summary>
    /// A price lists item and amount in turn. Amounts of a repeated item are summed, so 10 and 10
    /// exceed the 15 in stock, and a last item without an amount costs nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { WoodPropID, 10, RouPropID, 4 }, true, 5, 0)]
    [InlineData(new[] { WoodPropID, 10, RouPropID, 5 }, false, 15, 4)]
    [InlineData(new[] { WoodPropID, 10, WoodPropID, 10 }, false, 15, 4)]
    [InlineData(new[] { WoodPropID, 7, WoodPropID, 8, RouPropID }, true, 0, 4)]
    public void APriceIsPaidWholeOrNotAtAll(int[] price, bool paid, int woodLeft, int meatLeft)
    {
        AddStore(WoodPropID, stock: 15);
        AddProp(RouPropID, 4);

        // The trial must give the payment's answer and take nothing, or the payment after it would
        // fall short.
        Assert.Equal(paid, UseRes_Id_Num(price, isUse: false));
        Assert.Equal(paid, UseRes_Id_Num(price));
        Assert.Equal((woodLeft, meatLeft), (GetProp(WoodPropID), GetProp(RouPropID)));
    }

    [Fact]
    public void AnObserverThatSearchesDuringASpendDoesNotDisturbIt()
    {
        AddStore(WoodPropID, stock: 10, x: 9);
        AddStore(WoodPropID, stock: 10, x: 1);
        // The search sorts the live list by distance, which can swap the two stores while the
        // spend is going through them.
        GameMgr.mBasicItems_total.Replaced.Subscribe(_ => GetCanGetWareHouse(WoodPropID, Vector3.Zero));

        Assert.True(UseProp(WoodPropID, 15));
        Assert.Equal(5, GetProp(WoodPropID));
    }

    [Fact]
    public void FetchSearchesSkipFiresAndSortTheLiveListStably()
    {
        var east = AddStore(WoodPropID, stock: 8, x: 5);
        var west = AddStore(WoodPropID, stock: 8, x: -5);
        var burning = AddStore(WoodPropID, stock: 50, x: 2);
        var nearest = AddStore(WoodPropID, stock: 3, x: 1);
        burning.IsFire = true;
        AddStore(IronPropID);

        // The search leaves the list sorted by distance. The fire keeps its place in it although
        // it is skipped, and east stays ahead of west, equally far, because it was added first.
        Assert.Equal((true, nearest), GetCanGetWareHouse(WoodPropID, 3, Vector3.Zero));
        Assert.Equal([nearest, burning, east, west], GetAllWareHouse(WoodPropID));
        // Without an amount, the 8 in east win over the 3 in the nearer store.
        Assert.Equal((true, east), GetCanGetWareHouse(WoodPropID, Vector3.Zero));
        Assert.False(GetCanGetWareHouse(WoodPropID, 9, Vector3.Zero).Found);
        Assert.False(GetCanGetWareHouse(IronPropID, Vector3.Zero).Found);
        // This overload accepts the burning store, the only one with 9 or more.
        Assert.True(GetCanGetWareHouse(WoodPropID, 9, Vector3.Zero, out var any) && any == burning);
    }
}
