using Beaconshore.Content.Map;

namespace Beaconshore.Content.Scenes;

/// <summary>The scenes of the two chapters. Objects are created in the order in which they are listed.</summary>
public sealed class GameScenes : IContentSet
{
    /// <summary>The camera's distance when a chapter opens: the zoom at which world widgets must read well.</summary>
    public const float FirstZoom = 48;

    /// <summary>
    /// The camera's distance when a chapter opens in a window higher than it is wide. Any window shows the same height
    /// of ground, so an upright one draws it larger, and at the first zoom the raiders' ship in port lay behind the
    /// buttons along its foot with the lighthouse framed under the display's top. Drawn back this far, the lighthouse
    /// and the ship in port both show between the top and those buttons, and the ground and the widgets over it are
    /// drawn about as large as at the first zoom of a wide window.
    /// </summary>
    public const float UprightFirstZoom = 64;

    /// <summary>The camera's distance when a chapter opens in a window of this size, in pixels.</summary>
    public static float FirstZoomIn(Vector2 screen) => screen.Y > screen.X ? UprightFirstZoom : FirstZoom;

    private static readonly Vector3 CameraAngles = V(42, -30, 0);

    public void Register(AssetCatalog catalog)
    {
        catalog.AddScene(PassSceneName.OfChapter(1), () => Build(1));
        catalog.AddScene(PassSceneName.OfChapter(2), () => Build(2));
    }

    private static Node Build(int chapter)
    {
        var (sun, view) = (Models.Sun(), MapTemplates.View(chapter));
        var fog = view.Require<MapViewMgr>().g_YunObj;
        var parts = new SceneReferenceMgr
        {
            m_GameObjParent = new Node("Placed").Add([.. Placed(chapter)]),
            m_FloorObj = new Node("Floor") { Layer = (int)LayerType.Floor }.With(new FloorCollider()),
            m_CenterAgent = new Node("Centre agent") { LocalPosition = Places.CentreAgent }.AddComponent<NavAgent>(),
            m_MapNavMeshSourceTag = new Node("Builders' ground").With(new NavBounds()),
            m_YunObj = fog,
            m_AllAIObj = new Node("Workers"),
        };
        return new Node().Add([
            // It builds the world, so nothing may be created before it.
            Manager(new SceneInitMgr()),
            Manager(parts),
            MapTemplates.Grid(MapChart.NameOf(chapter), MapChart.Size, MapChart.Size),
            MapTemplates.Resources(chapter),
            view,
            parts.m_FloorObj,
            parts.m_MapNavMeshSourceTag,
            parts.m_CenterAgent.Node,
            parts.m_GameObjParent,
            parts.m_AllAIObj,
            Manager(new GameMgr()),
            MainCamera(sun, fog),
            Manager(new MainListener()),
            .. Inhabitants(),
            Landscape.Of(chapter),
            sun,
        ]);
    }

    /// <summary>What takes or marks cells when the scene starts: pre-placed buildings, obstacles and veins.</summary>
    private static IEnumerable<Node> Placed(int chapter)
    {
        foreach (var building in ColonyBuildings.PrePlaced(chapter))
            yield return building;
        foreach (var vein in OreVeins.Of(MapChart.Of(chapter)))
            yield return vein;
    }

    /// <summary>The managers and objects of the colony's life. They are created once the map and the camera exist.</summary>
    private static IEnumerable<Node> Inhabitants()
    {
        yield return Manager(new WMMgr());
        yield return Manager(new AIMgr());
        yield return Manager(new RaycastMgr());
        yield return Manager(new AdvControl());
        yield return Rewards.MapGifts.Build();
        yield return Combat.RaidScene.Controller();
    }

    private static Node Manager(Component manager) => new Node(manager.GetType().Name).With(manager);

    private static Node MainCamera(Node sun, Node fog)
    {
        SheetPlace.ReadableZoom = FirstZoomIn;
        var camera = new Node("Main Camera") { LocalEuler = CameraAngles };
        camera.LocalPosition = Places.FirstView - camera.Forward * FirstZoomIn(Screen.Size);
        return camera.With(
            new Camera(),
            new CameraController { MinZoom = 22, MaxZoom = 76 },
            new CameraSetting(),
            new MainCamera { _mainLight = sun.Require<Light>(), yun = fog }
        );
    }
}
