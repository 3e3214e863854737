using Beaconshore.Desktop.Windowing;
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Playtest;

/// <summary>
/// The general panels write their figures in the game's one form, in English and in Chinese: a count of thousands with
/// its comma, a fraction with one place at most and a time as "4 h", "5 min" or "30s", but where a text's own form is
/// another (<see cref="FigureForms"/>).
/// </summary>
public sealed class PanelFiguresTests
{
    [Theory]
    [InlineData(PhoneLanguage.FallbackID)]
    [InlineData(PhoneLanguage.ChineseID)]
    public void EveryGeneralPanelWritesItsFiguresInTheGamesOneForm(int language)
    {
        var walk = new PanelWalk(language);
        var result = Runner.Run(walk, new RunOptions { Size = new WindowSize(1600, 900) });
        Assert.True(result.Passed, result.Failure);
        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults));
    }

    /// <summary>
    /// The kept late colony after thirty hours away, with thousands in every stock and its heroes at a level whose
    /// bonuses have fractions, and each general panel opened in turn, by its button where the display has one.
    /// </summary>
    private sealed class PanelWalk(int language) : ColonyScenario
    {
        public List<string> Faults { get; } = [];

        private static UIMain Hud => GlobalFunction.g_UIMain!;

        public override void Play(Player player)
        {
            player.WaitForChapter();
            player.Load(SavedGames.Late);
            player.ChooseLanguage(language);
            player.Restart(away: TimeSpan.FromHours(30));
            player.WaitForChapter();
            player.WaitUntil(() => UIMgr.Ins.GetUIByShowingUIDic<UIOutline>() is not null, seconds: 5);
            player.Wait(1);
            Read("the income while away");
            player.ClearTheScreen();
            foreach (var item in PZBMainRes_DataGetter.GetArray().Select(row => row.ID))
                GlobalFunction.AddProp(item, 12_814, overCapacity: true);
            PlayerDataMgr.Ins.data.MapFrag = 12_814;
            foreach (var card in GMData.GetAllCard().Values)
                card.lv = Math.Min(card.GetMaxLevel(), 17);
            player.Wait(1);
            Read("the display");

            Visit(player, Hud.build_Btn, "build menu");
            Visit(player, Hud.m_TaskPanelBtn, "tasks");
            Visit(player, Hud.m_GameDataBtn, "statistics");
            Visit(player, Hud.m_PeopleMgrBtn, "workers");
            Visit(player, Hud.m_SettingPanelBtn, "settings");
            Visit<UIUpAtt>(player, "technology");
            var technology = player.WaitFor<UIUpAtt>();
            foreach (var entry in technology._Sib_Items)
            {
                entry.icon_btn.Clicked.Raise();
                player.Wait(0.2);
                Read($"technology {entry.id}'s milestones");
            }
            Visit<UISearchPop>(player, "survivors");
            Visit<ChapterMapPanel>(player, "chart");
            Visit(player, Hud.JewelBtn, "store");
            Visit(player, Hud.Btn01_btn, "codex");
            var codex = player.WaitFor<UIRoleCard>();
            foreach (var tile in codex.m_UnlockItems.Concat(codex.m_lockItems).ToList())
            {
                tile.m_MyselfBtn.Clicked.Raise();
                player.Wait(0.5);
                var card = player.WaitFor<UIRoleCardDes>();
                Read($"card {card.Node.GetComponentInChildren<Text>()?.Value}");
                if (card.m_UpStarBtn.Node.IsActive)
                {
                    card.m_UpStarBtn.Clicked.Raise();
                    player.Wait(0.5);
                    Read("its stars");
                }
                UIMgr.Ins.HideUI<UIRoleUpStar>();
                UIMgr.Ins.HideUI<UIRoleCardDes>();
                player.Wait(0.5);
            }
            Visit<UICard>(player, "card window");
            Visit<PlayNewLevel>(player, "expedition");
            Visit<UIDeathTipsPanel>(player, "deaths");
            player.ClearTheScreen();
            UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(AdvControl.OnlyRow, AdvType.other));
            player.Wait(0.6);
            Read("an offer");
            player.ClearTheScreen();
            Shortage.Toast(StaticValue.StonePropID);
            player.Wait(0.4);
            Read("a tip");
            player.ClearTheScreen();
        }

        private void Visit(Player player, Button button, string what, Action? then = null)
        {
            CloseAll(player);
            player.Press(button, what);
            player.Wait(0.6);
            Read(what);
            then?.Invoke();
        }

        private void Visit<TPanel>(Player player, string what)
            where TPanel : UIBase
        {
            CloseAll(player);
            player.Check(UIMgr.Ins.ShowUI<TPanel>() is not null, $"{what} shows");
            player.Wait(0.6);
            Read(what);
        }

        /// <summary>
        /// What is in view, and every shown text of the open panels, those scrolled out of view among them.
        /// </summary>
        private void Read(string what) =>
            Faults.AddRange(
                FigureForms
                    .Faults()
                    .Concat(UIMgr.Ins.ShowingPanels.SelectMany(panel => FigureForms.FaultsUnder(panel.Node)))
                    .Distinct()
                    .Select(fault => $"{what}: {fault}")
            );

        private static void CloseAll(Player player)
        {
            UIMgr.Ins.HideAllUI_oftenShow();
            player.Wait(0.5);
            player.ClearTheScreen();
        }
    }
}
