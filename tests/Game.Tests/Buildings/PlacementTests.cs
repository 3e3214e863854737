/*
 * Checks where the building manager lets a building stand, and what cancelling or destroying one
 * leaves behind. The tests drive the fixture's Manager directly, then read the result from the
 * building being placed, the list of buildings and the cells they occupy. A placement stays
 * pending in m_CurrOperation until it is confirmed or cancelled, so a test that needs the building
 * afterwards takes its reference first.
 */
namespace Beaconshore.Tests.Buildings;

public sealed class PlacementTests : BuildingFixture
{
    [Fact]
    public void TheSearchFillsTheRingWithoutOverlapAndThenFallsBack()
    {
        // Ends only when no 4 by 4 place is left, so each new site must occupy the cells that the
        // search gave it.
        while (Manager.HaveBuildPos(4, 4, MapGridType.Ground, isArrived: true))
            Site(Cottage, Manager.GetCreatBuildPos(4, 4, MapGridType.Ground));

        // Flattened over the buildings, a cell held by two of them would appear twice and fail the
        // distinct check.
        var cells = Manager.m_AllBuilds.SelectMany(building => building.g_AllOccupys).ToList();
        Assert.InRange(Manager.m_AllBuilds.Count, 10, 60);
        Assert.Distinct(cells);
        Manager.NormalCreatBuild(Cottage);
        Assert.True(Manager.m_CurrOperation!.Node.Position.Length() < 8);
    }

    [Fact]
    public void AWaterBuildingTouchesTheShore()
    {
        for (var level = 1; level < 3; level++)
        {
            Manager.m_LightHouseBuild.UpLevelBuild();
            Manager.m_LightHouseBuild.QuickCreatComplete();
        }

        // GridIsFit fills the list with the footprint's cells: at least one must be shore, and
        // none plain ground.
        GridMapMgr.Ins.GetMapGrid(Manager.GetCreatBuildPos(4, 4, MapGridType.Water), out var middle);
        var cells = new List<MapGrid>();
        Assert.True(Manager.GridIsFit(middle!, 4, 4, MapGridType.Water, cells, isArrived: true));
        Assert.Contains(cells, cell => cell.m_MapGridType == MapGridType.WaterAndGround);
        Assert.DoesNotContain(cells, cell => cell.m_MapGridType == MapGridType.Ground);
    }

    [Fact]
    public void AFixedSpotFreezesTheCameraUntilItIsLeft()
    {
        Manager.SpecialCreatBuild(WoodCamp, ordinal: 1);
        Assert.Equal(
            (new Vector3(5.5f, 0, -2.5f), true),
            (Manager.m_CurrOperation!.Node.Position, MainCamera.stopMoveCamera)
        );

        Manager.CancelPlacing();
        Assert.False(MainCamera.stopMoveCamera || Manager.g_IsSelectPattern);
        Assert.Null(Widget<WBuildCreatUI>());
    }

    [Fact]
    public void CancellingSparesTheBuildingConfirmedBefore()
    {
        Manager.NormalCreatBuild(Cottage);
        var site = Manager.m_CurrOperation!;
        site.g_CreatWorldUI!.Affirem();

        Manager.CancelPlacing();
        Assert.True(site.Node.IsActive && site.g_AllOccupys.All(cell => cell.g_isOccupy));
    }

    [Fact]
    public void ASavedBuildingThatLostItsCellsIsApproachedAtItsMiddle()
    {
        var place = Manager.GetBuilds(Cottage)[0].Node.Position;
        // The camp is restored on the cottage's own position, where the cells are already taken,
        // which must log exactly one error.
        var intruder = Manager.CreatBuildPre(Manager.CreatBuildSave(WoodCamp, 1, place));
        Assert.Contains("建筑的地图占用出现问题", Assert.Single(Game.TakeErrors()));

        intruder.MonkeyHelp.AddRange(new AIFSMControl(), new AIFSMControl());
        Assert.All(
            [
                intruder.GetMinimumGrid(East),
                intruder.GetMinimumGrid_rand(),
                intruder.GetBuildGrid(East, AIBuild_Type.build),
                intruder.SPNpcMovePos(),
            ],
            point => Assert.Equal(place, point)
        );
    }

    [Fact]
    public void ADestroyedBuildingLeavesNoWidgetAndFreesItsId()
    {
        var home = Manager.CreatFinishedBuild(Cottage, East);
        var onlyID = home.g_OnlyID;
        Manager.CreatFinishedBuild(WoodCamp, West);
        home.ShowAIBuildUI(isZZZ: false);
        var signs = home.AIBuildUIControl!;
        home.g_BuildInfoBase.LeesenHP(1);

        home.DestroyBuild();
        Assert.False(signs.Node.IsActive);
        Assert.Null(home.AIBuildUIControl);
        Assert.Null(Widget<WUI_BuildHPBar>());
        // The camp built later still holds its own id, so getting this one back shows that freed
        // ids are reused.
        Assert.Equal(onlyID, Manager.GetbuildOnly());
    }
}
