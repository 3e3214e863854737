/*
 * Raises the buildings of two lists, steps them through the levels in Looks, and at each level
 * checks which model shows and takes pictures. Play covers the shore by day and by night, then
 * starts in chapter 2 for the snow. The steps share one camera, which stays where the last Visit
 * left it. CheckTheLook goes by the level that the building has at that moment, so upgrades must
 * come before it.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>Every kind in each of its three looks, near and from afar, by day and by night, on the shore and in the snow.</summary>
public sealed class ProductionLooksScenario : ColonyScenario
{
    private const float Near = 18;
    private const float Far = 40;
    private const float Tall = 28;

    /// <summary>
    /// These are levels, not places in the model list: a building at level 8 is checked against
    /// index 7.
    /// </summary>
    private static readonly int[] Looks = [1, 4, 8];

    private static readonly int[] ShoreKinds =
    [
        m_HomeBuildID,
        m_BigHomeBuildID,
        m_WoodBuildID,
        m_StoneBuildID,
        m_FishBuildID,
        m_FarmlandBuildID,
        m_CroplandBuildID,
        m_CanteenBuildID,
        m_IronBuildID,
        m_SmelterBuildID,
        m_SawMillBuildID,
        m_HospitalBuildID,
        m_HuntingBuildID,
        m_ToolBuildID,
        m_WorkBuildID,
    ];

    private static readonly int[] SnowKinds = [m_CoalBuildID, m_FishBuildID, m_WoodBuildID];

    /// <summary>
    /// Looked up on each use rather than kept, so that it follows whichever camera is the main one
    /// at the time.
    /// </summary>
    private static CameraController View => Camera.Main!.Node.GetComponentInParent<CameraController>()!;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        ShowThePrePlaced(player);
        ShowTheKinds(player, ShoreKinds, "shore");
        // The flag is true by day, so this waits for the dark. The camera still stands over the
        // middle of the shore at Far, from the last Visit.
        player.WaitUntil(() => !GMData.Data().mDayData.isDayOrNight, seconds: 900);
        player.Wait(2);
        player.Look("shore by night");

        player.StartInChapter(2);
        Colony.KeepThePeace();
        Colony.Upgrade(BuildingMgr.Ins.g_LightHouseBuildInfo.g_BuildingBase, 8);
        player.Wait(3);
        ShowTheKinds(player, SnowKinds, "snow");
    }

    /// <summary>The lighthouse and the boat grow at other levels than the rest.</summary>
    private static void ShowThePrePlaced(Player player)
    {
        var (lighthouse, boat) = (BuildingMgr.Ins.g_LightHouseBuildInfo.g_BuildingBase, BuildingMgr.Ins.m_BoatBuild);
        foreach (var level in new[] { 1, 4, 7 })
        {
            Colony.Upgrade(lighthouse, level);
            Colony.Upgrade(boat, level);
            Colony.StokeTheFire();
            player.Wait(3);
            CheckTheLook(player, lighthouse);
            CheckTheLook(player, boat);
            Visit(player, lighthouse.Node.Position, $"lighthouse {level}", Tall);
            Visit(player, boat.Node.Position, $"boat {level}");
        }
        Colony.Upgrade(lighthouse, 8);
    }

    private static void ShowTheKinds(Player player, int[] kinds, string place)
    {
        // Collected into an array at once: a lazy sequence would raise the buildings anew each
        // time it is walked.
        BuildingBase[] buildings = [.. kinds.Select(Colony.Raise)];
        // The mean of the positions, so the list of kinds must not be empty.
        var middle =
            buildings.Aggregate(Vector3.Zero, (sum, building) => sum + building.Node.Position) / buildings.Length;
        foreach (var level in Looks)
        {
            // All are upgraded before the wait, so that one wait serves them all and the far
            // picture shows them at one stage.
            foreach (var building in buildings)
                Colony.Upgrade(building, level);
            player.Wait(1);
            foreach (var building in buildings)
            {
                CheckTheLook(player, building);
                Visit(player, building.Node.Position, $"{building.g_BuildInfoBase.m_DataInfo.PreName} {level}");
            }
            Visit(player, middle, $"{place} at level {level}", Far);
        }
    }

    /// <summary>The model of the building's level is the one on show, or the last one for a kind that stops short.</summary>
    private static void CheckTheLook(Player player, BuildingBase building)
    {
        var kind = building.g_BuildInfoBase;
        var shown = kind.m_BuildModels.Where(model => model.ActiveSelf).ToList();
        // The count is tested first, so the only shown model is read just when there is exactly
        // one.
        player.Check(
            shown.Count == 1 && shown[0] == kind.m_BuildModels[building.g_BuildLevel - 1],
            $"{kind.m_DataInfo.PreName} wears the look of level {building.g_BuildLevel}"
        );
    }

    private static void Visit(Player player, Vector3 point, string moment, float zoom = Near)
    {
        player.CentreOn(point);
        View.Zoom = zoom;
        player.WaitFrames(10);
        player.Look(moment);
    }
}
