namespace Beaconshore.Playtest.Scenarios;

// The build menu, a site, the sheet of every kind of the chapter, and the question before demolishing.
public sealed partial class TourScenario
{
    /// <summary>Kinds that the tables keep but that no one ever builds.</summary>
    private static readonly int[] NeverBuilt = [StaticValue.m_ToolBuildID];

    /// <summary>Kinds that a chapter's map has no ground for, such as a kiln on the first shore.</summary>
    private readonly SortedSet<string> _unbuildable = [];

    /// <summary>
    /// A fresh building by the lighthouse, since a kept one may stand beyond the reach of the view; the one there is
    /// of a kind that is unique; null where the map has no ground for the kind.
    /// </summary>
    private static BuildingBase? Specimen(int kind)
    {
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild.Node.Position;
        if (kind is StaticValue.m_LightBuildID or StaticValue.m_BaseBoatBuildID || !Colony.HasRoomFor(kind))
            return BuildingMgr.Ins.m_AllBuilds.FirstOrDefault(built =>
                built.g_BuildID == kind && built.m_BuildComplete
            );
        return Colony.RaiseNear(kind, lighthouse);
    }

    /// <summary>Raids' boxes take a tap even from behind a building, and wait for their own turn.</summary>
    private static void HideBoxes() => Scene.FindComponents<MonsterBoxAward>().ForEach(box => box.Node.Hide());

    private void VisitBuildings(Player player)
    {
        HideBoxes();
        player.OpenBuildMenu();
        Picture(player, "build menu");
        player.CloseSheet();

        foreach (var kind in DBuildingInfo_DataGetter.GetArray().Where(kind => !NeverBuilt.Contains(kind.ID)))
        {
            if (Specimen(kind.ID) is not { } building)
            {
                _unbuildable.Add($"{_moment.Split(' ')[0]} {kind.PreName}");
                continue;
            }
            player.OpenPanel<BuildingSheet>(building);
            Picture(player, kind.PreName);
            player.CheckFramed(building);
            CloseAll(player);
            // Room for the next by the lighthouse.
            if (building.g_BuildID is not (StaticValue.m_LightBuildID or StaticValue.m_BaseBoatBuildID))
                building.DestroyBuild();
        }

        var home = Specimen(StaticValue.m_HomeBuildID)!;
        player.Press(player.OpenPanel<BuildingSheet>(home).m_DestoryBtn);
        Picture(player, "demolish");
        player.Press<UIDestoryBuild>(question => question.m_CancleBtn);

        var site = Colony.Site(StaticValue.m_HomeBuildID);
        player.OpenPanel<UICreatAndMats>(site);
        Picture(player, "site");
        CloseAll(player);
        site.DestroyBuild();
    }
}
