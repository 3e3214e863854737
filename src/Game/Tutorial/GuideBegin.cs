namespace Beaconshore.Tutorial;

/// <summary>
/// Runs the tutorial's scripts. A script is a switch over its sub-steps: each one sets up what is shown, and arranges
/// for the script to be called again. The counter has moved on before a sub-step runs, so a step may start inside
/// the end of another.
/// </summary>
public sealed partial class GuideBegin : Singleton<GuideBegin>
{
    /// <summary>The forced step in progress.</summary>
    private GuideProcess? guideProcess;

    /// <summary>The triggered guide in progress, or the one that ran last.</summary>
    private GuideProcess? guideProcess_trg;

    private readonly GuideWaits _waits = new();

    private static NovicGuidePanel GuidePanel => GuideMgr.Overlay!;

    private static UIMain Hud => GlobalFunction.g_UIMain!;

    public void StartGuid(GuideStep step)
    {
        UIMgr.Ins.ShowUI<UIMain>()?.HideDownUi();
        UIMgr.Ins.ShowUI<WorldUIPanel>();
        GuideMgr.FreeCamera(false);
        Action<GuideProcess>? script = step switch
        {
            GuideStep.FirstSigninGame => FirstSingGame,
            GuideStep.Build_lieren => Build_lieren,
            GuideStep.Build_ShiTang => Build_ShiTang,
            GuideStep.Build_House => Build_House,
            GuideStep.Build_House2 => Build_House2,
            GuideStep.Guide_Task => Guide_Task,
            GuideStep.FirstSigninGame_2 => FirstSigninGame_2,
            GuideStep.add_Fire => Guide_addFire,
            GuideStep.add_ManToStove => Guide_addManToStove,
            _ => null,
        };
        guideProcess = script is null ? null : new(step, GuidePanel.Forced, DialogAt((int)step), script, _waits);
        guideProcess?.Next();
    }

    public void StartTrigger(GuideStep step)
    {
        UIMgr.Ins.HideAllUI_oftenShow();
        Hud.HideDownUi_trig();
        GuideMgr.FreeCamera(false);
        (int TriggerGuideIndex, Action<GuideProcess>? Script) guide = step switch
        {
            GuideStep.ChapterMap => (0, Guide_ChapterMap),
            GuideStep.tower_add => (0, Guide_tower_add),
            GuideStep.Build_Tower => (7, Build_Tower),
            GuideStep.Build_Hospital => (8, Build_Hospital),
            GuideStep.Guide_treasureBox => (9, Guide_treasureBox),
            GuideStep.rallyPos => (10, Guid_rallyPos),
            GuideStep.guide_hole => (14, Guide_hole),
            GuideStep.Build_Mushroom => (15, Build_Mushroom),
            GuideStep.Build_NongTian => (16, TriggerGuide_Build_NongTian),
            _ => (0, null),
        };
        if (guide.Script is null)
        {
            Log.Info("Trigger Guide");
            return;
        }
        guideProcess_trg = new(step, GuidePanel.Triggered, DialogAt(guide.TriggerGuideIndex), guide.Script, _waits);
        guideProcess_trg.Next();
    }

    /// <summary>Resumes the tower's script when the player has picked the tower ahead of the hand.</summary>
    public void CheckGuideProcess()
    {
        if (guideProcess_trg is { Step: GuideStep.Build_Tower, GuideCount: TowerEntry } guide)
            guide.Jump(TowerEntry + 1);
    }

    /// <summary>Moves the very first step on, when a worker enters a home during it.</summary>
    public void CheckGuideProcess(GuideStep step)
    {
        if (step == GuideStep.FirstSigninGame && guideProcess?.Step == step)
            guideProcess.Next();
    }

    /// <summary>Ends a forced step, and starts the next.</summary>
    public void GuideOver(GuideStep step)
    {
        guideProcess = null;
        GuideMgr.Report(step);
        var next = step + 1 == GuideStep.guideOver_2 ? GuideStep.guideOver : step + 1;
        PlayerDataMgr.Ins.SetCurGuideRate(next);
        GuideMgr.Ins.GuideOver(
            step,
            then: () =>
            {
                GuideMgr.FreeCamera(true);
                if (PlayerDataMgr.Ins.IsOnGuide())
                    UIMgr.Ins.ShowUI<NovicGuidePanel>()?.GuidStart();
            }
        );
    }

    /// <summary>Abandons whatever runs, because its scene is ending.</summary>
    internal void Stop()
    {
        guideProcess = guideProcess_trg = null;
        _waits.Cancel();
    }

    protected override void OnFrame() => guideProcess?.Poll();

    protected override void OnAfterFrame() => _waits.Tick();

    /// <summary>Dialog is found by its row's position, from 1, and not by its id.</summary>
    private static GuideMsg_PropertyBase? DialogAt(int position) =>
        GuideMsg_DataGetter.GetArray().ElementAtOrDefault(position - 1);
}
