namespace Beaconshore.Tasks;

/// <summary>The current stage: its shown tasks, its progress, and the chest that opens the next stage.</summary>
public sealed class UITaskPanel : UIBase
{
    private const float m_WindowMoveTime = 0.5f;

    /// <summary>A claimed task's row fades in place, and then folds up while the rows below it move up.</summary>
    private const float FadeSeconds = 0.25f;

    private const float FoldSeconds = 0.3f;
    private const float RiseShare = 0.6f;

    /// <summary>How far the counter keeps from the ends of the bar.</summary>
    private const float CounterInset = 5;

    /// <summary>The rows of the list, and the gap between two.</summary>
    public const float RowHeight = 128;

    public const float RowGap = 8;

    /// <summary>The list at its fullest: three rows, or the ready chest, or the words once no task is left.</summary>
    public const float ListHeight = 3 * RowHeight + 2 * RowGap;

    /// <summary>A chest that came where the last row's claim was takes no click for so long, until it has been seen.</summary>
    public const float ChestSettleSeconds = 0.5f;

    private double _chestCameAt = double.MinValue;

    public Node m_WindowTran = null!;

    /// <summary>The list of rows, which is as high as the rows that it shows.</summary>
    public Node m_ListTran = null!;
    public Text TitleName_Text = null!;
    public Button Close1_Btn = null!;
    public Button Close2_Btn = null!;

    /// <summary>The pattern of the rows.</summary>
    public Node Item_trans = null!;
    public Text completeAllMissionText = null!;
    public Text CompleRewardDesc_Text = null!;
    public Image Program_img = null!;
    public Text TaskCount_Text = null!;
    public Node programCountTrans = null!;

    /// <summary>The closed chest, which tells what it holds.</summary>
    public Node TreasureBox1_Obj = null!;
    public Button TreasureBox1_Btn = null!;

    /// <summary>The ready chest. It holds <see cref="TreasureBox_Btn"/>, which pays whatever the counts are.</summary>
    public Node TreasureBox2_Obj = null!;
    public Button TreasureBox_Btn = null!;
    public Node StageReward_Obj = null!;
    public Button StageReward_Btn = null!;
    public Text StageReward_Text = null!;
    public Image StageRewardIcon_Img = null!;
    public Text StageRewardAmount_Text = null!;

    private readonly List<UITaskPanelItem> uiITaskPanelItemList = new(3);

    /// <summary>The rows of claimed tasks that are on their way out, each with what ends its fold.</summary>
    private readonly Dictionary<UITaskPanelItem, Action> _folding = [];

    /// <summary>Shown and filled: a task that leaves the list from now on is seen to go.</summary>
    private bool _isOpen;
    private float programWidth;

    public IReadOnlyList<UITaskPanelItem> Rows => uiITaskPanelItemList;

    private static bool IsMaxStage => TaskMgr.Ins.IsPastLastStage;

    private static TaskStage_PropertyBase StageRow =>
        TaskStage_DataGetter.GetDataByID(TaskMgr.Ins.GetCurCapterData().curStageID);

    /// <summary>Refreshes the rows and the progress.</summary>
    public void FlashItem()
    {
        var stage = TaskMgr.Ins.GetCurTaskStage();
        var isClosingStage = stage?.taskTotalCount == 0;
        FlashTaskProgram(stage);
        MyDebug.mLog("Mission Complete");
        completeAllMissionText.Show(isClosingStage || IsMaxStage);
        TreasureBox1_Btn.ShowsState = TreasureBox1_Btn.Interactable = !isClosingStage;
        programCountTrans.Show(!isClosingStage);
        if (isClosingStage)
            Program_img.FillAmount = 1;

        var tasks = stage?.curTaskInfoList ?? [];
        if (_isOpen)
            FoldAway(tasks);
        while (Rows.Count < tasks.Count)
            CreateItem();
        for (var i = 0; i < Rows.Count; i++)
        {
            Rows[i].Show(i < tasks.Count);
            if (i < tasks.Count)
                Rows[i].FlashItem(tasks[i]);
        }
        FitList(tasks.Count);
    }

    /// <summary>
    /// A stage near its end shows one or two rows, and the panel is only as high as they are rather than blank under
    /// them; the ready chest and the words once no task is left take the full list. While the panel is open the list
    /// only grows, so that a claimed row's fold never moves the title, the close button or the rows left under the
    /// pointer.
    /// </summary>
    private void FitList(int rows)
    {
        var full = TreasureBox2_Obj.ActiveSelf || completeAllMissionText.Node.ActiveSelf;
        var shown = Math.Clamp(rows, 1, 3);
        var height = full ? ListHeight : shown * RowHeight + (shown - 1) * RowGap;
        if (_isOpen && full && m_ListTran.Rect.Height < height)
            _chestCameAt = Time.Real;
        m_ListTran.Rect.Height = _isOpen ? MathF.Max(height, m_ListTran.Rect.Height) : height;
    }

    /// <summary>Refreshes the note of what the chest holds.</summary>
    public void FlashStageReward()
    {
        MyDebug.mLog("Refresh");
        if (IsMaxStage)
            return;
        StageRewardIcon_Img.Sprite = GlobalFunction.Ins.GetSmallPropIcon(StageRow.RewardType);
        StageRewardAmount_Text.Value = $"{StageRow.RewardAmount}";
    }

