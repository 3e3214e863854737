using Beaconshore.Content.Scenes;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The night round the lighthouse as a player meets it, at its first four levels in each chapter and in two grown
/// colonies: as close as the wheel brings the view, at the first zoom and as far out as it goes, with the fire lit.
/// </summary>
public sealed class NightViewsScenario : ColonyScenario
{
    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        foreach (var chapter in (int[])[1, 2])
        {
            player.StartInChapter(chapter);
            Colony.KeepThePeace();
            LookAtLevels(player, chapter, chapter == 1 ? 2 : 4);
        }
        foreach (
            var (chapter, save, last) in ((int, string, int)[])
                [(1, SavedGames.Early, 4), (1, SavedGames.Middle, 5), (2, SavedGames.Snow, 7)]
        )
        {
            player.Load(save);
            Colony.KeepThePeace();
            LookAtLevels(player, chapter, last);
        }
    }

    private static void LookAtLevels(Player player, int chapter, int last)
    {
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        for (int level = lighthouse.g_BuildLevel; level <= last; level++)
        {
            Colony.Upgrade(lighthouse, level);
            Colony.StokeTheFire();
            player.ClearTheScreen();
            Raids.BringTheNight(player);
            player.Wait(3);
            var camera = MainCamera.Ins.Guide_Camera;
            foreach (var zoom in (float[])[camera.MinZoom, GameScenes.FirstZoom, camera.MaxZoom])
            {
                (camera.Zoom, camera.LookAtPoint) = (zoom, lighthouse.Node.Position + new Vector3(-3, 0, 3));
                player.WaitFrames(3);
                player.Look($"{chapter} level {level} zoom {zoom} by night");
            }
            Raids.EndTheNight();
            player.Wait(3);
        }
    }
}
