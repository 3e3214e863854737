namespace Beaconshore.Map;

/// <summary>Draws the whole grid's lines when asked. The game does not use it.</summary>
public sealed class MapGridDraw : Component
{
    private const float LineHalfWidth = 0.015f;

    public Color lineColor = new(1, 1, 1, 0.5f);
    public Color mouseOverColor = new(0, 1, 0, 1);

    private GridMapData? _map;

    /// <summary>The lines last one frame.</summary>
    public void DrawLines() => _map?.Bounds.DrawLines(LineHalfWidth, lineColor);

    protected override void OnStart() => _map = GridMapMgr.Ins.g_GridMapData;
}
