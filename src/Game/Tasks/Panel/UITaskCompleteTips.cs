namespace Beaconshore.Tasks;

/// <param name="words">Made in the chosen language each time they are asked for.</param>
/// <param name="complete">It announces a reached task, and is not a hint.</param>
public sealed record UITaskCompleteTipsData(Func<string> words, bool complete) : UIDataBase;

/// <summary>The toast of the tasks. One asked for while another plays is dropped.</summary>
public sealed class UITaskCompleteTips : UIBase
{
    /// <summary>Where a line comes to rest.</summary>
    public Node BaseMidPos = null!;

    /// <summary>Where it starts.</summary>
    public Node BaseRightPos = null!;

    /// <summary>Canvas units between the lowest counter and the line.</summary>
    private const float CounterGap = 16;

    private readonly List<UITaskCompleteClose> taskShowList = [];

    private float? m_LineWidth;

    /// <summary>The lines that found a clear place when they came.</summary>
    private readonly HashSet<UITaskCompleteClose> _clearLines = [];

    /// <summary>Where the chosen building stood when each line last found its place off it.</summary>
    private readonly Dictionary<UITaskCompleteClose, Area> _keptOff = [];

    /// <summary>The panels that showed when each line came.</summary>
    private readonly Dictionary<UITaskCompleteClose, List<UIBase>> _panelsAtArrival = [];

    private readonly WayMaking _wayMaking = new();

    /// <summary>The lines that glide to where they make way for a panel.</summary>
    private readonly Dictionary<UITaskCompleteClose, WayMaking.Glide> _glides = [];

    public static void Toast(string text, bool complete) => Toast(() => text, complete);

    /// <summary>
    /// A toast whose words are made anew in the chosen language whenever it changes, as the gains' and the cries' are:
    /// one that waited its turn behind the settings, or showed beside them, kept the words of the language it came in.
    /// </summary>
    public static void Toast(Func<string> words, bool complete) =>
        UIMgr.Ins.ShowUI<UITaskCompleteTips>(new UITaskCompleteTipsData(words, complete));

    protected override void OnInit() => Node.MoveToFirst();

    /// <summary>A line that waited its turn when the toasts were sent away has had its moment.</summary>
    protected override void OnHide()
    {
        foreach (var line in _waiting.Keys)
        {
            ClearSpot.Leave(line.Node);
            line.Node.Hide();
        }
        _waiting.Clear();
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        if (uiDataBase is not UITaskCompleteTipsData toast)
            return;
        var line = FindUnsed() ?? LoadTips();

        // The anchors move with the window's shape.
        Node.Rect.LayoutNow();
        line.Init(BaseMidPos.Position.X, BelowTheCounters(line, BaseRightPos.Position));
        // It is measured as it will show, with its one mark, and in the language chosen when it shows.
        LanguageMgr.SetTranstion(line.noticeText, () => Rewrite(line, toast.words));
        line.completeIcon.Show(toast.complete);
        line.notCompleteIcon.Show(!toast.complete);
        _homes[line] = (line.RestingX, line.Start);
        _toasts[line] = toast;
        // Where the tip leaves it no clear place, they stand one beside the other where they can, and else the line
        // waits its turn, unseen, and comes once there is room: laid where it covered least, it had lain on the tip,
        // which went, or on the display's counters. So it does where a dialog that dims the window leaves it none, as
        // the play behind the dialog waits: upright, "Task done!" had lain on the workers' window's lower rim.
        // Over a chest's scene it waits too, whatever room the scene leaves it, until the scene ends.
        if (
            !RewardWindows.AChestIsOpening
            && (
                KeepClear(line)
                || !ClearSpot.OtherToastsShow(line.Node) && !ClearSpot.DialogDimsNow
                || ClearSpot.OtherToastsShow(line.Node)
                    && ClearSpot.MakeRoomAmongTheToasts(line.Node, () => KeepClearFromHome(line))
            )
        )
            line.StartPop(line.noticeText.Value, toast.complete);
        else
        {
            _waiting[line] = toast;
            line.Node.Hide();
        }
    }

    /// <summary>
    /// Writes a line's words in the chosen language. One at rest finds its place again at the new words' width, as it
    /// does beside a sheet that opens; one that waits is measured anew when its turn comes.
    /// </summary>
    private void Rewrite(UITaskCompleteClose line, Func<string> words)
    {
        line.noticeText.Value = words();
        if (line.isPop && !_glides.ContainsKey(line) && MathF.Abs(line.Node.Position.X - line.RestingX) <= 0.01f)
            KeepClear(line);
    }

