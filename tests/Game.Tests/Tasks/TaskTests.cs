using Beaconshore.Playtest;

namespace Beaconshore.Tests.Tasks;

public sealed class TaskTests : IDisposable
{
    private const int Gold = StaticValue.GlobPropID;

    private readonly TestGame _game = TestGame.InChapter();

    private static TaskStage Stage => TaskMgr.Ins.GetCurTaskStage()!;

    private static bool IsToastShowing => UIMgr.Ins.GetUIByShowingUIDic<UITaskCompleteTips>() is not null;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RowsNewToTheSaveGoBeforeTheFirstTaskWithASmallerId()
    {
        var (tasks, order) = (Stage.taskInfoList, Stage.taskInfoList.ConvertAll(task => task.taskProperty.ID));
        Assert.True(order.SequenceEqual(order.Order()) && order.Count >= 6);
        var fifth = tasks[4];
        foreach (var place in (int[])[order.Count - 1, 4, 3])
            tasks.RemoveAt(place);
        tasks.Insert(0, fifth);
        Stage.taskTotalCount -= 2;

        TaskMgr.Ins.CheckTaskChange(Stage);

        // The fourth row lands after the fifth, whose id is larger; the last row finds a smaller id at the front.
        int[] expected = [order[^1], order[4], order[3], order[0], order[1], order[2], .. order[5..^1]];
        Assert.Equal(expected, tasks.Select(task => task.taskProperty.ID));
        Assert.Equal((order.Count, 3), (Stage.taskTotalCount, Stage.curTaskInfoList.Count));
    }

    [Fact]
    public void GainsCountOnlyWhileShownAndIncludeTheRewardThatMadeRoom()
    {
        var (first, fourth) = (Stage.taskInfoList[0], Stage.taskInfoList[3]);
        (first.taskProperty.RewardType, first.taskProperty.RewardCount) = (Gold, 7);
        fourth.taskProperty = new()
        {
            TaskType = (int)TaskType.AddResource,
            TargetID = Gold,
            TargetCount = 10,
        };
        GlobalFunction.AddProp(Gold, 50);

        TaskMgr.Ins.OnTaskComplete(first);
        GlobalFunction.UseProp(Gold, 20);
        Assert.Equal((7, false), (fourth.curCount, TaskMgr.Ins.ShowRedPoint()));

        GlobalFunction.AddProp(Gold, 3);
        Assert.True(TaskMgr.Ins.ShowRedPoint());
    }

    [Fact]
    public void ARaidTaskCountsOnlyTheRaidsWonWhileItIsShown()
    {
        var (first, fourth) = (Stage.taskInfoList[0], Stage.taskInfoList[3]);
        fourth.taskProperty = new() { TaskType = (int)TaskType.ResistPirates, TargetCount = 1 };
        var raids = UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;

        raids.ShowTips_Victort();
        TaskMgr.Ins.OnTaskComplete(first);
        Assert.Equal((0, false), (fourth.curCount, fourth.waitComplet));

        raids.ShowTips_Victort();
        Assert.Equal((1, true), (fourth.curCount, fourth.waitComplet));
    }

    [Fact]
    public void ATaskPaysOnce()
    {
        var task = Stage.curTaskInfoList[0];
        TaskMgr.Ins.OnTaskComplete(task);
        TaskMgr.Ins.OnTaskComplete(task);

        Assert.StartsWith("BUG: ", Assert.Single(_game.TakeErrors()));
        Assert.Equal(1, Stage.taskCompleteCount);
    }

