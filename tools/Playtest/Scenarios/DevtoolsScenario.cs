/*
 * Tries the developer tools in a game with Debug on, then reopens it with Debug off and checks
 * that nothing of them is left. The field _debug carries that switch: Play clears it before
 * reopening, and Configure turns it into the host's options. The steps depend on their order, as
 * the buttons leave the diamonds at 0 and the keys count from there.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>The console, the developer buttons and the test keys in the Debug model, and none of them for players.</summary>
public sealed partial class DevtoolsScenario : ColonyScenario
{
    private bool _debug = true;

    /// <summary>
    /// Inside this class the name means the developer panel and hides System.Console.
    /// </summary>
    private static DevelopPanelMgr Console => DevelopPanelMgr.Ins;
    private static DevelopConsolePanel LogTab => DevelopConsolePanel.Ins;
    private static int Diamonds => GlobalFunction.GetProp(StaticValue.DiamPropID);

    public override HostOptions Configure(HostOptions options) =>
        // The Debug model writes remarks as error lines; only exceptions count here.
        options with
        {
            Debug = _debug,
            LogSink = line =>
            {
                // The field is read for each line, not once, so every line is passed on as soon as
                // Play clears it. Here options is still the parameter, so this calls the sink that
                // was set before and not itself.
                if (!_debug || line.Type == LogType.Exception)
                    options.LogSink?.Invoke(line);
            },
        };

    public override void Play(Player player)
    {
        player.WaitForChapter();
        ReadTheLog(player);
        PressEveryButton(player);
        UseTheKeys(player);

        _debug = false;
        player.Reopen();
        FindNothingForPlayers(player);
        BuyEfficiencyLevels(player);
    }

    /// <summary>
    /// The small icon has to be pressed only while the console is folded up; otherwise the tabs can
    /// be reached directly.
    /// </summary>
    private static void OpenTab(Player player, Button tab)
    {
        if (Console.SmallPanel.IsActive)
            player.Press(Console.SmallPanel.Require<DevelopUIDrag>());
        player.Press(tab);
    }

    private static void ReadTheLog(Player player)
    {
        var icon = Console.SmallPanel.Rect;
        var from = icon.ScreenArea.Centre;
        player.Drag(from, from + new Vector2(90, 40));
        player.Check(
            Vector2.Distance(icon.ScreenArea.Centre, from + new Vector2(90, 40)) < 1,
            "the icon follows a drag"
        );
        player.Look("icon");

        OpenTab(player, Console.ConsoleBtn);
        var diamonds = Diamonds;
        player.Press(LogTab.filterInput);
        player.Type("tide");
        // With the cursor in the filter, S is only a letter. Outside it the same key hands out
        // diamonds, as UseTheKeys shows, so an unchanged count proves that the field keeps the
        // keys to itself.
        player.PressKey(Key.S);
        player.PressKey(Key.Enter);
        player.CheckEqual(diamonds, Diamonds);
        for (var i = 0; i < 7; i++)
            Log.Warning("The tide is turning");
        player.WaitFrames(1);
        player.CheckEqual(5, LogTab.Lines.Count);
        player.Check(LogTab.Lines[0].logText.Value.EndsWith("(6)"), "repeats are folded");
        player.Press(LogTab.Lines[0].Node.Require<Button>());
        // The warnings are logged straight from this method, so its own name must be in their
        // trace.
        player.Check(LogTab.detailText.Value.Contains(nameof(ReadTheLog)), "a line shows its stack trace");
        player.Look("console");

        player.Press(LogTab.WarningLogToggle);
        player.CheckEqual(0, LogTab.Lines.Count);
        // The warning toggle was just switched off and the error toggle left on; both must come
        // back like that in the reopened game.
        player.Reopen();
        OpenTab(player, Console.ConsoleBtn);
        player.Check(!LogTab.WarningLogToggle.IsOn && LogTab.ErrorLogToggle.IsOn, "the toggles are remembered");

        OpenTab(player, Console.ProfilerBtn);
        player.Check(player.Sees("Used Heap Size"), "the memory summary shows");
        OpenTab(player, Console.OherInfoBtn);
        player.Look("other");
    }

    /// <summary>
    /// Presses the buttons in the order of their dictionary and closes what each one opened, so
    /// that it can't cover the next. The closing check compares the sum of all their effects, so a
    /// button added, removed or moved can change the expected 0, 198 and 15.
    /// </summary>
    private static void PressEveryButton(Player player)
    {
        OpenTab(player, Console.DevelopBtn);
        player.Look("buttons");
        var diamonds = Diamonds;
        foreach (var label in DevelopBtnResgiter.GetDevelopResgiterBtnDic().Keys)
        {
            player.Press(label);
            if (label == "添加资源")
                player.CheckEqual(diamonds + 200, Diamonds);
            UIMgr.Ins.HideAllUI_oftenShow();
        }
        player.CheckEqual(
            (0, 198, 15),
            (Diamonds, PlayerDataMgr.Ins.data.gameLevelData!.levelId, GMData.GetAllCard().Count)
        );
        player.Press(Console.CloseBtn);
    }

    private static void UseTheKeys(Player player)
    {
        player.PressKey(Key.S);
        // PressEveryButton left 0 diamonds, so 500 is the whole gift of this key.
        player.CheckEqual(500, Diamonds);
        // Nothing is compared after these keys; an exception in the log is what would give a fault
        // away.
        foreach (var key in new[] { Key.W, Key.Z, Key.B, Key.X, Key.O, Key.V, Key.T, Key.E, Key.J })
            player.PressKey(key);

        // These clicks go to fixed pixel positions, so they miss if the test screen's layout
        // changes.
        player.Click(new Vector2(50, Screen.Height - 120));
        player.Click(new Vector2(50, Screen.Height - 160));
        player.Click(new Vector2(50, Screen.Height - 320));
        player.Check(!SceneReferenceMgr.Ins.m_AllAIObj.ActiveSelf, "the test screen hides the workers");
        player.Look("test screen");
        player.Click(new Vector2(50, Screen.Height - 320));

        // A copy from before the key press, so that workers who drop out of AllAI are still
        // watched.
        var workers = AIMgr.Ins.AllAI.ToList();
        player.PressKey(Key.D);
        player.WaitUntil(() => !workers.Exists(worker => worker.IsRunning && !worker.IsDying), seconds: 1);
        player.PressKey(DevelopPanelMgr.HideKey);
        player.Check(!Console.SmallPanel.IsActive, "the console can be hidden");
    }

    /// <summary>
    /// Notes what the test keys could alter, presses every key there is and compares. Both tuples
    /// must name the same values in the same order.
    /// </summary>
    private static void FindNothingForPlayers(Player player)
    {
        player.Check(DevelopPanelMgr.Existing == null, "players have no console");
        var before = (
            Diamonds,
            Time.Scale,
            Scene.Roots.Count,
            UIMgr.Ins.ShowingPanels.Count,
            WMMgr.Ins.GetNullGrld().Count
        );
        foreach (var key in Enum.GetValues<Key>())
            player.PressKey(key);
        player.CheckEqual(
            before,
            (Diamonds, Time.Scale, Scene.Roots.Count, UIMgr.Ins.ShowingPanels.Count, WMMgr.Ins.GetNullGrld().Count)
        );
    }
}
