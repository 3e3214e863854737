/*
 * Sets up the small map that the map tests share. The constructor boots a game, enters the scene
 * and writes the grid and an empty layout to disk without loading them, so a test can still
 * replace either file. Start then loads them and opens the ground. The static helpers go through
 * the managers' current instances, so they need a constructed TestMap, and Cell needs a loaded
 * grid.
 */
using Beaconshore.Content.Map;

namespace Beaconshore.Tests.Map;

/// <summary>
/// A scene with a map of 41 by 31 and no buildings, whose cell [20, 15] lies at (100, -50). Rows 0 to 4 are water,
/// row 5 is shore, and column 30 is blocked from edge to edge.
/// </summary>
internal sealed class TestMap : IDisposable
{
    public const string Name = "Test";
    public const int Width = 41;
    public const int Height = 31;

    public static readonly Vector3 Centre = new(100, 0, -50);

    public TestMap(int chapter = 1)
    {
        Game = TestGame.Booted();
        PlayerDataMgr.Ins.data.moduleRequest.curChapterID = chapter;
        var references = new SceneReferenceMgr
        {
            m_CenterAgent = new NavAgent(),
            m_MapNavMeshSourceTag = new Node("Bounds"),
        };
        Root = new Node("Map") { Position = Centre }
            .With(references)
            .Add(MapTemplates.Grid(Name, Width, Height), MapTemplates.Resources(chapter), MapTemplates.View(chapter))
            .Add(references.m_MapNavMeshSourceTag, new Node("Centre").With(references.m_CenterAgent))
            .Enter();
        // Saved after Enter, because Grid and Tool are reached through managers that belong to the
        // scene.
        Grid.SaveBaseMapData(Coast());
        Tool.SaveSetData(null);
    }

    public TestGame Game { get; }
    public Node Root { get; }
    public static GridMapData Grid => GridMapMgr.Ins.g_GridMapData;
    public static EditorMapSystem Tool => EditorMapMgr.Ins.m_EditorMapSystem;

    public static MapGrid Cell(int x, int z) => Grid.g_AllGrid[x, z];

    /// <summary>
    /// Turns cell coordinates into a world position. The halves are whole-number divisions, 20 and
    /// 15, so At(20, 15) is the centre itself and At(0, 0) is (80, 0, -65). Fractions give points
    /// between cell centres.
    /// </summary>
    public static Vector3 At(float x, float z) => Centre + new Vector3(x - Width / 2, 0, z - Height / 2);

    /// <summary>Loads the map, and reveals a ring so many cells across and makes it buildable.</summary>
    public TestMap Start(int ring = 80)
    {
        // The grid comes first, since the calls below look up its cells. The default ring of 80
        // reaches 40 cells from the centre, further than any corner of the map.
        GridMapMgr.Ins.Init();
        EditorMapMgr.Ins.Init();
        MapViewMgr.Ins.Init(Centre);
        EditorMapMgr.Ins.SetViewRes(Cell(20, 15), ring);
        EditorMapMgr.Ins.SetCreatGrid(Cell(20, 15), ring);
        return this;
    }

    public void Dispose()
    {
        // File.Delete accepts a file that is already gone, which matters because some tests delete
        // one of these themselves.
        File.Delete(ModuleFilePath.InProject(MapFiles.GridPath(Name)));
        File.Delete(ModuleFilePath.InProject(MapFiles.LayoutPath(Name)));
        Game.Dispose();
    }

    private static GridMapDataSave Coast()
    {
        var saved = GridMapDataSave.Blank(Width, Height);
        foreach (var cell in saved.m_BaseMapGridData)
        {
            // The records are objects, so these assignments change the ones held by the save.
            // Column 30 is blocked in water and shore rows too, which leaves no gap at either end.
            cell.m_MapGridState = cell.m_ArryX == 30 ? MapGridState.AlwaysOccupy : MapGridState.Default;
            cell.m_MapGridType = cell.m_ArryZ switch
            {
                < 5 => MapGridType.Water,
                5 => MapGridType.WaterAndGround,
                _ => MapGridType.Ground,
            };
        }
        return saved;
    }
}