    /// <summary>Where each line would come to rest and start from when nothing is in its way.</summary>
    private readonly Dictionary<UITaskCompleteClose, (float RestingX, Vector3 Start)> _homes = [];

    /// <summary>What each line says, kept for a line that must wait again once it has come.</summary>
    private readonly Dictionary<UITaskCompleteClose, UITaskCompleteTipsData> _toasts = [];

    /// <summary>The lines that wait their turn, with what they will say.</summary>
    private readonly Dictionary<UITaskCompleteClose, UITaskCompleteTipsData> _waiting = [];

    /// <summary>Finds the line its place from where it would rest with nothing in its way.</summary>
    private bool KeepClearFromHome(UITaskCompleteClose line)
    {
        var (restingX, start) = _homes[line];
        line.Init(restingX, start);
        return KeepClear(line);
    }

    /// <summary>
    /// A line that waits starts once it finds a clear place, or once no other toast nor dimming dialog leaves it none,
    /// and so keeps its whole time to be read.
    /// </summary>
    private void StartTheWaiting()
    {
        if (RewardWindows.AChestIsOpening)
            return;
        foreach (var (line, toast) in _waiting.ToList())
        {
            if (!KeepClearFromHome(line) && (ClearSpot.OtherToastsShow(line.Node) || ClearSpot.DialogDimsNow))
            {
                ClearSpot.Leave(line.Node);
                line.Node.Hide();
                continue;
            }
            _waiting.Remove(line);
            line.StartPop(line.noticeText.Value, toast.complete);
        }
    }

    /// <summary>Sets the line's width, narrowed where its words wrap so that their lines come out of one length.</summary>
    private static Action<float> SetWidth(UITaskCompleteClose line) =>
        width =>
        {
            var (box, words) = (line.Node.Rect, line.noticeText);
            box.Width = width;
            box.LayoutNow();
            var across = words.Node.Rect.Width;
            box.Width = width - across + EvenLines.Width(words, across);
        };

    /// <summary>
    /// A panel that opens under a line that has come to rest would be covered, so the line makes way for it, for as long
    /// as it shows.
    /// </summary>
    protected override void OnAfterFrame()
    {
        _wayMaking.NoteFrame();
        HoldUnderTheChest();
        // By the clock, drawn or not: the tip that it waits for goes by the clock.
        StartTheWaiting();
        if (!Host.Current.DrawsThisFrame)
            return;
        foreach (var line in taskShowList)
        {
            var node = line.Node;
            if (line.isPop && _glides.TryGetValue(line, out var glide))
            {
                node.Position = glide.Place;
                if (glide.IsOver)
                    _glides.Remove(line);
                continue;
            }
            _glides.Remove(line);
            if (!line.isPop || MathF.Abs(node.Position.X - line.RestingX) > 0.01f)
                continue;
            // A building chosen since the line came is framed in the open part of the view, where the line may lie, and
            // its sheet may leave no room at the line's width: it finds its place again beside the sheet, as one that
            // comes there does, off the building where there is room, once for each place that the building takes. It
            // had lain on the chosen cottage, or gone as the sheet came over it.
            var chosen = SheetPlace.Seen ?? SheetPlace.Open ?? (SheetPlace.Opening ? default(Area) : null);
            var anew = chosen is { } at && !(_keptOff.TryGetValue(line, out var kept) && kept == at);
            if (anew && SheetPlace.Seen?.Overlaps(node.Rect.ScreenArea) == true)
                PlaceAnew(line, chosen!.Value);
            else if (ClearSpot.TryShift(node, out var shift))
            {
                if (_wayMaking.Waits)
                    continue;
                var to = Canvas.ScreenToWorld(Canvas.WorldToScreen(node.Position) + shift);
                // It rests there now, and goes on making way once it has: a dialog may still grow after its first
                // moments, and the box that the move cleared is not the one that it comes to.
                line.Init(to.X, line.Start);
                if (shift != Vector2.Zero && _wayMaking.Plan(node.Position, to) is { } way)
                {
                    _glides[line] = way;
                    node.Position = way.Place;
                }
                else
                    node.Position = to;
            }
            else if (_clearLines.Contains(line) || HasAPanelOpenedSince(line))
            {
                if (anew)
                {
                    PlaceAnew(line, chosen!.Value);
                    if (_clearLines.Contains(line))
                        continue;
                }
                // A panel that fills the window has come over it since; the line has had its moment.
                line.EndPop();
            }
        }
    }

