namespace Beaconshore.Buildings;

/// <summary>Drags a ghost over the grid, new or relocated, and scrolls the view near the window's edges.</summary>
/// <param name="buildableOnly">False lets a marker go to any cell of the map.</param>
internal sealed class FootprintDrag(float scrollSpeed, bool buildableOnly = true)
{
    /// <summary>The share of the window, on each side, in which the view scrolls.</summary>
    private const float EdgeShare = 0.2f;

    private bool _isHeld;
    private Vector3 m_CurrSelectCenter;

    /// <summary>The player let go of the ghost in the frame of the last <see cref="Follow"/>.</summary>
    public bool Dropped { get; private set; }

    /// <summary>Call every frame. While the player holds the ghost, answers where it should go.</summary>
    public bool Follow(Node ghost, out Vector3 position)
    {
        position = ghost.Position;
        var wasHeld = _isHeld;
        if (Pointer.Pressed)
            _isHeld = !GlobalFunction.IsPointerOverGameObject() && IsUnderPointer(ghost);
        _isHeld &= Pointer.Held;
        Dropped = wasHeld && !_isHeld;
        if (!_isHeld)
            return false;

        MainCamera.Ins.Guide_Camera.YieldDrag();
        if (
            !Physics.Raycast(
                PointerRay(),
                out var hit,
                StaticValue.m_MaxRayDistance,
                Physics.Mask(StaticValue.m_FloorLayer)
            )
        )
        {
            ScrollAtEdges();
        }
        else if (GridMapMgr.Ins.GetMapGrid(hit.Point, out var grid) && (grid.m_IsCanCreat || !buildableOnly))
        {
            position = hit.Point;
            ScrollAtEdges();
        }
        return true;
    }

    /// <summary>Selects a building's footprint at a position and snaps the ghost to it, with a tick for each new spot.</summary>
    public void MoveTo(Vector3 position, BuildingBase building, Node ghost)
    {
        GridMapMgr.Ins.OpenShowGrid(position, building.g_CreatTerrain);
        if (!building.SelectFootprint(position, out var centre))
            return;

        ghost.Position = centre;
        if (centre != m_CurrSelectCenter)
            MusicMgr.Ins.PlayMusicEff_NotOverlay((int)SoundType.jz_MoveBuild);
        m_CurrSelectCenter = centre;
    }

    internal static Ray PointerRay() => MainCamera.Ins._Camera.ScreenPointToRay(Pointer.Position);

    private static bool IsUnderPointer(Node ghost) =>
        Physics
            .RaycastAll(PointerRay(), StaticValue.m_MaxRayDistance, Physics.Mask(StaticValue.m_BuildLayer))
            .Exists(hit => hit.Node == ghost);

    private static int EdgeSide(float share) =>
        share switch
        {
            >= 1 - EdgeShare => 1,
            <= EdgeShare => -1,
            _ => 0,
        };

    private void ScrollAtEdges()
    {
        var share = Pointer.Position / Screen.Size;
        MainCamera.Ins.Node.Position +=
            new Vector3(EdgeSide(share.X), 0, EdgeSide(share.Y)) * (scrollSpeed * Time.Delta);
    }
}
