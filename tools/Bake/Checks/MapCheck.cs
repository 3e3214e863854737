/*
 * Compares one chapter's map with the building tables and the fixed places of the scene, and
 * records what does not fit. Run makes one Survey for each level of the lighthouse and shares
 * them: checks on the start of play take the first, while those on nodes and building sites go
 * through the levels. RequireAt and RequireOfMap only add a problem to Data.Problems, so checking
 * goes on after a failure. The small second check fetches the maps in an earlier stage.
 */
using Beaconshore.Bake.Maps;
using Beaconshore.Bake.Sources;
using Beaconshore.Content.Map;
using Beaconshore.Content.Scenes;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>The map has room and supplies for whatever the tables and the scene put on it or ask of it.</summary>
internal sealed class MapCheck : ContentCheck
{
    /// <summary>Trees, and rocks, that must grow back at the first level of the lighthouse. Each level asks for more.</summary>
    private const int LeastLastingNodes = 5;

    private const int MoreLastingNodesALevel = 2;
    private const int LeastFirstTrees = 10;
    private const int LeastFirstFruit = 6;

    private MapChart Chart => Data.Maps[Chapter];

    private List<(int X, int Z)> Boat => Footprint(m_BaseBoatBuildID, Places.Boat);

    protected override void Run()
    {
        // Index 0 is level 1. Later steps use the first and last entries directly, so there must
        // be at least one level.
        Survey[] levels = [.. Levels(m_LightBuildID).Select(level => new Survey(Chart, level))];
        CheckFixedCells(levels[0]);
        CheckPlaces(levels[0]);
        CheckLessonPlots(levels[0]);
        CheckVeins();
        CheckNodes(levels);
        CheckSites(levels, m_IronBuildID, "veins of ore", (survey, _) => survey.Veins());
        CheckSites(
            levels,
            m_FishBuildID,
            "stretches of shore",
            (survey, kind) => survey.Berths(kind.Xnum, kind.Znum, Boat)
        );
    }

    /// <summary>
    /// Turns column_row, counted from the map's corner, into coordinates counted from its middle:
    /// 10_12 becomes (10 - Reach, 12 - Reach). Gives null unless there are exactly two whole
    /// numbers, both above 0 and below Size.
    /// </summary>
    private static (int X, int Z)? ParseCell(string text) =>
        text.Split('_') is [var column, var row]
        && int.TryParse(column, out var x)
        && int.TryParse(row, out var z)
        && Math.Min(x, z) > 0
        && Math.Max(x, z) < MapChart.Size
            ? (x - MapChart.Reach, z - MapChart.Reach)
            : null;

    /// <summary>
    /// A half rounds to the even neighbour, so 9.5 and 10.5 both give 10.
    /// </summary>
    private static (int X, int Z) CellAt(Vector3 point) => ((int)MathF.Round(point.X), (int)MathF.Round(point.Z));

    private List<(int X, int Z)> Footprint(int kindId, Vector3 centre)
    {
        var kind = Row<DBuildingInfo_PropertyBase>(kindId);
        // Steps back from the centre to the middle of the south-west cell. A kind 3 wide centred
        // on 10 starts at 9; one 4 wide centred on 10.5 also starts at 9.
        var (west, south) = CellAt(centre - new Vector3(kind.Xnum - 1, 0, kind.Znum - 1) / 2);
        return [.. MapChart.Block(west, south, kind.Xnum, kind.Znum)];
    }

    private void CheckFixedCells(Survey first)
    {
        // Grows as rows pass, so when two rows claim a cell, the later one is reported.
        HashSet<(int X, int Z)> taken = [.. Footprint(m_LightBuildID, Places.Lighthouse), .. Boat];
        foreach (var setting in Rows<DBuildCreatSetting_PropertyBase>())
        {
            (int X, int Z)[] cells = [.. setting.OccupyGrid.Select(ParseCell).OfType<(int, int)>()];
            var kind = Row<DBuildingInfo_PropertyBase>(setting.BuildID);
            // OfType drops the nulls of unreadable cells, so a shorter array means that at least
            // one was bad. A row with no cells at all passes here and fails in IsBox.
            if (cells.Length < setting.OccupyGrid.Length)
                Report(setting, nameof(setting.OccupyGrid), "every cell must be column_row, and lie on the map");
            else if (!IsBox(cells, kind.Xnum, kind.Znum))
                Report(
                    setting,
                    nameof(setting.OccupyGrid),
                    $"must be exactly the kind's {kind.Xnum} by {kind.Znum} cells: only the centre of their box is used"
                );
            else if (!cells.All(cell => Chart[cell] == Tile.Ground && taken.Add(cell)))
                Report(setting, nameof(setting.OccupyGrid), "must be bare ground that no other building takes");
            else if (!cells.All(cell => first.IsBuildable(cell) && first.IsSafe(cell) && first.CanWalkTo(cell)))
                Report(
                    setting,
                    nameof(setting.OccupyGrid),
                    "must be within reach, inside the lighthouse's first rings"
                );
        }
    }