    /// <summary>
    /// A chest's scene that opens over a line that shows sends it back to wait, unseen, so that it shows its whole time
    /// over the colony once the scene ends: drawn over the scene, "Task done!" read as a part of what the chest gave.
    /// </summary>
    private void HoldUnderTheChest()
    {
        if (!RewardWindows.AChestIsOpening)
            return;
        foreach (var line in taskShowList)
            if (line.isPop && _toasts.TryGetValue(line, out var toast))
            {
                _glides.Remove(line);
                line.Release();
                _waiting[line] = toast;
            }
    }

    private void PlaceAnew(UITaskCompleteClose line, Area chosen)
    {
        _keptOff[line] = chosen;
        KeepClear(line);
    }

    /// <summary>
    /// A line slides in sideways to its resting place, so the room is sought there, and it comes to rest off the open
    /// panel, the display's buttons and the other toasts.
    /// </summary>
    private bool KeepClear(UITaskCompleteClose line) => ClearSpot.PlaceAToast(() => KeepClearNow(line));

    private bool KeepClearNow(UITaskCompleteClose line)
    {
        _glides.Remove(line);
        line.Node.Show().Position = line.Start with { X = line.RestingX };
        m_LineWidth ??= line.Node.Rect.Width;
        var shift = ClearSpot.Shift(line.Node, SetWidth(line), m_LineWidth.Value, OneLine(line, m_LineWidth.Value));
        var resting = Canvas.ScreenToWorld(Canvas.WorldToScreen(line.Node.Position) + shift);
        line.Init(resting.X, line.Start with { Y = resting.Y });
        line.Node.Position = line.Start with { X = resting.X, Y = resting.Y };
        var clear = ClearSpot.TryShift(line.Node, out _);
        if (clear)
            _clearLines.Add(line);
        else
            _clearLines.Remove(line);
        _panelsAtArrival[line] = [.. UIMgr.Ins.ShowingPanels];
        ClearSpot.Enter(line.Node, () => KeepClear(line));
        return clear;
    }

    /// <summary>
    /// Whether a panel has opened since the line came: one that found no clear place then, as beside a store as tall as
    /// the window, has had its moment too when another panel comes over it.
    /// </summary>
    private bool HasAPanelOpenedSince(UITaskCompleteClose line) =>
        _panelsAtArrival.TryGetValue(line, out var before)
        && UIMgr.Ins.ShowingPanels.Any(panel => panel != this && panel.Node.IsActive && !before.Contains(panel));

    /// <summary>The line's width at which its words stand on one line: the box around them and their own width.</summary>
    private static float OneLine(UITaskCompleteClose line, float width)
    {
        SetWidth(line)(width);
        line.Node.Rect.LayoutNow();
        var words = line.noticeText;
        return width - words.Node.Rect.Width + MathF.Ceiling(words.PreferredWidth) + 1;
    }

    /// <summary>
    /// In a tall window the counters wrap far down, and the line must not hide the stock for its seconds, nor the places
    /// that the grid keeps for the stores still to come, where a counter may appear under it.
    /// </summary>
    private static Vector3 BelowTheCounters(UITaskCompleteClose line, Vector3 start)
    {
        var counters = GlobalFunction.g_UIMain?.mainRItems.Where(counter => counter.Node.IsActive).ToList() ?? [];
        if (counters.Count == 0)
            return start;
        line.Node.Rect.LayoutNow();
        var lowest = counters.Min(counter => counter.Node.Parent!.Rect.ScreenArea.Min.Y);
        var room = CounterGap * Canvas.PixelsPerUnit + line.Node.Rect.ScreenArea.Height / 2;
        var screen = Canvas.WorldToScreen(start);
        return screen.Y + room <= lowest ? start : Canvas.ScreenToWorld(screen with { Y = lowest - room });
    }

    /// <summary>The switch has killed the line's tween, and a panel that stayed open would refuse every later toast.</summary>
    protected override void OnMapChanage(int chapterId)
    {
        taskShowList.ForEach(line => line.EndPop());
        _waiting.Clear();
        // Pooled objects do not outlive the switch.
        taskShowList.Clear();
    }

    private UITaskCompleteClose? FindUnsed() => taskShowList.Find(line => !line.isPop && !_waiting.ContainsKey(line));

    private UITaskCompleteClose LoadTips()
    {
        taskShowList.Add(PoolMgr.Ins.Spawn<UITaskCompleteClose>(UITaskCompleteClose.TemplateName, Node));
        return taskShowList[^1];
    }
}
