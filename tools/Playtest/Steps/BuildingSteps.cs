namespace Beaconshore.Playtest.Steps;

public static class BuildingSteps
{
    /// <summary>The camera takes half a second to reach a ghost or a tapped building.</summary>
    private const double SecondsToFrame = 0.7;
    private const int MostFramesToScroll = 300;

    /// <summary>Opens the ghost of a kind, without the build menu's checks and price.</summary>
    public static BuildingBase OpenGhost(this Player player, int buildID)
    {
        BuildingMgr.Ins.CreatBuild(buildID);
        player.Wait(SecondsToFrame);
        return BuildingMgr.Ins.m_CurrOperation!;
    }

    /// <summary>Presses a ghost's tick, and answers the site.</summary>
    public static BuildingBase Confirm(this Player player, BuildingBase ghost)
    {
        player.Press(ghost.g_CreatWorldUI?.m_AffiremBtn);
        player.Check(ghost.g_BuildSave is not null, "the ghost has become a site");
        return ghost;
    }

    /// <summary>Takes hold of a ghost, new or relocated, and carries it to a point without letting go.</summary>
    public static void CarryGhost(this Player player, Component ghost, Vector3 point)
    {
        if (!Pointer.Held)
        {
            player.BringIntoView(ghost.Node.Position);
            player.PointerDown(player.PixelOf(ghost.Node.Position));
        }
        player.Glide(Aim());

        // Near the window's edge the view scrolls, and the point moves away under the pointer.
        for (
            var frame = 0;
            frame < MostFramesToScroll && Vector2.Distance(Pointer.Position, player.PixelOf(point)) > 1;
            frame++
        )
            player.Glide(Aim(), seconds: Time.UnscaledDelta);
        player.WaitFrames(3);

        Vector2 Aim() => Vector2.Clamp(player.PixelOf(point), Screen.Size * 0.1f, Screen.Size * 0.9f);
    }

    /// <summary>Sets down a finished building for free, on the fitting spot nearest to the lighthouse.</summary>
    public static BuildingBase Conjure(this Player player, int buildID)
    {
        var (buildings, kind) = (BuildingMgr.Ins, DBuildingInfo_DataGetter.GetDataByID(buildID));
        var building = buildings.CreatFinishedBuild(
            buildID,
            buildings.GetCreatBuildPos(kind.Xnum, kind.Znum, (MapGridType)kind.CreatTerrain)
        );
        player.WaitFrames(2);
        return building;
    }

    /// <summary>Taps a building where no neighbour, gift or widget is in the way, and waits for the camera.</summary>
    public static void Select(this Player player, BuildingBase building)
    {
        player.WaitUntilViewRests();
        if (FreePixel(player, building) is null)
            player.CentreOn(building.Node.Position);
        if (FreePixel(player, building) is { } pixel)
            player.Click(pixel);
        else
            player.Tap(building);
        player.Wait(SecondsToFrame);
    }

    private static Vector2? FreePixel(Player player, BuildingBase building) =>
        player.PixelOver(building.m_TriggerCollider!, [0, 0.35f, -0.35f], pixel => GoesTo(building, pixel));

    /// <summary>
    /// The first pixel over a point of the box, at these shares of its size from its middle along each axis, that the
    /// interface leaves open and that <paramref name="suits"/>.
    /// </summary>
    public static Vector2? PixelOver(this Player player, BoxCollider box, float[] shares, Func<Vector2, bool> suits) =>
        (
            from y in shares
            from x in shares
            from z in shares
            let pixel = player.PixelOf(box.Node.LocalToWorld(box.Center + box.Size * new Vector3(x, y, z)))
            where Player.IsOpen(pixel) && suits(pixel)
            select (Vector2?)pixel
        ).FirstOrDefault();

    // A gift, the survivors' camp, the ship or a raid's box takes the tap even from behind a building.
    private static bool GoesTo(BuildingBase building, Vector2 pixel)
    {
        var layers = Physics.Mask(
            StaticValue.m_BuildLayer,
            (int)LayerType.advItem,
            (int)LayerType.clickBox,
            (int)LayerType.MonsterBox
        );
        var hits = Physics.RaycastAll(Camera.Main!.ScreenPointToRay(pixel), StaticValue.m_MaxRayDistance, layers);
        return hits is [var first, ..]
            && first.Node == building.Node
            && hits.TrueForAll(hit => hit.Node.Layer == StaticValue.m_BuildLayer);
    }
}
