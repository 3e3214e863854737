/*
 * Keeps one tile's material in step with the map cell it is bound to: Bind hooks the cell's change
 * callback and paints at once, later changes repaint through ShowState, and Unbind or destruction
 * drops the hook.
 */
namespace Beaconshore.Map;

/// <summary>A tile of <see cref="ShowGridController"/>, which takes its material from its cell's state.</summary>
public sealed class ShowGrid : Component
{
    public Renderer m_Renderer = null!;
    public Material m_DefaultMaterial = null!;
    public Material m_SelectMaterial = null!;
    public Material m_OccupyMaterial = null!;

    private MapGrid? _grid;

    public void Bind(MapGrid grid)
    {
        _grid = grid;
        grid.OnGridChanage = ShowState;
        // Without this, a reused tile would keep its last material until the cell next changed.
        ShowState();
    }

    public void Unbind()
    {
        _grid?.OnGridChanage -= ShowState;
        _grid = null;
    }

    protected override void OnDestroy() => Unbind();

    private void ShowState() =>
        m_Renderer.SharedMaterial = _grid?.g_MapGridState switch
        {
            MapGridState.Default => m_DefaultMaterial,
            MapGridState.Select => m_SelectMaterial,
            _ => m_OccupyMaterial,
        };
}
