namespace Beaconshore.Tasks;

/// <summary>The current stage: its shown tasks, its progress, and the chest that opens the next stage.</summary>
public sealed class UITaskPanel : UIBase
{
    private const float m_WindowMoveTime = 0.5f;

    /// <summary>A claimed task's row fades in place; then the rows below glide up, in sight (<see cref="GlidingList"/>).</summary>
    public const float FadeSeconds = 0.25f;

    private const float RiseShare = 0.6f;

    /// <summary>How far the counter keeps from the ends of the bar.</summary>
    private const float CounterInset = 5;

    /// <summary>The rows of the list, and the gap between two.</summary>
    public const float RowHeight = 128;

    public const float RowGap = 8;

    /// <summary>The list at its fullest: three rows, or the ready chest, or the words once no task is left.</summary>
    public const float ListHeight = PlaceCount * RowHeight + (PlaceCount - 1) * RowGap;

    private const int PlaceCount = 3;

    /// <summary>The rows that a list under the pointer keeps in sight of its three places, where tasks are left.</summary>
    private const int MostlyShown = 2;

    private static bool Shows(TaskInfo? task) => task is not null;

    /// <summary>The place of the list that the pointer stands on, and where it stood.</summary>
    private (int Place, Vector2 At)? _pin;

    /// <summary>What each place of the list shows now, from the top.</summary>
    private List<TaskInfo?> _places = [];

    /// <summary>Empty rows that keep the gaps of claimed rows while the pointer is on the list.</summary>
    private readonly List<Node> _gaps = [];

    /// <summary>A chest that came where the last row's claim was takes no click until it has been seen.</summary>
    private ArrivalGuard _chestGuard;

    /// <summary>Keeps a click on the world that the foot uncovered under a resting pointer from closing the panel.</summary>
    private ArrivalGuard _uncoveredGuard;

    /// <summary>The height of the list as it stands now, which the open list comes back to once its rows are still.</summary>
    private float _fitHeight;

    private bool _footWaits;

    /// <summary>Where the pointer last came to rest while the foot waited for it, and when.</summary>
    private (Vector2 At, double Since) _rest;

    /// <summary>The foot on its way up: the list's height as it set off, and how long ago, or none.</summary>
    private (float From, float Elapsed)? _closing;

    /// <summary>The band under the rows that the foot leaves as it comes up, where a click does nothing meanwhile.</summary>
    private Area _uncovering;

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

    /// <summary>The stage's caption, bar and chest, which stand faded once nothing is left to count or claim.</summary>
    public CanvasGroup m_StageStrip = null!;

    /// <summary>
    /// How much of itself the spent strip shows: its empty "0/0" bar under "Finish every task" and its shut chest had
    /// read as a stage still to be done, over the picture that says every task is.
    /// </summary>
    private const float SpentStrip = 0.4f;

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

    /// <summary>The rows of claimed tasks that fade where they stand, each with its fade.</summary>
    private readonly Dictionary<UITaskPanelItem, Tween> _fading = [];

    private readonly List<UITaskPanelItem> _faded = [];

    /// <summary>Shown and filled: a task that leaves the list from now on is seen to go.</summary>
    private bool _isOpen;
    private float programWidth;

    public IReadOnlyList<UITaskPanelItem> Rows => uiITaskPanelItemList;

    /// <summary>The column of rows, which lets them glide to their new places once a claimed one has faded.</summary>
    private GlidingList Glides => Item_trans.Parent!.GetOrAddComponent<GlidingList>();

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
        m_StageStrip.Alpha = isClosingStage || IsMaxStage ? SpentStrip : 1;
        TreasureBox1_Btn.ShowsState = TreasureBox1_Btn.Interactable = !isClosingStage;
        programCountTrans.Show(!isClosingStage);
        if (isClosingStage)
            Program_img.FillAmount = 1;

