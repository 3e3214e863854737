namespace Beaconshore.Map;

/// <summary>
/// The placement display. What it draws lasts one frame, so callers repeat the call and need close nothing. A footprint
/// that may not be placed shows its free cells faintly and the cells that stop it boldly, each with a rim, so that the
/// player sees what is in the way; the edge of the buildable ground is drawn with it.
/// </summary>
public class ShowGridDrawController(
    GridMapData map,
    Material notPlaceable,
    Material placeable,
    Material usable,
    Material unusable,
    Material blocked,
    Material blockedRim,
    Material buildableEdge
) : IShowGridable
{
    private const float m_LineWidth = 0.03f;

    /// <summary>How high over the ground the squares lie.</summary>
    public const float Lift = 0.1f;

    /// <summary>The width of the rim round a cell that stops the footprint, and of the buildable ground's edge.</summary>
    private const float RimWidth = 0.09f;

    private readonly SelectGridBase m_SelectGridBase = new(map);
    private readonly Material m_NotCanCreatMat = notPlaceable;
    private readonly Material m_CanCreatMat = placeable;
    private readonly Material m_DefaultMat = usable;
    private readonly Material m_OccupyMat = unusable;
    private readonly List<FlatQuad> _edge = [];

    /// <summary>The live selection of the building being dragged.</summary>
    private List<MapGrid> _footprint = [];

    /// <summary>The terrain of the building being shown.</summary>
    private MapGridType m_MapGridType;

    /// <summary>The number of buildable cells when <see cref="_edge"/> was worked out; the ground only ever grows.</summary>
    private int _edgeCells = -1;

    public virtual void OpenShowGrid(Vector3 position, int xNum, int zNum, MapGridType terrain)
    {
        m_MapGridType = terrain;
        m_SelectGridBase.GetSelectGrid(position, xNum, zNum, out var grids);
        foreach (var grid in grids)
        {
            if (!grid.Suits(terrain))
                Draw(grid, m_OccupyMat);
            else if (!IsUnderFootprint(grid))
                Draw(grid, m_DefaultMat);
        }
    }

    public virtual void CloseShowGrid() { }

    public virtual void OpenShowBuildGrid(List<MapGrid> grids)
    {
        _footprint = grids;
        DrawBuildableEdge();
        foreach (var grid in grids)
        {
            if (grid.m_MapGridSelectType == MapGridSelectType.SelectComplete)
                Draw(grid, m_CanCreatMat);
            else if (grid.m_MapGridSelectType == MapGridSelectType.SelectNotComplete && grid.Suits(m_MapGridType))
                Draw(grid, m_NotCanCreatMat);
            else if (grid.m_MapGridSelectType == MapGridSelectType.SelectNotComplete)
            {
                Draw(grid, blocked);
                DrawRim(grid);
            }
        }
    }

    public virtual void CloseShowBuildGrid() { }

    public void DrawLines() => map.Bounds.DrawLines(m_LineWidth, m_OccupyMat.Color);

    // A cancelled or demolished building leaves its marks behind, and those must not show as holes.
    private bool IsUnderFootprint(MapGrid grid) =>
        grid.m_MapGridSelectType != MapGridSelectType.Default
        && (grid.g_MapGridState == MapGridState.Select || _footprint.Contains(grid));

    /// <summary>Lines the rim of the buildable ground: each side of a buildable cell that borders one that is not.</summary>
    private void DrawBuildableEdge()
    {
        var cells = map.g_AllGrid;
        var buildable = 0;
        foreach (var grid in cells)
            buildable += grid.m_IsCanCreat ? 1 : 0;
        if (buildable != _edgeCells)
            FindEdge(buildable);
        foreach (var side in _edge)
            Stage.DrawQuad(side.Centre, new Vector2(side.Size, side.Depth), side.Color);
    }

    private void FindEdge(int buildable)
    {
        _edgeCells = buildable;
        _edge.Clear();
        foreach (var grid in map.g_AllGrid)
        {
            if (!grid.m_IsCanCreat)
                continue;
            foreach (var (x, z) in Sides)
            {
                if (!map.GetGrid(grid.g_ArryX + x, grid.m_ArryZ + z, out var next) || !next.m_IsCanCreat)
                    _edge.Add(Side(grid, x, z, buildableEdge.Color));
            }
        }
    }

    private static readonly (int X, int Z)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private void DrawRim(MapGrid grid)
    {
        foreach (var (x, z) in Sides)
        {
            var side = Side(grid, x, z, blockedRim.Color);
            Stage.DrawQuad(side.Centre, new Vector2(side.Size, side.Depth), side.Color);
        }
    }

    /// <summary>A strip along one side of a cell, inside it and a little above the squares.</summary>
    private static FlatQuad Side(MapGrid grid, int x, int z, Color colour)
    {
        var inward = (grid.m_Size - RimWidth) / 2;
        var centre = grid.g_GridPointPos + new Vector3(x * inward, Lift + 0.01f, z * inward);
        return x != 0
            ? new FlatQuad(centre, RimWidth, colour) { Depth = grid.m_Size }
            : new FlatQuad(centre, grid.m_Size, colour) { Depth = RimWidth };
    }

    // The gaps between the squares draw the grid.
    private static void Draw(MapGrid grid, Material material) =>
        Stage.DrawQuad(grid.g_GridPointPos + Vector3.Up * Lift, grid.m_Size - 2 * m_LineWidth, material.Color);
}
