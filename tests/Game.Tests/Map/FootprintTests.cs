/*
 * Follows a building footprint over a small test map: how it snaps, is accepted or refused, takes
 * and releases cells, and is drawn by GridMapMgr, and how obstacles mark cells beside it. Most
 * footprint tests start from the Footprint helper, which selects 3 by 3 cells without occupying
 * them; they then occupy, cancel or hand m_CurrShowGrid to the display. Obstacles are hung under
 * the map's root by Place and take effect through a later call or host step. Each case has its own
 * map, since xUnit makes a new instance for it.
 */
using static Beaconshore.Tests.Map.TestMap;

namespace Beaconshore.Tests.Map;

public sealed class FootprintTests : IDisposable
{
    private readonly TestMap _map = new TestMap().Start(ring: 28);

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// Whole coordinates are cell centres, and each axis snaps by its own size. Three cells at 10.4
    /// centre on 10, while two at 9.9 centre on 9.5, the border of cells 9 and 10; 5 by 4 does one
    /// on each axis.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 10.4f, 9.6f, 10, 10)]
    [InlineData(2, 2, 9.9f, 9.9f, 9.5f, 9.5f)]
    [InlineData(2, 2, 10, 10.1f, 10.5f, 10.5f)]
    [InlineData(5, 4, 10.3f, 9.7f, 10, 9.5f)]
    public void OddSizesSnapToCentresAndEvenOnesToCorners(
        int xNum,
        int zNum,
        float x,
        float z,
        float snappedX,
        float snappedZ
    )
    {
        var footprint = new BuildGridSelectControl(Grid);

        footprint.UpdateSelect(At(x, z), xNum, zNum);

        Assert.True(footprint.GetSelectPoint(out var point));
        Assert.Equal(At(snappedX, snappedZ), point);
    }

