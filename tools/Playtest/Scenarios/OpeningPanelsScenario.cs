namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The panels as a new colony first shows them, with the tutorial switched off: the tasks, the stocks, the workers,
/// the search for survivors, the build menu and the lighthouse's sheet, each in a wide window and in upright ones down to 540 x 960. Nearly
/// everything in them is still empty or nought, and every text must fit.
/// </summary>
public sealed class OpeningPanelsScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (900, 1600), (720, 1280), (540, 960)];

    private static UIMain Hud => GlobalFunction.g_UIMain!;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        foreach (var (width, height) in Shapes)
        {
            player.Resize(width, height);
            player.Wait(1);
            string shape = $"{width}x{height}";
            Open<UITaskPanel>(player, Hud.m_TaskPanelBtn, $"{shape} tasks");
            Open<UIGameData>(player, Hud.m_GameDataBtn, $"{shape} stocks");
            Open<UIPeopleMgr>(player, Hud.m_PeopleMgrBtn, $"{shape} workers");
            Open<UISearchPop>(player, Hud.pop_Btn, $"{shape} survivors");
            player.OpenBuildMenu();
            player.Wait(.6);
            player.Look($"{shape} build menu");
            player.CheckTextsFit();
            player.ClearTheScreen();
            player.Select(BuildingMgr.Ins.m_LightHouseBuild);
            player.Wait(.8);
            player.Look($"{shape} lighthouse");
            player.CheckTextsFit();
            player.ClearTheScreen();
            Site(player, shape);
        }
    }

    /// <summary>
    /// A cottage's site that nobody comes to, one as it is opened, while its loads come, and while it is built, with
    /// the button that finishes the work for diamonds.
    /// </summary>
    private static void Site(Player player, string shape)
    {
        Colony.Enrich();
        // The button that finishes the work for diamonds comes with a repaired boat.
        var boat = BuildingMgr.Ins.m_BoatBuild;
        while (!Upgrades.CanFinishNow && !boat.g_isMaxLevel)
        {
            boat.UpLevelBuild();
            boat.QuickCreatComplete();
        }
        // Two sites take every free hand, so that nobody comes to the third.
        var busy = new[] { Colony.Site(StaticValue.m_HomeBuildID), Colony.Site(StaticValue.m_HomeBuildID) };
        var deserted = Colony.Site(StaticValue.m_HomeBuildID);
        var idle = player.OpenPanel<UICreatAndMats>(deserted);
        player.TryWaitUntil(() => idle.m_NotPeopleBuildTip.IsActive, seconds: 3);
        player.Look($"{shape} site nobody builds");
        player.CheckTextsFit();
        player.ClearTheScreen();
        foreach (var other in busy.Append(deserted))
            other.DestroyBuild();

        var site = Colony.Site(StaticValue.m_HomeBuildID);
        var panel = player.OpenPanel<UICreatAndMats>(site);
        player.Wait(.6);
        player.Look($"{shape} site opened");
        player.CheckTextsFit();
        player.WaitUntil(() => !panel.m_NotPeopleBuildTip.IsActive, seconds: 30);
        player.Wait(2);
        player.Look($"{shape} site carrying");
        player.CheckTextsFit();
        player.WaitUntil(() => site.m_IsFillMats && UIMgr.Ins.ShowingPanels.Contains(panel), seconds: 60);
        player.Wait(1);
        player.Look($"{shape} site building");
        player.CheckTextsFit();
        player.ClearTheScreen();
        site.DestroyBuild();
    }

    private static void Open<T>(Player player, Component button, string name)
        where T : UIBase
    {
        player.Press(button, name);
        player.WaitFor<T>();
        player.Wait(.6);
        player.Look(name);
        player.CheckTextsFit();
        player.PressKey(Key.Escape);
        player.WaitUntil(() => !UIMgr.Ins.ShowingPanels.OfType<T>().Any(), seconds: 3);
        player.ClearTheScreen();
    }
}
