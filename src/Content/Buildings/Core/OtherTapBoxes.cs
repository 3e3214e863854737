namespace Beaconshore.Content.Buildings;

/// <summary>What a point of the screen stands over, as the camera sees the buildings' tap boxes.</summary>
internal static class OtherTapBoxes
{
    /// <summary>
    /// Whether a point stands over the tap box of a building other than <paramref name="own"/>; unknown without a camera
    /// or buildings.
    /// </summary>
    public static bool? OverAnother(Vector2 point, BuildingBase? own)
    {
        if (Camera.Main is not { } camera || BuildingMgr.Existing is not { } buildings)
            return null;
        foreach (var other in buildings.m_AllBuilds)
            if (
                other != own
                && other.Node.IsActive
                && SheetPlace
                    .TapBox(other, Area.Around(camera.WorldToScreen(other.Node.Position).XY, Vector2.Zero))
                    .Contains(point)
            )
                return true;
        return false;
    }
}
