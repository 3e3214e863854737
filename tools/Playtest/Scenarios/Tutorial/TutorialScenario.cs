namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// A new player's way through the first chapter's chain, every triggered guide and the second chapter's chain, pressing
/// only where the hand or the dialog is. Its subclasses play the same way with bad habits.
/// </summary>
public partial class TutorialScenario : Scenario
{
    private int _presses;

    private static GuideStep Running =>
        GuideMgr.isBeginTrgGuide ? GuideMgr.curTriggerGuide : PlayerDataMgr.Ins.GetCurGuideRate();

    public override void Play(Player player)
    {
        player.WaitForChapter();
        FollowChain(player);
        player.Report("secondsOfFirstChain", player.Seconds);
        player.Look("first chain done");
        CheckStaffed(player, BuildFunType.LightHouse, BuildFunType.WareHouse, BuildFunType.Canteen);
        player.CheckEqual(3, BuildingMgr.Ins.GetBuildNum(StaticValue.m_HomeBuildID));
        // A triggered guide that is due already, as the cropland's after an hour's dawdling, may begin at once.
        player.Check(
            GuideMgr.isBeginTrgGuide || player.CanPress(GlobalFunction.g_UIMain!.m_TaskPanelBtn),
            "the tasks can be opened"
        );

        MeetTriggeredGuides(player);

        PlayerDataMgr.Ins.data.unlockChapyerID = 2;
        player.TravelTo(2);
        FollowChain(player);
        player.Look("second chain done");
        CheckStaffed(player, BuildFunType.LightHouse, BuildFunType.Coal);
        player.Wait(3);
        player.Check(!player.IsGuided() && GuideMgr.triggerGuideQue.Count == 0, "no guide comes a second time");
        player.Report("presses", _presses);
    }

    /// <summary>What the player does when the guide waits for a press, before making it.</summary>
    protected virtual void BeforePress(Player player, GuideLayer layer)
    {
        // A player who presses on through the view's glide before a line, and through its typing.
        if (layer.Glides || layer.Boxes.Any(box => box.Node.IsActive && box.IsTyping))
            return;
        player.Wait(0.7);
        player.CheckTextsFit();
        player.NoteCutWords();
        if (layer.Boxes[2].Node.IsActive || !layer.DialogBG_obj.IsActive)
            player.Look($"{Running}");
    }

    /// <summary>Makes one press, and answers false when no guide asked for one.</summary>
    protected bool Answer(Player player) =>
        player.AnswerGuide(layer =>
        {
            _presses++;
            if (layer.Hand.Node.IsActive && layer.Hand.Target is { } target)
                player.Check(target.IsActive, $"the hand points at something that shows, not at {target}");
            player.Check(Running == GuideStep.rallyPos || !MainCamera.Ins.Guide_Camera.Enabled, "the camera is held");
            BeforePress(player, layer);
            CheckTipsClear(player, layer);
            CheckBuildingInTheOpen(player, layer);
            // Once the view or a list has glided to it.
            if (layer.Hand.Node.IsActive && layer.Hand is { Target: { } shown, IsInWorld: false })
                player.Check(
                    Canvas.DrawnPieces().Any(piece => piece.Drawer.Node.IsUnder(shown)),
                    $"the hand points at something that is drawn, not at {shown.Path}"
                );
        });

    /// <summary>
    /// The line of advice hides neither the hand, nor what it points at, nor the display's clock and counters, nor the
    /// fire's button while it is in sight.
    /// </summary>
    private static void CheckTipsClear(Player player, GuideLayer layer)
    {
        if (!layer.Tips_obj.IsActive || !layer.Hand.Node.IsActive)
            return;
        var tips = layer.Tips_obj.Rect.ScreenArea;
        List<(string What, Area? Where)> read =
        [
            ("the hand", layer.Hand.Covers),
            ($"the hand's target {layer.Hand.Target?.Name}", layer.Hand.Pointed),
            ("the display's counters", GlobalFunction.g_UIMain?.m_TopBar.Rect.ScreenArea),
            .. from part in GlobalFunction.g_UIMain?.m_TopBar.Children ?? []
            where part.IsActive
            select ("the display's counters", (Area?)part.Rect.ScreenArea),
            // Also between the counters and an open sheet or menu, beside which it stays in sight.
            .. from part in GlobalFunction.g_UIMain?.m_FireBtn.Node is { IsActive: true } fire && !IsFaded(fire)
                ? GuideLayer.FireButtonParts(fire)
                : []
            select ("the fire's button", (Area?)part),
        ];
        foreach (var (what, where) in read)
            player.Check(
                where is not { } area || area.Intersect(tips).IsEmpty,
                $"the line of advice at {Running} lies clear of {what}"
            );
    }

    private static bool IsFaded(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.GetComponent<CanvasGroup>() is { Alpha: < 0.5f })
                return true;
        return false;
    }

    /// <summary>
    /// The building that the hand points at, or whose sheet the hand works in, stands in the open part of the view: clear
    /// of the display's counters, of the sheet and of the line of advice.
    /// </summary>
    private static void CheckBuildingInTheOpen(Player player, GuideLayer layer)
    {
        if (!layer.Hand.Node.IsActive)
            return;
        var building = layer.Hand is { IsInWorld: true, Target: { } target }
            ? target.GetComponentInParent<BuildingBase>()
            : SheetPlace.Chosen?.Building.GetComponent<BuildingBase>();
        if (building is null)
            return;
        var tips = layer.Tips_obj.IsActive
            ? [("the line of advice", layer.Tips_obj.Rect.ScreenArea)]
            : Array.Empty<(string, Area)>();
        player.CheckInTheOpen(building, $"at {Running}", tips);
    }

    /// <summary>Follows a forced step or a triggered guide until it is done.</summary>
    protected virtual void Follow(Player player, GuideStep step)
    {
        while (!IsDone(step) && Answer(player)) { }
    }

    protected static bool IsDone(GuideStep step) => PlayerDataMgr.Ins.CheckGuideRate(step);

    private void FollowChain(Player player)
    {
        while (PlayerDataMgr.Ins.IsOnGuide())
        {
            var step = Running;
            Follow(player, step);
            player.Check(IsDone(step), $"step {step} ends");
        }
        player.Check(player.IsGuided() || MainCamera.Ins.Guide_Camera.Enabled, "the camera is free again");
    }

    private static void CheckStaffed(Player player, params BuildFunType[] functions)
    {
        foreach (var function in functions)
            player.Check(
                BuildingMgr.Ins.GetBuilds(function) is [{ m_BuildComplete: true, MonkeyGarr.Count: > 0 }],
                $"one {function} stands and is staffed"
            );
    }
}
