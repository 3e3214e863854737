/*
 * Registers the colony's buildings with the catalog and makes the nodes that stand in a chapter
 * from the start. Register hands over functions that build the templates, while PrePlaced calls
 * the same builders directly and puts the lighthouse and the boat into shells that carry their
 * ids. Home and UpgradeScaffolds build nodes that a component's fields refer to and that must also
 * hang in the template's tree.
 */
namespace Beaconshore.Content.Buildings;

/// <summary>The buildings that come with the scene, and the kinds without plots or weapons.</summary>
internal sealed class ColonyBuildings : IContentSet
{
    private static readonly Scaffolding BoatScaffold = new(5.6f, 2.7f, 2);
    private static readonly Scaffolding[] TowerScaffolds =
    [
        new(3.1f, 3.1f, 4.2f),
        new(3.2f, 3.2f, 5.2f),
        new(3.4f, 3.4f, 6.3f),
    ];

    public void Register(AssetCatalog catalog)
    {
        Lighthouse.Model.Register(catalog, Lighthouse.Build);
        Boat.Model.Register(catalog, Boat.Build);
        Cottage.Model.Register(catalog, () => Home(Cottage.Model, door: V(-.5f, 0, -1.3f), roof: 3));
        Longhouse.Model.Register(catalog, () => Home(Longhouse.Model, door: V(0, 0, -1.8f), roof: 3.5f));
        Hospital.Model.Register(catalog, Hospital.Build);
        HuntingLodge.Model.Register(catalog, HuntingLodge.Build);
        WoodCamp.Model.Register(catalog, () => Camp.Build(WoodCamp.Model));
        StoneCamp.Model.Register(catalog, () => Camp.Build(StoneCamp.Model));
        Shed.Workshop.Register(catalog, () => Shed.Workshop.Build(new WorkBuildInfo()));
        Shed.ToolShed.Register(catalog, () => Shed.ToolShed.Build(new ToolBuildingInfo()));
        catalog.AddTemplate(SurvivorCamp.Template, SurvivorCamp.Build);
        catalog.AddTemplate(LightBuildUpLvShow.Template, UpgradeScaffolds);
    }

    /// <summary>What stands in every chapter before the player has built anything.</summary>
    public static Node[] PrePlaced(int chapter)
    {
        // The shell is wrapped round the building first, since the kind's node then goes under
        // m_BuildParent, which is not set here. The node is named after the enum member, so
        // renaming the member renames the node.
        Node Put(PutBuildOnlyID onlyId, int kindId, Node kind, Vector3 at)
        {
            var building = new PutBuilding
            {
                m_PutBuildOnlyID = onlyId,
                m_BuildTableID = kindId,
                m_MapChapter = chapter,
            };
            var node = BuildingShell.Around(building);
            (node.Name, node.LocalPosition) = (onlyId.ToString(), at);
            building.m_BuildParent.Add(kind);
            return node;
        }

        // The camp gets no PutBuilding, and so no id or chapter; it is placed directly.
        var camp = SurvivorCamp.Build();
        camp.LocalPosition = Places.SurvivorCamp;
        return
        [
            Put(PutBuildOnlyID.LightHouse, StaticValue.m_LightBuildID, Lighthouse.Build(), Places.Lighthouse),
            Put(PutBuildOnlyID.BaseBuild, StaticValue.m_BaseBoatBuildID, Boat.Build(), Places.Boat),
            camp,
        ];
    }

    private static Node Home(BuildingModel model, Vector3 door, float roof)
    {
        // A roof of 3 puts the bars at heights 3, 2.7 and 2.7. barOffset holds these same nodes,
        // so they must also be added to the home below to move with it.
        var bars = BuildingModel.Places("Bars", V(0, roof, 0), V(-.9f, roof - .3f, -.5f), V(.9f, roof - .3f, .5f));
        var home = new HomeBuildingInfo
        {
            HZ_jianzhu_z = EffectKit.SleepMarks().ToNode("Snores", Up(roof - .5f), scale: 1.6f).Hidden(),
            barOffset = [.. bars.Children],
        };
        // One door serves as entrance, start and end, and with no queue given "lineUp" has no
        // children.
        return model.Build(home).Add(BuildingModel.Doorway(door, door, door), bars, home.HZ_jianzhu_z);
    }

    private static Node UpgradeScaffolds()
    {
        // The order of TowerScaffolds becomes that of m_AniObjs. The nodes added below are the
        // very ones in these fields, not second builds.
        var show = new LightBuildUpLvShow
        {
            m_AniObjs = [.. TowerScaffolds.Select(scaffold => scaffold.Build().Hidden())],
            m_BoatAniObjs = BoatScaffold.Build(),
        };
        return new Node().With(show).Add([.. show.m_AniObjs, show.m_BoatAniObjs]);
    }
}
