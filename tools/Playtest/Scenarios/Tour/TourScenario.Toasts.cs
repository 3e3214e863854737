namespace Beaconshore.Playtest.Scenarios;

// Toasts over the panels that they may come over, which they must keep off, as off the display's figures and buttons.
public sealed partial class TourScenario
{
    private static bool ToastsOnly => Environment.GetEnvironmentVariable(OnlyVariable) == "toasts";

    /// <summary>The tour's shapes and the smallest upright window, where the type meets its floor of pixels.</summary>
    private static readonly (int Width, int Height)[] ToastShapes = [.. Shapes, (540, 960)];

    /// <summary>
    /// After the gains by the controls, in the first chapter's kept game and the last language, the toasts over the
    /// panels in each shape: the seconds that they take would bring the day's turn, and a raid's warning with it, over
    /// the pictures of the chapters had they come among them.
    /// </summary>
    private void ToastsAtTheEnd(Player player)
    {
        foreach (var (width, height) in ToastShapes)
        {
            player.Resize(width, height);
            _moment = $"1 {width}x{height}";
            ToastsOverThePanels(player);
        }
    }

    /// <summary>
    /// The fire's news and a task's toast over the build menu, technology, the lighthouse's sheet, the tasks and the
    /// stocks: the figures give how many of the display's figures and buttons and of the panel's title, close button,
    /// rows and frame the toasts lie on, which must be none. Upright, the band that the menu left under the counters was
    /// lower than a task's toast, which lay on the display's wood, stone and coins, and over technology the toasts lay
    /// on the frame's lower rim and on each other.
    /// </summary>
    private void ToastsOverThePanels(Player player)
    {
        foreach (
            var (what, open) in new (string, Func<UIBase>)[]
            {
                ("build menu", () => player.OpenBuildMenu()),
                (
                    "technology",
                    () =>
                    {
                        player.Press(Hud.AddPop_btn, "technology");
                        return player.WaitFor<UIUpAtt>();
                    }
                ),
                ("lighthouse", () => player.OpenPanel<BuildingSheet>(BuildingMgr.Ins.m_LightHouseBuild)),
                (
                    "tasks",
                    () =>
                    {
                        player.Press(Hud.m_TaskPanelBtn, "tasks");
                        return player.WaitFor<UITaskPanel>();
                    }
                ),
                (
                    "stocks",
                    () =>
                    {
                        player.Press(Hud.m_GameDataBtn, "stocks");
                        return player.WaitFor<UIGameData>();
                    }
                ),
            }
        )
        {
            CloseAll(player);
            // A line that the closing of every panel left sliding would end when the panel opens, and take the new
            // toast with it.
            foreach (
                var line in Scene.FindComponents<UITaskCompleteClose>(includeInactive: true).Where(line => line.isPop)
            )
                line.EndPop();
            UIMgr.Ins.HideUI<UITips>();
            var panel = open();
            player.Wait(0.6);
            GlobalFunction.ShowGameTip(LanguageMgr.GetNewTranstion(Texts.Construction.LightReachesFurther));
            UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
            Picture(player, $"{what} under toasts", settle: 1.2);
            var under = Framing.UnderToasts([panel]);
            player.Report($"toastsOver {_moment} {what}", under.Count);
            if (Framing.ToastsShown().Count() is var shown and < 2)
                _misfits.Add($"{_moment} {what} under toasts: only {shown} of the two toasts show");
            if (under.Count > 0)
                _misfits.Add($"{_moment} {what} under toasts: the toasts lie on {string.Join("; ", under)}");
            UIMgr.Ins.HideUI<UITips>();
        }
        CloseAll(player);
    }
}
