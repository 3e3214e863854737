namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Deaths of want as a player meets them, from the kept game of the early colony, in English and in Chinese, wide and
/// upright: a worker dies for want of soup or of illness on the open map, beside the lighthouse's sheet (also with a
/// task's toast standing there before the death), with the
/// workers open, with a gift open over them, and with the summary of losses open, as a player who opens it at once
/// meets the next death. Each time the notice of the death must be seen: in the window, drawn over whatever panel is
/// open, and read, and it must cover nothing else that is read, as a panel's title. Each step is a picture as the
/// notice comes, stands and goes.
/// </summary>
public sealed class LossesScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (720, 1280)];
    private static readonly (string Code, int Id)[] Languages =
    [
        ("en", PhoneLanguage.FallbackID),
        ("zh", PhoneLanguage.ChineseID),
    ];

    /// <summary>The moments of the pictures, in seconds from the notice's coming: it shows for about two.</summary>
    private static readonly double[] Pictures = [0.15, 0.6, 1.2, 1.9];

    private static UIMain Hud => GlobalFunction.g_UIMain!;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        foreach (var (code, id) in Languages)
        {
            player.Load(SavedGames.Early);
            PlayerDataMgr.Ins.data.playerGameLanguageID = GameConfig.GameSetting.gameLanguageID = id;
            LanguageMgr.ChangeLanguage();
            LanguageMgr.SetLanguageMgrText();
            player.Restart();
            player.WaitForChapter();
            foreach (var (width, height) in Shapes)
            {
                player.Resize(width, height);
                var moment = $"{code} {width}x{height}";
                Die(player, $"{moment} on the map", DeathType.anoxia, () => { });
                Die(
                    player,
                    $"{moment} beside a sheet",
                    DeathType.healing,
                    () => player.Select(BuildingMgr.Ins.m_LightHouseBuild)
                );
                Die(
                    player,
                    $"{moment} beside a sheet under a toast",
                    DeathType.anoxia,
                    () =>
                    {
                        player.Select(BuildingMgr.Ins.m_LightHouseBuild);
                        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
                    }
                );
                Die(player, $"{moment} over the workers", DeathType.anoxia, () => UIMgr.Ins.ShowUI<UIPeopleMgr>());
                Die(
                    player,
                    $"{moment} over a gift",
                    DeathType.anoxia,
                    () =>
                    {
                        UIMgr.Ins.ShowUI<UIPeopleMgr>();
                        UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(AdvControl.OnlyRow, AdvType.other));
                    }
                );
                Die(
                    player,
                    $"{moment} over the summary",
                    DeathType.healing,
                    () => UIMgr.Ins.ShowUI<UIDeathTipsPanel>()
                );
            }
        }
    }

    private static void Die(Player player, string moment, DeathType cause, Action open)
    {
        player.ClearTheScreen();
        open();
        player.Wait(0.8);
        var worker = Colony.Workers.First(worker =>
            worker.IsInColony && !worker.IsDying && worker.BuildType != BuildFunType.LightHouse
        );
        worker.Die(cause);
        player.WaitUntil(() => Shown() is not null, seconds: 30);
        var since = 0.0;
        foreach (var at in Pictures)
        {
            player.Wait(at - since);
            since = at;
            player.Look($"{moment} {at:0.00}s");
            if (at == Pictures[1])
                Measure(player, moment);
            if (at == Pictures[1])
                CheckSeen(player, moment);
        }
        player.Wait(1);
        UIMgr.Ins.HideUI<UIAdvPanel>();
        UIMgr.Ins.HideUI<UIPeopleMgr>();
        UIMgr.Ins.HideUI<UIDeathTipsPanel>();
        player.ClearTheScreen();
    }

    /// <summary>Reports the notice's box in pixels, from the bottom left.</summary>
    private static void Measure(Player player, string moment)
    {
        if (Shown() is not { } notice)
            return;
        var box = notice.Node.Rect.ScreenArea;
        player.Report($"notice {moment}", $"{box.Width:0}x{box.Height:0} px at {box.Min.X:0},{box.Min.Y:0}");
    }

    /// <summary>The death's notice: a castaway's arrival may show beside it, under the open panels as it should.</summary>
    private static DhTips? Shown() =>
        Hud
            .Death_Obj.GetComponentsInChildren<DhTips>()
            .FirstOrDefault(tips => tips.Node.IsActive && tips.TellsOfADeath);

    /// <summary>In the window, at full strength, under no piece of an open panel, and read.</summary>
    private static void CheckSeen(Player player, string moment)
    {
        var notice = Shown();
        player.Check(notice is not null, $"{moment}: the notice still shows");
        var words = notice!.ContentDeath_Text;
        var pieces = Canvas.DrawnPieces().ToList();
        var at = pieces.FindIndex(piece => piece.Drawer == words);
        player.Check(at >= 0, $"{moment}: the notice's words \"{words.Value}\" are drawn");
        var area = pieces[at].Area;
        player.Check(
            new Area(Vector2.Zero, Screen.Size).Contains(area.Min)
                && new Area(Vector2.Zero, Screen.Size).Contains(area.Max),
            $"{moment}: the notice at {area} is in the window"
        );
        player.Check(pieces[at].Alpha >= 0.9f, $"{moment}: the notice is drawn at {pieces[at].Alpha:0.00}");
        var panels = UIMgr.Ins.ShowingPanels.Where(panel => panel.uiLevel is UILevel.View or UILevel.Dialog).ToList();
        var over = pieces
            .Skip(at + 1)
            .Where(piece => piece.Area.Overlaps(area))
            .FirstOrDefault(piece => panels.Any(panel => piece.Drawer.Node.IsUnder(panel.Node)));
        player.Check(over == default, $"{moment}: {over.Drawer?.Node} of an open panel is drawn over the notice");
        player.CheckTextsReadable(within: notice.Node);
        player.CheckTextsReadable();
    }
}
