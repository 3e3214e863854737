using Beaconshore.Content.Scenes;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// A grown colony under frost, as a player meets it: at the usual zoom, drawn back as far as the wheel goes and close
/// up, by day, at dusk (but from afar) and by night, and the sheet of the frozen building nearest the middle, in each chapter. In the second the fire dies and nobody feeds it, and the kinds that mind the cold freeze by their own
/// timers; no kind of the first chapter ever freezes, so there every building is frozen by hand, as the tour does.
/// </summary>
public sealed class FrozenColonyScenario : Scenario
{
    /// <summary>Longer than any kind of the second chapter takes to freeze beyond the warmth.</summary>
    private const double SecondsToFreeze = 150;

    /// <summary>About as close as the wheel brings the view.</summary>
    private const float CloseUp = 22;

    /// <summary>How long after the night begins its light is about halfway blended in.</summary>
    private const double DuskSeconds = .4;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.Load(SavedGames.Late);
        Colony.KeepThePeace();
        foreach (var building in Town.Buildings.Where(IsFreezable))
            building.m_BuildInfoBase.g_isFrozen = true;
        Watch(player, 1);

        player.Load(SavedGames.Snow);
        Colony.KeepThePeace();
        LetTheFireDie(player);
        Watch(player, 2);
    }

    private static bool IsFreezable(BuildingBase building) =>
        building.m_BuildComplete
        && building.g_BuildID is not (StaticValue.m_LightBuildID or StaticValue.m_BaseBoatBuildID);

    /// <summary>Puts the fire out, keeps its store empty, and waits for the cold to take the buildings.</summary>
    private static void LetTheFireDie(Player player)
    {
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuildInfo;
        lighthouse.OnOneGotoSnow();
        // The fire is put out behind the display's back, which is told as a new scene's display is, and so covers the
        // window with frost, as a fire that goes out does.
        GlobalFunction.g_UIMain!.DetectionFireTip();
        var freezing = Town.Buildings.Count(building => building.m_BuildComplete && building.m_DataInfo.FrozenTime > 0);
        player.Check(freezing > 0, "the kept colony of the second chapter has kinds that freeze");
        var frozen = player.TryWaitUntil(
            () =>
            {
                lighthouse.g_FullMatNumForFire = 0;
                return Frozen().Count() == freezing;
            },
            SecondsToFreeze
        );
        player.Report("frozen", Frozen().Count());
        player.Report("freezing", freezing);
        player.Check(frozen, $"every building that minds the cold froze within {SecondsToFreeze} s of the fire's end");
    }

    private static IEnumerable<BuildingBase> Frozen() =>
        Town.Buildings.Where(building => building.m_BuildInfoBase.g_isFrozen);

    private static void Watch(Player player, int chapter)
    {
        player.ClearTheScreen();
        var frozen = Frozen().ToList();
        var middle = frozen.Aggregate(Vector3.Zero, (sum, building) => sum + building.Node.Position) / frozen.Count;
        var nearest = frozen.MinBy(building => Vector3.Distance(building.Node.Position, middle))!;
        var camera = Camera.Main!.Node.GetComponentInParent<CameraController>()!;
        void Look(string when, bool fromAfar = true)
        {
            camera.Zoom = GameScenes.FirstZoom;
            player.CentreOn(middle);
            player.Look($"{chapter} frozen {when}");
            if (fromAfar)
            {
                camera.Zoom = camera.MaxZoom;
                player.CentreOn(middle);
                player.WaitFrames(10);
                player.Look($"{chapter} frozen {when} from afar");
            }
            player.CentreOn(nearest.Node.Position);
            camera.Zoom = CloseUp;
            player.WaitFrames(10);
            player.Look($"{chapter} frozen {nearest.m_DataInfo.PreName} close up {when}");
        }

        Look("by day");
        // The light blends into the night's as the night begins: about halfway through, it is dusk.
        Raids.BringTheNight(player);
        player.Wait(DuskSeconds);
        Look("at dusk", fromAfar: false);
        player.Wait(2);
        Look("by night");
        // Its sheet's picture shows it iced over, as the map does.
        player.Tap(nearest);
        player.Wait(1);
        player.Look($"{chapter} frozen {nearest.m_DataInfo.PreName} sheet");
        player.CloseSheet();
    }
}