    [Fact]
    public void ARewardTheStoresCannotHoldIsCutToTheirRoomWithoutATip()
    {
        const int Wood = StaticValue.WoodPropID;
        var room = GlobalFunction.GetAllWareHouse(Wood).Sum(store => store.g_MaxSaveNum - store.g_CurrSaveNum);
        var before = GameMgr.ResNum(Wood);
        TaskMgr.Ins.TaskReward(Wood, room + 5);

        Assert.Equal(before + room, GameMgr.ResNum(Wood));
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<UITips>());
    }

    /// <summary>
    /// A task to raise a kind to a level counts the highest level of that kind standing. One shown while its first
    /// building was still a site read "0/2" on and on beside the finished camp at level 1, till an upgrade came.
    /// </summary>
    [Fact]
    public void AnUpgradesCountTakesTheFirstBuildingOfItsKindAsItIsFinished()
    {
        var task = Stage.curTaskInfoList[0];
        task.taskProperty = new()
        {
            TaskType = (int)TaskType.UpgradeBuild,
            TargetID = StaticValue.m_StoneBuildID,
            TargetNum = 1,
            TargetCount = 2,
        };
        task.curCount = TaskMgr.GetCurTaskCount(task.taskProperty);
        Assert.Equal(0, task.curCount);

        var camp = BuildingMgr.Ins.CreatBuildPre(
            StaticValue.m_StoneBuildID,
            new Vector3(6.5f, 0, -1.5f),
            1,
            isCanDrag: false,
            isMoveScebe: true,
            isDefault: false
        );
        camp.AffirmCreat(new Dictionary<int, int>());
        camp.AddEdurance(camp.m_CreatEndurance);
        Assert.True(camp.m_BuildComplete);

        Assert.Equal((1L, false), (task.curCount, task.waitComplet));
    }

    /// <summary>The stage's chest says what it holds as every count of the game: "2,500" stone, where it read "2500".</summary>
    [Theory]
    [InlineData(11, "130")]
    [InlineData(12, "2,500")]
    public void TheStagesChestWritesItsCountWithItsThousandsApart(int stage, string shown)
    {
        TaskMgr.Ins.AddTaskStage(stage);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        panel.TreasureBox1_Btn.Clicked.Raise();
        Assert.Equal(shown, panel.StageRewardAmount_Text.Value);
    }

    [Fact]
    public void AfterTheLastChestNothingIsLeftToCountOrClaim()
    {
        var last = TaskStage_DataGetter.GetArray().Length;
        TaskMgr.Ins.AddTaskStage(last);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;

        panel.TreasureBox_Btn.Clicked.Raise();
        panel.TreasureBox_Btn.Clicked.Raise();
        TaskMgr.Ins.DefResistPirates();

        Assert.Equal(last + 1, TaskMgr.Ins.GetCurCapterData().curStageID);
        Assert.False(TaskMgr.Ins.ShowRedPoint());
        Assert.True(panel.completeAllMissionText.Node.IsActive);
        Assert.DoesNotContain(panel.Rows, row => row.Node.IsActive);
        // The bar reads "0/0" by the chest still shut, and stands faded as spent over the words that say all is done.
        Assert.Equal("0/0", panel.TaskCount_Text.Value);
        Assert.InRange(panel.m_StageStrip.Alpha, 0.2f, 0.6f);
    }

    [Fact]
    public void AStageUnderWayShowsItsBarAndChestWhole()
    {
        TaskMgr.Ins.AddTaskStage(2);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        Assert.Equal((1f, false), (panel.m_StageStrip.Alpha, panel.completeAllMissionText.Node.IsActive));
    }

    [Fact]
    public void AToastEndsByItselfOrWithTheChapter()
    {
        UITaskCompleteTips.Toast("first", complete: true);
        _game.Run(seconds: 3.4);
        Assert.False(IsToastShowing);

        UITaskCompleteTips.Toast("second", complete: true);
        Tweens.KillAll();
        GameEventSystem.OnMapChanage!.Invoke(1);
        Assert.False(IsToastShowing);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void AToastKeepsClearOfTheStock(int width, int height)
    {
        Screen.Size = new(width, height);
        _game.Run(seconds: 0.1);
        UITaskCompleteTips.Toast("Task done!", complete: true);
        _game.Run(seconds: 0.5);

        var toast = UIMgr.Ins.GetUIByShowingUIDic<UITaskCompleteTips>()!;
        var line = toast.Node.GetComponentInChildren<UITaskCompleteClose>()!.Node.Rect.ScreenArea;
        var counters = GlobalFunction.g_UIMain!.mainRItems.Where(counter => counter.Node.IsActive).ToList();
        Assert.NotEmpty(counters);
        Assert.All(counters, counter => Assert.True(counter.Node.Rect.ScreenArea.Min.Y > line.Max.Y));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    public void ATaskToastBesideATipAndASheetKeepsOffTheDisplaysButtons(int width, int height)
    {
        Screen.Size = new(width, height);
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        _game.Run(0.2);
        cottage.ValidLickBuild();
        _game.Run(0.8);
        Shortage.Toast(StaticValue.WoodPropID);
        _game.Run(0.1);
        UITaskCompleteTips.Toast("Task done! Claim your reward.", complete: true);
        _game.Run(0.6);

        var line = UIMgr
            .Ins.GetUIByShowingUIDic<UITaskCompleteTips>()!
            .Node.GetComponentInChildren<UITaskCompleteClose>()!
            .Node.Rect.ScreenArea;
        var buttons = GlobalFunction
            .g_UIMain!.Node.GetComponentsInChildren<Button>()
            .Where(button =>
                button.Node.IsActive && button.Node.GetComponentInParent<CanvasGroup>() is not { Alpha: <= 0 }
            )
            .Select(button => button.Node);
        Assert.All(buttons, button => Assert.True(button.Rect.ScreenArea.Intersect(line).IsEmpty, $"{button}"));
    }

    /// <summary>Beside a sheet the toast cannot keep its full width, and twelve glyphs once wrapped at the narrow one.</summary>
    [Fact]
    public void AToastBesideASheetOfAnUprightWindowHoldsItsWordsOnOneLineWhereThereIsRoom()
    {
        const string words = "任务完成！快去领取奖励。";
        Screen.Size = new(720, 1280);
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        _game.Run(0.2);
        cottage.ValidLickBuild();
        _game.Run(0.8);
        UITaskCompleteTips.Toast(words, complete: true);
        _game.Run(0.6);

        var line = UIMgr
            .Ins.GetUIByShowingUIDic<UITaskCompleteTips>()!
            .Node.GetComponentInChildren<UITaskCompleteClose>()!;
        var text = line.noticeText;
        Assert.True(
            text.PreferredWidth <= text.Node.Rect.Width + 0.5f,
            $"\"{words}\" needs {text.PreferredWidth:0} across and has {text.Node.Rect.Width:0}"
        );
        Assert.True(
            new Area(Vector2.Zero, Screen.Size).Intersect(line.Node.Rect.ScreenArea) == line.Node.Rect.ScreenArea
        );
    }

    /// <summary>
    /// In a wide window the tasks stand at the right, as a building's sheet does: in the middle of the foot they lay over
    /// the lighthouse of the chapter's opening view. In a narrow one they still rise from the middle of the foot.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1440, 960, true)]
    [InlineData(720, 1280, false)]
    public void InAWideWindowTheTasksStandAtTheRightAndLeaveTheLighthouseInSight(int width, int height, bool side)
    {
        _game.InWindow(width, height);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(1);

        var box = panel.m_WindowTran.Rect.ScreenArea;
        Assert.Equal(side ? width - box.Max.X : box.Centre.X - width / 2f, side ? 18 * Canvas.PixelsPerUnit : 0, 1);
        if (side)
        {
            var lighthouse = Framing.Silhouette(BuildingMgr.Ins.m_LightHouseBuild);
            Assert.True(lighthouse.Intersect(box).IsEmpty, $"the lighthouse at {lighthouse} under the tasks at {box}");
        }
    }

    /// <summary>Over the open list of an upright window twelve glyphs once wrapped as nine and three: lines within a quarter of one length.</summary>
    [Theory]
    [InlineData(720, 1280, "任务完成！快去领取奖励。")]
    [InlineData(540, 960, "Task done! Claim your reward.")]
    [InlineData(540, 960, "建造1座猎人屋，再派1名工人去猎人屋。")]
    public void AToastOverTheTaskListStandsOnOneLineOrWrapsEvenly(int width, int height, string words)
    {
        Screen.Size = new(width, height);
        UIMgr.Ins.ShowUI<UITaskPanel>();
        _game.Run(0.6);
        UITaskCompleteTips.Toast(words, complete: true);
        _game.Run(0.6);

        var text = UIMgr
            .Ins.GetUIByShowingUIDic<UITaskCompleteTips>()!
            .Node.GetComponentInChildren<UITaskCompleteClose>()!
            .noticeText;
        var across = text.Node.Rect.Width;
        var lines = MathF.Round(text.PreferredHeight(across) / text.PreferredHeight(float.MaxValue));
        Assert.True(
            text.PreferredWidth >= (lines - 0.25f) * across,
            $"\"{words}\" needs {text.PreferredWidth:0} across and wraps in {lines} lines of {across:0}"
        );
    }

    [Fact]
    public void AClaimedRowFadesBeforeTheNextGlidesToItsPlace()
    {
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var (claimed, next) = (panel.Rows[0], panel.Rows[1]);
        var (place, nextTask) = (claimed.Node.Rect.ScreenArea, next.m_taskInfo);

        TaskMgr.Ins.OnTaskComplete(claimed.m_taskInfo!);
        _game.Run(seconds: 0.1);

        // The second click of a double click finds a row that does not answer, where the claim was.
        Assert.Equal(place, claimed.Node.Rect.ScreenArea);
        Assert.False(claimed.CompleteBtn.Interactable || claimed.NotCompleteBtn.Interactable);
        Assert.Same(nextTask, next.m_taskInfo);
        Assert.True(next.Node.Rect.ScreenArea.Max.Y < place.Min.Y);

        _game.Run(seconds: UITaskPanel.FadeSeconds + GlidingList.GlideSeconds);
        Assert.Equal(place.Max.Y, next.Node.Rect.ScreenArea.Max.Y, 1);
        Assert.Equal(Stage.curTaskInfoList, panel.Rows.Where(row => row.Node.ActiveSelf).Select(row => row.m_taskInfo));
    }

    /// <summary>
    /// A claimed row's place is taken by the next row gliding up into it, or, for the last row, by the next task coming
    /// in. A Go that takes a click there throws the player out of the panel.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(720, 1280, 0)]
    [InlineData(1280, 720, 2)]
    [InlineData(720, 1280, 2)]
    public void ClicksThatRestWhereAClaimWasNeverReachTheGoThatCameThere(int width, int height, int claimedRow)
    {
        Screen.Size = new(width, height);
        var claimed = Stage.curTaskInfoList[claimedRow];
        foreach (var task in Stage.taskInfoList)
            task.waitComplet = task == claimed;
        // The task that comes in after a claim of the last row is far from done, and shows its Go.
        var coming = FarFromDone(Stage.taskInfoList[3]);
        var next = claimedRow == 0 ? Stage.curTaskInfoList[1] : coming;
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var (input, spot) = (Host.Get<InputQueue>(), panel.Rows[claimedRow].CompleteBtn.Node.Rect.ScreenArea.Centre);

        // A player who claims row after row clicks at one beat, and the hand does not move between; then it rests, and
        // clicks again out of habit a few seconds on.
        foreach (var beat in (double[])[0, 1.3, 2.7, 1.3])
        {
            _game.Run(beat);
            input.Click(spot);
            _game.Run(0.05);
            Assert.True(claimed.collect && !next.collect);
            Assert.Equal(
                [panel],
                UIMgr.Ins.ShowingPanels.Where(shown => !shown.oftenShow && shown is not UITaskCompleteTips)
            );
        }

        // Once the hand has left, the row that takes the claim's place comes there, and answers a hand that comes back.
        input.MoveTo(Vector2.Zero);
        _game.Run(GlidingList.GlideSeconds + 0.1);
        var arrived = panel.Rows.Single(row => row.m_taskInfo == next);
        Assert.True(arrived.NotCompleteBtn.Node.Rect.ScreenArea.Contains(spot));
        input.Click(spot);
        _game.Run(0.1);
        Assert.NotEqual(
            [panel],
            UIMgr.Ins.ShowingPanels.Where(shown => !shown.oftenShow && shown is not UITaskCompleteTips)
        );
    }

    /// <summary>
    /// A task that waits unseen where the hand rests, after a claim of the last row, is still unseen when another claim
    /// moves the rows: it comes in again at its new place rather than showing its Go, at once, under the hand.
    /// </summary>
    [Fact]
    public void ATaskThatWaitsUnseenUnderARestingHandStaysUnseenThroughAnotherClaim()
    {
        foreach (var task in Stage.taskInfoList.Skip(3))
            FarFromDone(task);
        Stage.curTaskInfoList[2].waitComplet = true;
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var (input, spot) = (Host.Get<InputQueue>(), panel.Rows[2].CompleteBtn.Node.Rect.ScreenArea.Centre);
        input.Click(spot);
        _game.Run(UITaskPanel.FadeSeconds + 0.2);

        TaskMgr.Ins.OnTaskComplete(Stage.curTaskInfoList[0]);
        _game.Run(UITaskPanel.FadeSeconds + 0.2);
        input.Click(spot);
        _game.Run(0.1);
        Assert.Equal(
            [panel],
            UIMgr.Ins.ShowingPanels.Where(shown => !shown.oftenShow && shown is not UITaskCompleteTips)
        );
        Assert.DoesNotContain(
            panel.Rows,
            row =>
                row.Node.ActiveSelf
                && row.Node.Rect.ScreenArea.Contains(spot)
                && (row.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1) > 0
        );
    }

    /// <summary>
    /// Three claims in a row with the hand resting on the last one once left every place of the list empty until the
    /// hand moved off: the new tasks come in where the hand is not, and none shows under it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void NewTasksAfterQuickClaimsComeInWhereTheRestingHandIsNot(int width, int height)
    {
        Screen.Size = new(width, height);
        var (panel, spots) = ThreeRowsToClaim();
        var input = Host.Get<InputQueue>();
        foreach (var spot in spots)
        {
            input.MoveTo(spot);
            _game.Run(0.3);
            input.Click(spot);
            _game.Run(0.5);
        }
        _game.Run(2);

        static float Seen(UITaskPanelItem row) => row.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        var seen = panel.Rows.Where(row => row.Node.ActiveSelf && Seen(row) > 0 && !row.m_taskInfo!.collect).ToList();
        // Two of the three new tasks are in sight; the third waits for the place under the hand.
        Assert.Equal(3, Stage.curTaskInfoList.Count);
        Assert.Equal(2, seen.Count);
        Assert.All(seen, row => Assert.Equal(1, Seen(row)));
        Assert.DoesNotContain(seen, row => row.Node.Rect.ScreenArea.Contains(spots[^1]));
    }

    /// <summary>
    /// A player claims the first row, moves a little down to the next Claim and clicks again, then rests, with more
    /// tasks to come. The rows once kept still around the hand, two places blank over the last row, and the new tasks
    /// waited: the list stood mostly blank until the hand left. The rows keep their places and the claims their gaps,
    /// but a new task comes into a gap that the hand has left, and at no frame does a button come under the resting hand.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ANewTaskFillsAGapThatTheHandThatClaimsDownTheListHasLeft(int width, int height)
    {
        Screen.Size = new(width, height);
        foreach (var task in Stage.taskInfoList)
            task.waitComplet = true;
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var input = Host.Get<InputQueue>();
        var claims = panel.Rows.Select(row => row.CompleteBtn.Node.Rect.ScreenArea.Centre).ToArray();
        var (list, pitch) = (panel.m_ListTran.Rect.ScreenArea, claims[0].Y - claims[1].Y);
        var (under, still, settled) = ((TaskInfo?)null, Pointer.Position, double.MaxValue);
        var blank = new List<string>();

        void Watch(double seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                _game.Run(1 / 60.0);
                var now = panel
                    .Rows.FirstOrDefault(row =>
                        row.Node.ActiveSelf
                        && (row.Node.GetComponent<CanvasGroup>() is not { } group || group.Interactable)
                        && row.CompleteBtn.Interactable
                        && row.CompleteBtn.Node.IsActive
                        && row.CompleteBtn.Node.Rect.ScreenArea.Contains(Pointer.Position)
                    )
                    ?.m_taskInfo;
                if (now is not null && now != under && Pointer.Position == still)
                    Assert.Fail($"a Claim came under the resting hand at {Time.Real}");
                (under, still) = (now, Pointer.Position);
                if (Time.Real < settled)
                    continue;
                var top = panel.m_ListTran.Rect.ScreenArea.Max.Y;
                var places = (int)MathF.Round((top - panel.m_ListTran.Rect.ScreenArea.Min.Y) / pitch);
                var seen = panel.Rows.Count(row =>
                    row.Node.ActiveSelf
                    && (row.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1) > 0.5f
                    && row.Node.Rect.ScreenArea.Centre.Y < top
                );
                if (places - seen > seen)
                    blank.Add($"{seen} of {places} at {Time.Real:0.00}");
            }
        }

        foreach (var claim in claims.Take(2))
        {
            var from = Pointer.Position;
            for (var step = 1; step <= 6; step++)
            {
                input.MoveTo(Vector2.Lerp(from, claim, step / 6f));
                Watch(0.05);
            }
            input.Click(claim);
            settled = Time.Real + UITaskPanel.FadeSeconds + GlidingList.GlideSeconds + 0.1;
            Watch(1.3);
        }
        Watch(3);

        Assert.Empty(blank);
        Assert.Equal(list.Max.Y, panel.m_ListTran.Rect.ScreenArea.Max.Y, 1);
    }

    /// <summary>
    /// A player claims the three rows one after another, moving down the list between claims, with tasks to come that
    /// show their Go. The rows once closed up around the hand: the third slid up past it and a new task came in where
    /// the hand was heading, so that the third click landed on a Go and left the panel. While the hand is on the list
    /// each row keeps its place and each claim its gap; once the hand leaves, the rows close up in the tasks' order.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void EachRowStaysWhereItIsForTheHandThatClaimsDownTheList(int width, int height)
    {
        Screen.Size = new(width, height);
        var (panel, spots) = ThreeRowsToClaim();
        var input = Host.Get<InputQueue>();
        var claimed = Stage.curTaskInfoList.ToList();
        var top = panel.m_ListTran.Rect.ScreenArea.Max.Y;

        for (var i = 0; i < claimed.Count; i++)
        {
            var from = Pointer.Position;
            for (var step = 1; step <= 6; step++)
            {
                input.MoveTo(Vector2.Lerp(from, spots[i], step / 6f));
                _game.Run(0.05);
            }
            input.Click(spots[i]);
            _game.Run(UITaskPanel.FadeSeconds + GlidingList.GlideSeconds + 0.1);
            Assert.True(claimed[i].collect, $"the claim of row {i} took no click");
            Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<UIGameData>());
        }

        input.MoveTo(Vector2.Zero);
        _game.Run(UITaskPanel.FadeSeconds + 2 * GlidingList.GlideSeconds + 0.1);
        var shown = panel
            .Rows.Where(row => row.Node.ActiveSelf)
            .OrderByDescending(row => row.Node.Rect.ScreenArea.Max.Y)
            .ToList();
        Assert.Equal(Stage.curTaskInfoList, shown.Select(row => row.m_taskInfo));
        Assert.Equal(top, shown[0].Node.Rect.ScreenArea.Max.Y, 1);
        Assert.All(shown, row => Assert.Equal(1, row.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1));
    }

    /// <summary>
    /// A player claims the first row and then the second, and the hand leaves the list: the last row stood at the
    /// bottom with a new task above it, and it glided up over that task into the tasks' order, its words over the
    /// other's for a moment. Watched picture by picture, no two rows in sight ever lie on each other, and the list ends
    /// in the tasks' order, whole.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, true)]
    public void NoRowPassesOverAnotherAsTheRowsTakeTheTasksOrder(int width, int height, bool chinese)
    {
        Screen.Size = new(width, height);
        if (chinese)
            TestGame.Speak(1);
        var (panel, spots) = ThreeRowsToClaim();
        var input = Host.Get<InputQueue>();
        var (first, second) = (Stage.curTaskInfoList[0], Stage.curTaskInfoList[1]);
        input.MoveTo(spots[0]);
        _game.Run(0.3);
        input.Click(spots[0]);
        _game.Run(UITaskPanel.FadeSeconds + GlidingList.GlideSeconds + 0.1);
        input.MoveTo(Hand.MovedFrom(spots[1]));
        _game.Run(0.3);
        input.Click(Hand.MovedFrom(spots[1]));
        _game.Run(UITaskPanel.FadeSeconds + GlidingList.GlideSeconds + 0.1);
        Assert.True(first.collect && second.collect);
        var before = panel
            .Rows.Where(row => row.Node.ActiveSelf)
            .OrderByDescending(row => row.Node.Rect.ScreenArea.Max.Y)
            .Select(row => row.m_taskInfo)
            .ToList();

        static float Seen(UITaskPanelItem row) => row.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        input.MoveTo(Vector2.Zero);
        var (moved, over) = (false, new List<string>());
        for (var frame = 0; frame < 90; frame++)
        {
            _game.Run(1 / 60.0);
            var seen = panel.Rows.Where(row => row.Node.ActiveSelf && Seen(row) > 0).ToList();
            moved |= seen.Exists(row => row.Node.Rect.LayoutShift != Vector2.Zero);
            foreach (var (one, other) in seen.SelectMany((row, i) => seen.Skip(i + 1).Select(next => (row, next))))
                if (one.Node.Rect.ScreenArea.Overlaps(other.Node.Rect.ScreenArea))
                    over.Add($"{one.m_taskInfo!.taskProperty.ID} on {other.m_taskInfo!.taskProperty.ID} at {frame}");
        }

        // The last row stood under the new task, and the two change places.
        Assert.Equal([Stage.curTaskInfoList[1], Stage.curTaskInfoList[0]], before);
        Assert.True(moved, "the rows took their places at once");
        Assert.Empty(over);
        var shown = panel
            .Rows.Where(row => row.Node.ActiveSelf)
            .OrderByDescending(row => row.Node.Rect.ScreenArea.Max.Y)
            .ToList();
        Assert.Equal(Stage.curTaskInfoList, shown.Select(row => row.m_taskInfo));
        Assert.All(shown, row => Assert.Equal(1, Seen(row)));
    }

    /// <summary>
    /// The tasks' panel open on a stage's first three tasks, each to be claimed, and the rest far from done, with where
    /// each row's Claim stands.
    /// </summary>
    private (UITaskPanel Panel, Vector2[] Claims) ThreeRowsToClaim()
    {
        foreach (var task in Stage.taskInfoList.Skip(3))
            FarFromDone(task);
        foreach (var task in Stage.curTaskInfoList)
            task.waitComplet = true;
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        return (panel, panel.Rows.Select(row => row.CompleteBtn.Node.Rect.ScreenArea.Centre).ToArray());
    }

    /// <summary>Makes a task one to gather far more gold than the colony has, which shows its Go.</summary>
    private static TaskInfo FarFromDone(TaskInfo task)
    {
        task.taskProperty = new()
        {
            TaskType = (int)TaskType.AddResource,
            TargetID = Gold,
            TargetCount = 1_000_000,
            RewardType = task.taskProperty.RewardType,
            RewardCount = task.taskProperty.RewardCount,
        };
        return task;
    }

    [Fact]
    public void APanelClosedBetweenTwoClaimsFadesOpensAgainWithOnlyItsTasks()
    {
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        TaskMgr.Ins.OnTaskComplete(panel.Rows[0].m_taskInfo!);
        _game.Run(seconds: UITaskPanel.FadeSeconds / 2);
        TaskMgr.Ins.OnTaskComplete(panel.Rows[0].m_taskInfo!);

        // The first has faded and waits for the second when the panel closes.
        _game.Run(seconds: UITaskPanel.FadeSeconds * 0.7);
        UIMgr.Ins.HideUI<UITaskPanel>();
        UIMgr.Ins.ShowUI<UITaskPanel>();
        _game.Run(seconds: 0.6);

        var shown = panel.Item_trans.Parent!.Children.Where(row => row.ActiveSelf).ToList();
        Assert.Equal(Stage.curTaskInfoList, shown.Select(row => row.GetComponent<UITaskPanelItem>()!.m_taskInfo));
        Assert.All(shown, row => Assert.Equal(1, row.GetComponent<CanvasGroup>()?.Alpha ?? 1));
    }

    [Theory]
    [InlineData(720, 1280, 1)]
    [InlineData(720, 1280, 2)]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 3)]
    public void ThePanelIsAsHighAsTheRowsThatAreLeft(int width, int height, int rows)
    {
        Screen.Size = new(width, height);
        Stage.curTaskInfoList.RemoveRange(rows, Stage.curTaskInfoList.Count - rows);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);

        // The rows fill the list from end to end: nothing blank stands under the last.
        var shown = panel.Rows.Where(row => row.Node.ActiveSelf).Select(row => row.Node.Rect.ScreenArea).ToList();
        var list = panel.m_ListTran.Rect.ScreenArea;
        Assert.Equal(list.Min.Y, shown.Min(row => row.Min.Y), 1);
        Assert.Equal(list.Max.Y, shown.Max(row => row.Max.Y), 1);
        Assert.Equal(rows, shown.Count);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void TheTitleAndTheFirstRowStandStillWhateverTheListHolds(int width, int height)
    {
        Screen.Size = new(width, height);
        var (title, close, first) = (new List<Area>(), new List<Area>(), new List<Area>());
        // Three rows, one, the ready chest, and a stage with no task at all.
        foreach (var state in (int[])[3, 1, 0, -1])
        {
            Stage.curTaskInfoList.RemoveRange(Math.Max(state, 0), Stage.curTaskInfoList.Count - Math.Max(state, 0));
            if (state == 0)
                Stage.taskCompleteCount = Stage.taskTotalCount;
            if (state < 0)
                Stage.taskTotalCount = 0;
            var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
            _game.Run(seconds: 0.6);
            title.Add(panel.TitleName_Text.Node.Rect.ScreenArea);
            close.Add(panel.Close1_Btn.Node.Rect.ScreenArea);
            if (state > 0)
                first.Add(panel.Rows[0].Node.Rect.ScreenArea);
            UIMgr.Ins.HideUI<UITaskPanel>();
        }

        Assert.All(title, area => Assert.Equal(title[0], area));
        Assert.All(close, area => Assert.Equal(close[0], area));
        Assert.All(first, area => Assert.Equal(first[0], area));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void TheChestsNoteLeavesTheTitleAndTheCloseButtonClear(int width, int height)
    {
        Screen.Size = new(width, height);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        panel.TreasureBox1_Btn.Clicked.Raise();
        _game.Run(seconds: 0.5);

        var note = panel.StageReward_Obj.Rect.ScreenArea;
        Assert.True(panel.StageReward_Obj.IsActive);
        Assert.False(note.Overlaps(panel.Close1_Btn.Node.Rect.ScreenArea));
        Assert.False(note.Overlaps(panel.TitleName_Text.Node.Parent!.Rect.ScreenArea));
    }

    [Fact]
    public void AClaimOfTheLastButOneRowMovesNeitherThePanelNorTheRowLeft()
    {
        Stage.curTaskInfoList.RemoveAt(2);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var (window, first) = (panel.m_WindowTran.Rect.ScreenArea, panel.Rows[0].Node.Rect.ScreenArea);

        // With no task after these two, the claimed one leaves a single row.
        Stage.taskInfoList.RemoveAll(task => !Stage.curTaskInfoList.Contains(task));
        TaskMgr.Ins.OnTaskComplete(panel.Rows[0].m_taskInfo!);
        _game.Run(seconds: 1);

        Assert.Single(Stage.curTaskInfoList);
        // The panel hangs where it was; only its foot comes up to the row left.
        var after = panel.m_WindowTran.Rect.ScreenArea;
        Assert.Equal((window.Min.X, window.Max.X, window.Max.Y), (after.Min.X, after.Max.X, after.Max.Y));
        Assert.Equal(first, panel.Rows.Single(row => row.Node.ActiveSelf).Node.Rect.ScreenArea);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClaimInAnOpenPanelLeavesItAsHighAsTheRowsLeftOnceTheyAreStill(bool pointerRestsOnTheFoot)
    {
        Stage.curTaskInfoList.RemoveAt(2);
        Stage.taskInfoList.RemoveAll(task => !Stage.curTaskInfoList.Contains(task));
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var (input, foot) = (Host.Get<InputQueue>(), panel.Rows[1].Node.Rect.ScreenArea.Centre);
        input.MoveTo(pointerRestsOnTheFoot ? foot : Vector2.Zero);
        _game.Run(seconds: 0.1);

        TaskMgr.Ins.OnTaskComplete(panel.Rows[0].m_taskInfo!);
        _game.Run(seconds: 2.5);
        // A resting pointer on the room that the claim freed still has the panel under it, as when it clicked.
        Assert.Equal(pointerRestsOnTheFoot, panel.m_WindowTran.Rect.ScreenArea.Contains(foot));

        // Until it moves: the row glides up from under it, and the foot follows a moment after.
        if (pointerRestsOnTheFoot)
        {
            input.MoveTo(panel.TitleName_Text.Node.Rect.ScreenArea.Centre);
            _game.Run(seconds: GlidingList.GlideSeconds + 0.1);
            Assert.True(panel.m_WindowTran.Rect.ScreenArea.Contains(foot));
        }
        _game.Run(seconds: ArrivalGuard.Seconds + 0.2);
        Assert.Equal(UITaskPanel.RowHeight, panel.m_ListTran.Rect.Height, 1);
    }

    /// <summary>
    /// The last three tasks: the first is claimed, the hand goes to the third and claims it, leaving one row above two
    /// empty places, and moves up a row to click again at once. The panel is still there; once the hand rests it comes
    /// up to its row in sight, and the world that it leaves under the hand takes no click for a moment.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1600, 900)]
    public void ThePanelKeepsItsFootUnderAPointerOnItAndComesUpInSightOnceTheHandRests(int width, int height)
    {
        Screen.Size = new(width, height);
        Stage.curTaskInfoList.RemoveRange(3, Stage.curTaskInfoList.Count - 3);
        Stage.taskInfoList.RemoveAll(task => !Stage.curTaskInfoList.Contains(task));
        Stage.curTaskInfoList.ForEach(task => task.waitComplet = true);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var input = Host.Get<InputQueue>();
        var (upARow, bottom) = (
            panel.Rows[1].CompleteBtn.Node.Rect.ScreenArea.Centre,
            panel.Rows[2].CompleteBtn.Node.Rect.ScreenArea.Centre
        );
        input.MoveTo(bottom);
        TaskMgr.Ins.OnTaskComplete(panel.Rows[0].m_taskInfo!);
        _game.Run(seconds: 1);
        input.Click(bottom);
        _game.Run(seconds: 0.5);
        Assert.Single(Stage.curTaskInfoList);

        input.MoveTo(upARow);
        _game.Run(seconds: 0.2);
        input.Click(upARow);
        _game.Run(seconds: 0.1);
        Assert.True(panel.IsShowing);
        Assert.True(panel.m_WindowTran.Rect.ScreenArea.Contains(upARow));

        // Resting, the hand sees the foot come up past it, not jump.
        var heights = new List<float>();
        for (var frame = 0; frame < 150; frame++)
        {
            _game.Run(seconds: 1 / 60.0);
            heights.Add(panel.m_ListTran.Rect.Height);
        }
        var steps = heights.Zip(heights.Skip(1), (was, now) => was - now).ToList();
        Assert.Equal(UITaskPanel.RowHeight, heights[^1], 1);
        Assert.True(steps.Max() < UITaskPanel.RowHeight / 4, $"the foot jumped by {steps.Max()}");
        Assert.False(panel.m_WindowTran.Rect.ScreenArea.Contains(upARow));

        input.Click(upARow);
        _game.Run(seconds: 0.1);
        Assert.True(panel.IsShowing);
        _game.Run(seconds: ArrivalGuard.Seconds);
        input.Click(upARow);
        _game.Run(seconds: 0.1);
        Assert.False(panel.IsShowing);
    }

    [Fact]
    public void AGoThatTurnsIntoAClaimUnderARestingPointerTakesNoClickUntilThePointerMoves()
    {
        var task = Stage.curTaskInfoList[0];
        task.waitComplet = false;
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var (input, spot) = (Host.Get<InputQueue>(), panel.Rows[0].NotCompleteBtn.Node.Rect.ScreenArea.Centre);
        input.MoveTo(spot);
        _game.Run(seconds: 0.5);

        task.waitComplet = true;
        panel.FlashItem();
        Assert.True(panel.Rows[0].CompleteBtn.Node.Rect.ScreenArea.Contains(spot));
        input.Click(spot);
        _game.Run(seconds: 0.1);
        Assert.False(task.collect);

        input.Click(Hand.MovedFrom(spot));
        _game.Run(seconds: 0.1);
        Assert.True(task.collect);
    }

    [Fact]
    public void AReadyChestThatGrowsTheListUnderTheLastClaimTakesNoClickUntilItHasBeenSeen()
    {
        Screen.Size = new(720, 1280);
        var row = Stage.curTaskInfoList[0];
        Stage.curTaskInfoList.RemoveRange(1, Stage.curTaskInfoList.Count - 1);
        Stage.taskInfoList.RemoveAll(task => task != row);
        (Stage.taskTotalCount, Stage.taskCompleteCount) = (1, 0);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var (claim, stage) = (
            panel.Rows[0].CompleteBtn.Node.Rect.ScreenArea,
            TaskMgr.Ins.GetCurCapterData().curStageID
        );

        TaskMgr.Ins.OnTaskComplete(row);
        _game.Run(seconds: 0.1);

        // The list grows downwards, so the chest's button comes below the claim; even so it waits until it is seen.
        Assert.True(panel.TreasureBox2_Obj.IsActive);
        Assert.True(panel.TreasureBox_Btn.Node.Rect.ScreenArea.Intersect(claim).IsEmpty);
        panel.TreasureBox_Btn.Clicked.Raise();
        Assert.Equal(stage, TaskMgr.Ins.GetCurCapterData().curStageID);

        _game.Run(seconds: ArrivalGuard.Seconds);
        panel.TreasureBox_Btn.Clicked.Raise();
        Assert.Equal(stage + 1, TaskMgr.Ins.GetCurCapterData().curStageID);
    }

    /// <summary>
    /// A finished stage's chest stands over its words, not behind them: "All done. The chest is yours!" lay across the
    /// chest's feet, the picture filling the whole card down to the words' line.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AFinishedStagesWordsLieUnderItsChestAndNotOnIt(int width, int height)
    {
        _game.InWindow(width, height);
        var row = Stage.curTaskInfoList[0];
        Stage.curTaskInfoList.RemoveRange(1, Stage.curTaskInfoList.Count - 1);
        Stage.taskInfoList.RemoveAll(task => task != row);
        (Stage.taskTotalCount, Stage.taskCompleteCount) = (1, 0);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        TaskMgr.Ins.OnTaskComplete(row);
        _game.Run(seconds: 1);

        // The card's chest is the picture of the one beside the bar.
        var (card, art) = (panel.TreasureBox2_Obj, panel.TreasureBox1_Obj.GetComponent<Image>()!.Sprite);
        var done = LanguageMgr.GetNewTranstion(Texts.TaskPanel.StageDone);
        var words = card.GetComponentsInChildren<Text>().Single(text => text.Value == done).Node.Rect.ScreenArea;
        var chest = card.GetComponentsInChildren<Image>().Single(image => image.Sprite == art).Node.Rect.ScreenArea;
        Assert.True(card.IsActive);
        // The screen's areas count upwards.
        Assert.True(chest.Min.Y >= words.Max.Y, $"the chest at {chest}, its words at {words}");
    }

    /// <summary>
    /// The go-to of a task to raise both homes leads to the best home still below the level, or says that another must be
    /// built; of two homes of one level, to the one that is not being raised already: it chose the cottage under its
    /// scaffold, and a player went looking for the other by hand.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(2, false, null)]
    [InlineData(0, true, 1)]
    public void GoingToAnUpgradeSelectsTheBestHomeStillBelowTheLevel(
        int upgraded,
        bool firstIsBeingRaised,
        int? selects
    )
    {
        var homes = BuildingMgr.Ins.GetBuilds(StaticValue.m_HomeBuildID);
        Assert.Equal(2, homes.Count(home => home.m_BuildComplete));
        foreach (var home in homes.Take(upgraded))
            home.m_BuildSave!.m_BuildLv = 2;
        homes[0].m_BuildSave!.m_IsFillEndurance = !firstIsBeingRaised;
        var row = new Task_PropertyBase
        {
            TaskType = (int)TaskType.UpgradeBuild,
            TargetID = StaticValue.m_HomeBuildID,
            TargetNum = 2,
            TargetCount = 2,
            RewardType = Gold,
            RewardCount = 1,
        };
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        var item = panel.Rows[0];
        item.FlashItem(new TaskInfo(row, upgraded));

        item.OnGoToMissionClick();

        var selected = UIMgr.Ins.GetUIByShowingUIDic<HomeBuild>()?.m_BuildingBase;
        Assert.Same(selects is { } at ? homes[at] : null, selected);
        Assert.Equal(selects is null, IsToastShowing);
    }

    /// <summary>
    /// A task to raise a building to a level keeps the level with the word before it: "Upgrade Wood Camp to Lv.2"
    /// broke before "Lv.2", which stood alone on the row's second line. Every such row of the first chapter, in a
    /// row of the panel, wide and upright.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AnUpgradesLevelNeverStandsAloneOnALine(int width, int height)
    {
        _game.InWindow(width, height);
        var text = UIMgr.Ins.ShowUI<UITaskPanel>()!.Rows[0].TaskDescText;
        var upgrades = Task_DataGetter.GetData(1)!.DataArray.Where(row => row.Kind == TaskType.UpgradeBuild).ToList();
        Assert.NotEmpty(upgrades);
        List<string> alone = [];
        foreach (var row in upgrades)
        {
            text.Value = TaskWording.Describe(row);
            var lines = text.Lines();
            alone.AddRange(
                from line in lines
                where lines.Count > 1 && line.Words.Trim().StartsWith("Lv.", StringComparison.Ordinal)
                select $"{row.ID}: \"{text.Value}\" as {string.Join(" / ", lines.Select(each => each.Words))}"
            );
        }
        Assert.True(alone.Count == 0, string.Join("; ", alone));
    }

    /// <summary>
    /// The hand that opens the chest rests where its button was, over the third place of the list. The next stage once
    /// kept that place blank, its third task waiting unseen, so that the panel stood two rows over a blank third under a
    /// counter of none done of many until the hand moved. The stage comes in whole; the row under the hand takes a second
    /// click meant for the chest on nothing, and answers once the hand moves.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void TheNextStageFillsTheListUnderTheHandThatOpenedTheChest(int width, int height)
    {
        Screen.Size = new(width, height);
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var go = panel.Rows[2].NotCompleteBtn.Node.Rect.ScreenArea;
        Stage.curTaskInfoList.Clear();
        Stage.taskCompleteCount = Stage.taskTotalCount;
        panel.FlashItem();
        _game.Run(seconds: 0.6);
        // On the chest's button, where the third row's Go comes.
        var (input, chest) = (Host.Get<InputQueue>(), panel.TreasureBox_Btn.Node.Rect.ScreenArea);
        var spot = new Vector2(go.Centre.X, chest.Centre.Y);
        Assert.True(go.Contains(spot) && chest.Contains(spot));
        input.MoveTo(spot);
        _game.Run(0.2);
        input.Click(spot);
        _game.Run(0.1);
        var shown = panel.Rows.Where(row => row.Node.ActiveSelf).ToList();
        var list = panel.m_ListTran.Rect.ScreenArea;
        Assert.Equal(3, shown.Count);
        Assert.Equal(list.Min.Y, shown.Min(row => row.Node.Rect.ScreenArea.Min.Y), 1);

        // The third task made one whose Go leads to the statistics: a second click does not, a moved hand's does.
        FarFromDone(shown.Single(row => row.Node.Rect.ScreenArea.Contains(spot)).m_taskInfo!);
        panel.FlashItem();
        _game.Run(0.15);
        input.Click(spot);
        _game.Run(0.1);
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<UIGameData>());
        input.Click(Hand.MovedFrom(spot));
        _game.Run(0.1);
        Assert.NotNull(UIMgr.Ins.GetUIByShowingUIDic<UIGameData>());
    }

    /// <summary>
    /// The hand leaves the list once a claimed row has faded and comes back to its spot while the rows close up, so that
    /// the next task's Go comes to rest under it: it clicks on a beat of 1.3 s, as a player who claims row after row
    /// does. The Go takes no click until the hand has rested a moment on it, seen; then it takes the next.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 2)]
    [InlineData(720, 1280, 1)]
    [InlineData(720, 1280, 2)]
    public void AGoThatComesToRestUnderAHandThatCameBackWaitsToBeSeen(int width, int height, int claimedRow)
    {
        Screen.Size = new(width, height);
        foreach (var (index, task) in Stage.taskInfoList.Index())
        {
            FarFromDone(task);
            task.waitComplet = index == claimedRow;
        }
        var panel = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        _game.Run(seconds: 0.6);
        var input = Host.Get<InputQueue>();
        var spot = panel.Rows[claimedRow].CompleteBtn.Node.Rect.ScreenArea.Centre;
        input.MoveTo(spot);
        _game.Run(0.2);
        input.Click(spot);
        _game.Run(UITaskPanel.FadeSeconds + 0.05);
        input.MoveTo(panel.TitleName_Text.Node.Rect.ScreenArea.Centre);
        _game.Run(0.1);
        input.MoveTo(spot);

        UITaskPanelItem? Arrived() =>
            panel.Rows.SingleOrDefault(row =>
                row.Node.ActiveSelf
                && !row.m_taskInfo!.collect
                && row.NotCompleteBtn.Node.Rect.ScreenArea.Contains(spot)
            );
        var (came, elapsed) = (double.NaN, UITaskPanel.FadeSeconds + 0.15);
        foreach (var beat in (double[])[1.3, 2.6])
        {
            for (; elapsed < beat; elapsed += 1.0 / 60)
            {
                _game.Run(1.0 / 60);
                if (
                    double.IsNaN(came)
                    && Arrived() is { } row
                    && (row.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1) >= 1
                )
                    came = elapsed;
            }
            input.Click(spot);
            _game.Run(0.05);
            elapsed += 0.05;
            var opened = UIMgr.Ins.GetUIByShowingUIDic<UIGameData>() is not null;
            Assert.False(double.IsNaN(came), "a task's Go came to rest under the hand");
            Assert.Equal(elapsed - came > ArrivalGuard.Seconds, opened);
        }
    }
}
