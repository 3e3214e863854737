/*
 * Follows a building site from its materials through its labour to completion and upgrade. Most
 * tests push it forward by hand through FillMats, AddEdurance and QuickCreatComplete; the tick
 * test lets workers come, and the cost test goes through the player's own way of placing.
 */
namespace Beaconshore.Tests.Buildings;

public sealed class ConstructionTests : BuildingFixture
{
    [Fact]
    public void ASiteTakesItsMaterialsInOrderAndThenItsLabour()
    {
        var events = new List<string>();
        Manager.OnBuildCompleteCallBack += _ => events.Add("complete");
        Manager.OnBuildUplevelCallBack += _ => events.Add("upgraded");
        var site = Site(Cottage, East, new() { [Wood] = 10, [Stone] = 5 });

        // FillMats returns what it could not use, or StillShort while the material is incomplete.
        // Of 10 wood, 4 leave 6 open, so 9 more give 3 back; iron, which the site does not ask
        // for, comes back whole with an error.
        Assert.Equal(BuildingBase.StillShort, site.FillMats(Wood, 4));
        Assert.Equal(3, site.FillMats(Wood, 9));
        Assert.Equal((Stone, "5"), (site.GetTempFillMatsID(), Widget<WUI_CreatMatBar>()!.m_BarDes.Value));
        Assert.Equal(7, site.FillMats(StaticValue.IronPropID, 7));
        Assert.Single(Game.TakeErrors());
        Assert.Equal(0, site.FillMats(Stone, 5));
        Assert.Null(Widget<WUI_CreatMatBar>());

        site.AddEdurance(site.m_CreatEndurance - 1);
        Assert.False(site.m_BuildComplete || site.g_BuildInfoBase.Node.IsActive);
        // The first point completes the building; the second comes after completion and must not
        // raise the event again, as the single "complete" in the list at the end shows.
        site.AddEdurance(1);
        site.AddEdurance(1);
        Assert.True(site.m_BuildComplete && site.g_BuildInfoBase.Node.IsActive);

        site.UpLevelBuild();
        // An upgrade counts its materials as filled from the start and begins its labour again at
        // 0.
        Assert.Equal((true, 0), (site.m_IsFillMats, site.m_CurrEndurance));
        site.QuickCreatComplete();
        Assert.Equal((2, site.g_MaxHP), (site.g_DataLvInfo!.Level, site.g_CurrHP));
        Assert.Equal(["complete", "upgraded"], events);
    }

    [Fact]
    public void OnlyWorkThatStillWaitsJoinsTheLabourList()
    {
        // One upgrade is finished, one is lost with its building, and one new site still waits.
        // The list is filled as the game runs, so it is empty until time passes and then holds
        // just the waiting site.
        var finished = Manager.CreatFinishedBuild(Cottage, East);
        finished.UpLevelBuild();
        finished.QuickCreatComplete();
        var destroyed = Manager.CreatFinishedBuild(WoodCamp, West);
        destroyed.UpLevelBuild();
        var waiting = Site(Cottage, new Vector3(0.5f, 0, -6.5f));
        destroyed.DestroyBuild();

        Assert.Empty(Manager.m_CreatBuildings);
        Game.Run(seconds: 1.1);
        Assert.Equal([waiting], Manager.m_CreatBuildings);
        Assert.NotNull(Widget<WUI_NotHaveBuildTip>());
        Assert.Null(Widget<WUI_CreatMatBar>());
    }

    [Theory]
    [InlineData(0.994f, 0)]
    [InlineData(2.996f, 3)]
    [InlineData(3.9f, 3)]
    public void ATickIsRoundedToHundredthsAndThenTruncated(float pace, int labour)
    {
        Game.Run(seconds: 3);
        var site = Site(Cottage, East, cost: []);
        // Undoes the fixture's zero so that workers come; the loop then gives them up to 60
        // seconds to start building.
        site.g_DataInfo.Construction = 1;

        for (var second = 0; second < 60 && !site.MonkeyHelp.Any(helper => helper.IsBuild); second++)
            Game.Run(seconds: 1);

        // 0.994 rounds to 0.99 and truncates to 0, 2.996 rounds to 3.00 and stays 3, and 3.9
        // truncates to 3. The range allows for three or four ticks in 4.05 seconds, so 9 to 12
        // points at 3 a tick.
        PZBCharacterID_DataGetter.GetDataByID(1).buildLimit[1] = pace;
        var before = site.m_CurrEndurance;
        Game.Run(seconds: 4.05);
        Assert.InRange(site.m_CurrEndurance - before, 3 * labour, 4 * labour);
    }

    [Fact]
    public void FurtherBuildingsCostMoreRoundedUp()
    {
        // The site is placed and confirmed as a player would do it, so that the game works out the
        // raised cost. Rounding up means that a price of 5 would become 8, not 7.
        CatcheTable.g_BuildCreatCost[Cottage][2] = 1.5f;
        Manager.NormalCreatBuild(Cottage);
        var site = Manager.m_CurrOperation!;
        site.g_CreatWorldUI!.Affirem();

        Assert.Equal(
            (int)Math.Ceiling(CatcheTable.GetBuildMinorMats(Cottage, 1)[Wood] * 1.5),
            site.m_CreatBuildMinorMats[Wood]
        );
    }
}