    /// <summary>
    /// The area and both side lengths must match: four cells in a line have the area of a 2 by 2
    /// box, but are 4 wide. Comparing the distinct count as well as the length rules out repeated
    /// cells, which the caller would otherwise mistake for a clash with another building. The test
    /// for empty comes first because Max throws on an empty array.
    /// </summary>
    private static bool IsBox((int X, int Z)[] cells, int columns, int rows) =>
        cells.Length > 0
        && cells.Distinct().Count() == columns * rows
        && cells.Length == columns * rows
        && cells.Max(cell => cell.X) - cells.Min(cell => cell.X) + 1 == columns
        && cells.Max(cell => cell.Z) - cells.Min(cell => cell.Z) + 1 == rows;

    /// <summary>A lesson's ghost without fixed cells comes from the spot search, and cannot be dragged elsewhere.</summary>
    private void CheckLessonPlots(Survey first)
    {
        var settings = Rows<DBuildCreatSetting_PropertyBase>();
        // Unreadable cells are left out silently here, as CheckFixedCells has already reported
        // them.
        HashSet<(int X, int Z)> taken =
        [
            .. Footprint(m_LightBuildID, Places.Lighthouse),
            .. Boat,
            .. settings.SelectMany(row => row.OccupyGrid).Select(ParseCell).OfType<(int, int)>(),
        ];
        // Only rows with IsCreat of 0 or less excuse their kind from the search, though the cells
        // of all rows count as taken.
        var fixedKinds = settings.Where(row => row.IsCreat <= 0).Select(row => row.BuildID).ToHashSet();
        foreach (var id in TutorialCheck.KindsOrderedIn(Chapter).Where(id => !fixedKinds.Contains(id)))
        {
            var kind = Row<DBuildingInfo_PropertyBase>(id);
            if ((MapGridType)kind.CreatTerrain == MapGridType.Ground)
                RequireOfMap(
                    first.HasPlot(kind.Xnum, kind.Znum, taken),
                    $"the lesson for building {id} needs a free {kind.Xnum} by {kind.Znum} plot of bare ground that the first spot search reaches"
                );
        }
    }

    private void CheckPlaces(Survey first)
    {
        foreach (var cell in Footprint(m_LightBuildID, Places.Lighthouse))
            RequireAt(cell, Chart[cell] == Tile.Ground, "the lighthouse needs bare ground");
        // One cell of the boat is enough, but that same cell must be both reachable and safe.
        RequireAt(
            CellAt(Places.Boat),
            Boat.Any(cell => first.CanWalkTo(cell) && first.IsSafe(cell)),
            "workers must reach the boat inside the first safe ring"
        );
        // Of the way ashore only the last point has to be walkable; the points before it may lie
        // on the jetty.
        foreach (var cell in new[] { Places.SurvivorSpawn, Places.WayAshore[^1] }.Select(CellAt))
            RequireAt(
                cell,
                first.CanWalkTo(cell),
                "newcomers and raiders must be able to walk from here to the lighthouse"
            );
        foreach (var cell in Places.WayAshore.Prepend(Places.Landing).Select(CellAt))
            RequireAt(
                cell,
                Chart[cell] is Tile.Jetty or Tile.Ground,
                "the raiders' way ashore needs jetty or bare ground"
            );
        // Tests the centre of each cell that is not water, so a jetty in the fairway is reported
        // too.
        foreach (var cell in MapChart.Cells.Where(cell => Chart[cell] != Tile.Water))
            RequireAt(cell, !Places.IsInFairway(MapChart.CentreOf(cell)), "the raiders' ship needs open water");
    }

