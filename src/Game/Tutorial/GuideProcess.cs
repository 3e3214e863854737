namespace Beaconshore.Tutorial;

/// <summary>A place where the hand asks for a press, and what that press does.</summary>
/// <param name="Target">Asked only when the hand appears, so it may lie in a panel that the press before opened.</param>
/// <param name="isWordPos">The target stands in the world, and is no widget.</param>
/// <param name="FromSide">The hand reaches in level with the target, and leaves what lies beneath it in sight.</param>
/// <param name="FromCorner">
/// The hand reaches in under the target's lower corner nearer the window's edge, and leaves its lower edge and its
/// neighbours in a row in sight.
/// </param>
internal sealed record HandGuide(
    Func<Node?> Target,
    Action Click,
    bool isWordPos = false,
    float waitTimeShow = 0.5f,
    bool FromSide = false,
    bool FromCorner = false,
    Func<Node?>? Read = null
)
{
    /// <summary>The hand covers the button, so it calls the button's own listeners.</summary>
    public static HandGuide On(Func<Button?> button) => new(() => button()?.Node, () => button()?.Clicked.Raise());

    /// <inheritdoc cref="On(Func{Button?})"/>
    public static HandGuide On<TPanel>(Func<TPanel, Button?> pick)
        where TPanel : UIBase => On(() => UIMgr.Ins.GetUIByAllUIDic<TPanel>() is { } panel ? pick(panel) : null);

    /// <summary>
    /// Opens a building's panel, and frames the building beside or above it as a tap of the player's does, also while
    /// the guide holds the game still. When the guide closes the panel the view stays, and the guide frames what it
    /// speaks of next.
    /// </summary>
    public static HandGuide Over(BuildingBase building) =>
        new(
            () => building.Node,
            () =>
            {
                GlobalFunction.Ins.FrameBesideSheet(building.Node, comesBack: false).Unscaled();
                building.g_BuildInfoBase.OnLick();
            },
            isWordPos: true
        );

    public HandGuide Also(Action more) => this with { Click = Click + more };

    /// <summary>For a button at the edge of a sheet or a list, whose rows the hand would otherwise cover.</summary>
    public HandGuide Beside() => this with { FromSide = true };

    /// <summary>For a button in a dialog that the player must read before pressing it: the dimming leaves it all bright.</summary>
    public HandGuide Reading(Func<Node?> dialog) => this with { Read = dialog };
}