        var tasks = stage?.curTaskInfoList ?? [];
        if (_isOpen)
            FadeAway(tasks);
        // While a claimed row fades, the others keep their places and a new task waits for the glide.
        if (_fading.Count > 0)
        {
            for (var i = 0; i < Rows.Count; i++)
                if (Rows[i].Node.ActiveSelf && i < tasks.Count)
                    Rows[i].FlashItem(tasks[i], inSight: _isOpen);
            FitList(_places.Count);
            return;
        }
        while (Rows.Count < tasks.Count)
            CreateItem();
        var places = Places(tasks);
        for (var i = 0; i < Rows.Count; i++)
        {
            Rows[i].Show(i < tasks.Count && places.Contains(tasks[i]));
            if (i < tasks.Count)
                Rows[i].FlashItem(tasks[i], inSight: _isOpen);
        }
        Arrange(tasks, places);
        FitList(places.Count);
    }

    /// <summary>
    /// What each place of the list shows, from the top: a task, or none for a place kept empty. At rest the rows stand
    /// in the order of the tasks, closed up. While the pointer is on the list every row keeps the place where the player
    /// sees it and a claimed row leaves its gap, as a strip of tabs keeps its tabs where they are while the pointer is on
    /// it: a hand that claims down the list finds each next Claim where it saw it, and a second click lands where the
    /// first did. A new task comes into a gap that the pointer is not on below the rows, in the tasks' order; into one
    /// above them only where the list would otherwise show less than two rows, as that one moves again once the rows
    /// close up. A task that finds no gap waits unseen. Once the pointer leaves the list, the rows close up.
    /// </summary>
    private List<TaskInfo?> Places(List<TaskInfo> tasks)
    {
        var places = new List<TaskInfo?>(tasks);
        if (_isOpen && _pin is { } pin)
        {
            places = [.. _places.Select(task => task is not null && tasks.Contains(task) ? task : null)];
            while (places.Count < PlaceCount)
                places.Add(null);
            var coming = new Queue<TaskInfo>(tasks.Where(task => !places.Contains(task)));
            var last = places.FindLastIndex(task => task is not null);
            for (var place = 0; place < PlaceCount && coming.Count > 0; place++)
                if (places[place] is null && place != pin.Place && (place > last || places.Count(Shows) < MostlyShown))
                    places[place] = coming.Dequeue();
        }
        if (places.Count > PlaceCount)
            places.RemoveRange(PlaceCount, places.Count - PlaceCount);
        // The room below the last row is the foot's, which comes up in its own time, unless a task waits for it.
        while (places.Count > 0 && places[^1] is null && tasks.All(places.Contains))
            places.RemoveAt(places.Count - 1);
        return places;
    }

    /// <summary>Puts the rows and the kept gaps in the order of their places.</summary>
    private void Arrange(List<TaskInfo> tasks, List<TaskInfo?> places)
    {
        var gaps = 0;
        foreach (var task in places)
        {
            if (task is null)
            {
                if (gaps == _gaps.Count)
                {
                    var gap = Node.Create("KeptGap", Item_trans.Parent);
                    gap.Rect.Height = RowHeight;
                    _gaps.Add(gap);
                }
                _gaps[gaps].Show().MoveToLast();
                gaps++;
            }
            else
                Rows[tasks.IndexOf(task)].Node.MoveToLast();
        }
        for (var i = gaps; i < _gaps.Count; i++)
            _gaps[i].Hide();
        foreach (var row in Rows)
            if (!row.Node.ActiveSelf)
                row.Node.MoveToLast();
        _places = places;
    }

    /// <summary>
    /// Follows the pointer over the places of the list, those that a full list would have even where the panel is
    /// shorter now. When it leaves a place, a task that waited may come into the gap there; when it leaves the list,
    /// the rows close up, gliding there.
    /// </summary>
    private void FollowThePointer()
    {
        var pointer = Pointer.Position;
        if (!_isOpen || _pin?.At == pointer)
            return;
        var place = PlaceUnder(pointer);
        var was = _pin;
        if (place is null)
            _pin = null;
        else if (_pin?.Place == place)
            _pin = _pin.Value with { At = pointer };
        else
            _pin = (place.Value, pointer);
        if (_fading.Count > 0 || was?.Place == _pin?.Place || TaskMgr.Ins.GetCurTaskStage() is not { } stage)
            return;
        if (Places(stage.curTaskInfoList).SequenceEqual(_places))
            return;
        Glides.Capture();
        FlashItem();
        Glides.Glide();
    }

    /// <summary>The place of a full list under a point on the screen, if any.</summary>
    private int? PlaceUnder(Vector2 pixel)
    {
        var list = m_ListTran.Rect.ScreenArea;
        var scale = list.Height / MathF.Max(1, m_ListTran.Rect.Height);
        var below = (list.Max.Y - pixel.Y) / scale;
        if (pixel.X < list.Min.X || pixel.X > list.Max.X || below < 0 || below >= ListHeight)
            return null;
        return Math.Min(PlaceCount - 1, (int)(below / (RowHeight + RowGap)));
    }

    /// <summary>
    /// A stage near its end shows one or two rows, and the panel is only as high as they are rather than blank under
    /// them; the ready chest and the words once no task is left take the full list. The window hangs from its top, so
    /// that its height moves only its lower edge. While a claimed row fades and the others glide the list only grows,
    /// so that nothing moves under the pointer; it comes up to its rows afterwards (<see cref="FitOnceStill"/>).
    /// </summary>
    private void FitList(int rows)
    {
        var full = TreasureBox2_Obj.ActiveSelf || completeAllMissionText.Node.ActiveSelf;
        var shown = Math.Clamp(rows, 1, 3);
        var height = full ? ListHeight : shown * RowHeight + (shown - 1) * RowGap;
        if (_isOpen && full && m_ListTran.Rect.Height < height)
            _chestGuard.Arm();
        _fitHeight = height;
        m_ListTran.Rect.Height = _isOpen ? MathF.Max(height, m_ListTran.Rect.Height) : height;
    }

    /// <summary>
    /// Once every claimed row has faded and the rest have glided, the list comes up to its rows, so that an open panel
    /// is as high as one just opened. It never does so under the pointer: while the pointer stands on the room below
    /// the rows it keeps still, as a row keeps still for it, and only once the pointer has left that room or rested
    /// there for <see cref="ArrivalGuard.Seconds"/> does the foot come up, gliding as the rows do, so that the panel is
    /// seen to go from under a hand that is still on it. A click meanwhile on the world that it uncovers does nothing,
    /// and so does one under a resting pointer that it uncovered, until the pointer moves or for a moment.
    /// </summary>
    private void FitOnceStill()
    {
        _ = _uncoveredGuard.Holds;
        if (!_isOpen || _fading.Count > 0 || Glides.IsGliding || m_ListTran.Rect.Height <= _fitHeight)
        {
            // A claim as the foot comes up leaves it where it stands, until the rows are still again.
            (_footWaits, _closing) = (false, null);
            return;
        }
        if (_closing is { } closing)
        {
            CloseUp(closing);
            return;
        }
        var pointer = Pointer.Position;
        if (!_footWaits || Vector2.Distance(pointer, _rest.At) > ArrivalGuard.AimPixels)
            _rest = (pointer, Time.Real);
        _footWaits = true;
        _uncovering = RoomBelowTheRows();
        if (_uncovering.Contains(pointer) && Time.Real - _rest.Since < ArrivalGuard.Seconds)
            return;
        _footWaits = false;
        CloseUp((m_ListTran.Rect.Height, 0));
    }

    private void CloseUp((float From, float Elapsed) closing)
    {
        var elapsed = closing.Elapsed + Time.UnscaledDelta;
        var share = Ease.InOutSine.At(MathF.Min(1, elapsed / GlidingList.GlideSeconds));
        m_ListTran.Rect.Height = closing.From + (_fitHeight - closing.From) * share;
        if (share < 1)
        {
            _closing = (closing.From, elapsed);
            return;
        }
        _closing = null;
        if (_uncovering.Contains(Pointer.Position))
            _uncoveredGuard.Arm();
    }

    /// <summary>The part of the panel below the rows, on the screen: what the foot gives back to the world.</summary>
    private Area RoomBelowTheRows()
    {
        var (window, list) = (m_WindowTran.Rect.ScreenArea, m_ListTran.Rect.ScreenArea);
        var foot = list.Max.Y - (list.Max.Y - list.Min.Y) * _fitHeight / m_ListTran.Rect.Height;
        return new Area(window.Min, new Vector2(window.Max.X, foot));
    }

    /// <summary>A tap beside the panel closes it, unless it fell where the foot was just now.</summary>
    private void OnOutsideClick()
    {
        var pointer = Pointer.Position;
        if ((_closing is not null && _uncovering.Contains(pointer)) || _uncoveredGuard.Holds)
            return;
        ClosePanel();
    }

    /// <summary>Refreshes the note of what the chest holds.</summary>
    public void FlashStageReward()
    {
        MyDebug.mLog("Refresh");
        if (IsMaxStage)
            return;
        StageRewardIcon_Img.Sprite = GlobalFunction.Ins.GetSmallPropIcon(StageRow.RewardType);
        StageRewardAmount_Text.Value = StageRow.RewardAmount.GetLongString();
    }

    protected override void OnInit()
    {
        Item_trans.Hide();
        Glides.WaitsForThePointer = false;
        LanguageMgr.SetTranstion(TitleName_Text, Texts.TaskPanel.Title);
        LanguageMgr.SetTranstion(CompleRewardDesc_Text, Texts.TaskPanel.StageHint);
        LanguageMgr.SetTranstion(StageReward_Text, Texts.TaskPanel.StageReward);
        LanguageMgr.SetTranstion(completeAllMissionText, Texts.TaskPanel.AllDone);
        programWidth = Program_img.Rect.Width;
        Close1_Btn.OnClick(OnCloseClick);
        Close2_Btn.OnClick(OnOutsideClick);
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
        // The window hangs from its top, where a full list would put it: the title, the close button and the first row
        // stand in one place whatever the list holds, and a short list leaves the world in sight under the panel.
        var top = m_WindowTran.Rect.Height - m_ListTran.Rect.Height + ListHeight;
        m_WindowTran.Rect.Pivot = m_WindowTran.Rect.Pivot with { Y = 1 };
        m_WindowTran
            .TweenAnchoredPosition(Axis.Y, top, m_WindowMoveTime)
            .From(top - RiseShare * m_WindowTran.Rect.Height)
            .Eased(Ease.OutExpo);
        MusicMgr.Ins.PlayMusicEff(SoundType.open_task);
        _isOpen = true;
    }

    protected override void OnHide()
    {
        (_isOpen, _footWaits, _closing, _pin) = (false, false, null, null);
        _uncoveredGuard.Disarm();
        Settle();
    }

    protected override void OnFrame()
    {
        _ = _chestGuard.Holds;
        FollowThePointer();
        FitOnceStill();
    }

    protected override void OnMapChanage(int chapterId)
    {
        Settle();
        base.OnMapChanage(chapterId);
    }

    private void OnCloseClick() => ClosePanel();

    /// <summary>
    /// Takes the rows of tasks that are no longer shown out of the list, so that the others keep their tasks where they
    /// are, and lets them fade where they stand, answering no clicks. Only then do the rows below glide up, and the
    /// second click of the one that claimed lands on the faded row or its gap rather than on the next task's button.
    /// </summary>
    private void FadeAway(List<TaskInfo> tasks)
    {
        for (var i = uiITaskPanelItemList.Count - 1; i >= 0; i--)
        {
            var row = uiITaskPanelItemList[i];
            if (!row.Node.ActiveSelf || row.m_taskInfo is not { } shown || tasks.Contains(shown))
                continue;
            uiITaskPanelItemList.RemoveAt(i);
            _fading[row] = row.Fade(FadeSeconds).OnComplete(() => Faded(row));
        }
    }

    /// <summary>Once every claimed row has faded, the rows take their new places, gliding there.</summary>
    private void Faded(UITaskPanelItem row)
    {
        _fading.Remove(row);
        _faded.Add(row);
        if (_fading.Count > 0)
            return;
        _faded.ForEach(Retire);
        _faded.Clear();
        Glides.Capture();
        FlashItem();
        Glides.Glide();
    }

    /// <summary>Hides a faded row at the end of the list, ready for another task.</summary>
    private void Retire(UITaskPanelItem row)
    {
        row.Node.Hide().MoveToLast();
        row.Unfade();
        uiITaskPanelItemList.Add(row);
    }

    /// <summary>Ends the fades and the glide at once, as when the panel closes.</summary>
    private void Settle()
    {
        foreach (var (row, fade) in _fading.ToList())
        {
            _fading.Remove(row);
            fade.Kill();
            Retire(row);
        }
        _faded.ForEach(Retire);
        _faded.Clear();
        Glides.Settle();
    }

    /// <summary>
    /// The next stage takes the chest's place whole, rather than keep the place under the hand that opened it empty,
    /// with its task waiting unseen: two rows over a blank third, under a counter of none done of many, until the hand
    /// moved. Nothing stood in that place to be kept, and nothing glides there; the row that comes under the resting
    /// hand takes no click until it moves or for a moment, so that a second click meant for the chest lands on nothing.
    /// </summary>
    private void ComeInWhole()
    {
        _pin = null;
        FlashItem();
        m_WindowTran.Rect.LayoutNow();
        foreach (var row in Rows)
            if (row.Node.ActiveSelf)
                row.HoldClicksUnderThePointer();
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
        if (_chestGuard.Holds)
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
        ComeInWhole();
        FlashStageReward();
        if (!IsMaxStage)
            MusicMgr.Ins.PlayMusicEff(SoundType.Task_GetBig);
    }
}
