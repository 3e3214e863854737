using Beaconshore.Playtest.Steps;
using Beaconshore.Tasks;
using Beaconshore.Ui.Hud;

namespace Beaconshore.Tests.Framework;

/// <summary>Where the toasts go, and how long they show, while a panel comes over them or fills the window.</summary>
public sealed class ToastsOverAPanelTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A full house says so while a task is done, over the survivors' search, and then the codex opens over the toasts.
    /// Its title stands on a ribbon at the top of the window, which fills it: the toasts make way for the ribbon as for
    /// the title's letters, in both languages, where "Every bed is taken" had lain on the ribbon's end beside them.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, PhoneLanguage.FallbackID)]
    [InlineData(720, 1280, PhoneLanguage.FallbackID)]
    [InlineData(1600, 900, PhoneLanguage.ChineseID)]
    [InlineData(720, 1280, PhoneLanguage.ChineseID)]
    public void ToastsKeepOffAPanelsTitleRibbon(int width, int height, int language)
    {
        TestGame.Speak(language);
        Screen.Size = new(width, height);
        UIMgr.Ins.ShowUI<UISearchPop>();
        _game.Run(0.5);
        HudControls.Toast(Texts.Tips.NoFreeBeds);
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        _game.Run(1);
        UIMgr.Ins.HideUI<UISearchPop>();
        var codex = UIMgr.Ins.ShowUI<UIRoleCard>()!;
        // The toasts make way for a panel opened over them in the frames that are drawn.
        for (var frame = 0; frame < 40; frame++)
            _game.Host.Step(() => { });

        var title = LanguageMgr.GetNewTranstion(Texts.CardLabels.CodexTitle);
        var ribbon = codex
            .Node.GetComponentsInChildren<Text>()
            .Single(text => text.Value == title)
            .Node.Parent!.Rect.ScreenArea.Grown(-1);
        // Where the cards leave no room beside the ribbon, as upright, a toast has had its moment and goes.
        var toasts = Seen.Toasts();
        foreach (var toast in toasts)
            Assert.False(toast.Overlaps(ribbon), $"a toast at {toast} on the title's ribbon at {ribbon}");
        Assert.False(
            toasts is [var one, var other] && one.Overlaps(other),
            $"the toasts at {string.Join(", ", toasts)}"
        );
    }

    /// <summary>
    /// A toast that a dialog opens over makes way for it once, and glides there: it leapt in the first picture of the
    /// dialog, and again as the dialog zoomed in, to a new place for each of its growing frames. So do the tip over the
    /// survivors' search as the codex comes, and a task's toast as the workers' window opens under it.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1600, 900, true)]
    [InlineData(1280, 720, true)]
    public void AToastMakesWayForADialogOnceAndSmoothly(int width, int height, bool tasks)
    {
        Screen.Size = new(width, height);
        Node toast;
        if (tasks)
        {
            UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
            toast = UIMgr
                .Ins.GetUIByShowingUIDic<UITaskCompleteTips>()!
                .Node.GetComponentsInChildren<UITaskCompleteClose>()
                .Single(line => line.isPop)
                .Node;
        }
        else
        {
            UIMgr.Ins.ShowUI<UISearchPop>();
            _game.Run(0.5);
            HudControls.Toast(Texts.Tips.NoFreeBeds);
            toast = UIMgr.Ins.GetUIByShowingUIDic<UITips>()!.m_NormalTipObj;
        }
        // Every frame is drawn, as in a window; the toasts make way in the frames that are.
        List<Vector2> Watch(int frames) =>
            [
                .. Enumerable
                    .Range(0, frames)
                    .Select(_ =>
                    {
                        _game.Host.Step(() => { });
                        return toast.Rect.ScreenArea.Centre;
                    }),
            ];
        var before = Watch(tasks ? 30 : 60)[^1];
        if (tasks)
            UIMgr.Ins.ShowUI<UIPeopleMgr>();
        else
        {
            UIMgr.Ins.HideUI<UISearchPop>();
            UIMgr.Ins.ShowUI<UIRoleCard>();
        }
        List<Vector2> places = [before, .. Watch(40)];
        var steps = places.Zip(places.Skip(1), (from, to) => Vector2.Distance(from, to)).ToList();
        var travel = steps.Sum();
        Assert.True(travel > 20, $"the toast moved {travel:0} px for the dialog");
        var moving = steps.Select((step, frame) => (step, frame)).Where(each => each.step > 0.5f).ToList();
        var seen = string.Join(" ", steps.Select(step => step.ToString("0")));
        Assert.True(moving.Max(each => each.step) < travel * 0.35f, $"the toast leapt: {seen}");
        Assert.True(moving[^1].frame - moving[0].frame == moving.Count - 1, $"the toast moved more than once: {seen}");
    }

    /// <summary>
    /// The workers' window of a grown colony with its list at its full height, as tall as it once opened upright, where
    /// it left a toast no room above or below it: it now opens lower there, and leaves the toasts their lane.
    /// </summary>
    private static UIPeopleMgr ADialogThatLeavesNoRoom()
    {
        var workers = UIMgr.Ins.ShowUI<UIPeopleMgr>()!;
        workers.m_BuildList.Rect.Height = UIPeopleMgr.ListHeight;
        return workers;
    }

    /// <summary>
    /// A task is done while a dialog that leaves an upright window no room above or below it for the toast stands open,
    /// as the workers' window of a grown colony did at its list's full height: the toast waits, unseen and with its clock
    /// standing, until the window closes, and then shows its whole time. Laid where it covered least, "任务完成！快去领取奖励。"
    /// had lain on the window's lower rim.
    /// </summary>
    [Theory]
    [InlineData(900, 1600, PhoneLanguage.ChineseID)]
    [InlineData(900, 1600, PhoneLanguage.FallbackID)]
    [InlineData(720, 1280, PhoneLanguage.ChineseID)]
    [InlineData(540, 960, PhoneLanguage.FallbackID)]
    public void ATasksToastWaitsForADialogThatLeavesItNoRoom(int width, int height, int language)
    {
        TestGame.Speak(language);
        Colony.KeepThePeace();
        Colony.OneOfEveryKind();
        Colony.Populate(12);
        _game.InWindow(width, height);
        var workers = ADialogThatLeavesNoRoom();
        _game.RunDrawn(1.2);
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        var under = new List<string>();
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            _game.RunDrawn(1.0 / Time.FramesPerSecond);
            under.AddRange(Framing.UnderToasts([workers]));
        }
        Assert.True(under.Count == 0, $"the toast lies on {string.Join("; ", under.Distinct())}");

        UIMgr.Ins.HideUI<UIPeopleMgr>();
        var shown = 0.0;
        for (var frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            _game.RunDrawn(1.0 / Time.FramesPerSecond);
            shown += Seen.Toasts().Count > 0 ? 1.0 / Time.FramesPerSecond : 0;
        }
        Assert.True(shown >= 3, $"the toast showed {shown:0.0} s once the window closed");
    }

    /// <summary>
    /// A task is done in English while a dialog stands open upright, and the player then chooses Chinese, as in the
    /// settings: the toast reads in Chinese, whether it waited unseen under a dialog that left it no room and came once
    /// the window closed, or showed beside the settings themselves. Both kept "Task done! Go claim it." across
    /// the change, under Chinese counters and beside Chinese gains.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATasksToastSpeaksTheLanguageChosenWhileItWaitsOrShows(bool waits)
    {
        TestGame.Speak(PhoneLanguage.FallbackID);
        if (waits)
        {
            Colony.KeepThePeace();
            Colony.OneOfEveryKind();
            Colony.Populate(12);
        }
        _game.InWindow(720, 1280);
        if (waits)
            ADialogThatLeavesNoRoom();
        else
            GlobalFunction.g_UIMain!.m_SettingPanelBtn.Clicked.Raise();
        _game.RunDrawn(1.2);
        var task = TaskMgr.Ins.GetCurTaskStage()!.curTaskInfoList[0];
        task.taskProperty = new()
        {
            TaskType = (int)TaskType.AddResource,
            TargetID = StaticValue.GlobPropID,
            TargetCount = 10,
        };
        GlobalFunction.AddProp(StaticValue.GlobPropID, 10);
        _game.RunDrawn(0.5);
        var english = LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone);
        var lines = Scene.FindComponents<UITaskCompleteClose>();
        Assert.Equal(waits ? [] : [english], lines.Where(line => line.isPop).Select(line => line.noticeText.Value));

        TestGame.Speak(PhoneLanguage.ChineseID);
        var chinese = LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone);
        Assert.NotEqual(english, chinese);
        if (waits)
            UIMgr.Ins.HideUI<UIPeopleMgr>();
        _game.RunDrawn(0.5);
        var shown = Assert.Single(Scene.FindComponents<UITaskCompleteClose>(), line => line.isPop);
        Assert.Equal(chinese, shown.noticeText.Value);
        Assert.NotNull(Seen.PieceOf(shown.noticeText));
    }

    /// <summary>
    /// The words that show for a while, each with how it comes, what it says and the widget that says it, whose box is
    /// <see cref="BoxOf"/>.
    /// </summary>
    private static readonly Dictionary<string, (Action Show, Func<string> Words, Func<Text> Shown)> PassingWords = new()
    {
        ["every bed is taken"] = (
            () => HudControls.Toast(Texts.Tips.NoFreeBeds),
            () => LanguageMgr.GetNewTranstion(Texts.Tips.NoFreeBeds),
            () => Tips.Tips_Text
        ),
        ["technology waits for its building"] = (
            () =>
                HudControls.Toast(
                    Texts.Technology.Locked,
                    TechnologysBuilding.Name,
                    Const_DataGetter.Data.tyBuildLevel
                ),
            () =>
                LanguageMgr.GetNewTranstion(
                    Texts.Technology.Locked,
                    LanguageMgr.GetNewTranstion(TechnologysBuilding.Name),
                    Const_DataGetter.Data.tyBuildLevel
                ),
            () => Tips.Tips_Text
        ),
        ["a building burns"] = (
            () => GlobalFunction.ShowGameRedTip(Texts.Tips.BuildingBurns),
            () => LanguageMgr.GetNewTranstion(Texts.Tips.BuildingBurns),
            () => Tips.Tips_Text
        ),
        ["diamonds are short"] = (
            () => Shortage.Toast(StaticValue.DiamPropID),
            () => Shortage.Text(StaticValue.DiamPropID),
            () => Tips.Tips_Text
        ),
        ["prosperity is too low"] = (
            GlobalFunction.ShowHonorTip,
            () => LanguageMgr.GetNewTranstion(Texts.Tips.HowToRaiseProsperity),
            () => Tips.m_HonorDes
        ),
        ["a worker starves"] = (
            () => GlobalFunction.g_UIMain!.SetDeath(DeathType.eat),
            () => LanguageMgr.GetNewTranstion(Texts.General.DiedOfHunger),
            () => Notice
        ),
        ["the search finds everyone"] = (
            SurvivorSearch.Finish,
            () => LanguageMgr.GetNewTranstion(Texts.Survivors.AllFound),
            () => Notice
        ),
    };

    public static TheoryData<string> PassingWordsNames => [.. PassingWords.Keys];

    private static UITips Tips => UIMgr.Ins.GetUIByShowingUIDic<UITips>()!;

    private static DBuildingInfo_PropertyBase TechnologysBuilding =>
        DBuildingInfo_DataGetter.GetDataByID(Const_DataGetter.Data.tyBuild);

    /// <summary>The toast or the notice that holds the words.</summary>
    private static Node BoxOf(Text words) =>
        words.Node.GetComponentInParent<DhTips>()?.Node
        ?? (words.Node.IsUnder(Tips.m_HonorTipObj) ? Tips.m_HonorTipObj : Tips.m_NormalTipObj);

    /// <summary>The display's passing notice that shows.</summary>
    private static Text Notice =>
        Assert.Single(Scene.FindComponents<DhTips>(), notice => notice.Node.IsActive).ContentDeath_Text;

    /// <summary>
    /// A tip, a shortfall, the prosperity tip or a notice comes in English beside the settings upright, and the player
    /// chooses Chinese there: it reads in Chinese beside them, and once they close, in sight. The tips kept "Every bed is
    /// taken..." and the other words that they came with, with a building's name in English inside Chinese words where
    /// they named one, and the notices "A survivor was lost to hunger" under Chinese counters.
    /// </summary>
    [Theory]
    [MemberData(nameof(PassingWordsNames))]
    public void PassingWordsSpeakTheLanguageChosen(string which)
    {
        var (show, words, shown) = PassingWords[which];
        TestGame.Speak(PhoneLanguage.FallbackID);
        _game.InWindow(720, 1280);
        GlobalFunction.g_UIMain!.m_SettingPanelBtn.Clicked.Raise();
        _game.RunDrawn(1.2);
        show();
        _game.RunDrawn(0.3);
        var english = words();
        Assert.Equal(english, shown().Value);

        TestGame.Speak(PhoneLanguage.ChineseID);
        var chinese = words();
        Assert.NotEqual(english, chinese);
        _game.RunDrawn(0.6);
        Assert.Equal(chinese, shown().Value);
        // Laid out as one that comes in Chinese is.
        var box = BoxOf(shown());
        var rewritten = box.Rect.ScreenArea;
        box.Hide();
        if (box.GetComponentInParent<UITips>() is { } tips)
            tips.ClosePanel();
        show();
        _game.RunDrawn(0.6);
        var fresh = BoxOf(shown()).Rect.ScreenArea;
        Assert.True(
            Vector2.Distance(rewritten.Min, fresh.Min) < 1 && Vector2.Distance(rewritten.Max, fresh.Max) < 1,
            $"the rewritten words stood at {rewritten}, where words that come in Chinese stand at {fresh}"
        );
        UIMgr.Ins.HideUI<UISetting>();
        _game.RunDrawn(0.5);
        Assert.Equal(chinese, shown().Value);
        Assert.NotNull(Seen.PieceOf(shown()));
    }

    /// <summary>
    /// A task's toast that a panel's coming ends early leaves its line free for the next, which shows for its whole time:
    /// the first line's slide and fade ran on, faded the next toast out unseen within a second and ended it, as beside
    /// the build menu upright.
    /// </summary>
    [Fact]
    public void ATaskToastThatTakesTheLineOfOneEndedEarlyShowsItsTime()
    {
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        _game.RunDrawn(1);
        var line = Scene.FindComponents<UITaskCompleteClose>().Single(line => line.isPop);
        line.EndPop();
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        _game.RunDrawn(2.5);

        var words = line.noticeText;
        Assert.True(line.isPop && line.Node.IsActive, "the second toast ended within 2.5 s");
        Assert.True(
            Seen.PieceOf(words) is not null,
            $"the second toast's words are drawn at {line.canvasGroup.Alpha:0.00}"
        );
    }
}
