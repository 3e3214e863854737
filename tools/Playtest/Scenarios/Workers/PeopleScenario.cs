using Beaconshore.Content.Scenes;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The colony's people as a player meets them, in each chapter's kept colony: the busiest crew out of doors at the
/// usual zoom and close up, by day and by night, one of them at work with a tool close up and at the usual zoom, and
/// the sheet of its building with their portraits.
/// </summary>
public sealed class PeopleScenario : Scenario
{
    /// <summary>About as close as the wheel brings the view.</summary>
    private const float CloseUp = 22;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        foreach (var (chapter, save) in ((int, string)[])[(1, SavedGames.Late), (2, SavedGames.Snow)])
        {
            player.Load(save);
            Colony.KeepThePeace();
            player.Wait(20);
            Watch(player, chapter);
        }
    }

    private static void Watch(Player player, int chapter)
    {
        player.ClearTheScreen();
        var camera = Camera.Main!.Node.GetComponentInParent<CameraController>()!;
        Raids.ByDayThenNight(
            player,
            (night, when) =>
            {
                var (crowd, workplace) = (Crowd(), Busiest());
                camera.Zoom = GameScenes.FirstZoomIn(Screen.Size);
                player.CentreOn(crowd);
                player.Look($"{chapter} people {when}");
                if (!night)
                    MeasureTheCrowd(player, chapter);
                camera.Zoom = CloseUp;
                player.CentreOn(crowd);
                player.WaitFrames(10);
                player.Look($"{chapter} people close up {when}");
                if (!night && player.TryWaitUntil(() => AtWork() is not null, seconds: 20))
                {
                    var worker = AtWork()!;
                    player.CentreOn(worker.Node.Position);
                    player.WaitFrames(3);
                    player.Look($"{chapter} at work close up");
                    camera.Zoom = GameScenes.FirstZoomIn(Screen.Size);
                    player.CentreOn(worker.Node.Position);
                    // A stroke lasts a second, and the body hides the tool for part of it: three moments of one.
                    foreach (int moment in (int[])[1, 2, 3])
                    {
                        player.WaitFrames(moment == 1 ? 3 : 20);
                        player.Look($"{chapter} at work {moment}");
                    }
                }
                if (!night)
                {
                    player.OpenPanel<BuildingSheet>(workplace);
                    player.Wait(1);
                    player.Look($"{chapter} {workplace.m_DataInfo.PreName} sheet");
                    player.OpenPanel<BuildingSheet>(FullestHome());
                    player.Wait(1);
                    player.Look($"{chapter} a home's sheet");
                    player.CloseSheet();
                    player.Press(GlobalFunction.g_UIMain!.m_PeopleMgrBtn);
                    player.WaitFor<UIPeopleMgr>();
                    player.Wait(1);
                    player.Look($"{chapter} workers");
                    player.Press<UIPeopleMgr>(panel => panel.m_CloseBtn);
                    player.Wait(.5);
                }
            }
        );
    }

    /// <summary>
    /// How tall the people stand on the screen at the usual zoom beside the homes and the lighthouse, in pixels: the
    /// middle of the workers in view, the tenth from the least and from the most, as drawn with their hats and tools,
    /// and how high over the ground the top of the middle cottage and of the lighthouse's fire stand.
    /// </summary>
    private static void MeasureTheCrowd(Player player, int chapter)
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        bool InView(Node node) => screen.Contains(Camera.Main!.WorldToScreen(node.Position).XY);
        var people = Colony
            .Workers.Where(worker => worker.IsLookShown && InView(worker.AIModeControl.Node))
            .Select(worker => Camera.Main!.ScreenBounds(Corners(worker.AIModeControl.Node)).Height)
            .Order()
            .ToList();
        var homes = BuildingMgr
            .Ins.m_AllBuilds.Where(building => building.g_BuildID == StaticValue.m_HomeBuildID && InView(building.Node))
            .Select(home => Standing(home.Node))
            .Order()
            .ToList();
        string size = $"{Screen.Size.X}x{Screen.Size.Y}";
        player.Report($"workersInView {chapter} {size}", people.Count);
        if (people.Count == 0)
            return;
        player.Report($"workerPixels {chapter} {size}", people[people.Count / 2]);
        player.Report($"workerPixelsLeast {chapter} {size}", people[people.Count / 10]);
        player.Report($"workerPixelsMost {chapter} {size}", people[people.Count * 9 / 10]);
        if (homes.Count > 0)
            player.Report($"cottagePixels {chapter} {size}", homes[homes.Count / 2]);
        player.Report($"lighthousePixels {chapter} {size}", Standing(BuildingMgr.Ins.m_LightHouseBuild.Node));
    }

    /// <summary>How far up the screen the highest point of what a node shows stands over the ground beneath it.</summary>
    private static float Standing(Node node)
    {
        var camera = Camera.Main!;
        float top = Corners(node).Max(corner => corner.Y);
        var foot = node.Position with { Y = 0 };
        return camera.WorldToScreen(foot with { Y = top }).Y - camera.WorldToScreen(foot).Y;
    }

    /// <summary>The corners of every face of the meshes shown under a node, in the world.</summary>
    private static List<Vector3> Corners(Node node)
    {
        var corners = new List<Vector3>();
        void Take(Mesh mesh, Func<Vector3, Vector3> toWorld) =>
            corners.AddRange(
                mesh.Geometry.Faces.SelectMany(face => face.Corners).Select(corner => toWorld(corner.Position))
            );
        foreach (var renderer in node.GetComponentsInChildren<Renderer>())
            if (renderer is SkinnedMeshRenderer skinned)
                for (int i = 0; i < skinned.PieceCount; i++)
                {
                    var (bone, mesh) = skinned.Piece(i);
                    Take(mesh, bone.LocalToWorld);
                }
            else if (renderer is MeshRenderer { Mesh: { } mesh })
                Take(mesh, renderer.Node.LocalToWorld);
        return corners;
    }

    /// <summary>The one nearest the fire with an axe or a pick in hand.</summary>
    private static AIFSMControl? AtWork()
    {
        var fire = BuildingMgr.Ins.m_LightHouseBuild.Node.Position;
        return Colony
            .Workers.Where(worker => worker.IsLookShown)
            .OrderBy(worker => Vector3.Distance(worker.Node.Position, fire))
            .FirstOrDefault(worker =>
                worker
                    .AIModeControl.Node.GetComponentsInChildren<Renderer>()
                    .Any(part => Tools.Contains(part.Node.Name))
            );
    }

    /// <summary>The tools of those who gather in the open: an axe and a pick.</summary>
    private static readonly string[] Tools = [$"{ModeComToolType.xituqi}", $"{ModeComToolType.gaozi}"];

    private static BuildingBase FullestHome() =>
        BuildingMgr
            .Ins.m_AllBuilds.Where(building => building.m_BuildInfoBase is HomeBuildingInfo)
            .MaxBy(home => ((HomeBuildingInfo)home.m_BuildInfoBase).DwellerCount)!;

    /// <summary>The building with the most of its workers out of doors.</summary>
    private static BuildingBase Busiest() =>
        Colony
            .Workers.Where(worker => worker.Job == AIBuild_Type.garrison && worker.IsLookShown)
            .Where(worker => worker.WorkBuilding is { } building && building.g_BuildID != StaticValue.m_LightBuildID)
            .GroupBy(worker => worker.WorkBuilding!)
            .MaxBy(group => group.Count())!
            .Key;

    /// <summary>Where most people stand within a few steps of one of them, in the fire's light.</summary>
    private static Vector3 Crowd()
    {
        const float steps = 3;
        const float inTheLight = 14;
        var fire = BuildingMgr.Ins.m_LightHouseBuild.Node.Position;
        var shown = Colony
            .Workers.Where(worker => worker.IsLookShown)
            .Select(worker => worker.Node.Position)
            .Where(place => Vector3.Distance(place, fire) < inTheLight)
            .ToList();
        return shown.MaxBy(here => shown.Count(there => Vector3.Distance(here, there) < steps));
    }
}
