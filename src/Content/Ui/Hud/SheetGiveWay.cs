using Beaconshore.Content.Tutorial;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On a group of the display's buttons. While a building's sheet, the build menu or the tasks are open, the buttons
/// that they would cut fade out, so that no half of one shows beside them, and so do those that stand over the chosen
/// building; a tap beside a sheet closes it, so they would answer nothing meanwhile. In an upright window those in the
/// column kept for passing notices beside the chosen building (<see cref="SheetPlace.Notices"/>), the fire's button and
/// the warnings, stay in sight, and give way only while a toast or a tip lies on them. What comes into view under a
/// notice, such as a notice of an arrival, stays out of sight at once rather than showing for the moment of a fade.
/// Where the frame before drew no picture, as before a scripted look, nobody saw a fade, so each button stands as it is
/// to stand at once, and looks again once a toast has found its place in that picture
/// (<see cref="ClearSpot.PlacedUnseen"/>): beside a wood camp's sheet the fire's button had stood whole under the tip
/// that the store is full, its caption covered.
/// Those under a conversation that stands over the foot of an upright window give way to it too
/// (<see cref="OverTheFootButtons.Over"/>).
/// <para>
/// A button that comes back as what it gave way to goes, under a pointer that rests on it, takes no click until the
/// pointer moves or for a moment (<see cref="ArrivalGuard"/>), and a press that began meanwhile stays a press on nothing:
/// a site's sheet closes at once as "Finish now" finishes its building, and the second click of a double click came on
/// the build button under it, whose menu opened over the cottage just finished.
/// </para>
/// </summary>
internal sealed class SheetGiveWay : Component
{
    private const float FadeSeconds = 0.15f;

    /// <summary>
    /// The group steps aside altogether while a building's sheet is open in an upright window, as the buttons down the
    /// right do: the chosen building is framed in the strip over the sheet, beside the column of notices, and needs all
    /// the width that they leave.
    /// </summary>
    public bool StepsAside { get; init; }

    /// <summary>Whether the frame before this one ended in a picture, as every frame does in a window.</summary>
    private bool _seen;

    private bool _lastFrameDrawn;

    protected override void OnEnable() => ClearSpot.PlacedUnseen += LookAgain;

    protected override void OnDisable() => ClearSpot.PlacedUnseen -= LookAgain;

    protected override void OnAfterFrame()
    {
        (_seen, _lastFrameDrawn) = (_lastFrameDrawn, Host.Current.DrawsThisFrame);
        GiveWay(again: false);
    }

    private void LookAgain()
    {
        if (!_seen)
            GiveWay(again: true);
    }

