namespace Beaconshore.Map;

// Making and inspecting a map file from a scene's geometry. The game calls none of this.
public sealed partial class GridMapData
{
    private const float ProbeSpread = 0.45f;
    private const float ProbeHeight = 0.5f;
    private const float ProbeLength = 10;
    private const float LineHalfWidth = 0.015f;

    private static readonly Vector3[] ProbeCorners = [new(-1, 0, 1), new(-1, 0, -1), new(1, 0, 1), new(1, 0, -1)];

    /// <summary>Scans every cell, writes the map file and loads it again.</summary>
    public void CreatMapGridData()
    {
        foreach (var obstacle in SceneObjects<SuppressibleObstacle>())
            obstacle.RestData();

        BuildCells(GridMapDataSave.Blank(m_WidthNum, m_HeightNum));
        foreach (var grid in m_AllGrid)
            ScanGrid(grid);
        SaveBaseMapData(m_BaseMapData);
        RefenseMapGridData();
        MyDebug.mLog("Scan地图完成");
    }

    /// <summary>Decides a cell's terrain and state by the tags of the scan colliders under its four corners.</summary>
    public static void ScanGrid(MapGrid grid)
    {
        var tags = ProbeCorners
            .Select(corner => TagUnder(grid.g_GridPointPos + corner * ProbeSpread * grid.m_Size))
            .ToList();
        var hasWater = tags.Contains(nameof(TagType.Water));
        var hasFloor = tags.Contains(nameof(TagType.Floor));

        if (tags.Contains(nameof(TagType.Occupy)) || !(hasWater || hasFloor))
            SetGridForObstacle(grid);
        if (hasWater && hasFloor)
            SetGridForWaterAndGround(grid);
        else if (hasWater)
            SetGridForWater(grid);
        else if (hasFloor)
            SetGridForFloor(grid);
    }

    public void SaveBaseMapData(GridMapDataSave saved) => MapFiles.Write(m_MapDataSaveDataName, saved);

    /// <summary>Rebuilds the cells from the file, and lets the scene's obstacles mark theirs.</summary>
    public void RefenseMapGridData()
    {
        Init();
        foreach (var obstacle in SceneObjects<MapObstacle>())
            obstacle.EditorObstracle();
    }

    public static void SetGridForObstacle(MapGrid grid) => grid.SetAlwaysOccupy();

    public static void SetGridForFloor(MapGrid grid) => grid.SetTerrainType(MapGridType.Ground);

    public static void SetGridForWater(MapGrid grid) => grid.SetTerrainType(MapGridType.Water);

    public static void SetGridForWaterAndGround(MapGrid grid) => grid.SetTerrainType(MapGridType.WaterAndGround);

    /// <summary>Shows the grid, and every cell that is not free ground, for one frame.</summary>
    public void DrawGridMap()
    {
        AuthoredBounds.DrawLines(LineHalfWidth, Color.Green);
        foreach (var grid in m_AllGrid)
        {
            if (MarkColor(grid) is { } color)
                DrawMark(grid, color);
        }
    }

    internal static void DrawMark(MapGrid grid, Color color) =>
        Stage.DrawQuad(grid.g_GridPointPos + Vector3.Up * 0.005f * grid.m_Size, grid.m_Size / 2, color);

    private static Color? MarkColor(MapGrid grid) =>
        grid switch
        {
            { g_MapGridState: MapGridState.AlwaysOccupy } => Color.Red,
            { g_isOccupy: true } => Color.White,
            { m_MapGridType: MapGridType.IronRes } => Color.Black,
            { m_MapGridType: MapGridType.Water } => Color.Blue,
            { m_MapGridType: MapGridType.WaterAndGround } => Color.Gray,
            _ => null,
        };

    private static string? TagUnder(Vector3 point)
    {
        var probe = new Ray(point + Vector3.Up * ProbeHeight, Vector3.Down);
        return Physics.Raycast(probe, out var hit, ProbeLength, Physics.Mask((int)LayerType.MapScan)) ? hit.Tag : null;
    }

    private List<T> SceneObjects<T>()
        where T : class => m_GameObjParent?.GetComponentsInChildren<T>(includeInactive: true) ?? [];
}
