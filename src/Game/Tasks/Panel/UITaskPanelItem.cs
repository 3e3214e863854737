namespace Beaconshore.Tasks;

/// <summary>A row of the task panel. It shows whichever task stands at its place.</summary>
public sealed partial class UITaskPanelItem : Component
{
    private const float SecondsBetweenRefreshes = 1;

    public Image bg = null!;

    /// <summary>The backgrounds of a task that counts and of one that is reached.</summary>
    public Sprite[] sprites = [];
    public Image TargetIconImg = null!;
    public Image TaskTypeImg = null!;
    public Text TaskDescText = null!;
    public Image RewardIconImg = null!;
    public Text RewardAmountText = null!;
    public Node CompleteObj = null!;
    public Button CompleteBtn = null!;
    public Text CompleteText = null!;
    public Text CompleteCountText = null!;
    public Node NotCompleteObj = null!;
    public Button NotCompleteBtn = null!;
    public Text NotCompleteText = null!;
    public Text NotCompleteCountText = null!;

    private float inter;

    /// <summary>A Claim that has come where a Go was, or a row that has come in, under a resting pointer, waits to be seen.</summary>
    private ArrivalGuard _claimGuard;
    private CanvasGroup? _claimGroup;

    public TaskInfo? m_taskInfo { get; private set; }

    /// <summary>The first chapter's tasks whose claims are reported by name.</summary>
    private static ReadOnlySpan<int> Milestones => [100, 202, 301, 402, 502, 601];

    public void Init()
    {
        LanguageMgr.SetTranstion(CompleteText, Texts.TaskPanel.Claim);
        LanguageMgr.SetTranstion(NotCompleteText, Texts.TaskPanel.Go);
        CompleteBtn.Clicked.Add(Claim);
        NotCompleteBtn.OnClick(OnGoToMissionClick);
    }

    /// <param name="inSight">The panel was open before, so that the player may be aiming at the row as it was.</param>
    public void FlashItem(TaskInfo task, bool inSight = false)
    {
        var same = m_taskInfo == task;
        var reached = inSight && same && NotCompleteObj.ActiveSelf && task.waitComplet;
        m_taskInfo = task;
        CompleteBtn.Interactable = NotCompleteBtn.Interactable = true;
        var row = task.taskProperty;
        CompleteObj.Show(task.waitComplet);
        NotCompleteObj.Show(!task.waitComplet);
        NotCompleteBtn.Show(row.Kind is not (TaskType.ResistPirates or TaskType.RepelPirates));
        bg.Sprite = sprites[task.waitComplet ? 1 : 0];
        RewardIconImg.Sprite = GlobalFunction.Ins.GetSmallPropIcon(row.RewardType);
        RewardAmountText.Value = $"{row.RewardCount}";
        TaskTypeImg.Sprite = TaskWording.KindIcon(row) ?? TaskTypeImg.Sprite;
        TargetIconImg.Sprite = TaskWording.TargetIcon(row);
        TaskDescText.Value = TaskWording.Describe(row);
        CompleteCountText.Value = $"{row.Target}/{row.Target}";
        ShowProgress(task);
        GuardClaim(reached, same);
    }

    /// <summary>Fades the row where it stands, answering no clicks meanwhile; the tween ends it.</summary>
    public Tween Fade(float seconds)
    {
        CompleteBtn.Interactable = NotCompleteBtn.Interactable = false;
        return Node.GetOrAddComponent<CanvasGroup>().TweenAlpha(0, seconds).BoundTo(Node);
    }

    /// <summary>Gives a faded row back its looks, to show another task.</summary>
    public void Unfade()
    {
        if (Node.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 1;
        m_taskInfo = null;
    }

    protected override void OnFrame()
    {
        if (m_taskInfo is not null && (inter += Time.Delta) > SecondsBetweenRefreshes)
            ShowProgress(m_taskInfo);
        if (_claimGroup is { Interactable: false } && !_claimGuard.Holds)
            _claimGroup.Interactable = true;
    }

    /// <summary>
    /// A row that comes in all at once under a resting pointer, as the next stage's rows do in place of the chest,
    /// takes no click on its buttons until the pointer moves or for a moment: the pointer was aiming at the chest.
    /// </summary>
    public void HoldClicksUnderThePointer()
    {
        var pointer = Pointer.Position;
        if (CompleteObj.Parent!.Rect.ScreenArea.Contains(pointer))
            HoldClicks();
    }

    private void HoldClicks()
    {
        _claimGuard.Arm();
        (_claimGroup ??= CompleteObj.Parent!.GetOrAddComponent<CanvasGroup>()).Interactable = false;
    }

    /// <summary>
    /// A task reached while the panel shows it turns its Go into a Claim in place. A pointer that rests there was aiming
    /// at the Go, so the Claim takes no click until the pointer moves or for a moment.
    /// </summary>
    /// <param name="same">The row shows the task that it showed: a guard that holds for it goes on holding.</param>
    private void GuardClaim(bool reached, bool same)
    {
        if (reached)
            CompleteObj.Rect.LayoutNow();
        if (reached && CompleteBtn.Node.Rect.ScreenArea.Contains(Pointer.Position))
            HoldClicks();
        else if (!same && _claimGroup is not null)
        {
            _claimGuard.Disarm();
            _claimGroup.Interactable = true;
        }
    }

    private void ShowProgress(TaskInfo task) =>
        (NotCompleteCountText.Value, inter) = ($"{task.curCount}/{task.taskProperty.Target}", 0);

    private void Claim()
    {
        if (m_taskInfo is not { } task)
            return;
        MusicMgr.Ins.PlayMusicEff(SoundType.Task_GetMini);
        var id = task.taskProperty.ID;
        if (PlayerDataMgr.Ins.GetCurChapterID() == StaticValue.FirstChapter && Milestones.Contains(id))
            SDK_AD_Mgr.SetEvent($"task_1_{id}");
        TaskMgr.Ins.OnTaskComplete(task);
    }
}