    private void CheckVeins()
    {
        const int size = MapChart.VeinSize;
        var mine = Row<DBuildingInfo_PropertyBase>(m_IronBuildID);
        Require(mine, Math.Max(mine.Xnum, mine.Znum) <= size, $"a mine must fit on a vein of {size} by {size} cells");

        var strays = Chart.CellsOf(Tile.Ore).ToHashSet();
        // Leaves the cells found in one set but not in both: ore outside every vein, and vein
        // cells that hold no ore.
        strays.SymmetricExceptWith(Chart.Veins.SelectMany(vein => MapChart.Block(vein.X, vein.Z, size, size)));
        foreach (var cell in strays)
            RequireAt(cell, holds: false, $"ore comes in whole veins of {size} by {size} cells");
    }

    private void CheckNodes(Survey[] levels)
    {
        foreach (var cell in MapChart.Cells.Where(cell => Chart[cell].NodeId > 0))
        {
            RequireAt(cell, Has<PZBScenRes_PropertyBase>(Chart[cell].NodeId), "PZBScenRes has no row for this node");
            // Uses the last level, since a node may lie out of reach at first as long as the
            // lighthouse opens the way later.
            RequireAt(cell, levels[^1].CanWalkTo(cell), "no worker can ever reach this node");
        }

        // A node without a row counts as neither kind instead of stopping the check; its absence
        // is reported above.
        int Count(IEnumerable<(int X, int Z)> nodes, WildMinesType kind) =>
            nodes.Count(cell =>
                Find(typeof(PZBScenRes_PropertyBase), Chart[cell].NodeId) is PZBScenRes_PropertyBase row
                && row.type == (int)kind
            );
        var firstNodes = levels[0].OpenNodes.Where(levels[0].IsSafe).ToList();
        RequireOfMap(
            Count(firstNodes, WildMinesType._fruit) >= LeastFirstFruit,
            "the first safe ring has too little fruit"
        );
        RequireOfMap(
            Count(firstNodes, WildMinesType._wood) >= LeastFirstTrees,
            "the first safe ring has too few trees"
        );

        // Everything else is soon cleared, and then these alone keep the camps at work.
        foreach (var (index, level) in levels.Index())
        {
            // Gives 5 at level 1, 7 at level 2 and 9 at level 3. Trees and rocks must each reach
            // it, so the scarcer of the two decides.
            var least = LeastLastingNodes + index * MoreLastingNodesALevel;
            RequireOfMap(
                Math.Min(Count(level.Rim, WildMinesType._wood), Count(level.Rim, WildMinesType._stone)) >= least,
                $"lighthouse level {index + 1} needs {least} trees and as many rocks on the rim of its revealed ground"
            );
        }
    }

    /// <summary>Boat and lighthouse are meant to rise together, so what a boat level allows must fit at that lighthouse level.</summary>
    private void CheckSites(
        Survey[] levels,
        int kindId,
        string sites,
        Func<Survey, DBuildingInfo_PropertyBase, int> count
    )
    {
        var kind = Row<DBuildingInfo_PropertyBase>(kindId);
        foreach (var (index, level) in levels.Index())
        {
            // The same number serves as boat level and lighthouse level, and is one more than the
            // index.
            int allowed = Allowance(kindId, boatLevel: index + 1);
            RequireOfMap(
                count(level, kind) >= allowed,
                $"level {index + 1} allows {allowed} of building {kindId}, but has fewer {sites}"
            );
        }
    }

    /// <summary>
    /// The problem points into the map's text, where columns count from 1: X of -Reach is column 1.
    /// The message itself gives the cell in map coordinates, counted from the middle.
    /// </summary>
    private void RequireAt((int X, int Z) cell, bool holds, string rule)
    {
        if (!holds)
            Data.Problems.Add(
                new SourceLine(Data.Maps.FileOf(Chapter), Chart.LineOf(cell.Z))
                {
                    Column = cell.X + MapChart.Reach + 1,
                },
                null,
                $"at {cell}: {rule}"
            );
    }

    /// <summary>
    /// For rules that no single cell breaks, such as a count that is too low, so the problem names
    /// the file without a line.
    /// </summary>
    private void RequireOfMap(bool holds, string rule)
    {
        if (!holds)
            Data.Problems.Add(new SourceLine(Data.Maps.FileOf(Chapter)), null, rule);
    }
}

/// <summary>Reads the maps a stage early, so that <see cref="MapCheck"/> sees only well-formed ones.</summary>
internal sealed class MapReadingCheck : ContentCheck
{
    protected override CheckStage Stage => CheckStage.Rows;

    /// <summary>
    /// Fetching the property is the whole check; the value itself is not needed.
    /// </summary>
    protected override void Run() => _ = Data.Maps;
}
