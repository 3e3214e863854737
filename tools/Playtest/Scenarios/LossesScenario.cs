namespace Beaconshore.Playtest.Scenarios;

/// <summary>Deaths of want as a player meets them.</summary>
public sealed class LossesScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (720, 1280)];
    private static readonly (string Code, int Id)[] Languages =
    [
        ("en", PhoneLanguage.FallbackID),
        ("zh", PhoneLanguage.ChineseID),
    ];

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
                Die(player, $"{moment} plain", DeathType.anoxia, () => { });
                Die(
                    player,
                    $"{moment} sheet",
                    DeathType.healing,
                    () => player.Select(BuildingMgr.Ins.m_LightHouseBuild)
                );
                Die(player, $"{moment} workers", DeathType.anoxia, () => UIMgr.Ins.ShowUI<UIPeopleMgr>());
                Die(
                    player,
                    $"{moment} gift",
                    DeathType.anoxia,
                    () => UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(AdvControl.OnlyRow, AdvType.other))
                );
            }
        }
    }

    private static void Die(Player player, string moment, DeathType cause, Action open)
    {
        player.ClearTheScreen();
        open();
        player.Wait(0.8);
        var worker = Colony.Workers.First(w => w.IsInColony && !w.IsDying && w.BuildType != BuildFunType.LightHouse);
        worker.Die(cause);
        player.WaitUntil(
            () => Hud.Death_Obj.GetComponentsInChildren<DhTips>().Any(tips => tips.Node.IsActive),
            seconds: 30
        );
        foreach (var at in new[] { 0.15, 0.6, 1.2, 1.9 })
        {
            player.Wait(
                at == 0.15 ? 0.15
                : at == 0.6 ? 0.45
                : 0.6
            );
            player.Look($"{moment} {at:0.00}s");
        }
        player.Wait(1);
        UIMgr.Ins.HideUI<UIAdvPanel>();
        UIMgr.Ins.HideUI<UIPeopleMgr>();
        player.ClearTheScreen();
    }
}