/// <summary>
/// A guide in progress on one half of the overlay. It plays what a sub-step asks for, and then calls the script again.
/// </summary>
/// <param name="waits">Both halves share them, so a wait armed on one half runs the other's pending action first.</param>
internal sealed class GuideProcess(
    GuideStep step,
    GuideLayer layer,
    GuideMsg_PropertyBase? dialog,
    Action<GuideProcess> script,
    GuideWaits waits
)
{
    /// <summary>The lines spoken so far. They are numbered through the whole step.</summary>
    private int GuideDescCount;
    private Func<bool>? _awaited;

    public GuideStep Step => step;
    public GuideLayer Layer => layer;

    /// <summary>The sub-step that comes next.</summary>
    public int GuideCount { get; set; }

    /// <summary>Runs the next sub-step.</summary>
    public void Next()
    {
        layer.RemoveAllBgBtnClickEvent();
        script(this);
    }

    /// <summary>Runs another sub-step than the next.</summary>
    public void Jump(int subStep)
    {
        GuideCount = subStep;
        Next();
    }

    /// <summary>Leaves nothing of the overlay but the sheet that keeps the player's taps from the game.</summary>
    public GuideProcess Clear()
    {
        layer.Clear();
        return this;
    }

    public GuideProcess Tips(TextRef text)
    {
        layer.SetTipsText(LanguageMgr.GetNewTranstion(text));
        return this;
    }

    public GuideProcess HideTips()
    {
        layer.SetTipsActive(shown: false, buildPlace: false);
        return this;
    }

    public void AddWaitEvent(float seconds, Action? then = null) => waits.General.Arm(seconds, then ?? Next);

    /// <summary>Goes on in the first frame in which the condition holds.</summary>
    public void Await(Func<bool> condition) => _awaited = condition;

    public void MoveCamera(Component target, Action? then = null) => GuideMgr.Ins.MoveCamera(target.Node, then ?? Next);

    /// <summary>Frames two things together in the part of a wide window that a conversation leaves open.</summary>
    public void MoveCamera(Component target, Component alongside, Action then) =>
        GuideMgr.Ins.MoveCamera(target.Node, alongside.Node, then);

    /// <summary>Frames the lighthouse, and upright the colony round it, for a lesson that points at it, before going on.</summary>
    public void MoveCameraOverTheColony(BuildingBase lighthouse, Action then) =>
        GuideMgr.Ins.MoveCameraOverTheColony(lighthouse, then);

    /// <summary>Frames the lighthouse and the colony round it above a talk's lines in an upright window.</summary>
    public void MoveCameraAboveTheLines(BuildingBase lighthouse, int lines, Action then) =>
        GuideMgr.Ins.MoveCameraAboveTheLines(lighthouse, lines, then);

    /// <summary>Frames the jetty with the ice beyond it under the display's top, as a talk of the ice comes.</summary>
    public void MoveCameraOverTheLanding(Action then) => GuideMgr.Ins.MoveCameraOverTheLanding(then);

    /// <summary>
    /// Frames a thing, and in a wide window another beside it too, before going on; upright above a talk of so many
    /// lines.
    /// </summary>
    public void MoveCamera(Component target, Component alongside, int lines = 0) =>
        GuideMgr.Ins.MoveCamera(target.Node, alongside.Node, Next, lines);

    /// <inheritdoc cref="MoveCamera(Component, Component, int)"/>
    public void MoveCamera(Component target, Component alongside, int lines, Action then) =>
        GuideMgr.Ins.MoveCamera(target.Node, alongside.Node, then, lines);

    /// <summary>Speaks the step's next lines, each in a box of its own.</summary>
    public void SetDialogBoxText(int lines)
    {
        _beforeLine = null;
        Speak(box: 0, lines);
    }

    /// <summary>
    /// Speaks the step's next lines, each in a box of its own, and before each box comes lets the caller do what it
    /// must, with the box's place from the first and what shows the box once it is done. Where that is a glide of the
    /// view, a tap meanwhile ends it at once and the line comes, and that tap goes no further: a tap that did nothing
    /// while the view glided was made again, and went past the line that had just come.
    /// </summary>
    public void SetDialogBoxText(int lines, Action<int, Action> beforeLine)
    {
        _beforeLine = beforeLine;
        Speak(box: 0, lines);
    }

    private Action<int, Action>? _beforeLine;

    /// <summary>Has the step's next lines pass unspoken.</summary>
    public void SkipLines(int lines) => GuideDescCount += lines;

    public int LinesSpoken => GuideDescCount;

    /// <summary>Leads the hand from target to target.</summary>
    public void SetHandPosAndEvent(HandGuide[] hands, Action then)
    {
        layer.Hand.Hide();
        if (hands is not [var hand, .. var rest])
        {
            then();
            return;
        }
        waits.Hand.Arm(hand.waitTimeShow, () => Point(hand, () => SetHandPosAndEvent(rest, then)));
    }

    public void Poll()
    {
        if (_awaited?.Invoke() != true)
            return;
        _awaited = null;
        Next();
    }

    private void Speak(int box, int lines)
    {
        if (box == lines)
        {
            _beforeLine = null;
            Next();
            return;
        }
        if (_beforeLine is { } before)
        {
            layer.RemoveAllBgBtnClickEvent();
            // The line's own listener, which the glide's end sets, is not called by the tap that ended it.
            layer.SetGlideEndOnTap(() => Camera.Main?.Node.CompleteTweens());
            before(box, () => Say(box, lines));
        }
        else
            Say(box, lines);
    }

    private void Say(int box, int lines)
    {
        var line = GuideDescCount++;
        if (dialog is null || line >= dialog.role.Length || 2 * line + 1 >= dialog.Dec.Length)
        {
            Log.Error("对话框步骤有误");
            Next();
            return;
        }
        var text = LanguageMgr.GetNewTranstion(dialog.Dec[2 * line], dialog.Dec[2 * line + 1]);
        layer.SetGuideText(text, () => Speak(box + 1, lines), dialog.role[line], box);
    }

    // The overlay blocks all else, so a hand without a target is passed over: stopping would end the game.
    private void Point(HandGuide hand, Action then)
    {
        if (hand.Target() is { } target)
        {
            if (!hand.isWordPos)
                CloseSheetsOver(target);
            layer.SetHandPos(
                target,
                hand.isWordPos,
                hand.Click + then,
                hand.FromSide,
                hand.FromCorner,
                hand.Read?.Invoke()
            );
        }
        else
        {
            Log.Error("手指点击步骤有误");
            then();
        }
    }

    /// <summary>
    /// A button of the display that an open sheet cuts has given way to it, and the sheet lies where it stood: a hand
    /// on that button would seem to point at the sheet's own buttons, and a press there would open what the player
    /// never saw. The sheets close first, as a tap beside them would close them, and the button comes back under the
    /// hand.
    /// </summary>
    private static void CloseSheetsOver(Node target)
    {
        if (
            SheetPlace.Drawn is not { } sheet
            || target.GetComponentInParent<UIMain>() is null
            || !sheet.Overlaps(target.Rect.ScreenArea)
        )
            return;
        foreach (var panel in UIMgr.Ins.ShowingPanels.ToArray())
            if (panel is SheetPanel { Node.IsActive: true } open)
                open.ClosePanel();
    }
}