    /// <summary>
    /// The footprint reaches one cell each way from its centre, so a case at row 6 covers rows 5 to
    /// 7 and one at row 4 covers rows 3 to 5. That is how a centre on good ground can still be
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(20, 20, MapGridType.Ground, false, true)]
    [InlineData(20, 20, MapGridType.IronRes, false, false)]
    [InlineData(20, 6, MapGridType.Ground, false, false)] // over the shore
    [InlineData(20, 4, MapGridType.Water, false, true)]
    [InlineData(20, 3, MapGridType.Water, false, false)] // off the shore
    [InlineData(6, 15, MapGridType.Ground, false, false)] // over the ring's edge
    [InlineData(32, 15, MapGridType.Ground, false, false)] // cut off
    [InlineData(38, 2, MapGridType.Ground, true, true)]
    [InlineData(30, 15, MapGridType.Ground, true, false)] // blocked
    [InlineData(40, 15, MapGridType.Ground, true, false)] // over the map's edge
    public void ThePlacementTestDecidesWhetherCellsAreTaken(
        int x,
        int z,
        MapGridType terrain,
        bool disregardTerrain,
        bool fits
    )
    {
        var footprint = Footprint(x, z, terrain, disregardTerrain);

        Assert.Equal(fits, Cell(x, z).m_MapGridSelectType == MapGridSelectType.SelectComplete);
        Assert.Equal(fits, footprint.OccupyCurrGrid());
        // A refused footprint must claim nothing, not even those of its nine cells that were free.
        // AlwaysOccupy is left out of the count because the map's own blocked cells hold it
        // without any footprint.
        Assert.Equal(
            fits ? 9 : 0,
            Grid.g_AllGrid.Cast<MapGrid>()
                .Count(cell => cell.g_MapGridState is not (MapGridState.Default or MapGridState.AlwaysOccupy))
        );
    }

    [Fact]
    public void TheRimIsWalkableInItsFixedOrderAndIsReleasedWithTheRest()
    {
        var footprint = Footprint(11, 11);
        // Moving from 11 to 15 leaves no cell in common (10 to 12 against 14 to 16), so the old
        // cells must have lost their selection mark.
        footprint.UpdateSelect(At(15, 15), 3, 3);
        Assert.Equal(
            (MapGridState.Default, MapGridSelectType.Default),
            (Cell(11, 11).g_MapGridState, Cell(11, 11).m_MapGridSelectType)
        );

        footprint.OccupyCurrGrid();

        // The sequence is compared, not just the set: column by column the upper and then the
        // lower row, and last the two cells beside the centre. The centre (15, 15) is missing, as
        // it can't be walked on.
        Assert.Equal(
            [(14, 16), (14, 14), (15, 16), (15, 14), (16, 16), (16, 14), (14, 15), (16, 15)],
            footprint.m_CanMoveGrids.Select(cell => (cell.g_ArryX, cell.m_ArryZ))
        );
        Assert.Equal(footprint.m_NotCanMoveGrids, footprint.m_AllOccupys.Where(cell => !cell.m_isCanMove));
        // A footprint at (17, 17) shares only the corner cell (16, 16) with the occupied one. That
        // cell is walkable yet still refuses a building, until the cancel frees it.
        Assert.False(Footprint(17, 17).IsCanOccupy());
        footprint.CancleOccupyCurrGrid();
        Assert.True(Footprint(17, 17).IsCanOccupy());
    }

    [Fact]
    public void TheDisplayDrawsEachCellOnceAndACancelledFootprintLeavesNoHole()
    {
        // This footprint is cancelled without ever being occupied. It covers columns 16 to 18,
        // right beside the next one's 19 to 21 in the same rows, so marks left behind would show
        // in the counts below.
        Footprint(17, 7).CancleOccupyCurrGrid();
        var dragged = Footprint(20, 7);

        GridMapMgr.Ins.OpenShowGrid(At(20, 7), MapGridType.Ground);
        GridMapMgr.Ins.OpenShowBuildGrid(dragged.m_CurrShowGrid);

        var colours = DrawnColours();
        var manager = GridMapMgr.Ins;
        // The nine are the footprint's own cells. A colour that was never drawn has no key, so its
        // lookup throws instead of giving 0.
        Assert.Equal(
            (9, 11, 5),
            (
                colours[manager.m_CanCreatMat.Color],
                colours[manager.m_DefaultMat.Color],
                colours[manager.m_LineMat.Color]
            )
        );
    }

    /// <summary>How many squares and strips of each colour the placement display drew.</summary>
    private Dictionary<Color, int> DrawnColours() =>
        Host.Get<Stage>().Quads.ToArray().CountBy(quad => quad.Color).ToDictionary();

    [Fact]
    public void ARefusedFootprintShowsWhatStopsItApartFromItsFreeCells()
    {
        var manager = GridMapMgr.Ins;
        var overTheBlock = Footprint(30, 15);

        GridMapMgr.Ins.OpenShowGrid(At(30, 15), MapGridType.Ground);
        GridMapMgr.Ins.OpenShowBuildGrid(overTheBlock.m_CurrShowGrid);

        // Column 30 stops it: those three cells are bold with a rim of four strips each, the six beside them faint.
        var colours = DrawnColours();
        Assert.Equal(
            (3, 12, 6),
            (
                colours[manager.m_BlockedMat.Color],
                colours[manager.m_BlockedRimMat.Color],
                colours[manager.m_NotCanCreatMat.Color]
            )
        );
    }

    [Fact]
    public void TheEdgeOfTheBuildableGroundIsDrawnWithTheFootprintAndFollowsItsGrowth()
    {
        var manager = GridMapMgr.Ins;
        var stage = Host.Get<Stage>();
        // The host steps before each drawing, so that strips from the first call are not counted
        // in the second, which must find none left at row 29.
        List<Vector3> Edge()
        {
            _map.Game.Host.Step();
            manager.OpenShowBuildGrid(Footprint(20, 15).m_CurrShowGrid);
            return stage
                .Quads.ToArray()
                .Where(quad => quad.Color == manager.m_BuildableEdgeMat.Color)
                .Select(q => q.Centre)
                .ToList();
        }
        // The ring 28 across reaches 15 cells from [20, 15]: its northern rim in column 20 is row 29.
        static bool OnNorthSide(Vector3 point, int row) =>
            MathF.Abs(point.X - At(20, 0).X) < 0.01f && point.Z > At(0, row).Z && point.Z < At(0, row + 0.5f).Z;

        var before = Edge();
        Assert.Contains(before, point => OnNorthSide(point, 29));
        // Keeps the strips to the outer rim: none may lie within 10 of the centre, for instance
        // round the footprint itself.
        Assert.DoesNotContain(before, point => Vector2.Distance(point.XZ, At(20, 15).XZ) < 10);

        // Growing from 28 to 80 moves this rim by one row only, to row 30, so the edge drawn is
        // not simply the ring's size.
        EditorMapMgr.Ins.SetCreatGrid(Cell(20, 15), 80);
        var after = Edge();

        Assert.DoesNotContain(after, point => OnNorthSide(point, 29));
        Assert.Contains(after, point => OnNorthSide(point, 30));
    }

    [Fact]
    public void FixedObstaclesSnapAndMarkTheirCells()
    {
        var rock = Place(new BuildObstacle(), 15.2f, 14.8f);
        var ore = Place(new SetGridType { m_MapGridType = MapGridType.IronRes }, 16, 16);
        var drowned = Place(new BuildObstacle(), 20, 3);

        foreach (var obstacle in _map.Root.GetComponentsInChildren<MapObstacle>())
            obstacle.GridObstracle();

        Assert.Equal(At(15, 15), rock.Node.Position);
        // The ore stands at (16, 16), yet the rock's cell (15, 15) becomes IronRes as well: the
        // ore types its neighbours, and type and occupation are kept side by side.
        Assert.Equal(
            (MapGridState.OccupyNotMove, MapGridType.IronRes),
            (Cell(15, 15).g_MapGridState, Cell(15, 15).m_MapGridType)
        );
        // At row 3 the obstacle leaves its cell free for now; only the rebuild further down marks
        // it.
        Assert.False(Cell(20, 3).g_isOccupy);
        _map.Game.TakeErrors();

        ore.Node.Position = At(25, 20);
        // The parent is set before the rebuild, which must both return the ore's old cell to
        // Ground and type the cell it was moved to.
        Grid.m_GameObjParent = _map.Root;
        Grid.RefenseMapGridData();
        Assert.Equal(
            (MapGridType.Ground, MapGridType.IronRes),
            (Cell(15, 15).m_MapGridType, Cell(25, 20).m_MapGridType)
        );
        Assert.True(Grid.GetGrid(drowned.Node.Position, out var under) && under.g_isOccupy);
    }

    [Fact]
    public void LiveObstaclesFollowTheirNodesAndLeaveOthersCellsAlone()
    {
        // The gate takes the cells in its list, not those round its node; (-1, 0) lies off the map
        // and must do no harm.
        var gate = Place(new SuppressibleObstacle { m_ObstacleIndexs = [new(12, 10), new(-1, 0)] }, 0, 0);
        var cart = Place(new MoveObstacle { m_SizeX = 3 }, 10, 10);
        IEnumerable<int> Taken() => Enumerable.Range(0, 20).Where(x => Cell(x, 10).g_isOccupy);
        _map.Game.Host.Step();
        Assert.Equal([9, 10, 11, 12], Taken());

        cart.Node.Position = At(12, 10);
        _map.Game.Host.Step();
        gate.Node.SetActive(false);

        // The cart now spans 11 to 13, but on that step cell 12 was still the gate's, so it took
        // only 11 and 13. Switching the gate off then frees 12, and no further step lets the cart
        // claim it.
        Assert.Equal([11, 13], Taken());
    }

    private static BuildGridSelectControl Footprint(
        int x,
        int z,
        MapGridType terrain = MapGridType.Ground,
        bool disregardTerrain = false
    )
    {
        var footprint = new BuildGridSelectControl(Grid);
        // Terrain comes before the selection because UpdateSelect judges the cells, and callers
        // read the resulting marks straight away.
        footprint.SetSelectType(terrain, disregardTerrain);
        footprint.UpdateSelect(At(x, z), 3, 3);
        return footprint;
    }

    private T Place<T>(T component, float x, float z)
        where T : Component
    {
        // The component joins the node before the position is set, and the position is not snapped
        // here, so tests can see the obstacle do it.
        Node.Create("Obstacle", _map.Root).With(component).Position = At(x, z);
        return component;
    }
}
