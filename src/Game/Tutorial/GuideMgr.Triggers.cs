namespace Beaconshore.Tutorial;

/// <summary>A triggered guide that waits for its turn. Without a condition it is due at once.</summary>
public sealed record GuideQueue(GuideStep GuideStep, Func<bool>? condition);

// Triggered guides wait in a queue, and start one at a time when nothing else occupies the player: no forced
// step or other guide, no panel but those that stay open, and no ghost, moving building or rally point whose spot
// is being chosen; nor before the saved workers are back after a load, when a tower would seem unmanned and a
// lesson that stops the game would keep them from ever coming back to be sent.
public sealed partial class GuideMgr
{
    private const float SecondsBetweenChecks = 0.5f;
    private const float SecondsOfRaidWarning = 10;

    /// <summary>The one row of the tutorial's table whose id is not its guide's.</summary>
    private const int TreasureBoxRow = 9;

    public static readonly OrderedDictionary<GuideStep, GuideQueue> triggerGuideQue = [];

    /// <summary>A triggered guide is on show.</summary>
    public static bool isBeginTrgGuide;
    public static GuideStep curTriggerGuide;

    /// <summary>The guides registered since the game started. Scene starts keep it.</summary>
    private readonly HashSet<GuideStep> build_guide = [];
    private float curTime;

    private static ReadOnlySpan<GuideStep> WatchedFromTheStart =>
        [
            GuideStep.Build_NongTian,
            GuideStep.Build_Mushroom,
            GuideStep.Build_Tower,
            GuideStep.tower_add,
            GuideStep.Guide_treasureBox,
            GuideStep.guide_hole,
        ];

    /// <summary>The base boat's level at which the store's boxes unlock.</summary>
    public static int BoatLevelForBoxes => Needs(TreasureBoxRow)[1];

    private static BuildingBase Boat => BuildingMgr.Ins.m_BoatBuild;

    /// <summary>Registers a triggered guide, unless it is registered or done.</summary>
    public void CheckBuidl(GuideStep step)
    {
        if (!IsTriggered(step) || IsDone(step) || (step == GuideStep.Build_Hospital && !IsHospitalAllowed()))
            return;
        if (build_guide.Add(step))
            CheckTriggerGuide(step, ConditionOf(step));
    }

    /// <summary>Queues a triggered guide that is not done.</summary>
    public void CheckTriggerGuide(GuideStep step, Func<bool>? condition)
    {
        if (IsDone(step) || !IsTriggered(step))
            return;
        MyDebug.mLog($"Guide: {step}");
        triggerGuideQue.TryAdd(step, new GuideQueue(step, condition));
    }

    public void BeginTriggerGuide(GuideStep step)
    {
        isBeginTrgGuide = true;
        UIMgr.Ins.ShowUI<NovicGuidePanel>()?.BeginTriggerGuide(step);
    }

    public void TriggerGuideOver(GuideStep step)
    {
        Report(step);
        MarkDone(step);
        FreeCamera(true);
        Overlay?.CheckGuide();
        if (step == GuideStep.Build_Tower)
            beginMonsterInvade();
    }

    internal static bool IsTriggered(GuideStep step) => step >= GuideStep.ChapterMap && Enum.IsDefined(step);

    protected override void OnFrame()
    {
        if ((curTime += Time.Delta) <= SecondsBetweenChecks)
            return;
        curTime = 0;
        if (guideBegin is null || triggerGuideQue.Count == 0 || isBeginTrgGuide || isBeginGuide || !AIMgr.AreBack)
            return;
        if (UIMgr.Ins.GetShowUICount() is > 0 and var open)
            MyDebug.mLog($"guide count {open}");
        else if (FirstDue() is { } due)
        {
            // Once begun, a guide no longer waits for its moment.
            triggerGuideQue[due] = triggerGuideQue[due] with
            {
                condition = null,
            };
            BeginTriggerGuide(due);
        }
    }

    private static GuideStep? FirstDue()
    {
        foreach (var (step, guide) in triggerGuideQue)
            if (!MustWaitForBuilders(step) && !MustWaitForSpot(step) && guide.condition?.Invoke() != false)
                return step;
        return null;
    }

    /// <summary>The build menu stays shut while there is a site, so a guide that leads through it would be stuck.</summary>
    private static bool MustWaitForBuilders(GuideStep step) =>
        step >= GuideStep.Build_Mushroom && BuildingMgr.Ins.IsHaveBuildCreating();

    /// <summary>
    /// A guide's layer would take the click meant for the tick, and the building guides cancel the placement. The
    /// rally point's own guide comes while its choice is open, since opening it is what calls the guide up.
    /// </summary>
    private static bool MustWaitForSpot(GuideStep step) =>
        BuildingMgr.Ins switch
        {
            { m_MoveBuildContral: not null } => true,
            { g_IsSelectPattern: true, m_CurrOperation: { g_BuildSave: null } } => true,
            { g_IsSelectPattern: var isChoosing } => isChoosing && step != GuideStep.rallyPos,
        };

    private static Func<bool>? ConditionOf(GuideStep step) =>
        step switch
        {
            GuideStep.tower_add => IsTowerUnmannedBeforeRaid,
            GuideStep.Guide_treasureBox => UnlockBoxesIfDue,
            GuideStep.guide_hole => () => IsDone(GuideStep.Guide_treasureBox),
            GuideStep.Build_Mushroom => () => GMData.Data().mDayData.dayNum >= Needs((int)step)[0],
            GuideStep.Build_Tower => () => Boat.g_BuildLevel >= Needs((int)step)[1],
            GuideStep.Build_NongTian => () => GameMgr.ResNum(Needs((int)step)[0]) <= Needs((int)step)[1],
            _ => null,
        };

    private static int[] Needs(int rowId) => GuideMsg_DataGetter.GetDataByID(rowId).NeedSomeID;

    private static bool IsHospitalAllowed() =>
        Needs((int)GuideStep.Build_Hospital) is [var kind, var level, ..]
        && BuildingMgr.Ins.GetBuilds(kind) is [var first, ..]
        && first.g_BuildLevel >= level;

    /// <summary>A player who has manned the tower unasked needs no lesson.</summary>
    private static bool IsTowerUnmannedBeforeRaid()
    {
        if (SeaRover.Existing is not { seaRoverSave.downTime: <= SecondsOfRaidWarning } || IsDone(GuideStep.tower_add))
            return false;
        var towers = BuildingMgr.Ins.GetBuilds(BuildFunType.defeTower1);
        MyDebug.mLog($"towers {towers.Count}");
        if (towers is not [var tower, ..])
            return false;
        if (tower.MonkeyGarr.Count == 0)
            return true;
        MarkDone(GuideStep.tower_add);
        return false;
    }

    /// <summary>The boxes come as soon as the boat is on its way to their level.</summary>
    private static bool UnlockBoxesIfDue()
    {
        var isDue = Boat.g_BuildLevel + (Boat.m_IsFillEndurance ? 0 : 1) >= BoatLevelForBoxes;
        PlayerDataMgr.Ins.GetStoreSave().unlockBox |= isDue;
        return isDue;
    }
}
