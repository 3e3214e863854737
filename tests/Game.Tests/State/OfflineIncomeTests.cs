using Beaconshore.Playtest;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.State;

/// <summary>The colony's rates, and the income worked out from them, with the real kinds of building.</summary>
public sealed class OfflineIncomeTests : Tests.Hud.HudFixture
{
    private static AppConst_Property Const => Const_DataGetter.Data;

    [Theory]
    [InlineData(BuildFunType.FishBuild, RouPropID)]
    [InlineData(BuildFunType.Cropland, RouPropID)]
    [InlineData(BuildFunType.IronBuild, IronPropID)]
    [InlineData(BuildFunType.SawMill, AdvancedWoodPropID)]
    public void AStatedRateIsNearWhatTheBuildingReallyMakes(BuildFunType function, int item)
    {
        const int Minutes = 2;
        Colony.KeepThePeace();
        Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuildInfo.g_BuildingBase, 8);
        Work(seconds: 3);
        ProductionSteps.Open<ProducerBuildInfo>(function, workers: 2, level: 5);
        Work(seconds: 30);
        ProductionSteps.StockWood(5000);

        var (before, rate) = (GlobalFunction.GetProp(item), GlobalFunction.GetPropTotalCreat(item));
        Work(Minutes * 60);
        // The stated rates of food allow for the night, which this colony never sees.
        Assert.InRange((GlobalFunction.GetProp(item) - before) / (rate * Minutes), 0.6, 1.4);
        Assert.True(GlobalFunction.GetPropMaxTotalCreat(item) >= rate);
    }

    /// <summary>
    /// The time away reads in one form, each figure with its unit: after a space in English, "27732h 4 min" mixed the
    /// two on the welcome back, where a whole number of hours reads as the longest time does; close against it in
    /// Chinese, in its own units, which read "1 h 54 min" once. The hours are a count, with its thousands apart, as every
    /// count of the game: not "27731 h".
    /// </summary>
    [Theory]
    [InlineData(252, "4 h 12 min", "4小时12分钟")]
    [InlineData(240, "4 h", "4小时")]
    [InlineData(12, "12 min", "12分钟")]
    [InlineData(27731 * 60 + 39, "27,731 h 39 min", "27,731小时39分钟")]
    public void TheTimeAwayGivesEachFigureItsUnitInTheSameWay(int minutes, string english, string chinese)
    {
        var inEach = new List<string>();
        foreach (var language in (int[])[PhoneLanguage.FallbackID, PhoneLanguage.ChineseID])
        {
            TestGame.Speak(language);
            inEach.Add(UIOutline.GetTimeStr(minutes));
        }
        Assert.Equal([english, chinese], inEach);
    }

    [Fact]
    public void AColonyWithoutFoodStillEarnsTheFloorForTheCountedTimeAtTheRatioOfTheWholeAbsence()
    {
        (Const.OutLineInitRouCreatNum, Const.OutLineInitRouNum) = (1, 11);
        (Const.OffLineGetRatio, Const.OffLineGetRatio2) = (0.5f, 0.25f);
        (Const.InitOfflineMaxTime, Const.BuyTimeOfflineMaxTime) = (120, 100);

        int[] minutesAway = [15, 25, 27, 120, 121];
        Assert.Equal([11, 12, 14, 50, 25], minutesAway.Select(minutes => OfflineIncome.After(minutes)[RouPropID]));
    }

    [Fact]
    public void ASawmillEatsTheWoodIncomeAndNoStoreOverflows()
    {
        const int Minutes = 2;
        Const.OffLineGetRatio = 1;
        Colony.Staff(Colony.Upgrade(Colony.Raise(m_WoodBuildID), 10));
        var withoutSawmill = OfflineIncome.After(Minutes)[WoodPropID];
        var fuel = BuildingMgr.Ins.m_LightHouseBuildInfo.g_NeedMaxMatNum;
        Assert.Equal(Math.Round(GlobalFunction.GetPropTotalCreat(WoodPropID) * Minutes - fuel), withoutSawmill);

        var sawmill = (ISaveResBuildable)ProductionSteps.Open<ProducerBuildInfo>(BuildFunType.SawMill);
        var income = OfflineIncome.After(Minutes);
        var minutesSawn = (withoutSawmill - income[WoodPropID]) / (int)sawmill.g_CostNumForMin;
        Assert.True(minutesSawn > 0);
        Assert.Equal(Math.Round(minutesSawn * sawmill.g_CreatNumForMin), income[AdvancedWoodPropID]);

        GlobalFunction.AddProp(WoodPropID, GlobalFunction.GetPropTatalMAXCap(WoodPropID) - 3);
        Assert.Equal(3, OfflineIncome.After(100)[WoodPropID]);
    }

    [Fact]
    public void TheIncomeSurvivesThePanelIdlingOutAndPaysOnlyTheTimeAway()
    {
        Const.EnterOffLineMgrTime = 1;
        var leftAt = Save.S_OfflineTime = TimeHelp.Now.AddHours(-1);
        OfflineMgr.Ins.Init();
        Game.Run(70);
        Assert.Equal(typeof(UIOutlineMgr), UIMgr.Ins.ShowingPanels[^1].GetType());

        Game.Host.SetFocus(false);
        Game.Host.SetFocus(true);
        Game.Run(1);
        Assert.Equal(
            (typeof(UIOutline), leftAt, 0),
            (UIMgr.Ins.ShowingPanels[^1].GetType(), Save.S_OfflineTime, Time.Scale)
        );
    }

    private void Work(int seconds)
    {
        for (var second = 0; second < seconds; second++)
        {
            Hud._dayCd.Value = 100;
            Colony.StokeTheFire();
            ProductionSteps.RefreshWorkers();
            Game.Run(1);
        }
    }
}