    protected override void OnInit()
    {
        Item_trans.Hide();
        LanguageMgr.SetTranstion(TitleName_Text, Texts.TaskPanel.Title);
        LanguageMgr.SetTranstion(CompleRewardDesc_Text, Texts.TaskPanel.StageHint);
        LanguageMgr.SetTranstion(StageReward_Text, Texts.TaskPanel.StageReward);
        LanguageMgr.SetTranstion(completeAllMissionText, Texts.TaskPanel.AllDone);
        programWidth = Program_img.Rect.Width;
        Close1_Btn.OnClick(OnCloseClick);
        Close2_Btn.OnClick(OnCloseClick);
        StageReward_Btn.OnClick(() => ShowStageRewardNoticeObj(false));
        TreasureBox1_Btn.OnClick(() => ShowStageRewardNoticeObj(!StageReward_Obj.ActiveSelf && !IsMaxStage));
        TreasureBox_Btn.Clicked.Add(ClaimStageReward);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        ShowStageRewardNoticeObj(false);
        FlashItem();
        m_WindowTran.KillTweens();
        m_WindowTran.Rect.LayoutNow();
        m_WindowTran
            .TweenAnchoredPosition(Axis.Y, 0, m_WindowMoveTime)
            .From(-RiseShare * m_WindowTran.Rect.Height)
            .Eased(Ease.OutExpo);
        MusicMgr.Ins.PlayMusicEff(SoundType.open_task);
        _isOpen = true;
    }

    protected override void OnHide()
    {
        _isOpen = false;
        Settle();
    }

    protected override void OnMapChanage(int chapterId)
    {
        Settle();
        base.OnMapChanage(chapterId);
    }

    private void OnCloseClick() => ClosePanel();

    /// <summary>
    /// Takes the rows of tasks that are no longer shown out of the list, so that the others keep their tasks where they
    /// are, and lets them fold away. Only then do the rows below move up, in sight, and a second click of the one that
    /// claimed lands on a row that no longer answers rather than on the next task's button.
    /// </summary>
    private void FoldAway(List<TaskInfo> tasks)
    {
        for (var i = uiITaskPanelItemList.Count - 1; i >= 0; i--)
        {
            var row = uiITaskPanelItemList[i];
            if (!row.Node.ActiveSelf || row.m_taskInfo is not { } shown || tasks.Contains(shown))
                continue;
            uiITaskPanelItemList.RemoveAt(i);
            var tween = row.Fold(FadeSeconds, FoldSeconds);
            void Done()
            {
                tween.Kill();
                _folding.Remove(row);
                row.Unfold();
                row.Node.Hide().MoveToLast();
                uiITaskPanelItemList.Add(row);
            }
            _folding[row] = Done;
            tween.OnComplete(() =>
            {
                Done();
                FlashItem();
            });
        }
    }

    /// <summary>Ends the folds at once, as when the panel closes.</summary>
    private void Settle()
    {
        foreach (var done in _folding.Values.ToList())
            done();
    }

    private void CreateItem()
    {
        var row = Item_trans.Clone(Item_trans.Parent).Require<UITaskPanelItem>();
        row.Init();
        uiITaskPanelItemList.Add(row);
    }

    private void FlashTaskProgram(TaskStage? stage)
    {
        var (completed, total) = (stage?.taskCompleteCount ?? 0, stage?.taskTotalCount ?? 0);
        var isReady = total > 0 && completed >= total;
        TaskCount_Text.Value = $"{completed}/{total}";
        Program_img.FillAmount = total > 0 ? (float)completed / total : 0;
        TreasureBox1_Obj.Show(!isReady);
        TreasureBox2_Obj.Show(isReady);
        if (total == 0)
            ShowStageRewardNoticeObj(false);
        SetTaskCountPos(completed, total);
    }

    private void SetTaskCountPos(int completed, int total)
    {
        var (half, offset) = (programWidth / 2, Program_img.Node.Parent!.LocalPosition.X);
        var share = (float)completed / total;
        var x = share switch
        {
            _ when total == 0 => -half,
            < 0.5f => (share - 1) * half + CounterInset - offset,
            > 0.5f => share * half - CounterInset + offset,
            _ => 0,
        };
        programCountTrans.LocalPosition = programCountTrans.LocalPosition with { X = x };
    }

    private void ShowStageRewardNoticeObj(bool shown)
    {
        StageReward_Obj.Show(shown);
        FlashStageReward();
    }

    private void ClaimStageReward()
    {
        // The second click of the claim that made room for it, or one that was meant for the row.
        if (Time.Real - _chestCameAt < ChestSettleSeconds)
            return;
        var tasks = TaskMgr.Ins;
        if (IsMaxStage)
        {
            ShowStageRewardNoticeObj(false);
            FlashTaskProgram(null);
            return;
        }
        if (tasks.GetCurTaskStage() is not { isCollect: false } stage)
            return;
        stage.isCollect = true;
        tasks.TaskReward(StageRow.RewardType, StageRow.RewardAmount);
        tasks.AddTaskStage(++tasks.GetCurCapterData().curStageID);
        FlashItem();
        FlashStageReward();
        if (!IsMaxStage)
            MusicMgr.Ins.PlayMusicEff(SoundType.Task_GetBig);
    }
}
