using static Beaconshore.Combat.InvadeState_SeaRover;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The middle of the first chapter as a player meets it, from the kept game in which iron comes: the tasks and their
/// rewards, the boat's levels, technology, survivors, the cards, the expedition, the chests, the statistics, a raid
/// from its warning to its box, and the income after a restart. Every step is a picture, in English and in Chinese,
/// wide and upright, and every text in view must fit and be read.
/// </summary>
public sealed class MidgameScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (720, 1280)];

    /// <summary>
    /// For a look at one language and shape: with this set to a language's code and a window's size, as "zh 900x1600",
    /// the scenario plays only that language, and the whole of it, work and raid too, in that shape alone, where it
    /// otherwise plays them wide after looking round in both shapes.
    /// </summary>
    private const string OnlyVariable = "BEACONSHORE_MIDGAME_ONLY";

    /// <summary>The language and the shape that <see cref="OnlyVariable"/> names, or null while it is unset.</summary>
    private static (string Code, (int Width, int Height) Shape)? Only =>
        Environment.GetEnvironmentVariable(OnlyVariable)?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            is [var code, var size]
        && size.Split('x') is [var width, var height]
            ? (code, (int.Parse(width), int.Parse(height)))
            : null;

    private string _moment = "";
    private int _pictures;
    private readonly List<string> _misfits = [];

    public override bool IsSlow => true;

    private static UIMain Hud => GlobalFunction.g_UIMain!;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        var only = Only;
        (int Width, int Height)[] shapes = only is { Shape: var shape } ? [shape] : Shapes;
        foreach (
            var (code, id) in ChapterSteps.Languages.Where(language => only is null || language.Code == only.Value.Code)
        )
        {
            player.Load(SavedGames.Middle);
            SpeakIn(player, code, id);
            foreach (var (width, height) in shapes)
            {
                player.Resize(width, height);
                _moment = $"{code} {width}x{height}";
                Visit(player);
            }
            player.Resize(shapes[0].Width, shapes[0].Height);
            _moment = $"{code} play";
            GetToWork(player);
            _moment = $"{code} raid";
            MeetARaid(player);
        }
        player.Report("pictures", _pictures);
        player.Check(
            _misfits.Count == 0,
            $"every text fits and can be read in every picture:\n{string.Join("\n", _misfits)}"
        );
    }

    /// <summary>Switches the language as the settings do, and comes back after a while, as a player does.</summary>
    private void SpeakIn(Player player, string code, int id)
    {
        player.ChooseLanguage(id);
        player.Restart(away: TimeSpan.FromHours(2));
        player.WaitForChapter();
        _moment = code;
        if (player.TryWaitUntil(() => UIMgr.Ins.GetUIByShowingUIDic<UIOutline>() is not null, seconds: 5))
        {
            Picture(player, "away");
            player.Press<UIOutline>(panel => panel.m_Getx2Btn);
        }
        player.ClearTheScreen();
    }

    private void Visit(Player player)
    {
        player.ClearTheScreen();
        Picture(player, "colony");

        Open(player, Hud.m_TaskPanelBtn, "tasks");
        var tasks = player.WaitFor<UITaskPanel>();
        if (tasks.TreasureBox1_Btn.Interactable)
            Open(player, tasks.TreasureBox1_Btn, "stage's chest");
        player.ClearTheScreen();
        Open(player, Hud.m_TaskPanelBtn, "tasks");
        if (tasks.Rows.FirstOrDefault(row => row.NotCompleteBtn.Node.IsActive) is { } open)
            Open(player, open.NotCompleteBtn, "a task's way");
        player.ClearTheScreen();

        player.Tap(BuildingMgr.Ins.m_BoatBuild);
        Picture(player, "boat");
        if (PanelSteps.OpenSheet is not null)
        {
            player.OpenUpgrade(BuildingMgr.Ins.m_BoatBuild);
            Picture(player, "boat's next level");
        }
        player.ClearTheScreen();

        OpenIfShown(
            player,
            Hud.AddPop_btn,
            "technology",
            () =>
            {
                player.Wheel(Screen.Size / 2, -8);
                Picture(player, "technology scrolled");
            }
        );
        OpenIfShown(player, Hud.pop_Btn, "survivors", () => Toasts(player));

        Open(player, Hud.Btn01_btn, "codex");
        var codex = player.WaitFor<UIRoleCard>();
        player.Wheel(Screen.Size / 2, -6);
        Picture(player, "codex scrolled");
        if (codex.m_UnlockItems.Concat(codex.m_lockItems).FirstOrDefault() is { } card)
        {
            Open(player, card.m_MyselfBtn, "card");
            var sheet = player.WaitFor<UIRoleCardDes>();
            player.MoveTo(player.Aim(sheet.m_UpLvBtn));
            Picture(player, "level-up hovered", settle: 0.3);
            Open(player, sheet.m_UpStarBtn, "stars");
        }
        player.ClearTheScreen();

        OpenIfShown(player, Hud.battle_Btn, "expedition");

        Open(player, Hud.m_GameDataBtn, "statistics");
        var statistics = player.WaitFor<UIGameData>();
        if (statistics.m_ResCreatItems.Find(row => row.TipBtn.Node.IsActive) is { } shortfall)
        {
            Open(player, shortfall.TipBtn, "shortfall");
            player.Click(Screen.Size / 2);
        }
        Open(player, statistics.m_ResCreatTipBtn, "production explained");
        player.Press(statistics.m_CloseBtn);

        Open(player, Hud.JewelBtn, "store");
        player.ClearTheScreen();
        Open(player, Hud.m_PeopleMgrBtn, "workers");
        player.Wheel(Screen.Size / 2, -6);
        Picture(player, "workers scrolled");
        player.Press<UIPeopleMgr>(panel => panel.m_CloseBtn);
    }

    /// <summary>What the panels ask for: the idle to work, a task's building upgraded, and a few minutes to see it pay.</summary>
    private void GetToWork(Player player)
    {
        player.ClearTheScreen();
        player.Press(Hud.m_PeopleMgrBtn);
        var people = player.WaitFor<UIPeopleMgr>();
        Open(player, people.m_OneDispatchBtn, "every job filled");
        player.Press(people.m_CloseBtn);

        player.Press(Hud.m_TaskPanelBtn);
        var tasks = player.WaitFor<UITaskPanel>();
        if (tasks.Rows.FirstOrDefault(row => row.NotCompleteBtn.Node.IsActive) is { } open)
        {
            player.Press(open.NotCompleteBtn);
            player.WaitUntil(() => PanelSteps.OpenSheet is not null, seconds: 5, "the task's building opens");
            Picture(player, "the task's building");
            var upgrade = PanelSteps.OpenSheet!.Node.GetComponentInChildren<BuildUpLvWindow>();
            if (upgrade is { m_UpBuildBtn.Node.IsActive: true, m_UpBuildBtn.m_IsGray: false })
                Open(player, upgrade.m_UpBuildBtn, "upgrade begun");
        }
        player.ClearTheScreen();
        if (Scene.FindComponents<WBuildWareHouseUI>().FirstOrDefault(bubble => bubble.Node.IsActive) is { } full)
        {
            player.PressOverTheWorld(full.m_MySelfBtn);
            Picture(player, "a full store's bubble", settle: 0.3);
        }
        if (BuildingMgr.Ins.m_AllBuilds.Find(at => at.g_BuildInfoBase is WareHouseBuildingInfo) is { } store)
        {
            player.Tap(store);
            Picture(player, "warehouse");
            player.ClearTheScreen();
        }
        for (var minute = 1; minute <= 3; minute++)
            Picture(player, $"minute {minute}", settle: 60);

        player.Press(Hud.m_GameDataBtn);
        var statistics = player.WaitFor<UIGameData>();
        Picture(player, "statistics after work");
        player.Press(statistics.m_CloseBtn);
        Open(player, Hud.m_TaskPanelBtn, "tasks after work");
        player.ClearTheScreen();
    }

    /// <summary>The next wave, announced for today: its warning, its panel, the fight and the box it leaves.</summary>
    private void MeetARaid(Player player)
    {
        player.ClearTheScreen();
        Raids.Announce(Math.Max(1, Raids.Ship.InvadeBoNum));
        player.HurryTo(InvadeDownTime);
        Picture(player, "warning");
        player.Press(Raids.Panel.invade_btn);
        Picture(player, "raid");
        player.Press(Raids.Panel.Close_btn);
        Picture(player, "countdown");
        player.HurryTo(beginInvade, seconds: 120);
        player.WaitUntil(() => Raids.Raiders.Count > 0, seconds: 60);
        for (var look = 0; look < 8 && Raids.Phase == beginInvade; look++)
        {
            if (Raids.Raiders.FirstOrDefault() is { } raider)
                player.CentreOn(raider.Node.Position);
            Picture(player, $"fight {look}", settle: 3);
        }
        player.BeatTheRaid(1_000_000);
        Picture(player, "raid over", settle: 2);
        if (Scene.FindComponents<MonsterBoxAward>().FirstOrDefault(box => box.Node.IsActive) is { } box)
        {
            player.Tap(box);
            var panel = player.WaitFor<MonsterAwardBoxPanel>();
            Picture(player, "raid's box");
            // Its goods come in at once, each under a banner of its own, which the check reads as passing things.
            player.Press(panel.AdsDouble_Btn);
            Picture(player, "raid's box claimed", settle: 0.3);
        }
        player.ClearTheScreen();
    }

    /// <summary>A search with every bed taken says so while a task is done: two toasts over the open panel.</summary>
    private void Toasts(Player player)
    {
        HudControls.Toast(Texts.Tips.NoFreeBeds);
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        Picture(player, "toasts over a panel");
    }

    private void Open(Player player, Component? button, string what)
    {
        player.Press(button, what);
        Picture(player, what);
    }

    /// <summary>Opens a panel whose button the colony may not have yet, looks round it, and closes it again.</summary>
    private void OpenIfShown(Player player, Component button, string what, Action? then = null)
    {
        if (!button.Node.IsActive)
            return;
        Open(player, button, what);
        then?.Invoke();
        player.ClearTheScreen();
    }

    private void Picture(Player player, string what, double settle = 0.6)
    {
        player.Wait(settle);
        player.Look($"{_moment} {what}");
        _pictures++;
        foreach (var check in (Action[])[player.CheckTextsFit, player.CheckTextsReadable, player.CheckFiguresWritten])
        {
            try
            {
                check();
            }
            catch (ScenarioFailure misfit)
            {
                _misfits.Add($"{_moment} {what}: {misfit.Message}");
            }
        }
    }
}
