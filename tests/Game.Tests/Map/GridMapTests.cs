/*
 * Checks how the grid finds cells, tracks their occupants, refuses an unusable map file and scans
 * a scene into a new one. Each test gets its own TestMap, which has already written a map file and
 * an empty layout. Tests that need loaded cells call Start first. The fault and scan tests skip
 * it, because they work on the files themselves.
 */
using static Beaconshore.Tests.Map.TestMap;

namespace Beaconshore.Tests.Map;

public sealed class GridMapTests : IDisposable
{
    private readonly TestMap _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// Whole numbers are cell centres, so a cell reaches half a unit to either side. Column 40 is
    /// the last of 41: 40.4 still falls in it, while 40.5 is its outer edge, which counts as on the
    /// map but has no cell. The near edge differs, since -0.5 still gives cell 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -0.5f, true, 0, 0)]
    [InlineData(40.4f, 30.4f, true, 40, 30)]
    [InlineData(40.5f, 3, true, null, null)]
    [InlineData(-0.6f, 3, false, null, null)]
    public void APositionFindsItsCellButTheFarEdgeHasNone(float x, float z, bool isOnMap, int? column, int? row)
    {
        // Until the map is loaded no position has a cell, not even one in the middle.
        Assert.False(Grid.GetGrid(At(x, z), out _));
        _map.Start();

        Grid.GetGrid(At(x, z), out var cell);

        Assert.Equal((isOnMap, column, row), (Grid.PosIsAtMap(At(x, z)), cell?.g_ArryX, cell?.m_ArryZ));
    }

    [Fact]
    public void TheFirstOccupantDecidesAndTheLastFrees()
    {
        _map.Start();
        IOccupyGridable first = new MapRes(),
            second = new MapRes();
        var cell = Cell(9, 9);
        List<MapGridState> changes = [];
        cell.OnGridChanage = () => changes.Add(cell.g_MapGridState);

        // Two holders share the cell, but only the first arrival and the last departure change its
        // state, so the callback fires twice. Releasing the first holder a second time must not
        // count as the release of the second, which still holds the cell.
        cell.SetOccupyCantMove(first);
        cell.SetOccupyNotMove(second);
        cell.SetDefault(first);
        cell.SetDefault(first);
        Assert.True(cell.g_isOccupy && cell.m_isCanMove);
        cell.SetDefault(second);
        // This cell lies in the blocked column and was never held by the occupant, so the release
        // must leave it blocked.
        Cell(30, 9).SetDefault(first);

        Assert.Equal([MapGridState.OccupyCanMove, MapGridState.Default], changes);
        Assert.Equal(MapGridState.AlwaysOccupy, Cell(30, 9).g_MapGridState);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    [InlineData("of another size")]
    [InlineData("a save")]
    [InlineData("without its layout")]
    public void AnUnusableMapEndsTheGameWithAMessageAndLeavesTheSaveAlone(string fault)
    {
        var path = ModuleFilePath.InProject(Grid.m_MapDataSaveDataName);
        // The save has to be completely on disk before its bytes are read as the baseline for the
        // last assertion.
        PlayerDataMgr.Ins.SaveData();
        Host.Get<FileWriter>().WaitForAll();
        var save = File.ReadAllBytes(PlayerDataPath.PlayerDataSavePath);
        // The swapped height and width give a well-formed file of 31 by 41. The last branch writes
        // either the player's save under the map's name or the first 5000 bytes of the real map.
        if (fault == "missing" || fault == "without its layout")
            File.Delete(fault == "missing" ? path : ModuleFilePath.InProject(Tool.m_SavePath));
        else if (fault == "of another size")
            Grid.SaveBaseMapData(GridMapDataSave.Blank(Height, Width));
        else
            File.WriteAllBytes(path, fault == "a save" ? save : File.ReadAllBytes(path)[..5000]);

        _map.Root.AddComponent<SceneInitMgr>();
        // The changed data would alter the bytes on disk if this save went through, so equality
        // below shows that nothing was written after the failed load.
        GMData.Data().mapResData["1=1"] = new MapResoData();
        PlayerDataMgr.Ins.SaveData();
        Host.Get<FileWriter>().WaitForAll();

        Assert.Contains(_map.Game.TakeErrors(), line => line.Contains("is missing or damaged"));
        Assert.True(_map.Game.Host.QuitRequested);
        Assert.Equal(save, File.ReadAllBytes(PlayerDataPath.PlayerDataSavePath));
    }

    [Fact]
    public void AScanOfTheSceneWritesTheMapFile()
    {
        // The slabs meet at 2, the middle of column 2, which therefore becomes shore. The small
        // Occupy slab blocks column 0 though it covers only part of it. Column 5 has a floor 11
        // below and column 6 has one on a layer other than MapScan; both come out blocked, as if
        // they had no floor.
        Slab(TagType.Floor, from: -0.5f, to: 2, height: 0);
        Slab(TagType.Water, from: 2, to: 4.5f, height: -1);
        Slab(TagType.Occupy, from: 0.3f, to: 0.5f, height: 0.2f);
        Slab(TagType.Floor, from: 4.5f, to: 5.5f, height: -11);
        Slab(TagType.Floor, from: 5.5f, to: 6.5f, height: 0).Layer = (int)LayerType.Floor;

        Grid.CreatMapGridData();

        var records = Grid.LoadBaseMapData()!.m_BaseMapGridData;
        Assert.Equal(
            [
                "AlwaysOccupy Ground",
                "Default Ground",
                "Default WaterAndGround",
                "Default Water",
                "Default Water",
                "AlwaysOccupy Ground",
                "AlwaysOccupy Ground",
            ],
            Enumerable.Range(0, 7).Select(x => $"{records[x, 8].m_MapGridState} {records[x, 8].m_MapGridType}")
        );
    }

    /// <summary>
    /// Makes a thin box centred between the two column coordinates. Its depth of 3 around row 8
    /// covers that row completely, so the result depends on the columns alone.
    /// </summary>
    private static Node Slab(TagType tag, float from, float to, float height) =>
        new Node
        {
            Tag = tag.ToString(),
            Layer = (int)LayerType.MapScan,
            Position = At((from + to) / 2, 8).WithY(height),
        }
            .With(new BoxCollider { Size = new Vector3(to - from, 0.1f, 3) })
            .Enter();
}
