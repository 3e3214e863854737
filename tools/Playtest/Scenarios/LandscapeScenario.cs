/*
 * Pictures each chapter's world twice, with the view rings of the lighthouse's first level and
 * then of its last. Tour sets rings and camera, SpreadRings applies a level's distances, and
 * LookByDayAndNight takes the pairs of pictures.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>Both chapters' worlds by day and night, near and far, under the smallest and the largest rings.</summary>
public sealed class LandscapeScenario : ColonyScenario
{
    public override void Play(Player player)
    {
        Tour(player, 1);
        Tour(player, 2);
    }

    private static void Tour(Player player, int chapter)
    {
        player.StartInChapter(chapter);
        var camera = MainCamera.Ins.Guide_Camera;
        var levels = CatcheTable.BuildMaxLv(StaticValue.m_LightBuildID);

        SpreadRings(player, level: 1);
        LookByDayAndNight(player, $"{chapter} first view");
        camera.Zoom = camera.MaxZoom;
        player.Look($"{chapter} first level from afar");

        // The zoom stays at the maximum set above, so these pictures are also from afar.
        SpreadRings(player, levels);
        camera.LookAtPoint = new Vector3(-18, 0, 20);
        LookByDayAndNight(player, $"{chapter} last level from afar");
        (camera.Zoom, camera.LookAtPoint) = (36, new Vector3(18, 0, -10));
        player.Look($"{chapter} east cove");
    }

    /// <summary>
    /// Applies the level's table row straight to the map view, without upgrading the building. The
    /// level must have a row, and the wait gives the rings time to spread before a picture.
    /// </summary>
    private static void SpreadRings(Player player, int level)
    {
        var row = CatcheTable.GetBuildLvData(StaticValue.m_LightBuildID, level)!;
        var view = MapViewMgr.Ins;
        view.Init(Vector3.Zero);
        view.SetViewDistance(row.ViewDistance, row.DenseCloud, row.CreatDistance);
        view.SetSafetyDistance(row.SafetyDistance, row.LightCloud);
        view.SetMoveDistance(row.ShotDistance);
        player.Wait(3);
    }

    /// <summary>
    /// Night and the lamp are switched separately, and both go back afterwards, so the next picture
    /// starts by day.
    /// </summary>
    private static void LookByDayAndNight(Player player, string name)
    {
        player.Look(name);
        Previews.Outdoors.SetNight(true);
        BuildingMgr.Ins.m_LightHouseBuildInfo.m_PointLight.Intensity = 1;
        player.Look($"{name} by night");
        Previews.Outdoors.SetNight(false);
        BuildingMgr.Ins.m_LightHouseBuildInfo.m_PointLight.Intensity = 0;
    }
}
