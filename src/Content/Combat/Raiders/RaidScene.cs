namespace Beaconshore.Content.Combat;

/// <summary>What a chapter's scene needs for raids.</summary>
internal sealed class RaidScene : IContentSet
{
    /// <summary>The jetty and the beach behind it.</summary>
    private static readonly Vector3 BeachSize = V(12, 4, 12);

    /// <summary>How far ahead of the ship in port lies the point that it faces there.</summary>
    private const float SightAhead = 20;

    public static Node Controller()
    {
        // A ship restored in port faces this point, where one that has sailed in points its bow.
        var (berth, bow) = SeaRover.InPort(Places.ShipArrival);
        var controller = new MonsterController
        {
            RoverGoPortPath = [.. Places.ShipArrival.Select(Point)],
            ExitPath = [.. Places.ShipDeparture.Select(Point)],
            goAshore_path = [.. Places.WayAshore.Select(Point)],
            monsterReturnPath = Point(Places.Landing),
            _monsterLookAt = Point(berth + bow * SightAhead),
            checkPos_bridge = Point(Places.JettyFoot),
            _effParent = new Node("Effects"),
            _monsterParent = new Node("Raiders"),
            _soldierParent = new Node("Defenders"),
        };
        var beach = Point(Places.JettyFoot).With(new BoxTrigger { Size = BeachSize }, new MonsterSummonCollider());
        return new Node(nameof(MonsterController))
            .With(controller, new AiStateMgr(), new NavMeshSurMgr())
            .Add(controller._effParent, controller._monsterParent, controller._soldierParent, beach)
            .Add(controller.monsterReturnPath, controller._monsterLookAt, controller.checkPos_bridge)
            .Add([.. controller.RoverGoPortPath, .. controller.ExitPath, .. controller.goAshore_path]);
    }

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(SeaRover.TemplateName, RaiderShips.Build);
        catalog.AddSprite("ChapterMapIcon", "raid_banner_pirates", new(384), ShipPicture(1));
        catalog.AddSprite("ChapterMapIcon", "raid_banner_frost", new(384), ShipPicture(2));
    }

    private static ModelSource ShipPicture(int chapter) => new(() => RaiderShips.Portrait(chapter)) { Pitch = 12 };

    private static Node Point(Vector3 at) => new("Point") { LocalPosition = at };
}