    /// <param name="again">
    /// Looks again in the same frame, once a toast has moved: each button only stands as it is to stand.
    /// </param>
    private void GiveWay(bool again)
    {
        var open = SheetPlace.Drawn ?? SheetPlace.Open ?? Menu();
        var note = open is not null && SheetPlace.Drawn is null && SheetPlace.Open is null ? TasksNote() : null;
        var chosen = SheetPlace.Chosen;
        var notices = SheetPlace.Notices;
        var talk = OverTheFootButtons.Over;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var button = Node.Child(i);
            if (!button.IsActive)
                continue;
            var fade = button.GetComponent<CanvasGroup>() ?? button.AddComponent<CanvasGroup>();
            // Nothing is in the way while no sheet is open, and the buttons' places are not worth finding then.
            var area = button.Rect.ScreenArea;
            var inTheWay =
                StepsAside && SheetPlace.Room is not null
                || (open is not null || chosen is not null)
                    && InTheWay(area, open, note, chosen, notices, ToldOfALoss(button))
                || talk is { } column && column.Overlaps(area);
            var goal = inTheWay ? 0 : 1;
            if (again)
            {
                fade.Alpha = goal;
                continue;
            }
            var grown = Grew(i, area);
            HoldOffAResting(button, i, fade, area, inTheWay);
            if (fade.Alpha == goal)
                continue;
            if (inTheWay && grown || !_seen)
            {
                fade.Alpha = goal;
                continue;
            }
            fade.FadeTowards(goal, FadeSeconds);
        }
    }

    /// <summary>
    /// For each child, whether it gave way at the last picture, and, while it holds off a pointer that rested where it
    /// came back, the guard and whether a press began meanwhile.
    /// </summary>
    private readonly List<(bool Away, bool Holding, ArrivalGuard Guard, bool PressedUnseen)> _back = [];

    private void HoldOffAResting(Node button, int child, CanvasGroup fade, Area area, bool away)
    {
        while (_back.Count <= child)
            _back.Add(default);
        var (wasAway, holding, guard, pressedUnseen) = _back[child];
        if (wasAway && !away && area.Contains(Pointer.Position))
        {
            // One that holds off a resting pointer by itself, as those down the right, which glide down under it,
            // does so here too.
            if (button.GetComponent<SeenBeforeTaken>() is { } seen)
                seen.HoldOff();
            else
                (holding, pressedUnseen, fade.Interactable) = (true, false, false);
            guard.Arm();
        }
        if (holding)
        {
            var holds = guard.Holds;
            pressedUnseen = Pointer.Held && (pressedUnseen || Pointer.Pressed && holds);
            if (!holds && !pressedUnseen)
                (holding, fade.Interactable) = (false, true);
        }
        _back[child] = (away, holding, guard, pressedUnseen);
    }

    /// <summary>Where each child stood at the last picture.</summary>
    private readonly List<Area> _areas = [];

    /// <summary>Whether a child takes more room than at the last picture, as when a line comes into it.</summary>
    private bool Grew(int child, Area area)
    {
        while (_areas.Count <= child)
            _areas.Add(default);
        var before = _areas[child];
        _areas[child] = area;
        return area.Width * area.Height > before.Width * before.Height + 1;
    }

    /// <summary>
    /// The build menu's box up to the top of its cross, while it is open, or the tasks' box with its cross: they cut the
    /// buttons that they lie on, as the tasks' cross on the corner of an upright window lay on the Map button under it.
    /// </summary>
    private static Area? Menu()
    {
        if (UIMgr.Ins.GetUIByShowingUIDic<UIBuCreat>() is { Node.IsActive: true } menu)
            return Union(menu.m_WindowTran.Rect.ScreenArea, menu.m_CloseBtn.Node.Rect.ScreenArea);
        if (UIMgr.Ins.GetUIByShowingUIDic<UITaskPanel>() is not { Node.IsActive: true } tasks)
            return null;
        return Union(tasks.m_WindowTran.Rect.ScreenArea, tasks.Close1_Btn.Node.Rect.ScreenArea);
    }

    /// <summary>
    /// The note of what the tasks' chest holds, while it shows over the tasks' box: it cuts what it lies on, but not
    /// what lies beside it in the corner between it and the box, as the blessing and the offer under the fire upright.
    /// </summary>
    private static Area? TasksNote() =>
        UIMgr.Ins.GetUIByShowingUIDic<UITaskPanel>() is { Node.IsActive: true, StageReward_Obj.IsActive: true } tasks
            ? tasks.StageReward_Obj.Rect.ScreenArea
            : null;

    private static Area Union(Area one, Area other) =>
        new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    /// <param name="loss">
    /// The picture in which the latest death's notice in it came, which must be seen for its two seconds: the chosen
    /// building does not put it out of sight, nor a toast that was there before it, which makes way for it instead;
    /// the sheet does, and a toast that comes over it.
    /// </param>
    private static bool InTheWay(
        Area area,
        Area? open,
        Area? note,
        (Node, Area Pixels)? chosen,
        Area? notices,
        long? loss
    ) =>
        open is { } sheet && sheet.Overlaps(area)
        || note is { } over && over.Overlaps(area)
        || loss is null && chosen is (_, var building) && building.Overlaps(area)
        || notices is { } column
            && column.Overlaps(area)
            && ClearSpot.IsUnderANotice(
                area,
                notice => IsPassing(notice) && (loss is not { } since || ClearSpot.CameAt(notice) >= since)
            );

    private static long? ToldOfALoss(Node button)
    {
        long? latest = null;
        foreach (var notice in button.GetComponentsInChildren<DhTips>())
            if (notice.Node.IsActive && notice.TellsOfADeath)
                latest = Math.Max(latest ?? long.MinValue, notice.CameAt);
        return latest;
    }

    /// <summary>A toast or a tip, which passes by; the guide's line of advice keeps off the display's buttons itself.</summary>
    private static bool IsPassing(Node notice) => notice.GetComponentInParent<GuideLayer>() is null;
}
